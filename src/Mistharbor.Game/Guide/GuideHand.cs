/*
 * Places and animates the hands that show the player where to tap or swipe. The public methods set
 * a hand's position in this node's local space, then Show starts an endless motion that lasts
 * until Hide stops it. ContinuousClick stands apart: it builds a finite sequence that switches its
 * own hand off. The hand over a board tile also goes away at the next press, which OnUpdate
 * watches for.
 */
using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>The tutorial's animated hands: one that travels to a target, two that swipe up, tapping hands and a hand that taps again and again.</summary>
public sealed class GuideHand : Component
{
    /// <summary>
    /// Length of one move in ContinuousClick. A tap is two moves, down and away, so three taps take
    /// about 3 × 0.6 = 1.8 seconds.
    /// </summary>
    const float TapSeconds = 0.3f;
    const int BoardTileOfHarbour = 5;

    static readonly Vector3 TravelOffset = Vector3.Zero;
    static readonly Vector3 FirstSwipePlace = new(200, -450, 0);
    static readonly Vector3 SecondSwipePlace = new(200, -300, 0);
    static readonly Vector3 DefaultTapPlace = new(0, -200, 0);
    static readonly Vector3 TapReach = new(20, 20, 0);

    public required Node handObj;
    public required Node upDownHandObj;
    public Label? tips;
    public required Node upDownHandObj2;
    public Label? tips2;
    public required Node handClickObj;
    public required Node handClickNoEffectObj;
    public List<ParticleEmitter> ClickParticles = [];
    public required Node continuousClickObj;
    public required Node continuousClickHand;
    public List<ParticleEmitter> continuousClickParticles = [];

    public static GuideHand? _instance => Singleton<GuideHand>.Current;

    public void PointToObj(Node obj)
    {
        handObj.LocalPosition = LocalPositonToLocalPosition(obj, Node) + TravelOffset;
        Show(handObj, Motion.Travel);
    }

    /// <summary>Swipes up again and again over the field, or up from <paramref name="from"/>, such as the jump button.</summary>
    public void GuidHandDownToUpLoop(string? showText, Node? from = null)
    {
        if (tips is not null)
        {
            tips.Node.SetActive(showText is not null);
            tips.Text = showText ?? "";
        }
        // Without a node to start from, the swipe begins at the fixed place over the field.
        upDownHandObj.LocalPosition = from.Exists() ? LocalPositonToLocalPosition(from!, Node) : FirstSwipePlace;
        Show(upDownHandObj, Motion.Swipe);
    }

    public void GuidHandDownToUp()
    {
        if (tips2 is not null)
            tips2.Text = "NavalGuide04".GetText();
        upDownHandObj2.LocalPosition = SecondSwipePlace;
        Show(upDownHandObj2, Motion.Swipe);
    }

    public void GuidHandClick(Node? obj)
    {
        handClickObj.LocalPosition = obj is null ? DefaultTapPlace : LocalPositonToLocalPosition(obj, Node);
        Show(handClickObj, Motion.Tap);
    }

    /// <summary>Lets only the harbour tile react and taps over it.</summary>
    public void GuidHandClickNoEffectToPort() =>
        GuidHandClickNoEffectToTile(MapControlor._instence?.SetOnnyClick(BoardTileOfHarbour));

    /// <summary>
    /// Taps beside a board tile's middle until the next touch, leaving every tile as it was; the tile's marker, such as
    /// the boss scroll that a tip names, stays in sight.
    /// </summary>
    public void GuidHandClickNoEffectToTile(Node? tile)
    {
        // With no tile or no main camera the placement is skipped, and the hand is still shown, at
        // the place it last had.
        if (tile is not null && Camera.Main is { } camera)
        {
            ToolControler.ScreenPositionToUILocalPosition(camera, tile, Node, handClickNoEffectObj);
            handClickNoEffectObj.Rect().AnchoredPosition += GuidePointerBase.HandOffset.AsVector2();
        }
        Show(handClickNoEffectObj, Motion.Tap);
    }

    /// <summary>Taps <paramref name="count"/> times, also while the game is paused, and comes back to rest.</summary>
    public void ContinuousClick(int count)
    {
        // An earlier run is completed before the rest position is read. Read in the middle of a
        // tap, a displaced position would be taken for the rest, and the hand would drift with
        // each call.
        Tweens.Kill(continuousClickObj, complete: true);
        var rest = continuousClickHand.LocalPosition;
        // The hand starts away from its target. With a rest of (0, 0) it begins at (20, 20), moves
        // to (0, 0), where the particles play, then draws back to (40, 40) and is switched off.
        continuousClickHand.LocalPosition = rest + TapReach;
        Tween
            .Sequence()
            .Call(() => continuousClickObj.SetActive(true))
            .Then(continuousClickHand.TweenLocalPosition(rest, TapSeconds))
            .Call(() => continuousClickParticles.ForEach(effect => effect.Play()))
            .Then(continuousClickHand.TweenLocalPosition(rest + TapReach * 2, TapSeconds))
            .Call(() => continuousClickObj.SetActive(false))
            .Loops(count)
            .InRealTime()
            .For(continuousClickObj)
            .OnComplete(() => continuousClickHand.LocalPosition = rest);
    }

    /// <summary>
    /// The looping swipe, upDownHandObj, is left out on purpose of this list: a tap or swipe that
    /// closes the other hands leaves it running until ColseDownUpHand is called.
    /// </summary>
    public void CloseThisHand()
    {
        foreach (var hand in (Node[])[handClickObj, upDownHandObj2, handObj, handClickNoEffectObj])
            Hide(hand);
    }

    public void ColseDownUpHand() => Hide(upDownHandObj);

    public void ColseDownUpHand_Auto() => Hide(upDownHandObj2);

    public void AniCallBack_ShowTrail() { }

    public void AniCallBack_ShowTrail2() { }

    public void AniCallBack_ClickParticle() => ClickParticles.ForEach(effect => effect.Play());

    protected override void OnCreate() => Singleton<GuideHand>.Current = this;

    protected override void OnUpdate()
    {
        if (handClickNoEffectObj.Active && Input.PointerPressed)
            Hide(handClickNoEffectObj);
    }

    protected override void OnLateUpdate() => GuideTipPop.StayUnderPanels(Node);

    enum Motion
    {
        Travel,
        Swipe,
        Tap,
    }

    static void Show(Node hand, Motion motion)
    {
        // Tweens are registered on the hand, not on the picture that moves, so killing by hand
        // stops the previous motion. Otherwise a second Show would leave two loops pulling at one
        // picture.
        Tweens.Kill(hand);
        hand.SetActive(true);
        // The motion goes to the first child, so the position that the caller gave the hand itself
        // is kept. The reset below clears whatever offset an interrupted motion left on the
        // picture.
        var picture = hand.Children.Count > 0 ? hand.Child(0) : hand;
        picture.LocalPosition = Vector3.Zero;
        var move = motion switch
        {
            Motion.Swipe => picture.TweenLocalPosition(new Vector3(0, 260, 0), 0.9f),
            Motion.Travel => picture.TweenLocalPosition(new Vector3(-16, 16, 0), 0.45f),
            _ => picture.TweenScale(0.85f, 0.3f),
        };
        // A swipe restarts, climbing 260 units in 0.9 seconds and jumping back, so that it only
        // ever shows the upward direction; the other motions run back and forth. Real time keeps
        // the hand moving while Time.Scale is 0.
        move.Loops(Tween.Forever, motion == Motion.Swipe ? LoopMode.Restart : LoopMode.BackAndForth)
            .InRealTime()
            .For(hand);
    }

    static void Hide(Node hand)
    {
        // A hidden hand is left alone, so callers may close hands without knowing which one is
        // showing.
        if (!hand.Active)
            return;
        Tweens.Kill(hand);
        hand.SetActive(false);
    }
}
