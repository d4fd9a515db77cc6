/*
 * Shows the pushed packs on three tabs and the two monthly cards on a fourth. OpenThisLayer opens
 * the layer and calls Init, which sets the captions, picks a tab and passes it to OnDownButton;
 * that fetches the lists, fills the tab and marks its packs as seen. Cells and cards are created
 * when first needed and then reused. pageIndex holds the open tab, so a click on it does nothing
 * unless a refresh is asked for. Fetching the lists pauses the manager's periodic refresh, and
 * OnCloseButton resumes it.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The pushed gift packs: first-recharge, special and daily tabs, and a tab of the two monthly cards.</summary>
[Layer(CloudGiftPop.TemplateName, canvas: 2, node: 1)]
public sealed class CloudGiftPop() : LayerCore<CloudGiftPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "限时礼包弹窗";

    public static CloudGiftPop _instence => Obtain();

    public const int CardTab = 3;
    /// <summary>
    /// Equals no tab index, so the first OnDownButton after opening gets past its same-tab check.
    /// </summary>
    const int NoTab = -10;
    const int PackTabs = 3;

    public required Button maskButton;
    public required Button closeButton;
    public required Label txt_title;
    public required ScrollView scrollRect;
    public required Node pre_cloudPack;
    public required List<Node> listparent;
    public required List<Button> btnList;
    public required List<Label> btnCaptions;
    public required List<Node> btnSelected;
    public required List<Node> redPoint;
    public required Node noGiftImage;
    public required Label noGifhtText;
    public required Node MoonUnit;
    /// <summary>
    /// One list of cells for each pack tab, indexed like listparent; the card tab keeps its cells
    /// in moonList.
    /// </summary>
    public List<List<CloudGiftItem>> giftList =
    [
        [],
        [],
        [],
    ];
    public List<MoonCardUnitNew> moonList = [];
    public int pageIndex = NoTab;

    static CloudPakageDataManager Packs => CloudPakageDataManager.GetInstance;

    protected override void OnLayerCreate()
    {
        maskButton.WireFlat(OnCloseButton);
        closeButton.WireSmall(OnCloseButton);
        for (var i = 0; i < btnList.Count; i++)
        {
            // A for loop has a single variable that all its lambdas would share, so without this
            // copy every button would pass the final value, btnList.Count.
            var tab = i;
            btnList[i].WireTab(() => OnDownButton(tab, false), ButtonDown.None);
        }
    }

    public void OpenThisLayer()
    {
        OpenLayer();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_topup_limit_priceoff_open);
        Init(true, -1, false);
    }

    /// <summary>Rebuilds the pop-up on a tab; -1 is the first tab that has packs.</summary>
    public void Init(bool backTop, int index, bool isRefresh)
    {
        txt_title.Text = "CloudGiftTitle".GetText();
        // The keys stand in tab order, and btnCaptions may hold no more labels than there are keys
        // here.
        string[] captions = ["FirstChargeGiftPack", "SpecialGiftPackage", "DailyGiftPack", "btn3txt"];
        foreach (var (i, caption) in btnCaptions.Index())
            caption.Text = captions[i].GetText();
        noGifhtText.Text = "NoHaveCouldGift".GetText();
        var lists = Lists(Packs.OpenOrCloseLayer(true));
        btnList[0].Node.SetActive(lists[0].Count > 0);
        // Only tab 0 is tested: without first-recharge packs the choice is tab 1, even if that is
        // empty, and OnDownButton then shows the no-gift picture.
        var firstTab = lists[0].Count > 0 ? 0 : 1;
        OnDownButton(index < 0 ? firstTab : index, isRefresh);
        if (backTop)
            scrollRect.VerticalPosition = 1;
        // Comes after OnDownButton, whose SetRedPoint also writes this point; here it is lit while
        // neither monthly card is active.
        redPoint[CardTab].SetActive(!AnyCardActive());
    }

    public void OnDownButton(int dex, bool isRefresh)
    {
        if (dex == pageIndex && !isRefresh)
            return;
        var lists = Lists(Packs.OpenOrCloseLayer(true));
        for (var i = 0; i < btnList.Count; i++)
        {
            btnSelected[i].SetActive(i == dex);
            listparent[i].SetActive(i == dex);
        }
        if (dex == CardTab)
        {
            ShowCards();
            noGiftImage.SetActive(false);
            SDKManager.LogBrenLowEvent(SDKEVENT.act_topup_limit_monthcard_open);
        }
        else
        {
            // Lists answers at least three lists, so each pack tab has an entry, if only an empty
            // one.
            ShowPacks(dex, lists[dex]);
            noGiftImage.SetActive(lists[dex].Count == 0);
            // Each call records the tab's packs as seen and lowers its flag, so it has to come
            // before SetRedPoint, which copies the flags to the tabs.
            switch (dex)
            {
                case 0:
                    Packs.InRechargeLayer(lists[0]);
                    break;
                case 1:
                    Packs.InOrGiftLayer(lists[1]);
                    break;
                default:
                    Packs.InDayGiftLayer(lists[2]);
                    SDKManager.LogBrenLowEvent(SDKEVENT.act_topup_limit_daily_open);
                    break;
            }
        }
        SetRedPoint();
        pageIndex = dex;
    }

    public void OnCloseButton()
    {
        CloseLayer();
        // Forgets the tab, so that the next opening draws it again even if it is the same one.
        pageIndex = NoTab;
        Packs.OpenOrCloseLayer(false);
    }

    public void SetRedPoint()
    {
        redPoint[0].SetActive(Packs.isShowRedPointRecharge);
        redPoint[1].SetActive(Packs.isShowRedPoint);
        redPoint[2].SetActive(Packs.isShowRedPointDay);
        redPoint[CardTab].SetActive(RedPointControlor.GetMonthCard);
    }

    /// <summary>The three pack lists, cut to the server's number of tabs.</summary>
    static List<List<CloudPackInfo>> Lists(List<List<CloudPackInfo>>? lists)
    {
        // Covers both a null answer, given when nothing is on sale, and lists that are all empty.
        if (lists is not { Count: > 0 } || lists.Max(list => list.Count) == 0)
            return
            [
                [],
                [],
                [],
            ];
        // The cut applies only when there are at least that many lists. With three lists, a limit
        // of 12 changes nothing; a limit of 2 drops the daily list, and the loop below puts an
        // empty one in its place.
        var max = CloudPakageDataManager.CloudGiftShowMaxNumber();
        if (max >= 1 && lists.Count >= max)
            lists = lists.Take(max).ToList();
        while (lists.Count < PackTabs)
            lists.Add([]);
        return lists;
    }

    static bool AnyCardActive() =>
        MonthlyCardDataManager._instance.GetDataByType(MonthlyCardDataManager.SmallCard).isActivation
        || MonthlyCardDataManager._instance.GetDataByType(MonthlyCardDataManager.BigCard).isActivation;

    void ShowCards()
    {
        // The two cards are copied once, on the first visit to the tab; later visits only set
        // their data again.
        if (moonList.Count == 0)
        {
            for (var i = 0; i < 2; i++)
            {
                var card = MoonUnit.Copy(listparent[CardTab]);
                card.SetActive(true);
                moonList.Add(card.Require<MoonCardUnitNew>());
            }
        }
        foreach (var (i, card) in moonList.Index())
            card.SetData(i);
    }

    void ShowPacks(int tab, List<CloudPackInfo> packs)
    {
        var cells = giftList[tab];
        // Cells are added but not removed: with five cells and three packs, the last two are
        // hidden and wait for a longer list.
        while (cells.Count < packs.Count)
        {
            var node = pre_cloudPack.Copy(listparent[tab]);
            cells.Add(node.Require<CloudGiftItem>());
        }
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(i < packs.Count);
            if (i < packs.Count)
                cells[i].Init(packs[i]);
        }
    }
}
