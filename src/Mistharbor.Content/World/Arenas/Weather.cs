/*
 * Makes the particle emitters for an arena's weather. Each public method passes a rate, a colour,
 * a drift and its own changes to Air, which supplies the settings they share.
 */
namespace Mistharbor.Content;

/// <summary>What drifts through the air of an arena.</summary>
static class Weather
{
    public static ParticleEmitter Petals(Color color, Color other) =>
        Air(
            4,
            color,
            new(0.9f, -0.6f, -0.2f),
            e => (e.OtherColor, e.Aspect, e.Spin, e.Size) = (other, 0.55f, (-160, 160), (0.25f, 0.36f))
        );

    public static ParticleEmitter Snowfall() => Air(22, Color.White, new(0.5f, -1.3f, 0), e => e.Size = (0.14f, 0.3f));

    public static ParticleEmitter Fireflies(Color color) =>
        Air(
            6,
            color,
            new(0.1f, 0.1f, 0),
            e => (e.Additive, e.Sprite, e.AlphaOverLife) = (true, FlatVisual.SoftDot, [0, 1, 0.2f, 1, 0.3f, 1, 0])
        );

    public static ParticleEmitter Embers() =>
        Air(
            12,
            Hues.Lava,
            new(0.4f, 0.9f, 0),
            e => (e.Additive, e.OtherColor, e.Size) = (true, Hues.Flame, (0.12f, 0.26f))
        );

    /// <summary>
    /// The box, 32 by 44, reaches past the level's 24 by 32 grid on all sides. Rate times mean
    /// lifetime gives the number in the air: for snow, 22 * 6, about 132.
    /// </summary>
    static ParticleEmitter Air(float rate, Color color, Vector3 drift, Action<ParticleEmitter> adjust)
    {
        var emitter = new ParticleEmitter
        {
            Loop = true,
            Prewarm = true,
            Rate = rate,
            Shape = EmitterShape.Box,
            BoxSize = new(32, 7, 44),
            Lifetime = (5, 7),
            Size = (0.3f, 0.5f),
            Sprite = FlatVisual.SoftDisc,
            Color = color,
            Drift = drift,
            Wobble = 0.8f,
            AlphaOverLife = [0, 1, 1, 1, 0],
        };
        // Runs last, so that a caller's values replace the defaults above, as Snowfall does with
        // Size.
        adjust(emitter);
        return emitter;
    }
}
