namespace Mistharbor.Content;

/// <summary>
/// Dresses a monster of a species' template as the row it was spawned for: a fierce or an ancient row wears its horns
/// and its colour grade on the same bones, with motes rising round it, and a plain one the species' own skin.
/// </summary>
sealed class VariantLook : Component
{
    /// <summary>Motes a second, so that a few are always in the air round the monster and never a cloud.</summary>
    const float MoteRate = 12;

    /// <summary>Sparks a second: they live half as long as motes, so twice as many keep as many in the air.</summary>
    const float SparkRate = 24;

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
    /// Sparks stream up round a fierce monster's flanks and a cold violet glow circles an ancient one, the colours of
    /// their portraits' badges, their eyes and the marks on their backs, so that a stronger row reads from across the
    /// arena and not only up close by its horns.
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
        var (radius, height) = (Creature.Radius, Creature.Height);
        if (variant == Variant.Fierce)
        {
            // Embers shot up from round its body, drawn out along their flight: sparks, not dust at its feet.
            (emitter.Color, emitter.OtherColor) = (Hues.Flame, Hues.Lava);
            (emitter.Facing, emitter.Stretch, emitter.Orbit) = (ParticleFacing.Motion, 0.12f, Vector3.Zero);
            (emitter.Lifetime, emitter.Speed) = ((0.6f, 1.1f), (height * 0.8f, height * 1.4f));
            emitter.Drift = new(0, height * 0.3f, 0);
            emitter.Size = (0.1f + radius * 0.06f, 0.16f + radius * 0.1f);
            emitter.Rate = SparkRate;
        }
        else
        {
            // Soft violet lights that wheel slowly round it as they rise.
            (emitter.Color, emitter.OtherColor) = (Hues.Violet, AncientLight);
            (emitter.Facing, emitter.Stretch, emitter.Orbit) = (ParticleFacing.Camera, 0, new(0, 1.4f, 0));
            (emitter.Lifetime, emitter.Speed) = ((1.6f, 2.4f), 0);
            emitter.Drift = new(0, height * 0.45f, 0);
            emitter.Size = (0.12f + radius * 0.1f, 0.2f + radius * 0.14f);
            emitter.Rate = MoteRate;
        }
        aura.Position = new(0, height * 0.3f, 0);
        aura.SetActive(true);
    }

    Node NewAura()
    {
        var node = new Node("Aura").With(
            new ParticleEmitter
            {
                Loop = true,
                Prewarm = true,
                WorldSpace = true,
                Additive = true,
                Rate = MoteRate,
                Shape = EmitterShape.Ring,
                Radius = Creature.Radius,
                Direction = Vector3.UnitY,
                Wobble = 0.2f,
                Sprite = FlatVisual.SoftDot,
                AlphaOverLife = [0, 1, 1, 0.6f, 0],
            }
        );
        Node.WithChildren(node);
        return node;
    }
}
