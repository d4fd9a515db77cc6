namespace Mistharbor.Game;

/// <summary>Describes the five kinds of chest.</summary>
[Layer(DesctionBox.TemplateName, canvas: 2, node: 1)]
public sealed class DesctionBox() : LayerCore<DesctionBox>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "宝箱界面提示";

    public static DesctionBox _Getinstance => Obtain();

    const float DesignShape = 1.7777778f;
    const float GrowthPerShape = 449;

    public required Button CloseBut;

    /// <summary>The part that grows on a tall screen.</summary>
    public required UiRect _adoptionSp;

    public void OpenThisLayer() => OpenLayer();

    public void CloseThisLayer() => CloseLayer();

    protected override void OnLayerCreate()
    {
        CloseBut.Wire(CloseThisLayer);
        if (!ToolControler.IsFullScreen())
            return;
        var stretch = (float)Screen.Height / Screen.Width / DesignShape;
        _adoptionSp.Height = (stretch - 1) * GrowthPerShape + stretch * _adoptionSp.Height;
    }
}
