namespace Mistharbor.Content;

// What can be said of any widget: its size, its place, its background and its colour.
public static partial class Kit
{
    /// <summary>Fixes a width, a height or both; a side of 0 stays as it is.</summary>
    public static Node Sized(this Node node, float width = 0, float height = 0)
    {
        FixSide(node, Axis.Horizontal, width);
        FixSide(node, Axis.Vertical, height);
        return node;
    }

    /// <summary>Takes a share of a row's spare width, or all of a column's.</summary>
    public static Node Wide(this Node node, float share = 1)
    {
        node.Rect().SizeDelta = node.Rect().SizeDelta with { X = 0 };
        node.GetOrAdd<LayoutItem>().FlexWidth = share;
        return node;
    }

    /// <summary>Takes a share of a column's spare height, or all of a row's.</summary>
    public static Node Tall(this Node node, float share = 1)
    {
        node.Rect().SizeDelta = node.Rect().SizeDelta with { Y = 0 };
        node.GetOrAdd<LayoutItem>().FlexHeight = share;
        return node;
    }

    /// <summary>Leaves the row or column and rests inside the parent against an anchor. X runs right and Y up.</summary>
    public static Node Pin(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        var rect = Unbind(node).Rect();
        var size = rect.SizeDelta;
        // Whatever has a size turns and scales about its middle; the rest grows away from its anchor.
        var pivot = new Vector2(size.X > 0 ? 0.5f : anchor.X, size.Y > 0 ? 0.5f : anchor.Y);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);
        rect.AnchoredPosition = new Vector2(x, y) + size * (pivot - anchor);
        return FitToContent(node, width: size.X <= 0, height: size.Y <= 0);
    }

    /// <summary>Like <see cref="Pin"/>, but with its middle on the anchor, as a badge hangs over a corner.</summary>
    public static Node Hang(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        var rect = node.Pin(anchor).Rect();
        (rect.Pivot, rect.AnchoredPosition) = (Anchor.Center, new(x, y));
        return node;
    }

    /// <summary>Leaves the row or column and covers the parent.</summary>
    public static Node Fill(this Node node, Insets insets = default) =>
        FitToContent(Unbind(node).Rect().Stretch(insets).Node, width: false, height: false);

    /// <summary>Spans the parent's width at its top, middle or bottom.</summary>
    public static Node Across(this Node node, Vector2 anchor, float y = 0, float margin = 0)
    {
        var rect = node.Pin(anchor with { X = 0.5f }, 0, y).Rect();
        (rect.AnchorMin, rect.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 });
        rect.SizeDelta = rect.SizeDelta with { X = -2 * margin };
        return FitToContent(node, width: false, height: rect.SizeDelta.Y <= 0);
    }

    /// <summary>Lays widgets over this one, in the middle unless they are pinned.</summary>
    public static Node Over(this Node node, params IEnumerable<Node?> children) =>
        node.WithChildren(
            children.Select(child => child is null || IsPlaced(child) ? child : child.Pin(Anchor.Center))
        );

    /// <summary>Gives a row, column, grid, stack or list a background. Text on a dark one turns light.</summary>
    public static Node On(this Node node, Sprite background, float padding = Space.M)
    {
        var picture = node.GetOrAdd<Picture>();
        (picture.Sprite, picture.Mode, picture.Hittable) = (background, PictureMode.Sliced, false);
        if (node.Get<ScrollView>() is { } scroll)
            scroll.Viewport.Stretch(padding / 2);
        else
            node.Edit<LayoutGroup>(group => group.Padding = new Insets(padding, padding * 0.8f, padding, padding));
        return Skin.IsPale(background) ? node : node.Light();
    }

    /// <summary>Room inside a row, column or grid, around its children. A label has none: pad the row that holds it.</summary>
    public static Node Padded(this Node node, Insets padding) =>
        node.Get<LayoutGroup>() is { } group
            ? node.Set(_ => group.Padding = padding)
            : throw new InvalidOperationException($"{node.Path} lays out no children, so padding it would do nothing.");

    /// <summary>Where a label's text, or the children of a row, column or grid, gather.</summary>
    public static Node Aligned(this Node node, Vector2 anchor) =>
        node.Edit<LayoutGroup>(group => group.Alignment = anchor).Edit<Label>(label => label.Alignment = anchor);

    public static Node Left(this Node node) => node.Aligned(Anchor.Left);

    /// <summary>
    /// Narrows a button's sides to a small step, so that a long caption has the room to keep its size; the step keeps
    /// the caption's outline clear of the rim by as much again as the rim is wide.
    /// </summary>
    public static Node NarrowSides(this Node node) =>
        node.Edit<LayoutGroup>(group =>
            group.Padding = group.Padding with { Left = NarrowButtonSide, Right = NarrowButtonSide }
        );

    public static Node Right(this Node node) => node.Aligned(Anchor.Right);

    /// <summary>Centres a column's children in its height, or a grid's last row in its width.</summary>
    public static Node Centered(this Node node) =>
        node.Aligned(Anchor.Center).Edit<GridLayout>(grid => grid.AlignLastRow = true);

    public static Node Tinted(this Node node, Color color) => node.Edit<Graphic>(graphic => graphic.Color = color);

    /// <summary>Stops touches, so that what lies behind gets none.</summary>
    public static Node Blocking(this Node node) => node.Edit<Graphic>(graphic => graphic.Hittable = true);

    /// <summary>Gives a small control a button's height of room for the finger, centred on it and unseen.</summary>
    public static Node WithFingerRoom(this Node control) =>
        control.Over(Art(Skin.Nothing, 0, TargetSize).Named("Hit").Across(Anchor.Center).Blocking());

    /// <summary>Makes any widget a button.</summary>
    public static Node Tappable(this Node node, out Button button) => node.Blocking().With(new Button(), out button);

    /// <summary>Names the first <typeparamref name="T"/> at or below this widget: <c>.Out(out Label caption)</c>.</summary>
    public static Node Out<T>(this Node node, out T component)
        where T : Component
    {
        component =
            node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node.Path} holds no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Changes this widget's own <typeparamref name="T"/>, if it has one.</summary>
    public static Node Edit<T>(this Node node, Action<T> change)
        where T : Component
    {
        if (node.Get<T>() is { } component)
            change(component);
        return node;
    }

    // A node without a rectangle, such as an effect, stays where it was put.
    static bool IsPlaced(Node node) =>
        node.Get<UiRect>() is not { } rect
        || node.Get<LayoutItem>() is { Ignore: true }
        || rect.AnchorMin != Anchor.Center
        || rect.AnchorMax != Anchor.Center
        || rect.AnchoredPosition != Vector2.Zero;

    static Node Unbind(Node node) => node.Set(n => n.GetOrAdd<LayoutItem>().Ignore = true);

    static Node FitToContent(Node node, bool width, bool height)
    {
        if (width || height)
            node.GetOrAdd<SizeFitter>();
        return node.Edit<SizeFitter>(fitter => (fitter.Width, fitter.Height) = (width, height));
    }

    static void FixSide(Node node, Axis axis, float length)
    {
        if (length <= 0)
            return;
        var rect = node.Rect();
        bool horizontal = axis == Axis.Horizontal;
        var size = rect.SizeDelta.With(axis, length);
        // A pinned widget keeps its distance from its anchor.
        rect.AnchoredPosition += (size - rect.SizeDelta) * (rect.Pivot - rect.AnchorMin);
        rect.SizeDelta = size;
        node.Edit<SizeFitter>(fitter =>
            (fitter.Width, fitter.Height) = horizontal ? (false, fitter.Height) : (fitter.Width, false)
        );
        node.Edit<LayoutItem>(item =>
            (item.FlexWidth, item.FlexHeight) = horizontal ? (0f, item.FlexHeight) : (item.FlexWidth, 0f)
        );
    }
}
