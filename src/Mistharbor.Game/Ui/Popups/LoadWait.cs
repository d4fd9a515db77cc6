namespace Mistharbor.Game;

/// <summary>Covers the screen with a spinner while a server's answer is awaited.</summary>
[Layer(LoadWait.TemplateName, canvas: 3, node: 2)]
public sealed class LoadWait : Layer<LoadWait>
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "等待加载界面";

    public const string WaitingState = "加载等待";

    const float AutoCloseSeconds = 20;

    public required Animator anim;

    /// <summary>Shows the wait, unless the scene has no canvas for it.</summary>
    public static void Show(bool autoClose = true)
    {
        if (UIFrameControlor.HasCanvases)
            _instance.OpenLoadWaitLayer(autoClose);
    }

    public static void Dismiss() => Live?.CloseLoadWaitLayer();

    public void OpenLoadWaitLayer(bool autoClose = true)
    {
        CancelCalls();
        OpenLayer();
        anim.Play(WaitingState, normalizedTime: 0);
        if (autoClose)
            CallLater(AutoCloseSeconds, CloseLoadWaitLayer);
    }

    public void CloseLoadWaitLayer()
    {
        CancelCalls();
        CloseLayer();
        if (SetupPanel.IsShown)
            SetupPanel._instance.ClearGiftCode();
    }
}
