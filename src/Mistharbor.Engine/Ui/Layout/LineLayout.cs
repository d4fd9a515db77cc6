namespace Mistharbor.Engine;

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Children one below the other, from the top.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);

/// <summary>
/// Children in a line. A child keeps a size that it was given and otherwise takes its content's; flexible children
/// share what is left, and content that is too wide is narrowed, so that its text wraps or shrinks.
/// </summary>
public abstract class LineLayout(Axis along) : LayoutGroup
{
    [field: Copied]
    public float Gap
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Makes children with no size of their own as wide as a column, or as high as a row.</summary>
    [field: Copied]
    public bool StretchAcross
    {
        get;
        set => SetForLayout(ref field, value);
    }

    private protected override float MeasureItems(List<Node> items, Axis axis)
    {
        if (items.Count == 0)
            return 0;
        // Summed in double and a not-a-number skipped by the maximum, as the sequence operators do.
        var (sum, longest) = (0.0, float.NaN);
        foreach (var item in items)
        {
            var length = UiLayout.Preferred(item, axis);
            sum += length;
            if (float.IsNaN(longest) || length > longest)
                longest = length;
        }
        return axis == along ? (float)sum + Gap * (items.Count - 1) : longest;
    }

    private protected override void ArrangeItems(List<Node> items, Axis axis, float room)
    {
        if (axis == along)
        {
            ArrangeAlong(items, room);
            return;
        }
        foreach (var item in items)
        {
            var length = LengthAcross(item, axis, room);
            Place(item, axis, AlignedStart(axis, room, length), length);
        }
    }

    float LengthAcross(Node item, Axis axis, float room)
    {
        if (Flex(item, axis) > 0)
            return room;
        if (UiLayout.Fixed(item, axis) is { } length)
            return length;
        return StretchAcross ? room : Math.Min(Math.Max(room, 0), UiLayout.Preferred(item, axis));
    }

    void ArrangeAlong(List<Node> items, float room)
    {
        var gaps = Gap * (items.Count - 1);
        var lengths = new float[items.Count];
        for (var i = 0; i < lengths.Length; i++)
            lengths[i] = Basis(items[i]);
        var spare = room - gaps - lengths.Sum();
        if (spare > 0)
            Share(spare, lengths, i => Flex(items[i], along));
        else if (along == Axis.Horizontal)
            Share(spare, lengths, i => UiLayout.Fixed(items[i], along) is null ? lengths[i] : 0);

        var start = AlignedStart(along, room, lengths.Sum() + gaps);
        for (var i = 0; i < items.Count; i++)
        {
            Place(items[i], along, start, lengths[i]);
            start += lengths[i] + Gap;
        }
    }

    // A flexible child starts from nothing, so that equal shares come out equally long.
    float Basis(Node item) =>
        Flex(item, along) > 0
            ? UiLayout.Fixed(item, along) ?? item.Require<LayoutItem>().Min(along)
            : UiLayout.Preferred(item, along);

    static float Flex(Node item, Axis axis) => UiLayout.Working<LayoutItem>(item)?.Flex(axis) ?? 0;

    static void Share(float amount, float[] lengths, Func<int, float> weightOf)
    {
        var weights = new float[lengths.Length];
        for (var i = 0; i < weights.Length; i++)
            weights[i] = weightOf(i);
        var total = weights.Sum();
        for (var i = 0; i < lengths.Length && total > 0; i++)
            lengths[i] = Math.Max(0, lengths[i] + amount * weights[i] / total);
    }
}
