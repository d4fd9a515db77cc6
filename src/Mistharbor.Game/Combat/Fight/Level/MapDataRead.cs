namespace Mistharbor.Game;

/// <summary>
/// Where a fight begins. It reads the fight that was recorded, sets the monsters' strength, builds the arena from its
/// level file and hands the waves to the fight controller.
/// </summary>
public sealed partial class MapDataRead : Component
{
    public const float floorSize = LevelGrid.CellSize;

    /// <summary>The first tutorial fight, which keeps its own strength.</summary>
    const int OpeningFight = MapDataManager.OpeningFight;
    const float MonsterNestTipDelay = 2;
    const int BossSightingMilestones = 10;
    const int BossSightingMilestoneBase = 78;
    const string TransferControllerName = "TransferGameController";

    public static MapDataRead? _instance => Singleton<MapDataRead>.Current;

    public Dictionary<string, BuildingSaveData> _common_point_list = [];
    public Dictionary<string, BuildingSaveData> _elite_point_list = [];
    public Dictionary<string, BuildingSaveData> _boss_point_list = [];

    /// <summary>Hero start candidates, in file order.</summary>
    public List<BuildingSaveData> _role_point_list = [];

    /// <summary>The far corner of the level's grid.</summary>
    public Node? _end_point;

    /// <summary>The fight's row, whose strength multipliers are those of this fight.</summary>
    public MapFightStruct _fight_data = new();

    /// <summary>The level has doors.</summary>
    public bool _is_have_transmit;

    public (List<List<CreateData>> Waves, List<float> WaitTimes, CreateData Hero, List<Vector3> Corners) startTuple = (
        [],
        [],
        default,
        []
    );

    public FloorInfo[,] floors = new FloorInfo[0, 0];

    /// <summary>Placed scenery, which the test panel can hide.</summary>
    public List<Node> _show_building_obj = [];

    /// <summary>Whether the doors of a cleared tower room may open; otherwise the room is settled.</summary>
    public bool _is_show_Transmit = true;

    /// <summary>Waves of this fight may show their arrival title.</summary>
    public bool _is_can_show_landmark;

    /// <summary>A door has been entered, so that a second touch does nothing.</summary>
    public bool isJumpDoor;

    static MapDataManager Map => MapDataManager._instance;

    Vector3 Origin => Node.Position;

    Vector3 EndPoint => _end_point.OrNull()?.Position ?? Origin;

    List<Vector3> Corners => [Origin, EndPoint];

    /// <summary>Hands the waves to the controller. The fight's HUD calls this once, in every fight but a hunt.</summary>
    public void StartGame()
    {
        var (waves, waitTimes, hero, corners) = startTuple;
        Controller()?.Init(waves, waitTimes, hero, corners);
        if (ReadMapFightData._instance.GetDataByID(Map._fight_id).Monster_Nest >= 1)
            CallLater(MonsterNestTipDelay, OpenLayerMonsterNest);
        StartGuide(Map._fight_id);
    }

    public void OpenLayerMonsterNest() => GuideTipPop._instence?.OpenThisLayerByMonsterNest();

    protected override void OnCreate()
    {
        Singleton<MapDataRead>.Current = this;
        Node.Add<MapFightDataManager>();
        _is_can_show_landmark = false;
        PlayerConfig._instance.RefreshResolution(false);
        Vyr.TalvaneService.CheckHeartBeat((Action<bool, string?>?)null);
    }

    protected override void OnStart()
    {
        Map._is_have_boss = false;
        Map._is_show_boss = false;
        CharacterSkillState._instance.UpdateSkillData();
        switch (Map._fight_type)
        {
            case FightKind.Normal or FightKind.TimedBoss:
                ReadMapData();
                break;
            case FightKind.Tower:
                ReadTowerData();
                break;
            case FightKind.Hunt:
                ReadHuntingGroundMapData();
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (Singleton<MapDataRead>.Current == this)
            Singleton<MapDataRead>.Current = null;
    }

    /// <summary>A map fight's level.</summary>
    public void ReadMapData()
    {
        TowerMapFightDataManager._instance.UpdateBuffList([]);
        _fight_data = ReadMapFightData._instance.GetDataByID(Map._fight_id);
        SetMapStrength();
        if (ReadLevel() is not { } level)
            return;
        foreach (var entry in level._data_list)
        {
            if (!TakeMarker(entry) && Place(entry) is { } placed)
                SetUpMapObject(entry, placed);
        }
        if (!TryPickHeroStart(out var hero))
            return;
        var (waves, waitTimes) = BuildWaves(_fight_data);
        BuildFloors();
        startTuple = (waves, waitTimes, hero, Corners);
        CreateController(_is_have_transmit);
        SendBossSightingMilestone();
    }

    /// <summary>Kinds 101 and 102 take the stronger of the tile's strength and the chapter's floor.</summary>
    void SetMapStrength()
    {
        if (Map._fight_type == FightKind.Normal)
            _is_can_show_landmark = true;
        if (Map._fight_type == FightKind.Normal && Map._fight_id == OpeningFight)
            return;
        Map.GetDataByID(Map._fight_map_id);
        var tile = ReadMapExploreData._instance.GetDataByID(Map._fight_map_id);
        var floor = Map.GetMapChapterData(Map.SelectedChapter);
        _fight_data.Attack_Multiple = MathF.Max(tile.Attack_Multiple, floor._attack_multiple);
        _fight_data.StateAttack_Multiple = MathF.Max(tile.StateAttack_Multiple, floor._stateAttack_multiple);
        _fight_data.HP_Multiple = MathF.Max(tile.HP_Multiple, floor._hp_multiple);
        _fight_data.Defense_Multiple = MathF.Max(tile.Defense_Multiple, floor._defense_multiple);
        _fight_data.Resistance_Multiple = MathF.Max(tile.Resistance_Multiple, floor._resistance_multiple);
    }

    MapSaveData? ReadLevel()
    {
        var level = MapSaveData.Load(_fight_data.Map_Name);
        if (level is null)
            Refuse($"The fight {_fight_data.ID} names the level \"{_fight_data.Map_Name}\", which does not exist.");
        return level;
    }

    /// <summary>
    /// A level that cannot begin is refused: the player goes back to the main scene rather than waiting behind the
    /// fight's curtain, which only a started fight lifts.
    /// </summary>
    static void Refuse(string reason)
    {
        Log.Error(reason);
        Scenes.Load(SceneNames.Main);
    }

    /// <summary>Files a spawn marker or a hero start; answers false for everything that is placed as an object.</summary>
    bool TakeMarker(BuildingSaveData entry)
    {
        switch (entry._type)
        {
            case BuildingType.monster_boss_csd:
                _boss_point_list[entry.Name] = entry;
                return true;
            case BuildingType.monster_common_csd:
                _common_point_list[entry.Name] = entry;
                return true;
            case BuildingType.monster_elite_csd:
                _elite_point_list[entry.Name] = entry;
                return true;
            case BuildingType.role_csd:
                _role_point_list.Add(entry);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Makes an entry's object at the centre of its footprint, or logs a kind that has no template.</summary>
    Node? Place(BuildingSaveData entry)
    {
        var path = LevelProps + entry._type;
        if (Resources.Load<Node>(path) is not { } template)
        {
            Log.Warning($"The level \"{_fight_data.Map_Name}\" places {entry._type}, which has no template.");
            return null;
        }
        var placed = template.Copy(LevelGrid.FootprintCentre(Origin, entry), Quaternion.Identity, Node);
        placed.LocalRotation = Quaternion.Euler(0, entry._rotate_scenes, 0);
        return placed;
    }

    const string LevelProps = "Prefabs/Map/MapBuilding/";

    void SetUpMapObject(BuildingSaveData entry, Node placed)
    {
        if (
            entry._type == BuildingType.TransmitPoint
            && entry.Name == _fight_data.Portal
            && placed.Get<TransferBuilding>() is { } door
        )
        {
            _is_have_transmit = true;
            var target = Map._fight_id == MapDataManager.SkillLessonFight ? Map._target_map_id : _fight_data.Target_Map;
            door.Init(target, DoorType.新手引导门, -1);
            return;
        }
        AddScenery(placed);
    }

    void AddScenery(Node placed)
    {
        _show_building_obj.Add(placed);
        if (!ActorTestDebug.ShowsBuildings)
            placed.SetActive(false);
    }

    bool TryPickHeroStart(out CreateData hero)
    {
        hero = default;
        if (_role_point_list.Count == 0)
        {
            Refuse($"The level \"{_fight_data.Map_Name}\" has no hero start, so the fight cannot begin.");
            return false;
        }
        var start = _role_point_list[Chance.Range(0, _role_point_list.Count)];
        hero = new(0, LevelGrid.Corner(Origin, start), LevelGrid.HeroFacing(start));
        return true;
    }

    /// <summary>A level with doors has a controller that lives from floor to floor; the last floor's ends with it.</summary>
    void CreateController(bool hasDoors)
    {
        var found = Scenes.Find(TransferControllerName)?.Get<TransferGameController>();
        if (found is not null)
        {
            found.SetOverScene_2(!hasDoors);
            found.InitForTransfer();
        }
        else if (hasDoors)
        {
            Node.Create(TransferControllerName).Add<TransferGameController>().SetOverScene(false);
        }
        else
        {
            Node.Add<GameController>();
        }
    }

    GameController? Controller() =>
        _is_have_transmit || Scenes.Find(TransferControllerName) is not null
            ? Scenes.Find(TransferControllerName)?.Get<TransferGameController>()
            : Node.Get<GameController>();

    static void SendBossSightingMilestone()
    {
        var settings = PlayerConfig._instance;
        if (!Map._is_show_boss || settings.Count(ConfigCount.FindBossNumber) >= BossSightingMilestones)
            return;
        PlayerConfig.TrackMilestone(2 * settings.Count(ConfigCount.FindBossNumber) + BossSightingMilestoneBase);
        settings.Increment(ConfigCount.FindBossNumber);
    }

    static void StartGuide(int fightId)
    {
        var guide = PlayerConfig._instance.GuideStep;
        switch (fightId)
        {
            case 10001 when guide.ContainsKey("GuidFighting_Scene"):
                GuideStep(1701);
                break;
            case 10001:
                HoldForGuide(() => GuideStep(1701));
                break;
            case 10008:
                GuideStep(1702);
                break;
            case 10003:
                GuideStep(1703);
                break;
            case OpeningFight when guide.ContainsKey("NewGuide_Fight"):
                GuideStep(1704);
                break;
            case OpeningFight:
                HoldForGuide(() =>
                {
                    GuideStep(1704);
                    Map.MapRecord = (1, 1, 1);
                    Map.AFInGameRecord();
                });
                break;
            case 20001:
                GuideStep(1705);
                break;
            case 20002:
                GuideStep(1706);
                break;
            case 299999:
                GuideStep(1776);
                break;
        }
    }

    /// <summary>
    /// Holds the fight while the opening comic plays, then lets it go on. The comic starts once the loading curtain
    /// has lifted, so that its first panel shows whole, and the fight's controls stay hidden under it.
    /// </summary>
    static void HoldForGuide(Action then)
    {
        if (GameController.Instance is { } fight)
            fight.m_IsEnd = true;
        var hud = FightUI._instence;
        hud?.ShowControls(false);
        void Comic() =>
            GuideControlor.Request(
                1700,
                overCallBack: () =>
                {
                    if (GameController.Instance is { } held)
                        held.m_IsEnd = false;
                    if (FightUI._instence is { } shown)
                        shown.ShowControls(true);
                    then();
                }
            );
        if (hud is null)
            Comic();
        else
            hud.AfterCurtain(Comic);
    }

    static void GuideStep(int step) => GuideControlor.Request(step);
}
