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
        const float ClearanceInFront = 1.5f;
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
        var clip = Vector4.Transform(target + Viewpoint.Towards(target) * ClearanceInFront, WorldToClip);
        var seen = clip.AsVector3() / clip.W / 2 + new Vector3(0.5f);
        var pixel = Area.Min + seen.XY * Area.Size;
        program.Set("uPeephole", pixel.X, pixel.Y, seen.Z, globals.GetFloat("_FadeRadius", 1) * LineScale);
    }
}
