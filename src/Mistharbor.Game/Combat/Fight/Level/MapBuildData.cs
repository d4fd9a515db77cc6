namespace Mistharbor.Game;

/// <summary>Carried by building templates: the node that shows the building.</summary>
public sealed class MapBuildData : Component
{
    public Node? _show_obj;
}
