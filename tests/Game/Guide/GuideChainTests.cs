/*
 * Runs the guide's chains by calling their steps by number and checks two records of progress
 * after each. Keys is the saved stage of each chain and survives a restart, while the controller's
 * noRecordStep is the position inside the running chain and is lost with it. Many steps act only
 * at the right position, so the tests either walk a chain in order or set both values by hand.
 * Speeches must be closed before what follows them can be seen. Later tests check the speech
 * bubble, the pointer's hand and the input block themselves.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The chains after the first fight, run on the kept guide interface without the screens they point at.</summary>
public sealed class GuideChainTests : GameTest
{
    const string OtherScene = "GuideChainOtherScene";

    /// <summary>
    /// Registers an empty scene, once for the class, so that a test can leave the current scene
    /// without loading real content.
    /// </summary>
    static GuideChainTests() => Resources.Register(OtherScene, () => new SceneDefinition(() => []));

    /// <summary>
    /// The game has already been started by the base constructor. The guide's canvas is entered on
    /// top of the basic interface, and the frames let both come to life before a test reaches for
    /// their instances.
    /// </summary>
    public GuideChainTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        GuideLayouts.KeptCanvas().Enter();
        Frames();
    }

    /// <summary>
    /// Looked up on each use, so after a restart it gives the newly loaded record and not the one
    /// from before. A missing key means that the chain has not begun, which differs from stage 0.
    /// </summary>
    static Dictionary<string, int> Keys => Records.Of(PlayerConfig._instance).GuidSetp;

    static GuideControlor Guide => GuideControlor._instence!;

    /// <summary>
    /// Runs one numbered step without a target or a follow-up; the map number matters just to the
    /// steps that ask for a tile.
    /// </summary>
    static void Step(int step, int mapId = 0) => Guide.StartGuideStep(step, null, null, mapId);

    /// <summary>Taps the speech past its typing and closes it.</summary>
    static void CloseSpeech()
    {
        Seconds(0.1f);
        var speech = GuideSpeakPop.Live!;
        // The number of taps depends on whether the text is still being typed, so it taps until
        // the speech is gone. When a step has shown no speech the loop does not run, and callers
        // may use it either way.
        while (GuideSpeakPop.IsShown)
        {
            Touch.Tap(speech.nextButton);
            Seconds(0.1f);
        }
    }

    [Fact]
    public void TheFirstTileIsOfferedToABeginnerOnlyAndRestartsFromItsFirstPointer()
    {
        Records.Of(Hero)._level = 2;
        Step(1748);
        Assert.False(Keys.ContainsKey("Guide_SelectMap"));
        // A later step of the same chain must not create the key either when the chain was never
        // begun.
        Step(1751);
        Assert.False(Keys.ContainsKey("Guide_SelectMap"));

        Records.Of(Hero)._level = 1;
        Step(1748);
        CloseSpeech();
        Assert.Equal((1, 2), (Keys["Guide_SelectMap"], Guide.noRecordStep));
        Step(1749);
        Assert.Equal((2, 3), (Keys["Guide_SelectMap"], Guide.noRecordStep));
        Assert.True(Guide.maxMask!.Active);

        // Quitting at the exploration pop-up: the position is lost, the pointer is not saved, and the menu's next
        // arrival offers the tile again from its first pointer.
        Restart();
        UseContent();
        UiRoots.Basic().Enter();
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        Assert.False(GuidePointTo.IsMasking);
        // The saved stage is still 2 but the position is gone, so this step must change nothing.
        // The first step then takes the stage back from 2 to 1 and sets the position again.
        Step(1750);
        Assert.Equal(2, Keys["Guide_SelectMap"]);
        Step(1748);
        CloseSpeech();
        Assert.Equal((1, 2), (Keys["Guide_SelectMap"], Guide.noRecordStep));
        // The mask that holds off touches goes by itself after about a second.
        Seconds(1.2f);
        Assert.False(Guide.maxMask!.Active);
    }

    [Fact]
    public void TheTileFightStopsTheGameForItsLessonAndTheSettlementEndsTheChain()
    {
        // Puts the chain where the exploration pop-up would have left it, so that the fight's step
        // finds the stage and position it needs.
        Keys["Guide_SelectMap"] = 3;
        Guide.noRecordStep = 4;
        Step(1751);
        Assert.Equal((4, 5, 0f), (Keys["Guide_SelectMap"], Guide.noRecordStep, Time.Scale));
        CloseSpeech();
        Assert.Equal(1f, Time.Scale);
        // The game clock runs again once the speech is closed, and the mask must be gone within
        // this time.
        Seconds(2.2f);
        Assert.False(Guide.maxMask!.Active);
        // The fight's step is called a second time before the settlement, which must still end the
        // chain at stage 5 with its position cleared.
        Step(1751);
        Step(1752);
        Assert.Equal((5, 0), (Keys["Guide_SelectMap"], Guide.noRecordStep));
    }

    [Fact]
    public void TheBossTileChainNeedsItsPositionAndThenLeadsToTheTaskScreen()
    {
        // Without its position the closing step does nothing; the three steps below bring the
        // position to 4, and the same call then ends the chain.
        Step(1760);
        Assert.False(Keys.ContainsKey("GuideBossShowEnd_Speak"));

        Step(1756);
        Step(1758);
        Step(1759);
        Assert.Equal((2, 4), (Keys["GuideBossShowEnd_Speak"], Guide.noRecordStep));
        Step(1760);
        Assert.Equal(3, Keys["GuideBossShowEnd_Speak"]);
        Assert.Equal(0, Keys["Guide_Jump_Flag"]);
        // The task screen's chain starts by itself a moment after the boss chain ends, with a
        // saved stage of 0 and its own position 1.
        Seconds(0.6f);
        Assert.Equal((0, 1), (Keys["Guide_Goto_TaskPage"], Guide.noRecordStep));
        Step(1774);
        Step(1775);
        Assert.Equal((2, 0), (Keys["Guide_Goto_TaskPage"], Guide.noRecordStep));
        // The position is 0 again, so calling the boss chain's last step once more must not start
        // the task chain anew.
        Step(1760);
        Assert.Equal(0, Guide.noRecordStep);
    }

    [Fact]
    public void TheChapterChainEndsItsPositionSoTheChainsThatNeedNoneCanStart()
    {
        Step(610);
        Assert.Empty(Keys);
        Step(601);
        CloseSpeech();
        // With no board to point at, the chain holds no position that would keep the others waiting.
        Assert.Equal(0, Guide.noRecordStep);
        // Set by hand, as the pointer at a board would have left it; step 610 was refused above
        // without it.
        Guide.noRecordStep = 1;
        Step(610);
        CloseSpeech();
        Assert.Equal((1, 0), (Keys["UnLockChapterGuide"], Guide.noRecordStep));
        Assert.True(Records.Of(MapDataManager._instance)._show_chapter_system);

        // This chain starts from position 0, so it shows that the chapter chain has let go.
        Step(1770, mapId: 3);
        Assert.Equal((0, 1), (Keys["Guide_Explore"], Guide.noRecordStep));
    }

    /// <summary>
    /// The chapter system counts as open after a restart either because chapter 2 is open or
    /// because thirty tiles of chapter 1 are explored. Both cases begin with the lesson unseen and
    /// must end with it seen once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChapterLessonThatNeverShowedComesAfterARestartAndThenOnlyOnce(bool secondChapterOpen)
    {
        if (secondChapterOpen)
            MapDataManager._instance.OpenChapter(2);
        else
            foreach (
                var tile in Records.Of(MapDataManager._instance)._map_list.Where(tile => tile._chapter == 1).Take(30)
            )
                (tile._is_unlock, tile._is_first_Explore) = (true, true);
        RestartWithGuide();
        var saved = Records.Of(MapDataManager._instance);
        Assert.True(saved._open_chapter_system);
        Assert.False(saved._show_chapter_system);
        Assert.False(Keys.ContainsKey("UnLockChapterGuide"));

        Step(601);
        CloseSpeech();
        // Stands in for the board pointer again, without which step 610 would not play the lesson.
        Guide.noRecordStep = 1;
        Step(610);
        CloseSpeech();
        RestartWithGuide();
        Assert.Equal(1, Keys["UnLockChapterGuide"]);
        Assert.True(Records.Of(MapDataManager._instance)._show_chapter_system);
    }

    /// <summary>
    /// A restart takes the interface with it, so the content, the basic interface and the guide's
    /// canvas are set up again in the order used by the constructor.
    /// </summary>
    void RestartWithGuide()
    {
        Restart();
        UseContent();
        UiRoots.Basic().Enter();
        GuideLayouts.KeptCanvas().Enter();
        Frames();
    }

    /// <summary>
    /// Each row gives a step, its map, the key it creates and the stage it should hold. The step is
    /// run twice, since a chain that has been given must neither advance nor start over when its
    /// condition comes again.
    /// </summary>
    [Theory]
    [InlineData(1770, 2, "Guide_Explore", 0)]
    [InlineData(1777, 0, "Guide_Jump_Flag", 1)]
    [InlineData(1778, 0, "Guide_FirstTree", 1)]
    [InlineData(1782, 0, "Guide_Get_NewEquipment", 1)]
    [InlineData(1901, 0, "GuidFighting_FirstChapterBossPass", 0)]
    public void ALaterChainCreatesItsKeyWhenItsOwnConditionComes(int step, int mapId, string key, int stage)
    {
        // The praise after the jump lessons comes only once they are passed.
        if (key == "Guide_Jump_Flag")
            Keys["GuidFighting_Scene"] = 6;
        Step(step, mapId);
        CloseSpeech();
        Assert.Equal(stage, Keys[key]);
        Step(step, mapId);
        CloseSpeech();
        Assert.Equal(stage, Keys[key]);
    }

    // An old fault marked a stomp lesson given up as passed while its tile, which only a won lesson explores, stayed
    // unexplored: such a lesson is played again. A lesson won, whose tile is explored, stays passed.
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 6)]
    public void AStompLessonMarkedPassedWhileItsTileIsUnwonIsPlayedAgain(bool won, int stage)
    {
        const int lessonTile = 1081;
        var tile = MapDataManager._instance.GetDataByID(lessonTile);
        (tile._is_unlock, tile._is_first_Explore) = (true, won);
        Keys["GuidFighting_Scene"] = 6;

        // The tile is unlocked in both cases, so its first exploration alone decides between
        // staying at 6 and going back to 5.
        GuideControlor.ReopenUnwonStompLesson(lessonTile);

        Assert.Equal(stage, Keys["GuidFighting_Scene"]);
    }

    [Fact]
    public void TheTalentStepsGoOnWithoutTheScreensFirstStepAndTheirPositionGatesTheLast()
    {
        // A stage of 2 without a position is a chain broken off in the middle, and the last step
        // leaves it alone. With no key at all the same step runs the chain through to 4 and clears
        // the position.
        Keys["ToTalentButton"] = 2;
        Step(207);
        Assert.Equal(2, Keys["ToTalentButton"]);

        Keys.Remove("ToTalentButton");
        Step(207);
        CloseSpeech();
        Assert.Equal((4, 0), (Keys["ToTalentButton"], Guide.noRecordStep));
    }

    [Fact]
    public void ABattleSkillAlreadyLearnedSkipsTheSkillLesson()
    {
        // Builds the record of a player who has one skill at level 1. Step 800 then goes straight
        // on to the lesson about changing skills, and neither skill lesson leaves a key.
        var skills = Records.Of(RoleBattleManager._instance);
        skills._is_unlock = true;
        skills._all_battle_data[1] = new BattleData { Key = 1, Level = 1 };
        Step(800);
        Assert.Equal(1, Keys["ToChangeSkill"]);
        Assert.False(Keys.ContainsKey("FightSkillInMainScene"));
        Step(710);
        Assert.False(Keys.ContainsKey("FightSkill"));
    }

    [Fact]
    public void ASpeechStandsAsideFromWhatItTalksAboutAndLetsTouchesThroughAsItCloses()
    {
        var speech = GuideSpeakPop.Live!;
        speech.OpenThisLayer("Tap Learn.", () => { }, 1, false, true, null);
        Frames();
        // The resting place, kept so that the checks below can tell whether the bubble has moved.
        var high = speech.movePos.LocalPosition;
        var bubble = speech.movePos.Children[0].UiRect!.ScreenRect;
        // One target starts 2000 to the side and the other 500 above the bubble, so neither
        // overlaps it at first and the bubble has no reason to move.
        var (under, above) = (
            Target(bubble.Center + new Vector2(2000, 0)),
            Target(bubble.Center + new Vector2(0, 500))
        );

        speech.KeepClearOf(above);
        Assert.Equal(high, speech.movePos.LocalPosition);
        // A screen that slides its buttons in under the bubble sends the bubble aside as they arrive.
        speech.KeepClearOf(under);
        Seconds(0.2f);
        Assert.Equal(high, speech.movePos.LocalPosition);
        // A target is 200 by 80, so pinning its corner 100 left of and 40 below the bubble's
        // centre lays it right under the bubble. KeepClearOf is not called again: the speech must
        // notice the arrival on its own.
        under.Pin(Anchor.BottomLeft, bubble.Center.X - 100, bubble.Center.Y - 40);
        Seconds(0.5f);
        Assert.True(speech.movePos.LocalPosition.Y < high.Y);
        Assert.False(speech.movePos.Children[0].UiRect!.ScreenRect.Overlaps(under.UiRect!.ScreenRect));

        // A pointer set up as the bubble shrinks away must find its target uncovered, or it leaves out the dark.
        speech.CloseThisLayer();
        Assert.True(GuideSpeakPop.IsShown);
        // The speech still counts as shown while it shrinks, yet the button behind it must already
        // take touches.
        Assert.True(UiHitTest.Reaches(above, above.UiRect!.ScreenRect.Center));
    }

    [Fact]
    public void APointersHandStaysOnTheScreenBesideATargetAtItsEdge()
    {
        var pointer = GuidePointTo._instence;
        Frames();
        var screen = pointer.Node.UiRect!.ScreenRect;
        // The centre is 50 from both edges of the top right corner and half the size is 36, which
        // leaves a margin of 14, too little for a hand drawn beyond the target.
        var pause = Target(screen.Max - new Vector2(50, 50), 72, 72);
        pointer.PointToObj(pause, 0.04f, true, true);
        Frames();
        var hand = pointer.hande.UiRect!.ScreenRect;
        Assert.True(hand.Max.X <= screen.Max.X + 0.5f && hand.Min.Y >= screen.Min.Y - 0.5f, $"{hand} on {screen}");
        // Staying on the screen is not enough: the hand's left edge must also lie left of the
        // target's right edge, or it would no longer point at the button.
        Assert.True(hand.Min.X < pause.UiRect!.ScreenRect.Max.X, "the hand still stands by the target");
        pointer.CloseThisLayer(true);
    }

    [Fact]
    public void APointerThatLightsADialogLeavesItWholeInSightThoughOnlyItsTargetTakesATouch()
    {
        var pointer = GuidePointTo._instence;
        var dialog = Target(new Vector2(360, 640), 600, 500);
        var back = Kit.Art(Skin.Nothing, 200, 80).Tappable(out _).Pin(Anchor.BottomLeft, 40, 40);
        var hunt = Kit.Art(Skin.Nothing, 200, 80).Tappable(out _).Pin(Anchor.BottomRight, -40, 40);
        dialog.WithChildren(back, hunt);
        Frames();
        pointer.PointToObj(hunt, 0.12f, true, true, litAround: dialog);
        Seconds(0.6f);
        var lit = dialog.UiRect!.ScreenRect;
        // Finds one of the four dark panes around the lit hole by name. Single fails the test if a
        // pane is missing or doubled.
        Rect Pane(string name) => pointer.hole.panes.Single(pane => pane.Name == name).UiRect!.ScreenRect;
        Assert.True(
            Pane("Above").Min.Y >= lit.Max.Y - 1
                && Pane("Below").Max.Y <= lit.Min.Y + 1
                && Pane("Left").Max.X <= lit.Min.X + 1
                && Pane("Right").Min.X >= lit.Max.X - 1,
            $"the dark reaches into the dialog at {lit}"
        );
        Assert.True(UiHitTest.Reaches(hunt, hunt.UiRect!.ScreenRect.Center));
        // No pane covers this button, so a touch on it has to be refused by something other than
        // the dark.
        Assert.False(UiHitTest.Reaches(back, back.UiRect!.ScreenRect.Center));

        // The next pointer at a button alone closes in on the button again.
        pointer.PointToObj(hunt, 0.12f, true, true);
        Seconds(0.6f);
        // The target begins 360 in from the dialog's left edge (600 less 40 less its width of
        // 200), so a hole closed around it brings the left pane far past 100.
        Assert.True(Pane("Left").Max.X > lit.Min.X + 100, "the dark still stands off the dialog");
        pointer.CloseThisLayer(true);
    }

    // A hand without the dark points only at what can be pressed now: a pop-up over its button, such as the rewards
    // that a claim brings, takes it away until it closes, and a button that leaves the screen ends it, so that no
    // stale hand stands over what took the button's place.
    [Fact]
    public void AHandWithoutTheDarkPointsOnlyAtAButtonThatATouchReaches()
    {
        var pointer = GuidePointTo._instence;
        var back = Target(new Vector2(100, 100));
        pointer.PointToObj(back, 0.04f, false, true);
        Frames();
        Assert.True(pointer.hande.Active);

        var popup = Ui.Node("Popup")
            .With(new Canvas { SortingOrder = 50 })
            .WithChildren(Kit.Art(Skin.Nothing).Fill().Blocking())
            .Enter();
        Seconds(0.3f);
        // The lesson goes on while its hand is hidden, which is what lets the hand return when the
        // pop-up closes.
        Assert.Equal((true, false), (pointer.InGuide, pointer.hande.Active));
        popup.Destroy();
        Seconds(0.3f);
        Assert.True(pointer.hande.Active);

        // Switches off the parent and not the button, so the pointer has to notice that a node
        // above its target has gone.
        back.Parent!.SetActive(false);
        Frames(2);
        Assert.Equal((false, false), (pointer.InGuide, pointer.hande.Active));

        // A board pointer, whose hand stands over a tile rather than a button, stays until the lesson closes it.
        pointer.PointToObj(Target(new Vector2(100, 100)), 0.04f, false, true);
        pointer.PointToMap(1011, true);
        Frames(2);
        Assert.True(pointer.InGuide);
    }

    [Fact]
    public void TheWordAfterTheFirstTaskClaimKeepsTheRewardsClaimButtonInSight()
    {
        Keys["Guide_Goto_TaskPage"] = 1;
        Guide.noRecordStep = 2;
        Step(1775);
        ExplorGetReward.Show((ExplorPopType.Dimond, 0, 10));
        // Leaves time for the reward window to arrive and for the bubble to move out of its way.
        Seconds(1.5f);
        var claim = ExplorGetReward.Live!.reciveButton.Node.UiRect!.ScreenRect;
        var bubble = GuideSpeakPop.Live!.BubbleOnScreen;
        // A bubble that is not on the screen gives null, which fails the pattern, so the test
        // cannot pass just because no bubble was shown.
        Assert.True(bubble is { } shown && !shown.Overlaps(claim), $"The bubble {bubble} covers the Claim at {claim}.");
    }

    /// <summary>
    /// Builds a tappable button centred on a screen point, under a canvas and a full cover of its
    /// own. The pin takes the lower left corner, so half the size is subtracted: (100, 100) with
    /// 200 by 80 gives (0, 60). The frames at the end lay it out, so that its screen rectangle can
    /// be read at once.
    /// </summary>
    static Node Target(Vector2 screenPoint, float width = 200, float height = 80)
    {
        var node = Kit.Art(Skin.Nothing, width, height)
            .Tappable(out _)
            .Pin(Anchor.BottomLeft, screenPoint.X - width / 2, screenPoint.Y - height / 2);
        Ui.Node("Targets").With(new Canvas()).WithChildren(Ui.Cover("Screen").WithChildren(node)).Enter();
        Frames();
        return node;
    }

    [Fact]
    public void TheMakeLessonLetsTheForgeChainStartOnceItsPointerHasGone()
    {
        Records.Of(BlacksmithShopManager._instance).Level = 2;
        Step(900);
        Assert.Equal((10, 1), (Keys["SmithMakeEquip"], Guide.noRecordStep));
        CloseSpeech();
        // Closing the speech must clear the position, or the forge chain below would be kept
        // waiting.
        Assert.Equal(0, Guide.noRecordStep);
        Step(900);
        Assert.False(GuideSpeakPop.IsShown);

        // Called twice to show that the repeat leaves the saved stage at 1.
        Step(1201);
        Step(1201);
        Assert.Equal(1, Keys["InBackSmithMake"]);
        Assert.True(UnlockScene.IsShown);
    }

    /// <summary>
    /// With 100 gold the level can be paid and the dark forces the tap; with none, a dark screen
    /// would trap the player before a button that cannot work. The hand, the stage and the position
    /// are the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void TheHeroLessonDarkensTheScreenOnlyForALevelThatTheWalletCanPay(int gold, bool masks)
    {
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        Balance.Gold = gold;
        Step(1753);
        CloseSpeech();
        // The hero screen has to be open before step 1754, whose pointer aims at a button on it.
        PlayerMainLayer._instence.OpenLayer();
        Seconds(1);
        Step(1754);
        CloseSpeech();
        Seconds(0.6f);
        Assert.Equal((1, 2), (Keys["GuideUpgrade_Player"], Guide.noRecordStep));
        Assert.Equal(masks, GuidePointTo.IsMasking);
        Assert.True(GuidePointTo.Live!.hande.Active);

        Step(1755);
        Assert.Equal((2, 0), (Keys["GuideUpgrade_Player"], Guide.noRecordStep));
        Assert.False(GuidePointTo.IsMasking);
    }

    [Fact]
    public void TheMenusInputBlockEndsWithItsTimerOrWithTheScene()
    {
        var (followed, mask) = (0, Guide.maxMask!);
        // The mask belongs to the guide's node. Kept across scenes, it outlives the load, so an
        // inactive mask afterwards means that the block was lifted and not that the node was
        // destroyed.
        Guide.Node.KeepAcrossScenes();
        Scenes.Load(OtherScene);
        Frames();
        MainUIControlor.BlockInputFor(1, () => followed++);
        Assert.True(mask.Active);
        Seconds(1.2f);
        Assert.Equal((false, 1), (mask.Active, followed));

        // A fight started while the block is up gets its touches; the menu's follow-up goes with the menu.
        MainUIControlor.BlockInputFor(1, () => followed++);
        Scenes.Load(OtherScene);
        Frames();
        Assert.False(mask.Active);
        // Longer than the block's own second, so a follow-up that had survived the scene change
        // would have raised the count to 2.
        Seconds(1.2f);
        Assert.Equal((false, 1), (mask.Active, followed));
    }
}
