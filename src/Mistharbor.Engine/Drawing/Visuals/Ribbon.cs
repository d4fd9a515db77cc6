using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

/// <summary>A band through points, turned to the camera or lying flat. Its sprite's U runs along it.</summary>
public abstract class Ribbon : FlatVisual
{
    public float Width = 0.3f;
    public Color Color = Color.White;

    /// <summary>Evenly spaced keys from the first point to the last that multiply the width, colour and opacity.</summary>
    public float[] WidthAlong = [1];
    public Color[] ColorAlong = [Color.White];
    public float[] AlphaAlong = [1];

    /// <summary>Lies in the ground plane instead of facing the camera: warnings, slashes.</summary>
    public bool Flat;

    /// <summary>How often the sprite repeats along the band.</summary>
    public float Repeats = 1;

    /// <summary>Slides the sprite along the band, in repeats.</summary>
    public float Scroll;

    readonly List<Vector3> path = [];

    readonly record struct Section(Vector3 Center, Vector3 HalfWidth, Color Color, float U);

    public override Sphere Extent => Sphere.Around(CurrentPath(), Width * WidthScale);

    protected virtual float WidthScale => 1;

    public override void AddPictures(ISet<Texture> pictures) => pictures.Add((Sprite ?? SoftBand).Texture);

    public override void Draw(IFlatSurface surface, in Viewpoint view)
    {
        var points = CurrentPath();
        if (points.Length < 2)
            return;
        surface.Use((Sprite ?? SoftBand).Texture, Additive);
        var color = Color * ShownTint;
        var previous = SectionAt(points, 0, color, view);
        for (int i = 1; i < points.Length; i++)
        {
            var next = SectionAt(points, i, color, view);
            DrawSpan(surface, previous, next);
            previous = next;
        }
    }

    /// <summary>Adds the points of the band, in world space.</summary>
    protected abstract void CollectPath(List<Vector3> path);

    ReadOnlySpan<Vector3> CurrentPath()
    {
        path.Clear();
        CollectPath(path);
        return CollectionsMarshal.AsSpan(path);
    }

    Section SectionAt(ReadOnlySpan<Vector3> points, int index, Color color, in Viewpoint view)
    {
        float along = (float)index / (points.Length - 1);
        var heading = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var side = Geometry.Direction(Vector3.Cross(heading, Flat ? Vector3.UnitY : view.Towards(points[index])));
        color *= Geometry.Sample(ColorAlong, along);
        return new Section(
            points[index],
            side * Width * WidthScale * Geometry.Sample(WidthAlong, along) / 2,
            color.WithAlpha(color.A * Geometry.Sample(AlphaAlong, along)),
            along * Repeats + Scroll - MathF.Floor(Scroll)
        );
    }

    /// <summary>Sprites share an atlas and cannot wrap, so a span is cut wherever its sprite starts again.</summary>
    static void DrawSpan(IFlatSurface surface, Section from, Section to)
    {
        for (float tile = MathF.Floor(from.U); tile < to.U; tile++)
        {
            FlatVertex Corner(float u, float v)
            {
                float blend = (u - from.U) / (to.U - from.U);
                var side = Vector3.Lerp(from.HalfWidth, to.HalfWidth, blend) * (v * 2 - 1);
                var position = Vector3.Lerp(from.Center, to.Center, blend) + side;
                return new(position, new(u - tile, v), Color.Lerp(from.Color, to.Color, blend));
            }

            var (start, end) = (MathF.Max(from.U, tile), MathF.Min(to.U, tile + 1));
            surface.Quad(Corner(start, 0), Corner(start, 1), Corner(end, 1), Corner(end, 0));
        }
    }
}
