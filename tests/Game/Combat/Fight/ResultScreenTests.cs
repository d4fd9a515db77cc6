using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class ResultScreenTests : FightSceneTest
{
    const int CopperOre = 21011;

    static List<OverPopUnit> Cells => Result.rewardUnitList;

    static IEnumerable<(OverPopUnit.OverPopReward, long)> Shown =>
        Cells.Where(cell => cell.bgButton.Node.Active).Select(cell => (cell.reward.Type, cell.reward.Number));

    static void SetVip(int level) => Records.Of(VIPDataManager._instance)._level = level;

    /// <summary>Enters a fight with a hero, wins it with these rewards and opens the victory's pages.</summary>
    static void OpenVictoryWith(params DropRewardData[] rewards)
    {
        Enter();
        SpawnHero();
        Settlement._all_drop_reward_list.AddRange(rewards);
        GameController.Instance!.Success();
        Result.OpenSuccessLayer();
    }

    [Theory]
    [InlineData(false, 250, 50, 5)]
    [InlineData(true, 500, 100, 10)]
    public void GoldIsShownInItsBaseAndVipSharesAndDoubledUnderLuck(bool doubled, long gold, long vip, long diamonds)
    {
        Enter();
        SetVip(ReadVIPData._instance.Rows.First(row => row.Gold == 20).Level);
        Settlement._is_double_number = doubled;
        Settlement._all_drop_reward_list.AddRange([Reward(DropType.GOLD, 0, 300), Reward(DropType.Diamond, 0, 5)]);
        Result.dex = -1;
        Result.successful = true;
        Result.SetData();
        Assert.Equal(
            [
                (OverPopUnit.OverPopReward.Gold, gold),
                (OverPopUnit.OverPopReward.VipGold, vip),
                (OverPopUnit.OverPopReward.Dimons, diamonds),
            ],
            Shown
        );
        Assert.All(
            Cells.Take(3),
            cell =>
                Assert.Equal(
                    doubled && cell.reward.Type != OverPopUnit.OverPopReward.VipGold,
                    cell.doubleImage.Node.Active
                )
        );
    }

    [Fact]
    public void AHuntSplitsGoldByItsPlayMode()
    {
        Enter();
        SetVip(ReadVIPData._instance.Rows.First(row => row.Gold == 20).Level);
        (MapDataManager._instance._fight_type, HuntingGroundsManager._instance._play_mode) = (FightKind.Hunt, 2);
        Assert.Equal((937L, 62L), OverPop.SplitGold(1000));
    }

    [Theory]
    [InlineData(1, false, 300 * 200 / 220, 1)]
    [InlineData(2, false, 300 * 300 / 320, 1)]
    [InlineData(1, true, 600 * 200 / 220, 2)]
    public void AHuntMarksTheLootItMultipliedButNotItsOnePieceOfEquipment(int mode, bool lucky, long gold, long pieces)
    {
        Enter();
        SetVip(ReadVIPData._instance.Rows.First(row => row.Gold == 20).Level);
        (MapDataManager._instance._fight_type, HuntingGroundsManager._instance._play_mode) = (FightKind.Hunt, mode);
        Settlement._is_double_number = lucky;
        Settlement._all_drop_reward_list.AddRange([Reward(DropType.GOLD, 0, 300), Reward(DropType.Eq, 1001, 1)]);
        Result.dex = -1;
        Result.successful = true;
        Result.SetData();

        var (goldCell, equipCell) = (Cells[0], Cells[2]);
        Assert.Equal((OverPopUnit.OverPopReward.Gold, gold), (goldCell.reward.Type, goldCell.reward.Number));
        Assert.Equal((mode == 1, mode == 2), (goldCell.doubleImage.Node.Active, goldCell.threeImage.Node.Active));
        Assert.Equal((OverPopUnit.OverPopReward.Equip, pieces), (equipCell.reward.Type, equipCell.reward.Number));
        Assert.Equal((lucky, false), (equipCell.doubleImage.Node.Active, equipCell.threeImage.Node.Active));
    }

    [Theory]
    [InlineData(4, 0.4f)]
    [InlineData(12, 1)]
    public void AHuntsBarCountsTheClearsOfItsDifficultyAndIsFullWhenAllAreDone(int clears, float fill)
    {
        Enter();
        var hunts = HuntingGroundsManager._instance;
        (MapDataManager._instance._fight_type, Records.Of(hunts).ClassLevel) = (FightKind.Hunt, 1);
        hunts.ChooseDifficulty(1);
        Records.Of(hunts).huntingGround[1] = clears;
        var needed = ReadHuntingDifficultyData._instance.GetDataByID(1).Number;
        Assert.Equal(10, needed);

        Result.EventTitleShowEnd();
        Seconds(0.5f);
        Assert.Equal(fill, Result.exproImage.Fill, 0.001f);
        Assert.EndsWith($"{Math.Min(clears, needed)}/{needed}", Result.exploProText.Text);
    }

    [Fact]
    public void MoreRewardsThanCellsShowWhatFitsAndEachKindAsItself()
    {
        Enter();
        Result.successful = true;
        Settlement._all_drop_reward_list.Add(Reward(DropType.GOLD, 0, 100));
        for (var i = 0; i < 10; i++)
            Settlement._all_drop_reward_list.Add(Reward(DropType.Eq, 1001, 1));
        Settlement._all_drop_reward_list.Add(Reward(DropType.Chest, 1001, 1, DropRewardData.PartBreak));
        Result.SetData();
        Assert.Equal(9, Shown.Count());
        // Without a VIP level the gold takes one cell.
        Assert.Equal(8, Shown.Count(cell => cell.Item1 == OverPopUnit.OverPopReward.Equip));

        Result.MoveBack();
        Until(() => Result.dex == 2);
        Assert.Equal([(OverPopUnit.OverPopReward.Box, 1L)], Shown);
    }

    // A short row gathers under the middle of the grid, and the first row stays at its top whatever the count.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AShortRowOfRewardsGathersInTheMiddleOfTheGrid(int pieces)
    {
        Enter();
        Result.successful = true;
        Result.showHideLayer.SetActive(true);
        for (var i = 0; i < pieces; i++)
            Settlement._all_drop_reward_list.Add(Reward(DropType.Eq, 1001, 1));
        Result.SetData();
        Seconds(2);

        var grid = Result.rewradObj.Rect().ScreenRect;
        var cells = Cells.Where(cell => cell.bgButton.Node.Active).Select(cell => cell.Node.Rect().ScreenRect).ToList();
        Assert.Equal(pieces, cells.Count);
        var lastRow = cells.Where(cell => Math.Abs(cell.Y - cells.Min(other => other.Y)) < 1).ToList();
        Assert.Equal(grid.X + grid.Width / 2, (lastRow.Min(cell => cell.X) + lastRow.Max(cell => cell.Max.X)) / 2, 1);
        Assert.Equal(grid.Max.Y, cells.Max(cell => cell.Max.Y), 1);
    }

    [Fact]
    public void TheVariantTipCountsTheDaysBonusesAndComesToRestInTheMiddleUnderTheGrid()
    {
        Enter();
        Result.successful = true;
        Result.showHideLayer.SetActive(true);
        Settlement._more_drop_type = 2;
        Records.Of(CurrencyDataManager._instance)._variant_2_more_number = 1;
        Settlement._all_drop_reward_list.Add(Reward(DropType.Material, CopperOre, 1, DropRewardData.VariantBonus));

        Result.SetData();
        Seconds(1);

        Assert.Equal(3, Result.dex);
        Assert.Equal(string.Format("GameOver_specialTips_2".GetText(), "1/3"), Result.specialText.Text);
        var tip = Result.specialObj.Rect().ScreenRect;
        var grid = Result.rewradObj.Rect().ScreenRect;
        Assert.True(Result.specialObj.ActiveInHierarchy);
        Assert.Equal(grid.X + grid.Width / 2, tip.X + tip.Width / 2, 1);
        Assert.True(tip.Max.Y <= grid.Y, $"tip {tip} meets grid {grid}");
    }

    [Fact]
    public void TheStudiosHuntingLineListsEachRewardWithItsCode()
    {
        List<DropRewardData> rewards = [Reward(DropType.GOLD, 0, 500), Reward(DropType.Material, CopperOre, 3)];
        Assert.Equal(("1;0*4;21011", "500;3"), OverPop.HuntLineRewards(rewards));
        Assert.Equal(("", ""), OverPop.HuntLineRewards([]));
    }

    // A lesson gives nothing by design, and its victory says so rather than reading like a fight that earned nothing.
    [Theory]
    [InlineData(20002, true, "GameOverLessonDone")]
    [InlineData(20002, false, "noRewardText")]
    [InlineData(MeadowFight, true, "noRewardText")]
    public void AWonFightWithoutRewardsSaysWhy(int fight, bool won, string text)
    {
        Enter();
        MapDataManager._instance._fight_id = fight;
        Result.successful = won;
        Result.EventRewardTypeText();
        Assert.True(Result.noRewardText.Node.Active);
        Assert.Equal(text.GetText(), Result.noRewardText.Text);
    }

    /// <summary>
    /// The last monster to fall lies in view through the victory's moment and under its pages, with the hero: ahead of
    /// him, or at his side, where the camera that followed him left it past the screen's edge.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(4.2f, 0.5f)]
    [InlineData(-3.2f, 0)]
    public void TheFallenLieInViewWithTheHeroUnderTheResult(float x, float z)
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        var hero = CharacterBase.Required.Node;
        var at = hero.Position + new Vector3(x, 0, z);
        fight.AddMonster(31010, at, Quaternion.Identity, showTitle: false, isClone: false);
        var boar = fight.m_Monsters[^1];
        Until(() => boar.m_IsInit);
        boar.Node.Position = at;
        boar.m_MonsterAnimatorBase.ForceDie();
        Until(() => fight.ClosedIn);
        Seconds(6);
        Assert.True(boar.Node.ActiveInHierarchy, "the fallen boar was taken away before the result");
        var camera = Camera.Main!;
        foreach (var (who, point) in new[] { ("boar", boar.Node.Position), ("hero", hero.Position) })
            Assert.True(
                camera.WorldToViewport(point) is { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f, Z: > 0 },
                $"the {who} stands at {camera.WorldToViewport(point)} of the screen"
            );
        // The whole body as it lies, not only the place it fell from: a fallen boar reaches a body's length from there.
        var across = boar
            .Node.GetAllInChildren<JointedMesh>()
            .SelectMany(static mesh => mesh.WorldPoints)
            .Select(point => camera.WorldToViewport(point).X)
            .ToList();
        Assert.InRange(across.Min(), 0, 1);
        Assert.InRange(across.Max(), 0, 1);
    }

    /// <summary>As the hero falls the monsters stop over him and stay so, and one that fell before him stays down.</summary>
    [Fact]
    public void ADefeatStopsTheMonstersAndTheFallenStayDown()
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        var hero = CharacterBase.Required;
        MonsterBase Boar(float x)
        {
            fight.AddMonster(31010, hero.Node.Position + new Vector3(x, 0, 3), Quaternion.Identity, false, false);
            var boar = fight.m_Monsters[^1];
            Until(() => boar.m_IsInit);
            return boar;
        }
        var (standing, fallen) = (Boar(-1.5f), Boar(1.5f));
        Assert.Equal(2, fight.m_Monsters.Count);
        fallen.m_ActorHealthy.ForceDie();
        Assert.Equal([standing], fight.m_Monsters);
        foreach (var each in fight.m_Characters)
            each.m_ActorHealthy.ForceDie();
        Until(() => fight.ClosedIn);
        Seconds(2);
        Assert.False(fight.m_AIFlag, "the fight did not end in defeat");
        Assert.True(standing.m_AnimatorBase.IsStateName(0, "Idle_1"), "the boar left standing goes on");
        Assert.True(fallen.Node.ActiveInHierarchy, "the fallen boar was taken away");
        Assert.False(fallen.m_AnimatorBase.IsStateName(0, "Idle_1"), "the fallen boar stood up again");
    }

    [Fact]
    public void ADefeatShowsNoRewardAndItsButtonLeavesForTheMainScene()
    {
        Enter();
        SpawnHero();
        Settlement._all_drop_reward_list.Add(Reward(DropType.GOLD, 0, 100));
        var fights = PlayerConfig._instance.PlayerDayFightTime;

        ReadTextConfig._instance.ChangeLanguage(0);
        Result.OpenFailLayer();
        Until(() => Result.noRewardText.Node.ActiveInHierarchy && Result.reciveButton.Interactable);
        // A fight on the board is no hunt, and its title does not call it one.
        Assert.Equal(("战斗失败", "战斗失败"), (Result.huttingFaidText.Text, Result.titleText.Text));
        Assert.Equal(fights + 1, PlayerConfig._instance.PlayerDayFightTime);
        Assert.True(Result.reciveButton.Interactable);
        Assert.Equal("GameOverFaid".GetText(), Result.reciveText.Text);
        ReadTextConfig._instance.ChangeLanguage(4);
        Assert.Empty(Settlement._all_drop_reward_list);

        Result.reciveButton.Invoke();
        Until(() => Scenes.Current == SceneNames.Main);
    }

    [Fact]
    public void AVictoryIsSettledOnceAndItsPagesLeadBackToTheMainScene()
    {
        Enter();
        SpawnHero();
        var gold = Balance.Gold;
        Settlement._all_drop_reward_list.AddRange([
            Reward(DropType.GOLD, 0, 100),
            Reward(DropType.Material, CopperOre, 2, DropRewardData.MonsterMaterial),
        ]);

        GameController.Instance!.Success();
        Result.OpenSuccessLayer();
        Assert.Equal(gold + 100, Balance.Gold);

        Until(() => Result.dex == 0 && Result.reciveButton.Interactable);
        // A new player has no VIP level: the gold shows whole, with no VIP bonus of 0 beside it.
        Assert.Equal([(OverPopUnit.OverPopReward.Gold, 100L)], Shown);
        Result.reciveButton.Invoke();
        Until(() => Result.dex == 1 && Result.reciveButton.Interactable);
        Assert.Equal([(OverPopUnit.OverPopReward.Mat, 2L)], Shown);
        Assert.Equal("GameOverRecive".GetText(), Result.reciveText.Text);
        Result.reciveButton.Invoke();
        Until(() => Scenes.Current == SceneNames.Main);
        Assert.Equal(gold + 100, Balance.Gold);
    }

    [Fact]
    public void ATapWhileAPageTurnsIsKeptAndTurnsOnOnceThePageHasLanded()
    {
        OpenVictoryWith(
            Reward(DropType.GOLD, 0, 100),
            Reward(DropType.Material, CopperOre, 2, DropRewardData.MonsterMaterial),
            Reward(DropType.Material, CopperOre, 1, DropRewardData.PartBreak)
        );
        Until(() => Result.dex == 0 && Result.reciveButton.Interactable);

        Result.reciveButton.Invoke();
        Frames(3);
        Assert.False(Result.reciveButton.Interactable);
        Touch.Tap(new Vector2(360, 900));
        Until(() => Result.dex == 2);
        Until(() => Result.reciveButton.Interactable);
        Frames(30);
        Assert.Equal(2, Result.dex);
    }

    /// <summary>Opens a victory of two pages, and answers where its Continue comes to rest, in the middle at the bottom.</summary>
    static Vector2 OpenTwoPages()
    {
        OpenVictoryWith(
            Reward(DropType.GOLD, 0, 100),
            Reward(DropType.Material, CopperOre, 2, DropRewardData.MonsterMaterial)
        );
        return Touch.CenterOf(Result.reciveButton) with { X = Screen.Size.X / 2 };
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.65f)]
    public void AFingerTappingOnFromTheFightTurnsNoPageUntilItRestsAndThenOneTapTurnsIt(float period)
    {
        // Where Continue comes to rest, in the middle at the bottom: a finger taps there on from the fight, from four
        // times a second to about once and a half, through the banner and long after Continue has lit.
        var point = OpenTwoPages();
        float? lit = null;
        while ((lit is not { } since || Time.Now - since < 3) && Result.dex <= 0)
        {
            Touch.Tap(point);
            Seconds(period - 2 * FrameSeconds);
            if (Result is { dex: 0, showHideLayer.Active: true, reciveButton.Interactable: true })
                lit ??= Time.Now;
        }
        Assert.Equal(0, Result.dex);
        Assert.All(ShownCells(), cell => Assert.Equal(0, cell.Rect().AnchoredPosition.X));

        // It stays up a moment, and its next tap turns the page at once.
        Seconds(TapGuard.RestSeconds);
        Touch.Tap(point);
        Assert.False(Result.reciveButton.Interactable);
        Until(() => Result.dex == 1);
    }

    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(0, 0.5f)]
    [InlineData(0.1f, 0.55f)]
    [InlineData(0.3f, 0.1f)]
    public void TheStrikeKeyMashedOnFromTheFightTurnsNoPageUntilItRestsAndThenOnePressTurnsIt(float held, float up)
    {
        OpenVictoryWith(
            Reward(DropType.GOLD, 0, 100),
            Reward(DropType.Material, CopperOre, 2, DropRewardData.MonsterMaterial)
        );
        // J pressed on from the fall, briefly from four times a second to about once and a half, or held a while and
        // let up briefly, through the banner and long after Continue has lit.
        float? lit = null;
        while ((lit is not { } since || Time.Now - since < 3) && Result.dex <= 0)
        {
            PressKey(Key.J, held);
            Seconds(up - FrameSeconds);
            if (Result is { dex: 0, showHideLayer.Active: true, reciveButton.Interactable: true })
                lit ??= Time.Now;
        }
        Assert.Equal(0, Result.dex);

        // It stays up a moment, and its next press turns one page.
        Seconds(TapGuard.RestSeconds);
        PressKey(Key.J);
        Until(() => Result.dex == 1);
    }

    [Theory]
    [InlineData(FrameSeconds, 0.5f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.4f, 0.6f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void TapsOrStrikesThatSlowFramesSeeLateTurnNoPageWhileTheyGoOnFromTheFight(
        float frame,
        float period,
        bool key
    )
    {
        // On a loaded machine a frame may take half a second: a finger that taps, or a strike key pressed, twice a
        // second reaches the game a frame or more after it moved, each press and release in a frame of its own, so
        // that by the frames the taps come a second apart. The window tells when each happened.
        var point = OpenTwoPages();
        const double Press = 0.05;
        var next = Time.Stopwatch;
        double? lit = null;
        while (lit is not { } since || Time.Stopwatch - since < 3 || InputState.Current.Reports.Count > 0)
        {
            var tapping = lit is not { } from || next < from + 3;
            for (; tapping && next + Press <= Time.Stopwatch; next += period)
            {
                if (key)
                {
                    InputFeed.KeyDown(Key.J, next);
                    InputFeed.KeyUp(Key.J, next + Press);
                }
                else
                {
                    InputFeed.PointerDown(point, InputFeed.Mouse, next);
                    InputFeed.PointerUp(point, InputFeed.Mouse, next + Press);
                }
            }
            GameLoop.Step(frame);
            Assert.True(Result.dex <= 0, "a tap turned the page");
            if (Result is { showHideLayer.Active: true, reciveButton.Interactable: true })
                lit ??= Time.Stopwatch;
        }

        // It stays up a moment, and its next tap or press turns the page at once.
        Seconds(TapGuard.RestSeconds);
        if (key)
            PressKey(Key.J);
        else
            Touch.Tap(point);
        Until(() => Result.dex == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StrikesMashedBeforeAPageCameTurnNoPageHoweverLateSlowFramesSeeThem(bool thenTaps)
    {
        // At two frames a second the window hands over one press and release of J a poll, each stamped when it
        // happened, and each takes two frames to be seen: the strikes mashed until the page came are still being seen
        // long after it lit. Then a finger may tap on twice a second.
        var point = OpenTwoPages();
        const float Frame = 0.5f;
        double? lit = null;
        var nextTap = double.PositiveInfinity;
        while (lit is not { } since || Time.Stopwatch - since < 4 || InputState.Current.Reports.Count > 0)
        {
            var polled = Time.Stopwatch;
            if (lit is null)
            {
                InputFeed.KeyDown(Key.J, polled - 0.3);
                InputFeed.KeyUp(Key.J, polled - 0.25);
            }
            else if (thenTaps && polled >= nextTap && polled - lit < 3)
            {
                InputFeed.PointerDown(point, InputFeed.Mouse, polled - 0.2);
                InputFeed.PointerUp(point, InputFeed.Mouse, polled - 0.15);
                nextTap += 0.5;
            }
            GameLoop.Step(Frame);
            Assert.True(Result.dex <= 0, "a strike from before the page turned it");
            if (Result is { showHideLayer.Active: true, reciveButton.Interactable: true } && lit is null)
                (lit, nextTap) = (Time.Stopwatch, Time.Stopwatch);
        }

        Seconds(TapGuard.RestSeconds);
        PressKey(Key.J);
        Until(() => Result.dex == 1);
    }

    [Fact]
    public void AFingerThatWentDownBeforeContinueTookTapsTurnsNothingWhenItLifts()
    {
        OpenVictoryWith(Reward(DropType.GOLD, 0, 100));
        Until(() => Result.showHideLayer.Active && Result.reciveButton.Node.Rect().AnchoredPosition.X == 0);
        var point = Touch.CenterOf(Result.reciveButton);

        Touch.Down(point);
        Until(() => Result.reciveButton.Interactable);
        Touch.Up(point);
        Seconds(TapGuard.RestSeconds);
        Assert.NotEqual(SceneNames.Main, Scenes.Current);
        Assert.All(ShownCells(), cell => Assert.Equal(0, cell.Rect().AnchoredPosition.X));
        Touch.Tap(point);
        Until(() => Scenes.Current == SceneNames.Main);
    }

    [Theory]
    [InlineData(true, Key.J)]
    [InlineData(false, Key.Enter)]
    public void TheStrikeKeyOrEnterPressesContinueOnlyOnceItHasLit(bool victory, Key key)
    {
        Enter();
        SpawnHero();
        Settlement._all_drop_reward_list.Add(Reward(DropType.GOLD, 0, 100));
        if (victory)
        {
            GameController.Instance!.Success();
            Result.OpenSuccessLayer();
        }
        else
            Result.OpenFailLayer();
        Until(() => Result.showHideLayer.ActiveInHierarchy && Result.reciveButton.Node.Rect().AnchoredPosition.X == 0);
        Assert.False(Result.reciveButton.Interactable);

        // A press while Continue is dark, and a key held down from then until it lights, turn nothing.
        InputFeed.KeyDown(key);
        Frames(1);
        InputFeed.KeyUp(key);
        Frames(3);
        InputFeed.KeyDown(key);
        Until(() => Result.reciveButton.Interactable);
        Frames(2);
        InputFeed.KeyUp(key);
        Seconds(TapGuard.RestSeconds + FrameSeconds);
        Assert.NotEqual(SceneNames.Main, Scenes.Current);

        InputFeed.KeyDown(key);
        Frames(1);
        InputFeed.KeyUp(key);
        Until(() => Scenes.Current == SceneNames.Main);
    }

    /// <summary>
    /// Time crawls over the last blow: the numbers already fading then are gone within a moment of real time, while the
    /// last blow's own, still young, reads on, rather than all of them hanging shrunk in a pile over the fallen.
    /// </summary>
    [Fact]
    public void NumbersFadingAtTheLastBlowGoAtOnceAndTheLastBlowsOwnStays()
    {
        Enter();
        SpawnHero();
        var boar = new Node("Boar").At(CharacterBase.Instance!.Node.Position + new Vector3(2, 0, 0)).Enter();
        var pool = ReduceBlood._instence!;
        for (var blow = 0; blow < 3; blow++)
            pool.ShowBlood(-(70 + blow), boar, ReduceBloodEnum.MonsterOrdinary);
        Until(() => pool.bloodList.Any(cell => cell.IsFading));
        pool.ShowBlood(-110, boar, ReduceBloodEnum.MonsterOrdinary);
        var last = pool.bloodList.Single(cell => cell.isUsing && cell.Age == 0);

        // The fight has ended on that blow, which slows time as a win does.
        GameController.Instance!.m_IsEnd = true;
        Time.Scale = 0.12f;
        Seconds(0.2f);
        Assert.Equal([last], pool.bloodList.Where(cell => cell.isUsing));
        Assert.True(last.IsLegible);
        Time.Scale = 1;
    }

    [Fact]
    public void NoNumberNorBarFloatsOverTheActorsOnceTheResultsPageShows()
    {
        Enter();
        SpawnHero();
        var hero = CharacterBase.Instance!;
        var bar = FightHud.NewBar(BloodType.MonsterBlood)!;
        bar.Node.SetParent(new Node("Boar").At(hero.Node.Position + new Vector3(2, 0, 0)).Enter());
        Settlement._all_drop_reward_list.Add(Reward(DropType.GOLD, 0, 100));
        GameController.Instance!.Success();
        Result.OpenSuccessLayer();
        // The hero heals on through the end banner, as life steal or a fruit's healing goes on doing.
        var healed = 0;
        Until(() =>
        {
            if (Time.Frame % 10 == 0)
                hero.m_ActorHealthy.Add(50);
            healed += ShownNumbers();
            return Result.mask.Node.ActiveInHierarchy;
        });
        Assert.True(healed > 0);
        Assert.Equal(0, ShownNumbers());
        Assert.False(bar.Node.ActiveInHierarchy);

        hero.m_ActorHealthy.Add(50);
        Frames(5);
        Assert.Equal(0, ShownNumbers());

        static int ShownNumbers() =>
            UiScan
                .Run()
                .Count(entry =>
                    entry.Component is Label && entry.Component.Node.GetInParent<ReduceBloodUnit>() is not null
                );
    }

    static IEnumerable<Node> ShownCells() =>
        Cells.Select(cell => cell.bgButton.Node).Where(node => node.ActiveInHierarchy);
}
