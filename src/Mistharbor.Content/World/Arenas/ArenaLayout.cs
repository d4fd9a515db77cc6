namespace Mistharbor.Content;

/// <summary>What an arena's edge along one side is made of.</summary>
enum EdgeKind
{
    /// <summary>A pond or an inlet, which attacks fly over.</summary>
    Water,

    /// <summary>A pool of lava, which attacks fly over.</summary>
    Lava,

    /// <summary>Rocks that rise from the floor.</summary>
    Cliff,

    /// <summary>A wood whose trees stand close together.</summary>
    Trees,
}

/// <summary>
/// An edge that reaches in from a side wall, close enough to the middle to show in the fight's frame: a bay with a
/// straight inner side and round ends, centred on the wall's face.
/// </summary>
/// <param name="Side">-1 for the left wall, 1 for the right.</param>
/// <param name="Reach">How far it reaches in from the wall.</param>
/// <param name="From">Where it begins along the wall.</param>
/// <param name="To">Where it ends.</param>
readonly record struct ArenaEdge(EdgeKind Kind, float Side, float Reach, float From, float To)
{
    /// <summary>The side walls' inner faces.</summary>
    public const float WallX = 12;

    float Middle => (From + To) / 2;

    /// <summary>The length of its inner boundary, round both ends.</summary>
    public float Length => 2 * Straight + MathF.PI * Reach;

    float Straight => MathF.Max(0, (To - From) / 2 - Reach);

    /// <summary>How far in from the wall the edge reaches at a depth, 0 where it does not.</summary>
    public float ReachAt(float z)
    {
        float past = MathF.Max(0, MathF.Abs(z - Middle) - Straight);
        return past >= Reach ? 0 : MathF.Sqrt(Reach * Reach - past * past);
    }

    /// <summary>Whether a point on the ground lies within the edge, or within <paramref name="margin"/> of it.</summary>
    public bool Covers(Vector2 point, float margin = 0)
    {
        float z = Math.Clamp(point.Y, Middle - Straight, Middle + Straight);
        return Vector2.Distance(point, new(Side * WallX, z)) < Reach + margin;
    }

    /// <summary>A point of its inner boundary, or <paramref name="inward"/> further in, a share of the way along it.</summary>
    public Vector2 Boundary(float share, float inward = 0)
    {
        float length = Length;
        float along = share * length;
        float arc = MathF.PI * Reach / 2;
        if (along < arc)
            return Round(Middle - Straight, along / Reach - MathF.PI / 2, inward);
        if (along > length - arc)
            return Round(Middle + Straight, (along - length + arc) / Reach, inward);
        return new(Side * (WallX - Reach - inward), Middle - Straight + along - arc);
    }

    /// <summary>A point on a round end, at an angle from straight in.</summary>
    Vector2 Round(float z, float angle, float inward) =>
        new Vector2(Side * WallX, z) + new Vector2(-Side * MathF.Cos(angle), MathF.Sin(angle)) * (Reach + inward);

    /// <summary>The solid that stops walkers: a capsule lying along the wall.</summary>
    public (Vector3 Center, float Radius, float Length) Body => (new(Side * WallX, 0, Middle), Reach, To - From);
}

/// <summary>Something that stands in the open ground and that the hero and the monsters go round.</summary>
readonly record struct ArenaObstacle(Prop Prop, Vector2 At, float Scale, float Radius, float Yaw = 0);

/// <summary>Where an arena's edges and obstacles stand; the paths of its floor come from <see cref="ArenaFloor"/>.</summary>
sealed record ArenaLayout
{
    /// <summary>A floor with nothing on it, such as the tower's rooms, whose levels bring their own scenery.</summary>
    public static readonly ArenaLayout Open = new();

    /// <summary>What reaches in from the side walls, one along each side of the fight's frame.</summary>
    public ArenaEdge[] Edges { get; init; } = [];

    public ArenaObstacle[] Obstacles { get; init; } = [];

    /// <summary>Where across the arena its levels start the hero; its boss level starts him on the middle line.</summary>
    public float StartX { get; init; }

    /// <summary>Whether a point on the ground lies within an edge, or within <paramref name="margin"/> of one.</summary>
    public bool IsOnEdge(Vector2 point, float margin = 0) => Edges.Any(edge => edge.Covers(point, margin));
}
