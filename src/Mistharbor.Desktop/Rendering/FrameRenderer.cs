using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>Draws a whole frame: the pictures that others show, the screen's cameras, and the interface over them.</summary>
sealed class FrameRenderer
{
    const int SupersamplingFactor = 2;

    /// <summary>An off-screen picture of this height has outlines of their design width.</summary>
    const float PictureDesignHeight = 520;
    const float ThinnestLines = 0.6f;

    /// <summary>About the tangent of 30 degrees.</summary>
    const float AcrossPerAlong = 0.58f;

    readonly GpuResources resources = new();
    readonly QuadBatch batch;
    readonly MeshPass meshes;
    readonly WorldRenderer world;
    readonly UiRenderer ui;
    readonly HashSet<Texture> flatPictures = [];

    // Kept from frame to frame, so that finding what a frame shows allocates nothing.
    readonly List<Texture> toPrepare = [];
    readonly HashSet<Texture> preparing = [];
    readonly List<Camera> cameraOrder = [];
    readonly List<Visual> seen = [];
    Framebuffer? worldBuffer;
    bool noiseBound;

    public FrameRenderer()
    {
        batch = new QuadBatch(resources);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        meshes = new MeshPass(resources);
        world = new WorldRenderer(meshes, new FlatPass(batch), batch);
        ui = new UiRenderer(batch, world);
    }

    /// <summary>High quality draws at twice the size, with soft shadows. Without this, a cheap filter smooths the edges.</summary>
    public bool Supersamples
    {
        get => meshes.SoftShadows;
        set => meshes.SoftShadows = value;
    }

    public RenderCounts Counts => resources.Counts;

    public IEnumerable<Action> WarmUpSteps(Surface window) =>
        new ShaderWarmUp(world, batch)
            .Steps(window)
            .Select(step =>
                (Action)(
                    () =>
                    {
                        BindNoise();
                        step();
                    }
                )
            );

    public void Draw(Surface screen)
    {
        Counts.Reset();
        var list = UiDrawList.Build();
        var cover = ScreenCover.Find(list, Screen.Size);
        // The interface's characters are rasterised as its list is built; those of the world as each camera sorts.
        batch.UploadGlyphs();
        if (cover is null)
            batch.Preload(FlatPictures());
        ui.Preload(list, screen, cover ?? default);
        var visuals = Visual.All;
        for (int i = 0; i < visuals.Count; i++)
            ToPrepare((visuals[i] as FlatVisual)?.Sprite?.Texture ?? visuals[i].Material?.GetTexture("_MainTex"));
        foreach (var command in list.Commands)
            ToPrepare(command.Texture);
        PrepareGathered();
        var start = cover ?? default;
        if (cover is null)
            DrawScreenCameras(screen, () => ui.Draw(list, screen, start));
        else
            ui.Draw(list, screen, start);
        Gl.Clip(null);
    }

    /// <summary>Fills the render targets and model pictures among the textures; unseen ones cost nothing.</summary>
    public void Prepare(IEnumerable<Texture?> shown)
    {
        foreach (var texture in shown)
            ToPrepare(texture);
        PrepareGathered();
    }

    /// <summary>Takes in a texture that is shown, once, if it is a render target or a model picture still to take.</summary>
    void ToPrepare(Texture? texture)
    {
        if (texture is RenderTarget or ModelPicture { IsTaken: false } && preparing.Add(texture))
            toPrepare.Add(texture);
    }

    /// <summary>Fills what was taken in, in the order it came, and forgets it.</summary>
    void PrepareGathered()
    {
        BindNoise();
        try
        {
            foreach (var texture in toPrepare)
            {
                if (texture is ModelPicture picture)
                    Log.Guard(() => Take(picture), nameof(ModelPicture));
                else if (CamerasFor((RenderTarget)texture) is [_, ..] targetCameras)
                    DrawCameras(
                        targetCameras,
                        resources.BufferOf(targetCameras[0].Target!).Surface,
                        PictureLineScale(texture),
                        scale: 1
                    );
            }
        }
        finally
        {
            toPrepare.Clear();
            preparing.Clear();
        }
    }

    /// <summary>Binds the noise pattern once, before the first drawing that may sample it.</summary>
    void BindNoise()
    {
        if (noiseBound)
            return;
        Gl.Bind(TextureSlot.Noise, resources.Noise.Id);
        noiseBound = true;
    }

    /// <summary>The pictures that the flat visuals may show, white for those that show none.</summary>
    HashSet<Texture> FlatPictures()
    {
        flatPictures.Clear();
        flatPictures.Add(GpuResources.White);
        var visuals = Visual.All;
        for (int i = 0; i < visuals.Count; i++)
        {
            if (visuals[i] is FlatVisual { IsRunning: true, Hidden: false } visual)
                visual.AddPictures(flatPictures);
        }
        return flatPictures;
    }

    /// <summary>The cameras that draw onto a target, by depth, those of one depth in their order; valid until the next call.</summary>
    List<Camera> CamerasFor(RenderTarget? target)
    {
        cameraOrder.Clear();
        var all = Camera.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Target != target)
                continue;
            int at = cameraOrder.Count;
            while (at > 0 && cameraOrder[at - 1].Depth > all[i].Depth)
                at--;
            cameraOrder.Insert(at, all[i]);
        }
        return cameraOrder;
    }

    /// <summary>What a camera draws, outside the interface's canvases; valid until the next call.</summary>
    List<Visual> SeenBy(Camera camera)
    {
        seen.Clear();
        if (camera.DrawList is { } listed)
        {
            foreach (var visual in listed)
            {
                if (visual.IsRunning)
                    seen.Add(visual);
            }
            return seen;
        }
        var all = Visual.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (camera.Draws(all[i]) && all[i].Node.GetInParent<Canvas>() is null)
                seen.Add(all[i]);
        }
        return seen;
    }

    static float PictureLineScale(Texture picture) => MathF.Max(picture.Height / PictureDesignHeight, ThinnestLines);

    /// <summary>Draws the screen's cameras, and then what is drawn over them.</summary>
    void DrawScreenCameras(Surface screen, Action over)
    {
        var screenCameras = CamerasFor(null);
        if (screenCameras.Count == 0)
        {
            screen.Bind();
            Gl.Clear(Color.Black);
            over();
            return;
        }
        bool isPlain =
            !Screen.HighQuality && Screen.RenderScale == 1 && HoldEffect.Current == 0 && !screenCameras[0].KeepsDepth;
        DrawCameras(
            screenCameras,
            screen,
            screen.Area.Height / Screen.DesignHeight,
            isPlain ? null : Screen.RenderScale,
            over
        );
    }

    /// <summary>
    /// Draws straight onto the surface, or, given a scale, by way of a buffer that is then filtered onto it; then what
    /// is drawn over the cameras.
    /// </summary>
    void DrawCameras(List<Camera> cameras, Surface surface, float lineScale, float? scale, Action? over = null)
    {
        // Models shown in the interface are looked at closely, so they are smoothed at any quality.
        bool smooth = Screen.HighQuality || cameras[0].Target is not null;
        bool supersampled = smooth && Supersamples;
        float factor = Math.Clamp(scale ?? 1, 0.1f, 1) * (supersampled ? SupersamplingFactor : 1);
        // At the low quality the screen's one camera leaves the outlines of its solid models to a pass over their
        // picture: a rasterizer on the processor draws a hull round each on one thread, but fills pixels on all.
        bool outlining =
            Screen.LowQuality && scale is not null && cameras is [{ Target: null, Clear: CameraClear.Sky }];
        var buffer = scale is null ? null : WorkingBuffer(cameras[0].Target, surface.Area.Size * factor, outlining);
        var canvas = buffer?.Surface ?? surface;
        if (cameras[0].Clear == CameraClear.Nothing)
        {
            canvas.Bind();
            Gl.Clear(Color.Clear);
        }
        if (outlining)
        {
            var camera = cameras[0];
            buffer!.DrawMarks(true);
            world.Draw(
                camera,
                SeenBy(camera),
                canvas,
                lineScale * factor,
                () => Outline(camera, buffer, lineScale * factor)
            );
        }
        else
        {
            foreach (var camera in cameras)
                world.Draw(camera, SeenBy(camera), canvas, lineScale * factor);
        }
        if (buffer is null)
        {
            over?.Invoke();
            return;
        }

        float hold = cameras[0].Target is null ? HoldEffect.Current : 0;
        // A rasterizer on the processor pays in every pixel for each value handed on to it, and a white tint changes
        // nothing.
        var filter =
            hold > 0 ? QuadShader.Fringed
            : smooth && !supersampled ? QuadShader.Smoothed
            : QuadShader.Copied;
        // Worked out while the driver finishes the world's picture, which the filter's draw waits for.
        if (over is not null)
            batch.Record(over);
        surface.Bind();
        batch.Configure(filter, blend: false).Set("uLens", 1 / canvas.Area.Width, 1 / canvas.Area.Height, hold);
        batch.Cover(TexturePlace.Drawn(buffer), Color.White, Color.White);
        Gl.HandOver();
        batch.Replay();
    }

    /// <summary>
    /// Draws the outlines that the solid models marked over their picture, where their depth shows an edge, and
    /// answers the surface on which the rest of the world is drawn.
    /// </summary>
    Surface Outline(Camera camera, Framebuffer solid, float lineScale)
    {
        solid.DrawMarks(false);
        var look = camera.Look ?? SceneLook.Current ?? View.Studio;
        solid.PictureAlone.Bind();
        var reach = OutlineReach(MeshPass.MarkedOutlineWidth(lineScale, look));
        var program = batch.Configure(
            reach.Along == reach.Across + 1 ? QuadShader.PairedOutlined : QuadShader.Outlined
        );
        program.Set("uOutline", camera.Near, camera.Far, camera.Orthographic ? 1 : 0);
        program.Set("uReach", reach.Along, reach.Across);
        Gl.Bind(TextureSlot.Depth, solid.Depth);
        batch.Cover(TexturePlace.Whole(solid.Marks!), world.OutlineCover.Runs(), solid.Surface.Area.Size);
        Gl.HandOver();
        return solid.Surface;
    }

    /// <summary>
    /// How far along an axis and across it the pixels lie that an outline of this width is found from: 30 degrees
    /// either side of the axis, a little beyond the width, so that an edge across the axis is reached at the width.
    /// </summary>
    static (int Along, int Across) OutlineReach(float width) =>
        ((int)MathF.Floor(width + 0.5f), (int)MathF.Floor(width * AcrossPerAlong + 0.5f));

    Framebuffer WorkingBuffer(RenderTarget? target, Vector2 size, bool marks) =>
        target is null ? Framebuffer.Fit(ref worldBuffer, size, marks) : resources.WorkingBufferOf(target, size);

    void Take(ModelPicture picture)
    {
        // Marked first, so that a model that cannot be built is reported once and not in every frame.
        picture.MarkChanged();
        var target = new RenderTarget(picture.Width * SupersamplingFactor, picture.Height * SupersamplingFactor);
        var (camera, model) = picture.SetUp(target);
        using var buffer = new Framebuffer(target.Width, target.Height);
        world.Draw(camera, model, buffer.Surface, SupersamplingFactor * 1.5f * PictureLineScale(picture));
        buffer.Picture!.ReadDrawn().Halved().Pixels.CopyTo(picture.Pixels, 0);
        Making.ReportMade(MadeKind.Painted, picture);
    }
}
