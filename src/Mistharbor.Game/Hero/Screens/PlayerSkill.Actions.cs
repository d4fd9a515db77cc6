namespace Mistharbor.Game;

// Learning and upgrading the selected skill, and the slots.
public sealed partial class PlayerSkill
{
    static readonly FlowLabel UpgradeLabel = new("战技升级", "游戏中的主动技能，升级消耗钻石");

    static PlayerConfig Config => PlayerConfig._instance;

    /// <summary>The learn or upgrade button: fragments first, then the diamonds, locally or through the service.</summary>
    public void OnIncreaseButton()
    {
        if (skillSetDatas.ElementAtOrDefault(ID) is not { } cell)
            return;
        // The price is that of the level the record holds now, which the cell may trail.
        var row = Row(cell.Key, Save.Skills.GetValueOrDefault(cell.Key)?.Level ?? cell.Value);
        var wallet = CurrencyDataManager._instance;
        if (cell.Num < cell.MaxNum)
            PublicTipsPop.Tip(TipPopType.PlayerSkillPiece);
        else if (!CanRaise(cell.Key))
        {
            // The record moved on since the cell was drawn; nothing is paid for a step that cannot be made.
            RefreshSkill();
            SkillButton(id);
        }
        else if (wallet._has_net_check)
            SDKManager.NetCheckConsumeDiamond(-row.Diamonds, code => OnBooked(code, cell.Key, row));
        else if (wallet.Diamonds < row.Diamonds)
            PublicTipsPop.Tip(TipPopType.None);
        else
            Land(cell.Key, row, paidByService: false);
        GuideControlor.Request(TipUpgradeStep);
        Config.SetChangeSkillRedPoint = RedPoint();
    }

    /// <summary>A slot: a locked one tells its level; another selects the skill in it.</summary>
    public void OnSlot(int slot)
    {
        if (!Save.SlottedSkills.TryGetValue(slot, out var key))
        {
            PublicTipsPop.Tip(TipPopType.SkillLevelTips, RoleBattleManager.SlotLevels[slot]);
            return;
        }
        RefreshTop();
        var shown = threeSkills[slot].icon.Sprite;
        var match = skillSetDatas.FindIndex(cell => shown is not null && cell.icon.Sprite == shown);
        foreach (var (i, cell) in skillSetDatas.Index())
            cell.select?.SetActive(i == match);
        if (match >= 0)
        {
            id = match;
            SkillButton(id);
        }
        if (key != 0)
        {
            selectSkill.icon.Sprite = GetUISprite.GetSkillIcon(key);
            selectSkill.icon.Enabled = true;
            equipSkill.Interactable = true;
            return;
        }
        equipSkill.Interactable = false;
        equipSkill.Picture?.SetGrey(true);
        selectSkill.icon.Sprite = null;
        selectSkill.icon.Enabled = false;
        selectSkill.Level.Text = "";
        ClearPieces();
        selectExtra.Text = "";
        introduceskill.Clear();
        introduceNext.Clear();
        Play(IdleState);
    }

    /// <summary>Puts the selected skill into the lowest empty open slot, or takes it out of the slot that holds it.</summary>
    public void OnEquipButton()
    {
        var equipped = InSlot(Key);
        var free = Save.SlottedSkills.Values.Contains(0);
        if (!free && !equipped)
            PublicTipsPop.Tip(TipPopType.SkillSlotFull);
        else
        {
            foreach (var (slot, cell) in threeSkills.Index())
            {
                if (!Save.SlottedSkills.TryGetValue(slot, out var key))
                {
                    PublicTipsPop.Tip(TipPopType.SkillSlotFull);
                    continue;
                }
                if (!equipped && key == 0)
                {
                    if (cell.effect is { } effect)
                        ExTools.PlayParticles(effect);
                    SoundManager.Instance.Play("jinjie");
                    RoleBattleManager._instance.ChangeRoleBattle(slot, Key);
                    ShowEquipLabel(true);
                    SkillButton(id);
                    break;
                }
                if (equipped && key == Key)
                {
                    RoleBattleManager._instance.ChangeRoleBattle(slot, 0);
                    ShowEquipLabel(false);
                    break;
                }
            }
        }
        RefreshTop();
        GuideControlor.Request(TipEquipStep);
    }

    static bool CanRaise(int key) =>
        Save.Skills.GetValueOrDefault(key) is { } skill
        && Row(key, skill.Level + 1).ID != 0
        && skill.Fragment >= Row(key, skill.Level).Chips;

    void OnBooked(int code, int key, RoleBattleStruct row)
    {
        if (code != 1)
        {
            PublicTipsPop.Tip(TipPopType.None);
            return;
        }
        FlowLog.DiamondsSpent(UpgradeLabel, row.Diamonds);
        Land(key, row, paidByService: true);
    }

    /// <summary>Makes the step, pays for it, and flies the trail; the button stays off until the trail lands.</summary>
    void Land(int key, RoleBattleStruct row, bool paidByService)
    {
        if (!RoleBattleManager._instance.BattleUpLevel(key))
            return;
        if (!paidByService)
            CurrencyDataManager._instance.ConsumeDiamond(row.Diamonds);
        if (row.Rank == 0)
        {
            increaseUpgrade.SetActive(true);
            increaseLearn.SetActive(false);
        }
        selectSkill.icon.SetGrey(false);
        SoundManager.Instance.Play("ziyuanjishu");
        increaseSkill.Interactable = false;
        if (IncreasePsTrail is not { } trail)
        {
            Landed();
            return;
        }
        trail.LocalPosition = Vector3.Zero;
        ExTools.PlayParticles(trail);
        trail.TweenLocalPosition(TrailTarget, TrailSeconds).OnComplete(Landed);
    }

    void Landed()
    {
        increaseSkill.Interactable = true;
        if (IncreasePs is { } burst)
            ExTools.PlayParticles(burst);
        if (IncreasePsTrail is { } trail)
            ExTools.StopParticles(trail);
        SoundManager.Instance.Play("shengxing");
        RefreshSkill();
        SkillButton(id);
        RefreshTop();
    }
}
