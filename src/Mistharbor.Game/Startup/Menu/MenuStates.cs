/*
 * Pairs the main menu's animator layers with the states that can play on them;
 * MainUIControlor.Slide, for one, passes SlideLayer with Close or Open to Animator.Play. The
 * numbers and strings have to match the animator asset, since the compiler cannot check them
 * against it.
 */
namespace Mistharbor.Game;

/// <summary>The layers and states of the main menu's animator.</summary>
public static class MenuStates
{
    public const string Rest = "None";

    /// <summary>
    /// Close and Open share this layer, so starting one replaces the other.
    /// </summary>
    public const int SlideLayer = 1;
    public const string Close = "CloseMainLayer";
    public const string Open = "OpenMainLayer";

    public const int TileLayer = 2;
    public const string UnfinishedTile = "NoPassButton";
    public const string FinishedTile = "PassButton";

    public const int MailButtonLayer = 3;
    public const string MailButton = "Email";

    public const int AdLayer = 5;
    public const string AdReady = "Adv";

    public const int MailBannerLayer = 6;
    public const string MailBanner = "NewMail";

    public const int GiftBannerLayer = 10;
    public const string GiftBanner = "新云礼包";

    public const int VipBannerLayer = 12;
    public const string VipBanner = "VIP";

    public const int FundLayer = 13;
    public const string FundReady = "基金红点跳动";

    public const int PassLayer = 14;
    public const string PassReady = "battlepass";
}
