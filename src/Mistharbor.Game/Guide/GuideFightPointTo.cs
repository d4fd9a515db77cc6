namespace Mistharbor.Game;

/// <summary>The guide pointer inside the fight interface.</summary>
public sealed class GuideFightPointTo : GuidePointerBase
{
    public static GuideFightPointTo? instence => Singleton<GuideFightPointTo>.Current;

    public void CloseThisLayer() => Release();

    protected override void OnCreate() => Singleton<GuideFightPointTo>.Current = this;
}
