using DataStruct;

namespace Mistharbor.Game;

/// <summary>One recipe of the making screen: the item, its name in its rank's colour, its main attribute's range, how many the player owns, and its marks.</summary>
public sealed class BlackMakeEquip : Component
{
    const float LockedAlpha = 0.3f;
    const int ChooseGuideStep = 1765;

    static readonly Color SelectedColor = Color.Bytes(67, 180, 150);
    static readonly Color UnselectedColor = Color.Bytes(48, 150, 129);

    /// <summary>The name's colour by rank, from 1.</summary>
    static readonly Color[] RankColors =
    [
        Color.Bytes(227, 217, 182),
        Color.Bytes(140, 255, 166),
        Color.Bytes(103, 239, 255),
        Color.Bytes(234, 148, 255),
        Color.Hex("ff954a"),
    ];

    public RoleEqStruct eqData;
    public bool isLock;
    public int dex;

    public required Button bgButton;
    public required EquipUnit equipUnit;
    public required Label nameaAndLevel;
    public required Picture atrributImage;
    public required Label atrributText;
    public required TextWalkingLantern equipDes;
    public required Label haveNumner;
    public required Node is_selecet;
    public required Node greePoint;
    public required Node tabImage;
    public required UiGroup cavasGroup;

    /// <summary>
    /// A small padlock on the item, and the line that says which smithy level opens the recipe in the place of its
    /// description: a locked recipe keeps its colours rather than fading.
    /// </summary>
    public Node? lockMark;
    public Label? unlockText;

    protected override void OnCreate()
    {
        bgButton.WireSmall(OnBgButton);
        equipUnit.gb.Interactable = false;
        equipUnit.gb.Picture?.Hittable = false;
    }

    public void SetData(RoleEqStruct eqData, int dex, bool isLock)
    {
        (this.eqData, this.dex, this.isLock) = (eqData, dex, isLock);
        equipUnit.SetData(eqData);
        equipUnit.SetButtonIn(false);
        equipUnit.SetSlectButton(false);
        equipUnit.SetIsEquip(false);
        SetSlectButton(false);
        ShowLock(isLock);
        haveNumner.Text = Figures.Amount(OwnedCount(eqData.ID));
        nameaAndLevel.Text = string.Format("角色装备{0}名称", eqData.ID).GetText("角色装备名称");
        var rank = eqData._rank_list.Count > 0 ? eqData._rank_list[0].Rank : 0;
        if (rank is >= 1 and <= 5)
            nameaAndLevel.Color = RankColors[rank - 1];
        equipDes.SetText(string.Format("角色装备{0}描述", eqData.ID).GetText("角色装备描述"), PivotType.左边);
        if (eqData._fixed_list.Count > 0)
        {
            var main = eqData._fixed_list[0];
            var type = (EqAttribute)main.Type;
            atrributImage.Sprite = GetUISprite.GetEquipAttribute(main.Type);
            atrributText.Text =
                EquipDetails.Value(type, main.MinNumber) + " ～ " + EquipDetails.Value(type, main.MaxNumber);
        }
        SetGreePint();
        SetTab();
    }

    void ShowLock(bool locked)
    {
        if (lockMark is null || unlockText is null)
        {
            cavasGroup.Alpha = locked ? LockedAlpha : 1;
            return;
        }
        cavasGroup.Alpha = 1;
        lockMark.SetActive(locked);
        unlockText.Node.SetActive(locked);
        equipDes.Node.SetActive(!locked);
        if (locked)
            unlockText.Text = UnlockText(eqData.ID);
    }

    /// <summary>Which smithy level opens recipe <paramref name="id"/>, as the make button says it.</summary>
    public static string UnlockText(int id) =>
        "BlackSmithUpLevelUnlock".GetText().Replace("%", $"{ReadDecomposeData._instance.GetDataByID(id).ShowLevel}");

    /// <summary>Owned items of a template: those in the backpack and those the hero wears.</summary>
    public static int OwnedCount(int templateId)
    {
        var loose = RoleEqDataManager._instance.Owned.Values.Count(item => item.eq_id == templateId && !item.Is_Eq);
        var worn = RoleDataManager._instance.Equipped.Values.Count(onceId =>
            RoleEqDataManager._instance.Find(onceId)?.eq_id == templateId
        );
        return loose + worn;
    }

    public void SetSlectButton(bool is_select)
    {
        bgButton.Picture?.Color = is_select ? SelectedColor : UnselectedColor;
        is_selecet.SetActive(is_select);
        if (is_select && EquipMakeLayer.Live is { } screen)
            screen.lastSelectEquipIndex = dex;
    }

    /// <summary>Shows the point when every material, gold aside, is held; answers whether they are.</summary>
    public bool SetGreePint()
    {
        var enough = BlacksmithShopManager
            ._instance.GetMakeMaterial(eqData.ID)
            .Where(line => !line.IsGold)
            .All(line => MaterialDataManager._instance.GetMaterialNumber(line._material_id) >= line._need_number);
        greePoint.SetActive(enough && !isLock);
        return enough;
    }

    public void SetTab() => tabImage.SetActive(BlacksmithShopManager._instance.MarkedRecipes.Contains(eqData.ID));

    public void OnBgButton()
    {
        GuideControlor.Request(ChooseGuideStep);
        SetSlectButton(true);
        EquipMakeLayer.Live?.SetMakeEequip(eqData, this, isLock);
    }
}
