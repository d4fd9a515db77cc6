using Vyr;

namespace Mistharbor.Game;

/// <summary>The previous season of the normal board, as a list over the hub.</summary>
[Layer(TowerLastRankLayer.TemplateName, canvas: 3, node: 0)]
public sealed class TowerLastRankLayer() : Layer<TowerLastRankLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_上赛季排名";

    const int ShownRows = 15;

    public required Label TowerRankTitle;
    public required Label timeLeft;
    public required Label RankNum;
    public required Label RankName;
    public required Label RankLevel;
    public List<TowerRankUnit> towerRankUnits = [];
    public required Node towerRankParent;
    public required Button backToTop;
    public required TowerRankUnit myRank;
    public required LoopScrollRect LoopScrollRect;
    public required Button back;

    /// <summary>The previous season's ranking, which the normal ranking page hands over.</summary>
    public RankingInfo? rankingInfo;

    protected override void OnLayerCreate()
    {
        back.WireSmall(CloseThisLayer);
        backToTop.WireSmall(OnbackToTop);
    }

    public void OpenThisLayer()
    {
        LoopScrollRect.Init(0, rankingInfo?.userCount ?? 0, ShownRows);
        OpenLayer();
        Init();
        LoopScrollRect.SetValueBarIndex(0);
        TowerRankTitle.Text = "试炼之塔_常规排行榜_上一赛季".GetText();
        RankNum.Text = "试炼之塔_排行榜_排名".GetText();
        RankName.Text = "试炼之塔_排行榜_玩家名称".GetText();
        RankLevel.Text = "试炼之塔_排行榜_层数".GetText();
        timeLeft.Text = "试炼之塔_常规排行榜_赛季倒计时4".GetText();
    }

    public void Init()
    {
        if (rankingInfo is { } ranking)
            TowerRankUnit.SetUpList(this, LoopScrollRect, towerRankUnits, myRank, ranking, backToTop.Node);
    }

    public void OnbackToTop() => LoopScrollRect.SetValueBarIndex(0);

    public void CloseThisLayer() => CloseLayer();
}
