namespace Mistharbor.Game;

/// <summary>The eight items that the hero wears, one cell per slot, to compare with a recipe.</summary>
[Layer(LocalEquipPop.TemplateName, canvas: 3, node: 0)]
public sealed class LocalEquipPop() : LayerCore<LocalEquipPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "当前装备查看小弹窗";

    public static LocalEquipPop GetInstance => Obtain();

    /// <summary>The slot of each cell, in the cells' order.</summary>
    public static readonly EqLocation[] CellSlots = EquipSlots.HeroOrder;

    public required Node showHideLayer;
    public required Button maskButton;
    public required Button closeButton;
    public required Label title;
    public List<EquipUnit> equipUnitList = [];
    public readonly Dictionary<EqLocation, EquipUnit> equipDic = [];

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, maskButton.Picture);
        foreach (var (i, cell) in equipUnitList.Index())
        {
            equipDic[CellSlots[i]] = cell;
            ToolControler.AddButtonScaleAndLiget(
                cell.gb,
                ButtonDown.ScaleAndLiget,
                music: ToolControler.ButtonMusicSoun.ButtonSmall
            );
        }
        maskButton.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
        GetText();
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "SmithLoaclEquipPopTitle".GetText();
    }

    public void OpenThisLayer()
    {
        OpenLayer();
        SetData();
    }

    public void SetData()
    {
        var worn = RoleDataManager._instance.Equipped;
        foreach (var (slot, cell) in equipDic)
        {
            if (worn.TryGetValue(slot, out var onceId) && RoleEqDataManager._instance.Find(onceId) is { } item)
            {
                cell.SetData(item);
                cell.SetButtonIn(true);
                cell.SetIsEquip(false);
                cell.SetButtonListener(() => ShowPiece(onceId));
            }
            else
            {
                cell.SetNoData();
                cell.SetButtonIn(false);
                cell.SetButtonListener(null);
                cell.SetNoEqIcon(true, slot);
                cell.SetBgNoEqIcon();
            }
        }
    }

    /// <summary>A worn piece's card takes the panel's place rather than stacking over it; the panel comes back after.</summary>
    void ShowPiece(string onceId)
    {
        showHideLayer.SetActive(false);
        EquipOneDesPop.GetInstence.OpenThisLayer(onceId, closed: ComeBack);
    }

    void ComeBack()
    {
        if (isOpen && !IsClosing)
            showHideLayer.SetActive(true);
    }

    public void CloseThisLayer() => CloseLayer();
}
