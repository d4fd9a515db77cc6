using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>What the fight's HUD loads by path: the touch trail, and the part-break overlay.</summary>
static class HudEffects
{
    [Template(FightUI.TouchLinePath)]
    static Node TouchLine() =>
        Ui.Node("TouchLine", 0, 0)
            .With(
                new Trail
                {
                    Seconds = 0.25f,
                    MinDistance = 4,
                    Width = 22,
                    Color = Theme.Mist,
                },
                new WaitLineDestory()
            );

    /// <summary>Screen pixels across the burst at its rest size: about a broken part's own size, so that it marks the part.</summary>
    const float BurstSize = 120;

    [Template(DestroyFight.OverlayPath)]
    static Node PartBreak() =>
        Art(Skin.PartBurst, BurstSize)
            .Named("破坏动画")
            .Over(Outlined("", TextSize.Heading))
            .Animated(out _, AnimatorController.Of(("destroyAnim", Shatter())))
            .With(new PartBreakOverlay());

    static Clip Shatter() =>
        Clip.Lasting(1.2f)
            .Scale("", (0, 0.2f), (0.2f, 1.2f, Ease.OutBack), (0.9f, 1), (1.2f, 1.4f))
            .Track("", UiClips.Alpha, (0, 1), (0.9f, 1), (1.2f, 0))
            .Event(1.2f, nameof(PartBreakOverlay.EventAnimationClose));
}
