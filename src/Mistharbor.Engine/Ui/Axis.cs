/*
 * Picks a vector's X for Horizontal and its Y otherwise.
 */
namespace Mistharbor.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both directions.</summary>
public static class AxisExtensions
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    /// <summary>
    /// Returns a changed copy: (3, 4) with Horizontal and 7 gives (7, 4).
    /// </summary>
    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
}
