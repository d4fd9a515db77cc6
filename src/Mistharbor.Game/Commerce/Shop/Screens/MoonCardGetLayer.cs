/*
 * Pays out the monthly cards' goods as a side effect of opening the screen: OpenThisLayer runs
 * Init, which clears the old cells, passes the small and then the big card to Claim, and saves the
 * card data once at the end. Claim both grants a reward and fills the cell that shows it, so
 * calling Init is a payout and not a mere redraw. The button just closes the screen.
 */
namespace Mistharbor.Game;

/// <summary>The monthly cards' daily claim: opening it grants the day's goods of every active card not yet claimed today.</summary>
[Layer(MoonCardGetLayer.TemplateName, canvas: 2, node: 2)]
public sealed class MoonCardGetLayer() : Layer<MoonCardGetLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "月卡获得弹窗";

    static readonly RewardSource CardSource = new(AddEquipWay.月卡, AddDimondType.月卡)
    {
        Gold = new FlowLabel("月卡", "月卡每日奖励获取金币"),
        Exp = new FlowLabel("月卡奖励", "月卡每日领取的奖励"),
    };

    public required Label Title;
    public required Button btn;
    public required Label btnText;
    public required Node getUnit;
    public required Node normalParent;
    public required Node superParent;
    public required Node normalTitleParent;
    public required Node superTitleParent;
    public required Label normalTitle;
    public required Label superTitle;
    public List<Node> allUnits = [];

    protected override void OnLayerCreate() => btn.Wire(CloseThisLayer);

    public void OpenThisLayer()
    {
        OpenLayer();
        Init();
        Title.Text = "ExplorConGet".GetText();
        btnText.Text = "ExplorAngleRecive".GetText();
        normalTitle.Text = "normalCardTitle".GetText();
        superTitle.Text = "superCardTitle".GetText();
    }

    public void CloseThisLayer() => CloseLayer();

    /// <summary>Grants and shows the day's goods of each card that is active and unclaimed today.</summary>
    public void Init()
    {
        // allUnits holds just the copies made by Claim, so clearing it spares the template and the
        // layout's own nodes.
        foreach (var unit in allUnits)
            unit.Destroy();
        allUnits.Clear();
        Claim(MonthlyCardDataManager.SmallCard, normalParent, normalTitleParent);
        Claim(MonthlyCardDataManager.BigCard, superParent, superTitleParent);
        MonthlyCardDataManager._instance.SaveData();
    }

    void Claim(int type, Node parent, Node titleRow)
    {
        // Hidden first, so that a card that is inactive or already claimed leaves neither its
        // cells nor its title on screen.
        parent.SetActive(false);
        titleRow.SetActive(false);
        var card = MonthlyCardDataManager._instance.GetDataByType(type);
        if (!card.GetIsActivety() || card.IsReciveDayReward())
            return;
        parent.SetActive(true);
        titleRow.SetActive(true);
        if (MonthlyCardDataManager._instance.GetMonthlyCardDayReward(type) is not { } rewards)
            return;
        foreach (var (rewardType, id, count) in rewards)
        {
            var unit = getUnit.Copy(parent);
            unit.SetActive(true);
            allUnits.Add(unit);
            // Types up to 14 pass, 15 to 199 and those above 200 are skipped, and 200 passes; a
            // type without a picture kind is skipped too. The test stands before GrantRow, so a
            // skipped reward is not granted.
            if (ShopLook.KindOf(rewardType) is not { } kind || rewardType is > 14 and not 200)
                continue;
            Rewards.GrantRow((RewardType)rewardType, id, count, CardSource);
            unit.Require<ExploreUniversalRewards>().SetData(kind, id, count);
        }
    }
}
