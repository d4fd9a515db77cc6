namespace Mistharbor.Game;

/// <summary>A blow on the spot, whose hits the clip runs.</summary>
public class InSituSkill : SkillBase
{
    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
    }
}
