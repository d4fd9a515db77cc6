namespace Mistharbor.Game;

/// <summary>A few facts about this run that several screens share. Nothing here is saved.</summary>
public class GameRecored : Component
{
    /// <summary>The templates of the beginner's set, which has no stars and stays out of the blacksmith's lists.</summary>
    public static readonly IReadOnlyList<int> NavalEquipIdList = [9011, 9021, 9031, 9041, 9051, 9061, 9071, 9081];

    static Facts Run => PerRun<Facts>.Value;

    public static GameRecored? _instence => Run.Instance;

    /// <summary>How many times the main menu has started.</summary>
    public static ref int InMainSceneTime => ref Run.InMainSceneTime;

    /// <summary>The tickets spent on the last paid hunt.</summary>
    public static ref int huntingNumber => ref Run.HuntingNumber;

    /// <summary>The difficulty of the last hunt, as the hunting grounds keep it.</summary>
    public static int huntingLevel => HuntingGroundsManager._instance.diff;

    /// <summary>The monster of the last hunt, as the hunting grounds keep it.</summary>
    public static int huntingId => HuntingGroundsManager._instance.Quarry;

    /// <summary>The login analytics event of this run is still to be sent.</summary>
    public static ref bool AFInGame => ref Run.AFInGame;

    public int MapId { get; set; }

    public static bool IsNavalEquip(int id) => NavalEquipIdList.Contains(id);

    protected override void OnCreate() => Run.Instance = this;

    sealed class Facts
    {
        public GameRecored? Instance;
        public int InMainSceneTime;
        public int HuntingNumber;
        public bool AFInGame = true;
    }
}
