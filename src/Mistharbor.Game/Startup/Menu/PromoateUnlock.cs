namespace Mistharbor.Game;

/// <summary>The signs that appear over a building of the village when it has been unlocked or upgraded.</summary>
[Layer(PromoateUnlock.TemplateName, canvas: 0, node: 2)]
public sealed class PromoateUnlock : Layer<PromoateUnlock>
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "铁、狩猎解锁升级提示";

    const float HeightOverTile = 140;
    const float GrowSeconds = 0.5f;
    const float SweepSeconds = 0.5f;
    const float FadeSeconds = 0.2f;
    const string SweepValue = "_Value";

    /// <summary>One sign for each of <see cref="VillageBuilding.All"/>.</summary>
    public required List<Picture> markers;
    public required Sprite unlcok;
    public required Sprite promoate;

    public static void Show(VillageBuilding building) => _instance.Mark(building);

    void Mark(VillageBuilding building)
    {
        var tile = MapControlor._instence?.GetMapBlackHuttingByType(building.Tile);
        if (tile is null || Camera.Main is not { } camera)
            return;
        var marker = markers[VillageBuilding.All.Index().First(each => each.Item == building).Index];
        ToolControler.ScreenPositionToUILocalPosition(camera, tile, Node, marker.Node);
        marker.Rect.AnchoredPosition += new Vector2(0, HeightOverTile);
        marker.Sprite = building.Level() > 1 ? promoate : unlcok;
        var unit = tile.Get<MapUnit>();
        unit?.SetSpeShow(false);
        Play(marker, building).Call(() => ShowSignAgain(unit, building)).For(marker);
    }

    /// <summary>
    /// The board lends its tiles to the places that scroll into view, and one that was lent elsewhere meanwhile, as while
    /// the board settles on an arrival, would show the building's sign on another place.
    /// </summary>
    static void ShowSignAgain(MapUnit? unit, VillageBuilding building)
    {
        if (unit.Exists() && unit!.data?._ui_map_type == building.Tile)
            unit.SetSpeShow(true);
    }

    static TweenSequence Play(Picture marker, VillageBuilding building)
    {
        var material = marker.Material = new Material(Shaders.Picture).Set(SweepValue, 1);
        (marker.Node.LocalScale, marker.Color, marker.Node.Active) = (Vector3.Zero, Color.White.WithAlpha(0), true);
        SoundManager.Instance.Play("addskill");
        return Tween
            .Sequence()
            .Then(marker.Node.TweenScale(1, GrowSeconds).Eased(Ease.OutBack))
            .With(marker.TweenAlpha(1, GrowSeconds))
            .Then(material.TweenFloat(SweepValue, 0, SweepSeconds))
            .Call(() =>
            {
                if (building == VillageBuilding.Blacksmith)
                    MainUIControlor.GuideToNewBuilding();
            })
            .Then(marker.TweenAlpha(0, FadeSeconds))
            .Call(() => marker.Node.SetActive(false));
    }
}
