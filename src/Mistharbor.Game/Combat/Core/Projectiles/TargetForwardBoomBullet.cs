namespace Mistharbor.Game;

/// <summary>A level shot that explodes on whatever it touches first, or at the end of its range.</summary>
public sealed class TargetForwardBoomBullet : TargetForwardBulletBase
{
    public Explosion m_Explosion = new();

    public void Boom() => Detonate(m_Explosion);

    public override void TriggerEnter(Collider other) => EndToGround();

    public override void EndToGround()
    {
        if (m_IsHit)
            return;
        m_IsHit = true;
        Boom();
        VanishInBlast(m_Explosion);
    }
}
