namespace Mistharbor.Game;

// The lessons that the first fights share: moving, the jump and its stomp, throwing and attacking.
public sealed partial class GuideControlor
{
    /// <summary>In the detached control, the default, a swipe only steps: the jump is a drag from the jump button.</summary>
    static bool JumpsByButton => PlayerConfig._instance.TokeMode != PlayerControl.MergedMode;

    /// <summary>Whether one of the two jump lessons is under way.</summary>
    bool IsTeachingJumps => noRecordStep == 1 && Stage(SceneKey) is 4 or 5;

    /// <summary>The hand drags the jump button itself when the lesson is about the button, else it swipes the field.</summary>
    static void ShowJumpHand(string byButton) =>
        GuideHand._instance?.GuidHandDownToUpLoop(null, byButton.Length > 0 ? JumpButtonNode() : null);

    /// <summary>
    /// A press of the jump button that was let go without a drag, which jumps nowhere: during the jump lessons a new
    /// player is told at once that the button is dragged, and the hand shows it again.
    /// </summary>
    public void JumpWithoutDrag()
    {
        if (!IsTeachingJumps)
            return;
        if (GuideTipPop._instence is { } tips)
        {
            tips.OpenThisLayer(JumpDragCue.GetText(TextSheet));
            // Below the hero, who stands in the middle of the screen, so that the cue does not hide him.
            tips.showHideLayer.LocalPosition = JumpDragCuePlace;
        }
        ShowJumpHand(JumpButtonLesson);
    }

    const string StompCount = "Guide_StompTargets";

    /// <summary>How far from a target's middle a jump of the stomp lesson may come down and still stomp on it.</summary>
    const float StompReach = 2.5f;

    /// <summary>How far above a target's feet the hero may be when a jump of the stomp lesson stomps beside it.</summary>
    const float StompHeight = 2.5f;

    /// <summary>How much of a jump's way the stomp lesson's bounce carries on, so that it stays near the targets.</summary>
    const float LessonBounceCarry = 0.15f;

    /// <summary>How far up the screen from where the hero lands the stomp lesson sets its next target: a jump.</summary>
    const float NextTargetAhead = 6.5f;

    /// <summary>How far the stomp lesson keeps a target from the arena's side walls and top.</summary>
    const float TargetWallMargin = 5;

    /// <summary>
    /// The stomp lesson's hint counts the targets felled. A jump that comes down beside a target, or bumps its side
    /// and falls, stomps on it as a landing on its back does: the lesson is about the drag of the jump, not its aim.
    /// The bounce stays short, the camera does not rise and fall with the hero, and once he has landed from a stomp
    /// the next target stands a jump up the screen from him: every target is met by the same drag upward, in view.
    /// </summary>
    IEnumerator CountTheStomps(string tip)
    {
        var targets = Scenes.FindAll<MonsterBase>();
        if (targets.Count == 0 || CharacterBase.Instance is not { } hero)
            yield break;
        hero.m_BounceCarry = LessonBounceCarry;
        CameraController.Instance?.m_HoldsHeight = true;
        var (shown, placed) = (-1, 0);
        while (IsTeachingJumps && Stage(SceneKey) == 5 && hero.Exists())
        {
            if (targets.Find(target => !IsFelled(target) && IsBeside(hero, target)) is { } near)
                hero.StompBeside(near.Node);
            var felled = targets.Count(IsFelled);
            if (felled > placed && hero.m_IsGround)
            {
                placed = felled;
                SetNextTarget(hero, targets);
            }
            if (felled != shown && felled < targets.Count)
            {
                shown = felled;
                var count = string.Format(StompCount.GetText(TextSheet), felled, targets.Count);
                GuideTipPop._instence?.OpenResidentTips(
                    $"{tip.GetText(TextSheet)}\n{count}",
                    ResidenceTipsCheckType.检测点击
                );
            }
            yield return null;
        }
    }

    /// <summary>Moves the standing target nearest the hero to a jump up the screen from him, inside the arena.</summary>
    static void SetNextTarget(CharacterBase hero, List<MonsterBase> targets)
    {
        var from = hero.Node.Position;
        var next = targets
            .Where(target => !IsFelled(target))
            .MinBy(target => (target.Node.Position - from).Flat.Length());
        if (next is null)
            return;
        var spot = from + Vector3.Forward * NextTargetAhead;
        if (CameraController.Instance is { } arena)
            spot = new(
                Math.Clamp(spot.X, arena.m_LeftWall + TargetWallMargin, arena.m_RightWall - TargetWallMargin),
                next.Node.Position.Y,
                Math.Min(spot.Z, arena.m_TopWall - TargetWallMargin)
            );
        next.m_Agent.Warp(spot);
    }

    static bool IsFelled(MonsterBase target) =>
        !target.Exists() || !target.Node.Active || target.IsDie() || target.m_ActorHealthy.m_CurrentHealthy <= 0;

    static bool IsBeside(CharacterBase hero, MonsterBase target)
    {
        var way = hero.Node.Position - target.Node.Position;
        return way.Flat.Length() <= StompReach && way.Y is >= 0 and <= StompHeight;
    }

    const string JumpDragCue = "Guide_JumpDragCue";
    static readonly Vector3 JumpDragCuePlace = new(0, -190, 0);
    const string RailName = "跳跃栏杆";
    const float PastTheRail = 1;

    /// <summary>
    /// Once the hero stands on the ground beyond every rail of the jump lesson, its hint no longer asks for a jump but
    /// points on to the door, and the hand stops dragging the jump button.
    /// </summary>
    IEnumerator PointToTheDoorPastTheRail()
    {
        var rails = MapDataRead._instance?._show_building_obj.FindAll(node => node.Name == RailName) ?? [];
        if (rails.Count == 0 || CharacterBase.Instance is not { } hero)
            yield break;
        var start = hero.Node.Position;
        while (IsTeachingJumps && Stage(SceneKey) == 4)
        {
            if (hero.Exists() && hero.m_IsGround && rails.TrueForAll(rail => IsBeyond(rail, start, hero.Node.Position)))
            {
                GuideHand._instance?.ColseDownUpHand();
                Tip("Senseguide_Tip_5_2");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Whether a point stands on the other side of a rail from the start, clear of it.</summary>
    static bool IsBeyond(Node rail, Vector3 start, Vector3 point)
    {
        var across = rail.Rotation * Vector3.UnitZ;
        var side = Vector3.Dot(start - rail.Position, across);
        var now = Vector3.Dot(point - rail.Position, across);
        return MathF.Sign(side) != MathF.Sign(now) && MathF.Abs(now) > PastTheRail;
    }

    /// <summary>The moving lesson's tips after its video.</summary>
    void ShowMovingTips()
    {
        Tip("Senseguide_Tip_1_1");
        GuideHand._instance?.GuidHandDownToUpLoop(null);
        SetVideoBtnCallBack(0);
        SetControls(attack: false, jump: false, thrown: false);
    }

    void ThrowLesson()
    {
        CloseSpeech();
        OpenVideo(
            4,
            () =>
            {
                SetControls(thrown: true);
                Tip("Senseguide_Tip_3_2");
                SetVideoBtnCallBack(4);
                GuideHand._instance?.GuidHandDownToUpLoop(null);
            }
        );
    }

    void AttackLesson()
    {
        CloseSpeech();
        OpenVideo(
            1,
            () =>
            {
                Tip("Senseguide_Tip_3_1");
                SetVideoBtnCallBack(1);
                GuideHand._instance?.GuidHandClick(null);
            }
        );
    }
}
