namespace Mistharbor.Game;

public sealed partial class TowerFightManager
{
    const int FloorBeforeLastEvent = 8;
    const int FloorBeforeBoss = 9;
    const int EarlyFloors = 20;
    const int OneDoorInForEvents = 4;
    const int RoomDraws = 30;

    /// <summary>Draws an id by weight. The first entry has one chance more than its weight.</summary>
    public int WeightAlgorithm(IReadOnlyList<(int Id, int Weight)> entries) =>
        entries[WeightedPick.IndexInclusive(entries, entry => entry.Weight)].Id;

    /// <summary>Draws a reward as <see cref="WeightAlgorithm"/> draws an id.</summary>
    public (int Type, int Id, int Count, int Weight) GetWeight(
        IReadOnlyList<(int Type, int Id, int Count, int Weight)> entries
    ) => entries[WeightedPick.IndexInclusive(entries, entry => entry.Weight)];

    /// <summary>Reads how many fights and events a scene holds.</summary>
    public (int Fights, int Events) GetFightAndEventNumber(string text)
    {
        if (StringToData.StringToListByInt(text) is [var fights, var events])
            return (fights, events);
        Log.Error($"填的战斗事件配比格式问题：{text}");
        return (0, 0);
    }

    /// <summary>Reads the number of doors on each floor of a scene; floors left out have one.</summary>
    public List<int> GetPortalList(string text)
    {
        var doors = StringToData.StringToListByInt(text);
        return [.. doors, .. Enumerable.Repeat(1, Math.Max(0, FloorsPerScene - doors.Count))];
    }

    /// <summary>Draws the rooms behind the doors of a floor.</summary>
    public List<(MapType Type, int Id)> GetNextRoom(TowerSceneStruct scene, int level)
    {
        var floor = level % FloorsPerScene;
        var rooms = new List<(MapType Type, int Id)>();
        for (var door = 0; door < _save_data.portalList[floor]; door++)
        {
            var room = floor switch
            {
                FloorBeforeLastEvent => DrawEvent(scene._end_event_list),
                FloorBeforeBoss => DrawFight(level < EarlyFloors ? scene._boss_20_list : scene._boss_list, rooms),
                _ => DrawMixedRoom(scene, level, rooms),
            };
            if (room is { } drawn)
                rooms.Add(drawn);
        }
        return rooms;
    }

    /// <summary>Draws the scene after this one. Scenes come in turn, and none follows itself.</summary>
    public int GetNextSceneId(int sceneId)
    {
        var used = _save_data.towerSceneIdUsed;
        used.Add(sceneId);
        var candidates = TowerRow._scene_list.FindAll(scene => !used.Contains(scene.id));
        if (candidates.Count == 0)
        {
            used.Clear();
            candidates = TowerRow._scene_list;
        }
        return Redraw.Until(() => WeightAlgorithm(candidates), next => next != sceneId, "another tower scene");
    }

    void DrawDoors(TowerSceneStruct scene)
    {
        _save_data.portalList = GetPortalList(scene.DeliveryNumber);
        Room._next_room = GetNextRoom(scene, _save_data.level);
    }

    (MapType, int)? DrawMixedRoom(TowerSceneStruct scene, int level, List<(MapType Type, int Id)> offered)
    {
        var (fightsLeft, eventsLeft) = (_save_data.fightNumber > 0, _save_data.eventEvent > 0);
        if (!fightsLeft)
            return eventsLeft ? DrawEvent(scene._event_list) : null;
        if (!eventsLeft)
            return DrawFight(scene._fight_list, offered);
        if (Chance.Range(0, OneDoorInForEvents) > 0)
            return DrawFight(level is > 0 and < EarlyFloors ? scene._fight_20_list : scene._fight_list, offered);
        return offered is [(MapType.事件, _), ..]
            ? DrawFight(scene._fight_list, offered)
            : DrawEvent(scene._event_list);
    }

    /// <summary>Draws a fight that, if possible, looks different on its door from the first one offered.</summary>
    (MapType, int) DrawFight(List<(int, int)> libraries, List<(MapType Type, int Id)> offered)
    {
        var fight = Redraw.AtMost(
            RoomDraws,
            () =>
                WeightAlgorithm(
                    ReadTowerFightLibraryData._instance.GetDataByID(WeightAlgorithm(libraries))._fightList_list
                ),
            id => offered is not [(MapType.战斗, var first), ..] || DoorSign(id) != DoorSign(first)
        );
        return (MapType.战斗, fight);
    }

    /// <summary>Draws an event that, if possible, is of another kind than the room just left.</summary>
    (MapType, int) DrawEvent(List<(int, int)> libraries)
    {
        var drawn = Redraw.AtMost(
            RoomDraws,
            () =>
                WeightAlgorithm(
                    ReadTowerEventLibraryData._instance.GetDataByID(WeightAlgorithm(libraries))._event_list
                ),
            id => EventRow(id).Type != (int)Room.roomReward.rewardType
        );
        return (MapType.事件, drawn);
    }

    static (int FightType, int RewardType) DoorSign(int fightId)
    {
        var fight = FightRow(fightId);
        return (fight.FightType, fight._reward_list.FirstOrDefault().type);
    }
}
