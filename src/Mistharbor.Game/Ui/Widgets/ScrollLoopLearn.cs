namespace Mistharbor.Game;

/// <summary>An endless carousel of a few equal cells. Its node is the moving strip, centred in its parent and as large as the touch area.</summary>
public sealed class ScrollLoopLearn : UiComponent
{
    const float LongDrag = 200;
    const float ShortestFlick = 20;
    const float FlickSeconds = 0.3f;
    const float SnapSeconds = 0.2f;

    /// <summary>The cells, children of the strip: the middle one, those to its right, and last the one to its left.</summary>
    public required List<ScrollLoopLearnUnit> unitList;

    /// <summary>The scale of a cell away from the centre.</summary>
    public float leftRightScale = 0.82f;

    /// <summary>The step at which the strip rests; a drag to the right raises it.</summary>
    public int dex;

    Action? moveEnd;
    (float PointerX, float StripX)? dragStart;
    float moveTime;
    Tween? snap;

    /// <summary>A finger has come down on the carousel (true), or lifted anywhere (false).</summary>
    public event Action<bool>? Touched;

    /// <summary>Whether the current or last drag has moved the strip.</summary>
    public bool isMove { get; private set; }

    float CellWidth => unitList[0].Node.Rect().Width;
    Vector2 Pointer => Node.Parent!.Rect().ScreenToLocal(Input.PointerPosition);

    float StripX
    {
        get => Node.LocalPosition.X;
        set
        {
            Node.LocalPosition = Node.LocalPosition with { X = value };
            PositionCorrection();
        }
    }

    /// <summary>Puts the cells back at their start. <paramref name="moveEnd"/> runs now and whenever a snap begins.</summary>
    public void Init(Action? moveEnd, int dex)
    {
        (this.moveEnd, this.dex) = (moveEnd, dex);
        moveEnd?.Invoke();
        LineUp();
    }

    public void Move(int dex)
    {
        snap?.Kill();
        snap = Tween.Value(StripX, CellWidth * dex, SnapSeconds, x => StripX = x).For(this);
        moveEnd?.Invoke();
        moveTime = 0;
    }

    /// <summary>Wraps the cells that have left one side round to the other, and scales all by their distance from the centre.</summary>
    public void PositionCorrection()
    {
        var (width, leftBound) = (CellWidth, -1.5f * CellWidth);
        foreach (var cell in unitList)
        {
            var x = leftBound + Maths.Repeat(StripX + cell.Node.LocalPosition.X - leftBound, width * unitList.Count);
            var nearness = Math.Max(0, 1 - Math.Abs(x) / width);
            var scale = Maths.Lerp(leftRightScale, 1, nearness);
            (cell.Node.LocalPosition, cell.Node.LocalScale) = (new(x - StripX, 0, 0), new(scale, scale, 1));
            cell.SetEffect(nearness);
        }
    }

    protected override void OnCreate() => LineUp();

    protected override void OnDisable() => dragStart = null;

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && IsUnderPointer())
            BeginDrag();
        if (Input.PointerHeld && dragStart is var (pointerX, stripX))
        {
            StripX = stripX + Pointer.X - pointerX;
            moveTime += Time.Delta;
            isMove = Pointer.X != pointerX;
        }
        if (Input.PointerReleased)
            EndDrag();
    }

    void LineUp()
    {
        snap?.Kill();
        for (var i = 0; i < unitList.Count; i++)
            unitList[i].Node.LocalPosition = new(CellWidth * (i == unitList.Count - 1 ? -1 : i), 0, 0);
        StripX = 0;
    }

    // A touch that another layer in front has caught is not meant for the carousel.
    bool IsUnderPointer()
    {
        var touchArea = new Rect(new Vector2(0, Node.LocalPosition.Y) - Rect.Size / 2, Rect.Size);
        var catcher = UiHitTest.At(Input.PointerPosition)?.GetInParent<UIBase>();
        return touchArea.Contains(Pointer) && (catcher is null || Node.IsWithin(catcher.Node));
    }

    void BeginDrag()
    {
        Touched?.Invoke(true);
        (dragStart, isMove, moveTime) = ((Pointer.X, StripX), false, 0);
    }

    void EndDrag()
    {
        Touched?.Invoke(false);
        if (dragStart is not var (pointerX, _))
            return;
        dragStart = null;
        var travel = Pointer.X - pointerX;
        if (Math.Abs(travel) > (moveTime < FlickSeconds ? ShortestFlick : LongDrag))
        {
            dex += Math.Sign(travel);
            SoundManager.Instance.Play("qiehuan");
        }
        if (travel != 0)
            Move(dex);
    }
}
