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
}
