namespace Mistharbor.Game;

/// <summary>The small waiting layer that is there from the loading screen on. It gives up after ten seconds.</summary>
public sealed class LoadWaitInLoading : Layer<LoadWaitInLoading>
{
    const float LongestWait = 10;

    public void OpenLoadWaitLayer()
    {
        OpenLayer();
        CancelCalls();
        CallLater(LongestWait, CloseLoadWaitLayer);
    }

    public void CloseLoadWaitLayer() => CloseLayer();
}
