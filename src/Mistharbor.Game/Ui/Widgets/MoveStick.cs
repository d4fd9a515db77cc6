namespace Mistharbor.Game;

/// <summary>
/// The fight's movement stick: its node is the touch zone, in which a base and a knob follow the finger. The axes keep
/// their values when the finger lifts, because that is when the hero reads them.
/// </summary>
public class MoveStick : UiComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    // The template's range is meant for a screen 2160 high, and is used on one of 1920.
    const float TemplateHeight = 2160;
    const float UsedHeight = 1920;
    const float ZoneReferenceWidth = 1280;
    const float ZoneFullInset = -550;
    const float KeyStepShare = 0.6f;
    const float KeyJumpShare = 1.5f;
    const int MergedControlMode = 1;

    /// <summary>
    /// Where the keys' finger works the zone: low on the left, where a thumb would, since the zone's middle is where
    /// the hero stands and the ring that follows the finger would cover it.
    /// </summary>
    static readonly Vector2 KeySpot = new(0.2f, 0.15f);

    /// <summary>
    /// How far, in canvas units, the keys' knob keeps from the screen's edge when they push it to the ring's edge.
    /// </summary>
    const float KeyKnobClearance = 16;

    /// <summary>The knob's largest offset from the base, in canvas units.</summary>
    public float MovementRange = 50;
    public string HorizontalAxisName = "Horizontal";
    public string VerticalAxisName = "Vertical";
    public bool HideOnRelease;

    /// <summary>Whether the base follows a finger that goes beyond the range.</summary>
    public bool MoveBase = true;

    /// <summary>Whether the base jumps to where the finger lands.</summary>
    public bool SnapsToFinger = true;
    public StickAxes Axes = StickAxes.Both;

    /// <summary>The base and the knob are siblings.</summary>
    public required Picture JoystickBase;
    public required Picture Stick;

    /// <summary>The size setting of the touch zone.</summary>
    public float m_RockerScale = 0.6f;

    float m_InitMovementRange;
    Vector3 m_CurrentCenter;
    Vector3 m_LastCenter;
    PointerEvent? m_PointerEventData;
    Vector2 baseHome;
    Vector2 stickHome;
    KeyStick keys = null!;

    [Flags]
    public enum StickAxes
    {
        Horizontal = 1,
        Vertical = 2,
        Both = 3,
    }

    /// <summary>Null outside a fight.</summary>
    public static MoveStick? Instance => Singleton<MoveStick>.Current;

    bool IDragHandler.DragsAtOnce => true;

    Vector2 Center
    {
        get => JoystickBase.Node.LocalPosition.XY;
        set => JoystickBase.Node.LocalPosition = value.WithZ();
    }

    /// <summary>Scales the template's range by the player's setting.</summary>
    public void SetMovementRange(float factor) =>
        MovementRange = m_InitMovementRange * factor / TemplateHeight * UsedHeight;

    /// <summary>Restores the template's range and sizes the touch zone for a screen of this width.</summary>
    public void SetMovementRange(int width)
    {
        SetMovementRange(1f);
        SetRockerScale(m_RockerScale, width);
    }

    public void SetRockerScale(float scale) => SetRockerScale(scale, Screen.Width);

    public void SetRockerScale(float scale, float width)
    {
        m_RockerScale = scale;
        Rect.SizeDelta = Rect.SizeDelta with { X = 0 };
        Rect.AnchoredPosition = Rect.AnchoredPosition with
        {
            X = width / ZoneReferenceWidth * (1 - scale) * ZoneFullInset,
        };
        (Rect.AnchorMin, Rect.AnchorMax) = (Vector2.Zero, new(0.45f, 0.75f));
    }

    /// <summary>Remembers where the current touch began.</summary>
    public void SetLastCenter() => m_LastCenter = m_CurrentCenter;

    /// <summary>Whether the latest touch began at the remembered place.</summary>
    public bool LastCenter() => m_LastCenter == m_CurrentCenter;

    /// <summary>Starts the touch anew where the finger was last seen.</summary>
    public void ResetCenter()
    {
        if (m_PointerEventData is not null)
            OnPointerDown(m_PointerEventData);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (SnapsToFinger)
        {
            Center = ToLocal(pointer);
            m_CurrentCenter = JoystickBase.Node.Position;
            Push(Vector2.Zero);
        }
        else
            OnDrag(pointer);
        Show(true);
    }

    public void OnDrag(PointerEvent pointer)
    {
        m_PointerEventData = pointer;
        var free = new Vector2(Axes.HasFlag(StickAxes.Horizontal) ? 1 : 0, Axes.HasFlag(StickAxes.Vertical) ? 1 : 0);
        var reach = (ToLocal(pointer) - Center) * free;
        var offset = reach.ClampLength(MovementRange);
        if (MoveBase && SnapsToFinger)
            Center += reach - offset;
        Push(offset);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        m_PointerEventData = pointer;
        GoHome();
    }

    /// <summary>Turns a deflection from -1 to 1 into the value of its axis.</summary>
    protected virtual float Shape(float deflection) => deflection;

    protected override void OnCreate()
    {
        Singleton<MoveStick>.Current = this;
        (baseHome, stickHome) = (JoystickBase.Rect.AnchoredPosition, Stick.Rect.AnchoredPosition);
        m_InitMovementRange = MovementRange;
        SetMovementRange(1f);
        keys = Node.GetOrAdd<KeyStick>();
        keys.Spot = KeySpot;
        keys.MayRepeat = HeroMayStepOn;
        TuneKeys();
    }

    /// <summary>
    /// A held key steps again once the hero's step is over, as a finger swipes again: a swipe during the step would
    /// wait for its end and carry the hero a step further after the key has been let go, past a fruit or a door. It
    /// does not step again the way that a wall or a pillar stopped the last step at once: each step spends endurance,
    /// and a hero held against a pillar or a door's frame stood spent when the player turned to go round it. Pressing
    /// the key anew tries again.
    /// </summary>
    bool HeroMayStepOn() =>
        CharacterBase.Instance?.m_CharacterAnimatorBase is not { } motion
        || !motion.IsStateTag(0, "Move") && blockedWay != Input.KeyDirection;

    /// <summary>Less than this far, in metres, a step went nowhere.</summary>
    const float BlockedStep = 0.3f;

    /// <summary>Where the hero's step under way began, and which way the keys pointed then.</summary>
    (Vector3 From, Vector2 Way)? stepping;

    /// <summary>The way that the keys pointed for a step that went nowhere; none while the last step went on.</summary>
    Vector2? blockedWay;

    /// <summary>Follows the hero's steps, and notes one that a wall or a pillar stopped at once.</summary>
    void WatchSteps()
    {
        if (CharacterBase.Instance is not { m_CharacterAnimatorBase: { } motion } hero)
            return;
        var moving = motion.IsStateTag(0, "Move");
        if (moving && stepping is null)
            stepping = (hero.Node.Position, Input.KeyDirection);
        else if (!moving && stepping is { } step)
        {
            var went = (hero.Node.Position - step.From).Flat.Length();
            blockedWay = went < BlockedStep && step.Way != Vector2.Zero ? step.Way : null;
            stepping = null;
        }
    }

    protected override void OnEnable() => GoHome();

    protected override void OnUpdate()
    {
        WatchSteps();
        TuneKeys();
    }

    protected override void OnDisable()
    {
        Show(false);
        VirtualInput.RemoveAxis(HorizontalAxisName);
        VirtualInput.RemoveAxis(VerticalAxisName);
    }

    void TuneKeys()
    {
        keys.Spot = KeySpotClearOfTheEdges();
        keys.Reach = MovementRange * KeyStepShare;
        // In the other mode a jump has a button of its own.
        keys.FarReach = PlayerConfig._instance.TokeMode == MergedControlMode ? MovementRange * KeyJumpShare : 0;
    }

    /// <summary>
    /// The key spot, moved in from the screen's left and bottom edges as far as the ring and the knob at its edge need:
    /// the zone reaches past the screen's left edge.
    /// </summary>
    Vector2 KeySpotClearOfTheEdges()
    {
        var zone = Rect.ScreenRect;
        if (zone.Width <= 0 || zone.Height <= 0)
            return KeySpot;
        var clear =
            (RingRadius + Stick.Rect.SizeDelta.X * Stick.Node.LocalScale.X / 2 + KeyKnobClearance) * Rect.CanvasScale;
        return new(
            MathF.Max(KeySpot.X, (clear - zone.X) / zone.Width),
            MathF.Max(KeySpot.Y, (clear - zone.Y) / zone.Height)
        );
    }

    float RingRadius => JoystickBase.Rect.SizeDelta.X * JoystickBase.Node.LocalScale.X / 2;

    Vector2 ToLocal(PointerEvent pointer) => JoystickBase.Node.Parent!.Rect().ScreenToLocal(pointer.Position);

    void Push(Vector2 offset)
    {
        // The range is wider than the ring is drawn: the knob stops at the ring's edge while the axes go on to the range.
        Stick.Node.LocalPosition = (Center + offset.ClampLength(RingRadius)).WithZ();
        VirtualInput.SetAxis(HorizontalAxisName, Shape(Math.Clamp(offset.X / MovementRange, -1, 1)));
        VirtualInput.SetAxis(VerticalAxisName, Shape(Math.Clamp(offset.Y / MovementRange, -1, 1)));
    }

    void GoHome()
    {
        (JoystickBase.Rect.AnchoredPosition, Stick.Rect.AnchoredPosition) = (baseHome, stickHome);
        Show(!HideOnRelease);
    }

    void Show(bool shown) => JoystickBase.Enabled = Stick.Enabled = shown;
}
