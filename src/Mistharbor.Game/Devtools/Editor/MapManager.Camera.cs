namespace Mistharbor.Game;

public sealed partial class MapManager
{
    const float CameraStep = 1;
    const float TurnDegrees = 1;

    /// <summary>Where the camera looks at the grid from: over its middle, as far back as its longer side.</summary>
    public Vector3 CameraHome =>
        new(
            _Interval * (_size_w_number / 2),
            (_size_h_number / 2 - 0.5f) * _Interval,
            -Math.Max(_size_w_number, _size_h_number)
        );

    /// <summary>The point that the camera moves to and turns about.</summary>
    public Vector3 GridCentre => CameraHome with { Z = 0 };

    public void ReplyCamera()
    {
        _camera_obj.Node.Position = CameraHome;
        _camera_obj.Node.Rotation = Quaternion.Identity;
    }

    public void NearCamera() => MoveAlongSight(-CameraStep);

    public void FarCamera() => MoveAlongSight(CameraStep);

    public void MoveCamera(float move_x, float move_y) => _camera_obj.Node.Position += new Vector3(move_x, move_y, 0);

    public void RotateCamera(float move_x, float move_y)
    {
        if (move_x != 0 || move_y != 0)
            _camera_obj.Node.RotateAround(GridCentre, new Vector3(move_y, 0, move_x), TurnDegrees);
    }

    /// <summary>Moves the camera along the line from the grid's centre; a negative step goes towards it.</summary>
    void MoveAlongSight(float step)
    {
        var away = _camera_obj.Node.Position - GridCentre;
        if (away != Vector3.Zero)
            _camera_obj.Node.Position += Vector3.Normalize(away) * step;
    }
}
