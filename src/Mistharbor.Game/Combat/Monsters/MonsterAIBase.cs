namespace Mistharbor.Game;

/// <summary>A monster's mind; it is disabled while the monster is stunned.</summary>
public partial class MonsterAIBase : Component;
