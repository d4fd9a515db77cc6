namespace Mistharbor.Game;

/// <summary>The seven-day sign-in. A day passes only once it is claimed, so staying away loses nothing.</summary>
public sealed class SignInDataManager : SavedManager<SignInDataManager, SignInSave>
{
    /// <summary>The day of the cycle that the player has reached.</summary>
    public int SignDay => _save_data._sign_day;

    /// <summary>The last day of the cycle whose reward was claimed.</summary>
    public int RewardDay => _save_data._reward_day;

    /// <summary>Whether the whole cycle has been claimed, which closes the sign-in.</summary>
    public bool IsOver => _save_data._is_open_over;

    const int DaysPerCycle = 7;
    const int FirstRepeatedCycle = 2;
    const float CheckSeconds = 60;

    static readonly RewardSource Source = new(AddEquipWay.签到获得, AddDimondType.签到)
    {
        Gold = new FlowLabel("签到", "七日签到包含金币的奖励"),
    };

    /// <summary>The rewards of the current cycle, in day order.</summary>
    public List<ProReward> _reward_day_list = [];

    public bool IsTodayClaimed => _save_data._reward_day >= _save_data._sign_day;

    protected override void OnStart()
    {
        if (IsFresh)
            InitData();
        UpdateProReward();
        AdvanceWhenDue();
        CallEvery(CheckSeconds, CheckSeconds, AdvanceWhenDue);
    }

    public void InitData() => _save_data = new SignInSave { _sign_day = 1, _sign_in_time = Today() };

    public List<ProReward> GetRewardList() => _reward_day_list;

    /// <summary>Turns the day after the seventh into the first of the next cycle, and reads the cycle's rewards.</summary>
    public void UpdateProReward()
    {
        var table = ReadSignInData._instance;
        if (_save_data._sign_day > DaysPerCycle)
        {
            _save_data._sign_type =
                _save_data._sign_type < table.GetMaxType() ? _save_data._sign_type + 1 : FirstRepeatedCycle;
            _save_data._sign_day = 1;
            _save_data._reward_day = 0;
        }
        var row = table.GetDataByType(_save_data._sign_type);
        _reward_day_list =
        [
            row.reward_1,
            row.reward_2,
            row.reward_3,
            row.reward_4,
            row.reward_5,
            row.reward_6,
            row.reward_7,
        ];
    }

    /// <summary>Claims the current day, once.</summary>
    public void ReceiveRewardByDay(int day)
    {
        if (IsTodayClaimed || day != _save_data._sign_day)
            return;
        _save_data._reward_day = day;
        _save_data._sign_in_time = Today();
        var reward = _reward_day_list[day - 1];
        Goods.Grant(reward.Type, reward.ID, reward.Number, Source);
        SaveData();
    }

    /// <summary>Notes that the screen has opened by itself on this day.</summary>
    public void OpenLayerOver()
    {
        _save_data._is_open_over = true;
        SaveData();
    }

    static string Today() => WebTime.Format(WebTime.Now.Date);

    void AdvanceWhenDue()
    {
        if (!WebTime._is_web_time || !IsTodayClaimed || !WebTime.IsLaterDay(_save_data._sign_in_time))
            return;
        _save_data._is_open_over = false;
        _save_data._sign_day++;
        _save_data._sign_in_time = Today();
        UpdateProReward();
        SaveData();
    }
}
