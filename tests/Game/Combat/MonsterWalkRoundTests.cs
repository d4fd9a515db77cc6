using System.Globalization;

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

    /// <summary>
    /// An elite that fights the hero from within its reach stands beyond him at a slant, but no nearer the line beyond
    /// him than its girth and his need: at the slant of one farther off, 150 degrees off the camera's side, the camera
    /// sees his head over its eyes while it fights him, and for the whole of a stun his blows leave it in.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void An_elite_close_beyond_the_hero_stands_off_the_cone_his_body_covers(int side)
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        // Its reach off the hero, 150 degrees off the camera's side.
        var elite = LoneMonster.Place(fight, camera, 32070, -1.4f, 0.8f * side);
        var clear = LoneMonster.Bearings(fight, camera, elite).Count(angle => angle is >= 100 and <= 135);
        Assert.True(clear > 60, $"it stood 100-135 degrees off the camera's side {clear} of 100 tenths");
    }

    /// <summary>
    /// Walking round the hero out of the camera's line does not put off a monster's blows: one that stands in the band
    /// between the camera and him, or at his flank on its way beyond him, with its wait between actions over, starts
    /// its attack at once, as one that stood clear would.
    /// </summary>
    [Theory]
    [InlineData(31010, 1.5f, 0.2f)]
    [InlineData(32070, 2, 0.5f)]
    [InlineData(32070, 0.3f, 2)]
    public void A_monster_walking_round_the_hero_still_attacks_when_its_wait_is_over(
        int species,
        float back,
        float across
    )
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        var monster = LoneMonster.Place(fight, camera, species, back, across);
        // Past its arrival's roar; it has not acted yet, so its wait is over.
        Seconds(2);
        fight.OpenAI();
        // Its attacks, set up as the mind opens, cooled down.
        Seconds(0.05f);
        foreach (var skill in monster.m_SkillBases)
            skill.ResetCD();
        var waited = 0f;
        while (!monster.IsAction() && waited < 3)
        {
            Seconds(0.05f);
            waited += 0.05f;
        }
        Assert.True(waited <= 0.3f, $"it started its attack {waited:G3} s after its wait was over");
    }

    /// <summary>
    /// Where an elite, which stands beyond the hero at a slant (150 degrees off the camera's side), finds no such place
    /// shown whole, as by a hero near a side wall, it takes an open place beside him in the frame before a slanted one
    /// that the frame's side cuts, from which it would strike half out of view; one cut by the side comes before none.
    /// Places are given as bearing and whether they show whole.
    /// </summary>
    [Theory]
    [InlineData("150 in, 120 in", 150)]
    [InlineData("150 out, 120 in", 120)]
    [InlineData("150 out, 120 out", 150)]
    [InlineData("120 out", 120)]
    [InlineData("165 out", 165)]
    public void An_elite_with_no_slanted_place_in_view_stands_beside_the_hero_in_view(string open, float expected)
    {
        var places = open.Split(", ")
            .Select(place => place.Split(' '))
            .Select(parts => (Bearing: float.Parse(parts[0], CultureInfo.InvariantCulture), InView: parts[1] == "in"))
            .ToList();
        float? Nearest(float from, float to, bool inView) =>
            places
                .Where(place => place.Bearing >= from && place.Bearing <= to && (place.InView || !inView))
                .Select(place => (float?)place.Bearing)
                .FirstOrDefault();
        Assert.Equal(expected, MonsterAIBase.BestBearing(Nearest, edge: 60, least: 150, most: 150));
    }

    /// <summary>
    /// A monster that a run past the hero leaves behind the camera on its line does not come back through the lens: it
    /// steps out of the line as one between the camera and him does, and passes the camera to one side.
    /// </summary>
    [Theory]
    [InlineData(31010)]
    [InlineData(32070)]
    public void A_monster_behind_the_camera_on_its_line_comes_back_beside_the_lens(int species)
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        var monster = LoneMonster.Place(fight, camera, species, 11, 0.2f);
        var lens = camera.Node.Position.Flat;
        fight.OpenAI();
        var nearest = float.MaxValue;
        for (var step = 0; step < 60; step++)
        {
            Seconds(0.05f);
            nearest = MathF.Min(nearest, Vector3.Distance(monster.Node.Position.Flat, lens));
        }
        Assert.True(nearest > 1.2f, $"it came within {nearest:G3} of the lens");
    }
}
