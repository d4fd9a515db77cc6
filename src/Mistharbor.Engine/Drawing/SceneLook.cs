namespace Mistharbor.Engine;

/// <summary>The sky, shade, fog and outline colours of a scene. The sun is its first directional <see cref="Light"/>.</summary>
public sealed class SceneLook : Component
{
    public Color SkyTop = new(0.45f, 0.72f, 0.86f);
    public Color SkyBottom = new(0.75f, 0.89f, 0.91f);

    /// <summary>The sun where the scene has no directional light, and always for a camera's own look.</summary>
    public Vector3 SunDirection = new(0.5f, -0.75f, 0.42f);
    public Color SunColor = new(1.04f, 1, 0.92f);

    /// <summary>Multiplies the colours that the sun does not reach.</summary>
    public Color Shade = new(0.64f, 0.69f, 0.86f);
    public Color Rim = new(1, 0.95f, 0.8f);

    /// <summary>Outlines are this ink, mixed with a little of the colour that they surround.</summary>
    public Color Ink = new(0.17f, 0.14f, 0.2f);

    /// <summary>Multiplies the width of every outline.</summary>
    public float OutlineScale = 1;

    /// <summary>The alpha is the fog's strength at and beyond <see cref="FogEnd"/>; 0 is no fog.</summary>
    public Color Fog = new(0.75f, 0.89f, 0.91f, 0);

    /// <summary>Distances in front of the camera.</summary>
    public float FogStart = 40;
    public float FogEnd = 110;

    /// <summary>How far, in units, swaying vertices move in the wind.</summary>
    public float Wind = 0.08f;

    /// <summary>How far in front of the camera the sun casts shadows at high quality; 0 for none.</summary>
    public float ShadowDistance = 70;

    /// <summary>The look of the loaded scene, unless it has none. Looks that belong to a camera do not count.</summary>
    public static SceneLook? Current => Registered.FindLast(look => !Camera.All.Any(camera => camera.Look == look));

    static List<SceneLook> Registered => PerRun<List<SceneLook>>.Value;

    protected override void OnEnable() => Registered.Add(this);

    protected override void OnDisable() => Registered.Remove(this);
}
