namespace Mistharbor.Game;

/// <summary>The level-1 row of the growth page, fixed above the list.</summary>
public sealed class Shoefisrt : Component
{
    const float DoneAlpha = 0.3f;

    public required List<LevelReward> levelRewardList;
    public required Picture progress;
    public required Picture nullprogress_bg;
    public required Picture rewardBg;
    public required UiGroup rewardGroup;

    /// <summary>Marks the row while the account is at level 1, as the list's rows mark the account's own level.</summary>
    public Node? currentMark;

    /// <summary>A small padlock by the level while the account has not reached level 1, as on the list's rows.</summary>
    public Node? lockMark;

    /// <summary>Fills the row; the index is not used.</summary>
    public void SetData(int index)
    {
        if (!ReadUserData._instance.UserDataList.TryGetValue(1, out var row))
            return;
        var account = UserDataManager._instance;
        ShowReward.Fill(levelRewardList, row);
        progress.Fill = nullprogress_bg.Fill =
            account.Level != 0 ? 1
            : row.Exp > 0 ? Math.Min(1, (float)account.Exp / row.Exp)
            : 0;
        // As on the list's rows, only a row with nothing left to take is dimmed; one still ahead keeps its colours
        // under its padlock.
        ShowReward.FadeBackground(rewardBg, account.IsAllReceived(1) ? DoneAlpha : 1);
        lockMark?.SetActive(account.Level < 1);
        currentMark?.SetActive(account.Level == 1);
    }
}
