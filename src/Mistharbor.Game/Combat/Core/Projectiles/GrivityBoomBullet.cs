namespace Mistharbor.Game;

/// <summary>An arcing projectile that explodes on whatever it touches first.</summary>
public sealed class GrivityBoomBullet : GrivityBullet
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
