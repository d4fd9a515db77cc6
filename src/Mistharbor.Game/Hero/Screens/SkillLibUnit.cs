namespace Mistharbor.Game;

/// <summary>
/// One skill of the skill pool: its icon and name in its quality's colour, and what it does where the cell has room;
/// holding it shows its details.
/// </summary>
public sealed class SkillLibUnit : Component
{
    /// <summary>A hold longer than this closes the details while the finger is still down.</summary>
    public const float LongestHold = 10;

    public required Picture icon;
    public required Label skillName;
    public required Picture img_bg;
    public Label? des;
    public required MyButton myButton;

    /// <summary>The name colour of each quality, from quality 1, as hexadecimal text.</summary>
    public required List<string> colors;

    /// <summary>Where given, the name's own shade of each quality, for a name on a pale surface.</summary>
    public List<string>? nameColors;
    public KeyValuePair<SkillType, int> data;

    protected override void OnCreate()
    {
        myButton.DownCallBack(OnButton);
        myButton.EndCallBack(OnRelease);
        myButton.SetDownTime(UpButton, LongestHold);
    }

    public void SetData(KeyValuePair<SkillType, int> shown)
    {
        data = shown;
        var row = ReadRoleSkillData._instance.GetDataByTypeAndLevel(shown.Key, shown.Value);
        icon.Sprite = GetUISprite.GetSkillIconByType((int)row.Skill_ID);
        var color = ToolControler.GetColorFromFeCo(colors.ElementAtOrDefault(row.Skill_Rank - 1) ?? "");
        img_bg.Color = color;
        skillName.Color = nameColors?.ElementAtOrDefault(row.Skill_Rank - 1) is { } shade
            ? ToolControler.GetColorFromFeCo(shade)
            : color;
        skillName.Text = SkillTexts.NameOf(row with { Skill_ID = shown.Key });
        des?.Text = SkillTexts.DescriptionOf(row with { Skill_ID = shown.Key });
    }

    public void OnButton() => EquipSkillDes._instence.OpenThisLayer(Node, data, false);

    public void UpButton() => EquipSkillDes.Live?.CloseThisLayer();

    // After a hold that already closed the details, lifting the finger closes nothing further.
    void OnRelease()
    {
        if (!myButton.IsDeltaDown())
            UpButton();
    }
}
