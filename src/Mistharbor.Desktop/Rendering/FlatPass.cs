namespace Mistharbor.Desktop;

/// <summary>Takes the quads of flat visuals from the world into the batch.</summary>
sealed class FlatPass(QuadBatch batch) : IFlatSurface
{
    View view = null!;
    Matrix4x4 worldToClip;
    Texture? picture;
    bool additive;

    public void Draw(FlatVisual visual, View view, DepthMode depth)
    {
        (this.view, worldToClip) = (view, view.WorldToClip);
        batch.SetMode(QuadShader.Textured, depth);
        visual.Draw(this, view.Viewpoint);
    }

    public void Use(Texture? picture, bool additive) => (this.picture, this.additive) = (picture, additive);

    public float PixelsPerUnitAt(Vector3 point) => view.PixelsPerUnit / Vector4.Transform(point, worldToClip).W;

    public void Quad(in FlatVertex a, in FlatVertex b, in FlatVertex c, in FlatVertex d) =>
        batch.Add(picture, [Corner(a), Corner(b), Corner(c), Corner(d)]);

    /// <summary>A premultiplied colour without coverage adds light, so both kinds of blending share a draw call.</summary>
    QuadCorner Corner(in FlatVertex vertex)
    {
        var color = Gl.Premultiplied(vertex.Color) * view.Opacity;
        return new QuadCorner(
            Vector4.Transform(vertex.Position, worldToClip),
            vertex.Uv with
            {
                Y = 1 - vertex.Uv.Y,
            },
            (additive ? color.WithAlpha(0) : color).Packed
        );
    }
}
