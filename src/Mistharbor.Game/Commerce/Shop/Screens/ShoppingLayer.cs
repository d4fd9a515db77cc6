/*
 * Runs the shop page: it builds the cells of the three tabs, keeps the header in step with the
 * wallet, and opens and closes with an animation. OpenthisLayer shows tab 1 and fills the page;
 * after that, purchases in ShopSetData call Refresh_Pur and claims in DaygiftSetData call
 * Refresh_DayGift. Goods and gift cells are kept and bound again on each refresh, while pack cells
 * are destroyed and rebuilt whenever tab 2 is chosen. Balances, gifts and packs live in the data
 * managers; the lists here mirror them for display.
 */
namespace Mistharbor.Game;

/// <summary>
/// The shop: tab 1 sells diamonds for money, exchanges diamonds for gold and tickets and holds the day's free gifts,
/// tab 2 the paid packs and tab 3 the monthly cards. A header shows the account level and the wallet.
/// </summary>
[Layer(ShoppingLayer.TemplateName, canvas: 1, node: 0)]
public sealed partial class ShoppingLayer() : Layer<ShoppingLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "商城界面";

    public const string OpenState = "商城开启";
    public const string CloseState = "商城关闭";
    const int MaxAccountLevel = 200;
    const int ShopRedPoint = 4;
    const float OpenAnimDelay = 0.1f;

    // The goods rows by type.
    const int DiamondGoods = 1;
    const int GoldGoods = 2;
    const int HuntingGoods = 3;
    const int TowerGoods = 5;

    /// <summary>
    /// Filled from the goods table in OnLayerCreate; RebuildGoods picks the rows of each type from
    /// it.
    /// </summary>
    public Dictionary<int, ShopingStruct> ShopingDataList = [];
    public List<ShopingStruct> _listpurDiamonds = [];
    public List<ShopingStruct> _listpurGold = [];
    public List<ShopingStruct> _listpurHunting = [];
    public List<ShopingStruct> _listpurTower = [];
    /// <summary>
    /// Cells and rows are paired by position: cell i shows row i of the list of the same goods.
    /// </summary>
    public List<ShopSetData> obj_purDiamonds = [];
    public List<ShopSetData> obj_purpurGold = [];
    public List<ShopSetData> obj_putHunting = [];
    public List<ShopSetData> obj_putTower = [];
    public required Node purDiamonds;
    public required Node purGold;
    public required Node purHunting;
    public required Node purTower;
    public required Node trDiamonds;
    public required Node trGold;
    public required Node trHunting;
    public required Node trTower;

    public List<DayGiftData> _giftlist = [];
    public List<DaygiftSetData> _gtobj = [];
    public required Node _obj_daygift;
    public required Node tr_obj_daygift;

    public List<TimeLimitGiftUnit> TimeLimitGiftUnits = [];
    public required Node TimeLimitGiftUnit;
    public required Node TimeLimitGiftUnitParent;

    /// <summary>From the opening to the closing; the currency fly-in aims at the header meanwhile.</summary>
    public bool IsOpen;
    public int lastLayer = 1;

    // The header, which the currency fly-in reads.
    public required Node gold;
    public required Node diamond;
    public required Node hunter;
    public required Button level;
    public required Button time;
    public required Label goldvalue;
    public required Label diamondsvalue;
    public required Label huntingvalue;
    public required Label thisgrade;
    public required Label thisgrade_pro;
    public required Picture progress;
    public required Label phystrength;

    public required Button closeButton;
    public required Button btn1;
    public required Button btn2;
    public required Button btn3;
    public required Label btn1txt;
    public required Label btn2txt;
    public required Label btn3txt;
    public required List<Node> selectMarks;
    public required Node Red3;
    public required Node Layer1;
    public required Node Layer2;
    public required Node Layer3;
    public required ScrollView scrollbar;
    public required Node go_diamond;
    public required MoonCardUnit MoonCardUnit1;
    public required MoonCardUnit MoonCardUnit2;
    public required Button MoonCardTips;
    public required Label MoonCardIntroduce;
    public required Label guide_text;
    public required Label dim_title;
    public required Label gold_title;
    public required Label Hunting_title;
    public required Label Tower_title;
    public required Label daygift_title;
    public required Animator anim;

    static ShopDataManager Shop => ShopDataManager._instance;
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;
    static PlayerConfig Config => PlayerConfig._instance;

    protected override void OnLayerCreate()
    {
        ShopingDataList = ReadShopingData._instance.ShopingDataList;
        if (VersionManager.是否无内购广告测试版)
        {
            // OpenthisLayer sets this node again on each opening, so a change of the condition
            // must be made in both places.
            go_diamond.SetActive(false);
            // The footer's tabs share its width: the two hidden ones keep their places, and the goods tab
            // takes the last of them.
            foreach (var hidden in new[] { btn2, btn3 })
            {
                var group = hidden.Node.GetOrAdd<UiGroup>();
                (group.Alpha, group.Interactable, group.BlocksPointer) = (0, false, false);
            }
            btn1.Node.SiblingIndex = btn3.Node.SiblingIndex;
        }
        closeButton.Wire(() => ClosethisLayer(true));
        level.WireSmall(OpenGrowth);
        time.WireSmall(() => PublicTop._instence.OnPhysicButton());
        btn1.WireSmall(() => OnBtn(1));
        btn2.WireSmall(() => OnBtn(2));
        btn3.WireSmall(() => OnBtn(3));
        MoonCardTips.WireSmall(OnMoonCardTips);
    }

    protected override void OnLayerStart()
    {
        GetText();
        if (Singleton<UIControler>.Current is { } frame)
            frame.AddMainLayer(thisLayer);
    }

    /// <summary>Opens the shop on its first tab.</summary>
    public void OpenthisLayer()
    {
        // The flag is kept in the player config, not here: it is read on each opening, and
        // OnBtn(3) clears it.
        Red3.SetActive(Config.Has(ConfigFlag.MoonCardRed));
        OnBtn(1);
        go_diamond.SetActive(!VersionManager.是否无内购广告测试版);
        RefeshText();
        // 0 writes every header value, as no purchase is being counted up on opening.
        Refresh_Pur(0);
        Refresh_DayGift();
        // Back to the top, now that the cells are in place; Recharge_Jump leaves the page here for
        // a number that it does not list.
        scrollbar.VerticalPosition = 1;
        OpenLayer();
        IsOpen = true;
        PublicTop._instence.Close();
        Timer.Instance.AddEndCallback(() => anim.Play(OpenState), OpenAnimDelay);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_topup_shop_shop_open);
    }

    /// <summary>Opens the shop scrolled to a section: 1 the gold exchange, 2 the tickets, 3 diamonds, 4 the end.</summary>
    public void Recharge_Jump(int number)
    {
        // Must come first, because opening puts the scroll back to the top and fills the sections
        // that CenterOn brings into view.
        OpenthisLayer();
        switch (number)
        {
            // The exchanges lie one above the other at the foot of the page, so the bottom alone would hide the
            // gold: each is brought into the middle of the view instead.
            case 1:
                scrollbar.CenterOn(trGold);
                break;
            case 2:
                scrollbar.CenterOn(trHunting);
                break;
            case 3:
                scrollbar.VerticalPosition = 0.6999f;
                break;
            case 4:
                scrollbar.VerticalPosition = 0.9999f;
                break;
        }
    }

    /// <summary>
    /// isreturn leads back to the main screen; OpenGrowth passes false because it has already gone
    /// to another one.
    /// </summary>
    public void ClosethisLayer(bool isreturn)
    {
        // A step missing from the config counts as -1, so no guide is requested for it.
        if (Stage("GetAwardGuid") >= 1)
            GuideControlor.Request(1753);
        if (Stage("GuideUpgrade_Player") >= 2)
            GuideControlor.Request(1756);
        IsOpen = false;
        anim.Play(CloseState);
        if (isreturn)
            MainUIControlor.Live?.ToLacalLayer();
        CloseLayer();
    }

    /// <summary>Refreshes the header, leaving out the value that the fly-in is about to count up, and the goods.</summary>
    public void Refresh_Pur(int section)
    {
        RefreshAccountLevel();
        var wallet = Wallet;
        phystrength.Text = $"{wallet.Energy}/{wallet.MaxEnergy}";
        // Each number from 1 to 3 leaves out one value: 1 the gold, 2 the hunting tickets, 3 the
        // diamonds. After 500 gold is bought, section 1 writes tickets and diamonds at once and
        // leaves the old gold figure for the fly-in to raise.
        if (section is 0 or 2 or 3)
            goldvalue.Text = Figures.Amount(wallet.Gold);
        if (section is 0 or 1 or 3)
            huntingvalue.Text = Figures.Amount(wallet.HunterTickets);
        if (section is 0 or 1 or 2)
            diamondsvalue.Text = Figures.Amount(wallet.Diamonds);
        // Binding the goods again also brings each cell's double badge up to date after a
        // purchase.
        RebuildGoods();
    }

    /// <summary>
    /// Cells are pooled: missing ones are copied from the template, and those beyond the current
    /// gifts are hidden rather than destroyed, ready for a longer list later. It runs on opening
    /// and after each successful claim.
    /// </summary>
    public void Refresh_DayGift()
    {
        _giftlist = [.. Shop.DayGifts];
        // With LastClaimedDayGift at 1, gift 2 is next; DaygiftSetData compares its own position
        // with this to choose its look.
        var next = Shop.LastClaimedDayGift + 1;
        for (var i = 0; i < _giftlist.Count; i++)
        {
            if (i >= _gtobj.Count)
            {
                var cell = _obj_daygift.Copy(tr_obj_daygift);
                cell.SetActive(true);
                _gtobj.Add(cell.Require<DaygiftSetData>());
            }
            _gtobj[i].Node.SetActive(true);
            _gtobj[i].DaySetData(_giftlist[i], i, next);
        }
        for (var i = _giftlist.Count; i < _gtobj.Count; i++)
            _gtobj[i].Node.SetActive(false);
    }

    /// <summary>Rebuilds the pack page; a pack at its limit leaves it.</summary>
    public void SetTimeGiftData()
    {
        Layer2.SetActive(true);
        foreach (var cell in TimeLimitGiftUnits)
            cell.Node.Destroy();
        TimeLimitGiftUnits.Clear();
        for (var index = 0; index < Shop._pay_list.Count; index++)
        {
            // A skipped pack does not shift the numbers of the rest: with packs 0, 1 and 2 and the
            // middle one at its limit, the units carry 0 and 2, their places in _pay_list, though
            // they stand at 0 and 1 in TimeLimitGiftUnits.
            if (Shop.GetPayNumber(index) <= 0)
                continue;
            var cell = TimeLimitGiftUnit.Copy(TimeLimitGiftUnitParent);
            cell.SetActive(true);
            var unit = cell.Require<TimeLimitGiftUnit>();
            unit.ShowTimeLimitGift(Shop._pay_list[index], index);
            TimeLimitGiftUnits.Add(unit);
        }
    }

    /// <summary>Lights the menu's shop point while the next daily gift waits to be claimed.</summary>
    public void isRed()
    {
        var gifts = Shop.DayGifts;
        var next = Shop.LastClaimedDayGift + 1;
        // The bounds test comes first: once the last gift is claimed, next equals the count and
        // indexing would throw.
        var ready = next < gifts.Count && !gifts[next]._is_receive && gifts[next].GetTimeRemaining() == 0;
        MainUIControlor.Live?.SetRedPoint(ShopRedPoint, ready);
    }

    /// <summary>
    /// Switches to tab dex, 1 to 3, filling a page just before it is shown; tab 1 needs no filling
    /// here because Refresh_Pur and Refresh_DayGift do it. Another number would hide all three
    /// pages.
    /// </summary>
    public void OnBtn(int dex)
    {
        scrollbar.VerticalPosition = 1;
        Node[] pages = [Layer1, Layer2, Layer3];
        if (dex == 3)
        {
            // Clearing the flag as well as the dot keeps the dot from returning on the next
            // opening.
            Config.SetFlag(ConfigFlag.MoonCardRed, false);
            Red3.SetActive(false);
            MoonCardUnit1.SetData();
            MoonCardUnit2.SetData();
        }
        else if (dex == 2)
        {
            SetTimeGiftData();
            SDKManager.LogEvent(SDKEVENT.shopshow);
            SDKManager.LogBrenLowEvent(SDKEVENT.act_topup_shop_pack_open);
        }
        // selectMarks needs an entry for each of the three pages, in the same order.
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == dex - 1);
            selectMarks[i].SetActive(i == dex - 1);
        }
        lastLayer = dex;
    }

    public override void GetText()
    {
        base.GetText();
        MoonCardIntroduce.Text = "MoonCardIntroduce".GetText();
        guide_text.Text = "ShoppingGuide".GetText();
        dim_title.Text = "ShoppingDiamonds".GetText();
        gold_title.Text = "ShoppingGold".GetText();
        Hunting_title.Text = "ShoppingHunting".GetText();
        Tower_title.Text = "试炼之塔_道具_试炼券".GetText();
        daygift_title.Text = "shopdaygift".GetText();
        btn1txt.Text = "btn1txt".GetText();
        btn2txt.Text = "btn2txt".GetText();
        btn3txt.Text = "btn3txt".GetText();
    }

    public void RefeshText() => GetText();

    public void OnMoonCardTips() =>
        CommonExplainPage._instance.OpenThisLayer("MoonCardLayerTipsTitle".GetText(), "MoonCardLayerTips".GetText());

    public void OpenGrowth()
    {
        Growth._instance.Return_TO_Growth();
        ClosethisLayer(false);
    }

    void RefreshAccountLevel()
    {
        var account = UserDataManager._instance;
        thisgrade.Text = $"{account.Level}";
        // At the top level there is no next level to aim for, so the bar is full and the table is
        // not asked.
        if (account.Level >= MaxAccountLevel)
        {
            (progress.Fill, thisgrade_pro.Text) = (1, "MAX");
            return;
        }
        // The experience in the next level's row is the goal: at level 5 with 50 of the 200 in row
        // 6, the text reads 50/200 and the bar fills to 0.25. The float keeps the fraction, and a
        // goal of 0 gives a full bar instead of a division by zero.
        var needed = (float)ReadUserData._instance.GetRoleDataByLevel(account.Level + 1).Exp;
        thisgrade_pro.Text = $"{(float)account.Exp}/{needed}";
        progress.Fill = needed > 0 ? account.Exp / needed : 1;
    }

    void RebuildGoods()
    {
        _listpurDiamonds = Rows(DiamondGoods);
        _listpurGold = Rows(GoldGoods);
        _listpurHunting = Rows(HuntingGoods);
        _listpurTower = Rows(TowerGoods);
        Fill(_listpurDiamonds, obj_purDiamonds, purDiamonds, trDiamonds);
        Fill(_listpurGold, obj_purpurGold, purGold, trGold);
        Fill(_listpurHunting, obj_putHunting, purHunting, trHunting);
        Fill(_listpurTower, obj_putTower, purTower, trTower);
    }

    List<ShopingStruct> Rows(int type) => [.. ShopingDataList.Values.Where(row => row.Type == type)];

    /// <summary>
    /// Makes cells as needed and binds them in row order. Surplus cells are not hidden, so it
    /// counts on a type's rows not becoming fewer while the screen exists.
    /// </summary>
    static void Fill(List<ShopingStruct> rows, List<ShopSetData> cells, Node template, Node parent)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (i >= cells.Count)
            {
                var cell = template.Copy(parent);
                cell.SetActive(true);
                cells.Add(cell.Require<ShopSetData>());
            }
            cells[i]._ShopSetData(rows[i]);
        }
    }

    static int Stage(string key) => Config.GuideStep.GetValueOrDefault(key, -1);
}
