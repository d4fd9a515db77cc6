/*
 * Turns a notice type into a dialog with its text and buttons. The overload that takes a type
 * sorts it into a group: time is up, payment refused, or one of three single cases. Two helpers
 * give the text key for their group, or null when the type belongs elsewhere, and that null sends
 * the choice on to the next branch. The other overload hands the finished texts and actions to
 * Offer.
 */
using static Mistharbor.Game.LoadSceneCommonTipPopType;

namespace Mistharbor.Game;

/// <summary>The notices of the minors' protection; <see cref="LoadSceneCommonTipPop"/> has their texts.</summary>
public enum LoadSceneCommonTipPopType
{
    /// <summary>
    /// No branch of OpenThisLayer matches this one, so asking for it opens nothing.
    /// </summary>
    成功,
    无法充值,
    未认证实名,
    已完成实名,
    未成年人,
    晚上禁止,
    每日3小时,
    每日个半小时,
    不满8岁,
    不满16岁,
    不满18岁,
    剩余可以游戏时间,
    通用时间,
    通用不可支付,
}

/// <summary>Tells a minor or an unverified player that time is up or a payment is refused, in the language played.</summary>
public sealed class LoadSceneCommonTipPop : ChoicePop<LoadSceneCommonTipPop>
{
    /// <param name="time">The minutes left, for the notice that names them.</param>
    public void OpenThisLayer(LoadSceneCommonTipPopType type, int time = 0)
    {
        // These notices pass a single button, and it exits the game; a refused payment instead
        // offers closing or going on to verification.
        if (TimeIsUpKey(type) is { } timeIsUp)
            OpenThisLayer(timeIsUp.GetText(), "QuitGame".GetText(), Vyr.SDKManager.ExitGame);
        else if (RefusedPaymentKey(type) is { } refusal)
            OpenThisLayer(
                refusal.GetText(),
                "MinorsGotIt".GetText(),
                CloseLayer,
                "MenuVerify".GetText(),
                OpenEntryForm
            );
        else if (type == 已完成实名)
            OpenThisLayer("MinorsVerified".GetText(), "Confirm".GetText(), GoOnVerified);
        else if (type == 未成年人)
            OpenThisLayer("MinorsRestricted".GetText(), "Confirm".GetText(), CloseLayer);
        else if (type == 剩余可以游戏时间)
            OpenThisLayer(
                string.Format("MinorsTimeLeft".GetText(), ToolControler.TextColor("CB654C", $"{time}")),
                "MinorsGotIt".GetText(),
                CloseLayer
            );
    }

    /// <summary>
    /// One-button notices leave the right text and action null, and a null title becomes the common
    /// one.
    /// </summary>
    public void OpenThisLayer(
        string desc,
        string leftTxt,
        Action? leftAct,
        string? rightTxt = null,
        Action? rightAct = null,
        string? title = null
    ) => Offer(title ?? "MinorsTitle".GetText(), desc, (leftTxt, leftAct), (rightTxt, rightAct));

    static string? TimeIsUpKey(LoadSceneCommonTipPopType type) =>
        type switch
        {
            未认证实名 => "MinorsUnverifiedTimeUp",
            晚上禁止 => "MinorsNightTimeUp",
            每日3小时 => "MinorsThreeHoursUp",
            每日个半小时 => "MinorsHourAndHalfUp",
            通用时间 => "MinorsDailyLimitUp",
            _ => null,
        };

    /// <summary>
    /// The keys here must stay apart from those types handled by TimeIsUpKey, which is asked first
    /// and would win.
    /// </summary>
    static string? RefusedPaymentKey(LoadSceneCommonTipPopType type) =>
        type switch
        {
            无法充值 => "MinorsPayUnverified",
            不满8岁 => "MinorsPayUnderEight",
            不满16岁 => "MinorsPayUnderSixteen",
            不满18岁 => "MinorsPayUnderEighteen",
            通用不可支付 => "MinorsPayLimit",
            _ => null,
        };

    void OpenEntryForm()
    {
        // This notice is closed first, so it does not remain open along with the form.
        CloseLayer();
        ChenmiBigPop._instance.OpenThisLayer(ChemiBigPopType.实名认证);
    }

    void GoOnVerified()
    {
        // Reached after ChenmiBigPop has verified the player. In the main scene the menu is
        // refreshed, so that its real-name button hides once the player counts as verified; in any
        // other scene the game has yet to begin, and confirming begins it.
        if (Scenes.Current == SceneNames.Main)
            MainUIControlor.Live?.SetData();
        else
            LoadingSprite._instance.BeginGame();
        CloseLayer();
    }
}
