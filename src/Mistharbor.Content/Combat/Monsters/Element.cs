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

/// <summary>The element of each species, and the two colours of each element.</summary>
public static class Elements
{
    static readonly Dictionary<int, Element> ByKey = Parse(
        """
        31010 e 31020 e 31030 e 31040 e 31050 w 31060 w 31070 e 31080 e 31090 a 31100 e 31110 a 31120 f 31130 l
        31140 p 31150 p 31160 i 31170 i 31180 i 31190 i 31200 e 31210 e 31220 e 31230 d 31240 i 31250 e 31260 i
        31270 i 31280 i 31290 e 31300 f 31310 f 31320 f 31330 e 31340 w 31350 s 31360 s 31370 a 31380 p 31390 d
        31400 f 32010 e 32020 e 32030 a 32040 e 32050 f 32060 a 32070 e 32080 p 32090 l 32100 i 32110 i 32120 e
        32130 i 32140 p 32150 d 32160 p 32170 i 32180 f 32190 f 32210 f 32230 s 32250 a 32260 f 32270 l 33010 e
        33020 f 33040 a 33050 d 33070 e 33080 i 33090 i 33100 p 33110 w 33120 f 33130 f 33150 s 33160 p 33170 l
        34010 a
        """
    );

    public static Element Of(int key) => ByKey.GetValueOrDefault(key, Element.Earth);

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

    static Dictionary<int, Element> Parse(string pairs)
    {
        var words = pairs.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var byKey = new Dictionary<int, Element>();
        for (var i = 0; i + 1 < words.Length; i += 2)
            byKey[int.Parse(words[i])] = words[i + 1] switch
            {
                "e" => Element.Earth,
                "w" => Element.Water,
                "a" => Element.Wind,
                "f" => Element.Fire,
                "l" => Element.Light,
                "p" => Element.Poison,
                "i" => Element.Ice,
                "d" => Element.Dark,
                _ => Element.Sand,
            };
        return byKey;
    }
}
