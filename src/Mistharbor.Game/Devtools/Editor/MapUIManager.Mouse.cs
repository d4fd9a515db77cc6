namespace Mistharbor.Game;

public sealed partial class MapUIManager
{
    Vector2 lastPointer;

    /// <summary>A drag that began on a control moves nothing in the scene.</summary>
    bool pressedOnControl;

    protected override void OnUpdate()
    {
        var (moveX, moveY) = MouseAxes();
        ShowModeHelp(_edit_state == EditState.UIEdit);
        if (EditorFileDialog.IsOpen)
            return;
        if (Input.KeyPressed(Key.MouseMiddle))
            HomeCamera();
        // Distance shows nothing in an orthographic view, and a board's camera stands off the grid's centre line,
        // so there a step towards the centre would slide the board aside.
        if (!EditorCamera.Orthographic)
        {
            if (Input.Wheel > 0)
                Map.NearCamera();
            else if (Input.Wheel < 0)
                Map.FarCamera();
        }
        if (Input.PointerPressed)
            pressedOnControl = Input.PointerOverUi;
        var dragging = Input.PointerHeld && !pressedOnControl && (moveX != 0 || moveY != 0);
        var turning = Input.KeyHeld(Key.MouseRight) && !Input.PointerOverUi;
        switch (_edit_state)
        {
            case EditState.UIEdit:
                if (dragging)
                    Map.MoveCamera(-moveX, -moveY);
                if (turning)
                    SetUIMapUnitObj();
                break;
            case EditState.Normal:
                if (dragging)
                    Map.MoveCamera(-moveX, -moveY);
                if (turning && (moveX != 0 || moveY != 0))
                    Map.RotateCamera(-moveX, -moveY);
                break;
            case EditState.Edit:
                if (Input.PointerPressed && !pressedOnControl)
                    SetBuildingObj();
                break;
        }
    }

    void ShowModeHelp(bool board)
    {
        _map_ui_fields?.SetActive(board);
        _map_hint?.Text = Text(board ? "EditorBoardHint" : "EditorHint");
    }

    /// <summary>How far the pointer moved since the last frame, in the grid's units, so that a drag carries the grid.</summary>
    (float X, float Y) MouseAxes()
    {
        var pointer = Input.PointerPosition;
        // A press counts from where it lands, so that a pointer that jumped there does not drag.
        var moved = Input.PointerPressed ? Vector2.Zero : pointer - lastPointer;
        lastPointer = pointer;
        if (moved == Vector2.Zero || Screen.Height == 0)
            return (0, 0);
        var units = UnitsPerPixel();
        return (moved.X * units, moved.Y * units);
    }

    static float UnitsPerPixel()
    {
        var camera = EditorCamera;
        if (camera.Orthographic)
            return camera.OrthographicSize * 2 / Screen.Height;
        var distance = MathF.Abs(camera.Node.Position.Z);
        return 2 * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360) / Screen.Height;
    }
}
