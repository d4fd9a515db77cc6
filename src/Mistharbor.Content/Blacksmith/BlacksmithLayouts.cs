/*
 * Assembles the blacksmith's main screen and its level tips, and hands their parts to
 * BlackSmithControler and BlackTips. The four pages are built by other layout classes, set side by
 * side in one clipped strip, and paired by order with the four tabs in the footer. The decompose
 * page is no tab of its own but a cover inside the making page. Buttons that several builders need
 * are created first and passed along, so that there is one of each.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The blacksmith's main screen: four tabs over four pages that slide sideways.</summary>
static class BlacksmithLayouts
{
    /// <summary>
    /// The distance between neighbouring pages: slots 1, 2 and 3 stand at x 720, 1440 and 2160, so
    /// the strip has to slide by whole multiples of it.
    /// </summary>
    const float PageWidth = 720;

    /// <summary>Room in the level tips for the words "Requires" and "Level bonus" at their full size, in every language.</summary>
    const float NameWidth = 156;

    /// <summary>
    /// No method of this class calls the builder; the Template attribute ties it to the
    /// controller's template name. The order inside matters: tabs and shared buttons come first,
    /// then the pages that take them, then the frame around all of it.
    /// </summary>
    [Template(BlackSmithControler.TemplateName)]
    static Node Smithy()
    {
        // Each tab yields its parts, a lock and a glow. Lock and glow both start hidden, so a tab
        // looks open until something shows its lock.
        var make = SmithTab(out var makeTab, out var makeLock, out var makeGlow, Icons.Anvil);
        var advance = SmithTab(out var advanceTab, out var advanceLock, out var advanceGlow, Icons.Star);
        var derive = SmithTab(out var deriveTab, out var deriveLock, out var deriveGlow, Icons.Swap);
        var melt = SmithTab(out var meltTab, out var meltLock, out var meltGlow, Icons.Flame);
        // One info button serves the making page and the decompose page: its parts go to MakePage
        // and the controller, while its node is laid over both pages below.
        var tips = IconButton(out var tipsButton, Icons.Info).Pin(Anchor.TopRight, -Space.M, -Space.M);
        // Starts hidden, and like the info button it is wired by MakePage but placed here, above
        // the decompose page.
        var close = CloseButton(out var closeButton).Named("MakeClose").Pin(Anchor.TopLeft, Space.M, -Space.M).Hidden();
        // Besides the page, the result carries a Switcher, which is attached to the screen's root
        // further down and not to the page.
        var making = MakingLayouts.MakePage(tipsButton, closeButton);
        // The index is the contract: 0 make, 1 advance, 2 derive, 3 melt, the same order as in the
        // footer's tabs and the controller's page fields. Note that equipDecomPosObj receives the
        // derive page at index 2, while the decompose page travels inside index 0.
        var pages = new[]
        {
            // The decompose page covers the making pages while it is open, under the buttons that serve both.
            making.Page.Over(DecomposeLayouts.DecomposePage(), close, tips),
            SmithPage("AdvancePage", 1).Over(AdvanceLayouts.AdvancePage()),
            SmithPage("DerivePage", 2).Over(DerivationLayouts.DerivationPage()),
            SmithPage("MeltingPage", 3).Over(MeltingLayouts.MeltingPage()),
        };
        // A single marker serves all four tabs: the tab row is given it through MarkedBy, and the
        // controller holds the same node as selectObj.
        var marker = Art(Skin.Rule, 160, 6).Named("TabMarker").Tinted(Theme.Primary).Pin(Anchor.Bottom, y: 4);
        // The clip mask cuts off the pages that stand beside the visible one. The making page's
        // clips are added to a new controller first and the smithy's clips on top, so one animator
        // plays both sets, and the controller is given that animator.
        return Page("", out var frame, Backdrop.Forge, Cover(pages).Named("Pages").With(new ClipMask()).Tall())
            .WithFooter(Tabs(make, advance, derive, melt).MarkedBy(marker))
            .Animated(out var animator, SmithyClips.PageClips(MakingLayouts.PageClips(new AnimatorController())))
            .With(making.Switcher)
            .AsLayer(
                frame,
                new BlackSmithControler
                {
                    showHideLayer = frame.Body,
                    title = frame.Title,
                    backButton = frame.Close,
                    equipMake = makeTab.Button,
                    equipMakeImage = makeTab.Picture,
                    equipLockImage = makeLock,
                    equipMakePartic = makeGlow,
                    equipMelting = meltTab.Button,
                    equipMeltingImage = meltTab.Picture,
                    equipMeltingLockImage = meltLock,
                    equipMeltingPartic = meltGlow,
                    equipCatePos = deriveTab.Button,
                    equipCatePosImage = deriveTab.Picture,
                    equipCateLockImage = deriveLock,
                    equipCatePartic = deriveGlow,
                    equipAdcance = advanceTab.Button,
                    equipAdcanceImage = advanceTab.Picture,
                    equipAdvanceRedPoint = advanceTab.RedPoint.Node,
                    equipAdcanceLockImage = advanceLock,
                    equipAdcancePartic = advanceGlow,
                    selectObj = marker,
                    equipMakeAllObj = pages[0],
                    equipAdcanceObj = pages[1],
                    equipDecomPosObj = pages[2],
                    equipMeltingObj = pages[3],
                    tipsButton = tipsButton,
                    anim = animator,
                    makeT = makeTab.Label,
                    adcanceT = advanceTab.Label,
                    decomPosT = deriveTab.Label,
                    meltingT = meltTab.Label,
                }
            );
    }

    /// <summary>
    /// The list is built with a single hidden row, which BlackTips receives together with the
    /// list's content node. The row carries its own BlackTip_SetData, whose labels cover the grade,
    /// how it is reached and two lines of bonus.
    /// </summary>
    [Template(BlackTips.TemplateName)]
    static Node Tips() =>
        Popup(
                Localized("BlackTipsTitle"),
                out var frame,
                ScrollColumn(out var list, LevelRow().Hidden().As(out var row)).Sized(height: 780)
            )
            .AsLayer(
                frame,
                new BlackTips
                {
                    closebtn = frame.Close,
                    obj_balck = row,
                    tr_obj_black = list.Content.Node,
                }
            );

    /// <summary>One blacksmith level: how it is reached and what it brings.</summary>
    static Node LevelRow() =>
        Card(
                Row(Space.S, Heading(out var grade, size: TextSize.Body), Spacer()).Left(),
                Divider(),
                Row(
                    Space.S,
                    Caption(out var condition).OneLine().Left().Sized(width: NameWidth),
                    Text(out var reached, size: TextSize.Small).Left().Wide()
                ),
                Row(
                    Space.S,
                    Caption(out var bonus).OneLine().Left().Sized(width: NameWidth),
                    Column(
                            Space.XS,
                            Text(out var first, size: TextSize.Small).Wrapped().Left(),
                            Text(out var second, size: TextSize.Small).Wrapped().Left()
                        )
                        .Wide()
                )
            )
            .With(
                new BlackTip_SetData
                {
                    grade = grade,
                    black_grade = reached,
                    p_properties = first,
                    p_properties_1 = second,
                    un_condition = condition,
                    grade_add = bonus,
                }
            );

    /// <summary>A tab with a lock over its icon and a glow that the tutorial lights.</summary>
    static Node SmithTab(out TabParts tab, out Node lockIcon, out Node glow, Sprite icon) =>
        Tab(out tab, "", icon)
            .Over(
                Art(Icons.Lock, 40).Named("Lock").Pin(Anchor.TopRight, -4, -4).Hidden().As(out lockIcon),
                Glow(120, Theme.TextGold).Named("Highlight").Pin(Anchor.Center).Hidden().As(out glow)
            );

    /// <summary>One of the four pages; the screens that live on it are placed there when they open.</summary>
    static Node SmithPage(string name, int slot) => Ui.Cover(name).At(new Vector3(slot * PageWidth, 0, 0));
}
