namespace Mistharbor.Content;

/// <summary>
/// Dresses a monster of a species' template as the row it was spawned for: a fierce or an ancient row wears its horns
/// and its colour grade on the same bones, with motes rising round it, and a plain one the species' own skin.
/// </summary>
sealed class VariantLook : Component
{
    /// <summary>Motes a second, so that a few are always in the air round the monster and never a cloud.</summary>
    const float MoteRate = 12;

    /// <summary>The pale violet of an ancient body's crystals and eyes.</summary>
    static readonly Color AncientLight = Color.Hex(0xE6CCFF);

    public Creature Creature = null!;

    Node? aura;

    protected override void OnEnable()
    {
        if (
            Node.Get<MonsterBase>() is not { } monster
            || Node.GetInChildren<JointedMesh>(includeInactive: true) is not { } skin
        )
            return;
        var variant = Species.VariantOf(monster.m_Id);
        var mesh = Creature.MeshOf(variant);
        if (skin.Mesh != mesh)
            skin.Mesh = mesh;
        ShowAura(variant);
    }

    /// <summary>
    /// Sparks rise round a fierce monster and a cold violet glow round an ancient one, the colours of their portraits'
    /// badges, their eyes and the marks on their backs, so that a stronger row reads from across the arena and not only up close by its horns.
    /// </summary>
    void ShowAura(Variant variant)
    {
        if (variant == Variant.Plain)
        {
            aura?.SetActive(false);
            return;
        }
        aura ??= NewAura();
        var emitter = aura.Get<ParticleEmitter>()!;
        (emitter.Color, emitter.OtherColor) =
            variant == Variant.Fierce ? (Hues.Flame, Hues.Lava) : (Hues.Violet, AncientLight);
        aura.SetActive(true);
    }

    Node NewAura()
    {
        var node = new Node("Aura")
            .At(0, 0.15f, 0)
            .With(
                new ParticleEmitter
                {
                    Loop = true,
                    Prewarm = true,
                    WorldSpace = true,
                    Rate = MoteRate,
                    Shape = EmitterShape.Disc,
                    Radius = Creature.Radius * 0.9f,
                    Lifetime = (1.3f, 2),
                    Drift = new(0, Creature.Height * 0.7f, 0),
                    Wobble = 0.3f,
                    Size = (0.3f + Creature.Radius * 0.15f, 0.45f + Creature.Radius * 0.25f),
                    Sprite = FlatVisual.SoftDisc,
                    AlphaOverLife = [0, 1, 1, 0.6f, 0],
                }
            );
        Node.WithChildren(node);
        return node;
    }
}
