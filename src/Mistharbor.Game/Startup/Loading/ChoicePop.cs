namespace Mistharbor.Game;

/// <summary>A dialog of the start-up with a title, a text and up to two buttons, all given by the caller.</summary>
public abstract class ChoicePop<TSelf>() : Layer<TSelf>(LayerType.NoDesScale)
    where TSelf : ChoicePop<TSelf>
{
    public Label txt_title = null!;
    public Label txt_desc = null!;
    public Button btn_left = null!;
    public Button btn_right = null!;

    /// <summary>Opens the dialog. A button without a caption is hidden.</summary>
    protected void Offer(
        string title,
        string desc,
        (string? Caption, Action? Act) left,
        (string? Caption, Action? Act) right
    )
    {
        OpenLayer();
        txt_title.Text = title;
        txt_desc.Text = desc;
        Dress(btn_left, left.Caption, left.Act);
        Dress(btn_right, right.Caption, right.Act);
    }

    static void Dress(Button button, string? caption, Action? action)
    {
        button.Node.Active = caption is not null;
        button.Node.GetInChildren<Label>(includeInactive: true)!.Text = caption ?? "";
        button.Wire(() => action?.Invoke());
    }
}
