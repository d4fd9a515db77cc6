namespace Mistharbor.Game;

/// <summary>A plain panel that <see cref="UIHelper"/> loads by path: no animation, no mask and no text fill.</summary>
public abstract class BaseUI : Component
{
    /// <summary>The scene's canvas that holds the panels.</summary>
    public const string CanvasName = "Canvas";

    public void Close()
    {
        Log.Info($"面板销毁:{Node.Name}");
        Node.Destroy();
    }

    public void Hide()
    {
        Log.Info($"面板隐藏:{Node.Name}");
        Node.SetActive(false);
    }
}
