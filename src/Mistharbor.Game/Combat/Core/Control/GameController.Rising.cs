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

    /// <summary>
    /// Brings a monster whose body would rise past a side of the view in toward the view's middle line, along the line
    /// across the arena, as far as it takes to stand whole in the frame whichever way it turns, so that no monster of a
    /// wave, or one that was called in, comes cut by the screen's edge.
    /// </summary>
    static void RiseInView(MonsterBase monster, Vector3 rise)
    {
        if (
            CameraController.Instance is not { m_Camera: var view } camera
            || Reach(monster) is not var (radius, height)
        )
            return;
        var position = monster.Node.Position;
        var standing = position + rise;
        // Toward the middle only, and no farther: a body wider than the view runs past both sides wherever it stands.
        var inwards = camera.Node.Position.X - position.X;
        var steps = (int)(MathF.Abs(inwards) / RisesInStep);
        var shift = 0f;
        for (var step = 0; step < steps && Past(view, standing + Vector3.Right * shift, radius, height); step++)
            shift += MathF.Sign(inwards) * RisesInStep;
        if (shift == 0)
            return;
        var inward = position + Vector3.Right * shift;
        if (monster.m_Agent.SeesClearTo(inward) && Instance?.IsWithinField(inward) != false)
            monster.Node.Position = inward;
    }

    /// <summary>Whether a body standing at <paramref name="feet"/> runs past a side of the view, whichever way it turns.</summary>
    static bool Past(Camera view, Vector3 feet, float radius, float height)
    {
        foreach (var up in (ReadOnlySpan<float>)[0, height])
        foreach (var side in (ReadOnlySpan<float>)[-radius, radius])
            if (view.WorldToViewport(feet + new Vector3(side, up, 0)) is { Z: > 0, X: var x })
                if (x < RisesClearOfSides || x > 1 - RisesClearOfSides)
                    return true;
        return false;
    }

    /// <summary>
    /// How far a monster's models reach from its feet over the ground, as it stands in any turn, and how tall they
    /// stand; none for a monster without a model.
    /// </summary>
    static (float Radius, float Height)? Reach(MonsterBase monster)
    {
        (float Radius, float Height)? reach = null;
        var feet = monster.Node.Position;
        foreach (var mesh in monster.Node.GetAllInChildren<JointedMesh>())
        {
            if (mesh.Mesh is not { Bounds: var box })
                continue;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                var at = Vector3.Transform(local, mesh.Node.WorldMatrix) - feet;
                var (radius, height) = reach ?? (0, 0);
                reach = (MathF.Max(radius, at.Flat.Length()), MathF.Max(height, at.Y));
            }
        }
        return reach;
    }
}
