using System.Runtime.CompilerServices;

namespace Mistharbor.Desktop;

/// <summary>Where a picture lies in an OpenGL texture: its UV, from the top left, is scaled and then offset.</summary>
readonly record struct TexturePlace(uint Texture, Vector2 Offset, Vector2 Scale)
{
    public static TexturePlace Whole(GpuTexture texture) => new(texture.Id, Vector2.Zero, Vector2.One);

    /// <summary>What OpenGL draws has its first row at the bottom.</summary>
    public static TexturePlace Drawn(Framebuffer buffer) => new(buffer.Picture!.Id, Vector2.UnitY, new Vector2(1, -1));
}

/// <summary>
/// Packs sprites and glyph pages into one texture as they are first drawn, so that a whole screen is a few draw calls.
/// A picture that is shown small is packed again at half size, and so on: that stands in for mipmaps. The texture
/// starts at half its full height, which a menu and a fight fill less than, since the software driver keeps every
/// texel in memory; it doubles the first time that it is full.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Design",
    "CA1001",
    Justification = "The atlas lives as long as the window, whose closing releases the graphics context."
)]
sealed class TextureAtlas
{
    public const int LargestSide = 1024;
    public const int Levels = 4;

    const int Size = 4096;
    const int FirstHeight = Size / 2;
    const int ShelfStep = 16;

    GpuTexture texture = new(Size, FirstHeight);
    readonly ConditionalWeakTable<Texture, Slot?[]> slots = [];
    readonly List<(int Y, int Height, int Used)> shelves = [];

    readonly record struct Slot(int X, int Y, int Version, TexturePlace Place);

    /// <summary>The place of a picture that is packed and up to date.</summary>
    public TexturePlace? Find(Texture picture, int level) =>
        slots.TryGetValue(picture, out var levels) && levels[level] is { } slot && slot.Version == picture.Version
            ? slot.Place
            : null;

    /// <summary>Whether a picture is packed at any size, up to date or not.</summary>
    public bool Has(Texture picture) =>
        slots.TryGetValue(picture, out var levels) && levels.Any(slot => slot is not null);

    /// <summary>Whether a picture is packed at full size but has changed since.</summary>
    public bool IsStale(Texture picture) =>
        slots.TryGetValue(picture, out var levels) && levels[0] is { } slot && slot.Version != picture.Version;

    /// <summary>Packs or refreshes a picture. A full atlas starts afresh, so draw whatever still refers to it first.</summary>
    public TexturePlace Pack(Texture picture, int level)
    {
        var bitmap = Bitmap.Of(picture);
        Making.ReportUsed(picture);
        if (level == 0 && LevelsOf(picture)[0] is { } packed && picture.ChangedSince(packed.Version) is { } changed)
        {
            // A glyph page gains a character at a time: only that part is copied, with the border round it.
            var part = new PixelArea(changed.Left, changed.Top, changed.Width + 2, changed.Height + 2);
            texture.Write(packed.X + part.Left, packed.Y + part.Top, bitmap.Bordered(part));
            LevelsOf(picture)[0] = packed with { Version = picture.Version };
            return packed.Place;
        }
        for (int i = 0; i < level; i++)
            bitmap = bitmap.Halved();
        bitmap = bitmap.Bordered();

        var (x, y) = LevelsOf(picture)[level] is { } stale ? (stale.X, stale.Y) : Reserve(bitmap.Width, bitmap.Height);
        texture.Write(x, y, bitmap);
        var size = new Vector2(picture.Width, picture.Height) / (1 << level);
        var extent = new Vector2(Size, texture.Height);
        var place = new TexturePlace(texture.Id, new Vector2(x + 1, y + 1) / extent, size / extent);
        LevelsOf(picture)[level] = new Slot(x, y, picture.Version, place);
        return place;
    }

    Slot?[] LevelsOf(Texture picture) => slots.GetValue(picture, _ => new Slot?[Levels]);

    (int X, int Y) Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= Size
        );
        int top = shelves.Sum(shelf => shelf.Height);
        // Without room for a shelf of its own, a picture goes on a taller one before the texture grows.
        if (index < 0 && top + height > texture.Height)
            index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Used + width <= Size);
        if (index < 0)
        {
            if (top + height > texture.Height)
            {
                if (texture.Height < Size)
                {
                    texture.Dispose();
                    texture = new GpuTexture(Size, Size);
                }
                slots.Clear();
                shelves.Clear();
                top = 0;
            }
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }
        var (y, shelfHeight, used) = shelves[index];
        shelves[index] = (y, shelfHeight, used + width);
        return (used, y);
    }
}
