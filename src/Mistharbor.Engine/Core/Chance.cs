using System.Security.Cryptography;

namespace Mistharbor.Engine;

/// <summary>The game's random numbers. An integer draw excludes its top; a float draw includes it.</summary>
public static class Chance
{
    static SeededRandom stream = new(0);

    public static float Value => stream.Value;
    public static Vector2 InsideUnitCircle => stream.InsideUnitCircle;
    public static Vector3 OnUnitSphere => stream.OnUnitSphere;

    public static int Range(int from, int until) => stream.Range(from, until);

    public static float Range(float from, float to) => stream.Range(from, to);

    public static T Pick<T>(IReadOnlyList<T> items) => stream.Pick(items);

    /// <summary>Cryptographically strong bytes, unless the run is driven.</summary>
    public static byte[] Bytes(int count)
    {
        var bytes = RandomNumberGenerator.GetBytes(count);
        if (Launch.IsDriven)
            stream.Fill(bytes);
        return bytes;
    }

    public static Guid NewGuid() => new(Bytes(16));

    /// <summary>Restarts the stream from a seed, or from a fresh one.</summary>
    public static void Reseed(int? seed) => stream = new(seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
}
