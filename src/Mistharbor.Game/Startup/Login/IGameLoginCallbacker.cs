namespace Mistharbor.Game;

/// <summary>A display of the login: the loading screen during start-up, a pop-up afterwards.</summary>
public interface IGameLoginCallbacker
{
    void SetLoginPanelStatus(GameLoginPanelStatus status);
    void StartGame();
    void ShowToastAutoLoginFailedThenManualLogin();
    void ShowToastLoginFailedCheckNetwork();
    void ShowToastAutoLoginFailedThenOfflineGame();
    void ShowToastLoginFailed();
    void ShowToastLoginSuccess();
}
