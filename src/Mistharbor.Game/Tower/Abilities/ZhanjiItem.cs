namespace Mistharbor.Game;

/// <summary>One battle skill in the swap pop-up: its icon, level and selection frame.</summary>
public sealed class ZhanjiItem : Component
{
    public required Button btn_img;
    public Picture? img_outline;
    public required Picture img_skill;
    public Picture? img_lvBG;
    public required Label txt_lv;

    /// <summary>The battle skill's name under its cell, so that the one to give up is chosen by name too.</summary>
    public Label? txt_name;
    public required Node go_select;
    public List<string> colors = [];
    public List<Sprite> lvBgs = [];

    /// <summary>The battle skill shown.</summary>
    public int id;

    public void Init() => go_select.SetActive(false);

    public void OpenSelect(bool isOpen) => go_select.SetActive(isOpen);

    public void Show(int skillId, int level)
    {
        img_skill.Sprite = GetUISprite.GetSkillIcon(skillId);
        txt_lv.Text = "Lv" + level;
        txt_name?.Text = AbilityLook.Name(AbilityType.主动, skillId, level);
    }
}
