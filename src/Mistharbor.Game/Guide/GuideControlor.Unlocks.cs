namespace Mistharbor.Game;

// The account level opens the smithy, the hunting grounds and the rest only through the reward that the player claims
// on the growth panel: while such a reward waits, the hand shows the way there and then to the claim button.
public sealed partial class GuideControlor
{
    Node? unlockPointed;

    /// <summary>Whether a level reached holds a building's reward that is not claimed yet.</summary>
    public static bool UnlockWaits()
    {
        var account = UserDataManager._instance;
        return ReadUserData
            ._instance.UserDataList.Values.Where(row => row.Level <= account.Level)
            .Any(row =>
                !account.IsReceiveReward(row.Level, UserDataManager.FreeRewards)
                && row._reward_list.Any(reward => LevelReward.IsBuilding(reward._reward_type))
            );
    }

    /// <summary>
    /// The main menu asks this each second. The hand rests on the menu's growth button while the menu is clear, and on
    /// the panel's claim button while the panel stands open; anything that covers its target takes it away.
    /// </summary>
    public void PointToUnlockReward()
    {
        var target = UnlockWaits() && IsFinishMainGuide() && !GuideSpeakPop.IsShown ? UnlockTarget() : null;
        // A hand whose button left the screen has ended by itself, or another lesson has taken the pointer over.
        if (GuidePointTo.Live is not { InGuide: true } pointer || pointer.pointObj != unlockPointed)
            unlockPointed = null;
        if (target == unlockPointed)
            return;
        if (target is not null && unlockPointed is null && GuidePointTo.Live is { InGuide: true })
            return;
        CloseUnlockPointer();
        if (target is null)
            return;
        Point(target, 0.04f, mask: false);
        unlockPointed = target;
    }

    static Node? UnlockTarget()
    {
        if (Growth.Live is { IsClosing: false } growth && Growth.IsShown)
        {
            var claim = growth.recive.Node.ActiveInHierarchy ? growth.recive : growth.reciveClear;
            return claim.IsUsable && IsUncovered(claim.Node) ? claim.Node : null;
        }
        return Menu?.taskButton.Node is { } button && IsUncovered(button) ? button : null;
    }

    void CloseUnlockPointer()
    {
        if (unlockPointed is null)
            return;
        if (GuidePointTo.Live is { InGuide: true } pointer && pointer.pointObj == unlockPointed)
            ClosePointer();
        unlockPointed = null;
    }
}
