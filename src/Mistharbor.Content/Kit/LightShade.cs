namespace Mistharbor.Content;

/// <summary>
/// Marks a translucent picture that the kit lays over an entry on purpose, such as the shade of a claimed reward, so
/// that the entry still reads through it while it looks done. It says why.
/// </summary>
public sealed class LightShade : Component
{
    public string Why = "";
}
