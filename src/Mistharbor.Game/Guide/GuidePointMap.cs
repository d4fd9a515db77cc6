namespace Mistharbor.Game;

/// <summary>
/// A hand that hovers over one board tile while the first stages of the main scene run, until that tile has been
/// explored: over a cleared tile it would point at nothing to do.
/// </summary>
[Layer(GuidePointMap.TemplateName, canvas: 0, node: 2)]
public sealed class GuidePointMap() : LayerCore<GuidePointMap>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "新手指引地图块";

    public static GuidePointMap GetInstence => Obtain();

    public required Node showHideLayer;
    public required Node hand;
    public MapUnit? mapUnit;
    public int mapId;

    static IReadOnlyDictionary<string, int> Keys => PlayerConfig._instance.GuideStep;

    /// <summary>Opens over a tile, unless the first stages are already past.</summary>
    public void OpenThisHand(MapUnit tile, int id)
    {
        if (Keys.ContainsKey("MainStepTwo") && Keys.GetValueOrDefault("MainStep") > 0)
            return;
        OpenLayer();
        (mapUnit, mapId) = (tile, id);
    }

    protected override void OnUpdate()
    {
        var shows =
            isOpen
            && mapUnit.Exists()
            && mapUnit!._ui_map_id == mapId
            && Keys.GetValueOrDefault("MainStep") > 3
            && GuideControlor._instence is not { noRecordStep: not 0 }
            // One hand at a time: while the guide's pointer shows the way to something else, this one waits.
            && GuidePointTo.Live is not { InGuide: true }
            && !MapDataManager._instance.GetDataByID(mapId).IsExplored();
        hand.SetActive(shows);
        if (shows && Camera.Main is { } camera)
        {
            ToolControler.ScreenPositionToUILocalPosition(camera, mapUnit!.Node, Node, hand);
            hand.Rect().AnchoredPosition += GuidePointerBase.OnTile(hand).AsVector2();
        }
    }
}
