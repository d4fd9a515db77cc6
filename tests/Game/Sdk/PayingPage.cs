using Vyr;

namespace Mistharbor.Tests;

/// <summary>A pay page on which the player pays at once, then closes it.</summary>
sealed class PayingPage : IWebView
{
    /// <summary>Runs once the back-end has marked the order paid, before the page closes.</summary>
    public Action? AfterPaying;

    public event Action<bool>? OnWebViewOpenCloseEvent;
    public event Action<string>? OnWebViewCallEvent;

    public void ShowWebPage(string url) =>
        TalvaneService.SendSimpleData(
            new HttpSender(),
            url.Split('?')[0] + "/pay",
            [],
            TalvaneService.UserToken,
            paid =>
            {
                Assert.False(paid.IsAnyError);
                AfterPaying?.Invoke();
                OnWebViewCallEvent?.Invoke("close");
            }
        );

    public void CloseWebPage() { }

    public void ClosePanel() => OnWebViewOpenCloseEvent?.Invoke(false);

    public void CallWebView(string methodName, params string[] args) { }

    public void OnWebViewCall(string args) { }

    public void SetTitle(string titleText) { }

    public void SetCloseButtonEnable(bool isEnable) { }
}
