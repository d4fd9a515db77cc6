using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;
using static Mistharbor.Content.MeltingLayouts;

namespace Mistharbor.Content;

/// <summary>The decompose page, which covers the making tab while it is open.</summary>
public static class DecomposeLayouts
{
    /// <summary>The page's body, which the smithy's clips show and hide.</summary>
    public const string PageName = "DecomposeSheet";

    const int QuickButtons = 6;
    const float Cell = 104;
    const float BackButtonRoom = 104;

    /// <summary>Six quality buttons span the slot filters' width, wide enough for Purple beside its mark.</summary>
    const float QuickWidth = 104;

    /// <summary>A quality button's mark and word keep this far from its sides, as a narrow button's caption does.</summary>
    const float QuickSide = 12;

    static Sprite QuickOn => Skin.Button(Theme.Primary);
    static Sprite QuickOff => Skin.Button(Color.Hex(0x37727E));

    public static Node DecomposePage()
    {
        var quick = Many(
            QuickButtons,
            out List<(Button Button, Picture Back, Picture Mark)> quickParts,
            i =>
            {
                var node = Art(out var back, QuickOff, QuickWidth, TargetSize)
                    .Named($"Quick{i}")
                    .Tappable(out var button)
                    // The mark stands over the word, so that the word has the button's whole width at 22 px.
                    .Over(
                        Column(
                                0,
                                Art(out var mark, 22, Skin.Medallion(Theme.Disabled)),
                                Outlined(
                                        i == 0 ? Localized("SmithQuickAll") : Localized($"SmithQuickRank{i}"),
                                        TextSize.Small
                                    )
                                    .OneLine()
                            )
                            .Centered()
                            .Fill(Insets.Symmetric(QuickSide, 0))
                    );
                return (node, (button, back, mark));
            }
        );
        var template = EquipCell(out _, Cell).Named("DecomposeItem");
        var grid = ScrollGrid(out var scroll, 5, Cell + 8, Cell + 8).Named("DecomposeList");
        var content = grid.FindDeep("Content")!;
        var page = Column(
                Space.S,
                // The making tab's info button stays above the page and serves it too.
                // Clear of the frame's corner on the left and of the info button on the right.
                Column(Text(out var title, size: TextSize.Small).Wrapped().Left())
                    .Padded(new Insets(Space.M, Space.S, 80, 0)),
                Section(out var choose).Left(),
                SlotFilters(out var filters, "DecomposeFilters"),
                Row(Space.XS, quick).Named("QuickSelect"),
                grid.Tall().As(out var frame),
                Row(
                    Space.M,
                    SecondaryButton(out var back, Localized("Back")).Named("DecomposeBack"),
                    PrimaryButton(out var decompose, "").Out(out Label decomposeLabel).Named("DecomposeButton")
                )
            )
            .On(Skin.Panel, Space.L)
            // Below the making page's back button, which stays shown over this page.
            .Fill(new Insets(0, BackButtonRoom, 0, 0))
            .Named(PageName)
            .Hidden();
        // The holder stays active, so that the page is alive while it is hidden.
        return Cover(page, BackpackLayout.Shelf(template))
            .Named("DecomposeHolder")
            .With(
                new EquipDeCompose
                {
                    title = title,
                    equipSelectText = choose,
                    backButton = back,
                    unitParent = content,
                    equipUnit = template,
                    equipSlider = scroll,
                    moveObj = frame,
                    typeButtonList = filters,
                    selectRankButton = [.. quickParts.Select(part => part.Button)],
                    selectRankButtonImage = [.. quickParts.Select(part => part.Back)],
                    selectRankImage = [.. quickParts.Select(part => part.Mark)],
                    selectRankYes = QuickOn,
                    selectRankNo = QuickOff,
                    rankLevelYes =
                    [
                        Skin.Medallion(Theme.TextGold),
                        .. Enumerable.Range(1, 5).Select(rank => Skin.Medallion(Theme.Rank(rank))),
                    ],
                    rankLevelNo = [.. Enumerable.Repeat(Skin.Medallion(Theme.Disabled), QuickButtons)],
                    decomposeButton = decompose,
                    decomposeText = decomposeLabel,
                    decomposeButtonYes = Skin.Button(Theme.Primary),
                    decomposeButtonNo = Skin.Button(Theme.Disabled),
                }
            );
    }

    /// <summary>The smithy's clips that show and hide the page.</summary>
    public static (string, Clip) Opening =>
        (EquipDeCompose.OpenClip, Clip.Lasting(0.2f).Active(PageName, (0, true)).FadeIn(PageName, 0, 0.2f));

    public static (string, Clip) Closing =>
        (EquipDeCompose.CloseClip, Clip.Lasting(0.2f).FadeOut(PageName, 0, 0.2f).Active(PageName, (0.2f, false)));
}
