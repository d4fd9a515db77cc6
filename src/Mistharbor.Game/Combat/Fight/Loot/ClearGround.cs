namespace Mistharbor.Game;

/// <summary>
/// Where something that comes down in a fight may stand: off the bodies of rocks, walls and room objects, and not
/// between the hero and the camera, where it would stand large in front of him and hide him.
/// </summary>
public static class ClearGround
{
    /// <summary>How far a spot is moved at a time to get it out of a body.</summary>
    const float Step = 0.25f;

    /// <summary>Enough steps to cross the widest room object from its middle.</summary>
    const int MostSteps = 24;

    /// <summary>A spot this little nearer the camera than the hero still counts as level with him.</summary>
    const float Level = 0.01f;

    /// <summary>Half the hero's width at his head, the widest of him.</summary>
    const float HeroHalfWidth = 0.8f;

    /// <summary>The floor left between the hero and what stands at his side.</summary>
    const float Gap = 0.3f;

    /// <summary>Nearer than this, what comes down round the hero lies on him.</summary>
    const float Ring = 2;

    /// <summary>
    /// How far beyond the hero in line with the camera a thing must stand to show over his head, not over his body: the
    /// camera looks down on him, so the floor a few steps beyond him shows behind his chest.
    /// </summary>
    const float FarBeyond = 4.5f;

    /// <summary>Rocks, walls and room objects, and water, which the hero cannot wade into either.</summary>
    const int Bodies = Layers.HinderMask | Layers.BarrierMask;

    /// <summary>The way over the ground from the hero towards the camera; zero without a camera.</summary>
    public static Vector3 TowardCamera(Vector3 hero) =>
        Camera.Main is { } camera ? (camera.Node.Position - hero).Flat.Normalized : Vector3.Zero;

    /// <summary>Whether a spot on the ground lies nearer the camera than the hero, and so in front of him.</summary>
    public static bool IsBeforeHero(Vector3 spot, Vector3 hero) =>
        Vector3.Dot((spot - hero).Flat, TowardCamera(hero)) > Level;

    /// <summary>
    /// The spot, moved where what stands there neither hides the hero nor crowds him in the frame: never nearer the
    /// camera than he is (it comes round to as far beyond him), not in line just beyond him, where it shows over his
    /// body and his bar (it moves out to his side), and not on him (it moves out to a ring round him). The hint gives
    /// the side to take when the spot lies straight in line.
    /// </summary>
    public static Vector3 AsideOf(Vector3 spot, Vector3 hero, float halfWidth, Vector3 hint)
    {
        var off = (spot - hero).Flat;
        var toCamera = TowardCamera(hero);
        if (toCamera != Vector3.Zero)
        {
            var across = new Vector3(toCamera.Z, 0, -toCamera.X);
            var (near, side) = (-MathF.Abs(Vector3.Dot(off, toCamera)), Vector3.Dot(off, across));
            var sideClear = HeroHalfWidth + halfWidth + Gap;
            if (MathF.Abs(side) < sideClear && -near < FarBeyond)
            {
                var way = MathF.Abs(side) > Level ? side : Vector3.Dot(hint, across);
                side = (way < 0 ? -1 : 1) * sideClear;
            }
            off = toCamera * near + across * side;
        }
        if (off.Length() < Ring)
            off = (off.Length() > Level ? off.Normalized : hint.Flat.Normalized) * Ring;
        return (hero + off) with { Y = spot.Y };
    }

    /// <summary>Whether what stands on the spot is already clear of the hero, as <see cref="AsideOf"/> would leave it.</summary>
    public static bool IsAsideOf(Vector3 spot, Vector3 hero, float halfWidth) =>
        (AsideOf(spot, hero, halfWidth, Vector3.Right) - spot).Flat.Length() < Level;

    /// <summary>Whether the spot shows on the screen with a margin, of that share of the screen, to its edges.</summary>
    public static bool IsInView(Vector3 spot, float margin)
    {
        if (Camera.Main is not { } camera)
            return true;
        var seen = camera.WorldToViewport(spot);
        return seen.Z > 0 && seen.X >= margin && seen.X <= 1 - margin && seen.Y >= margin && seen.Y <= 1 - margin;
    }

    /// <summary>How far above a spot the floor under it is looked for, and below it.</summary>
    const float FloorSearch = 1.5f;

    /// <summary>
    /// The spot on the floor under or just over it, or the spot as it is where no floor is found: a body that fell or
    /// broke while off the ground, in a leap or a rear, is no floor for what it drops.
    /// </summary>
    public static Vector3 OnFloor(Vector3 spot) =>
        Physics.Raycast(
            new Ray(spot + Vector3.Up * FloorSearch, Vector3.Down),
            out var hit,
            2 * FloorSearch,
            Layers.GroundMask
        )
            ? spot with
            {
                Y = hit.Point.Y,
            }
            : spot;

    /// <summary>Whether a ball of the radius resting on the spot touches no body.</summary>
    public static bool IsFree(Vector3 spot, float radius) => BodyAt(spot, radius) is null;

    /// <summary>The spot, moved out over the ground a step at a time from each body that a ball resting there touches.</summary>
    public static Vector3 OffBodies(Vector3 spot, float radius)
    {
        for (var step = 0; step < MostSteps && BodyAt(spot, radius) is { } body; step++)
        {
            var middle = spot + Vector3.Up * radius;
            var away = (middle - body.ClosestPoint(middle)).Flat;
            // A point inside a body is its own nearest, so the way out is from the body's middle.
            if (away.Length() < Level)
                away = (middle - body.Bounds.Center).Flat;
            spot += (away.Length() < Level ? Vector3.Forward : away.Normalized) * Step;
        }
        return spot;
    }

    /// <summary>
    /// The spot, moved out over the ground a step at a time from the nearest of the other spots that lies within the room
    /// of it.
    /// </summary>
    public static Vector3 ApartFrom(Vector3 spot, float room, IReadOnlyList<Vector3> others)
    {
        for (var step = 0; step < MostSteps; step++)
        {
            var (nearest, distance) = (spot, room);
            foreach (var other in others)
            {
                var apart = (spot - other).Flat.Length();
                if (apart < distance)
                    (nearest, distance) = (other, apart);
            }
            if (distance >= room)
                break;
            var away = (spot - nearest).Flat;
            spot +=
                (away.Length() < Level ? Vector3.Right : away.Normalized) * MathF.Min(Step, room - distance + Level);
        }
        return spot;
    }

    static Collider? BodyAt(Vector3 spot, float radius)
    {
        foreach (var collider in Physics.OverlapSphere(spot + Vector3.Up * radius, radius, Bodies))
        {
            if (!collider.IsTrigger)
                return collider;
        }
        return null;
    }
}
