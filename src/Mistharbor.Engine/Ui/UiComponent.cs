namespace Mistharbor.Engine;

/// <summary>A component that lives in a rectangle; its node gets one if it has none.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => Node.Rect();

    /// <summary>Whether touches inside the rectangle stop here.</summary>
    internal virtual bool CatchesPointer => false;

    private protected override void OnAttached() => Node.Rect();

    /// <summary>Stores a value that layout depends on.</summary>
    private protected void SetForLayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        if (IsRunning)
            UiLayout.Invalidate(Node);
    }
}
