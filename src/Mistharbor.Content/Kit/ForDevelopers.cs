namespace Mistharbor.Content;

/// <summary>
/// Marks a canvas that only a developer sees, such as the level editor or the test meadow's panel, which is laid out
/// for a desktop and a mouse and never ships to a player; the shots' lint names it and does not read it.
/// </summary>
public sealed class ForDevelopers : Component
{
    public string Why = "";
}
