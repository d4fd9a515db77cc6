namespace Mistharbor.Game;

/// <summary>One of the three battle-skill slots of the battle-skill page.</summary>
public sealed class PlayerSkillSlot : Component
{
    public required Button button;
    public required Picture icon;
    public required Node empty;
    public required Node lockMark;
    public required Picture frame;
    public Node? effect;
}
