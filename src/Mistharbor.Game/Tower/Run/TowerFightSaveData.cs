namespace Mistharbor.Game;

/// <summary>The saved state of the current or last tower run.</summary>
public sealed class TowerFightSaveData
{
    public int difficult;

    /// <summary>The <see cref="TowerMode"/>.</summary>
    public int type = TowerMode.Normal;

    /// <summary>The floor the hero is on; 0 is the starting room.</summary>
    public int level;

    /// <summary>The last floor whose room was cleared.</summary>
    public int passLevel;

    /// <summary>The scene row of the ten floors being played; 0 in the starting room.</summary>
    public int towerSceneId;
    public int towerNextSceneId;

    /// <summary>The scenes played lately. It outlives a run, so that the scenes come in turn.</summary>
    public List<int> towerSceneIdUsed = [];

    /// <summary>The number of doors on each floor of the scene.</summary>
    public List<int> portalList = [];

    /// <summary>There is no run to resume.</summary>
    public bool _is_complete = true;

    /// <summary>The health the hero has lost.</summary>
    public long _role_change_hp;

    /// <summary>The hero's attributes when the run began.</summary>
    public RoleStruct _role_basics_attribute = new();
    public List<(int Id, int Level)> basicSkills = [];
    public List<(int Id, int Level)> passiveSkills = [];

    /// <summary>The battle skills, in slot order.</summary>
    public List<(int Id, int Level)> activeSkills = [];
    public TowerRoomData _room_data = new();

    /// <summary>The fight rooms still to come in the scene.</summary>
    public int fightNumber;

    /// <summary>The event rooms still to come in the scene.</summary>
    public int eventEvent;

    /// <summary>The contracts signed for the run.</summary>
    public List<int> _buff_list = [];

    /// <summary>Trial badges, paid out at the settlement.</summary>
    public long tryBadge;

    /// <summary>Trial crystals, which only the run's merchants take.</summary>
    public long tryCrystal;
    public long activityProps;
    public long gold;
    public string beginTime = "";
}
