namespace Mistharbor.Game;

/// <summary>
/// One fashion of the dress list: its price or its suit's collection progress, and a button that claims it once
/// unlocked or else opens the try-on screen.
/// </summary>
public sealed class DressUnit : Component
{
    const int SuitFashionsBelow = 2000;
    const int StateFontSize = 30;

    static readonly Color OwnedBar = Color.Bytes(140, 166, 247);
    static readonly Color ClaimableBar = Color.Bytes(226, 170, 37);

    public required Picture icon;
    public required Picture bgImg;
    public required Picture Bar;
    public required Label BarText;
    public required Button BuyBtn;
    public required Button BuyBtnBig;
    public required Node diamond;
    public required Picture priceIcon;
    public required Sprite goldSprite;
    public required Sprite diamondSprite;
    public required Label costnum;
    public required Sprite best;
    public required Sprite Recive;
    public required Sprite nock;
    public required Node RedPoint;
    public Node? ps;

    /// <summary>The fashion shown.</summary>
    public int ID;
    bool claimable;

    static RoleFashionManager Owned => RoleFashionManager._instance;

    public void SetData(int id)
    {
        ID = id;
        var row = FashionTexts.Row(id);
        icon.Sprite = GetUISprite.GetSuitImg(id);
        var isSuitFashion = id < SuitFashionsBelow || id == FashionTexts.Beginner;
        bgImg.Sprite = isSuitFashion ? nock : best;
        Bar.Node.Parent?.SetActive(isSuitFashion);
        ps?.SetActive(!isSuitFashion);
        // Gold and diamond prices show their coin; the others are real money.
        var inCurrency = row.Price_Type is FashionTexts.Gold or FashionTexts.Diamonds;
        diamond.SetActive(inCurrency);
        priceIcon.Sprite = row.Price_Type == FashionTexts.Gold ? goldSprite : diamondSprite;
        costnum.Text = inCurrency ? Figures.Amount(row.Price_Number) : FashionTexts.MoneyPrice(row.Price_Number);
        RedPoint.SetActive(false);

        var (owned, needed) = SuitProgress(id);
        BarText.Text = $"{owned}/{needed}";
        Bar.Fill = needed > 0 ? Math.Min(1, (float)owned / needed) : 1;
        var unlocked = Owned.UnlockedFashions.Contains(id);
        var received = Owned.ReceivedFashions.Contains(id);
        claimable = unlocked && !received;
        if (received)
            Bar.Color = OwnedBar;
        if (claimable)
        {
            RedPoint.SetActive(true);
            diamond.SetActive(false);
            Bar.Color = ClaimableBar;
            ShowState("GotSuitByFree");
            bgImg.Sprite = Recive;
            Bar.Node.Parent?.SetActive(false);
        }
        BuyBtn.Interactable = BuyBtnBig.Interactable = true;
        BuyBtnBig.Picture?.SetGrey(false);
        BuyBtn.Wire(() => OnBuyBtn(row), ButtonDown.ScaleAndLiget);
        BuyBtnBig.Wire(() => OnBuyBtn(row), ButtonDown.ScaleAndLiget);
        if (received)
        {
            bgImg.Sprite = best;
            Bar.Node.Parent?.SetActive(false);
            ps?.SetActive(false);
            ShowBought();
        }
    }

    /// <summary>Claims an unlocked fashion, or opens the try-on screen for a locked one.</summary>
    public void OnBuyBtn(RoleFashionStruct roleFashionStruct)
    {
        var page = PlayerSkinLayer.Live;
        if (claimable)
        {
            claimable = false;
            ShowBought();
            RedPoint.SetActive(false);
            RoleFashionManager._instance.ReceiveFashionByID(roleFashionStruct.ID);
            PublicTipsPop.Tip(TipPopType.ReciveSuitTips);
            if (page is not null)
            {
                page.RedPoint.Node.SetActive(PlayerMainLayer.Live?.RedPoint() ?? false);
                page.FlyToSkinTab(BuyBtn.Node);
            }
            return;
        }
        TryFashionSkin._instance.OpenThisLayer(roleFashionStruct.ID, this, 0, 0, null, null);
        page?.RedPoint.Node.SetActive(PlayerMainLayer.Live?.RedPoint() ?? false);
    }

    /// <summary>Bought or claimed: the buttons stop and the cost reads "bought".</summary>
    public void ShowBought()
    {
        BuyBtn.Interactable = BuyBtnBig.Interactable = false;
        BuyBtnBig.Picture?.SetGrey(true);
        diamond.SetActive(false);
        ShowState("BoughtSuit");
    }

    /// <summary>The pieces of the fashion's suit that the player owns, and how many the full suit needs.</summary>
    public static (int Owned, int Needed) SuitProgress(int id)
    {
        // Fashions that no suit brings have no progress.
        if (!ReadSuitData._instance.RoleSuitDataList.TryGetValue(id, out var suit))
            return (0, 0);
        var needed = suit._number_list is [.., var last] ? last : 0;
        return (RoleSuitManager._instance.GetRoleEqSuitData(id)._eq_list.Count, needed);
    }

    void ShowState(string key)
    {
        costnum.Text = key.GetText();
        costnum.FontSize = StateFontSize;
    }
}
