namespace Vyr;

/// <summary>A page shown over the game, such as the pay page, and its messages to the game.</summary>
public interface IWebView
{
    /// <summary>True when the page opened, false when it closed.</summary>
    event Action<bool>? OnWebViewOpenCloseEvent;

    /// <summary>A text that the page sent.</summary>
    event Action<string>? OnWebViewCallEvent;

    void ShowWebPage(string url);
    void CloseWebPage();
    void ClosePanel();
    void CallWebView(string methodName, params string[] args);
    void OnWebViewCall(string args);
    void SetTitle(string titleText);
    void SetCloseButtonEnable(bool isEnable);
}
