namespace Mistharbor.Content;

/// <summary>The loot that lies in the arena: a model, a glow for each rank and the tower's pass-award effects.</summary>
static class Pickups
{
    static readonly Color TowerGlow = Color.Hex(0x7FE3F0);

    /// <summary>
    /// How large the models are drawn: a sack or a stack of coins stands about as tall as a common monster's knee, so
    /// that the loot of a few kills lies small on the ground and no layer of props builds up over the fight.
    /// </summary>
    const float ModelScale = 0.45f;

    /// <summary>The model stands this little over the floor, so that its foot does not sink into the ground.</summary>
    const float ModelLift = 0.02f;

    /// <summary>The pool of light under an item: as wide as a stack of coins and a hand more.</summary>
    const float PoolRadius = 0.22f;

    const float ShadowRadius = 0.2f;

    /// <summary>The specks that rise from an item's pool: few, since the loot of a big kill lies a dozen pieces together.</summary>
    const float MotesPerSecond = 4;

    const float PoolAlpha = 0.6f;

    static readonly Lazy<Mesh> Coins = new(() => MeshBuilder.Make(CoinStack));
    static readonly Lazy<Mesh> Gem = new(() => MeshBuilder.Make(m => Jewel(m, Color.Hex(0x6FD8F5))));

    // The tower's currencies are shown half as large again when a room pays them, so they are modelled smaller than
    // the rest, to stand no higher than a common monster's knee even then.
    static readonly Lazy<Mesh> Crystal = new(() =>
        MeshBuilder.Make(m => m.Group(g => g.Crystals(Color.Hex(0x9AE6FF), 0.9f, 0.5f)).Scale(0.62f))
    );
    static readonly Lazy<Mesh> Badge = new(() => MeshBuilder.Make(m => m.Group(Medal).Scale(0.75f)));
    static readonly Lazy<Mesh> Bundle = new(() => MeshBuilder.Make(Sack));

    [Template("Prefabs/Map/DropObj/DropGold")]
    static Node DropGold() => Pickup("DropGold", Coins.Value);

    [Template("Prefabs/Map/DropObj/DropDiamond")]
    static Node DropDiamond() => Pickup("DropDiamond", Gem.Value);

    [Template("Prefabs/Map/DropObj/DropEndlessCrystal")]
    static Node DropEndlessCrystal() => Pickup("DropEndlessCrystal", Crystal.Value);

    [Template("Prefabs/Map/DropObj/DropEndlessBadge")]
    static Node DropEndlessBadge() => Pickup("DropEndlessBadge", Badge.Value);

    [Template("Prefabs/Map/DropObj/DropBox")]
    static Node DropBox() => Pickup("DropBox", Bundle.Value);

    static Node Pickup(string name, Mesh model)
    {
        // Five ranks, then the tower's currencies.
        List<Node> looks =
        [
            .. Enumerable.Range(1, 5).Select(rank => Look($"Rank{rank}", Theme.Rank(rank))),
            Look("Tower", TowerGlow),
        ];
        // A paid award comes in gold: in the orange of a monster's warning, its light read as a blow to come.
        var start = Look("StartEffect", Hues.Gold).Hidden();
        var show = Look("ShowEffect", TowerGlow).Hidden();
        var node = new Node(name)
            .WithChildren(
                new Node("Model").At(0, ModelLift, 0).Scaled(ModelScale).With(new MeshVisual { Mesh = model }),
                new Node("Shadow").With(new ContactShadow { Radius = ShadowRadius })
            )
            .WithChildren(looks)
            .WithChildren(start, show);
        return node.With(
            new DropItemData
            {
                _effect_obj_list = looks,
                startEffect = start,
                showEffect = show,
            }
        );
    }

    /// <summary>
    /// A soft pool of light on the ground, a little wider than the item, and rising specks, in the colour of the item's
    /// rank; hidden until chosen. It has no rim and fades from its middle: a ring is how a blow about to land is
    /// marked, and a wide pale ring under the coins read as one.
    /// </summary>
    static Node Look(string name, Color color) =>
        new Node(name)
            .WithChildren(
                Glows
                    .Unlit(
                        "Pool",
                        m => m.Disc(1, color, sides: 20).Paint(p => color.WithAlpha(PoolAlpha * (1 - p.Length())))
                    )
                    .At(0, Glows.Hover / 4, 0)
                    .Scaled(PoolRadius),
                new Node("Motes").With(Glows.Motes(color, PoolRadius, MotesPerSecond, 0.1f))
            )
            .Hidden();

    static void CoinStack(MeshBuilder m)
    {
        for (var i = 0; i < 3; i++)
            m.Cylinder(0.32f, 0.09f, Hues.Gold, 14, 0.02f).Outline(0.5f).At(i * 0.04f, i * 0.1f, -i * 0.03f);
        m.Cylinder(0.3f, 0.06f, Hues.Gold, 14, 0.02f).Rotate(x: 70).Glow(0.2f).At(0.1f, 0.42f, 0.12f).Outline(0.5f);
    }

    static void Jewel(MeshBuilder m, Color color)
    {
        m.Cone(0.32f, 0.35f, color, 8, 1).Rotate(x: 180).At(0, 0.35f, 0).Glow(0.3f).Outline(0.5f);
        m.Cone(0.32f, 0.2f, color, 8, 1).At(0, 0.35f, 0).Glow(0.4f).Outline(0.5f);
    }

    static void Medal(MeshBuilder m)
    {
        m.Cylinder(0.3f, 0.08f, Color.Hex(0xC98B3C), 16, 0.02f).Rotate(x: 90).At(0, 0.3f, 0).Outline(0.5f);
        m.Cylinder(0.2f, 0.1f, Hues.Gold, 5, 0.01f).Rotate(x: 90).At(0, 0.3f, 0.02f).Glow(0.3f);
        m.Box(0.16f, 0.3f, 0.04f, Hues.Red).At(0, 0.62f, 0);
    }

    static void Sack(MeshBuilder m)
    {
        m.Lathe([(0.18f, 0), (0.36f, 0.15f), (0.34f, 0.4f), (0.12f, 0.55f), (0.2f, 0.68f)], Hues.Timber, 9)
            .Mottle(0.06f)
            .Outline(0.5f);
        m.Torus(0.13f, 0.03f, Hues.Red).At(0, 0.55f, 0);
    }
}
