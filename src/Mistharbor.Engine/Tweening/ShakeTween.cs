namespace Mistharbor.Engine;

/// <summary>Jolts a node about its place. It adds an offset, so other code may move the node meanwhile.</summary>
sealed class ShakeTween : Tween
{
    const float Reversal = 180;

    readonly Node node;
    readonly Vector3[] jolts;
    Vector3 home;
    Vector3 written;

    public ShakeTween(Node node, float duration, float strength, int vibrato, float randomness, bool fadeOut)
        : base(duration, Ease.Linear)
    {
        this.node = node;
        // The first and the last entry stay zero: the shake begins and ends at home.
        jolts = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 1];
        var heading = Chance.Range(0f, 360f);
        for (var i = 1; i < jolts.Length - 1; i++)
        {
            heading += Reversal + Chance.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            var size = fadeOut ? strength * (jolts.Length - i) / (jolts.Length - 1) : strength;
            jolts[i] = new Vector3(cos, sin, 0) * size;
        }
    }

    private protected override void Begin() => home = written = node.LocalPosition;

    private protected override void Render(float progress)
    {
        if (node.LocalPosition != written)
            home = node.LocalPosition;
        var position = Math.Clamp(progress, 0, 1) * (jolts.Length - 1);
        var index = Math.Min((int)position, jolts.Length - 2);
        node.LocalPosition = written = home + Vector3.Lerp(jolts[index], jolts[index + 1], position - index);
    }
}
