namespace Mistharbor.Game;

public sealed class PlayerCofigAddSave
{
    /// <summary>The trusted Unix second at which the ad cool-down ends.</summary>
    public long adCoolingTime;
    public bool AprileDayRed = true;
    public bool AprileDayRewardClear;
}

/// <summary>Extra settings: the cool-down after a rewarded ad, and the seasonal event's flags.</summary>
public sealed class PlayerCofigAdd : DataManagerBase<PlayerCofigAdd, PlayerCofigAddSave>
{
    const string FileName = "PlayerCofigAdd.json";
    const int AdCoolDownSeconds = 60;

    public PlayerCofigAdd() => SetJsonName(FileName);

    /// <summary>The seconds of cool-down left. Setting any value starts a new cool-down.</summary>
    public long AdCoolingTime
    {
        get => _save_data.adCoolingTime - Vyr.WebTime.NowUnixSeconds;
        set => Store(ref _save_data.adCoolingTime, Vyr.WebTime.NowUnixSeconds + AdCoolDownSeconds);
    }

    /// <summary>The red point of the seasonal event's button.</summary>
    public bool AprileDayRed
    {
        get => _save_data.AprileDayRed;
        set => Store(ref _save_data.AprileDayRed, value);
    }

    /// <summary>The event shop's purchase counts have had their one-time clearing.</summary>
    public bool AprileDayRewardClear
    {
        get => _save_data.AprileDayRewardClear;
        set => Store(ref _save_data.AprileDayRewardClear, value);
    }

    public override void LoadData() =>
        _save_data =
            WriteReadDJsonData.Load<PlayerCofigAddSave>(jsonName)
            ?? new() { AprileDayRewardClear = WriteReadDJsonData.EverExisted(jsonName) };

    void Store<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        SaveData();
    }
}
