namespace Mistharbor.Game;

/// <summary>The boss's handbook name and description, in a bubble over the boss on its challenge.</summary>
[Layer(ExplorBossDesPop.TemplateName, canvas: 2, node: 1)]
public sealed class ExplorBossDesPop() : LayerCore<ExplorBossDesPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索限时挑战详情弹窗";

    public static ExplorBossDesPop _instence => Obtain();

    public required Button maskButton;
    public required Label bossName;
    public required Label bossDes;

    /// <summary>The bubble that holds the words, its foot at its pivot; it stands over the challenge's boss name.</summary>
    public Node? tip;

    /// <summary>The room, in pixels, between the bubble's tail and the words it points at.</summary>
    const float TipGap = 32;

    public void OpenThisLayer(MonsterBaseStruct data)
    {
        // Placed before the opening, while the body stands at its full size.
        PlaceTip();
        OpenLayer();
        bossName.Text = $"图鉴{data.Key}名称".GetText("图鉴名称");
        bossDes.Text = $"图鉴{data.Key}描述".GetText("图鉴描述");
    }

    /// <summary>Stands the bubble on the challenge's name row, or on its countdown where that shows above it.</summary>
    void PlaceTip()
    {
        if (tip is null || ExplorLimitChanllenge.Live is not { } challenge || !ExplorLimitChanllenge.IsShown)
            return;
        var row = challenge.desButton.Node.Parent!.Rect().ScreenRect;
        var top = challenge.countTimeText.Node.ActiveInHierarchy
            ? MathF.Max(row.Max.Y, challenge.countTimeText.Rect.ScreenRect.Max.Y)
            : row.Max.Y;
        tip.Position = new(row.Center.X, top + TipGap, tip.Position.Z);
    }

    public void CloseThisLayer() => CloseLayer();

    /// <summary>Kept for the template; the texts come with the opening.</summary>
    public void SetData() { }

    protected override void OnLayerCreate() => maskButton.Wire(CloseThisLayer);
}
