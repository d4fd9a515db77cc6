/*
 * Builds the main menu's animator controller, whose layers pair states named in MenuStates with
 * short clips. Clips find their nodes by path, so the constants here must match the names used in
 * the menu's node tree. The slides and banner clips end by naming a MainUIControlor method, which
 * carries on from there.
 */
namespace Mistharbor.Content;

/// <summary>The motions of the main menu, and the names of the nodes that they move.</summary>
static class MenuClips
{
    public const string Top = "Top";
    public const string Bottom = "Bottom";
    public const string UnfinishedTile = "UnfinishedTile";
    public const string FinishedTile = "FinishedTile";
    public const string MailBanner = "MailBanner";
    public const string GiftBanner = "GiftBanner";
    public const string VipBanner = "VipBanner";
    const float SlideDistance = 160;

    /// <summary>
    /// Each Waiting call fills the layer opened just before it, so a new state belongs in the call
    /// that follows its Layer.
    /// </summary>
    public static AnimatorController Controller() =>
        new AnimatorController()
            .Waiting()
            .Layer(MenuStates.SlideLayer)
            .Waiting((MenuStates.Close, SlideAway()), (MenuStates.Open, SlideBack()))
            .Layer(MenuStates.TileLayer)
            .Waiting(
                (MenuStates.UnfinishedTile, Spring(UnfinishedTile)),
                (MenuStates.FinishedTile, Spring(FinishedTile))
            )
            .Layer(MenuStates.MailButtonLayer)
            .Waiting((MenuStates.MailButton, UiClips.Punch(IconOf("Mail"))))
            .Layer(MenuStates.AdLayer)
            .Waiting((MenuStates.AdReady, UiClips.Wiggle(IconOf("Ads"))))
            .Layer(MenuStates.MailBannerLayer)
            .Waiting((MenuStates.MailBanner, Announce(MailBanner, nameof(MainUIControlor.AnimMoveToMail))))
            .Layer(MenuStates.GiftBannerLayer)
            .Waiting((MenuStates.GiftBanner, Announce(GiftBanner, nameof(MainUIControlor.AnimMoveToGift))))
            .Layer(MenuStates.VipBannerLayer)
            .Waiting((MenuStates.VipBanner, Announce(VipBanner, nameof(MainUIControlor.AnimMoveToVIP))))
            .Layer(MenuStates.FundLayer)
            .Waiting((MenuStates.FundReady, UiClips.Wiggle(IconOf("Fund"))))
            .Layer(MenuStates.PassLayer)
            .Waiting((MenuStates.PassReady, UiClips.Wiggle(IconOf("Pass"))));

    /// <summary>
    /// Gives "Mail/Icon" for "Mail", so a clip moves the icon and not the button node that holds
    /// it.
    /// </summary>
    static string IconOf(string button) => $"{button}/Icon";

    /// <summary>
    /// The offsets have opposite signs, 160 and -160, so the two groups part in opposite
    /// directions. SlideBack uses the same pair to return them; change both together.
    /// </summary>
    static Clip SlideAway() =>
        Clip.Lasting(UiClips.CloseSeconds)
            .SlideOut(Top, 0, SlideDistance)
            .SlideOut(Bottom, 0, -SlideDistance)
            .Ending(nameof(MainUIControlor.AnimOpenCloseLayer));

    static Clip SlideBack() =>
        Clip.Lasting(UiClips.OpenSeconds)
            .SlideIn(Top, 0, SlideDistance)
            .SlideIn(Bottom, 0, -SlideDistance)
            .Ending(nameof(MainUIControlor.AnimOpenLayerIsNewMail));

    /// <summary>
    /// Grows the node from 0.6 to full size by OpenSeconds, whatever the clip's length. A longer
    /// clip holds the full size for the rest, so seconds should not be less than OpenSeconds.
    /// </summary>
    static Clip Spring(string path, float seconds = UiClips.OpenSeconds) =>
        Clip.Lasting(seconds).Scale(path, (0, 0.6f), (UiClips.OpenSeconds, 1, Ease.OutBack));

    /// <summary>
    /// Lasting 0.9 seconds, the clip delays the flight method until its end, which leaves the
    /// banner readable after it has sprung open.
    /// </summary>
    static Clip Announce(string banner, string flight) => Spring(banner, 0.9f).Ending(flight);
}
