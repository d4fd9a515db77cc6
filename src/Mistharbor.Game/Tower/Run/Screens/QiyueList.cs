namespace Mistharbor.Game;

/// <summary>Contracts in two columns: those that make the trial harder, and those that support the hero.</summary>
public sealed class QiyueList : Component
{
    public required QiyueItem pre_qiyueItem;
    public required Node shilianParent;
    public List<QiyueItem> shilianList = [];
    public required Node zhiyuanParent;
    public List<QiyueItem> zhiyuanList = [];
    public required Label txt_shilian;
    public required Label txt_zhiyuan;
    public required Node go_empty1;
    public required Node go_empty2;
    public required Label txt_empty1;
    public required Label txt_empty2;
    public SizeFitter? content;
    public ScrollBar? Scrollbar;

    /// <summary>Splits contract ids by their kind, each column in the order given.</summary>
    public static (List<int> Hindering, List<int> Supporting) Split(IEnumerable<int> ids)
    {
        var rows = ReadTowerBuffData._instance;
        var hindering = ids.Where(id => rows.GetDataByID(id).BuffType == 0).ToList();
        return (hindering, [.. ids.Where(id => rows.GetDataByID(id).BuffType != 0)]);
    }

    public void SetData(List<int> upList, List<int> downList)
    {
        Fill(shilianParent, shilianList, upList);
        Fill(zhiyuanParent, zhiyuanList, downList);
        go_empty1.SetActive(false);
        go_empty2.SetActive(false);
        txt_shilian.GetText("试炼之塔_契约详情_标题1");
        txt_zhiyuan.GetText("试炼之塔_契约详情_标题2");
        txt_empty1.GetText("NoneTowerBuffSkill");
        txt_empty2.GetText("NoneTowerBuffSkill");
    }

    /// <summary>
    /// Marks each column that holds no contract with the "none" line, so that a run's own panel never shows a bare
    /// heading. The pop-up over the contract choice leaves both markers hidden.
    /// </summary>
    public void MarkEmptyColumns()
    {
        go_empty1.SetActive(shilianList.Count == 0);
        go_empty2.SetActive(zhiyuanList.Count == 0);
    }

    void Fill(Node parent, List<QiyueItem> cards, List<int> ids)
    {
        foreach (var card in cards)
            card.Node.Destroy();
        cards.Clear();
        for (var i = 0; i < ids.Count; i++)
        {
            var card = pre_qiyueItem.Node.Copy(parent).Require<QiyueItem>();
            card.Node.SetActive(true);
            card.SetData(ids[i]);
            if (card.colors.Count > 0)
                card.img_bg.Color = card.colors[i % card.colors.Count].GetColor();
            cards.Add(card);
        }
    }
}
