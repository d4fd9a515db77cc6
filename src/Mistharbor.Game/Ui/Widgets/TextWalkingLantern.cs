namespace Mistharbor.Game;

/// <summary>Left, centre or right.</summary>
public enum PivotType
{
    左边 = 0,
    中间 = 1,
    右边 = 2,
}

/// <summary>A marquee: its node is a clipped window, and the label on its first child slides when it is too wide.</summary>
public sealed class TextWalkingLantern : UiComponent
{
    const float Margin = 5;
    const float Speed = 0.8f;
    const float Pause = 0.5f;

    PivotType alignment = PivotType.中间;

    /// <summary>The text slides while this runs from 0 to 1, and rests before and after.</summary>
    float time = -Pause;

    Label Label => Node.Child(0).Require<Label>();

    public string GetText() => Label.Text;

    public void SetText(string str, PivotType type = PivotType.中间)
    {
        (Label.Text, alignment, time) = (str, type, -Pause);
        PlaceText();
    }

    protected override void OnUpdate()
    {
        time = time > 1 + Pause ? -Pause : time + Speed * Time.Delta;
        PlaceText();
    }

    void PlaceText()
    {
        var (window, width) = (Rect.Width, Label.PreferredWidth);
        var slides = width + 2 * Margin > window;
        var pivot = slides ? 0 : (int)alignment / 2f;
        // A text at rest keeps the margin from the edge that it stands at, so that the window never cuts its outline.
        var shift = slides ? Maths.Lerp(Margin, window - width - Margin, time) : (1 - 2 * pivot) * Margin;
        Label.Rect.Place(new(pivot, 0.5f), new(shift, 0), new(width, Rect.Height));
    }
}
