/*
 * Builds the particle effects of rewards. Flights and ClaimBurst each return a covering node whose
 * component holds the effect to use, while Burst makes a bare emitter for other layouts to place.
 * Each emitter passes through Sparkles, which gives it the common golden look.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The sparks and bursts that go with a reward.</summary>
public static class RewardEffects
{
    public static Node Flights()
    {
        // The spark emits as soon as it is shown, and its world-space particles stay behind as it
        // moves, which draws a trail.
        var spark = Stack(1, 1, Glow(110, Theme.TextGold), Art(Skin.Sparkle, 64).Spinning())
            .Named("Spark")
            .Hidden()
            .With(
                Sparkles(
                    new()
                    {
                        Loop = true,
                        PlayOnEnable = true,
                        WorldSpace = true,
                        Rate = 70,
                        Speed = (10, 60),
                        Size = (16, 34),
                        Lifetime = (0.2f, 0.4f),
                    }
                )
            );
        return Ui.Cover(nameof(ExpParticControler))
            .WithChildren(spark)
            .With(new ExpParticControler { particUnit = spark });
    }

    public static Node ClaimBurst()
    {
        // Burst starts its slowest sparkles at 0.35 of the speed, so these fly at 112 to 320.
        var burst = Burst(out var emitter, count: 22, speed: 320);
        return Ui.Cover(nameof(ShowReciveSp)).WithChildren(burst).With(new ShowReciveSp { re_ReciveSp = emitter });
    }

    /// <summary>Golden sparkles that fly apart each time the emitter is played.</summary>
    public static Node Burst(out ParticleEmitter emitter, int count, float speed) =>
        new Node("Burst").With(
            Sparkles(
                new()
                {
                    PlayOnEnable = false,
                    Duration = 0.1f,
                    Burst = count,
                    Speed = (speed * 0.35f, speed),
                    Drag = 3,
                    Size = (22, 54),
                    Lifetime = (0.5f, 1),
                }
            ),
            out emitter
        );

    /// <summary>
    /// Overwrites these settings on the emitter it is given, so callers set only timing, amount,
    /// speed and size.
    /// </summary>
    static ParticleEmitter Sparkles(ParticleEmitter emitter)
    {
        (emitter.Planar, emitter.UnscaledTime, emitter.Additive, emitter.Spread) = (true, true, true, 180);
        (emitter.Frames, emitter.Color, emitter.OtherColor, emitter.SizeOverLife) = (
            [Skin.Sparkle],
            Theme.TextGold,
            Color.White,
            [1, 0.8f, 0]
        );
        return emitter;
    }
}
