namespace Mistharbor.Game;

/// <summary>Makes a node hop: in place or, for a boss, onto a random point nearby.</summary>
public sealed class BezierTool : Component
{
    static readonly Wait StepPause = Wait.Seconds(0.016f);

    /// <summary>Samples of the curve after its start, ending on its end.</summary>
    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        [
            .. Enumerable
                .Range(1, segmentNum)
                .Select(i =>
                    ExTools.CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint)
                ),
        ];

    public static IEnumerator MoveByBeizer(bool is_boss, Node obj)
    {
        var quadrant = Chance.Range(0, 4);
        var signs = new Vector3(quadrant % 2 == 0 ? 1 : -1, 0, quadrant < 2 ? 1 : -1);
        var offset = is_boss ? signs * new Vector3(Chance.Range(0.1f, 3), 0, Chance.Range(0.1f, 3)) : Vector3.Zero;
        var (height, segments) = is_boss ? (5, 20) : (3, 30);
        var start = obj.LocalPosition;
        foreach (var point in GetBeizerList(start, start + offset / 2 + Vector3.Up * height, start + offset, segments))
        {
            obj.LocalPosition = point;
            yield return StepPause;
        }
    }

    public void OpenBeiserMove(bool is_curve, Node obj) => StartRoutine(MoveByBeizer(is_curve, obj));
}
