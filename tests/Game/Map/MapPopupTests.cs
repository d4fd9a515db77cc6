/*
 * Opens the map's pop-ups and screens on the game's content, taps their buttons and compares what
 * they show with the balances and records behind them. The constructor prepares the interface and
 * the current tile, after which each test opens its layer, lets some time pass and then reads it.
 * Several layers are reached through static instances and sell or trade against the shared wallet,
 * larder and tile record, so the order of grant, open and tap matters. Other tests measure text
 * and pictures on the laid-out screen, with half a unit of tolerance.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public sealed class MapPopupTests : GameTest
{
    const int Tile = 1011;
    const int Meat = 4061;

    public MapPopupTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        // The merchant is opened without being told its tile, and its sales are looked up on this
        // one through TileRecord, so both must use the same ID.
        MapDataManager._instance._fight_map_id = Tile;
        Frames();
    }

    /// <summary>
    /// Takes the ID by row, so that the goods are real materials and each index stands for a
    /// different row.
    /// </summary>
    static int Material(int index) => ReadMaterialData._instance.Rows[index].ID;

    /// <summary>
    /// Each offer hands over two of its material, which is why one purchase is checked as 2 held.
    /// </summary>
    static List<EventReward> Goods(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new EventReward(1, Material(i), 2, 2))];

    /// <summary>Buys through the button, then puts the rewards pop-up away.</summary>
    static void Buy(Button button)
    {
        // The waits let the rewards pop-up appear before it is closed and then disappear, so that
        // it does not cover the next button. Without a pop-up the close is skipped.
        Touch.Tap(button);
        Seconds(0.3f);
        ExplorGetReward.Live?.CloseLayer();
        Seconds(0.5f);
    }

    /// <summary>
    /// Looks the record up on each use, so an assertion sees the state after the latest tap.
    /// </summary>
    static MapDaa TileRecord => MapDataManager._instance.GetDataByID(Tile);

    // The Silverback, the tallest of the bosses that glow-worms draw, rises onto the challenge's stage with the top of its
    // head below the title ribbon.
    [Fact]
    public void TheTimedBossStandsWithItsHeadBelowTheTitleRibbon()
    {
        const int Silverback = 32010;
        var tile = new MapDaa { _boss_id = Silverback };
        tile._time_limit_data._is_trigger = true;
        var challenge = ExplorLimitChanllenge._instence;
        challenge.OpenThisLayer(tile, true, false);
        // The boss rises onto the stage, so its height counts only once it has come to rest.
        Seconds(3);

        // Y grows upwards, so the largest Y among the points of the meshes is the top of the head,
        // and the ribbon's own Y is its lower edge.
        var head = challenge
            .monsterlist.SelectMany(model => model.GetAllInChildren<MeshVisual>())
            .SelectMany(visual => visual.WorldPoints)
            .Max(point => point.Y);
        var ribbon = challenge.title.Node.Parent!.Rect().ScreenRect;
        Assert.True(head < ribbon.Y, $"head at {head}, ribbon from {ribbon.Y}");
    }

    [Fact]
    public void TheMerchantChargesWholeGoldAndTheSixthSaleEndsTheShop()
    {
        Wallet.AddGold(10_000, false, true);
        var merchant = ExplorMystery._instence;
        merchant.OpenThisLayer(Goods(6), [.. Enumerable.Repeat(new EventPrice(1, 0, 99.7f, 0), 6)]);
        Seconds(0.5f);
        var gold = Balance.Gold;
        // Five of the six offers are bought, leaving one so that the shop stays open.
        for (var i = 0; i < 5; i++)
            Buy(merchant.rewardUnitList[i].exchangeButton);
        // A price of 99.7 is charged as 99, so five sales cost 495.
        Assert.Equal(gold - 5 * 99, Balance.Gold);
        Assert.Equal(2, Held(Material(0)));
        Assert.False(merchant.rewardUnitList[0].exchangeButton.Interactable);

        // Closed with five sold: the tile keeps the shop and the reopened merchant shows them sold.
        merchant.CloseLayer();
        Seconds(0.5f);
        Assert.False(TileRecord._is_first_Explore);
        merchant = ExplorMystery._instence;
        // The goods and prices passed in are the same as before and say nothing of sales, so the
        // sold state has to come from the tile's record.
        merchant.OpenThisLayer(Goods(6), [.. Enumerable.Repeat(new EventPrice(1, 0, 99.7f, 0), 6)]);
        Seconds(0.5f);
        Assert.False(merchant.rewardUnitList[4].exchangeButton.Interactable);
        Buy(merchant.rewardUnitList[5].exchangeButton);
        // The tile counts as explored only with the sixth sale, which also closes the shop; after
        // five the flag was still false.
        Assert.True(TileRecord._is_first_Explore);
        Assert.False(ExplorMystery.IsShown);
    }

    [Fact]
    public void TheMerchantSellsNothingToAPlayerShortOfGold()
    {
        Balance.Gold = 50;
        var merchant = ExplorMystery._instence;
        merchant.OpenThisLayer(Goods(1), [new EventPrice(1, 0, 100, 0)]);
        Seconds(0.5f);
        // Taps directly instead of calling Buy, as a refused purchase has no rewards to put away.
        Touch.Tap(merchant.rewardUnitList[0].exchangeButton);
        Assert.Equal((50, 0), (Balance.Gold, Held(Material(0))));
        // The refusal must also leave the tile's list of sold offers empty, or the offer would be
        // lost to a player who returns with enough gold.
        Assert.Empty(TileRecord._shop_used_index);
    }

    [Fact]
    public void FoodPaidToThePeddlerIsHandedOverNotEaten()
    {
        var food = FoodDataManager._instance;
        food.AddFood(Meat, 3, AddEquipWay.None);
        // Eating could show as a new buff, so the count is taken before the trade and must be the
        // same after it.
        var buffs = Records.Of(food)._buff_list.Count;
        var peddler = ExplorExchangeMat._instence;
        // Both offers cost 3 of the same food and the larder holds exactly 3, so the first trade
        // leaves the second out of reach.
        peddler.OpenThisLayer(Goods(2), [new EventPrice(3, Meat, 3, 0), new EventPrice(3, Meat, 3, 0)]);
        Seconds(0.5f);
        Assert.Equal("3/3", peddler._exchangeUnit[0].buttonNedNumber.Text);
        Buy(peddler._exchangeUnit[0].exchangeButton);
        Assert.Equal(0, food.GetFoodNumber(Meat));
        Assert.Equal(buffs, Records.Of(food)._buff_list.Count);
        Assert.Equal(2, Held(Material(0)));

        // Now short of the price: the second offer shows 0/3 and cannot be traded.
        Assert.Equal("0/3", peddler._exchangeUnit[1].buttonNedNumber.Text);
        Assert.False(peddler._exchangeUnit[1].exchangeButton.Interactable);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void TheMerchantAndThePeddlerAreSentAwayByAOneLineButton(int language)
    {
        // The language is set before the pop-ups open, so that they are filled with its words.
        ReadTextConfig._instance.ChangeLanguage(language);
        ExplorMystery._instence.OpenThisLayer(Goods(1), [new EventPrice(1, 0, 100, 0)]);
        ExplorExchangeMat._instence.OpenThisLayer(Goods(1), [new EventPrice(3, Meat, 3, 0)]);
        Seconds(0.5f);
        foreach (
            var words in new[]
            {
                ExplorMystery._instence.cancelButtonText,
                ExplorExchangeMat._instence.cancelButtonText,
            }
        )
            Assert.True(words.PreferredWidth <= words.Rect.Width + 0.5f, $"\"{words.Text}\" needs a second line");
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void TheNestsReleaseButtonSaysWhatItDoesOnOneLine(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        BeeEat._instance.OpenThisLayer(Tile, true);
        Seconds(0.5f);
        var words = BeeEat._instance.releaseText;
        // The button's words are measured as they stand in the opened layer, in each language of
        // the options.
        Assert.True(words.PreferredWidth <= words.Rect.Width + 0.5f, $"\"{words.Text}\" needs a second line");
    }

    [Theory]
    [InlineData(509, true)]
    [InlineData(499, false)]
    public void TheDevilAsksForTheHerosEvasionInTenths(int evasion, bool agreed)
    {
        var hero = Hero.GetRoleData(1, 1) with { EvasionRate = evasion };
        // The hero's figure is in tenths of the unit that is asked for: 509 is 50.9 and meets 50,
        // while 499 falls just short and must not be rounded up to it.
        Assert.Equal(agreed, BlessingAttribute.HeroValue(hero, BlessingAttribute.EvasionRate) >= 50);
    }

    [Fact]
    public void BlessingsShowAttackAsAttackAndHealthAsHealth()
    {
        Assert.Equal("基础属性1名称".GetText("基础属性名称"), BlessingAttribute.Name(BlessingAttribute.Attack));
        Assert.Equal("基础属性0名称".GetText("基础属性名称"), BlessingAttribute.Name(BlessingAttribute.Health));
        // A blessing's number is not the number in its text key: 13 reads the key with 2.
        Assert.Equal("基础属性2名称".GetText("基础属性名称"), BlessingAttribute.Name(13));
    }

    [Fact]
    public void TheDevilsTradeMovesBothMapBuffs()
    {
        var devil = ExplorDevilAngel._instence;
        devil.OpenThisLayer(
            [new EventReward(BlessingAttribute.Attack, 0, 5, 5)],
            [new EventPrice(BlessingAttribute.Health, 0, 1, 0)]
        );
        Seconds(0.5f);
        Touch.Tap(devil.agreeButton);
        var buffs = Records.Of(MapDataManager._instance)._map_buff_list;
        // The reward is added and the price is taken away: attack gains 5 and health, starting
        // from nothing, goes to -1.
        Assert.Equal((5f, -1f), (buffs[BlessingAttribute.Attack], buffs[BlessingAttribute.Health]));
        Assert.Equal("+5.00", devil.two_addNumber.Text);
    }

    /// <summary>
    /// Minutes and seconds are padded to two digits, as in 247 = 4 × 60 + 7. Part of a second is
    /// dropped, so 0.5 reads as zero, and a time already past is held at zero instead of showing a
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(247, "04:07")]
    [InlineData(60, "01:00")]
    [InlineData(0.5, "00:00")]
    [InlineData(-3, "00:00")]
    public void TheHiveTimerReadsZeroOnlyWhenTheTimeIsUp(double seconds, string shown) =>
        Assert.Equal(shown, HiveTimer.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void AFeatureLineKeepsTheWordsAfterItsColouredPart()
    {
        Records.Of(HuntingGroundsManager._instance).level = 2;
        var scene = UnlockScene.instance;
        scene.OpenThisLayer(new UserStruct { _reward_list = [new UserReward(10, 0, 1)] }, null);
        // Asterisks enclose the coloured words, so the split gives the text before, the coloured
        // part and the text after. A line built from the first two alone would lose its ending.
        var parts = "jingjinandu02".GetText().Split('*');
        Assert.Equal(parts[0] + ToolControler.TextColor("58D7A9", parts[1]) + parts[2], scene.functionLines[0].Text);
    }

    [Fact]
    public void AFeaturesPresentationPlaysItsCaption()
    {
        var scene = UnlockScene.instance;
        scene.OpenThisLayer(10, null);
        Seconds(1);
        // The caption's state is looked for at index 1 of the animator, one second in, while it
        // should be playing.
        Assert.True(scene.animUlock.Current(1).IsName(UnlockScene.MapState));
        Assert.Equal("GuideUnlockMake".GetText(), scene.unlockNewMap.Text);
    }

    [Fact]
    public void TheBlackMarketsRefreshesCostMoreEachTimeAndRunOut()
    {
        Wallet.AddDiamond(1000, false, AddDimondType.None);
        var market = BlackMarketDataManager._instance;
        market.Open();
        var screen = BlackSupMakt._instance;
        screen.openThisLayer();
        Seconds(0.5f);
        var diamonds = Balance.Diamond;
        // The price on show before a tap must be what that tap takes. The expected balance is
        // lowered along the way, by 350 in all, which the 1000 diamonds granted above cover.
        foreach (var price in (int[])[50, 100, 200])
        {
            Assert.Equal($"{price}", screen.costNum.Text);
            Touch.Tap(screen.RefreshBtn);
            Assert.Equal(diamonds -= price, Balance.Diamond);
        }
        Assert.Equal(0, Records.Of(market).RefreshTime);
        // After the third refresh none are left, and the button goes dead although diamonds
        // remain.
        Assert.False(screen.RefreshBtn.Interactable);
    }

    [Fact]
    public void TheMonsterPickerLightsOnlyTheChosenTab()
    {
        var picker = ExplorMonster._instance;
        picker.OpenLayer();
        Seconds(0.3f);
        Touch.Tap(picker.tabButtons[1]);
        Seconds(0.3f);
        // A tab reads lit by its picture or by the cover laid over it.
        bool Lit(Picture tab) =>
            tab.Sprite == picker.litTab || tab.Node.Find("Selected") is { ActiveInHierarchy: true };
        // Comparing all the tabs at once also catches one that stayed lit from before the tap.
        Assert.Equal([false, true, false], picker.tabBackgrounds.Select(Lit));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AMonsterCardLinesUpItsPortraitAndLeavesNoGapUnderItsName(int language)
    {
        // The two cards differ in the length of their names, the turtle's taking two lines, which
        // is what could push portrait and name out of line.
        const int Boar = 31010;
        const int AncientVolcanoTurtle = 32212;
        ReadTextConfig._instance.ChangeLanguage(language);
        var picker = ExplorMonster._instance;
        picker.OpenLayer();
        Seconds(0.3f);
        var cells = new[] { Boar, AncientVolcanoTurtle }
            .Select(id =>
            {
                // Each card is copied from the picker's own template into its first list, so it
                // gets the layout that the player sees.
                var cell = picker.monsterCell.Copy(picker.generateNodes[0]).Require<ExplorSetData>();
                cell.Node.SetActive(true);
                cell.SetHuntingData(id);
                return cell;
            })
            .ToList();
        // The layout needs to settle before the rectangles are read.
        Frames(2);

        static Rect Screen(Node node) => node.Rect().ScreenRect;
        var (boar, turtle) = (cells[0], cells[1]);
        // Portraits are compared by their lower edge and names by their centre, so a longer name
        // may not shift either.
        Assert.Equal(Screen(boar.monster_icon.Node).Y, Screen(turtle.monster_icon.Node).Y, 0.5f);
        Assert.Equal(Screen(boar.monster_name.Node).Center.Y, Screen(turtle.monster_name.Node).Center.Y, 0.5f);
        var (card, name) = (Screen(turtle.Node), Screen(turtle.monster_name.Node));
        var (box, words) = (turtle.monster_name.Rect.Rect, turtle.monster_name.TextBox);
        Assert.True(words.Y >= box.Y - 0.5f && words.Max.Y <= box.Max.Y + 0.5f, $"{words} runs out of {box}");
        // The card's own padding, and no more, lies under the two lines of the name.
        var scale = card.Width / turtle.Node.Rect().Width;
        // Dividing by the scale turns the gap from screen units into the card's own, in which
        // Space.M is given. The lower limit of 0 keeps the name from hanging out below the card.
        Assert.InRange((name.Y - card.Y) / scale, 0, Space.M + 0.5f);
    }

    [Fact]
    public void TheChapterScreenOffersEveryProgressChestTheLastOneToo()
    {
        ChapterLayer.GetInstence.OpenThisLayer();
        // Only active chests count, so one that exists but is hidden, such as the last at 100,
        // would be missing from the list.
        var chests = ChapterLayer.GetInstence.chapterUnitList[0].chapterRewardList.FindAll(chest => chest.Node.Active);
        Assert.Equal([20, 40, 60, 80, 100], chests.Select(chest => chest.rewardPro));
    }

    [Fact]
    public void AReachedProgressChestShowsARedPointUntilItIsClaimed()
    {
        // Twenty-eight explored tiles of chapter 1 are enough for the first chest, at 20, but not
        // for the second, at 40, so the test sees both sides of the limit.
        foreach (var tile in Records.Of(MapDataManager._instance)._map_list.Where(tile => tile._chapter == 1).Take(28))
            (tile._is_unlock, tile._is_first_Explore) = (true, true);
        PlayerConfig._instance.AddChangeGuideSetp("UnLockChapterGuide", 1);
        ChapterLayer.GetInstence.OpenThisLayer();
        Seconds(0.5f);
        var chests = ChapterLayer.GetInstence.chapterUnitList[0].chapterRewardList;
        Assert.Equal([true, false], chests.Take(2).Select(chest => chest.redPoint!.Active));

        Touch.Tap(chests[0].bgButton);
        Seconds(0.3f);
        // The point has to go out on the open screen, without opening it again.
        Assert.False(chests[0].redPoint!.Active);
    }

    [Fact]
    public void TheChapterScreenCountsExperienceTowardsTheNextLevelAsTheTopBarDoes()
    {
        var account = Records.Of(UserDataManager._instance);
        (account.Level, account.Exp) = (19, 388);
        ChapterLayer.GetInstence.OpenThisLayer();
        // At level 19 the experience is measured against the row of level 20, the one being worked
        // towards.
        var needed = ReadUserData._instance.GetRoleDataByLevel(20).Exp;
        // If both rows asked for the same amount, the checks below could not tell which one the
        // screen had used.
        Assert.NotEqual(needed, ReadUserData._instance.GetRoleDataByLevel(19).Exp);
        Assert.Equal($"388/{Figures.Amount(needed)}", ChapterLayer.GetInstence.leveProText.Text);
        // The bar fills by the same fraction that the text shows, compared to four decimal places.
        Assert.Equal(388f / needed, ChapterLayer.GetInstence.levelProImage.Fill, 4);
    }
}
