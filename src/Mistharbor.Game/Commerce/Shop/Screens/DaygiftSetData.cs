/*
 * Drives one cell of the shop's chain of free gifts by comparing its own position, _index, with
 * _timeindex, the position of the gift next in turn. ShoppingLayer.Refresh_DayGift hands both over
 * through DaySetData, and SetTime then picks one of four looks; OnUpdate repeats this about once a
 * second, so a countdown turns into a ready gift unaided. A tap runs Receive, which claims through
 * ShopDataManager, starts the following gift and asks the shop to rebind its cells. The button's
 * Interactable flag doubles as the permission to claim.
 */
namespace Mistharbor.Game;

/// <summary>One free gift of the day's chain: waiting for the gift before it, counting down, ready, or claimed.</summary>
public sealed class DaygiftSetData : Component
{
    const string RewardState = "Reward";
    const float RefreshSeconds = 1;

    /// <summary>The goods whose amount the shop's header counts up to when the gift is claimed.</summary>
    static readonly RewardType[] CountedUp = [RewardType.Gold, RewardType.Diamond, RewardType.HuntingTicket];

    public DayGiftData _data = new();
    public int _index;
    public int _timeindex;
    public int Num;
    public float _Rtime;
    public bool isCounting;

    public required Button gift_bg;
    public required Picture gift_background;
    public required Sprite un_receive_sp;
    public required Sprite receive_sp;
    public required Picture gift_image;
    public required Picture rece_giftimage;
    public required Label gift_value;
    public required Node time_obj;
    public required Label time;
    public required Node wait_obj;
    public required Label wait_text;
    public required Node un_complete;
    public required Node complete;
    public required Node isrece_obj;
    public required Button tipsNoInter;
    public Animator? anim;

    static ShopDataManager Shop => ShopDataManager._instance;

    protected override void OnStart()
    {
        gift_bg.Wire(Receive, ButtonDown.Scale);
        tipsNoInter.WireSmall(() => FailTip.GetInstence.OpenthisLayer(FailTip.Network), ButtonDown.Light);
        SetTime();
    }

    protected override void OnUpdate()
    {
        _Rtime += Time.Delta;
        if (_Rtime < RefreshSeconds)
            return;
        _Rtime = 0;
        SetTime();
    }

    public void DaySetData(DayGiftData data, int index, int timeindex)
    {
        wait_text.Text = "GiftWait".GetText();
        gift_bg.Interactable = false;
        (_data, _index, _timeindex) = (data, index, timeindex);
        // The first reward of the gift's package is the one pictured; Receive reads the same one
        // for its pop-up.
        var first = ReadGiftPackageData._instance.GetDataByID(data._gift_id)._reward_list.FirstOrDefault();
        gift_value.Text = Figures.Amount(first._number);
        gift_image.Sprite = rece_giftimage.Sprite = ShopLook.Icon(first._type, first._id);
        if (CountedUp.Contains((RewardType)first._type))
            Num = first._number;
        tipsNoInter.Node.SetActive(false);
        SetTime();
    }

    /// <summary>Shows the gift's state, and answers whether it is counting down.</summary>
    public bool SetTime()
    {
        gift_bg.Interactable = false;
        var seconds = _data.GetTimeRemaining();
        // With _timeindex at 2, cell 3 waits, cell 2 counts down or is ready, and cells 0 and 1
        // fall through to claimed at the end.
        if (_index > _timeindex)
        {
            Look(waiting: true, counting: false, ready: false, claimed: false);
            return isCounting = false;
        }
        if (_index == _timeindex && seconds > 0)
        {
            // While web time is missing, this button is up during the countdown, and its tap opens
            // the network tip.
            tipsNoInter.Node.SetActive(!WebTime._is_web_time);
            Look(waiting: false, counting: true, ready: false, claimed: false);
            time.Text = ToolControler.SecondToTimeStr((long)seconds);
            return isCounting = true;
        }
        tipsNoInter.Node.SetActive(false);
        if (_index == _timeindex)
        {
            Look(waiting: false, counting: false, ready: true, claimed: false);
            // The one place in this class that enables the claim, so inside Receive _index and
            // _timeindex are equal.
            gift_bg.Interactable = true;
            return isCounting = false;
        }
        Look(waiting: false, counting: false, ready: false, claimed: true);
        return isCounting = false;
    }

    /// <summary>Claims the ready gift and starts the next one's countdown.</summary>
    public void Receive()
    {
        if (!gift_bg.Interactable)
            return;
        // Switched off before the claim so that a second tap finds it off; if the claim is
        // refused, the next SetTime enables it again while the gift is still ready.
        gift_bg.Interactable = false;
        SoundManager.Instance.Play("huode001");
        var first = ReadGiftPackageData._instance.GetDataByID(_data._gift_id)._reward_list.FirstOrDefault();
        if (!Shop.ReceiveDayGift(_timeindex))
            return;
        Look(waiting: false, counting: false, ready: false, claimed: true);
        // Refresh_DayGift rebinds all the cells, so the next countdown has to be started before it
        // for them to show it.
        Shop.StartDayGift(_timeindex + 1);
        anim?.Play(RewardState);
        ShoppingLayer.Live?.Refresh_DayGift();
        if (ShopLook.KindOf(first._type) is { } kind && IsShownOnClaim((RewardType)first._type))
            ExplorGetReward.Show((kind, first._id, first._number));
    }

    /// <summary>Goods from gold to hunting tickets are shown in the reward pop-up when claimed; the others are not.</summary>
    static bool IsShownOnClaim(RewardType type) => type is >= RewardType.Gold and <= RewardType.HuntingTicket;

    /// <summary>
    /// Callers set exactly one flag. Waiting and counting share the unopened look, ready and
    /// claimed the opened one, and the amount is visible for a ready gift alone.
    /// </summary>
    void Look(bool waiting, bool counting, bool ready, bool claimed)
    {
        wait_obj.SetActive(waiting);
        time_obj.SetActive(counting);
        un_complete.SetActive(waiting || counting);
        complete.SetActive(ready || claimed);
        gift_background.Sprite = ready || claimed ? receive_sp : un_receive_sp;
        isrece_obj.SetActive(claimed);
        gift_value.Node.SetActive(ready);
    }
}
