/*
 * Builds the node trees of two hero pop-ups, the skill details and the meal, each registered under
 * the template name of the component that drives it. Both methods lay out nodes, catch the parts
 * in out variables or look them up by node name, and then attach the component with its fields
 * pointing at those parts. Node names therefore act as keys, for the lookups here and for the
 * animation clips, so a rename has to be carried through to both.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pop-ups of the hero screens: a skill's details, the meal, and a worn item's details.</summary>
static class HeroPopupLayouts
{
    /// <summary>
    /// Length of the tip's fade. AnimBtn is set as the ending of that clip, so a longer fade also
    /// puts off the call.
    /// </summary>
    const float TipSeconds = 0.4f;

    [Template(EquipSkillDes.TemplateName)]
    static Node SkillDetails()
    {
        // Ranks 1 to 5 feed both bgSprites and colors in this order, so index 0 of either list
        // belongs to rank 1 and index 4 to rank 5.
        var qualities = Enumerable.Range(1, 5).ToArray();
        var body = Bubble(
                Row(
                    Space.M,
                    SkillLayouts.RankedIcon(96, 130, 76, out var background, out var icon),
                    Column(
                            Space.XS,
                            // The game gives the name its rank's colour, shown dark enough for the bubble.
                            Outlined(out var name, size: TextSize.Body).Left().Dark(),
                            Text(out var des, size: TextSize.Small).Left()
                        )
                        .Wide()
                )
            )
            .Named("Details")
            .Sized(width: 600)
            .Pin(Anchor.Center);
        var mask = Art(Skin.Veil).Named("Shade").Fill().Hidden();
        var root = Ui.Cover("SkillDetails")
            .WithChildren(mask, body)
            .With(new UiGroup { BlocksPointer = false }, out var group);
        // RankedIcon hands out its frame and icon but not its glows, so these are found by name:
        // the deep search meets Blue, and Purple and Yellow are then taken from the same parent.
        // The three must keep their names and stay siblings.
        var glows = body.FindDeep("Blue")!.Parent!;
        return root.With(
            new EquipSkillDes
            {
                showHideLayer = body,
                canvasGroup = group,
                maskNode = mask,
                icon = icon,
                skillName = name,
                skillDes = des,
                img_bg = background,
                go_blue = glows.Find("Blue")!,
                go_pur = glows.Find("Purple")!,
                go_yellow = glows.Find("Yellow")!,
                bgSprites = [.. qualities.Select(Skin.RankFrame)],
                colors = [.. qualities.Select(rank => Theme.Rank(rank).ToString())],
            }
        );
    }

    [Template(EatFood.TemplateName)]
    static Node Meal()
    {
        var stage = Stack(
                360,
                420,
                Art(Skin.Glow, 420).Tinted(Theme.Primary.Faded(0.5f)).Pin(Anchor.Center),
                Art(Icons.Hero.Large, 260).Named("Emblem").Pin(Anchor.Center, y: 40),
                Art(Icons.Meat, 140).Named("Food").Pin(Anchor.Bottom, y: 20),
                Art(Icons.Meat, 60).Named("LeftFood").Pin(Anchor.Left, 40, 0).Hidden(),
                Art(Icons.Potion, 60).Named("LeftBowl").Pin(Anchor.Left, 40, -60).Hidden(),
                Art(Icons.Mushroom, 60).Named("RightFood").Pin(Anchor.Right, -40, 0).Hidden()
            )
            .Named("Player");
        // The viewer gets its props by node name, so a prop renamed in the stage above must be
        // renamed here too. The two left props and the right one start hidden; the food in front
        // starts visible.
        var viewer = new PlayerRoleConrolor
        {
            food = stage.Find("Food"),
            leftFood = stage.Find("LeftFood"),
            leftWan = stage.Find("LeftBowl"),
            rightFood = stage.Find("RightFood"),
        };
        stage.With(viewer);
        // What was eaten reads from the first frame, on a ribbon whose outline carries the names' colour; what it
        // does comes in with the tip.
        var headline = Ribbon(out var eaten, color: Theme.Frame, width: 620).Named("Eaten").Pin(Anchor.Center, y: 400);
        var tip = Panel(Text(out var effect, size: TextSize.Small).Wrapped(), Caption(Localized("TapToClose")))
            .Named("Tip")
            .Pin(Anchor.Center, y: -300);
        var screen = Veiled(
            out var frame,
            Art(Skin.Nothing).Named("TapArea").Fill().Tappable(out var tapArea),
            stage.Pin(Anchor.Center, y: 120),
            headline,
            tip,
            CloseButton(out var back).Pin(Anchor.TopRight, -24, -140)
        );
        // Switches the tip off at time 0, so that it stays away while the veil and the body come
        // in.
        var eating = Clip.Lasting(0.4f).FadeIn(MaskName).PopIn(BodyName).Active("Tip", (0, false));
        var tipping = Clip.Lasting(TipSeconds).FadeIn("Tip").Ending(nameof(EatFood.AnimBtn));
        // The strings are state names, not texts on the screen. The None state has no clip and so
        // moves nothing.
        return screen
            .Animated(out var anim, ("食用食物", eating), ("提示弹窗", tipping), ("None", null))
            .With(
                new EatFood
                {
                    text = effect,
                    mask = frame.Mask,
                    mask2 = tapArea,
                    hide_node = frame.Body,
                    Player = stage,
                    Back = back,
                    Num = eaten,
                    anim = anim,
                }
            );
    }
}
