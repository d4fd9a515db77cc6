namespace Mistharbor.Game;

/// <summary>One tier of the suit page: its heading, the mark of a reached tier, and a line per effect.</summary>
public sealed class SuitTierBlock : Component
{
    public required Label heading;
    public required Node marker;
    public required Node effectLine;
    public required Node effects;

    public IEnumerable<Label> Texts => Node.GetAllInChildren<Label>();
}
