namespace Mistharbor.Game;

/// <summary>The "go and unlock" tip over a locked feature; pressing it leads to where the feature is unlocked.</summary>
public sealed class UnLockTipButton : Component
{
    public const string OpenState = "Open";
    const float ShowDelay = 0.01f;
    const float GrowthScrollDelay = 0.6f;
    const float AboveTile = 150;

    /// <summary>
    /// How far a tip stands above the middle of what it points at, a tab or a button: clear of its top by the room of
    /// the arrow under it.
    /// </summary>
    const float AboveObject = 116;

    /// <summary>The width along each side of the board that the menu's side buttons take; a tile's tip stays clear of it.</summary>
    public const float SideButtons = 112;

    /// <summary>The room that a tip over a tab or a button keeps from the screen's sides.</summary>
    public const float ScreenMargin = 16;
    const int TowerRow = 22;
    const int BuildingTab = 3;

    public required Button button;
    public required Label text;
    public Animator? anim;

    /// <summary>The arrow under the tip, which keeps pointing at its target when the tip moves in from a side.</summary>
    public Node? pointer;
    public UnLockTipType type;

    public static UnLockTipButton? _instance => Singleton<UnLockTipButton>.Current;

    protected override void OnCreate()
    {
        Singleton<UnLockTipButton>.Current = this;
        button.Wire(OnButton);
        button.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Input.PointerReleased && button.Node.Active && !UiHitTest.Reaches(button.Node, Input.PointerPosition))
            button.Node.SetActive(false);
    }

    /// <summary>Shows the tip over a feature's tile, or over <paramref name="obj"/> for the others.</summary>
    public void OpenThisTip(Node? obj, UnLockTipType type)
    {
        this.type = type;
        CallLater(
            ShowDelay,
            () =>
            {
                Place(obj);
                button.Node.SetActive(true);
                anim?.Play(OpenState);
            }
        );
        text.Text = "GoUnLock".GetText();
    }

    public void OnButton()
    {
        button.Node.SetActive(false);
        switch (type)
        {
            case UnLockTipType.铁匠铺解锁 or UnLockTipType.狩猎场解锁 or UnLockTipType.黑市解锁:
                MainUIControlor.Live?.OnTaskButton();
                var entry = type switch
                {
                    UnLockTipType.铁匠铺解锁 => 2,
                    UnLockTipType.狩猎场解锁 => 7,
                    _ => 12,
                };
                CallLater(GrowthScrollDelay, () => Growth.Live?.loopScrollRect.SetValueBarIndex(entry));
                break;
            case UnLockTipType.试炼之塔解锁:
                MapControlor._instence?.SetValueBarIndex(TowerRow);
                break;
            default:
                BlackSmithControler.Live?.CloseButton();
                TaskPanel._instance.OpenThisLayer();
                TaskPanel._instance.MoveAnim(BuildingTab);
                break;
        }
    }

    void Place(Node? obj)
    {
        var parent = Node.Rect();
        Vector2 point;
        float rise,
            target;
        if (type <= UnLockTipType.试炼之塔解锁)
        {
            var tileType = type switch
            {
                UnLockTipType.铁匠铺解锁 => TileType.Blacksmith,
                UnLockTipType.狩猎场解锁 => TileType.HuntingGrounds,
                UnLockTipType.黑市解锁 => TileType.BlackMarket,
                _ => TileType.Tower,
            };
            if (
                MapControlor._instence?.GetMapBlackHuttingByType(tileType) is not { } tile
                || Camera.Main is not { } camera
            )
                return;
            point = parent.ScreenToLocal(camera.WorldToScreen(tile.Position).XY);
            target = point.X;
            point.X = ClearOfSides(point.X, parent.Rect, button.Node.Rect().Width);
            rise = AboveTile;
        }
        else if (obj?.UiRect is { } rect)
        {
            point = parent.ScreenToLocal(rect.ScreenRect.Center);
            target = point.X;
            point.X = OnScreen(point.X, parent.Rect, button.Node.Rect().Width);
            rise = AboveObject;
        }
        else
            return;
        button.Node.LocalPosition = new(point.X, point.Y + rise, 0);
        if (pointer?.UiRect is { } arrow)
            arrow.AnchoredPosition = arrow.AnchoredPosition with { X = target - point.X };
    }

    /// <summary>Moves a tip over a tab at the screen's side, such as the smithy's last, inwards until it is whole.</summary>
    public static float OnScreen(float x, Rect area, float tipWidth) => KeepInside(x, area, tipWidth, ScreenMargin);

    /// <summary>Moves a tip that would reach over the side buttons inwards, as far as it needs.</summary>
    public static float ClearOfSides(float x, Rect area, float tipWidth) => KeepInside(x, area, tipWidth, SideButtons);

    /// <summary>Moves a tip inwards until it keeps <paramref name="inset"/> from both sides; centred where it cannot.</summary>
    static float KeepInside(float x, Rect area, float tipWidth, float inset)
    {
        var (least, most) = (area.Min.X + inset + tipWidth / 2, area.Max.X - inset - tipWidth / 2);
        return least > most ? area.Center.X : Math.Clamp(x, least, most);
    }
}
