/*
 * A drag's start only clears is_move; the next update sees that, kills the tween and sets the flag
 * again.
 */
namespace Mistharbor.Game;

/// <summary>Stops a scroll's tween as soon as the player drags it.</summary>
public sealed class ScollListener : Component, IDragHandler
{
    public bool is_move = true;
    public Tween? tween;
    public float localValue;
    public float _value;
    public int Index = 1;

    public void OnBeginDrag(PointerEvent pointer) => is_move = false;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => Log.Info("滑动结束yeyeyey");

    protected override void OnUpdate()
    {
        if (is_move || tween is null)
            return;
        // Without completing, the tween does not jump to its end value under the player's finger.
        tween.Kill(complete: false);
        tween = null;
        is_move = true;
    }
}
