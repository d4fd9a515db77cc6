/*
 * Draws the live particles, which are the first count entries of the array the simulation fills,
 * and reports their extent and textures. Draw works out colour, size and world centre from a
 * particle's age, then hands a mesh to DrawMesh or takes half axes from HalfAxes and submits one
 * rectangle. Positions go through SpaceToWorld and sizes through SizeScale, which must match the
 * space in which Spawn stored the particle.
 */
namespace Mistharbor.Engine;

public sealed partial class ParticleEmitter
{
    static readonly Vector3 MeshLight = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.45f));

    public override Sphere Extent
    {
        get
        {
            if (count == 0)
                return Sphere.Empty;
            var (min, max) = (particles[0].Position, particles[0].Position);
            foreach (ref var particle in particles.AsSpan(0, count))
                (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
            // The highest factors are multiplied whether or not one particle has them all, and the
            // result is a full size, not a half: Size.Max 2, a top size key of 1.5 and an Aspect
            // of 2 give 6 units before SizeScale.
            float largest = Size.Max * SizeOverLife.Max() * MathF.Max(Aspect, 1) * (Mesh?.Bounds.Size.Length() ?? 1);
            var cloud = new Sphere((min + max) / 2, Vector3.Distance(min, max) / 2).Transformed(SpaceToWorld);
            return cloud with { Radius = cloud.Radius + largest * SizeScale };
        }
    }

    /// <summary>
    /// Where each live particle is drawn in the world, with half its drawn width and height, for checks of how far an
    /// effect spreads; an upright picture's centre stands half its height over its foot.
    /// </summary>
    internal IEnumerable<(Vector3 Center, float HalfWidth, float HalfHeight)> Drawn()
    {
        var (toWorld, scale) = (SpaceToWorld, SizeScale);
        for (int i = 0; i < count; i++)
        {
            // A copy, as a ref into the array cannot be held across a yield.
            var particle = particles[i];
            float half = particle.Size * Geometry.Sample(SizeOverLife, particle.Age / particle.Lifetime) * scale / 2;
            var center = Vector3.Transform(particle.Position, toWorld);
            var raised = Facing == ParticleFacing.Upright ? half * Aspect : 0;
            yield return (center + Vector3.UnitY * raised, half, half * Aspect);
        }
    }

    /// <summary>
    /// Spawn has already put world-space particles into world coordinates, so using the node's
    /// matrix here would apply it twice.
    /// </summary>
    Matrix4x4 SpaceToWorld => WorldSpace ? Matrix4x4.Identity : Node.WorldMatrix;

    float SizeScale => FixedSize ? 1 : WorldScale;

    public override void AddPictures(ISet<Texture> pictures)
    {
        if (Mesh is not null)
            return;
        if (Frames.Length == 0)
            pictures.Add((Sprite ?? SoftDot).Texture);
        foreach (var frame in Frames)
            pictures.Add(frame.Texture);
    }

    public override void Draw(IFlatSurface surface, in Viewpoint view)
    {
        var toWorld = SpaceToWorld;
        float scale = SizeScale;
        var tint = ShownTint;
        surface.Use(Mesh is null ? (Sprite ?? SoftDot).Texture : null, Additive);
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            float life = particle.Age / particle.Lifetime;
            var color = particle.Color * Geometry.Sample(ColorOverLife, life) * tint;
            color = color.WithAlpha(color.A * Geometry.Sample(AlphaOverLife, life));
            float size = particle.Size * Geometry.Sample(SizeOverLife, life) * scale;
            var center = Vector3.Transform(particle.Position, toWorld);
            if (Mesh is not null)
            {
                DrawMesh(surface, view, particle, center, size, color);
                continue;
            }

            // Life stays below 1 because MoveParticles drops a particle whose age reaches its
            // lifetime, which keeps the index inside the array: with 4 frames, a life of 0.6 gives
            // index 2.
            if (Frames.Length > 0)
                surface.Use(Frames[(int)(life * Frames.Length)].Texture, Additive);
            var (right, up) = HalfAxes(particle, view, toWorld, size / 2);
            // Raising the centre by the turned half height keeps the middle of the lower edge on
            // the particle's position, so a rotated picture pivots about its foot.
            center += Facing == ParticleFacing.Upright ? up : Vector3.Zero;
            surface.Rectangle(center + view.Towards(center) * CameraOffset, right, up, color);
        }
    }

    (Vector3 Right, Vector3 Up) HalfAxes(in Particle particle, in Viewpoint view, in Matrix4x4 toWorld, float half)
    {
        if (Facing == ParticleFacing.Motion)
        {
            var motion = Vector3.TransformNormal(particle.Velocity + Drift, toWorld);
            // Without its part along the view, the motion is what shows on screen. At 10 units a
            // second across the view and a Stretch of 0.05, the half height grows by 0.25 and the
            // picture by 0.5.
            motion -= view.Forward * Vector3.Dot(motion, view.Forward);
            var along = Geometry.Direction(motion);
            return (Vector3.Cross(along, view.Forward) * half, along * half * Aspect + motion * Stretch / 2);
        }

        var (right, up) = Facing switch
        {
            ParticleFacing.Ground => (Node.Right, Node.Forward),
            ParticleFacing.Upright => (view.Right, Vector3.UnitY),
            _ => (view.Right, view.Up),
        };
        var (sin, cos) = float.SinCosPi(particle.Rotation / 180);
        return ((right * cos - up * sin) * half, (up * cos + right * sin) * half * Aspect);
    }

    void DrawMesh(
        IFlatSurface surface,
        in Viewpoint view,
        in Particle particle,
        Vector3 center,
        float size,
        Color color
    )
    {
        const float ShadeInShadow = 0.7f;
        float angle = float.DegreesToRadians(particle.Rotation);
        // Spin turns the mesh by way of Rotation, with pitch at 0.7 of the yaw so that it tumbles.
        // Phase sets particles of equal rotation at different headings.
        var turn = Quaternion.CreateFromYawPitchRoll(particle.Phase + angle, angle * 0.7f, 0);
        var towardsViewer = view.Towards(center);
        FlatVertex Place(in Vertex vertex)
        {
            bool lit = Vector3.Dot(Vector3.Transform(vertex.Normal, turn), MeshLight) > 0.2f || vertex.Glow > 0;
            float shade = lit ? 1 : ShadeInShadow;
            var position = center + Vector3.Transform(vertex.Position, turn) * size;
            return new(position, default, vertex.Color * color * new Color(shade, shade, shade, 1));
        }

        var (vertices, indices) = (Mesh!.Vertices, Mesh.Indices);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (
                Place(vertices[indices[i]]),
                Place(vertices[indices[i + 1]]),
                Place(vertices[indices[i + 2]])
            );
            // Faces turned away are skipped. Those left on a convex mesh do not cover each other,
            // so they need no sorting. Repeating c makes a quad of the triangle.
            if (Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), towardsViewer) > 0)
                surface.Quad(a, b, c, c);
        }
    }
}
