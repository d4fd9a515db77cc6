/*
 * Sends analytics the events for a new user, a new login day and a start, and keeps the last run's
 * times in a saved dictionary apart from the settings record. ReportNewDay and ReportStart share
 * the text from PlayerLine. RecordPlayTime overwrites the single entry that LastSession reads, so
 * the previous run must be read before the first write of this one.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The last run that was recorded: when it was last seen running, and for how many seconds.</summary>
public sealed class LoginSaveByPelmora
{
    public string beginTime = "";
    public string stillTime = "";
}

// What analytics is told about the player's days and runs.
public sealed partial class PlayerConfig
{
    const string SessionKey = "logout";

    static readonly int[] ReportedRanks = [2, 3, 4, 5];

    static readonly Dictionary<int, SDKEVENT> LoginDayEvents = new()
    {
        [2] = SDKEVENT.Login_Next_Day,
        [3] = SDKEVENT.Login_Three_Day,
        [7] = SDKEVENT.Login_Seven_Day,
    };

    readonly AutoSaveDict<string, LoginSaveByPelmora> saveDic = new("PelmraPoint-LoginOut");

    public LoginSaveByPelmora? LastSession => saveDic.Value.GetValueOrDefault(SessionKey);

    static string UserId => VyrUserInfo.UserID;

    /// <summary>
    /// Positions are fixed: without a UserDataManager its level becomes an empty piece between two
    /// bars, so the later values do not shift.
    /// </summary>
    static string PlayerLine =>
        string.Join(
            '|',
            VyrUserInfo.TotalInstallDays,
            BuryingPoint.LoginDay,
            BuryingPoint.PlayerLevel,
            Singleton<UserDataManager>.Current?.Level,
            StatisticsConfiger.GetUnLockMapNumber,
            BuryingPoint.VersionNumber,
            BuryingPoint.PlayerPayMoney,
            BuryingPoint.PlayerPayNumber,
            $" {Vyr.SDKManager.countryShortName}"
        );

    static void ReportCreation() =>
        SDKManager.LogEvent(SDKEVENT.UserCreation, nameof(SDKEVENT.UserCreation), $"{UserId}-{WebTime.NowTime}");

    void RecordPlayTime()
    {
        saveDic.Value[SessionKey] = new() { beginTime = WebTime.NowTime, stillTime = $"{GameTime:G7}" };
        saveDic.Save();
    }

    void ReportNewDay()
    {
        // Days 2, 3 and 7 send their own event before actplayer; other days send actplayer alone.
        if (LoginDayEvents.TryGetValue(_save_data.LoginDayNumber, out var dayEvent))
            SDKManager.LogEvent(dayEvent);
        SDKManager.LogEvent(SDKEVENT.actplayer, nameof(SDKEVENT.actplayer), PlayerLine);
    }

    void ReportStart()
    {
        var items = Singleton<RoleEqDataManager>.Current?.Owned.Values.ToList() ?? [];
        // Gives one digit for each rank in the order of ReportedRanks: owning ranks 2 and 5 gives
        // "1|0|0|1", owning nothing gives "0|0|0|0".
        var ownedRanks = string.Join(
            '|',
            ReportedRanks.Select(rank => items.Exists(item => item.eq_rank == rank) ? 1 : 0)
        );
        SDKManager.LogEvent(
            SDKEVENT.actplayerall,
            $"{_save_data._novice_start_up_number_day}",
            $"{UserId}|{PlayerLine}|{ownedRanks}"
        );
    }
}
