namespace Mistharbor.Game;

// Where a wave's monster rises.
public partial class GameController
{
    /// <summary>
    /// How far ahead of the camera, over the ground, a common monster may rise and still stand tall enough on the screen
    /// to read, and an elite or a boss, which is bigger. The levels' markers lie within these of the camera over the
    /// hero's start; once the hero has been driven back, a marker beyond them would show its monster as a speck under
    /// the horizon, so the monster rises nearer, on the marker's line across the arena.
    /// </summary>
    const float CommonReadsWithin = 18.5f;

    const float GrandReadsWithin = 22;

    /// <summary>How near the hero a monster may be brought to rise: never nearer than a map fight's nearest marker.</summary>
    const float RisesClearOfHero = 8;

    /// <summary>Brings a monster of a later list nearer, where its marker lies too far ahead of the view.</summary>
    static void RiseInSight(MonsterBase monster)
    {
        if (CameraController.Instance is not { } camera || CharacterBase.Instance is not { } hero)
            return;
        var reads = monster.IsNormal ? CommonReadsWithin : GrandReadsWithin;
        var rise = MathF.Max(camera.Node.Position.Z + reads, hero.Node.Position.Z + RisesClearOfHero);
        var position = monster.Node.Position;
        if (position.Z <= rise)
            return;
        var nearer = position with { Z = rise };
        if (monster.m_Agent.SeesClearTo(nearer))
            monster.Node.Position = nearer;
    }

    /// <summary>The share of the screen's width that a rising monster's body keeps clear of each side.</summary>
    const float RisesClearOfSides = 0.04f;

    /// <summary>How far at a time, across the arena, a monster is brought in toward the middle of the view.</summary>
    const float RisesInStep = 0.25f;

    /// <summary>How far aside, across the arena, a monster may rise to stand apart from the others.</summary>
    const float RisesAside = 4;

    /// <summary>
    /// How much farther from the camera than its marker a monster may rise to stand apart from the others, where the
    /// view is wider too, in world units.
    /// </summary>
    static readonly float[] RisesBack = [0, 1.5f, 3];

    /// <summary>
    /// How near two rising bodies may stand, as a share of their reaches together: a reach is the farthest point of the
    /// model in any turn, tail and horns with it, so bodies this near still stand apart.
    /// </summary>
    const float RisesApart = 0.8f;

    /// <summary>
    /// Brings a monster whose body would rise past a side of the view, or into another monster's, to the nearest place
    /// where it rises whole and apart: in toward the view's middle line along the line across the arena, as far as it
    /// takes to stand whole in the frame whichever way it turns, and a little farther back where the others leave it no
    /// room. So no monster of a wave, or one that was called in, comes cut by the screen's edge or heaped on another.
    /// </summary>
    static void RiseInView(MonsterBase monster, Vector3 rise)
    {
        if (
            CameraController.Instance is not { m_Camera: var view } camera
            || Reach(monster) is not var (radius, height)
        )
            return;
        var position = monster.Node.Position;
        // In as far as the view's middle, for a body cut by a side; aside either way, for one crowded by the others.
        var inwards = camera.Node.Position.X - position.X;
        var (from, to) = (-RisesAside, RisesAside);
        (from, to) = (MathF.Min(from, inwards), MathF.Max(to, inwards));
        var others = OthersRising(monster);
        var places = new List<(float Cost, Vector3 Spot)>();
        foreach (var back in RisesBack)
            for (var aside = MathF.Ceiling(from / RisesInStep) * RisesInStep; aside <= to; aside += RisesInStep)
            {
                var spot = position + new Vector3(aside, 0, back);
                var cut = Overhang(view, spot + rise, radius, height);
                var crowd = Crowding(spot, radius, others);
                // Whole first, or as little cut as it can be, then apart, then as near its marker as it can.
                places.Add((cut * 10_000 + crowd * 100 + MathF.Abs(aside) + back, spot));
            }
        foreach (var (_, spot) in places.OrderBy(static place => place.Cost))
        {
            if (spot == position)
                return;
            if (monster.m_Agent.SeesClearTo(spot) && Instance?.IsWithinField(spot) != false)
            {
                monster.Node.Position = spot;
                return;
            }
        }
    }

    /// <summary>
    /// The room a rising monster leaves the hero beyond his body, in world units: a step to meet it in, so that a wave
    /// that rises round him, as a trial's does round its altar, stands about him rather than on him.
    /// </summary>
    const float RisesClearOfTheHero = 2.5f;

    /// <summary>The places over the ground and the reaches of the other living monsters, and of the hero.</summary>
    static List<(Vector3 Feet, float Radius)> OthersRising(MonsterBase monster)
    {
        var others = new List<(Vector3, float)>();
        foreach (var other in Instance?.m_Monsters ?? [])
            if (other != monster && !other.IsDie() && Reach(other) is var (radius, _))
                others.Add((other.Node.Position.Flat, radius));
        if (CharacterBase.Instance is { } hero && !hero.IsDie())
            others.Add((hero.Node.Position.Flat, (RisesClearOfTheHero + HeroRadius(hero)) / RisesApart));
        return others;
    }

    static float HeroRadius(CharacterBase hero) =>
        hero.m_Collider is CapsuleCollider capsule ? capsule.Radius * hero.Node.LocalScale.X : 0;

    /// <summary>
    /// How much a step away from the camera counts toward standing apart, against a step across: the view foreshortens
    /// it, so a body a few steps behind another stands over it on the screen.
    /// </summary>
    const float RisesApartInDepth = 0.5f;

    /// <summary>How far, in all, a body rising at a place would reach into the room of the others, as the view sees it.</summary>
    static float Crowding(Vector3 feet, float radius, List<(Vector3 Feet, float Radius)> others)
    {
        var crowd = 0f;
        foreach (var (at, reach) in others)
        {
            var apart = new Vector2(feet.X - at.X, (feet.Z - at.Z) * RisesApartInDepth).Length();
            crowd += MathF.Max(0, (radius + reach) * RisesApart - apart);
        }
        return crowd;
    }

    /// <summary>
    /// How far a body standing at <paramref name="feet"/> runs past a side of the view, whichever way it turns, as a share
    /// of the screen's width; 0 for one that stands whole in the frame.
    /// </summary>
    static float Overhang(Camera view, Vector3 feet, float radius, float height)
    {
        var past = 0f;
        foreach (var up in (ReadOnlySpan<float>)[0, height])
        foreach (var side in (ReadOnlySpan<float>)[-radius, radius])
            if (view.WorldToViewport(feet + new Vector3(side, up, 0)) is { Z: > 0, X: var x })
                past = MathF.Max(past, MathF.Max(RisesClearOfSides - x, x - (1 - RisesClearOfSides)));
        return past;
    }

    /// <summary>
    /// How far a monster's models reach from its feet over the ground, as it stands in any turn, and how tall they
    /// stand; none for a monster without a model. Read from its template at the monster's size, not from the body as it
    /// stands, so that one taken again from the pool, its last pose or its rise still on it, rises where a new one would.
    /// </summary>
    static (float Radius, float Height)? Reach(MonsterBase monster)
    {
        var template = MonsterTemplate(monster.m_Id);
        if (!Matrix4x4.Invert(template.WorldMatrix, out var toTemplate))
            return null;
        var size = monster.Node.LocalScale.X;
        (float Radius, float Height)? reach = null;
        foreach (var mesh in template.GetAllInChildren<JointedMesh>())
        {
            if (mesh.Mesh is not { Bounds: var box })
                continue;
            var toFeet = mesh.Node.WorldMatrix * toTemplate;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                var at = Vector3.Transform(local, toFeet) * size;
                var (radius, height) = reach ?? (0, 0);
                reach = (MathF.Max(radius, at.Flat.Length()), MathF.Max(height, at.Y));
            }
        }
        return reach;
    }
}
