namespace Mistharbor.Desktop;

/// <summary>Reads a graphic's material into the uniforms of the styled quad shader. docs/drawing.md lists the values.</summary>
static class PictureStyle
{
    const float FlowAtFarEdge = 4;
    const float HighlightGain = 0.18f;
    const float ClickLight = 0.15f;
    const float HoleSoftness = 0.012f;
    const float HoleCorner = 0.02f;

    /// <summary>The shine starts and ends this far outside the picture, so that it is gone at both ends.</summary>
    const float ShineMargin = 0.2f;

    static readonly Vector4 PlainTone = new(0, 1, 0, 1);

    /// <summary>Most materials are at rest most of the time, and can then be drawn with the plain quads round them.</summary>
    public static bool ChangesLook(Material material) =>
        Tone(material) != PlainTone
        || Tint(material) != Color.White
        || ShineProgress(material) is > 0 and < 1
        || material.GetFloat("_Cutoff", 1) < 1
        || material.GetFloat("_BloodValue", 1) < 1
        || material.Has("_U");

    public static void Apply(Material material, ShaderProgram program, Rect screen)
    {
        bool isBar = material.Shader == Shaders.Bar;
        float cutoff = material.GetFloat("_Cutoff", 1);
        program.Set("uTint", Gl.Premultiplied(Tint(material)));
        program.Set("uTone", Tone(material));
        program.Set("uEdge", material.GetColor("_EdgeColor", Color.Clear));
        program.Set(
            "uReveal",
            isBar ? 1 : cutoff,
            material.GetFloat("_BloodValue", isBar ? cutoff : 1),
            float.Lerp(-ShineMargin, 1 + ShineMargin, ShineProgress(material))
        );
        ApplyHole(material, program, screen);
    }

    static Color Tint(Material material) =>
        material.GetColor("_Color", Color.White) * Color.White.WithAlpha(material.GetFloat("_Fade", 1));

    static Vector4 Tone(Material material) =>
        new(
            material.GetFloat("_Gray"),
            1 + HighlightGain * MathF.Max(material.GetFloat("_HightLight") - 1, 0),
            material.GetFloat("_highlight") * material.GetFloat("_highlightpower") / 2
                + material.GetFloat("_Click") * ClickLight,
            material.Shader == Shaders.Additive ? 0 : 1
        );

    static float ShineProgress(Material material) =>
        material.Has("_FlashFlow") ? material.GetFloat("_FlashFlow") / FlowAtFarEdge : 1 - material.GetFloat("_Value");

    static void ApplyHole(Material material, ShaderProgram program, Rect screen)
    {
        // Without a centre the hole lies off the screen.
        var center = screen.Min + screen.Size * new Vector2(material.GetFloat("_U", -1), material.GetFloat("_V", -1));
        bool isRound = !material.Has("_Uscale");
        var half = isRound
            ? new Vector2(material.GetFloat("_scale") * screen.Height)
            : new Vector2(material.GetFloat("_Uscale"), material.GetFloat("_Vscale")) * screen.Size;
        float corner = isRound ? half.X : MathF.Min(MathF.Min(half.X, half.Y), HoleCorner * screen.Height);
        program.Set("uHole", center.X, center.Y, half.X, half.Y);
        program.Set("uHoleShape", corner, HoleSoftness * screen.Height);
    }
}
