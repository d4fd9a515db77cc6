using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public sealed class GuideTests : GameTest
{
    static Dictionary<string, int> Keys => Records.Of(PlayerConfig._instance).GuidSetp;

    static GuideControlor Guide() => GuideControlor._instence ?? NotDesCavas.Holder.Add(new GuideControlor());

    [Theory]
    // A button of 80 by 80 on a 1280 high screen: the hole just takes in its corners, plus the margin.
    [InlineData(80, 80, 0.2f, 0.0542f)]
    // A caller's size already smaller than the fit is kept.
    [InlineData(80, 80, 0.04f, 0.04f)]
    [InlineData(600, 120, 0.2f, 0.2f)]
    // A target that is not laid out keeps the caller's size.
    [InlineData(0, 0, 0.12f, 0.12f)]
    public void A_round_guide_hole_fits_its_target(float width, float height, float most, float scale) =>
        Assert.Equal(scale, GuideMaskHole.RoundScaleFor(new(width, height), 1280, most), 0.0005f);

    [Theory]
    // A recipe row of 300 by 100 on a 720 by 1280 screen: a rounded rectangle with the margin on each side; a tall
    // target the same way.
    [InlineData(300, 100, 0.2f, 325.6f / 720, 125.6f / 1280)]
    [InlineData(100, 300, 0.2f, 125.6f / 720, 325.6f / 1280)]
    // Beyond the round hole's reach (0.2 of twice the height, 512) a side stops at the target's own length, and the
    // margin of the other side shrinks with it, so that the rim is as wide all round.
    [InlineData(600, 120, 0.2f, 600f / 720, 120f / 1280)]
    [InlineData(500, 100, 0.2f, 512f / 720, 112f / 1280)]
    // A large card about as wide as high: a circle round its corners would wash out the words beside it.
    [InlineData(170, 215, 0.14f, 195.6f / 720, 240.6f / 1280)]
    public void A_long_guide_target_gets_a_rounded_rectangle_of_its_shape(
        float width,
        float height,
        float most,
        float across,
        float up
    )
    {
        var (gotAcross, gotUp) = GuideMaskHole.LongScaleFor(new(width, height), new(720, 1280), most)!.Value;
        Assert.Equal(
            (across, up),
            (gotAcross, gotUp),
            (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) < 1e-4f
        );
    }

    [Theory]
    [InlineData(80, 80)]
    [InlineData(100, 140)]
    [InlineData(0, 0)]
    public void A_squarish_guide_target_keeps_a_round_hole(float width, float height) =>
        Assert.Null(GuideMaskHole.LongScaleFor(new(width, height), new(720, 1280), 0.2f));

    [Fact]
    public void OutGuideFinishesTheMainChainsAndTheQueriesFollowTheSceneKey()
    {
        Assert.False(GuideControlor.IsFinishMainGuide());
        Assert.False(GuideControlor.IsFinish_OldMainGuide());
        GuideControlor.OutGuide();
        Assert.Equal(10, Keys.Count);
        Assert.True(GuideControlor.IsFinishMainGuide());
        Assert.True(GuideControlor.IsFinish_OldMainGuide());
        Keys["GuidFighting_Scene"] = 3;
        Assert.False(GuideControlor.IsFinish_OldMainGuide());
    }

    [Fact]
    public void TheFirstFightSavesItsStagesAndSurvivesARestartInTheMiddle()
    {
        var guide = Guide();
        guide.StartGuideStep(1704, null, null, 0);
        Assert.Equal(2, Keys["NewGuide_Fight"]);
        Assert.Equal(1, guide.noRecordStep);

        // Quitting here: the stage is saved, the position is not, so the fight's start runs the step again.
        Restart();
        guide = Guide();
        Assert.Equal(2, PlayerConfig._instance.GuideStep["NewGuide_Fight"]);
        Assert.Equal(0, guide.noRecordStep);
        guide.StartGuideStep(1799, null, null, 0);
        Assert.Equal(2, Keys["NewGuide_Fight"]);

        guide.StartGuideStep(1704, null, null, 0);
        guide.StartGuideStep(1799, null, null, 0);
        Assert.Equal(3, Keys["NewGuide_Fight"]);
        Assert.Equal(2, Keys["MainStep"]);
        Assert.Equal(0, guide.noRecordStep);
        guide.StartGuideStep(1704, null, null, 0);
        Assert.Equal(3, Keys["NewGuide_Fight"]);
    }

    [Fact]
    public void TheFightEndActsOnceAndUnlistedStepsChangeNothing()
    {
        var guide = Guide();
        foreach (var step in (int[])[1, 2, 3, 7, 8, 101, 305, 1000, 1001, 1703, 1800])
            guide.StartGuideStep(step, null, null, 0);
        Assert.Empty(Keys);
        Assert.Equal(0, guide.noRecordStep);

        Keys["GuidFighting_Scene"] = 4;
        guide.noRecordStep = 1;
        guide.StartGuideStep(1799, null, null, 0);
        Assert.Equal(5, Keys["GuidFighting_Scene"]);

        guide.StartGuideStep(1789, null, null, 0);
        Assert.Equal(0, guide.noRecordStep);
    }

    [Fact]
    public void TheThirdSwipeUnhooksTheSwipeCounter()
    {
        var guide = Guide();
        guide.TouchAction += guide.CheckTouch;
        for (var i = 0; i < 5; i++)
            guide.PlayerTouchScreen();
        Assert.Equal(3, guide.guideTouchCount);
        Assert.Null(guide.TouchAction);
    }
}

public sealed class GuideWidgetTests : GameTest
{
    public GuideWidgetTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        GuideLayouts.KeptCanvas().Enter();
        Frames();
    }

    static GuideSpeakPop Speech => GuideSpeakPop.Live!;

    [Fact]
    public void ATapCompletesTheSpeechTheNextGoesOnAndAThirdDoesNothing()
    {
        var (typed, went) = (0, 0);
        Speech.OpenThisLayer("Swipe across the screen to walk.", () => went++, 1, false, true, () => typed++);
        Frames(6);
        Assert.NotEqual("Swipe across the screen to walk.", Speech.speakText.Text);
        Touch.Tap(Speech.nextButton);
        Assert.Equal(("Swipe across the screen to walk.", 1, 0), (Speech.speakText.Text, typed, went));
        Touch.Tap(Speech.nextButton);
        Touch.Tap(Speech.nextButton);
        Assert.Equal((1, 1), (typed, went));
    }

    [Theory]
    [InlineData(Key.J)]
    [InlineData(Key.Enter)]
    public void TheStrikeKeyOrEnterCompletesTheSpeechAndThenGoesOn(Key key)
    {
        var (typed, went) = (0, 0);
        Speech.OpenThisLayer("A hit! Strike again and again.", () => went++, 1, false, true, () => typed++);
        Frames(6);
        void Press()
        {
            InputFeed.KeyDown(key);
            Frames(1);
            InputFeed.KeyUp(key);
            Frames(3);
        }
        Press();
        Assert.Equal((1, 0), (typed, went));
        Press();
        Assert.Equal((1, 1), (typed, went));
    }

    [Fact]
    public void TheBubblePopsInWithItsFirstLetterAndTypesOneMoreEveryThirdFrame()
    {
        var typed = 0;
        Speech.OpenThisLayer("Walk on.", null, 1, false, true, () => typed++);
        // What the bubble shows as it opens, and in each frame after.
        var shown = new List<string> { Speech.speakText.Text };
        for (var frame = 1; frame < 24; frame++)
        {
            Frames(1);
            shown.Add(Speech.speakText.Text);
        }
        string[] letters = ["W", "Wa", "Wal", "Walk", "Walk ", "Walk o", "Walk on", "Walk on."];
        Assert.Equal(letters.SelectMany(text => Enumerable.Repeat(text, 3)), shown);
        Assert.Equal(0, typed);
        Frames(1);
        Assert.Equal(1, typed);
    }

    // One tap never both completes the words and goes on: not two fingers lifted in the same frame, and not a finger
    // that went down while the words were coming and lifts once they are out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapThatBeganOnAHalfTypedSpeechOnlyCompletesIt(bool twoFingersAtOnce)
    {
        const string words = "Swipe across the screen to walk.";
        var went = 0;
        Speech.OpenThisLayer(words, () => went++, 1, false, true, null);
        Frames(6);
        var at = Touch.CenterOf(Speech.nextButton);
        if (twoFingersAtOnce)
        {
            InputFeed.PointerDown(at, 1);
            InputFeed.PointerDown(at, 2);
            Frames(1);
            InputFeed.PointerUp(at, 1);
            InputFeed.PointerUp(at, 2);
            Frames(1);
        }
        else
        {
            Touch.Down(at);
            Frames(words.Length * 3 + 6);
            Assert.Equal(words, Speech.speakText.Text);
            Touch.Up(at);
        }
        Assert.Equal((words, 0), (Speech.speakText.Text, went));
        Touch.Tap(Speech.nextButton);
        Assert.Equal(1, went);
    }

    [Fact]
    public void TheFirstFightWaitsForItsSpeechThenCountsSwipes()
    {
        var guide = GuideControlor._instence!;
        guide.StartGuideStep(1704, null, null, 0);
        Assert.True(GuideSpeakPop.IsShown);
        Touch.Tap(Speech.nextButton);
        Touch.Tap(Speech.nextButton);
        Seconds(0.5f);
        Assert.False(GuideSpeakPop.IsShown);
        Assert.True(GuideTipPop._instence!.residentTips.Active);
        Assert.True(GuideHand._instance!.upDownHandObj.Active);
        for (var i = 0; i < 3; i++)
            guide.PlayerTouchScreen();
        Assert.Equal("Senseguide_Tip_4_1".GetText(), GuideTipPop._instence.showTips.Text);

        guide.StartGuideStep(1799, null, null, 0);
        Assert.False(GuideTipPop._instence.residentTips.Active);
        Assert.Equal(3, PlayerConfig._instance.GuideStep["NewGuide_Fight"]);
    }

    [Theory]
    [InlineData(2, "Senseguide_Map_5_1_Button", "Senseguide_Tip_5_1_Button")]
    [InlineData(PlayerControl.MergedMode, "Senseguide_Map_5_1", "Senseguide_Tip_5_1")]
    public void TheJumpLessonTellsOfTheJumpButtonUnlessTheControlIsMerged(int mode, string line, string tip)
    {
        PlayerConfig._instance.TokeMode = mode;
        GuideControlor._instence!.StartGuideStep(1705, null, null, 0);
        Touch.Tap(Speech.nextButton);
        Assert.Equal(line.GetText(), Speech.speakText.Text);
        Touch.Tap(Speech.nextButton);
        Seconds(0.5f);
        Assert.Equal(tip.GetText(), GuideTipPop._instence!.showTips.Text);
    }

    [Fact]
    public void MarkersOverObjectsSideBySideStandInRowsAndMoveUpWhenAnOlderGoes()
    {
        new Node("Camera").Tagged(Camera.MainTag).At(0, 17, -17).Turned(40, 0, 0).With(new Camera()).Enter();
        var tips = GuideTipPop._instence!;
        // Three fruits in a heap and one far off; a fourth in the heap finds every row taken.
        var fruit = MeshBuilder.Make(m => m.Ball(0.6f, Color.White));
        Node Fruit(string name, float x) =>
            new Node(name)
                .At(x, 0, 0)
                .WithChildren(new Node("Model").At(0, 1, 0).With(new MeshVisual { Mesh = fruit }));
        var (first, beside, third, apart, fourth) = (
            Fruit("A", 0),
            Fruit("B", 0.5f),
            Fruit("C", -0.5f),
            Fruit("D", 8),
            Fruit("E", 0.2f)
        );
        foreach (var target in new[] { first, beside, third, apart, fourth })
        {
            target.Enter();
            tips.AddTipsToGameObject(target);
        }
        Frames(2);
        TipsNode MarkerOf(Node target) => tips!.tipsDic.Single(pair => pair.Value == target).Key;
        bool Shown(Node target) => MarkerOf(target).Node.GetOrAdd<UiGroup>().Alpha > 0;
        float Y(Node target) => MarkerOf(target).Node.Rect()!.AnchoredPosition.Y;
        Assert.Equal(
            (true, true, true, true, false),
            (Shown(first), Shown(beside), Shown(third), Shown(apart), Shown(fourth))
        );
        // The heap's markers stand one over the other, clear of each other.
        var height = MarkerOf(first).Node.Rect()!.Height;
        Assert.True(height > 0);
        Assert.True(Y(beside) - Y(first) > height && Y(third) - Y(beside) > height);
        Assert.Equal(Y(first), Y(apart), 1);
        // A "Target" stands just over its object's head, where the one in front of it cannot take it for its own,
        // and one that climbs goes higher still, leaving the object in sight.
        var parent = MarkerOf(first).Node.Parent!;
        var head = MarkerOf(first).TopOf(Camera.Main!, parent)!.Value;
        Assert.InRange(Y(first) - height / 2 - head, 0, 2 * height);
        Assert.True(Y(beside) - height / 2 > MarkerOf(beside).TopOf(Camera.Main!, parent));

        first.Destroy();
        Frames(2);
        Assert.Equal(4, tips.tipsDic.Count);
        Assert.Equal((true, true, true, true), (Shown(beside), Shown(third), Shown(apart), Shown(fourth)));
        Assert.Equal(Y(apart), Y(beside), 1);
    }

    [Fact]
    public void ThreeStepsFinishThePracticeAndAskForTheNextStep()
    {
        var practice = GuideTask._instence!;
        practice.OpenThisLayer(0);
        practice.AddJumpTime();
        Assert.Equal(0, practice.moveNumber);
        practice.AddMoveTime();
        practice.AddMoveTime();
        Assert.True(practice.showHideLayer.Active);
        practice.AddMoveTime();
        Assert.False(practice.showHideLayer.Active);
        Assert.False(practice.isMove);
        Assert.True(practice.taskProUnit.All(mark => mark.gougou.Active));
    }
}
