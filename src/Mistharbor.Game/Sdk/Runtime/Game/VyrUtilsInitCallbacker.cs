/*
 * Prepares the game for the SDK's start and then opens the player's progress to the SDK's
 * conditions. OnPreInit sets the edition flags and save rules, then carries old login days and
 * preferences over through OncePerSave, which remembers finished steps in DataCoder. OnPostInit
 * adds fields to purchase events, registers the condition variables and reports damaged stored
 * values. The variables hold no values: each is a callback that reads the managers when it is
 * asked.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;
using Vyr;

namespace Mistharbor.Game;

/// <summary>The game's hooks into the SDK's start-up: its edition, what older versions left, and its condition variables.</summary>
public sealed class VyrUtilsInitCallbacker : BaseVyrUtilsInitCallbacker
{
    static readonly string[] OldPreferences = ["Selected", "bought", "PlayerSet"];

    /// <summary>White, green, blue, purple and orange, as the variables name ranks 1 to 5.</summary>
    static readonly string[] RankColours = ["白", "绿", "蓝", "紫", "橙"];

    /// <summary>The records that the first start writes, so that every save played for a while holds them.</summary>
    static readonly string[] RecordFiles =
    [
        nameof(PlayerConfig) + VyrSave.SaveFileEnding,
        nameof(RoleDataManager) + VyrSave.SaveFileEnding,
        nameof(CurrencyDataManager) + VyrSave.SaveFileEnding,
        nameof(MapDataManager) + VyrSave.SaveFileEnding,
    ];

    static StatisticsConfiger Statistics => StatisticsConfiger._instance;

    public override void OnPreInit()
    {
        VersionManager.Init();
        VyrSave.OwnSaveFileRule = WriteReadDJsonData.IsSaveFileText;
        VyrSave.RecordFiles = RecordFiles;
        if (VersionManager.是否澜舟版)
            EventTracker.IsEventTrackerEnabled = false;
        EnableTalvaneThroughStageAndPlayerLevelAutoTrack = EnableTalvaneLoginEventAutoTrack = false;
        StaticText.ForceSetLanguage = true;
        if (VersionManager.是否无内购广告测试版)
            AdsManager.SetTempNoAdsAndNoVideo();
        OncePerSave("VUIC-HTS", CarryLoginDaysOver);
        // Copies the old integers into DataCoder, with 0 for a key that was absent. A second run
        // would write them over whatever has been stored there since.
        OncePerSave(
            "VUIC-HTPP",
            () => Array.ForEach(OldPreferences, key => DataCoder.SaveValue(key, Preferences.Get(key, 0)))
        );
    }

    public override void OnPostInit()
    {
        // A scene without purchase info adds no fields to the event.
        EventTracker.OnTrackPurchaseEvent += scene =>
            PurchaseManager.GetPurchaseInfo(scene) is { } info ? PurchaseFields(info.IsDynamicPack) : null;
        RegisterProgressVariables();
        RegisterPossessionVariables();
        TellDamagedValues();
    }

    /// <summary>Values of the store that a crash or a bad disk spoiled read as missing, and the player hears of it.</summary>
    static void TellDamagedValues()
    {
        var damaged = DataCoder.GetAllKeys().Where(DataCoder.IsValueDamaged).ToList();
        if (damaged.Count == 0)
            return;
        Log.Warning(
            $"The value store held {damaged.Count} damaged values, which read as missing: {string.Join(", ", damaged)}."
        );
        SaveNotices.Add(SaveNotices.MendedKey);
    }

    static void OncePerSave(string key, Action work)
    {
        if (DataCoder.LoadValue<bool>(key))
            return;
        work();
        // The marker is written only after the work returns, so work that throws or is cut short
        // runs again at the next start and must bear repeating.
        DataCoder.SaveValue(key, true);
    }

    /// <summary>Before the SDK counted the days played, the settings did.</summary>
    static void CarryLoginDaysOver()
    {
        // Needs a date and at least two days played. Otherwise there is nothing to carry over, and
        // OncePerSave still marks the step as done.
        if (ReadSettings() is not { LoginDay.Length: > 0, LoginDayNumber: > 1 } settings)
            return;
        var today = Vyr.WebTime.NowUnixLocalDays;
        var loginDay = (SavedDate.Parse(settings.LoginDay) - DateTime.UnixEpoch)?.Days;
        // A missing date (null <= today is false) or a future one is replaced by counting back
        // from today. With today 20000 and 5 days played, the first day is 20000 - 5 + 1 = 19996,
        // so 19996 to 20000 make five days.
        var firstDay = loginDay <= today ? loginDay.Value : today - settings.LoginDayNumber + 1;
        DayImpression.ResetDayImpression(
            DayImpression.startGameSaveKey,
            firstDay,
            settings.LoginDayNumber,
            includeToday: false
        );
    }

    /// <summary>A damaged file is left for the settings themselves to deal with.</summary>
    static ConfigSave? ReadSettings()
    {
        try
        {
            return WriteReadDJsonData.LoadJsonFromFileStatic("PlayerConfig.json") is { } json
                ? SaveJson.Read<ConfigSave>(json)
                : null;
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or JsonException || VyrUtils.IsFileError(error))
        {
            // An error outside the filter goes up through OncePerSave instead and leaves the step
            // unmarked.
            return null;
        }
    }

    static Dictionary<string, object> PurchaseFields(bool isDynamicPack) =>
        new() { ["cloud"] = isDynamicPack ? "1" : "0", ["block"] = StatisticsConfiger.GetUnLockMapNumber };

    static void RegisterProgressVariables()
    {
        Register("解锁的地图块数量", _ => StatisticsConfiger.GetUnLockMapNumber);
        Register("解锁章节数", _ => StatisticsConfiger.GetUnlockNewChapter);
        Register("熔炼装备次数", _ => Statistics.MultingNumber);
        Register("启程的助力抽取次数", _ => Statistics.DrawStartToHelp);
        Register("淬火的匠心抽取次数", _ => Statistics.DrawQuenching);
        Register("先祖的馈赠抽取次数", _ => Statistics.DrawGiftsFromAncestors);
        Register("钻石消耗数", _ => Statistics.ConsumeDimondsNumber);
        // Ranks start at 1 and the index at 0, so 白 reads rank 1 and 橙 rank 5. Each pass has its
        // own index, which its callback keeps.
        foreach (var (index, colour) in RankColours.Index())
            Register($"用户获得{colour}色武器数", _ => Statistics.WeapenNumber(index + 1));
    }

    static void RegisterPossessionVariables()
    {
        Register("当前龙鳞数", _ => StatisticsConfiger.GetSquamaNumber);
        Register("狩猎券数", _ => StatisticsConfiger.HuttingNumber);
        Register("用户当前钻石数", _ => StatisticsConfiger.DimondsNumber);
        Register("用户当前金币数", _ => StatisticsConfiger.GoldNumber);
        Register("材料道具", id => StatisticsConfiger.Owned(id));
        Register("所有品质材料任意数", rank => Statistics.GetMateRankMaxNumber(rank));
        // Answers 0 as well while the fashion manager does not exist, because null == true is
        // false.
        Register(
            "皮肤数量",
            id => Singleton<RoleFashionManager>.Current?.UnlockedFashions.Contains(id) == true ? 1 : 0
        );
    }

    /// <summary>
    /// The argument arrives as text and is parsed to an int on each read; variables that need none
    /// ignore it.
    /// </summary>
    static void Register(string name, Func<int, double> read) =>
        VyrCondition.AddConditionVariableTemplate(
            ConditionUnitVariable.Number(name, argument => read(argument.TryParseTo<int>()))
        );
}
