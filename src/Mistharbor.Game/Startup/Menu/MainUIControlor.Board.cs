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
    static int SelectedTileId => Pending.Query("MapControlor.lastClickMap: its map id", 0);

    /// <summary>Hides the idle hint and restarts its count.</summary>
    public void CloseWatiPoint()
    {
        GuidePointTo.Live?.CloseWaitHand();
        handPointMap = 0;
    }

    /// <summary>Shows the progress of every tile.</summary>
    public void OnExploreProButton()
    {
        Pending.Call("MapControlor.ShowAllMapPro");
        Pending.Call("MapControlor.CloseMonsterMap");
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

    static Node? BuildingTile(int type) => Pending.Query<Node?>("MapControlor.GetMapBlackHuttingByType", null, type);

    static void MarkTile(int type, bool shown)
    {
        if (!Pending.Query("MapControlor.isChangeMap", false))
            Pending.Call("MapUnit.SetRedPoint", BuildingTile(type), shown, false);
    }

    static void ScrollToVillage() => Pending.Call("MapControlor.SetValueBarIndex", 0);

    static void CancelTileSelection() =>
        Pending.Call("MapControlor.lastClickMap: CancelClick(false, false), then clear it");

    /// <summary>A building stays selected.</summary>
    static void DropTileSelection() =>
        Pending.Call(
            "MapControlor.lastClickMap, unless of type 2, 3 or 4: SetProActive(false), MapExplorRewardTip.CloseThisLayer, clear it"
        );

    static void RedrawSelectedTile() => Pending.Call("MapUnit.SetData(its data, false, false) of the selected tile");

    static void MarkSelectedTileSeen() => Pending.Call("MapUnit.SetNewMapUnit(false) of MapControlor.GetClickMap");
}
