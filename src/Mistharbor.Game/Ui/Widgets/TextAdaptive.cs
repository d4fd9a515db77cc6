namespace Mistharbor.Game;

/// <summary>Lowers its label's font size until the text fits the box in one direction.</summary>
public sealed class TextAdaptive : UiComponent
{
    /// <summary>Whether to fit again each time the node is shown.</summary>
    public bool isReuse = true;

    /// <summary>Whether fitting is on.</summary>
    public bool mAdaptiveSize = true;
    public Axis mStartAxis = Axis.Vertical;

    Label label = null!;
    float fullSize;
    string? fittedText;

    float Needed => mStartAxis == Axis.Vertical ? label.PreferredHeight : label.PreferredWidth;

    protected override void OnCreate()
    {
        label = Node.Require<Label>();
        label.BestFit = false;
        fullSize = label.FontSize;
    }

    protected override void OnEnable()
    {
        if (isReuse)
            fittedText = null;
    }

    protected override void OnLateUpdate()
    {
        if (mStartAxis == Axis.Horizontal)
            label.Text = TextSpace.Unbreakable(label.Text);
        if (!mAdaptiveSize || label.Text == fittedText)
            return;
        fittedText = label.Text;
        label.FontSize = fullSize;
        UiLayout.Flush();
        var room = Rect.Size.On(mStartAxis);
        while (Needed > room && label.FontSize > 1)
            label.FontSize--;
    }
}
