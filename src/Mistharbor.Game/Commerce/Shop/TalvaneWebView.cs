using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The pay page over the game. It shows the order that the pay back-end holds and lets the player pay it, which moves
/// no real money, or close the page; its close button appears a little later than the page.
/// </summary>
[Layer(TalvaneWebView.TemplateName, canvas: 3, node: 2)]
public sealed class TalvaneWebView() : LayerCore<TalvaneWebView>(LayerType.NoDesScale), IWebView
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "Prefabs/TalvaneWebView";

    const string PayPath = "/pay";
    const string ClosePageMessage = "close";

    public required Node closeButtonObject;
    public required Button closeButton;
    public required Label titleObject;
    public required Label txt_goods;
    public required Label txt_state;
    public required Button btn_pay;

    /// <summary>The pictures of the goods: diamonds, or a gift for anything else.</summary>
    public required Node diamondArt;
    public required Node giftArt;

    /// <summary>Insets of the page inside the screen, in canvas units.</summary>
    public int top,
        bottom,
        left,
        right;

    bool isWebViewOpen;
    string pageAddress = "";

    public event Action<bool>? OnWebViewOpenCloseEvent;
    public event Action<string>? OnWebViewCallEvent;

    /// <summary>The one panel, made on first use, which the pay route shows its pages in.</summary>
    public static TalvaneWebView Instance => Obtain();

    public void ChangeCanvasPadding(int top, int bottom, int left, int right) =>
        (this.top, this.bottom, this.left, this.right) = (top, bottom, left, right);

    /// <summary>Scales the page's panel, as the web-view trial asks.</summary>
    public void ChangeCanvasScale(float x, float y, float z) => thisLayer.LocalScale = new Vector3(x, y, z);

    public void ShowWebPage(string url)
    {
        if (!isOpen)
        {
            OpenLayer();
            OnWebViewOpenCloseEvent?.Invoke(true);
        }
        isWebViewOpen = true;
        pageAddress = url.Split('?')[0];
        (txt_goods.Text, txt_state.Text) = ("", "PayPageLoading".GetText());
        btn_pay.Node.Active = diamondArt.Active = giftArt.Active = false;
        Ask(pageAddress, ShowOrder);
    }

    public void CloseWebPage()
    {
        isWebViewOpen = false;
        pageAddress = "";
    }

    public void ClosePanel()
    {
        CloseWebPage();
        if (isOpen)
            CloseLayer();
        OnWebViewOpenCloseEvent?.Invoke(false);
    }

    /// <summary>The page is the game's own panel, so it has no script to call.</summary>
    public void CallWebView(string methodName, params string[] args) { }

    public void OnWebViewCall(string args) => OnWebViewCallEvent?.Invoke(args);

    public void SetTitle(string titleText) => titleObject.Text = titleText;

    public void SetCloseButtonEnable(bool isEnable) => closeButtonObject.Active = isEnable;

    protected override void OnLayerCreate()
    {
        TalvaneService.RegisterWebView(this);
        closeButton.WireSmall(ClosePanel);
        btn_pay.Wire(Pay);
    }

    protected override void OnUpdate()
    {
        if (closeButtonObject.ActiveInHierarchy && Input.KeyPressed(Key.Escape))
            ClosePanel();
    }

    void ShowOrder(TalvaneServiceResponse response)
    {
        if (response.IsAnyError)
        {
            txt_state.Text = "PayPageFailed".GetText();
            return;
        }
        var order = response.JsonData;
        var code = order["itemCode"].AsString();
        var goods = PaidGoodsTexts.Find(code);
        var price =
            goods is { } known ? PaidGoodsTexts.PriceOf(known)
            : order["price"].AsInt() is > 0 and var cents ? $"{cents / 100f:0.00}"
            : null;
        txt_goods.Text = string.Format(
            "PayPageOrder".GetText(),
            goods is { } named ? PaidGoodsTexts.NameOf(named) ?? code : code
        );
        if (price is not null)
            txt_goods.Text += "\n" + string.Format("PayPagePrice".GetText(), price);
        var diamonds = goods?.GoodsType == PaidGoodsTexts.DiamondGoods;
        (diamondArt.Active, giftArt.Active) = (diamonds, !diamonds);
        var paid = order["paid"].AsBool();
        txt_state.Text = (paid ? "PayPagePaid" : "PayPageNoMoney").GetText();
        btn_pay.Node.Active = !paid;
    }

    void Pay()
    {
        if (!isWebViewOpen)
            return;
        btn_pay.Node.Active = false;
        Ask(
            pageAddress + PayPath,
            response =>
            {
                if (response.IsAnyError)
                {
                    txt_state.Text = "PayPageFailed".GetText();
                    btn_pay.Node.Active = true;
                    return;
                }
                txt_state.Text = "PayPagePaid".GetText();
                OnWebViewCall(ClosePageMessage);
            }
        );
    }

    /// <summary>The page answers only to the logged-in player's token.</summary>
    static void Ask(string address, Action<TalvaneServiceResponse> answer) =>
        TalvaneService.SendSimpleData(new HttpSender(), address, [], TalvaneService.UserToken, answer);
}
