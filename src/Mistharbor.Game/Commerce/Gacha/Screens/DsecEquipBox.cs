/*
 * Fills a pop-up with a title and paired chest names and descriptions when the layer is created,
 * and closes it from either its button or its mask.
 */
namespace Mistharbor.Game;

/// <summary>The pop-up that explains the four qualities of equipment chests.</summary>
[Layer(DsecEquipBox.TemplateName, canvas: 2, node: 1)]
public sealed class DsecEquipBox() : LayerCore<DsecEquipBox>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "装备宝箱界面提示";

    public static DsecEquipBox _Getinstance => Obtain();

    public required Label title;
    public required List<Label> labels;
    public required List<Label> descriptions;
    public required Button Clostbut;
    public required Button mask;

    static readonly string[] LabelKeys = ["ZsEqBOX", "LsEqBox", "TZsEqBox", "JsEqBox"];

    public void OpenThisLayer() => OpenLayer();

    public void CloseThisLayer() => CloseLayer();

    public override void GetText()
    {
        title.Text = "EqBoxXq".GetText();
        // Stops at the shorter of the keys and the labels, so descriptions must be at least that
        // long. Text keys count from one: row 0 reads EqBoxXq01, row 3 reads EqBoxXq04.
        for (var i = 0; i < LabelKeys.Length && i < labels.Count; i++)
        {
            labels[i].Text = LabelKeys[i].GetText();
            descriptions[i].Text = $"EqBoxXq0{i + 1}".GetText();
        }
        base.GetText();
    }

    protected override void OnLayerCreate()
    {
        Clostbut.Wire(CloseThisLayer);
        mask.WireFlat(CloseThisLayer);
        GetText();
    }
}
