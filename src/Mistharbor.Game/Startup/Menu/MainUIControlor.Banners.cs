/*
 * Announces new mail, VIP levels, monthly card rewards and gifts one after another, so that they
 * do not cover each other. StartAnnouncements starts the Announce coroutine, which shows what is
 * due, waits for it to play and ends by starting a repeating gift check. ShowBanner puts a banner
 * in the middle and plays its animation; the AnimMoveTo methods then shrink it onto its button. A
 * flight leaves its banner small, moved and hidden, so a banner must be shown through ShowBanner,
 * which resets all three.
 */
namespace Mistharbor.Game;

// The banners that announce mail, gifts and VIP levels, and then fly to their buttons.
public sealed partial class MainUIControlor
{
    const string MailSound = "newyoujian";
    const float FlightSeconds = 0.5f;
    const float BumpSeconds = 0.2f;

    public required Node NewMailParent;
    public required Node NewGiftParent;
    public required Node VIPParent;
    public required Picture VIPLEVEL;

    /// <summary>The sparks where the VIP banner lands.</summary>
    public required Node VIPPS;

    /// <summary>
    /// Set by StartAnnouncements and cleared with the first mail banner, so one start announces
    /// mail at most once.
    /// </summary>
    bool isMailOpen;
    bool isWatchingGifts;
    /// <summary>
    /// The highest level already dealt with; only a VipLevel above it gets a banner.
    /// </summary>
    int LastLevelVip;

    static bool HasMail => MailDataManager._instance.Mails.Count > 0;

    /// <summary>
    /// The mail button stands on the menu, with a flourish, while the box holds mail, and is gone while it is empty, as
    /// the mail screen leaves it when its last mail is claimed.
    /// </summary>
    void ShowMailButton()
    {
        if (HasMail)
            OnSignButtonStart();
        else
            signButton.Node.SetActive(false);
    }

    /// <summary>Shows the mail button with a flourish.</summary>
    public void OnSignButtonStart()
    {
        signButton.Node.SetActive(true);
        anim.Play(MenuStates.MailButton, MenuStates.MailButtonLayer);
    }

    public void AnimMoveToMail() =>
        Fly(NewMailParent, signButton.Node, 0.1f).Then(Bump(signButton.Node, 1.1f)).For(NewMailParent);

    /// <summary>
    /// The sparks start on landing, and SetData runs only after the bump, when the banner is
    /// already gone.
    /// </summary>
    public void AnimMoveToVIP() =>
        Fly(VIPParent, vipImageBG.Node, 0.4f)
            .Call(() => VIPPS.SetActive(true))
            .Then(Bump(vipImageBG.Node, 1.2f))
            .Call(SetData)
            .Call(() => anim.Play(MenuStates.Rest, MenuStates.VipBannerLayer))
            .For(VIPParent);

    public void AnimMoveToGift() =>
        Fly(NewGiftParent, GiftButton.Node, 0.1f)
            .Then(Bump(GiftButton.Node, 1.1f))
            .Call(() => anim.Play(MenuStates.Rest, MenuStates.GiftBannerLayer))
            .For(NewGiftParent);

    /// <summary>
    /// Scale and position run side by side for half a second. The banner is hidden at the end of
    /// the flight, before any bump that a caller appends.
    /// </summary>
    static TweenSequence Fly(Node banner, Node target, float scale) =>
        Tween
            .Sequence()
            .Then(banner.TweenScale(scale, FlightSeconds))
            .With(banner.TweenPosition(target.Position, FlightSeconds))
            .Call(() => banner.SetActive(false));

    /// <summary>
    /// Up and back take 0.2 seconds each, and the target ends at scale 1 whatever it started from.
    /// </summary>
    static TweenSequence Bump(Node target, float scale) =>
        Tween.Sequence().Then(target.TweenScale(scale, BumpSeconds)).Then(target.TweenScale(1, BumpSeconds));

    void StartAnnouncements()
    {
        isMailOpen = true;
        StartRoutine(Announce());
    }

    /// <summary>
    /// The waits add up only for what is shown: with mail, a VIP rise and a card reward the gift
    /// check is set up after 0.5 + 2 + 1.5 + 1.5 = 5.5 seconds, with none of them after 0.5.
    /// </summary>
    IEnumerator Announce()
    {
        yield return Wait.Seconds(0.5f);
        if (isMailOpen && MailDataManager._instance._is_new)
        {
            AnnounceMail();
            yield return Wait.Seconds(2);
        }
        if (VipLevel > LastLevelVip)
        {
            AnnounceVipLevel();
            yield return Wait.Seconds(1.5f);
        }
        if (MonthlyCardDataManager._instance.Cards.Any(card => card.GetIsActivety() && !card.IsReciveDayReward()))
        {
            MoonCardGetLayer._instance.OpenThisLayer();
            yield return Wait.Seconds(1.5f);
        }
        // Starting the announcements again must not add a second repeating check.
        if (!isWatchingGifts)
            CallEvery(1, 1, AnnounceGifts);
        isWatchingGifts = true;
    }

    void AnnounceMail()
    {
        const float bannerSeconds = 1.05f;
        ShowBanner(NewMailParent, MenuStates.MailBanner, MenuStates.MailBannerLayer);
        isMailOpen = MailDataManager._instance._is_new = false;
        if (MailDataManager._instance.IsInEMailHaveNewEqu())
            BlockInputFor(bannerSeconds, () => StartGuide(GuideStep.EquipmentMailed));
    }

    void AnnounceVipLevel()
    {
        VIPPS.SetActive(false);
        // Stored before the banner plays; a jump from level 2 to 5 gives one banner, for level 5.
        LastLevelVip = VipLevel;
        VIPLEVEL.Sprite = GetUISprite.GetVipSp(VipLevel);
        ShowBanner(VIPParent, MenuStates.VipBanner, MenuStates.VipBannerLayer);
    }

    void AnnounceGifts()
    {
        // With more than one layer in use the banner is held back, and the next check tries again.
        if (
            CloudPakageDataManager.GetInstance.ShowGiftAnim()
            && CloudPakageDataManager.GetInstance.GetHaveCloudGiftButton()
            && UIFrameControlor.usingLayerDic.Count <= 1
        )
            ShowBanner(NewGiftParent, MenuStates.GiftBanner, MenuStates.GiftBannerLayer);
    }

    void ShowBanner(Node banner, string state, int layer)
    {
        // A flight still running would go on moving and finally hide the banner, so it is stopped
        // before the reset. Time 0 below restarts the animation even if that state is already
        // playing.
        Tweens.Kill(banner);
        (banner.LocalScale, banner.LocalPosition, banner.Active) = (Vector3.One, Vector3.Zero, true);
        anim.Play(state, layer, normalizedTime: 0);
    }
}
