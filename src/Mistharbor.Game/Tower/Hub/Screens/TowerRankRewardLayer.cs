using Vyr;

namespace Mistharbor.Game;

/// <summary>What each bracket of ranks earns at the end of a season, and the player's current rank.</summary>
[Layer(TowerRankRewardLayer.TemplateName, canvas: 3, node: 0)]
public sealed class TowerRankRewardLayer() : Layer<TowerRankRewardLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_查看赛季奖励";

    static readonly string[] Brackets = ["1", "2", "3", "4~10", "11~100"];

    public required Label Title;
    public required Label myRank;
    public required Button back;
    public required List<TowerRankRewardUnit> towerRankRewardUnits;
    public RankingInfo? rankingInfo;

    /// <summary>1 the normal board, 2 the activity board.</summary>
    public int type = 1;

    protected override void OnLayerCreate() => back.WireSmall(CloseLayer);

    public void OpenThisLayer(RankingInfo? ranking, int type)
    {
        (rankingInfo, this.type) = (ranking, type);
        OpenLayer();
        Init();
        Title.Text = "试炼之塔_排名奖励_标题".GetText();
        myRank.Text = string.Format(
            "试炼之塔_排名奖励_当前名次".GetText(),
            ranking is { rank: > 0 } ranked ? $"{ranked.rank}" : "100+"
        );
    }

    void Init()
    {
        var table = ReadTowerSeasonData._instance;
        var row =
            type == TowerMode.Activity
                ? table.GetDataByType(TowerMode.Activity)
                : table.GetDataBySeason(TowerSeasonManager._instance.LocalSeason);
        List<(int, int, int)>[] lists =
        [
            row._reward_1_list,
            row._reward_2_list,
            row._reward_3_list,
            row._reward_4_list,
            row._reward_5_list,
        ];
        foreach (var (index, unit) in towerRankRewardUnits.Index())
            unit.SetData(Brackets[index], lists[index]);
    }
}
