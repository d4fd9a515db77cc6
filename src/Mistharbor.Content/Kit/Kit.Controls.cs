namespace Mistharbor.Content;

/// <summary>The pieces of a <see cref="Kit.PriceButton"/>.</summary>
public sealed record PriceParts(Button Button, Picture Icon, Label Amount, Label Caption);

/// <summary>The pieces of a <see cref="Kit.Tab"/>. Show <c>Selected</c>, or give <c>Picture</c> the sprite <see cref="Skin.TabOn"/>.</summary>
public sealed record TabParts(Button Button, Picture Picture, Node Selected, Label Label, Picture RedPoint);

// Buttons, tabs, bars and inputs.
public static partial class Kit
{
    public const float ButtonWidth = 260;
    public const float ButtonHeight = 88;

    /// <summary>The least height of anything that is tapped.</summary>
    public const float TargetSize = 72;

    const float SmallButtonWidth = 164;
    const float ButtonTextSize = 30;
    const float BarHeight = 32;

    /// <summary>
    /// The room between a button's sides and its caption, clear of the rounded corners, so that a long caption shrinks
    /// or wraps before it runs up to the rim; a small button, whose captions are short, keeps a narrower step, and
    /// <see cref="NarrowSides"/> a narrower one still.
    /// </summary>
    public const float ButtonSide = 24;

    /// <inheritdoc cref="ButtonSide"/>
    const float SmallButtonSide = 14;

    /// <inheritdoc cref="ButtonSide"/>
    public const float NarrowButtonSide = 12;

    static readonly Insets ButtonPadding = new(ButtonSide, 10, ButtonSide, 8 + Skin.ButtonLip);

    /// <summary>A tab's words, on a surface with no rim to keep clear of, reach nearer its sides.</summary>
    static readonly Insets TabPadding = ButtonPadding with { Left = SmallButtonSide, Right = SmallButtonSide };

    /// <summary>Gold: the one thing a screen is for.</summary>
    public static Node PrimaryButton(out Button button, Words words = default) =>
        TextButton(out button, Theme.Primary, words);

    /// <summary>Green: claim, accept, equip.</summary>
    public static Node ConfirmButton(out Button button, Words words = default) =>
        TextButton(out button, Theme.Confirm, words);

    /// <summary>Blue: cancel, details, go somewhere.</summary>
    public static Node SecondaryButton(out Button button, Words words = default) =>
        TextButton(out button, Theme.Secondary, words);

    /// <summary>Red: give up, destroy.</summary>
    public static Node DangerButton(out Button button, Words words = default) =>
        TextButton(out button, Theme.Danger, words);

    public static Node TextButton(out Button button, Color color, Words words = default, Sprite? icon = null) =>
        RaisedButton(out button, color, icon is null ? null : Art(icon, 48), Outlined(words, ButtonTextSize).Wrapped());

    /// <summary>A button around a row of anything.</summary>
    public static Node RaisedButton(out Button button, Color color, params IEnumerable<Node?> content)
    {
        var node = Row(Space.S, content)
            .Named("Button")
            .On(Skin.Button(color))
            .Padded(ButtonPadding)
            .Sized(ButtonWidth, ButtonHeight)
            .Tappable(out button);
        button.DisabledTint = new Color(0.7f, 0.7f, 0.74f);
        return node;
    }

    /// <summary>
    /// A button with a cost, and a caption above the cost unless <paramref name="words"/> is left out. A cost in money
    /// has no currency icon, and its amount stands alone in the middle.
    /// </summary>
    public static Node PriceButton(out PriceParts price, Sprite? currency, Words? words = null, Color? color = null)
    {
        var caption = Outlined(out var captionLabel, words ?? default, TextSize.Small)
            .Sized(height: 24)
            .Set(label => label.Active = words != null);
        var cost = Price(out var icon, out var amount, currency, words is null ? ButtonTextSize : TextSize.Body);
        icon.Node.Active = currency is not null;
        var node = RaisedButton(
            out var button,
            color ?? Theme.Primary,
            Column(0, caption, cost.Sized(height: 34)).Centered()
        );
        price = new PriceParts(button, icon, amount, captionLabel);
        return node;
    }

    /// <summary>Shrinks a button to the size that suits a list entry, and the room at its sides with it.</summary>
    public static Node Small(this Node button)
    {
        button.Edit<LayoutGroup>(group =>
            group.Padding = group.Padding with { Left = SmallButtonSide, Right = SmallButtonSide }
        );
        foreach (var label in button.GetAllInChildren<Label>(includeInactive: true))
        {
            label.FontSize = Math.Min(label.FontSize, 24);
            Outline(label);
        }
        foreach (
            var icon in button.GetAllInChildren<Picture>(includeInactive: true).Where(picture => picture.PreserveAspect)
        )
            icon.Node.Sized(Math.Min(icon.Node.Rect().Width, 38), Math.Min(icon.Node.Rect().Height, 38));
        return button.Sized(SmallButtonWidth, TargetSize);
    }

    /// <summary>A round button with a sign on it.</summary>
    public static Node RoundButton(out Button button, Sprite icon, Color? color = null, float size = TargetSize) =>
        Art(Skin.RoundButton(color ?? Theme.Secondary), size)
            .Named("Button")
            .Tappable(out button)
            .Over(Art(icon, size * 0.58f).Named("Icon").Pin(Anchor.Center, y: size * 0.04f));

    public static Node CloseButton(out Button button) =>
        RoundButton(out button, Icons.Close, Theme.Danger).Named("Close");

    public static Node BackButton(out Button button) =>
        RaisedButton(out button, Theme.Danger, Art(Icons.Back, 60)).Named("Back").Sized(116, ButtonHeight);

    /// <summary>A bare icon that can be tapped, such as <c>Icons.Help</c>.</summary>
    public static Node IconButton(out Button button, Sprite icon, float size = 56) =>
        Stack(Math.Max(size, TargetSize), Math.Max(size, TargetSize), Art(icon, size).Named("Icon"))
            .Named("Button")
            .Tappable(out button);

    /// <summary>Opens the pre-fight food pop-up; the word says what the meat alone did not.</summary>
    public static Node FoodButton(out Button button) =>
        TextButton(out button, Theme.Secondary, Localized("BackPakeFood"), Icons.Meat).Small().Named("Food");

    /// <summary>A feature's icon on a disc with its name beneath.</summary>
    public static Node MenuButton(out Button button, Sprite icon, Words words = default, float size = 96) =>
        Stack(
                size,
                size + 12,
                Art(Skin.Medallion(Theme.FrameLight), size).Pin(Anchor.Top),
                Art(icon, size * 0.8f).Named("Icon").Pin(Anchor.Top, y: -size * 0.05f),
                Outlined(words, TextSize.Small).Sized(size + Space.L, 30).Pin(Anchor.Bottom)
            )
            .Named("Button")
            .Tappable(out button);

    /// <summary>A row of <see cref="Tab"/>s of equal width.</summary>
    public static Node Tabs(params IEnumerable<Node?> tabs) => Row(Space.S, tabs).Named("Tabs").Wide();

    /// <summary>Lays a marker that the game slides under the chosen tab, and fills the tab that it stands under.</summary>
    public static Node MarkedBy(this Node tabs, Node marker) =>
        tabs.Over(marker).With(new MarkedTabs { marker = marker });

    /// <summary>With an icon it is taller and suits the footer of a page.</summary>
    public static Node Tab(out TabParts tab, Words words = default, Sprite? icon = null, bool selected = false)
    {
        var text = Outlined(out var label, words, icon is null ? TextSize.Body : TextSize.Small);
        var root = Art(out var picture, Skin.TabOff, height: icon is null ? TargetSize : 96)
            .Named("Tab")
            .Wide()
            .Tappable(out var button)
            .Over(
                Art(out var lit, Skin.TabOn).Named("Selected").Fill().Set(node => node.Active = selected),
                icon is null ? null : Art(icon, 68).Named("Icon").Pin(Anchor.Top, y: 8),
                icon is null ? text.Fill(TabPadding) : text.Sized(height: 28).Across(Anchor.Bottom, y: 12, margin: 0),
                RedPoint(out var point)
            );
        tab = new TabParts(button, picture, lit.Node, label, point);
        return root;
    }

    /// <summary>A bar as wide as there is room; the game sets <c>fill.Fill</c>.</summary>
    public static Node Bar(out Picture fill, Color? color = null, float height = BarHeight)
    {
        var bar = Art(Skin.BarTrack, 0, height)
            .Named("Bar")
            .Wide()
            .Over(Art(out fill, Skin.BarFill(color ?? Theme.Confirm)).Named("Fill").Fill(height / 8));
        fill.Mode = PictureMode.Filled;
        // The round ends follow the height.
        bar.Require<Picture>().BorderScale = fill.BorderScale = height / BarHeight;
        return bar;
    }

    /// <summary>A bar with a text on it.</summary>
    public static Node Bar(out Picture fill, out Label label, Color? color = null, float height = BarHeight) =>
        Bar(out fill, color, height)
            .Over(
                Outlined(out label, size: Math.Max(TextSize.Small, height * 0.62f))
                    .Fill(new Insets(Space.S, -4, Space.S, -2))
            );

    /// <summary>A bar with a knob that the player drags.</summary>
    public static Node DragSlider(out Slider slider) =>
        Stack(
                0,
                TargetSize,
                Bar(out var fill, Theme.Primary, 24).Across(Anchor.Center, margin: Space.M),
                Cover(Art(Skin.Knob, 52).Named("Knob").As(out var knob)).Fill(Insets.Symmetric(Space.L, 0))
            )
            .Named("Slider")
            .Wide()
            .With(new Slider { FillRect = fill.Node.Rect(), Handle = knob.Rect() }, out slider);

    public static Node Switch(out Toggle toggle) =>
        Stack(112, TargetSize, Art(Skin.SwitchOff).As(out var off), Art(Skin.SwitchOn).As(out var on))
            .Named("Switch")
            .With(new Toggle { Checkmark = on, OffMark = off }, out toggle);

    public static Node CheckBox(out Toggle toggle, Words words = default) =>
        Row(
                Space.S,
                Art(Skin.CheckBox).Over(Art(Icons.Check, 52).Pin(Anchor.Center, 4, 4).As(out var tick)),
                Text(words)
            )
            .Named("CheckBox")
            .Sized(height: TargetSize)
            .With(new Toggle { Checkmark = tick }, out toggle);

    /// <summary>One line that the player types in.</summary>
    public static Node InputBox(out TextField field, Words placeholder = default)
    {
        var margins = Insets.Symmetric(Space.L, Space.S);
        return Art(Skin.Well, 0, TargetSize)
            .Named("Input")
            .Wide()
            .Blocking()
            .Over(
                Text(out var hint, placeholder).Tinted(Theme.TextMuted).OneLine().Left().Fill(margins),
                Text(out var typed).OneLine().Left().Fill(margins)
            )
            .With(new TextField { Label = typed, Placeholder = hint }, out field);
    }
}
