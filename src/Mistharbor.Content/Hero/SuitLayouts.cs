/*
 * Builds the node trees for the suit catalogue, the suit page and the skill pool popup, and binds
 * them to the components that drive them. Each template method makes its parts first, catching
 * labels, pictures and buttons through out variables, then creates the component last with those
 * references in its fields. A row or block meant to repeat is built once as a hidden node, placed
 * inside the scroll, and handed over together with the scroll's content node as its parent. No
 * suit or skill data is read here, so a change to a tree must keep the component's fields pointing
 * at the matching nodes.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The suit catalogue of the making screen, its suit page, and the skill pool of a template.</summary>
static class SuitLayouts
{
    const float SlotSize = 88;

    const float PoolIconSize = 96;
    const float PoolListHeight = 560;

    /// <summary>The catalogue, for the making screen to place as its suit tab.</summary>
    [Template("套装图鉴")]
    public static Node SuitCatalogue()
    {
        // Made before the list because the same node is needed twice: as a child of the scroll,
        // and as the unit that the component holds.
        var cell = SuitCell().Hidden();
        var list = ScrollColumn(out var scroll, cell);
        // Has no size of its own and takes the cover's through Fill. It is the first child, so it
        // lies behind the heading and the list.
        var backing = Art(out var adopt, Skin.Nothing, 0, 0).Fill();
        return Cover(
                backing,
                Column(
                        Space.S,
                        Heading(out var title).Centered(),
                        Text(out var intro, size: TextSize.Small).Wrapped(),
                        list.Tall()
                    )
                    .Fill()
            )
            .Named("SuitCatalogue")
            .With(
                new SuitMap
                {
                    SuitUnit = cell,
                    SuitUnitParent = scroll.Content.Node,
                    SuitIntroduce = intro,
                    SuitTitle = title,
                    _adoptI = adopt,
                }
            );
    }

    static Node SuitCell()
    {
        var tier = Text("", TextSize.Small).Wrapped().Left().Named("Tier").Hidden();
        var tiers = Column(Space.XS, tier).Named("Tiers");
        var titleBar = Art(out var frame, Skin.Plaque(Color.White), 0, 44)
            .Named("TitleBar")
            .Over(
                Art(out var figure, Skin.Rule, 0, 6).Across(Anchor.Bottom, y: 4, margin: 12),
                Outlined(out var title, size: TextSize.Small).OneLine().Fill(new Insets(Space.M, 0, Space.M, 0))
            );
        // The row's out variables and the UiGroup have to exist before the SuitUnit below is made,
        // since its fields take them. The flag, the padlock and the badge are separate nodes, so
        // each can be switched without touching the others.
        var node = CardRow(
                // A piece can be made now: said in words under the set's picture, where a bare dot would say nothing.
                Column(
                    Space.XS,
                    RewardCell(out var icon, 112)
                        .Over(
                            Art(out var mark, 36, Icons.Flag).Named("Marked").Pin(Anchor.TopLeft, 4, -4).Hidden(),
                            LockMark(out _).As(out var locked)
                        ),
                    Badge(Localized("SuitCanMake"), Theme.Confirm.Shaded(0.3f))
                        .Named("Ready")
                        .Hidden()
                        .As(out var ready)
                ),
                Column(Space.XS, titleBar, tiers).Wide(),
                IconButton(out var tips, Icons.Info)
            )
            .Named("SuitCell")
            .Tappable(out var pick)
            .With(new UiGroup(), out var group);
        // GreenPoint is the badge's own Picture, fetched with Require, so the badge node must keep
        // a Picture. The lock is passed as a whole node instead, because its parts are not needed
        // one by one.
        return node.With(
            new SuitUnit
            {
                GreenPoint = ready.Require<Picture>(),
                titleKuang = frame,
                titleFigure = figure,
                title = title,
                tips = tips,
                pick = pick,
                group = group,
                Suit = icon,
                attUnit = tier,
                attUnitParent = tiers,
                tabImage = mark,
                lockMark = locked,
            }
        );
    }

    [Template(SuitContent.TemplateName)]
    static Node SuitPage()
    {
        var parts = new List<Picture>();
        // Eight slots in a grid of four columns make two rows. SlotOrder must hold at least eight
        // entries, or the loop below runs past its end.
        var slots = new Node[8];
        for (var i = 0; i < slots.Length; i++)
        {
            // Slot tab n shows slot n + 1.
            var tab = Resources.Require<Sprite>($"UI/Equip/分类{(int)SuitContent.SlotOrder[i] - 1}");
            // The part's sprite is inset by 14 on each side, so an 88 medallion leaves it 60
            // across. The picture caught for the list is the medallion, not the sprite inside it.
            slots[i] = Art(out var picture, Skin.Medallion(Theme.Frame), SlotSize, SlotSize)
                .Over(Art(tab, 0, 0).Named("Part").Fill(14));
            // Added in loop order, so parts[i] is the medallion of SlotOrder[i]; the page relies
            // on the two sharing an index.
            parts.Add(picture);
        }
        var block = TierBlock().Hidden();
        var screen = Popup(
            "",
            out var frame,
            Grid(4, SlotSize, SlotSize, slots).Edit<GridLayout>(g => g.Gap = new(Space.M)),
            ScrollColumn(out var scroll, block).Sized(height: 420),
            Caption(out var introduce).Left(),
            Text(out var introduceContent, size: TextSize.Small).Wrapped().Left()
        );
        return screen.AsLayer(
            frame,
            new SuitContent
            {
                hideNode = frame.Body,
                layermask = frame.Mask,
                SuitsPart = parts,
                AttTextUnit = block,
                AttTextParent = scroll.Content.Node,
                suitContentTitle = frame.Title,
                suitContentIntroduce = introduce,
                suitContentIntroduceContent = introduceContent,
                Back = frame.Close,
            }
        );
    }

    static Node TierBlock()
    {
        var line = Text("", TextSize.Small).Left().Named("Effect").Hidden();
        // The hidden line sits in its own column, so lines added under this parent stay below the
        // heading row of the same block.
        var effects = Column(Space.XS, line).Named("Effects");
        var node = Card(
            Row(
                Space.S,
                Stack(
                    36,
                    36,
                    Art(Skin.Disc, 30, 30).Tinted(Theme.Frame),
                    Art(Icons.Check, 30).Named("Marker").Hidden()
                ),
                Heading(out var heading, size: TextSize.Body).Left().Wide()
            ),
            effects
        );
        // The check mark is looked up by name once the card is complete. Renaming "Marker" would
        // leave this field null, as the exclamation mark only quiets the compiler.
        return node.Named("Tier")
            .With(
                new SuitTierBlock
                {
                    heading = heading,
                    marker = node.FindDeep("Marker")!,
                    effectLine = line,
                    effects = effects,
                }
            );
    }

    [Template(SkillLibPop.TemplateName)]
    static Node SkillPool()
    {
        var row = PoolRow().Hidden();
        // ShrinkToList sits on the scroll but is given the content node inside it, whose size
        // follows the rows; PoolListHeight is the height set beforehand.
        var list = ScrollColumn(out var scroll, row)
            .Sized(height: PoolListHeight)
            .With(new ShrinkToList { content = scroll.Content.Node });
        var screen = Popup(
            "",
            out var frame,
            Text(out var des, size: TextSize.Small).Wrapped(),
            Caption(Localized("SkillLibrayHold")),
            list
        );
        return screen.AsLayer(
            frame,
            new SkillLibPop
            {
                showHideLayer = frame.Body,
                maskButton = frame.MaskButton,
                closeButton = frame.Close,
                title = frame.Title,
                des = des,
                unitParent = scroll.Content.Node,
                unit = row,
            }
        );
    }

    /// <summary>One skill a row, as a choice between skills shows them: its picture, its name and what it does.</summary>
    static Node PoolRow()
    {
        // The icon is 24 smaller than its medallion, 72 against 96, which leaves a rim of 12 all
        // round for the quality colour to show.
        var node = CardRow(
                Stack(
                    PoolIconSize,
                    PoolIconSize,
                    Art(out var background, Skin.Medallion(Color.White), PoolIconSize).Pin(Anchor.Center),
                    Art(out var icon, PoolIconSize - 24).Pin(Anchor.Center)
                ),
                Column(
                        Space.XS,
                        Text(out var name, size: TextSize.Body).Left(),
                        Text(out var des, size: TextSize.Small).Wrapped().Left()
                    )
                    .Wide()
            )
            .Named("PoolRow")
            .Blocking()
            .With(new MyButton(), out var hold);
        // Both colour lists run over ranks 1 to 5 in order, so index 0 belongs to rank 1 and index
        // 4 to rank 5. For rank 1 the name colour is Theme.Text, while for rank 3 it is
        // Theme.Rank(3) shaded by 0.6. A new rank means extending both ranges together.
        return node.With(
            new SkillLibUnit
            {
                icon = icon,
                skillName = name,
                img_bg = background,
                des = des,
                myButton = hold,
                colors = [.. Enumerable.Range(1, 5).Select(rank => Theme.Rank(rank).ToString())],
                nameColors = [.. Enumerable.Range(1, 5).Select(rank => NameInk(rank).ToString())],
            }
        );
    }

    /// <summary>A skill's name in a deep shade of its quality, which reads on the pale row; the white quality in ink.</summary>
    static Color NameInk(int rank) => rank <= 1 ? Theme.Text : Theme.Rank(rank).Shaded(0.6f);
}
