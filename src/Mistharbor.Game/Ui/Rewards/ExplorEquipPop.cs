/*
 * Previews one item of equipment: its name, its icon in a quality frame, its stars and the range
 * of its first fixed attribute. OpenThistLayer opens the layer and then hands the table row to
 * SetData, which fills in the widgets. The close button and the mask both lead to CloseThisLayer.
 */
namespace Mistharbor.Game;

/// <summary>Previews equipment that has not been made yet, from its table row.</summary>
[Layer(ExplorEquipPop.TemplateName, canvas: 3, node: 2)]
public sealed class ExplorEquipPop() : LayerCore<ExplorEquipPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "没生成装备查看界面";

    public static ExplorEquipPop GetInstance => Obtain();

    public required Button MaskButton;
    public required Button closeButton;
    public required Label equpName;
    public required Picture equipBg;
    public required Picture equipIcon;

    /// <summary>The unlit stars.</summary>
    public required List<Picture> startList;
    public required Picture attributIamge;
    public required Label attributNumber;

    public void OpenThistLayer(RoleEqStruct equipData)
    {
        OpenLayer();
        SetData(equipData);
    }

    public void CloseThisLayer() => CloseLayer();

    public void SetData(RoleEqStruct equipData)
    {
        var look = RewardLook.Equipment(equipData);
        equpName.Text = RewardLook.NameOf(ExplorPopType.Equip, equipData.ID, 1);
        (equipIcon.Sprite, equipBg.Sprite) = (look.Icon, GetUISprite.GetEquipBg(look.Quality));
        // Turns on one star per point of quality, so quality 3 shows indexes 0 to 2; naval
        // equipment shows none.
        foreach (var (index, star) in startList.Index())
            star.Node.SetActive(index < look.Quality && !GameRecored.IsNavalEquip(equipData.ID));

        // Reads the first entry alone, so the row must have at least one fixed attribute.
        var (attribute, min, max) = equipData._fixed_list[0];
        attributIamge.Sprite = GetUISprite.GetEquipAttribute(attribute);
        attributNumber.Text = $"{Describe(min)} ～ {Describe(max)}";

        string Describe(float value) => Figures.Attribute((EqAttribute)attribute, value);
    }

    protected override void OnLayerCreate()
    {
        closeButton.Wire(CloseThisLayer);
        MaskButton.WireFlat(CloseThisLayer);
    }
}
