namespace Mistharbor.Game;

/// <summary>A battle skill's cell in the rewards pop-up.</summary>
public sealed class ExplorFightSkillUnit : Component
{
    public required Picture icon;
    public required Label number;

    public void SetData(int id, int count) => (icon.Sprite, number.Text) = (GetUISprite.GetSkillIcon(id), $"{count}");
}
