namespace Mistharbor.Game;

/// <summary>A food stack's cell: the backpack's, the energy refill's and the pre-fight food's.</summary>
public sealed class PakeFoodUnit : StackCell
{
    public FoodOneData? foodOneData;

    /// <summary>Replaces the tap's usual action, the food's details.</summary>
    public Action? callBack;

    protected override void OnCreate() => bgButton.WireFlat(OnBgButton);

    public void SetData(FoodOneData stack)
    {
        foodOneData = stack;
        callBack = null;
        var row = ReadFoodData._instance.GetDataByID(stack.ID);
        ShowStack(stack.Number, row.Rank, GetUISprite.GetFoodSpBuyID(row.Icon));
    }

    public void SetNoData()
    {
        foodOneData = null;
        callBack = null;
        ShowEmpty();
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
            BackFoodDesPop._instence.OpenThisLayer(stack, true);
    }
}
