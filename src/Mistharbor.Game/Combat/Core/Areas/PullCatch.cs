namespace Mistharbor.Game;

/// <summary>An area that takes no health but pulls the hero towards its centre; its damage is the pull's strength.</summary>
public sealed class PullCatch : DamageCatch
{
    public override void Damage()
    {
        foreach (var target in m_GetHitCaches)
        {
            if (target.Node.Tag != Tags.Player || CharacterBase.Instance is not { } hero)
                continue;
            Restrain(target.Node);
            var outward = hero.Node.Position - Node.Position;
            if (outward.LengthSquared() > 1)
                hero.m_Rigidbody.Velocity -= outward.Normalized * m_Damage;
        }
    }
}
