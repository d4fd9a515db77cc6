namespace Mistharbor.Game;

/// <summary>A running food buff: its icon and the fights it has left.</summary>
public sealed class BuffIcon : Component
{
    public required Picture picture;
    public required Label count;
}
