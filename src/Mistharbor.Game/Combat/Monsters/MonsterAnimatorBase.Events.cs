namespace Mistharbor.Game;

// The clip events that move the monster, time its steps, shake the camera, hide it, save points and summon.
public partial class MonsterAnimatorBase
{
    const float StepSeconds = 0.02f;
    const float JumpRise = 45;
    const float ShortShake = 0.2f;
    const float EffectSeconds = 5;
    const float FreeDrag = 0;

    /// <summary>Closer than this, a direction between two points means nothing.</summary>
    const float SameSpot = 0.01f;

    Vector3 Forward => Node.Forward;

    /// <summary>Pushes the body forward every physics step, at the attack's speed.</summary>
    public void SetVelocityAtForward() => m_IsMoveOnAnimation = true;

    public void DisableVelocityAtForward() => m_IsMoveOnAnimation = false;

    /// <summary>Slides the monster forward every physics step, at the attack's speed.</summary>
    public void SetVelocityAtTransformForward() => m_IsMoveTransformOnAnimation = true;

    public void AddForceForward(float force) => Body.AddForce(Forward * force);

    public void AddForceBackward(float force) => Body.AddForce(-Forward * force);

    public void AddForceRight(float force) => Body.AddForce(Node.Right * force);

    public void AddForceLeft(float force) => Body.AddForce(-Node.Right * force);

    public void AddForceRandom(float force) =>
        Body.AddForce(new Vector3(Chance.Range(-1f, 1f), 0, Chance.Range(-1f, 1f)) * force);

    public void AddForceForwardAtSkillData()
    {
        if (IsSkillRunning)
            Body.AddForce(Forward * Row.Speed);
    }

    public void AddSpeedUp(float speed)
    {
        LeaveTheGround();
        Body.Velocity = Node.Up * speed;
    }

    /// <summary>
    /// Leaps at the followed target: the farther it is, the higher the arc. The skill is chosen only with the target
    /// within its reach, so a target that has since gone farther is leapt at as if at that reach.
    /// </summary>
    public void AddForceJumpToTarget(float speed)
    {
        // A jump at no speed would never arrive; it stays on the ground.
        if (!IsSkillRunning || speed == 0 || FollowTarget is not { } target)
            return;
        LeaveTheGround();
        var distance = Vector3.Distance(Node.Position, target.Position);
        if (Row.StopMoveDistance > 0)
            distance = MathF.Min(distance, Row.StopMoveDistance);
        Body.Velocity = Vector3.Up * (distance / speed * JumpRise) + Forward * speed;
    }

    public void AddForceJumpToTargetAtSkillData()
    {
        if (IsSkillRunning)
            AddForceJumpToTarget(Row.Speed);
    }

    /// <summary>A moving step that ends once the target is nearer than the attack's duration value.</summary>
    public void StartCalculationSkillDistance()
    {
        if (!IsSkillRunning)
            return;
        m_SkillAnimationDuration = Row.Duration;
        if (m_SkillAnimationDuration > 0)
            StartRoutine(CalculationSkillDistance());
    }

    public IEnumerator CalculationSkillDistance()
    {
        LeaveAgent();
        while (m_SkillAnimationDuration > 0 && IsSkillRunning && FollowTarget is { } target)
        {
            if (m_SkillAnimationDuration > Vector3.Distance(Node.Position, target.Position))
                m_SkillAnimationDuration = 0;
            yield return null;
        }
        EndMeasuredStep();
    }

    /// <summary>A moving step that lasts the attack's duration.</summary>
    public void StartCalculationSkillTime()
    {
        if (!IsSkillRunning)
            return;
        m_SkillAnimationDuration = Row.Duration;
        if (m_SkillAnimationDuration > 0)
            StartRoutine(CalculationSkillTime());
    }

    public IEnumerator CalculationSkillTime()
    {
        LeaveAgent();
        while (m_SkillAnimationDuration > 0 && IsSkillRunning)
        {
            m_SkillAnimationDuration -= Time.Delta;
            yield return null;
        }
        EndMeasuredStep();
    }

    /// <summary>Charges for the attack's charging time.</summary>
    public void StartStoringForceSkillTime()
    {
        if (!IsSkillRunning)
            return;
        m_StoringForceTime = Row.StoringForceTime;
        if (m_StoringForceTime > 0)
            StartRoutine(StoringForceSkillTime());
    }

    public IEnumerator StoringForceSkillTime()
    {
        while (m_StoringForceTime > 0 && IsSkillRunning)
        {
            m_StoringForceTime -= Time.Delta;
            yield return null;
        }
        m_StoringForceTime = 0;
    }

    public void ShakeCamera() => CameraController.Instance?.ShakeCamera(ShortShake);

    public void ShakeCameraAtTime(float time) => CameraController.Instance?.ShakeCamera(time);

    public void StartLongShakeCamera() => CameraController.Instance?.ShakeCameraLong(true, Node);

    public void StopLongShakeCamera() => CameraController.Instance?.ShakeCameraLong(false, Node);

    public void LockRotate() => m_Monster.m_IsLockRotate = true;

    public void UnlockRotate() => m_Monster.m_IsLockRotate = false;

    public void SetRotateSmooth(float rotateSmooth) => m_Monster.m_RotateSmooth = rotateSmooth;

    public void ResetRotateSmooth() => m_Monster.ResetRotateSmooth();

    /// <summary>Faces a random way; a draw of nothing keeps the facing.</summary>
    public void RandomRotate()
    {
        var direction = new Vector3(Chance.Range(-10, 10), 0, Chance.Range(-10, 10));
        if (direction != Vector3.Zero)
            m_Monster.Node.Forward = direction.Normalized;
    }

    /// <summary>
    /// Surfaces beside the hero, on the side it burrowed from (or the other, when that is off the field) and facing it,
    /// at the distance from which it strikes: on the hero itself the two bodies would stand inside each other.
    /// </summary>
    public void ForceMoveToCharacter()
    {
        if (CharacterBase.Instance is not { } hero)
            return;
        var hero2D = hero.Node.Position.Flat;
        var side = m_Monster.Node.Position.Flat - hero2D;
        var away = side.Length() > SameSpot ? side.Normalized : hero.Node.Forward.Flat.Normalized;
        var spot = hero2D + away * m_Monster.m_StopDistance;
        if (GameController.Instance?.IsWithinField(spot) == false)
        {
            away = -away;
            spot = hero2D + away * m_Monster.m_StopDistance;
        }
        m_Monster.Node.Position = new(spot.X, Node.Position.Y, spot.Z);
        m_Monster.Node.Forward = -away;
    }

    public void SetMoveType(int moveType) => m_Monster.m_MonsterMoveType = (MonsterBase.MonsterMoveType)moveType;

    public void SetAgentRun(float multiple)
    {
        SetRun(true);
        m_Monster.m_RunMultiple = multiple;
    }

    public void ResetAgentRun()
    {
        SetRun(false);
        m_Monster.m_RunMultiple = m_Monster.m_MonsterBaseStruct.Speed;
    }

    /// <summary>Slows the clip for the attack's cut time; a second wait while one holds does nothing.</summary>
    public void ForceWaitTime(float speed)
    {
        if (m_LastSpeed >= 0 || !IsAttack() || Row.CutTime <= 0)
            return;
        m_LastSpeed = m_Animator.Speed;
        m_Animator.Speed = speed;
        Timer.Instance.AddEndCallback(EndForcedWait, Row.CutTime);
    }

    public void AddHealthyRate(float rate)
    {
        if (IsSkillRunning)
            m_Monster.m_ActorHealthy.Add((long)(m_Monster.m_MaxHealthy * rate));
    }

    /// <summary>Heals the attack's damage value, read as per mille of the maximum health.</summary>
    public void AddHealthyRateAtSkillData(int damageIndex)
    {
        if (IsSkillRunning && damageIndex >= 0 && damageIndex < Row.Damage.Count)
            m_Monster.m_ActorHealthy.Add(
                (long)(
                    m_Monster.GetAttackDamage(m_IsAttackAtSkillListIndex, damageIndex) * 0.001f * m_Monster.m_MaxHealthy
                )
            );
    }

    public void HideSelf(float time) => m_Monster.HideSelf(time);

    public void HideSelfAtData()
    {
        if (IsSkillRunning)
            m_Monster.HideSelf(Row.Duration);
    }

    public void ShowSelf() => m_Monster.ShowSelf();

    public void DisableSelf(float time) => m_Monster.DisableSelf(time);

    /// <summary>Takes the monster out of physics, and hides its shadow and its bar.</summary>
    public void HideRigidbody()
    {
        m_Monster.m_ShadowEffect.OrNull()?.SetActive(false);
        m_Monster.m_ActorHealthy.m_BloodUI.OrNull()?.SetBlood(m_Monster.m_ActorHealthy.GetHealthyRate(), true);
        m_Monster.SetBodyActive(false);
        m_Monster.m_HideRigidbody = true;
    }

    public void ShowRigidbody()
    {
        m_Monster.m_ShadowEffect.OrNull()?.SetActive(true);
        m_Monster.m_ActorHealthy.m_BloodUI.OrNull()?.SetBlood(m_Monster.m_ActorHealthy.GetHealthyRate(), false);
        m_Monster.SetBodyActive(true);
        StartRoutine(ShowBodyNextFrame());
    }

    /// <summary>Books the kill of a monster whose clip ends its own life.</summary>
    public void DeathMonster() => Kills.Book(m_Monster, m_Monster.Node.Position, KillMeans.Melee);

    /// <summary>The move whose row names the monsters that it calls in <c>TrueDamage</c>.</summary>
    const int SummonMove = (int)Mistharbor.Game.Move.Summon;

    /// <summary>
    /// Calls monsters of the id in the attack's row, after one shared wait. A summon clip that is still playing out
    /// after another attack has begun calls nothing: that attack's row names no monster.
    /// </summary>
    public void SpawnMonster(int count)
    {
        if (!IsSkillRunning || count <= 0 || Row.SkillState != SummonMove)
            return;
        GameController.Instance?.AddMonster(Row.TrueDamage, count, Chance.Range(0.5f, 3f), false, false);
    }

    public void GetHitStart()
    {
        m_Monster.StopAllSkillEffect();
        ResetGetHitOnHit();
        LockRotate();
    }

    public void GetHitEnd(int hitType)
    {
        UnlockRotate();
        ResetGetHit(hitType);
    }

    /// <summary>"min,max,floor kind,outside": saves one floor cell at that distance from the hero.</summary>
    public void SavePotAroundPlayer(string arguments)
    {
        var fields = arguments.Split(',');
        if (fields.Length < 4 || !TryFloat(fields[0], out var near) || !TryFloat(fields[1], out var far))
            return;
        if (!int.TryParse(fields[2].Trim(), System.Globalization.CultureInfo.InvariantCulture, out var kind))
            return;
        if (!bool.TryParse(fields[3].Trim(), out var outside) || CharacterBase.Instance is not { } hero)
            return;
        var heroAt = hero.Node.Position;
        var cells = (MapDataRead._instance.OrNull()?.GetFloors((FindFloorType)kind) ?? [])
            .Where(cell =>
            {
                var distance = Vector3.Distance(cell.pos with { Y = heroAt.Y }, heroAt);
                return (distance >= near && distance <= far) != outside;
            })
            .ToList();
        m_Monster.targetPots.Add(cells.Count > 0 ? cells[Chance.Range(0, cells.Count)].pos : m_Monster.Node.Position);
    }

    /// <summary>"min distance,max distance,min angle,max angle,count,even": saves points round the monster.</summary>
    public void SavePotAroundSelf(string arguments)
    {
        var fields = arguments.Split(',');
        if (fields.Length < 6)
            return;
        if (!TryFloat(fields[0], out var near) || !TryFloat(fields[1], out var far))
            return;
        if (!TryFloat(fields[2], out var fromAngle) || !TryFloat(fields[3], out var toAngle))
            return;
        if (!int.TryParse(fields[4].Trim(), System.Globalization.CultureInfo.InvariantCulture, out var count))
            return;
        if (!bool.TryParse(fields[5].Trim(), out var even))
            return;
        var root = m_Monster.Node;
        for (var i = 0; i < count; i++)
        {
            // One point spread evenly stands at the first angle.
            var angle = even
                ? count > 1
                    ? fromAngle + (toAngle - fromAngle) / (count - 1) * i
                    : fromAngle
                : Chance.Range(fromAngle, toAngle);
            var direction = Quaternion.Euler(0, angle, 0) * root.Forward;
            m_Monster.targetPots.Add(root.Position + direction * Chance.Range(near, far));
        }
    }

    public void WarpByIndex(int index)
    {
        if (index >= 0 && index < m_Monster.targetPots.Count)
            m_Monster.m_Agent.Warp(m_Monster.targetPots[index]);
    }

    public void PlayEnterEffect(int index) =>
        Each(
            m_Monster.m_EnterEffects,
            index,
            effect =>
            {
                effect.SetActive(true);
                FightEffects.Play(effect);
            }
        );

    public void StopEnterEffect(int index) => Each(m_Monster.m_EnterEffects, index, effect => effect.SetActive(false));

    public void PlaySkillEffect(int index)
    {
        if (RunningSkill is not { } skill || index < 0 || index >= skill.m_SkillEffectBases.Count)
            return;
        skill.m_SkillEffectBases[index].Node.SetActive(true);
        skill.m_SkillEffectBases[index].RePlay();
    }

    public void StopSkillEffect(int index)
    {
        if (RunningSkill is { } skill && index >= 0 && index < skill.m_SkillEffectBases.Count)
            skill.m_SkillEffectBases[index].Stop();
    }

    /// <summary>A pooled copy of one of the running attack's effects, at the attack's centre.</summary>
    public void PlaySkillEffectPrefab(int index)
    {
        if (RunningSkill is not { } skill || index < 0 || index >= skill.m_SkillEffects.Count)
            return;
        var template = skill.m_SkillEffects[index];
        var copy = GameObjectPool.Instance.Instantiate(
            template.Name,
            template,
            skill.GetCenterPosition(),
            skill.GetCenterRotation(),
            true,
            EffectSeconds
        );
        FightEffects.Play(copy);
    }

    public void StopAllSkillEffect() => m_Monster.StopAllSkillEffect();

    public void FlyTakeOff() => m_Monster.FlyTakeOff();

    public void FlyReadyLand() => m_Monster.FlyReadyLand();

    public void SetFlyHeight(float height)
    {
        var size = m_Monster.m_MonsterBaseStruct.Size;
        if (size != 0)
            m_Monster.m_TargetFlyHeight = height / size;
    }

    public void ResetFlyHeight() => m_Monster.m_TargetFlyHeight = m_Monster.m_InitFlyHeight;

    /// <summary>The push or the slide of the running attack, once a physics step.</summary>
    public void MoveOnAnimation()
    {
        if (m_Animator.GetBool("IsDie") || !IsSkillRunning)
            return;
        if (m_IsMoveOnAnimation)
            Body.AddForce(Forward * Row.Speed);
        else if (m_IsMoveTransformOnAnimation)
            m_Monster.Node.Position += Forward * (Row.Speed * StepSeconds);
    }

    RigidBody Body => m_Monster.m_Rigidbody;

    SkillBase? RunningSkill => IsSkillRunning ? m_Monster.m_SkillBases[m_IsAttackAtSkillListIndex] : null;

    void LeaveTheGround()
    {
        m_Monster.m_Agent.Enabled = false;
        m_Monster.m_AgentEnable = false;
        Body.Drag = FreeDrag;
    }

    void LeaveAgent()
    {
        m_Monster.m_Agent.Enabled = false;
        m_Monster.m_AgentEnable = false;
    }

    void EndMeasuredStep()
    {
        m_SkillAnimationDuration = 0;
        m_Monster.m_AgentEnable = true;
        (m_IsMoveOnAnimation, m_IsMoveTransformOnAnimation) = (false, false);
    }

    void EndForcedWait()
    {
        if (!this.Exists())
            return;
        m_Animator.Speed = m_LastSpeed;
        m_LastSpeed = -1;
    }

    IEnumerator ShowBodyNextFrame()
    {
        yield return null;
        m_Monster.m_HideRigidbody = false;
    }

    static bool TryFloat(string text, out float value) =>
        float.TryParse(
            text.Trim(),
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out value
        );

    static void Each(List<Node> effects, int index, Action<Node> act)
    {
        if (index >= 0 && index < effects.Count && effects[index].Exists())
            act(effects[index]);
    }
}
