namespace Mistharbor.Game;

/// <summary>"Exchange materials": the peddler met while exploring, who trades goods for materials or food.</summary>
[Layer(ExplorExchangeMat.TemplateName, canvas: 1, node: 1)]
public sealed class ExplorExchangeMat : TraderPopup<ExplorExchangeMat>
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索交换材料";

    public required Label title;
    public required Label desText;
    public List<ExchagneMatUnit> _exchangeUnit = [];
    public Dictionary<int, bool> reciveList = [];

    public override void SetData()
    {
        var offers = Math.Min(_reward_list.Count, _price_list.Count);
        for (var i = 0; i < Math.Min(offers, _exchangeUnit.Count); i++)
        {
            var cell = _exchangeUnit[i];
            cell.Node.SetActive(true);
            cell.SetData(_reward_list[i], _price_list[i], i);
            if (IsSold(i))
                cell.ShowSold();
        }
    }

    public void SetReciveDic(int dex) => reciveList[dex] = true;

    /// <summary>Refills the offers, as after a trade.</summary>
    public void OnExchangeButton() => SetData();

    public override void GetText()
    {
        base.GetText();
        title.Text = "ExplorExchangeTitle".GetText();
        desText.Text = "ExplorExchangeDes".GetText();
        cancelButtonText.Text = "GetRidPeddler".GetText();
    }

    protected override void ResetBought() => reciveList = Enumerable.Range(0, 6).ToDictionary(i => i, _ => false);

    protected override void MarkBought(int index) => SetReciveDic(index);

    protected override void OnLayerCreate()
    {
        base.OnLayerCreate();
        foreach (var cell in _exchangeUnit)
            cell.exchangeButton.Wire(() => Trade(cell));
    }

    /// <summary>Trades an offer; a price no longer owned changes nothing.</summary>
    void Trade(ExchagneMatUnit cell)
    {
        if (!cell.Pay())
        {
            SetData();
            return;
        }
        Sold(cell.dex, Grant(cell.getWard.Type, cell.getWard.Id, cell.getWard.Count));
    }
}
