namespace Mistharbor.Engine;

/// <summary>While enabled, fringes the colours and darkens the edges of the 3D view, as when a skill is held.</summary>
public sealed class HoldEffect : Component
{
    const float RiseSeconds = 0.12f;

    public float Strength = 1;

    float enabledAt;

    /// <summary>How strongly the view is affected now, from 0.</summary>
    public static float Current =>
        Registered is [.., var effect]
            ? effect.Strength * Math.Clamp((Time.RealNow - effect.enabledAt) / RiseSeconds, 0, 1)
            : 0;

    static List<HoldEffect> Registered => PerRun<List<HoldEffect>>.Value;

    protected override void OnEnable()
    {
        enabledAt = Time.RealNow;
        Registered.Add(this);
    }

    protected override void OnDisable() => Registered.Remove(this);
}
