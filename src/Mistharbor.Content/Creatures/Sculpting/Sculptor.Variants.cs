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
    /// Marks a fierce or an ancient body so that it reads from across the arena, whatever the coat: a fierce one grows a
    /// pair of dark horns swept forward from the brow with glowing red tips, a crest of flames and glowing ember stripes
    /// across its back over a coat gone ember red; an ancient one a crown of three pale horns curling back, a row of tall
    /// glowing violet crystals down its back and a coat gone pale and cold. Horns are sized to the head and the rest to the body, so
    /// that they read on a bird or a serpent alike.
    /// </summary>
    void Mark(Variant variant)
    {
        var head = (Skull.Radii.X + Skull.Radii.Y + Skull.Radii.Z) / 3;
        var back = mantle ?? Torso;
        var body = (back.Radii.X + back.Radii.Y + back.Radii.Z) / 3;
        Cm Along(float x, float y, float z) => (x * head, y * head, z * head);
        switch (variant)
        {
            case Variant.Fierce:
                Horn(
                    Site.Head,
                    (55, 55),
                    head * 0.26f,
                    Dye.Lit(0x2A1E24, 0xFF4A22, 0.35f),
                    Along(0.25f, 0.5f, 0.1f),
                    Along(0.45f, 1f, 0.45f),
                    Along(0.4f, 1.3f, 0.9f)
                );
                masses[Site.Added] = back;
                Bands(Site.Added, 4, body * 0.15f, Embers, 0.45f);
                Ridge(Site.Added, Motif.Flame, 5, (body * 0.14f, body * 0.5f), Embers, 45, 145);
                break;
            case Variant.Ancient:
                Horn(
                    Site.Head,
                    (65, 45),
                    head * 0.26f,
                    Bone,
                    Along(0.35f, 0.5f, -0.25f),
                    Along(0.75f, 1.05f, -0.6f),
                    Along(0.9f, 1.6f, -0.3f)
                );
                Horn(
                    Site.Head,
                    (0, 70),
                    head * 0.22f,
                    Bone,
                    Along(0, 0.55f, 0.05f),
                    Along(0, 1.15f, -0.1f),
                    Along(0, 1.5f, -0.5f)
                );
                masses[Site.Added] = back;
                Ridge(Site.Added, Motif.Crystal, 5, (body * 0.2f, body * 0.8f), Runes, 40, 150);
                break;
        }
    }

    /// <summary>A fierce body's eyes burn red and an ancient one's shine a pale violet, which reads in the face.</summary>
    static Dye? VariantIris(Variant variant) =>
        variant switch
        {
            Variant.Fierce => Dye.Lit(0xFF3A1E, 0xFFB040),
            Variant.Ancient => Dye.Lit(0xA878FF, 0xF4E8FF),
            Variant.Plain => null,
        };

    /// <summary>Glowing stripes, the fire of a fierce body showing through its coat.</summary>
    static readonly Dye Embers = Dye.Lit(0xE8321E, 0xFFA236, 0.9f);

    /// <summary>Old bone, going violet at the tips.</summary>
    static readonly Dye Bone = Dye.Lit(0xD9CBB0, 0xD8B8FF, 0.3f);

    /// <summary>The cold violet light of an ancient body, its portrait badge's colour.</summary>
    static readonly Dye Runes = Dye.Lit(0x7A48E0, 0xE6CCFF, 0.8f);

    /// <summary>The colour grade of a variant's coat, horns and all: ember red for the fierce, pale and cold for the ancient.</summary>
    static Color Graded(Color color, Variant variant)
    {
        var light = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        return variant switch
        {
            // Towards a deep ember red of the coat's own lightness, so that even a black coat reads as burning.
            Variant.Fierce => Color.Lerp(
                color,
                color with
                {
                    R = MathF.Min(1, 0.3f + light * 1.1f),
                    G = light * 0.42f,
                    B = light * 0.32f,
                },
                0.6f
            ),
            // Towards a pale, cold lilac, as of old bone under frost, so that even a black coat reads as aged.
            Variant.Ancient => Color.Lerp(
                color,
                color with
                {
                    R = 0.5f + light * 0.4f,
                    G = 0.48f + light * 0.4f,
                    B = 0.66f + light * 0.32f,
                },
                0.6f
            ),
            Variant.Plain => color,
        };
    }
}
