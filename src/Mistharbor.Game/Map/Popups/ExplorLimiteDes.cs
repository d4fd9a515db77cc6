namespace Mistharbor.Game;

/// <summary>The information pop-up about time-limited bosses.</summary>
[Layer(ExplorLimiteDes.TemplateName, canvas: 2, node: 1)]
public sealed class ExplorLimiteDes() : LayerCore<ExplorLimiteDes>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索限时说明";

    public static ExplorLimiteDes _instence => Obtain();

    public required Button close;

    public void OpenThisLayer() => OpenLayer();

    protected override void OnLayerCreate() => close.Wire(CloseLayer);
}
