/*
 * Fills one dialog for either button layout, opens it, then fits the scroll area to the text. Each
 * button goes through Answer, which closes the dialog before it runs the caller's callback.
 * layerType changes on the way: Show sets Scale for the opening, and CloseLayer sets None for the
 * closing.
 */
namespace Mistharbor.Game;

/// <summary>A text dialog with one or two buttons, placed in the scenes. It springs open and closes at once.</summary>
public sealed class CommonTipsPage : Layer<CommonTipsPage>
{
    const float ShortestText = 139;
    const float TallestText = 1000;
    const int DefaultFontSize = 26;

    public required ScrollView scrollRect;
    public required Label title;
    public required Label explain;
    public required Button closeBtn;
    public required Label closeText;
    public required Button OkBtn;
    public required Label okText;
    public required Button OnlyOneBtn;
    public required Label onlyOneText;

    public void OpenThisLayer(
        string title,
        string explain,
        string closeText,
        string okText,
        Action? closeBtnCallback,
        Action? okBtnCallback,
        int explainFontsize = DefaultFontSize
    )
    {
        (this.closeText.Text, this.okText.Text) = (closeText, okText);
        closeBtn.WireSmall(() => Answer(closeBtnCallback));
        OkBtn.WireSmall(() => Answer(okBtnCallback));
        Show(title, explain, explainFontsize, twoButtons: true);
    }

    public void OpenThisLayer(
        string title,
        string explain,
        string onlyOneText,
        Action? btn_callBack,
        int explainFontsize = DefaultFontSize
    )
    {
        this.onlyOneText.Text = onlyOneText;
        OnlyOneBtn.WireSmall(() => Answer(btn_callBack));
        Show(title, explain, explainFontsize, twoButtons: false);
    }

    public override void CloseLayer(Action? action)
    {
        // Set before the base call, which reads it: None means no closing tween, and the layer is
        // kept for the next call where Scale would destroy it.
        layerType = LayerType.None;
        base.CloseLayer(action);
    }

    void Show(string heading, string text, int fontSize, bool twoButtons)
    {
        (title.Text, explain.Text, explain.FontSize) = (heading, TextSpace.Unbreakable(text), fontSize);
        closeBtn.Node.Active = OkBtn.Node.Active = twoButtons;
        OnlyOneBtn.Node.Active = !twoButtons;
        layerType = LayerType.Scale;
        OpenLayer();

        // The preferred height is read only after the new text and font size are laid out. A
        // height of 80 gives a 139 area without scrolling; 1200 gives 1000 with scrolling.
        UiLayout.RebuildNow(Node);
        var height = explain.PreferredHeight;
        scrollRect.Rect.Height = Math.Clamp(height, ShortestText, TallestText);
        scrollRect.Vertical = height >= TallestText;
        scrollRect.VerticalPosition = 1;
    }

    void Answer(Action? callback)
    {
        // Closing first lets the callback open this same dialog again with another text; closing
        // afterwards would shut that one.
        CloseLayer();
        callback?.Invoke();
    }
}
