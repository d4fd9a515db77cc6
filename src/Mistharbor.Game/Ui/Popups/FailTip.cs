namespace Mistharbor.Game;

/// <summary>Says that the network or an ad has failed; any tap closes it.</summary>
[Layer(FailTip.TemplateName, canvas: 2, node: 2)]
public sealed class FailTip() : LayerCore<FailTip>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "失败提示(网络、购买等)";

    public static FailTip GetInstence => Obtain();

    public const int Network = 1;
    public const int AdLoading = 2;

    public required Button mask;
    public required Button Bg;
    public required Label descT;

    public void OpenthisLayer(int type)
    {
        descT.Text = type switch
        {
            Network => "wangluojiancha007".GetText(),
            AdLoading => "guanggaojiazai007".GetText(),
            _ => descT.Text,
        };
        OpenLayer();
    }

    protected override void OnLayerCreate()
    {
        Bg.WireTab(CloseLayer);
        mask.WireTab(CloseLayer, ButtonDown.None);
    }
}
