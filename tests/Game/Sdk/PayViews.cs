using Vyr;

namespace Mistharbor.Tests;

/// <summary>A pay page for tests: it does nothing but what <see cref="ShowWebPage"/> makes of it.</summary>
abstract class PayView : IWebView
{
    public event Action<bool>? OnWebViewOpenCloseEvent;
    public event Action<string>? OnWebViewCallEvent;

    public abstract void ShowWebPage(string url);

    /// <summary>What the page's own close link sends.</summary>
    protected void CloseFromPage() => OnWebViewCallEvent?.Invoke("close");

    public void CloseWebPage() { }

    public void ClosePanel() => OnWebViewOpenCloseEvent?.Invoke(false);

    public void CallWebView(string methodName, params string[] args) { }

    public void OnWebViewCall(string args) { }

    public void SetTitle(string titleText) { }

    public void SetCloseButtonEnable(bool isEnable) { }
}

/// <summary>A pay page that the player closes as soon as it shows.</summary>
sealed class ClosingView : PayView
{
    public string Shown = "";

    public override void ShowWebPage(string url)
    {
        Shown = url;
        CloseFromPage();
    }
}
