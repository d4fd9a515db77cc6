namespace Mistharbor.Content;

/// <summary>A veil over the screen and a full-screen body in front of it. Both start hidden, under an active root.</summary>
public record VeilFrame(Node Root, Picture Mask, Button MaskButton, Node Body);

/// <summary>A veiled screen with a title; <c>Content</c> is the column that holds its children.</summary>
public record DialogFrame(Node Root, Picture Mask, Button MaskButton, Node Body, Node Content, Label Title)
    : VeilFrame(Root, Mask, MaskButton, Body);

/// <summary>A titled screen with a close or back button.</summary>
public sealed record ScreenFrame(
    Node Root,
    Picture Mask,
    Button MaskButton,
    Node Body,
    Node Content,
    Label Title,
    Button Close
) : DialogFrame(Root, Mask, MaskButton, Body, Content, Title);

// Whole screens: pop-ups and pages.
public static partial class Kit
{
    public const string MaskName = "Mask";
    public const string BodyName = "Body";

    /// <summary>The room that a page leaves for the resource bar.</summary>
    public const float TopBarHeight = 96;
    public const float FooterHeight = 124;

    /// <summary>The width inside a pop-up.</summary>
    public const float PopupWidth = 560;

    /// <summary>The width inside a page.</summary>
    public const float PageWidth = 688;

    const float PanelMargin = 40;
    const string ContentName = "Frame";
    const string FooterName = "Footer";

    /// <summary>A parchment panel as tall as its children, under a ribbon, with a close button.</summary>
    public static Node Popup(Words title, out ScreenFrame frame, params IEnumerable<Node?> children)
    {
        var root = Dialog(title, out var dialog, children);
        dialog.Content.Over(CloseButton(out var close).Hang(Anchor.TopRight, -22, -18));
        frame = WithClose(dialog, close);
        return root;
    }

    /// <summary>A <see cref="Popup"/> without a close button.</summary>
    public static Node Dialog(Words title, out DialogFrame frame, params IEnumerable<Node?> children) =>
        Titled(out frame, TitledPanel(title, out var label, children), label);

    /// <summary>The framed parchment of a pop-up under its title ribbon, by itself: a dialog inside another screen.</summary>
    public static Node TitledPanel(Words title, out Label label, params IEnumerable<Node?> children) =>
        Panel(children)
            .Padded(new Insets(PanelMargin, 76, PanelMargin, PanelMargin + Space.XS))
            .Over(Ribbon(out label, title, width: 480).Hang(Anchor.Top, y: -12));

    /// <summary>
    /// A celebration straight on the veil: a ribbon in front of sunbeams, and the children below it. Its veil is deeper
    /// than a pop-up's, so that the page behind does not read through the sunbeams.
    /// </summary>
    public static Node Showcase(Words title, out DialogFrame frame, params IEnumerable<Node?> children)
    {
        var root = Titled(
            out frame,
            Column(
                    Space.L,
                    [
                        Stack(
                            0,
                            96,
                            Rays(620, Theme.TextGold.Faded(0.5f)),
                            Ribbon(out var label, title, Theme.Primary, 560)
                        ),
                        .. children,
                    ]
                )
                .Sized(width: PageWidth)
                .Light(),
            label
        );
        frame.Mask.Sprite = Skin.DeepVeil;
        return root;
    }

    /// <summary>A veil with anything in front of it, in the middle unless pinned.</summary>
    public static Node Veiled(out VeilFrame frame, params IEnumerable<Node?> children)
    {
        var root = Ui.Cover("Screen")
            .WithChildren(
                Art(out var mask, Skin.Veil).Named(MaskName).Fill().Tappable(out var maskButton).Hidden(),
                Cover(children).Named(BodyName).With(new UiGroup()).Hidden().As(out var body)
            );
        frame = new VeilFrame(root, mask, maskButton, body);
        return root;
    }

    /// <summary>The framed parchment of a pop-up, by itself.</summary>
    public static Node Panel(params IEnumerable<Node?> children) =>
        Column(children)
            .Named("Panel")
            .On(Skin.Panel)
            .Padded(PanelMargin)
            .Sized(width: PopupWidth + 2 * PanelMargin)
            .Blocking();

    /// <summary>A full screen: a backdrop, a ribbon below the resource bar, a column, and a footer with a back button.</summary>
    public static Node Page(Words title, out ScreenFrame frame, Backdrop backdrop, params IEnumerable<Node?> children)
    {
        var content = Column([Ribbon(out var label, title).Sized(height: 88), .. children])
            .Named(ContentName)
            .Light()
            .Fill(new Insets(-PageWidth / 2, TopBarHeight + Space.XS, -PageWidth / 2, FooterHeight + ListGap))
            .Edit<UiRect>(rect => (rect.AnchorMin, rect.AnchorMax) = (Anchor.Bottom, Anchor.Top));
        var footer = Row(BackButton(out var back))
            .Named(FooterName)
            .Left()
            .Sized(PageWidth, FooterHeight - ListGap)
            .Pin(Anchor.Bottom);
        var band = Art(Skin.Band, 0, FooterHeight + ListGap).Across(Anchor.Bottom, y: -ListGap);
        var root = Veiled(out var veil, Scenery(backdrop), content, band, footer);
        frame = WithClose(WithTitle(veil, content, label), back);
        return root;
    }

    /// <summary>A picture that covers the screen without being squeezed, and stops touches.</summary>
    public static Node Scenery(Sprite picture) =>
        Art(picture)
            .Named("Scenery")
            .Blocking()
            .Pin(Anchor.Center)
            .With(new AspectFitter { Ratio = picture.Size.X / picture.Size.Y, CoversParent = true });

    /// <summary>Puts tabs or buttons beside a page's back button.</summary>
    public static Node WithFooter(this Node page, params IEnumerable<Node?> children) =>
        page.Set(root => root.FindDeep(FooterName)!.WithChildren(children).Light());

    /// <summary>Adds a help button beside the title of a pop-up or page.</summary>
    public static Node WithHelp(this Node screen, out Button help)
    {
        var button = RoundButton(out help, Icons.Question).Named("Help");
        var content = screen.FindDeep(ContentName)!;
        content.Over(
            content.Get<Picture>() is null ? button.Pin(Anchor.TopRight) : button.Hang(Anchor.TopLeft, 22, -18)
        );
        return screen;
    }

    /// <summary>Lets a page that does not show the resource bar use its room.</summary>
    public static Node WithoutTopBar(this Node page) =>
        page.Set(root => root.FindDeep(ContentName)!.Rect().OffsetMax += new Vector2(0, TopBarHeight - Space.M));

    /// <summary>Starts a screen visible, for one that is shown by activating or copying its root.</summary>
    public static Node Shown(this Node screen)
    {
        screen.Find(MaskName)!.Active = screen.Find(BodyName)!.Active = true;
        return screen;
    }

    static Node Titled(out DialogFrame frame, Node content, Label title)
    {
        var root = Veiled(out var veil, content.Named(ContentName));
        frame = WithTitle(veil, content, title);
        return root;
    }

    static DialogFrame WithTitle(VeilFrame veil, Node content, Label title) =>
        new(veil.Root, veil.Mask, veil.MaskButton, veil.Body, content, title);

    static ScreenFrame WithClose(DialogFrame frame, Button close) =>
        new(frame.Root, frame.Mask, frame.MaskButton, frame.Body, frame.Content, frame.Title, close);
}
