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
    /// Brings a monster whose body would rise past a side of the view in toward the view's middle line, along the line
    /// across the arena, as far as it takes to stand whole in the frame whichever way it turns; and one that would rise
    /// into another monster's body, or onto the hero, to the nearest place aside or a little farther back that is clear
    /// of them and no more cut. So no monster of a wave, or one that was called in, comes cut by the screen's edge or
    /// heaped on another, and one that stands whole and clear, as a hunt's quarry in the arena's middle, keeps its place.
    /// </summary>
    static void RiseInView(MonsterBase monster, Vector3 rise)
    {
        if (
            CameraController.Instance is not { m_Camera: var view } camera
            || Reach(monster) is not var (radius, height)
        )
            return;
        var position = monster.Node.Position;
        // Toward the middle only, and no farther: a body wider than the view runs past both sides wherever it stands.
        var inwards = camera.Node.Position.X - position.X;
        var steps = (int)(MathF.Abs(inwards) / RisesInStep);
        var shift = 0f;
        for (
            var step = 0;
            step < steps && Overhang(view, position + rise + Vector3.Right * shift, radius, height) > 0;
            step++
        )
            shift += MathF.Sign(inwards) * RisesInStep;
        var whole = position + Vector3.Right * shift;
        var others = OthersRising(monster);
        var crowd = Crowding(whole, radius, others) + CrowdingTheHero(whole, monster);
        if (crowd > 0)
        {
            var cut = Overhang(view, whole + rise, radius, height);
            var places = new List<(float Cost, Vector3 Spot)>();
            foreach (var back in RisesBack)
                for (var aside = -RisesAside; aside <= RisesAside; aside += RisesInStep)
                {
                    var spot = whole + new Vector3(aside, 0, back);
                    var there = Crowding(spot, radius, others) + CrowdingTheHero(spot, monster);
                    // Apart first, then as near as it can be to where it stood whole.
                    if (there < crowd && Overhang(view, spot + rise, radius, height) <= cut)
                        places.Add((there * 100 + MathF.Abs(aside) + back, spot));
                }
            foreach (var (_, spot) in places.OrderBy(static place => place.Cost))
                if (Moves(monster, spot))
                    return;
        }
        if (shift != 0)
            Moves(monster, whole);
    }

    /// <summary>Moves a monster to where it will rise, if it can walk there and the place lies on the field.</summary>
    static bool Moves(MonsterBase monster, Vector3 spot)
    {
        if (!monster.m_Agent.SeesClearTo(spot) || Instance?.IsWithinField(spot) == false)
            return false;
        monster.Node.Position = spot;
        return true;
    }

    /// <summary>
    /// The room a rising monster leaves the hero beyond his body and its own, in world units: a step to meet it in, so
    /// that a wave that rises round him, as a trial's does round its altar, stands about him rather than on him.
    /// </summary>
    const float RisesClearOfTheHero = 2.5f;

    /// <summary>The places over the ground and the reaches of the other living monsters.</summary>
    static List<(Vector3 Feet, float Radius)> OthersRising(MonsterBase monster)
    {
        var others = new List<(Vector3, float)>();
        foreach (var other in Instance?.m_Monsters ?? [])
            if (other != monster && !other.IsDie() && Reach(other) is var (radius, _))
                others.Add((other.Node.Position.Flat, radius));
        return others;
    }

    /// <summary>
    /// How far a body of the girth of the monster's hit box, rising at a place, would come into the room left round the
    /// hero: measured over the ground as it lies, so that a lesson's targets that stand a jump ahead of him, or a hunt's
    /// quarry in the arena's middle, keep the places they were given.
    /// </summary>
    static float CrowdingTheHero(Vector3 feet, MonsterBase monster)
    {
        if (CharacterBase.Instance is not { } hero || hero.IsDie())
            return 0;
        var room = HitBoxRadius(monster) + HeroRadius(hero) + RisesClearOfTheHero;
        return MathF.Max(0, room - Vector3.Distance(feet.Flat, hero.Node.Position.Flat));
    }

    static float HitBoxRadius(MonsterBase monster) =>
        monster.m_Collider is CapsuleCollider capsule ? capsule.Radius * monster.Node.LocalScale.X : 0;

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
