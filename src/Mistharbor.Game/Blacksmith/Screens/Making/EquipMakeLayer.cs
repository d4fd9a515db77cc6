using DataStruct;

namespace Mistharbor.Game;

/// <summary>
/// The making screen of one suit: its unlocked recipes, at most one per slot; the chosen recipe's look, materials and
/// gold; the make button; and the mark button that keeps up to three recipes on the main menu.
/// </summary>
public sealed class EquipMakeLayer() : LayerCore<EquipMakeLayer>(LayerType.None)
{
    public static EquipMakeLayer _instence => Obtain();

    public const int MaxMarks = 3;
    const float MakeSeconds = 1.3f;
    const float LineStepSeconds = 0.1f;
    const float ListTop = 0.99999f;
    const int ChooseGuideStep = 900;
    const int MakeGuideStep = 1766;
    const string MakeSound = "dazao";

    // Dark enough that the white words read against them at 4.5 : 1, on the button's colour or greyed.
    static readonly Color MarkedOutline = Color.Bytes(24, 96, 52);
    static readonly Color UnmarkedOutline = Color.Bytes(120, 82, 38);
    static readonly Color NoRecipeOutline = Color.Bytes(60, 60, 66);

    /// <summary>The order of the slots on this screen.</summary>
    public static readonly EqLocation[] SlotOrder = EquipSlots.SuitOrder;

    /// <summary>Whether the making screen is the blacksmith's current page with a recipe shown.</summary>
    public static bool IsCurrentPage =>
        BlackSmithControler.Live is { } smithy
        && smithy.lastObj == smithy.equipMakeAllObj
        && Live is { } screen
        && screen.Node.ActiveInHierarchy;

    /// <summary>Whether the chosen recipe on the current page needs a material.</summary>
    public static bool NeedsMaterial(int id) =>
        IsCurrentPage && Live!.localEqData.ID != 0 && Live.matDataList.Exists(line => line._material_id == id);

    public List<EqLocation> equipTypList = [];
    public int equipSuitId;
    public RoleEqStruct localEqData;
    public BlackMakeEquip? localEquip;
    public List<BlacksmithMaterialData> matDataList = [];
    public long goldNeddNumber;
    public int selectIndex;
    public int lastSelectEquipIndex = -1;

    public required Label title;
    public required ScrollView scroll;
    public List<BlackMakeEquip> equipMakList = [];
    public required Node equipUnitParent;
    public required Node equiUnit;
    public List<Button> equipTypeList = [];
    public List<BackMatMakeUnit> matUnitList = [];
    public List<Node> makeMatParticList = [];
    public List<Node> makeMatLineParticList = [];
    public required Button equipBg;
    public required Picture equipIcon;
    public required Label equipLevel;
    public required Label equipName;
    public List<Picture> equipStartList = [];
    public required Node equipBgNoEquip;
    public required Button skillButton;
    public required Button equipIngButton;
    public required Button makeButton;
    public required Label makeButtonText;
    public required Sprite makeButtonYesSp;
    public required Sprite makeButtonNoSp;
    public required Node goldImage;
    public required Label goldText;
    public required Button tabButton;
    public required Label tabText;
    public required Sprite tabButtonTabSprite;
    public required Sprite tabButtonTabNoSprite;
    public required Label mackLibText;
    public required Button mackLibButton;
    public required Button tipsButton;
    public ScrollBar? equipBar;

    /// <summary>The recipe list's area; it takes the page's spare height, so a tall screen lengthens it.</summary>
    public required Node moveObj;
    public required Node particalObj;
    public required Node equipPartic;
    public required Node makeFinishPartic;

    Routine? lineAnimation;

    static BlacksmithShopManager Smithy => BlacksmithShopManager._instance;

    protected override void OnLayerCreate()
    {
        equipTypList = [.. SlotOrder];
        tipsButton.WireSmall(() => BlackTips.instance.OpenLayer());
        equipBg.WireSmall(OnLocalEquipButton);
        makeButton.Wire(OnMakeButton);
        tabButton.RemoveListeners();
        tabButton.OnClick(OnSignButton);
        skillButton.Wire(OnSkillButton);
        equipIngButton.Wire(OnEquipIngButton);
        mackLibButton.WireSmall(OnMakeLibButton);
        // The slot signs are drawn white for the game to tint, so each starts in its unpressed look.
        foreach (var (i, slot) in equipTypeList.Index())
        {
            slot.WireTab(() => OnEquipType(i, true));
            GetUISprite.GetEquipType(false, i, slot.Picture);
        }
        GetText();
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "SmithMakeDes".GetText();
        makeButtonText.Text = "SmithBuildEqup".GetText();
        mackLibText.Text = "SmithEquipIllustrated".GetText();
    }

    /// <summary>Opens on a suit's recipes, with none chosen.</summary>
    public void OpenThisLayer(int equipSuitId)
    {
        GetText();
        if (EquipMakeCataLoge._instance is { } switcher)
        {
            // A marked recipe's shortcut comes straight from the landing page, which must give way.
            switcher.equipMakeCateLoge.SetActive(false);
            switcher.equipsuitMap.SetActive(false);
            switcher.equipMakeObj.SetActive(true);
        }
        if (equipBar is { } bar)
            bar.Value = ListTop;
        else
            scroll.VerticalPosition = ListTop;
        this.equipSuitId = equipSuitId;
        SetDataEqWare(equipSuitId, false);
        equipBg.Node.SetActive(false);
        equipBgNoEquip.SetActive(true);
        SetMakeEequip(null, null, false);
        SetMakeButton(false);
        goldText.Text = "0";
        goldImage.SetActive(false);
        BlackSmithControler.Live?.PlayOnLayer(EquipMakeCataLoge.MakeLayer, "OpenMake");
        EquipMakeCataLoge._instance?.ChangeBackButtonListener(true);
        EquipMakeCataLoge._instance?.SetAllButton(true);
    }

    /// <summary>The suit's recipes in slot order, the first unlocked one of each slot.</summary>
    public void SetDataEqWare(int id, bool isChange)
    {
        _ = isChange;
        mackLibText.Text = string.Format("SuitName{0}", id).GetText("套装名字");
        var recipes = RecipesOf(id);
        var isLock = !Smithy.GetIsUnlockSuitByID(id);
        SetEquipListLenth(recipes.Count);
        for (var k = 0; k < equipMakList.Count; k++)
        {
            var cell = equipMakList[k];
            var shown = k < recipes.Count;
            cell.Node.SetActive(shown);
            if (shown)
                cell.SetData(recipes[k], k, isLock);
        }
    }

    /// <summary>The unlocked recipes of a suit, at most one per slot, in slot order.</summary>
    public static List<RoleEqStruct> RecipesOf(int suitId)
    {
        var rows = Smithy.GetSuitEqListByID(suitId).ConvertAll(ReadRoleEqData._instance.GetDataByID);
        List<RoleEqStruct> list = [];
        foreach (var slot in SlotOrder)
        {
            if (rows.FindIndex(row => row.Part == slot) is >= 0 and var first)
                list.Add(rows[first]);
        }
        return list;
    }

    /// <summary>Makes enough recipe cells for <paramref name="n"/> recipes.</summary>
    public void SetEquipListLenth(int n)
    {
        equipMakList =
        [
            .. equipUnitParent.Children.Select(child => child.Get<BlackMakeEquip>()).OfType<BlackMakeEquip>(),
        ];
        while (equipMakList.Count < n)
        {
            var cell = equiUnit.Copy(equipUnitParent).Require<BlackMakeEquip>();
            equipMakList.Add(cell);
        }
    }

    /// <summary>Shows a chosen recipe, or the empty view when there is none.</summary>
    public void SetMakeEequip(RoleEqStruct? data, BlackMakeEquip? localEquip, bool isLock)
    {
        ClearMaterialCells();
        if (localEquip is null || data is not { ID: not 0 } row)
        {
            ShowNoRecipe();
            return;
        }
        if (this.localEquip is { } previous && previous != localEquip && previous.eqData.ID != row.ID)
            previous.SetSlectButton(false);
        ShowItem(row, localEquip);
        var enough = ShowLines(row.ID);
        PlayLines();
        SetMakeButton(enough);
        if (isLock)
            ShowLock(row.ID);
        SetSignButton();
        GuideControlor.Request(ChooseGuideStep);
    }

    public void SetMakeButton(bool isMake)
    {
        makeButton.Picture?.Sprite = isMake ? makeButtonYesSp : makeButtonNoSp;
        makeButton.Interactable = isMake;
    }

    /// <summary>The mark button's look: grey with no recipe, else whether the recipe is marked.</summary>
    public void SetSignButton()
    {
        var picture = tabButton.Picture;
        if (localEqData.ID == 0)
        {
            tabButton.Node.Get<ButtonLight>()?.Destroy();
            picture?.Material = GetUIMat.GetImgeColerOrGrey(2);
            tabText.Text = "BlackNoSelectEquip".GetText();
            (tabText.OutlineWidth, tabText.OutlineColor) = (OutlineWidth, NoRecipeOutline);
            tabButton.Interactable = false;
            return;
        }
        picture?.Material = GetUIMat.GetImgeColerOrGrey(1);
        ToolControler.AddButtonScaleAndLiget(
            tabButton,
            ButtonDown.ScaleAndLiget,
            music: ToolControler.ButtonMusicSoun.ButtonBig
        );
        tabText.OutlineWidth = OutlineWidth;
        tabButton.Interactable = true;
        var marked = Smithy.MarkedRecipes.Contains(localEqData.ID);
        picture?.Sprite = marked ? tabButtonTabSprite : tabButtonTabNoSprite;
        tabText.Text = (marked ? "TabEquipTab" : "TabEquipNoTab").GetText();
        tabText.OutlineColor = marked ? MarkedOutline : UnmarkedOutline;
    }

    const float OutlineWidth = 2;

    public void OnLocalEquipButton()
    {
        localEquip?.SetSlectButton(false);
        lastSelectEquipIndex = -1;
        SetMakeEequip(null, null, false);
    }

    public void OnMakeButton()
    {
        if (localEquip is null || localEqData.ID == 0)
            return;
        if (goldNeddNumber >= 1)
            PublicTipsPop._instence.OpenThisLayer(null, null, goldNeddNumber, TipPopType.Gold);
        else
            MakeEquip();
        GuideControlor.Request(MakeGuideStep);
    }

    /// <summary>Blocks the screen while the forge works, then makes the item.</summary>
    public void MakeEquip()
    {
        SetAllButton.SetAllButtonIns(true);
        MakeAllPartic(true);
        SoundManager.Instance.Play(MakeSound);
        TimeWait.GetInstance.AddTimeInvoke(MakeInvoke, MakeSeconds);
    }

    public void MakeInvoke()
    {
        var id = localEqData.ID;
        var item = Smithy.MakingEq(id);
        if (item is not null)
            CompoGetPop._instence.OpenThisLayer(item, RefreshList, RefreshList, null, true, null);
        localEquip?.SetSlectButton(false);
        SetMakeEequip(null, null, false);
        SetAllButton.SetAllButtonIns(false);
        MakeAllPartic(false);
        if (item is not null && Smithy.MarkedRecipes.Contains(id))
            Smithy.RemoveSignEq(id);
    }

    public void MakeAllPartic(bool open)
    {
        particalObj.SetActive(open);
        if (!open)
            return;
        foreach (var effect in makeMatParticList.Concat(makeMatLineParticList))
            ExTools.PlayParticles(effect);
        ExTools.PlayParticles(equipPartic);
        ExTools.PlayParticles(makeFinishPartic);
    }

    /// <summary>Marks or unmarks the chosen recipe, after the mark tip unless the player turned it off.</summary>
    public void OnSignButton()
    {
        if (PlayerConfig._instance.Has(ConfigFlag.IsBlackSmithSign))
            BeeReleaseTips._instance.OpenThisLayer(BeeReleaseTips.BlacksmithSign, SignStep);
        else
            SignStep();
    }

    void SignStep()
    {
        var id = localEqData.ID;
        var marks = Smithy.MarkedRecipes;
        if (marks.Contains(id))
            Smithy.RemoveSignEq(id);
        else if (marks.Count < MaxMarks)
            Smithy.AddSignEq(id);
        else
            ExchangeSingn.GetInstance.OpenThisLayer();
        SetSignButton();
        localEquip?.SetTab();
    }

    /// <summary>A slot button: it changes only the slot buttons' look, the list stays the whole suit.</summary>
    public void OnEquipType(int dex, bool isChange)
    {
        _ = isChange;
        selectIndex = dex;
        foreach (var (k, slot) in equipTypeList.Index())
            GetUISprite.GetEquipType(k == dex, k, slot.Picture);
        SetDataEqWare(equipSuitId, false);
    }

    public void OnSkillButton()
    {
        if (localEquip is not null)
            SkillLibPop.GetInstence.OpenThisLayer(localEqData.ID, 2);
    }

    public void OnEquipIngButton() => LocalEquipPop.GetInstance.OpenThisLayer();

    public void OnMakeLibButton() => SuitContent._instance.OpenThisLayer(equipSuitId);

    /// <summary>The material exchange calls this as it closes, so counts bought there show at once.</summary>
    public void SetMakeEquipBack()
    {
        // The chosen cell keeps its lock, so that an exchange never opens a recipe that the level does not offer.
        SetMakeEequip(localEqData, localEquip, localEquip?.isLock ?? false);
        SetDataEqWare(equipSuitId, false);
    }

    public void SetMakeParticFive(int dex, bool is_activ)
    {
        if (dex < makeMatParticList.Count)
            makeMatParticList[dex].SetActive(is_activ);
        if (dex < makeMatLineParticList.Count)
            makeMatLineParticList[dex].SetActive(is_activ);
    }

    /// <summary>Each recipe cell's mark, after the marks changed elsewhere.</summary>
    public void RefreshTabs()
    {
        SetSignButton();
        foreach (var cell in equipMakList)
            cell.SetTab();
    }

    void RefreshList() => OnEquipType(selectIndex, false);

    void ClearMaterialCells()
    {
        for (var i = 0; i < matUnitList.Count; i++)
        {
            matUnitList[i].SetNoData();
            SetMakeParticFive(i, false);
        }
    }

    void ShowNoRecipe()
    {
        equipBg.Node.SetActive(false);
        equipBgNoEquip.SetActive(true);
        goldImage.SetActive(false);
        goldText.Node.SetActive(false);
        SetMakeButton(false);
        equipName.Text = "";
        foreach (var star in equipStartList)
            star.Node.SetActive(false);
        skillButton.Node.SetActive(false);
        localEqData = new RoleEqStruct { ID = 0 };
        SetSignButton();
    }

    void ShowItem(RoleEqStruct row, BlackMakeEquip cell)
    {
        equipBg.Node.SetActive(true);
        equipBgNoEquip.SetActive(false);
        skillButton.Node.SetActive(true);
        (localEqData, localEquip) = (row, cell);
        var rank = row._rank_list.Count > 0 ? row._rank_list[0].Rank : 0;
        equipBg.Picture?.Sprite = GetUISprite.GetEquipBg(rank);
        equipIcon.Sprite = GetUISprite.GetEquipSp(row.Icon);
        equipLevel.Text = "LV" + row.UnlockLvel;
        equipName.Text = string.Format("角色装备{0}名称", row.ID).GetText("角色装备名称");
        foreach (var (i, star) in equipStartList.Index())
            star.Node.SetActive(i < rank);
    }

    /// <summary>Puts the recipe's materials in the cells, gold aside; answers whether every material is held.</summary>
    bool ShowLines(int id)
    {
        matDataList = Smithy.GetMakeMaterial(id);
        goldNeddNumber = 0;
        var enough = true;
        var goldSeen = false;
        var next = 0;
        foreach (var line in matDataList)
        {
            if (line.IsGold)
            {
                goldSeen = true;
                ShowGold(line._need_number);
                continue;
            }
            if (!goldSeen && goldImage.Active)
            {
                goldImage.SetActive(false);
                goldText.Node.SetActive(false);
            }
            // A recipe is not expected to have more materials than the screen has cells.
            if (next >= matUnitList.Count)
                continue;
            matUnitList[next].SetData(line, false);
            SetMakeParticFive(next, true);
            next++;
            if (line._have_number < line._need_number)
                enough = false;
        }
        return enough;
    }

    void ShowGold(int need)
    {
        goldImage.SetActive(true);
        goldText.Node.SetActive(true);
        makeButtonText.Text = "SmithBuildEqup".GetText();
        goldText.Text = Figures.Amount(need);
        var gold = CurrencyDataManager._instance.Gold;
        if (gold < need)
            goldNeddNumber = need - gold;
    }

    void ShowLock(int id)
    {
        goldImage.SetActive(false);
        goldText.Node.SetActive(false);
        makeButtonText.Text = BlackMakeEquip.UnlockText(id);
        SetMakeButton(false);
    }

    /// <summary>The lines pop in one after another.</summary>
    void PlayLines()
    {
        lineAnimation?.Stop();
        lineAnimation = StartRoutine(Lines());
    }

    System.Collections.IEnumerator Lines()
    {
        foreach (var cell in matUnitList)
        {
            if (cell.blacksmithMaterialData is null)
                yield break;
            cell.PlayAnim(true);
            yield return Wait.Seconds(LineStepSeconds);
        }
    }
}
