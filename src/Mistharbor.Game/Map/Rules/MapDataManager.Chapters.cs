namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    const int ChapterRowBase = 1000;

    static readonly RewardSource ChapterRewards = new(AddEquipWay.章节奖励, AddDimondType.章节奖励)
    {
        Gold = new FlowLabel("章节奖励", "章节达到进度，领取章节的进度奖励"),
    };

    public void OpenChapter(int chapter)
    {
        var record = ChapterRecord(chapter);
        if (record._is_open)
            return;
        record._is_open = true;
        if (chapter > 1)
        {
            PlayerConfig._instance.SetChapterRedPointDic(new(true, chapter));
            OpenChapterScreen();
        }
        SaveData();
    }

    /// <summary>A chapter's record, with its tile counts brought up to date.</summary>
    public MapChapterData GetMapChapterData(int chapter)
    {
        UpdateMapChaterPro(chapter);
        return _chapter_list[chapter];
    }

    /// <summary>Counts a chapter's tiles again; the first reward within reach opens the chapter screen.</summary>
    public void UpdateMapChaterPro(int chapter)
    {
        var record = ChapterRecord(chapter);
        record._max_unlock_number = TilesOf(chapter).Count();
        record._new_unlock_number = TilesOf(chapter).Count(tile => tile.IsExplored());
        var percent = record._new_unlock_number * 100 / Math.Max(1, record._max_unlock_number);
        _save_data._open_chapter_system |= record._all_reward_list.Keys.Any(threshold => threshold <= percent);
    }

    public void OpenChapterBoss(int chapter)
    {
        if (!_chapter_list.TryGetValue(chapter, out var record))
            return;
        record._is_open_boss = true;
        SaveData();
    }

    /// <summary>Pays a chapter's progress reward, once. The caller checks that the threshold is reached.</summary>
    public void ReceiveMapChapter(int chapter, int threshold)
    {
        if (
            !_chapter_list.TryGetValue(chapter, out var record) || record._all_receive_list.GetValueOrDefault(threshold)
        )
            return;
        _save_data._map_chapter_receive.GetOrAdd(chapter).Add(threshold);
        record._all_receive_list[threshold] = true;
        GrantProgressRewards(record._all_reward_list[threshold], ChapterRewards);
        SaveData();
    }

    /// <summary>The highest open chapter.</summary>
    public int GetUnlockNewChapter() =>
        _chapter_list.Where(entry => entry.Value._is_open).Select(entry => entry.Key).DefaultIfEmpty().Max();

    MapChapterData ChapterRecord(int chapter)
    {
        if (_chapter_list.TryGetValue(chapter, out var known))
            return known;
        var rewards = ReadMapChapterData._instance.GetDataByID(ChapterRowBase + chapter)._pro_reward_list;
        var claimed = _save_data._map_chapter_receive.GetValueOrDefault(chapter, []);
        return _chapter_list[chapter] = new MapChapterData
        {
            _chapter_ID = chapter,
            _all_reward_list = new(rewards),
            _all_receive_list = rewards.Keys.ToDictionary(threshold => threshold, claimed.Contains),
        };
    }

    /// <summary>
    /// Opens the chapter screen for a player who has come far enough. Its announcement and lesson still come once, at
    /// the next chance, to a player who has not had them: they are marked as given only by the lesson itself.
    /// </summary>
    void OpenChapterScreen()
    {
        _save_data._open_chapter_system = true;
        _save_data._show_chapter_system |= GuideControlor.IsFinishChapter();
    }
}
