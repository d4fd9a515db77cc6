/*
 * Draws one pack cell of the gift pop-up and starts its purchase. Init stores a pack with its
 * payment type and picture numbers and calls Show, which fills the labels, price rows and pictures
 * and has GetItems rebuild the goods. OnUpdate then refreshes the countdown from the stored pack
 * about once a second. A buy click checks the balance or the ad and hands the pack to
 * CloudPakageDataManager; a lone fashion skin goes through the try-on screen, where BuySkin
 * finishes the purchase. Both success callbacks call Init on the live pop-up, which may draw the
 * cells again.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>One pushed pack: title and pictures, its goods flying into their slots, the price, the time and purchases left.</summary>
public sealed class CloudGiftItem : Component
{
    const int SpecialChest = 12;
    const int FashionSkin = 13;
    const float FlyDelay = 0.45f;
    const float FlySeconds = 0.3f;
    const int Thousand = 1000;

    public CloudPackInfo cloudPackInfo = new();
    public CloudPackType packType;
    public int npcType;
    public int bgType;
    /// <summary>
    /// Seconds since the countdown text was last written; it advances only while txt_time is active
    /// in the hierarchy.
    /// </summary>
    public float timer;

    public required Label txt_title;
    public required Picture img_bg;
    public required Picture img_npc;
    public required Node go_itemGro;
    public required Node pre_item;
    public required Node speBoxBgButtonRoot;
    public required Button speBoxBgButton;
    public required Picture speIcon;
    public required Node btn_skinBoxRoot;
    public required Button btn_skinBox;
    public required Picture img_skin;
    public required Node go_limitTime;
    public required Label txt_time;
    public required Label txt_limitCount;
    public required Button btn_buy;
    public required Node go_buy1;
    public required Picture img_icon;
    public required Label txt_num1;
    public required Label txt_price1;
    public required Node go_buy2;
    public required Label txt_num2;
    public required Label txt_price2;
    public required Node go_buy3;
    public required Label text_buy3;
    public required Label text_number3;
    public required Node go_discount;
    public required Label txt_discount;
    public required List<Sprite> npcs;
    public required List<Sprite> bgs;
    public required List<Sprite> icons;
    public List<ExploreUniversalRewards> goods = [];

    static CloudPakageDataManager Packs => CloudPakageDataManager.GetInstance;
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    protected override void OnCreate() => btn_buy.Wire(OnClickBuy, ButtonDown.None);

    protected override void OnUpdate()
    {
        if (!txt_time.Node.ActiveInHierarchy)
            return;
        timer += Time.Delta;
        // The text is built again only after more than a second has gathered, which saves the
        // string work on the other frames.
        if (timer <= 1)
            return;
        timer = 0;
        txt_time.Text = CloudPakageDataManager.GetHaveAndTime(cloudPackInfo).Left;
    }

    public void Init(CloudPackInfo info)
    {
        packType = CloudPakageDataManager.GetButtonTypeAndPrice(info).Type;
        var (portrait, background) = CloudPakageDataManager.DrawingPicture(info);
        // Cells are reused for other packs, and a number PictureIndex doesn't know keeps the
        // cell's earlier value: "7|2" leaves npcType as it was and sets bgType to 2.
        npcType = PictureIndex(portrait) ?? npcType;
        bgType = PictureIndex(background) ?? bgType;
        // Must be set before Show, because Show and GetItems read the pack from this field.
        cloudPackInfo = info;
        Show();
    }

    void Show()
    {
        var info = cloudPackInfo;
        var (type, price) = CloudPakageDataManager.GetButtonTypeAndPrice(info);
        txt_title.Text = CloudPakageDataManager.TitleStr(info);
        text_buy3.Text = "GameOverRecive".GetText();
        // For an ad pack the price is the number of ads needed, so one of three watched reads
        // "[1/3]".
        text_number3.Text = $"[{info.noticeUnit.DynamicUnit.curAdsCount}/{price}]";
        // One of the three price rows is on at a time; gold and diamonds share go_buy1 and differ
        // only in the icon set further down.
        go_buy3.SetActive(type == CloudPackType.广告);
        go_buy2.SetActive(type == CloudPackType.付费);
        go_buy1.SetActive(type is CloudPackType.金币 or CloudPackType.钻石);

        var origin = CloudPakageDataManager.ShowOrigePrice(info);
        // The origin price is "crossed-out price|discount": "9.99|50%" gives both, while "9.99"
        // alone hides the discount badge.
        go_discount.SetActive(origin.Length >= 2);
        if (origin.Length >= 2)
            txt_discount.Text = origin[1];
        // A missing or unreadable first part becomes 0, which hides both crossed-out labels. The
        // invariant culture keeps the dot as decimal sign whatever the device's language.
        var crossed =
            origin.Length > 0
            && float.TryParse(origin[0], System.Globalization.CultureInfo.InvariantCulture, out var value)
                ? value
                : 0;
        txt_price1.Node.SetActive(crossed > 0);
        txt_price2.Node.SetActive(crossed > 0);
        // Both rows get the same text, since only the row switched on above is visible.
        if (crossed > 0)
            txt_price1.Text = txt_price2.Text = type == CloudPackType.付费 ? Money(origin[0]) : Short(origin[0]);
        txt_num1.Text = txt_num2.Text = type == CloudPackType.付费 ? Money(info.packUnit.localPrice) : Short(price);

        var count = GetItems();
        if (count < 1)
            Log.Error("礼包物品为空");
        var left = CloudPakageDataManager.GetPurchaseTimes(info);
        // -1 means no purchase limit, so the label is hidden; 0 still shows, as a pack with no
        // purchases left.
        txt_limitCount.Node.SetActive(left != -1);
        if (left != -1)
            txt_limitCount.Text = "PurchaseLimitCount".GetText() + left;
        var (hasExpiry, time) = CloudPakageDataManager.GetHaveAndTime(info);
        go_limitTime.SetActive(hasExpiry);
        txt_time.Text = time;
        // Picture number 0 leaves the sprite that is already there; it must not reach Index, which
        // would turn it into -1.
        if (npcType != 0)
            img_npc.Sprite = npcs[Index(npcType)];
        if (bgType != 0)
            img_bg.Sprite = bgs[Index(bgType)];
        // Ad and money packs need no icon, because go_buy1 is off for them.
        if (type == CloudPackType.金币)
            img_icon.Sprite = icons[0];
        else if (type == CloudPackType.钻石)
            img_icon.Sprite = icons[1];
    }

    /// <summary>Lays the goods into their slots and lets them fly in; answers their number.</summary>
    int GetItems()
    {
        var items = CloudPakageDataManager.GetItemNoChange(cloudPackInfo);
        speBoxBgButtonRoot.SetActive(false);
        // The list pattern matches only a pack that holds exactly one item, so a skin among other
        // goods doesn't open this layout.
        btn_skinBoxRoot.SetActive(items is [{ Type: FashionSkin }]);
        go_itemGro.SetActive(true);
        // The goods of the pack shown before are removed first, or a reused cell would pile up
        // both sets.
        foreach (var cell in goods)
            cell.Node.Destroy();
        goods.Clear();
        if (items is [{ Type: SpecialChest } chest])
        {
            go_itemGro.SetActive(false);
            speBoxBgButtonRoot.SetActive(true);
            var rank = ReadTreasureChestData._instance.GetRoleDataByID(chest.ID).Rank;
            speIcon.Sprite = GetUISprite.GetBoxSpByRnak(rank);
            speBoxBgButton.WireSmall(() =>
                BackMatDesPop._instence.OpenThisLayer(ReadTreasureChestData._instance.GetRoleDataByID(chest.ID))
            );
        }
        if (items is [{ Type: FashionSkin } skin])
        {
            img_skin.Sprite = GetUISprite.GetSuitImg(skin.ID);
            btn_skinBox.WireSmall(() => SpeSkinBTN(skin.ID));
        }
        foreach (var (k, item) in items.Index())
        {
            // Chests and skins get no slot in the group, yet they still use up an index k and
            // count in the number returned.
            if (item.Type is SpecialChest or FashionSkin)
                continue;
            var node = pre_item.Copy(go_itemGro);
            // The copy stays hidden at a fifth of its size until the delayed call below shows it
            // and grows it to full scale.
            node.SetActive(false);
            node.LocalScale = new Vector3(0.2f);
            var cell = node.Require<ExploreUniversalRewards>();
            if (ShownAs(item.Type) is { } kind)
                cell.SetData(kind, item.ID, item.Number);
            cell.SetButtonInter(true);
            goods.Add(cell);
            // Each index starts 0.05 seconds after the one before: k = 0 at 0.45 seconds, k = 2 at
            // 0.55.
            var delay = FlyDelay + k * 0.05f;
            CallLater(
                delay,
                () =>
                {
                    node.SetActive(true);
                    node.TweenScale(1, FlySeconds);
                }
            );
        }
        return items.Count;
    }

    public void OnClickBuy()
    {
        var items = CloudPakageDataManager.GetItemNoChange(cloudPackInfo);
        // A lone skin needs a variant chosen before it is bought, so the try-on screen takes over
        // and BuySkin makes the balance checks there.
        if (items is [{ Type: FashionSkin } skin])
        {
            SpeSkinBTN(skin.ID);
            return;
        }
        // The type is read afresh instead of from packType, because the condition for the in-game
        // price may have changed since the cell was drawn.
        var (type, price) = CloudPakageDataManager.GetButtonTypeAndPrice(cloudPackInfo);
        var amount = price.TryParseTo<long>();
        // The tip is given here because BuyCloudPack returns silently, without calling buyFail,
        // when the balance is too low.
        if (type == CloudPackType.钻石 && Wallet.Diamonds < amount)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        if (type == CloudPackType.金币 && Wallet.Gold < amount)
        {
            PublicTipsPop.Tip(TipPopType.Gold);
            return;
        }
        if (type == CloudPackType.广告 && !SDKManager.IsShowAD((int)AdsSceneType.CloudPack))
        {
            PublicTipsPop.Tip(TipPopType.NoneAdv);
            return;
        }
        // The local copy ties the callback to the pack being bought, even if the cell is given
        // another pack before the answer comes.
        var info = cloudPackInfo;
        Packs.BuyCloudPack(
            info,
            () =>
            {
                var left = CloudPakageDataManager.GetPurchaseTimes(info);
                // The refresh flag forces a redraw of the tab that is already open; the list
                // scrolls to the top only when this pack is sold out.
                CloudGiftPop.Live?.Init(left == 0, CloudGiftPop.Live.pageIndex, true);
            },
            () => PublicTipsPop.Tip(TipPopType.BuyFaild)
        );
    }

    /// <summary>A skin pack opens the try-on screen, whose buy button buys the pack with the variant chosen.</summary>
    public void SpeSkinBTN(int id)
    {
        var info = cloudPackInfo;
        var tryOn = TryFashionSkin._instance;
        tryOn.OpenThisLayer(id, null, 0, 0, info, null);
        var price =
            packType == CloudPackType.付费
                ? CloudPakageDataManager.GetPrice(info)
                : CloudPakageDataManager.GetButtonTypeAndPrice(info).Price;
        var amount = (int)price.TryParseTo<float>();
        tryOn.SetButton((int)packType, amount, () => BuySkin(tryOn, id, amount));
    }

    void BuySkin(TryFashionSkin tryOn, int id, int amount)
    {
        // Packs paid with money or ads pass both balance checks. The balance comes before the
        // variant, so a player short of gold sees that tip first.
        if (packType == CloudPackType.金币 && Wallet.Gold < amount)
        {
            PublicTipsPop.Tip(TipPopType.Gold);
            return;
        }
        if (packType == CloudPackType.钻石 && Wallet.Diamonds < amount)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        // Without a chosen variant only a sound plays; the try-on screen stays open and nothing is
        // bought.
        if (tryOn.SelectAtt == TryFashionSkin.NoChoice)
        {
            SoundManager.Instance.Play("caozuoshibai");
            return;
        }
        var info = cloudPackInfo;
        Packs.BuyCloudPack(
            info,
            () =>
            {
                // The chosen variant is applied only once the purchase has succeeded, and is read
                // from the try-on screen before that closes.
                RoleFashionManager._instance.ChangeFashionChoice(id, tryOn.SelectAtt);
                tryOn.CloseThisLayer(null);
                var left = CloudPakageDataManager.GetPurchaseTimes(info);
                // An unlimited pack (-1) takes this branch too. It asks for the default tab
                // without forcing a redraw, so nothing is redrawn if that tab is already open; a
                // sold-out pack redraws the current tab.
                if (left != 0)
                    CloudGiftPop.Live?.Init(false, -1, false);
                else
                    CloudGiftPop.Live?.Init(true, CloudGiftPop.Live.pageIndex, true);
            },
            () => PublicTipsPop.Tip(TipPopType.BuyFaild)
        );
    }

    /// <summary>
    /// Types not listed here are left to ShopLook.KindOf; on a null result GetItems skips SetData
    /// for that cell.
    /// </summary>
    static ExplorPopType? ShownAs(int type) =>
        type switch
        {
            101 => ExplorPopType.ChristmasMoney,
            102 => ExplorPopType.ChristmasDouble,
            200 => ExplorPopType.TowerMoney,
            203 => ExplorPopType.RedEnvelopes,
            204 => ExplorPopType.RedEnvelopesDouble,
            _ => ShopLook.KindOf(type),
        };

    /// <summary>
    /// Turns a configured number into the stored picture type: 3 becomes -1, and null tells Init to
    /// keep the old value.
    /// </summary>
    static int? PictureIndex(int number) =>
        number switch
        {
            0 or 1 or 2 => number,
            3 => -1,
            _ => null,
        };

    /// <summary>
    /// Gives the place in the sprite list: 1 is 0, 2 is 1, and -1, which came from number 3, is 2.
    /// Callers rule out 0 first.
    /// </summary>
    static int Index(int pictureType) => pictureType == -1 ? 2 : pictureType - 1;

    static string Money(string price) => (VersionManager.是否国内版 ? "￥" : "$") + price;

    static string Short(string price)
    {
        var number = price.TryParseTo<int>();
        // Dividing by a float keeps the fraction: "999" stays as it is, 1000 becomes "1K" and 1500
        // becomes "1.5K".
        return number > 999
            ? $"{(number / (float)Thousand).ToString(System.Globalization.CultureInfo.InvariantCulture)}K"
            : price;
    }
}
