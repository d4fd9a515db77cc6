namespace Mistharbor.Content;

// Widgets that come with the game's own components.
public static partial class Kit
{
    /// <summary>Adds a screen's layer and gives it the frame's mask and body.</summary>
    public static Node AsLayer(this Node screen, VeilFrame frame, UIBase layer)
    {
        (layer.Layermask, layer.thisLayer) = (frame.Mask, frame.Body);
        return screen.With(layer);
    }

    /// <summary>
    /// A reward cell with the reward's name under it, set from the top so that a name of one line stands level with one
    /// of two beside it: dark for parchment, or outlined where the cell stands over a picture.
    /// </summary>
    public static Node NamedRewardCell(
        out ExploreUniversalRewards cell,
        float nameWidth,
        float nameHeight,
        bool outlined = false
    )
    {
        var node = RewardCell(out cell).NameUnder(out var name, nameWidth, nameHeight, outlined);
        cell.itemName = name;
        return node;
    }

    /// <summary>
    /// Hangs a name under a cell, outside its box, set from the top so that a name of one line stands level with one of
    /// two beside it: dark for parchment, or outlined where the cell stands over a picture. The cell's row or grid
    /// leaves the room.
    /// </summary>
    public static Node NameUnder(this Node cell, out Label name, float width, float height, bool outlined = false)
    {
        var text = outlined ? Outlined(out name, size: TextSize.Small) : Text(out name, size: TextSize.Small);
        return cell.Over(
            text.Named("Name")
                .Sized(width, height)
                .Wrapped()
                .Aligned(Anchor.Top)
                .Pin(Anchor.Bottom, y: -(height + Space.XS))
        );
    }

    /// <summary>A cell that shows any reward and opens its details on a tap.</summary>
    public static Node RewardCell(out ExploreUniversalRewards cell, float size = CellSize)
    {
        var root = ItemCell(out var parts, size);
        Node[] glows =
        [
            .. new[] { Theme.Rank(2), Theme.Rank(3), Theme.Rank(4), Theme.TextGold }.Select(color =>
                Rays(size, color.Lighter(0.5f)).Fill(Space.XS).Hidden()
            ),
        ];
        root.Over(glows);
        foreach (var glow in glows)
            glow.MoveToFirst();
        return root.Over(
                Stars(out var stars, size: size * 0.2f).Pin(Anchor.Top, y: -size * 0.06f).Hidden().As(out var starRow),
                Badge(out var special, Theme.Danger)
                    .Pin(Anchor.TopLeft, -Space.S, Space.S)
                    .Hidden()
                    .Out(out Picture specialMark),
                Outlined(out var doubled, "×2", TextSize.Small)
                    .Tinted(Theme.Confirm.Lighter(0.4f))
                    .Pin(Anchor.TopRight, -Space.S, -Space.XS)
                    .Hidden()
            )
            .With(
                new ExploreUniversalRewards
                {
                    bgButton = parts.Button,
                    bgImage = parts.Frame,
                    icon = parts.Icon,
                    numner = parts.Count,
                    GreenPS = glows[0],
                    BluePS = glows[1],
                    PurplePS = glows[2],
                    skillFightPartic = glows[3],
                    mat = new Material(Shaders.Picture),
                    doubleText = doubled,
                    StarPar = starRow,
                    startList = stars,
                    startLight = Icons.Star,
                    startDark = Icons.StarDark,
                    speDrop = specialMark,
                    speDropText = special,
                },
                out cell
            );
    }

    /// <summary>A window in which a label, such as a <see cref="Heading(Words, float)"/>, slides when it is too wide.</summary>
    public static Node Marquee(out TextWalkingLantern marquee, Node label, float width = 0, float height = 40) =>
        Ui.Node("Marquee", width, height)
            .With(new ClipMask())
            .With(new TextWalkingLantern(), out marquee)
            .WithChildren(label.OneLine().Edit<Label>(text => text.BestFit = false));

    /// <summary>
    /// A thin bar along the right edge of a vertical list that shows, and sets, how far it is scrolled: for a long list
    /// that may open far down, where a peeking row alone does not tell that more lies above.
    /// </summary>
    public static Node ScrollTrack(ScrollView scroll)
    {
        // A gold handle on a dark track, so that how far the list stands from its top shows over any backdrop.
        var handle = Art(out var handlePicture, Skin.Rounded).Named("Handle").Tinted(Theme.Primary).Fill().Rect();
        handlePicture.BorderScale = TrackWidth / 40;
        var bar = new ScrollBar { Handle = handle };
        scroll.VerticalBar = bar;
        var track = Art(Skin.Rounded)
            .Named("ScrollTrack")
            .Tinted(Theme.Veil.WithAlpha(0.55f))
            .With(bar)
            .Over(handle.Node);
        track.Require<Picture>().BorderScale = TrackWidth / 40;
        var rect = track.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.BottomRight, Anchor.TopRight, Anchor.Right);
        (rect.SizeDelta, rect.AnchoredPosition) = (new(TrackWidth, -2 * Space.S), new(-Space.XS, 0));
        return track;
    }

    const float TrackWidth = 10;

    /// <summary>A list that recycles copies of <paramref name="cell"/>, which has a size and a <see cref="LoopScrollUnitBase"/>.</summary>
    public static Node RecyclingList(out LoopScrollRect list, Node cell, Axis axis = Axis.Vertical) =>
        ScrollArea(out var scroll, axis)
            .WithChildren(cell.Hidden())
            .With(new LoopScrollRect { scrollRect = scroll, unit = cell }, out list);

    /// <summary>
    /// A scrolling grid, laid out like a <see cref="ScrollGrid"/>, that keeps copies of <paramref name="cell"/> only for
    /// the rows in view; the game fills them through <see cref="RecyclingGrid.Show"/>. The template stays where the
    /// layout puts it, hidden and outside the grid.
    /// </summary>
    public static Node RecyclingGrid(
        out ScrollView scroll,
        out RecyclingGrid grid,
        Node cell,
        int columns,
        float cellWidth,
        float cellHeight
    )
    {
        var root = ScrollArea(out scroll);
        scroll.Content.Node.With(GridOf(scroll, cell, columns, cellWidth, cellHeight), out grid);
        return root;
    }

    /// <summary>
    /// Another <see cref="RecyclingGrid(out ScrollView, out RecyclingGrid, Node, int, float, float)"/> for the same
    /// view, to go beside its content in the viewport; it shows once the view is given it as its content.
    /// </summary>
    public static Node RecyclingGrid(
        ScrollView scroll,
        out RecyclingGrid grid,
        Node cell,
        int columns,
        float cellWidth,
        float cellHeight
    )
    {
        var content = Ui.Node("Content");
        var rect = content.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        return content.With(GridOf(scroll, cell, columns, cellWidth, cellHeight), out grid);
    }

    static RecyclingGrid GridOf(ScrollView scroll, Node cell, int columns, float cellWidth, float cellHeight) =>
        new()
        {
            scroll = scroll,
            cell = cell,
            Columns = columns,
            CellSize = new(cellWidth, cellHeight),
            Gap = new(Space.M),
            Margin = Space.S,
        };
}
