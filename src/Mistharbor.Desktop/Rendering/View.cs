namespace Mistharbor.Desktop;

/// <summary>One look at the world, with all that is the same for every visual in it.</summary>
sealed record View(Matrix4x4 WorldToClip, Viewpoint Viewpoint, Rect Area)
{
    /// <summary>Lights models in the interface, and scenes that bring no look.</summary>
    public static SceneLook Studio { get; } = new() { ShadowDistance = 0 };

    public SceneLook Look { get; init; } = Studio;

    /// <summary>The scene's sun, lamps and weather apply.</summary>
    public bool InScene { get; init; }

    /// <summary>Pixels for each design pixel of an outline.</summary>
    public float LineScale { get; init; } = 1;
    public float Opacity { get; init; } = 1;

    /// <summary>Figures are drawn with fewer triangles, as the low quality does in a scene.</summary>
    public bool Coarse { get; init; }
    public Material? Replacement { get; init; }

    /// <summary>
    /// Solid models mark the colour and width of the outline that they cast in a second picture, and the outlines are
    /// then found from the depth in one pass over the picture, instead of being drawn round each model.
    /// </summary>
    public bool OutlinesFromDepth { get; init; }
    public ShadowMap? Shadows { get; init; }

    /// <summary>In the studio the sun stands over the viewer's left shoulder, whichever side of a model is seen.</summary>
    public Vector3 SunDirection =>
        (
            Sun?.Node.Forward
            ?? (
                Look == Studio
                    ? 0.5f * Viewpoint.Right - 0.55f * Viewpoint.Up + 0.65f * Viewpoint.Forward
                    : Look.SunDirection
            )
        ).Normalized;

    /// <summary>At a distance of one unit; at any distance in an orthographic view.</summary>
    public float PixelsPerUnit => Matrix4x4.Transpose(WorldToClip).Y.AsVector3().Length() * Area.Height / 2;

    Light? Sun => InScene ? Light.Sun : null;

    /// <summary>Whether the scene's lamps light the models.</summary>
    public bool HasLamps => InScene && LampCount > 0;

    static float LampCount =>
        MathF.Min(ShaderGlobals.Values.GetFloat("_LitCount"), ShaderGlobals.GetArray("_LitPosList").Length);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Viewpoint.Position, Viewpoint.Forward);

    /// <summary>Hands the view's uniforms to a mesh shader.</summary>
    public void ApplyTo(ShaderProgram program)
    {
        var flash = InScene
            ? new Color(1, 1, 1.2f) * (0.5f * ShaderGlobals.Values.GetFloat("_BrightnessAdd"))
            : default;
        program.Set("uWorldToClip", WorldToClip);
        program.Set("uWorldToShadow", Shadows?.WorldToClip ?? Matrix4x4.Identity);
        program.Set("uEye", new Vector4(Viewpoint.Position, Viewpoint.Orthographic ? 1 : 0));
        program.Set("uForward", new Vector4(Viewpoint.Forward, Time.Now));
        program.Set("uViewport", Area.Width / 2, Area.Height / 2, LineScale * Look.OutlineScale, PixelsPerUnit);
        program.Set("uToSun", new Vector4(-SunDirection, Shadows?.TexelSize ?? 0));
        program.Set("uSun", (Sun?.Color ?? Look.SunColor) + flash);
        program.Set("uShade", Look.Shade + flash);
        program.Set("uRim", Look.Rim);
        program.Set("uInk", Look.Ink);
        program.Set("uFog", Look.Fog);
        program.Set("uFogRange", Look.FogStart, 1 / MathF.Max(Look.FogEnd - Look.FogStart, 0.01f));
        program.Set("uWeather", Look.Wind);
        if (InScene)
            ApplyGlobals(program, ShaderGlobals.Values);
    }

    void ApplyGlobals(ShaderProgram program, Material globals)
    {
        var lamps = ShaderGlobals.GetArray("_LitPosList");
        var walkers = ShaderGlobals.GetArray("_Positions");
        program.Set(
            "uWeather",
            Look.Wind,
            globals.GetFloat("SNOW_ON"),
            LampCount,
            MathF.Min(globals.GetFloat("_PositionArray"), walkers.Length)
        );
        program.Set("uLampPlaces", lamps);
        program.Set("uLampColors", ShaderGlobals.GetArray("_LitColList"));
        program.Set("uWalkers", walkers);

        var target = globals.GetVector("_FadeTarget").AsVector3();
        var clip = Vector4.Transform(target, WorldToClip);
        var seen = clip.AsVector3() / clip.W / 2 + new Vector3(0.5f);
        var pixel = Area.Min + seen.XY * Area.Size;
        program.Set("uPeephole", pixel.X, pixel.Y, 0, globals.GetFloat("_FadeRadius", 1) * LineScale);
        program.Set("uPeepholeFront", PeepholeFront(target));
    }

    /// <summary>
    /// What stands in front of the hero in the hole round him, as a plane upright through him and square to the view
    /// over the ground: a point is in front where the plane's value at it is above 0. A trunk just in front of him, low
    /// on the screen where his legs are, is in front too, though it lies deeper in the picture than his head.
    /// </summary>
    Vector4 PeepholeFront(Vector3 hero)
    {
        // How far in front of the hero's middle a thing must stand to count as in front of him: about his girth.
        const float Clearance = 0.5f;
        var ahead = Viewpoint.Forward with { Y = 0 };
        if (ahead.LengthSquared() < 1e-4f)
            return new(0, 0, 0, 1);
        ahead = Vector3.Normalize(ahead);
        return new(-ahead, Vector3.Dot(ahead, hero) - Clearance);
    }
}
