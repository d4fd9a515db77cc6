/*
 * Enabling makes the two textures, which the start then gives to the shaders and to two cameras
 * that look straight down on the ground. The depth camera draws by layer, while the shadow camera
 * draws a list that each update refills from the casters in its view. Without a node tagged
 * ShadowCamera that has a parent, neither camera is made.
 */
namespace Mistharbor.Game;

/// <summary>Draws an arena's shadow casters and depth objects from above into two textures for the shaders.</summary>
public sealed class UserShadow : Component
{
    const int TextureSize = 256;
    const float CameraHeight = 55;

    /// <summary>The painted shadows of the scenery.</summary>
    public Texture? shadowMap;

    RenderTarget shadows = null!;
    RenderTarget depth = null!;
    Camera? shadowCamera;
    List<Node> casters = [];
    bool hasObstacles;

    public void OnDisableCamera() => shadowCamera?.Enabled = false;

    protected override void OnEnable()
    {
        shadows = new RenderTarget(TextureSize, TextureSize) { Name = "ShadowRT" };
        depth = new RenderTarget(TextureSize, TextureSize) { Name = "DepthRT" };
    }

    protected override void OnStart()
    {
        MapCameras.HideFromMainCamera(Layers.DepthObj);
        if (Scenes.FindByTag("ShadowCamera") is { Parent: { } rig } eye)
            SetUpCameras(rig, eye);
        ShaderGlobals
            .Values.Set("_MapScale", RogueGround.groundSacle)
            .Set("_UserShadowMap", shadowMap ?? Texture.Solid(Color.White))
            .Set("_DynamicMap", shadows)
            .Set("_DepthTex", depth);
        casters = Scenes.FindAllByTag("CastShadowObj");
        // An OverlayTex sets the keyword itself; without one, a value set earlier would stay.
        if (Scenes.Find<OverlayTex>() is null)
            ShaderGlobals.Values.Set(OverlayTex.Keyword, false);
    }

    protected override void OnUpdate()
    {
        // The level's obstacles are placed some time after the scene starts.
        if (!hasObstacles && Scenes.FindAllByTag(Tags.Hinder) is [_, ..] obstacles)
        {
            hasObstacles = true;
            casters.AddRange(obstacles);
        }
        // One visible switch among a caster's visuals is enough to list all of them.
        shadowCamera?.ListInView(
            casters,
            visuals => visuals.Exists(visual => visual.Node.Get<VisibleSwitch>() is { IsVisible: true })
        );
    }

    void SetUpCameras(Node rig, Node eye)
    {
        int half = MapCameras.HalfGround;
        // With a ground scale of 4, half is 20: the rig stands at (20, 0, 20), and a view of size
        // 20 takes in 0 to 40 on both axes.
        rig.Position = new Vector3(half, 0, half);
        (eye.LocalPosition, eye.LocalRotation) = (new Vector3(0, CameraHeight, 0), MapCameras.LookingDown);
        // The mask admits no layer, so the list filled in OnUpdate decides what is drawn.
        shadowCamera = eye.DrawInto(shadows, half, depth: -50, MapCameras.DeepRange, layers: 0);
        shadowCamera.Replacement = new Material(Shaders.Silhouette);

        var depthEye = Node.Create("DepthCamera", rig);
        depthEye.LocalRotation = eye.LocalRotation;
        depthEye.DrawInto(depth, half, depth: -100, MapCameras.DeepRange, 1 << Layers.DepthObj);
    }
}
