namespace Mistharbor.Game;

/// <summary>One blow on its way to a health component: its damage, where it comes from and where it lands.</summary>
public readonly record struct Hit(long Value, Node Source, Vector3 Point)
{
    /// <summary>Wears down the target's stagger value.</summary>
    public float StateDamage { get; init; }

    /// <summary>The share of the target's armour that the blow ignores.</summary>
    public float ArmorPiercing { get; init; }

    /// <summary>How hard the target is thrown away from the source; 0 leaves it standing.</summary>
    public float PushSpeed { get; init; }

    /// <summary>The vertical part of the push.</summary>
    public float UpSpeed { get; init; }

    /// <summary>Which of the target's hit effects shows.</summary>
    public int EffectIndex { get; init; }

    /// <summary>A shield took the blow: it still staggers and pushes, but costs no health.</summary>
    public bool IsAbsorbed { get; init; }

    /// <summary>Whether it comes from the hero's own body; anything else counts as ranged.</summary>
    public bool IsMelee => Source.Parent?.Tag == Tags.Player;

    /// <summary>A blow without a direction, such as an area's: its source is the target itself.</summary>
    public static Hit Upon(Node target, long value) => new(value, target, target.Position);

    public Vector3 PushOn(Node target) =>
        ((target.Position - Source.Position).Normalized * PushSpeed) with
        {
            Y = UpSpeed,
        };
}

/// <summary>Tells the owner of a health component about a hit that it survived.</summary>
public delegate void GetHitFunction(
    bool isCritical,
    Node source,
    Vector3 getHitPoint,
    float stateValueDecrease,
    float partsDamage
);
