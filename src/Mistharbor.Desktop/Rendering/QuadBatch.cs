using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>The variants of the quad shader.</summary>
enum QuadShader
{
    Textured,

    /// <summary>The picture alone, untinted, as the world's picture is stretched onto the screen.</summary>
    Copied,
    Plain,
    Styled,
    Smoothed,
    Fringed,
    Outlined,

    /// <summary>Outlined, for reaches along and across an axis that differ by one, whose pixels are read in pairs.</summary>
    PairedOutlined,
}

/// <summary>A corner in clip space, with UV from the picture's top left and a premultiplied colour.</summary>
readonly record struct QuadCorner(Vector4 Clip, Vector2 Uv, uint Color, Vector2 Local = default);

/// <summary>Collects quads and draws as many as possible in one call: the interface, flat visuals and full-view passes.</summary>
sealed unsafe class QuadBatch
{
    const int Capacity = 4096;

    /// <summary>A picture is halved once it is shown at less than about half its size.</summary>
    const float HalvingRatio = 1.8f;

    readonly GpuResources resources;
    readonly PackedCorner[] corners = new PackedCorner[Capacity * 4];
    readonly Dictionary<QuadShader, ShaderProgram> programs = [];
    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint buffer;
    readonly List<Step> recorded = [];
    PackedCorner[] recordedCorners = new PackedCorner[Capacity * 4];
    int recordedCount;
    bool recording;
    int cornerCount;
    uint texture;
    (QuadShader Shader, DepthMode Depth, bool Blend) mode;

    readonly record struct PackedCorner(Vector4 Clip, Vector2 Uv, Vector2 Local, uint Color);

    /// <summary>What a recording keeps in its order: draws, whose corners are among the recorded ones, and changes of state.</summary>
    enum StepKind
    {
        Draw,
        Bind,
        Clip,
        Style,
        Action,
    }

    /// <summary>A step of a recording; each kind reads only its own fields.</summary>
    readonly record struct Step(
        StepKind Kind,
        (QuadShader Shader, DepthMode Depth, bool Blend) Mode = default,
        uint Texture = 0,
        int First = 0,
        int Count = 0,
        Surface Surface = default,
        Rect Area = default,
        Material? Style = null,
        Action<object?, object?>? Action = null,
        object? Subject = null,
        object? Detail = null
    );

    public QuadBatch(GpuResources resources)
    {
        this.resources = resources;
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, corners.Length * sizeof(PackedCorner), true);
        Gl.DescribeVertices([4, 2, 2], byteQuartets: 1, sizeof(PackedCorner));
        int[] quad = [0, 1, 2, 0, 2, 3];
        ushort[] indices =
        [
            .. Enumerable.Range(0, Capacity).SelectMany(i => quad.Select(corner => (ushort)(i * 4 + corner))),
        ];
        fixed (ushort* first = indices)
            _ = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The size of the surface in pixels, from which the shown size of a picture is judged.</summary>
    public Vector2 Pixels { get; set; }

    public void SetMode(QuadShader shader, DepthMode depth = DepthMode.Ignore, bool blend = true)
    {
        if (mode != (shader, depth, blend))
            Flush();
        mode = (shader, depth, blend);
    }

    /// <summary>Draws what is waiting, and answers the shader for setting the uniforms of the quads that follow.</summary>
    public ShaderProgram Configure(QuadShader shader, bool blend = true)
    {
        if (recording)
            throw new InvalidOperationException("A recording sets uniforms only in what it defers.");
        Flush();
        SetMode(shader, DepthMode.Ignore, blend);
        return UseProgram();
    }

    public void Add(Texture? picture, ReadOnlySpan<QuadCorner> quad)
    {
        picture ??= GpuResources.White;
        Add(resources.OutsideAtlas(picture) ?? InAtlas(picture, LevelFor(picture, quad)), quad);
    }

    /// <summary>Covers the whole surface at the far plane, blending from one colour to another.</summary>
    public void Cover(TexturePlace place, Color bottom, Color top)
    {
        QuadCorner Corner(float x, float y) =>
            new(new(2 * x - 1, 2 * y - 1, 1, 1), new(x, 1 - y), Gl.Premultiplied(y > 0 ? top : bottom).Packed);
        Add(place, [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)]);
        Flush();
    }

    /// <summary>Covers rectangles of a surface of this many pixels, given in its pixels from the bottom left, at the far plane.</summary>
    public void Cover(TexturePlace place, IEnumerable<Rect> rectangles, Vector2 pixels)
    {
        uint white = Gl.Premultiplied(Color.White).Packed;
        QuadCorner Corner(float x, float y)
        {
            var share = new Vector2(x, y) / pixels;
            return new(new(2 * share.X - 1, 2 * share.Y - 1, 1, 1), new(share.X, 1 - share.Y), white);
        }
        foreach (var (min, max) in rectangles.Select(rectangle => (rectangle.Min, rectangle.Max)))
            Add(place, [Corner(min.X, min.Y), Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(max.X, min.Y)]);
        Flush();
    }

    /// <summary>
    /// Brings the glyph pages that have gained characters up to date in the atlas before anything is drawn with them
    /// (and the newest page, which the characters go into, when it is not packed yet): a software driver finishes all
    /// the drawing queued so far before it can change a texture.
    /// </summary>
    public void UploadGlyphs()
    {
        Flush();
        var pages = GlyphAtlas.Pages;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (
                resources.OutsideAtlas(page) is null
                && (resources.Atlas.IsStale(page) || i == pages.Count - 1 && resources.Atlas.Find(page, 0) is null)
            )
            {
                resources.Counts.Uploaded();
                resources.Atlas.Pack(page, 0);
            }
        }
    }

    public void Flush()
    {
        if (cornerCount == 0)
            return;
        if (recording)
            Keep(new Step(StepKind.Draw, mode, texture, recordedCount, cornerCount));
        else
            Submit(corners.AsSpan(0, cornerCount));
        cornerCount = 0;
    }

    /// <summary>
    /// Works out the quads that a drawing adds, and the order of its draws, without handing them to the driver yet:
    /// a software driver that makes the next draw wait for a picture to be finished leaves the processor idle, and
    /// what is recorded before that draw is then done. <see cref="Replay"/> draws them; a recording that a failure cut
    /// off before its replay is forgotten by the next.
    /// </summary>
    public void Record(Action draw)
    {
        Flush();
        recorded.Clear();
        recordedCount = 0;
        recording = true;
        try
        {
            draw();
            Flush();
        }
        finally
        {
            recording = false;
        }
    }

    /// <summary>Carries out, after the quads before it, something that sets the driver's state or draws by itself.</summary>
    public void Defer(Action action) => Defer(RunAction, action, null);

    /// <summary>
    /// As <see cref="Defer(Action)"/>, with what the action works on given apart, so that an action kept in a field
    /// allocates nothing.
    /// </summary>
    public void Defer(Action<object?, object?> action, object? subject, object? detail)
    {
        if (Recorded(new Step(StepKind.Action, Action: action, Subject: subject, Detail: detail)))
            return;
        action(subject, detail);
        Flush();
    }

    static void RunAction(object? action, object? _) => ((Action)action!)();

    /// <summary>Draws the quads that follow onto a surface.</summary>
    public void Bind(Surface surface)
    {
        if (!Recorded(new Step(StepKind.Bind, Surface: surface)))
            surface.Bind();
    }

    /// <summary>Limits the quads that follow to a rectangle of the framebuffer.</summary>
    public void Clip(Rect pixels)
    {
        if (!Recorded(new Step(StepKind.Clip, Area: pixels)))
            Gl.Clip(pixels);
    }

    /// <summary>Draws the quads that follow with the look of a material of the interface.</summary>
    public void Style(Material material, Rect screen)
    {
        SetMode(QuadShader.Styled);
        if (!Recorded(new Step(StepKind.Style, Area: screen, Style: material)))
            PictureStyle.Apply(material, UseProgram(), screen);
    }

    /// <summary>Draws what was recorded, in its order, and forgets it.</summary>
    public void Replay()
    {
        Flush();
        foreach (var step in recorded)
            Carry(step);
        recorded.Clear();
        recordedCount = 0;
    }

    void Carry(in Step step)
    {
        (mode, texture) = (step.Mode, step.Texture);
        switch (step.Kind)
        {
            case StepKind.Draw:
                Submit(recordedCorners.AsSpan(step.First, step.Count));
                break;
            case StepKind.Bind:
                step.Surface.Bind();
                break;
            case StepKind.Clip:
                Gl.Clip(step.Area);
                break;
            case StepKind.Style:
                PictureStyle.Apply(step.Style!, UseProgram(), step.Area);
                break;
            case StepKind.Action:
                step.Action!(step.Subject, step.Detail);
                Flush();
                break;
        }
    }

    /// <summary>Draws the quads before a change of state, and keeps the change when recording.</summary>
    bool Recorded(Step step)
    {
        Flush();
        if (recording)
            Keep(step with { Mode = mode, Texture = texture });
        return recording;
    }

    void Keep(Step step)
    {
        if (step.Count > 0)
        {
            if (recordedCount + step.Count > recordedCorners.Length)
                Array.Resize(ref recordedCorners, Math.Max(recordedCorners.Length * 2, recordedCount + step.Count));
            corners.AsSpan(0, step.Count).CopyTo(recordedCorners.AsSpan(recordedCount));
            recordedCount += step.Count;
        }
        recorded.Add(step);
    }

    void Submit(ReadOnlySpan<PackedCorner> quads)
    {
        UseProgram();
        Gl.SetMode(mode.Depth, Culling.None, mode.Blend);
        Gl.Bind(TextureSlot.Picture, texture);
        Rlgl.EnableVertexArray(array);
        fixed (PackedCorner* first = quads)
            Rlgl.UpdateVertexBuffer(buffer, first, quads.Length * sizeof(PackedCorner), 0);
        Rlgl.DrawVertexArrayElements(0, quads.Length / 4 * 6, null);
        Rlgl.DisableVertexArray();
        resources.Counts.Add(quads.Length / 2);
    }

    void Add(TexturePlace place, ReadOnlySpan<QuadCorner> quad)
    {
        if (place.Texture != texture || cornerCount == corners.Length)
            Flush();
        texture = place.Texture;
        foreach (var (clip, uv, color, local) in quad)
            corners[cornerCount++] = new PackedCorner(clip, place.Offset + uv * place.Scale, local, color);
    }

    /// <summary>
    /// Packs the pictures that the atlas has at no size yet at every size at which they may be drawn, before the
    /// frame's first draw. A flat visual is first seen as it is drawn, among the world's last draws, and each size that
    /// it shrinks or grows through is packed apart: each copied after the first draw would make a software driver
    /// finish all the drawing queued before it.
    /// </summary>
    public void Preload(HashSet<Texture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (Preloads(picture) && !resources.Atlas.Has(picture))
                PackSizes(picture, LevelsOf(picture) - 1);
        }
    }

    /// <summary>Packs a picture, if the atlas lacks it, at the size at which this quad shows it; three corners tell.</summary>
    public void Preload(Texture? picture, ReadOnlySpan<QuadCorner> quad)
    {
        picture ??= GpuResources.White;
        if (Preloads(picture))
            InAtlas(picture, LevelFor(picture, quad));
    }

    /// <summary>A picture of a model is packed once it is taken, which happens after the preloading.</summary>
    bool Preloads(Texture picture) =>
        resources.OutsideAtlas(picture) is null && picture is not ModelPicture { IsTaken: false };

    TexturePlace InAtlas(Texture picture, int level)
    {
        if (resources.Atlas.Find(picture, level) is { } place)
            return place;
        Flush();
        // Once the driver has finished what was queued, the picture's other sizes cost no further wait.
        return resources.Counts.DrawCalls > 0 ? PackSizes(picture, level) : Pack(picture, level);
    }

    /// <summary>Packs each size of a picture that the atlas lacks, the one asked for last, and answers its place.</summary>
    TexturePlace PackSizes(Texture picture, int wanted)
    {
        for (int level = 0; level < LevelsOf(picture); level++)
        {
            if (level != wanted && resources.Atlas.Find(picture, level) is null)
                Pack(picture, level);
        }
        return resources.Atlas.Find(picture, wanted) ?? Pack(picture, wanted);
    }

    TexturePlace Pack(Texture picture, int level)
    {
        resources.Counts.Uploaded();
        return resources.Atlas.Pack(picture, level);
    }

    /// <summary>How many sizes of a picture may be drawn: those of a pixel or more, and one for a picture that changes.</summary>
    static int LevelsOf(Texture picture) =>
        picture.Version > 1
            ? 1
            : Math.Clamp(BitOperations.Log2((uint)Math.Min(picture.Width, picture.Height)) + 1, 1, TextureAtlas.Levels);

    /// <summary>Pictures that keep changing, as glyph pages do, are not worth halving.</summary>
    int LevelFor(Texture picture, ReadOnlySpan<QuadCorner> quad)
    {
        if (picture.Version > 1)
            return 0;
        float TexelsPerPixel(in QuadCorner a, in QuadCorner b) =>
            ((b.Uv - a.Uv) * new Vector2(picture.Width, picture.Height)).Length()
            / ((b.Clip / b.Clip.W - a.Clip / a.Clip.W).AsVector2() * Pixels / 2).Length();

        float ratio = MathF.Min(TexelsPerPixel(quad[0], quad[1]), TexelsPerPixel(quad[1], quad[2]));
        return ratio >= HalvingRatio
            ? (int)MathF.Min(MathF.Log2(ratio / HalvingRatio) + 1, TextureAtlas.Levels - 1)
            : 0;
    }

    ShaderProgram UseProgram()
    {
        if (!programs.TryGetValue(mode.Shader, out var program))
            program = programs[mode.Shader] = new ShaderProgram("quad", [mode.Shader.ToString()]);
        program.Use();
        return program;
    }
}
