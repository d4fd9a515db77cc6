namespace Mistharbor.Game;

/// <summary>The only thing in the first scene: it loads the loading screen.</summary>
public sealed class Begin : Component
{
    protected override void OnStart() => Scenes.Load(SceneNames.Loading);
}
