namespace Mistharbor.Game;

/// <summary>Keeps its node facing the same way as the main camera.</summary>
public sealed class LookMainCamera : Component
{
    Camera? mainCamera;

    protected override void OnStart() => mainCamera = Camera.Main;

    protected override void OnUpdate()
    {
        if (mainCamera.Exists())
            Node.Forward = mainCamera.Node.Forward;
    }
}
