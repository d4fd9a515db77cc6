using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// Keeps a ranking's pins right as its list scrolls: the player's own row shows while the list's row of the same rank
/// is out of view, and the way back to the top while a list of entries is scrolled down from its first.
/// </summary>
public sealed class OwnRowPin : Component
{
    TowerRankUnit? ownRow;
    RankingInfo? ranking;
    Node? toTop;

    public void Pin(TowerRankUnit row, RankingInfo shown, Node? backToTop) =>
        (ownRow, ranking, toTop) = (row, shown, backToTop);

    protected override void OnUpdate()
    {
        if (ownRow is null || ranking is null || !ownRow.Exists())
            return;
        var list = Node.Require<LoopScrollRect>();
        Show(ownRow.Node, TowerRankUnit.IsListed(ranking) && !list.Shows(ranking.rank - 1));
        if (toTop is not null && toTop.Exists())
            Show(toTop, list.Cells.Any() && !list.Shows(0));
    }

    static void Show(Node node, bool shown)
    {
        if (node.Active != shown)
            node.SetActive(shown);
    }
}
