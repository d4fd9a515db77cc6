namespace Mistharbor.Game;

/// <summary>One of the shop's free gifts, which can be claimed after a wait.</summary>
public sealed class DayGiftData
{
    /// <summary>The wait that is shown while the time is not known: 99 hours.</summary>
    const float UnknownWait = 356400;

    static readonly RewardSource Source = new(AddEquipWay.商店每日奖励, AddDimondType.每日礼物)
    {
        Gold = new FlowLabel("每日礼物", "每天可以领取的奖励中的金币"),
    };

    public int _gift_id;

    /// <summary>When the wait began.</summary>
    public string _start_string = "";

    /// <summary>The wait in seconds.</summary>
    public int _need_time;

    /// <summary>The wait was seen to be over.</summary>
    public bool _is_complete;
    public bool _is_receive;

    /// <summary>The seconds still to wait.</summary>
    public float GetTimeRemaining()
    {
        if (!WebTime._is_web_time || _start_string == "")
            return UnknownWait;
        var left = _need_time - (long)WebTime.Since(_start_string).TotalSeconds;
        _is_complete |= left <= 0;
        return Math.Max(0, left);
    }

    public void ReceiveReward()
    {
        foreach (var reward in ReadGiftPackageData._instance.GetDataByID(_gift_id)._reward_list)
            Goods.Grant(reward._type, reward._id, reward._number, Source);
        _is_receive = true;
    }
}
