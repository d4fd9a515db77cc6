/*
 * Renders the depth of shadow casters from the sun's direction into a square depth-only buffer.
 * Draw picks the casters, measures the depth range they occupy in the camera's view, and has Fit
 * turn that part of the view into WorldToClip and TexelSize before MeshPass draws them. When Draw
 * returns false, the buffer and both properties keep their earlier values, so its result must be
 * heeded.
 */
namespace Mistharbor.Desktop;

/// <summary>The depth of the scene as the sun sees it, fitted round what a camera has in view.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Design",
    "CA1001",
    Justification = "The map lives as long as the window, whose closing releases the graphics context."
)]
sealed class ShadowMap(MeshPass meshes)
{
    const int Size = 1536;

    /// <summary>The map's span grows in steps, and moves by whole texels, so that shadow edges do not crawl.</summary>
    const float SpanStep = 1.2f;
    /// <summary>
    /// Added to half the box's depth along the sun's direction, so that casters outside the box but
    /// near it still land in the map.
    /// </summary>
    const float CasterReach = 60;
    const float TallestReceiver = 5;

    readonly Framebuffer buffer = new(Size, Size, depthOnly: true);

    public Matrix4x4 WorldToClip { get; private set; }
    public float TexelSize { get; private set; }

    /// <summary>Fills the map and binds it; false when nothing in view casts a shadow.</summary>
    public bool Draw(Camera camera, View view, IEnumerable<MeshVisual> candidates)
    {
        // Casters out of view stay in this list, since their shadows may still fall into view.
        var casters = candidates.Where(visual => CastsShadow(visual, view)).ToList();
        var inView = casters.Select(visual => visual.Extent).Where(camera.Frustum.Touches).ToList();
        if (inView.Count == 0)
            return false;

        float near = MathF.Max(camera.Near, inView.Min(extent => view.DepthOf(extent.Center) - extent.Radius));
        // The extra radii leave room for shadows behind a caster: depth 20 and radius 2 give near
        // 18 and far 26.
        float far = inView.Max(extent => view.DepthOf(extent.Center) + 3 * extent.Radius);
        Fit(ReceiverCorners(camera, near, MathF.Min(far, near + view.Look.ShadowDistance)), view.SunDirection);

        // The map must not stay bound for reading while it is drawn into.
        Gl.Bind(TextureSlot.ShadowMap, 0);
        buffer.Surface.Bind();
        Gl.Clear(Color.Clear);
        var sunView = view with { WorldToClip = WorldToClip };
        var lit = new Frustum(WorldToClip);
        foreach (var caster in casters.Where(caster => lit.Touches(caster.Extent)))
            meshes.DrawDepth(caster, sunView);
        Bind();
        return true;
    }

    public void Bind() => Gl.Bind(TextureSlot.ShadowMap, buffer.Depth);

    static bool CastsShadow(MeshVisual visual, View view) =>
        visual.CastsShadow
        && MeshPass.SurfaceOf(visual, view) == MeshShader.Toon
        && visual.ShownTint.A > 0.5f
        && visual.GetFloat("_BurnFade") < 0.5f;

    /// <summary>The corners of the view between two depths, cut short where it passes through the floor.</summary>
    static IEnumerable<Vector3> ReceiverCorners(Camera camera, float near, float far)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            var start = camera.ViewportToWorld(new(corner % 2, corner / 2, near));
            var end = camera.ViewportToWorld(new(corner % 2, corner / 2, far));
            Vector3 AtHeight(float y) => start.LerpTo(end, Maths.InverseLerp(start.Y, end.Y, y));
            // A corner ray falling from height 10 to -30 is cut at 5 and -5, which are 1/8 and 3/8
            // along it.
            bool looksDownOnFloor = !camera.Orthographic && end.Y < start.Y && start.Y > 0;
            yield return looksDownOnFloor ? AtHeight(TallestReceiver) : start;
            yield return looksDownOnFloor ? AtHeight(-TallestReceiver) : end;
        }
    }

    void Fit(IEnumerable<Vector3> corners, Vector3 sunDirection)
    {
        var toSunSpace = Quaternion.Inverse(Quaternion.Facing(sunDirection));
        var seen = corners.Select(corner => toSunSpace * corner).ToList();
        var box = Bounds.Between(seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        float needed = MathF.Max(MathF.Max(box.Size.X, box.Size.Y), 1) * 1.1f;
        // Rounds up to a power of SpanStep: a box 20 wide needs 22 and gets 1.2^17, about 22.19.
        float span = MathF.Pow(SpanStep, MathF.Ceiling(MathF.Log(needed, SpanStep)));
        TexelSize = span / Size;
        WorldToClip =
            Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-Vector3.Round(box.Center / TexelSize) * TexelSize)
            * Matrix4x4.CreateScale(2 / span, 2 / span, 1 / (box.Extents.Z + CasterReach));
    }
}
