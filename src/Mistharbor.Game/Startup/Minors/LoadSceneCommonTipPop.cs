using static Mistharbor.Game.LoadSceneCommonTipPopType;

namespace Mistharbor.Game;

/// <summary>The notices of the minors' protection; <see cref="LoadSceneCommonTipPop"/> has their texts.</summary>
public enum LoadSceneCommonTipPopType
{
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

/// <summary>Tells a minor or an unverified player that time is up or a payment is refused.</summary>
public sealed class LoadSceneCommonTipPop : ChoicePop<LoadSceneCommonTipPop>
{
    const string Title = "温馨提示";
    const string ForcedOffline = "稍后游戏会被强制关闭并强制下线";

    /// <param name="time">The minutes left, for the notice that names them.</param>
    public void OpenThisLayer(LoadSceneCommonTipPopType type, int time = 0)
    {
        if (TimeIsUpText(type) is { } timeIsUp)
            OpenThisLayer(timeIsUp, "退出游戏", Vyr.SDKManager.ExitGame);
        else if (RefusedPaymentText(type) is { } refusal)
            OpenThisLayer(refusal, "知道了", CloseLayer, "实名认证", OpenEntryForm);
        else if (type == 已完成实名)
            OpenThisLayer("已完成实名认证", "确定", GoOnVerified);
        else if (type == 未成年人)
            OpenThisLayer("您是未成年人用户，您的游戏行为会受到一些限制", "确定", CloseLayer);
        else if (type == 剩余可以游戏时间)
            OpenThisLayer(
                $"您的剩余游戏时间还剩{ToolControler.TextColor("CB654C", $"{time}")}分钟",
                "知道了",
                CloseLayer
            );
    }

    public void OpenThisLayer(
        string desc,
        string leftTxt,
        Action? leftAct,
        string? rightTxt = null,
        Action? rightAct = null,
        string title = Title
    ) => Offer(title, desc, (leftTxt, leftAct), (rightTxt, rightAct));

    static string? TimeIsUpText(LoadSceneCommonTipPopType type) =>
        type switch
        {
            未认证实名 => $"根据规定，未实名认证的用户15天内的游戏时间不能超过1小时，您已超时，{ForcedOffline}",
            晚上禁止 => $"根据规定，22:00至次日8:00不能向未成年人提供游戏服务，{ForcedOffline}",
            每日3小时 => $"根据规定，您今日累计游戏时间已达3小时，{ForcedOffline}",
            每日个半小时 => $"根据规定，您今日累计游戏时间已达1.5小时，{ForcedOffline}",
            通用时间 => "根据规定，您今日的累计时间已到达上限，稍后游戏将强制关闭",
            _ => null,
        };

    static string? RefusedPaymentText(LoadSceneCommonTipPopType type) =>
        type switch
        {
            无法充值 => "您未进行实名认证，无法进行充值",
            不满8岁 => "根据规定，您未满8周岁，无法进行充值",
            不满16岁 => "根据规定，您未满16周岁，单笔充值金额不能超过50元或您已达到每月200元的充值上限，无法继续充值）",
            不满18岁 => "根据规定，您未满18周岁，单笔充值金额不能超过100元或您已达到每月400元的充值上限，无法继续充值",
            通用不可支付 => "根据规定，您的充值金额已到达上限，无法继续充值",
            _ => null,
        };

    void OpenEntryForm()
    {
        CloseLayer();
        ChenmiBigPop._instance.OpenThisLayer(ChemiBigPopType.实名认证);
    }

    void GoOnVerified()
    {
        if (Scenes.Current == SceneNames.Main)
            MainUIControlor.Live?.SetData();
        else
            LoadingSprite._instance.BeginGame();
        CloseLayer();
    }
}
