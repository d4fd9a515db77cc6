namespace Mistharbor.Game;

/// <summary>The main scene's guide pointer: only the target takes touches, or only one board tile reacts.</summary>
public sealed class GuidePointTo : GuidePointerBase
{
    /// <summary>The name of the layout that the pointer is built from.</summary>
    public const string TemplateName = "主界面新手引导";
    const int GuideCanvas = 3;
    const float MapHoleScale = 0.05f;
    const float CloseInSeconds = 0.4f;
    const float WaitHandFade = 0.2f;

    public static GuidePointTo? Live => Singleton<GuidePointTo>.Current;

    public static GuidePointTo _instence =>
        Live ?? UIFrameControlor.CreatLayer<GuidePointTo>(TemplateName, GuideCanvas, LayerInCanvasNode.高层);

    /// <summary>Whether the dark is up.</summary>
    public static bool IsMasking => Live is { mask.Node.ActiveInHierarchy: true };

    /// <summary>
    /// Points at a board tile, or at the board building of that type when no tile has the id. The hand's fingertip
    /// rests on the tile's middle whatever <paramref name="isChangePos"/> says, which once stood the hand a little
    /// higher beside some tiles.
    /// </summary>
    public void PointToMap(int map_id, bool isChangePos)
    {
        InGuide = true;
        followed = null;
        lit = null;
        handTarget = null;
        handAboveTarget = false;
        // The board's tiles, not an interface target, say where this hand stands.
        handAlone = false;
        mask.Node.SetActive(true);
        mask.Hittable = false;
        hande.SetActive(true);
        var target = MapControlor._instence?.SetOnnyClick(map_id);
        pointObj = target;
        if (target is not null && Camera.Main is { } camera)
        {
            var at = ToolControler.ScreenPositionToUILocalPosition(camera, target, Node, hande);
            MarkHole(at, OnTile(hande));
        }
        hole.isFang = false;
        Tweens.Kill(hole);
        hole._scale = 1;
        Tween.To(() => hole._scale, value => hole._scale = value, MapHoleScale, CloseInSeconds).InRealTime().For(hole);
        MainUIControlor.Live?.SetTaskButton(false);
    }

    public void CloseThisLayer(bool isNeedActivePointObj)
    {
        mask.Hittable = true;
        if (!Release())
            return;
        var target = pointObj!;
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (!target.Exists())
                    return;
                target.SetActive(false);
                target.SetActive(isNeedActivePointObj);
            },
            0.01f
        );
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (target.Exists())
                    target.SetActive(isNeedActivePointObj);
            },
            0.05f
        );
        MainUIControlor.Live?.SetTaskButton(true);
        MapControlor._instence?.SetAllClick();
    }

    /// <summary>Fades the idle hand out once the main tutorial is over and nothing is pointed at.</summary>
    public void CloseWaitHand()
    {
        if (!hande.Active || !GuideControlor.IsFinishMainGuide() || InGuide)
            return;
        var picture = hande.Children.Count > 0 ? hande.Child(0).Get<Picture>() : null;
        if (picture is null)
        {
            hande.SetActive(false);
            return;
        }
        picture.TweenAlpha(0, WaitHandFade).For(picture).OnComplete(() => hande.SetActive(false));
    }

    /// <summary>The main menu's idle-hint hook; it does nothing.</summary>
    public void PointToMapWarit(object? obj) { }

    protected override void OnCreate() => Singleton<GuidePointTo>.Current = this;
}
