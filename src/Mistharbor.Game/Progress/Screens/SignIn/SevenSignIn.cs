/*
 * Fills the sign-in cells and the claim button from two counters in SignInDataManager: RewardDay,
 * the last day claimed, and SignDay, the current day. OpenThisLayer sets the cells, then the
 * button, then opens the screen. A claim goes through OnClickRecieve, which has the manager record
 * it, updates the menu's red point, opens the rewards pop-up and closes this screen. The screen
 * holds no copy of the counters, so the next opening shows the claim by reading them again.
 */
namespace Mistharbor.Game;

/// <summary>The seven-day sign-in: a week of day cells and the claim button of the current day.</summary>
[Layer(SevenSignIn.TemplateName, canvas: 2, node: 1)]
public sealed class SevenSignIn() : LayerCore<SevenSignIn>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "七日签到弹窗";

    public static SevenSignIn _instence => Obtain();

    const float StateDelay = 0.1f;
    const string ClaimedState = "New State";
    const string OpenState = "SignIn";

    public required Node showHideLayer;
    public required Button maskButton;
    public required Button btn_recieve;
    public required Label txt_recieve;
    public required Button btn_bg;
    public required Label txt_title;
    public required List<SevenSignInItem> sevenSignInItems;
    public Animator? anim;

    static SignInDataManager SignIn => SignInDataManager._instance;
    static SignInDataManager Saved => SignIn;

    public void OpenThisLayer()
    {
        Init();
        SetButtonState();
        OpenLayer();
    }

    public void Init()
    {
        txt_title.Text = "SignInTitle".GetText();
        var rewards = SignIn._reward_day_list;
        foreach (var cell in sevenSignInItems)
        {
            // Days count from 1 and the list from 0, so day 3 reads index 2. A day beyond the list
            // gets the default value instead of an exception.
            cell.proReward = rewards.ElementAtOrDefault(cell.day - 1);
            // With RewardDay 3 and SignDay 4, days 1 to 3 are finished and day 4 is selected.
            // These fields must be set before RefreshShow, which draws from them.
            cell.isFinished = Saved.RewardDay >= cell.day;
            cell.isSelect = cell.day == Saved.SignDay;
            cell.RefreshShow();
            cell.SetClickEvent();
        }
    }

    public void SetButtonState()
    {
        var isClaimed = Saved.RewardDay == Saved.SignDay;
        btn_recieve.Interactable = !isClaimed;
        foreach (var picture in btn_recieve.Node.GetAllInChildren<Picture>())
            picture.SetGrey(isClaimed);
        txt_recieve.Text = (isClaimed ? "AlreadyRecive" : "AlreadyRecive02").GetText();
        // The lambda keeps the isClaimed worked out above, so a claim made within the delay does
        // not change the state it plays.
        CallLater(StateDelay, () => anim?.Play(isClaimed ? ClaimedState : OpenState));
    }

    /// <summary>Claims today's reward, shows it and closes.</summary>
    public void OnClickRecieve()
    {
        if (SignIn.IsTodayClaimed)
            return;
        // Read with the same SignDay that is claimed on the next line, so the pop-up shows the
        // reward of the day that was claimed.
        var reward = SignIn._reward_day_list.ElementAtOrDefault(Saved.SignDay - 1);
        SignIn.ReceiveRewardByDay(Saved.SignDay);
        // Must follow the claim, because the red point compares the two counters.
        RefreshRedpointShow();
        ExplorGetReward._instence.OpenThisLayer([(KindOf(reward.Type), reward.ID, reward.Number)]);
        CloseLayer();
    }

    public void OnCloseButton() => CloseLayer();

    /// <summary>The menu's sign-in red point shows while today's reward waits.</summary>
    public static void RefreshRedpointShow() =>
        MainUIControlor.Live?.signinRedPoint.SetActive(Saved.RewardDay != Saved.SignDay);

    /// <summary>How a sign-in reward shows in the rewards pop-up.</summary>
    public static ExplorPopType KindOf(int type) => Rewards.GoodsShownAs(type) ?? ExplorPopType.Mining;

    protected override void OnLayerCreate()
    {
        btn_recieve.Wire(OnClickRecieve, ButtonDown.None);
        maskButton.WireFlat(CloseLayer);
        btn_bg.WireFlat(CloseLayer);
    }
}
