/*
 * Creates both ice effects once on the hero's body, then only switches them: SetDuration shows the
 * ice, and StopBuff hides it and restarts the shatter effect if the run's ending can be claimed.
 */
namespace Mistharbor.Game;

/// <summary>Encases the hero in ice, which shatters when the buff ends.</summary>
public sealed class FrozenBuff : LayerBuff
{
    public Node? m_ShowEffect;
    public SkillEffectBase? m_DestroyEffect;

    public override void SetDuration(float duration, int maxBuffLayer)
    {
        m_ShowEffect.OrNull()?.SetActive(true);
        base.SetDuration(duration, maxBuffLayer);
    }

    public override void StopBuff()
    {
        // Outside the claim, so the ice goes even when the holder is leaving the scene and nothing
        // shatters.
        m_ShowEffect.OrNull()?.SetActive(false);
        if (ClaimEnding())
            FightEffects.Restart(m_DestroyEffect.OrNull()?.Node);
        base.StopBuff();
    }

    protected override void OnCreate()
    {
        var model = Node.Get<ActorBase>()?.m_AnimatorBase.Node ?? Node;
        // Falls back to the model's root when the pelvis path is not found.
        var body = model.Find(HeroJoints.PelvisPath) ?? model;
        m_ShowEffect = FightEffects.Spawn(FightEffects.Skill("fx_rwzt_db"), Node.Position, Node.Rotation, parent: body);
        var shatter = FightEffects.Spawn(
            FightEffects.Skill("fx_rwzt_db_sl"),
            Node.Position,
            Node.Rotation,
            parent: body
        );
        m_DestroyEffect = shatter?.Hidden().GetOrAdd<SkillEffectBase>();
    }
}
