/*
 * Builds the tower fight's HUD and pop-ups as node trees and attaches to each the component that
 * runs it, with its controls already filled in. Placed gathers the four screens in their stacking
 * order. The smaller builders return a node and pass its controls back through an out parameter or
 * by adding to lists that the caller reads afterwards, so the tree must be built before the
 * component is. Animation clips reach nodes by path and components by method name, which makes
 * node names part of the contract. ContractColumns is public, so the contract list can also be
 * used outside the data panel.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The screens of a tower fight: the HUD, the item got, the pause and data panel, and the end panel.</summary>
public static class TowerRunLayouts
{
    /// <summary>
    /// Sets the length of the four parallel slot lists that CheckData receives.
    /// </summary>
    const int BattleSlots = 3;
    /// <summary>
    /// One full line of the end panel's grid, which has three columns.
    /// </summary>
    const int RewardCells = 3;
    const float SlotSize = 120;

    // A battle skill's icon fills as much of its slot as of a skill button in a fight.
    const float SlotIconShare = FightHudLayout.IconShare;
    /// <summary>
    /// Shared by the trial's banner in the HUD and the end panel's title ribbon; the latter has its
    /// own height of 120 instead of BannerHeight.
    /// </summary>
    const float BannerWidth = 600;
    const float BannerHeight = 150;
    const float EmblemSize = 120;
    /// <summary>
    /// The default for callers of ContractColumns; the data panel passes 236, since it has slots
    /// and attributes to fit as well.
    /// </summary>
    const float ContractsHeight = 420;

    /// <summary>
    /// Marks failure throughout: the lost trial's ribbon, the end panel's defeat ribbon and the
    /// badge for an unfinished run.
    /// </summary>
    static readonly Color DefeatGrey = Color.Hex(0x7A7F88);
    /// <summary>
    /// In bytes this is 40, 210, 187. It is applied as a tint to a slot's face and its level tag,
    /// not built into their sprites.
    /// </summary>
    static readonly Color SlotTeal = new(0.15686275f, 0.8235294f, 0.73333335f, 1);

    /// <summary>The tower's pop-ups, in the order in which they lie over one another.</summary>
    public static IEnumerable<Node> Placed() => [Hud(), EndPanel(), DataPanel(), ItemGot()];

    /// <summary>The difficulty icons, by difficulty − 1.</summary>
    public static List<Sprite> DifficultyIcons() =>
        [.. Enumerable.Range(0, 5).Select(i => Resources.Require<Sprite>($"UI/试炼之塔难度图片/{i}"))];

    /// <summary>
    /// The body holds the counters, the countdown and the trial's banner, and starts hidden, as do
    /// the countdown and banner within it. Showing the countdown or the banner therefore takes two
    /// steps: the body must be visible and the part itself as well.
    /// </summary>
    static Node Hud()
    {
        // The badge counter is also kept as a node, because its icon is looked up by name when the
        // component is filled.
        var top = Row(
                Space.L,
                Outlined(out var floor, size: TextSize.Heading).OneLine(),
                Counter(out var crystals, Icons.TrialCrystal, 170),
                Counter(out var badges, Icons.TowerBadge, 170).As(out var badgeCounter)
            )
            .Named("Top")
            .On(Skin.DarkPanel, Space.S)
            .Pin(Anchor.TopLeft, Space.M, -Space.XL)
            .As(out var topNode);
        // Two animators work on the countdown. The one added here sits on the first child, the
        // clock's stack, so its punch leaves the monster count below alone; the root's animator
        // fades and pops the whole column. The name "CountDown" must match CountdownPath, or the
        // root's clips find nothing to move.
        var countdown = Column(
                Space.XS,
                Stack(
                    220,
                    64,
                    Art(out var timeFrame, Skin.Pill, 220, 64),
                    Art(Icons.Hourglass, 48).Pin(Anchor.Left, x: 8),
                    Outlined(out var time, size: TextSize.Heading).Pin(Anchor.Center, x: 20)
                ),
                Outlined(out var monsters, size: TextSize.Small).OneLine()
            )
            .Named("CountDown")
            .Pin(Anchor.Top, y: -150)
            .Hidden()
            .As(out var countdownNode)
            .Set(node => node.Child(0).Animated(out _, ("DownTime", UiClips.Punch()), ("null", null)));
        // Fetches the animator that Set added to the same child just above. Anything placed before
        // the clock's stack in the column would shift both lookups to the wrong node.
        var pulse = countdownNode.Child(0).Require<Animator>();
        // The banner of a trial's outcome is the field's: a ribbon under an emblem, crossed swords or a broken heart.
        var banner = Art(out var bannerArt, Skin.Ribbon(Theme.Primary), BannerWidth, BannerHeight)
            .Edit<Picture>(picture => picture.Material = new Material(Shaders.Picture).Set("_Cutoff", 1))
            .Over(
                Art(out var emblem, EmblemSize, Icons.Swords).Named("Emblem").Hang(Anchor.Top, y: 20),
                Column(
                        Space.XS,
                        Outlined(out var bannerTitle, size: TextSize.Title).OneLine(),
                        Outlined(out var bannerTip, size: TextSize.Small).Wrapped().Sized(width: 520)
                    )
                    .Pin(Anchor.Center, y: 6)
            )
            .Named("TestResult")
            .Pin(Anchor.Center, y: 200)
            .Hidden()
            .As(out var bannerNode);
        // The countdown's clips belong to the root's animator, so their paths start below this
        // node: the body's name, then "CountDown". Putting another node in between would break
        // them.
        var root = Ui.Cover("EndlessUI")
            .WithChildren(
                Art(out var mask, Skin.Nothing).Named(MaskName).Fill().Hidden(),
                Cover(top, countdown, banner).Named(BodyName).Hidden().As(out var body)
            )
            .Animated(out var switchAni, ("Open", CountdownIn()), ("Close", CountdownOut()));
        // The two sprite lists share one index: 0 is the grey ribbon with the broken heart, 1 the
        // coloured ribbon with the swords. Reordering one means reordering the other. The badge's
        // picture is found through a child called "Icon"; if Counter named it otherwise, building
        // the HUD would fail here rather than later in a fight.
        return root.With(
            new EndlessUI
            {
                mask = mask,
                thisLayer = body,
                endelssLevel = floor,
                endlessCrystal = crystals,
                endlessBadge = badges,
                UINode = topNode,
                countDownTime = countdownNode,
                timeImage = timeFrame,
                timeText = time,
                monsterCountText = monsters,
                animator = pulse,
                switchAni = switchAni,
                testNode = bannerNode,
                bgImage = bannerArt,
                testTitleText = bannerTitle,
                testTipText = bannerTip,
                bgList = [Skin.Ribbon(DefeatGrey), Skin.Ribbon(Theme.Primary)],
                emblem = emblem,
                emblemList = [Icons.BrokenHeart, Icons.Swords],
                icon = badgeCounter.Find("Icon")!.Require<Picture>(),
            }
        );
    }

    /// <summary>
    /// Relative to the HUD's root, and made of the same names that Hud gives its nodes.
    /// </summary>
    const string CountdownPath = BodyName + "/CountDown";

    /// <summary>
    /// Animates the countdown's node and not the body around it, so the counters at the top and the
    /// banner stay still.
    /// </summary>
    static Clip CountdownIn() => Clip.Lasting(UiClips.OpenSeconds).PopIn(CountdownPath);

    /// <summary>
    /// Alpha falls from 1 to 0 over the clip and has a second key at the very end that sets it back
    /// to 1. The event at that same moment has EndlessUI hide the node, so the next time it is
    /// shown it does not start out transparent. Key and event must stay together: without the event
    /// the countdown would reappear, and without the last key it would stay faded out.
    /// </summary>
    static Clip CountdownOut() =>
        Clip.Lasting(UiClips.CloseSeconds)
            .Track(CountdownPath, UiClips.Alpha, (0, 1), (UiClips.CloseSeconds, 0), (UiClips.CloseSeconds, 1))
            .Event(UiClips.CloseSeconds, nameof(EndlessUI.AniCallBack_HideCountDownTime));

    static Node ItemGot()
    {
        // The opening clip raises its event at OpenSeconds, so AniCallBack_ShaoGuang runs when the
        // pop-up has finished opening, not while it is still growing. The frame's picture has its
        // own material, with _FlashFlow starting at 0, so changes to it stay on this picture. The
        // item's icon is a child of the frame and moves with it; 140 inside 180 leaves 20 of the
        // frame showing on each side.
        var root = Showcase(
                Localized("ExplorConGet"),
                out var frame,
                Stack(
                    200,
                    200,
                    Glow(260, Theme.TextGold.Faded(0.6f)).Pin(Anchor.Center),
                    Art(out var quality, Skin.RankFrame(3), 180, 180)
                        .Edit<Picture>(picture => picture.Material = new Material(Shaders.Picture).Set("_FlashFlow", 0))
                        .Pin(Anchor.Center)
                        .Over(Art(out var icon, 140).Pin(Anchor.Center))
                ),
                Column(
                    Space.XS,
                    Outlined(out var name, size: TextSize.Title).Centered(),
                    Text(out var effect, size: TextSize.Body).Wrapped().Centered().Light().Sized(width: PopupWidth)
                ),
                PrimaryButton(out var close).Out(out Label closeText)
            )
            .Named("EndlessGetPop")
            .Animated(
                out var animator,
                ("Open", UiClips.OpenPopup().Event(UiClips.OpenSeconds, nameof(EndlessGetPop.AniCallBack_ShaoGuang))),
                ("null", null)
            );
        // The component goes on the same root as the animator, where the clip's event looks for
        // its method. The close button was built without a caption, so its label is passed along
        // as btnText.
        return root.With(
            new EndlessGetPop
            {
                mask = frame.Mask,
                hideNode = frame.Body,
                bg = quality,
                icon = icon,
                title = frame.Title,
                btnText = closeText,
                closeBtn = close,
                animator = animator,
                itemName = name,
                itemEffect = effect,
            }
        );
    }

    /// <summary>The contracts in two columns, for the pause panel and the contract summary.</summary>
    public static Node ContractColumns(out QiyueList list, float height = ContractsHeight)
    {
        // One hidden card is the pattern for both columns. It lies in the first column's entry
        // list, so code that counts or clears those children must allow for it, while the second
        // list starts out empty.
        var card = ContractCard(out var template).Hidden();
        // Both columns hang from the top, so a short one starts level with a long one.
        // FilledColumns receives, for each, the column itself, the node that holds its entries and
        // its empty note, in that order. The notes start hidden.
        var columns = Row(
                Space.S,
                Column(
                        Space.S,
                        Heading(out var firstTitle, size: TextSize.Body).OneLine(),
                        Column(Space.XS, card).Named("Trial").As(out var trial),
                        Caption(out var firstEmpty).Named("Empty1").Hidden()
                    )
                    .Aligned(Anchor.Top)
                    .Wide()
                    .As(out var firstColumn),
                Column(
                        Space.S,
                        Heading(out var secondTitle, size: TextSize.Body).OneLine(),
                        Column(Space.XS).Named("Support").As(out var support),
                        Caption(out var secondEmpty).Named("Empty2").Hidden()
                    )
                    .Aligned(Anchor.Top)
                    .Wide()
                    .As(out var secondColumn)
            )
            .Aligned(Anchor.Top)
            .With(
                new FilledColumns
                {
                    columns = [(firstColumn, trial, firstEmpty.Node), (secondColumn, support, secondEmpty.Node)],
                }
            );
        var scroll = ScrollColumn(out var view, columns).Sized(height: height).Named("Contracts");
        // Takes the fitter that the scrolling content may already have instead of adding a second
        // one that would compete for its size.
        var fitter = view.Content.Node.GetOrAdd<SizeFitter>();
        // Returned through the out parameter and also attached to the scroll's node below, so the
        // caller can pass it on to its own component without searching the tree. Both refer to one
        // object. Note that content is the fitter and not the content's node.
        list = new QiyueList
        {
            pre_qiyueItem = template,
            shilianParent = trial,
            zhiyuanParent = support,
            txt_shilian = firstTitle,
            txt_zhiyuan = secondTitle,
            go_empty1 = firstEmpty.Node,
            go_empty2 = secondEmpty.Node,
            txt_empty1 = firstEmpty,
            txt_empty2 = secondEmpty,
            content = fitter,
            Scrollbar = view.VerticalBar,
        };
        return scroll.With(list);
    }

    /// <summary>
    /// Two cards of 262 side by side need 524 plus the gap between the columns. The level's badge
    /// is pushed 4 beyond the icon's lower right corner, so it overlaps the artwork as little as
    /// possible.
    /// </summary>
    static Node ContractCard(out QiyueItem item)
    {
        var node = Row(
                Space.S,
                Stack(
                    64,
                    64,
                    Art(out var icon, 64).Pin(Anchor.Center),
                    Art(out var level, 30).Pin(Anchor.BottomRight, 4, -4)
                ),
                // An effect of two lines keeps clear of the frame above and below, as the icon does.
                Column(Text(out var description, size: TextSize.Small).Wrapped().Left().Wide().Light())
                    .Padded(new Insets(0, Space.S, 0, Space.S))
                    .Wide()
            )
            .Named("Contract")
            .On(Skin.Plaque(Theme.Frame), Space.S)
            .Sized(width: 262);
        // On has put the plaque on the card's own node, so its picture can be fetched from there;
        // this must come after the chain above.
        var background = node.Require<Picture>();
        // The badges are indexed by level − 1, so a contract of level 3 takes levels[2] and a
        // level above 3 has no badge.
        item = new QiyueItem
        {
            img_skill = icon,
            img_lv = level,
            txt_desc = description,
            img_bg = background,
            colors = ["#1A6F69", "#237973"],
            levels = ContractLevelBadges(),
        };
        return node.With(item);
    }

    /// <summary>The level badges of contracts, by level − 1, in the colours of the levels on the contract screen.</summary>
    public static List<Sprite> ContractLevelBadges() =>
        [.. Enumerable.Range(1, 3).Select(level => Skin.Medallion(Theme.Rank(level)))];

    static Node DataPanel()
    {
        // Filled as a side effect while the row below is built. The sequence passed to Row is lazy
        // and must be walked exactly once: a second walk would call BattleSlot again and leave six
        // entries for three visible slots.
        List<(Picture Icon, Picture Background, Picture LevelBackground, Label Level)> slots = [];
        var slotRow = Row(Space.L, Enumerable.Range(0, BattleSlots).Select(_ => BattleSlot(slots)));
        List<Label> names = [];
        List<Label> values = [];
        // Nine cells of 180 by 52 in three columns, so three lines. As with the slots, walking the
        // sequence fills the two lists, and names[i] and values[i] belong to the same cell.
        var attributes = Grid(3, 180, 52, Enumerable.Range(0, 9).Select(_ => Attribute(names, values)));
        var passive = PassiveCell(out var passiveTemplate).Hidden();
        // The list and the note for no abilities share one place, the note on top and hidden. The
        // stack as a whole is the skill tab's page, so switching tabs hides both at once.
        var passiveList = Stack(
                0,
                200,
                ScrollColumn(out var passiveScroll, passive).Fill(),
                EmptyNote(out _, Localized("试炼之塔_暂停_暂无能力"), Icons.Skill)
                    .Pin(Anchor.Center)
                    .Hidden()
                    .As(out var noPassives)
            )
            .Named("Passives");
        // The contract page starts hidden and the skill page visible, which makes the skill tab
        // the one shown first.
        var contracts = ContractColumns(out var contractList, 236).Hidden().As(out var contractPage);
        // Settings, leave and finish are gathered in one node, passed on as isStopLayer, so that
        // the panel can be shown with or without the pause controls. Each of the two lower buttons
        // is half of PopupWidth less half the gap, so together they fill the width.
        var pause = Column(
                Space.S,
                Divider(),
                // The settings stand beside the title, so that the two choices have the width for their remarks.
                Stack(
                    PopupWidth,
                    80,
                    Heading(out var pauseTitle, size: TextSize.Body).OneLine().Pin(Anchor.Center),
                    RoundButton(out var settings, Icons.Settings, Theme.Frame, 80).Named("Settings").Pin(Anchor.Left)
                ),
                Row(
                    Space.S,
                    TwoLineButton(out var leave, Theme.Secondary).Named("Leave"),
                    TwoLineButton(out var finish, Theme.Danger).Named("Finish")
                )
            )
            .Named("Pause")
            .As(out var pausePart);
        // The title and the captions of both tabs are empty here. The title's label goes to
        // CheckData as checkTitle; of the tabs, CheckData gets the buttons.
        var root = Popup(
                "",
                out var frame,
                Section(out var slotTitle),
                slotRow,
                Section(out var heroTitle),
                Well(attributes),
                Tabs(Tab(out var skillTab, "", Icons.Skill), Tab(out var contractTab, "", Icons.Scroll)),
                // The count heads the list as the page's other parts are headed, not as a stray figure over it.
                Section(out var passiveCount),
                passiveList.As(out var passivePage),
                contracts,
                pause
            )
            .Named("CheckData");
        // The slot tuples are split into four lists with a common index: Skills[1], SkillsBG[1],
        // SkillsLvBG[1] and SkillsLevel[1] are all the second slot. The unselected sprites are the
        // same ones BattleSlot starts with, so a slot that has been deselected looks like one
        // never chosen; change them in both places.
        var panel = new CheckData
        {
            mask = frame.Mask,
            hide_node = frame.Body,
            isStopLayer = pausePart,
            title = pauseTitle,
            checkTitle = frame.Title,
            SkillTitle = slotTitle,
            RoleTitle = heroTitle,
            SetBtn = settings,
            FinishBtn = finish,
            SaveDataBtn = leave,
            backBtn = frame.Close,
            skillBtn = skillTab.Button,
            qiyueBtn = contractTab.Button,
            skillButtonText = passiveCount,
            Skills = [.. slots.Select(slot => slot.Icon)],
            SkillsBG = [.. slots.Select(slot => slot.Background)],
            SkillsLvBG = [.. slots.Select(slot => slot.LevelBackground)],
            SkillsLevel = [.. slots.Select(slot => slot.Level)],
            rolesdata = values,
            rolesnames = names,
            skiillUnitParent = passiveScroll.Content.Node,
            skillPage = passivePage,
            noSkills = noPassives,
            skillUnit = passiveTemplate,
            qiyueList = contractList,
            go_qiyueParent = contractPage,
            select = Skin.TabOn,
            unselect = Skin.TabOff,
            Skillselect = Skin.Medallion(Theme.TextGold),
            Skillunselect = SlotFrame,
            Skilllvselect = Skin.Tag(Theme.Primary),
            Skilllvunselect = Skin.Tag(Theme.Frame),
            ContentSizeFitter = frame.Body.GetOrAdd<SizeFitter>(),
        };
        return root.With(panel);
    }

    /// <summary>
    /// White, so that the tint alone decides the colour of a slot's face.
    /// </summary>
    static Sprite SlotFrame => Skin.Medallion(Color.White);

    /// <summary>
    /// Adds the slot's controls to the caller's list and returns only the node, so the order of the
    /// calls is the order of the slots.
    /// </summary>
    static Node BattleSlot(List<(Picture, Picture, Picture, Label)> slots)
    {
        // Later children are drawn over earlier ones: face, rim, plus sign, icon, level tag. The
        // plus sign marks an empty slot and is covered once an icon is shown above it.
        var node = Stack(
            SlotSize,
            SlotSize,
            // The medallion of the fight's skill buttons: its face in the slot's colour, its rim gold.
            Art(out var background, SlotFrame, SlotSize, SlotSize).Tinted(SlotTeal).Blocking().Pin(Anchor.Center),
            Art(Skin.MedallionRim, SlotSize, SlotSize).Pin(Anchor.Center),
            Art(Icons.Plus, 48).Tinted(Color.White.Faded(0.5f)).Pin(Anchor.Center),
            Art(out var icon, SlotSize * SlotIconShare).Pin(Anchor.Center),
            Art(out var levelBackground, Skin.Tag(Theme.Frame), 76, 30)
                .Tinted(SlotTeal)
                .Over(Outlined(out var level, size: TextSize.Small).Fill())
                .Pin(Anchor.Bottom, y: -6)
        );
        // The first three items are all pictures, so the compiler would not notice a swap; the
        // order must match the named tuple in DataPanel.
        slots.Add((icon, background, levelBackground, level));
        return node.Named("Slot");
    }

    /// <summary>
    /// Adds to both lists in one call, which keeps them the same length and in step.
    /// </summary>
    static Node Attribute(List<Label> names, List<Label> values)
    {
        var node = Column(0, Caption(out var name).OneLine(), Heading(out var value, size: TextSize.Body).OneLine());
        names.Add(name);
        values.Add(value);
        return node;
    }

    /// <summary>
    /// The lighter bar is drawn over the darker one, both from the left edge with the same size, so
    /// the dark one shows only where it reaches further than the light one.
    /// </summary>
    static Node PassiveCell(out SkillUnit cell)
    {
        var bar = Stack(
            200,
            14,
            Art(out var dark, Skin.BarFill(Theme.Frame.Faded(0.35f)), 200, 14).Pin(Anchor.Left),
            Art(out var light, Skin.BarFill(Theme.Confirm), 200, 14).Pin(Anchor.Left)
        );
        // Filled mode lets the component set each bar's length by its fill amount, without
        // changing the node's width.
        dark.Mode = light.Mode = PictureMode.Filled;
        // The whole card opens the ability, not just its icon, so the tap target is as large as
        // the row.
        var node = CardRow(
                Art(out var icon, 56),
                Column(Space.XS, Heading(out var name, size: TextSize.Small).OneLine().Left(), bar.Left()).Wide()
            )
            .Named("Passive")
            .Tappable(out var open);
        // The same object is attached to the card and returned, because CheckData needs it as the
        // pattern for the list's entries.
        cell = new SkillUnit
        {
            OpenButton = open,
            icon = icon,
            name = name,
            skillIndexLight = light,
            skillIndexDark = dark,
        };
        return node.With(cell);
    }

    /// <summary>
    /// A button with a heading and a line under it, each on one line that shrinks to the button's padded width, so
    /// that a long line keeps the room from the rim that every caption keeps, in every language.
    /// </summary>
    static Node TwoLineButton(out Button button, Color color) =>
        RaisedButton(
                out button,
                color,
                // The remark under the action takes a second line rather than shrinking.
                Column(0, Outlined("", TextSize.Body).OneLine(), Outlined("", TextSize.Small).Wrapped().Centered())
                    .Wide()
            )
            // Narrow sides, so that a remark such as "Keep the run for later" stays on one line.
            .NarrowSides()
            .Sized((PopupWidth - Space.S) / 2, 124);

    /// <summary>
    /// The ribbon's words are fixed, and their label is not passed on; victory and defeat differ in
    /// the ribbon's sprite, for which the component gets both versions.
    /// </summary>
    static Node EndPanel()
    {
        // The cells exist from the start in a fixed number, and units keeps their order from left
        // to right.
        var cells = Many(RewardCells, out List<OverPopUnit> units, _ => ResultLayout.RewardSlot());
        // Both badges start hidden, as does the line for no rewards, while the reward section's
        // heading starts visible. The heading is passed on twice, as a label for its text and as a
        // node, so the whole section title can be switched off along with its decoration.
        var veil = Veiled(
            out var frame,
            Column(
                    Space.M,
                    Stack(
                        BannerWidth,
                        120,
                        Art(out var titleArt, Skin.Ribbon(Theme.Primary), BannerWidth, 120),
                        Outlined(Localized("试炼之塔_结算_标题3"), TextSize.Title).Pin(Anchor.Center, y: 8)
                    ),
                    Panel(
                        Row(
                            Space.M,
                            Art(out var difIcon, 120),
                            // The record's badge stands beside the difficulty's name, so that the level lines below
                            // keep the panel's width.
                            Column(
                                    Space.XS,
                                    Row(
                                            Space.S,
                                            Heading(out var difText),
                                            Badge(Localized("试炼之塔_结算_新纪录"), Theme.Danger)
                                                .Named("New")
                                                .Hidden()
                                                .As(out var isNew),
                                            Badge(Localized("试炼之塔_结算_未完成"), DefeatGrey)
                                                .Named("Fail")
                                                .Hidden()
                                                .As(out var fail)
                                        )
                                        .Left(),
                                    Text(out var nowLevel).Left(),
                                    Text(out var maxLevel).Left()
                                )
                                .Wide()
                        ),
                        Bar(out var bar, out var barText, Theme.Confirm).As(out _),
                        Section(out var giftTitle).As(out var giftTitleObj),
                        Grid(3, ResultLayout.CellSlot, ResultLayout.CellSlot, cells).Named("Rewards"),
                        Text(out var noneGift).Centered().Hidden(),
                        Row(
                            Space.M,
                            SecondaryButton(out var tips, Localized("试炼之塔_结算_查看数据")),
                            // J, the fight's strike key, and Enter press it as a tap would, once it has lit.
                            PrimaryButton(out var confirm)
                                .Out(out Label confirmText)
                                .With(new KeyTouch { Keys = [Key.J, Key.Enter] })
                        )
                    )
                )
                .Pin(Anchor.Center)
        );
        // BarTrack is taken as the parent of the bar's node, which holds only while Bar puts the
        // fill directly inside its track. The difficulty icons are indexed by difficulty − 1, so
        // difficulty 5 takes the last of the five.
        return veil.Named("TowerOverPanel")
            .With(
                new TowerOverPanel
                {
                    mask = frame.Mask,
                    showHideLayer = frame.Body,
                    TitleBG = titleArt,
                    VectoryTitleBG = Skin.Ribbon(Theme.Primary),
                    DefeatTitleBG = Skin.Ribbon(DefeatGrey),
                    Fail = fail,
                    Bar = bar,
                    barText = barText,
                    BarTrack = bar.Node.Parent,
                    DifIcon = difIcon,
                    difIcons = DifficultyIcons(),
                    DifText = difText,
                    NowLevelText = nowLevel,
                    MaxLevelText = maxLevel,
                    IsNew = isNew,
                    overPopUnits = units,
                    GiftTitle = giftTitle,
                    GiftTitleObj = giftTitleObj,
                    NoneGift = noneGift,
                    ConfirmBtn = confirm,
                    ConfirmText = confirmText,
                    Tips = tips,
                }
            );
    }
}
