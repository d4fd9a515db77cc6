/*
 * Switches the screen between portrait and landscape and resizes the touch stick to match. Change
 * can be called repeatedly, as it sets fixed values for the orientation it is about to enter.
 */
namespace Mistharbor.Game;

// Turns the fight between portrait and landscape: the camera's view and the stick follow.
public partial class ActorTestDebug
{
    public void Change()
    {
        // This is the orientation being left, so each first value below is for landscape: from
        // portrait, the view becomes 40 and the stick's range 500.
        var portrait = Screen.Orientation == ScreenOrientation.Portrait;
        if (Camera.Main is { } camera)
            camera.FieldOfView = portrait ? 40 : 65;
        if (Scenes.Find("FightStick") is { } stick)
        {
            if (stick.Get<MoveStick>() is { } control)
                control.MovementRange = portrait ? 500 : 1080;
            var zone = stick.Rect();
            zone.AnchorMin = zone.AnchorMax = Vector2.Zero;
            zone.AnchoredPosition = Vector2.Zero;
            zone.SizeDelta = portrait ? new(1080, 500) : new(1080, 1920);
            if (stick.Find("Joystick Base") is { } pad)
                pad.Rect().SizeDelta = portrait ? new(200, 200) : new(430, 430);
            if (stick.Find("Stick") is { } knob)
                knob.Rect().SizeDelta = portrait ? new(50, 50) : new(100, 100);
        }
        Screen.Orientation = portrait ? ScreenOrientation.LandscapeRight : ScreenOrientation.Portrait;
    }
}
