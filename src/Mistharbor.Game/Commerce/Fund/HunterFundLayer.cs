/*
 * Shows the hunter fund, sells it and lists its levels. OpenThisLayer fills the screen through
 * SetData and then lets Setscroll move the list. Whether the fund is bought and which levels can
 * be claimed is asked of HunterFundDataManager each time, so a change there shows after the next
 * SetData. A purchase through OnBuyFund ends in that same refresh. The row cells are made when
 * first needed and kept for later openings.
 */
namespace Mistharbor.Game;

/// <summary>The hunter fund: bought once, it pays diamonds at once and then one more reward per fund level as tiles open.</summary>
[Layer(HunterFundLayer.TemplateName, canvas: 1, node: 0)]
public sealed class HunterFundLayer() : LayerCore<HunterFundLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "基金界面";

    public static HunterFundLayer _instence => Obtain();

    public const string OpenState = "打开界面";
    public const string CloseState = "关闭界面";
    const float RowHeight = 160;
    const float ListTop = 0;
    const string TipColor = "F9FDA9";
    const int TipSize = 34;

    public required Node HunterFundUnit;
    public required Node HunterParent;
    public List<HunterFundUnit> hunterFundUnits = [];
    public required Label tips;
    public required Label tips2;
    public required Button BuyBtn;
    public required Label BuyBtnText;
    public required Button back;
    public required ScrollView scroll;
    public required Animator anim;

    static HunterFundDataManager Fund => HunterFundDataManager._instance;

    protected override void OnLayerCreate()
    {
        back.Wire(CloseThisLayer);
        BuyBtn.Wire(OnBuyFund);
    }

    public void OpenThisLayer()
    {
        OpenLayer();
        SetData();
        anim.Play(OpenState);
        PublicTop._instence.Open([null, null, null, null]);
        // Comes after SetData, so that the rows to scroll to exist by then.
        Setscroll();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_topup_levelfund_open);
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        anim.Play(CloseState);
        PublicTop._instence.Close();
        // Gives the top bar its menu buttons back, which opening this screen replaced with nulls.
        // Without a live main menu there are no handlers to give, and the bar stays closed.
        if (MainUIControlor.Live is { } menu)
            PublicTop._instence.Open(
                [menu.OnLevelButton, menu.OnGoldButton, menu.OnHuntingButton, menu.OnDimondsButton],
                isGree: false
            );
    }

    public void SetData()
    {
        // The first row of the table gets no cell, so cell 0 shows the second row. Setscroll
        // allows for this shift.
        var rows = ReadHunterFundData._instance.hunterFundList.Values.Skip(1).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            // Adds a cell only where the list is still too short; a second call with the same rows
            // fills the old cells again.
            if (i >= hunterFundUnits.Count)
            {
                var cell = HunterFundUnit.Copy(HunterParent);
                cell.SetActive(true);
                hunterFundUnits.Add(cell.Require<HunterFundUnit>());
            }
            hunterFundUnits[i].SetData(rows[i]);
        }
        tips.Text = Tip("HunterFundTips1");
        tips2.Text = Tip("HunterFundTips2");
        if (Fund.IsBought)
            ShowBought();
        else
        {
            BuyBtn.Interactable = true;
            BuyBtn.Node.Require<Picture>().SetGrey(false);
            var goods = ReadPaidGoodsData._instance.GetDataByGoodsID(HunterFundDataManager.GoodsId);
            var price = VersionManager.是否国内版 ? goods.G_Price : goods.Auto_Out_Price;
            // The invariant culture keeps the decimal point the same in each language, so 4.99
            // never turns into 4,99.
            var text = price.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
            BuyBtnText.Text = VersionManager.是否国内版 ? $" ￥{text}" : $" ${text}";
        }
    }

    /// <summary>Scrolls to the first level that can be claimed.</summary>
    public void Setscroll()
    {
        var offset = ListTop;
        if (Fund.IsBought)
        {
            var levels = ReadHunterFundData._instance.hunterFundList.Values.ToList();
            var first = levels.FindIndex(row => Fund.GetType(row.HFLevel, true) == HunterFundDataManager.Claimable);
            // The index counts the skipped first row, hence the minus one: index 5 is the fifth
            // cell and gives (5 - 1) * 160 + 0 = 640. With -1 for no match, or 0 for the row
            // without a cell, the list stays at the top.
            if (first >= 1)
                offset = (first - 1) * RowHeight + ListTop;
        }
        scroll.Offset = new Vector2(0, offset);
        Log.Info($"列表初始位置:{offset}");
    }

    public void OnBuyFund() =>
        Fund.BuyHunterFund(
            () =>
            {
                SetData();
                ShowBought();
            },
            null
        );

    void ShowBought()
    {
        BuyBtn.Node.Require<Picture>().SetGrey(true);
        BuyBtn.Interactable = false;
        BuyBtnText.Text = "HunterFundLayerBought".GetText();
    }

    /// <summary>
    /// Colours and enlarges the part of a text between two asterisks: "a*b*c" becomes a, styled b,
    /// c. With fewer than two asterisks the text is shown as it is.
    /// </summary>
    static string Tip(string key)
    {
        var parts = key.GetText().Split('*');
        return parts.Length < 3
            ? key.GetText()
            : parts[0] + ToolControler.TextColor(TipColor, ToolControler.TextSize(TipSize, parts[1])) + parts[2];
    }
}
