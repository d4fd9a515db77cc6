/*
 * Polls the scroll view on each update for the start and end of a drag, then settles the list on a
 * whole card through NewVipLayer.SlideTo. OnBeginDrag records the starting value, page and
 * spacing, and OnEndDrag compares the final value with them to pick the previous, same or next
 * page.
 */
namespace Mistharbor.Game;

/// <summary>Snaps the VIP card list to whole cards when a drag ends: a flick or a long drag turns one page.</summary>
public sealed class ScorBarLinstener : Component
{
    const float FlickSeconds = 0.5f;
    const float LeftArrowBelow = 0.16935f;
    const float RightArrowAbove = 0.83f;
    const float Edge = 0.000001f;

    public required ScrollView scroll;
    public bool is_move = true;
    public Tween? tween;
    public float inDragBeginValue;
    public float inDragValue;
    public int count;
    public float space;
    public float moveTime;
    public bool isMove;
    public int inedex;
    bool wasDragging;

    protected override void OnUpdate()
    {
        if (scroll.IsDragging != wasDragging)
        {
            wasDragging = scroll.IsDragging;
            if (wasDragging)
                OnBeginDrag();
            else
                OnEndDrag();
        }
        // OnBeginDrag clears is_move to ask for this: a slide still running would keep writing
        // Value against the player's drag.
        if (!is_move && tween is not null)
        {
            tween.Kill();
            tween = null;
            is_move = true;
        }
        if (isMove)
            moveTime += Time.Delta;
    }

    public void OnBeginDrag()
    {
        if (NewVipLayer.Live is not { } layer)
            return;
        (is_move, moveTime, isMove) = (false, 0, true);
        layer._leftarrow.Node.SetActive(false);
        layer._rightarrow.Node.SetActive(false);
        inDragBeginValue = inDragValue = layer.Value;
        (count, space) = (layer.count, layer.space);
        inedex = NewVipLayer.PageOf(inDragBeginValue, count, space);
    }

    public void OnEndDrag()
    {
        if (NewVipLayer.Live is not { } layer)
            return;
        isMove = false;
        scroll.Stop();
        var v = layer.Value;
        if (v < LeftArrowBelow)
            layer._rightarrow.Node.SetActive(true);
        if (v > RightArrowAbove)
            layer._leftarrow.Node.SetActive(true);
        // At either end no slide follows to refresh the arrows, so the tests above have already
        // shown the one that leads back.
        if (v >= 1 - Edge || v <= Edge)
            return;
        is_move = true;
        var d = Math.Abs(v - inDragValue);
        // With space 1/7, a drag under half a second turns the page beyond about 0.014, a slower
        // one beyond about 0.071. Going from 0.429 to 0.46 in 0.3 seconds therefore moves on to
        // 0.571, but in one second slides back.
        var turns = d > space / 10 && moveTime < FlickSeconds || d > space / 2;
        var target =
            !turns ? space * inedex
            : v < inDragValue ? space * (inedex - 1)
            : space * (inedex + 1);
        tween = layer.SlideTo(Math.Clamp(target, 0, 1));
    }
}
