namespace Mistharbor.Game;

/// <summary>An invisible cover that keeps the main scene's buttons from being pressed.</summary>
public sealed class SetAllButton : Component
{
    public required Node obj;

    /// <summary>Raises or removes the cover; outside the main scene it does nothing.</summary>
    public static void SetAllButtonIns(bool is_sho)
    {
        if (Scenes.Current == SceneNames.Main)
            Singleton<SetAllButton>.Current?.obj.SetActive(is_sho);
    }

    protected override void OnCreate() => Singleton<SetAllButton>.Current = this;
}
