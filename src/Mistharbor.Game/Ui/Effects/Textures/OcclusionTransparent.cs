namespace Mistharbor.Game;

/// <summary>Lets the shaders open a hole in see-through scenery while an obstacle stands between this node and the hero.</summary>
public sealed class OcclusionTransparent : Component
{
    /// <summary>The layer of scenery that blocks only the view.</summary>
    public const int TransparentObjLayer = 17;

    const float AimHeight = 2;
    const int ObstacleLayers = 1 << TransparentObjLayer | Layers.HinderMask;

    /// <summary>In design pixels.</summary>
    public float fadeRadius = 200;

    Node? hero;

    protected override void OnStart() => ShaderGlobals.Values.Set("_fadeAlpha", 1).Set("_FadeRadius", fadeRadius);

    protected override void OnUpdate()
    {
        if (!hero.Exists())
        {
            hero = Scenes.FindByTag(Tags.Player);
            return;
        }
        var target = hero.Position + Vector3.Up * AimHeight;
        var sight = target - Node.Position;
        bool hidden = Physics.Raycast(new Ray(Node.Position, sight), out _, sight.Length(), ObstacleLayers);
        ShaderGlobals
            .Values.Set("FADE_ON", hidden)
            .Set("_fadeAlpha", hidden ? 0 : 1)
            .Set("_FadeTarget", new Vector4(target, 0));
    }

    protected override void OnDisable() => ShaderGlobals.Values.Set("FADE_ON", false);
}
