namespace Mistharbor.Engine;

/// <summary>A stream of random numbers that is the same on every machine for a given seed (SplitMix64).</summary>
public sealed class SeededRandom(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public Vector2 InsideUnitCircle => Maths.OnCircle(Range(0f, 360f)) * MathF.Sqrt(Value);

    public Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var around = Maths.OnCircle(Range(0f, 360f)) * MathF.Sqrt(1 - y * y);
            return new(around.X, y, around.Y);
        }
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="until"/>, which is excluded unless they are equal.</summary>
    public int Range(int from, int until)
    {
        var span = (long)until - from;
        return span == 0 ? from : (int)(from + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    /// <summary>Between the two, both included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Fill(Span<byte> bytes)
    {
        foreach (ref var each in bytes)
            each = (byte)Next();
    }

    ulong Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
