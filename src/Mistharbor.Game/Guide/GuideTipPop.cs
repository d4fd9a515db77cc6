using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>The tutorial's tips in a fight: a short line, a practice tip that flies into the guide button, a resident line, the course button and markers that follow scene objects.</summary>
public sealed class GuideTipPop : Component
{
    const float ShortTipSeconds = 2;
    const float PulseSeconds = 0.1f;
    const float PulseScale = 1.1f;

    // Markers closer than this look run together.
    const float MarkerGap = 12;

    // How many rows a crowd of markers may take, one under the other.
    const int MarkerRows = 3;

    public required Node showHideLayer;
    public required Label showText;
    public required UiGroup canvasGroup;
    public SteppingOnBackPage? SteppingOnBackPage;
    public required Button tipsBtn;
    public required Label showCourseText;
    public Action? tipsBtnCallBack;
    public required Button closeBtn;

    /// <summary>The template of one object-following marker.</summary>
    public required Node tipsObject;

    /// <summary>
    /// The arrows that a marker shows beside its words while its object lies past the screen's edge, toward the
    /// object: left, right, up and down.
    /// </summary>
    public Sprite? towardLeft;
    public Sprite? towardRight;
    public Sprite? towardUp;
    public Sprite? towardDown;
    public required Node residentTips;
    public required Label showTips;

    /// <summary>Where a practice tip flies to; it stays in place without one.</summary>
    public Node? guideButton;

    /// <summary>The practice kind of the last pop-in tip: 0 steps, 1 attacks, 2 jumps.</summary>
    public int dex;
    public bool needCallBack;

    public Dictionary<TipsNode, Node> tipsDic = [];

    public static GuideTipPop? _instence => Singleton<GuideTipPop>.Current;

    /// <summary>The pop-in practice tip, which opens its practice task when it has flown in.</summary>
    public void OpenThisLayer(int type)
    {
        dex = type;
        needCallBack = true;
        if (type is >= 0 and <= 2)
            showText.Text = (
                type switch
                {
                    2 => "GuidePopTipJump",
                    1 => "GuidePopTipTake",
                    _ => "GuidePopTipSetp",
                }
            ).GetText();
        Tweens.Kill(showHideLayer);
        Tweens.Kill(canvasGroup);
        showHideLayer.LocalPosition = Vector3.Zero;
        showHideLayer.LocalScale = Vector3.Zero;
        canvasGroup.Alpha = 0;
        showHideLayer.SetActive(true);
        var goal = guideButton is { } button
            ? LocalPositonToLocalPosition(button, showHideLayer.Parent!)
            : Vector3.Zero;
        Tween
            .Sequence()
            .Then(showHideLayer.TweenScale(1.2f, 0.25f))
            .With(canvasGroup.TweenAlpha(1, 0.2f))
            .Then(showHideLayer.TweenScale(0.9f, 0.1f))
            .Then(showHideLayer.TweenScale(1, 0.1f))
            .Wait(2)
            .Then(showHideLayer.TweenLocalPosition(goal, 0.2f))
            .With(showHideLayer.TweenScale(0, 0.2f))
            .With(canvasGroup.TweenAlpha(0, 0.2f))
            .Call(() =>
            {
                showHideLayer.SetActive(false);
                GuideTask._instence?.OpenThisLayer(dex);
            })
            .InRealTime()
            .For(showHideLayer);
    }

    /// <summary>The short tip line with the hint to defeat every monster.</summary>
    public void OpenThisLayer() => OpenThisLayer("GuideSkillAllMonser".GetText());

    public void OpenThisLayer(string str)
    {
        showText.Text = str;
        needCallBack = false;
        Tweens.Kill(showHideLayer);
        Tweens.Kill(canvasGroup);
        (showHideLayer.LocalPosition, showHideLayer.LocalScale, canvasGroup.Alpha) = (Vector3.Zero, Vector3.One, 0);
        showHideLayer.SetActive(true);
        Tween
            .Sequence()
            .Then(canvasGroup.TweenAlpha(1, 0.2f))
            .Wait(ShortTipSeconds)
            .Then(canvasGroup.TweenAlpha(0, 0.2f))
            .Call(() =>
            {
                showHideLayer.SetActive(false);
                EventAnimEnd();
            })
            .InRealTime()
            .For(showHideLayer);
    }

    /// <summary>The hint shown at the start of a fight with monster nests.</summary>
    public void OpenThisLayerByMonsterNest() => OpenThisLayer("MonsterNestDes".GetText());

    /// <summary>The end of the short tip's animation.</summary>
    public void EventAnimEnd()
    {
        if (needCallBack)
            GuideTask._instence?.OpenThisLayer(dex);
    }

    public void OpenResidentTips(string showTipsText, ResidenceTipsCheckType checkType)
    {
        showTips.Text = showTipsText;
        residentTips.SetActive(true);
    }

    public void CloseResidentTips() => residentTips.SetActive(false);

    public void OpenRightTips()
    {
        showCourseText.Text = "Show_Course".GetText();
        tipsBtn.Node.SetActive(true);
        Pulse();
    }

    public void CloseRightTips() => tipsBtn.Node.SetActive(false);

    public void SetTipsBtnCallBack(Action action) => tipsBtnCallBack = action;

    /// <summary>The course button: it hides and replays the lesson.</summary>
    public void OpenStepOnThebackTips()
    {
        tipsBtn.Node.SetActive(false);
        tipsBtnCallBack?.Invoke();
    }

    public void CloseStepOnThebackTips()
    {
        if (SteppingOnBackPage is null)
            OpenRightTips();
        else
            SteppingOnBackPage.ClosePage(OpenRightTips);
    }

    /// <summary>
    /// Hangs a marker over an object of the fight. It reads "Target", for the monster to beat, unless a text key of
    /// sheet "UI" gives its words, as a fruit's does.
    /// </summary>
    public void AddTipsToGameObject(Node target, string? caption = null)
    {
        var marker = tipsObject.Copy(Node);
        marker.MoveToFirst();
        var node = marker.GetOrAdd<TipsNode>();
        node.text = marker.GetInChildren<Label>(includeInactive: true);
        node.before = marker.FindDeep(TipsNode.BeforeName)?.Get<Picture>();
        node.after = marker.FindDeep(TipsNode.AfterName)?.Get<Picture>();
        if (caption is not null && node.text is { } words)
            words.Text = caption.GetText();
        node.overHead = caption is null;
        marker.SetActive(true);
        node.Init(target);
        tipsDic[node] = target;
    }

    public void RemoveTipsToGameObject(Node target)
    {
        foreach (var (marker, followed) in tipsDic)
        {
            if (followed != target)
                continue;
            RemoveTipsNode(marker);
            return;
        }
    }

    public void RemoveTipsNode(TipsNode tipsNode)
    {
        if (tipsDic.Remove(tipsNode))
            tipsNode.Node.Destroy();
    }

    public void RemoveAllTips()
    {
        foreach (var marker in tipsDic.Keys)
            marker.Node.OrNull()?.Destroy();
        tipsDic.Clear();
    }

    /// <summary>
    /// Places the markers at their objects, oldest first. One that would stand on an older marker, as over a row of
    /// fruits, or on the hero's health bar, as when he stands just below its object, climbs above its object and then
    /// a row higher at a time, so that every object keeps its own readable marker and stays in sight; one that finds
    /// no free row stays clear until an older one goes or the hero moves. A marker keeps off the fight's buttons too,
    /// as at the screen's edge, standing beside the nearest of them instead.
    /// </summary>
    /// <summary>The markers laid out so far this frame; kept, since this runs every frame of a fight.</summary>
    readonly List<UiRect> placedMarkers = [];

    static bool OverlapsAny(List<UiRect> placed, UiRect rect)
    {
        foreach (var other in placed)
        {
            if (Overlap(other, rect))
                return true;
        }
        return false;
    }

    void LayOutMarkers()
    {
        if (Camera.Main is not { } camera)
            return;
        var placed = placedMarkers;
        placed.Clear();
        List<Rect>? buttons = null;
        foreach (var (marker, followed) in tipsDic)
        {
            if (marker.isReomve || !followed.Exists() || !marker.Node.Exists() || !marker.Node.ActiveInHierarchy)
                continue;
            if (marker.Node.Parent is not { } parent)
                continue;
            // An object behind the camera, just below the near view, has no place on the screen to point from.
            if (camera.WorldToScreen(followed.Position).Z <= 0)
            {
                marker.Node.GetOrAdd<UiGroup>().Alpha = 0;
                continue;
            }
            ScreenPositionToUILocalPosition(camera, followed, parent, marker.Node);
            var rect = marker.Node.Rect();
            PointToward(marker, rect.AnchoredPosition, parent.Rect().Rect);
            // A marker hangs at its object's feet, below the whole model, so that it never covers the object; a
            // monster's stands just over its head instead.
            var home = rect.AnchoredPosition;
            var top = marker.TopOf(camera, parent);
            if (marker.overHead && top is { } head)
                home.Y = head + rect.Height / 2 + MarkerGap;
            else if (marker.BottomOf(camera, parent) is { } bottom)
                home.Y = MathF.Min(home.Y, bottom - rect.Height / 2 - MarkerGap);
            // A unit more than the gap, so that rounding never finds the next row still crowded.
            var step = rect.Height + MarkerGap + 1;
            // A marker hangs at its object's feet; one that climbs goes above the whole object, never across it.
            var firstLifted = MathF.Max(
                home.Y + step,
                top is { } over ? over + rect.Height / 2 + MarkerGap : float.MinValue
            );
            marker.isCrowded = true;
            for (var row = 0; row < MarkerRows && marker.isCrowded; row++)
            {
                var y = row == 0 ? home.Y : firstLifted + (row - 1) * step;
                buttons ??= HudButtons(parent);
                if (ClearOf(buttons, OnScreen(new(home.X, y), rect, parent), rect, parent) is not { } clear)
                    continue;
                rect.AnchoredPosition = clear;
                marker.isCrowded = OverlapsAny(placed, rect) || marker.CoversHeroBar(camera, parent);
            }
            if (marker.isCrowded)
                rect.AnchoredPosition = OnScreen(home, rect, parent);
            else
                placed.Add(rect);
            marker.Node.GetOrAdd<UiGroup>().Alpha = marker.isCrowded || IsFieldOutOfSight ? 0 : 1;
        }
    }

    /// <summary>
    /// A marker whose object lies past the screen's edge reads at that edge with an arrow toward the object, so that
    /// it is not taken for words about nothing; one whose object is in sight shows none.
    /// </summary>
    void PointToward(TipsNode marker, Vector2 at, Rect screen)
    {
        var (sprite, after) =
            at.X < screen.Min.X ? (towardLeft, false)
            : at.X > screen.Max.X ? (towardRight, true)
            : at.Y < screen.Min.Y ? (towardDown, false)
            : at.Y > screen.Max.Y ? (towardUp, false)
            : (null, false);
        Show(marker.before, after ? null : sprite);
        Show(marker.after, after ? sprite : null);

        static void Show(Picture? arrow, Sprite? sprite)
        {
            if (arrow is null)
                return;
            arrow.Node.SetActive(sprite is not null);
            if (sprite is not null)
                arrow.Sprite = sprite;
        }
    }

    /// <summary>
    /// Keeps a marker whole on the screen: one whose object lies at or past the screen's edge reads at that edge,
    /// nearest the object, which shows where to look.
    /// </summary>
    static Vector2 OnScreen(Vector2 position, UiRect marker, Node parent)
    {
        var (screen, half) = (
            parent.Rect().Rect,
            new Vector2(marker.Width, marker.Height) / 2 + new Vector2(MarkerGap)
        );
        if (screen.Width < 2 * half.X || screen.Height < 2 * half.Y)
            return position;
        return Vector2.Clamp(position, screen.Min + half, screen.Max - half);
    }

    /// <summary>The fight's skill and jump buttons and its pause, in the space of <paramref name="parent"/>.</summary>
    static List<Rect> HudButtons(Node parent)
    {
        if (FightUI._instence is not { } hud || !hud.Node.ActiveInHierarchy)
            return [];
        var space = parent.Rect();
        return
        [
            .. hud
                .Node.GetAllInChildren<FightSkillShow>()
                .Select(button => button.Node)
                .Append(hud.stopButton.Node)
                .Where(node => node.ActiveInHierarchy && node.UiRect is not null)
                .Select(node => node.Rect().ScreenRect)
                .Select(shown => Rect.Between(space.ScreenToLocal(shown.Min), space.ScreenToLocal(shown.Max))),
        ];
    }

    /// <summary>
    /// The place itself when the marker there covers none of <paramref name="buttons"/>, else the nearest place on the
    /// screen beside one of them that covers none; null when there is none.
    /// </summary>
    static Vector2? ClearOf(List<Rect> buttons, Vector2 place, UiRect marker, Node parent)
    {
        var half = new Vector2(marker.Width, marker.Height) / 2 + new Vector2(MarkerGap);
        if (!Covers(place))
            return place;
        Vector2? best = null;
        foreach (var button in buttons)
        {
            foreach (
                var beside in (Vector2[])
                    [
                        place with
                        {
                            Y = button.Max.Y + half.Y,
                        },
                        place with
                        {
                            Y = button.Y - half.Y,
                        },
                        place with
                        {
                            X = button.X - half.X,
                        },
                        place with
                        {
                            X = button.Max.X + half.X,
                        },
                    ]
            )
            {
                var shown = OnScreen(beside, marker, parent);
                if (
                    !Covers(shown)
                    && (best is not { } known || Vector2.Distance(shown, place) < Vector2.Distance(known, place))
                )
                    best = shown;
            }
        }
        return best;

        bool Covers(Vector2 at) =>
            buttons.Exists(button =>
                MathF.Abs(at.X - button.Center.X) < button.Width / 2 + half.X
                && MathF.Abs(at.Y - button.Center.Y) < button.Height / 2 + half.Y
            );
    }

    static bool Overlap(UiRect a, UiRect b)
    {
        var apart = a.AnchoredPosition - b.AnchoredPosition;
        return MathF.Abs(apart.X) < b.Width + MarkerGap && MathF.Abs(apart.Y) < b.Height + MarkerGap;
    }

    /// <summary>Shows or hides the markers that follow objects, so that a pop-up over the fight is not covered.</summary>
    public void ShowTipsOfObjects(bool shown)
    {
        foreach (var marker in tipsDic.Keys)
            marker.Node.OrNull()?.SetActive(shown);
    }

    void Pulse()
    {
        var rest = tipsBtn.Node.LocalScale;
        Tweens.Kill(tipsBtn.Node);
        Tween
            .Sequence()
            .Then(tipsBtn.Node.TweenScale(rest * PulseScale, PulseSeconds))
            .Then(tipsBtn.Node.TweenScale(rest, PulseSeconds))
            .InRealTime()
            .For(tipsBtn.Node)
            .OnEnd(() => tipsBtn.Node.LocalScale = rest);
    }

    /// <summary>
    /// Whether the pause panel or the fight's end screen covers the field. The lesson's overlays draw above every
    /// screen, so they then stay under the panel: clear, and deaf to touches.
    /// </summary>
    public static bool IsFieldCovered => StopPop.IsShown || OverPop._instence is { IsOver: true };

    /// <summary>
    /// Whether the markers on the field's objects stand down: they follow the field, so a pop-up or a page over it hides
    /// them as it hides the field, though the lesson's layer draws above every screen.
    /// </summary>
    static bool IsFieldOutOfSight => IsFieldCovered || UIFrameControlor.IsVeiledLayerOpen();

    /// <summary>Clears an overlay and lets touches through it while a panel covers the field, and brings it back after.</summary>
    public static void StayUnderPanels(Node overlay)
    {
        var covered = IsFieldCovered;
        var group = overlay.GetOrAdd<UiGroup>();
        if (group.Interactable != covered)
            return;
        group.Alpha = covered ? 0 : 1;
        group.Interactable = group.BlocksPointer = !covered;
    }

    protected override void OnLateUpdate()
    {
        StayUnderPanels(Node);
        LayOutMarkers();
    }

    protected override void OnCreate()
    {
        Singleton<GuideTipPop>.Current = this;
        AddButtonScaleAndLiget(tipsBtn, ButtonDown.Scale, music: ButtonMusicSoun.ButtonLable);
        tipsBtn.OnClick(OpenStepOnThebackTips);
        closeBtn.WireSmall(CloseStepOnThebackTips);
    }
}
