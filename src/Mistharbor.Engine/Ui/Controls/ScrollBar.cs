namespace Mistharbor.Engine;

/// <summary>Shows and sets how far a view is scrolled: 0 is the left or the bottom, 1 the right or the top.</summary>
public sealed class ScrollBar : Control, IDragHandler
{
    const float ShortestHandle = 0.08f;

    /// <summary>Stretches over its share of its parent; hidden while everything is in view.</summary>
    public UiRect? Handle;
    public Axis Axis = Axis.Vertical;

    [Copied]
    float position = 1;
    float length = 1;

    public event Action<float>? Changed;

    public float Value
    {
        get => position;
        set
        {
            Show(value, length);
            Changed?.Invoke(position);
        }
    }

    bool IDragHandler.DragsAtOnce => true;

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Node.Parent?.UiRect ?? Rect;
        var share = ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size).On(Axis);
        if (IsUsable && length < 1)
            Value = (share - length / 2) / (1 - length);
    }

    internal void Show(float value, float shareInView)
    {
        (position, length) = (Maths.Clamp01(value), Math.Clamp(shareInView, ShortestHandle, 1));
        if (Handle is null)
            return;
        var start = position * (1 - length);
        Handle.AnchorMin = Vector2.Zero.With(Axis, start);
        Handle.AnchorMax = Vector2.One.With(Axis, start + length);
        Handle.Node.SetActive(length < 1);
    }
}
