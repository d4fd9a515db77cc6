namespace Mistharbor.Game;

/// <summary>A placeholder for a monster skill's cell on the exploration pop-up; it shows nothing.</summary>
public sealed class ExplorMonsterSkill : Component
{
    public void SetData(int skillId) { }
}
