namespace Mistharbor.Game;

/// <summary>A material cell of the sacrifice page: a stack that gives fifty at a tap to the sacrifice slots.</summary>
public sealed class MaterialSetData : Component
{
    public required Picture icon;
    public required Picture qualityBg;
    public required Label materialnumber;

    /// <summary>Shown while some of this material is chosen.</summary>
    public required Node increase;
    public required Button changBut;
    public Node? viotPartic;
    public Node? godenPartic;
    public MaterialSaveData? _data;
    public int MatNumbr;

    /// <summary>What is still available to choose.</summary>
    public int NowNumber;

    protected override void OnCreate() => changBut.WireFlat(() => SacrificeLayer.Live?.AddFrom(this));

    public void SetData(MaterialSaveData stack)
    {
        _data = stack;
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        icon.Node.SetActive(true);
        materialnumber.Node.SetActive(true);
        icon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        qualityBg.Sprite = GetUISprite.GetEquipBg(row.Rank);
        viotPartic?.SetActive(row.Rank == 4);
        godenPartic?.SetActive(row.Rank == 5);
        increase.SetActive(false);
        NowNumber = stack.Number;
        materialnumber.Text = Figures.Amount(NowNumber);
    }

    public void SetNoData()
    {
        _data = null;
        qualityBg.Sprite = GetUISprite.GetEquipBg(0);
        icon.Node.SetActive(false);
        materialnumber.Node.SetActive(false);
        increase.SetActive(false);
        viotPartic?.SetActive(false);
        godenPartic?.SetActive(false);
    }

    /// <summary>Shows what is left, with a pulse when some is chosen.</summary>
    public void ShowLeft()
    {
        if (_data is { } stack && NowNumber != stack.Number)
            _SetMaterialData.Pulse(materialnumber.Node, 1.25f);
        materialnumber.Text = Figures.Amount(NowNumber);
    }
}
