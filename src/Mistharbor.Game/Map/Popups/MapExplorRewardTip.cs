namespace Mistharbor.Game;

/// <summary>A small tip of the main screen with the monsters of the selected tile.</summary>
public sealed class MapExplorRewardTip() : LayerCore<MapExplorRewardTip>
{
    public static MapExplorRewardTip _instence => Obtain();

    public required Node showHideLayer;
    public required Label title;
    public required List<Picture> mosterList;
    public Animator? anim;
    public Vector2 origPos;

    protected override void OnLayerStart() => origPos = showHideLayer.LocalPosition.XY;

    /// <summary>Shows as many monster icons as the tile has monsters.</summary>
    public void SetData(int id)
    {
        var count = MapDataManager._instance.GetMonsterList(id).Count;
        foreach (var (index, icon) in mosterList.Index())
            icon.Node.SetActive(index < count);
    }

    // The tip is not shown by itself; the menu asks it to close with its explore buttons.
    public void ShowThisLayer(int id) { }

    public void CloseThisLayer() { }
}
