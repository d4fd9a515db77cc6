namespace Mistharbor.Engine;

/// <summary>A range to draw from. Write <c>2</c> for a fixed value and <c>(1, 3)</c> for a range.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}
