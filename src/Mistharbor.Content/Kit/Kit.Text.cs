namespace Mistharbor.Content;

// Labels. Each shrinks to fit its box; those that are not headings or amounts wrap first.
public static partial class Kit
{
    const string LocalizedPrefix = "I18n_";
    const float OutlinePerSize = 0.1f;
    const float SmallestText = 13;

    /// <summary>A text of the sheet "UI". Its label is named so that a layer refills it when the language changes.</summary>
    public static Words Localized(string key) => new(null, key);

    /// <summary>Running text.</summary>
    public static Node Text(Words words, float size = TextSize.Body) => Text(out _, words, size);

    /// <inheritdoc cref="Text(Words, float)"/>
    public static Node Text(out Label label, Words words = default, float size = TextSize.Body)
    {
        label = new Label
        {
            Text = words.Text,
            FontSize = size,
            Bold = true,
            Color = Theme.Text,
            BestFit = true,
            MinFontSize = SmallestText,
        };
        return words.Key is { } key
            ? Ui.Node(LocalizedPrefix + key).With(label, new LocalizedLabel { Key = key })
            : Ui.Node("Text").With(label);
    }

    /// <summary>A small, quiet remark.</summary>
    public static Node Caption(Words words) => Caption(out _, words);

    /// <inheritdoc cref="Caption(Words)"/>
    public static Node Caption(out Label label, Words words = default) =>
        Text(out label, words, TextSize.Small).Tinted(Theme.TextMuted);

    /// <summary>One large line: a name or the title of a card.</summary>
    public static Node Heading(Words words, float size = TextSize.Heading) => Heading(out _, words, size);

    /// <inheritdoc cref="Heading(Words, float)"/>
    public static Node Heading(out Label label, Words words = default, float size = TextSize.Heading) =>
        Text(out label, words, size).OneLine();

    /// <summary>One white line with an ink outline. It reads on anything, in any colour that the game gives it.</summary>
    public static Node Outlined(Words words, float size = TextSize.Body) => Outlined(out _, words, size);

    /// <inheritdoc cref="Outlined(Words, float)"/>
    public static Node Outlined(out Label label, Words words = default, float size = TextSize.Body) =>
        Heading(out label, words, size).Tinted(Color.White).Edit<Label>(Outline);

    /// <summary>A golden outlined number.</summary>
    public static Node Amount(out Label label, Words words = default, float size = TextSize.Body) =>
        Outlined(out label, words, size).Tinted(Theme.TextGold);

    /// <summary>
    /// A heading between two flourishes, which opens a part of a panel. Where the row is short of room the flourishes
    /// shrink, down to nothing, before the words do.
    /// </summary>
    public static Node Section(Words words) => Section(out _, words);

    /// <inheritdoc cref="Section(Words)"/>
    public static Node Section(out Label label, Words words = default) =>
        Row(Space.S, Flourish(mirrored: false), Heading(out label, words, TextSize.Body), Flourish(mirrored: true));

    static Node Flourish(bool mirrored) =>
        Ui.Node("Flourish")
            .With(
                new Picture
                {
                    Sprite = Skin.Flourish(Pigment.Tan, mirrored),
                    PreserveAspect = true,
                    Hittable = false,
                },
                new LayoutItem { Yields = true }
            );

    /// <summary>Shrinks instead of wrapping.</summary>
    public static Node OneLine(this Node node) => node.Edit<Label>(label => label.Wrap = false);

    public static Node Wrapped(this Node node) => node.Edit<Label>(label => label.Wrap = true);

    /// <summary>
    /// Sets a count or a badge on a cell in small print, below the running text's size, saying why that reads: a
    /// player takes it in as a figure on a picture, not as a line.
    /// </summary>
    public static Node InSmallPrint(this Node node, string why) =>
        node.Edit<Label>(label => label.FontSize = TextSize.SmallPrint).With(new SmallPrint { Why = why });

    /// <summary>Turns the dark text here and below, except what has a background of its own, light and outlined.</summary>
    public static Node Light(this Node node)
    {
        if (node.Get<Label>() is { OutlineWidth: 0 } label)
        {
            label.Color = LightCounterpart(label.Color);
            Outline(label);
        }
        foreach (var child in node.Children.Where(child => child.Get<Picture>() is null))
            child.Light();
        return node;
    }

    /// <summary>
    /// Turns the white or gold outlined text here and below, except what has a background of its own such as a
    /// button, dark and plain, as it reads best on parchment. A run that the game colours for the outline (a gain in
    /// bright green) shows in a darker shade of its colour.
    /// </summary>
    public static Node Dark(this Node node)
    {
        if (node.Get<Label>() is { OutlineWidth: > 0 } label)
        {
            label.Color = label.Color == Color.White || label.Color == Theme.TextGold ? Theme.Text : label.Color;
            (label.OutlineWidth, label.ShadowOffset) = (0, Vector2.Zero);
            if (node.Get<ParchmentRuns>() is null)
                node.With(new ParchmentRuns { label = label });
        }
        foreach (var child in node.Children.Where(child => child.Get<Picture>() is null))
            child.Dark();
        return node;
    }

    static Color LightCounterpart(Color color) =>
        color == Theme.Text ? Color.White
        : color == Theme.TextMuted ? Theme.Mist
        : color == Theme.TextGood || color == Theme.TextBad ? color.Lit(0.5f)
        : color;

    static void Outline(Label label)
    {
        label.OutlineWidth = label.FontSize * OutlinePerSize;
        label.OutlineColor = label.ShadowColor = Theme.Ink;
        label.ShadowOffset = new Vector2(0, -label.OutlineWidth * 0.6f);
    }
}
