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

    // Layouts are redone while a fight runs, so the lengths live on the stack.
    void ArrangeAlong(List<Node> items, float room)
    {
        var count = items.Count;
        var gaps = Gap * (count - 1);
        Span<float> lengths = count <= StackItems ? stackalloc float[count] : new float[count];
        Span<float> weights = count <= StackItems ? stackalloc float[count] : new float[count];
        for (var i = 0; i < count; i++)
            lengths[i] = Basis(items[i]);
        var spare = room - gaps - Sum(lengths);
        if (spare > 0)
        {
            for (var i = 0; i < count; i++)
                weights[i] = Flex(items[i], along);
            Share(spare, lengths, weights);
        }
        else if (along == Axis.Horizontal)
        {
            // What yields gives up its width first; the rest is narrowed only when that is not enough.
            for (var i = 0; i < count; i++)
                weights[i] = Yields(items[i]) ? lengths[i] : 0;
            if (Sum(weights) is var yielding and > 0)
            {
                var yielded = Math.Max(spare, -yielding);
                Share(yielded, lengths, weights);
                spare -= yielded;
            }
            if (!(spare >= 0))
            {
                for (var i = 0; i < count; i++)
                    weights[i] = UiLayout.Fixed(items[i], along) is null ? lengths[i] : 0;
                Share(spare, lengths, weights);
            }
        }

        var start = AlignedStart(along, room, Sum(lengths) + gaps);
        for (var i = 0; i < count; i++)
        {
            Place(items[i], along, start, lengths[i]);
            start += lengths[i] + Gap;
        }
    }

    const int StackItems = 64;

    // A flexible child starts from nothing, so that equal shares come out equally long.
    float Basis(Node item) =>
        Flex(item, along) > 0
            ? UiLayout.Fixed(item, along) ?? item.Require<LayoutItem>().Min(along)
            : UiLayout.Preferred(item, along);

    static bool Yields(Node item) =>
        UiLayout.Working<LayoutItem>(item) is { Yields: true } && UiLayout.Fixed(item, Axis.Horizontal) is null;

    static float Flex(Node item, Axis axis) => UiLayout.Working<LayoutItem>(item)?.Flex(axis) ?? 0;

    static void Share(float amount, Span<float> lengths, ReadOnlySpan<float> weights)
    {
        var total = Sum(weights);
        for (var i = 0; i < lengths.Length && total > 0; i++)
            lengths[i] = Math.Max(0, lengths[i] + amount * weights[i] / total);
    }

    // In double, as the sequence operators sum.
    static float Sum(ReadOnlySpan<float> values)
    {
        var sum = 0d;
        foreach (var value in values)
            sum += value;
        return (float)sum;
    }
}
