namespace Mistharbor.Content;

/// <summary>A species' own row, or one of the two tougher rows that share its body.</summary>
public enum Variant
{
    Plain,

    /// <summary>Key + 1 (and its hunting copy at key + 6).</summary>
    Fierce,

    /// <summary>Key + 2 (and its hunting copy at key + 7).</summary>
    Ancient,
}

sealed partial class Sculptor
{
    /// <summary>
    /// Marks a fierce or an ancient body: a fierce one grows a pair of dark horns swept forward from the brow, tipped
    /// red, and a redder, hotter coat; an ancient one a crown of three pale horns curling back, spines down its back,
    /// and a coat gone dark and cold. The horns are sized to the head, so that they read on a bird or a serpent alike.
    /// </summary>
    void Mark(Variant variant)
    {
        var head = (Skull.Radii.X + Skull.Radii.Y + Skull.Radii.Z) / 3;
        Cm Along(float x, float y, float z) => (x * head, y * head, z * head);
        switch (variant)
        {
            case Variant.Fierce:
                Horn(
                    Site.Head,
                    (55, 55),
                    head * 0.2f,
                    (0x2A1E24, 0xE8432E),
                    Along(0.2f, 0.45f, 0.1f),
                    Along(0.35f, 0.85f, 0.35f),
                    Along(0.3f, 1.05f, 0.7f)
                );
                break;
            case Variant.Ancient:
                Horn(
                    Site.Head,
                    (65, 45),
                    head * 0.24f,
                    (0xD9CBB0, 0xFFF4D8),
                    Along(0.35f, 0.5f, -0.25f),
                    Along(0.7f, 1.0f, -0.6f),
                    Along(0.85f, 1.5f, -0.3f)
                );
                Horn(
                    Site.Head,
                    (0, 70),
                    head * 0.2f,
                    (0xD9CBB0, 0xFFF4D8),
                    Along(0, 0.55f, 0.05f),
                    Along(0, 1.05f, -0.1f),
                    Along(0, 1.35f, -0.45f)
                );
                Ridge(Site.Back, Motif.Spike, 5, (head * 0.22f, head * 0.6f), (0xD9CBB0, 0xFFF4D8));
                break;
        }
    }

    /// <summary>The colour grade of a variant's coat, horns and all: hotter for the fierce, dark and cold for the ancient.</summary>
    static Color Graded(Color color, Variant variant)
    {
        var light = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        return variant switch
        {
            Variant.Fierce => Color.Lerp(
                color,
                color with
                {
                    R = MathF.Min(1, color.R * 1.12f),
                    G = color.G * 0.6f,
                    B = color.B * 0.52f,
                },
                0.5f
            ),
            Variant.Ancient => Color.Lerp(
                color,
                color with
                {
                    R = 0.2f + light * 0.5f,
                    G = 0.2f + light * 0.48f,
                    B = 0.3f + light * 0.55f,
                },
                0.55f
            ),
            Variant.Plain => color,
        };
    }
}
