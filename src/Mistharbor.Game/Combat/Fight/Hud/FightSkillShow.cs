namespace Mistharbor.Game;

/// <summary>
/// The aiming ring of a fight button: while the button is held a knob follows the finger and the other buttons are
/// blocked. On the jump button the aim becomes a directed jump.
/// </summary>
public sealed class FightSkillShow : UiComponent, IPointerDownHandler, IDragHandler
{
    public const int JumpKey = 4;
    const float RingSize = 264;
    const float JumpRingSize = 200;
    const float Radius = 120;
    const float JumpRadius = 100;
    const float AimingAlpha = 0.8f;
    const float RestCircleAlpha = 120 / 255f;
    const float LongestHold = 5;
    const float ShortestJump = 0.3f;
    const int BlockedOverlay = 2;
    const int AimEndGuideStep = 710;

    /// <summary>1 to 3 for the skill buttons, 4 for the jump button; the virtual button is "Fire" and this number.</summary>
    public int keyName = 1;

    /// <summary>The aiming ring.</summary>
    public required Picture maskrocker;

    /// <summary>The knob.</summary>
    public required Node target;
    public UiRect? childRectTansfrom;
    public float m_Radius = Radius;

    /// <summary>The aim: the knob's offset over the radius.</summary>
    public Vector2 _postion;
    public Picture? centerCircle;
    public UiRect? viewPriovt;
    public Vector2 imageBackPos;
    public float touch_time;

    Vector2 finger;

    /// <summary>The last button made.</summary>
    public static FightSkillShow? _instance => Singleton<FightSkillShow>.Current;

    bool IsJump => keyName == JumpKey;

    string ButtonName = "";

    float RingSide => IsJump ? JumpRingSize : RingSize;

    bool IDragHandler.DragsAtOnce => true;

    /// <summary>Moves the knob to the finger, within the ring.</summary>
    public void OnDrag()
    {
        SetRing(AimingAlpha);
        var offset = Rect.ScreenToLocal(finger).ClampLength(m_Radius);
        target.LocalPosition = offset.WithZ();
        _postion = offset / m_Radius;
    }

    public void OnEndDrag()
    {
        GuideControlor.Request(AimEndGuideStep);
        OnEndDragAction();
    }

    /// <summary>Ends the aim and frees the other buttons.</summary>
    public void OnEndDragAction()
    {
        _postion = Vector2.Zero;
        target.LocalPosition = Vector3.Zero;
        touch_time = 0;
        SetRing(0);
        Block(false, overlays: false);
    }

    public void OnPointerDown(PointerEvent pointer) => finger = pointer.Position;

    void IDragHandler.OnDrag(PointerEvent pointer) => finger = pointer.Position;

    protected override void OnCreate()
    {
        Singleton<FightSkillShow>.Current = this;
        viewPriovt = Rect;
        imageBackPos = Rect.AnchoredPosition;
    }

    protected override void OnStart()
    {
        childRectTansfrom = target.Rect();
        ButtonName = "Fire" + keyName;
        m_Radius = IsJump ? JumpRadius : Radius;
        SetRing(0);
        if (IsJump)
            centerCircle?.Alpha = RestCircleAlpha;
    }

    protected override void OnEnable()
    {
        centerCircle?.Alpha = RestCircleAlpha;
        OnEndDragAction();
    }

    protected override void OnUpdate()
    {
        if (CharacterBase.Instance is not { } hero)
            return;
        if (IsJump)
            UpdateJump(hero);
        else
            UpdateSkill(hero);
    }

    void UpdateSkill(CharacterBase hero)
    {
        var skill = hero.m_SkillDatas[keyName - 1];
        var hold = PlayerControl.Instance?.m_SkillDownTime ?? 0;
        if (VirtualInput.Pressed(ButtonName))
        {
            if (skill is not null && hero.m_Endurance < skill.m_Endurance)
            {
                FightHud.ShowOutOfEndurance();
                return;
            }
            if (skill is { m_CDCurrent: > 0 })
                return;
            Block(true, overlays: false);
        }
        if (VirtualInput.Released(ButtonName) || hold > LongestHold)
        {
            OnEndDrag();
            return;
        }
        if (!VirtualInput.Held(ButtonName))
            return;
        if (!hero.m_AnimatorBase.IsStateTag(0, "SkillReady"))
            return;
        if (skill is { m_CDCurrent: > 0 })
        {
            OnEndDrag();
            return;
        }
        Block(true, overlays: true);
        OnDrag();
    }

    void UpdateJump(CharacterBase hero)
    {
        var isShown = PlayerControl.Instance?.isTestInput == true;
        if (Node.ChildCount > 0)
            Node.Child(0).SetActive(isShown);
        // In the merged mode the stick's own keys jump, and the hidden button must leave them the jump key.
        Node.Get<KeyTouch>()?.Enabled = isShown;
        if (PlayerConfig._instance.NewTokePos is { Count: > 3 } saved)
            Node.LocalPosition = saved[3].WithZ();
        if (PlayerControl.Instance?.GetControlList() is not { } heroes)
            return;
        if (VirtualInput.Pressed(ButtonName))
        {
            if (hero.m_Endurance < hero.m_JumpEndurance)
            {
                FightHud.ShowOutOfEndurance();
                return;
            }
            Block(true, overlays: false);
            centerCircle?.Alpha = 1;
        }
        if (VirtualInput.Held(ButtonName))
        {
            centerCircle?.Alpha = 1;
            Block(true, overlays: true);
            OnDrag();
            foreach (var each in heroes)
                each.ReadyMove(_postion.X, _postion.Y, isJump: true, controlCircleShow: true);
        }
        else if (VirtualInput.Released(ButtonName))
            Jump(hero, heroes);
    }

    void Jump(CharacterBase hero, List<CharacterBase> heroes)
    {
        centerCircle?.Alpha = RestCircleAlpha;
        foreach (var each in heroes)
        {
            each.m_ControlEffect?.Show();
            each.m_CharacterAnimatorBase.StopReadyMove();
        }
        if (hero.m_Endurance < hero.m_JumpEndurance)
            FightHud.ShowOutOfEndurance();
        else if (_postion.Length() >= ShortestJump)
        {
            var direction = new Vector3(_postion.X, 0, _postion.Y).Normalized;
            foreach (var each in heroes)
            {
                each.Move(direction, isJump: true);
                each.m_ControlEffect?.Hide(false);
            }
        }
        else
            GuideControlor._instence?.JumpWithoutDrag();
        OnEndDrag();
    }

    void SetRing(float alpha)
    {
        maskrocker.Alpha = alpha;
        maskrocker.Rect.SizeDelta = new(RingSide, RingSide);
        // The knob belongs to the ring, and shows with it.
        target.Get<Picture>()?.Alpha = alpha;
    }

    /// <summary>Turns the other buttons' controls off, or on again; while aiming their blocked overlays show.</summary>
    void Block(bool blocked, bool overlays)
    {
        if (Node.Parent is not { } parent)
            return;
        foreach (var sibling in parent.Children)
        {
            if (sibling == Node || sibling.GetInChildren<OnScreenButton>(includeInactive: true) is not { } control)
                continue;
            control.Enabled = !blocked;
            if (control.Node.ChildCount > BlockedOverlay)
                control.Node.Child(BlockedOverlay).SetActive(blocked && overlays);
        }
    }
}
