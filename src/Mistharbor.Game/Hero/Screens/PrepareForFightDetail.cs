/*
 * Draws one saved loadout as a page that the loadout screen copies from a template and later
 * destroys. SetData is the entry point: it wires the buttons, paints the empty look and then, if
 * the store holds a preset under that number, lets Fill paint over the occupied parts. A preset
 * gives ids for its gear, fashion and skills, so stars, levels and effects are looked up in
 * managers and tables while the page is filled. Button handlers read Index when pressed and hand
 * paging, renaming and closing to the live PrepareForFight screen.
 */
namespace Mistharbor.Game;

/// <summary>
/// One preset's page of the loadout screen: its items by slot, its fashion and that fashion's first effect, the
/// points in each talent tree and its three battle skills at their levels of today.
/// </summary>
public sealed class PrepareForFightDetail : Component
{
    /// <summary>
    /// The length counts the 8 spaces of Padding and Trail, so an effect line shrinks to
    /// LongTextSize once the text between them exceeds 11 characters.
    /// </summary>
    const int LongText = 19;
    const int LongTextSize = 20;
    const string Padding = "     ";
    const string Trail = "   ";

    /// <summary>The cells of <see cref="Suits"/> by slot.</summary>
    public static readonly EqLocation[] SlotOrder = EquipSlots.HeroOrder;

    static readonly Color Faint = Color.White.WithAlpha(30 / 255f);
    static readonly Color HalfFrame = Color.White.WithAlpha(0.4f);
    static readonly Color EmptyFashion = Color.Bytes(30, 125, 113);
    static readonly Color SkillFrame = Color.Bytes(41, 211, 189);

    // Icon sides: an empty slot's silhouette is drawn smaller than a worn item, and likewise the fashion and skills.
    const float EmptyItemSide = 60;
    const float ItemSide = 79;
    const float EmptyFashionSide = 80;
    const float FashionSide = 100;
    const float EmptySkillSide = 35;
    const float SkillSide = 47;

    /// <summary>The page created last.</summary>
    public static PrepareForFightDetail? instance { get; private set; }

    public required Label num;
    /// <summary>
    /// PrepareForFight.ConfirmChangeBtn also writes this label after a rename, so the open page
    /// shows the new name without another SetData.
    /// </summary>
    public required Label Name;
    public required Button ChangeName;
    public required Button TIPS;
    public required Button Back;
    public required Label BackText;
    public required Button Ware;
    public required Label WareText;
    public required Label SuitTitle;
    /// <summary>
    /// Cell i stands for SlotOrder[i], so both need the same length and order.
    /// </summary>
    public required List<ExploreUniversalRewards> Suits;
    public required Label FashionTtitle;
    public required ExploreUniversalRewards Fashion;
    public required Label NoneSuitTip;
    public required Node AttParent;
    public required Label Att;
    public required Picture attImg;
    public required Label talentTitle;
    public required Label one;
    public required Label two;
    public required Label three;
    public required Label FightSkillTitle;
    /// <summary>
    /// Skills, LVs and Skillkuangs share one index, and Skills.Count alone bounds it, so the other
    /// two need at least as many entries.
    /// </summary>
    public required List<Picture> Skills;
    public required List<Label> LVs;
    public required List<Picture> Skillkuangs;

    /// <summary>The preset number shown, 1 to 5.</summary>
    public int Index;

    /// <summary>
    /// The font size that the effect label had on creation, put back whenever the text is short
    /// enough.
    /// </summary>
    float attSize;

    static RoleConfigDataManager Store => RoleConfigDataManager._instance;

    protected override void OnCreate()
    {
        instance = this;
        attSize = Att.FontSize;
    }

    /// <summary>Fills the page for preset <paramref name="dex"/> + 1.</summary>
    public void SetData(int dex)
    {
        AddListener();
        GetText();
        RefreshAtt(dex);
        // Fill touches only occupied cells, so the empty look has to be laid down first; run after
        // Fill, it would wipe the preset.
        RefreshData();
        // RefreshAtt has already run by now, which is why it takes dex and adds 1 itself.
        Index = dex + 1;
        num.Text = $"{Index}";
        // Remains when no preset is stored; otherwise Fill replaces it with the preset's own name.
        Name.Text = "PrepareForFightUnits".GetText();
        if (Store.Presets.TryGetValue(Index, out var preset))
            Fill(preset);
    }

    public void AddListener()
    {
        Back.Wire(OnLastLayerBack);
        Ware.Wire(OnWareSuit);
        ChangeName.WireSmall(OnChangeName);
        TIPS.WireSmall(OnTips);
    }

    public void GetText()
    {
        SuitTitle.Text = "SuitTitlePrepare".GetText();
        NoneSuitTip.Text = "NoneSuitTip10".GetText();
        FashionTtitle.Text = "FashionTtitlePrepare".GetText();
        talentTitle.Text = "talentTitlePrepare".GetText();
        FightSkillTitle.Text = "FightSkillTitlePrepare".GetText();
        BackText.Text = "BackPrepare".GetText();
        WareText.Text = "WarePrepare".GetText();
    }

    /// <summary>The look of an empty preset.</summary>
    public void RefreshData()
    {
        foreach (var (i, cell) in Suits.Index())
        {
            cell.icon.Color = Faint;
            SetSide(cell.icon, EmptyItemSide);
            cell.icon.Sprite = GetUISprite.GetEquipSp(SlotOrder[i]);
            cell.bgImage.Sprite = GetUISprite.GetEquipBg(-1);
            cell.bgImage.Color = HalfFrame;
            cell.StarPar.SetActive(false);
        }
        ShowNoFashion();
        one.Text = two.Text = three.Text = "0";
        foreach (var i in Enumerable.Range(0, Skills.Count))
        {
            Skills[i].Enabled = false;
            SetSide(Skills[i], EmptySkillSide);
            Skillkuangs[i].Color = SkillFrame.WithAlpha(0.1f);
            LVs[i].Text = "";
        }
    }

    /// <summary>The first effect of the preset's fashion, when it has one.</summary>
    public void RefreshAtt(int dex)
    {
        AttParent.SetActive(false);
        // The panel stays hidden in three cases: no stored preset, fashion id 0, or an effect list
        // that is null or empty.
        if (
            !Store.Presets.TryGetValue(dex + 1, out var preset)
            || preset._fashion_id == 0
            || RoleFashionManager._instance.GetFashionAddEffect(preset._fashion_id) is not [var effect, ..]
        )
            return;
        AttParent.SetActive(true);
        // Type 1 is an attribute bonus with an amount; for other types the ID is a row of the
        // skill table, whose rank is shown as the level gained.
        if (effect.Type == 1)
        {
            // The icon and the name use a number that differs from the effect's ID in two cases: 3
            // becomes 0 and 9 becomes 3. The percent test below still goes by the ID.
            var number = effect.ID switch
            {
                3 => 0,
                9 => 3,
                _ => effect.ID,
            };
            attImg.Sprite = GetUISprite.GetEquipAttribute(number);
            var name = $"基础属性{number}名称".GetText("基础属性名称");
            // IDs 4 and 5 count in tenths of a percent: a Number of 50 reads +5%, while under ID 1
            // it reads +50.
            var percent = effect.ID is 4 or 5;
            var value = (percent ? effect.Number / 10 : effect.Number).ToString("G7");
            Att.Text = Padding + name + "+" + value + (percent ? "%" : "") + Trail;
        }
        else
        {
            var row = ReadRoleSkillData._instance.GetDataByID(effect.ID);
            attImg.Sprite = GetUISprite.GetSkillIconByType((int)row.Skill_ID);
            Att.Text = Padding + SkillTexts.NameOf(row) + "  LV+" + row.Rank + Trail;
        }
        Att.FontSize = Att.Text.Length > LongText ? LongTextSize : attSize;
    }

    public void OnWareSuit()
    {
        // The preset is loaded before the main layer refreshes, so that the refresh draws the new
        // loadout.
        Store.LoadRoleConfig(Index);
        PrepareForFight.Live?.CloseThisLayer();
        PlayerMainLayer.Live?.RefreshLayer();
        EquipTips._instance.OpenEquipLayer(EquipTips.PresetUsed);
    }

    public void OnChangeName() => PrepareForFight.Live?.OpenChangeNameLayer();

    public void OnLastLayerBack() => PrepareForFight.Live?.OnLastLayerBack();

    void OnTips()
    {
        // A number with no stored preset gets a tip instead of a description.
        if (!Store.Presets.ContainsKey(Index))
        {
            PublicTipsPop.Tip(TipPopType.NoneRoleSkill);
            return;
        }
        Skill_Description._instance.OpenThisLayer(Store.GetSkillData(Index));
    }

    void Fill(RoleConfig preset)
    {
        Name.Text = preset._config_name;
        // The preset refers to an item by its once id, so the star and rank drawn are the item's
        // present ones.
        foreach (var (slot, onceId) in preset._eq_list)
        {
            var item = RoleEqDataManager._instance.GetEqDataByOnceID(onceId);
            var cellIndex = Array.IndexOf(SlotOrder, slot);
            // An eq_id of -1, or a slot outside SlotOrder, leaves the cell in the empty look from
            // RefreshData.
            if (item.eq_id == -1 || cellIndex < 0)
                continue;
            var row = ReadRoleEqData._instance.GetDataByID(item.eq_id);
            var cell = Suits[cellIndex];
            cell.icon.Color = Color.White;
            SetSide(cell.icon, ItemSide);
            cell.icon.Sprite = GetUISprite.GetEquipSp(row.Icon);
            // A row with an empty rank list falls back to background 1.
            cell.bgImage.Sprite = GetUISprite.GetEquipBg(row._rank_list is [var rank, ..] ? rank.Rank : 1);
            cell.bgImage.Color = Color.White;
            cell.StarPar.SetActive(true);
            cell.SetStartNumber(item.eq_star, item.eq_rank);
        }
        if (preset._fashion_id != 0)
        {
            var fashion = ReadRoleFashionData._instance.GetDataByID(preset._fashion_id);
            Fashion.icon.Color = Color.White;
            SetSide(Fashion.icon, FashionSide);
            Fashion.bgImage.Sprite = GetUISprite.GetEquipBg(fashion.Rank);
            Fashion.bgImage.Color = Color.White;
            Fashion.icon.Sprite = GetUISprite.GetSuitImg(preset._fashion_id);
            NoneSuitTip.Node.SetActive(false);
        }
        else
            ShowNoFashion();
        // A tree missing from the preset keeps the 0 set by RefreshData, and a type other than 1
        // to 3 has no label and is ignored.
        foreach (var tree in preset._talent_data)
        {
            var label = tree._talent_type switch
            {
                1 => one,
                2 => two,
                3 => three,
                _ => null,
            };
            label?.Text = $"{tree._talent_number}";
        }
        foreach (var (slot, key) in preset._battle_list)
        {
            if (slot < 0 || slot >= Skills.Count)
                continue;
            // Key 0 means that the slot holds no skill, so it gets the same look as in
            // RefreshData.
            if (key == 0)
            {
                Skills[slot].Enabled = false;
                SetSide(Skills[slot], EmptySkillSide);
                Skillkuangs[slot].Color = SkillFrame.WithAlpha(0.1f);
                LVs[slot].Text = "";
                continue;
            }
            Skills[slot].Sprite = GetUISprite.GetSkillIcon(key);
            Skills[slot].Enabled = true;
            SetSide(Skills[slot], SkillSide);
            Skillkuangs[slot].Color = SkillFrame;
            // The level comes from the hero's current skills, not from the preset; a skill missing
            // there shows LV0.
            var level = RoleBattleManager._instance.Skills.GetValueOrDefault(key)?.Level ?? 0;
            LVs[slot].Text = $"LV{level}";
        }
    }

    /// <summary>
    /// Resets each property that Fill sets for a worn fashion, and shows the tip that Fill hides.
    /// </summary>
    void ShowNoFashion()
    {
        Fashion.icon.Color = EmptyFashion;
        SetSide(Fashion.icon, EmptyFashionSide);
        Fashion.bgImage.Sprite = GetUISprite.GetEquipBg(-1);
        Fashion.bgImage.Color = HalfFrame;
        Fashion.icon.Sprite = GetUISprite.GetSuitImg(-1);
        NoneSuitTip.Node.SetActive(true);
    }

    /// <summary>
    /// Makes the icon a centred square. SizeDelta equals the full size only while both anchors meet
    /// in one point, so the anchors are set along with it.
    /// </summary>
    static void SetSide(Picture icon, float side)
    {
        var rect = icon.Node.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (new(0.5f), new(0.5f), Vector2.Zero);
        rect.SizeDelta = new(side, side);
    }
}
