namespace Mistharbor.Game;

// A tower room: its doors to the next rooms, its event, its pass rewards and when its doors open.
public sealed partial class MapDataRead : FruitManager
{
    const int DividerFloors = 10;
    const int ShopEventType = 1;
    const int LandmarkFightType = 4;
    const int FruitScatterCells = 12;
    const int FruitNearestSkipped = 6;
    const float StartingFruitSpacing = 2;
    const string BehindDoorsName = "BehindDoors";
    const float BehindDoorsDepth = 24;
    const float BehindDoorsHeight = 40;

    /// <summary>
    /// A gap between two pillars narrower than this, in metres, is closed: the hero, 1.1 wide, squeezed into one of
    /// 1.1 to 1.2 between a pillar of the room and one of its edge and stood wedged there.
    /// </summary>
    const float NarrowGap = 1.6f;

    /// <summary>How far the post that closes a gap reaches into each pillar, so that no notch is left between them.</summary>
    const float GapPostOverlap = 0.15f;

    const float GapPostHeight = 4;

    /// <summary>Door objects placed in this room.</summary>
    public List<Node> _tower_obj_list = [];
    public List<BuildingSaveData> _npc_list = [];
    public List<BuildingSaveData> _reward_list = [];

    /// <summary>Ability fruits lying in the room.</summary>
    public List<Node> fruitsList = [];

    /// <summary>The room's trial altar, if any.</summary>
    public Node? testEvent;

    /// <summary>The room has been settled.</summary>
    public bool isFightingOver;

    static TowerFightManager Run => TowerFightManager._instance;

    static TowerRoomData Room => Run.Room;

    /// <summary>The run's passed floor.</summary>
    public static int PassEndlessLayer
    {
        get => Run.PassLevel;
        set => Run.PassLevel = value;
    }

    public void ReadTowerData()
    {
        OpenTowerRoom();
        _fight_data = ReadMapFightData._instance.GetDataByID(Map._fight_id);
        if (ReadLevel() is not { } level)
            return;
        var doorNames = DoorNames(Room._next_room.Count);
        foreach (var entry in level._data_list)
        {
            if (!TakeMarker(entry))
                PlaceTowerEntry(entry, doorNames);
        }
        WallOffBehindDoors(level);
        CloseNarrowGaps();
        var (waves, waitTimes) = BuildWaves(_fight_data);
        if (GameController.Instance is { } fight)
            fight.m_IsEnd = false;
        if (Room._room_type == MapType.事件)
            PlaceRoomEvent();
        SetTowerStrength();
        if (!TryPickHeroStart(out var hero))
            return;
        BuildFloors();
        if (Room._room_type == MapType.事件)
            (waves, waitTimes) = ([], []);
        startTuple = (waves, waitTimes, hero, Corners);
        CreateController(hasDoors: true);
        _is_can_show_landmark =
            Room._room_type == MapType.战斗
            && ReadTowerFightData._instance.GetDataByID(Room._room_id).FightType == LandmarkFightType;
    }

    /// <summary>A cleared room pays its pass rewards onto the nearest free cells, once.</summary>
    public void FightingOver()
    {
        if (isFightingOver)
            return;
        isFightingOver = true;
        if (Room._room_type == MapType.战斗)
        {
            DropPassRewards(Run.GetPassReward());
            CheckDoor();
        }
        else if (Room.roomReward.rewardType == TowerFightEvent.试练 && testEvent.Exists())
        {
            testEvent.Get<TestEvent>()?.ForcedEnd();
            testEvent = null;
        }
        PassEndlessLayer = Run.Floor;
    }

    /// <summary>Lets the doors open once no fruit is left, or ends the run when it is over.</summary>
    public void CheckDoor()
    {
        if (!Run.IsOver())
        {
            _is_show_Transmit = fruitsList.Count == 0;
            return;
        }
        TransferGameController.EndTowerRun();
    }

    /// <summary>A fruit of the room was taken.</summary>
    public void FruitRemove(Fruit fruit)
    {
        if (fruitsList.Remove(fruit.Node))
            CheckDoor();
    }

    void OpenTowerRoom()
    {
        TowerMapFightDataManager._instance.UpdateBuffList(Run.Contracts);
        (_is_show_Transmit, isFightingOver, isJumpDoor) = (false, false, false);
        GuideTipPop._instence?.RemoveAllTips();
        if (TransferGameController.Instance is { } transfer)
            transfer.isCheckEndlessOver = false;
        if (EndlessUI.Live is { } hud)
        {
            hud.OpenThisLayer();
            hud.HidecountDownTime();
            hud.UpdateShowUI();
        }
    }

    /// <summary>
    /// Closes the floor that the level files leave open behind the row of doors: a hero who walked in there was held
    /// behind an arch, and a drop that landed there could not be reached. The closed cells count as barriers. The wall
    /// rises far above any jump or blow, since a hero thrown onto a lower one stood on it out of reach of the fight.
    /// </summary>
    void WallOffBehindDoors(MapSaveData level)
    {
        var doors = level._data_list.Where(entry => entry._type == BuildingType.TransmitPoint).ToList();
        if (doors.Count == 0)
            return;
        var back = doors.Max(entry => LevelGrid.Corner(Origin, entry).Z + LevelGrid.CellSize * entry.Depth);
        var width = EndPoint.X - Origin.X + 2 * BehindDoorsDepth;
        new Node(BehindDoorsName) { Layer = Layers.Hinder }
            .At((EndPoint.X + Origin.X) / 2 - Origin.X, 0, back - Origin.Z)
            .With(
                new BoxCollider
                {
                    Center = new(0, BehindDoorsHeight / 2, BehindDoorsDepth / 2),
                    Size = new(width, BehindDoorsHeight, BehindDoorsDepth),
                    Friction = 0,
                }
            )
            .Enter(Node);
    }

    /// <summary>Closes each gap between two of the room's pillars that the hero could only wedge into, with a post between them.</summary>
    void CloseNarrowGaps()
    {
        var pillars = Node
            .Children.Where(child => child.Layer == Layers.Hinder)
            .Select(child => child.Get<CapsuleCollider>())
            .OfType<CapsuleCollider>()
            .ToList();
        for (var i = 0; i < pillars.Count; i++)
        for (var j = i + 1; j < pillars.Count; j++)
        {
            var (a, b) = (pillars[i], pillars[j]);
            var apart = (b.Node.Position - a.Node.Position).Flat;
            var gap = apart.Length() - a.Radius - b.Radius;
            if (gap is <= 0 or >= NarrowGap)
                continue;
            new Node("NarrowGap") { Layer = Layers.Hinder }
                .At(a.Node.Position + apart.Normalized * (a.Radius + gap / 2) - Node.Position)
                .With(CapsuleCollider.Standing(gap / 2 + GapPostOverlap, GapPostHeight))
                .Enter(Node);
        }
    }

    /// <summary>The doors that a room shows for its number of next rooms.</summary>
    public static string[] DoorNames(int nextRooms) =>
        nextRooms switch
        {
            <= 1 => ["t2"],
            2 => ["t1", "t3"],
            _ => ["t1", "t2", "t3"],
        };

    void PlaceTowerEntry(BuildingSaveData entry, string[] doorNames)
    {
        switch (entry._type)
        {
            case BuildingType.reward_point:
                _reward_list.Add(entry);
                break;
            case BuildingType.npc_point:
                _npc_list.Add(entry);
                break;
            case BuildingType.TransmitPoint:
                _is_have_transmit = true;
                if (doorNames.Contains(entry.Name) && Place(entry) is { } door)
                    SetUpTowerDoor(door, _tower_obj_list.Count);
                break;
            default:
                if (Place(entry) is { } placed)
                    AddScenery(placed);
                break;
        }
    }

    void SetUpTowerDoor(Node placed, int next)
    {
        _tower_obj_list.Add(placed);
        if (next >= Room._next_room.Count || placed.Get<TransferBuilding>() is not { } door)
            return;
        var (type, id) = Room._next_room[next];
        var level = Run.Floor;
        if (level != 0 && level % DividerFloors == 0)
            door.Init(id, DoorType.分割门_每10层, (int)type);
        else if (type == MapType.战斗)
            door.Init(id, DoorType.战斗传送门, -1);
        else if (type == MapType.事件)
            door.Init(
                id,
                ReadTowerEventData._instance.GetDataByID(id).Type == ShopEventType
                    ? DoorType.商店传送门
                    : DoorType.事件传送门,
                -1
            );
    }

    void PlaceRoomEvent()
    {
        var points = _npc_list.Count > 0 ? _npc_list : _reward_list;
        if (points.Count == 0)
            return;
        var point = LevelGrid.Corner(Origin, points[Chance.Range(0, points.Count)]);
        var reward = Room.roomReward;
        switch (reward.rewardType)
        {
            case TowerFightEvent.能力果实:
                PlaceFruits(point, reward);
                break;
            case TowerFightEvent.宝箱:
                PlaceEvent<BoxEvent>("宝箱", point, 0);
                break;
            case TowerFightEvent.商店:
                (PlaceEvent<ShopEvent>("商人", point, 0) as ShopEvent)?.InitDate(reward.shopList);
                _is_show_Transmit = true;
                break;
            case TowerFightEvent.灵泉:
                PlaceEvent<FountainEvent>("泉水", point, 0);
                break;
            case TowerFightEvent.猜谜:
                PlaceEvent<RiddleEvent>("考验管", point, reward.qaId);
                break;
            case TowerFightEvent.试练:
                testEvent = PlaceEvent<TestEvent>("祭坛", point, 0)?.Node;
                break;
            case TowerFightEvent.陷阱:
                PlaceEvent<PitfallEvent>("荆棘", point, 0);
                _is_show_Transmit = true;
                break;
        }
        if (reward.rewardType != TowerFightEvent.试练)
            PassEndlessLayer = Run.Floor;
    }

    /// <summary>Places an event's object and sets it up with <paramref name="argument"/>.</summary>
    EventBase? PlaceEvent<T>(string name, Vector3 point, int argument)
        where T : EventBase
    {
        if (Resources.Load<Node>("Prefabs/Map/EventObj/" + name) is not { } template)
            return null;
        var placed = template.Copy(point, Quaternion.Identity, Node).Require<T>();
        placed.Init(argument);
        return placed;
    }

    void PlaceFruits(Vector3 point, RoomReward reward)
    {
        if (Run.Floor != 0)
        {
            AddFruit(point, flyIn: false, 0, null);
            return;
        }
        var sets = reward.GetInitalAbilityFruit();
        for (var k = 0; k < 3; k++)
        {
            var offset = new Vector3((k - 1) * StartingFruitSpacing, 0, 0);
            if (k != 1)
                offset += new Vector3(Chance.Range(-1f, 1f), 0, Chance.Range(-1f, 1f));
            AddFruit(point + offset, flyIn: false, k, k < sets.Count ? sets[k] : null);
        }
    }

    void AddFruit(Vector3 point, bool flyIn, int index, List<(AbilityType Kind, int Id, int Level)>? abilities)
    {
        if (RoomDrops.PlaceFruit(point, this, flyIn, index, abilities) is { } fruit)
            fruitsList.Add(fruit.Node);
    }

    void DropPassRewards(List<(int Type, int Id, int Count)> rewards)
    {
        var cells = GetDistancePlayerRecentlyPosList();
        var fruitDropped = false;
        for (var i = 0; i < rewards.Count && cells.Count > 0; i++)
        {
            var (type, id, count) = rewards[i];
            var cell = cells[Math.Clamp(i, 0, cells.Count - 1)].pos;
            if (RoomDrops.PickupOf(type) is { } drop)
            {
                DropItemManager._instance?.DropItemByType(drop, id, count, cell, true, true);
            }
            else if (type == 202)
            {
                var at =
                    cells.Count >= FruitScatterCells
                        ? cells[Chance.Range(FruitNearestSkipped, FruitScatterCells)].pos
                        : cell;
                AddFruit(RoomDrops.ClearOfHero(at), flyIn: true, 0, null);
                fruitDropped = true;
            }
        }
        if (!fruitDropped)
            _is_show_Transmit = true;
    }

    void SetTowerStrength()
    {
        var (difficulty, level) = (Run.Difficulty, Run.Floor);
        var table = ReadTowerDifficultyData._instance;
        var count = table.GetAllCountByDifficulty(difficulty);
        var row = table.GetDataByLeve(difficulty, Math.Clamp(level, 0, count));
        var last = difficulty == 4 ? count - 1 : count;
        var steps = Math.Max(0, level - last);
        _fight_data.Attack_Multiple = Grown(row.Attack_Multiple, row.Add_Attack, steps);
        _fight_data.StateAttack_Multiple = Grown(row.StateAttack_Multiple, row.Add_StateAttack, steps);
        _fight_data.HP_Multiple = Grown(row.HP_Multiple, row.Add_HP, steps);
        _fight_data.Defense_Multiple = Grown(row.Defense_Multiple, row.Add_Defense, steps);
        _fight_data.Resistance_Multiple = Grown(row.Resistance_Multiple, row.Add_Resistance, steps);

        static float Grown(double value, double growth, int steps) =>
            steps == 0 ? (float)value : (float)value * MathF.Pow((float)growth, steps);
    }
}
