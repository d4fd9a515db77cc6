namespace Mistharbor.Game;

/// <summary>
/// The activity tower's page in the hub: its deadline, the best floor as a bar with a gift every ten floors, the
/// activity money and tickets held, what the next run costs, the activity double, and the start and shop buttons.
/// </summary>
public sealed class TowerRankActiveLayer : Component, ITowerGiftBar
{
    /// <summary>The activity difficulty that the floor gifts belong to.</summary>
    public const int ActivityDifficulty = 5;
    const int FloorsPerGift = 10;
    const float CountdownSeconds = 1;

    /// <summary>The page, also before it was first shown: it sits in the hub.</summary>
    public static TowerRankActiveLayer? _instance =>
        Singleton<TowerRankActiveLayer>.Current ??= TowerMainLayer.Live?.hideNode.GetInChildren<TowerRankActiveLayer>(
            includeInactive: true
        );

    public required Label TimeRange;
    public required Label rewardTitle;
    public required Picture giftBar;
    public List<HGSetGift> gifts = [];
    public required HGSetGift giftUnit;
    public required Node GiftParent;
    public required Label Num;
    public required Button ChargeBtn;
    public required Node ChargeBtnParent;
    public required Label ChargeBtnText;
    public required Button StartBtn;
    public required Label StartBtnText;
    public required Node costFree;
    public required Label costFreeText;
    public required Node costTowernum;
    public required Label costTowernumText;
    public required Node Finish;
    public required Label finishText;
    public required Label FreeTips;
    public required Label TowerNum;
    public required Node TowerNumPar;
    public required Button redBag;
    public required Picture doubleImg;
    public required Node nockImg;
    public required Picture diban;
    public int active_difficulty;
    public required Sprite FreeBtnSprite;
    public required Sprite NoFreeBtnSprite;
    public required Picture StartBtnImage;
    public required Picture TitleImg;

    /// <summary>Title art by language: Japanese, Korean, English, traditional Chinese, Chinese.</summary>
    public required List<Sprite> titiles;
    public float value = 1;

    static TowerDataManager Standing => TowerDataManager._instance;
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;
    static int FreeTries => Standing.FreeActivityTries;

    public int GiftDifficulty => ActivityDifficulty;
    public float GiftFill => giftBar.Fill;
    public int GiftCount => gifts.Count;

    protected override void OnCreate()
    {
        Singleton<TowerRankActiveLayer>.Current = this;
        redBag.Wire(() => TowerDoubleLayer._instance.OpenThisLayer());
        redBag.Interactable = false;
        StartBtn.Wire(OnStartBtn);
        ChargeBtn.WireSmall(OnChargeBtn);
    }

    /// <summary>Fills the page; the hub calls it each time the activity is chosen.</summary>
    public void OpenThisLayer()
    {
        Init();
        var free = FreeTries != 0;
        costFree.SetActive(free);
        costTowernum.SetActive(!free);
        if (free)
            costFreeText.Text = string.Format("试炼之塔_常规模式_免费次数2".GetText(), FreeTries);
        else
            costTowernumText.Text = "1";
        StartBtnImage.Sprite = free ? FreeBtnSprite : NoFreeBtnSprite;
        GetText();
        RefreshBtn();
    }

    public void Init()
    {
        IsFinish();
        setTitleImg();
        TowerNum.Text = Figures.Amount(Wallet.TowerTickets);
        foreach (var gift in gifts)
            gift.Node.Destroy();
        gifts.Clear();
        var tower = ReadTowerData._instance;
        active_difficulty = tower.GetDataByType(TowerMode.Activity).Difficulty;
        var row = tower.GetDataByDifficult(active_difficulty);
        var level = Standing.ActivityProgress.GetValueOrDefault(active_difficulty)?._level ?? 0;
        giftBar.Fill = (float)level / Math.Max(1, row.Max_layer);
        rewardTitle.Text = $"{"试炼之塔_活动模式_通关奖励".GetText()}[{level}/{row.Max_layer}]";
        var count = row._reward_list.Count;
        for (var index = 0; index < count; index++)
            gifts.Add(MakeGift(index, count));
        Num.Text = Figures.Amount(Wallet.TowerActivityMoney);
    }

    HGSetGift MakeGift(int index, int count)
    {
        var cell = giftUnit.Node.Copy(GiftParent).Require<HGSetGift>();
        var place = giftUnit.Node.Rect().AnchoredPosition;
        cell.Node.Rect().AnchoredPosition = place with { X = giftBar.Rect.Size.X * (index + 1) / count + place.X };
        cell.Node.SetActive(true);
        cell.SetTowerData(index, this);
        cell.Gift.Wire(() => OnGift(cell, index));
        return cell;
    }

    static IReadOnlyList<int> Claimed => Standing.ClaimedActivityGifts(ActivityDifficulty);

    /// <summary>A gift of the bar: a preview until its floor is reached, then the gift itself.</summary>
    void OnGift(HGSetGift cell, int index)
    {
        var claimed = Claimed;
        if (claimed.Contains(index))
            return;
        if (!cell.enableRev)
        {
            MapProRewardPop._instence.OpenThisLayer(cell.allrewardList2, index * FloorsPerGift + FloorsPerGift);
            return;
        }
        var rewards = ReadTowerData._instance.GetDataByDifficult(ActivityDifficulty)._reward_list;
        if (index >= rewards.Count)
            return;
        cell.SetTowerData(rewards[index]);
        Standing.MarkActivityGiftClaimed(ActivityDifficulty, index);
        Num.Text = Figures.Amount(Wallet.TowerActivityMoney);
    }

    void IsFinish()
    {
        var over = TowerMainLayer.Live?.isFinish == true;
        StartBtn.Node.SetActive(!over);
        FreeTips.Node.SetActive(!over);
        TowerNumPar.SetActive(!over);
        Finish.SetActive(over);
        if (over)
            finishText.Text = "试炼之塔_活动模式_活动结束".GetText();
    }

    public void setTitleImg()
    {
        var index = PlayerConfig._instance.Language switch
        {
            LanguageCode.Japanese => 0,
            LanguageCode.Korean => 1,
            LanguageCode.English => 2,
            LanguageCode.ChineseTraditional => 3,
            LanguageCode.Chinese or LanguageCode.ChineseSimplified => 4,
            _ => -1,
        };
        if (index >= 0 && index < titiles.Count)
            TitleImg.Sprite = titiles[index];
    }

    /// <summary>The double mark is grey and locked until the activity double runs.</summary>
    public void RefreshBtn()
    {
        var running = Standing.IsHaveActiveDouble();
        diban.SetGrey(!running);
        doubleImg.SetGrey(!running);
        nockImg.SetActive(!running);
    }

    public void GetText()
    {
        if (TowerMainLayer.Live?.rankingInfo is { } ranking)
            TimeRange.Text =
                $"{"试炼之塔_活动模式_截止日期".GetText()}{SeasonClock.DateAndTime(ranking.GetSeasonEndTime(ranking.season))}";
        ChargeBtnText.Text = "试炼之塔_模式选择_兑换".GetText();
        StartBtnText.Text = "试炼之塔_常规模式_立即挑战".GetText();
    }

    /// <summary>Starts a run with a free try if one is left, else with a ticket.</summary>
    public void OnStartBtn()
    {
        var cost = 1;
        if (FreeTries < 1)
        {
            if (Wallet.TowerTickets < 1)
            {
                PublicTipsPop.Tip(TipPopType.LackOfTowerTicket);
                return;
            }
            cost = 2;
        }
        TowerBuffLayer._instance.OpenThisLayer(active_difficulty, TowerMode.Activity, cost);
    }

    public void OnChargeBtn() => ConvertPanel._instence.OpenThisLayer(true);

    protected override void OnUpdate()
    {
        value += Time.Delta;
        if (value < CountdownSeconds || FreeTries != 0)
            return;
        value = 0;
        // The normal page's countdown, worked out here too: that page need not have been shown yet.
        FreeTips.Text = TowerChoseDif.FreeTipsText();
    }
}
