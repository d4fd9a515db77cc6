namespace Mistharbor.Game;

/// <summary>A simple message. A caller that shows the confirm or cancel button wires it.</summary>
public sealed class PopupPanel : BaseUI
{
    public const string Path = "UI/Panel/PopupPanel";

    public required Label contentTxt;
    public required Button confirmBtn;
    public required Button cancelBtn;
    public required Button closeBtn;

    /// <summary>The first flag that is set says which buttons appear.</summary>
    public static PopupPanel Create(
        string content,
        bool isOnlyClose = true,
        bool isAll = false,
        bool isConfirm = false,
        bool isCancel = false
    )
    {
        var panel = UIHelper.GetUI<PopupPanel>(Path);
        panel.contentTxt.Text = content;
        Button[] shown =
            isOnlyClose ? [panel.closeBtn]
            : isAll ? [panel.closeBtn, panel.confirmBtn, panel.cancelBtn]
            : isConfirm ? [panel.confirmBtn]
            : isCancel ? [panel.cancelBtn]
            : [];
        foreach (var button in shown)
            button.Node.SetActive(true);
        return panel;
    }

    protected override void OnCreate()
    {
        closeBtn.Wire(Close);
        closeBtn.Node.Active = confirmBtn.Node.Active = cancelBtn.Node.Active = false;
    }
}
