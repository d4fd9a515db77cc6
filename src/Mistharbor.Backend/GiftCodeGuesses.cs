namespace Mistharbor.Backend;

/// <summary>
/// The codes asked for in the last hour that name no gift. A redeem request carries no player, and anyone may sign one,
/// so the count is the services' own: once the operator's number of wrong codes is reached, no code is looked up, the
/// right one neither, until the oldest of them is an hour old. A player who mistypes a few times never meets it.
/// </summary>
public sealed class GiftCodeGuesses(BackendClock clock, OperatorSettings settings)
{
    static readonly TimeSpan Window = TimeSpan.FromHours(1);

    readonly Queue<DateTimeOffset> wrong = new();

    /// <summary>Whether a code may be looked up now.</summary>
    public bool Open
    {
        get
        {
            lock (wrong)
            {
                while (wrong.TryPeek(out var oldest) && clock.UtcNow - oldest >= Window)
                    wrong.Dequeue();
                return wrong.Count < settings.GiftCodeGuessesPerHour;
            }
        }
    }

    /// <summary>Counts a code that named no gift.</summary>
    public void Missed()
    {
        lock (wrong)
            wrong.Enqueue(clock.UtcNow);
    }
}
