namespace Mistharbor.Game;

/// <summary>Tells whether the visual on its node is on the screen.</summary>
public sealed class VisibleSwitch : Component
{
    public bool IsVisible => Node.Get<Visual>()?.IsVisible ?? false;
}
