namespace Mistharbor.Game;

/// <summary>What the components that draw maps of a scene into textures have in common.</summary>
static class MapCameras
{
    public const float DeepRange = 90;
    public const float ShallowRange = 25;

    const int UnitsPerGroundScale = 10;

    public static Quaternion LookingDown { get; } = Quaternion.Euler(90, 0, 0);

    /// <summary>Half the side of the arena's ground.</summary>
    public static int HalfGround => RogueGround.groundSacle * UnitsPerGroundScale / 2;

    /// <summary>Makes the node an orthographic camera that draws only into the target, on black.</summary>
    public static Camera DrawInto(this Node node, RenderTarget target, float size, float depth, float far, int layers)
    {
        var camera = node.GetOrAdd<Camera>();
        (camera.Target, camera.Orthographic, camera.OrthographicSize) = (target, true, size);
        (camera.Clear, camera.Background) = (CameraClear.Background, Color.Black);
        (camera.Depth, camera.Near, camera.Far, camera.LayerMask) = (depth, 0.3f, far, layers);
        return camera;
    }

    /// <summary>Refills the camera's list with the visuals of the objects whose collider it has in view.</summary>
    public static void ListInView(this Camera camera, List<Node> objects, Predicate<List<Visual>>? wanted = null)
    {
        var frustum = camera.Frustum;
        (camera.DrawList ??= []).Clear();
        foreach (var node in objects)
        {
            if (
                node.OrNull()?.GetInChildren<Collider>() is not { } collider
                || !frustum.Touches(Sphere.Around(collider.Bounds))
            )
                continue;
            var visuals = node.GetAllInChildren<Visual>();
            if (wanted?.Invoke(visuals) ?? true)
                camera.DrawList.AddRange(visuals);
        }
    }

    public static void HideFromMainCamera(int layer) => Camera.Main?.LayerMask &= ~(1 << layer);
}
