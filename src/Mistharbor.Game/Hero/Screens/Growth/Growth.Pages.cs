/*
 * Switches the growth panel between three pages that lie side by side, one PageWidth apart, and
 * works out its red points and guide triggers. A tab handler refreshes its page's content, marks
 * its tab and calls SlidePages, which locks the buttons while the pages move. Settle then unlocks
 * them and leaves just the shown page active. The index 0, 1 or 2 means growth, monster or
 * sacrifice throughout, so page, tab and mark lists must keep the same order. The red points rest
 * on counts taken afresh from the account and handbook data at each call.
 */
namespace Mistharbor.Game;

// The three pages and their tabs, leaving the panel, and the panel's questions that the main menu asks each second.
public sealed partial class Growth
{
    const int GrowthGuideStep = 1600;
    const int HandbookGuideStep = 20;
    const int LeftGrowthGuideStep = 1753;
    const int HuntingGuideStep = 401;

    public void OnHasChooseButton()
    {
        GuideControlor.Request(GrowthGuideStep, guideScrollBarObj);
        SetVipButton();
        SlidePages(0, SlideSeconds);
        SetData();
        MarkTab(0);
        OnLocationButton();
        firstReward.SetData(0);
    }

    public void OnMonsterManualButton()
    {
        GuideControlor.Request(HandbookGuideStep);
        Monster_Identify._instance?.LabelRedTip();
        SlidePages(1, SlideSeconds);
        MarkTab(1);
        Monster_Identify._instance?.OnTO_MonsterLayer();
    }

    /// <summary>
    /// Checks the claimed reward itself and does nothing without it, independently of how
    /// IsSacUnlock last wired the tab.
    /// </summary>
    public void OnSacrificeButton()
    {
        if (!Account.IsReceiveReward(SacrificeLevel, UserDataManager.FreeRewards))
            return;
        MarkTab(2);
        // The quick time applies to the incoming page alone; SlidePages moves the others at
        // SlideSeconds.
        SlidePages(2, QuickSlideSeconds);
        if (SacrificeLayer.Live is { } sacrifice)
        {
            sacrifice.ReFresh_Material();
            sacrifice.ClearSacM();
            sacrifice.UpdateChange();
        }
    }

    public void _TipSacrificeUnlock() => PublicTipsPop.Tip(TipPopType.TribeGradeUN);

    /// <summary>The sacrifice tab opens once the level-25 reward is claimed.</summary>
    public void IsSacUnlock()
    {
        var open = Account.IsReceiveReward(SacrificeLevel, UserDataManager.FreeRewards);
        sacrificeBut.Picture?.SetGrey(!open);
        _unlockSp.SetActive(!open);
        // A locked tab stays pressable, because the press is what brings up the tip explaining the
        // lock. Grey colouring and the lock mark show its state instead.
        sacrificeBut.Interactable = true;
        if (open)
            sacrificeBut.Wire(OnSacrificeButton);
        else
            sacrificeBut.Wire(_TipSacrificeUnlock, ButtonDown.None);
    }

    /// <summary>Back to the main menu, then <paramref name="action"/>.</summary>
    public void OnReturnButton(Action? action)
    {
        MainUIControlor.Live?.OpenExploreButton(2, true);
        // Puts the growth page back in view on leaving. If it is already there, SlidePages settles
        // at once without a tween.
        SlidePages(0, SlideSeconds);
        Play(0, "None");
        // The caller's action runs from the close callback, before the main menu is told to go to
        // its layer.
        CloseLayer(() =>
        {
            action?.Invoke();
            MainUIControlor.Live?.ToLacalLayer();
        });
        PublicTop._instence.Close();
        GuideControlor.Request(LeftGrowthGuideStep);
        Monster_Identify._instance?.ClearList();
    }

    /// <summary>The main menu's player point and the panel's level-reward point.</summary>
    public void Mian_IsRedtips()
    {
        var handbook = HandbookClaimable();
        var levels = ClaimableLevels();
        // Either source lights the main menu's point, while the panel's own point below follows
        // the level rewards alone.
        MainUIControlor.Live?.SetRedPoint(MainUIControlor.GrowthPoint, handbook + levels > 0);
        _thisRedTips.Node.SetActive(levels > 0);
    }

    /// <summary>The handbook tab's point.</summary>
    public void IS_RedTips() => _redTips.Node.SetActive(HandbookClaimable() > 0);

    /// <summary>Starts the hunting-ground guide once exactly five handbook entries of a kind are claimed.</summary>
    public void GuideHuntingT()
    {
        var config = PlayerConfig._instance;
        var normal = ClaimedEntries(1);
        // Types 2 and 3 share one total, so three claimed entries of one and two of the other
        // count as five.
        var others = ClaimedEntries(2) + ClaimedEntries(3);
        if (normal == HuntingGuideEntries)
        {
            // Both flags are cleared once used, so later calls with the same count skip these
            // steps while the flags stay false.
            if (config.isUnlockHuntingF)
            {
                config.SeacherMonsterPoint = true;
                config.isUnlockHuntingF = false;
            }
            if (config.isHuntingUF)
            {
                GuideControlor.Request(HuntingGuideStep);
                config.isHuntingUF = false;
            }
        }
        if (others == HuntingGuideEntries)
            GuideControlor.Request(HuntingGuideStep);
    }

    /// <summary>The tip shown while the trusted clock has no web time.</summary>
    public void NoInterNetTips()
    {
        var online = WebTime._is_web_time;
        tipsNoInterF.Interactable = !online;
        tipsNoInter.SetActive(!online);
        if (!online)
            tipsNoInterF.WireSmall(() => FailTip.GetInstence.OpenthisLayer(1), ButtonDown.Light);
    }

    /// <summary>Plays the handbook's claim feedback.</summary>
    public void _AnimGetExp()
    {
        SoundManager.Instance.Play("ziyuanjishu");
        Play(3, "Monster_btn");
    }

    /// <summary>The levels reached with something claimable, each counted once.</summary>
    public static int ClaimableLevels()
    {
        var account = UserDataManager._instance;
        // A level counts once however many of its rewards are open. If the free reward is claimed
        // but both VIP rewards are due, the row still adds 1, not 2.
        return ReadUserData._instance.UserDataList.Values.Count(row =>
            row.Level <= account.Level
            && (
                !account.IsReceiveReward(row.Level, UserDataManager.FreeRewards)
                || VipDue(row._vip_reward_1, row.Level, UserDataManager.FirstVipReward)
                || VipDue(row._vip_reward_2, row.Level, UserDataManager.SecondVipReward)
            )
        );

        // A VIP reward is due when it exists with a non-zero type, is unclaimed, and the player's
        // VIP level reaches the one it asks for. A null reward fails the pattern and counts as not
        // due.
        bool VipDue(UserVIPReward? reward, int level, int kind) =>
            reward is { _reward_type: not 0 } vip
            && !account.IsReceiveReward(level, kind)
            && VipLevel >= vip._vip_level;
    }

    /// <summary>
    /// Counts entries over all three types that are complete but unclaimed. ClaimedEntries applies
    /// the same kill and completion test to one type and wants the claimed ones.
    /// </summary>
    static int HandbookClaimable() =>
        new[] { 1, 2, 3 }
            .SelectMany(IllustratedHandbookManager._instance.GetDataListByType)
            .Count(entry => entry.Kill_Number > 0 && entry.Is_Complete && !entry.Is_Receive);

    static int ClaimedEntries(int type) =>
        IllustratedHandbookManager
            ._instance.GetDataListByType(type)
            .Count(entry => entry.Kill_Number > 0 && entry.Is_Complete && entry.Is_Receive);

    /// <summary>Slides the pages so that page <paramref name="shown"/> (growth, monster, sacrifice) is in view.</summary>
    void SlidePages(int shown, float seconds)
    {
        Node[] pages = [move_growthlayer, move_monsterlayer, movesacrificeLayer];
        Button[] tabs = [grow_btn, monster_manual_btn, sacrificeBut];
        // Pages that stand where they go make no slide, so an opening panel takes its Back at once.
        if (pages.Index().All(page => page.Item.LocalPosition.X == (page.Index - shown) * PageWidth))
        {
            Settle(shown);
            return;
        }
        // Back and the tabs stay locked during the slide, so a press cannot start a second one
        // halfway. Settle releases them.
        return_btn.Interactable = false;
        foreach (var tab in tabs)
            tab.Interactable = false;
        foreach (var (i, page) in pages.Index())
        {
            // Settle left the pages out of view inactive, so they must be switched on before they
            // can be seen moving.
            page.SetActive(true);
            var move = page.TweenLocalX((i - shown) * PageWidth, i == shown ? seconds : SlideSeconds).For(this);
            // Completion hangs on the incoming page alone, so one slide settles once.
            if (i == shown)
                move.OnComplete(() => Settle(shown));
        }
    }

    void Settle(int shown)
    {
        return_btn.Interactable = true;
        foreach (var (k, tab) in new[] { grow_btn, monster_manual_btn, sacrificeBut }.Index())
            tab.Interactable = k != shown;
        foreach (var (k, page) in new[] { move_growthlayer, move_monsterlayer, movesacrificeLayer }.Index())
            page.SetActive(k == shown);
    }

    void MarkTab(int index)
    {
        foreach (var (i, mark) in choosethisbtn.Index())
            mark.SetActive(i == index);
    }
}
