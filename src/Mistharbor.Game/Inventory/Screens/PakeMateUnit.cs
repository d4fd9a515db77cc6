namespace Mistharbor.Game;

/// <summary>A material stack's cell in the backpack; a tap shows its details.</summary>
public sealed class PakeMateUnit : Component
{
    public required Button bgButton;

    /// <summary>The rank frame; its children are the cell's decorations.</summary>
    public required Picture bgImage;
    public required Picture icon;
    public required Label numberText;
    public Node? viotPartic;
    public Node? godenPartic;
    public MaterialSaveData? data;

    protected override void OnCreate() => bgButton.WireFlat(OnBgButton);

    public void SetData(MaterialSaveData stack)
    {
        data = stack;
        foreach (var child in bgImage.Node.Children)
            child.SetActive(true);
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        numberText.Text = ToolControler.UnitConversion(stack.Number);
        icon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        bgImage.Sprite = GetUISprite.GetEquipBg(row.Rank);
        bgButton.Interactable = true;
        viotPartic?.SetActive(row.Rank == 4);
        godenPartic?.SetActive(row.Rank == 5);
    }

    public void SetNoData()
    {
        data = null;
        foreach (var child in bgImage.Node.Children)
            child.SetActive(false);
        bgImage.Sprite = GetUISprite.GetEquipBg(0);
        bgButton.Interactable = false;
        viotPartic?.SetActive(false);
        godenPartic?.SetActive(false);
    }

    public void SetNumberActive(bool active) => numberText.Node.SetActive(active);

    void OnBgButton()
    {
        if (data is { } stack)
            BackMatDesPop.Live?.OpenThisLayer(stack, false);
    }
}
