namespace Mistharbor.Engine;

/// <summary>Moves its content by drag, wheel or bar, with inertia and a spring at the ends, in real time.</summary>
public sealed class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    const float WheelStep = 90;
    const float RestingSpeed = 8;
    const float SpringRate = 16;
    const float OverdragResistance = 0.35f;

    /// <summary>How quickly the measured speed of a drag follows the finger, per second.</summary>
    const float SpeedTracking = 20;

    public required UiRect Content;
    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic = true;

    /// <summary>The share of its speed that a flung view keeps after a second of coasting.</summary>
    public float SpeedLeftAfterASecond = 0.08f;

    /// <summary>The most speed, in units a second, that a drag hands on to the coasting view.</summary>
    public float FastestFling = float.PositiveInfinity;
    public ScrollBar? VerticalBar;

    (Vector2 Pointer, Vector2 Offset)? dragStart;
    (Vector2 Offset, Vector2 Range) reported;

    /// <summary>The content has moved or changed its size; gives <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>The content's parent, which should have a <see cref="ClipMask"/>.</summary>
    public UiRect Viewport => Content.Node.Parent!.Rect();

    /// <summary>The change of <see cref="Offset"/> in a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragStart is not null;

    /// <summary>How far the view can scroll.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentSize - Viewport.Size);

    /// <summary>How far the view has scrolled to the right and down from the content's top left.</summary>
    public Vector2 Offset
    {
        get
        {
            // Content that is smaller than the view rests where its pivot says.
            var slack = Vector2.Max(Vector2.Zero, Viewport.Size - ContentSize);
            var min = Content.Node.LocalPosition.XY - (ContentSize + slack) * Content.Pivot;
            return new(Viewport.Rect.X - min.X, min.Y + ContentSize.Y + slack.Y - Viewport.Rect.Max.Y);
        }
        set => Content.AnchoredPosition += OnFreeAxes(value - Offset) * new Vector2(-1, 1);
    }

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 NormalizedPosition => new(HorizontalPosition, VerticalPosition);

    /// <summary>0 is the left end and 1 the right.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? Offset.X / Range.X : 0;
        set => JumpTo(Axis.Horizontal, value);
    }

    /// <summary>1 is the top and 0 the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set => JumpTo(Axis.Vertical, 1 - value);
    }

    internal override bool CatchesPointer => true;

    Vector2 ContentSize => Content.Size * Content.Node.LocalScale.XY;

    public void Stop() => Velocity = Vector2.Zero;

    /// <summary>Scrolls at once so that something in the content is as near the middle of the view as it can be.</summary>
    public void CenterOn(Node item)
    {
        UiLayout.Flush();
        var point = item.Rect().Rect.Center;
        for (var node = item; node is not null && node != Viewport.Node; node = node.Parent)
            point = node.LocalPosition.XY + point * node.LocalScale.XY;
        Stop();
        Offset = InRange(Offset + (point - Viewport.Rect.Center) * new Vector2(1, -1));
    }

    public bool WantsDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical;

    public void OnBeginDrag(PointerEvent pointer) =>
        dragStart = (Viewport.ScreenToLocal(pointer.Position - pointer.Delta), Offset);

    public void OnDrag(PointerEvent pointer)
    {
        if (dragStart is not var (startPoint, startOffset))
            return;
        var wanted = startOffset + (Viewport.ScreenToLocal(pointer.Position) - startPoint) * new Vector2(-1, 1);
        Offset = Vector2.Lerp(InRange(wanted), wanted, Elastic ? OverdragResistance : 0);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        dragStart = null;
        if (Velocity.Length() > FastestFling)
            Velocity = Velocity.Normalized * FastestFling;
    }

    public void OnWheel(float notches)
    {
        Stop();
        Offset = InRange(Offset - Vector2.Zero.With(Vertical ? Axis.Vertical : Axis.Horizontal, notches * WheelStep));
    }

    protected override void OnCreate() => VerticalBar?.Changed += value => VerticalPosition = value;

    protected override void OnDisable() => (dragStart, Velocity) = (null, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        UiLayout.Flush();
        if (!IsDragging)
            Coast(Time.RealDelta);
        else if (Inertia && Time.RealDelta > 0)
            Velocity = Velocity.LerpTo((Offset - reported.Offset) / Time.RealDelta, SpeedTracking * Time.RealDelta);

        VerticalBar?.Show(VerticalPosition, Range.Y > 0 ? Viewport.Height / ContentSize.Y : 1);
        if (reported == (Offset, Range))
            return;
        reported = (Offset, Range);
        Scrolled?.Invoke(NormalizedPosition);
    }

    void Coast(float seconds)
    {
        var offset = Offset + Velocity * seconds;
        var beyond = OnFreeAxes(offset - InRange(offset));
        var spring = Elastic && beyond.Length() > 0.5f ? MathF.Exp(-SpringRate * seconds) : 0;
        Velocity *= beyond == Vector2.Zero ? MathF.Pow(SpeedLeftAfterASecond, seconds) : spring * spring;
        if (Velocity.Length() < RestingSpeed)
            Stop();
        offset -= beyond * (1 - spring);
        // Rounding must not keep a resting view moving.
        if (Vector2.Distance(offset, Offset) > 0.01f)
            Offset = offset;
    }

    void JumpTo(Axis axis, float share)
    {
        UiLayout.Flush();
        Stop();
        var change = Range.On(axis) * Maths.Clamp01(share) - Offset.On(axis);
        Content.AnchoredPosition += Vector2.Zero.With(axis, axis == Axis.Horizontal ? -change : change);
    }

    Vector2 InRange(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    Vector2 OnFreeAxes(Vector2 change) => new(Horizontal ? change.X : 0, Vertical ? change.Y : 0);
}
