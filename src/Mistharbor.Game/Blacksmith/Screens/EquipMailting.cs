/*
 * Replaces one skill of an item with a newly drawn one. Picking a cell in the pooled list puts its
 * item on the anvil through ChangeMaitingEquip, and picking a skill place runs SelectSkill, which
 * stores the skill, its place and its cost in fields. The melt button works out the cost again,
 * plays a timed effect and asks BlacksmithShopManager for a new skill, and a pop-up then calls
 * Keep or Take. These steps share equipLocalData, skillId and blackMaltingIndex, so an item must
 * be chosen before a skill, and a skill before melting.
 */
namespace Mistharbor.Game;

/// <summary>
/// The melting page: the items that carry skills, filtered by slot; the chosen item with its skill places; the cost
/// of melting; and, after the effect, the choice between the old skill and a freshly drawn one.
/// </summary>
public sealed class EquipMailting : Layer<EquipMailting>
{
    /// <summary>
    /// The flight starts at 0.7 s and lasts 0.5 s, so it lands at 1.2 s, 0.3 s before
    /// MailtingFinish runs at 1.5 s. Raising either of the first two values without FinishDelay can
    /// let the result appear while the effect is still moving.
    /// </summary>
    const float FlyDelay = 0.7f;
    const float FlySeconds = 0.5f;
    const float FinishDelay = 1.5f;
    const int MeltGuideStep = 501;
    const string GoldCostKind = "1|0|;";
    const string MaterialCostKind = "4|0|;";

    public required Label title;
    public required Button tipsButton;
    public required Button SeeEquipSkill;
    public required Label SeeEquipSkillText;
    public required Node equipNoEquip;
    public required BlackEquipUnit equpUnit;
    public required Label equipName;
    public required List<Picture> startList;
    public Sprite? startLight;
    public Sprite? startDark;
    public required List<BlackMaltingUnit> blackMaltingUnitList;
    public required BackMatMakeUnit matUnit;
    public required Button mailtingButton;
    public Sprite? mailtingButtonYes;
    public Sprite? mailtingButtonNo;
    public required Label mailtingButtonText;
    public required Node mailtingGoldImage;
    public required Label mailtingButtonGold;
    public required Button mailtingAttribute;
    public required Node mailtingPartic;
    public required Node mailtingMovePartic;
    public required Label wareHousText;

    /// <summary>The list's frame; it takes the page's spare height, so a tall screen lengthens it.</summary>
    public required Node moveImage;
    public required Node equipUnitParent;
    public required Node equipUnit;
    public List<EquipUnit> equipList = [];
    public required List<Button> equipTypeButton;
    public Sprite? equipTypeYes;
    public Sprite? equipTypeNo;
    /// <summary>
    /// The gold still missing, not the price: need minus owned, so zero or less means the player
    /// can pay. With a need of 500 and 300 owned it is 200; with 800 owned it is -300.
    /// </summary>
    public long goldNeddNumber;
    public EqData? equipLocalData;
    public BlackMaltingUnit? blackMailtingUnit;
    /// <summary>
    /// Indexes both the item's skill list and blackMaltingUnitList, which run in the same order.
    /// Refresh and Report use it to find the place again after the skill in it may have changed.
    /// </summary>
    public int blackMaltingIndex;
    /// <summary>
    /// The ID of the skill to be replaced; 0 means that none is chosen, and OnMailtingButton then
    /// does nothing.
    /// </summary>
    public int skillId;
    public RoleEqSkill selectEqSkill;
    public required Button tipsBtn;
    public List<EqLocation> equipTypList = [];

    protected override void OnLayerCreate()
    {
        // Button i filters by equipTypList[i], so equipTypeButton has to be laid out in the order
        // of SmithSlots.Order.
        equipTypList = [.. SmithSlots.Order];
        foreach (var (i, button) in equipTypeButton.Index())
        {
            // The filter is a toggle, so a second copy of this listener would switch the slot on
            // and straight off again with one press.
            button.RemoveListeners();
            button.OnClick(() => OnTypeButton(i));
        }
        tipsButton.WireSmall(OpenThisButton);
        mailtingButton.Wire(OnMailtingButton);
        mailtingAttribute.WireSmall(OnSkillLibButton);
        SeeEquipSkill.Wire(OnClick_SeeEquipSkill, ButtonDown.Scale);
        tipsBtn.Wire(OpenTipsPage);
        equpUnit.SetButtonIn(true);
        equpUnit.SetButtonListener(OnLocalEquip);
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "SmithMaltingDes".GetText();
        mailtingButtonText.Text = "SmithMaltingButton".GetText();
        wareHousText.Text = "PlayerEquipWare".GetText();
        SeeEquipSkillText.Text = "PlayerSkillLauch".GetText();
    }

    /// <summary>Every item that can be melted, and none chosen.</summary>
    public void OpenThisLayer()
    {
        GetText();
        OnTypeButton(-1);
        ChangeMaitingEquip(null);
    }

    /// <summary>Filters by a slot; pressing the slot that is on shows every slot again.</summary>
    public void OnTypeButton(int dex)
    {
        SetEquipData(SmithSlots.Toggle(equipTypeButton, dex));
    }

    /// <summary>The items that carry a skill, of one slot (an index of the slot order) or of all, highest rank first.</summary>
    public void SetEquipData(int equipType)
    {
        var smithy = BlacksmithShopManager._instance;
        // A negative index means every slot. Any other index is used without a range check, so it
        // must lie inside equipTypList. The sort below is stable, so items of equal rank keep the
        // order in which the manager gave them.
        var items =
            equipType < 0 ? smithy.GetMeltingDataByAll() : smithy.GetMeltingDataByEqLocation(equipTypList[equipType]);
        SetEquipUnitList([.. items.OrderByDescending(item => item.eq_rank)]);
    }

    public void SetEquipUnitList(List<EqData> list)
    {
        // The loop below reads list[j] for each cell in equipList, so it relies on the pool
        // holding no more cells there than the list has items.
        ToolControler.SetPool(equipList, list, equipUnitParent, equipUnit);
        foreach (var (j, cell) in equipList.Index())
        {
            var item = list[j];
            cell.Node.SetActive(true);
            cell.SetData(item);
            cell.SetSlectButton(false);
            cell.SetButtonIn(true);
            cell.SetButtonListener(() =>
            {
                GuideControlor.Request(MeltGuideStep);
                // Only one cell may look selected, so all are cleared before this one is lit.
                foreach (var each in equipList)
                    each.SetSlectButton(false);
                ChangeMaitingEquip(item);
                cell.SetSlectButton(true);
            });
        }
        // A blank cell keeps no item from an earlier list: it would put a filtered-out or removed item on the anvil.
        for (var k = list.Count; k < equipUnitParent.ChildCount; k++)
        {
            if (equipUnitParent.Child(k).Get<EquipUnit>() is { } spare)
            {
                spare.SetNoData();
                spare.SetSlectButton(false);
                spare.SetButtonListener(null);
                spare.SetButtonIn(false);
            }
        }
    }

    /// <summary>Puts an item on the anvil, or takes it off with none.</summary>
    public void ChangeMaitingEquip(EqData? data)
    {
        // Emptying the anvil leaves skillId as it was. Melting is still blocked, because
        // OnMailtingButton also needs equipLocalData, and the next item put on resets skillId.
        if (data is null)
        {
            equipLocalData = null;
            equpUnit.Node.SetActive(false);
            equipNoEquip.SetActive(true);
            mailtingAttribute.Node.SetActive(false);
            equipName.Text = "SmithMatingNoEquip".GetText();
            foreach (var star in startList)
            {
                star.Sprite = startDark;
                star.Node.SetActive(true);
            }
            foreach (var cell in blackMaltingUnitList)
            {
                cell.SetNoData();
                cell.SetFadeAnim(false);
            }
            matUnit.SetNoData();
            SetMailtingButtonAndMat(null, 0);
            return;
        }
        // Runs only for a different item, and also after an empty anvil, where the null left side
        // compares as unequal. When Refresh passes the same item again, the chosen skill, the gold
        // and the button state survive.
        if (equipLocalData?.once_id != data.once_id)
        {
            mailtingButtonGold.Text = "0";
            mailtingButtonGold.Node.SetActive(false);
            mailtingGoldImage.SetActive(false);
            SetMeltButton(false);
            skillId = 0;
        }
        equipLocalData = data;
        equpUnit.Node.SetActive(true);
        equpUnit.SetData(data);
        equipNoEquip.SetActive(false);
        mailtingAttribute.Node.SetActive(true);
        matUnit.SetNoData();
        equipName.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{data.eq_id}名称");
        foreach (var (i, star) in startList.Index())
        {
            // The rank sets how many stars are shown and eq_star how many of them are lit: rank 5
            // with 3 stars shows five, the first three light and the last two dark.
            star.Sprite = i < data.eq_star ? startLight : startDark;
            star.Node.SetActive(i < data.eq_rank);
        }
        var skills = BlacksmithShopManager._instance.GetMeltingData(data.once_id);
        foreach (var (j, cell) in blackMaltingUnitList.Index())
        {
            // An item may have fewer skills than the page has places; the places left over are
            // blanked.
            if (j >= skills.Count)
            {
                cell.SetNoData();
                continue;
            }
            var skill = skills[j];
            var place = j;
            cell.SetData(skill);
            cell.SetSelect(false);
            cell.SetFadeAnim(true);
            cell.SetButtonClick(() => SelectSkill(cell, place, skill));
        }
    }

    /// <summary>
    /// Records what the later steps need: skillId for the exchange, selectEqSkill as the old skill
    /// in the pop-up, blackMailtingUnit as the target of the flight and blackMaltingIndex for the
    /// reselection.
    /// </summary>
    void SelectSkill(BlackMaltingUnit cell, int place, RoleEqSkill skill)
    {
        if (equipLocalData is not { } item)
            return;
        SetMailtingButtonAndMat(item, skill.ID);
        selectEqSkill = skill;
        foreach (var each in blackMaltingUnitList)
            each.SetSelect(false);
        cell.SetSelect(true);
        blackMailtingUnit = cell;
        blackMaltingIndex = place;
    }

    /// <summary>Shows what melting the item costs; the button needs every material, the gold is tested on pressing.</summary>
    public void SetMailtingButtonAndMat(EqData? data, int skillId)
    {
        if (data is null)
        {
            SetMeltButton(false);
            mailtingGoldImage.SetActive(false);
            mailtingButtonGold.Node.SetActive(false);
            return;
        }
        mailtingButtonGold.Node.SetActive(false);
        this.skillId = skillId;
        // Starts at zero so that a cost without a gold line counts as payable and no shortfall
        // from an earlier item remains.
        goldNeddNumber = 0;
        var enough = true;
        foreach (var line in BlacksmithShopManager._instance.GetMeltingMaterial(data.eq_id))
        {
            if (line.IsGold)
            {
                mailtingGoldImage.SetActive(true);
                mailtingButtonGold.Node.SetActive(true);
                mailtingButtonGold.Text = Figures.Amount(line._need_number);
                goldNeddNumber = line._need_number - CurrencyDataManager._instance.Gold;
                continue;
            }
            // There is a single material display, so with several material lines the last one
            // stays visible. The button still depends on all of them: one short line turns enough
            // false, and later lines cannot turn it back.
            matUnit.SetData(line, true);
            enough &= line._have_number >= line._need_number;
        }
        SetMeltButton(enough);
    }

    public void OnMailtingButton()
    {
        if (skillId == 0 || equipLocalData is not { } item)
            return;
        // The gold may have changed since the skill was selected.
        SetMailtingButtonAndMat(item, skillId);
        // Any shortfall of at least 1 opens the pop-up with the missing amount, and the melting
        // does not start.
        if (goldNeddNumber >= 1)
        {
            PublicTipsPop._instence.OpenThisLayer(null, null, goldNeddNumber, TipPopType.Gold);
            return;
        }
        MailtingButton();
    }

    /// <summary>The melting effect; the cost is paid and the new skill drawn when it ends.</summary>
    public void MailtingButton()
    {
        SoundManager.Instance.Play("ronglianzhuangbei");
        SetAllButton.SetAllButtonIns(true);
        mailtingPartic.SetActive(true);
        // The moving effect starts from the material each time, because the previous flight left
        // it at a skill place.
        mailtingMovePartic.Position = matUnit.Node.Position;
        // Taken now, so that the flight goes to the place chosen at the press even if the field
        // changes during the delay.
        var target = blackMailtingUnit;
        Timer.Instance.AddEndCallback(() => Fly(target), FlyDelay);
        Timer.Instance.AddEndCallback(MailtingFinish, FinishDelay);
    }

    void Fly(BlackMaltingUnit? target)
    {
        if (!this.Exists() || target is null)
            return;
        mailtingMovePartic.SetActive(true);
        mailtingMovePartic
            .TweenPosition(target.Node.Position, FlySeconds)
            .OnComplete(() =>
            {
                target.PlayerMaltingPartic();
                mailtingPartic.SetActive(false);
                mailtingMovePartic.SetActive(false);
            });
    }

    public void MailtingFinish()
    {
        // Comes before the existence check, so that the switch set in MailtingButton is undone
        // even if the page has gone in the meantime.
        SetAllButton.SetAllButtonIns(false);
        if (!this.Exists() || equipLocalData is not { } item)
            return;
        var newSkill = BlacksmithShopManager._instance.ShowMeltingAttribute(item.once_id);
        // The rules refuse, with nothing paid, when no other skill can be drawn or the cost is not covered.
        if (newSkill.ID == 0)
        {
            PublicTipsPop.Tip("SmithMaltingNoSkill".GetText());
            Refresh(item);
            return;
        }
        var pop = MaltingPop._instence;
        pop.OpenThisLayer(selectEqSkill, newSkill);
        pop.SetExchangeCallBack(() => Keep(item), () => Take(item, newSkill));
    }

    /// <summary>
    /// The old skill stays, so nothing is written to the item here.
    /// </summary>
    void Keep(EqData item)
    {
        Refresh(item);
        TaskDataManager._instance.CompleteTask(TaskType.SmeltEquipment, 1, true);
        Report(item);
    }

    void Take(EqData item, RoleEqSkill newSkill)
    {
        // Must come before Refresh: it names the old skill by skillId, which Refresh overwrites
        // with the ID now in that place, and Refresh has to read the list with the new skill in
        // it.
        BlacksmithShopManager._instance.AddMeltingAttribute(item.once_id, skillId, newSkill);
        Refresh(item);
        Report(item);
    }

    /// <summary>The item again, with the same place selected.</summary>
    void Refresh(EqData item)
    {
        // Keep and Take run from the pop-up, which may answer after this page is gone.
        if (!this.Exists())
            return;
        var skills = BlacksmithShopManager._instance.GetMeltingData(item.once_id);
        if (blackMaltingIndex >= skills.Count)
            return;
        SetMailtingButtonAndMat(item, skills[blackMaltingIndex].ID);
        // Clears the selection on each filled place, so the SetSelect call has to follow it.
        ChangeMaitingEquip(item);
        blackMaltingUnitList[blackMaltingIndex].SetSelect(true);
        selectEqSkill = skills[blackMaltingIndex];
        blackMailtingUnit = blackMaltingUnitList[blackMaltingIndex];
        blackMailtingUnit.OnBgButton();
    }

    void Report(EqData item)
    {
        // Reads the item again by its once_id, so after Take the reported skill is the new one.
        var live = RoleEqDataManager._instance.GetEqDataByOnceID(item.once_id);
        // Joins one entry per cost line with an asterisk: 500 gold followed by 3 of a material
        // gives "1|0|;500*4|0|;3".
        var cost = string.Join(
            "*",
            BlacksmithShopManager
                ._instance.GetMeltingMaterial(live.eq_id)
                .Select(line => (line.IsGold ? GoldCostKind : MaterialCostKind) + line._need_number)
        );
        var skill = live._skill_attribute.ElementAtOrDefault(blackMaltingIndex).ID;
        PelMoraBuryingPointManager.GetInstance.ZbbhMalting(
            cost,
            $"{skill}",
            $"{skill}",
            $"{live.eq_id}",
            $"{live.eq_rank}"
        );
    }

    /// <summary>Takes the item off the anvil.</summary>
    public void OnLocalEquip() => ChangeMaitingEquip(null);

    public void OnSkillLibButton()
    {
        // With an empty anvil there is no eq_id to look up, so the press does nothing.
        if (equipLocalData is { } item)
            SkillLibPop.GetInstence.OpenThisLayer(item.eq_id, SkillLibPop.FromMelting);
    }

    public void OnClick_SeeEquipSkill()
    {
        // With nothing worn, a tip is shown instead of the skill page.
        if (!RoleDataManager._instance.WornItems.Any())
        {
            PublicTipsPop.Tip(TipPopType.NoEquipEquip);
            return;
        }
        Skill_Description._instance.OpenLayer();
    }

    public void OpenThisButton() => BlackTips.instance.OpenLayer();

    public void OpenTipsPage() =>
        CommonExplainPage._instance.OpenThisLayer("Smelt_Title".GetText(), "Smelt_Tips".GetText());

    void SetMeltButton(bool on)
    {
        // Switches the press and the look together; a button without a picture changes only its
        // Interactable state.
        mailtingButton.Interactable = on;
        mailtingButton.Picture?.Sprite = on ? mailtingButtonYes : mailtingButtonNo;
    }
}
