/*
 * Builds the player-info panel: a head, three pages side by side behind a clip, and a footer of
 * three tabs, all handed to one Growth component. RewardRow makes both the fixed row for level 1
 * and the pattern for the recycling list, and each row takes three rewards from Slot. RewardRow
 * and Slot attach their own components, so Growth reaches the rewards through the first row and
 * the list. Several parts are found by name after they are built, so the names are part of the
 * wiring.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The player-info panel: the account level and VIP grade over the level rewards, the handbook and the sacrifice.</summary>
static class GrowthLayout
{
    /// <summary>
    /// Also sets the width of the column headings, so that a change here keeps the headings over
    /// the slots.
    /// </summary>
    const float SlotSize = 112;
    const float RowHeight = 150;
    /// <summary>
    /// Three slots and the level column take 3 × 112 + 110 = 446 of this, before gaps and the
    /// card's padding.
    /// </summary>
    const float RowWidth = 660;
    /// <summary>
    /// Shared by the level heading and the rows' first column, which keeps the two in line.
    /// </summary>
    const float LevelWidth = 110;
    /// <summary>
    /// The step from one page to the next: the growth page stands at 0, the handbook at 720 and the
    /// sacrifice at 1440.
    /// </summary>
    const float PageWidthHere = 720;
    const float MarkSize = 34;

    [Template(Growth.TemplateName)]
    static Node GrowthPanel()
    {
        // The badge at the left is also a button with its own red point, while the plate at the
        // right only shows the grade. The glow behind VipGlow starts hidden and is looked up by
        // that name for vipPartic.
        var head = CardRow(
                Art(out var vipBadge, 72, Icons.Vip).Tappable(out var vipBadgeButton).Over(RedPoint(out var vipTips)),
                Column(
                        0,
                        Heading(out var level, size: TextSize.Heading).Left(),
                        Row(Badge(out var title, Theme.Magic)).Left(),
                        // The badge already names the grade: its sentence is kept for the game to fill, unseen.
                        Text(out var grade, size: TextSize.Small).Left().Hidden()
                    )
                    .Wide(),
                Art(out var vipPlate, 90, Icons.Crown).Over(Glow(110, Theme.TextGold).Named("VipGlow").Hidden())
            )
            .Named("Head");
        // The pattern row for the list. It carries a ShowReward, and its out value is null because
        // it is not the first row.
        var cell = RewardRow(out _).Sized(RowWidth, RowHeight);
        var list = RecyclingList(out var loop, cell).Tall();
        // The list opens near the player's level, far down for a veteran: the bar tells that the lower levels lie above.
        list.Over(ScrollTrack(loop.scrollRect));
        // Sized like the list's rows, so that level 1 lines up with those below although it does
        // not scroll with them.
        var first = RewardRow(out var firstRow, asFirst: true).Sized(RowWidth, RowHeight);
        // Full-sized, as a page's own actions are, and not squeezed under the list.
        var claimAll = ConfirmButton(out var claimAllButton, Localized("EmailReceiveAll")).Out(out Label claimText);
        // A second claim button with the same wording, grouped with the VIP button under the name
        // Vip0, so that the pair can be shown or hidden as one in place of claimAll. All of them
        // start visible, so the panel has to choose.
        var claimAllZero = ConfirmButton(out var claimZero, Localized("EmailReceiveAll")).Out(out Label claimZeroText);
        var startVip = PrimaryButton(out var startVipButton, Localized("StartvipBtn")).Out(out Label startVipText);
        // The second heading is one slot wide and the third spans two slots and the gap between
        // them, so the first slot in a row is the general reward and the other two are the VIP
        // ones. The headings' row is narrower than a card by Space.M on each side, to match the
        // card's inner edge.
        var growth = Column(
                Space.S,
                // Laid out as a reward row is, so that each heading stands over its column.
                Row(
                        Space.M,
                        Caption(Localized("informLevel")).Sized(width: LevelWidth),
                        Row(
                                Space.S,
                                Caption(Localized("GeneralAward")).Sized(width: SlotSize),
                                Caption(Localized("GeneralVipAward")).Sized(width: 2 * SlotSize + Space.S)
                            )
                            .Wide()
                    )
                    .Sized(width: RowWidth - 2 * Space.M)
                    .Named("Headings"),
                first,
                // Level 1 stays above the list, which opens near the player's level: a heading tells the two apart, so
                // that the levels between do not look missing.
                Section(Localized("GrowthEveryLevel")),
                list.Named("List"),
                Row(Space.M, claimAll, Row(Space.M, claimAllZero, startVip).Named("Vip0"))
            )
            .Named("GrowthPage")
            .Over(
                // Unturned, the arrow points down, to the player's level below the lower ones in view; the panel turns
                // the button about to point up once the view has passed it.
                RoundButton(out var locate, Icons.ArrowUp, size: 64)
                    .Set(button => button.Find("Icon")!.LocalRotation = Quaternion.Euler(0, 0, 180))
                    .Named("Locate")
                    .Pin(Anchor.BottomRight, -8, 96)
                    .Hidden()
            );
        var monster = Cover(HandbookLayouts.HandbookPage()).Named("MonsterPage").At(new Vector3(PageWidthHere, 0, 0));
        var sacrifice = Cover(InventoryPopupLayouts.SacrificePage().Fill())
            .Named("SacrificeHolder")
            .At(new Vector3(2 * PageWidthHere, 0, 0));
        // The clip hides the pages standing to the right until they are brought into view. Without
        // it they would show beyond the panel's edge.
        var pages = Cover(growth.Fill(), monster, sacrifice).Named("Pages").With(new ClipMask());
        // Both the retry button and the card around it can be tapped, and each is handed over
        // separately, as tipsNoInterButton and tipsNoInterF. The card is pinned to the top,
        // outside the column, so showing it moves nothing.
        var offline = Card(
                Text(Localized("NoInterNetTips"), TextSize.Small),
                SecondaryButton(out var offlineButton, Localized("Retry")).Small()
            )
            .Named("NoInternet")
            .Pin(Anchor.Top, y: -140)
            .Tappable(out var offlineBack)
            .Hidden();
        // The tabs stand in the order growth, handbook, sacrifice, the same as the pages from left
        // to right. Only the first is built as selected, which agrees with the growth page
        // standing at 0.
        var screen = Page(Localized("InforGuide"), out var frame, Backdrop.Forest, head, Stack(0, 0, pages).Tall())
            .WithFooter(
                Tabs(
                    Tab(out var growTab, Localized("anniuname01"), Icons.Hero, selected: true)
                        .Over(RedPoint(out var levelDot).Named("LevelDot")),
                    Tab(out var monsterTab, Localized("anniuname06"), Icons.Handbook)
                        .Over(RedPoint(out var handbookDot).Named("HandbookDot")),
                    Tab(out var sacrificeTab, Localized("jisi007"), Icons.Altar).Over(TabLock(out var sacrificeLock))
                )
            )
            .Over(offline);
        frame.Body.Over(offline);
        // Growth and None are registered without a clip and only Monster_btn has a punch. The
        // entries of choosethisbtn follow the tabs' order, so a tab that is moved or added needs
        // the same change there. firstRow is not null here because the first row was built with
        // asFirst set.
        return screen
            .Animated(out var anim, ("Growth", null), ("None", null), ("Monster_btn", UiClips.Punch("")))
            .AsLayer(
                frame,
                new Growth
                {
                    bg_hide = frame.Body,
                    move_growthlayer = growth,
                    move_monsterlayer = monster,
                    movesacrificeLayer = sacrifice,
                    grow_btn = growTab.Button,
                    monster_manual_btn = monsterTab.Button,
                    sacrificeBut = sacrificeTab.Button,
                    return_btn = frame.Close,
                    choosethisbtn = [growTab.Selected, monsterTab.Selected, sacrificeTab.Selected],
                    loopScrollRect = loop,
                    firstReward = firstRow!,
                    locationButton = locate,
                    reciveClear = claimAllButton,
                    recive = claimZero,
                    vip0Parent = growth.FindDeep("Vip0")!,
                    vipBtn = startVipButton,
                    guideScrollBarObj = list,
                    _Rolelevel = level,
                    playernickname_text = title,
                    vipgrade_text = grade,
                    vipPartic = head.FindDeep("VipGlow"),
                    _playerLevelSp = vipBadge,
                    playervip = vipPlate,
                    vip0Bg = Icons.Crown,
                    newB_Vip = Icons.Vip,
                    vipbg_image = vipBadgeButton,
                    _redTips = handbookDot,
                    _thisRedTips = levelDot,
                    _vipTips = vipTips,
                    _objrecord_Tr = head,
                    _unlockSp = sacrificeLock.Node,
                    tipsNoInter = offline,
                    tipsNoInterButton = offlineButton,
                    tipsNoInterF = offlineBack,
                    growthanim = anim,
                    texts = [claimText, claimZeroText, startVipText],
                }
            );
    }

    /// <summary>
    /// Builds one level's row and ends in one of two ways: with asFirst it attaches a Shoefisrt and
    /// returns it through firstRow, otherwise it attaches a ShowReward and firstRow is null. The
    /// looks are the same in both cases, so a change to the layout reaches the fixed row and the
    /// list together.
    /// </summary>
    static Node RewardRow(out Shoefisrt? firstRow, bool asFirst = false)
    {
        // The order in the list is the order from left to right, so index 0 is the general reward
        // and 1 and 2 are the VIP ones.
        var slots = new List<LevelReward>();
        var slotNodes = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            slotNodes[i] = Slot(out var slot);
            slots.Add(slot);
        }
        // The padlock, the mark for the player's level and the two ends of the bar are all hidden
        // at first. Each is found by name further down, so both the name here and the lookup have
        // to change together.
        var row = CardRow(
                Column(
                        Space.XS,
                        Row(
                            2,
                            Heading(out var levelText, asFirst ? "LV1" : "", TextSize.Body),
                            Art(Icons.Lock, 26).Named("Locked").Hidden()
                        ),
                        Badge(Localized("GrowthYourLevel"), Theme.Confirm).Named("Current").Hidden(),
                        Bar(out var fill, Theme.Confirm, 16)
                            .Sized(width: 90)
                            .Over(
                                Art(Icons.Star, 28).Named("Top").Pin(Anchor.Right).Hidden(),
                                Art(Icons.Crown, 28).Named("TopYellow").Pin(Anchor.Right).Hidden()
                            )
                    )
                    .Sized(width: LevelWidth),
                Row(Space.S, slotNodes).Wide()
            )
            .Named("RewardRow")
            .With(new UiGroup(), out var group);
        // The card's own picture, taken from the row's node, so that the background can be
        // recoloured or swapped without touching the slots.
        var background = row.Get<Picture>()!;
        firstRow = null;
        if (asFirst)
        {
            // The level label is not passed on, since the text LV1 is already set and this row
            // stands for that level alone. The star and the crown are not passed either, so they
            // stay hidden.
            row.With(
                new Shoefisrt
                {
                    levelRewardList = slots,
                    progress = fill,
                    nullprogress_bg = fill,
                    rewardBg = background,
                    rewardGroup = group,
                    currentMark = row.FindDeep("Current"),
                    lockMark = row.FindDeep("Locked"),
                },
                out var fixedRow
            );
            firstRow = fixedRow;
            return row;
        }
        // Unlike the fixed row, this one gets its level label, the two card backgrounds and both
        // ends of the bar, because one row has to serve different levels. Here progress and
        // nullprogress_bg are the same picture, so hiding one hides the other.
        return row.With(
            new ShowReward
            {
                levelText = levelText,
                rewardBg = background,
                rewardGroup = group,
                rewardBgGree = Skin.Card,
                rewardYellow = Skin.CardBright,
                levelRewardList = slots,
                progress = fill,
                nullprogress_bg = fill,
                fill_progress = row.FindDeep("Top")!,
                fill_yellowpro = row.FindDeep("TopYellow")!,
                lockMark = row.FindDeep("Locked"),
                currentMark = row.FindDeep("Current"),
            }
        );
    }

    /// <summary>
    /// Builds one reward, which is either an ordinary item or a building. Both stand in the same
    /// place with the building hidden, so code that shows one has to hide the other.
    /// </summary>
    static Node Slot(out LevelReward slot)
    {
        var ordinary = ItemCell(out var cell, SlotSize).Named("Ordinary").With(new UiGroup(), out var ordinaryGroup);
        var building = Column(
                0,
                Art(out var buildingArt, 80, Icons.Smithy),
                Outlined(out var buildingCaption, size: TextSize.Small)
            )
            .Named("Building")
            .Sized(SlotSize, SlotSize)
            .Hidden();
        // The order is the drawing order: the rays lie behind the reward and reach 10 past it on
        // each side (132 against 112), the veil darkens the reward, and the VIP badge, padlock and
        // tick come after it and stay bright.
        var root = Stack(
                SlotSize,
                SlotSize,
                Rays(SlotSize + 20, Theme.TextGold.Faded(0.6f)).Named("Sparkle").Pin(Anchor.Center).Hidden(),
                ordinary.Pin(Anchor.Center),
                building.Pin(Anchor.Center),
                Art(Skin.CellVeil).Named("Shade").Fill().Hidden(),
                Badge(out var vipText, Theme.Primary).Named("Vip").Pin(Anchor.TopLeft, -4, 4).Hidden()
            )
            .Tappable(out var button)
            .Over(InCorner(LockMark(out var locked)), InCorner(DoneMark(out var done)));
        // Badge gives back only its label, so the picture behind it is fetched from the node.
        var vipBadge = root.Find("Vip")!.Get<Picture>()!;
        // The one Sparkle serves both kinds of reward, as rodinaryPartic and buildPartic, so
        // switching it off for one switches it off for the other. The four pictures at the end are
        // the choices for a building's art, which starts as the smithy.
        return root.With(
            new LevelReward
            {
                rewardButton = button,
                OrdinaryObj = ordinary,
                ordinaryGroup = ordinaryGroup,
                bgImage = cell.Frame,
                iconImage = cell.Icon,
                rewardNumberText = cell.Count,
                rodinaryPartic = root.Find("Sparkle"),
                buildObj = building,
                buildingImage = buildingArt,
                buildingText = buildingCaption,
                buildPartic = root.Find("Sparkle"),
                vipImage = vipBadge,
                vipLeve = vipText,
                reviedImage = done.Node,
                recivedBlack = root.Find("Shade")!,
                lockImage = locked.Node,
                blacksmithshop = Icons.Smithy,
                balckShop = Icons.Shop,
                hutting = Icons.Hunt,
                sacrifice = Icons.Altar,
            },
            out slot
        );
    }

    /// <summary>
    /// A slot's padlock or tick stands small in its top right corner, clear of the VIP badge on the left and of the
    /// count below.
    /// </summary>
    static Node InCorner(Node mark)
    {
        // Single throws unless the mark has exactly one child, so a mark built with more parts
        // would fail here. The mark is changed in place and handed back, which lets the call stand
        // inside Over.
        mark.Children.Single().Sized(MarkSize, MarkSize).Pin(Anchor.TopRight, -4, -4);
        return mark;
    }
}
