namespace Mistharbor.Game;

// The daily rollover and the record of play time. Days are those of the trusted clock.
public sealed partial class PlayerConfig
{
    const float DayCheckPeriod = 5;
    const float PlayTimeEventPeriod = 60;

    /// <summary>A new day began, or the first one was noted, during this run.</summary>
    public bool _is_update_day;
    public bool _is_init_end;
    public float GameTime;

    float _update_time = DayCheckPeriod;
    float OneMinit = PlayTimeEventPeriod;

    static DateTime TrustedNow => WebTime.Now;

    /// <summary>The start-up's day check and daily summary; it runs once every manager exists.</summary>
    public void InitDataByDay()
    {
        IsLoadByDay();
        if (_save_data._is_novice_player)
            SDKManager.LogNoviceEvent("start_up", (++_save_data._novice_start_up_number).ToString());
        _save_data._novice_start_up_number_day++;
        SaveData();
        ReportStart();
        _is_init_end = true;
    }

    /// <summary>The time left until the next day. When that has come, the daily resets run first.</summary>
    public TimeSpan GetSurplusTime()
    {
        if (SavedDate.Parse(_save_data.LoginDay) is not { } day || TrustedNow.Date > day.Date)
        {
            IsLoadByDay();
            CurrencyDataManager._instance.UpdateByDay();
            MapDataManager._instance.UpdateDataByDay();
            day = TrustedNow;
        }
        return day.Date.AddDays(1) - TrustedNow;
    }

    protected override void OnUpdate()
    {
        if (_is_init_end)
            TickDayCheck();
        if (OneMinit <= 0)
        {
            SDKManager.LogBrenLowEvent(SDKEVENT.act_gametime);
            OneMinit = PlayTimeEventPeriod;
        }
        OneMinit -= Time.RealDelta;
    }

    void TickDayCheck()
    {
        GameTime += Time.Delta;
        _update_time -= Time.Delta;
        if (_update_time > 0)
            return;
        _update_time = DayCheckPeriod;
        GetSurplusTime();
        RecordPlayTime();
    }

    void IsLoadByDay()
    {
        var now = TrustedNow;
        if (SavedDate.Parse(_save_data.LoginDay) is not { } lastDay)
        {
            _save_data.LoginDay = SavedDate.ToText(now.Date);
            _is_update_day = true;
            return;
        }
        if (now.Date > lastDay.Date)
            BeginDay(now.Date);
        if (SavedDate.Parse(_save_data._init_game_time) is { } firstStart && now > firstStart.AddDays(1))
            _save_data._is_novice_player = false;
    }

    void BeginDay(DateTime today)
    {
        _is_update_day = true;
        _save_data.PlayerDayFightTime = 0;
        _save_data.LoginDayNumber++;
        _save_data.LoginDay = SavedDate.ToText(today);
        _save_data._novice_start_up_number_day = 0;
        _save_data.AFEventLogin = true;
        SaveData();
        ReportNewDay();
        NoticeDataManager._instance.DayReresh();
    }
}
