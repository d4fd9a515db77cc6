/*
 * Looks up the node's billboard and the first listed light once, at the start, then copies that
 * light's direction and turn into the billboard's shader values each frame while both exist.
 */
namespace Mistharbor.Game;

/// <summary>Tells a billboard's shine material where the scene's light comes from.</summary>
public sealed class FlowLightSprite : Component
{
    const float SlidePerTurn = 0.1f;

    Billboard? billboard;
    Light? light;

    protected override void OnStart() =>
        (billboard, light) = (Node.Get<Billboard>(), Light.All is [var sun, ..] ? sun : null);

    protected override void OnUpdate()
    {
        if (billboard.Exists() && light.Exists())
            billboard
                .Values.Set("_LightDir", new Vector4(light.Node.Forward, 0))
                .Set("_FlashSlide", light.Node.LocalRotation.Y * SlidePerTurn);
    }
}
