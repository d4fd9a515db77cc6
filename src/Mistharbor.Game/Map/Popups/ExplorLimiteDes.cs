namespace Mistharbor.Game;

/// <summary>The information pop-up about time-limited bosses.</summary>
[Layer("探索限时说明", canvas: 2, node: 1)]
public sealed class ExplorLimiteDes() : LayerCore<ExplorLimiteDes>(LayerType.Scale)
{
    public static ExplorLimiteDes _instence => Obtain();

    public required Button close;

    public void OpenThisLayer() => OpenLayer();

    protected override void OnLayerCreate() => close.Wire(CloseLayer);
}
