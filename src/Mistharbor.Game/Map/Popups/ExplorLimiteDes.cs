namespace Mistharbor.Game;

/// <summary>The information pop-up about time-limited bosses.</summary>
[Layer("探索限时说明", canvas: 2, node: 1)]
public sealed class ExplorLimiteDes() : Layer<ExplorLimiteDes>(LayerType.Scale)
{
    public required Button close;

    public void OpenThisLayer() => OpenLayer();

    protected override void OnLayerCreate() => close.Wire(CloseLayer);
}
