namespace Mistharbor.Engine;

/// <summary>The sun, shining along its node's forward direction, or a lamp that a script hands to the shaders.</summary>
public sealed class Light : Component
{
    public bool Directional = true;
    public Color Color = new(1.04f, 1, 0.92f);

    /// <summary>The reach of a lamp.</summary>
    public float Range = 10;

    /// <summary>The enabled lights, oldest first.</summary>
    public static IReadOnlyList<Light> All => Registered;

    public static Light? Sun => Registered.Find(light => light.Directional);

    static List<Light> Registered => PerRun<List<Light>>.Value;

    protected override void OnEnable() => Registered.Add(this);

    protected override void OnDisable() => Registered.Remove(this);
}
