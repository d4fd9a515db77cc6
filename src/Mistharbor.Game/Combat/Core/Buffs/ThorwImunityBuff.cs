namespace Mistharbor.Game;

/// <summary>Throw immunity: while it runs, ranged hits on the monster miss.</summary>
public sealed class ThorwImunityBuff : BuffBase
{
    public void Init(float duration) => SetDuration(duration);
}
