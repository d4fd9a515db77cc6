/*
 * Sells the immediate opening of a chest that is still waiting. OpenThisLayer stores the chest and
 * SetData works out the price, which OnOpenButton later charges. Depending on the wallet's
 * _has_net_check, the button goes straight to OpenChest or asks the service first and continues in
 * its callback. OpenChest takes the diamonds, then hands the rewards to OpenBoxLayer.
 */
namespace Mistharbor.Game;

/// <summary>Opens a waiting chest at once for one diamond per minute of its whole wait.</summary>
[Layer(WaiteBoxLockOpen.TemplateName, canvas: 1, node: 2)]
public sealed class WaiteBoxLockOpen() : Layer<WaiteBoxLockOpen>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "提前开启宝箱弹窗";

    public required Label title;
    public required Picture boxImage;
    public required Label needGoldText;
    public required Button openButton;
    public required Label openText;
    public required Button closeButton;
    public required Button mask;

    public ChestSaveData chestSaveData = new();
    /// <summary>
    /// Set by SetData and charged as it stands by OnOpenButton, so the player pays the figure on
    /// the label.
    /// </summary>
    public ulong needDimons;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    public void OpenThisLayer(ChestSaveData chest)
    {
        OpenLayer();
        chestSaveData = chest;
        SetData();
        openText.Text = "BoxLayerOpen".GetText();
    }

    public void SetData()
    {
        var row = ReadTreasureChestData._instance.GetRoleDataByID(chestSaveData._chest_id);
        title.Text = $"宝箱{chestSaveData._chest_id}".GetText("宝箱名称");
        boxImage.Sprite = GetUISprite.GetBoxSpByRnak(row.Rank);
        needDimons = (ulong)Price(chestSaveData);
        needGoldText.Text = Figures.Amount(needDimons);
    }

    /// <summary>One diamond per whole minute of the chest's full wait, not of the time left.</summary>
    public static long Price(ChestSaveData chest)
    {
        // The price is 0 when either date cannot be parsed.
        if (SavedDate.Parse(chest._start_time) is not { } start || SavedDate.Parse(chest._end_time) is not { } end)
            return 0;
        // The cast drops a started minute: a wait of 90 min 30 s counts as 90 and is passed on as
        // 5400 seconds.
        var minutes = (long)(end - start).TotalMinutes;
        return GetCalculation.TimeToDimons(minutes * 60);
    }

    public void OnOpenButton()
    {
        var price = (long)needDimons;
        // Tells the player of a short balance before the service is asked.
        if (Wallet.Diamonds < price)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        if (!Wallet._has_net_check)
        {
            OpenChest(price);
            return;
        }
        // The amount is negative because it is a change to the balance. Only code 1 lets the
        // opening go on.
        SDKManager.NetCheckConsumeDiamond(
            (int)-price,
            code =>
            {
                if (code != 1)
                {
                    PublicTipsPop.Tip(TipPopType.Dimonds);
                    return;
                }
                // The spending is logged only after OpenChest has really paid and opened the
                // chest.
                if (OpenChest(price))
                    FlowLog.DiamondsSpent(new FlowLabel("开启宝箱", "开启正在等待的宝箱"), price);
            }
        );
    }

    protected override void OnLayerCreate()
    {
        openButton.WireSmall(OnOpenButton, ButtonDown.None);
        mask.WireFlat(CloseLayer);
        closeButton.WireSmall(CloseLayer);
    }

    /// <summary>Pays, then rolls the chest and shows it; a payment that fails opens nothing.</summary>
    bool OpenChest(long price)
    {
        if (!Wallet.ConsumeDiamond(price))
            return false;
        var chests = TreasureChestDataManager._instance;
        var row = ReadTreasureChestData._instance.GetRoleDataByID(chestSaveData._chest_id);
        // Must come before ReceiveChestByID, which removes an owned chest; after that
        // GetRewardByID would find nothing and return an empty list.
        var rewards = chests.GetRewardByID(chestSaveData._once_id);
        chests.ReceiveChestByID(chestSaveData._once_id);
        OpenBoxLayer._instence.OpenThisLayer(rewards, row.Rank, false, false, 0);
        CloseLayer();
        return true;
    }
}
