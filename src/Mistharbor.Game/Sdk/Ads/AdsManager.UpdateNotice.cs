/*
 * Asks the args server for an update notice and turns it into a yes or no for this device.
 * GetServerNotice posts for the player's channel and for the default channel side by side, and
 * settles on one answer through a shared count of pending replies. CheckServerUpdateAppInfo passes
 * its own handler to it, compares the version with the installed one and draws whether the device
 * belongs to the offered share. That draw is kept in the shared state, so repeated checks give the
 * same answer.
 */
using Mistharbor.Game;

namespace Vyr;

// The app-update notice of the args server, and the share of players that its offer reaches.
public static partial class AdsManager
{
    const string NoticeSwitcher = "getVersionAndAddressData.json";
    const int NoticeFound = 1;
    const int AllPlayers = 100;

    /// <summary>The channel's notice, or the default one; null when the channel's request failed or none came.</summary>
    public static void GetServerNotice(Action<ToleranceJsonData?> onResultCallback, int timeout)
    {
        var channel = SDKManager.platformChannel is { Length: > 0 } named ? named : SDKSettingsInfo.DefaultChannel;
        // Replies still awaited. Set to 0 early once the outcome is settled, which makes OnAnswer
        // drop the later reply and keeps the result callback to one call.
        var pending = 2;
        ToleranceJsonData lastGood = new();
        if (channel != SDKSettingsInfo.DefaultChannel)
            Ask(channel, isChannel: true);
        else
            pending = 1;
        Ask(SDKSettingsInfo.DefaultChannel, isChannel: false);

        void Ask(string asked, bool isChannel) =>
            new HttpSender(SDKManager.SDKSettings.ArgsServer).HttpPost(
                null,
                NoticeSwitcher,
                [new("gameid", SDKManager.SDKSettings.AppIDWithPlatform), new("channel", asked)],
                response => OnAnswer(response, isChannel),
                timeout
            );

        void OnAnswer(HttpResponse response, bool isChannel)
        {
            if (pending <= 0)
                return;
            pending--;
            ToleranceJsonData reply = DataCoder.GetJsonFromString(response.Text);
            var good = !response.IsAnyError && !reply.HasError && reply["resultCode"].AsInt() == NoticeFound;
            // A failed channel request ends the matter with null, even when a good default notice
            // has already arrived.
            if (isChannel && !good)
            {
                pending = 0;
                onResultCallback(null);
                return;
            }
            var notice = good ? reply["data"]["data"][0] : new();
            if (!notice.HasError)
            {
                // The channel's notice wins in either order: arriving first it closes the count,
                // arriving second it overwrites the default one. A good channel reply without a
                // notice leaves the default to decide.
                lastGood = notice;
                if (isChannel)
                    pending = 0;
            }
            if (pending <= 0)
                onResultCallback(lastGood.HasError ? null : lastGood);
        }
    }

    /// <summary>Whether this device is offered a newer app: (offered, version name, download address).</summary>
    public static void CheckServerUpdateAppInfo(Action<bool, string?, string?> onResultCallback, int timeout) =>
        GetServerNotice(
            notice =>
            {
                if (notice is null)
                {
                    onResultCallback(false, null, null);
                    return;
                }
                var version = notice["version"].AsString();
                // The address field is a string that holds JSON of its own, so it is parsed a
                // second time to reach UpdatePath and Percent.
                ToleranceJsonData address = DataCoder.GetJsonFromString(notice["dataaddress"].AsString());
                var path = address["UpdatePath"].AsString();
                if (version == "" || path == "" || !HotFix.IsNewerVersion(version, Device.AppVersion))
                {
                    onResultCallback(false, null, null);
                    return;
                }
                // A notice without a percent is offered to everyone.
                var percent = address["Percent"].HasError ? AllPlayers : address["Percent"].AsInt();
                // Draws only when the version or the percent differs from the last offer, so
                // asking again cannot turn a loss into a win. The start values, an empty version
                // and -1, make the first offer draw, since an empty version has already returned
                // above.
                if (Ads.OfferedVersion.Value != version || Ads.OfferedPercent.Value != percent)
                {
                    Ads.OfferedVersion.Value = version;
                    Ads.OfferedPercent.Value = percent;
                    // With a percent of 30, a draw of 29 or less wins.
                    Ads.WonOffer.Value = Chance.Range(0, AllPlayers) < percent;
                }
                if (Ads.WonOffer.Value)
                    onResultCallback(true, version, path);
                else
                    onResultCallback(false, null, null);
            },
            timeout
        );
}
