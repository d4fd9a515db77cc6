namespace Mistharbor.Game;

/// <summary>The boss's handbook name and description.</summary>
[Layer(ExplorBossDesPop.TemplateName, canvas: 2, node: 1)]
public sealed class ExplorBossDesPop() : LayerCore<ExplorBossDesPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索限时挑战详情弹窗";

    public static ExplorBossDesPop _instence => Obtain();

    public required Button maskButton;
    public required Label bossName;
    public required Label bossDes;

    public void OpenThisLayer(MonsterBaseStruct data)
    {
        OpenLayer();
        bossName.Text = $"图鉴{data.Key}名称".GetText("图鉴名称");
        bossDes.Text = $"图鉴{data.Key}描述".GetText("图鉴描述");
    }

    public void CloseThisLayer() => CloseLayer();

    /// <summary>Kept for the template; the texts come with the opening.</summary>
    public void SetData() { }

    protected override void OnLayerCreate() => maskButton.Wire(CloseThisLayer);
}
