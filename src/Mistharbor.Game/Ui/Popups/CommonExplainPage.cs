namespace Mistharbor.Game;

/// <summary>A pop-up with a text of rules, which scrolls when it is long.</summary>
[Layer(CommonExplainPage.TemplateName, canvas: 3, node: 2)]
public sealed class CommonExplainPage() : Layer<CommonExplainPage>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "通用说明弹窗";

    const float TallestText = 1000;

    public required Label title;
    public required Label explain;
    public required ScrollView scrollview;
    public required Button closeBtn;

    public void OpenThisLayer(string title, string explain, Action? btn_callBack = null)
    {
        (this.title.Text, this.explain.Text) = (title, explain.Replace("\\n", "\n"));
        closeBtn.WireSmall(
            () =>
            {
                CloseLayer();
                btn_callBack?.Invoke();
            },
            ButtonDown.Scale
        );
        OpenLayer();

        UiLayout.RebuildNow(Node);
        var height = this.explain.PreferredHeight;
        scrollview.Rect.Height = Math.Clamp(height, 1, TallestText);
        scrollview.Vertical = height >= TallestText;
    }
}
