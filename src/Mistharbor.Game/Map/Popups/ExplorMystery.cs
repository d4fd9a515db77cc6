/*
 * Sells a travelling merchant's goods for gold. SetData pairs the inherited reward and price lists
 * by index, one pair to a cell, and marks again those already sold. A tap on a cell runs Buy,
 * which grants the goods, takes the gold and reports the sale to the base class by the cell's
 * index.
 */
namespace Mistharbor.Game;

/// <summary>"Mystery": the merchant met while exploring, who sells goods for gold.</summary>
[Layer(ExplorMystery.TemplateName, canvas: 1, node: 1)]
public sealed class ExplorMystery : TraderPopup<ExplorMystery>
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索神秘商店";

    const string Label = "探索商店";
    static readonly FlowLabel Spending = new(Label, "探索遇到商人，交换物品花费的金币");

    public required Label title;
    public required Label des;
    public List<ExchangeMysUnit> rewardUnitList = [];
    public Dictionary<int, bool> reciveDic = [];

    public override void SetData()
    {
        if (_reward_list is null || _price_list is null)
        {
            Log.Error(
                _reward_list is null ? "ExplorMystery脚本的_reward_list是空" : "ExplorMystery脚本的_price_list是空"
            );
            return;
        }
        // An offer needs both a reward and a price: 4 rewards with 3 prices give 3 offers, and the
        // cells from index 3 on are hidden.
        var offers = Math.Min(_reward_list.Count, _price_list.Count);
        for (var i = 0; i < rewardUnitList.Count; i++)
        {
            var cell = rewardUnitList[i];
            cell.Node.SetActive(i < offers);
            if (i >= offers)
                continue;
            cell.SetData(_reward_list[i], _price_list[i], i);
            if (IsSold(i))
                cell.ShowSold();
        }
    }

    /// <summary>
    /// The indexer adds a missing key, so an index beyond the six prepared by ResetBought does not
    /// throw.
    /// </summary>
    public void SetReciveDic(int index) => reciveDic[index] = true;

    public override void GetText()
    {
        base.GetText();
        title.Text = "ExplorMysteryTitle".GetText();
        des.Text = "ExplorMysteryDes".GetText();
        cancelButtonText.Text = "GetRidMerchants".GetText();
    }

    protected override void ResetBought() => reciveDic = Enumerable.Range(0, 6).ToDictionary(i => i, _ => false);

    protected override void OnOpened() => TaskDataManager._instance.CompleteTask(TaskType.MerchantAppearances, 1, true);

    protected override void MarkBought(int index) => SetReciveDic(index);

    protected override void OnLayerCreate()
    {
        base.OnLayerCreate();
        // Each handler captures its own cell and reads the offer at the tap, so refilling the
        // cells needs no new wiring.
        foreach (var cell in rewardUnitList)
            cell.exchangeButton.Wire(() => Buy(cell));
    }

    /// <summary>Sells an offer for gold; short of gold, only the tip shows.</summary>
    void Buy(ExchangeMysUnit cell)
    {
        var wallet = CurrencyDataManager._instance;
        if (wallet.Gold < cell.useNumner)
        {
            // The callback runs Buy again from the top, so the balance is checked anew before
            // anything is granted.
            Singleton<PublicTipsPop>.Current?.OpenThisLayer(null, () => Buy(cell), cell.useNumner, TipPopType.Gold);
            return;
        }
        var rewards = Grant(cell.getWard.Type, cell.getWard.Id, cell.getWard.Count);
        wallet.ConsumeGold(cell.useNumner);
        FlowLog.GoldSpent(Spending, cell.useNumner);
        Sold(cell.dex, rewards);
    }
}
