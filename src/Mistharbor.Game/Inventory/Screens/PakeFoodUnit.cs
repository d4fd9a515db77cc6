namespace Mistharbor.Game;

/// <summary>A food stack's cell: the backpack's, the energy refill's and the pre-fight food's.</summary>
public sealed class PakeFoodUnit : Component
{
    public required Button bgButton;

    /// <summary>The rank frame; its children are the cell's decorations.</summary>
    public required Picture bgImage;
    public required Picture icon;
    public required Label numberText;

    /// <summary>The shine of ranks 4 and 5.</summary>
    public Node? viotPartic;
    public Node? godenPartic;
    public FoodOneData? foodOneData;

    /// <summary>Replaces the tap's usual action, the food's details.</summary>
    public Action? callBack;

    protected override void OnCreate() => bgButton.WireFlat(OnBgButton);

    public void SetData(FoodOneData stack)
    {
        foodOneData = stack;
        callBack = null;
        ShowDecorations(true);
        var row = ReadFoodData._instance.GetDataByID(stack.ID);
        numberText.Text = ToolControler.UnitConversion(stack.Number);
        bgImage.Sprite = GetUISprite.GetEquipBg(row.Rank);
        icon.Sprite = GetUISprite.GetFoodSpBuyID(row.Icon);
        bgButton.Interactable = true;
        viotPartic?.SetActive(row.Rank == 4);
        godenPartic?.SetActive(row.Rank == 5);
    }

    public void SetNoData()
    {
        foodOneData = null;
        callBack = null;
        ShowDecorations(false);
        bgImage.Sprite = GetUISprite.GetEquipBg(0);
        bgButton.Interactable = false;
        viotPartic?.SetActive(false);
        godenPartic?.SetActive(false);
    }

    /// <summary>Sets the tap's action; <see cref="SetData"/> clears it, so call this after.</summary>
    public void AddButtonCallBack(Action action)
    {
        callBack = action;
        bgButton.Interactable = true;
        bgButton.Wire(OnBgButton, ButtonDown.Scale, ToolControler.ButtonMusicSoun.ButtonSmall);
    }

    void OnBgButton()
    {
        if (callBack is not null)
            callBack();
        else if (foodOneData is { } stack)
            BackFoodDesPop._instance.OpenThisLayer(stack, true);
    }

    void ShowDecorations(bool shown)
    {
        foreach (var child in bgImage.Node.Children)
            child.SetActive(shown);
    }
}
