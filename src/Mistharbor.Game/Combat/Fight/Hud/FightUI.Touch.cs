namespace Mistharbor.Game;

// The trail that follows a finger on the touch control.
public sealed partial class FightUI
{
    const string TouchLinePath = "UI/TouchLine";

    /// <summary>Starts a new trail where the finger is, forgetting any earlier one.</summary>
    public void TouchStart()
    {
        touchLineObj = Resources.Load<Node>(TouchLinePath)?.Copy(uiCanvas.Node);
        line = touchLineObj?.GetInChildren<Trail>(includeInactive: true);
        UpdateLine(Input.PointerPosition);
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
