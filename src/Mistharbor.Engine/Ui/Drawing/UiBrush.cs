using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

/// <summary>Turns a graphic's shapes, given in its node's space, into quads of the draw list.</summary>
sealed class UiBrush(UiDrawList list)
{
    Matrix3x2 toScreen;
    Rect area;
    UiContext context;
    Texture? texture;
    Material? material;
    Color color;

    public float CanvasScale => context.CanvasScale;

    /// <summary>How much the node is magnified within its canvas.</summary>
    public float Zoom => new Vector2(toScreen.M21, toScreen.M22).Length() / CanvasScale;

    /// <summary>False when the node is scaled to nothing.</summary>
    public bool MoveTo(UiRect rect, UiContext inherited)
    {
        (toScreen, area, context) = (rect.ToScreen, rect.Rect, inherited);
        return toScreen.GetDeterminant() != 0;
    }

    public void Use(Texture? newTexture, Material? newMaterial, Color newColor) =>
        (texture, material, color) = (newTexture, newMaterial, newColor * context.Tint);

    /// <summary>Draws as much of a textured box as lies within <paramref name="shown"/>.</summary>
    public void Patch(Rect box, Vector2 uvBottomLeft, Vector2 uvTopRight, Rect shown)
    {
        var part = box.Intersect(shown);
        if (part.IsEmpty)
            return;
        var uvPerUnit = (uvTopRight - uvBottomLeft) / box.Size;
        Box(
            part,
            uvBottomLeft + (part.Min - box.Min) * uvPerUnit,
            uvBottomLeft + (part.Max - box.Min) * uvPerUnit,
            default
        );
    }

    /// <summary>Draws a glyph with its pen on a whole pixel, which keeps it sharp.</summary>
    public void Glyph(Vector2 pen, Glyph glyph, float unitsPerPixel)
    {
        var onScreen = Vector2.Transform(pen, toScreen);
        var box = new Rect(pen + glyph.Box.Min * unitsPerPixel, glyph.Box.Size * unitsPerPixel);
        Box(box, glyph.UvBottomLeft, glyph.UvTopRight, Vector2.Round(onScreen) - onScreen);
    }

    /// <summary>Draws a triangle of the whole texture; the corners are shares of <paramref name="box"/>.</summary>
    public void Triangle(Rect box, Vector2 a, Vector2 b, Vector2 c)
    {
        Quad(Corner(a), Corner(b), Corner(c), Corner(c));

        UiVertex Corner(Vector2 share) => Vertex(box.Min + box.Size * share, new(share.X, 1 - share.Y), default);
    }

    void Box(Rect box, Vector2 uvMin, Vector2 uvMax, Vector2 nudge) =>
        Quad(
            Vertex(box.Min, uvMin, nudge),
            Vertex(new(box.Max.X, box.Y), new(uvMax.X, uvMin.Y), nudge),
            Vertex(box.Max, uvMax, nudge),
            Vertex(new(box.X, box.Max.Y), new(uvMin.X, uvMax.Y), nudge)
        );

    UiVertex Vertex(Vector2 point, Vector2 uv, Vector2 nudge) =>
        new(
            Vector2.Transform(point, toScreen) + nudge,
            uv,
            area.IsEmpty ? default : (point - area.Min) / area.Size,
            color
        );

    void Quad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        if (!context.Clip.Overlaps(new(min, max - min)))
            return;

        if (!ContinuesLastCommand())
            list.Commands.Add(new(context.Clip, texture, material, list.Vertices.Count, 0));
        list.Vertices.AddRange(a, b, c, d);
        CollectionsMarshal.AsSpan(list.Commands)[^1].Count += 4;
    }

    bool ContinuesLastCommand() =>
        list.Commands is [.., { Embedded: null } last]
        && last.Texture == texture
        && last.Material == material
        && last.Clip == context.Clip;
}
