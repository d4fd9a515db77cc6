/*
 * Fills one goods cell of the event shop and handles its two buttons. SetData turns a shop row
 * into icon, frame, glow, price and bought count, and keeps the row in data, which the button
 * handlers read when pressed. The shop reuses its cells for new fills, so SetData first undoes
 * what an earlier row may have changed. A purchase goes through the event's data manager and then
 * refills the shop, while fashion goods lead to the try-on screen instead.
 */
namespace Mistharbor.Game;

/// <summary>One goods cell of the event shop.</summary>
public sealed class ChristmasUnit : Component
{
    const int FashionGoods = 10;
    const int SkillGoods = 9;
    const int ChestGoods = 7;
    const float SoldOutAlpha = 0.2f;
    const float SkillScale = 0.7f;
    static readonly Vector3 ChestOffset = new(-5, 8.88f, 0);
    static readonly Vector3 SkillOffset = new(0, 1.5f, 0);
    static readonly Vector3 SoldOutPrice = new(0, 1, 0);
    static readonly Vector3 PriceBesideIcon = new(33, 1, 0);
    static readonly Color BuyColour = Color.Bytes(245, 145, 47);
    static readonly Color FashionBuyColour = Color.Bytes(246, 159, 47);

    public required Picture bgImage;
    public required Sprite blueSprite;
    public required Sprite redSprite;
    public required Button iconBgButton;
    public required Picture iconBg;
    public required Picture icon;
    public required Label number;
    public required Label buyTimeText;
    public required Label chrismasText;
    public required Picture chrismasIcon;
    public required Button buyButton;
    public required Picture buyImage;
    public required UiGroup canvasGroup;
    public required Node violet;
    public required Node orange;
    public required Node skin;
    public required Node battleSkill;

    /// <summary>The goods' name under its picture.</summary>
    public Label? goodsName;

    /// <summary>
    /// The row of the last SetData call; the buttons act on it, so the cell must be filled before
    /// it can be pressed.
    /// </summary>
    public ChristmasShopStruct data;

    static ChristmasDataManager Event => ChristmasDataManager._instance;

    public void SetData(ChristmasShopStruct row)
    {
        // The skin and battle skill nodes are switched on only in their own cases below, so a
        // reused cell would keep them without this reset.
        HideEffects();
        data = row;
        // Only chests and skills move the icon, and only skills shrink it to 0.7. Place and scale
        // are therefore reset before the switch.
        icon.Node.LocalPosition = Vector3.Zero;
        icon.Node.LocalScale = Vector3.One;
        buyImage.Color = BuyColour;
        bgImage.Sprite = row.Type == FashionGoods ? redSprite : blueSprite;
        // Stays 0 for kinds 1, 2, 6, 9 and 10, so neither glow below is lit for them, whatever
        // frame they get.
        var rank = 0;
        switch (row.Type)
        {
            case 1:
                Look(GetUISprite.GetPublicSp(8), 1);
                break;
            case 2:
                Look(GetUISprite.GetPublicSp(9), 1);
                break;
            case 3:
                var food = RewardLook.Food(row.Goods_ID);
                // The quality is assigned inside the argument, so one value picks both the frame
                // here and the glow after the switch.
                Look(food.Icon, rank = food.Quality);
                break;
            case 4:
                var material = RewardLook.Material(row.Goods_ID);
                Look(material.Icon, rank = material.Quality);
                break;
            case 5:
                var equipment = RewardLook.Equipment(ReadRoleEqData._instance.GetDataByID(row.Goods_ID));
                Look(equipment.Icon, rank = equipment.Quality);
                break;
            case 6:
                Look(GetUISprite.GetPublicSp(3), 1);
                break;
            case ChestGoods:
                rank = ReadTreasureChestData._instance.GetRoleDataByID(row.Goods_ID).Rank;
                Look(GetUISprite.GetBoxSpByRnak(rank), rank);
                icon.Node.LocalPosition = ChestOffset;
                break;
            case SkillGoods:
                var skill = ReadRoleBattleData._instance.GetDataByKeyAndLevel(row.Goods_ID, 1);
                // A battle skill's icon is by its key; the passives' icons are another set.
                Look(GetUISprite.GetSkillIcon(skill.Skill_ID), GetUISprite.BattleSkillFrame);
                icon.Node.LocalScale = new Vector3(SkillScale);
                icon.Node.LocalPosition = SkillOffset;
                battleSkill.SetActive(true);
                break;
            case FashionGoods:
                // A fashion without a skin icon falls back to its suit picture.
                Look(GetUISprite.GetSkinicon(row.Goods_ID) ?? GetUISprite.GetSuitImg(row.Goods_ID), 9);
                skin.SetActive(true);
                buyImage.Color = FashionBuyColour;
                break;
        }
        // Rank 4 lights violet and rank 5 orange; any other rank lights neither.
        violet.SetActive(rank == 4);
        orange.SetActive(rank == 5);
        var bought = Bought(row.ID);
        buyTimeText.Text = $"{bought}/{row.MaxNumber}";
        number.Text = Figures.Amount(row.Number);
        // The price is written before SetSoldOut, which replaces it with the sold-out text when
        // the limit is reached. The other order would put the price back over that text.
        chrismasText.Text = Figures.Amount(row.PriceNumber);
        goodsName?.Text = NameOf(row);
        // Sold out when nothing is left of the limit: 5 allowed and 5 bought leaves 0, which is
        // below 1, while 4 bought leaves 1 and the cell stays open.
        SetSoldOut(row.MaxNumber - bought < 1);
    }

    /// <summary>
    /// What the goods are called: a fashion by its own name, the rest as a reward's cell names them, without the count
    /// that the cell shows beside the name.
    /// </summary>
    static string NameOf(ChristmasShopStruct row) =>
        (
            row.Type == FashionGoods ? RewardLook.NameOf(ExplorPopType.ModelClothes, row.Goods_ID, 1)
            : RewardOf(row) is [var (kind, id, _)] ? RewardLook.CellNameOf(kind, id)
            : null
        ) ?? "";

    /// <summary>Buys the goods; only a purchase that went through shows what it gave.</summary>
    public void BuyButton()
    {
        // Fashion is handled before the money check, so the try-on screen opens even when the
        // event money does not cover the price.
        if (data.Type == FashionGoods)
        {
            OpenTryOn();
            return;
        }
        // Money equal to the price is enough; only a smaller amount stops here with a tip.
        if (Event.Money < data.PriceNumber)
        {
            PublicTipsPop.Tip("ChristmasNoEn".GetText());
            return;
        }
        if (Event.BuyOneGoods(data.ID))
            ExplorGetReward._instence.OpenThisLayer(RewardOf(data));
        // Refills every cell, so the money, the bought counts and the sold-out looks follow the
        // purchase. It runs after a refused purchase too, and does nothing when no event screen is
        // live.
        ChristmasLayer.Live?.SetData(ChristmasLayer.Live.page);
    }

    /// <summary>What a shop row shows in the rewards pop-up; nothing for kinds it does not list.</summary>
    public static List<(ExplorPopType Type, int Id, long Count)> RewardOf(ChristmasShopStruct row) =>
        row.Type switch
        {
            1 => [(ExplorPopType.Gold, row.Number, row.Number)],
            2 => [(ExplorPopType.Dimond, row.Number, row.Number)],
            3 => [(ExplorPopType.Collection, row.Goods_ID, row.Number)],
            4 => [(ExplorPopType.MonsterCorPse, row.Goods_ID, row.Number)],
            5 => [(ExplorPopType.Equip, row.Goods_ID, row.Number)],
            6 => [(ExplorPopType.Hunting, row.Number, row.Number)],
            ChestGoods => [(ExplorPopType.GetBox, row.Goods_ID, row.Number)],
            SkillGoods => [(ExplorPopType.FightSkill, row.Goods_ID, row.Number)],
            _ => [],
        };

    public void OnRewardButton()
    {
        switch (data.Type)
        {
            // These four kinds share one pop-up, which is told the kind through KindOfGoods
            // instead of being given an item record. A type that no case lists opens nothing.
            case 1 or 2 or 6 or SkillGoods:
                BackMatDesPop._instence.OpenThisLayer(BackMatDesPop.KindOfGoods(data.Type), false, data.Goods_ID);
                break;
            case 3:
                BackFoodDesPop._instence.OpenThisLayer(
                    new FoodOneData { ID = data.Goods_ID, Number = data.Number },
                    false
                );
                break;
            case 4:
                BackMatDesPop._instence.OpenThisLayer(
                    new MaterialSaveData { ID = data.Goods_ID, Number = data.Number },
                    false
                );
                break;
            case ChestGoods:
                BackMatDesPop._instence.OpenThisLayer(ReadTreasureChestData._instance.GetRoleDataByID(data.Goods_ID));
                break;
            case 5:
                ExplorEquipPop.GetInstance.OpenThistLayer(ReadRoleEqData._instance.GetDataByID(data.Goods_ID));
                break;
            case FashionGoods:
                OpenTryOn();
                break;
        }
    }

    protected override void OnCreate()
    {
        // Wired once for the life of the cell: the handlers read data at the time of the press, so
        // a refill needs no new wiring.
        buyButton.Wire(BuyButton);
        iconBgButton.Wire(OnRewardButton);
    }

    static int Bought(int id) => Event.Bought(id);

    /// <summary>
    /// Hands over the price and the shop row's ID along with the fashion's ID, since this cell does
    /// not do the buying itself for fashion goods.
    /// </summary>
    void OpenTryOn() =>
        TryFashionSkin._instance.OpenThisLayer(data.Goods_ID, null, data.PriceNumber, data.ID, null, null);

    /// <summary>
    /// The frame number only chooses the background behind the icon. It is a quality for food,
    /// materials, equipment and chests, and a fixed number for the other kinds.
    /// </summary>
    void Look(Sprite? sprite, int frame)
    {
        icon.Sprite = sprite;
        iconBg.Sprite = GetUISprite.GetEquipBg(frame);
    }

    void SetSoldOut(bool isSoldOut)
    {
        canvasGroup.Alpha = isSoldOut ? SoldOutAlpha : 1;
        chrismasIcon.Node.SetActive(!isSoldOut);
        if (isSoldOut)
            chrismasText.Text = "ChristmasBuyEnd".GetText();
        // With the currency icon hidden the text moves to x 0; with the icon shown it stands at x
        // 33, beside it.
        chrismasText.Node.LocalPosition = isSoldOut ? SoldOutPrice : PriceBesideIcon;
        // Both buttons go together, so a sold-out cell opens no details either. They are switched
        // on again here when a reused cell gets goods that are still for sale.
        buyButton.Interactable = iconBgButton.Interactable = !isSoldOut;
    }

    void HideEffects()
    {
        violet.SetActive(false);
        orange.SetActive(false);
        skin.SetActive(false);
        battleSkill.SetActive(false);
    }
}
