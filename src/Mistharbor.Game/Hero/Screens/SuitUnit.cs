namespace Mistharbor.Game;

/// <summary>One suit of the catalogue; the catalogue fills it.</summary>
public sealed class SuitUnit : Component
{
    public required Picture GreenPoint;
    public required Picture titleKuang;
    public required Picture titleFigure;
    public required Label title;
    public required Button tips;
    public required Button pick;
    public required UiGroup group;
    public required ExploreUniversalRewards Suit;
    public required Node attUnit;
    public required Node attUnitParent;
    public required Picture tabImage;

    /// <summary>The padlock on the portrait of a suit that the smithy has not opened yet.</summary>
    public Node? lockMark;
}
