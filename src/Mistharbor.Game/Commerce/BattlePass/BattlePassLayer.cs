/*
 * Runs the battle pass screen over data held by BattlePassDataManager and ReadBattlePassData.
 * OpenThisLayer opens it, starts the countdown, sets up the top bar and the list of levels, then
 * calls SetData and SetLocation. SetData is the common refresh: the purchase callback, the level
 * pop-up and the reward cells call it after they change the pass. CloseThisLayer stops the
 * countdown and can hand over to another screen once the menu is back.
 */
namespace Mistharbor.Game;

/// <summary>The battle pass: the season's countdown and experience, every level's free and paid rewards, and the purchases.</summary>
[Layer(BattlePassLayer.TemplateName, canvas: 1, node: 0)]
public sealed class BattlePassLayer() : LayerCore<BattlePassLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "通行证";

    public static BattlePassLayer GetInstance => Obtain();

    /// <summary>
    /// The cell count given to the loop list, separate from the number of levels it scrolls
    /// through.
    /// </summary>
    const int ShownCells = 10;
    const int Day = 86400;
    const int Hour = 3600;

    public required Label expNumber;
    public required Button tipButton;
    public required Button buyButton;
    public required Label buyButtonText;
    public required Label TimeRemaining;
    public required Label levelText;
    public required Label nomalReward;
    public required Label addReward;
    public required LoopScrollRect loopRect;
    public required Button oneClickButton;
    public required Label oneClickButtonText;
    public required Button closeButton;
    /// <summary>
    /// The running countdown. It is stopped on closing and before a new start, so that opening
    /// twice does not leave two of them ticking.
    /// </summary>
    public Routine? timeIe;
    /// <summary>
    /// What the top bar's entries do while the pass is open: level, gold, hunting and diamonds, in
    /// that order.
    /// </summary>
    public List<Action?> openCall = [];

    static BattlePassDataManager Pass => BattlePassDataManager._instance;
    static ReadBattlePassData Table => ReadBattlePassData._instance;

    protected override void OnLayerCreate()
    {
        tipButton.Wire(OnTipButton);
        buyButton.Wire(OnBuyButton);
        oneClickButton.Wire(OnOneClickButton);
        closeButton.Wire(() => CloseThisLayer(null));
    }

    public void OpenThisLayer()
    {
        SDKManager.LogBrenLowEvent(SDKEVENT.act_battlepass_open);
        GetText();
        OpenLayer();
        timeIe?.Stop();
        timeIe = StartRoutine(CountDown());
        var menu = MainUIControlor.Live;
        // Each entry closes the pass first and passes the menu's action on, so the action runs
        // after the menu has been restored.
        openCall =
        [
            () => CloseThisLayer(() => menu?.OnLevelButton()),
            () => CloseThisLayer(() => menu?.OnGoldButton()),
            () => CloseThisLayer(() => menu?.OnHuntingButton()),
            () => CloseThisLayer(() => menu?.OnDimondsButton()),
        ];
        PublicTop._instence.Open(openCall, isGree: false);
        // The list needs its number of levels before SetData fills its cells and SetLocation
        // scrolls it.
        loopRect.Init(0, Table.GetMaxLevel(), ShownCells);
        SetData();
        SetLocation();
    }

    public void CloseThisLayer(Action? ac)
    {
        timeIe?.Stop();
        // The menu comes back first, so that a screen that the action opens from it stays open.
        CloseLayer(() =>
        {
            MainUIControlor.Live?.ToLacalLayer();
            ac?.Invoke();
        });
        PublicTop._instence.Close();
    }

    public void SetData()
    {
        var saved = Pass;
        expNumber.Text = Figures.Amount(saved.SeasonExp);
        RefreshTime();
        loopRect.SetLoopData();
        var top = Table.GetMaxLevel();
        // The buy button has three uses: the pass at its price while it is not bought, then levels
        // while the pass is below its top, and at the top a grey, disabled label.
        if (!saved.IsBought)
        {
            var goods = ReadPaidGoodsData._instance.GetDataByGoodsID(BattlePassDataManager.GoodsId);
            buyButtonText.Text = VersionManager.是否国内版
                ? $"￥{Price(goods.G_Price)}"
                : $"${Price(goods.Auto_Out_Price)}";
            // A season without levels has nothing to sell.
            Look(buyButton, top > 0, top > 0);
        }
        else if (saved.Level < top)
        {
            buyButtonText.Text = "BattlePassBuyLevel".GetText();
            Look(buyButton, true, true);
        }
        else
        {
            buyButtonText.Text = "LevelMix".GetText();
            Look(buyButton, false, false);
        }
        var open = Pass.HaveOneClick();
        // The press effect is an argument of Wire, so the button is wired again whenever the
        // claimable state may have changed. With nothing to claim it turns grey but is not
        // disabled here, and a tap brings up a tip.
        oneClickButton.Wire(OnOneClickButton, open ? ButtonDown.ScaleAndLiget : ButtonDown.Scale);
        oneClickButton.Node.Require<Picture>().SetGrey(!open);
    }

    /// <summary>Scrolls to the first level with a reward to claim, else to the current level.</summary>
    public void SetLocation()
    {
        var level = Pass.Level;
        // Looks at levels already reached and takes the first with its free or paid reward
        // claimable, in the order in which the dictionary yields its rows.
        var first = Table
            .BattlePassStructDic.Values.Where(row => row.Level <= level)
            .FirstOrDefault(row =>
                Pass.GetTypeByLevel(row.Level)
                    is
                        (BattlePassDataManager.Claimable, _)
                        or
                        (_, BattlePassDataManager.Claimable)
            );
        // When no row matches, FirstOrDefault gives a row whose Level is 0, and the current level
        // is used. List positions start at 0, so level 5 is position 4.
        loopRect.SetValueBarIndex((first.Level > 0 ? first.Level : level) - 1);
    }

    /// <summary>The season's time left; finding it over starts the next season.</summary>
    public void RefreshTime()
    {
        var seconds = Pass.GetTime();
        // Names a single unit, the largest that fits: days from 86400 seconds, hours from 3600,
        // minutes below that. For example, 172800 seconds gives 2 days and 7200 gives 2 hours.
        var left =
            seconds >= Day ? "Bpday".GetText().Replace("{0}", $"{seconds / Day}")
            : seconds / Hour >= 1 ? "Bphour".GetText().Replace("{0}", $"{seconds / Hour}")
            : "Bpmin".GetText().Replace("{0}", $"{seconds / 60}");
        TimeRemaining.Text = $"{"BttlePassTime".GetText()}: {left}";
    }

    public void OnTipButton() => BattlePassTipPop.GetInstance.OpenLayer();

    public void OnBuyButton()
    {
        // The same button sells the pass first and its levels afterwards; SetData, handed over as
        // a callback, switches its text after the purchase.
        if (Pass.IsBought)
            BattlePassBuyLevelPop.GetInstance.OpenLayer();
        else
            Pass.BuyBattlePass(SetData, () => Log.Info("购买失败"));
    }

    public void OnOneClickButton()
    {
        if (!Pass.OneClickCollection())
            PublicTipsPop.Tip(TipPopType.通行证一键领取失败);
        // Refreshes whether or not anything was collected, which also brings the button's grey
        // state up to date.
        SetData();
    }

    public override void GetText()
    {
        base.GetText();
        levelText.Text = "skillLevellayer".GetText();
        nomalReward.Text = "GeneralAward".GetText();
        addReward.Text = "BttlePassTimeReward".GetText();
        oneClickButtonText.Text = "EmailReceiveAll".GetText();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language, so 4.99 does
    /// not turn into 4,99.
    /// </summary>
    static string Price(float price) => price.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    static void Look(Button button, bool usable, bool coloured)
    {
        button.Interactable = usable;
        button.Node.Require<Picture>().SetGrey(!coloured);
    }

    /// <summary>
    /// Has no end of its own and runs until timeIe is stopped. The first pass is immediate, the
    /// next ones a second apart.
    /// </summary>
    IEnumerator CountDown()
    {
        while (true)
        {
            RefreshTime();
            yield return Wait.Seconds(1);
        }
    }
}
