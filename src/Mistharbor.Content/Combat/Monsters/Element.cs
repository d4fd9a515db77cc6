namespace Mistharbor.Content;

/// <summary>What a monster's projectiles, beams and areas look like.</summary>
public enum Element
{
    Earth,
    Water,
    Wind,
    Fire,
    Light,
    Poison,
    Ice,
    Dark,
    Sand,
}

/// <summary>The two colours of each element; a species declares its own element.</summary>
public static class Elements
{
    /// <summary>The main colour, and a lighter one for cores and sparks.</summary>
    public static (Color Main, Color Light) Colors(Element element) =>
        element switch
        {
            Element.Earth => (Hues.Timber, Hues.Sandstone),
            Element.Water => (Hues.Blue, Hues.Teal),
            Element.Wind => (Hues.Teal, Hues.Snow),
            Element.Fire => (Hues.Flame, Hues.Lava),
            Element.Light => (Hues.Gold, Color.White),
            Element.Poison => (Color.Hex(0x8E4FD0), Color.Hex(0xB8E04A)),
            Element.Ice => (Hues.Ice, Color.White),
            Element.Dark => (Hues.Violet, Color.Hex(0xD7B8FF)),
            _ => (Hues.Sandstone, Hues.Bone),
        };
}
