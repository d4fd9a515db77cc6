namespace Mistharbor.Game;

/// <summary>A panel that shows the jump, attack and glide gestures; no chain opens it.</summary>
public sealed class GuideMoveRole : Component
{
    public required Node showHideLayer;
    public required Node blueImage;
    public required Node pointImage;
    public required Node handImag;

    public static GuideMoveRole? _instence => Singleton<GuideMoveRole>.Current;

    /// <summary>Shows the gesture of 1 jump, 2 attack or 3 glide; another number shows the panel as it is.</summary>
    public void OpenThisLayer(int dex)
    {
        showHideLayer.SetActive(true);
        (bool Blue, bool Point)? shown = dex switch
        {
            1 => (true, true),
            2 => (false, false),
            3 => (false, true),
            _ => null,
        };
        if (shown is not { } images)
            return;
        blueImage.SetActive(images.Blue);
        pointImage.SetActive(images.Point);
        handImag.SetActive(true);
    }

    public void CloseThisLayer() => showHideLayer.SetActive(false);

    protected override void OnCreate() => Singleton<GuideMoveRole>.Current = this;
}
