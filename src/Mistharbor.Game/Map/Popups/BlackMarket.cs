namespace Mistharbor.Game;

/// <summary>The black market's information pop-up, with the exchange ratio and an enter button.</summary>
[Layer(BlackMarket.TemplateName, canvas: 2, node: 1)]
public sealed class BlackMarket() : Layer<BlackMarket>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "黑市说明";

    public required Button enterButton;
    public required Label EnterBlackMarket;
    public required Label BlackMarketTitle;
    public required Label BlackMarketRatio;
    public required Label BlackMarketContent;
    public Button? close;

    public void OpenThisLayer()
    {
        OpenLayer();
        BlackMarketRatio.Text = $"{"BlackMarketRatio".GetText()}   [ 1:5 ]";
    }

    public void AddListener() => enterButton.Wire(EnterMarket);

    /// <summary>The enter button; the market itself opens from its tile.</summary>
    public void EnterMarket() { }

    public override void GetText()
    {
        base.GetText();
        EnterBlackMarket.Text = "EnterBlackMarket".GetText();
        BlackMarketTitle.Text = "BlackMarketTitle".GetText();
        BlackMarketContent.Text = "BlackMarketContent".GetText();
    }

    protected override void OnLayerCreate()
    {
        AddListener();
        close?.Wire(CloseLayer);
    }
}
