namespace Mistharbor.Tests;

public class FightRepeatJourneyTests
{
    const string MeadowFight = "call MapDataManager._instance.StartFightGame 101 101010 1011";
    const string EliteFight = "call MapDataManager._instance.StartFightGame 101 1032070 10014";

    /// <summary>
    /// The fight bot plays the meadow's first elite from one seed in a fresh game, and again in a game that has played
    /// other fights before it: each time the same monsters fall, at the same moment, and the hero keeps the same health.
    /// </summary>
    [Fact]
    public void ASeededFightPlaysTheSameInAFreshGameAndAfterOtherFights()
    {
        using var fresh = Journey.FromSave("beginner");
        var first = SeededElite(fresh);

        using var seasoned = Journey.FromSave("beginner");
        seasoned.Do(MeadowFight).WinFight().Do("home");
        var afterAnother = SeededElite(seasoned);
        seasoned.Do("home");
        var again = SeededElite(seasoned);

        Assert.Contains("kills", first);
        Assert.Equal(first, afterAnother);
        Assert.Equal(first, again);
    }

    static string SeededElite(Journey game)
    {
        game.Do(EliteFight, "call Chance.Reseed 7").WinFight();
        return $"kills {game.Ask("call GameController.Instance.m_HistoryMonsterIds")}, "
            + $"at {game.Ask("call GameController.Instance.m_CurrentTime")} s, "
            + $"hero {game.Ask("call CharacterBase.Instance.m_ActorHealthy.m_CurrentHealthy")}";
    }
}
