namespace Mistharbor.Game;

/// <summary>One room of the tower.</summary>
public sealed class TowerRoomData
{
    public MapType _room_type;

    /// <summary>A row of the tower's event table or of its fight table.</summary>
    public int _room_id;

    /// <summary>The room behind each door.</summary>
    public List<(MapType Type, int Id)> _next_room = [];
    public RoomReward roomReward = new();
}

/// <summary>What a tower room is: an event or a fight.</summary>
public enum MapType
{
    事件 = 0,
    战斗 = 1,
}
