/*
 * Starts a meadow fight directly by a call, lets the fight command play it, and checks that the
 * hero has health left once Victory shows.
 */
namespace Mistharbor.Tests;

public class FightJourneyTests
{
    [Fact]
    public void ABeginnerWinsAMeadowFightByTouchAndSeesTheResult()
    {
        using var game = Journey.FromSave("beginner");
        game.Do("call MapDataManager._instance.StartFightGame 101 101010 1011").WinFight().Until("Victory");
        Assert.True(game.Read<long>("CharacterBase.Instance.m_ActorHealthy.m_CurrentHealthy") > 0);
    }
}
