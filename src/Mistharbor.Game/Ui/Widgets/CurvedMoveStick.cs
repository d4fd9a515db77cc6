namespace Mistharbor.Game;

/// <summary>A stick whose axes follow a sensitivity curve.</summary>
public sealed class CurvedMoveStick : MoveStick
{
    /// <summary>The values at evenly spaced deflections from 0 to 1; at least two.</summary>
    public float[] SensitivityCurve = [0, 1];

    protected override float Shape(float deflection)
    {
        var position = Math.Abs(deflection) * (SensitivityCurve.Length - 1);
        var index = Math.Min((int)position, SensitivityCurve.Length - 2);
        return Math.Sign(deflection)
            * Maths.Lerp(SensitivityCurve[index], SensitivityCurve[index + 1], position - index);
    }
}
