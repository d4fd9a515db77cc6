namespace Mistharbor.Content;

/// <summary>The water round arenas and boards, and the shade under what stands on them.</summary>
static class Seas
{
    public static Material Material(Color deep, Color shallows, float scale) =>
        new Material(Shaders.Water)
            .Set("_Color", deep)
            .Set("_EdgeCol", shallows)
            .Set("_Scale", scale)
            .Set("_Speed", 0.25f)
            .Set("_Amount", 0)
            .Set("_Foam", 4);

    /// <summary>Rings of water round a coast, which deepens over <paramref name="shelf"/> units.</summary>
    /// <param name="coast">The point after a share of a clockwise turn, at a distance from the shore.</param>
    public static Mesh Shore(int steps, float[] rings, float shelf, bool hasSurf, Func<float, float, Vector3> coast)
    {
        const float BeyondSurf = 0.6f;
        var mesh = MeshBuilder.Make(m =>
            m.Sheet(steps, rings.Length - 1, (u, v) => coast(u, Geometry.Sample(rings, v)), Color.White)
        );
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex.Color = Color.White.WithAlpha(
                Maths.Lerp(hasSurf ? 0 : BeyondSurf, 1, Geometry.Sample(rings, vertex.Uv.Y) / shelf)
            );
        return mesh;
    }

    /// <summary>A dark disc that fades towards its edge, for an unlit material.</summary>
    public static MeshPart SoftShadow(this MeshBuilder m, float radius)
    {
        const int Sides = 9;
        var dark = new Color(0.08f, 0.12f, 0.28f, 0.34f);
        // A flat middle and one ring that fades out: a sheet would give the middle a ring of empty triangles.
        return m.Group(g =>
        {
            g.Patch(Geometry.Polygon(Sides, radius * 0.71f), dark);
            g.Disc(radius, dark, innerRadius: radius * 0.71f, sides: Sides)
                .Paint(point => point.Length() > radius * 0.9f ? dark.WithAlpha(0) : dark);
        });
    }
}
