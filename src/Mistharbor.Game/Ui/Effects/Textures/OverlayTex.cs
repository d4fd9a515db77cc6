/*
 * Finds the hero at the start and, if there is one, makes a camera that draws the decal layer into
 * a texture. Each update keeps that camera over him and hands the texture to the shaders; with no
 * hero, the keyword is set to false and the updates do nothing.
 */
namespace Mistharbor.Game;

/// <summary>Draws the decals round the hero from above into a texture for the shaders.</summary>
public sealed class OverlayTex : Component
{
    public const string Keyword = "Decal_ON";

    const int TextureSize = 1024;
    const float CameraSize = 15;
    const float CameraHeight = 20;

    public Texture? maskTex;

    Node? hero;
    Camera projector = null!;

    protected override void OnStart()
    {
        hero = Scenes.FindByTag(Tags.Player);
        ShaderGlobals.Values.Set(Keyword, hero is not null);
        if (hero is null)
            return;
        var target = new RenderTarget(TextureSize, TextureSize) { Name = "ProjectorRT" };
        projector = Node.Create("ProjectorCamera")
            .DrawInto(target, CameraSize, depth: -10, MapCameras.ShallowRange, 1 << Layers.Decal);
        projector.Node.Rotation = MapCameras.LookingDown;
        ShaderGlobals
            .Values.Set("_ProjectorCameraSize", CameraSize)
            .Set("_OverlayMaskTex", maskTex ?? Texture.Solid(Color.White));
    }

    protected override void OnUpdate()
    {
        if (!hero.Exists())
            return;
        // From 20 up, with a range of 25, the camera sees decals down to 5 below his position.
        projector.Node.Position = hero.Position + Vector3.Up * CameraHeight;
        ShaderGlobals
            .Values.Set("_ProjectorCameraPos", new Vector4(Node.Position, 0))
            .Set("_OverlayTex", projector.Target);
    }
}
