namespace Mistharbor.Engine;

/// <summary>A value from left to right that the player drags; a plain progress bar when it is not interactable.</summary>
public sealed class Slider : Control, IDragHandler
{
    public float Min;
    public float Max = 1;

    /// <summary>Spans the value's share of its parent, or is filled that far if it has a filled picture.</summary>
    public UiRect? FillRect;

    /// <summary>Travels across its parent.</summary>
    public UiRect? Handle;

    [Copied]
    float amount;

    public event Action<float>? Changed;

    public float Value
    {
        get => amount;
        set
        {
            var before = amount;
            SetWithoutNotice(value);
            if (amount != before)
                Changed?.Invoke(amount);
        }
    }

    public float Share => Maths.InverseLerp(Min, Max, amount);

    bool IDragHandler.DragsAtOnce => Interactable;

    bool IDragHandler.WantsDrag(Vector2 direction) => IsUsable;

    public void SetWithoutNotice(float value)
    {
        // While an initialiser runs, the limits may be still to come.
        amount = IsAttached ? Maths.Clamp(value, Min, Max) : value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        var track = (Handle ?? FillRect)?.Node.Parent?.UiRect ?? Rect;
        Value = Maths.Lerp(
            Min,
            Max,
            Maths.InverseLerp(track.Rect.X, track.Rect.Max.X, track.ScreenToLocal(pointer.Position).X)
        );
    }

    protected override void OnEnable() => SetWithoutNotice(amount);

    // The limits are plain fields and may change at any time.
    protected override void OnLateUpdate() => ShowValue();

    void ShowValue()
    {
        if (FillRect?.Node.Get<Picture>() is { Mode: PictureMode.Filled } picture)
            picture.Fill = Share;
        else if (FillRect is not null)
            FillRect.AnchorMax = FillRect.AnchorMax with { X = Share };
        if (Handle is not null)
            (Handle.AnchorMin, Handle.AnchorMax) = (
                Handle.AnchorMin with
                {
                    X = Share,
                },
                Handle.AnchorMax with
                {
                    X = Share,
                }
            );
    }
}
