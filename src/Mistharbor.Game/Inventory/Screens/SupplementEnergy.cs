namespace Mistharbor.Game;

/// <summary>
/// Offers energy when the player lacks it: four slots for the energy foods the player holds and one for the VIP
/// levels' free daily refills. The player picks a slot and eats one food, or uses one refill.
/// </summary>
[Layer(SupplementEnergy.TemplateName, canvas: 2, node: 1)]
public sealed class SupplementEnergy() : Layer<SupplementEnergy>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "补充体力";

    public const int RefillSlot = 11;
    const int Coloured = 1;
    const int Greyed = 2;

    /// <summary>The energy foods by slot: the food and the slot's number.</summary>
    public static readonly (int Food, int Slot)[] EnergyFoods = [(1001, 5), (4061, 6), (4071, 7), (4081, 10)];

    public required Picture mask;
    public required Node hide_node;
    public required Label SupplementEnergyIntroduce;
    public required Label SupplementEnergyTitle;
    public required List<Label> replyTexts;
    public required Label txt_vip;
    public required PakeFoodUnit Reply;
    public required PakeFoodUnit Infinite;
    public required PakeFoodUnit Ceiling;
    public required PakeFoodUnit GanodermaLucidum;
    public required PakeFoodUnit diamond;

    /// <summary>The refill slot's picture; grey when no refill can be used.</summary>
    public required Node diamondBtn;

    /// <summary>The selection frame.</summary>
    public required Node SelectTips;

    /// <summary>The picked slot's number; 0 for none.</summary>
    public int BtnNum;
    public required Button EatImmediatelyBtn;
    public required Label eatText;
    public int FoodId;
    public int FoodNum;
    public Node? GrassLeft;
    public Node? GrassRight;
    public PakeFoodUnit? FoodObj;

    /// <summary>The VIP mark's frame.</summary>
    public required Node VIPkuang;

    /// <summary>The padlock in the refill slot's corner, shown below VIP level 1, when the slot's picture stays whole.</summary>
    public Node? refillLock;
    public required Label vip;
    public required Button Back;
    public Animator? anim;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;
    static int VipLevel => VIPDataManager._instance.Level;

    PakeFoodUnit[] FoodSlots => [Reply, Infinite, Ceiling, GanodermaLucidum];

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask, hide_node);
        EatImmediatelyBtn.Wire(EatImmediately);
        Back.WireSmall(HideSupplementEnergy);
    }

    public void ShowSupplementEnergy()
    {
        eatText.Text = "EatImmediatelyBtn".GetText();
        vip.Text = $"{VipLevel}";
        txt_vip.Text = VersionManager.是否国内版 ? "勇者" : "VIP";
        diamond.numberText.Text = $"{Wallet.FreeEnergyRefills}";
        PublicTop._instence.SetThisTop();
        Init();
        SetEat(false);
        RefreshZS();
        RefeshText();
        OpenLayer();
        if (anim is not null && anim.HasState("通用弹窗", 0))
            anim.Play("通用弹窗", 0, 0);
        SetEat(false);
        SelectTips.SetActive(false);
        BtnNum = 0;
        FoodObj = null;
    }

    public void HideSupplementEnergy()
    {
        PublicTop._instence.SetOrigeLayer();
        CloseLayer();
        if (anim is not null && anim.HasState("关闭弹窗", 0))
            anim.Play("关闭弹窗", 0, 0);
    }

    /// <summary>Fills the food slots from the stock; a slot the player lacks can be picked, but eats nothing.</summary>
    public void Init()
    {
        var stock = FoodDataManager._instance.Stock;
        foreach (var (i, (food, slot)) in EnergyFoods.Index())
        {
            var cell = FoodSlots[i];
            var number = slot;
            if (
                stock.GetValueOrDefault(food) is { Number: > 0 } stack
                && ReadFoodData._instance.GetDataByID(food).Type == FoodType.回复体力
            )
            {
                cell.SetData(stack);
                cell.AddButtonCallBack(() =>
                {
                    (FoodNum, FoodId, FoodObj) = (stack.Number, stack.ID, cell);
                    BtnNum = ChangeFood(number, cell);
                    BrightSprite(cell.Node, Coloured);
                    eatText.Text = "EatImmediatelyBtn".GetText();
                });
                BrightSprite(cell.Node, Coloured);
            }
            else
            {
                cell.SetData(new FoodOneData { ID = food });
                Shade(cell.Node, grey: true);
                cell.AddButtonCallBack(() =>
                {
                    (FoodNum, FoodObj) = (0, cell);
                    BtnNum = ChangeFood(number, cell);
                    BrightSprite(cell.Node, Greyed);
                    eatText.Text = "EatImmediatelyBtn".GetText();
                });
            }
        }
    }

    /// <summary>The refill slot: its look, its count or the time to the next refill, and what picking it does.</summary>
    public void RefreshZS()
    {
        var left = Wallet.FreeEnergyRefills;
        var usable = VipLevel >= 1 && left >= 1;
        ShowRefillSlot(usable);
        diamond.AddButtonCallBack(() =>
        {
            FoodObj = diamond;
            BtnNum = ChangeFood(RefillSlot, diamond);
            ShowRefillSlot(usable);
            if (!usable)
                NewVipLayer.GetInstance.OpenThisLayer();
            eatText.Text = RefillLabel();
        });
        diamond.numberText.Text =
            Wallet.FreeEnergyRefillsPerDay < 1 || left > 0
                ? $"{left}"
                : Countdown(PlayerConfig._instance.GetSurplusTime());
        if (BtnNum == RefillSlot)
            eatText.Text = RefillLabel();
    }

    /// <summary>
    /// A slot locked below VIP level 1 keeps its picture and its VIP mark in full colour under a corner padlock; one
    /// whose refills are used up for the day is grey. The eat button works only while a refill can be used.
    /// </summary>
    void ShowRefillSlot(bool usable)
    {
        var locked = VipLevel < 1;
        refillLock?.SetActive(locked);
        Shade(VIPkuang, grey: false);
        Shade(diamondBtn, grey: !usable && !locked);
        SetEat(usable);
    }

    static void Shade(Node obj, bool grey)
    {
        foreach (var picture in obj.GetAllInChildren<Picture>(includeInactive: true))
            picture.SetGrey(grey);
    }

    static string RefillLabel() => $"{"EatImmediatelyBtn".GetText()}[{Wallet.FreeEnergyRefills}]";

    /// <summary>Hours, minutes and seconds, each at least two digits.</summary>
    public static string Countdown(TimeSpan left)
    {
        var whole = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return $"{(int)whole.TotalHours:00}:{whole.Minutes:00}:{whole.Seconds:00}";
    }

    /// <summary>Greys (2) or colours (1) a node's pictures, and enables the eat button with colour.</summary>
    public void BrightSprite(Node obj, int a)
    {
        foreach (var picture in obj.GetAllInChildren<Picture>(includeInactive: true))
            picture.SetGrey(a == Greyed);
        SetEat(a != Greyed);
    }

    void SetEat(bool usable)
    {
        EatImmediatelyBtn.Interactable = usable;
        EatImmediatelyBtn.Picture?.SetGrey(!usable);
    }

    /// <summary>Moves the selection frame onto a slot.</summary>
    public int ChangeFood(int id, PakeFoodUnit slot)
    {
        SelectTips.SetActive(true);
        SelectTips.LocalPosition = ToolControler.LocalPositonToLocalPosition(slot.bgImage.Node, SelectTips.Parent!);
        return id;
    }

    public override void GetText()
    {
        base.GetText();
        SupplementEnergyIntroduce.Text = "SupplementEnergyIntroduce".GetText();
        SupplementEnergyTitle.Text = "SupplementEnergyTitle".GetText();
        foreach (var (i, reply) in replyTexts.Index())
            reply.Text = string.Format("SupplementEnergyReplyAmount".GetText(), EnergyOfSlot(i));
    }

    /// <summary>The energy the slot at this place gives: a food's restore, or the daily refill's.</summary>
    static int EnergyOfSlot(int index) =>
        index < EnergyFoods.Length
            ? ReadFoodData._instance.GetDataByID(EnergyFoods[index].Food)._attribute_list is [var first, ..]
                ? (int)first.Number
                : 0
            : CurrencyDataManager.VipRefillEnergy;

    public void RefeshText() => GetText();

    /// <summary>Clip event of the opening: the leaves fall.</summary>
    public void GrassFX()
    {
        GrassLeft?.SetActive(true);
        GrassRight?.SetActive(true);
    }

    public void EatImmediately()
    {
        if (!WebTime._is_web_time)
        {
            FailTip.GetInstence.OpenthisLayer(FailTip.Network);
            return;
        }
        if (BtnNum == RefillSlot)
        {
            if (VipLevel < 1 || Wallet.FreeEnergyRefills < 1)
                return;
            CurrencyDataManager._instance.ConsumeDiamondFoodByVitality();
            Init();
            GetGoldDimondsControler._instance.GetFood(diamond.Node, RefillSlot);
            eatText.Text = RefillLabel();
            RefreshZS();
            return;
        }
        if (FoodObj is not { } slot || FoodNum <= 0)
            return;
        if (!FoodDataManager._instance.ConsumeFood(FoodId, 1, ConsumeFoodWay.补充体力界面食用))
            return;
        Init();
        GetGoldDimondsControler._instance.GetFood(slot.Node, BtnNum);
        FoodNum--;
        if (FoodNum == 0)
        {
            BrightSprite(slot.Node, Greyed);
            slot.numberText.Text = "0";
        }
    }

    protected override void OnUpdate()
    {
        if (BtnNum == RefillSlot)
            RefreshZS();
    }
}
