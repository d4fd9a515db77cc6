namespace Mistharbor.Game;

/// <summary>Offers a newer version of the game.</summary>
public sealed class UpgradePop : ChoicePop<UpgradePop>
{
    /// <summary>Opens the offer. A button without an action is hidden.</summary>
    public void Init(string title, string desc, string leftTxt, Action? left, string rightTxt, Action? right) =>
        Offer(title, desc, (left is null ? null : leftTxt, left), (right is null ? null : rightTxt, right));
}
