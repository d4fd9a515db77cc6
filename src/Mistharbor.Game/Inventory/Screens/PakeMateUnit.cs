/*
 * Keeps the stack last given to SetData, so that a tap opens that stack's details until SetNoData
 * drops it.
 */
namespace Mistharbor.Game;

/// <summary>A material stack's cell in the backpack; a tap shows its details.</summary>
public sealed class PakeMateUnit : StackCell
{
    public MaterialSaveData? data;

    protected override void OnCreate() => bgButton.WireFlat(OnBgButton);

    public void SetData(MaterialSaveData stack)
    {
        data = stack;
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        ShowStack(stack.Number, row.Rank, GetUISprite.GetMatSpBuyID(row.Icon));
    }

    public void SetNoData()
    {
        data = null;
        ShowEmpty();
    }

    public void SetNumberActive(bool active) => numberText.Node.SetActive(active);

    /// <summary>
    /// A tap does nothing on an emptied cell, or while BackMatDesPop.Live is null.
    /// </summary>
    void OnBgButton()
    {
        if (data is { } stack)
            BackMatDesPop.Live?.OpenThisLayer(stack, false);
    }
}
