namespace Mistharbor.Game;

/// <summary>Hides an effect while a pop-up that it would shine through is open.</summary>
public sealed class AutoHideEffect : Component
{
    public required Node effect;
    public bool openCheck;

    static bool IsPopupOpen =>
        EndlessGetPop.Live is { hideNode.Active: true } || RoleSkillDes.IsShown || ZhanjiChangePop.IsShown;

    public void SetCheck(bool check) => openCheck = check;

    protected override void OnUpdate()
    {
        if (openCheck)
            effect.Active = !IsPopupOpen;
    }
}
