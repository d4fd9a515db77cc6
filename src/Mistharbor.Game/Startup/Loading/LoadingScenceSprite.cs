namespace Mistharbor.Game;

/// <summary>The curtain that covers every change of scene, with a tip to read.</summary>
public sealed class LoadingScenceSprite : Component
{
    const string Sound = "zuanchang01";
    const int TipCount = 7;

    public required Curtain curtain;
    public required Label tips;

    /// <summary>It outlives scenes, so a routine that changes scene can run on it.</summary>
    public static LoadingScenceSprite _instance => Singleton<LoadingScenceSprite>.Required;

    /// <summary>Closes the curtain in one second, then calls.</summary>
    public static void StartLoading(Action? ac = null)
    {
        if (Singleton<LoadingScenceSprite>.Current is not { } loading)
        {
            ac?.Invoke();
            return;
        }
        loading.tips.GetText($"Tips0{Chance.Range(1, TipCount + 1)}");
        SoundManager.Instance.Play(Sound, dontDestroy: true);
        loading.curtain.Close(ac);
    }

    /// <summary>Opens the curtain on a scene that has loaded, in one second, then calls.</summary>
    public static void LoadingSp(Action? ac = null)
    {
        if (Singleton<LoadingScenceSprite>.Current is not { } loading)
        {
            ac?.Invoke();
            return;
        }
        if (!loading.curtain.IsOpen)
            SoundManager.Instance.Play(Sound, dontDestroy: true);
        loading.curtain.Open(ac);
    }

    protected override void OnCreate() => Singleton<LoadingScenceSprite>.Current = this;
}
