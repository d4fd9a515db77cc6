namespace Mistharbor.Game;

/// <summary>
/// Turns a fashion's hero about the vertical axis while a finger moves sideways in the upper half of the screen, so
/// that the cells and buttons below can be pressed.
/// </summary>
public sealed class TouchTurn
{
    const float DegreesPerPixelSecond = -25;
    const float LowestTouch = 188;

    Vector2? startPos;
    Vector2 nowPos;
    float axisX;

    /// <summary>One frame of the turn; call it every frame the hero may be turned.</summary>
    public void Step(Node model)
    {
        if (!Input.PointerHeld)
        {
            Release();
            return;
        }
        nowPos = Input.PointerPosition;
        startPos ??= nowPos;
        axisX =
            nowPos != startPos && nowPos.Y > LowestTouch
                ? (nowPos.X - startPos.Value.X) * Time.Delta * DegreesPerPixelSecond
                : 0;
        startPos = nowPos;
        if (nowPos.Y >= Screen.Height / 2)
            model.Rotation = Quaternion.Euler(0, axisX, 0) * model.Rotation;
    }

    /// <summary>Forgets the finger, so that the next press starts a new turn.</summary>
    public void Release()
    {
        startPos = null;
        axisX = 0;
    }
}
