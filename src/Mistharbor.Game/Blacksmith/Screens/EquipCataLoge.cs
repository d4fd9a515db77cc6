namespace Mistharbor.Game;

/// <summary>
/// The derivation page: an item whose stars are full becomes a new item of a template one rank higher in the same
/// slot. The player picks the item, then one of its targets, sees the cost and derives.
/// </summary>
public sealed partial class EquipCataLoge : LayerCore<EquipCataLoge>
{
    public static EquipCataLoge instence => Obtain();

    /// <summary>The chosen item's once id and target template while nothing is chosen.</summary>
    public static readonly (string OnceId, int TargetId) NothingChosen = ("0", 0);

    public const string BreatheClip = "呼吸";
    public const string StillClip = "None";
    public const int ClipLayer = 4;

    const int Placeholders = 3;
    const float ThreeSpacing = 20;
    const float FewSpacing = 55;

    // A target not chosen stays plainly there to be chosen: it is set back, not faded out as if it were disabled.
    const float FadedAlpha = 0.8f;
    const float BarSeconds = 0.3f;
    const float PopScale = 1.1f;
    const float CompareScale = 1.2f;
    const float PopUp = 0.2f;
    const float PopDown = 0.1f;
    const float LineDelay = 0.1f;
    const float ResultDelay = 3;
    const float EffectStep = 1;
    const float BurstSeconds = 1.5f;
    const float ThreeAngle = 110;
    const float TwoAngle = 100;
    const string Unknown = "???";

    /// <summary>Whether the derivation on the blacksmith's current page, with an item and target chosen, needs a material.</summary>
    public static bool NeedsMaterial(int id) =>
        BlackSmithControler.Live is { } smithy
        && smithy.lastObj == smithy.equipDecomPosObj
        && Live is { } screen
        && screen.Node.ActiveInHierarchy
        && screen.cateLogId != NothingChosen
        && screen.matDataList.Exists(line => line._material_id == id);

    public required Label layerDes;
    public required List<BackMatMakeUnit> matList;
    public required Button useEquip;
    public Sprite? useEquipNoSelect;
    public required Picture useIcon;
    public required Node useNoEqIcon;
    public required Label useNameText;
    public required List<Picture> useStartlist;
    public required Node EqUnit;
    public required Node InheritanceEqParent;
    public List<InheritanceEqUnit> inheritanceEqUnits = [];
    public required Button deriveButton;
    public required Label deriveText;
    public required Node goldImage;
    public required Label goldText;
    public required Label equipWareText;
    public required Node moveObj;
    public required Node wareParent;
    public List<EquipUnit> wareEquipList = [];
    public required Node unit;
    public required List<Button> equipTypeButton;
    public required Node noEquipImage;
    public required Label noEqText;
    public required List<Node> cateMateParticList;
    public required Node equipmentStorageParic;
    public required Node equipmentMovePartic;
    public required Node equipmentBomPartic;
    public required Node EquipmentLayer;
    public required Button CloseEquipmentLayer;
    public required Node threeParent;
    public required Node twoParent;
    public required List<Picture> three;
    public required List<Picture> two;
    public required Label Tips;

    public List<EqLocation> equipTypList = [];
    public bool haveGold;
    public (string OnceId, int TargetId) cateLogId = NothingChosen;
    public Routine? matAnimIe;
    public long goldNumber;

    /// <summary>The target that the comparison pop-up shows.</summary>
    public int EqId;
    public InheritanceEqUnit? SelectUnit;
    public List<BlacksmithMaterialData> matDataList = [];

    protected override void OnLayerCreate()
    {
        foreach (var (i, button) in equipTypeButton.Index())
            button.WireSmall(() => OnTypeButton(i));
        equipTypList = [.. SmithSlots.Order];
        SetCataParticFalse();
        useEquip.Wire(SelectEqBtn);
        CloseEquipmentLayer.Wire(CloseSelectEqBtn);
        deriveButton.Wire(OnCataLogButton);
    }

    /// <summary>The page as it starts: no item, three empty targets, no cost.</summary>
    public void OpenThisLayer()
    {
        OnTypeButton(-1);
        InitMatAndButton();
        EquipmentLayer.SetActive(false);
        GetText();
        InitBtn();
        BlackSmithControler.Live?.PlayOnLayer(ClipLayer, BreatheClip);
        SelectUnit = null;
        // A pair chosen before may name an item that is gone by now.
        cateLogId = NothingChosen;
    }

    public override void GetText()
    {
        base.GetText();
        layerDes.Text = "SmithMakeCateEquipCataDes".GetText();
        equipWareText.Text = "PlayerEquipWare".GetText();
        noEqText.Text = "NoFullStart".GetText();
        Tips.Text = "EquipCataLogeTips".GetText();
    }

    /// <summary>The chosen item's slot back to empty, and no cost.</summary>
    public void InitMatAndButton()
    {
        useEquip.Picture?.Sprite = useEquipNoSelect;
        useIcon.Node.SetActive(false);
        useNoEqIcon.SetActive(false);
        useNameText.Text = Unknown;
        foreach (var star in useStartlist)
            star.Node.SetActive(false);
        foreach (var cell in matList)
            cell.Node.SetActive(false);
        SetCataLogeButton(null, false, false);
    }

    /// <summary>Three empty target cards.</summary>
    public void InitBtn()
    {
        ClearTargets();
        for (var i = 0; i < Placeholders; i++)
        {
            var cell = MakeTarget();
            cell.CompareEq.Node.SetActive(false);
        }
        OnEqBtn(999, "");
        threeParent.SetActive(true);
        twoParent.SetActive(false);
    }

    /// <summary>Filters the picker by a slot; the slot that is on shows every slot again.</summary>
    public void OnTypeButton(int dex)
    {
        SetEquipData(SmithSlots.Toggle(equipTypeButton, dex));
    }

    /// <summary>The items of a slot (or every slot below 0) whose stars are full and which have a higher rank to reach.</summary>
    public void SetEquipData(int dex)
    {
        var slot = dex >= 0 ? equipTypList[dex] : EqLocation.All;
        var store = RoleEqDataManager._instance;
        var ids = store.GetMaxStarEqByLocation(slot);
        ToolControler.SetPool(wareEquipList, ids, wareParent, unit);
        foreach (var (k, cell) in wareEquipList.Index())
        {
            var item = store.GetEqDataByOnceID(ids[k]);
            cell.Node.SetActive(true);
            cell.SetData(ReadRoleEqData._instance.GetDataByID(item.eq_id));
            cell.SetData(item);
            cell.SetSlectButton(false);
            cell.SetButtonIn(true);
            cell.SetButtonListener(() => SelectItem(item));
        }
        for (var k = ids.Count; k < wareParent.ChildCount; k++)
        {
            if (wareParent.Child(k).Get<EquipUnit>() is { } spare)
            {
                spare.SetNoData();
                spare.SetButtonListener(null);
                spare.SetButtonIn(false);
            }
        }
        noEquipImage.SetActive(ids.Count == 0);
    }

    /// <summary>Shows the templates that an item can become.</summary>
    void SelectItem(EqData item)
    {
        SelectUnit = null;
        var targets = RoleEqDataManager._instance.GetUpRankByLocation(item._eq_location, item.eq_rank + 1);
        InitBar();
        foreach (var cell in matList)
            cell.Node.SetActive(false);
        SetCataLogeButton(null, false, false);
        cateLogId = NothingChosen;
        ClearTargets();
        CloseSelectEqBtn();
        if (targets.Count == 0)
        {
            PublicTipsPop.Tip(TipPopType.CataLogeLock);
            return;
        }
        twoParent.SetActive(targets.Count == 2);
        threeParent.SetActive(targets.Count != 2);
        var level = BlacksmithShopManager._instance.Level;
        foreach (var id in targets)
        {
            if (ReadDecomposeData._instance.GetDataByID(id).ShowLevel > level)
            {
                PublicTipsPop.Tip(TipPopType.CataLogeLock);
                continue;
            }
            var cell = MakeTarget();
            cell.setData(ReadRoleEqData._instance.GetDataByID(id));
            cell.targetEquip.Interactable = true;
            cell.CompareEq.Node.SetActive(false);
            cell.CompareEq.WireSmall(() =>
            {
                EqId = id;
                CataEquipPop.GetInstance.OpenThisLayer(item.once_id, item.eq_id);
            });
        }
        SetSpacing();
        foreach (var (k, cell) in inheritanceEqUnits.Index())
        {
            var index = k;
            cell.targetEquip.Wire(() => OnEqBtn(index, item.once_id));
        }
        SetUseEquip(item.once_id);
        foreach (var cell in inheritanceEqUnits)
        {
            if (cell.PSanim is { } pop && pop.HasState("缩放", 0))
                pop.Play("缩放", 0, 0);
            Pop(cell.Node);
        }
    }

    /// <summary>Shows the chosen item in its slot.</summary>
    public void SetUseEquip(string onceId)
    {
        var item = RoleEqDataManager._instance.GetEqDataByOnceID(onceId);
        var row = ReadRoleEqData._instance.GetDataByID(item.eq_id);
        useEquip.Picture?.Sprite = GetUISprite.GetEquipBg(item.eq_rank);
        useIcon.Sprite = GetUISprite.GetEquipSp(row.Icon);
        useIcon.Node.SetActive(true);
        useNoEqIcon.SetActive(false);
        useNameText.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{row.ID}名称");
        foreach (var (i, star) in useStartlist.Index())
            star.Node.SetActive(i < item.eq_rank);
    }

    /// <summary>Chooses target <paramref name="dex"/>; the others fade. Any other index only fades them all.</summary>
    public void OnEqBtn(int dex, string onceId)
    {
        SetSpacing();
        var bars = inheritanceEqUnits.Count == Placeholders ? three : two;
        foreach (var (i, cell) in inheritanceEqUnits.Index())
        {
            if (cell.PSanim is { } pop)
                pop.Enabled = false;
            cell.CompareEq.Node.SetActive(false);
            if (i != dex)
            {
                if (i < bars.Count)
                    bars[i].Fill = 0;
                ChangeOpacity(cell.Node, 1);
                continue;
            }
            cell.Node.Get<Picture>()?.Color = Color.White;
            foreach (var each in inheritanceEqUnits)
                each.targetEquip.Interactable = false;
            SelectUnit = cell;
            if (i < bars.Count)
            {
                bars[i].Fill = 0;
                bars[i].TweenFill(1, BarSeconds).OnComplete(() => ReopenOthers(cell));
            }
            else
                ReopenOthers(cell);
            Pop(
                cell.Node,
                () => Pop(cell.CompareEq.Node, before: () => cell.CompareEq.Node.SetActive(true), scale: CompareScale)
            );
            ChangeOpacity(cell.Node, 2);
            if (cell.eqStruct is { } row)
                SetMatData(row, onceId, true);
        }
    }

    void ReopenOthers(InheritanceEqUnit chosen)
    {
        foreach (var each in inheritanceEqUnits)
            each.targetEquip.Interactable = each != chosen;
    }

    /// <summary>
    /// Faded (1) or full (any other number): every picture below the node keeps its colour. The words stay at full
    /// strength either way, so that a target not chosen still reads as what it is.
    /// </summary>
    public static void ChangeOpacity(Node node, int num)
    {
        var alpha = num == 1 ? FadedAlpha : 1;
        foreach (
            var graphic in node.GetAllInChildren<Graphic>(includeInactive: true).Where(graphic => graphic is not Label)
        )
            graphic.Color = graphic.Color with { A = alpha };
    }

    /// <summary>Refills the cost of the chosen pair, as the material exchange asks when it closes.</summary>
    public void SetMatData()
    {
        var (onceId, targetId) = cateLogId;
        if (targetId == 0 || onceId == NothingChosen.OnceId)
            return;
        if (RoleEqDataManager._instance.Find(onceId) is null)
        {
            cateLogId = NothingChosen;
            InitMatAndButton();
            return;
        }
        SetMatData(ReadRoleEqData._instance.GetDataByID(targetId), onceId, false);
    }

    /// <summary>Chooses a pair and shows its cost: the material lines (at half) and the gold.</summary>
    public void SetMatData(RoleEqStruct row, string onceId, bool needAnim)
    {
        if (onceId == NothingChosen.OnceId || onceId.Length == 0 || row.ID == 0)
        {
            InitMatAndButton();
            cateLogId = NothingChosen;
            return;
        }
        cateLogId = (onceId, row.ID);
        matDataList = BlacksmithShopManager._instance.GetMakeMaterial(row.ID);
        haveGold = false;
        foreach (var cell in matList)
            cell.Node.SetActive(false);
        BlacksmithMaterialData? gold = null;
        var enough = true;
        var next = 0;
        foreach (var line in matDataList)
        {
            if (line.IsGold && !haveGold)
            {
                haveGold = true;
                gold = line;
                continue;
            }
            if (next >= matList.Count)
                break;
            var cell = matList[next++];
            cell.Node.SetActive(true);
            enough &= cell.SetDataByCate(line);
        }
        if (needAnim)
        {
            matAnimIe?.Stop();
            matAnimIe = StartRoutine(PlayLines());
        }
        // A cost without gold costs no gold.
        SetCataLogeButton(gold ?? new BlacksmithMaterialData { _material_id = CraftingCost.GoldId }, true, enough);
    }

    /// <summary>The derive button: grey until a pair is chosen and its materials are held.</summary>
    public void SetCataLogeButton(BlacksmithMaterialData? line, bool haveEquip, bool haveEnoughMat)
    {
        if (!haveEquip)
        {
            deriveButton.Picture?.Material = GetUIMat.GetImgeColerOrGrey(2);
            deriveButton.Interactable = false;
            deriveText.Text = "SmithBeginCataNone".GetText();
            goldImage.SetActive(false);
            goldText.Node.SetActive(false);
            return;
        }
        if (line is null)
            return;
        goldImage.SetActive(true);
        goldText.Node.SetActive(true);
        goldText.Text = Figures.Amount(line._need_number);
        deriveText.Text = "SmithBeginCata".GetText();
        goldNumber = line._need_number;
        deriveButton.Picture?.Material = GetUIMat.GetImgeColerOrGrey(haveEnoughMat ? 1 : 2);
        deriveButton.Interactable = haveEnoughMat;
    }

    /// <summary>Opens the picker of items to derive.</summary>
    public void SelectEqBtn()
    {
        OnTypeButton(-1);
        EquipmentLayer.SetActive(true);
        BlackSmithControler.Live?.PlayOnLayer(ClipLayer, StillClip);
    }

    public void CloseSelectEqBtn() => EquipmentLayer.SetActive(false);

    public void InitBar()
    {
        foreach (var bar in three.Concat(two))
            bar.Fill = 0;
    }

    System.Collections.IEnumerator PlayLines()
    {
        foreach (var cell in matList)
            cell.gbButton.Node.LocalScale = Vector3.Zero;
        foreach (var cell in matList)
        {
            cell.PlayAnim(false);
            yield return Wait.Seconds(LineDelay);
        }
    }

    InheritanceEqUnit MakeTarget()
    {
        var node = EqUnit.Copy(InheritanceEqParent);
        node.SetActive(true);
        var cell = node.Require<InheritanceEqUnit>();
        inheritanceEqUnits.Add(cell);
        return cell;
    }

    void ClearTargets()
    {
        foreach (var cell in inheritanceEqUnits)
            cell.Node.Destroy();
        inheritanceEqUnits.Clear();
    }

    void SetSpacing()
    {
        if (InheritanceEqParent.Get<RowLayout>() is { } row)
            row.Gap = inheritanceEqUnits.Count == Placeholders ? ThreeSpacing : FewSpacing;
    }

    static void Pop(Node node, Action? then = null, Action? before = null, float scale = PopScale)
    {
        before?.Invoke();
        Tween
            .Sequence()
            .Then(node.TweenScale(scale, PopUp))
            .Then(node.TweenScale(1, PopDown))
            .OnComplete(then)
            .For(node);
    }
}
