namespace Mistharbor.Desktop;

/// <summary>Draws what one camera sees: shadows, solid meshes, the sky behind them, and then whatever blends.</summary>
sealed class WorldRenderer(MeshPass meshes, FlatPass flats, QuadBatch batch)
{
    /// <summary>The pass over the picture reads pixels up to half a pixel beyond the outline's width.</summary>
    const float OutlineReachMargin = 1;

    /// <summary>Ties keep the order in which the visuals came, as their place among the others tells.</summary>
    static readonly Comparison<(MeshVisual Visual, (bool IsBackdrop, float Depth, int Place) Order)> BySolidOrder = (
        a,
        b
    ) => a.Order.CompareTo(b.Order);

    /// <summary>Every visual's age differs, so no two are tied.</summary>
    static readonly Comparison<(
        Visual Visual,
        (bool Raised, float GroupNearness, int SortingOrder, float Nearness, int Age) Order
    )> ByBlendedOrder = (a, b) => a.Order.CompareTo(b.Order);

    // Kept from frame to frame, so that drawing one allocates nothing for them.
    readonly List<Visual> shown = [];
    readonly List<(MeshVisual Visual, (bool IsBackdrop, float Depth, int Place) Order)> solid = [];
    readonly List<(
        Visual Visual,
        (bool Raised, float GroupNearness, int SortingOrder, float Nearness, int Age) Order
    )> blended = [];

    /// <summary>Draws a mesh among the quads of the batch, in its place; kept, so that each draw allocates nothing.</summary>
    Action<object?, object?>? drawMesh;

    public ShadowMap Shadows => field ??= new ShadowMap(meshes);

    /// <summary>Where the models drawn last, when their outlines were left to a pass over the picture, cast them.</summary>
    public OutlineCover OutlineCover { get; } = new();

    /// <summary>Draws the visuals, which the camera's layers have been applied to, onto a surface.</summary>
    /// <param name="outline">
    /// Given, solid models leave their outlines to it: it draws them over the solid picture and answers the surface on
    /// which whatever blends is then drawn.
    /// </param>
    public void Draw(
        Camera camera,
        IEnumerable<Visual> visuals,
        Surface surface,
        float lineScale,
        Func<Surface>? outline = null
    )
    {
        bool inScene = camera.Look is null && camera.Target is null;
        var view = new View(camera.WorldToClip, camera.Viewpoint, surface.Area)
        {
            Look = camera.Look ?? (inScene ? SceneLook.Current : null) ?? View.Studio,
            InScene = inScene,
            Coarse = inScene && !Screen.HighQuality,
            LineScale = lineScale,
            Replacement = camera.Replacement,
            OutlinesFromDepth = outline is not null,
        };
        shown.Clear();
        foreach (var visual in visuals)
        {
            if (!visual.Hidden && visual is not MeshVisual { Mesh: null })
                shown.Add(visual);
        }
        if (
            Screen.HighQuality
            && view.Look.ShadowDistance > 0
            && Shadows.Draw(camera, view, shown.OfType<MeshVisual>())
        )
            view = view with { Shadows = Shadows };

        Sort(shown, view);
        foreach (var (visual, _) in blended)
        {
            if (visual is WorldText text)
                flats.Prepare(text, view);
        }
        batch.UploadGlyphs();
        surface.Bind();
        batch.Pixels = surface.Area.Size;
        // The sky fills every pixel that no solid model covers, so its colours need no clearing first: neither the
        // picture's nor the marks', as only a pixel nearer than another casts an outline onto it.
        bool sky = camera.Clear == CameraClear.Sky && (camera.Target is null || camera.Look is not null);
        if (camera.Clear == CameraClear.Nothing || sky)
            Gl.ClearDepth();
        else
            Gl.Clear(camera.Background);
        DrawSolid(view);
        if (sky)
            DrawSky(view.Look);
        blended.Sort(ByBlendedOrder);
        if (outline is not null)
        {
            batch.Flush();
            // Worked out while the driver finishes the solid picture, which the outline's draw waits for.
            Gl.HandOver();
            batch.Record(() => DrawBlended(view));
            outline().Bind();
            batch.Replay();
        }
        else
            DrawBlended(view);
        batch.Flush();
    }

    void DrawBlended(View view)
    {
        foreach (var (visual, _) in blended)
            DrawAlone(visual, view, visual is FlatVisual { OnTop: true } ? DepthMode.Ignore : DepthMode.Test);
    }

    /// <summary>Draws one visual completely, after everything before it.</summary>
    public void DrawAlone(Visual visual, View view, DepthMode flatDepth)
    {
        if (visual is FlatVisual flat)
            flats.Draw(flat, view, flatDepth);
        else if (visual is MeshVisual { Mesh: not null } mesh)
            batch.Defer(drawMesh ??= DrawMesh, mesh, view);
    }

    void DrawMesh(object? visual, object? view)
    {
        if (MeshPass.ShowsOnlyItsFront((MeshVisual)visual!, (View)view!))
            meshes.DrawFront((MeshVisual)visual!, (View)view!);
        meshes.DrawSurface((MeshVisual)visual!, (View)view!);
        meshes.DrawOutline((MeshVisual)visual!, (View)view!);
    }

    void Sort(List<Visual> visuals, View view)
    {
        solid.Clear();
        blended.Clear();
        var frustum = new Frustum(view.WorldToClip);
        foreach (var visual in visuals)
        {
            var extent = visual.Extent;
            if (!frustum.Touches(extent))
                continue;
            float depth = view.DepthOf(extent.Center);
            if (visual is MeshVisual mesh && !MeshPass.IsBlended(mesh, view))
                solid.Add((mesh, (MeshPass.SurfaceOf(mesh, view) != MeshShader.Toon, depth, solid.Count)));
            else if (visual is FlatVisual { IsRaised: true } raised)
                blended.Add(
                    (
                        visual,
                        (true, -view.DepthOf(GroupOf(raised).Position), visual.SortingOrder, -depth, visual.InstanceId)
                    )
                );
            else
                blended.Add((visual, (false, 0, visual.SortingOrder, -depth, visual.InstanceId)));
        }
    }

    /// <summary>
    /// The node whose depth orders a raised visual among the others: the highest of the raised visuals it hangs under,
    /// so that the parts of one bar draw together, back to front by bar, and never interleave with another bar's.
    /// </summary>
    static Node GroupOf(FlatVisual visual)
    {
        var group = visual.Node;
        while (group.Parent is { } parent && parent.Get<FlatVisual>() is { IsRaised: true })
            group = parent;
        return group;
    }

    /// <summary>Near things first and the ground last, so that few pixels are shaded twice.</summary>
    void DrawSolid(View view)
    {
        solid.Sort(BySolidOrder);
        if (view.OutlinesFromDepth)
            OutlineCover.Start(view.Area.Size);
        foreach (var (visual, _) in solid)
        {
            meshes.DrawSurface(visual, view);
            if (view.OutlinesFromDepth)
                Cover(visual, view);
        }
        foreach (var (visual, _) in solid)
            meshes.DrawOutline(visual, view);
    }

    /// <summary>A lifted mesh reaches beyond its extent, and is taken to cover the whole picture.</summary>
    void Cover(MeshVisual visual, View view)
    {
        if (!meshes.CastsMarkedOutline(visual, view))
            return;
        if (visual.GetFloat("_HexHight") != 0)
            OutlineCover.AddWhole();
        else
            OutlineCover.Add(
                visual,
                view.WorldToClip,
                MeshPass.MarkedOutlineWidth(view.LineScale, view.Look) + OutlineReachMargin
            );
    }

    void DrawSky(SceneLook look)
    {
        batch.SetMode(QuadShader.Plain, DepthMode.Test, blend: false);
        batch.Cover(default, look.SkyBottom, look.SkyTop);
    }
}
