/*
 * Turns linear progress into eased progress. Apply splits an Ease value into a shape and a
 * direction, and derives the out and in-out curves by mirroring the single curve that In holds for
 * the shape. The order of the enum is therefore part of the arithmetic.
 */
namespace Mistharbor.Engine;

/// <summary>The shapes of a motion over time. After the first, they come in threes: in, out, in and out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The progress at time <paramref name="t"/>, from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // The ends are returned exactly because some curves miss them: InExpo's formula gives
        // about 0.001 at 0.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Maths.Clamp01(t);
        // OutQuad is 5, so its direction is (5 - 1) % 3 = 1 and its shape 5 - 1 = 4, InQuad.
        var direction = (int)(ease - 1) % 3;
        var shape = ease - direction;
        return direction switch
        {
            0 => In(shape, t),
            1 => 1 - In(shape, 1 - t),
            _ => t < 0.5f ? In(shape, 2 * t) / 2 : 1 - In(shape, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// Bounce is written as an out curve, so the last arm flips it; a new shape without an arm
    /// would land there too.
    /// </summary>
    static float In(Ease shape, float t) =>
        shape switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            _ => 1 - Bounce(1 - t),
        };

    static float Bounce(float t)
    {
        // Each parabola meets the next at height 1: at 2, 0.5² + 0.75 and 0.25² + 0.9375 both give
        // 1.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
