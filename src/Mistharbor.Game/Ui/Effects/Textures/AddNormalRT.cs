/*
 * OnEnable creates the texture and publishes it, and OnStart then adds a camera looking down that
 * draws only the FXnormal layer into it. That layer is hidden from the main camera, so the marks
 * show only through the texture.
 */
namespace Mistharbor.Game;

/// <summary>Draws footprints and other marks in the ground from above into a normal texture for the shaders.</summary>
public sealed class AddNormalRT : Component
{
    const int TextureSize = 256;

    static readonly Color FlatNormal = new(0.75f, 0.75f, 1, 0);

    RenderTarget normals = null!;

    protected override void OnEnable()
    {
        normals = new RenderTarget(TextureSize, TextureSize) { Name = "DepthRT" };
        ShaderGlobals.Values.Set("_FootNorml", normals);
    }

    protected override void OnStart()
    {
        MapCameras.HideFromMainCamera(Layers.FXnormal);
        // Without a player no camera is made, and nothing here draws into the published texture.
        if (Scenes.FindByTag(Tags.Player) is null)
            return;
        var eye = Node.Create("NormalCamera", Scenes.Find("ShadowCameraPoint"));
        eye.Rotation = MapCameras.LookingDown;
        eye.DrawInto(
            normals,
            MapCameras.HalfGround,
            depth: -10,
            MapCameras.ShallowRange,
            1 << Layers.FXnormal
        ).Background = FlatNormal;
    }
}
