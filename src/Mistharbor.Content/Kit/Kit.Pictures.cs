namespace Mistharbor.Content;

/// <summary>The pieces of an <see cref="Kit.ItemCell"/>.</summary>
public sealed record CellParts(Node Root, Button Button, Picture Frame, Picture Icon, Label Count);

// Pictures, item cells and the marks that go over them. None of them stops a touch unless it is a button.
public static partial class Kit
{
    public const float CellSize = 112;
    const float CellIconMargin = 0.11f;

    /// <summary>
    /// How far a cell frame's ring reaches in from the side, and the line round its face from the bottom, as a share of
    /// the cell's side; a count keeps clear of them, so that its outline never runs into the ring.
    /// </summary>
    const float CellFaceSide = 10f / 112;
    const float CellFaceBottom = 13f / 112;
    const float CountClearance = 5.5f;

    const float CountGapBelow = 2;
    const float CountBoxHeight = 28;

    /// <summary>
    /// How far a count's figures with their outline, and a slash's foot, reach below the middle of its line, as a
    /// share of the type's size; the lowest of them keeps clear of the face's line.
    /// </summary>
    const float FiguresBelowMiddle = 0.56f;
    const float SlashBelowMiddle = 0.72f;
    const float TagHeight = 34;

    /// <summary>A tag as wide as "???" with a tag's margins.</summary>
    const float SealedTagWidth = 72;

    /// <summary>A square picture that keeps its shape.</summary>
    public static Node Art(Sprite sprite, float size) => Art(out _, size, sprite);

    /// <summary>A square picture whose sprite the game sets; it is blank until then.</summary>
    public static Node Art(out Picture picture, float size, Sprite? sprite = null) =>
        Ui.Node("Art", size, size)
            .With(
                new Picture
                {
                    Sprite = sprite ?? Skin.Nothing,
                    PreserveAspect = true,
                    Hittable = false,
                },
                out picture
            );

    /// <summary>A sprite at its natural size.</summary>
    public static Node Art(Sprite sprite) => Art(sprite, sprite.Size.X, sprite.Size.Y);

    /// <summary>A sprite stretched to a size, keeping its border; a side of 0 is left to the layout.</summary>
    public static Node Art(Sprite sprite, float width, float height) => Art(out _, sprite, width, height);

    /// <inheritdoc cref="Art(Sprite, float, float)"/>
    public static Node Art(out Picture picture, Sprite sprite, float width = 0, float height = 0) =>
        Ui.Node("Art", width, height)
            .With(
                new Picture
                {
                    Sprite = sprite,
                    Mode = PictureMode.Sliced,
                    Hittable = false,
                },
                out picture
            );

    public static Node Divider() => Art(Skin.Rule, 0, 4).Named("Divider");

    /// <summary>A title banner.</summary>
    public static Node Ribbon(out Label label, Words words = default, Color? color = null, float width = 500) =>
        Art(Skin.Ribbon(color ?? Theme.Danger), width, 96)
            .Named("Ribbon")
            .Over(Outlined(out label, words, 36).Fill(new Insets(60, 8, 60, 30)));

    /// <summary>Sunbeams that turn slowly, to put behind a prize.</summary>
    public static Node Rays(float size, Color? color = null) =>
        Art(Skin.Rays, size).Named("Rays").Tinted(color ?? Theme.TextGold).Spinning();

    public static Node Glow(float size, Color color) => Art(Skin.Glow, size).Named("Glow").Tinted(color);

    /// <summary>A picture on a gold-rimmed disc.</summary>
    public static Node Portrait(out Picture picture, float size, Sprite? sprite = null, Color? color = null) =>
        Art(Skin.Medallion(color ?? Theme.FrameLight), size)
            .Named("Portrait")
            .Over(Art(out picture, size * 0.74f, sprite).Pin(Anchor.Center, y: size * 0.02f));

    /// <summary>An icon and a number: a price or a reward.</summary>
    public static Node Price(out Picture icon, out Label amount, Sprite? currency = null, float size = TextSize.Body) =>
        Row(Space.XS, Art(out icon, size * 1.6f, currency), Outlined(out amount, size: size)).Named("Price");

    /// <summary>A dark capsule with an icon on its left end: a balance or a countdown.</summary>
    public static Node Counter(out Label amount, Sprite icon, float width = 180) =>
        Art(Skin.Pill, width, 44)
            .Named("Counter")
            .Over(
                Outlined(out amount, size: TextSize.Small).Fill(new Insets(44, 0, 14, 2)),
                Art(icon, 54).Named("Icon").Pin(Anchor.Left, x: -10)
            );

    /// <summary>A small coloured label as wide as its text.</summary>
    public static Node Badge(Words words, Color color) => Badge(out _, color, words);

    /// <inheritdoc cref="Badge(Words, Color)"/>
    public static Node Badge(out Label label, Color color, Words words = default) =>
        Row(Outlined(out label, words, TextSize.Small))
            .Named("Badge")
            .On(Skin.Tag(color))
            .Padded(new Insets(12, 0, 12, 3))
            .Sized(height: TagHeight);

    /// <summary>
    /// A value on parchment that may come as "???", a roll still to be drawn: that stands on a tag in the colour of
    /// chance, anything else as plain dark text.
    /// </summary>
    public static Node SealableValue(out Label label, float size = TextSize.Small)
    {
        var tag = Row(Outlined(out label, size: size).OneLine()).Named("Tag").On(Skin.Tag(Theme.Magic));
        tag.Sized(height: TagHeight)
            .With(
                new SealedValue
                {
                    label = label,
                    tag = tag.Get<Picture>()!,
                    row = tag.Get<RowLayout>()!,
                }
            );
        // In a column, the tag keeps the width of its words rather than the column's.
        return Row(tag).Named("Value");
    }

    /// <summary>
    /// A slot's name over a dark panel, outlined in a box of the given size, that the game gives as "???" while the
    /// slot is empty: that mark stands on a tag in the colour of chance; a name of one line stands in the box's middle
    /// (by default as tall as the tag), one that may wrap from its top.
    /// </summary>
    public static Node SealableName(out Label label, float width, float height = TagHeight, bool wrapped = false)
    {
        var anchor = wrapped ? Anchor.Top : Anchor.Center;
        var text = Outlined(out label, SealedMark.Unknown, TextSize.Small);
        var tag = Art(Skin.Tag(Theme.Magic), SealedTagWidth, TagHeight).Named("Sealed").Pin(anchor);
        return Stack(width, height, tag, (wrapped ? text.Wrapped() : text.OneLine()).Aligned(anchor).Fill())
            .Named("Name")
            .With(new SealedName { label = label, tag = tag });
    }

    /// <summary>An item in its rank frame with a count. It may be resized, as a grid does.</summary>
    public static Node ItemCell(out CellParts cell, float size = CellSize, Sprite? icon = null, int rank = 1)
    {
        var root = Art(out var frame, Skin.RankFrame(rank), size, size)
            .Named("Cell")
            .Tappable(out var button)
            .Over(
                Art(out var picture, size, icon)
                    .Named("Icon")
                    .Fill()
                    .Edit<UiRect>(rect =>
                        (rect.AnchorMin, rect.AnchorMax) = (new(CellIconMargin), new(1 - CellIconMargin))
                    ),
                Outlined(out var count, size: CountType(size))
                    .Named("Count")
                    .Right()
                    .Sized(height: CountBoxHeight)
                    .Across(Anchor.Bottom, y: CountMiddle(size, FiguresBelowMiddle) - CountBoxHeight / 2)
                    .Edit<UiRect>(rect => InsetCount(rect, size))
                    .Set(node =>
                    {
                        if (size < SmallCell)
                            node.InSmallPrint("a count on a cell smaller than a thumb");
                    })
            );
        cell = new CellParts(root, button, frame, picture, count);
        return root;
    }

    /// <summary>
    /// Makes a cell's count one held over one needed, such as 123/3: in the middle, clear of the ring on both sides,
    /// and standing higher, since a slash's foot reaches below the figures.
    /// </summary>
    public static CellParts HeldOverNeeded(this CellParts cell, float size)
    {
        var rect = cell.Count.Node.Centered().Rect();
        var side = size * CellFaceSide + CountClearance;
        (rect.SizeDelta, rect.AnchoredPosition) = (
            rect.SizeDelta with
            {
                X = -2 * side,
            },
            new Vector2(0, CountMiddle(size, SlashBelowMiddle))
        );
        // A dark plate under the figures, so that a green or red count reads on any material's picture. It hangs from
        // the icon, which the game shows and hides with the count.
        var middle = CountMiddle(size, SlashBelowMiddle) - size * CellIconMargin;
        cell.Icon.Node.Over(
            Art(Skin.Pill, 0, CountPlateHeight)
                .Named("CountPlate")
                .Tinted(Color.White.Faded(CountPlateStrength))
                .Across(Anchor.Bottom, y: middle - CountPlateHeight / 2, margin: -size * CountPlateReach)
        );
        return cell;
    }

    const float CountPlateHeight = 30;
    const float CountPlateStrength = 0.85f;

    /// <summary>How far a count's plate reaches past the icon on each side, as a share of the cell's side.</summary>
    const float CountPlateReach = 0.03f;

    /// <summary>A cell smaller than this has its count in small print.</summary>
    const float SmallCell = 100;

    static float CountType(float size) => size < SmallCell ? TextSize.SmallPrint : TextSize.Small;

    /// <summary>Where the middle of a count's line stands, so that what reaches lowest keeps clear of the face's line.</summary>
    static float CountMiddle(float size, float lowest) =>
        size * CellFaceBottom + CountGapBelow + lowest * CountType(size);

    /// <summary>
    /// A count stands at the right, clear of the face's line on both sides by its outline, what a letter's ink reaches
    /// past its box and a little more; a count too long for that room, as six figures in a small cell, shrinks.
    /// </summary>
    static void InsetCount(UiRect rect, float size) =>
        rect.SizeDelta = rect.SizeDelta with { X = -2 * (size * CellFaceSide + CountClearance) };

    /// <summary>A row of lit stars. <c>Icons.Star</c> and <c>Icons.StarDark</c> are the two sprites.</summary>
    public static Node Stars(out List<Picture> stars, int count = 5, float size = 24) =>
        Row(-size * 0.18f, Many(count, out stars, _ => Art(Icons.Star, size))).Named("Stars");

    /// <summary>Hidden, on its parent's top right corner.</summary>
    public static Node RedPoint(out Picture point) =>
        Art(out point, 30, Skin.RedPoint).Named("RedPoint").Hang(Anchor.TopRight, -9, -9).Hidden();

    /// <summary>A hidden shining rim around its parent.</summary>
    public static Node SelectionMark(out Picture mark) =>
        Art(out mark, Skin.Selection).Named("Selection").Fill(-9).Hidden();

    /// <summary>
    /// Gives one choice of a row of buttons a hidden "Selection" that fills it in the primary colour under its words,
    /// for the game to show on the chosen one: a rim alone reads as a darker, disabled button.
    /// </summary>
    public static Node Choosable(this Node button)
    {
        var fill = Art(Skin.Button(Theme.Primary)).Named("Selection").Fill().Hidden();
        button.Over(fill);
        fill.MoveToFirst();
        return button;
    }

    /// <summary>
    /// Hidden; a small padlock in its parent's top right corner. What is locked keeps its picture at full strength, so
    /// that a player sees what it will give.
    /// </summary>
    public static Node LockMark(out Picture shade) =>
        Art(out shade, Skin.Rounded)
            .Tinted(Color.Clear)
            .Fill()
            .Over(Art(Icons.Lock, CornerMarkSize).Pin(Anchor.TopRight, -4, -4))
            .Named("Lock")
            .Hidden();

    /// <summary>Hidden; a small padlock in a tab's top right corner, clear of the tab's words.</summary>
    public static Node TabLock(out Picture shade) => LockMark(out shade);

    /// <summary>Hidden; shades its parent lightly under a tick, so that what was taken still reads.</summary>
    public static Node DoneMark(out Picture shade) =>
        Art(out shade, Skin.Rounded)
            .Tinted(Theme.Ink.Faded(DoneShade))
            .With(new LightShade { Why = "a claimed entry, shaded lightly under its tick" })
            .Fill(3)
            .Over(Art(Icons.Check, 60))
            .Named("Done")
            .Hidden();

    /// <summary>What a list says while it has no entries.</summary>
    public static Node EmptyNote(out Label label, Words words = default, Sprite? icon = null) =>
        Column(
                Space.S,
                Art(icon ?? Icons.Search, 112).Tinted(Color.White.Faded(0.6f)),
                Text(out label, words).Tinted(Theme.TextMuted)
            )
            .Named("Empty")
            .Sized(width: 440);

    const float CornerMarkSize = 40;
    const float DoneShade = 0.3f;
}
