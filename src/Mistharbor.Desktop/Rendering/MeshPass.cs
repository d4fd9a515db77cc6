namespace Mistharbor.Desktop;

/// <summary>The variants of the mesh shader: one kind of surface, and any of the options after them.</summary>
[Flags]
enum MeshShader
{
    Toon = 1,
    Ground = 2,
    Unlit = 4,
    Water = 8,
    Outline = 16,
    Depth = 32,
    Jointed = 64,
    Shadowed = 128,
    Soft = 256,
    Cutout = 512,
    Marked = 1024,
    Swaying = 2048,
    Lamps = 4096,

    /// <summary>Ground lit at its vertices, as the low quality draws it.</summary>
    VertexLit = 8192,
}

/// <summary>Draws meshes: their surfaces, their outlines and their depth for the shadow map.</summary>
sealed class MeshPass(GpuResources resources)
{
    /// <summary>The usual width of an outline, in design pixels.</summary>
    public const float DefaultOutline = 3;

    /// <summary>A hull's outline widens up to this much on models near the camera, as those of a fight are.</summary>
    public const float NearOutlineScale = 1.2f;
    const float DefaultFoam = 4.8f;

    /// <summary>Each hand-over costs the rasterizer a pass over the whole picture, so it waits for this much work.</summary>
    const int TrianglesInHandOver = 6000;

    static readonly Color BurningEdge = new(1, 0.62f, 0.2f);
    static readonly Color DeepWater = new(0.13f, 0.52f, 0.66f);
    static readonly Color ShallowWater = new(0.36f, 0.8f, 0.8f);

    readonly Dictionary<MeshShader, ShaderProgram> programs = [];
    readonly Dictionary<ShaderProgram, View> viewsApplied = [];
    readonly Vector4[] boneRows = new Vector4[JointedMesh.MaxBones * 3];
    int trianglesHandedOver;
    (View View, Frustum Frustum)? sightOfView;

    public bool SoftShadows { get; set; }

    public static MeshShader SurfaceOf(MeshVisual visual, View view) =>
        (view.Replacement ?? visual.Material)?.Shader switch
        {
            Shaders.Ground => MeshShader.Ground,
            Shaders.Unlit or Shaders.Silhouette or Shaders.Additive => MeshShader.Unlit,
            Shaders.Water => MeshShader.Water,
            _ => MeshShader.Toon,
        };

    /// <summary>Whether it has to be drawn after everything that is behind it.</summary>
    public static bool IsBlended(MeshVisual visual, View view) =>
        SurfaceOf(visual, view) == MeshShader.Unlit || visual.ShownTint.A * view.Opacity < 1;

    public void DrawSurface(MeshVisual visual, View view)
    {
        var surface = SurfaceOf(visual, view);
        var mesh = resources.MeshOf(visual.ShownMesh!);
        bool unlit = surface == MeshShader.Unlit;
        var shadowing = MeshShader.Shadowed | (SoftShadows ? MeshShader.Soft : 0);
        var shader = view.Shadows is null || unlit ? surface : surface | shadowing;
        bool marked = MarksOutline(visual, view);
        var program = Prepare(
            marked ? shader | MeshShader.Marked : shader,
            visual,
            mesh,
            view,
            marked ? OutlineMark(visual, view, mesh) : 0
        );
        if (unlit)
            SetUnlitValues(program, visual);
        else if (surface == MeshShader.Water)
            SetWaterValues(program, visual);
        var culling = unlit ? Culling.None : Sided(visual, Culling.Backs, Culling.Fronts);
        Gl.SetMode(unlit ? DepthMode.Test : DepthMode.TestAndWrite, culling, IsBlended(visual, view));
        mesh.Draw(
            resources.Counts,
            coarse: view.Coarse,
            sight: SightOf(visual, view, mesh, backsCulled: culling != Culling.None)
        );
        HandOverWhenDue();
    }

    /// <summary>The outline is the inside of a slightly larger hull.</summary>
    public void DrawOutline(MeshVisual visual, View view)
    {
        var mesh = resources.MeshOf(visual.ShownMesh!);
        if (OutlineMark(visual, view, mesh) <= 0 || MarksOutline(visual, view))
            return;
        Prepare(MeshShader.Outline, visual, mesh, view);
        Gl.SetMode(DepthMode.TestAndWrite, Sided(visual, Culling.Fronts, Culling.Backs), IsBlended(visual, view));
        mesh.Draw(resources.Counts, outlinedOnly: true, coarse: view.Coarse, sight: SightOf(visual, view, mesh));
        HandOverWhenDue();
    }

    /// <summary>How wide an outline the visual has, as a share of the usual width; none while it dissolves, since its hull would show through the holes.</summary>
    static float OutlineMark(MeshVisual visual, View view, GpuMesh mesh) =>
        SurfaceOf(visual, view) != MeshShader.Toon || !mesh.HasOutline || IsBurning(visual)
            ? 0
            : Math.Max(visual.GetFloat("_Outline", DefaultOutline), 0) / DefaultOutline;

    /// <summary>Whether the visual marks an outline that the pass over the picture is to draw.</summary>
    public bool CastsMarkedOutline(MeshVisual visual, View view) =>
        MarksOutline(visual, view) && OutlineMark(visual, view, resources.MeshOf(visual.ShownMesh!)) > 0;

    /// <summary>How wide, in pixels, the pass over the picture draws the usual outline.</summary>
    public static float MarkedOutlineWidth(float lineScale, SceneLook look) =>
        DefaultOutline * NearOutlineScale * lineScale * look.OutlineScale;

    /// <summary>A solid visual leaves its outline to the pass over the picture, where the view asks for that.</summary>
    static bool MarksOutline(MeshVisual visual, View view) => view.OutlinesFromDepth && !IsBlended(visual, view);

    /// <summary>
    /// Whether a faded mesh writes its depth first, so that only its nearest surface shows: without it, every limb, fold
    /// and spike behind a faded body's front blends in, and a faded body reads as a heap of facets.
    /// </summary>
    public static bool ShowsOnlyItsFront(MeshVisual visual, View view) =>
        SurfaceOf(visual, view) == MeshShader.Toon && IsBlended(visual, view) && !IsBurning(visual);

    /// <summary>Writes the depth of a faded mesh, and no colour, before its surface.</summary>
    public void DrawFront(MeshVisual visual, View view)
    {
        var mesh = resources.MeshOf(visual.ShownMesh!);
        Prepare(MeshShader.Depth, visual, mesh, view);
        Gl.WriteColour(false);
        var culling = Sided(visual, Culling.Backs, Culling.Fronts);
        Gl.SetMode(DepthMode.TestAndWrite, culling, blend: false);
        mesh.Draw(
            resources.Counts,
            coarse: view.Coarse,
            sight: SightOf(visual, view, mesh, backsCulled: culling != Culling.None)
        );
        Gl.WriteColour(true);
        HandOverWhenDue();
    }

    public void DrawDepth(MeshVisual visual, View view)
    {
        var mesh = resources.MeshOf(visual.ShownMesh!);
        Prepare(MeshShader.Depth, visual, mesh, view);
        Gl.SetMode(DepthMode.TestAndWrite, Sided(visual, Culling.Backs, Culling.Fronts), blend: false);
        mesh.Draw(resources.Counts);
        HandOverWhenDue();
    }

    /// <summary>
    /// Only a rigid mesh cut into regions leaves some out, and a lifted one reaches beyond its vertices. The shadow
    /// map is given no sight, since what stands out of view can still cast a shadow into it. Where back faces are
    /// culled, the sight also knows where the eye stands, so that triangles that all face away from it are left out.
    /// </summary>
    Sight? SightOf(MeshVisual visual, View view, GpuMesh mesh, bool backsCulled = false)
    {
        if (!mesh.HasRegions || visual is JointedMesh || visual.GetFloat("_HexHight") != 0)
            return null;
        if (sightOfView is not { } known || !ReferenceEquals(known.View, view))
            sightOfView = known = (view, new Frustum(view.WorldToClip));
        var meshToWorld = visual.Node.WorldMatrix;
        var eye = view.Viewpoint.Orthographic
            ? new Vector4(-view.Viewpoint.Forward, 0)
            : new Vector4(view.Viewpoint.Position, 1);
        return new Sight(
            known.Frustum,
            meshToWorld,
            backsCulled && Matrix4x4.Invert(meshToWorld, out var worldToMesh)
                ? Vector4.Transform(eye, worldToMesh)
                : null
        );
    }

    void HandOverWhenDue()
    {
        int recorded = resources.Counts.Triangles;
        // The counts start again with every frame.
        if (recorded < trianglesHandedOver)
            trianglesHandedOver = 0;
        if (recorded - trianglesHandedOver < TrianglesInHandOver)
            return;
        Gl.HandOver();
        trianglesHandedOver = recorded;
    }

    public static bool IsBurning(MeshVisual visual) => visual.GetFloat("_BurnFade") > 0;

    /// <summary>
    /// Uses the variant of the shader that the visual needs. Swaying and lamplight are compiled in only where they
    /// apply, since a rasterizer on the processor pays for them in every vertex even where they change nothing.
    /// </summary>
    ShaderProgram Prepare(MeshShader shader, MeshVisual visual, GpuMesh mesh, View view, float outlineMark = 0)
    {
        // Of the monsters' bodies only those in the way are cut, since the cut costs every pixel of what it is given.
        bool seeThrough =
            view.InScene
            && visual.SeeThrough
            && ShaderGlobals.Values.IsOn("FADE_ON")
            && (visual is not JointedMesh || visual.GetFloat("_InTheWay") > 0);
        if (visual is JointedMesh { Bones.Length: > 0 })
            shader |= MeshShader.Jointed;
        else if (mesh.Sways)
            shader |= MeshShader.Swaying;
        if (view.HasLamps && (shader & (MeshShader.Toon | MeshShader.Ground)) != 0)
            shader |= MeshShader.Lamps;
        if ((IsBurning(visual) || seeThrough) && (shader & (MeshShader.Depth | MeshShader.Water)) == 0)
            shader |= MeshShader.Cutout;
        // Ground lies flat and broad, so its light and fog change little across a triangle, and a rasterizer on the
        // processor pays for every value handed on to the pixels and for each step of their shading.
        else if (Screen.LowQuality && (shader & (MeshShader.Ground | MeshShader.Shadowed)) == MeshShader.Ground)
            shader |= MeshShader.VertexLit;

        var program = UseProgram(shader, view);
        var tint = visual.ShownTint;
        bool additive = visual.Material?.Shader == Shaders.Additive;
        program.Set("uBones", BoneRows(visual));
        program.Set("uTint", tint.WithAlpha(tint.A * view.Opacity));
        program.Set("uFlash", visual.FlashColor);
        program.Set("uGlowTint", visual.GetColor("_LEDCol", Color.White).WithAlpha(visual.GetFloat("LED_ON")));
        program.Set("uEdge", visual.GetColor("_EdgeColor", BurningEdge));
        program.Set("uCut", visual.GetFloat("_BurnFade"), seeThrough ? 1 : 0, additive ? 0 : 1, outlineMark);
        program.Set(
            "uStyle",
            visual.GetFloat("_Outline", DefaultOutline),
            visual.GetFloat("_Rim", 1),
            visual.GetFloat("_Glow"),
            visual.GetFloat("_Gray")
        );
        program.Set("uDarken", visual.GetFloat("_Darken"));
        program.Set(
            "uLift",
            visual.GetFloat("_HexHight") * visual.GetFloat("_HeightStep", 1),
            visual.GetFloat("_HeightFrom", float.MinValue)
        );
        return program;
    }

    ShaderProgram UseProgram(MeshShader shader, View view)
    {
        if (!programs.TryGetValue(shader, out var program))
            program = programs[shader] = new ShaderProgram("mesh", shader.ToString().Split(", "));
        program.Use();
        if (!ReferenceEquals(viewsApplied.GetValueOrDefault(program), view))
            (viewsApplied[program] = view).ApplyTo(program);
        return program;
    }

    void SetUnlitValues(ShaderProgram program, MeshVisual visual)
    {
        var offset = visual.GetVector("_MainTexOffset") + visual.GetVector("_Scroll") * Time.Now;
        program.Set("uMotion", offset.X % 1, -offset.Y % 1, visual.GetFloat("_Fresnel"));
        Gl.Bind(
            TextureSlot.Picture,
            resources.Repeating(visual.Material?.GetTexture("_MainTex") ?? GpuResources.White)
        );
    }

    static void SetWaterValues(ShaderProgram program, MeshVisual visual)
    {
        program.Set("uTint", visual.GetColor("_Color", DeepWater));
        program.Set("uEdge", visual.GetColor("_EdgeCol", ShallowWater));
        program.Set(
            "uMotion",
            visual.GetFloat("_Speed", 0.27f),
            visual.GetFloat("_Amount", 0.3f),
            visual.GetFloat("_Scale", 0.05f),
            visual.GetFloat("_Foam", DefaultFoam)
        );
    }

    /// <summary>Three rows for each bone, or for the node of a rigid mesh.</summary>
    ReadOnlySpan<Vector4> BoneRows(MeshVisual visual)
    {
        var jointed = visual as JointedMesh;
        int count = Math.Clamp(jointed?.Bones.Length ?? 1, 1, JointedMesh.MaxBones);
        for (int bone = 0; bone < count; bone++)
        {
            var rows = Matrix4x4.Transpose(jointed?.BoneMatrix(bone) ?? visual.Node.WorldMatrix);
            (boneRows[bone * 3], boneRows[bone * 3 + 1], boneRows[bone * 3 + 2]) = (rows.X, rows.Y, rows.Z);
        }
        return boneRows.AsSpan(0, count * 3);
    }

    static Culling Sided(MeshVisual visual, Culling usual, Culling mirrored) =>
        visual.Node.WorldMatrix.GetDeterminant() < 0 ? mirrored : usual;
}
