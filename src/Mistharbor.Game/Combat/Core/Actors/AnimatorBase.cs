namespace Mistharbor.Game;

/// <summary>Drives the animator of an actor's model: playback speeds, hit and death reactions, and the shared clip events.</summary>
public abstract class AnimatorBase : Component
{
    public ActorBase m_ActorBase = null!;
    public Animator m_Animator = null!;

    /// <summary>Playback speeds by state name; they hold over those by tag.</summary>
    public OrderedDictionary<string, float> m_AnimationSpeedName = [];
    public OrderedDictionary<string, float> m_AnimationSpeedTag = [];

    /// <summary>What the clip event <see cref="PlayAction"/> runs, by index.</summary>
    public List<Action> m_AnimationCustomAction = [];

    /// <summary>The force that the next take-off event applies.</summary>
    public Vector3 m_MoveVector;

    /// <summary>The kinds of hit reaction. Each name is also a trigger of the controller.</summary>
    public enum GetHitType
    {
        NormalHit = 0,
        FallHit = 1,
        CriticalHit = 2,
    }

    public virtual void InitComponents() => m_Animator = Node.Require<Animator>();

    public virtual void ChangeAnimationSpeed()
    {
        var state = m_Animator.Current().State;
        if (state is null)
            m_Animator.Speed = 1;
        else
            m_Animator.Speed = m_AnimationSpeedName.TryGetValue(state.Name, out var speed)
                ? speed
                : GetAnimationSpeedForTag(state.Tag);
    }

    public void SetAnimationSpeedForName(string animationName, float speed) =>
        RecordSpeed(m_AnimationSpeedName, animationName, speed);

    public void SetAnimationSpeedForTag(string animationTag, float speed) =>
        RecordSpeed(m_AnimationSpeedTag, animationTag, speed);

    public float GetAnimationSpeedForTag(string animationTag) =>
        m_AnimationSpeedTag.TryGetValue(animationTag, out var speed) ? speed : 1;

    /// <summary>Sets a parameter, damped over <paramref name="delta"/> seconds; <paramref name="time"/> is the frame time.</summary>
    public void SetFloat(string name, float value, float delta, float time) =>
        m_Animator.SetFloat(name, value, delta, time);

    public bool IsInTransition(int layer) => m_Animator.IsInTransition(layer);

    public bool IsStateTag(int layer, string tag) => m_Animator.Current(layer).IsTag(tag);

    public bool IsStateName(int layer, string stateNmae) => m_Animator.Current(layer).IsName(stateNmae);

    public bool IsNextStateName(int layer, string stateNmae) => m_Animator.Next(layer).IsName(stateNmae);

    public virtual bool IsGetHit() => m_Animator.GetBool("IsGetHit");

    /// <summary>A clip's hit mark; the reaction itself is <see cref="SetGetHit"/>'s.</summary>
    public virtual void GetHit() { }

    public virtual bool IsAction() => m_Animator.GetBool("IsAction");

    public abstract bool IsAttack();

    public virtual void ResetAllGetHit()
    {
        m_Animator.ResetTrigger("GetHitOnHit");
        m_Animator.ResetTrigger(nameof(GetHitType.NormalHit));
        m_Animator.ResetTrigger(nameof(GetHitType.FallHit));
        m_Animator.SetBool("IsFallHit", false);
        m_Animator.SetBool("IsNormalHit", false);
    }

    public virtual void ResetGetHitOnHit() => m_Animator.ResetTrigger("GetHitOnHit");

    /// <summary>Ends one kind of reaction, and the whole reaction unless a stagger value is still used up.</summary>
    public virtual void ResetGetHit(int index)
    {
        m_Animator.ResetTrigger(((GetHitType)index).ToString());
        if (m_ActorBase.HasStateValue(index))
            return;
        m_Animator.ResetTrigger("GetHitOnHit");
        m_Animator.SetBool("IsGetHit", false);
    }

    public virtual void ResetGetHit()
    {
        m_Animator.Play("Idle_1");
        m_Animator.SetBool("IsGetHit", false);
    }

    public virtual void SetGetHit(bool isGetHit, float angle, GetHitType getHitType)
    {
        if (!isGetHit || (getHitType == GetHitType.CriticalHit && !m_ActorBase.m_GetCriticalHitAnimation))
            return;
        if (getHitType == GetHitType.NormalHit && m_ActorBase.m_GetHitAnimation)
            m_Animator.Play("Hit");
        if (getHitType == GetHitType.CriticalHit)
            m_Animator.Play("GetCritical");
        else
            m_Animator.SetTrigger(
                getHitType == GetHitType.FallHit ? nameof(GetHitType.FallHit) : nameof(GetHitType.NormalHit)
            );
        m_Animator.SetBool("IsGetHit", true);
        m_Animator.SetFloat("GetHitAngle", angle);
        m_Animator.SetTrigger("GetHitOnHit");
    }

    public virtual void SetDie(bool isDie) => m_Animator.SetBool("IsDie", isDie);

    public virtual bool IsDie() => m_Animator.GetBool("IsDie");

    public virtual void PlayFallEffect() => RestartEffect(m_ActorBase.m_FallEffect);

    public virtual void PlayDieEffect() => RestartEffect(m_ActorBase.m_DieEffect);

    public virtual void PlayGetHitEffect(int index)
    {
        var effects = m_ActorBase.m_GetHitEffects;
        if (index < effects.Length)
            RestartEffect(effects[index]);
        else
            Log.Often(LogLevel.Error, $"倒地特效超出数组上限:{Node.Name}:::{index}/{effects.Length}");
    }

    public virtual void PlayAudio(string audioName)
    {
        if (!GameController.HasEnded)
            FightEffects.Sound(audioName, Node);
    }

    public virtual void StopAudio(string audioName) => FightEffects.StopSound(audioName, Node);

    public virtual void StopAllAudio() => Node.GetAll<SoundSource>().ForEach(source => source.Stop());

    /// <summary>Runs a custom action; an index past the end runs the last.</summary>
    public virtual void PlayAction(int index)
    {
        if (m_AnimationCustomAction.Count > 0)
            m_AnimationCustomAction[Math.Min(index, m_AnimationCustomAction.Count - 1)]();
    }

    // No clip of the hero or the monsters fires these two; one that did, on an animator without them, is a fault of
    // the clip, and is reported as one.
    public virtual void AddForce() => Log.Often(LogLevel.Error, "未定义动画事件:AddForce");

    public virtual void ThrowAttack() => Log.Often(LogLevel.Error, "未定义动画事件:ThrowAttack");

    public abstract bool SphereHit(int damageIndex);

    protected override void OnCreate() => InitComponents();

    protected override void OnUpdate() => ChangeAnimationSpeed();

    static void RecordSpeed(OrderedDictionary<string, float> speeds, string key, float speed)
    {
        if (speed != 1 || !speeds.Remove(key))
            speeds[key] = speed;
    }

    // An effect is either part of the model or a shared template, which must be copied to be seen.
    void RestartEffect(Node? effect)
    {
        const float CopySeconds = 3;
        if (effect is { InScene: false })
            FightEffects.SpawnAt(effect, Node, CopySeconds);
        else
            FightEffects.Restart(effect);
    }
}
