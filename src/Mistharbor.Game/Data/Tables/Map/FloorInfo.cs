namespace DataStruct;

/// <summary>One cell of the floor grid that is laid over a fight level.</summary>
public class FloorInfo
{
    const int WallLayer = 18;
    const int ObstacleLayer = 19;
    const float ProbeHeight = 120;

    /// <summary>The cell's column and row.</summary>
    public Vector2 index;
    public Vector3 pos;

    /// <summary>What the last probe found on the first barrier layer alone.</summary>
    public bool hasBarrier;

    /// <summary>Whether anything on either barrier layer stands on the cell now.</summary>
    public bool HasBarrier
    {
        get
        {
            hasBarrier = IsCovered(WallLayer);
            return hasBarrier || IsCovered(ObstacleLayer);
        }
    }

    bool IsCovered(int layer) =>
        Physics.Raycast(new Ray(pos + Vector3.UnitY * ProbeHeight, -Vector3.UnitY), out _, ProbeHeight + 1, 1 << layer);
}
