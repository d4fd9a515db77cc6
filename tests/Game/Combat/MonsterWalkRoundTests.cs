namespace Mistharbor.Tests;

/// <summary>Where monsters near the hero stand, seen from the camera.</summary>
public class MonsterWalkRoundTests : FightSceneTest
{
    /// <summary>
    /// A boss straight beyond the hero would charge through him along the camera's line into the lens: it steps off the
    /// line to stand beyond him at a slant, and one already at a slant stays there.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(-0.2f)]
    [InlineData(2.5f)]
    public void A_boss_beyond_the_hero_stands_off_the_cameras_line(float across)
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        var boss = LoneMonster.Place(fight, camera, 33010, -4, across);
        var slanted = LoneMonster.Bearings(fight, camera, boss).Count(angle => angle is >= 110 and <= 158);
        Assert.True(slanted > 60, $"it stood at a slant beyond him {slanted} of 100 tenths");
    }

    /// <summary>
    /// Straight beyond the hero the camera sees his head and body over a monster's face and its wind-ups: a monster
    /// that fights him from there steps to one side of that line, and one already to one side keeps off it, beside him
    /// or beyond him at a slant.
    /// </summary>
    [Theory]
    [InlineData(32070, 0.1f)]
    [InlineData(32070, -0.1f)]
    [InlineData(31010, 1)]
    public void A_monster_beyond_the_hero_stands_to_one_side_of_his_line(int species, float across)
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        var monster = LoneMonster.Place(fight, camera, species, -1.6f, across);
        var aside = LoneMonster.Bearings(fight, camera, monster).Count(angle => angle is >= 60 and <= 162);
        Assert.True(aside > 60, $"it stood to one side beyond him {aside} of 100 tenths");
    }
}
