/*
 * Tints the listed materials with the colours that RogueGround publishes, plus a base colour
 * chosen by map style. SetAmbient has to run after RogueGround's OnCreate, which sets the instance
 * and the colours; with no ground instance it changes nothing.
 */
namespace Mistharbor.Game;

/// <summary>A set of scenery materials that take their tint from the ground (a settings asset, not an interface).</summary>
public sealed class IAmbient
{
    public List<Material> _mats = [];

    public void SetAmbient()
    {
        if (_mats.Count > 0 && RogueGround._instance is { } ground)
            StyleAdjust(ground._mapStyle);
    }

    void StyleAdjust(RogueGround.MapStyle style)
    {
        var ambient = RogueGround.AmbientColor;
        foreach (var material in _mats)
        {
            // Index 2 is the ground's _Bcol. In a Forest the main colour is that colour with 0.27
            // more red and 0.07 less blue.
            material
                .Set("_MainColor", BaseColor(style) + ambient[2])
                .Set("_TColor", ambient[0])
                .Set("_EdgeColor", ambient[2]);
            foreach (var (name, color) in RogueGround.ColorNames.Zip(ambient))
                material.Set(name, color);
        }
    }

    static Color BaseColor(RogueGround.MapStyle style) =>
        style switch
        {
            RogueGround.MapStyle.Grassland => new(0.08f, 0, 0.2f),
            RogueGround.MapStyle.Forest => new(0.27f, 0, -0.07f),
            RogueGround.MapStyle.Dirt or RogueGround.MapStyle.Iceland or RogueGround.MapStyle.Volcano => new(
                0.12f,
                0,
                0
            ),
            _ => Color.Black,
        };
}
