namespace Mistharbor.Tests;

/// <summary>A fight depends on its seed and the player's input only, not on what the process played before it.</summary>
public class FightRepeatTests : FightSceneTest
{
    /// <summary>The meadow's first elite, the Great Boar, on its tile.</summary>
    const int EliteFight = 1032070;
    const int EliteTile = 10014;
    const int OrdinaryFight = 111011;
    const int Seed = 7;
    const float Patience = 90;

    /// <summary>A tap in the open field, which attacks.</summary>
    static readonly Vector2 Field = new(360, 640);

    const int FramesPerTap = 20;
    const int FramesPerSample = 10;

    /// <summary>About twelve days of play, after which a float of the game's clock counts in eighths of a second.</summary>
    const double LongRun = 1 << 20;

    [Fact]
    public void A_seeded_fight_plays_the_same_after_other_fights_have_been_won_and_lost()
    {
        var first = Play(EliteFight, EliteTile, Seed, tapping: true);
        Play(MeadowFight, MapDataManager.FirstTile, seed: 2, tapping: true);
        Play(OrdinaryFight, MapDataManager.FirstTile, seed: 3, tapping: false);
        var again = Play(EliteFight, EliteTile, Seed, tapping: true);

        Assert.Contains("kills", first[^1]);
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_seeded_fight_plays_the_same_after_the_game_has_run_for_days()
    {
        var first = Play(EliteFight, EliteTile, Seed, tapping: true);
        Time.RunOn(LongRun);

        Assert.Equal(first, Play(EliteFight, EliteTile, Seed, tapping: true));
    }

    /// <summary>
    /// Plays a fight from a seed until it ends, then goes straight back to the menu, as a player who gives up in the
    /// middle of the victory's slow motion would. Answers the hero's and the monsters' state at regular frames and the
    /// outcome: frames played, kills and the hero's health.
    /// </summary>
    static List<string> Play(int fight, int tile, int seed, bool tapping)
    {
        MapDataManager._instance.StartFightGame(FightKind.Normal, fight, tile);
        Chance.Reseed(seed);
        Until(() => GameController.Instance is { m_Characters.Count: > 0 } && CharacterBase.Instance is not null);
        var (hero, controller) = (CharacterBase.Required, GameController.Instance!);
        var samples = new List<string>();
        var frame = 0;
        for (; frame * FrameSeconds < Patience && !controller.m_IsEnd && !hero.IsDie(); frame++)
        {
            if (frame % FramesPerSample == 0)
                samples.Add(Sample(frame, hero, controller));
            if (tapping && frame % FramesPerTap == 0)
                Touch.Tap(Field);
            else
                Frames();
        }
        samples.Add(
            $"{frame} frames, kills {string.Join(' ', controller.m_HistoryMonsterIds)}, hero {hero.m_ActorHealthy.m_CurrentHealthy}"
        );
        Scenes.Load(SceneNames.Main);
        Until(() => Scenes.Current == SceneNames.Main && GameController.Instance is null);
        return samples;
    }

    static string Sample(int frame, CharacterBase hero, GameController controller) =>
        $"{frame}: hero {hero.Node.Position} {hero.m_ActorHealthy.m_CurrentHealthy} {hero.m_Endurance}; "
        + string.Join(
            "; ",
            controller
                .m_Monsters.Where(monster => monster.Exists())
                .Select(monster => $"{monster.m_Id} {monster.Node.Position} {monster.m_ActorHealthy.m_CurrentHealthy}")
        );
}
