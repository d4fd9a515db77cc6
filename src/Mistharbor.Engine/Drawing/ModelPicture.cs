namespace Mistharbor.Engine;

/// <summary>A still picture of a model on a clear ground, which the renderer takes when it is first shown: for portraits.</summary>
public sealed class ModelPicture(int width, int height, Func<Node> model) : Texture(width, height)
{
    const float PortraitFieldOfView = 22;

    /// <summary>How the camera is turned; the default looks at the face, a little from above and from one side.</summary>
    public Vector3 Angles { get; init; } = new(12, 205, 0);
    public float Margin { get; init; } = 1.1f;

    /// <summary>Which vertices must fit, for a close-up; all of them when unset.</summary>
    public Func<Vertex, bool>? Focus { get; init; }

    public bool IsTaken => Version > 0;

    /// <summary>The model's meshes, and a camera that frames them for the given target.</summary>
    public (Camera Camera, List<MeshVisual> Meshes) SetUp(RenderTarget target)
    {
        var meshes = model().GetAllInChildren<MeshVisual>().FindAll(visual => visual.Mesh is not null);
        var camera = new Node("Portrait camera") { LocalAngles = Angles }.Add(
            new Camera
            {
                Target = target,
                FieldOfView = PortraitFieldOfView,
                Clear = CameraClear.Background,
            }
        );
        var points = meshes.SelectMany(visual => visual.WorldPoints.Zip(visual.Mesh!.Vertices));
        camera.Frame(
            [.. points.Where(point => Focus?.Invoke(point.Second) ?? true).Select(point => point.First)],
            Margin
        );
        return (camera, meshes);
    }
}
