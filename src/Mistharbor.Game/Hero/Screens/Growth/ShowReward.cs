namespace Mistharbor.Game;

/// <summary>One account level in the growth list: its free reward and up to two VIP rewards, and the level bar.</summary>
public sealed class ShowReward : LoopScrollUnitBase
{
    public const int FirstListedLevel = 2;
    public const int LastLevel = 200;
    const float DoneAlpha = 0.2f;

    public required Label levelText;
    public required Picture rewardBg;
    public required UiGroup rewardGroup;
    public required Sprite rewardBgGree;
    public required Sprite rewardYellow;
    public required List<LevelReward> levelRewardList;
    public required Picture progress;
    public required Picture nullprogress_bg;
    public required Node fill_progress;
    public required Node fill_yellowpro;

    /// <summary>A small padlock by the level while the account has not reached it; the row keeps its colours.</summary>
    public Node? lockMark;

    /// <summary>Marks the row of the account's own level, which the list opens beside, so that the levels in view read as the player's place in the list.</summary>
    public Node? currentMark;
    public int dex;

    public override void SetData(int index)
    {
        dex = index;
        var level = index + FirstListedLevel;
        var shown = level <= LastLevel && ReadUserData._instance.UserDataList.ContainsKey(level);
        Node.SetActive(shown);
        if (!shown)
            return;
        var account = UserDataManager._instance;
        var row = ReadUserData._instance.UserDataList[level];
        Fill(levelRewardList, row);
        var allClaimed = account.IsAllReceived(level);
        // Only a row with nothing left to take is dimmed: one still ahead is as bright as the next, under a padlock.
        FadeBackground(rewardBg, allClaimed ? DoneAlpha : 1);
        lockMark?.SetActive(account.Level < level);
        currentMark?.SetActive(account.Level == level);
        levelText.Text = "LV" + row.Level;
        progress.Fill = nullprogress_bg.Fill =
            account.Level + 1 < row.Level ? 0
            : account.Level + 1 == row.Level ? (row.Exp > 0 ? Math.Min(1, (float)account.Exp / row.Exp) : 0)
            : 1;
        var last = level == LastLevel;
        fill_progress.SetActive(last);
        fill_yellowpro.SetActive(last && account.Level == LastLevel);
        rewardBg.Sprite =
            row._reward_list is [var first, ..] && LevelReward.IsBuilding(first._reward_type)
                ? rewardYellow
                : rewardBgGree;
    }

    public override void SetData() => SetData(dex);

    /// <summary>
    /// A row done or still out of reach dims its card rather than fading it, so that its level and rewards stay as
    /// readable on it as those of the row that can be claimed, with the scenery kept out from behind them.
    /// </summary>
    public static void FadeBackground(Picture background, float alpha) =>
        background.Color = alpha < 1 ? Dimmed : Color.White;

    static readonly Color Dimmed = new(0.8f, 0.78f, 0.76f);

    /// <summary>The three slots of a level: the free reward, and each VIP reward that exists.</summary>
    public static void Fill(List<LevelReward> slots, UserStruct row)
    {
        slots[0]
            .SetData(row.Level, UserDataManager.FreeRewards, row._reward_list is [var free, ..] ? free : null, null);
        slots[0].Node.SetActive(true);
        UserVIPReward?[] vips = [row._vip_reward_1, row._vip_reward_2];
        foreach (var (i, vip) in vips.Index())
        {
            var slot = slots[i + 1];
            var exists = vip is { _reward_type: not 0 };
            slot.Node.SetActive(exists);
            if (exists)
                slot.SetData(row.Level, i + 1, null, vip);
        }
    }
}
