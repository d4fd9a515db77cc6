/*
 * Shows one passive skill from the row that SetData receives and keeps in data, so that a later
 * tap opens the details for that same skill and rank.
 */
namespace Mistharbor.Game;

/// <summary>One passive skill of the hero page: its name, a bar of its level against its cap, and a tap for details.</summary>
public sealed class SkillUnit : Component
{
    /// <summary>
    /// One level fills an eighth of a bar, so rank 3 under a cap of 5 fills the light bar to 0.375
    /// and the dark one to 0.625; a cap of 8 fills it whole.
    /// </summary>
    const float LevelShare = 0.125f;

    public required Button OpenButton;
    public Node? OpenImage;
    public Picture? icon;
    public required Label name;
    public required Picture skillIndexLight;
    public required Picture skillIndexDark;
    public Node? desBg;
    public Label? des;
    public RoleSkillStruct data;

    protected override void OnCreate() => OpenButton.WireSmall(OnOpenButton, ButtonDown.None);

    public void SetData(RoleSkillStruct row)
    {
        data = row;
        desBg?.SetActive(false);
        OpenImage?.LocalRotation = Quaternion.Euler(0, 0, 90);
        icon?.Sprite = GetUISprite.GetSkillIconByType((int)row.Skill_ID);
        name.Text = SkillTexts.NameOf(row);
        des?.Text = SkillTexts.DescriptionOf(row);
        skillIndexLight.Fill = row.Rank * LevelShare;
        skillIndexDark.Fill = row.Rank_Max * LevelShare;
    }

    public void SetOpenButton(bool is_open) => OpenButton.Interactable = is_open;

    public void OnOpenButton()
    {
        var config = PlayerConfig._instance;
        if (config.MarkOnce(ConfigFlag.FirstLookSkill))
            SDKManager.LogNoviceEvent("first_look_skill", "1");
        // With no live details layer the tap opens nothing, though the first-look flag above is
        // still marked.
        RoleSkillDes.Live?.OpenThisLayer((AbilityType.被动, (int)data.Skill_ID, data.Rank));
    }
}
