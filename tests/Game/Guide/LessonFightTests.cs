using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The lessons that the guide gives inside the first fights, in the real fight scenes.</summary>
public sealed class LessonFightTests : FightSceneTest
{
    const int FirstTileFight = 199999;
    const int JumpLesson = 20001;
    const int StompLesson = 20002;

    static Dictionary<string, int> Keys => Records.Of(PlayerConfig._instance).GuidSetp;

    static void EnterWithGuide(int fight)
    {
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        Enter(FightKind.Normal, fight);
        StartLevel();
    }

    /// <summary>Starts a jump lesson and taps its speech and its page away.</summary>
    static CharacterBase StartJumpLesson(int fight)
    {
        Keys["GuidFighting_Scene"] = fight == JumpLesson ? 4 : 5;
        if (fight == StompLesson)
            Keys["Open_BigJump"] = 1;
        EnterWithGuide(fight);
        Until(() => GuideSpeakPop.IsShown, withinSeconds: 5);
        while (GuideSpeakPop.IsShown)
        {
            Touch.Tap(GuideSpeakPop.Live!.nextButton);
            Seconds(0.3f);
        }
        if (GuieVidioPop.IsShown)
            GuieVidioPop.Live!.OnCloseButton();
        Seconds(1);
        return CharacterBase.Required;
    }

    static string Hint => GuideTipPop._instence!.showTips.Text;

    static bool HandShows => GuideHand._instance!.upDownHandObj.ActiveInHierarchy;

    // The first tile's lesson of quick taps says "a hit!": it comes with the first blow that lands, not with the
    // stagger that many blows later bring.
    [Fact]
    public void TheQuickTapLessonComesWithTheFirstBlowThatLands()
    {
        Keys["Guide_SelectMap"] = 3;
        EnterWithGuide(FirstTileFight);
        GuideControlor._instence!.noRecordStep = 4;
        Until(() => GameController.Instance!.m_Monsters.Exists(each => each.m_IsInit), withinSeconds: 10);
        var monster = GameController.Instance!.m_Monsters.Find(each => each.m_IsInit)!;
        Assert.False(GuideSpeakPop.IsShown);

        monster.m_ActorHealthy.Decrease(new Hit(1, CharacterBase.Required.Node, monster.Node.Position), false, 0);
        Frames(2);

        Assert.True(GuideSpeakPop.IsShown);
        Assert.Equal((4, 0f), (Keys["Guide_SelectMap"], Time.Scale));
    }

    // A tap on the jump button jumps nowhere, since a jump is a drag of the button: the stomp lesson says so in its
    // hint and its hand, and a tap during it is answered at once with the cue to drag.
    [Fact]
    public void ATapOnTheJumpButtonInTheStompLessonShowsThatTheButtonIsDragged()
    {
        var hero = StartJumpLesson(StompLesson);
        Assert.Equal(StompHint(0), Hint);
        Assert.True(HandShows);
        var button = Scenes.FindAll<OnScreenButton>().Single(each => each.ButtonName == PlayerControl.JumpButton);
        var start = hero.Node.Position;

        Touch.Tap(button);
        Seconds(0.3f);

        Assert.True(Vector3.Distance(start, hero.Node.Position) < 0.01f, $"The hero moved to {hero.Node.Position}.");
        var cue = GuideTipPop._instence!;
        Assert.True(cue.showHideLayer.ActiveInHierarchy);
        Assert.Equal("Guide_JumpDragCue".GetText(), cue.showText.Text);
    }

    static bool IsFelled(MonsterBase target) =>
        !target.Exists() || !target.Node.Active || target.IsDie() || target.m_ActorHealthy.m_CurrentHealthy <= 0;

    static string StompHint(int felled) =>
        $"{"Senseguide_Tip_6_1_Button".GetText()}\n{string.Format("Guide_StompTargets".GetText(), felled, 3)}";

    // A new player's jump seldom comes down square on a target's back: in the stomp lesson one that lands at a
    // target's edge, or bumps its side, fells it all the same, and the hint counts it.
    [Theory]
    [InlineData(1.8f, 0f)]
    [InlineData(-2.2f, 0f)]
    [InlineData(0f, -1f)]
    public void AJumpThatComesDownAtATargetsEdgeInTheStompLessonFellsIt(float aside, float past)
    {
        var hero = StartJumpLesson(StompLesson);
        var start = hero.Node.Position;
        var targets = Scenes.FindAll<MonsterBase>();
        var target = targets.MinBy(monster => (monster.Node.Position - start).Length())!;
        var reach = (target.Node.Position - start).Flat.Length();
        hero.Node.Position = target.Node.Position - new Vector3(-aside, 0, reach + past);
        hero.m_Rigidbody.Velocity = Vector3.Zero;
        Seconds(1.5f);
        Assert.False(target.IsDie());

        hero.m_Endurance = hero.m_EnduranceMax;
        hero.Move(new Vector3(0, 0, 1), isJump: true);
        Seconds(2);

        Assert.True(IsFelled(target), $"the hero came down at {hero.Node.Position}");
        Assert.Equal(StompHint(targets.Count(IsFelled)), Hint);
    }

    // A new player drags the jump button up the screen, as the hand shows, again and again. Each stomp's bounce
    // leaves the hero by the target he felled, and the next target then stands a jump up the screen from where he
    // landed, in view; the camera neither turns nor rises and falls with the jumps, so the screen's up stays the way
    // to the next target, and three such jumps pass the lesson.
    [Fact]
    public void ThreeJumpsUpTheScreenFellTheStompLessonsTargetsOneByOne()
    {
        var hero = StartJumpLesson(StompLesson);
        var targets = Scenes.FindAll<MonsterBase>();
        var camera = CameraController.Instance!.Node;
        var (look, height) = (camera.Rotation, camera.Position.Y);
        for (var felled = 1; felled <= targets.Count; felled++)
        {
            var target = targets
                .Where(each => !IsFelled(each))
                .MinBy(each => (each.Node.Position - hero.Node.Position).Length())!;
            var at = target.Node.Position;
            hero.m_Endurance = hero.m_EnduranceMax;
            hero.Move(Vector3.Forward, isJump: true);
            Until(() => IsFelled(target), withinSeconds: 2);
            Seconds(0.5f);
            Assert.Equal(felled, targets.Count(IsFelled));
            // The last stomp wins the lesson, and a won fight's camera closes in on the hero.
            if (felled < targets.Count)
                Assert.Equal((look, height), (camera.Rotation, camera.Position.Y));
            if (targets.FirstOrDefault(each => !IsFelled(each)) is not { } next)
                continue;

            Until(() => hero.m_IsGround, withinSeconds: 3);
            Seconds(0.5f);
            Assert.InRange((hero.Node.Position - at).Flat.Length(), 0, ShortBounce);
            var ahead = next.Node.Position - hero.Node.Position;
            Assert.InRange(ahead.Z, 5.5f, 7.5f);
            Assert.InRange(MathF.Abs(ahead.X), 0, 1);
            Assert.True(
                CameraController.Instance.OnView(next.Node.Position),
                $"the next target at {next.Node.Position} is off screen"
            );
        }
    }

    const float ShortBounce = 2;

    // A stomp lesson given up is not passed: the guide does not praise the jumps nor move on, and the next try starts
    // the lesson again with its hint and hand.
    [Fact]
    public void AGivenUpStompLessonIsNotPassedAndStartsAgainWithItsHint()
    {
        StartJumpLesson(StompLesson);
        StopPop._instence.OnBackMainScene();
        Seconds(1);
        Assert.Equal(5, Keys["GuidFighting_Scene"]);

        GuideControlor.Request(1777);
        Assert.False(GuideSpeakPop.IsShown);
        Assert.NotEqual(1, Keys.GetValueOrDefault("Guide_Jump_Flag"));

        StartJumpLesson(StompLesson);
        Assert.Equal(StompHint(0), Hint);
        Assert.True(HandShows);
    }

    // Once a jump has carried the hero over the rail, the hint no longer asks for a jump but points to the door, and
    // the hand leaves the jump button.
    [Fact]
    public void PastTheRailTheJumpLessonPointsToTheDoor()
    {
        var hero = StartJumpLesson(JumpLesson);
        Assert.Equal("Senseguide_Tip_5_1_Button".GetText(), Hint);
        Assert.True(HandShows);

        hero.m_Endurance = hero.m_EnduranceMax;
        hero.Move(new Vector3(0, 0, 1), isJump: true);
        Seconds(2.5f);

        Assert.Equal((JumpLesson, "Senseguide_Tip_5_2".GetText()), (MapDataManager._instance._fight_id, Hint));
        Assert.False(HandShows);
    }

    // The winged creature of the boss tile's fight only looks on and flies off; it wears its handbook name, as a
    // monster of its size does, so that it is not taken for a foe without a plate, and no bar, having no health.
    [Fact]
    public void TheCreatureThatFliesOffInTheBossTilesFightWearsItsNameAndNoBar()
    {
        Keys["GuideBossShowEnd_Speak"] = 3;
        EnterWithGuide(299999);
        var creature = Scenes.FindAll<BuildingMonster>().Single();
        var plate = creature.Node.GetInChildren<Blood>()!;
        Assert.Equal(ReadTextConfig.GetText("图鉴名称", "图鉴33040名称"), plate.name!.Text);
        Assert.True(plate.name.Node.ActiveInHierarchy);
        Assert.False(plate.bgImage.Node.ActiveInHierarchy);
    }

    // It is seen to leave: once the guide's opening line has gone from over it, with the hero still at his start, it
    // takes off, and it is gone long before the fight can be won.
    [Fact]
    public void TheCreatureOfTheBossTilesFightFliesOffWhileTheHeroStandsAtHisStart()
    {
        Keys["GuideBossShowEnd_Speak"] = 3;
        EnterWithGuide(299999);
        var creature = Scenes.FindAll<BuildingMonster>().Single();
        var line = GuideSpeakTwoDialogue.Instance!.obj;
        Until(() => line.ActiveInHierarchy, withinSeconds: 3);
        while (line.ActiveInHierarchy)
        {
            Assert.False(creature.m_Animator.GetBool(BuildingMonster.TakeOff));
            Frames();
        }
        Seconds(1);
        Assert.True(creature.m_Animator.GetBool(BuildingMonster.TakeOff));
        Seconds(creature.m_DelayDestroy + 0.5f);
        Assert.False(creature.Node.ActiveInHierarchy);
    }

    // The hero who walks into the arch's pillar, or stops on the glow just before it, has reached the door as far as
    // he can see, and goes through.
    [Theory]
    [InlineData(1.9f, -1.8f)]
    [InlineData(-1.9f, -1.8f)]
    [InlineData(2.3f, -1.9f)]
    [InlineData(2.6f, 0)]
    public void TheJumpLessonsDoorTakesTheHeroFromItsPillarsAndTheGlowBeforeIt(float across, float before)
    {
        Keys["GuidFighting_Scene"] = 4;
        Enter(FightKind.Normal, JumpLesson);
        StartLevel();
        Seconds(1);
        var door = Scenes.FindAll<TransferBuilding>().Single().Node.Position;
        var hero = CharacterBase.Required;
        hero.Node.Position = door + new Vector3(across, 0, before);
        hero.m_Rigidbody.Velocity = Vector3.Zero;
        Seconds(1);
        Assert.Equal(StompLesson, MapDataManager._instance._fight_id);
    }
}
