namespace Mistharbor.Game;

/// <summary>One owned item's card, to look at, behind a mask.</summary>
[Layer(EquipOneDesPop.TemplateName, canvas: 3, node: 0)]
public sealed class EquipOneDesPop() : LayerCore<EquipOneDesPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "单个装备查看";

    public static EquipOneDesPop GetInstence => Obtain();

    public required Node showHideLayer;
    public required Button maskButton;
    public required CompEquipOne equipDes;
    public required Button closeButton;

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, maskButton.Picture);
        maskButton.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
    }

    /// <summary>Runs once the card has closed: for a pop-up that stood aside while it showed.</summary>
    Action? closed;

    public void OpenThisLayer(string onceId) => OpenThisLayer(onceId, closed: null);

    /// <summary>Shows the card; <paramref name="closed"/> runs once it has gone.</summary>
    public void OpenThisLayer(string onceId, Action? closed)
    {
        this.closed = closed;
        OpenLayer();
        SetData(onceId);
    }

    public void SetData(string onceId)
    {
        equipDes.SetData(onceId);
        equipDes.SetLayer(CompEquipOne.ViewMode);
    }

    public void CloseThisLayer()
    {
        var then = closed;
        closed = null;
        CloseLayer(then);
    }
}
