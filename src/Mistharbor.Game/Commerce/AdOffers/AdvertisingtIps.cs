/*
 * Shows the offers that AdvertisingManager holds for the current turn as a row of cards, and plays
 * an ad when one is tapped. OpenAdvertisingLayer opens the pop-up and Init builds one card per
 * offer in list order, so a card's index is also its offer's index. A tap goes to OnOffer, whose
 * ad callback grants the offer and moves the manager on a turn; the cards stay as they are until
 * Init runs again. MoveAnim plays the change of cards around such a rebuild. OnUpdate drives the
 * countdown and rebuilds the cards when the day has turned over.
 */
using System.Collections;

namespace Mistharbor.Game;

/// <summary>"Ad tips": the pop-up in which the day's rewarded ads are watched, one of three offered rewards each.</summary>
[Layer(AdvertisingtIps.TemplateName, canvas: 1, node: 1)]
public sealed class AdvertisingtIps : LayerCore<AdvertisingtIps>
{
    /// <summary>The pop-up, created hidden on first use.</summary>
    public static AdvertisingtIps instance => Obtain();

    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "观看广告弹窗";

    const float SlideSeconds = 0.2f;
    const float CardGapSeconds = 0.1f;
    const float EntryGapSeconds = 0.2f;
    const float OutsideX = 700;
    const float OvershootX = 10;
    const int NoGlow = 100;
    /// <summary>
    /// Taken off the turns still to come in RefreshText, which sets how long the hint about later
    /// offers is shown.
    /// </summary>
    const int TurnsBeforeLateOffers = 3;
    /// <summary>
    /// The code in the ShowAD callback that earns the reward; any other code is handled as no ad.
    /// It is unrelated to AdvertisingManager.Watched.
    /// </summary>
    const int Watched = 1;

    /// <summary>
    /// Turns an offer's Type into the kind shown on its card and the label reported with the ad,
    /// where {0} takes the offer's ID. A type without an entry leaves the card's reward unset and
    /// the label empty, but the offer is still granted.
    /// </summary>
    static readonly Dictionary<int, (ExplorPopType Kind, string Label)> Kinds = new()
    {
        [1] = (ExplorPopType.Gold, "金币({0})"),
        [2] = (ExplorPopType.Dimond, "钻石({0})"),
        [3] = (ExplorPopType.Collection, "采集({0})"),
        [4] = (ExplorPopType.MonsterCorPse, "怪物({0})"),
        [5] = (ExplorPopType.Equip, "装备({0})"),
        [6] = (ExplorPopType.Hunting, "狩猎券({0})"),
        [7] = (ExplorPopType.GetBox, "宝箱({0})"),
    };

    public required Picture layer;
    public required Node hideNode;
    public required Node Particle1;
    public required Node Particle2;
    public required Node AdvertisingtIpsUnit;
    public required Node AdvertisingtIpsUnitParent;
    public required Label AdvTime;
    public required Label AdvTimeTips;
    public required Label FuliTitle;
    public required Label AdvCount;
    public required Label AdvTips;
    public required Label AdvNum;
    public required Button back;
    public required Button layerButton;

    public List<AdOfferCard> AdvertisingtIps_list = [];
    /// <summary>
    /// The tapped offer in the form the reward screen takes; emptied by Init and by each tap that
    /// gets as far as an offer.
    /// </summary>
    public List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];

    public AdvertisingtIps()
        : base(LayerType.NoDesScale) { }

    static AdvertisingManager Offers => AdvertisingManager.instance;
    /// <summary>
    /// A turn number from 1, not a count of ads seen: it is 1 before the day's first ad and, with a
    /// limit of 8, 9 once all are used up.
    /// </summary>
    static int Turn => Offers.Watched;
    static bool IsUsedUp => Turn > Offers._max_number;

    public void OpenAdvertisingLayer()
    {
        OpenLayer();
        Init();
        GetText();
        Singleton<UIControler>.Current?.AddMainLayer(hideNode);
    }

    public void CloseAdvertisingLayer()
    {
        CloseLayer();
        Singleton<UIControler>.Current?.RemoveMainLayer(hideNode);
    }

    public override void GetText()
    {
        base.GetText();
        AdvTimeTips.Text = "AdvTimeTips".GetText();
        FuliTitle.Text = "FuliTitle".GetText();
        AdvCount.Text = "AdvCount".GetText();
        // The hint is itself a translated text with a number in it, so it has to be built again
        // with the labels.
        RefreshText();
    }

    /// <summary>Rebuilds the cards from the current offers.</summary>
    public void Init()
    {
        RefreshText();
        foreach (var card in AdvertisingtIps_list)
            card.Node.Destroy();
        AdvertisingtIps_list.Clear();
        allrewardList.Clear();
        foreach (var offer in Offers.GetRewardData())
        {
            var card = AdvertisingtIpsUnit.Copy(AdvertisingtIpsUnitParent).Require<AdOfferCard>();
            BrightSprite(card.button.Node, 1);
            card.buttonLabel.Text = "GameOverRecive".GetText();
            card.button.Interactable = true;
            card.Node.SetActive(true);
            if (Kinds.TryGetValue(offer.Type, out var kind))
                card.reward.SetData(kind.Kind, offer.ID, offer.Number);
            AdvertisingtIps_list.Add(card);
        }
        foreach (var (index, card) in AdvertisingtIps_list.Index())
            card.button.WireSmall(() => OnOffer(index));
        IsLastOne();
        // IsLastOne lowers the covers but does not lift them, so cards with a turn left are opened
        // here.
        if (!IsUsedUp)
            AdvertisingtIps_list.ForEach(card => card.cover.SetActive(false));
    }

    public void RefreshText()
    {
        var (turn, max) = (Turn, Offers._max_number);
        // With a limit of 8, turn 1 gives 8 - 1 - 3 = 4 and turn 4 gives 1; from turn 5 the result
        // is 0 or less and the hint is blank.
        var beforeLate = max - turn - TurnsBeforeLateOffers;
        AdvTips.Text = beforeLate > 0 ? string.Format("AdvTips".GetText(), beforeLate) : "";
        // The current turn still counts as available, hence the + 1: turn 1 shows 8, turn 8 shows
        // 1, and turn 9 shows 0.
        AdvNum.Text = $"{Math.Max(0, max - turn + 1)}";
        if (max - turn < 0)
            AdvTips.Text = "AdvTipsNone".GetText();
    }

    /// <summary>Greys and covers the cards once the day's ads are used up.</summary>
    public void IsLastOne()
    {
        var usedUp = IsUsedUp;
        foreach (var card in AdvertisingtIps_list)
        {
            card.button.Interactable = !usedUp;
            BrightSprite(card.button.Node, usedUp ? 2 : 1);
            if (!usedUp)
                continue;
            card.cover.SetActive(true);
            card.reward.ShowParticle(NoGlow);
        }
    }

    /// <summary>Colours (kind 1) or greys (kind 2) every picture of a node.</summary>
    public static void BrightSprite(Node node, int materialKind) =>
        node.GetAllInChildren<Picture>().ForEach(picture => picture.SetGrey(materialKind == 2));

    public void GrassFX()
    {
        Particle1.Get<ParticleEmitter>()?.Play();
        Particle2.Get<ParticleEmitter>()?.Play();
    }

    void OnOffer(int index)
    {
        if (VersionManager.是否澜舟版 && PlayerCofigAdd._instance.AdCoolingTime > 0)
        {
            PublicTipsPop.Tip(TipPopType.广告时间冷却, PlayerCofigAdd._instance.AdCoolingTime);
            return;
        }
        var offers = Offers.GetRewardData();
        if (index >= offers.Count)
            return;
        var offer = offers[index];
        var label = "";
        allrewardList.Clear();
        if (Kinds.TryGetValue(offer.Type, out var kind))
        {
            allrewardList.Add((kind.Kind, offer.ID, offer.Number));
            label = string.Format(kind.Label, offer.ID);
        }
        // A copy, because the ad's callback comes later and allrewardList may have been cleared by
        // then, for instance when OnUpdate runs Init for a new day.
        var pending = allrewardList.ToList();
        SDKManager.ShowAD(
            AdsSceneType.AdsGift,
            label,
            (code, _) =>
            {
                if (code != Watched)
                {
                    PublicTipsPop.Tip(TipPopType.NoneAdv);
                    SDKManager.LoadAd();
                    return;
                }
                ExplorGetReward._instence.OpenThisLayer(pending);
                // Passes the offer held since the tap rather than its index, which could point at
                // another offer by now. This advances the turn, so the texts and the menu's button
                // are refreshed after it.
                Offers.ReceiveReward(offer);
                RefreshText();
                Singleton<MainUIControlor>.Current?.OnAdvButtonStart();
                PlayerCofigAdd._instance.AdCoolingTime = 0;
            }
        );
    }

    /// <summary>The old cards slide out, the new turn's slide in and flip open.</summary>
    public void MoveAnim() => StartRoutine(TurnChange());

    IEnumerator TurnChange()
    {
        AdvertisingtIps_list.ForEach(card => card.button.Interactable = false);
        yield return Wait.Seconds(0.2f);
        // A copy, because the loop waits between cards and Init may empty the list in the
        // meantime, which would break the enumeration.
        var leaving = AdvertisingtIps_list.ToList();
        foreach (var (index, card) in leaving.Index())
        {
            var face = card.image;
            var outgoing = face.TweenLocalX(OvershootX, SlideSeconds);
            outgoing.OnComplete(() => face.TweenLocalX(-OutsideX, SlideSeconds));
            if (index < leaving.Count - 1)
                yield return Wait.Seconds(CardGapSeconds);
        }
        // Lets the last card finish both of its slides, 0.2 s out to the right and 0.2 s to the
        // left, before Init destroys the old cards.
        yield return Wait.Seconds(SlideSeconds * 2);
        Init();
        // Init leaves the new cards open and in place, so they are put out of sight until Enter
        // brings each one in.
        AdvertisingtIps_list.ForEach(card => MoveFace(card, -OutsideX));
        yield return Wait.Seconds(CardGapSeconds);
        foreach (var card in AdvertisingtIps_list.ToList())
        {
            Enter(card);
            yield return Wait.Seconds(EntryGapSeconds);
        }
    }

    /// <summary>
    /// Brings one covered card in from the right and, if turns are left, turns it over to show its
    /// reward.
    /// </summary>
    void Enter(AdOfferCard card)
    {
        MoveFace(card, OutsideX);
        card.cover.SetActive(true);
        card.image.TweenLocalX(0, SlideSeconds)
            .OnComplete(() =>
            {
                if (!IsUsedUp)
                    card.image.TweenLocalRotation(new(0, -90, 0), SlideSeconds)
                        .OnComplete(() =>
                        {
                            // At -90 degrees the card is edge-on, so the cover can go without
                            // being seen to vanish; the card then turns back with its reward
                            // showing.
                            card.cover.SetActive(false);
                            card.image.TweenLocalRotation(Vector3.Zero, SlideSeconds);
                        });
                // Runs at the end of the slide, not of the flip. Once the ads are used up, it
                // greys the buttons and keeps the covers on.
                IsLastOne();
            });
    }

    static void MoveFace(AdOfferCard card, float x) =>
        card.image.LocalPosition = card.image.LocalPosition with { X = x };

    protected override void OnLayerCreate()
    {
        back.WireSmall(CloseAdvertisingLayer);
        layerButton.WireSmall(CloseAdvertisingLayer);
    }

    protected override void OnLayerStart() => Singleton<UIControler>.Current?.AddMainLayer(hideNode);

    protected override void OnUpdate()
    {
        if (!hideNode.ActiveInHierarchy)
            return;
        var left = Offers.GetSurplusTime();
        if (left < TimeSpan.Zero)
        {
            // Past midnight: start the new day once, rather than rebuilding every frame until the manager notices.
            Offers.UpdateByDay();
            Init();
            Singleton<MainUIControlor>.Current?.OnAdvButtonStart();
            left = Offers.GetSurplusTime();
        }
        AdvTime.Text = Countdown(left);
    }

    /// <summary>Hours, minutes and seconds, two digits each; never below zero.</summary>
    public static string Countdown(TimeSpan left)
    {
        // The time can be negative for as long as the manager has not moved to the next day.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        // TotalHours keeps whole days in the hours, so 1 day, 1 hour, 2 minutes and 3 seconds
        // gives 25:02:03. The cast cuts the fraction off; formatting 1.75 hours directly would
        // round it up to 02.
        return $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }
}
