/*
 * Fills one shared detail panel for whichever thing is opened. Each OpenThisLayer overload opens
 * the layer, writes the icon, labels and count, and ends in SetExchangeButtonAndLayer, which shows
 * or hides the exchange button and fits the panel to it. Currencies and event items are drawn from
 * a table of looks, while fragments have their own path because their texts and icon depend on a
 * skill id. The same nodes serve every kind, so a value that one opening sets stays until another
 * overwrites it. Only the material overload stores its stack, which the exchange button later
 * reads.
 */
namespace Mistharbor.Game;

/// <summary>
/// The details of anything that is neither food nor an equipment item: a material, a chest, a currency, a battle
/// skill's fragment or an event item. Opened from the blacksmith's recipes, it also leads to the material exchange.
/// The scene places it; no code creates it.
/// </summary>
public sealed class BackMatDesPop() : LayerCore<BackMatDesPop>(LayerType.NoDesScale)
{
    public static BackMatDesPop _instence => Obtain();

    /// <summary>The kinds of things that are not materials.</summary>
    public enum PopType
    {
        /// <summary>
        /// Has no entry in Currencies, so opening with it writes no title, count or description.
        /// </summary>
        无 = 0,
        金币 = 1,
        钻石 = 2,
        狩猎券 = 3,
        /// <summary>
        /// The one kind drawn by ShowFragment instead of the Currencies table, and the only one for
        /// which the id passed to OpenThisLayer matters.
        /// </summary>
        碎片 = 4,
        双倍圣诞奖励 = 5,
        圣诞货币 = 6,
        试练徽章 = 7,
        试炼之塔劵 = 8,
        试炼之塔活动道具 = 9,
        试炼之塔双倍活动道具 = 10,
    }

    /// <summary>The material that has no exchange: the star stone.</summary>
    public const int StarStone = 10001;
    /// <summary>
    /// Side of the square icon in layout units; SetIcon uses it for both width and height.
    /// </summary>
    const float IconSide = 87.49f;
    const float SkillIconSide = 75;
    const float PanelWidth = 537.9f;
    const float PanelWithButton = 540;
    const float PanelWithoutButton = 443.8f;
    const string PercentColor = "3D9A6C";
    /// <summary>
    /// Passed to GetEquipBg in the place where materials and chests pass their rank.
    /// </summary>
    const int FragmentFrame = 10;
    /// <summary>
    /// The chest Type that selects a different box sprite and kind label; it is compared with Type,
    /// not with Rank.
    /// </summary>
    const int EquipmentChest = 3;

    // The qualities' colours, deepened so that a highlighted name reads on the parchment.
    static readonly string[] RankColors = ["5a5b3c", "2f6b27", "1f5f73", "7a2f82", "9a3f06"];

    public required Node showHideLayer;

    /// <summary>The panel, when its size follows the button; a panel that fits its content is left alone.</summary>
    public Node? panel;
    public required Button mask;
    public required Label title;
    public required Picture matIconBg;
    public required Picture maticon;
    public required Label numberText;
    public required Label equipMatText;
    public required Label desTitle;
    public required Label des;
    public required Button openExchangeButton;
    public required Label exchangeText;
    public required Button closeButton;
    /// <summary>
    /// Null until a material has been opened. OnExchangeButton takes the material's ID from here,
    /// so it must be set before the button can lead anywhere.
    /// </summary>
    public MaterialSaveData? data;

    static string Ui(string key) => key.GetText();

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, mask.Picture);
        openExchangeButton.WireSmall(OnExchangeButton);
        closeButton.WireSmall(CloseThisLayer);
        mask.WireFlat(CloseThisLayer);
    }

    /// <summary>Its texts are set at each opening.</summary>
    public override void GetText() { }

    /// <summary>A material stack; <paramref name="isMake"/> (the blacksmith's recipes) offers the exchange.</summary>
    public void OpenThisLayer(MaterialSaveData stack, bool isMake)
    {
        OpenLayer();
        SoundManager.Instance.Play("jiemiantanchu");
        data = stack;
        // Size and position are both reset because the icon node is shared: a chest leaves it
        // shifted by (-7, 6) and a fragment leaves it at side 75.
        SetIcon(IconSide, Vector2.Zero);
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        title.Text = ReadTextConfig.GetText("装备素材名称", $"装备素材{stack.ID}名称");
        var raw = ReadTextConfig.GetText("装备素材描述", $"装备素材{stack.ID}描述");
        // The raw text is kept apart so that cases 3 and 4 below can highlight it afresh with
        // another mark and colour, replacing this result.
        des.Text = Highlighted(raw, '%', PercentColor);
        matIconBg.Sprite = GetUISprite.GetEquipBg(row.Rank);
        maticon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        numberText.Text =
            Ui("BackPackMatBumber") + Figures.Amount(MaterialDataManager._instance.GetMaterialNumber(stack.ID));
        // Ranks 1 to 5 map to indexes 0 to 4, so rank 3 gives "1f5f73". The range check keeps any
        // other rank from indexing outside the array and yields an empty colour.
        var rankColor = row.Rank is >= 1 and <= 5 ? RankColors[row.Rank - 1] : "";
        // Attribute picks the kind label and the description heading. Cases 1 and 2 keep the '%'
        // highlighting; 3 and 4 mark their text with '*' and colour it by rank.
        switch (row.Attribute)
        {
            case 1:
                (equipMatText.Text, desTitle.Text) = (Ui("BackPackBaseMat"), Ui("BackPackMonsterMat"));
                break;
            case 2:
                (equipMatText.Text, desTitle.Text) = (Ui("BackPackMonsterMat"), Ui("BackPackMonsterMat"));
                break;
            case 3:
                (equipMatText.Text, desTitle.Text) = (Ui("BackPackAdvanceMat"), Ui("BackPackAdvanceMat"));
                des.Text = Highlighted(raw, '*', rankColor);
                break;
            case 4:
                (equipMatText.Text, desTitle.Text) = (Ui("BackPackPubMat"), Ui("BackPackPubMat"));
                des.Text = Highlighted(raw, '*', rankColor);
                break;
        }
        // The star stone never gets the button, even from the recipes; OnExchangeButton checks for
        // it again.
        SetExchangeButtonAndLayer(isMake && stack.ID != StarStone);
    }

    /// <summary>A chest of the table.</summary>
    public void OpenThisLayer(TreasureChestStruct chest)
    {
        SoundManager.Instance.Play("jiemiantanchu");
        OpenLayer();
        SetIcon(IconSide, new Vector2(-7, 6));
        matIconBg.Sprite = GetUISprite.GetEquipBg(chest.Rank);
        maticon.Sprite = GetUISprite.GetBoxSpByRnak(chest.Rank, false, chest.Type == EquipmentChest);
        numberText.Text =
            Ui("BackPackMatBumber01") + Figures.Amount(TreasureChestDataManager._instance.GetChestNumberByID(chest.ID));
        equipMatText.Text = Ui(chest.Type == EquipmentChest ? "EquipBoxTitle" : "anniuname04");
        title.Text = ReadTextConfig.GetText("宝箱名称", $"宝箱{chest.ID}");
        desTitle.Text = Ui("BackPackBoxPopBrife");
        // The description is keyed by TextID, while the name and the owned count use ID.
        des.Text = ReadTextConfig.GetText("宝箱描述", $"宝箱{chest.TextID}");
        SetExchangeButtonAndLayer(false);
    }

    /// <summary>A currency, an event item, or the fragment of battle skill <paramref name="id"/>.</summary>
    /// <summary>The form for a currency or fragment reward of a goods type: 1 gold, 2 diamonds, 6 tickets, else fragments.</summary>
    public static PopType KindOfGoods(int type) =>
        type switch
        {
            1 => PopType.金币,
            2 => PopType.钻石,
            6 => PopType.狩猎券,
            _ => PopType.碎片,
        };

    public void OpenThisLayer(PopType popType, bool isBlackMak, int id)
    {
        SoundManager.Instance.Play("jiemiantanchu");
        OpenLayer();
        if (popType == PopType.碎片)
            ShowFragment(id);
        else
        {
            SetIcon(IconSide, new Vector2(1.5f, 0));
            // The lookup may fail for a kind without a look; the labels are then left untouched
            // rather than throwing.
            if (Currencies.TryGetValue(popType, out var look))
                Show(look);
        }
        SetExchangeButtonAndLayer(isBlackMak);
    }

    public void CloseThisLayer() => CloseLayer();

    /// <summary>Leads to the exchange of the material shown, once the blacksmith can do it.</summary>
    public void OnExchangeButton()
    {
        // The level is tested first, so at level 1 or below the tip appears whatever the material
        // is. Both tips leave this panel open; only a successful move to the exchange closes it.
        if (BlacksmithShopManager._instance.Level <= 1)
            PublicTipsPop.Tip(TipPopType.Exchangefailure);
        else if (data?.ID == StarStone)
            PublicTipsPop.Tip(TipPopType.squamafailure);
        else if (data is { } stack)
        {
            MaterialExchange.GetInstance.OpenThisLayer(stack.ID);
            CloseThisLayer();
        }
    }

    void SetExchangeButtonAndLayer(bool show)
    {
        // With no panel assigned the whole assignment is skipped, so only the button's visibility
        // changes.
        panel?.Rect().Size = new Vector2(PanelWidth, show ? PanelWithButton : PanelWithoutButton);
        openExchangeButton.Node.SetActive(show);
        if (show)
            exchangeText.Text = Ui("ExchangeInMakLayer");
    }

    void SetIcon(float side, Vector2 at)
    {
        maticon.Node.Rect().Size = new Vector2(side);
        maticon.Node.LocalPosition = new Vector3(at, 0);
    }

    void ShowFragment(int key)
    {
        title.Text = Ui($"IntroduceSkillName{key}");
        // A skill without an entry counts as 0 fragments instead of failing.
        var owned = RoleBattleManager._instance.Skills.GetValueOrDefault(key)?.Fragment ?? 0;
        numberText.Text = Ui("BackPackMatBumber") + owned;
        matIconBg.Sprite = GetUISprite.GetEquipBg(FragmentFrame);
        maticon.Sprite = GetUISprite.GetSkillIcon(key);
        // Replaces the size left by an earlier opening, since the skill icon is drawn smaller than
        // the others.
        SetIcon(SkillIconSide, Vector2.Zero);
        equipMatText.Text = Ui("unlockandpro");
        desTitle.Text = Ui("skillsuipianzuo");
        des.Text = Ui("descskillsuipian");
    }

    void Show(CurrencyLook look)
    {
        title.Text = Ui(look.Title);
        // Amount is called here, at each opening, so the count is the current balance.
        numberText.Text = Ui("BackPackMatBumber") + Figures.Amount(look.Amount());
        maticon.Sprite = GetUISprite.GetPublicSp(look.Icon);
        matIconBg.Sprite = GetUISprite.GetEquipBg(look.Frame);
        equipMatText.Text = Ui(look.Kind);
        desTitle.Text = Ui(look.Heading);
        des.Text = Ui(look.Description);
    }

    /// <summary>
    /// The text with the part between two marks in <paramref name="color"/>, and the marks removed. A text with
    /// fewer than two marks shows as it is.
    /// </summary>
    public static string Highlighted(string text, char mark, string color)
    {
        // Splitting "Gain *5* gold" at '*' gives three parts, and the middle one is coloured. One
        // mark gives two parts, so the text returns with its mark intact. With four marks,
        // "a*b*c*d*e" colours only b and ends in plain "cde".
        var parts = text.Split(mark);
        if (parts.Length < 3)
            return text;
        return parts[0] + ToolControler.TextColor(color, parts[1]) + string.Concat(parts[2..]);
    }

    /// <summary>
    /// Title, Kind, Heading and Description are text keys, resolved on showing. Amount is a
    /// delegate so that the table holds no fixed balance; Icon goes to GetPublicSp and Frame to
    /// GetEquipBg.
    /// </summary>
    sealed record CurrencyLook(
        string Title,
        Func<long> Amount,
        int Icon,
        int Frame,
        string Kind,
        string Heading,
        string Description
    );

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>
    /// A new PopType needs an entry here to show anything. The two double-reward kinds have no
    /// balance to read and report a constant 1. The lambdas touch the managers only when called,
    /// not while this table is built.
    /// </summary>
    static readonly Dictionary<PopType, CurrencyLook> Currencies = new()
    {
        [PopType.金币] = new("ShoppingGold", () => Wallet.Gold, 8, 1, "DesPopGold", "DesPopGoldBrife", "DesPopGoldDes"),
        [PopType.钻石] = new(
            "ShoppingDiamonds",
            () => Wallet.Diamonds,
            9,
            1,
            "DesPopDimond",
            "DesPopDimondBrife",
            "DesPopDimondDes"
        ),
        [PopType.狩猎券] = new(
            "ShoppingHunting",
            () => Wallet.HunterTickets,
            3,
            1,
            "DesPopHutting",
            "DesPopHuttingBrife",
            "DesPopHuttingDes"
        ),
        [PopType.双倍圣诞奖励] = new(
            "DoubleChristmasRewardTitle",
            () => 1,
            14,
            1000,
            "DoubleChristmasRewardUpDes",
            "DoubleChristmasRewardSpeak",
            "DoubleChristmasRewardSpeakDes"
        ),
        [PopType.圣诞货币] = new(
            "ChristmasMoneyTitle",
            () => ChristmasDataManager._instance.Money,
            13,
            1000,
            "ChristmasMoneyUpDes",
            "ChristmasMoneySpeak",
            "ChristmasMoneySpeakDes"
        ),
        [PopType.试练徽章] = new(
            "试炼之塔_道具_试炼徽章",
            () => Wallet.TowerBadges,
            16,
            1,
            "试炼之塔_道具_试炼徽章_类型",
            "试炼之塔_道具_试炼徽章_类型",
            "试炼之塔_道具_试炼徽章_说明"
        ),
        [PopType.试炼之塔劵] = new(
            "试炼之塔_道具_试炼券",
            () => Wallet.TowerTickets,
            17,
            1,
            "试炼之塔_道具_试炼券_类型",
            "试炼之塔_道具_试炼券_类型",
            "试炼之塔_道具_试炼券_说明"
        ),
        [PopType.试炼之塔活动道具] = new(
            "试炼之塔_道具_活动道具_红包",
            () => Wallet.TowerActivityMoney,
            18,
            1,
            "试炼之塔_道具_红包_类型",
            "试炼之塔_道具_红包_类型",
            "试炼之塔_道具_红包_说明"
        ),
        [PopType.试炼之塔双倍活动道具] = new(
            "试炼之塔_道具_活动道具_红包双倍卡",
            () => 1,
            19,
            1,
            "试炼之塔_道具_红包双倍卡_类型",
            "试炼之塔_道具_红包双倍卡_类型",
            "试炼之塔_道具_红包双倍卡_说明"
        ),
    };
}
