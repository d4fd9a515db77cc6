namespace Mistharbor.Game;

/// <summary>The exploration map: its tiles and chapters, what exploring yields, and the way into every fight.</summary>
public sealed partial class MapDataManager : SavedManager<MapDataManager, MapManagerSaveData>
{
    /// <summary>The chapter whose board shows.</summary>
    public int SelectedChapter => _save_data._select_chapter;

    /// <summary>Whether the chapters' page has opened.</summary>
    public bool IsChapterSystemOpen => _save_data._open_chapter_system;

    /// <summary>Whether the chapters' page has been shown once it opened.</summary>
    public bool WasChapterSystemShown => _save_data._show_chapter_system;

    /// <summary>The tile that unlocked last, which the board marks.</summary>
    public int NewlyUnlockedTile => _save_data._new_unlock_map_id;

    /// <summary>The standing buffs that the board gave, by attribute.</summary>
    public IReadOnlyDictionary<int, float> MapBuffs => _save_data._map_buff_list;

    /// <summary>The buffs of the fights on the board, by attribute.</summary>
    public IReadOnlyDictionary<EqAttribute, float> MapFightBuffs => _save_data._map_fight_buff_list;

    /// <summary>Records that the chapters' page has been shown, and saves.</summary>
    public void MarkChapterSystemShown()
    {
        _save_data._show_chapter_system = true;
        SaveData();
    }

    /// <summary>Takes the boss that the fight shows, whose losses in a row are counted.</summary>
    public void SetFightBoss(int id) => _save_data._fight_boss_id = id;

    /// <summary>Counts a lost boss fight, and answers whether the boss differs from the last one lost to and the losses in a row.</summary>
    public (bool IsNewBoss, int Streak) CountBossDefeat()
    {
        var saved = _save_data;
        var isNew = saved._fight_boss_id != saved._fight_last_boss_id;
        if (isNew)
            (saved._fight_last_boss_id, saved._fight_boss_fail) = (saved._fight_boss_id, 1);
        else
            saved._fight_boss_fail++;
        SaveData();
        return (isNew, saved._fight_boss_fail);
    }

    public const int FirstTile = 1001;

    const string ChapterFile = "MapChapterDataManager.json";
    const int LastChapter = 3;
    const int FirstChapterGate = 10095;
    const int SecondChapterGate = 20129;
    const int TilesThatAnnounceChapters = 30;

    /// <summary>The chapter records, by chapter number: the manager's second saved file.</summary>
    Dictionary<int, MapChapterData> _chapter_list = [];

    /// <summary>How many levels of all chapters have been passed, for the logout report.</summary>
    public int PassedLevelCount => _chapter_list.Values.Sum(chapter => chapter._new_unlock_number);

    /// <summary>The rows of the selected chapter's board, lowest first.</summary>
    public Dictionary<int, List<UIMapSave>> _data_list = [];

    /// <summary>The slots of the selected chapter's board, by tile id.</summary>
    public readonly Dictionary<int, UIMapSave> _now_chapter_data_list = [];

    /// <summary>How many material bonuses for watching an ad a day brings.</summary>
    public int _map_ad_reward_number_max = 8;

    /// <summary>How many writes are still owed.</summary>
    int _save_data_state;
    float _save_data_cd_time = 2;
    readonly float _save_data_cd_max_time = 2;

    protected override void OnStart()
    {
        UpdateMapData();
        for (var chapter = 1; chapter <= (SDKManager.IsAdVersion() ? LastChapter : 1); chapter++)
            OpenChapter(chapter);
        UpdateChapterData(_save_data._select_chapter);
        OpenChaptersBehindPassedGates();
        _fight_map_id = _save_data._new_unlock_map_id;
        if (PlayerConfig._instance._is_update_day)
            UpdateDataByDay();
        if (HasEarnedChapterScreen())
            OpenChapterScreen();
        // A restart during the lesson's last speech must not bring the announcement back.
        _save_data._show_chapter_system |= GuideControlor.IsFinishChapter();
        SaveData();
    }

    protected override void OnUpdate()
    {
        _save_data_cd_time -= Time.Delta;
        if (_save_data_cd_time > 0 || _save_data_state < 1)
            return;
        _save_data_cd_time = _save_data_cd_max_time;
        SaveMapData();
    }

    protected override void OnExit()
    {
        if (_save_data_state > 0)
            SaveMapData();
    }

    /// <summary>Whether writes that were asked for are still to come.</summary>
    public bool IsSavePending => _save_data_state > 0;

    /// <summary>Asks for a write. The files are large, so writes are spaced out.</summary>
    public override void SaveData() => _save_data_state++;

    /// <summary>Writes both map files now.</summary>
    public void SaveMapData()
    {
        _save_data_state = Math.Max(0, _save_data_state - 1);
        base.SaveData();
        WriteReadDJsonData.ForceSaveObject(_chapter_list, ChapterFile);
    }

    public override void LoadData()
    {
        base.LoadData();
        _chapter_list = WriteReadDJsonData.Load<Dictionary<int, MapChapterData>>(ChapterFile) ?? _chapter_list;
    }

    /// <summary>Starts the board over, with only the first tiles unlocked.</summary>
    public void InitData()
    {
        _save_data._map_list.Clear();
        UpdateMapData();
        OpenChapter(1);
    }

    public void UpdateDataByDay()
    {
        _save_data._ad_reward_number = _map_ad_reward_number_max;
        SaveData();
    }

    /// <summary>Selects a chapter and reads its board.</summary>
    public void UpdateChapterData(int chapter)
    {
        _data_list = UIMapSaveData.ReadRows(chapter);
        _save_data._select_chapter = chapter;
        _now_chapter_data_list.Clear();
        foreach (var slot in _data_list.Values.SelectMany(row => row).Where(slot => slot._ui_map_id > 0))
            _now_chapter_data_list.Add(slot._ui_map_id, slot);
        // Tiles that start unlocked count towards the explored rows too.
        foreach (var tile in TilesOf(chapter).Where(tile => tile._is_unlock))
            ExtendExploredRegion(tile);
        SaveData();
    }

    /// <summary>Adds a blessing's bonus to the hero for good.</summary>
    public void ChangeMapBuff(int key, float amount)
    {
        _save_data._map_buff_list.Increase(key, amount);
        SaveData();
    }

    /// <summary>Adds a bonus earned by a kill to the hero for good.</summary>
    public void AddFightBuff(EqAttribute attribute, float amount)
    {
        _save_data._map_fight_buff_list.Increase(attribute, amount);
        SaveData();
    }

    void OpenChaptersBehindPassedGates()
    {
        var settings = PlayerConfig._instance;
        // Old saves could have this tile explored before it became the gate of the third chapter.
        if (settings.MarkOnce(ConfigFlag.IsOldUser016Two))
            GetDataByID(SecondChapterGate)._is_first_Explore = false;
        if (GetDataByID(FirstChapterGate)._is_first_Explore)
            OpenChapter(2);
        if (GetDataByID(SecondChapterGate)._is_first_Explore)
            OpenChapter(3);
    }

    bool HasEarnedChapterScreen()
    {
        var (first, second) = (GetMapChapterData(1), GetMapChapterData(2));
        return _save_data._show_chapter_system
            || first._new_unlock_number >= TilesThatAnnounceChapters
            || second._is_open;
    }
}
