/*
 * Moves and turns a monster, flies it, probes the ground beneath it and hides it. Walking goes
 * either through m_Agent, which finds a way round the scenery, or through MoveBodyAlong, which
 * sets the body's velocity directly. Flight leaves the node on the ground and raises its children
 * and capsule instead, with m_CurrentFlyHeight recording how far they are up. FlyTakeOff,
 * FlyReadyLand and FlyUpdate drive that height, and FlyLand closes the flight. CheckGround
 * switches the agent on, so the agent moves test whether it is enabled before giving it a
 * destination.
 */
namespace Mistharbor.Game;

// Walking, turning, flight, the ground probe, and hiding.
public partial class MonsterBase
{
    const float SharpTurn = 10;
    const float GentleTurnFactor = 0.01f;
    const float YAngleDamping = 0.1f;
    const float StraightAhead = 90;
    const float ProbeLift = 0.1f;
    const float DisabledHeight = 100;

    Vector3 disabledModelPosition;

    internal float CurrentStopDistance => m_IsFly ? m_FlyStopDistanceMultiple * m_StopDistance : m_StopDistance;

    float MoveSpeed => IsRun() ? m_RunMultiple : m_WalkMultiple;

    /// <summary>Walks toward a point round the scenery; answers the flat direction, or the facing once arrived.</summary>
    public Vector3 MoveForPointOnAgent(Vector3 point, out float distance)
    {
        // Distance is measured on the flat, so a difference in height does not keep the monster
        // from arriving.
        var offset = (point - Node.Position).Flat;
        distance = offset.Length();
        if (distance < CurrentStopDistance)
        {
            m_Agent.Speed = 0;
            return Node.Forward;
        }
        m_Agent.Speed = MoveSpeed * (m_IsFly ? m_FlySpeedMultiple : 1);
        if (m_Agent.Enabled)
            m_Agent.Destination = point;
        // Reached when the distance is at least the stop distance, so a stop distance above zero
        // keeps the divisor above zero.
        return offset / distance;
    }

    /// <summary>Walks round the scenery to a place, however near it lies, rather than stopping at its reach from it.</summary>
    public void WalkToPlace(Vector3 place)
    {
        m_Agent.Speed = MoveSpeed * (m_IsFly ? m_FlySpeedMultiple : 1);
        if (m_Agent.Enabled)
            m_Agent.Destination = place;
    }

    /// <summary>
    /// Pushes the body along the ground; on arrival it answers the facing and leaves the velocity
    /// as it was.
    /// </summary>
    public Vector3 MoveForPointOnPlane(Vector3 point, out float distance) =>
        MoveBodyAlong((point - Node.Position).Flat, out distance) ?? Node.Forward;

    /// <summary>
    /// The velocity follows the full offset, height included; just the returned direction is
    /// flattened, and it is not brought back to length one.
    /// </summary>
    public Vector3 MoveForPoint(Vector3 point, out float distance) =>
        (MoveBodyAlong(point - Node.Position, out distance) ?? Node.Forward) with
        {
            Y = 0,
        };

    /// <summary>
    /// The vector's length counts as the distance left, so one shorter than CurrentStopDistance
    /// moves nothing.
    /// </summary>
    public void MoveForDirectionOnPlane(Vector3 direction, out float distance) =>
        MoveBodyAlong(direction.Flat, out distance);

    public void MoveForDirection(Vector3 direction, out float distance) => MoveBodyAlong(direction, out distance);

    public void StopMoveOnAgent()
    {
        m_Agent.Speed = 0;
        // Speed zero alone would keep the old path, so the destination is moved to the monster's
        // own place.
        if (m_Agent.Enabled)
            m_Agent.Destination = Node.Position;
    }

    /// <summary>Turns with the walk.</summary>
    public void RotateForAgent() => TurnToward(m_Agent.Velocity.Flat.Normalized);

    public void RotateForPoint(Vector3 pointTarget) => TurnToward((pointTarget - Node.Position).Flat.Normalized);

    public void RotateForForward(Vector3 forwardTarget) =>
        Node.Forward = Vector3.Lerp(Node.Forward, forwardTarget, Time.Delta * m_RotateSmooth).Normalized;

    /// <summary>Faces straight ahead in the turning blend.</summary>
    public void ResetRotateAnim() => m_AnimatorBase.SetFloat("YAngle", StraightAhead, YAngleDamping, Time.Delta);

    public void ResetRotateSmooth() => m_RotateSmooth = m_InitRotateSmooth;

    /// <summary>Picks the turn rate of the lowest threshold that still covers the health.</summary>
    public virtual void CheckRotateSmooth()
    {
        // Without a matching row the present rate stays.
        if (RowForHealth(m_RotateSmooths, row => row[0]) is not { } row)
            return;
        var old = m_InitRotateSmooth;
        m_InitRotateSmooth = row[1];
        // The rate in use follows along only if it was still the standard one, so a rate set for a
        // special move is kept until ResetRotateSmooth.
        if (old == m_RotateSmooth)
            m_RotateSmooth = m_InitRotateSmooth;
    }

    /// <summary>Picks the longest pause between actions for the health, as the turn rate is picked.</summary>
    public virtual void CheckWaitActionMaxTime()
    {
        if (RowForHealth(m_WaitActionMaxTimes, row => row[0]) is { } row)
            m_WaitActionMaxTime = row[1];
    }

    public void FlyTakeOff()
    {
        m_ReadyLand = false;
        m_Rigidbody.UseGravity = false;
        m_IsFly = true;
    }

    public void FlyReadyLand() => m_ReadyLand = true;

    /// <summary>Climbs or sinks toward the target height, unless a clip flies the model itself.</summary>
    public void FlyUpdate()
    {
        if (!m_IsFly || m_AnimatorBase.IsStateTag(0, "Fly"))
            return;
        var gap = m_TargetFlyHeight - m_CurrentFlyHeight;
        // The step is cut to the remaining gap, so the height meets its target exactly: with 0.04
        // due and 0.01 left it moves 0.01. The test for zero below relies on this.
        var step =
            gap > 0 ? MathF.Min(Time.Delta * m_FlyUDSpeed, gap)
            : gap < 0 ? MathF.Max(-Time.Delta * m_FlyUDSpeed, gap)
            : 0;
        // Landing first steers the target to zero and ends the flight once the height has got
        // there. The step was worked out before the target changed, so the descent starts on the
        // next update.
        if (m_ReadyLand)
        {
            m_TargetFlyHeight = 0;
            if (m_CurrentFlyHeight == 0)
            {
                FlyLand();
                return;
            }
        }
        if (step != 0)
        {
            m_CurrentFlyHeight += step;
            Lift(step);
        }
    }

    public void FlyLand()
    {
        // Takes back whatever height is left in one go, so the model is not left hanging if this
        // is called before the descent is over.
        Lift(-m_CurrentFlyHeight);
        m_Rigidbody.UseGravity = true;
        (m_ReadyLand, m_IsFly, m_CurrentFlyHeight) = (false, false, 0);
    }

    public override void CheckGround()
    {
        if (!m_GroundCheck)
        {
            if (m_AgentEnable)
                m_Agent.Enabled = true;
            return;
        }
        var wasGround = m_IsGround;
        // The sphere starts with its underside 0.1 above the node, so it does not begin inside the
        // floor. With a radius of 0.5 and an offset of 0.2, the underside sweeps from 0.1 above to
        // 0.6 below.
        m_GroundCheckRay = new Ray(Node.Position + Vector3.Up * (m_CheckGroundRadius + ProbeLift), Vector3.Down);
        m_IsGround = Physics.SphereCast(
            m_GroundCheckRay,
            m_CheckGroundRadius,
            out m_GroundCheckHit,
            m_CheckGroundRadius + m_CheckGroundOffset,
            m_GroundCheckLayer
        );
        // Runs on the moment of touching down, not on each grounded check.
        if (m_IsGround && !wasGround)
            m_MonsterAnimatorBase.ResetOnGround();
        if (m_IsGround && m_AgentEnable)
            m_Agent.Enabled = true;
        m_MonsterAnimatorBase.SetGround(m_IsGround);
    }

    /// <summary>Kills a monster that has left the arena; otherwise feeds flight and walking to the animator.</summary>
    public override void AnimatorFunctions()
    {
        if (!m_HideRigidbody && CameraController.Instance is { } camera && !camera.OnGround(Node.Position))
        {
            m_MonsterAnimatorBase.ForceDie();
            return;
        }
        m_MonsterAnimatorBase.Fly();
        m_MonsterAnimatorBase.Move(m_Agent.Enabled ? m_Agent.Velocity.Length() : 0);
    }

    /// <summary>Shows the hidden look; -1 keeps it until <see cref="ShowSelf"/>.</summary>
    public void HideSelf(float time)
    {
        m_IsHideSelf = true;
        m_SkinnedMeshRenderer?.Material = m_HideMaterial;
        if (time != -1)
            Timer.Instance.AddEndCallback(ShowSelf, time);
    }

    public void ShowSelf()
    {
        m_IsHideSelf = false;
        // With no normal material stored, the renderer keeps the one it has.
        if (m_NormalMaterial is not null)
            m_SkinnedMeshRenderer?.Material = m_NormalMaterial;
    }

    /// <summary>Lifts the model far out of sight; -1 keeps it there.</summary>
    public void DisableSelf(float time)
    {
        m_IsHideSelf = true;
        var model = m_AnimatorBase.Node;
        // Reappear puts the model back to the position found here, so it must be at its normal
        // place when this is called.
        disabledModelPosition = model.LocalPosition;
        model.LocalPosition = new(0, DisabledHeight, 0);
        if (time != -1)
            Timer.Instance.AddEndCallback(Reappear, time);
    }

    void Reappear()
    {
        if (!this.Exists())
            return;
        // The model is back in place before its clip is triggered, so the clip plays where the
        // monster stands.
        m_AnimatorBase.Node.LocalPosition = disabledModelPosition;
        m_AnimatorBase.m_Animator.SetTrigger("Reappear");
        ShowSelf();
    }

    // The arrival test and the velocity of the moves that push the body instead of walking.
    Vector3? MoveBodyAlong(Vector3 offset, out float distance)
    {
        distance = offset.Length();
        if (distance < CurrentStopDistance)
            return null;
        var direction = offset / distance;
        m_Rigidbody.Velocity = direction * MoveSpeed;
        return direction;
    }

    void TurnToward(Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return;
        var angle = Vector3.Angle(Node.Forward, direction);
        // Above 10 degrees, dividing by the angle gives a steady turn: a rate of 180 over 0.02
        // seconds turns 3.6 degrees whatever the angle. Below that, it covers a small share of
        // what is left, 3.6% here, which eases the end.
        var t =
            angle > SharpTurn ? Time.Delta * m_RotateSmooth / angle : Time.Delta * m_RotateSmooth * GentleTurnFactor;
        Node.Forward = Slerp(Node.Forward, direction, t);
        // Measured from the monster's right: 0 is right, 90 straight ahead and 180 left.
        m_AnimatorBase.SetFloat("YAngle", Vector3.Angle(Node.Right, direction), YAngleDamping, Time.Delta);
    }

    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var turn = Quaternion.Slerp(Quaternion.Identity, FromTo(from, to), t);
        return Vector3.Transform(from, turn).Normalized;
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        // Parallel vectors give no axis. For opposite ones the up axis keeps the half turn level;
        // for equal ones the angle is zero and the axis does not matter.
        if (axis.LengthSquared() < 1e-8f)
            axis = Vector3.UnitY;
        return Quaternion.CreateFromAxisAngle(axis.Normalized, Vector3.Angle(from, to) * Maths.DegreesToRadians);
    }

    /// <summary>The row of the lowest threshold that is still at or above the health, searching from the last row.</summary>
    T? RowForHealth<T>(List<T> rows, Func<T, float> threshold)
        where T : class
    {
        var health = m_ActorHealthy.OrNull()?.GetHealthyPercentage() ?? 100;
        // Relies on thresholds that fall down the list: with 100, 60 and 30 at 50% health, 30 is
        // too low and the row of 60 is chosen. Missing health counts as 100.
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            if (threshold(rows[i]) >= health)
                return rows[i];
        }
        return null;
    }

    void Lift(float height)
    {
        // The capsule's centre is in the node's own scale, hence the division: at size 2, a lift
        // of 1 moves it by 0.5. The children are moved in world units.
        if (m_Collider is CapsuleCollider capsule)
            capsule.Center += Vector3.Up * (height / m_MonsterBaseStruct.Size);
        foreach (var child in Node.Children)
            child.Position += Vector3.Up * height;
    }
}
