namespace Mistharbor.Game;

/// <summary>Draws the board's hex tiles, as its own camera sees them, into a texture for the shaders.</summary>
public sealed class DepthRTCamera : Component
{
    const int TextureSize = 1024;

    Camera depthCamera = null!;
    List<Node> tiles = [];

    protected override void OnStart()
    {
        var target = new RenderTarget(TextureSize, TextureSize) { Name = "DepthRT" };
        float size = Node.Require<Camera>().OrthographicSize;
        depthCamera = Node.Create("DepthCamera", Node)
            .DrawInto(target, size, depth: -100, MapCameras.DeepRange, layers: 0);
        depthCamera.Replacement = new Material(Shaders.Unlit);
        tiles = Scenes.FindAllByTag("HexBase");
        ShaderGlobals.Values.Set("_RenderTex", target);
    }

    protected override void OnUpdate() => depthCamera.ListInView(tiles);
}
