using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>
/// Every tour must still find its way, with no error logged, no text missing from the table and no resource asked for
/// that is missing or shown by a stand-in.
/// </summary>
public abstract class TourTests
{
    // Test classes run side by side but a class's cases in turn, so the tours are dealt out to three of them.
    const int Hands = 3;

    public static TheoryData<string> Hand(int hand) =>
        [.. ShotsCommand.Tours.Where((_, index) => index % Hands == hand).Select(Path.GetFileName).OfType<string>()];

    protected static void Play(string tour)
    {
        using var game = new Journey();
        foreach (var line in File.ReadLines(ShotsCommand.Tours.Single(path => Path.GetFileName(path) == tour)))
        {
            if (line.StartsWith("shot "))
                Assert.DoesNotContain(game.VisibleTexts, text => text.Contains(ReadTextConfig.MissingPrefix));
            else
                game.Do(line);
        }
        Assert.Empty(game.Read<List<string>>("Resources.Missed"));
    }

    public sealed class First : TourTests
    {
        [Theory, MemberData(nameof(Hand), 0, MemberType = typeof(TourTests))]
        public void Plays(string tour) => Play(tour);
    }

    public sealed class Second : TourTests
    {
        [Theory, MemberData(nameof(Hand), 1, MemberType = typeof(TourTests))]
        public void Plays(string tour) => Play(tour);
    }

    public sealed class Third : TourTests
    {
        [Theory, MemberData(nameof(Hand), 2, MemberType = typeof(TourTests))]
        public void Plays(string tour) => Play(tour);
    }
}
