namespace Mistharbor.Game;

/// <summary>A buff area in the shape of a ring, whose hole grows with it.</summary>
public sealed class AnnulusBuffCatch : BuffCatch
{
    public float m_Width = 1;

    public float m_InitInRadius => MathF.Max(0, m_InitRadius - m_Width);
    public float m_InRadius => m_InitInRadius * Growth;

    public override void CheckHit()
    {
        base.CheckHit();
        SpareInside(m_InRadius);
    }
}
