namespace Mistharbor.Content;

/// <summary>A repeatable run of numbers for laying out scenery, apart from the game's own chance.</summary>
sealed class Scatter(int seed)
{
    int drawn;

    public float Between(float from, float to) => float.Lerp(from, to, Geometry.Hash(drawn++, seed) / 2 + 0.5f);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)Between(0, choices.Count) % choices.Count];

    /// <summary>A point on the ground, at most <paramref name="reach"/> along each axis from the centre.</summary>
    public Vector3 Near(Vector3 center, float reach) =>
        center + new Vector3(Between(-reach, reach), 0, Between(-reach, reach));

    /// <summary>A round outline with a wavering edge.</summary>
    public Vector2[] Blob(float radius, int corners = 16, float roughness = 0.3f)
    {
        int shape = drawn++;
        return
        [
            .. Geometry
                .Polygon(corners, 1)
                .Select(corner =>
                    corner * radius * (1 + roughness * Geometry.Noise(corner.X * 1.4f + 5, corner.Y * 1.4f + 5, shape))
                ),
        ];
    }
}
