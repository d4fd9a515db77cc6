using SkiaSharp;

namespace Mistharbor.Content;

/// <summary>An immutable flat outline, Y down. Any SVG path text converts to one; +, - and &amp; combine them.</summary>
public sealed class Shape
{
    /// <summary>Icons are drawn in a square of twice this size, and mirror and turn about its middle.</summary>
    public const float Middle = 50;

    Shape(SKPath? path) =>
        Path =
            path
            ?? throw new InvalidOperationException("These outlines cannot be combined: nudge coinciding edges apart.");

    internal SKPath Path { get; }

    public static implicit operator Shape(string svgPath) => Svg(svgPath);

    public static Shape operator +(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Union));

    public static Shape operator -(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Difference));

    public static Shape operator &(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Intersect));

    public static Shape Svg(string path) =>
        new(SKPath.ParseSvgPathData(path) ?? throw new FormatException($"Not an SVG path: {path}"));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Box(float left, float top, float width, float height, float corner = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(left, top, width, height), corner, corner));

    public static Shape Polygon(IEnumerable<Vector2> corners) =>
        Build(path => path.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))]));

    /// <summary>A star with one tip up. Equal radii give a regular polygon of twice as many sides as tips.</summary>
    public static Shape Star(float x, float y, float outer, float inner, int tips = 5) =>
        Polygon(
            Enumerable
                .Range(0, tips * 2)
                .Select(i => new Vector2(x, y) + Direction(180f * i / tips) * (i % 2 == 0 ? outer : inner))
        );

    public static Shape Hexagon(float x, float y, float radius) => Star(x, y, radius, radius, 3);

    /// <summary>The area that a round pen of the given width covers along a path.</summary>
    public static Shape Stroke(Shape path, float width)
    {
        using var pen = Pen(width);
        return new Shape(pen.GetFillPath(path.Path, 4).Simplify());
    }

    /// <summary>A closed outline from its left half: an open path that starts and ends on the middle line.</summary>
    public static Shape Symmetric(string leftHalf) =>
        Build(path =>
        {
            var half = Svg(leftHalf);
            using var back = new SKPath();
            back.AddPathReverse(half.Mirror().Path);
            path.AddPath(half.Path);
            path.AddPath(back, SKPathAddMode.Extend);
            path.Close();
        });

    /// <summary>The unit vector at an angle clockwise from straight up.</summary>
    public static Vector2 Direction(float degrees) =>
        new(MathF.Sin(float.DegreesToRadians(degrees)), -MathF.Cos(float.DegreesToRadians(degrees)));

    public Shape Move(float x, float y) => Transform(SKMatrix.CreateTranslation(x, y));

    public Shape Turn(float degrees, float x = Middle, float y = Middle) =>
        Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Shape Scale(float factor, float x = Middle, float y = Middle) =>
        Transform(SKMatrix.CreateScale(factor, factor, x, y));

    public Shape Mirror(float axis = Middle) => Transform(SKMatrix.CreateScale(-1, 1, axis, 0));

    /// <summary>This shape and its mirror image.</summary>
    public Shape Paired(float axis = Middle) => Join([this, Mirror(axis)]);

    /// <summary>Copies of this shape at equal angles around a point.</summary>
    public Shape Around(int copies, float x = Middle, float y = Middle) =>
        Join(Enumerable.Range(0, copies).Select(i => Turn(360f * i / copies, x, y)));

    /// <summary>Copies of this shape, each one step further.</summary>
    public Shape Repeat(int copies, float stepX, float stepY) =>
        Join(Enumerable.Range(0, copies).Select(i => Move(stepX * i, stepY * i)));

    /// <summary>Grows the shape on all sides, which also rounds its corners.</summary>
    public Shape Puff(float amount) => this + Stroke(this, amount * 2);

    internal static SKPaint Pen(float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    // Unlike a union this keeps open paths open, so it serves for lines too.
    static Shape Join(IEnumerable<Shape> parts) =>
        Build(path =>
        {
            foreach (var part in parts)
                path.AddPath(part.Path);
        });

    static Shape Build(Action<SKPath> fill)
    {
        var path = new SKPath();
        fill(path);
        return new Shape(path);
    }

    Shape Transform(SKMatrix matrix) => Build(path => Path.Transform(matrix, path));
}
