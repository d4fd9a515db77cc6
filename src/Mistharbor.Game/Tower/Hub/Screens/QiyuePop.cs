/*
 * Shows a fixed copy of the chosen contracts. OpenThisLayer fills the list and title, opens the
 * layer, then finishes the scroll and size shortly after; OnLayerCreate hands the mask and the
 * shown node to the base layer.
 */
namespace Mistharbor.Game;

/// <summary>The contracts chosen so far, over the contract screen, in their two columns.</summary>
[Layer(QiyuePop.TemplateName, canvas: 3, node: 0)]
public sealed class QiyuePop() : LayerCore<QiyuePop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔契约详情弹窗";

    public static QiyuePop instence => Obtain();

    const float ScrollDelay = 0.1f;

    public required Label txt_title;
    public required QiyueList qiyueList;
    public required Button back;
    public required Picture mask;
    public required Node showHideLayer;
    public List<int> uplist = [];
    public List<int> downlist = [];

    /// <summary>
    /// Both lists are copied, so later selections on the contract screen leave this pop-up
    /// unchanged.
    /// </summary>
    public void OpenThisLayer(List<int> upList, List<int> downList)
    {
        (uplist, downlist) = ([.. upList], [.. downList]);
        // The title is the score label's finished text, or empty when no contract screen is live.
        txt_title.Text = TowerBuffLayer.Live?.RefreshTips.Text ?? "";
        qiyueList.SetData(uplist, downlist);
        qiyueList.content?.Enabled = true;
        OpenLayer();
        // Scrollbar and content size are set again 0.1 later, after the layer has opened.
        CallLater(
            ScrollDelay,
            () =>
            {
                qiyueList.Scrollbar?.Value = 1;
                qiyueList.content?.RefreshContentSizeFitter();
            }
        );
    }

    public void CloseThisLayer() => CloseLayer();

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = showHideLayer;
    }

    protected override void OnLayerStart() => back.WireSmall(CloseThisLayer);
}
