namespace Mistharbor.Desktop;

/// <summary>Takes the quads of flat visuals from the world into the batch.</summary>
sealed class FlatPass(QuadBatch batch) : IFlatSurface
{
    /// <summary>The least share of its distance that a pulled corner keeps, so that it never reaches the viewer.</summary>
    const float NearestShare = 0.05f;

    View view = null!;
    Matrix4x4 worldToClip;
    Texture? picture;
    bool additive;

    /// <summary>How far each corner is drawn nearer the viewer, along its own line of sight, so that it keeps its place.</summary>
    float pull;

    public void Draw(FlatVisual visual, View view, DepthMode depth)
    {
        (this.view, worldToClip) = (view, view.WorldToClip);
        pull = depth == DepthMode.Ignore || visual.OnTop ? 0 : visual.ShowsThrough;
        batch.SetMode(QuadShader.Textured, depth);
        visual.Draw(this, view.Viewpoint);
    }

    /// <summary>Rasterises the characters that a text will draw, so that they reach the atlas before any drawing.</summary>
    public void Prepare(WorldText text, View view)
    {
        (this.view, worldToClip) = (view, view.WorldToClip);
        text.RasteriseGlyphs(this, view.Viewpoint);
    }

    public void Use(Texture? picture, bool additive) => (this.picture, this.additive) = (picture, additive);

    public float PixelsPerUnitAt(Vector3 point) => view.PixelsPerUnit / Vector4.Transform(point, worldToClip).W;

    public void Quad(in FlatVertex a, in FlatVertex b, in FlatVertex c, in FlatVertex d) =>
        batch.Add(picture, [Corner(a), Corner(b), Corner(c), Corner(d)]);

    Vector3 Pulled(Vector3 point)
    {
        var eye = view.Viewpoint;
        if (eye.Orthographic)
            return point - eye.Forward * pull;
        var sight = point - eye.Position;
        var distance = sight.Length();
        return eye.Position + sight * MathF.Max(NearestShare, 1 - pull / distance);
    }

    /// <summary>A premultiplied colour without coverage adds light, so both kinds of blending share a draw call.</summary>
    QuadCorner Corner(in FlatVertex vertex)
    {
        var color = Gl.Premultiplied(vertex.Color) * view.Opacity;
        return new QuadCorner(
            Vector4.Transform(pull > 0 ? Pulled(vertex.Position) : vertex.Position, worldToClip),
            vertex.Uv with
            {
                Y = 1 - vertex.Uv.Y,
            },
            (additive ? color.WithAlpha(0) : color).Packed
        );
    }
}
