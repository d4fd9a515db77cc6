/*
 * Gives other features named access to the settings record's markers and counters. A caller passes
 * a ConfigFlag or ConfigCount, Flag or Counter turns it into a reference to the matching field,
 * and the public method reads, sets or raises the value through that reference. Changes end in
 * SaveData, which writes only once LoadData has run. A change made before that is not written, and
 * InitConfig then drops it by starting a new record.
 */
namespace Mistharbor.Game;

/// <summary>The settings record's markers that other features read or set, each once or on the player's choice.</summary>
public enum ConfigFlag
{
    /// <summary>
    /// The numbers are implicit, so FirstEqEight is 0 and a ConfigFlag left at its default means
    /// this marker. Flag goes by name, so reordering the members does not move a marker to another
    /// field.
    /// </summary>
    FirstEqEight,
    FirstInGuideJumpFi,
    IsShowVersionTips,
    MoonCardRed,
    BeginGuide,
    /// <summary>
    /// These stand in text order, not by amount: BuyMoney15 is number 9 and BuyMoney5 is 12. Pick a
    /// member by name, since arithmetic on the numbers lands on another amount.
    /// </summary>
    BuyMoney1,
    BuyMoney10,
    BuyMoney100,
    BuyMoney1000,
    BuyMoney15,
    BuyMoney2000,
    BuyMoney30,
    BuyMoney5,
    BuyMoney50,
    BuyMoney500,
    /// <summary>
    /// AddEnergySpent raises the energy total but does not touch these markers; a caller sets them
    /// itself through MarkOnce or SetFlag.
    /// </summary>
    ConsumeSp100,
    ConsumeSp200,
    ConsumeSp300,
    EqBattle,
    FailGuide,
    FirstHuntingGround,
    FirstOperationalRole,
    FirstBook,
    FirstBossFight,
    FirstChangeMaterial,
    FirstCompleteMap,
    FirstEqDecompose,
    FirstEqFashion,
    FirstEqMake,
    FirstEqMelting,
    FirstEqUp,
    FirstExploreMap,
    FirstFight,
    FirstKillMonster,
    FirstLookBook,
    FirstLookSkill,
    FirstMapLocation,
    FirstRoleEq,
    FirstRoleUp,
    FirstTask,
    FirstUser,
    GetBattle,
    GetBattleFragment,
    GuideCloseCombat,
    GuideEqNumber1,
    GuideEqNumber8,
    IsBeeTipsShow,
    IsBlackSmithSign,
    IsCanOpen,
    IsOpenAssessApp,
    IsFirstBuyBlackMarket,
    IsFirstOpenEqChest,
    IsOldUser016Two,
    IsOldUser019One,
    IsOldUser019Two,
    IsOldUser021One,
    IsOldUser023One,
    IsOldUser023Two,
    IsOldUser025Three,
    IsOldUser1127,
    IsOldUser1127Tow,
    IsOpenSkillButton,
    IsOpenSkinButton,
    IsReceiveNovice,
    IsUnlockEqAction,
    ReceiveMailFirst,
    ReceiveMailTwo,
    RepeatVideoGuide,
    SetJumpRang,
    TalentGuide,
    UsedBallte,
    UsedFood4081,
    VideoGuide,
    IsFirstFund,
}

/// <summary>The settings record's counters that other features read or count up.</summary>
public enum ConfigCount
{
    /// <summary>
    /// This is number 0, so a ConfigCount left at its default means this counter.
    /// </summary>
    CompleteFightNumber,
    FindBossNumber,
    GuideIndex,
    InheritEqNumber,
    MakeEqNumber,
    NormalHunting,
    NoviceFightCompleteNumber,
    OpenCardPool1001,
    OpenCardPool1002,
    OpenCardPool1003,
    StartFightNumber,
    SuccessiveFailuresMaxNumber,
    SuperHunting,
    UnlockMapNumber,
    UpEqNumber,
}

// The markers and counters of the record, which change only through these verbs, each of which saves.
public sealed partial class PlayerConfig
{
    /// <summary>
    /// Copies the value out of the reference, so nothing is saved and the caller gets no hold on
    /// the record. An unmapped number throws rather than answering false.
    /// </summary>
    public bool Has(ConfigFlag flag) => Flag(flag);

    /// <summary>Sets a marker and saves, the first time only; answers whether this was the first time.</summary>
    public bool MarkOnce(ConfigFlag flag) => MarkOnce(ref Flag(flag));

    /// <summary>
    /// Flag finds the field first, so an unmapped member throws before anything changes. Store then
    /// compares: true over true writes nothing, false over true stores and saves. Unlike MarkOnce
    /// this can clear a marker, after which MarkOnce answers true once more.
    /// </summary>
    public void SetFlag(ConfigFlag flag, bool value) => Store(ref Flag(flag), value);

    public int Count(ConfigCount count) => Counter(count);

    /// <summary>Counts one more and saves; answers the new count.</summary>
    public int Increment(ConfigCount count)
    {
        // The prefix ++ works on the record's own field through the reference and answers the
        // raised value: a stored 4 becomes 5, and 5 is returned. The field has to be raised before
        // SaveData, or the file would keep the old count.
        var counted = ++Counter(count);
        SaveData();
        return counted;
    }

    /// <summary>
    /// Replaces the counter outright and sets no lower limit. Writing the number that is already
    /// stored saves nothing, because Store returns early.
    /// </summary>
    public void SetCount(ConfigCount count, int value) => Store(ref Counter(count), value);

    /// <summary>The first start's time, as the record keeps it.</summary>
    public string FirstStartTime => _save_data._init_game_time;

    /// <summary>Adds energy to the energy spent in all and saves; answers the new total.</summary>
    public float AddEnergySpent(long count)
    {
        // There is no equality test as in Store, so adding 0 still saves. The sign is not checked
        // either, so a negative count lowers the total. The answer is a float, which holds every
        // whole number exactly only up to 16,777,216.
        _save_data._consume_spirit += count;
        SaveData();
        return _save_data._consume_spirit;
    }

    /// <summary>
    /// Returns a reference to the record's field and not a copy, so one switch serves both reading
    /// and writing. A new ConfigFlag member needs its own case here: the compiler accepts the
    /// switch without it, because default covers the gap, and the first use then throws. Two cases
    /// on one field would make two markers rise and clear together.
    /// </summary>
    ref bool Flag(ConfigFlag flag)
    {
        switch (flag)
        {
            // Each case writes out its pair because the record spells its fields in several ways,
            // so a field cannot be derived from the member's name. This one is also reachable
            // through the FirstInGuideJumpFi property, which reads and writes the same field.
            case ConfigFlag.FirstInGuideJumpFi:
                return ref _save_data.FirstInGuideJumpFi;
            case ConfigFlag.IsShowVersionTips:
                return ref _save_data.IsShowVersionTips;
            case ConfigFlag.MoonCardRed:
                return ref _save_data.MoonCardRed;
            case ConfigFlag.BeginGuide:
                return ref _save_data._begin_guide;
            case ConfigFlag.BuyMoney1:
                return ref _save_data._buy_money_1;
            case ConfigFlag.BuyMoney10:
                return ref _save_data._buy_money_10;
            case ConfigFlag.BuyMoney100:
                return ref _save_data._buy_money_100;
            case ConfigFlag.BuyMoney1000:
                return ref _save_data._buy_money_1000;
            case ConfigFlag.BuyMoney15:
                return ref _save_data._buy_money_15;
            case ConfigFlag.BuyMoney2000:
                return ref _save_data._buy_money_2000;
            case ConfigFlag.BuyMoney30:
                return ref _save_data._buy_money_30;
            case ConfigFlag.BuyMoney5:
                return ref _save_data._buy_money_5;
            case ConfigFlag.BuyMoney50:
                return ref _save_data._buy_money_50;
            case ConfigFlag.BuyMoney500:
                return ref _save_data._buy_money_500;
            case ConfigFlag.ConsumeSp100:
                return ref _save_data._consume_sp_100;
            case ConfigFlag.ConsumeSp200:
                return ref _save_data._consume_sp_200;
            case ConfigFlag.ConsumeSp300:
                return ref _save_data._consume_sp_300;
            case ConfigFlag.EqBattle:
                return ref _save_data._eq_battle;
            case ConfigFlag.FailGuide:
                return ref _save_data._fail_guide;
            case ConfigFlag.FirstHuntingGround:
                return ref _save_data._first_HuntingGround;
            case ConfigFlag.FirstOperationalRole:
                return ref _save_data._first_Operational_Role;
            case ConfigFlag.FirstBook:
                return ref _save_data._first_book;
            case ConfigFlag.FirstBossFight:
                return ref _save_data._first_boss_fight;
            case ConfigFlag.FirstChangeMaterial:
                return ref _save_data._first_change_material;
            case ConfigFlag.FirstCompleteMap:
                return ref _save_data._first_complete_map;
            case ConfigFlag.FirstEqDecompose:
                return ref _save_data._first_eq_decompose;
            case ConfigFlag.FirstEqFashion:
                return ref _save_data._first_eq_fashion;
            case ConfigFlag.FirstEqMake:
                return ref _save_data._first_eq_make;
            case ConfigFlag.FirstEqMelting:
                return ref _save_data._first_eq_melting;
            case ConfigFlag.FirstEqUp:
                return ref _save_data._first_eq_up;
            case ConfigFlag.FirstExploreMap:
                return ref _save_data._first_explore_map;
            case ConfigFlag.FirstFight:
                return ref _save_data._first_fight;
            case ConfigFlag.FirstKillMonster:
                return ref _save_data._first_kill_monster;
            case ConfigFlag.FirstLookBook:
                return ref _save_data._first_look_book;
            case ConfigFlag.FirstLookSkill:
                return ref _save_data._first_look_skill;
            case ConfigFlag.FirstMapLocation:
                return ref _save_data._first_map_location;
            case ConfigFlag.FirstRoleEq:
                return ref _save_data._first_role_eq;
            case ConfigFlag.FirstRoleUp:
                return ref _save_data._first_role_up;
            case ConfigFlag.FirstTask:
                return ref _save_data._first_task;
            case ConfigFlag.FirstUser:
                return ref _save_data._first_user;
            case ConfigFlag.GetBattle:
                return ref _save_data._get_battle;
            case ConfigFlag.GetBattleFragment:
                return ref _save_data._get_battle_Fragment;
            case ConfigFlag.GuideCloseCombat:
                return ref _save_data._guide_close_combat;
            case ConfigFlag.GuideEqNumber1:
                return ref _save_data._guide_eq_number_1;
            case ConfigFlag.GuideEqNumber8:
                return ref _save_data._guide_eq_number_8;
            case ConfigFlag.IsBeeTipsShow:
                return ref _save_data._is_BeeTips_Show;
            case ConfigFlag.IsBlackSmithSign:
                return ref _save_data._is_BlackSmithSign;
            case ConfigFlag.IsCanOpen:
                return ref _save_data._is_can_open;
            case ConfigFlag.IsOpenAssessApp:
                return ref _save_data._is_open_assess_app;
            case ConfigFlag.IsFirstBuyBlackMarket:
                return ref _save_data._is_first_buy_blackMarket;
            case ConfigFlag.IsFirstOpenEqChest:
                return ref _save_data._is_first_open_eq_chest;
            case ConfigFlag.IsOldUser016Two:
                return ref _save_data._is_old_user_016_two;
            case ConfigFlag.IsOldUser019One:
                return ref _save_data._is_old_user_019_one;
            case ConfigFlag.IsOldUser019Two:
                return ref _save_data._is_old_user_019_two;
            case ConfigFlag.IsOldUser021One:
                return ref _save_data._is_old_user_021_one;
            case ConfigFlag.IsOldUser023One:
                return ref _save_data._is_old_user_023_one;
            case ConfigFlag.IsOldUser023Two:
                return ref _save_data._is_old_user_023_two;
            case ConfigFlag.IsOldUser025Three:
                return ref _save_data._is_old_user_025_three;
            case ConfigFlag.IsOldUser1127:
                return ref _save_data._is_old_user_1127;
            // A field of its own: marking it leaves IsOldUser1127 as it was, and the reverse.
            case ConfigFlag.IsOldUser1127Tow:
                return ref _save_data._is_old_user_1127_tow;
            case ConfigFlag.IsOpenSkillButton:
                return ref _save_data._is_open_skill_button;
            case ConfigFlag.IsOpenSkinButton:
                return ref _save_data._is_open_skin_button;
            case ConfigFlag.IsReceiveNovice:
                return ref _save_data._is_receive_novice;
            case ConfigFlag.IsUnlockEqAction:
                return ref _save_data._is_unlock_eq_action;
            case ConfigFlag.ReceiveMailFirst:
                return ref _save_data._receive_mail_first;
            case ConfigFlag.ReceiveMailTwo:
                return ref _save_data._receive_mail_two;
            case ConfigFlag.RepeatVideoGuide:
                return ref _save_data._repeat_video_guide;
            case ConfigFlag.SetJumpRang:
                return ref _save_data._set_jump_rang;
            case ConfigFlag.TalentGuide:
                return ref _save_data._talent_guide;
            case ConfigFlag.UsedBallte:
                return ref _save_data._used_ballte;
            case ConfigFlag.UsedFood4081:
                return ref _save_data._used_food_4081;
            case ConfigFlag.VideoGuide:
                return ref _save_data._video_guide;
            case ConfigFlag.IsFirstFund:
                return ref _save_data.isFirstFund;
            // The FirstEqEight property uses this same field, so a value set through either way is
            // seen through the other.
            case ConfigFlag.FirstEqEight:
                return ref _save_data.FirstEqEight;
            default:
                // A reference has to point at real storage, so there is no neutral value to fall
                // back on. An enum variable can hold any number, for example (ConfigFlag)999, and
                // this stops such a value before a wrong field is read or written.
                throw new ArgumentOutOfRangeException(nameof(flag), flag, null);
        }
    }

    /// <summary>
    /// Does for counters what Flag does for markers: Count copies the number out, Increment raises
    /// it in place, and SetCount hands the reference to Store. A new ConfigCount member needs a
    /// case here too, and its field must be an int, because a reference cannot convert between
    /// types.
    /// </summary>
    ref int Counter(ConfigCount count)
    {
        switch (count)
        {
            case ConfigCount.CompleteFightNumber:
                return ref _save_data._complete_fight_number;
            case ConfigCount.FindBossNumber:
                return ref _save_data._find_Boss_number;
            case ConfigCount.GuideIndex:
                return ref _save_data._guide_index;
            case ConfigCount.InheritEqNumber:
                return ref _save_data._inherit_eq_number;
            case ConfigCount.MakeEqNumber:
                return ref _save_data._make_eq_number;
            case ConfigCount.NormalHunting:
                return ref _save_data._normal_hunting;
            case ConfigCount.NoviceFightCompleteNumber:
                return ref _save_data._novice_fight_complete_number;
            case ConfigCount.OpenCardPool1001:
                return ref _save_data._open_card_pool_1001;
            case ConfigCount.OpenCardPool1002:
                return ref _save_data._open_card_pool_1002;
            case ConfigCount.OpenCardPool1003:
                return ref _save_data._open_card_pool_1003;
            case ConfigCount.StartFightNumber:
                return ref _save_data._start_fight_number;
            // Nothing here keeps this at the highest value seen: SetCount with 3 after a stored 7
            // leaves 3, so any comparison belongs with the caller.
            case ConfigCount.SuccessiveFailuresMaxNumber:
                return ref _save_data._successive_failures_Max_number;
            case ConfigCount.SuperHunting:
                return ref _save_data._super_hunting;
            case ConfigCount.UnlockMapNumber:
                return ref _save_data._unlock_map_number;
            case ConfigCount.UpEqNumber:
                return ref _save_data._up_eq_number;
            default:
                // Thrown before the caller's increment or store runs, so a bad number changes and
                // saves nothing.
                throw new ArgumentOutOfRangeException(nameof(count), count, null);
        }
    }
}
