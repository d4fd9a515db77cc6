/*
 * Builds the node trees of the pop-ups met while exploring and wires each to a new component.
 * Every layout follows one path: a frame from Popup, Dialog or Veiled is filled with nodes, out
 * variables collect the controls, and AsLayer stores them in the component named by the Template
 * attribute. The merchant and the peddler share their frame through Trader and their cells through
 * Offer, and differ in the component types and the currency icon. Parts that depend on the
 * situation are built at once and start hidden, for the component to show.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pop-ups that exploring a tile opens: traders, blessings, hives and boss challenges.</summary>
static class MapPopupLayouts
{
    /// <summary>
    /// Laid out three to a row by Trader, so six offers make two full rows; a count that three does
    /// not divide leaves the last row short.
    /// </summary>
    const int TraderOffers = 6;
    /// <summary>
    /// Eight cells at four to a row make two rows in the challenge's grid.
    /// </summary>
    const int ChallengeLoot = 8;
    /// <summary>
    /// Used both as the number of slots and as the number of columns, so the slots stay in one row
    /// whatever the count.
    /// </summary>
    const int FoodSlots = 4;
    const float OfferCell = 112;
    const float NameHeight = 56;
    /// <summary>
    /// Comes to 292. Less the 112 of the reward cell and the 56 of the name, 124 is left for the
    /// button and the gaps. Only NameHeight carries through to the sum: if OfferCell grows, the 236
    /// has to be raised by hand.
    /// </summary>
    const float OfferHeight = 236 + NameHeight;

    /// <summary>
    /// Many runs MerchantOffer six times and gathers the ExchangeMysUnit of each into cells, while
    /// the nodes themselves go to Trader. The list's element type must therefore match the
    /// component that MerchantOffer attaches.
    /// </summary>
    [Template(ExplorMystery.TemplateName)]
    static Node Merchant() =>
        Trader(
                out var frame,
                out var des,
                out var cancel,
                out var cancelText,
                Many(TraderOffers, out List<ExchangeMysUnit> cells, _ => MerchantOffer())
            )
            .AsLayer(
                frame,
                new ExplorMystery
                {
                    title = frame.Title,
                    des = des,
                    rewardUnitList = cells,
                    closeButton = frame.Close,
                    cancelButton = cancel,
                    cancelButtonText = cancelText,
                }
            );

    /// <summary>
    /// The same build as Merchant, but the cells are ExchagneMatUnit from PeddlerOffer. A change to
    /// the common look belongs in Trader or Offer, so that the two stay alike.
    /// </summary>
    [Template(ExplorExchangeMat.TemplateName)]
    static Node Peddler() =>
        Trader(
                out var frame,
                out var des,
                out var cancel,
                out var cancelText,
                Many(TraderOffers, out List<ExchagneMatUnit> cells, _ => PeddlerOffer())
            )
            .AsLayer(
                frame,
                new ExplorExchangeMat
                {
                    title = frame.Title,
                    desText = des,
                    _exchangeUnit = cells,
                    closeButton = frame.Close,
                    cancelButton = cancel,
                    cancelButtonText = cancelText,
                }
            );

    /// <summary>
    /// The offers arrive already built, as the callers make them in the argument list, so this
    /// method only places them. Two rows of 292 take 584 in height before the gaps. The title and
    /// the cancel caption are given no wording here; both labels go back to the caller, which hands
    /// them to its component.
    /// </summary>
    static Node Trader(out ScreenFrame frame, out Label des, out Button cancel, out Label cancelText, Node[] offers) =>
        Popup(
            "",
            out frame,
            Text(out des).Wrapped(),
            Grid(3, 176, OfferHeight, offers).Centered(),
            SecondaryButton(out cancel, "").Out(out cancelText)
        );

    /// <summary>
    /// Offer builds the node and With attaches the unit that holds its controls. The gold icon is
    /// only the starting sprite, as the unit receives the picture itself and can change it.
    /// </summary>
    static Node MerchantOffer() =>
        Offer(out var goods, out var button, out var icon, out var price, Icons.Gold)
            .With(
                new ExchangeMysUnit
                {
                    matUnit = goods,
                    exchangeButton = button,
                    buttonGoldIcon = icon,
                    buttonNedNumber = price,
                }
            );

    /// <summary>
    /// Starts with the fragment icon and stores the picture as buttonMatIcon, where the merchant's
    /// unit has buttonGoldIcon.
    /// </summary>
    static Node PeddlerOffer() =>
        Offer(out var goods, out var button, out var icon, out var price, Icons.Fragment)
            .With(
                new ExchagneMatUnit
                {
                    matUnit = goods,
                    exchangeButton = button,
                    buttonMatIcon = icon,
                    buttonNedNumber = price,
                }
            );

    /// <summary>
    /// Makes one ware with its name and buy button, and attaches no trading component, so that each
    /// caller can add its own type. The out parameters are what the caller's component needs; the
    /// name label is not among them, because it is handed to goods instead.
    /// </summary>
    static Node Offer(
        out ExploreUniversalRewards goods,
        out Button button,
        out Picture icon,
        out Label price,
        Sprite currency
    )
    {
        // The name (172) and the button (164) are both narrower than the grid's column of 176, so
        // neighbours do not touch. Widening either past 176 means widening the column in Trader
        // too.
        var offer = Column(
                Space.S,
                RewardCell(out goods, OfferCell),
                // Each ware is named, from the top, so that names of one and of two lines start level.
                Text(out var name, size: TextSize.Small)
                    .Wrapped()
                    .Centered()
                    .Aligned(Anchor.Top)
                    .Sized(172, NameHeight),
                // White under the game's tints, so that its orange for sale and its grey when the trade cannot be
                // made show as they are, not laid over the kit's orange.
                TextButton(out button, Color.White, "")
                    .Sized(164, TargetSize)
                    .Over(
                        Art(out icon, 36, currency).Pin(Anchor.Left, 12),
                        Outlined(out price, size: TextSize.Small).Pin(Anchor.Center, 20)
                    )
            )
            .Named("Offer");
        // Linked only after the tree is built, because goods and name come out of two separate
        // arguments of the same Column. Without this line the label would stay unconnected to the
        // reward cell above it; the loot cells in Challenge have no such label.
        goods.itemName = name;
        return offer;
    }

    /// <summary>
    /// Holds two forms in one dialog: a single reward, shown at first, and a trade of one thing for
    /// another, hidden at first. The nodes of both forms and of the choice row go to the component,
    /// which can switch between them without building anything anew.
    /// </summary>
    [Template(ExplorDevilAngel.TemplateName)]
    static Node Blessing()
    {
        var single = Card(
                Art(out var oneIcon, 96),
                Heading(out var oneName),
                Heading(out var oneNumber, size: TextSize.Title)
            )
            .Named("OneReward")
            .Sized(width: 320);
        // What is paid stands on the left in the bad colour and what is gained on the right in the
        // good one, with the arrow between. Each icon of 80 lies on a frame of 96, leaving a rim
        // of 8 on every side; frame and icon are handed over separately, so each can take its own
        // sprite.
        var trade = Row(
                Space.M,
                Card(
                        Stack(96, 96, Art(out var payFrame, 96), Art(out var payIcon, 80)),
                        Heading(out var payName),
                        Heading(out var payNumber, size: TextSize.Body).Tinted(Theme.TextBad)
                    )
                    .Sized(width: 220),
                Art(Icons.ArrowRight, 56),
                Card(
                        Stack(96, 96, Art(out var gainFrame, 96), Art(out var gainIcon, 80)),
                        Heading(out var gainName),
                        Heading(out var gainNumber, size: TextSize.Body).Tinted(Theme.TextGood)
                    )
                    .Sized(width: 220)
            )
            .Named("Trade")
            .Hidden();
        // The row itself is passed on as giveUpObj, so that both buttons can be hidden in one
        // step; the receive button stands outside it and is not affected.
        var choices = Row(
                Space.L,
                SecondaryButton(out var giveUp, Localized("ExplorDevelGiveUp")).Out(out Label giveUpText),
                PrimaryButton(out var agree, Localized("ExplorDevelWilling")).Out(out Label agreeText)
            )
            .Named("Choices");
        // The title's background is not returned by the frame on its own, so it is looked up as
        // the Picture above the title label. The "!" only quiets the compiler: if the title were
        // moved out of its ribbon, titleBg would be null.
        return Dialog(
                "",
                out var frame,
                Text(out var des).Wrapped(),
                single,
                trade,
                choices,
                ConfirmButton(out var receive, Localized("ExplorAngleRecive")).Out(out Label receiveText)
            )
            .AsLayer(
                frame,
                new ExplorDevilAngel
                {
                    titleBg = frame.Title.Node.GetInParent<Picture>()!,
                    titleText = frame.Title,
                    layerDes = des,
                    OneReward = single,
                    OneRewardicon = oneIcon,
                    OneRewardName = oneName,
                    OneRewardNumber = oneNumber,
                    twoRewardObj = trade,
                    two_reduceIcon = payIcon,
                    two_reduceName = payName,
                    two_reduceNumber = payNumber,
                    two_addBg = gainFrame,
                    two_reduceBg = payFrame,
                    two_addIcon = gainIcon,
                    two_addName = gainName,
                    two_addNumber = gainNumber,
                    reiciveButton = receive,
                    reiciveText = receiveText,
                    giveUpObj = choices,
                    agreeButton = agree,
                    agreeText = agreeText,
                    giveUpButton = giveUp,
                    giveUpText = giveUpText,
                }
            );
    }

    /// <summary>
    /// Both the large bee and the small one beside the count start green, and the component gets
    /// the green and the red sprite twice, under two pairs of fields. A new sprite for one colour
    /// has to be set in both of its fields and in the starting pictures.
    /// </summary>
    [Template(BeeEat.TemplateName)]
    static Node Hive() =>
        Popup(
                Localized("BeeEatTitle"),
                out var frame,
                Row(
                    Space.M,
                    Art(out var bee, 128, Icons.GreenGlowworm),
                    Column(
                            Space.S,
                            Text(out var intro).Wrapped().Left(),
                            Row(
                                Space.S,
                                Art(out var beeTips, 48, Icons.GreenGlowworm),
                                Amount(out var count, size: TextSize.Heading).Dark()
                            )
                        )
                        .Sized(width: 360)
                ),
                Bar(out var fill, Theme.Primary),
                Text(out var timer),
                Row(
                    Space.L,
                    SecondaryButton(out var feed, Localized("BeeFeed")),
                    PrimaryButton(out var release, "").Out(out Label releaseText)
                )
            )
            .AsLayer(
                frame,
                new BeeEat
                {
                    BeeEatIntro = intro,
                    ShowTips = beeTips,
                    beeCount = count,
                    BeeImg = bee,
                    GreenBee = Icons.GreenGlowworm,
                    RedBee = Icons.RedGlowworm,
                    BeeGREEN = Icons.GreenGlowworm,
                    BeeRED = Icons.RedGlowworm,
                    bar = fill,
                    TimeTips = timer,
                    JiTui = feed,
                    Release = release,
                    releaseText = releaseText,
                    Back = frame.Close,
                    TitleImg = frame.Title.Node.GetInParent<Picture>()!,
                }
            );

    /// <summary>
    /// The tick box is a well with a hidden tick over it, so it opens unticked. The whole stack is
    /// the button, not the tick, since it must take taps while the tick is hidden; the component
    /// receives the button as NoneTips and the tick's node as gou.
    /// </summary>
    [Template(BeeReleaseTips.TemplateName)]
    static Node ReleaseConfirm() =>
        Dialog(
                "",
                out var frame,
                Text(out var intro).Wrapped(),
                Row(
                        Space.S,
                        Stack(48, 48, Art(Skin.Well, 48, 48), Art(Icons.Check, 40).Hidden().As(out var tick))
                            .Tappable(out var notAgain)
                            .WithFingerRoom(),
                        Text(out var notAgainText).Left()
                    )
                    .Named("NotAgain"),
                Row(
                    Space.L,
                    SecondaryButton(out var back, "").Out(out Label backText),
                    PrimaryButton(out var sure, "").Out(out Label sureText)
                )
            )
            .AsLayer(
                frame,
                new BeeReleaseTips
                {
                    BeeTipsTitle = frame.Title,
                    BeeTipsIntro = intro,
                    back = back,
                    backText = backText,
                    Sure = sure,
                    sureText = sureText,
                    NoneTips = notAgain,
                    noneTipsText = notAgainText,
                    gou = tick,
                }
            );

    /// <summary>
    /// Everything shown is fixed when the tree is built, so the component is created with no fields
    /// to fill.
    /// </summary>
    [Template(ExlorMeetMonster.TemplateName)]
    static Node MetMonster() =>
        Dialog(
                Localized("ExplorMeetMonsterTitle"),
                out var frame,
                Art(Icons.Monster, 160),
                Text(Localized("ExplorMeetMonsterDes")).Wrapped()
            )
            .AsLayer(frame, new ExlorMeetMonster());

    /// <summary>
    /// Shared by the stage, the platform and the model holder, so that the three keep the same
    /// height and the drop below stays right for all of them.
    /// </summary>
    const int StageHeight = 424;
    /// <summary>
    /// Works out as 424 / 2 - 98 = 114. Lowering the holder's middle by that much puts it 98 above
    /// the stage's bottom edge, within the 120 of the disc pinned there. Because half the height is
    /// part of the sum, the 98 holds when StageHeight changes, apart from the half that integer
    /// division drops from an odd height.
    /// </summary>
    const int StageDrop = StageHeight / 2 - 98;

    /// <summary>
    /// The platform and the empty model holder are built first, since the component needs
    /// references to both as well as their place in the dialog. The loot cells' own out values are
    /// discarded because Many gathers the same components into the list, and the start button's
    /// begin supplies both the button and the label of its energy cost.
    /// </summary>
    [Template(ExplorLimitChanllenge.TemplateName)]
    static Node Challenge()
    {
        // The platform precedes the models in the stage below, so that the disc lies behind the
        // boss and not over its feet.
        var platform = Stack(
                420,
                StageHeight,
                Art(Skin.Disc, 400, 120).Tinted(Theme.Frame.Lighter(0.2f)).Pin(Anchor.Bottom)
            )
            .Named("Platform")
            .As(out var platformNode);
        // Lowered so that the boss's feet rest on the platform and its head stays below the title ribbon.
        var models = Ui.Node("Models", 420, StageHeight).Pin(Anchor.Center, 0, -StageDrop).As(out var holder);
        // Cancel is the one way out, so the frame has no close button of its own.
        return Dialog(
                "",
                out var frame,
                Stack(420, StageHeight, platform, models),
                // Below the stage, where the boss's model never covers it.
                Outlined(out var countdown, size: TextSize.Heading).Tinted(Theme.Danger),
                Row(
                    Space.S,
                    Heading(out var name),
                    SecondaryButton(out var details, Localized("ExplorLimitMosterSkill")).Small()
                ),
                Caption(Localized("monsterD")),
                Grid(
                    4,
                    120,
                    120,
                    Many(ChallengeLoot, out List<ExploreUniversalRewards> loot, i => RewardCell(out _, 104))
                ),
                Row(
                    Space.S,
                    Grid(FoodSlots, 64, 64, Many(FoodSlots, out List<Picture> buffs, _ => FoodSlot())),
                    FoodButton(out var food)
                ),
                Row(
                    Space.L,
                    SecondaryButton(out var cancel, Localized("ExplorTipCancel")),
                    PriceButton(out var begin, Icons.Energy, Localized("MainLayerHuntNow"))
                )
            )
            .AsLayer(
                frame,
                new ExplorLimitChanllenge
                {
                    title = frame.Title,
                    countTimeText = countdown,
                    bossName = name,
                    begainPhyText = begin.Amount,
                    desButton = details,
                    closeButton = cancel,
                    begainButton = begin.Button,
                    buffButton = food,
                    pageUnit = loot,
                    buffList = buffs,
                    monsterPlatform = platformNode,
                    modelHolder = holder,
                }
            );
    }

    /// <summary>
    /// Hidden is applied after Over, to the icon with its label, so an unused slot shows neither.
    /// The list in Challenge keeps only the Picture; the label's reference is dropped here, so code
    /// that wants to write to it must find it beneath that picture.
    /// </summary>
    static Node FoodSlot() =>
        Art(out var icon, 56).Over(Outlined(out _, size: TextSize.Small).Pin(Anchor.BottomRight, -2, 2)).Hidden();

    /// <summary>
    /// The boss's lore in a bubble over the boss on its challenge, which stays in full view under it: a tip, not a
    /// second pop-up, so its veil is clear and a tap anywhere closes it.
    /// </summary>
    [Template(ExplorBossDesPop.TemplateName)]
    static Node BossDetails()
    {
        // The pivot at the middle of the lower edge holds that edge in place, so a longer text
        // makes the bubble grow upward, away from what is under it. The width is fixed for the
        // text to wrap against. The pivot is set after Pin so that this value is the last one
        // given.
        var root = Veiled(
            out var frame,
            Bubble(Heading(out var name), Text(out var des).Wrapped().Centered())
                .Sized(width: PopupWidth)
                .Named("Tip")
                .Pin(Anchor.Center)
                .Edit<UiRect>(rect => rect.Pivot = new(0.5f, 0))
                .As(out var tip)
        );
        // The frame exists only once Veiled has returned, which is why the tree is kept in root
        // and not chained straight into AsLayer. Only the sprite is replaced; the mask's button
        // stays and is handed over as maskButton.
        frame.Mask.Sprite = Skin.Nothing;
        return root.AsLayer(
            frame,
            new ExplorBossDesPop
            {
                maskButton = frame.MaskButton,
                bossName = name,
                bossDes = des,
                tip = tip,
            }
        );
    }

    /// <summary>
    /// The pictures and the words are fixed, so the close button is the only control that the
    /// component receives.
    /// </summary>
    [Template(ExplorLimiteDes.TemplateName)]
    static Node TimedBossNotes() =>
        Popup(
                Localized("ExplorLimiteDesTitle"),
                out var frame,
                // What the words tell, in pictures: a red glow-worm draws a boss that stays only for a while.
                Well(
                    Row(
                        Space.L,
                        Art(Icons.RedGlowworm, 112),
                        Art(Icons.ArrowRight, 48),
                        Art(Icons.Boss, 112).Over(Art(Icons.Hourglass, 52).Pin(Anchor.BottomRight, 8, -8))
                    )
                ),
                Text(Localized("ExplorLimiteDesContent")).Wrapped()
            )
            .AsLayer(frame, new ExplorLimiteDes { close = frame.Close });
}
