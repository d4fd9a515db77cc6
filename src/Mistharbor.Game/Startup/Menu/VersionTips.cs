namespace Mistharbor.Game;

/// <summary>What is new in this version: shown once, and not to a player who has only just begun.</summary>
[Layer(VersionTips.TemplateName, canvas: 3, node: 2)]
public sealed class VersionTips() : Layer<VersionTips>(LayerType.NoDesScale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "新版本提示";

    public required Node TipsUnit;
    public required Node TipsUnitParent;
    public required Button ConfirmBtn;

    readonly List<Node> Tips = [];

    public void OpenThisLayer()
    {
        var config = PlayerConfig._instance;
        if (!config.MarkOnce(ConfigFlag.IsShowVersionTips))
            return;
        if (!MapDataManager._instance.GetDataByID(MainUIControlor.mapUnLockExploreID)._is_unlock)
            return;
        OpenLayer();
        FixedText();
    }

    protected override void OnLayerCreate() => ConfirmBtn.Wire(CloseLayer);

    void FixedText()
    {
        Tips.ForEach(row => row.Destroy());
        Tips.Clear();
        foreach (var line in "VersionTipsUnit".GetText().Split('*'))
        {
            var row = TipsUnit.Copy(TipsUnitParent);
            row.SetActive(true);
            row.GetInChildren<Label>()!.Text = line;
            Tips.Add(row);
        }
    }
}
