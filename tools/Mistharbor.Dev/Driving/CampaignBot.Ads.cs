using Vyr;

namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        int adsWatched;

        /// <summary>
        /// An ad on screen is watched to its end and then closed, as a player who wants its reward does: closed early
        /// it pays nothing. Only an ad that ran to its end counts as watched.
        /// </summary>
        bool WatchAd()
        {
            if (!AdPlayer.IsShown || AdPlayer.Live is not { } player)
                return false;
            driver.TryUntil(
                () => DesktopAdNetwork.Current is not { IsFinished: false, IsOver: false },
                DesktopAdNetwork.AdSeconds + AdSlack
            );
            var finished = DesktopAdNetwork.Current is { IsFinished: true };
            if (!TapNode(player.close.Node, "close the ad"))
                return false;
            if (finished)
                adsWatched++;
            driver.Wait(1);
            return true;
        }

        /// <summary>Beyond the ad's own seconds, how long it may take to load and to end.</summary>
        const float AdSlack = 5;

        /// <summary>Taps a button that plays an ad for a reward, watches the ad, and takes what it pays.</summary>
        bool TapForAd(Node button, string what)
        {
            if (!TapNode(button, what))
                return false;
            var watched = adsWatched;
            driver.TryUntil(() => AdPlayer.IsShown, DesktopAdNetwork.LoadSeconds + AdSlack);
            if (!WatchAd() || adsWatched == watched)
                return false;
            driver.Output.WriteLine($"{Time.Now:0}s watched an ad: {what}");
            for (var answers = 0; answers < 5 && AnswerPopup(AfterClaim); answers++)
                driver.Wait(0.8f);
            return true;
        }

        /// <summary>
        /// The menu's ad button, while its red point shows that an ad is ready and the day's ads are not used up: for
        /// each ad it takes the offered reward that it prefers (a chest, then diamonds, gear, hunting tickets, gold,
        /// materials), until none is left.
        /// </summary>
        void WatchAdOffers()
        {
            if (MainUIControlor.Live is not { } menu || !menu.AdvButtonRed.ActiveInHierarchy)
                return;
            if (!TapNode(menu.AdvButton.Node, "ad offers"))
                return;
            driver.Wait(1.5f);
            for (var ads = 0; ads < MaxAdsAVisit && AdvertisingtIps.IsShown; ads++)
            {
                // The cards slide in again after each ad.
                driver.TryUntil(() => AdvertisingtIps.Live?.AdvertisingtIps_list.Any(Offered) == true, 3);
                if (PreferredOffer() is not { } card || !TapForAd(card.button.Node, $"ad offer of {OfferName(card)}"))
                    break;
                driver.Wait(1);
            }
            Home();
        }

        /// <summary>The kinds of the ad offers' rewards, the preferred first.</summary>
        static readonly (int Kind, string Name)[] OfferKinds =
        [
            (7, "a chest"),
            (2, "diamonds"),
            (5, "gear"),
            (6, "hunting tickets"),
            (1, "gold"),
            (3, "gathered materials"),
            (4, "monster materials"),
        ];

        static int Preference(AdOfferCard card) =>
            Array.FindIndex(OfferKinds, kind => kind.Kind == OfferKind(card)) is >= 0 and var rank
                ? rank
                : OfferKinds.Length;

        static AdOfferCard? PreferredOffer() =>
            AdvertisingtIps.Live?.AdvertisingtIps_list.Where(Offered).OrderBy(Preference).FirstOrDefault();

        static string OfferName(AdOfferCard card) =>
            Preference(card) < OfferKinds.Length ? OfferKinds[Preference(card)].Name : "an offer";

        /// <summary>The reward kind of an offer's card, which lies at the card's place among the day's offers.</summary>
        static int OfferKind(AdOfferCard card) =>
            AdvertisingtIps.Live?.AdvertisingtIps_list.IndexOf(card) is >= 0 and var index
            && AdvertisingManager.instance.GetRewardData().ElementAtOrDefault(index) is { } offer
                ? offer.Type
                : 0;

        static bool Offered(AdOfferCard card) =>
            card.button.Interactable && card.Node.ActiveInHierarchy && !card.cover.ActiveInHierarchy;

        const int MaxAdsAVisit = 12;
    }
}
