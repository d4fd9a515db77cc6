namespace Mistharbor.Game;

/// <summary>A beam of frost that freezes the hero on every tick that reaches it.</summary>
public class FrozenRaySkill : RaySkill
{
    public override void Damage(HealthyBase healthyBase)
    {
        var victim = healthyBase.Node;
        if (victim.Tag == Tags.Player)
        {
            base.Damage(healthyBase);
            victim.Get<CharacterBase>()?.CharacterDebuff(DebuffType.冰冻, Data.Duration, 1, 0);
        }
        else if (victim.Tag == Tags.Hinder)
            base.Damage(healthyBase);
        else
            healthyBase.Decrease(Tick(victim, victim.Position));
    }
}
