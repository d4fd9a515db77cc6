namespace Mistharbor.Game;

// What the menu asks of the board behind it.
public sealed partial class MainUIControlor
{
    const float IdleSeconds = 5;
    const float HintSeconds = 3;

    /// <summary>Whether a claimable progress reward has already played its large animation.</summary>
    public bool isHaveNoGetReward;

    /// <summary>Seconds without anything to do.</summary>
    float handPointMap;

    /// <summary>The map id of the selected tile, or 0.</summary>
    static int SelectedTileId => Board?.GetClickMap()?._ui_map_id ?? 0;

    static MapControlor? Board => MapControlor._instence;

    readonly List<Rect> boardCovers = [];
    Button[]? sides;

    /// <summary>
    /// Where the buttons down the screen's sides, with their captions, and the mail and settings buttons in its corner lie
    /// over the board, in screen pixels.
    /// </summary>
    public List<Rect> BoardCovers()
    {
        boardCovers.Clear();
        sides ??=
        [
            signinButton,
            GiftButton,
            HunterFundButton,
            battlePassButton,
            AprilDayButton,
            tasknewButton,
            AdvButton,
            shimingButton,
            villagButton,
            searchMonsterButton,
            signButton,
            settingButton,
        ];
        foreach (var side in sides)
        {
            if (side.Node.ActiveInHierarchy && side.Node.Get<UiRect>() is { } button)
                boardCovers.Add(button.ScreenRect);
        }
        return boardCovers;
    }

    readonly List<Rect> topCovers = [];

    /// <summary>
    /// Where the hunter's portrait, the chapter's name, the VIP tag, the top bar and its energy countdown lie over the
    /// board, in screen pixels: too wide for a marker to slide clear of.
    /// </summary>
    public List<Rect> TopCovers()
    {
        topCovers.Clear();
        var bar = Singleton<PublicTop>.Current;
        foreach (
            var piece in (Node?[])
                [playerHandImage.Node, mapName.Node.Parent, vipImageBG.Node, bar?.bgImage.Node, bar?.physicTimeObj]
        )
        {
            if (piece is { ActiveInHierarchy: true } && piece.Get<UiRect>() is { } rect)
                topCovers.Add(rect.ScreenRect);
        }
        return topCovers;
    }

    /// <summary>Hides the idle hint and restarts its count.</summary>
    public void CloseWatiPoint()
    {
        GuidePointTo.Live?.CloseWaitHand();
        handPointMap = 0;
    }

    /// <summary>Shows the progress of every tile.</summary>
    public void OnExploreProButton()
    {
        Board?.ShowAllMapPro();
        Board?.CloseMonsterMap();
    }

    protected override void OnUpdate()
    {
        if (UIControler._instence.GetIsShowLayer() || exploreButton.Node.Active || exloreFnishObj.Active)
            CloseWatiPoint();
        else if (mainRedPoint.Exists(point => point.Node.Active))
            handPointMap = 0;
        else if ((handPointMap += Time.Delta) > IdleSeconds)
            PointAtUnfinishedTile();
    }

    void PointAtUnfinishedTile()
    {
        GuidePointTo.Live?.PointToMapWarit(Map.GetMinMapNoComplete());
        handPointMap = 0;
        CallLater(HintSeconds, CloseWatiPoint);
    }

    static Node? BuildingTile(int type) => Board?.GetMapBlackHuttingByType(type);

    static void MarkTile(int type, bool shown)
    {
        if (Board is { isChangeMap: false })
            BuildingTile(type)?.Get<MapUnit>()?.SetRedPoint(shown, false);
    }

    static void ScrollToVillage() => Board?.SetValueBarIndex(0);

    static void CancelTileSelection() => Board?.DropSelection(cancel: true);

    /// <summary>A building stays selected.</summary>
    static void DropTileSelection()
    {
        if (Board?.GetClickMap() is not { } tile || tile._mapType is >= TileType.Blacksmith and <= TileType.Tower)
            return;
        tile.SetProActive(false);
        MapExplorRewardTip.Live?.CloseThisLayer();
        Board.DropSelection(cancel: false);
    }

    static void RedrawSelectedTile() => Board?.GetClickMap()?.SetData();

    static void MarkSelectedTileSeen() => Board?.GetClickMap()?.SetNewMapUnit(false);
}
