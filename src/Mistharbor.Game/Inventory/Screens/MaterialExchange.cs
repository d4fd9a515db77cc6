using System.Collections;

namespace Mistharbor.Game;

/// <summary>
/// Turns materials of one rank into another of that rank: the player moves units from the warehouse into five
/// consume cells, and every full batch of the VIP level's rate buys one unit of the target.
/// </summary>
[Layer(MaterialExchange.TemplateName, canvas: 2, node: 2)]
public sealed class MaterialExchange() : LayerCore<MaterialExchange>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "材料兑换";

    public static MaterialExchange GetInstance => Obtain();

    const float EffectSeconds = 0.9f;
    const float TallLift = 80;
    const float TallGrowth = 200;
    const float DesignAspect = 1.7777778f;
    const string RateColor = "fff47c";
    const string ReadyColor = "60FE4F";
    const string MissingColor = "FE664E";

    /// <summary>The id of a rank's exchange stone is the rank plus this.</summary>
    public const int FirstListed = 100000;

    /// <summary>The id of a rank's star material is the rank plus this.</summary>
    public const int StarMaterial = 200000;

    static readonly (string Color, string Name)[] Ranks =
    [
        ("DFD8B5", "Whitematerial"),
        ("79FF94", "Greenmaterial"),
        ("3DEAFF", "Bluematerial"),
        ("F153FF", "Purplematerial"),
        ("ff8432", "Orangematerial"),
    ];

    static readonly TaskType[] RankTasks =
    [
        TaskType.ExchangeWhiteMaterialCount,
        TaskType.ExchangeGreenMaterialCount,
        TaskType.ExchangeBlueMaterialCount,
        TaskType.ExchangePurpleMaterialCount,
        TaskType.ExchangeOrangeMaterialCount,
    ];

    public required Node Hide_Node;
    public required Picture _needMaterail;
    public required Picture _quality;
    public required Picture _quality_outBG;
    public required Label _needMaterailNumber;
    public required Label _needyettointeger;
    public required Label _monsterMaterial;
    public required Node materialobj;
    public required Node materialParent;
    public required List<_Setdataexchange> _consumeMaterail;
    public List<_SetMaterialData> _warehouseMaterial = [];

    /// <summary>
    /// The store's list, and its heights for one row of stacks and for more: the panel holds one row when one row
    /// says it all, rather than a bare band beneath it.
    /// </summary>
    public Node? store;
    public int storeColumns = 1;
    public float storeOneRow;
    public float storeMoreRows;
    public int m_id;

    /// <summary>Units placed in the consume cells.</summary>
    public int rcode_M;
    public int Rank;
    public required Button exchangeBut;
    public required Picture exchangeLook;
    public required Button returnBut;
    public Node? title_G;
    public Node? materialK;
    public List<Node> _eflist = [];
    public Animator? _Anim;

    /// <summary>The exchange button is armed.</summary>
    public bool iscanclick;

    /// <summary>The exchange effect runs; the cells and the button wait for it.</summary>
    public bool isExchanging;
    public Routine? expProIE;

    int rate;

    protected override void OnLayerCreate()
    {
        thisLayer = Hide_Node;
        exchangeBut.Wire(_OnConsumMaterialEx);
        returnBut.Wire(CloseThisLayer);
        if (!ToolControler.IsFullScreen())
            return;
        if (title_G is { } title)
            ToolControler.FullScreenMove(title, TallLift);
        if (materialK is { } well)
        {
            var r = (float)Screen.Height / Screen.Width / DesignAspect;
            var rect = well.Rect();
            rect.Size = rect.Size with { Y = (r - 1) * TallGrowth + r * rect.Size.Y };
        }
    }

    public void OpenThisLayer(int id)
    {
        _ReFreshWareHouseExchange(id);
        Play("ExchangeAnim");
        ClearSacM();
        UpdateChange();
        OpenLayer();
    }

    public void CloseThisLayer()
    {
        Play("None");
        Play("negative");
        if (EquipMakeLayer.IsCurrentPage)
            EquipMakeLayer.Live?.SetMakeEquipBack();
        EquipCataLoge.Live?.SetMatData();
        CloseLayer();
    }

    public void _ReFreshWareHouseExchange(int id)
    {
        rate = ReadVIPData._instance.GetVIPDataByLevel(VIPDataManager._instance.Level).Exchange_Rate;
        var row = ReadMaterialData._instance.GetDataByID(id);
        (m_id, Rank) = (id, row.Rank);
        if (OuterColor(Rank) is { } outer)
            _quality_outBG.Color = outer;
        _needMaterail.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        _quality.Sprite = GetUISprite.GetMatBgByRank(Rank);
        var line = string.Format("monsterMaterial007".GetText(), rate).Split('*');
        _monsterMaterial.Text = line[0] + (line.Length > 1 ? ToolControler.TextColor(RateColor, line[1]) : "");
        var stacks = WarehouseStacks(id, Rank);
        ToolControler.SetPool(_warehouseMaterial, stacks, materialParent, materialobj);
        foreach (var (i, stack) in stacks.Index())
        {
            _warehouseMaterial[i].Node.SetActive(true);
            _warehouseMaterial[i]._SetMaterData(stack);
        }
        foreach (var spare in materialParent.Children.Skip(stacks.Count))
            spare.Get<_SetMaterialData>()?.SetNoData();
        FitStore(stacks.Count);
    }

    void FitStore(int stacks)
    {
        if (store is null)
            return;
        var rect = store.Rect();
        rect.SizeDelta = rect.SizeDelta with { Y = stacks <= storeColumns ? storeOneRow : storeMoreRows };
    }

    /// <summary>The stacks that can pay for a target: its rank, most first, its rank's exchange stone at the top.</summary>
    public static List<MaterialSaveData> WarehouseStacks(int target, int rank)
    {
        var table = ReadMaterialData._instance;
        var sameRank = MaterialDataManager
            ._instance.Stacks.Where(stack =>
                table.GetDataByID(stack.ID).Rank == rank && stack.ID != BackMatDesPop.StarStone && stack.ID != target
            )
            .OrderByDescending(stack => stack.Number)
            .ToList();
        var first = rank + FirstListed;
        return
        [
            .. sameRank.Where(stack => stack.ID == first),
            .. sameRank.Where(stack => stack.ID != first && stack.ID != rank + StarMaterial),
        ];
    }

    static Color? OuterColor(int rank) =>
        rank switch
        {
            1 => new Color(0.8745f, 0.847f, 0.7098f, 1),
            2 => new Color(0.4745f, 1, 0.5803f, 1),
            3 => new Color(0.2392f, 0.9176f, 1, 1),
            4 => new Color(0.945f, 0.3254f, 1, 1),
            5 => ToolControler.GetColorFromFeCo("ee7c33"),
            _ => null,
        };

    /// <summary>Recounts the placed units, the units of the target they buy, the hint and the button.</summary>
    public void UpdateChange()
    {
        var placed = _consumeMaterail.Sum(cell => cell.initialNum);
        var bought = rate > 0 ? placed / rate : 0;
        _needMaterailNumber.Text = $"{bought}";
        if (placed > 0 && rate > 0 && placed % rate == 0)
        {
            SetButton(true);
            var parts = string.Format("exchangemater".GetText(), bought).Split('*');
            _needyettointeger.Text = Coloured(parts, (1, ReadyColor));
        }
        else
        {
            SetButton(false);
            if (Rank is >= 1 and <= 5 && rate > 0)
            {
                var (color, name) = Ranks[Rank - 1];
                var rankName = name.GetText().Split('*').ElementAtOrDefault(1) ?? name.GetText();
                var parts = string.Format("needToineger".GetText(), rate - placed % rate, rankName, bought + 1)
                    .Split('*');
                _needyettointeger.Text = Coloured(parts, (1, MissingColor), (3, color), (5, ReadyColor));
            }
        }
        rcode_M = placed;
    }

    static string Coloured(string[] parts, params (int Index, string Color)[] colours) =>
        string.Concat(
            parts.Select(
                (part, i) =>
                    colours.FirstOrDefault(c => c.Index == i) is { Color: { } color }
                        ? ToolControler.TextColor(color, part)
                        : part
            )
        );

    void SetButton(bool armed)
    {
        iscanclick = armed;
        exchangeBut.Interactable = armed;
        exchangeLook.SetGrey(!armed);
    }

    /// <summary>
    /// Spends the placed units and grants the target. The price is paid whole or not at all, and the cells stay
    /// deaf until the effect has cleared them.
    /// </summary>
    public void _OnConsumMaterialEx()
    {
        if (!iscanclick || isExchanging || rate <= 0)
            return;
        var price = _consumeMaterail
            .Where(cell => cell.saveData is not null && cell.initialNum > 0)
            .Select(cell => new MaterialData(cell.saveData!.ID, cell.initialNum))
            .ToList();
        var bought = price.Sum(line => line.Number) / rate;
        SetButton(false);
        if (!CraftingCost.TryPay(price, FlowLabel.Empty, ConsumeMatWay.材料兑换))
        {
            ClearSacM();
            _ReFreshWareHouseExchange(m_id);
            UpdateChange();
            return;
        }
        _ReFreshWareHouseExchange(m_id);
        MaterialDataManager._instance.AddMaterial(m_id, bought, true, AddEquipWay.材料兑换);
        isExchanging = true;
        expProIE?.Stop();
        expProIE = StartRoutine(ExchangeEffect(bought));
        var config = PlayerConfig._instance;
        if (config.MarkOnce(ConfigFlag.FirstChangeMaterial))
            PlayerConfig.TrackMilestone(163);
        if (Rank is >= 1 and <= 5)
            TaskDataManager._instance.CompleteTask(RankTasks[Rank - 1], bought, true);
    }

    IEnumerator ExchangeEffect(int bought)
    {
        foreach (var effect in _eflist)
        {
            effect.SetActive(false);
            effect.SetActive(true);
            SoundManager.Instance.Play("fenjie");
        }
        yield return Wait.Seconds(EffectSeconds);
        ExplorGetReward.Show((ExplorPopType.MonsterCorPse, m_id, bought));
        ClearSacM();
        isExchanging = false;
        UpdateChange();
    }

    public void ClearSacM()
    {
        foreach (var cell in _consumeMaterail)
            cell.SacNoData();
    }

    /// <summary>Dims the warehouse cells that cannot be placed once all consume cells are in use.</summary>
    public void _SetTransparent_Handle()
    {
        var full = _consumeMaterail.All(cell => cell.saveData is not null);
        foreach (var cell in _warehouseMaterial)
        {
            var placed = _consumeMaterail.Any(slot => slot.saveData is { } s && s.ID == cell._data?.ID);
            cell.fader.Alpha = full && !placed ? 0.2f : 1;
        }
    }

    /// <summary>A tap on a warehouse cell: its units go to the consume cell of its material, or to an empty one.</summary>
    public void _IS_AddMaterial(_SetMaterialData cell)
    {
        if (cell._data is not { } stack || isExchanging)
            return;
        var slot = _consumeMaterail.FirstOrDefault(c => c.saveData?.ID == stack.ID);
        if (slot is null && _consumeMaterail.FirstOrDefault(c => c.saveData is null) is { } empty)
        {
            cell.increase.SetActive(true);
            empty.initialNum = 0;
            empty._SetDataConsume(stack);
            slot = empty;
        }
        if (slot is not null)
            slot.OnChangeMnumber(cell._MaValueChange(rate, rcode_M));
        cell.MatNumbr = 0;
        _SetTransparent_Handle();
        UpdateChange();
    }

    /// <summary>A tap on a consume cell: one unit goes back to the warehouse.</summary>
    public void _ISReduceMaterial(_Setdataexchange slot)
    {
        if (slot.saveData is not { } stack || isExchanging)
            return;
        if (_warehouseMaterial.FirstOrDefault(cell => cell._data?.ID == stack.ID) is { } cell)
        {
            var left = slot.OnReduceMnumber();
            cell._OnIncreaseMumber(left);
            if (left == 0)
                slot.SacNoData();
        }
        slot._change_number = 0;
        _SetTransparent_Handle();
        UpdateChange();
    }

    void Play(string state)
    {
        if (_Anim is not null && _Anim.HasState(state, 0))
            _Anim.Play(state, 0, 0);
    }
}
