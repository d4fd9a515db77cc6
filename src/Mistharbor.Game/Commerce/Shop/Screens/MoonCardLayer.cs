namespace Mistharbor.Game;

/// <summary>What a monthly card gives: at once, every day, and in all over its thirty days.</summary>
[Layer(MoonCardLayer.TemplateName, canvas: 3, node: 2)]
public sealed class MoonCardLayer() : Layer<MoonCardLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "月卡界面";

    const int CardDays = 30;

    public required Button mask;
    public required Button closeButton;
    public required Node upObj;
    public required Node downObj;
    public required List<Label> upTexts;
    public required List<Label> downTexts;

    /// <summary>The ribbon, which names the card shown.</summary>
    public Label? title;

    /// <summary>
    /// Where each card's goods go, as copies of <see cref="rewardCell"/>: those given at once, every day, and in
    /// all over the card's days.
    /// </summary>
    public List<Node> upCells = [];
    public List<Node> downCells = [];
    public Node? rewardCell;

    /// <summary>1 the big card, 0 the small one.</summary>
    public int CardType;

    protected override void OnLayerCreate()
    {
        mask.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
    }

    public void OpenThisLayer(int layer)
    {
        CardType = layer;
        GetText();
        OpenLayer();
        Init();
    }

    public void Init()
    {
        if (CardType is not (0 or 1))
            return;
        upObj.SetActive(CardType == 1);
        downObj.SetActive(CardType == 0);
    }

    public void CloseThisLayer() => CloseLayer();

    public override void GetText()
    {
        base.GetText();
        Fill(upTexts, upCells, "MonthCardTitleUp", MonthlyCardDataManager.BigCard);
        Fill(downTexts, downCells, "MonthCardTitleDown", MonthlyCardDataManager.SmallCard);
        title?.Text = (CardType == 1 ? "MonthCardTitleUp" : "MonthCardTitleDown").GetText();
    }

    void Fill(List<Label> texts, List<Node> cells, string titleKey, int cardType)
    {
        string[] lines =
        [
            titleKey.GetText(),
            "MonthCardEffectTime".GetText(),
            "MoonCardGetImd".GetText(),
            "MonthCardDayGetReward".GetText(),
            "Bpday".GetText().Replace("{0}", $"{CardDays}"),
            "MonthCardAllReward".GetText(),
        ];
        foreach (var (i, text) in texts.Index())
            text.Text = lines.ElementAtOrDefault(i) ?? "";

        var row = ReadMonthlyCardData._instance.GetDataBuyType(cardType);
        List<(int type, int id, int number)>[] goods =
        [
            row.BuyRewardList,
            row.DayRewardList,
            InAll(row.BuyRewardList.Concat(row.DayRewardList.Select(r => (r.type, r.id, r.number * CardDays)))),
        ];
        foreach (var (i, parent) in cells.Index())
            MoonCardUnitNew.ShowRewards(parent, rewardCell, goods.ElementAtOrDefault(i) ?? []);
    }

    /// <summary>The goods of the card's days together, one cell for each kind of good.</summary>
    static List<(int type, int id, int number)> InAll(IEnumerable<(int type, int id, int number)> rewards) =>
        [
            .. rewards
                .GroupBy(reward => (reward.type, reward.id))
                .Select(kind => (kind.Key.type, kind.Key.id, kind.Sum(reward => reward.number))),
        ];
}
