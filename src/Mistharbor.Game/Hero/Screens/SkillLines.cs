namespace Mistharbor.Game;

/// <summary>A battle skill's description with its cool-down and stamina lines below it.</summary>
public sealed class SkillLines : Component
{
    public required Label text;
    public required Label cooldown;
    public required Label stamina;

    /// <summary>Shows a description; with a row also its two lines, else the lines hide.</summary>
    public void Show(string description, RoleBattleStruct? row)
    {
        text.Text = description;
        if (row is { } shown)
        {
            cooldown.Text = "CD: " + (shown.CDtime / 1000f).ToString("G7") + "s";
            stamina.Text = $"SP: {shown.Endurance}";
        }
        ShowLines(row is not null);
    }

    public void ShowLines(bool shown)
    {
        cooldown.Node.SetActive(shown);
        stamina.Node.SetActive(shown);
    }

    public void Clear()
    {
        text.Text = "";
        cooldown.Text = "";
        stamina.Text = "";
    }

    /// <summary>Takes the texts and the lines' visibility of another.</summary>
    public void CopyFrom(SkillLines other)
    {
        text.Text = other.text.Text;
        cooldown.Text = other.cooldown.Text;
        stamina.Text = other.stamina.Text;
        cooldown.Node.SetActive(other.cooldown.Node.Active);
        stamina.Node.SetActive(other.stamina.Node.Active);
    }
}
