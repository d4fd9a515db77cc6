namespace Mistharbor.Content;

/// <summary>Registers sprites under the game's "UI/" paths. Nothing is made until it is loaded.</summary>
static class SpriteShelf
{
    /// <summary>For pictures that are shown both in a cell and at twice that size.</summary>
    public const int ShowpiecePixels = 208;

    const string Root = "UI/";

    public static void Add(string path, Func<Sprite> make) => Resources.Register(Root + path, make);

    /// <summary>Gives the path a sprite of its own, since screens tell sprites apart by identity.</summary>
    public static void Draw(string path, Action<Painter> draw, int pixels = Icon.StandardPixels) =>
        Add(path, () => new Icon(draw, pixels: pixels));

    public static void Draw(string path, Icon icon, int pixels = Icon.StandardPixels) => Draw(path, icon.Draw, pixels);
}
