namespace Mistharbor.Game;

/// <summary>The notice of what a version brings, with a gift of diamonds once per version.</summary>
public sealed class NoticeDataManager : DataManagerBase<NoticeDataManager, NoticeDataSave>
{
    /// <summary>Whether the notice's reward has been claimed.</summary>
    public bool IsRewardClaimed => _save_data.isReciveReward;

    public NoticeDataManager()
    {
        SetJsonName("NoticeDataManager.json");
        Init();
    }

    static bool VersionHasNotice => ReadNoticeData._instance.NoticeStructDic.ContainsKey(Device.AppVersion);

    /// <summary>Makes the notice due again after an update.</summary>
    public void Init()
    {
        if (_save_data.localVersion == Device.AppVersion || !VersionHasNotice)
            return;
        _save_data.isReciveReward = false;
        _save_data.ReciveVersion = _save_data.reciveTime = "";
        _save_data.showDay = true;
        _save_data.localVersion = Device.AppVersion;
    }

    /// <summary>Whether the notice is due: unclaimed, not hidden for the day, and the tutorial is far enough on.</summary>
    public bool isShowNotice() =>
        CanClaim() && _save_data.showDay && PlayerConfig._instance.GuideStep.GetValueOrDefault("Guide_Jump_Flag") > 0;

    /// <summary>Grants this version's diamonds, once.</summary>
    public void GetReward()
    {
        if (!CanClaim())
            return;
        _save_data.isReciveReward = true;
        _save_data.ReciveVersion = Device.AppVersion;
        _save_data.reciveTime = WebTime.NowTime;
        var diamonds = ReadNoticeData._instance.NoticeStructDic[Device.AppVersion].Diamond;
        CurrencyDataManager._instance.AddDiamond(diamonds, true, AddDimondType.None);
        SaveData();
    }

    /// <summary>Hides the notice for the day.</summary>
    public void ChangeShowDay()
    {
        _save_data.showDay = false;
        _save_data.showDayTime = WebTime.NowTime;
        SaveData();
    }

    /// <summary>On a new day, lets a notice that has been hidden for 24 hours show again.</summary>
    public void DayReresh()
    {
        if (!string.IsNullOrEmpty(_save_data.showDayTime) && WebTime.Since(_save_data.showDayTime).TotalDays >= 1)
            _save_data.showDay = true;
    }

    public bool CanClaim() =>
        VersionHasNotice && !_save_data.isReciveReward && _save_data.ReciveVersion != Device.AppVersion;
}
