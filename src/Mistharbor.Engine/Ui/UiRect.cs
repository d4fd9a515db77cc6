namespace Mistharbor.Engine;

/// <summary>
/// A node's rectangle, held by anchors in its parent's rectangle. The node's local position is the pivot's: either it
/// or <see cref="AnchoredPosition"/> may be set, and the other follows.
/// </summary>
public sealed class UiRect : Component
{
    [Copied]
    Vector2 anchorMin = Anchor.Center;

    [Copied]
    Vector2 anchorMax = Anchor.Center;

    [Copied]
    Vector2 pivot = Anchor.Center;

    [Copied]
    Vector2 anchored;

    [Copied]
    Vector2 sizeDelta;

    [Copied]
    Vector2 ownSize;

    // The anchor's place in the parent, and the local position, when this rectangle last placed its node.
    [Copied]
    Vector2 anchorPoint;

    [Copied]
    Vector2 placedAt;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptLocalPosition();
            return anchored;
        }
        set => Change(ref anchored, value);
    }

    /// <summary>The size beyond the span of the anchors; with the anchors together, the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            SetOwnSize(value);
            Change(ref sizeDelta, value);
        }
    }

    /// <summary>The bottom-left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Rect.Width;
        set => SetLength(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetLength(Axis.Vertical, value);
    }

    /// <summary>In the node's own space, around the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The upright box around the rectangle in screen pixels, which are the interface's world space.</summary>
    public Rect ScreenRect
    {
        get
        {
            var toScreen = ToScreen;
            var center = Vector2.Transform(Rect.Center, toScreen);
            var size =
                Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12) * Width)
                + Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22) * Height);
            return new(center - size / 2, size);
        }
    }

    /// <summary>Screen pixels for each unit of the canvas that the node is in.</summary>
    public float CanvasScale => Node.GetInParent<Canvas>()?.Scale ?? 1;

    /// <summary>The size that was asked for, whatever a layout has made of it; 0 leaves a side to the content.</summary>
    internal Vector2 OwnSize => ownSize;

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref Node.WorldMatrix;
            return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    Rect ParentRect => IsAttached ? Node.Parent?.UiRect?.Rect ?? default : default;

    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    /// <summary>Covers the parent, less the insets.</summary>
    public UiRect Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOwnSize(Vector2.Zero);
        SetOffsets(new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
        return this;
    }

    /// <summary>Pins a point of this rectangle to the same point of the parent, with an offset.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position = default, Vector2? size = null)
    {
        (AnchorMin, AnchorMax, Pivot, AnchoredPosition) = (anchor, anchor, anchor, position);
        SizeDelta = size ?? ownSize;
        return this;
    }

    /// <summary>Where a share of the rectangle, such as <see cref="Anchor.Center"/>, is on the screen.</summary>
    public Vector2 ScreenPointAt(Vector2 share) => LocalToScreen(Rect.Min + Rect.Size * share);

    public Vector2 LocalToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ToScreen);

    /// <summary>Zero while the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Resizes one side for a layout, leaving <see cref="OwnSize"/> as it is.</summary>
    internal void DriveLength(Axis axis, float length) =>
        Change(ref sizeDelta, sizeDelta.With(axis, length - AnchorSpan.On(axis)));

    /// <summary>Places one side for a layout; <paramref name="start"/> counts from the parent's left or top.</summary>
    internal void Drive(Axis axis, float start, float length)
    {
        AdoptLocalPosition();
        anchorMin = anchorMax = Anchor.TopLeft;
        sizeDelta = sizeDelta.With(axis, length);
        anchored = anchored.With(
            axis,
            axis == Axis.Horizontal ? start + length * pivot.X : -start - length * (1 - pivot.Y)
        );
        Refresh();
    }

    internal void FollowNewParent(bool keptWorld)
    {
        if (keptWorld)
            anchored = (placedAt = Node.LocalPosition.XY) - FindAnchorPoint();
        Refresh();
    }

    private protected override void OnAttached()
    {
        // A rectangle that is added by hand replaces the one that another component asked for.
        Node.UiRect?.DestroyNow();
        Node.UiRect = this;
        Refresh();
    }

    protected override void OnEnable() => UiLayout.Invalidate(Node);

    protected override void OnDisable() => UiLayout.Invalidate(Node);

    void SetLength(Axis axis, float length)
    {
        SetOwnSize(ownSize.With(axis, length));
        DriveLength(axis, length);
    }

    void SetOwnSize(Vector2 size)
    {
        if (size != ownSize && IsRunning)
            UiLayout.Invalidate(Node);
        ownSize = size;
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        Change(ref sizeDelta, max - min);
        AnchoredPosition = min + sizeDelta * pivot;
    }

    void Change(ref Vector2 stored, Vector2 value)
    {
        AdoptLocalPosition();
        if (stored == value)
            return;
        stored = value;
        Refresh();
    }

    void AdoptLocalPosition()
    {
        if (IsAttached && Node.LocalPosition.XY != placedAt)
            anchored = (placedAt = Node.LocalPosition.XY) - anchorPoint;
    }

    Vector2 FindAnchorPoint() => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    void Refresh()
    {
        var (before, size) = (Rect, AnchorSpan + sizeDelta);
        Rect = new(-size * pivot, size);
        if (!IsAttached)
            return;

        AdoptLocalPosition();
        anchorPoint = FindAnchorPoint();
        placedAt = anchorPoint + anchored;
        Node.LocalPosition = placedAt.WithZ(Node.LocalPosition.Z);
        if (Rect == before)
            return;

        for (var i = 0; i < Node.ChildCount; i++)
            Node.Child(i).UiRect?.Refresh();
        if (IsRunning && size != before.Size)
            UiLayout.Invalidate(Node);
    }
}
