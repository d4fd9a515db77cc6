/*
 * Turns a hit into marks, staggers, broken parts and death for a monster. GetHit runs the skill
 * and passive reactions, then for an elite or a boss hands the struck side to ReactOn, which wears
 * down two values per side: m_HurtValues, whose end breaks the part, and m_StateValue, whose end
 * staggers or fells the monster. The side index (0 front, 1 back, 2 left, 3 right) is shared by
 * those arrays, their reset times, the zone names and the timer callbacks. A timer ends the
 * reaction later through StopHitLoop or StopHurtLoop. Die starts the death, and WaitHideRigidbody
 * finishes it by reviving the monster or returning it to the pool.
 */
namespace Mistharbor.Game;

// What a hit does to a monster: its reactions, worn sides and broken parts, the stun, the armour, and its death.
public partial class MonsterBase
{
    const int Front = 0;
    const int PerMilleDraws = 1000;
    const float SideAngle = 180;
    const float RefillGrowth = 1.2f;
    const float HeadRise = 0.3f;
    const float HalvingArmor = 120;
    const float NormalDestroyDelay = 0.5f;
    const float EffectSeconds = 2;
    const float DieEffectSeconds = 3;
    const int MarkLayers = 15;
    const int HammerLayers = 3;

    /// <summary>
    /// Indexed by side, so the order must match that of the callback arrays below.
    /// </summary>
    static readonly string[] ZoneNames = ["FwdTrigger", "BwdTrigger", "LeftTrigger", "RightTrigger"];
    /// <summary>
    /// Indexed by the hammer mark's layer count; StrikeWithHammer reads it for layers 1 and 2.
    /// </summary>
    static readonly string[] HammerEffects = ["", "fx_zjbd2_sezl_bs_01", "fx_zjbd2_sezl_bs_02"];

    /// <summary>The end of each side's stagger and of each part's fall, as the timer keys them.</summary>
    Action[] StopHitLoops => field ??= [StopHitLoopFwd, StopHitLoopBwd, StopHitLoopLeft, StopHitLoopRight];
    /// <summary>
    /// Filled on first use, because an initializer cannot refer to the instance's own methods.
    /// </summary>
    Action[] StopHurtLoops => field ??= [StopHurtLoopFwd, StopHurtLoopBwd, StopHurtLoopLeft, StopHurtLoopRight];

    /// <summary>
    /// The order carries meaning: marks are placed before StrikeWithHammer reads the hammer's
    /// layer, so the hit that adds the third layer also sets off the strike. The frenzy roll comes
    /// before the skills' get-hit actions, so those actions run after a possible cooldown reset.
    /// </summary>
    public override void GetHit(
        bool isCritical,
        Node source,
        Vector3 getHitPoint,
        float stateValueDecrease,
        float hertValueDecrease
    )
    {
        foreach (var skill in m_SkillBases)
        {
            if (skill.m_SkillEnable)
                skill.GetHit(source);
        }
        TowerBuffs.MarkUsed(TowerBuffType.兽群呼唤);
        TakeHeroMarks();
        CountHitsTaken();
        StrikeWithHammer();
        if (m_MonsterSkillState.GetSkillPlayData(MonsterSkillType.激怒).Effect_Number != 0)
            RollFrenzy();
        foreach (var skill in m_SkillBases)
        {
            if (skill.m_SkillEnable)
                skill.m_GetHitAction(source);
        }
        // The lesson of quick taps comes with the blow that it speaks of, not with a stagger many blows later.
        GuideControlor.Request(1751);
        // A common monster has no side reactions. VertigoPro is its chance in a thousand to
        // flinch, so 300 flinches on about three hits in ten.
        if (IsNormal)
        {
            if (m_GetHitAnimation && m_MonsterBaseStruct.VertigoPro >= Chance.Range(0, PerMilleDraws))
                m_MonsterAnimatorBase.SetGetHit(true, 0, AnimatorBase.GetHitType.NormalHit);
            return;
        }
        // A critical flinch must not restart the animation of a monster that is already stunned or
        // down.
        if (isCritical && !IsVertigo() && !IsFall())
            m_MonsterAnimatorBase.SetGetHit(true, 0, AnimatorBase.GetHitType.CriticalHit);
        // A point that falls in no zone wears down no side.
        if (m_ActorHealthy.ZoneAt(getHitPoint) is { } side)
            ReactOn(side, stateValueDecrease, hertValueDecrease);
    }

    public override float GetDamageProportion(float armorPiercing) => GetDamageProportion(armorPiercing, Front);

    /// <summary>
    /// Returns what ArmorFactor makes of the defence left after marks, piercing and guard. This is
    /// more than a query: for an elite or a boss it may also place a 标记 mark, so a call made merely
    /// to look up the value can change the monster.
    /// </summary>
    public override float GetDamageProportion(float armorPiercing, int bodyIndex)
    {
        float armor = m_Armor;
        if (!IsNormal)
        {
            if (CharacterSkillToMonster(SkillType.标记, MarkLayers))
                FightEffects.Spawn(
                    FightEffects.Skill("fx_zjbd_pj"),
                    Node.Position + Vector3.Up * 5,
                    Node.Rotation,
                    5,
                    Node
                );
            // Tested after the attempt above, so a mark placed by this very hit already strips the
            // armour, and one from an earlier hit still does while it runs.
            if (m_CharacterSkillBuff.Running(SkillType.标记) is not null)
                armor = 0;
        }
        long reduction = 0;
        if (m_CharacterSkillBuff.Running(SkillType.识破) is { } insight)
            reduction = (long)(m_Armor * insight.m_BuffLayer * Passives.Row(SkillType.识破).Effect_Number * PerMille);
        // A body index beyond the table counts as a part with plain armour.
        var factor = bodyIndex < m_ArmorMultiple.Length ? m_ArmorMultiple[bodyIndex] : 1;
        // With armour 200, a reduction of 20, a factor of 1.5, piercing of 0.3 and a strengthening
        // of 0.1, this is 180 * 1.5 * 0.8 = 216.
        var defence =
            (armor - reduction)
            * factor
            * (1 - armorPiercing + m_StrengthenAddition + GetGetHitComboData(MonsterSkillType.猛兽));
        // While a defending clip plays, the first damage entry of the skill in use serves as a
        // guard multiplier in thousandths: 3000 triples the defence. The range check covers
        // moments when no valid skill index is set.
        var guard = m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
        if (m_AnimatorBase.IsStateTag(0, "Defense") && defence > 0 && guard >= 0 && guard < m_SkillData.Count)
            defence *= m_SkillData[guard].Damage[0] / 1000;
        return ArmorFactor(defence);
    }

    /// <summary>
    /// When the demon hunter passive fires, it cuts the resistance before the factor is taken: a
    /// share of 0.2 turns 50 into 40.
    /// </summary>
    public override float GetStateProportion()
    {
        var resistance = m_StateResistance;
        if (Passives.FiresAloud(SkillType.恶魔猎手))
            resistance = (1 - Passives.Percentage(SkillType.恶魔猎手)) * m_StateResistance;
        return ResistanceFactor(resistance, HalvingArmor);
    }

    /// <summary>How long a control state lasts on this monster.</summary>
    public float GetStateTime(float time)
    {
        // The passive's share is taken from the unscaled time, so resistance does not shrink it: 4
        // seconds at a proportion of 0.5 with a share of 0.2 last 2 + 0.8 = 2.8 seconds.
        var scaled = GetStateProportion() * time;
        if (Passives.FiresAloud(SkillType.威压))
            scaled += Passives.Percentage(SkillType.威压) * time;
        return scaled;
    }

    /// <summary>Puts a stack of a hero passive's mark on the monster, when that passive fires now.</summary>
    public bool CharacterSkillToMonster(SkillType skillType, int maxLayer)
    {
        // The result tells whether the passive fired on this call, not whether the mark is
        // running; callers that need the latter ask m_CharacterSkillBuff.
        if (!Passives.Fires(skillType))
            return false;
        // A mark already held is used again, so its layers can build up on one component instead
        // of a new one being added per hit.
        var mark = m_CharacterSkillBuff[skillType] = m_CharacterSkillBuff.Held(skillType) ?? Node.Add<LayerBuff>();
        mark.Enabled = true;
        mark.SetDuration(Passives.Row(skillType).Effect_Range, maxLayer);
        FightHud.Announce(skillType);
        return true;
    }

    /// <summary>Stuns the monster: it stops, its AI rests, and it stands in place for the scaled time.</summary>
    public void SetUnAct(float time)
    {
        // A monster not yet set up or already dead must not be stunned, since ResetUnAct would
        // switch its AI back on later.
        if (!m_IsInit || IsDie())
            return;
        // The tower buff is spent here and swallows the whole stun.
        if (TowerBuffs.Use(TowerBuffType.不动如山) is not null)
            return;
        // Movement, skill effects and reactions are cleared before the idle clip is played, so
        // that no earlier action carries on under the stun. The landing flag makes a flying
        // monster start to sink on its next flight updates.
        StopMoveOnAgent();
        StopAllSkillEffect();
        m_MonsterAnimatorBase.ResetAllGetHit();
        m_MonsterAnimatorBase.ResetAttack();
        m_ReadyLand = true;
        m_AnimatorBase.m_Animator.Play("Idle_1");
        m_MonsterAIBase.m_IsUseComboSkill = false;
        m_MonsterAIBase.Enabled = false;
        // The effect is spawned once, kept on the monster and restarted for later stuns; the front
        // stagger in ReactOn restarts the same one.
        m_VertigoEffect ??= FightEffects.Spawn(
            FightEffects.Skill("Fx_monster_ty_yx"),
            Node.Position + Vector3.Up * (m_Agent.Height + HeadRise),
            Node.Rotation,
            FightEffects.Kept,
            Node
        );
        FightEffects.Restart(m_VertigoEffect);
        Timer.Instance.AddEndCallback(ResetUnAct, GetStateTime(time));
    }

    /// <summary>
    /// Undoes SetUnAct when the timer ends. The monster may be gone by then, hence the first check.
    /// </summary>
    public void ResetUnAct()
    {
        if (!this.Exists())
            return;
        m_MonsterAnimatorBase.ResetAllGetHit();
        m_MonsterAIBase.Enabled = true;
        m_AnimatorBase.m_Animator.SetBool("IsGetHit", false);
        m_VertigoEffect.OrNull()?.SetActive(false);
    }

    /// <summary>The hero's stomp staggers an elite or a boss.</summary>
    public void SetVertigo(float time)
    {
        if (m_IsInit && !IsNormal && !IsVertigo() && !IsFall())
            m_MonsterAnimatorBase.SetGetHit(true, 0, AnimatorBase.GetHitType.CriticalHit);
    }

    public void StopVertigo() => m_AnimatorBase.ResetGetHit((int)AnimatorBase.GetHitType.NormalHit);

    /// <summary>
    /// Read from the animator's current state on layer 0, so the answer follows the clip that is
    /// playing rather than the moment a reaction was requested.
    /// </summary>
    public override bool IsVertigo() => m_AnimatorBase.IsStateTag(0, "Vertigo");

    public override bool IsFall() => m_AnimatorBase.IsStateTag(0, "Fall");

    public Vector3 GetHeadPoint() =>
        m_VertigoEffect.Exists()
            ? m_VertigoEffect.Position + Vector3.Up
            : Node.Position + Vector3.Up * (m_Agent.Height + HeadRise);

    /// <summary>
    /// Returns true on the one hit that breaks the part. A part already at zero answers false, so
    /// it cannot break again until something refills it.
    /// </summary>
    public bool DecreaseHurtValue(int positionIndex, float count, Node go)
    {
        if (m_HurtValues[positionIndex] <= 0)
            return false;
        m_HurtValues[positionIndex] -= count;
        if (m_HurtValues[positionIndex] > 0)
            return false;
        // A part may not break while the monster is down or a side is worn through. It is held at
        // 1 instead: with 5 left, a hit of 8 leaves 1, and a later hit can break it.
        if (IsFall() || HasStateValue())
        {
            m_HurtValues[positionIndex] = 1;
            return false;
        }
        DestroyFight._instance.OrNull()?.Anim(go, Camera.Main);
        m_HurtValues[positionIndex] = 0;
        return true;
    }

    public bool AddHurtValues(int positionIndex, float count) =>
        Refill(m_HurtValues, m_HurtValuesMax, positionIndex, count);

    /// <summary>
    /// Unlike DecreaseHurtValue, this answers true again for a side already at zero, so ReactOn
    /// checks for a running stagger or fall before calling it.
    /// </summary>
    public bool DecreaseStateValue(int positionIndex, float count)
    {
        m_StateValue[positionIndex] -= count;
        if (m_StateValue[positionIndex] > 0)
            return false;
        m_StateValue[positionIndex] = 0;
        return true;
    }

    public bool AddStateValue(int positionIndex, float count) =>
        Refill(m_StateValue, m_StateValueMax, positionIndex, count);

    /// <summary>Whether a part other than <paramref name="index"/> is broken.</summary>
    public virtual bool HasHurtValue(int index) => OtherAtZero(m_HurtValues, index);

    /// <summary>Whether any side is worn through.</summary>
    public bool HasStateValue() => m_StateValue.Any(value => value <= 0);

    /// <summary>
    /// Whether a side other than the given one is worn through.
    /// </summary>
    public override bool HasStateValue(int index) => OtherAtZero(m_StateValue, index);

    public virtual void ResetHurtValue() => InitHurtValue();

    /// <summary>
    /// Refills one part to its present maximum, which, unlike a side's, does not grow.
    /// </summary>
    public void ResetHurtValue(int index) => m_HurtValues[index] = m_HurtValuesMax[index];

    public override void ResetStateValue() => InitStateValue();

    /// <summary>Refills a side, and makes every side harder to wear through for the rest of this life.</summary>
    public void ResetStateValue(int index)
    {
        // The stun effect belongs to the front stagger, so it goes out when the front is refilled.
        if (index == Front)
            m_VertigoEffect.OrNull()?.SetActive(false);
        // The value is raised from the old maximum before that maximum grows, which keeps the
        // amount already worn away unchanged: 40 of 100 becomes 60 of 120, still 60 short. The
        // next reset raises 120 to 144.
        for (var i = 0; i < m_StateValueMax.Length; i++)
        {
            m_StateValue[i] += m_StateValueMax[i] * (RefillGrowth - 1);
            m_StateValueMax[i] *= RefillGrowth;
        }
        // Must follow the loop, so that the side is filled to the grown maximum.
        m_StateValue[index] = m_StateValueMax[index];
    }

    /// <summary>
    /// These methods take no argument because the timer wants a plain Action. Being named methods,
    /// they can also be handed to the timer again to take a pending callback off, as EndStun does.
    /// </summary>
    public void StopHitLoopFwd() => StopHitLoop(0);

    public void StopHitLoopBwd() => StopHitLoop(1);

    public void StopHitLoopLeft() => StopHitLoop(2);

    public void StopHitLoopRight() => StopHitLoop(3);

    public void StopHurtLoopFwd() => StopHurtLoop(0);

    public void StopHurtLoopBwd() => StopHurtLoop(1);

    public void StopHurtLoopLeft() => StopHurtLoop(2);

    public void StopHurtLoopRight() => StopHurtLoop(3);

    public void StateRage()
    {
        m_IsRage = true;
        if (m_RageEffect.Exists())
        {
            m_RageEffect.SetActive(true);
            FightEffects.Play(m_RageEffect);
        }
    }

    public void RemoveStateRage()
    {
        m_IsRage = false;
        FightEffects.Stop(m_RageEffect.OrNull());
    }

    public override void Die()
    {
        // Keeps a second deadly hit from sending another soul or starting another fall.
        if (IsDie())
            return;
        base.Die();
        SendSoulToHero();
        RemoveStateRage();
        m_MonsterAnimatorBase.SetDie(true);
        if (!IsNormal)
            StartRoutine(FallAwayFromTheCamera());
        // The monster leaves the controller's list at once, while its body stays until
        // WaitHideRigidbody is done.
        GameController.Instance?.RemoveMonster(this);
        m_CameraUI.OrNull()?.Node.SetActive(false);
    }

    /// <summary>How far off straight away from the camera a body may fall, in degrees, before it turns as it falls.</summary>
    const float FallLeeway = 60;

    /// <summary>The seconds over which a falling body turns, about the fall of its death clip.</summary>
    const float FallTurnSeconds = 0.5f;

    /// <summary>
    /// A dying monster falls onto its left side. An elite or a boss whose left faces the camera would fall toward it,
    /// over the hero, and fill the frame: so its model turns as it falls, as little as brings its fall within the
    /// leeway of straight away from the camera. Only the model turns, so that its body's box, and what it pushes, stay
    /// as they were. A common monster falls as it stood: small, it lies in the frame either way, and turned it lies
    /// longer across the frame beside the hero in the end shot.
    /// </summary>
    IEnumerator FallAwayFromTheCamera()
    {
        if (CameraController.Instance is not { } camera)
            yield break;
        // Both directions are flattened, because just the bearing on the ground counts. If either
        // is almost zero it has no usable bearing, and the body falls as it stands.
        var fall = (-Node.Right).Flat;
        var away = (Node.Position - camera.Node.Position).Flat;
        if (fall.LengthSquared() < 1e-4f || away.LengthSquared() < 1e-4f)
            yield break;
        var off = Bearing(away) - Bearing(fall);
        // Wraps the difference into -180 up to 180, so the turn takes the short way round: 300
        // becomes -60, which lies within the leeway and needs no turn.
        off = (off % 360 + 540) % 360 - 180;
        // Turns by the excess over the leeway alone: 170 degrees off gives a turn of 110, and the
        // body ends 60 degrees from straight away.
        var turn = MathF.Sign(off) * MathF.Max(0, MathF.Abs(off) - FallLeeway);
        if (turn == 0)
            yield break;
        var model = m_MonsterAnimatorBase.Node;
        var start = model.LocalRotation;
        for (var time = 0f; time < FallTurnSeconds; time += Time.Delta)
        {
            // Set from the starting rotation each frame, not added to the last one, so uneven
            // frame times cannot build up an error.
            model.LocalRotation = Quaternion.Euler(0, turn * Ease.OutQuad.Apply(time / FallTurnSeconds), 0) * start;
            yield return null;
        }
        // The loop ends before the easing reaches its full value, so the last pose is set here.
        model.LocalRotation = Quaternion.Euler(0, turn, 0) * start;

        // Degrees round from +z toward +x, the way a turn about the up axis goes.
        static float Bearing(Vector3 way) => MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
    }

    /// <summary>
    /// Runs the end of a death: the delay, a boss's possible return, then the parting buffs and the
    /// pool. Each early exit leaves the node out of the pool.
    /// </summary>
    public override IEnumerator WaitHideRigidbody()
    {
        if (IsNormal)
            m_DestroyDelayTime = NormalDestroyDelay;
        if (m_HasDestroyDelay)
            yield return Wait.Seconds(m_DestroyDelayTime);
        yield return null;
        if (m_MonsterType == MonsterType.Boss && TowerBuffs.Ready(TowerBuffType.不灭) is { } undying)
        {
            var revived = false;
            // An iterator cannot have an out parameter, so the revival is reported through a
            // callback.
            yield return StandLast(undying, () => revived = true);
            if (revived)
                yield break;
        }
        // The waits above leave time for a revival by other means, and a living monster must not
        // be cleared away.
        if (!IsDie())
            yield break;
        if (FightHud.KeepsTheFallen)
            yield break;
        SetBodyActive(false);
        var gaveGift = LeaveParting();
        var cloned = LeaveClones();
        // The parting gift's explosion stands in for the usual death effect, unless clones were
        // left as well.
        if (!gaveGift || cloned)
            ShowDeath();
        // The dead state is cleared before the node goes to the pool, so that its next use does
        // not start out dead. With m_IsInit false, SetUnAct and SetVertigo do nothing until it is
        // set up again.
        Rebirth();
        m_IsInit = false;
        GameObjectPool.Instance.Destroy(Node);
    }

    public override void Rebirth()
    {
        base.Rebirth();
        m_MonsterAnimatorBase.SetDie(false);
    }

    /// <summary>
    /// Each passive decides for itself whether it fires on this hit. The 标记 mark is not placed here
    /// but in GetDamageProportion.
    /// </summary>
    void TakeHeroMarks()
    {
        CharacterSkillToMonster(SkillType.识破, MarkLayers);
        CharacterSkillToMonster(SkillType.索尔之力, HammerLayers);
        CharacterSkillToMonster(SkillType.专注, MarkLayers);
        CharacterSkillToMonster(SkillType.削弱, MarkLayers);
        CharacterSkillToMonster(SkillType.中和, MarkLayers);
    }

    void CountHitsTaken()
    {
        GetHitCombo(MonsterSkillType.硬化);
        GetHitCombo(MonsterSkillType.激昂);
        GetHitCombo(MonsterSkillType.猛兽);
    }

    // The third stack of the hammer's mark strikes with a share of the hero's thrown damage.
    void StrikeWithHammer()
    {
        // Runs on each hit while the mark holds, even if this hit added no layer.
        if (m_CharacterSkillBuff.Running(SkillType.索尔之力) is not { } hammer)
            return;
        if (hammer.m_BuffLayer is 1 or 2)
        {
            hammer.SetEffect(
                FightEffects.Spawn(
                    FightEffects.Skill(HammerEffects[hammer.m_BuffLayer]),
                    GetHeadPoint(),
                    Node.Rotation,
                    FightEffects.Kept,
                    Node
                )
            );
            return;
        }
        if (hammer.m_BuffLayer < HammerLayers)
            return;
        FightEffects.Spawn(FightEffects.Skill("fx_zjbd2_sezl_bs_03"), GetHeadPoint(), Node.Rotation, EffectSeconds);
        FightEffects.Spawn(
            FightEffects.Skill("fx_zjbd2_sezl_hssd"),
            Node.Position + Vector3.Up,
            Node.Rotation,
            EffectSeconds
        );
        // The mark is stopped before the damage is dealt, so the strike uses it up whether or not
        // it kills.
        hammer.StopBuff();
        var damage = (long)(Passives.Percentage(SkillType.索尔之力) * (Hero?.GetThrowAttackPowerDamage() ?? 0));
        // This damage goes straight to the health, so a kill has to be booked here. Without a hero
        // the damage is 0.
        if (m_ActorHealthy.DecreaseDontGetHit(damage, 0, false))
            Kills.Book(this, Node.Position, KillMeans.Throw);
    }

    void RollFrenzy()
    {
        var draw = Chance.Range(0, PerMilleDraws);
        // Effect_Number is a chance in a thousand: 250 resets the cooldowns on about a quarter of
        // the hits.
        if (m_MonsterSkillState.GetSkillPlayData(MonsterSkillType.激怒).Effect_Number >= draw)
            m_SkillBases.ForEach(skill => skill.ResetCD());
    }

    /// <summary>
    /// Tries the part first: a blow that breaks it spends itself there and does not wear the side.
    /// Otherwise the front ends in a stun and the other sides in a fall.
    /// </summary>
    void ReactOn(int side, float stateValueDecrease, float hertValueDecrease)
    {
        // The break animation needs a node to show, so a monster without a node of that name uses
        // its own.
        var zone = Node.SelfAndDescendants().FirstOrDefault(node => node.Name == ZoneNames[side]) ?? Node;
        if (DecreaseHurtValue(side, hertValueDecrease, zone))
        {
            BreakPart(side);
            return;
        }
        if (side == Front)
        {
            // The short-circuit matters: while the monster is stunned or down, the front is not
            // worn at all.
            if (IsVertigo() || IsFall() || !DecreaseStateValue(Front, stateValueDecrease))
                return;
            m_MonsterAnimatorBase.SetGetHit(true, 0, AnimatorBase.GetHitType.NormalHit);
            FightEffects.Restart(m_VertigoEffect.OrNull());
            Timer.Instance.AddEndCallback(StopHitLoopFwd, GetStateTime(m_StateValueResetTime[Front]));
            return;
        }
        if (IsFall() || !DecreaseStateValue(side, stateValueDecrease))
            return;
        EndStun();
        // The division is between integers, so the back (1) passes 0 degrees, and left (2) and
        // right (3) both pass 180.
        m_MonsterAnimatorBase.SetGetHit(true, SideAngle * (side / 2), AnimatorBase.GetHitType.FallHit);
        Timer.Instance.AddEndCallback(StopHitLoops[side], GetStateTime(m_StateValueResetTime[side]));
        TaskDataManager._instance.CompleteTask(TaskType.KnockDowns, 1, false);
    }

    /// <summary>
    /// The part's value stays at zero after the fall ends, since StopHurtLoop resets the animation
    /// alone. A broken front also drops wreckage.
    /// </summary>
    void BreakPart(int side)
    {
        EndStun();
        m_MonsterAnimatorBase.SetGetHit(true, SideAngle * (side / 2), AnimatorBase.GetHitType.FallHit);
        Timer.Instance.AddEndCallback(StopHurtLoops[side], GetStateTime(m_HurtValueNoneTime[side]));
        if (side == Front)
            MapFightDataManager._instance.OrNull()?.WreckDrop(m_Id, Node.Position);
        TaskDataManager._instance.CompleteTask(TaskType.PartBreaks, 1, false);
    }

    // A knock-down or a break ends a stun at once.
    void EndStun()
    {
        if (!IsVertigo())
            return;
        // The front is refilled now, and the pending callback is then removed; if it still ran, it
        // would refill the front and raise the maxima a second time.
        ResetStateValue(Front);
        Timer.Instance.RemoveClallBack(StopHitLoopFwd);
    }

    void StopHitLoop(int side)
    {
        // A timer may fire after the monster is gone, or when its table has fewer sides than the
        // callback expects.
        if (!this.Exists() || m_StateValue.Length <= side)
            return;
        ResetStateValue(side);
        // Clears the same reaction that ReactOn started for this side: the stun for the front, the
        // fall for the others.
        m_AnimatorBase.ResetGetHit((int)ReactionOf(side));
    }

    void StopHurtLoop(int side)
    {
        if (this.Exists())
            m_AnimatorBase.ResetGetHit((int)ReactionOf(side));
    }

    static AnimatorBase.GetHitType ReactionOf(int side) =>
        side == Front ? AnimatorBase.GetHitType.NormalHit : AnimatorBase.GetHitType.FallHit;

    /// <summary>
    /// Returns true once the value is full, and caps it there: 80 plus 30 of 100 gives 100 and
    /// true.
    /// </summary>
    static bool Refill(float[] values, float[] maxima, int index, float count)
    {
        values[index] += count;
        if (values[index] < maxima[index])
            return false;
        values[index] = maxima[index];
        return true;
    }

    static bool OtherAtZero(float[] values, int index)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (i != index && values[i] <= 0)
                return true;
        }
        return false;
    }

    // The soul orb of the death contract flies to the hero and makes it stronger.
    void SendSoulToHero()
    {
        if (!Passives.FiresAloud(SkillType.死亡契约) || Hero is not { } hero)
            return;
        // The bonus is granted in the callback handed to the orb, not at death, so if no orb or
        // follower component is there the hero gains nothing.
        var orb = FightEffects.Spawn(FightEffects.Skill("ghostSphere"), Node.Position, Node.Rotation);
        orb?.Get<SkillFollow>()
            ?.Init(
                () =>
                {
                    FightEffects.Spawn(
                        FightEffects.Skill("fx_zjbd3_swqy_sg"),
                        hero.Node.Position,
                        hero.Node.Rotation,
                        EffectSeconds
                    );
                    hero.AddAttackAndHealthy(Passives.Percentage(SkillType.死亡契约));
                },
                2f,
                Node.Position
            );
    }

    // Under the undying contract a boss leaves a tombstone; if it stands long enough, the boss comes back.
    IEnumerator StandLast(TowerBuffFightData undying, Action onRevived)
    {
        SetBodyActive(false);
        var stone = FightEffects.Spawn(Resources.Load<Node>(FightTemplates.UndyingHusk), Node.Position, Node.Rotation);
        var building = stone?.Get<BuildingBase>();
        if (building is not null)
        {
            // The position is set before InitData, so that it is in place when the tombstone is
            // set up.
            building.m_InitPosition = Node.Position;
            building.InitData();
        }
        m_AnimatorBase.Node.SetActive(false);
        // Hiding the model clears its state machine's flags, but the boss stays dead while its stone stands.
        m_AnimatorBase.m_Animator.SetBool("IsDie", true);
        m_MonsterAIBase.Enabled = false;
        // The full duration is waited even if the stone is destroyed early; its health is judged
        // once, at the end.
        yield return Wait.Seconds((float)undying.Duration);
        if (building.Exists() && building.m_BuildingHealthy.GetCurrentHealthy() > 0)
        {
            // Counts the revived boss as a clone, which stops LeaveClones from acting at its next
            // death.
            m_IsClone = true;
            TowerBuffs.MarkUsed(TowerBuffType.不灭);
            m_AnimatorBase.Node.SetActive(true);
            m_MonsterAIBase.Enabled = true;
            Rebirth();
            ShowTowerEffect("fx_slzt_bd_b_bm_sg");
            // The boss returns with the share of health that its stone has left, so damage to the
            // stone is not wasted. Rebirth runs first, so the health is set on a living monster.
            m_ActorHealthy.SetHealthy(building.m_BuildingHealthy.GetHealthyRate());
            building.Destroy();
            onRevived();
            yield break;
        }
        // The stone fell: the model is shown again, the AI stays off, and the caller goes on with
        // the death.
        m_AnimatorBase.Node.SetActive(true);
    }

    bool LeaveParting()
    {
        if (TowerBuffs.Ready(TowerBuffType.临别赠礼) is not { } gift)
            return false;
        ShowTowerEffect("fx_slzt_bd_b_zibao");
        // The blast is a share of the maximum health, 0.2 of 5000 being 1000, and its reach grows
        // with the monster's effect scale. It is not limited to the player.
        m_MonsterAnimatorBase.SphereHitPublic(
            (long)(gift.Effect * m_MaxHealthy),
            m_MonsterBaseStruct.Effects_Scale + (float)gift.Distance,
            SideAngle,
            onlyPlayer: false
        );
        TowerBuffs.MarkUsed(TowerBuffType.临别赠礼);
        return true;
    }

    bool LeaveClones()
    {
        // A clone leaves no clones of its own, or the chain would not end.
        if (m_IsClone || TowerBuffs.Ready(TowerBuffType.借尸还魂) is null)
            return false;
        ShowTowerEffect("fx_slzt_bd_b_jshh_sg");
        GameController.Instance?.AddMonster(m_Id, 2, 0.5f, false, true);
        TowerBuffs.MarkUsed(TowerBuffType.借尸还魂);
        TransferGameController.Instance?._is_fight_end = 1;
        return true;
    }

    void ShowDeath()
    {
        if (m_DieEffect is null)
            return;
        var effect = FightEffects.Spawn(m_DieEffect, Node.Position, Node.Rotation, DieEffectSeconds);
        // The sound is tied to the effect, so it is left out when no effect was spawned.
        if (effect is not null)
            FightEffects.Sound(MonsterVoice.DeathOf(Node), effect);
    }

    void ShowTowerEffect(string name) =>
        FightEffects
            .Spawn(FightEffects.Tower(name), Node.Position, Node.Rotation, EffectSeconds)
            ?.LocalScale = new(m_MonsterBaseStruct.Effects_Scale);
}
