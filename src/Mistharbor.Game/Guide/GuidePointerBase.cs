using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>
/// What the two guide pointers share: the dark closes in around one target, which is lifted above the dark so that
/// only it takes touches, and a hand points at it.
/// </summary>
public abstract class GuidePointerBase : Component
{
    const int RaisedTargetOrder = 100;
    const int RaisedHandOrder = 101;
    const float CloseInSeconds = 0.4f;
    const float HandGap = 6;
    const float ReachCheckSeconds = 0.1f;

    /// <summary>Where a hand stands from the point it shows: right of it and below, so that what it shows stays in sight.</summary>
    public static readonly Vector3 HandOffset = new(50, -25, 0);

    /// <summary>How far right of the target's middle an upturned hand's fingertip rests, in parts of its width.</summary>
    const float AboveFingertipAcross = 0.2f;

    /// <summary>Where the hand's fingertip lies from its middle, in parts of its size, upward positive.</summary>
    public static readonly Vector2 Fingertip = new(-0.09f, 0.415f);

    /// <summary>
    /// Where a hand stands from a board tile's middle: with its fingertip on the middle, so that a tap where it points
    /// lands on that tile. Beside the middle, as beside a button, the fingertip reaches the tile's far edge, where a tap
    /// lands on the tile behind it.
    /// </summary>
    public static Vector3 OnTile(Node hand) =>
        hand.UiRect is { } rect ? new Vector3(-Fingertip * rect.Rect.Size, 0) : HandOffset;

    public required Picture mask;
    public required GuideMaskHole hole;
    public required Node hande;
    public Animator? anim;

    /// <summary>Markers at the top-left and bottom-right corners of the screen.</summary>
    public required Node leftUp;
    public required Node rightDown;
    public Node? pointObj;
    public bool InGuide;

    /// <summary>The interface target that the hole and the hand keep up with while it moves or is laid out again.</summary>
    protected Node? followed;

    /// <summary>
    /// A part of the target that the hand points at instead of the target's middle, so that a wide card's words stay
    /// readable under it; none for the middle.
    /// </summary>
    protected Node? handTarget;

    /// <summary>
    /// Whether the hand stands just past the right end of <see cref="handTarget"/>, as beside a button's word; of a
    /// label, the end of its drawn text, which may be shorter than the label, as on a tab.
    /// </summary>
    protected bool handPastTarget;

    /// <summary>
    /// Whether the hand's fingertip rests on the bottom edge of the target, a little left of its middle, so that a
    /// count at the target's lower right, as on a reward cell, stays readable.
    /// </summary>
    protected bool handUnderTarget;

    /// <summary>
    /// Whether the hand hangs down onto the target from above, upside down, its fingertip on the target's top edge
    /// right of its middle: over a tab in a row along the screen's bottom, where beside its word the hand would cover
    /// the next tab and below it there is no room.
    /// </summary>
    protected bool handAboveTarget;

    /// <summary>
    /// Whether the hand alone shows the way, with no dark to lift the target: it then shows only while a touch there
    /// would reach the target, and waits while a pop-up covers it.
    /// </summary>
    protected bool handAlone;

    /// <summary>
    /// A larger part of the screen round the target that stays in the light, as the whole dialog whose button the
    /// target is, so that the dialog reads as live rather than disabled; the dark still swallows every touch beside
    /// the target. None for the target alone.
    /// </summary>
    protected Node? lit;

    float nextReachCheck;

    public void PointToObj(
        Node target,
        float pointScale,
        bool needMak,
        bool needHand,
        Node? handAt = null,
        bool handPast = false,
        bool handUnder = false,
        bool handAbove = false,
        Node? litAround = null
    )
    {
        lit = litAround;
        handTarget = handAt;
        handPastTarget = handPast;
        handUnderTarget = handUnder;
        handAboveTarget = handAbove;
        Aim(target, needMak, needHand);
        Tweens.Kill(hole);
        // The callers' sizes are upper bounds; the hole closes in to the target's own size, and a long target, such
        // as a card or a row, gets a rounded rectangle of its shape rather than a circle as wide as its diagonal.
        var shown = lit.Exists() ? lit! : target;
        if (hole.LongScaleFor(shown, pointScale) is var (across, up))
        {
            hole.isFang = true;
            (hole._Uscale, hole._Vscale) = (1, 1);
            Tween.To(() => hole._Uscale, value => hole._Uscale = value, across, CloseInSeconds).InRealTime().For(hole);
            Tween.To(() => hole._Vscale, value => hole._Vscale = value, up, CloseInSeconds).InRealTime().For(hole);
            return;
        }
        hole.isFang = false;
        hole._scale = 1;
        var scale = hole.RoundScaleFor(shown, pointScale);
        Tween.To(() => hole._scale, value => hole._scale = value, scale, CloseInSeconds).InRealTime().For(hole);
    }

    public void PointToObjFang(Node target, float pointScaleX, float pointScaleY, bool needMak, bool needHand)
    {
        lit = null;
        handTarget = null;
        handAboveTarget = false;
        hole.isFang = true;
        Aim(target, needMak, needHand);
        Tweens.Kill(hole);
        (hole._Uscale, hole._Vscale) = (0, 0);
        Tween.To(() => hole._Uscale, value => hole._Uscale = value, pointScaleX, CloseInSeconds).InRealTime().For(hole);
        Tween.To(() => hole._Vscale, value => hole._Vscale = value, pointScaleY, CloseInSeconds).InRealTime().For(hole);
    }

    /// <summary>Takes the dark, the hand and the lift away.</summary>
    protected bool Release()
    {
        InGuide = false;
        followed = null;
        lit = null;
        handAlone = false;
        if (pointObj is null)
            return false;
        mask.Node.SetActive(false);
        hande.SetActive(false);
        if (pointObj.OrNull()?.Get<GuideRaise>() is { } raise)
            raise.Lower();
        hande.Get<GuideRaise>()?.Lower();
        return true;
    }

    Vector3 Aim(Node target, bool needMak, bool needHand)
    {
        InGuide = true;
        pointObj = target;
        followed = target;
        if (needMak)
        {
            target.SetActive(true);
            GuideRaise.Lift(target, RaisedTargetOrder);
        }
        // Without the dark the hand alone shows the way.
        handAlone = !needMak && needHand;
        nextReachCheck = 0;
        hande.SetActive(needHand && (needMak || IsReachable(target)));
        GuideRaise.Lift(hande, RaisedHandOrder);
        var at = LocalPositonToLocalPosition(target, Node);
        MarkHole(at);
        mask.Node.SetActive(needMak);
        // A board pointer lets touches through its dark; this one swallows every touch beside the target.
        mask.Hittable = true;
        return at;
    }

    protected override void OnLateUpdate()
    {
        if (InGuide && handAlone)
            ShowHandWhileReachable();
        if (InGuide && followed.Exists())
            MarkHole(LocalPositonToLocalPosition(followed!, Node));
    }

    /// <summary>
    /// A hand without the dark points only at what can be pressed now: a pop-up over the target, such as the rewards
    /// that a claim brings, takes the hand away until it closes. A target that has left the screen ends the pointer,
    /// so that no stale hand stands over whatever took its place.
    /// </summary>
    void ShowHandWhileReachable()
    {
        if (!followed.Exists() || !followed!.ActiveInHierarchy)
        {
            Release();
            return;
        }
        if (Time.RealNow < nextReachCheck)
            return;
        nextReachCheck = Time.RealNow + ReachCheckSeconds;
        hande.SetActive(IsReachable(followed));
    }

    /// <summary>Whether a touch at the target's centre reaches it, with no pop-up or screen lying over it.</summary>
    public static bool IsReachable(Node target) =>
        target.UiRect is { } rect && UiHitTest.Reaches(target, rect.ScreenRect.Center);

    /// <summary>Puts the hand beside a point of the pointer's space and the hole's centre on it.</summary>
    protected void MarkHole(Vector3 at, Vector3? handOffset = null)
    {
        var halfHeight = leftUp.LocalPosition.Y;
        var halfWidth = rightDown.LocalPosition.X;
        var handAt = handTarget.Exists() ? LocalPositonToLocalPosition(handTarget!, Node) : at;
        var place = handAt + (handOffset ?? HandOffset);
        // Past the target the hand's left edge stands a little beyond the target's right end.
        if (handPastTarget && handTarget.Exists() && hande.UiRect is { } hand && Screen.Width > 0)
            place.X = handAt.X + ToPointer(RightEnd(handTarget!), halfWidth) + hand.Rect.Width / 2 + HandGap;
        // Under the target the fingertip rests on its bottom edge, a little left of its middle.
        else if (handUnderTarget && (handTarget ?? followed).Exists() && hande.UiRect is { } under && Screen.Width > 0)
        {
            var size = under.Rect.Size;
            var bottom = handAt.Y - ToPointer((handTarget ?? followed)!.Rect().ScreenRect.Height / 2, halfWidth);
            place.X = handAt.X - HandGap * 2 - Fingertip.X * size.X;
            place.Y = bottom + HandGap - Fingertip.Y * size.Y;
        }
        // Above the target the fingertip, at the bottom of the upturned hand, rests just inside its top edge.
        else if (handAboveTarget && (handTarget ?? followed).Exists() && hande.UiRect is { } above && Screen.Width > 0)
        {
            var size = above.Rect.Size;
            var aimed = (handTarget ?? followed)!.Rect().ScreenRect;
            var top = handAt.Y + ToPointer(aimed.Height / 2, halfWidth);
            place.X = handAt.X + ToPointer(aimed.Width * AboveFingertipAcross, halfWidth) - Fingertip.X * size.X;
            place.Y = top - HandGap + Fingertip.Y * size.Y;
        }
        UpturnHand(handAboveTarget && (handTarget ?? followed).Exists());
        hande.LocalPosition = OnScreen(place, halfWidth, halfHeight);
        var holeAt = lit.Exists() ? LocalPositonToLocalPosition(lit!, Node) : at;
        if (halfHeight != 0)
            hole._V = (holeAt.Y + halfHeight) / (2 * halfHeight);
        if (halfWidth != 0)
            hole._U = (holeAt.X + halfWidth) / (2 * halfWidth);
    }

    /// <summary>Turns the hand's picture upside down, or back upright.</summary>
    void UpturnHand(bool upturned)
    {
        if (hande.Children.Count == 0)
            return;
        var picture = hande.Child(0);
        var scale = picture.LocalScale;
        picture.LocalScale = scale with { Y = upturned ? -Math.Abs(scale.Y) : Math.Abs(scale.Y) };
    }

    /// <summary>A length of the screen in the pointer's units.</summary>
    static float ToPointer(float pixels, float halfWidth) => pixels * 2 * halfWidth / Screen.Width;

    /// <summary>
    /// How far right of its middle, in pixels, a target ends: a label where its drawn text ends, which on a wide label
    /// such as a tab's is well before its edge.
    /// </summary>
    static float RightEnd(Node target)
    {
        var rect = target.Rect();
        if (target.Get<Label>() is not { } label || rect.Rect.Width <= 0)
            return rect.ScreenRect.Width / 2;
        var end = Math.Min(label.TextBox.Max.X, rect.Rect.Max.X) - rect.Rect.Center.X;
        return end * rect.ScreenRect.Width / rect.Rect.Width;
    }

    /// <summary>
    /// Keeps the whole hand on the screen: beside a target at an edge, such as the fight's pause button, it would
    /// otherwise stand half beyond it.
    /// </summary>
    Vector3 OnScreen(Vector3 place, float halfWidth, float halfHeight)
    {
        if (hande.UiRect is not { } rect || halfWidth <= 0 || halfHeight <= 0)
            return place;
        var reach = new Vector2(halfWidth, halfHeight) - rect.Rect.Size / 2;
        if (reach.X <= 0 || reach.Y <= 0)
            return place;
        return new(Math.Clamp(place.X, -reach.X, reach.X), Math.Clamp(place.Y, -reach.Y, reach.Y), place.Z);
    }
}
