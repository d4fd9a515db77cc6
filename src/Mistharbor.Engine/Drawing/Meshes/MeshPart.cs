using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

/// <summary>
/// One shape of a <see cref="MeshBuilder"/>. Every call changes it in place, in the order written, so shape it,
/// paint it, turn it, and then move it: <c>m.Cone(0.1f, 0.5f, ivory).Bend(40).Rotate(z: -30).At(0.3f, 1, 0).Mirror()</c>.
/// </summary>
public sealed partial class MeshPart
{
    delegate void VertexChange(ref Vertex vertex);

    readonly List<Vertex> vertices = [];
    readonly List<Face> faces = [];

    internal MeshPart() { }

    public MeshPart At(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public MeshPart At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Turns about the origin by degrees: about Z, then X, then Y, as nodes do.</summary>
    public MeshPart Rotate(float x = 0, float y = 0, float z = 0) => Transform(MeshBuilder.Rotation(new(x, y, z)));

    /// <summary>Turns the shape so that its Y axis points along <paramref name="direction"/>.</summary>
    public MeshPart Aim(Vector3 direction) =>
        Transform(Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.UnitY, direction)));

    public MeshPart Scale(float factor) => Scale(factor, factor, factor);

    public MeshPart Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public MeshPart Transform(Matrix4x4 matrix)
    {
        Deform(position => Vector3.Transform(position, matrix));
        return matrix.GetDeterminant() < 0 ? InsideOut() : this;
    }

    /// <summary>Moves every vertex to wherever the function says.</summary>
    public MeshPart Deform(Func<Vector3, Vector3> move) => Change((ref v) => v.Position = move(v.Position));

    /// <summary>Scales the cross-section from <paramref name="start"/> to <paramref name="end"/> along an axis (Y unless given).</summary>
    public MeshPart Taper(float end, float start = 1, Vector3? axis = null)
    {
        var direction = Geometry.Direction(axis ?? Vector3.UnitY);
        var progress = ProgressAlong(direction);
        return Deform(position =>
        {
            var onAxis = direction * Vector3.Dot(position, direction);
            return onAxis + (position - onAxis) * float.Lerp(start, end, progress(position));
        });
    }

    /// <summary>Curls the shape forward (towards +Z) more and more with height.</summary>
    public MeshPart Bend(float degrees) => TurnWithHeight(new(degrees, 0, 0));

    public MeshPart Twist(float degrees) => TurnWithHeight(new(0, degrees, 0));

    /// <summary>Shakes every vertex by up to <paramref name="amount"/>, the same way for the same seed.</summary>
    public MeshPart Jitter(float amount, int seed = 0)
    {
        int drawn = 0;
        float Next() => Geometry.Hash(drawn++, seed);
        return Deform(position => position + new Vector3(Next(), Next(), Next()) * amount);
    }

    /// <summary>Adds a mirror image across X = 0, bound to <paramref name="bone"/> when one is given.</summary>
    public MeshPart Mirror(int? bone = null)
    {
        var image = Copy().Scale(-1, 1, 1);
        return Append(bone is { } index ? image.Bone(index) : image);
    }

    /// <summary>Makes <paramref name="count"/> copies in all, spread evenly about the Y axis.</summary>
    public MeshPart Around(int count) => Repeat(count, (copy, i) => copy.Rotate(y: 360f * i / count));

    /// <summary>Replaces the shape by copies, each placed by the action: spines down a back, posts of a fence.</summary>
    public MeshPart Repeat(int count, Action<MeshPart, int> place)
    {
        var original = Copy();
        vertices.Clear();
        faces.Clear();
        for (int i = 0; i < count; i++)
        {
            var copy = original.Copy();
            place(copy, i);
            Append(copy);
        }
        return this;
    }

    /// <summary>Shows the back as well: for leaves, cloth and wing skins.</summary>
    public MeshPart TwoSided() => Append(Copy().InsideOut());

    public MeshPart InsideOut() =>
        ChangeFaces((face, _) => face with { Corners = [.. Enumerable.Reverse(face.Corners)] });

    public MeshPart Paint(Color color) => Paint(_ => color);

    /// <summary>Colours each vertex by its present position; colours blend across faces.</summary>
    public MeshPart Paint(Func<Vector3, Color> paint) => Change((ref v) => v.Color = paint(v.Position));

    /// <summary>Colours whole faces by their centre and normal, with hard edges; null keeps a face's colour.</summary>
    public MeshPart PaintFaces(Func<Vector3, Vector3, Color?> paint) =>
        ChangeFaces(
            (face, _) => face with { Paint = paint(CenterOf(face), Geometry.Direction(AreaOf(face))) ?? face.Paint }
        );

    /// <summary>Colours the faces that look along <paramref name="direction"/>: a belly, snow, moss.</summary>
    public MeshPart PaintFacing(Vector3 direction, Color color, float withinDegrees = 60)
    {
        float least = float.CosPi(withinDegrees / 180);
        return PaintFaces((_, normal) => Vector3.Dot(normal, Geometry.Direction(direction)) >= least ? color : null);
    }

    /// <summary>Blends through the colours from bottom to top.</summary>
    public MeshPart Gradient(params Color[] colors) => Gradient(Vector3.UnitY, colors);

    public MeshPart Gradient(Vector3 axis, params Color[] colors)
    {
        var progress = ProgressAlong(axis);
        return Paint(position => Geometry.Sample(colors, progress(position)));
    }

    /// <summary>Makes each face a little lighter or darker, for stone, bark and ground.</summary>
    public MeshPart Mottle(float amount = 0.05f, int seed = 0) =>
        ChangeFaces((face, i) => face with { Shade = 1 + Geometry.Hash(i, seed) * amount });

    public MeshPart Flat() => Smooth(0);

    /// <summary>Shades across every edge that folds by less than <paramref name="creaseDegrees"/>.</summary>
    public MeshPart Smooth(float creaseDegrees = 180) =>
        ChangeFaces((face, _) => face with { CreaseDegrees = creaseDegrees });

    public MeshPart Bone(int index) => Bone(_ => index);

    /// <summary>Binds each vertex by its present position, so that one tail or neck follows a chain of bones.</summary>
    public MeshPart Bone(Func<Vector3, int> pick) => Change((ref v) => v.Bone = pick(v.Position));

    /// <summary>Lets the shape shine in its own colour: eyes, lava, runes.</summary>
    public MeshPart Glow(float amount = 1) => Change((ref v) => v.Glow = amount);

    /// <summary>Thins the outline; 0 for eyes, markings and ground.</summary>
    public MeshPart Outline(float share) => Change((ref v) => v.Outline = share);

    /// <summary>Lets the wind move the shape, from not at all at its foot to <paramref name="amount"/> at its top.</summary>
    public MeshPart Sway(float amount = 1)
    {
        var height = ProgressAlong(Vector3.UnitY);
        return Change((ref v) => v.Sway = amount * height(v.Position));
    }

    public MeshPart Uv(Func<Vector3, Vector2> map) => Change((ref v) => v.Uv = map(v.Position));

    MeshPart TurnWithHeight(Vector3 degrees)
    {
        var height = ProgressAlong(Vector3.UnitY);
        return Deform(position => Vector3.Transform(position, MeshBuilder.Rotation(degrees * height(position))));
    }

    /// <summary>Maps a position to 0 at the shape's start along the axis and 1 at its end.</summary>
    Func<Vector3, float> ProgressAlong(Vector3 axis)
    {
        var reach = vertices.Select(vertex => Vector3.Dot(vertex.Position, axis)).DefaultIfEmpty().ToList();
        float start = reach.Min();
        float length = MathF.Max(reach.Max() - start, 1e-6f);
        return position => (Vector3.Dot(position, axis) - start) / length;
    }

    MeshPart Change(VertexChange change)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices))
            change(ref vertex);
        return this;
    }

    MeshPart ChangeFaces(Func<Face, int, Face> change)
    {
        for (int i = 0; i < faces.Count; i++)
            faces[i] = change(faces[i], i);
        return this;
    }
}
