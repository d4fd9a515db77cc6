/*
 * Builds a 256 by 256 pattern whose opposite edges meet, so it can repeat without a seam. Paint
 * fills the bytes on a worker, and Upload blocks until that task is done. Each pixel mixes two
 * scales of wrapped value noise for green, and bends the point with more of it before measuring
 * red.
 */
namespace Mistharbor.Desktop;

/// <summary>The tiling pattern behind ripples and dissolves. Red: distance to a cell border. Green: soft clouds.</summary>
static class NoiseTexture
{
    const int Size = 256;
    const int Cells = 6;

    /// <summary>Paints the pattern on a worker, as it takes a while and the window has other work meanwhile.</summary>
    public static Task<byte[]> Paint() => Task.Run(PaintPixels);

    /// <summary>Waits for the painting and hands it to OpenGL.</summary>
    public static GpuTexture Upload(Task<byte[]> painting) => new(Size, Size, painting.Result, repeats: true);

    static byte[] PaintPixels()
    {
        byte[] pixels = new byte[Size * Size * 4];
        for (int i = 0; i < Size * Size; i++)
        {
            var point = new Vector2(i % Size, i / Size) / Size;
            var warp = new Vector2(Tiling(point, 9, seed: 3), Tiling(point, 9, seed: 4)) * 0.2f;
            float clouds = 0.5f + 0.36f * Tiling(point, 4, seed: 1) + 0.14f * Tiling(point, 11, seed: 2);
            BitConverter.TryWriteBytes(
                pixels.AsSpan(i * 4),
                new Color(BorderDistance(point * Cells + warp), clouds, 0).Packed
            );
        }
        return pixels;
    }

    static float Tiling(Vector2 point, int period, int seed)
    {
        var cell = Vector2.Truncate(point * period);
        var within = point * period - cell;
        // The remainder joins the last corner to the first: with period 4, corner 4 hashes as
        // corner 0. Seeds sit Size apart, further than any period used here, so their hash inputs
        // never overlap.
        float Corner(int right, int up) =>
            Geometry.Hash(((int)cell.X + right) % period + seed * Size, ((int)cell.Y + up) % period);
        float Across(int up) => float.Lerp(Corner(0, up), Corner(1, up), Maths.SmoothStep(within.X));
        return float.Lerp(Across(0), Across(1), Maths.SmoothStep(within.Y));
    }

    static float BorderDistance(Vector2 point)
    {
        var (nearest, second) = (float.MaxValue, float.MaxValue);
        for (int neighbour = 0; neighbour < 9; neighbour++)
        {
            int column = Maths.FloorToInt(point.X) + neighbour % 3 - 1;
            int row = Maths.FloorToInt(point.Y) + neighbour / 3 - 1;
            // Adding 2 * Cells keeps the remainder from going negative: column -1 becomes 11 % 6 =
            // 5, sharing column 5's jitter, while the centre keeps its unwrapped place.
            int cell = (row + 2 * Cells) % Cells * Cells + (column + 2 * Cells) % Cells;
            var center =
                new Vector2(column + 0.5f, row + 0.5f)
                + new Vector2(Geometry.Hash(cell, 1), Geometry.Hash(cell, 2)) * 0.35f;
            float distance = Vector2.Distance(point, center);
            // Must run before nearest changes: with 0.3 and 0.8 held, a distance of 0.2 moves 0.3
            // into second.
            second = MathF.Min(second, MathF.Max(nearest, distance));
            nearest = MathF.Min(nearest, distance);
        }
        return second - nearest;
    }
}
