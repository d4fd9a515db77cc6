namespace Mistharbor.Game;

/// <summary>A resident tip page that the fights no longer show; its operations are kept and do nothing.</summary>
public sealed class GuideResidenceTips : Component
{
    public void ShowPage() { }

    public void HidePage() { }

    public void SetSwitchCheck(bool isOpen, ResidenceTipsCheckType checkType) { }

    public void AniCallBack_Start() { }

    public void AniCallBack_End() { }
}
