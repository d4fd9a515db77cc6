/*
 * Previews a rise in level and applies it on confirmation. OpenThisLayer stores the offer, and
 * Init has Levels read the run's held skills to fill the two cells. The confirm button runs
 * CloseThisLayer, which uses the stored ChangeData and isIncrease, so both must come from the
 * opening that is on screen.
 */
using Offer = (Mistharbor.Game.AbilityType Kind, int Id, int Level);

namespace Mistharbor.Game;

/// <summary>Shows a held ability beside the level that an offer raises it to, and confirms the rise.</summary>
public sealed class TalentUpPop() : Layer<TalentUpPop>(LayerType.NoDesScale)
{
    const float PadScale = 0.75f;
    const float PadLift = 140;

    public required Picture mask;
    public required Node showHideLayer;
    public required Label txt_title;
    public required Label txt_select;
    public required Button btn_select;

    /// <summary>The ability as held, and as it will be.</summary>
    public required TalentItem curTalent;
    public required TalentItem UpTalent;

    /// <summary>Confirming also takes the offer; the merchant grants it itself.</summary>
    public bool isIncrease = true;
    /// <summary>
    /// Its Level is the number of levels to add, not the level reached.
    /// </summary>
    public Offer ChangeData;

    static TowerFightManager Run => TowerFightManager._instance;

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = mask;
        btn_select.Wire(CloseThisLayer);
        if (ToolControler.IsPad())
        {
            showHideLayer.LocalScale = new(PadScale);
            showHideLayer.LocalPosition = new(0, PadLift, 0);
        }
    }

    public void OpenThisLayer((AbilityType Kind, int Id, int Level) fruit, int level, bool increase)
    {
        OpenLayer();
        // The level argument replaces the one inside the offer, so the preview and the later grant
        // use the same rise.
        ChangeData = fruit with { Level = level };
        Init(ChangeData, level);
        GetText();
        isIncrease = increase;
    }

    public override void GetText()
    {
        base.GetText();
        txt_title.Text = "UpgradeTalent".GetText();
        txt_select.Text = "MonsterConfirm".GetText();
    }

    public void Init(Offer fruit, int level)
    {
        foreach (var cell in (TalentItem[])[curTalent, UpTalent])
        {
            cell.img_get.Node.SetActive(false);
            cell.go_select.SetActive(false);
            cell.btn_get.Interactable = false;
        }
        var (current, upgraded) = Levels(fruit.Kind, fruit.Id, level);
        UpTalent.SetData((fruit.Kind, fruit.Id, upgraded));
        curTalent.SetData((fruit.Kind, fruit.Id, current));
        // Hidden again after SetData, so that filling the cells cannot leave it showing.
        UpTalent.img_get.Node.SetActive(false);
        curTalent.img_get.Node.SetActive(false);
    }

    /// <summary>The held level and the level after the rise, within the table's top level.</summary>
    public static (int Current, int Upgraded) Levels(AbilityType kind, int id, int level)
    {
        switch (kind)
        {
            case AbilityType.主动:
            {
                // The cap comes from the row for the rise, not for the held level, and is read
                // even when the skill is not held.
                var cap = ReadRoleBattleData._instance.GetDataByKeyAndLevel(id, level).Rank_Max;
                // FindIndex gives -1 for a skill not held, which falls through to the equal pair
                // at the end.
                if (Run.ActiveSkills.ToList().FindIndex(held => held.Id == id) is var slot and >= 0)
                {
                    var held = Run.ActiveSkills[slot].Level;
                    return (held, Math.Min(held + level, cap));
                }
                break;
            }
            case AbilityType.被动:
            {
                var cap = ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)id, level).Rank_Max;
                if (Run.PassiveSkills.ToList().FindIndex(held => held.Id == id) is var slot and >= 0)
                {
                    var held = Run.PassiveSkills[slot].Level;
                    var sum = held + level;
                    // A cap of 0 means no limit here. Held 2 plus a rise of 2 gives 3 under a cap
                    // of 3, but 4 under a cap of 0.
                    return (held, cap != 0 && sum >= cap ? cap : sum);
                }
                break;
            }
        }
        // Nothing is held to add to, so both cells show the offered level: a rise of 1 gives (1,
        // 1).
        return (level, level);
    }

    /// <summary>Confirms: takes the offer when asked to, and closes the ability choice too.</summary>
    public void CloseThisLayer()
    {
        if (isIncrease)
        {
            // The grant comes before UpdateSkillData, so that the refresh sees the new level.
            TowerFightManager._instance.GetAbilityFruit(ChangeData, -1);
            CharacterSkillState._instance.UpdateSkillData();
        }
        CloseLayer();
        if (TalentPop.IsShown)
            TalentPop._instence.CloseThisLayer();
    }
}
