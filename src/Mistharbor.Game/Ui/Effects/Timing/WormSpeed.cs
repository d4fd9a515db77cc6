namespace Mistharbor.Game;

/// <summary>Gives each worm's shader a speed of its own.</summary>
public sealed class WormSpeed : Component
{
    protected override void OnStart() => Node.Require<Visual>().Values.Set("_Speed", Chance.Range(-1f, 1f));
}
