namespace Mistharbor.Game;

/// <summary>A board ornament's number and the object that shows it.</summary>
public sealed class UIBuild
{
    public int _id;
    public Node? _obj;
}
