/*
 * Lays textures out in a row, scaled by one common factor to fit the atlas. The constructor fixes
 * the layout, filling Places for lookups and packed for copying. Paint, handed to the new Texture
 * as a callback, copies the pixels by that list.
 */
namespace Mistharbor.Game;

/// <summary>Textures packed side by side into one, without padding, and shrunk alike when they do not fit.</summary>
sealed class PackedTextures
{
    readonly List<(Texture Source, Rect Pixels)> packed = [];

    public PackedTextures(int width, int height, IReadOnlyList<Texture?> sources)
    {
        // Paint reads Texture and packed, so it must run only after both are set.
        Texture = new Texture(width, height, Paint);
        var atlasSize = new Vector2(width, height);
        var sizes = sources.Select(source => new Vector2(source?.Width ?? 0, source?.Height ?? 0)).ToList();
        var room =
            atlasSize / new Vector2(sizes.Sum(size => size.X), sizes.Select(size => size.Y).DefaultIfEmpty().Max());
        // Sources 200 wide together in a 100-wide atlas give at most 0.5; without any, the
        // division yields infinity and 1 wins.
        float scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        float left = 0;
        foreach (var (source, size) in sources.Zip(sizes))
        {
            var pixels = new Rect(new Vector2(left, 0), Vector2.Truncate(size * scale));
            left = pixels.Max.X;
            // A null source still adds an empty rect, keeping Places aligned with sources by
            // index.
            Places.Add(new Rect(pixels.Min / atlasSize, pixels.Size / atlasSize));
            if (source is not null)
                packed.Add((source, pixels));
        }
    }

    public Texture Texture { get; }

    /// <summary>Where each texture lies, from (0, 0) at the bottom left to (1, 1).</summary>
    public List<Rect> Places { get; } = [];

    byte[] Paint()
    {
        const int PixelBytes = 4;
        byte[] atlas = new byte[Texture.Width * Texture.Height * PixelBytes];
        foreach (var (source, place) in packed)
        {
            var (width, height) = ((int)place.Width, (int)place.Height);
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Dividing before multiplying by the width selects a whole source row.
                int from = y * source.Height / height * source.Width + x * source.Width / width;
                int to = (Texture.Height - height + y) * Texture.Width + (int)place.X + x;
                Array.Copy(source.Pixels, from * PixelBytes, atlas, to * PixelBytes, PixelBytes);
            }
        }
        return atlas;
    }
}
