namespace Mistharbor.Game;

/// <summary>A placeholder for a skill reward's cell; it shows nothing.</summary>
public sealed class SkillReward : Component
{
    public void SetSkillReward_Data() { }
}
