namespace Mistharbor.Game;

/// <summary>The part-break overlay, which tells the HUD when its animation has closed.</summary>
public sealed class PartBreakOverlay : Component
{
    public void EventAnimationClose() => DestroyFight._instance?.EventAnimationClose();
}
