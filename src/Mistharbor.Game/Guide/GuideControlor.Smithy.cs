namespace Mistharbor.Game;

// The blacksmith's chains: its feature buttons, making and melting, and the first guided forge.
public sealed partial class GuideControlor
{
    void StartSmithStep(int step)
    {
        _ = step;
    }
}
