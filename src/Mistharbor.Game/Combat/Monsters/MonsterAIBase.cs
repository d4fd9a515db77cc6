namespace Mistharbor.Game;

/// <summary>
/// A monster's mind: it follows the hero or wanders, switches attacks as its health falls, rages, runs combos and
/// picks its next attack by weight. It is disabled while the monster is stunned.
/// </summary>
public partial class MonsterAIBase : Component
{
    const float NoTargetDistance = 1000;
    const float FreshWait = 1000;
    const float FleeMargin = 5;
    const float ComboRollInterval = 1;
    const int PerMilleDraws = 1000;
    const float StraightAhead = 90;

    public MonsterBase m_MonsterBase = null!;
    public Node? m_FollowTarget;
    public float m_FollowTargetDistance = 100;
    public Vector3 m_FollowFreeTarget;
    public float m_PerFreeMoveTime;
    public float m_WaitActionCurrentTime = FreshWait;
    public bool m_IsUseComboSkill;
    public float m_ComboSkillTime;

    /// <summary>The first place of the skill list that the choice looks at.</summary>
    public int m_CheckSkillIndex;

    readonly List<(int Skill, int Weight)> candidates = [];

    MonsterAnimatorBase Animator => m_MonsterBase.m_MonsterAnimatorBase;

    bool IsBusy => m_MonsterBase.IsAction() || m_MonsterBase.IsFall() || m_MonsterBase.IsVertigo();

    static bool IsFightOver => GameController.HasEnded || CharacterBase.Instance is { } hero && hero.IsDie();

    public void InitMonster(MonsterBase monster) => m_MonsterBase = monster;

    public void SetFollowTarget(Node? target) => m_FollowTarget = target;

    public Node? GetFollowTarget() => m_FollowTarget;

    public Vector3 GetDirectionToFollowTarget() =>
        m_FollowTarget is null ? Vector3.Zero : (m_FollowTarget.Position - m_MonsterBase.Node.Position).Normalized;

    /// <summary>Forgets the last life's waits and combo.</summary>
    public void ResetForNewLife()
    {
        (m_WaitActionCurrentTime, m_PerFreeMoveTime, m_ComboSkillTime) = (FreshWait, 0, 0);
        m_FollowTargetDistance = 100;
        m_IsUseComboSkill = false;
        m_FollowTarget = null;
        weaveSince = -1;
        heldPlace = false;
        StopRoutines();
        Enabled = true;
    }

    public virtual void CheckFollowTarget()
    {
        if (!m_FollowTarget.Exists())
            m_FollowTarget = CharacterBase.Instance.OrNull()?.Node ?? Scenes.FindByTag(Tags.Player);
    }

    public virtual void Movement()
    {
        if (m_MonsterBase.IsDie())
            return;
        var kind = m_MonsterBase.m_IsFly ? m_MonsterBase.m_MonsterFlyType : m_MonsterBase.m_MonsterMoveType;
        var isSkillReady = IsAnySkillReady();
        var isAttackSet = Animator.m_IsAttackAtAnimationListIndex != -1;
        switch (kind)
        {
            case MonsterBase.MonsterMoveType.锁定玩家:
            case MonsterBase.MonsterMoveType.自由移动:
                FollowMovement();
                break;
            case MonsterBase.MonsterMoveType.偏向自由:
                var isWaiting =
                    m_WaitActionCurrentTime > 0 && m_WaitActionCurrentTime < m_MonsterBase.m_WaitActionMaxTime;
                if (m_IsUseComboSkill || (!isWaiting && (isSkillReady || isAttackSet)))
                    FollowMovement();
                else
                    FreeMovement();
                break;
            case MonsterBase.MonsterMoveType.偏向锁定:
                if (isSkillReady || m_IsUseComboSkill || isAttackSet)
                    FollowMovement();
                else
                    FreeMovement();
                break;
        }
    }

    public virtual void FreeMovement()
    {
        var monster = m_MonsterBase;
        var position = monster.Node.Position;
        var offset = m_FollowTarget is null
            ? Vector3.One * monster.m_LeaveTargetDistance
            : position - m_FollowTarget.Position;
        var isFleeing = false;
        if (offset.Length() <= monster.m_LeaveTargetDistance)
        {
            var away = offset.Normalized;
            m_FollowFreeTarget = position + away * (monster.m_LeaveTargetDistance + FleeMargin);
            isFleeing = CameraController.Instance?.OnGround(position + away * FleeMargin) ?? true;
        }
        if (!isFleeing)
        {
            m_PerFreeMoveTime -= Time.Delta;
            if (m_PerFreeMoveTime <= 0)
            {
                m_FollowFreeTarget = GameController.Instance?.GetRandomPointAtMap() ?? position;
                m_PerFreeMoveTime = monster.m_PerFreeMoveMaxTime;
            }
        }
        if (!monster.m_IsLockRotate && monster.m_Agent.Speed != 0)
            monster.RotateForAgent();
        else
            monster.ResetRotateAnim();
        if (IsBusy)
            monster.StopMoveOnAgent();
        else
            monster.MoveForPointOnAgent(m_FollowFreeTarget, out _);
        m_FollowTargetDistance = m_FollowTarget is null
            ? NoTargetDistance
            : Vector3.Distance(position, m_FollowTarget.Position);
    }

    public virtual void FollowMovement()
    {
        if (m_FollowTarget is null)
            return;
        var monster = m_MonsterBase;
        var target = m_FollowTarget.Position;
        if (!monster.m_IsLockRotate)
        {
            if (!monster.IsAction() && monster.m_Agent.Speed != 0 && !IsAttackDue(m_FollowTarget, target))
                monster.RotateForAgent();
            else
                monster.RotateForPoint(target);
        }
        if (IsBusy)
        {
            monster.StopMoveOnAgent();
            m_FollowTargetDistance = Vector3.Distance(monster.Node.Position, target);
        }
        else if (PlaceClearOfTheLine(target) is var (place, arrived))
        {
            if (arrived)
                monster.StopMoveOnAgent();
            else
                monster.WalkToPlace(place);
            m_FollowTargetDistance = Vector3.Distance(monster.Node.Position.Flat, target.Flat);
        }
        else
            monster.MoveForPointOnAgent(ApproachPoint(target), out m_FollowTargetDistance);
    }

    /// <summary>
    /// The seconds, beyond what its turn on the hero takes at its turning rate, by which a walking monster turns on him
    /// before its wait between actions is over: the last degrees of a turn come slowly, and its blow should come when it
    /// would have come had it walked straight at him, facing him.
    /// </summary>
    const float TurnLead = 0.25f;

    /// <summary>
    /// Whether the monster's next blow is due, or all but the turn on the hero that it needs first: its wait is over
    /// by then, and it could strike him from where it stands were it facing him. A monster on its way round him, or
    /// weaving in, then faces him as it goes, since a way that turned it from him would put the blow off; it goes on
    /// round him until the blow starts.
    /// </summary>
    bool IsAttackDue(Node hero, Vector3 heroPosition)
    {
        var monster = m_MonsterBase;
        // The turn from the way it walks, not from where it faces, so that the answer holds once it has turned.
        var way = monster.m_Agent.Velocity.Flat;
        var turn = Vector3.Angle(
            way.LengthSquared() > 1e-4f ? way : monster.Node.Forward.Flat,
            (heroPosition - monster.Node.Position).Flat
        );
        var lead = turn / MathF.Max(monster.m_RotateSmooth, 1) + TurnLead;
        if (m_WaitActionCurrentTime + lead <= monster.m_WaitActionMaxTime)
            return false;
        var distance = Vector3.Distance(monster.Node.Position.Flat, heroPosition.Flat);
        foreach (var skill in monster.m_SkillBases)
        {
            if (skill.CouldStrikeFacing(hero, distance))
                return true;
        }
        return false;
    }

    /// <summary>How far beyond its reach a monster on its way in starts to round the hero.</summary>
    const float RoundingRing = 3;

    /// <summary>How much wider than the two bodies the band between the camera and the hero is, at each side.</summary>
    const float LineMargin = 0.6f;

    /// <summary>
    /// How much nearer than the band's edge a monster coming in on the camera's side, farther off, turns to go round,
    /// so that it goes round before it enters the band rather than from within it.
    /// </summary>
    const float BandApproach = 1.5f;

    /// <summary>
    /// The least angle off the camera's side of the hero, seen from above, at which a boss stands: beyond him, since one
    /// as big beside him fills half the frame, and past him toward the camera it walls him off.
    /// </summary>
    const float BossBearing = 120;

    /// <summary>
    /// The most angle off the camera's side at which a boss near the hero stands: not straight beyond him, since its
    /// charge runs from there through him along the camera's line into the lens; from here it runs past him out of the
    /// frame's side.
    /// </summary>
    const float BossFarthestBearing = 150;

    /// <summary>
    /// The least and most degrees off the line straight beyond the hero at which any other monster near him stands: off
    /// the narrow cone where the camera, behind and above him, sees his head and body over its face and its wind-ups,
    /// that is, as far to one side as his body and its own together are wide, but not farther round than it needs.
    /// </summary>
    const float LeastOffBeyond = 20;
    const float MostOffBeyond = 60;

    /// <summary>
    /// How far beyond the hero a monster may stand before it shows over his head rather than behind him, so that it
    /// may stand straight beyond him from there, as one that strikes from afar does.
    /// </summary>
    const float HiddenBeyond = 4;

    /// <summary>
    /// The least angle off the camera's side at which an elite stands: beyond him at a slant, in the view ahead, where
    /// the player meets its charge as he meets those of the monsters coming on. One that took its place beside him
    /// struck as often but left the fight's outcome to chance: a dodging hero kept anything from a seventh to four fifths
    /// of his health against the meadow's first elite. Within its reach of him, though, this is too near the line beyond
    /// him: the camera sees his head over its face while it fights him, and for the whole of a stun that his blows leave
    /// it in. There it stands from where any other monster's face clears his body to <see cref="CloseEliteSpread"/>
    /// farther round, where its eyes still show beside his head.
    /// </summary>
    const float EliteBearing = 150;

    /// <summary>
    /// How many degrees beyond the nearest slant at which a monster's face clears the hero's body an elite within its
    /// reach may stand, so that the camera's lean toward it as it takes its place does not send it round again.
    /// </summary>
    const float CloseEliteSpread = 15;

    /// <summary>Whether an elite near the hero stood within its range of bearings at the last look.</summary>
    bool heldPlace;

    /// <summary>The share of its reach at which a monster takes its place, so that it stands within it.</summary>
    const float PlaceInReach = 0.9f;

    /// <summary>Degrees between the places tried, and the most that one leg of the way round the hero turns.</summary>
    const float BearingStep = 15;
    const float LegTurn = 40;

    /// <summary>The share of the screen's width at each side that a place keeps clear of, so that the body shows whole.</summary>
    const float PlaceInView = 0.15f;

    /// <summary>The share of its distance from the hero that a leg of the way round keeps, closing in.</summary>
    const float RoundIn = 0.85f;

    /// <summary>How near its place a monster counts as there.</summary>
    const float AtPlace = 0.3f;

    /// <summary>
    /// Where a monster goes that would stand on the camera's side of the hero, so that its body would cover his, or
    /// straight beyond him, so that his would cover its face: one near him, round him to the nearest place within its
    /// reach that is clear of the band between them and off the line beyond him (beside him or beyond him at a slant
    /// for a common monster, beyond him at a slant for an elite or a boss) and in the frame, a leg at a time; one
    /// farther off that comes at him along that band, or stands in it as a charge or a leap past him leaves it, round
    /// toward such a place at once rather than through the band. Answers too whether it is
    /// there. Where no such place is open, as beside a hero pinned at a wall, the best open one: beside him in the
    /// frame, then out of the frame's middle, beyond him before beside him, then straight beyond him; never in the band. None where it stands
    /// clear already or finds no open place at all; it then comes on as before, and thins out while it stands in the way.
    /// </summary>
    (Vector3 Place, bool Arrived)? PlaceClearOfTheLine(Vector3 hero)
    {
        if (CameraController.Instance is not { } camera)
            return null;
        var monster = m_MonsterBase;
        var offset = (monster.Node.Position - hero).Flat;
        var distance = offset.Length();
        var toCamera = (camera.Node.Position - hero).Flat;
        if (distance < 1e-3f || toCamera.LengthSquared() < 1e-4f)
            return null;
        var band = monster.GirthWithHero + LineMargin;
        var isNear = distance <= monster.CurrentStopDistance + RoundingRing;
        if (!isNear && !StandsInTheBand(offset, toCamera, band + BandApproach))
            return null;
        var radius = MathF.Min(distance, monster.CurrentStopDistance * PlaceInReach);
        var isClose = isNear && monster.m_MonsterType != MonsterBase.MonsterType.Boss && radius < HiddenBeyond;
        var isCloseElite = isClose && monster.m_MonsterType != MonsterBase.MonsterType.普通小怪;
        // An elite this close takes its bearing from the way the lens looks rather than from the line to the hero: his
        // lunges at it swing that line round until the camera catches up, and the camera's lean to frame it swings it
        // as the elite moves, each by about as much as its range is wide, and it went round him again at every blow,
        // which then missed it.
        toCamera =
            isCloseElite && -camera.Node.Forward.Flat is var look && look.LengthSquared() > 1e-4f
                ? look.Normalized
                : toCamera.Normalized;
        // Seen from above with the camera below, the camera's right.
        var right = new Vector3(-toCamera.Z, 0, toCamera.X);
        var bearing = MathF.Atan2(Vector3.Dot(offset, right), Vector3.Dot(offset, toCamera)) * Maths.RadiansToDegrees;
        var edge = radius > band ? MathF.Asin(band / radius) * Maths.RadiansToDegrees : 90;
        var least = MathF.Max(LeastBearing(monster.m_MonsterType), edge);
        var offBeyond = Math.Clamp(
            monster.GirthWithHero < radius ? MathF.Asin(monster.GirthWithHero / radius) * Maths.RadiansToDegrees : 90,
            LeastOffBeyond,
            MostOffBeyond
        );
        // The nearest the line beyond him that a monster this close stands, its face beside his body rather than under it.
        var slant = MathF.Max(edge, 180 - offBeyond);
        if (isCloseElite)
            least = MathF.Min(least, slant);
        var most =
            !isNear ? 180
            : monster.m_MonsterType == MonsterBase.MonsterType.Boss ? BossFarthestBearing
            : !isClose ? 180
            : isCloseElite ? MathF.Max(least, MathF.Min(EliteBearing, slant + CloseEliteSpread))
            : slant;
        // An elite that stood in its range stays while it keeps within the way it may stop short of a place, so that
        // the hero's steps and the camera's lean do not send it round at every shift.
        var slack = isCloseElite && heldPlace ? MathF.Asin(MathF.Min(1, AtPlace / radius)) * Maths.RadiansToDegrees : 0;
        heldPlace = isCloseElite && MathF.Abs(bearing) >= least - slack && MathF.Abs(bearing) <= most + slack;
        if (heldPlace || MathF.Abs(bearing) >= least && MathF.Abs(bearing) <= most)
            return null;
        var search = new PlaceSearch(this, camera, hero, toCamera, right, radius, bearing, isNear);
        if (BestBearing(search.Nearest, edge, least, most) is not { } goal)
            return null;
        var arrival = AtPlace;
        var half = (most - least) / 2;
        if (isCloseElite && MathF.Abs(goal) >= least && MathF.Abs(goal) <= most && half > 0)
        {
            // Its range is narrower than the way it stops short of its place: it takes the middle and comes nearer it,
            // so that it stops within the range rather than past one end of it, and stays there.
            var within = radius * half * Maths.DegreesToRadians;
            if (within < AtPlace)
                (goal, arrival) = (MathF.CopySign(least + half, goal), within);
        }
        if (!isNear && StepOutOfTheBand(hero, offset, toCamera, right, band, goal) is { } aside)
            return (aside, false);
        // It goes round first and closes in as it nears its place, rather than cutting in across the hero's front.
        var leg = bearing + Math.Clamp(goal - bearing, -LegTurn, LegTurn);
        var point =
            hero + Around(toCamera, right, leg) * (leg == goal ? radius : MathF.Max(radius, distance * RoundIn));
        // A leg wide of a hero near the arena's edge would run past it, and a monster that leaves the field falls.
        if (!camera.OnGround(point))
            (point, leg) = (hero + Around(toCamera, right, goal) * radius, goal);
        return (
            point,
            leg == goal && Vector3.Distance(point, monster.Node.Position.Flat with { Y = point.Y }) < arrival
        );
    }

    /// <summary>
    /// The bearing of the place to take, given the open bearing nearest the monster's own within a range, in the frame
    /// or not: one in the range it may stand in, shown whole; then beside him in the frame rather than one in that range
    /// that the frame's side cuts, as by a hero near a side wall, where it would strike half out of view; then one that
    /// the side cuts, in that range, then beside him; then straight beyond him. None where none is open.
    /// </summary>
    internal static float? BestBearing(Func<float, float, bool, float?> nearest, float edge, float least, float most)
    {
        var beside = least > edge;
        return nearest(least, most, true)
            ?? (beside ? nearest(edge, least, true) : null)
            ?? nearest(least, most, false)
            ?? (beside ? nearest(edge, least, false) : null)
            ?? (most < 180 ? nearest(most, 180, false) : null);
    }

    /// <summary>
    /// Where a monster farther off that comes at the hero along the band between him and the camera walks: out of the
    /// band, toward the side of the place it will take, and nearer him as it goes, so that it comes on beside the band
    /// about as soon as it would have come straight through it, rather than circling him at its distance. None where
    /// that point lies off the field, as beside a hero at the arena's side; it then goes round.
    /// </summary>
    static Vector3? StepOutOfTheBand(
        Vector3 hero,
        Vector3 offset,
        Vector3 toCamera,
        Vector3 right,
        float band,
        float goal
    )
    {
        var along = Vector3.Dot(offset, toCamera);
        var across = (band + BandApproach + AtPlace) * (goal < 0 ? -1 : 1);
        var point = hero + toCamera * MathF.Max(along - MathF.Abs(across), 0) + right * across;
        return CameraController.Instance!.OnGround(point) ? point : null;
    }

    /// <summary>The places round the hero at a monster's distance from him that it may take, each at a bearing.</summary>
    readonly record struct PlaceSearch(
        MonsterAIBase Mind,
        CameraController Camera,
        Vector3 Hero,
        Vector3 ToCamera,
        Vector3 Right,
        float Radius,
        float Bearing,
        bool IsNear
    )
    {
        /// <summary>
        /// The open bearing, at either side, from <paramref name="from"/> to <paramref name="to"/> degrees off the camera's
        /// side, that lies nearest the monster's own; with <paramref name="inView"/>, only one whose place shows whole.
        /// </summary>
        public float? Nearest(float from, float to, bool inView)
        {
            float? chosen = null;
            for (var turn = from; turn <= to; turn += BearingStep)
            for (var side = -1; side <= 1; side += 2)
            {
                var candidate = side * turn;
                if (chosen is { } best && MathF.Abs(best - Bearing) <= MathF.Abs(candidate - Bearing))
                    continue;
                var place = Hero + Around(ToCamera, Right, candidate) * Radius;
                if (Camera.OnGround(place) && (!inView || ShowsWhole(place)) && Mind.IsOpenPlace(Hero, place, IsNear))
                    chosen = candidate;
            }
            return chosen;
        }

        bool ShowsWhole(Vector3 place) =>
            Camera.m_Camera.WorldToViewport(place) is { Z: > 0 } seen
            && seen.X >= PlaceInView
            && seen.X <= 1 - PlaceInView;
    }

    /// <summary>
    /// Whether a place by the hero is open: nothing stands between him and it, and for a monster near him nothing between
    /// it and the place either, since its way there would run round what stands in it. One farther off finds its way,
    /// though scenery may stand between it and the hero's side as it comes in.
    /// </summary>
    bool IsOpenPlace(Vector3 hero, Vector3 place, bool isNear)
    {
        var agent = m_MonsterBase.m_Agent;
        return agent.IsClearBetween(hero, place) && (!isNear || agent.SeesClearTo(place));
    }

    static float LeastBearing(MonsterBase.MonsterType rank) =>
        rank switch
        {
            MonsterBase.MonsterType.Boss => BossBearing,
            MonsterBase.MonsterType.普通小怪 => 0,
            _ => EliteBearing,
        };

    /// <summary>
    /// Whether a monster that far off stands on the camera's side of the hero with its body over the line between them,
    /// or over that line behind the camera, as a dive past him leaves a flyer, from where its way in runs through the lens.
    /// </summary>
    static bool StandsInTheBand(Vector3 offset, Vector3 toCamera, float band)
    {
        var along = Vector3.Dot(offset, toCamera.Normalized);
        return along > 0 && (offset - toCamera.Normalized * along).Length() < band;
    }

    /// <summary>The way from the hero at a bearing, in degrees, off the camera's side of him toward its right.</summary>
    static Vector3 Around(Vector3 toCamera, Vector3 right, float bearing)
    {
        var angle = bearing * Maths.DegreesToRadians;
        return toCamera * MathF.Cos(angle) + right * MathF.Sin(angle);
    }

    /// <summary>Within this much of its reach a monster comes straight on.</summary>
    const float StraightInside = 1.5f;

    /// <summary>How many degrees off the camera's line a monster's way in runs, so that its flank shows.</summary>
    const float SideOn = 50;

    /// <summary>The most that the way in turns from the straight line to the hero, so that it still closes in.</summary>
    const float MostTurn = 60;

    /// <summary>The seconds of each leg of the weave.</summary>
    const float WeaveLeg = 1.2f;

    /// <summary>When the weave began in the scene's time, or below 0 while the monster comes straight on.</summary>
    float weaveSince = -1;

    /// <summary>The side of the weave's first leg: 1 toward +x.</summary>
    int weaveSide = 1;

    /// <summary>
    /// Where a monster walks to close in on the hero. Straight at him, along the camera's line, it would show the
    /// camera nothing but its face; so, on open ground, until it nears its reach or stands well to his side, it weaves,
    /// each leg turned to show a flank. The point lies as far off as the hero, so the distance to him, and the stop at its
    /// reach, are as they were.
    /// </summary>
    Vector3 ApproachPoint(Vector3 target)
    {
        var monster = m_MonsterBase;
        var position = monster.Node.Position;
        var toward = (target - position).Flat;
        var distance = toward.Length();
        var along = toward.Z >= 0 ? 1 : -1;
        // The straight way's angle off the camera's line, which runs along z, positive toward +x.
        var straight = distance > 0 ? MathF.Atan2(toward.X, toward.Z * along) * 180 / MathF.PI : 0;
        if (distance < monster.CurrentStopDistance + StraightInside || MathF.Abs(straight) >= SideOn)
        {
            weaveSince = -1;
            return target;
        }
        if (weaveSince < 0)
        {
            weaveSince = Time.InScene;
            // It first swings out to the side it stands on, or the way it faces when straight ahead.
            weaveSide = straight < 0 || (straight == 0 && monster.Node.Forward.X >= 0) ? 1 : -1;
        }
        var leg = (int)((Time.InScene - weaveSince) / WeaveLeg) % 2 == 0 ? weaveSide : -weaveSide;
        leg = InwardNearTheViewsSide(position) ?? leg;
        var angle = Math.Clamp(leg * SideOn, straight - MostTurn, straight + MostTurn) * MathF.PI / 180;
        var point = position + new Vector3(MathF.Sin(angle), 0, along * MathF.Cos(angle)) * distance;
        // Where the scenery stands in the way, the agent's own path round it leads.
        var isOpen =
            (CameraController.Instance?.OnGround(point) ?? true)
            && monster.m_Agent.SeesClearTo(target)
            && monster.m_Agent.SeesClearTo(point);
        return isOpen ? point : target;
    }

    /// <summary>How near the screen's side, as a share of its width, a monster on its way in turns its legs inward.</summary>
    const float ViewsSide = 0.2f;

    /// <summary>
    /// The side toward the middle of the view for a monster that stands near its side: a leg further out would take it
    /// out of the frame, or half out, while it comes in. None elsewhere.
    /// </summary>
    static int? InwardNearTheViewsSide(Vector3 position) =>
        CameraController.Instance?.m_Camera.WorldToViewport(position).X switch
        {
            < ViewsSide => 1,
            > 1 - ViewsSide => -1,
            _ => null,
        };

    public virtual void Action()
    {
        CheckSkillEnable();
        if (m_MonsterBase.IsFall() || m_MonsterBase.IsVertigo())
            return;
        CheckState();
        ComboSkillCheck();
        AttackCheck();
    }

    /// <summary>Moves down to the attacks of the first health stage that the health has reached.</summary>
    public virtual void CheckSkillEnable()
    {
        if (m_IsUseComboSkill || m_MonsterBase.IsAction())
            return;
        var health = m_MonsterBase.m_ActorHealthy.GetHealthyPercentage();
        foreach (var stage in m_MonsterBase.m_MonsterBaseStruct._HP_List)
        {
            if (health <= stage && stage < m_MonsterBase.m_SkillHealthyState)
            {
                m_MonsterBase.m_SkillHealthyState = stage;
                m_MonsterBase.InitSkills(stage);
                return;
            }
        }
    }

    public virtual void CheckState()
    {
        if (m_IsUseComboSkill || m_MonsterBase.IsDie() || m_MonsterBase.m_IsRage)
            return;
        if (m_MonsterBase.m_ActorHealthy.GetHealthyPercentage() <= m_MonsterBase.m_MonsterBaseStruct.Furious)
            m_MonsterBase.StateRage();
    }

    /// <summary>About once a second of idle time, rolls for the stage's combo.</summary>
    public virtual void ComboSkillCheck()
    {
        if (IsFightOver || m_IsUseComboSkill || m_MonsterBase.IsAction())
            return;
        if (m_ComboSkillTime < ComboRollInterval)
        {
            m_ComboSkillTime += Time.Delta;
            return;
        }
        m_ComboSkillTime = 0;
        var odds = m_MonsterBase.m_MonsterBaseStruct._combos_probability_list.GetValueOrDefault(
            m_MonsterBase.m_SkillHealthyState
        );
        if (Chance.Range(0, PerMilleDraws) <= odds)
            StartRoutine(StartComboSkill());
    }

    /// <summary>After the wait between actions, plays one usable attack, picked by weight.</summary>
    public virtual void AttackCheck()
    {
        if (IsFightOver || m_IsUseComboSkill)
            return;
        if (m_MonsterBase.IsAction())
        {
            m_WaitActionCurrentTime = 0;
            return;
        }
        if (m_WaitActionCurrentTime <= m_MonsterBase.m_WaitActionMaxTime)
        {
            m_WaitActionCurrentTime += Time.Delta;
            return;
        }
        if (PickSkill() is { } chosen)
            m_MonsterBase.m_SkillBases[chosen].PlaySkill();
    }

    /// <summary>The weighted choice: a draw from 1 to the sum, and the first candidate whose running sum reaches it.</summary>
    public int? PickSkill()
    {
        candidates.Clear();
        var skills = m_MonsterBase.m_SkillBases;
        if (
            !m_MonsterBase.m_MonsterBaseStruct._Action_list.TryGetValue(
                m_MonsterBase.m_SkillHealthyState,
                out var actions
            )
        )
            return null;
        for (var i = m_CheckSkillIndex; i < skills.Count; i++)
        {
            if (!skills[i].CanUseSkill(m_FollowTarget, m_FollowTargetDistance, false))
                continue;
            var id = m_MonsterBase.m_SkillData[i].ID;
            foreach (var action in actions)
            {
                if (action._action_id == id && action._action_weight != 0)
                    candidates.Add((i, action._action_weight));
            }
        }
        var sum = 0;
        foreach (var (_, weight) in candidates)
            sum += weight;
        if (sum <= 0)
            return null;
        var draw = Chance.Range(0, sum) + 1;
        foreach (var (skill, weight) in candidates)
        {
            draw -= weight;
            if (draw <= 0)
                return skill;
        }
        return null;
    }

    protected override void OnUpdate()
    {
        if (!m_MonsterBase.m_IsInit)
            return;
        if (GameController.Instance?.m_AIFlag ?? true)
        {
            if (m_MonsterBase.IsDie())
                return;
            CheckFollowTarget();
            Movement();
            Action();
        }
        // A fallen monster lies where it fell.
        else if (!m_MonsterBase.IsDie() && !m_MonsterBase.m_AnimatorBase.IsStateName(0, "Idle_1"))
            Rest();
    }

    bool IsAnySkillReady()
    {
        foreach (var skill in m_MonsterBase.m_SkillBases)
        {
            if (skill.CheckCD())
                return true;
        }
        return false;
    }

    // What a monster does when the fight's AI is switched off: it stops where it is and stands idle.
    void Rest()
    {
        var monster = m_MonsterBase;
        monster.StopMoveOnAgent();
        monster.StopAllSkillEffect();
        Animator.ResetAllGetHit();
        Animator.ResetAttack();
        monster.m_ReadyLand = true;
        monster.m_AnimatorBase.m_Animator.Play("Idle_1");
        monster.m_AnimatorBase.m_Animator.SetFloat("YAngle", StraightAhead);
        m_IsUseComboSkill = false;
    }
}
