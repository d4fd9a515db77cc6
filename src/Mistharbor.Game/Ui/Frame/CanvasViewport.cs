namespace Mistharbor.Game;

/// <summary>Keeps its node's aspect fitter at the shape of the node's own rectangle.</summary>
public sealed class CanvasViewport : UiComponent
{
    protected override void OnUpdate()
    {
        if (Rect.Height > 0)
            Node.Get<AspectFitter>()?.Ratio = Rect.Width / Rect.Height;
    }
}
