/*
 * Registers named materials built on the one picture shader, which differ in whether _Gray is set
 * and in the _Color tint. Register passes Resources a factory for each path, and Grey or
 * Silhouette does the setting up. The paths are lookup keys, so they must stay exactly as their
 * users spell them.
 */
namespace Mistharbor.Content;

/// <summary>The looks that screens give a picture: plain, grey, locked, or the silhouette of an unknown monster.</summary>
static class UiMaterials
{
    const string Folder = "UI/Material/";

    [AssetSet]
    static void Register()
    {
        Resources.Register(Folder + "Image1", () => new Material(Shaders.Picture));
        Resources.Register(Folder + "Image2", () => Grey(Color.White));
        // Silhouette shades the tint by 0.6 before setting it, so the colour that reaches the
        // shader is darker than the hex written here.
        Resources.Register(Folder + "Image5", () => Silhouette(Color.Hex(0x22343A)));
        Resources.Register(Folder + "Image6", () => Grey(Theme.Mist));
        Resources.Register(Folder + "Image7", () => Grey(Color.Hex(0x4A3A66)));
        Resources.Register(Folder + "Image8", () => Grey(Color.Hex(0x663238)));
        Resources.Register(Folder + "Image9", () => Grey(Color.Hex(0x34505A)));
        Resources.Register(Folder + "Image10", () => Silhouette(Color.Hex(0x2E2240)));
        Resources.Register(Folder + "Image11", () => Silhouette(Color.Hex(0x40201F)));
        Resources.Register(Folder + "未解锁状态/未解锁天赋", () => Grey(Color.Hex(0xB4BCC8)));
        Resources.Register(Folder + "未解锁状态/未解锁装备", () => Grey(Color.Hex(0xC0BCB4)));
        // These two paths come whole from ToolControler and do not take the Folder prefix.
        Resources.Register(ToolControler.HighlightLook, () => new Material(Shaders.Picture));
        Resources.Register(ToolControler.ClickLook, () => new Material(Shaders.Picture));
    }

    // An unknown monster shows only as a dark shape.
    static Material Silhouette(Color tint) =>
        new Material(Shaders.Picture).Set("_Gray", 1).Set("_Color", tint.Shaded(0.6f));

    static Material Grey(Color tint) => new Material(Shaders.Picture).Set("_Gray", 1).Set("_Color", tint);
}
