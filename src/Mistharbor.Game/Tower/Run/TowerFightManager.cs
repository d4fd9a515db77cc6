namespace Mistharbor.Game;

/// <summary>A tower run: floor after floor of rooms, the abilities gained on the way, and the settlement.</summary>
public sealed partial class TowerFightManager : SavedManager<TowerFightManager, TowerFightSaveData>
{
    const int FloorsPerScene = 10;
    const int FloorsPerUpload = 5;
    const int LastActivityFloor = 30;
    const int LastNormalFloor = 50;

    /// <summary>The hero's maximum health in the current room.</summary>
    public long maxBlood;

    /// <summary>The run reached its last floor.</summary>
    public bool isVectory;

    public int PassLevel
    {
        get => _save_data.passLevel;
        set => _save_data.passLevel = value;
    }

    /// <summary>The hero's health. It is kept as damage taken, which stays when the maximum changes.</summary>
    public long Hp
    {
        get
        {
            var health = maxBlood - _save_data._role_change_hp;
            if (health < 0 || health > maxBlood)
                _save_data._role_change_hp = 0;
            return Math.Clamp(health, 0, maxBlood);
        }
        set => _save_data._role_change_hp = Math.Clamp(maxBlood - value, 0, maxBlood);
    }

    TowerStruct TowerRow => ReadTowerData._instance.GetDataByDifficult(_save_data.difficult);

    /// <summary>The room that the run stands in.</summary>
    public TowerRoomData Room => _save_data._room_data;

    public int Difficulty => _save_data.difficult;

    /// <summary>The kind of run, a <see cref="TowerMode"/>.</summary>
    public int RunType => _save_data.type;

    /// <summary>The floor reached.</summary>
    public int Floor => _save_data.level;

    /// <summary>Whether the run has ended, or none has begun.</summary>
    public bool IsComplete => _save_data._is_complete;

    public int SceneId => _save_data.towerSceneId;
    public int NextSceneId => _save_data.towerNextSceneId;

    /// <summary>The contracts taken for this run.</summary>
    public IReadOnlyList<int> Contracts => _save_data._buff_list;

    public IReadOnlyList<(int Id, int Level)> BasicSkills => _save_data.basicSkills;
    public IReadOnlyList<(int Id, int Level)> PassiveSkills => _save_data.passiveSkills;
    public IReadOnlyList<(int Id, int Level)> ActiveSkills => _save_data.activeSkills;

    /// <summary>The run's crystals, which its shops take.</summary>
    public long Crystals => _save_data.tryCrystal;

    /// <summary>The badges won on this run.</summary>
    public long Badges => _save_data.tryBadge;

    /// <summary>The activity money won on this run.</summary>
    public long ActivityProps => _save_data.activityProps;

    /// <summary>Starts a run of a <see cref="TowerMode"/> under the given contracts, and enters its starting room.</summary>
    public void BeginFight(int difficult, int type, List<int> buff_list)
    {
        _save_data.difficult = difficult;
        _save_data.type = type;
        _save_data.level = 0;
        _save_data.beginTime = WebTime.NowTime;
        isVectory = false;
        InitData(buff_list);
        RenewFloorAllowances();
        if (EntryEvent(difficult) is { } entry)
            SDKManager.LogBrenLowEvent(entry);
    }

    public void InitData(List<int> buff_list)
    {
        _save_data._buff_list = [.. buff_list];
        InitRoleData();
        InitSceneData(WeightAlgorithm(TowerRow._scene_list));
    }

    /// <summary>Builds the starting room and enters it. The scene becomes current with the first floor.</summary>
    public void InitSceneData(int scene_id)
    {
        var run = _save_data;
        var scene = SceneRow(scene_id);
        (run.fightNumber, run.eventEvent) = GetFightAndEventNumber(scene.FightOrEvent);
        run._role_basics_attribute = GetRoleData();
        run._role_change_hp = 0;
        run._is_complete = false;
        run.towerSceneId = 0;
        run.towerNextSceneId = scene_id;
        run.tryBadge = run.tryCrystal = run.activityProps = run.gold = 0;
        run._room_data = new TowerRoomData { _room_type = MapType.事件, _room_id = scene.StartEvent };
        DrawDoors(scene);
        Room.roomReward.rewardType = TowerFightEvent.能力果实;
        Room.roomReward.GetInitalAbilityFruit();
        SaveData();
        EnterRoom();
    }

    /// <summary>The hero took a door: the room behind it becomes the current one, a floor higher.</summary>
    public void PasslocalLeve(MapType mapType, int id)
    {
        var run = _save_data;
        run.level++;
        Room._room_type = mapType;
        Room._room_id = id;
        if (run.level % FloorsPerScene == 0)
            EnterBossFloor();
        else
            EnterSceneFloor();

        run._is_complete =
            run.type == TowerMode.Activity
                ? run._is_complete || run.level > LastActivityFloor
                : run.level > LastNormalFloor && run.difficult < TowerMode.EndlessDifficulty;
        SetPassReward();
        SaveData();
        RenewFloorAllowances();
    }

    /// <summary>Whether the run has reached its last floor. The cloud save is brought up to date on the way.</summary>
    public bool IsOver()
    {
        if (_save_data is { type: TowerMode.Normal, difficult: TowerMode.EndlessDifficulty })
            return false;
        var over = _save_data.level >= TowerRow.Max_layer;
        isVectory |= over;
        if (over || _save_data.level % FloorsPerUpload == 0)
            SDKManager.UploadSaveSlient();
        return over;
    }

    /// <summary>Resumes the saved run from the start of its room.</summary>
    public void ReconnectionFight()
    {
        LoadData();
        RestoreDamageFactors();
        RenewFloorAllowances();
        EnterRoom();
    }

    /// <summary>Abandons the saved run; nothing is paid out.</summary>
    public void GiveUpContinue()
    {
        _save_data._is_complete = true;
        SaveData();
        SDKManager.UploadSaveSlient();
    }

    static TowerSceneStruct SceneRow(int id) => ReadTowerSceneData._instance.GetDataByID(id);

    static TowerFightStruct FightRow(int id) => ReadTowerFightData._instance.GetDataByID(id);

    static TowerEventStruct EventRow(int id) => ReadTowerEventData._instance.GetDataByID(id);

    static double ContractEffect(TowerBuffType type) => TowerMapFightDataManager._instance.EffectOf(type);

    static SDKEVENT? EntryEvent(int difficulty) =>
        difficulty switch
        {
            1 => SDKEVENT.act_tower_easy_enter,
            2 => SDKEVENT.act_tower_normal_enter,
            3 => SDKEVENT.act_tower_hard_enter,
            4 => SDKEVENT.act_tower_endless_enter,
            _ => null,
        };

    void EnterRoom()
    {
        var id = Room._room_type == MapType.战斗 ? FightRow(Room._room_id).FightID : Room._room_id;
        MapDataManager._instance.StartFightBehindCurtain(FightKind.Tower, id, MapDataManager.FirstTile);
    }

    // The doors of a boss room already lead into the next scene.
    void EnterBossFloor()
    {
        var next = SceneRow(_save_data.towerNextSceneId);
        _save_data.fightNumber = next._fight_number;
        _save_data.eventEvent = next._event_number;
        DrawDoors(next);
    }

    void EnterSceneFloor()
    {
        var run = _save_data;
        if (run.level % FloorsPerScene == 1)
        {
            run.towerSceneId = run.towerNextSceneId;
            run.towerNextSceneId = GetNextSceneId(run.towerSceneId);
        }
        if (Room._room_type == MapType.事件)
            run.eventEvent--;
        else
            run.fightNumber--;
        DrawDoors(SceneRow(run.towerSceneId));
    }
}
