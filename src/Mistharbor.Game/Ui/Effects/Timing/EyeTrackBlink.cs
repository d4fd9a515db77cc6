namespace Mistharbor.Game;

/// <summary>Slides the picture of an eye after this node, within a limit.</summary>
public sealed class EyeTrackBlink : Component
{
    public float eyeMaxOffset = 0.3f;
    public required Visual eyeRend;

    protected override void OnUpdate()
    {
        var offset = Vector2.Clamp(Node.LocalPosition.XY, new Vector2(-eyeMaxOffset), new Vector2(eyeMaxOffset));
        eyeRend.Values.Set("_MainTexOffset", offset.AsVector4());
    }
}
