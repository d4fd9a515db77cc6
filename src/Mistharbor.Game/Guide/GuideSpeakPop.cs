namespace Mistharbor.Game;

/// <summary>The guide character's speech bubble: typed out, and a tap anywhere first completes it, then goes on.</summary>
public sealed class GuideSpeakPop : Component
{
    const float GlideSeconds = 0.3f;
    const float PopSeconds = 0.2f;
    const string CloseSound = "anniu03";

    static readonly Vector2 HighPosition = new(0, 82.4f);
    static readonly Vector2 LowPosition = new(0, -211);

    public required Node mask;
    public required Node showHideLayer;
    public required Button nextButton;

    /// <summary>Carries the bubble; its position picks the place on the screen.</summary>
    public required Node movePos;
    public Picture? bgImage;
    public Picture? roleIcon;
    public required Label speakText;
    public required TypeWriter typer;
    public Action? bgButtonCallBack;

    /// <summary>What the speech talks about, which the bubble keeps clear of.</summary>
    Node? keptClear;

    /// <summary>The rewards pop-up's Claim button that the bubble has already stood aside from.</summary>
    Node? clearedClaim;

    /// <summary>The button that the player goes on pressing while the bubble shows, as the talent's raise.</summary>
    Node? pressedThrough;

    public static GuideSpeakPop? Live => Singleton<GuideSpeakPop>.Current;

    /// <summary>Whether the bubble is up.</summary>
    public static bool IsShown => Live is { showHideLayer.ActiveInHierarchy: true };

    /// <summary>Where the bubble stands on the screen while it is up, so that a pop-up can keep clear of it.</summary>
    public Rect? BubbleOnScreen => IsShown && movePos.Children is [var bubble, ..] ? bubble.Rect().ScreenRect : null;

    /// <summary>Shows a speech. <paramref name="bgButtonClick"/> changes nothing.</summary>
    public void OpenThisLayer(
        string textStr,
        Action? endCallBack,
        int posType,
        bool bgButtonClick,
        bool maskActive,
        Action? writerEnd
    )
    {
        nextButton.Interactable = true;
        nextButton.Node.SetActive(true);
        keptClear = null;
        clearedClaim = null;
        pressedThrough = null;
        var place = posType switch
        {
            1 => HighPosition,
            2 => LowPosition,
            _ => (Vector2?)null,
        };
        if (!showHideLayer.Active)
        {
            if (place is { } at)
                movePos.LocalPosition = at.WithZ();
            showHideLayer.SetActive(true);
            Tweens.Kill(showHideLayer);
            showHideLayer.LocalScale = new Vector3(0.6f, 0.6f, 1);
            showHideLayer.TweenScale(1, PopSeconds).Eased(Ease.OutBack).InRealTime().For(showHideLayer);
        }
        else if (place is { } glide)
            movePos.TweenLocalPosition(glide.WithZ(), GlideSeconds).InRealTime().For(movePos);
        mask.SetActive(maskActive);
        typer.StartTyper(speakText, textStr, writerEnd);
        bgButtonCallBack = endCallBack;
    }

    /// <summary>
    /// Puts the bubble in its other place whenever it would cover the node that it talks about: over the buttons that
    /// it names, it hides them until the player has tapped it away. The node is watched while the bubble shows, since
    /// a screen that slides in brings its buttons under the bubble only after it has opened.
    /// </summary>
    public void KeepClearOf(Node? target)
    {
        keptClear = target;
        UiLayout.Flush();
        if (StandAside(target, glide: false))
            keptClear = null;
    }

    /// <summary>
    /// Leaves the screen under the bubble usable, for a speech about a button that is pressed again and again: each
    /// press of <paramref name="target"/> acts while the words stay up, and the first press anywhere else goes on.
    /// </summary>
    public void LetPressesThrough(Node target)
    {
        pressedThrough = target;
        mask.SetActive(false);
        nextButton.Node.SetActive(false);
        KeepClearOf(target);
    }

    /// <summary>Goes to the other place when the bubble covers the target; answers whether it went.</summary>
    bool StandAside(Node? target, bool glide)
    {
        if (target.OrNull()?.UiRect is not { } aim || movePos.Children is not [{ UiRect: { } bubble }, ..])
            return false;
        // The bubble grows in from a smaller size; judge it at its full one.
        var shown = bubble.ScreenRect;
        var grown = showHideLayer.LocalScale.X is > 0 and var scale ? shown.Size / scale : shown.Size;
        if (!new Rect(shown.Center - grown / 2, grown).Overlaps(aim.ScreenRect))
            return false;
        Tweens.Kill(movePos);
        var high = movePos.LocalPosition.Y >= (HighPosition.Y + LowPosition.Y) / 2;
        var other = (high ? LowPosition : HighPosition).WithZ();
        if (glide)
            movePos.TweenLocalPosition(other, GlideSeconds).InRealTime().For(movePos);
        else
            movePos.LocalPosition = other;
        return true;
    }

    protected override void OnUpdate()
    {
        if (pressedThrough is not { } target || !showHideLayer.ActiveInHierarchy)
            return;
        // Words about a button that has gone, as a pop-up's that a press of it closed, go with it.
        var there = target.Exists() && target.ActiveInHierarchy;
        if (there && !Input.PointerPressed)
            return;
        if (there && target.Rect().ContainsScreenPoint(Input.PointerPosition))
            return;
        pressedThrough = null;
        typer.CloseTyper();
        bgButtonCallBack?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (!showHideLayer.ActiveInHierarchy)
            return;
        if (keptClear is not null && StandAside(keptClear, glide: true))
            keptClear = null;
        // A claim that the speech follows opens the rewards pop-up under it: its Claim button stays in sight.
        var claim = ExplorGetReward.IsShown ? ExplorGetReward.Live!.reciveButton.Node : null;
        if (claim is not null && claim != clearedClaim && StandAside(claim, glide: true))
            clearedClaim = claim;
    }

    /// <summary>
    /// A tap: completes the typing, or else goes on, once per speech. A finger that went down before the words were
    /// all out only brings them in, even when they come out whole while it is held, or a second finger lifts in the
    /// same frame: going on takes a tap of its own on the whole text.
    /// </summary>
    public void OnBgButton()
    {
        if (typer.GetIsBegin())
        {
            typer.CloseTyper();
            return;
        }
        if (nextButton.TapPressedFrame <= typer.FinishedFrame || !nextButton.Interactable)
            return;
        nextButton.Interactable = false;
        bgButtonCallBack?.Invoke();
    }

    public void SetButtonCallBack(Action ac) => bgButtonCallBack = ac;

    public void CloseThisLayer()
    {
        // What comes next, often a pointer that asks whether its target can be touched, is not held up by a bubble
        // that is only shrinking away.
        nextButton.Node.SetActive(false);
        keptClear = null;
        pressedThrough = null;
        SoundManager.Instance.Play(CloseSound);
        Tweens.Kill(showHideLayer);
        showHideLayer.TweenScale(0.6f, PopSeconds / 2).InRealTime().For(showHideLayer).OnComplete(ClsoeThis);
    }

    /// <summary>"Close this": the end of the closing animation.</summary>
    public void ClsoeThis()
    {
        showHideLayer.SetActive(false);
        showHideLayer.LocalScale = Vector3.One;
        mask.SetActive(false);
    }

    public void SetBgButtonIn(bool isIn) { }

    public void SetBgButtonRay(Node rayTarget) { }

    protected override void OnCreate()
    {
        Singleton<GuideSpeakPop>.Current = this;
        nextButton.OnClick(OnBgButton);
    }
}
