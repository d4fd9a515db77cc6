namespace Mistharbor.Game;

/// <summary>Books what a fight yields, kill by kill, and settles the fight once at its end.</summary>
public sealed partial class MapFightDataManager : Component
{
    const int PerMille = 1000;
    const int TowerRunTypeWithoutActivity = 1;

    public static MapFightDataManager? _instance => Singleton<MapFightDataManager>.Current;

    /// <summary>Every reward rolled in this fight, merged by type and id.</summary>
    public List<DropRewardData> _all_drop_reward_list = [];

    /// <summary>The pick-ups that the hero has collected.</summary>
    public List<DropRewardData> _receive_drop_reward_list = [];

    /// <summary>The fight has been settled: pick-ups can no longer be collected.</summary>
    public bool _is_fightcomplete;

    /// <summary>The tile's progress after a won map fight, 0 to 1.</summary>
    public float _complete_pro;

    /// <summary>The luck roll at the start succeeded: a victory grants its rewards twice.</summary>
    public bool _is_double_number;

    /// <summary>The last kind of variant monster that gave its bonus drop in this fight, or 0.</summary>
    public int _more_drop_type;

    /// <summary>Tower activity money can drop in this fight.</summary>
    public bool isActive;

    /// <summary>The distinct ids of the monsters killed, in the order of their first kill.</summary>
    public List<int> _monster_id_list = [];

    static int Kind => MapDataManager._instance._fight_type;

    static bool IsTowerFight => Kind == FightKind.Tower;

    /// <summary>Whether the tower's activity season still runs by the trusted clock.</summary>
    public static bool CanDropActiveMoney() => TowerDataManager._instance.IsActiveMoneyCanDrop() > WebTime.Now;

    protected override void OnCreate()
    {
        Singleton<MapFightDataManager>.Current = this;
        _all_drop_reward_list = [];
        Node.Add<DropItemManager>();
    }

    protected override void OnStart()
    {
        _all_drop_reward_list.Clear();
        var draw = Chance.Range(0, PerMille);
        var luck = RoleDataManager._instance.GetOneSkillData(SkillType.幸运);
        _is_double_number = draw < luck.Effect_Number;
        isActive = TowerFightManager._instance.RunType != TowerRunTypeWithoutActivity && CanDropActiveMoney();
    }

    protected override void OnDestroy()
    {
        if (Singleton<MapFightDataManager>.Current == this)
            Singleton<MapFightDataManager>.Current = null;
    }
}
