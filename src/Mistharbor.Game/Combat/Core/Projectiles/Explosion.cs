namespace Mistharbor.Game;

/// <summary>How an exploding projectile goes off.</summary>
[Copied]
public sealed class Explosion
{
    public string m_BoomSound = "";
    public bool m_IsShakeCamera;
    public Node? m_BoomEffect;

    /// <summary>A damage area that the blast leaves behind.</summary>
    public Node? m_DamageCatchPrefab;
    public float m_BoomRadius = 5;

    /// <summary>How fast the hero is thrown up, and away.</summary>
    public float m_BoomUpForce = 15;
    public float m_BoomPlaneForce = 15;
    public Node? m_AudioSouceCache;
}
