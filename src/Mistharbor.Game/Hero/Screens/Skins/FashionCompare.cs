namespace Mistharbor.Game;

/// <summary>Shows the worn fashion beside another one, to wear or try on.</summary>
[Layer(FashionCompare.TemplateName, canvas: 3, node: 1)]
public sealed class FashionCompare() : Layer<FashionCompare>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "时装对比界面";

    public required Button back;
    public required Node fashionUnit;
    public required Node fashionParent;
    public readonly List<FashionUnit> fashionUnits = [];

    public void OpenThisLayer(int id)
    {
        OpenLayer();
        Init(id);
    }

    public void CloseThisLayer() => CloseLayer();

    public void Init(int id)
    {
        foreach (var old in fashionUnits)
            old.Node.Destroy();
        fashionUnits.Clear();
        var worn = RoleFashionManager._instance.WornFashion;
        if (worn != 0 && worn != id)
            Add(worn);
        Add(id);
    }

    protected override void OnLayerCreate() => back.WireSmall(CloseThisLayer);

    void Add(int id)
    {
        var unit = fashionUnit.Copy(fashionParent).Require<FashionUnit>();
        unit.Node.SetActive(true);
        unit.setData(id);
        fashionUnits.Add(unit);
    }
}
