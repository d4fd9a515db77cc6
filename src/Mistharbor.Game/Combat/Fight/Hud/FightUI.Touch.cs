namespace Mistharbor.Game;

// The trail that follows a finger on the touch control.
public sealed partial class FightUI
{
    public const string TouchLinePath = "UI/TouchLine";

    /// <summary>Starts a new trail where the finger is, forgetting any earlier one.</summary>
    public void TouchStart()
    {
        // Trails are taken from the pool: a fight starts one at every touch.
        touchLineObj = Resources.Load<Node>(TouchLinePath) is { } template
            ? GameObjectPool.Instance.Instantiate(TouchLinePath, template, uiCanvas.Node)
            : null;
        line = touchLineObj?.GetInChildren<Trail>(includeInactive: true);
        UpdateLine(Input.PointerPosition);
        // A trail back from the pool still holds its last stroke.
        foreach (var trail in touchLineObj?.Get<WaitLineDestory>()?.trailRenderers ?? [])
            trail.Clear();
    }

    public void UpdateLine(Vector2 pos)
    {
        if (touchLineObj.Exists())
            touchLineObj!.LocalPosition = uiCanvas.Rect.ScreenToLocal(pos).WithZ();
    }

    /// <summary>Lets the trail fade before it goes.</summary>
    public void ClearTouchLine()
    {
        if (!touchLineObj.Exists())
            return;
        touchLineObj!.Get<WaitLineDestory>()?.DelayDestroy();
        (touchLineObj, line) = (null, null);
    }
}
