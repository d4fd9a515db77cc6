namespace Mistharbor.Game;

/// <summary>The player's settings and the progress flags that many features share. Field names are the file's keys.</summary>
public sealed class ConfigSave
{
    // Settings
    public int _language = LanguageCode.OfDevice;
    public bool Sound = true;
    public bool Music = true;
    public int _resolution_index;
    public int _frame_index = 5;

    /// <summary>The stick's movement range.</summary>
    public float OperationSettings = 1.2f;

    /// <summary>The control mode: 1 is merged buttons, anything else detached.</summary>
    public int tokemode = 2;
    public List<Vector2> tokePos = [];
    public List<Vector2> newTokePos = [];
    public float tokeScale = 0.5f;
    public float newTokeScale = 0.5f;

    // Days and progress
    public string LoginDay = "";
    public int LoginDayNumber = 1;
    public int PlayerDayFightTime;
    public bool AFEventLogin = true;

    /// <summary>The step reached in each tutorial chain.</summary>
    public Dictionary<string, int> GuidSetp = [];

    /// <summary>The tiles on which a fight was won.</summary>
    public List<int> PassLevel = [];
    public long towerFinishLevel;
    public long towerBadge;

    // Red points, screen flags and unlocks
    public bool TalentRedPoint;
    public bool ChangeSkillRedPoint;
    public bool SeacherMonsterPoint;
    public bool IsHaveChristmasRedPoint = true;
    public bool MoonCardRed = true;
    public bool isFirstFund = true;
    public bool isUnlockHuntingF = true;
    public bool isVipMaxF = true;
    public bool isHuntingUF = true;
    public bool _is_show_head = true;
    public bool _is_BeeTips_Show = true;
    public bool _is_BlackSmithSign = true;
    public bool _is_open_assess_app;
    public bool _is_can_open;
    public bool _is_unlock_eq_action;
    public bool IsPlayerFightButtonPar;
    public bool _is_try;
    public bool isTwoFight;
    public bool isBlackSmithUnlock;
    public bool isHunttingUnlock;
    public bool IsShowVersionTips;
    public bool isFirstBattlePas;
    public bool IsBuyShopGift;
    public bool FirstEqEight;
    public bool FirstInGuideJump;
    public bool FirstInGuideJumpFi;
    public int _is_ShowBossPass;
    public KeyValuePair<bool, int> ChapterRedPointDic;
    public Dictionary<string, bool> talentUnlockAnimDic = [];
    public Dictionary<int, bool> InforMationUnLock = [];
    public List<int> newSkin = [];

    /// <summary>The equipment not looked at yet, by item id.</summary>
    public Dictionary<string, EqData> lastEquipList = [];

    // The first day. A start time of "1" marks a record older than that field.
    public string _init_game_time = "1";
    public bool _is_novice_player = true;
    public bool _is_first_play_game;
    public bool _is_receive_novice;
    public int _novice_start_up_number;
    public int _novice_start_up_number_day;
    public int _novice_fight_complete_number;

    [SavedRange(0, SavedRangeAttribute.MostOfACount)]
    public int _guide_index;

    // Set the first time the player does something, with a novice event
    public bool _begin_guide;
    public bool _repeat_video_guide;
    public bool _video_guide;
    public bool _fail_guide;
    public bool _first_task;
    public bool _first_user;
    public bool _first_explore_map;
    public bool _first_fight;
    public bool _first_role_up;
    public bool _talent_guide;
    public bool _first_role_eq;
    public bool _first_eq_make;
    public bool _first_eq_decompose;
    public bool _first_eq_up;
    public bool _first_eq_melting;
    public bool _first_HuntingGround;
    public bool _first_map_location;
    public bool _first_set_game;
    public bool _first_boss_fight;
    public bool _first_look_skill;

    // Set the first time the player does something, with a milestone or silently
    public bool _first_book;
    public bool _first_look_book;
    public bool _first_complete_map;
    public bool _first_Operational_Role;
    public bool _first_kill_monster;
    public bool _guide_close_combat;
    public bool _first_eq_fashion;
    public bool _receive_mail_first;
    public bool _receive_mail_two;
    public bool _consume_sp_100;
    public bool _consume_sp_200;
    public bool _consume_sp_300;
    public bool _used_food_4081;
    public bool _first_change_material;
    public bool _buy_money_1;
    public bool _buy_money_5;
    public bool _buy_money_10;
    public bool _buy_money_15;
    public bool _buy_money_30;
    public bool _buy_money_50;
    public bool _buy_money_100;
    public bool _buy_money_500;
    public bool _buy_money_1000;
    public bool _buy_money_2000;
    public bool _is_first_buy_blackMarket;
    public bool _is_first_open_eq_chest;
    public bool _is_open_skin_button;
    public bool _is_open_skill_button;
    public bool _get_battle;
    public bool _eq_battle;
    public bool _get_battle_Fragment;
    public bool _used_ballte;
    public bool _set_jump_rang;

    // Analytics counters
    public float _consume_spirit;
    public int _unlock_map_number;
    public int _start_fight_number;
    public int _complete_fight_number;
    public int _normal_hunting;
    public int _super_hunting;
    public int _find_Boss_number;
    public int _successive_failures_Max_number;
    public int _make_eq_number;
    public int _up_eq_number;
    public int _inherit_eq_number;
    public int _open_card_pool_1001;
    public int _open_card_pool_1002;
    public int _open_card_pool_1003;

    // One-time upgrades of other managers' saves
    public bool _is_old_user_016_two;
    public bool _is_old_user_019_one;
    public bool _is_old_user_019_two;
    public bool _is_old_user_021_one;
    public bool _is_old_user_023_one;
    public bool _is_old_user_023_two;
    public bool _is_old_user_025_three;
    public bool _is_old_user_1127_tow;

    /// <summary>The player began before the tutorial was reworked, and skips parts of it.</summary>
    public bool _is_old_user_1127;

    // Part of the file format, but no longer read
    public bool Is_FirstTopUp = true;
    public int LookAdNumber;
    public int ClickAdNumber;
    public int GuideEqNumber;
    public float resolution = 1;
    public int Frame = 60;
    public bool _complete_guide;
    public bool _guide_eq_number_1;
    public bool _guide_eq_number_8;
    public bool _is_old_user_015_one;
    public bool _is_old_user_015_two;
    public bool _is_old_user_016_one;

    /// <summary>For a record that replaces a lost one: the other saves are up to date and must not be upgraded again.</summary>
    public void MarkUpgradesDone()
    {
        _is_old_user_016_two = true;
        _is_old_user_019_one = true;
        _is_old_user_019_two = true;
        _is_old_user_021_one = true;
        _is_old_user_023_one = true;
        _is_old_user_023_two = true;
        _is_old_user_025_three = true;
        _is_old_user_1127_tow = true;
    }
}
