/*
 * Saves each tag's speed in Init before setting the new one, and writes the saved speeds back when
 * the component is disabled, which is also how running out of time ends it.
 */
namespace Mistharbor.Game;

/// <summary>Plays the states of some tags at another speed for a while.</summary>
public sealed class AnimationSpeedBuff : BuffBase
{
    public MonsterActionStruct m_SkillData;
    public AnimatorBase m_AnimatorBase = null!;
    public float m_SpeedScale = 1;
    public List<string> m_AnimationTag = [];

    /// <summary>The speeds that the tags had before, in their order.</summary>
    public List<float> m_AnimationSpeed = [];

    public void Init(
        float duration,
        List<string> animationTag,
        float speedScale,
        MonsterActionStruct sd,
        AnimatorBase ab
    )
    {
        // Comes before the fields change, because it needs the old animator and tags. Without it,
        // a second application at 0.5 would save 0.5 as the former speed instead of 1.
        RestoreSpeeds();
        SetDuration(duration);
        m_AnimatorBase = ab;
        m_AnimationTag = animationTag;
        m_SkillData = sd;
        m_SpeedScale = speedScale;
        foreach (var tag in animationTag)
        {
            m_AnimationSpeed.Add(ab.GetAnimationSpeedForTag(tag));
            ab.SetAnimationSpeedForTag(tag, speedScale);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RestoreSpeeds();
    }

    void RestoreSpeeds()
    {
        foreach (var (tag, speed) in m_AnimationTag.Zip(m_AnimationSpeed))
            m_AnimatorBase.SetAnimationSpeedForTag(tag, speed);
        // Emptied so that a repeated restore writes nothing and the next Init pairs speeds with
        // tags from the start.
        m_AnimationSpeed.Clear();
    }
}
