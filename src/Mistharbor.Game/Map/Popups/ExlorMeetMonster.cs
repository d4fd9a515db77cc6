namespace Mistharbor.Game;

/// <summary>"Explore: meet a monster": a small notice that starts the fight two seconds after it opens.</summary>
[Layer(ExlorMeetMonster.TemplateName, canvas: 1, node: 1)]
public sealed class ExlorMeetMonster() : LayerCore<ExlorMeetMonster>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索遭遇小怪";

    public static ExlorMeetMonster _instence => Obtain();

    const float FightDelay = 2;

    public void OpenThisLayer(MapEventStruct data)
    {
        OpenLayer();
        var tile = TraderPopup<ExplorMystery>.SelectedTile;
        Timer.Instance.AddEndCallback(
            () => MapDataManager._instance.StartFightGame((int)data.Type, data.ID, tile),
            FightDelay
        );
    }
}
