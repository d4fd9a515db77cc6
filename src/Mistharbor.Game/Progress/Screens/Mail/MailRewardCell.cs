namespace Mistharbor.Game;

/// <summary>One reward of the mail shown in the mail screen's detail view.</summary>
public sealed class MailRewardCell : Component
{
    public required Picture icon;
    public required Label numberText;
    public required Button bgButton;
    public required Picture bgImage;

    /// <summary>The reward's name under the cell, where the layout has one.</summary>
    public Label? nameText;
}
