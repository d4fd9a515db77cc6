namespace Mistharbor.Game;

/// <summary>One bracket of the season's rank rewards: its ranks and what they pay.</summary>
public sealed class TowerRankRewardUnit : Component
{
    public required Label title;
    public required Node giftUnit;
    public required Node giftParent;
    public List<ExploreUniversalRewards> giftList = [];

    /// <summary>Shows a bracket; rewards that have no cell are left out.</summary>
    public void SetData(string ranks, IEnumerable<(int Type, int Id, int Count)> rewards)
    {
        foreach (var cell in giftList)
            cell.Node.Destroy();
        giftList.Clear();
        title.Text = string.Format("试炼之塔_排名奖励_名次".GetText(), ranks);
        foreach (var (type, id, count) in rewards)
        {
            if (TowerSeasonPop.ChangeType(type, forPreview: true) is not { } kind)
                continue;
            var node = giftUnit.Copy(giftParent);
            node.SetActive(true);
            var cell = node.Require<ExploreUniversalRewards>();
            cell.SetButtonInter(true);
            cell.SetData(kind, id, count);
            giftList.Add(cell);
        }
    }
}
