namespace Mistharbor.Tests;

/// <summary>
/// The first elite of the meadow, the Great Boar of tile 10014, is a real fight: a hero who only stands and lets the
/// spear throw itself loses to it, and one who steps away from its attacks and strikes back wins. Each game runs in a
/// process of its own from its own seed, so that nothing that ran before changes its draws.
/// </summary>
public class FirstEliteJourneyTests
{
    const int Tile = 10014;
    const int Fight = 1032070;

    /// <summary>Standing, the hero falls within about a minute; the boar needs over a minute of thrown spears alone.</summary>
    const int StandingSeconds = 150;

    /// <summary>Three of them are seeds that a standing hero survived when the boar hit softer.</summary>
    static readonly int[] Seeds = [1, 9, 11, 12];

    sealed record Outcome(int Seed, bool Standing, bool Fell, long Health, long MaxHealth);

    [Fact]
    public void AHeroWhoStandsStillLosesToTheFirstEliteAndOneWhoDodgesAndStrikesWins()
    {
        var games = Seeds.SelectMany(seed => new[] { (seed, true), (seed, false) });
        var outcomes = games.AsParallel().Select(game => Play(game.Item1, game.Item2)).ToList();

        Assert.All(
            outcomes.Where(outcome => outcome.Standing),
            outcome =>
                Assert.True(
                    outcome.Fell,
                    $"Seed {outcome.Seed}: the standing hero kept {outcome.Health} of {outcome.MaxHealth} health."
                )
        );
        Assert.All(
            outcomes.Where(outcome => !outcome.Standing),
            outcome =>
                Assert.True(
                    !outcome.Fell && outcome.Health > outcome.MaxHealth / 4,
                    $"Seed {outcome.Seed}: the fighting hero kept {outcome.Health} of {outcome.MaxHealth} health."
                )
        );
    }

    /// <summary>The hero that the curves expect on the tile (level 5, the Apprentice suit) plays the tile's elite.</summary>
    static Outcome Play(int seed, bool standing)
    {
        using var game = Journey.FromSave("beginner", "--seed", $"{seed}");
        var multiple = game.Read<MapExploreStruct>($"ReadMapExploreData._instance.GetDataByID {Tile}").HP_Multiple;
        game.Do($"hero {multiple}", $"call MapDataManager._instance.StartFightGame {FightKind.Normal} {Fight} {Tile}");
        if (standing)
            game.Wait(StandingSeconds);
        else
            game.WinFight();
        return new(
            seed,
            standing,
            game.Read<bool>("CharacterBase.Instance.IsDie"),
            game.Read<long>("CharacterBase.Instance.m_ActorHealthy.m_CurrentHealthy"),
            game.Read<long>("CharacterBase.Instance.m_ActorHealthy.m_MaxHealthy")
        );
    }
}
