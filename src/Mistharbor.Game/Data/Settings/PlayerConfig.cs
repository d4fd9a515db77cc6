namespace Mistharbor.Game;

/// <summary>The player's settings and the whole game's progress flags.</summary>
public sealed partial class PlayerConfig : SavedManager<PlayerConfig, ConfigSave>
{
    const string NoStartTime = "1";
    static readonly int[] ReportedStageCounts = [1, 3, 5, 7, 10, 15, 20, 30, 50];

    bool isLoaded;

    /// <summary>Sends a milestone to the operations-data service and to the analytics services.</summary>
    public static void TrackEventBoth(string eventStr)
    {
        Vyr.TalvaneTracker.PostEvent(eventStr);
        Vyr.EventTracker.TrackEvent(eventStr);
    }

    /// <summary>Sends the milestone "CRITICAL_POSITION_" + number.</summary>
    public static void TrackMilestone(int number) => TrackEventBoth($"CRITICAL_POSITION_{number}");

    /// <summary>Sets a once-only marker of the record and saves; answers whether this was the first time.</summary>
    bool MarkOnce(ref bool marker)
    {
        if (marker)
            return false;
        marker = true;
        SaveData();
        return true;
    }

    public void InitConfig()
    {
        _save_data = new();
        LoadData();
        InitDisplay();
        Singleton<SoundManager>.Current?.ApplySettings();
        if (!MarkOnce(ref _save_data._is_first_play_game))
            return;
        TrackMilestone(0);
        ReportCreation();
    }

    public override void LoadData()
    {
        var replacesLostFile = WriteReadDJsonData.EverExisted(FileName);
        base.LoadData();
        isLoaded = true;
        if (IsFresh && replacesLostFile)
            _save_data.MarkUpgradesDone();
        if (IsFresh)
            InitData();
        else if (_save_data._init_game_time == NoStartTime)
            _save_data._is_novice_player = false;
    }

    /// <summary>Until the file has been read the record holds only defaults, which must not replace it.</summary>
    public override void SaveData()
    {
        if (isLoaded)
            base.SaveData();
    }

    public void InitData()
    {
        _save_data.LoginDay = SavedDate.ToText(TrustedNow.Date);
        _save_data._init_game_time = SavedDate.ToText(TrustedNow);
        _save_data.talentUnlockAnimDic = new() { ["Talent1"] = false, ["Talent2"] = false };
        SaveData();
    }

    /// <summary>Records the first win on a tile.</summary>
    public void UpDatePassLevel(int mapId)
    {
        var passed = _save_data.PassLevel;
        if (passed.Contains(mapId))
            return;
        passed.Add(mapId);
        SaveData();
        if (ReportedStageCounts.Contains(passed.Count))
            SDKManager.LogEvent(Enum.Parse<SDKEVENT>($"Through_Stage_{passed.Count}"));
    }

    public void AddChangeGuideSetp(string key, int value)
    {
        _save_data.GuidSetp[key] = value;
        SaveData();
    }

    public bool GetInforMationUnLock(int type) => _save_data.InforMationUnLock.GetValueOrDefault(type);

    public void SetInforMationUnLock(int type, bool isUnLock)
    {
        _save_data.InforMationUnLock[type] = isUnLock;
        SaveData();
    }

    /// <summary>Marks a known talent tree's unlock animation as played.</summary>
    public void SetTalentUnlockAnim(string key)
    {
        if (!_save_data.talentUnlockAnimDic.ContainsKey(key))
            return;
        _save_data.talentUnlockAnimDic[key] = true;
        SaveData();
    }

    /// <summary>Whether the unlock animation was played; an unknown tree becomes known.</summary>
    public bool GetSetTalentUnlockAnim(string key) =>
        !_save_data.talentUnlockAnimDic.TryAdd(key, false) && _save_data.talentUnlockAnimDic[key];

    public KeyValuePair<bool, int> ChapterRedPointDic() => _save_data.ChapterRedPointDic;

    public void SetChapterRedPointDic(KeyValuePair<bool, int> pair) => Store(ref _save_data.ChapterRedPointDic, pair);

    /// <summary>The file is read by <see cref="InitConfig"/>, after login may have replaced it with the cloud save.</summary>
    protected override void OnCreate() { }
}
