namespace Mistharbor.Game;

/// <summary>Keeps its node at an offset from the main camera, as falling snow needs.</summary>
public sealed class FollowToCamera : Component
{
    public Vector3 offsetVector;

    Node? camera;

    protected override void OnStart() => camera = Scenes.FindByTag(Camera.MainTag);

    protected override void OnUpdate()
    {
        if (camera.Exists())
            Node.Position = camera.Position + offsetVector;
    }
}
