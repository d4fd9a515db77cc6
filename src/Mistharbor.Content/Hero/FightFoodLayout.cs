/*
 * Builds the food pop-up and attaches a TemporaryAttribute holding the parts that change. It has
 * two alternative lower sections, one for eating a food and one for feeding glow-worms, and the
 * second starts hidden. Foods, buffs and effect lines each have a hidden pattern, handed over with
 * the node its copies go under. The component is filled in last, after the decorations are on the
 * frame, because it finds one of them by name.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pre-fight food pop-up: the foods of timed buffs, the buffs running, and what the selected food does.</summary>
static class FightFoodLayout
{
    /// <summary>
    /// Four of these stand side by side in the grid, 4 × 104 = 416 plus three gaps of Space.M.
    /// </summary>
    const float Cell = 104;
    /// <summary>
    /// Used for the chosen food's cell and also as the height of the hint that takes its place, so
    /// that swapping the two does not move the buttons below.
    /// </summary>
    const float Preview = 128;

    /// <summary>The pictures of an empty state, softened behind its words.</summary>
    static readonly Color Faint = Color.White.Faded(0.6f);

    [Template(TemporaryAttribute.TemplateName)]
    static Node FightFood()
    {
        // The component from FoodCell is discarded because only the node is needed, as the pattern
        // FoodTemplate.
        var food = BackpackLayout.FoodCell(out _, Cell).Hidden();
        var grid = Grid(4, Cell, Cell, food).Named("Foods").Edit<GridLayout>(g => g.Gap = new(Space.M));
        // Laid over the well and not put in the grid, where it would take up a food's place. It is
        // a single tick, so it has to be moved to the food it marks.
        var gou = Art(Icons.Check, 44).Named("Gou").Pin(Anchor.BottomLeft).Hidden();
        // The pattern for a running buff, with the count in the corner over the picture. Its
        // BuffIcon is attached to the node itself, so a copy of the node brings its own picture
        // and count along.
        var buff = Stack(
                64,
                64,
                Art(out var buffPicture, 56).Pin(Anchor.Center),
                Outlined(out var buffCount, size: TextSize.Small).Sized(40, 26).Pin(Anchor.BottomRight)
            )
            .Named("Buff")
            .Hidden();
        buff.With(new BuffIcon { picture = buffPicture, count = buffCount });
        // The fixed height matches a buff's 64, so the row does not collapse while it holds
        // nothing visible.
        var buffs = Row(Space.S, buff).Named("Buffs").Sized(height: 64);
        var noBuffs = Row(Space.S, Art(Icons.Meat, 56).Tinted(Faint), Caption(Localized("AttributeNoBuffs")))
            .Named("NoBuffs");
        // One effect line, hidden as a pattern; copies go into the column below, beside the chosen
        // food.
        var line = Text("", TextSize.Small).Left().Named("Effect").Hidden();
        var lines = Column(Space.XS, line).Named("Effects");
        // The section for ordinary foods. The words for having no buffs and the row of buffs share
        // one line, and the words start visible, so they have to be hidden once a buff is shown.
        var temp = Column(
                Space.S,
                Row(Space.S, Caption(Localized("AttributeBuffs")), noBuffs, buffs.Left().Wide()),
                PrimaryButton(out var eat).Out(out Label eatText)
            )
            .Named("Temp");
        // The glow-worm section, with a feed button of its own. Disc, ring and picture are
        // separate layers so that only the ring spins.
        var bee = Column(
                Space.S,
                Row(
                    Space.M,
                    Stack(
                        120,
                        120,
                        Art(out var beeMask, Skin.Disc, 116, 116).Pin(Anchor.Center),
                        Art(out var beeRing, Skin.Ring, 120, 120).Pin(Anchor.Center).Spinning(),
                        Art(out var beeImage, 84, Icons.GreenGlowworm).Pin(Anchor.Center)
                    ),
                    Column(
                            Space.XS,
                            // The tree's ribbon carries the count of glow-worms.
                            Stack(
                                150,
                                54,
                                Art(out var beeBg, 150, Icons.Hive).Sized(150, 54).Pin(Anchor.Center),
                                Amount(out var beeCount, size: TextSize.Heading).Pin(Anchor.Center)
                            ),
                            Text(out var perFeed, size: TextSize.Small).Wrapped().Left(),
                            Text(out var freeTiles, size: TextSize.Small).Wrapped().Left()
                        )
                        .Wide()
                ),
                PrimaryButton(out var feed).Out(out Label feedText)
            )
            .Named("Bee")
            .Hidden();
        // The chosen food starts hidden and the hint visible, so the pop-up opens with nothing
        // picked. Exactly one of the two should show at a time.
        var screen = Popup(
            "",
            out var frame,
            Text(out var intro, size: TextSize.Small).Wrapped(),
            Well(grid).Named("FoodWell").Over(gou),
            Row(
                    Space.M,
                    BackpackLayout.FoodCell(out var preview, Preview),
                    Column(Space.XS, Caption(out var effectsTitle).Left(), lines).Wide()
                )
                .As(out var chosen)
                .Hidden(),
            Row(Space.M, Art(Icons.Hand, 72).Tinted(Faint), Text(Localized("AttributePickFood")).Wrapped())
                .Named("PickFood")
                .Sized(height: Preview)
                .As(out var pickFood),
            temp,
            bee
        );
        // The leaves mirror each other, with side -1 and 1 and insets of 40 and -40. The name
        // Fireflies has to stay, since the lookup for ps below depends on it.
        frame.Body.Over(
            UiEffects.Leaves(out var leftLeaves, -1).Pin(Anchor.BottomLeft, 40, 40),
            UiEffects.Leaves(out var rightLeaves, 1).Pin(Anchor.BottomRight, -40, 40),
            UiEffects.Glitter(480, 200).Named("Fireflies").Pin(Anchor.Top, y: -200).Hidden()
        );
        return screen.AsLayer(
            frame,
            new TemporaryAttribute
            {
                layer = frame.Mask,
                hide_node = frame.Body,
                GrassLeft = leftLeaves.Node,
                GrassRight = rightLeaves.Node,
                ps = frame.Body.FindDeep("Fireflies"),
                FoodUnit = preview,
                AttributeUnit = line,
                BuffUnit = buff,
                FoodTemplate = food,
                FoodUnitParent = grid,
                AttributeUnitParent = lines,
                BuffUnitParent = buffs,
                Gou = gou,
                Back = frame.Close,
                EatImmediatelyBtn = eat,
                EatText = eatText,
                BeeEatBtn = feed,
                BeeEatText = feedText,
                AttributeTitle = effectsTitle,
                Temp = temp,
                Bee = bee,
                FireIncreshParent = perFeed,
                FireIncreshNumParent = freeTiles,
                BeeBG = beeBg,
                BeeCount = beeCount,
                BeeImg = beeImage,
                BeeImgRotate = beeRing,
                BeeImgMask = beeMask,
                Title = frame.Title,
                Intro = intro,
                Chosen = chosen,
                PickFood = pickFood,
                NoBuffs = noBuffs,
            }
        );
    }
}
