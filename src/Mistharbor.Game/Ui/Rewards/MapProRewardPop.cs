/*
 * Lists the rewards of a threshold in a fixed set of rows, under a title that carries the progress
 * figure. Each OpenThisLayer overload opens the layer and then has Fill write the title and rows,
 * passing a lambda that picks the row's SetData overload for its kind of list. The mask and the
 * close button both close the layer.
 */
namespace Mistharbor.Game;

/// <summary>Previews what a progress threshold will give. It grants nothing, and is as tall as its rows.</summary>
[Layer(MapProRewardPop.TemplateName, canvas: 2, node: 2)]
public sealed class MapProRewardPop() : LayerCore<MapProRewardPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索进度奖励一栏";

    public static MapProRewardPop _instence => Obtain();

    public required Button mask;
    public required Button closeButton;
    public required Label title;
    public required List<MapProPopUnit> proUnit;

    public void OpenThisLayer(IReadOnlyList<ProReward> proRewardList, int pro)
    {
        OpenLayer();
        SetData(proRewardList, pro);
    }

    public void OpenThisLayer(IReadOnlyList<(ExplorPopType Type, int Id, long Count)> rewardList, int pro)
    {
        OpenLayer();
        Fill(rewardList, pro, (row, reward) => row.SetData(reward));
    }

    public void SetData(IReadOnlyList<ProReward> proRewardList, int pro) =>
        Fill(proRewardList, pro, (row, reward) => row.SetData(reward));

    public void CloseThisLayer() => CloseLayer();

    protected override void OnLayerCreate()
    {
        mask.WireFlat(CloseThisLayer);
        closeButton.Wire(CloseThisLayer);
    }

    void Fill<T>(IReadOnlyList<T> rewards, int progress, Action<MapProPopUnit, T> show)
    {
        title.Text = "MapProReward".GetText() + ToolControler.TextColor("FEFF49", $"[{progress}]");
        // The rows set the limit: with 2 rewards and 5 rows, the last three are switched off, and
        // rewards beyond the last row are not shown.
        foreach (var (index, row) in proUnit.Index())
        {
            row.Node.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                show(row, rewards[index]);
        }
    }
}
