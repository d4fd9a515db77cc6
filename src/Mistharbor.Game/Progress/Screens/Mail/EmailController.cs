namespace Mistharbor.Game;

/// <summary>One mail in the mail screen's list; touching it opens the mail.</summary>
public sealed class EmailController : Component
{
    /// <summary>The part that slides away once the mail is claimed.</summary>
    public required Node card;
    public required Button bgButton;
    public required Label Title;
    public required Label ContentText;

    /// <summary>Runs when the cell is touched.</summary>
    public Action? callBack;
    public MailSave emailData = new();

    public void SetData(MailSave mail)
    {
        emailData = mail;
        callBack = null;
    }

    public void OnBgButton() => callBack?.Invoke();

    protected override void OnCreate() => bgButton.WireSmall(OnBgButton);
}
