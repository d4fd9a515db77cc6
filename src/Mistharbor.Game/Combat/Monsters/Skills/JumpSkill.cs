namespace Mistharbor.Game;

/// <summary>A leap at the hero, which the clip drives.</summary>
public class JumpSkill : RamSkill;
