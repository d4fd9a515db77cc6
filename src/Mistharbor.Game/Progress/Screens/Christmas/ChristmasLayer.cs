namespace Mistharbor.Game;

/// <summary>The event shop: goods bought with the event currency, each within its limit.</summary>
public sealed class ChristmasLayer : Component
{
    const float TitlePulse = 1.2f;

    public required Label title;
    public required Label exchangeTime;
    public required Label christmasNumber;
    public required Button desButton;
    public required Node parent;
    public required Node unit;
    public required Button lastPage;
    public required Button nextPage;
    public required Label lastPageText;
    public required Label nextPageText;

    public readonly List<ChristmasUnit> unitList = [];
    public int page = 1;
    public int maxPage = 1;

    /// <summary>The shop of the live event screen, which is created if need be.</summary>
    public static ChristmasLayer GetInstance => ChristmasMain.GetInstance.shopLayer;

    public static ChristmasLayer? Live => ChristmasMain.Live?.shopLayer;

    /// <summary>One cell per shop row, in table order; the page does not change the fill.</summary>
    public void SetData(int page)
    {
        var rows = ReadChristmasShopData._instance.ChristmasShopDataList.Values.ToList();
        while (unitList.Count < rows.Count)
            unitList.Add(unit.Copy(parent).Require<ChristmasUnit>());
        for (var i = 0; i < unitList.Count; i++)
        {
            unitList[i].Node.SetActive(i < rows.Count);
            if (i < rows.Count)
                unitList[i].SetData(rows[i]);
        }
        christmasNumber.Text = Figures.Amount(ChristmasDataManager._instance.Money);
        ShowPageButtons();
    }

    /// <summary>Every row fits on one page, so the page buttons stand only where there is a page to turn to.</summary>
    void ShowPageButtons()
    {
        lastPage.Node.SetActive(maxPage > 1);
        nextPage.Node.SetActive(maxPage > 1);
        lastPage.Interactable = page > 1;
        nextPage.Interactable = page < maxPage;
    }

    /// <summary>Brings the goods back to their start and marks the shop, so that the entry's shop button answers.</summary>
    public void ShowFromStart()
    {
        if (parent.GetInParent<ScrollView>() is { } goods)
        {
            goods.Stop();
            goods.VerticalPosition = 1;
        }
        _SetMaterialData.Pulse(title.Node, TitlePulse);
    }

    public void OnLastButton()
    {
        if (page <= 1)
            return;
        page--;
        SetData(page);
    }

    public void OnNextButton()
    {
        if (page >= maxPage)
            return;
        page++;
        SetData(page);
    }

    public void OnDesButton() =>
        CommonExplainPage._instance.OpenThisLayer("AprileDayDesTitle".GetText(), "AprileDayDesDes".GetText());

    public void CloseThisLayer() => ChristmasMain.Live?.CloseThisLayer();

    public void GetText()
    {
        title.Text = "ChristmasShop".GetText();
        exchangeTime.Text = "ChristmasShopTime".GetText();
        lastPageText.Text = "LastPage".GetText();
        nextPageText.Text = "NextPage".GetText();
    }

    protected override void OnCreate()
    {
        lastPage.Wire(OnLastButton);
        nextPage.Wire(OnNextButton);
        desButton.WireTab(OnDesButton);
    }
}
