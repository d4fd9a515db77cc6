namespace Mistharbor.Game;

/// <summary>Scales a scene's canvases by the height on a tablet-shaped screen.</summary>
public sealed class PhonePad : Component
{
    const string ExemptCanvas = "NotDesCavas(1)";
    const float Delay = 0.02f;

    public List<Canvas> canvasArray = [];
    public Platform platform;

    Vector2? adaptedTo;

    /// <summary>Phone or tablet.</summary>
    public enum Platform
    {
        手机 = 0,
        平板 = 1,
    }

    protected override void OnStart() => CallLater(Delay, Adapt);

    protected override void OnUpdate()
    {
        // Unlike a phone's screen, a window can change its shape.
        if (adaptedTo is { } size && size != Screen.Size)
            Adapt();
    }

    void Adapt()
    {
        adaptedTo = Screen.Size;
        platform = ToolControler.IsPad() ? Platform.平板 : Platform.手机;
        foreach (var canvas in canvasArray.Where(canvas => canvas.Node.Name != ExemptCanvas))
            canvas.Match = platform == Platform.平板 ? 1 : null;
    }
}
