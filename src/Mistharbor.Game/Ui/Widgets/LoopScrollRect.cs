namespace Mistharbor.Game;

public enum LoopScrollRectType
{
    TopToDown = 0,
    LeftToRight = 1,
}

/// <summary>A long list that keeps a few cells and moves them from one end to the other as the player scrolls.</summary>
public sealed class LoopScrollRect : Component
{
    /// <summary>How many cells stay before the view, if that many can be spared.</summary>
    const int LeadingCells = 3;

    /// <summary>Its content, which has no layout of its own, holds the cells.</summary>
    public required ScrollView scrollRect;

    /// <summary>The cell template, outside the content; its rectangle is the size of a cell.</summary>
    public required Node unit;

    /// <summary>Added to the offset of a downward jump.</summary>
    public float valueAdd;

    readonly List<LoopScrollUnitBase> cells = [];
    int unitSpace;
    int dataCount;
    int unitShowNumber;
    int listIndex;
    Axis axis = Axis.Vertical;
    Action? moveAction;

    /// <summary>The parent of the cells.</summary>
    public Node moveParent => scrollRect.Content.Node;

    /// <summary>The cells in use, in the order of their items.</summary>
    public IEnumerable<LoopScrollUnitBase> Cells => cells.Take(CellCount);

    int CellCount => Math.Min(unitShowNumber, dataCount);
    float CellLength => unit.Rect().Size.On(axis);
    float Step => CellLength + unitSpace;

    /// <summary>Sizes the list and makes the missing cells. Follow it with <see cref="SetValueBarIndex"/>.</summary>
    public void Init(
        int unitSpace,
        int dataCount,
        int showNumber,
        LoopScrollRectType loopType = LoopScrollRectType.TopToDown
    )
    {
        (this.unitSpace, this.dataCount, unitShowNumber) = (unitSpace, dataCount, showNumber);
        axis = loopType == LoopScrollRectType.TopToDown ? Axis.Vertical : Axis.Horizontal;
        scrollRect.Scrolled -= OnScrolled;
        scrollRect.Scrolled += OnScrolled;
        scrollRect.Content.SizeDelta = scrollRect.Content.SizeDelta.With(axis, Step * dataCount);
        while (cells.Count < CellCount)
            cells.Add(MakeCell());
        ShowFrom(Math.Min(listIndex, dataCount - CellCount));
    }

    /// <summary>Jumps so that the item of this index is at the start of the view.</summary>
    public void SetValueBarIndex(int index)
    {
        index = Math.Max(0, index);
        ShowFrom(index + unitShowNumber < dataCount ? index : Math.Max(0, dataCount - unitShowNumber - 1));
        var offset = Step * index + (index > 0 && axis == Axis.Vertical ? valueAdd : 0);
        scrollRect.Stop();
        scrollRect.Offset = Vector2.Zero.With(axis, Math.Min(offset, scrollRect.Range.On(axis)));
    }

    /// <summary>Refreshes every cell in place.</summary>
    public void SetLoopData()
    {
        foreach (var cell in Cells)
            cell.SetData();
    }

    /// <summary>Sets what runs at every change of the scroll position.</summary>
    public void AddMoveAction(Action? ac) => moveAction = ac;

    /// <summary>The item that the first cell shows; cells are kept before the view too.</summary>
    public int GetIndex() => listIndex;

    /// <summary>The item at the start of the view, as <see cref="SetValueBarIndex"/> puts it there.</summary>
    public int FirstInView
    {
        get
        {
            var offset = scrollRect.Offset.On(axis);
            var lead = offset > 0 && axis == Axis.Vertical ? valueAdd : 0;
            return Math.Clamp(Maths.RoundToInt((offset - lead) / Step), 0, Math.Max(0, dataCount - 1));
        }
    }

    /// <summary>Whether the item of this index lies whole inside the view.</summary>
    public bool Shows(int index)
    {
        const float Slack = 1;
        var (offset, view) = (scrollRect.Offset.On(axis), scrollRect.Viewport.Size.On(axis));
        var start = Step * index;
        return index >= 0
            && index < dataCount
            && view > 0
            && start >= offset - Slack
            && start + CellLength <= offset + view + Slack;
    }

    LoopScrollUnitBase MakeCell()
    {
        var cell = unit.Copy(moveParent);
        var rect = cell.Rect();
        rect.AnchorMin = rect.AnchorMax = axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        (rect.Pivot, rect.Size) = (Anchor.Center, unit.Rect().Size);
        return cell.Require<LoopScrollUnitBase>();
    }

    void ShowFrom(int firstIndex)
    {
        listIndex = firstIndex;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(i < CellCount);
            if (i < CellCount)
                Show(cells[i], listIndex + i);
        }
    }

    void Show(LoopScrollUnitBase cell, int index)
    {
        var distance = CellLength / 2 + Step * index;
        cell.Node.Rect().AnchoredPosition = Vector2.Zero.With(axis, axis == Axis.Vertical ? -distance : distance);
        cell.SetData(index);
    }

    void OnScrolled(Vector2 position)
    {
        moveAction?.Invoke();
        var spare = CellCount - Maths.CeilToInt(scrollRect.Viewport.Size.On(axis) / Step) - 1;
        var firstInView = Maths.FloorToInt(scrollRect.Offset.On(axis) / Step);
        var wanted = Math.Clamp(firstInView - Math.Clamp(spare / 2, 0, LeadingCells), 0, dataCount - CellCount);
        while (listIndex < wanted)
            Recycle(from: 0, to: CellCount - 1, ++listIndex + CellCount - 1);
        while (listIndex > wanted)
            Recycle(from: CellCount - 1, to: 0, --listIndex);
    }

    void Recycle(int from, int to, int index)
    {
        var cell = cells[from];
        cells.RemoveAt(from);
        cells.Insert(to, cell);
        cell.Node.SiblingIndex = to;
        Show(cell, index);
    }
}
