/*
 * Draws one chapter from its MapChapterData and passes the chest data on to its ChapterReward
 * cells. SetData stores the record and chooses the look: NoData for null, otherwise HaveData,
 * which goes on to UnLock or LockData. The stored chapterData outlives a change of look, and both
 * the delayed unlock effect and the button read it later. ChapterLayer also calls LockData and
 * NoData directly to cover what SetData drew.
 */
namespace Mistharbor.Game;

/// <summary>One chapter on the chapter screen: not designed yet, locked, open with its progress, or completed.</summary>
public sealed class ChapterUnit : Component
{
    const float UnlockRevealSeconds = 1;
    const float UnlockEffectSeconds = 2;
    const float BarWidth = 588;
    const float BarStart = -310;
    const float CellHeight = 10;

    /// <summary>Each chapter's hue, dark enough that the white count reads against it at 4.5 : 1.</summary>
    static readonly string[] ProgressOutlines = ["146B4B", "245A80", "9A3328"];

    public required Button MoveObjButton;
    public required Picture bgImage;
    public required Label mapName;
    public required Node selectImage;
    public required Node finishObj;
    public required Node lockObj;
    public required Label lockText;
    public required Node lockImage;
    public required Node unlockObj;
    public required Label unlockProText;
    public required Picture unlockProImage;
    public required List<ChapterReward> chapterRewardList;
    public List<Sprite> chapterImageList = [];
    public Sprite? LookFor;
    public ParticleEmitter? unlockOne;
    public ParticleEmitter? unlockTwo;
    public MapChapterData? chapterData;

    static MapDataManager Map => MapDataManager._instance;

    protected override void OnCreate() => MoveObjButton.Wire(ChangeCharactor);

    /// <summary>
    /// Null means that there is no such chapter; it also clears the stored record, so the button
    /// then does nothing.
    /// </summary>
    public void SetData(MapChapterData? record)
    {
        chapterData = record;
        if (record is null)
            NoData();
        else
            HaveData(record);
    }

    public void HaveData(MapChapterData record)
    {
        chapterData = record;
        // Chapter 1 takes picture 0. A chapter without a picture falls back to LookFor.
        bgImage.Sprite = chapterImageList.ElementAtOrDefault(record._chapter_ID - 1) ?? LookFor;
        // Set before the lock check, since LockData switches the selection mark off again.
        selectImage.SetActive(Map.SelectedChapter == record._chapter_ID);
        if (record._is_open)
            UnLock();
        else
            LockData();
        mapName.Text = $"章节{record._chapter_ID}".GetText("章节描述");
    }

    /// <summary>
    /// Leaves the name, picture and chapterData alone, so it can be laid over an entry that is
    /// already drawn.
    /// </summary>
    public void LockData()
    {
        MoveObjButton.Interactable = false;
        lockObj.SetActive(true);
        lockImage.SetActive(true);
        unlockObj.SetActive(false);
        selectImage.SetActive(false);
        finishObj.SetActive(false);
        // A locked chapter keeps its own colours, snow or sand: a small padlock in its corner and the strip at its
        // foot, which says what opens it, mark it as locked.
        bgImage.SetGrey(false);
        lockText.Text = "PassLastChapterBoss".GetText();
    }

    /// <summary>
    /// Does not clear chapterData: UnlockParticPlay needs the record to draw the chapter after this
    /// blank look.
    /// </summary>
    public void NoData()
    {
        MoveObjButton.Interactable = false;
        lockObj.SetActive(false);
        unlockObj.SetActive(false);
        selectImage.SetActive(false);
        finishObj.SetActive(false);
        lockImage.SetActive(false);
        bgImage.Sprite = LookFor;
        bgImage.SetGrey(false);
        mapName.Text = "ChapterLockTip".GetText();
    }

    public void UnLock()
    {
        // The record must be stored before this call, as HaveData does; without one the look stays
        // unchanged.
        if (chapterData is not { } record)
            return;
        MoveObjButton.Interactable = true;
        lockImage.SetActive(false);
        lockObj.SetActive(false);
        bgImage.SetGrey(false);
        // Completed means that every chest is claimed, not that the bar is full. All also holds
        // for an empty list, so a chapter with no chests gets this look.
        if (record._all_receive_list.Values.All(claimed => claimed))
        {
            unlockObj.SetActive(false);
            finishObj.SetActive(true);
            return;
        }
        unlockObj.SetActive(true);
        finishObj.SetActive(false);
        // A fraction for the bar and the chests: 3 of 12 gives 0.25. A maximum of zero gives 0
        // instead of a division by zero.
        var progress = record._max_unlock_number > 0 ? (float)record._new_unlock_number / record._max_unlock_number : 0;
        var outline = ProgressOutlines.ElementAtOrDefault(record._chapter_ID - 1);
        unlockProText.Text = $"{record._new_unlock_number}/{record._max_unlock_number}";
        // A chapter beyond the listed hues keeps the outline it has.
        if (outline is not null)
            unlockProText.OutlineColor = Color.Hex(outline);
        unlockProImage.Fill = progress;

        // Zip stops at the shorter list, so cells without a reward have to be hidden beforehand or
        // they would keep an earlier binding.
        chapterRewardList.ForEach(cell => cell.Node.SetActive(false));
        foreach (var ((threshold, rewards), cell) in record._all_reward_list.Zip(chapterRewardList))
        {
            cell.Node.SetActive(true);
            // A threshold missing from the receive list counts as unclaimed.
            cell.SetData(
                threshold,
                rewards,
                record._all_receive_list.GetValueOrDefault(threshold),
                progress,
                record._chapter_ID
            );
            // Places the chest along the bar by its percentage: 0 gives x -310, 50 gives -16 and
            // 100 gives 278.
            cell.Node.LocalPosition = new(threshold / 100f * BarWidth + BarStart, CellHeight, 0);
        }
    }

    /// <summary>Plays the unlock effect, and shows the open look when it has burst.</summary>
    public void UnlockParticPlay()
    {
        SoundManager.Instance.Play("tianfuposui");
        Play(unlockOne);
        // Both timers start now: the chapter is revealed after one second, and the effects are
        // hidden after two, counted from the same moment.
        Timer.Instance.AddEndCallback(
            () =>
            {
                // The entry may be destroyed during the wait, and its nodes must not be touched
                // then.
                if (!this.Exists())
                    return;
                Play(unlockTwo);
                if (chapterData is { } record)
                    HaveData(record);
            },
            UnlockRevealSeconds
        );
        Timer.Instance.AddEndCallback(
            () =>
            {
                unlockOne.OrNull()?.Node.SetActive(false);
                unlockTwo.OrNull()?.Node.SetActive(false);
            },
            UnlockEffectSeconds
        );
    }

    /// <summary>
    /// Moves the button's node, not the entry's own; PlayerOpenAnim then slides that same node back
    /// to x 0.
    /// </summary>
    public void AnimInit(Vector3 start) => MoveObjButton.Node.LocalPosition = start;

    public void PlayerOpenAnim(float seconds) => MoveObjButton.Node.TweenLocalX(0, seconds).For(this);

    /// <summary>Switches the board to this chapter; the board closes the screen itself.</summary>
    public void ChangeCharactor()
    {
        // Pressing the chapter already selected does nothing.
        if (chapterData is { } record && Map.SelectedChapter != record._chapter_ID)
            MapControlor._instence?.ChangeMapChapter(record._chapter_ID);
    }

    static void Play(ParticleEmitter? effect)
    {
        if (effect is null)
            return;
        // The node has to be switched on again, because the end of an earlier unlock effect
        // switched it off.
        effect.Node.SetActive(true);
        effect.Play();
    }
}
