/*
 * Lets the player choose a number of battle pass levels and pay for them in diamonds. The buttons
 * and the text field lead to OnTextChange, which limits the number to the levels left and has
 * SetBuyButtonText work out addExp and Dimonds. OnBuyButton spends what those two fields hold,
 * through a network check or straight from the wallet, and calls Grant once the payment succeeds.
 * Grant adds the experience, refreshes the battle pass screen if there is one, and closes the
 * pop-up.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>Sells battle pass levels for diamonds: 300 a level, granting exactly the experience of the levels bought.</summary>
[Layer(BattlePassBuyLevelPop.TemplateName, canvas: 2, node: 0)]
public sealed class BattlePassBuyLevelPop() : LayerCore<BattlePassBuyLevelPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "通行证购买等级弹窗";

    public static BattlePassBuyLevelPop GetInstance => Obtain();

    public const int DiamondsPerLevel = 300;
    public const string OpenState = "通用弹窗";
    public const string CloseState = "关闭弹窗";
    const string ChosenColor = "FFFFCF";
    const int ChosenSize = 48;
    /// <summary>
    /// The code in the network check's callback that means the diamonds were taken.
    /// </summary>
    const int Paid = 1;

    public required Label title;
    public required Label levelCalculation;
    public required Button reduceButton;
    public required TextField inputNumber;
    public required Button addButton;
    public required Button maxButton;
    public required Label maxText;
    public required Button buyButton;
    public required Label buyText;
    public required Label buyDimondsNumber;
    public required Button closeButton;
    public required Button maskButton;
    public required Animator anim;
    public int maxLevel;
    public int Dimonds;

    /// <summary>The experience that the chosen levels grant.</summary>
    public int addExp;

    static BattlePassDataManager Pass => BattlePassDataManager._instance;
    static int Level => Pass.Level;

    protected override void OnLayerCreate()
    {
        maskButton.WireFlat(CloseLayer);
        closeButton.WireSmall(CloseLayer);
        addButton.WireSmall(() => OnChangeButton(true));
        reduceButton.WireSmall(() => OnChangeButton(false));
        maxButton.WireSmall(OnMaxButton);
        buyButton.WireSmall(OnBuyButton);
        inputNumber.Changed += _ => OnTextChange();
    }

    public override void OpenLayer()
    {
        GetText();
        base.OpenLayer();
        // Comes after the base has opened the layer, since Init closes it again when the pass is
        // already at its top level.
        Init();
        anim.Play(OpenState);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_battlepass_buylevel_open);
    }

    public override void CloseLayer()
    {
        anim.Play(CloseState);
        base.CloseLayer();
    }

    public void Init()
    {
        maxLevel = ReadBattlePassData._instance.GetMaxLevel();
        if (Level >= maxLevel)
        {
            CloseLayer();
            return;
        }
        Dimonds = addExp = 0;
        OnSetTile("0");
        inputNumber.Text = "1";
        // Fills in the title, the experience and the price for the single level preselected above.
        OnTextChange();
    }

    public void OnSetTile(string str) =>
        levelCalculation.Text =
            $"{Level}+{ToolControler.TextColor(ChosenColor, ToolControler.TextSize(ChosenSize, str))}/{maxLevel}";

    public void OnTextChange()
    {
        // An empty field counts as 1. At level 7 of 10, a typed 9 becomes 3. The inner Max matters
        // because Math.Clamp throws when its upper bound is below its lower one.
        var n = Math.Clamp(Typed(emptyAs: 1), 0, Math.Max(0, maxLevel - Level));
        // Written back only when it differs: if the assignment raises Changed, the nested call
        // finds matching text and does not write again.
        if (inputNumber.Text != $"{n}")
            inputNumber.Text = $"{n}";
        OnSetTile($"{n}");
        SetBuyButtonText();
    }

    public void OnChangeButton(bool isAdd)
    {
        // Here an empty field counts as 0, so that plus leads to 1. Minus stops at 1, although a
        // typed 0 is accepted by OnTextChange.
        var n = Math.Clamp(Typed(emptyAs: 0) + (isAdd ? 1 : -1), 1, Math.Max(1, maxLevel - Level));
        inputNumber.Text = $"{n}";
        OnTextChange();
    }

    public void OnMaxButton()
    {
        inputNumber.Text = $"{maxLevel - Level}";
        OnTextChange();
    }

    public void SetBuyButtonText()
    {
        if (Level >= maxLevel)
            return;
        var levels = Typed(emptyAs: 1);
        (addExp, Dimonds) = ExperienceAndPrice(levels);
        buyDimondsNumber.Text = Figures.Amount(Dimonds);
    }

    /// <summary>
    /// The experience that takes the pass up by <paramref name="levels"/>: the needs of exactly those levels, less what
    /// the current level already holds; and the price.
    /// </summary>
    public static (int Exp, int Diamonds) ExperienceAndPrice(int levels)
    {
        if (levels <= 0)
            return (0, 0);
        var saved = Pass;
        var rows = ReadBattlePassData._instance.BattlePassStructDic;
        long needed = 0;
        // A row's Exp is what it takes to reach that level from the one before, so the sum starts
        // above the current level. At level 4 with 30 held, buying 2 levels that need 100 and 120
        // gives 220 - 30 = 190 experience for 600 diamonds. A level without a row adds nothing.
        for (var key = saved.Level + 1; key <= saved.Level + levels; key++)
            needed += rows.TryGetValue(key, out var row) ? row.Exp : 0;
        return ((int)Math.Max(0, needed - saved.Exp), levels * DiamondsPerLevel);
    }

    public void OnBuyButton()
    {
        var wallet = CurrencyDataManager._instance;
        // Fixed before the payment, because the network answer comes later and editing the number
        // in between changes both fields.
        var (exp, price) = (addExp, Dimonds);
        if (wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -price,
                code =>
                {
                    if (code != Paid)
                    {
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                        return;
                    }
                    Grant(exp);
                    FlowLog.DiamondsSpent(new FlowLabel("通行证经验兑换", "花费钻石开启宝箱"), price);
                }
            );
            return;
        }
        if (!wallet.ConsumeDiamond(price))
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        Grant(exp);
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "BattlePassLevel".GetText();
        maxText.Text = "BattlePassMaxLevel".GetText();
        buyText.Text = "试炼之塔_周卡_购买".GetText();
    }

    /// <summary>Does nothing; the template's clip calls it.</summary>
    public void GrassFX() { }

    void Grant(int exp)
    {
        Pass.AddExp(exp);
        // Has to come before Init, which sets the field back to 1 and would lose the number
        // bought.
        SDKManager.LogBrenLowEvent($"act_battlepass_buylevel_{inputNumber.Text}");
        Init();
        BattlePassLayer.Live?.SetData();
        CloseLayer();
        PublicTipsPop.Tip(TipPopType.BuySucceed);
    }

    /// <summary>
    /// The callers choose what an empty field means: 1 when it is read as a choice, 0 when a step
    /// is about to be added.
    /// </summary>
    int Typed(int emptyAs) => string.IsNullOrEmpty(inputNumber.Text) ? emptyAs : inputNumber.Text.TryParseTo<int>();
}
