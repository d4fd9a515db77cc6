/*
 * Builds the node trees of shared dialogs and connects their parts to the components that run
 * them. Each builder first makes a Popup, Dialog or Veiled tree, whose out variables catch the
 * labels, buttons and lists, and then puts these in the fields of a new component through AsLayer
 * or With. Texts given as "" or left out are reached later through those fields. The private
 * helpers at the end build the long text views, the grade rows and the chest rows for the dialogs
 * above.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The small dialogs that many screens share.</summary>
public static class DialogLayouts
{
    /// <summary>
    /// Passed to ReminderPop as groupPage, beside the button that carries the ReminderGroup text.
    /// </summary>
    const string GroupPage = "https://mistharbor.example/community";
    /// <summary>
    /// How many pairs of icon and amount a grade row is built with, and so the length of both
    /// attimage and bonuslist in GenSetData.
    /// </summary>
    const int BonusesShown = 4;

    /// <summary>
    /// One entry for each row of the chest guide, shown in this order, from rank 5 down to 1. Name
    /// and Story are localization keys, not texts to show. Rank 5, for example, takes its title
    /// from "Csbox" and its story from "BOXtex05", while the rank itself picks the picture and the
    /// title's colour.
    /// </summary>
    static readonly (int Rank, string Name, string Story)[] ChestKinds =
    [
        (5, "Csbox", "BOXtex05"),
        (4, "Ssbox", "BOXtex04"),
        (3, "Xybox", "BOXtex03"),
        (2, "Ptbox", "BOXtex02"),
        (1, "Cjbox", "BOXtex01"),
    ];

    /// <summary>The tutorial's page on jumping onto a monster; it starts inactive.</summary>
    public static Node SteppingOnBack(out SteppingOnBackPage page) =>
        Popup(
                "",
                out var frame,
                Well(Row(Art(Icons.Boot, 128).Bobbing(), Art(Icons.ArrowRight, 56), Art(Icons.Monster, 128))),
                Text(out var tips)
            )
            .Named(nameof(SteppingOnBackPage))
            .Animated(
                out var animator,
                ("Open", UiClips.OpenPopup()),
                ("Close", UiClips.ClosePopup(nameof(SteppingOnBackPage.AniCallBack_CloseOver)))
            )
            .With(
                new SteppingOnBackPage
                {
                    title = frame.Title,
                    tips = tips,
                    closeBtn = frame.Close,
                    animator = animator,
                },
                out page
            )
            .Hidden();

    /// <summary>
    /// The tree holds a close and ok pair as well as a single button and hides none of them, so
    /// which are seen is decided through the component's fields. Each button goes over together
    /// with its label, since all three start without a text. The explanation is at least 139 high,
    /// so a short one still fills part of its view.
    /// </summary>
    internal static Node TextDialog() =>
        Dialog(
                "",
                out var frame,
                LongText(out var scroll, out var explain, shortest: 139),
                Row(
                    Space.L,
                    SecondaryButton(out var close).Out(out Label closeText),
                    PrimaryButton(out var ok).Out(out Label okText),
                    PrimaryButton(out var only).Out(out Label onlyText)
                )
            )
            .Named(nameof(CommonTipsPage))
            .AsLayer(
                frame,
                new CommonTipsPage
                {
                    scrollRect = scroll,
                    title = frame.Title,
                    explain = explain,
                    closeBtn = close,
                    closeText = closeText,
                    OkBtn = ok,
                    okText = okText,
                    OnlyOneBtn = only,
                    onlyOneText = onlyText,
                }
            );

    /// <summary>
    /// The field names mislead here: closeButton receives the red button that quits the game, and
    /// desButton the one for the group page. Neither merely dismisses the dialog; the mask around
    /// it is passed separately.
    /// </summary>
    internal static Node QuitReminder() =>
        Dialog(
                Localized("ReminderTip"),
                out var frame,
                Art(Icons.Door, 128),
                Text(Localized("ReminderTipQute")),
                Row(
                    Space.L,
                    SecondaryButton(out var group, Localized("ReminderGroup")),
                    DangerButton(out var quit, Localized("QuitGame"))
                )
            )
            .Named(nameof(ReminderPop))
            .AsLayer(
                frame,
                new ReminderPop
                {
                    mask = frame.MaskButton,
                    desButton = group,
                    closeButton = quit,
                    groupPage = GroupPage,
                }
            );

    /// <summary>
    /// The Set callback ignores its node and aligns the label, which LongText has assigned by then.
    /// With no shortest height given, the text is only as tall as its lines, and they start at the
    /// top left.
    /// </summary>
    [Template(CommonExplainPage.TemplateName)]
    static Node Explanation() =>
        Popup("", out var frame, LongText(out var scroll, out var explain).Set(_ => explain.Alignment = Anchor.TopLeft))
            .AsLayer(
                frame,
                new CommonExplainPage
                {
                    title = frame.Title,
                    explain = explain,
                    scrollview = scroll,
                    closeBtn = frame.Close,
                }
            );

    /// <summary>
    /// The caption promises that a tap closes the tip, so there are two places to tap: the mask
    /// around the panel, and the panel itself, which Tappable turns into a button. Both go to the
    /// component.
    /// </summary>
    [Template(FailTip.TemplateName)]
    static Node Failure() =>
        Veiled(
                out var frame,
                Panel(Art(Icons.Warning, 112), Text(out var reason), Caption(Localized("TapToClose")))
                    .Tappable(out var panel)
            )
            .AsLayer(
                frame,
                new FailTip
                {
                    mask = frame.MaskButton,
                    Bg = panel,
                    descT = reason,
                }
            );

    /// <summary>
    /// The clip finds the compass by its node name, so "Spinner" must stay the same in both places.
    /// The state's name comes from LoadWait, which holds the same animator.
    /// </summary>
    [Template(LoadWait.TemplateName)]
    static Node Waiting() =>
        Veiled(out var frame, Column(Art(Icons.Compass, 128).Named("Spinner"), Outlined(Localized("PleaseWait"))))
            .Animated(out var animator, (LoadWait.WaitingState, UiClips.Spin("Spinner", seconds: 1.6f)))
            .AsLayer(frame, new LoadWait { anim = animator });

    /// <summary>
    /// The list starts with one fixed card and one hidden GradeRow. That row is the pattern for the
    /// real grades: it goes over as _obj_grade, along with the list's content node as tr_objgrade.
    /// </summary>
    [Template(GeneralTips.TemplateName)]
    static Node HuntingGrades() =>
        Popup(
                Localized("TestAndHuntingTitle"),
                out var frame,
                ScrollColumn(
                        out var list,
                        // The grounds' grade before any upgrade heads the list on one line, "no bonus" beside it as
                        // the other grades name what they unlock; its requirement is the first grade's own, which that
                        // row names in its own words.
                        Card(
                                Row(
                                    Space.S,
                                    Heading(Localized("TestAndHuntingGradeOne"), TextSize.Body),
                                    Spacer(),
                                    Caption(Localized("noadd")).OneLine()
                                ),
                                Text(out var condition, size: TextSize.Small).Hidden()
                            )
                            .Named("StartingGrade"),
                        GradeRow().Hidden().As(out var row)
                    )
                    // Tall enough for the six grades whole, with room under the last.
                    .Sized(height: 808)
            )
            .AsLayer(
                frame,
                new GeneralTips
                {
                    closebtn = frame.Close,
                    _obj_grade = row,
                    tr_objgrade = list.Content.Node,
                    user_grade = condition,
                }
            );

    /// <summary>
    /// The rows are complete once built, as their texts and pictures come from ChestKinds, so the
    /// component needs only the close button and the list's rectangle. A new entry in the table
    /// adds a row, and the list scrolls past its height of 740.
    /// </summary>
    [Template(DesctionBox.TemplateName)]
    static Node ChestGuide() =>
        Popup(
                Localized("BoxXq"),
                out var frame,
                ScrollColumn(out var list, ChestKinds.Select(ChestRow)).Sized(height: 740)
            )
            .AsLayer(frame, new DesctionBox { CloseBut = frame.Close, _adoptionSp = list.Rect });

    /// <summary>
    /// Unlike the other templates here, this one is joined to its component by With instead of
    /// AsLayer, so PopupPanel gets no frame, only its close button. The title is fixed and the
    /// message arrives through contentTxt; the minimum height keeps a short message from flattening
    /// the panel.
    /// </summary>
    [Template(PopupPanel.Path)]
    static Node Message() =>
        Popup(
                Localized("ExplorTipTitle"),
                out var frame,
                Text(out var content).With(new LayoutItem { MinHeight = 110 }),
                Row(
                    Space.L,
                    SecondaryButton(out var cancel, Localized("quxiao")),
                    PrimaryButton(out var confirm, Localized("PublicTipsPopSure"))
                )
            )
            .Shown()
            .With(
                new PopupPanel
                {
                    contentTxt = content,
                    confirmBtn = confirm,
                    cancelBtn = cancel,
                    closeBtn = frame.Close,
                }
            );

    /// <summary>A text in a view whose height the game sets.</summary>
    static Node LongText(out ScrollView scroll, out Label label, float shortest = 0) =>
        ScrollColumn(out scroll, Text(out label).With(new LayoutItem { MinHeight = shortest }))
            .Sized(height: 240)
            .Edit<ScrollView>(view => view.Content.Node.Padded(0));

    /// <summary>
    /// Builds the pattern row for HuntingGrades. The parts are made first and kept in locals, so
    /// that the GenSetData at the end can hold each one that changes from grade to grade.
    /// </summary>
    static Node GradeRow()
    {
        // The lambda runs once per bonus and declares its own icon and amount, so each pair is
        // separate. Many returns the nodes for the layout and gives the pairs through parts.
        var bonuses = Many(
            BonusesShown,
            out List<(Picture Icon, Label Amount)> parts,
            _ =>
                (
                    Row(
                        Space.XS,
                        Art(out var icon, 34),
                        Text(out var amount, size: TextSize.Small).Tinted(Theme.TextGood)
                    ),
                    (icon, amount)
                )
        );
        // The spacer takes the free width, which leaves the grade at the left and pushes the
        // unlocks and the difficulty to the right end.
        var heading = Row(
            Space.S,
            Heading(out var grade, size: TextSize.Body),
            Spacer(),
            Caption(out var unlocks).OneLine(),
            Heading(out var difficulty, size: TextSize.Small)
        );
        // The condition's line is discarded because GenSetData takes only its label, whereas the
        // bonus line is kept whole. The pairs are split into two lists in the same order, so
        // attimage[2] and bonuslist[2] belong to the same bonus.
        return GradeCard(
                heading,
                Text(out var condition, size: TextSize.Small),
                Row(Space.S, bonuses).Left(),
                out _,
                out var bonusLine
            )
            .With(
                new GenSetData
                {
                    grade = grade,
                    bonusLine = bonusLine,
                    unlock_cd = condition,
                    unlockdiffcult = unlocks,
                    diffcultence = difficulty,
                    attimage = [.. parts.Select(part => part.Icon)],
                    bonuslist = [.. parts.Select(part => part.Amount)],
                }
            );
    }

    /// <summary>
    /// Both values pass through Captioned, so they start in the same column. The two out nodes are
    /// whole lines, caption included, so hiding one leaves no lone caption behind. The condition is
    /// aligned left here, but the bonus must arrive aligned.
    /// </summary>
    static Node GradeCard(Node heading, Node condition, Node bonus, out Node conditionLine, out Node bonusLine) =>
        Card(
            heading.Left(),
            Divider(),
            Captioned("TestAndHuntingUC", condition.Left()).As(out conditionLine),
            Captioned("TestAndHuntingGB", bonus).As(out bonusLine)
        );

    /// <summary>
    /// A caption and its value on one line, the captions of a card in one column wide enough for the longest of
    /// them in every language ("レベルボーナス" at full size), so that none shrinks to fit.
    /// </summary>
    static Node Captioned(string key, Node value) =>
        Row(Space.S, Caption(Localized(key)).OneLine().Left().Sized(width: GradeCaptionWidth), value.Wide());

    /// <summary>
    /// Shared by both captions of a grade card, so a change moves their values together. The value
    /// gets whatever width the row has left.
    /// </summary>
    const float GradeCaptionWidth = 164;

    /// <summary>
    /// The rank must be one that GetBoxSpByRnak has a picture for: the exclamation mark only quiets
    /// the compiler and checks nothing at run time.
    /// </summary>
    static Node ChestRow((int Rank, string Name, string Story) chest) =>
        CardRow(
            Art(GetUISprite.GetBoxSpByRnak(chest.Rank)!, 104),
            Column(
                    Space.XS,
                    Outlined(Localized(chest.Name)).Tinted(Theme.Rank(chest.Rank).Lighter(0.25f)).Left(),
                    Text(Localized(chest.Story), TextSize.Small).Left()
                )
                .Wide()
        );
}
