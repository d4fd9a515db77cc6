/*
 * Keeps the energy balance in a clock, while the save record holds the maximum, the refills and
 * the unlimited period. The wallet's start creates the clock and then moves energy from the old
 * field into it; adding, spending and raising the maximum need that clock. Loading subtracts the
 * time away from an unlimited period and each update subtracts the frame time, both through the
 * same shortening step. Changes made by players' actions only ask for a write, which the wallet
 * batches.
 */
using Vyr;

namespace Mistharbor.Game;

// Energy ("vitality") lives in a clock that regenerates on the trusted time.
public partial class CurrencyDataManager
{
    const string ClockName = "VitalityClock";
    const double SecondsPerEnergy = 90;
    const double BrandSecondsPerEnergy = 180;

    /// <summary>The energy one daily refill gives.</summary>
    public const int VipRefillEnergy = 50;

    /// <summary>Absent until the wallet has started.</summary>
    public EnergyClock energyClock = null!;

    /// <summary>Clearing this makes the wallet set its clock up again at its next update.</summary>
    public bool _is_init_Vitality;

    readonly AutoSaveValue<bool> hasTransEnergySave = new("hasTransEnergySave", false);

    public void AddVitality(long count, bool pastMaximum)
    {
        // Tests the balance before the addition, so at exactly the maximum the call still reaches
        // the clock.
        if (!pastMaximum && _save_data.VitalityNew > _save_data.Max_Vitality)
            return;
        energyClock.AddEnergy((int)count, pastMaximum);
        Refresh();
        SaveData();
    }

    public bool ConsumeVitality(long count)
    {
        // An unlimited period answers before the balance, the milestones and the energy task are
        // touched.
        if (_save_data.Is_Super_Vitality)
            return true;
        if (count < 0 || _save_data.VitalityNew < count)
            return false;
        TrackEnergySpent(count);
        energyClock.CutEnergy((int)count);
        TaskDataManager._instance.CompleteTask(TaskType.ConsumeEnergy, count, true);
        Refresh();
        SaveData();
        return true;
    }

    public void AddMaxVitality(long count)
    {
        _save_data.Max_Vitality += count;
        // The clock has its own copy of the maximum, so both must change together.
        energyClock.ChangeSettings(energyClock.Settings.recoveryUnitSeconds, (int)_save_data.Max_Vitality, true);
        Refresh();
        SaveData();
    }

    /// <summary>Opens a period of unlimited energy, in place of any that is running.</summary>
    public void OpenSuperVitality(int minutes)
    {
        _save_data.Is_Super_Vitality = true;
        _save_data.End_Time_Number = minutes * 60;
        _save_data.End_Time_Str = WebTime.NowTime;
        Refresh();
        SaveData();
    }

    /// <summary>Uses one of today's free VIP energy refills.</summary>
    public void ConsumeDiamondFoodByVitality()
    {
        if (_save_data._diamond_food < 1)
            return;
        _save_data._diamond_food--;
        AddVitality(VipRefillEnergy, pastMaximum: true);
    }

    void SetUpEnergyClock()
    {
        var seconds = VersionManager.是否澜舟版 ? BrandSecondsPerEnergy : SecondsPerEnergy;
        var settings = new EnergyClockSettings(ClockName, (int)_save_data.Max_Vitality, seconds, true);
        energyClock = EnergyManager.AddClock(settings, true);
        _is_init_Vitality = true;
    }

    void MoveOldEnergyIntoClock()
    {
        if (hasTransEnergySave.Value)
            return;
        if (WebTime._is_web_time)
            _save_data.Add_Vitality_Time = WebTime.NowTime;
        // Without this flag, every start would replace the clock's energy with the old field's
        // amount.
        hasTransEnergySave.Value = true;
        energyClock.ClearEnergy();
        energyClock.AddEnergy((int)_save_data.Vitality, true);
    }

    void ResumeUnlimitedEnergy()
    {
        if (!_save_data.Is_Super_Vitality)
            return;
        // With no trusted time or no readable date, the whole remainder counts as time away and
        // the period ends. Otherwise 600 seconds left and 200 away leave 400.
        var secondsAway =
            WebTime._is_web_time && SavedDate.Parse(_save_data.End_Time_Str) is { } savedAt
                ? (float)Math.Abs((WebTime.Now - savedAt).TotalSeconds)
                : _save_data.End_Time_Number;
        ShortenUnlimitedEnergy(secondsAway);
    }

    void CountDownUnlimitedEnergy()
    {
        if (_is_init_end && _save_data.End_Time_Number > 0)
            ShortenUnlimitedEnergy(Time.Delta);
    }

    void ShortenUnlimitedEnergy(float seconds)
    {
        // Stopping at zero makes the exact comparison below dependable: 10 seconds left less 15
        // gives 0 and ends the period.
        _save_data.End_Time_Number = Math.Max(0, _save_data.End_Time_Number - seconds);
        if (_save_data.End_Time_Number == 0)
            _save_data.Is_Super_Vitality = false;
    }

    static void TrackEnergySpent(long count)
    {
        var spent = PlayerConfig._instance.AddEnergySpent(count);
        // The tests are separate, so a total that jumps to 310 reaches all three milestones.
        if (spent >= 100)
            Milestones.SendOnce(ConfigFlag.ConsumeSp100, 127);
        if (spent >= 200)
            Milestones.SendOnce(ConfigFlag.ConsumeSp200, 128);
        if (spent >= 300)
            Milestones.SendOnce(ConfigFlag.ConsumeSp300, 129);
    }
}
