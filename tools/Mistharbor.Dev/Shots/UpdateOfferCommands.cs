using System.Reflection;
using Vyr;

namespace Mistharbor.Dev;

/// <summary>
/// The loading screen's offer of a newer build, which only the mainland edition's update check makes with what the
/// publisher's server sends, opened here for a tour's picture.
/// </summary>
static class UpdateOfferCommands
{
    [ScriptCommand(
        "update-offer",
        "Offers a newer build on the loading screen as the update check does, its note the list of what is new."
    )]
    static void Offer(Driver driver, string arguments)
    {
        var loading = Singleton<LoadingSprite>.Current ?? throw new DriveFailure("The loading screen is not up.");
        var offer =
            typeof(LoadingSprite).GetMethod("OfferUpdate", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new DriveFailure("The loading screen makes no offer of a newer build.");
        var note = string.Join('\n', "VersionTipsUnit".GetText().Split('*'));
        offer.Invoke(loading, [new HotFix.UpdateApkInfo { updateNote = note }]);
        driver.Wait(0.5f);
    }
}
