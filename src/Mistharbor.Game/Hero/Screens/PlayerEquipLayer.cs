namespace Mistharbor.Game;

/// <summary>
/// The equipment page of the hero screen: the eight worn slots, the hero's totals, and a warehouse of every item not
/// worn, which eight tabs filter by slot.
/// </summary>
public sealed class PlayerEquipLayer : Component
{
    const float TopOfList = 0.99999f;
    const float TipDelay = 0.3f;

    /// <summary>The slots in the order of the cells and tabs.</summary>
    public static readonly EqLocation[] SlotOrder = EquipSlots.SuitOrder;

    public static PlayerEquipLayer? Live => Singleton<PlayerEquipLayer>.Current;
    public static PlayerEquipLayer _instence => Singleton<PlayerEquipLayer>.Required;

    public required List<EquipUnit> equipUnitList;
    public readonly OrderedDictionary<EqLocation, EquipUnit> equipDic = [];
    public readonly List<EqLocation> equipTypList = [];

    /// <summary>The eight filter tabs, with their pictures.</summary>
    public required List<Button> pageImageList;
    public required List<Picture> pagePictureList;

    /// <summary>The selected tab; -1 for all slots.</summary>
    public int equipTypeIndex = -1;
    public required Node equipWareUnitParent;
    public required Node equipUnit;
    public required RecyclingGrid equipWareGrid;

    /// <summary>The warehouse cells that show an item now, in the order of their items; only those near the view have one.</summary>
    public List<EquipUnit> equipWareUnitList =>
        [
            .. equipWareGrid
                .Bound.Where(pair => pair.Index < wareItems.Count)
                .Select(pair => pair.Cell.Require<EquipUnit>()),
        ];

    public required ScrollView scrolBar;
    public required Label hpText;
    public required Label attakeText;
    public required Label shieldText;
    public required Label critText;
    public required Label physicalPowerText;
    public required Label rangeText;
    public required Label missText;
    public required Label critHurtText;
    public required Label resistanceText;
    public required Button skillButton;
    public required Label skillText;

    List<EqData> wareItems = [];

    // The warehouse keeps room for the longest list it has shown, and leaves the slots past the end empty.
    int wareSlots;

    static RoleDataManager Hero => RoleDataManager._instance;

    protected override void OnCreate()
    {
        Singleton<PlayerEquipLayer>.Current = this;
        equipDic.Clear();
        equipTypList.Clear();
        foreach (var (i, slot) in SlotOrder.Index())
        {
            equipDic[slot] = equipUnitList[i];
            equipTypList.Add(slot);
        }
        skillButton.WireSmall(OnSkillButton);
        foreach (var (i, tab) in pageImageList.Index())
            tab.WireTab(() => OnClassButton(i));
    }

    protected override void OnDestroy()
    {
        if (Singleton<PlayerEquipLayer>.Current == this)
            Singleton<PlayerEquipLayer>.Current = null;
    }

    /// <summary>Shows the totals, the slots and the unfiltered warehouse.</summary>
    public void OpenThisLayer()
    {
        equipTypeIndex = -1;
        SetDataEquipAdd();
        SetDataLocalEquip();
        OnClassButton(-1);
    }

    public void SetData()
    {
        SetDataEquipAdd();
        SetDataLocalEquip();
    }

    /// <summary>The hero's nine totals.</summary>
    public void SetDataEquipAdd()
    {
        var totals = Hero.GetRoleData(1, 1);
        hpText.Text = Figures.Stat(totals.HP);
        attakeText.Text = Figures.Stat(totals.Attack);
        shieldText.Text = Figures.Stat(totals.Defense);
        critText.Text = Figures.PerMille(totals.CritRate);
        physicalPowerText.Text = Figures.Stat(totals.Action_Max);
        rangeText.Text = Figures.Stat(totals.Attack_Range);
        missText.Text = Figures.Stat(totals.EvasionRate);
        critHurtText.Text = Figures.PerMille(totals.CriticalDamage);
        resistanceText.Text = Figures.Stat(totals.Resist);
    }

    /// <summary>The worn slots: a worn item opens its comparison with a take-off button, an empty slot filters.</summary>
    public void SetDataLocalEquip()
    {
        foreach (var (i, (slot, cell)) in equipDic.Index())
        {
            if (Hero.WornItem(slot) is { } worn)
            {
                cell.SetData(worn);
                cell.callBack = () => OpenWorn(worn);
            }
            else
            {
                cell.SetNoData();
                cell.SetNoEqIcon(true, slot);
                cell.callBack = () => OnClassButton(i);
            }
            cell.SetButtonIn(true);
        }
    }

    /// <summary>Fills the warehouse for tab <paramref name="equipType"/> (below 0: every slot), best rank first.</summary>
    public void SetDataEquipWare(int equipType)
    {
        wareItems = Candidates(equipType).ToList();
        SetDataEquipWareLenth(wareItems.Count);
        equipWareGrid.Show(wareSlots, ShowWareItem);
        skillText.Text = string.Format("{0} [{1}]", "PlayerSkillLauch".GetText(), Hero.GetRoleSkillData().Count);
    }

    void ShowWareItem(Node node, int index)
    {
        var cell = node.Require<EquipUnit>();
        // A blank cell keeps its place but draws nothing: an empty frame left where a worn item was reads as an item
        // that is still there.
        var isBlank = index >= wareItems.Count;
        node.GetOrAdd<UiGroup>().Alpha = isBlank ? 0 : 1;
        if (isBlank)
        {
            cell.SetNoData();
            cell.SetButtonIn(false);
            return;
        }
        var item = wareItems[index];
        cell.SetData(item);
        cell.SetButtonIn(true);
        cell.callBack = () =>
        {
            OnEquipButton(item);
            GuideControlor._instence?.ClosePointGuide();
        };
    }

    /// <summary>The items not worn, for one tab or every slot, by rank from the best; equal ranks keep their order.</summary>
    public IEnumerable<EqData> Candidates(int equipType) =>
        RoleEqDataManager
            ._instance.Owned.Values.Where(item => !item.Is_Eq)
            .Where(item => equipType < 0 || item._eq_location == equipTypList[equipType])
            .OrderByDescending(item => item.eq_rank);

    /// <summary>Makes room for <paramref name="dataCount"/> items; the grid makes cells only for those near the view.</summary>
    public void SetDataEquipWareLenth(int dataCount) => wareSlots = Math.Max(wareSlots, dataCount);

    /// <summary>Selects tab <paramref name="dex"/>, or clears it when it is already selected; -1 clears every tab.</summary>
    public void OnClassButton(int dex)
    {
        scrolBar.VerticalPosition = TopOfList;
        var filter = -1;
        foreach (var (i, picture) in pagePictureList.Index())
        {
            var select = i == dex && picture.Sprite != GetUISprite.GetEquipType(true, i);
            GetUISprite.GetEquipType(select, i, picture);
            if (select)
                filter = dex;
        }
        equipTypeIndex = filter;
        SetDataEquipWare(equipTypeIndex);
    }

    /// <summary>Opens the comparison of a candidate with the item worn in its slot, with a wear button.</summary>
    public void OnEquipButton(EqData eEquipData)
    {
        var worn = Hero.WornItem(eEquipData._eq_location)?.once_id ?? "0";
        var (first, second) = worn == "0" ? (eEquipData.once_id, "0") : (worn, eEquipData.once_id);
        var pop = EquipCompPop._instence;
        pop.OpenThisLayer(first, second);
        pop.SetEquipButtonCallBack(() => Wear(eEquipData), "PlayerEquipIng".GetText(), "PlayerEquipEquip".GetText());
    }

    /// <summary>Wears a candidate: the totals and slots follow, and the success tip shows what it brings.</summary>
    public void Wear(EqData item)
    {
        Hero.ChangeEqByEqLocation(item._eq_location, item.once_id);
        SetDataEquipWare(equipTypeIndex);
        SetDataEquipAdd();
        SetDataLocalEquip();
        SoundManager.Instance.Play("chuanshang");
        var sum = AttributeTotal(item.once_id);
        Timer.Instance.AddEndCallback(() => EquipTips._instance.OpenEquipLayer(EquipTips.Worn, sum), TipDelay);
        PlayerMainLayer.Live?.SetEquipData();
    }

    /// <summary>Takes off the item of a slot.</summary>
    public void TakeOff(EqLocation slot)
    {
        Hero.UninstallRoleEq(slot, true);
        SetDataEquipAdd();
        SetDataLocalEquip();
        SetDataEquipWare(equipTypeIndex);
        SoundManager.Instance.Play("xiexia");
        PlayerMainLayer.Live?.SetEquipData();
    }

    public void OnSkillButton()
    {
        var config = PlayerConfig._instance;
        if (config.MarkOnce(ConfigFlag.FirstLookSkill))
            SDKManager.LogNoviceEvent("first_look_skill", "1");
        Skill_Description._instance.OpenLayer();
    }

    /// <summary>An item's fixed attributes plus its random ones, added up by kind.</summary>
    public static Dictionary<EqAttribute, float> AttributeTotal(string onceId)
    {
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(onceId);
        var sum = new Dictionary<EqAttribute, float>(fixedPart);
        foreach (var line in randomPart)
            sum[line._type] = sum.GetValueOrDefault(line._type) + line._number;
        return sum;
    }

    void OpenWorn(EqData worn)
    {
        var pop = EquipCompPop._instence;
        pop.OpenThisLayer(worn.once_id, EquipCompPop.NoSecond);
        pop.SetEquipButtonCallBack(() => TakeOff(worn._eq_location), "", "PlayerEquipUnload".GetText());
    }
}
