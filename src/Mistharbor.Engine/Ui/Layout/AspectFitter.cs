namespace Mistharbor.Engine;

/// <summary>Keeps its node as large as fits in the parent, or as small as covers it, at a fixed shape.</summary>
public sealed class AspectFitter : UiComponent
{
    /// <summary>Width over height.</summary>
    public float Ratio = 1;
    public bool CoversParent;

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Node.Parent?.UiRect is not { } parent || Ratio <= 0)
            return;
        var widthByHeight = parent.Height * Ratio;
        var width = CoversParent ? Math.Max(parent.Width, widthByHeight) : Math.Min(parent.Width, widthByHeight);
        Rect.Size = new(width, width / Ratio);
    }
}
