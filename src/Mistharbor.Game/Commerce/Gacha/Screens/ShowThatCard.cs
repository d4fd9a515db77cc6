using Card = (int Type, int Id, int Number);

namespace Mistharbor.Game;

/// <summary>
/// The reveal after a draw: one face-down card or ten, turned one by one or all at once, the better ones longer and
/// louder; from here the same draw can be made again.
/// </summary>
[Layer(ShowThatCard.TemplateName, canvas: 2, node: 0)]
public sealed partial class ShowThatCard() : LayerCore<ShowThatCard>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "抽卡展示";

    const int TenDraw = 10;
    const float SingleTurnDelay = 0.5f;
    const float SpecialBase = -0.5f;
    const float PlainBase = -2;
    const float BigTurnGap = 2.6f;
    const float TallScreenScale = 0.9f;

    public static ShowThatCard _instanse => Obtain();

    public required Node HideNode;
    public required List<ThatCardUnit> TenCards;
    public required ThatCardUnit OneCard;
    public required Node TenCardsParent;
    public required Button ContinueCard;
    public required Button ShowAllCards;
    public required Button Back;
    public required Label CardNum;
    public required Label CostNum;
    public required Picture costType;
    public required Label ShowAllCardsTxt;
    public Animator? anim;
    public required Sprite Red;
    public required Sprite Purple;
    public required Sprite Orange;
    public required Node Hide;
    public required UiGroup HideGroup;

    /// <summary>The light that stands behind a ten-draw's best pull once every card is face up.</summary>
    public Node? BestShine;

    public readonly List<Node> allPs = [];
    public bool IsOne;
    public int LayerId;
    public List<Card> CardsData = [];

    // Counts the draws shown, so that a turn still running from an earlier draw leaves the new cards alone.
    int draw;

    /// <summary>Shows the results <paramref name="Ten"/> of a draw in pool <paramref name="ID"/>.</summary>
    public void OpenThisLayer(List<Card> Ten, int ID)
    {
        if (!HideNode.Active)
            OpenLayer();
        draw++;
        ContinueCard.Node.SetActive(true);
        ClearAllPS();
        BestShine?.SetActive(false);
        Play(0, "None");
        Play(1, "None");
        ShowAllCards.Node.SetActive(true);
        (LayerId, CardsData) = (ID, Ten);
        var pool = ReadCardPoolData._instance.GetDataByID(ID);
        if (Ten.Count >= TenDraw)
        {
            SoundManager.Instance.Play("choujiangshilian");
            IsOne = false;
            OneCard.Node.SetActive(false);
            TenCardsParent.SetActive(true);
            foreach (var (i, card) in TenCards.Index())
            {
                card.btn.Interactable = true;
                card.SetData(Ten, i);
            }
            Play(0, "10抽");
            CostNum.Text = Figures.Amount(CardPoolDataManager._instance.GetTenNumberPrice(ID));
        }
        else
        {
            IsOne = true;
            SoundManager.Instance.Play("kaixiang01");
            TenCardsParent.SetActive(false);
            OneCard.Node.SetActive(true);
            OneCard.btn.Interactable = true;
            ShowAllCards.Node.SetActive(false);
            OneCard.SetData(Ten, 0);
            Play(0, "1抽");
            CostNum.Text = Figures.Amount(pool.CurrencyNumber);
        }
        costType.Sprite = GetUISprite.GetPublicSp(
            pool.CurrencyType == Goods.PricedInDiamonds ? PublicIcon.LargeDiamond : PublicIcon.LargeGold
        );
        ShowAllCardsTxt.Text = "ShowAllCardsTxt".GetText();
        CardNum.Text = "CardNum".GetText() + " x" + Ten.Count;
    }

    /// <summary>The card rank of result <paramref name="dex"/>, which decides how the card turns.</summary>
    public int CurrentRank(int dex)
    {
        if (dex < 0 || dex >= CardsData.Count)
            return 0;
        var (type, id, _) = CardsData[dex];
        var rank = (RewardType)type switch
        {
            RewardType.Gold or RewardType.Diamond or RewardType.HuntingTicket => 2,
            RewardType.Food => ItemRank(ReadFoodData._instance.GetDataByID(id).Rank),
            RewardType.Material => ItemRank(ReadMaterialData._instance.GetDataByID(id).Rank),
            RewardType.Equipment => ItemRank(ReadRoleEqData._instance.GetDataByID(id)._rank_list[0].Rank),
            RewardType.BattleFragment => 1,
            _ => 0,
        };
        return rank;

        static int ItemRank(int r) => r is >= 1 and <= 5 ? r + 1 : 0;
    }

    /// <summary>Turns every card still face down; the big ones one after another.</summary>
    public void OnShowAllCards()
    {
        if (IsOne)
        {
            OnClickSelf(OneCard, CurrentRank(0), 0);
            return;
        }
        var ranks = TenCards.Select((_, i) => CurrentRank(i)).ToList();
        var wait = ranks.Any(rank => rank is 1 or 5) ? SpecialBase : PlainBase;
        foreach (var (i, card) in TenCards.Index())
        {
            // A card that has taken its touch is already turning, or cannot turn.
            var turning = !card.btn.Interactable;
            card.btn.Interactable = false;
            if (card.ShowPar.Active || turning)
                continue;
            if (ranks[i] == 6)
            {
                wait += BigTurnGap;
                OnClickSelf(card, ranks[i], wait);
            }
            else
                OnClickSelf(card, ranks[i], 0);
        }
        ShowAllCards.Node.SetActive(false);
    }

    /// <summary>Draws the same again: a paid single draw, or a ten-draw.</summary>
    public void OnContinueCard()
    {
        var pool = ReadCardPoolData._instance.GetDataByID(LayerId);
        var ten = CardsData.Count >= TenDraw;
        var price = ten ? CardPoolDataManager._instance.GetTenNumberPrice(LayerId) : pool.CurrencyNumber;
        var wallet = CurrencyDataManager._instance;
        switch (pool.CurrencyType)
        {
            // A balance that cannot pay is told here, before the service is asked.
            case Goods.PricedInDiamonds when wallet.Diamonds < price:
                PublicTipsPop.Tip(TipPopType.Dimonds);
                break;
            case Goods.PricedInDiamonds when wallet._has_net_check:
                SDKManager.NetCheckConsumeDiamond(
                    -price,
                    code =>
                    {
                        if (code != 1)
                            PublicTipsPop.Tip(TipPopType.Dimonds);
                        else if (DrawAgain(ten))
                            FlowLog.DiamondsSpent(new FlowLabel("抽卡", "抽卡界面，花费钻石抽卡"), price);
                    }
                );
                break;
            case Goods.PricedInDiamonds:
                DrawAgain(ten);
                break;
            case Goods.PricedInGold:
                if (wallet.Gold < price)
                    PublicTipsPop.Tip(TipPopType.Gold);
                else
                    DrawAgain(ten);
                break;
        }
    }

    /// <summary>Back to the card-draw screen; a fashion that the draw unlocked is then celebrated.</summary>
    public void CloseThisLayer()
    {
        Play(0, "None");
        Play(1, "None");
        CloseLayer(UnlockNewSkin.ShowNextQueued);
        DrawCardLayer.Live?.BackThisLayer();
    }

    /// <summary>Clip event of the single draw: its card turns, half a second later for currencies and goods.</summary>
    public void OnOneCardAnim()
    {
        var type = CardsData.Count > 0 ? (RewardType)CardsData[0].Type : RewardType.None;
        var shownDraw = draw;
        if (type is RewardType.Diamond or RewardType.Food or RewardType.Material)
            TimeWait.GetInstance.AddTimeInvoke(
                () =>
                {
                    if (shownDraw == draw)
                        OnClickSelf(OneCard, CurrentRank(0), 0);
                },
                SingleTurnDelay
            );
        else
            OnClickSelf(OneCard, CurrentRank(0), 0);
    }

    /// <summary>After every turn: once nothing is face down, the player may draw again if the balance allows.</summary>
    public void IsShowAll()
    {
        if (!IsOne && TenCards.Any(card => card.HidePar.Active))
            return;
        Play(1, "继续抽卡");
        ShowAllCards.Node.SetActive(false);
        if (!IsOne && BestPull([.. TenCards.Select((_, i) => (CurrentRank(i), IsGear(i)))]) is { } best)
        {
            TenCards[best].MarkBest(true);
            if (BestShine is { } shine)
            {
                shine.Position = TenCards[best].Node.Position;
                shine.SetActive(true);
            }
        }
        var pool = ReadCardPoolData._instance.GetDataByID(LayerId);
        var price = IsOne ? pool.CurrencyNumber : CardPoolDataManager._instance.GetTenNumberPrice(LayerId);
        var balance = pool.CurrencyType switch
        {
            Goods.PricedInDiamonds => CurrencyDataManager._instance.Diamonds,
            Goods.PricedInGold => CurrencyDataManager._instance.Gold,
            _ => long.MaxValue,
        };
        if (balance < price)
            ContinueCard.Node.SetActive(false);
    }

    /// <summary>
    /// The index of the draw's rarest card by its card rank (orange, purple, a battle skill, blue, green, grey), among
    /// equals a piece of gear before other goods, then the first; none when no card has a rank.
    /// </summary>
    public static int? BestPull(IReadOnlyList<(int Rank, bool Gear)> cards)
    {
        static int Rarity(int rank) =>
            rank switch
            {
                1 => 4,
                >= 2 and <= 4 => rank - 1,
                5 or 6 => rank,
                _ => 0,
            };
        if (cards.Count == 0)
            return null;
        var best = cards.Index().MaxBy(card => (Rarity(card.Item.Rank), card.Item.Gear, -card.Index));
        return Rarity(best.Item.Rank) > 0 ? best.Index : null;
    }

    bool IsGear(int dex) => dex < CardsData.Count && (RewardType)CardsData[dex].Type == RewardType.Equipment;

    public void ClearAllPS()
    {
        foreach (var ps in allPs)
            ps.Destroy();
        allPs.Clear();
    }

    public void IsFullScreen() => HideNode.LocalScale = new Vector3(ToolControler.IsFullScreen() ? TallScreenScale : 1);

    /// <summary>The analytics event of a draw in a pool.</summary>
    public static SDKEVENT EventOf(int pool, bool ten) =>
        (pool, ten) switch
        {
            (1001, false) => SDKEVENT.act_gacha_green_1,
            (1002, false) => SDKEVENT.act_gacha_blue_1,
            (1003, false) => SDKEVENT.act_gacha_red_1,
            (1001, true) => SDKEVENT.act_gacha_green_10,
            (1002, true) => SDKEVENT.act_gacha_blue_10,
            _ => ten ? SDKEVENT.act_gacha_red_10 : SDKEVENT.act_gacha_red_1,
        };

    protected override void OnLayerCreate()
    {
        thisLayer = HideNode;
        foreach (var (i, card) in TenCards.Index())
        {
            var index = i;
            card.btn.Wire(() => OnClickSelf(TenCards[index], CurrentRank(index), 0));
        }
        OneCard.btn.Wire(() => OnClickSelf(OneCard, CurrentRank(0), 0));
        ContinueCard.Wire(OnContinueCard);
        ShowAllCards.Wire(OnShowAllCards);
        Back.WireSmall(CloseThisLayer);
        IsFullScreen();
    }

    bool DrawAgain(bool ten)
    {
        var pools = CardPoolDataManager._instance;
        List<Card> cards =
            ten ? pools.ExtractTen(LayerId)
            : pools.ExtractOnce(LayerId, false, false, true) is { } card ? [card]
            : [];
        if (cards.Count == 0)
            return false;
        Play(1, "None");
        ShowAllCards.Node.SetActive(true);
        OpenThisLayer(cards, LayerId);
        SDKManager.LogBrenLowEvent(EventOf(LayerId, ten));
        if (ten)
            SDKManager.UploadSaveSlient();
        return true;
    }

    void Play(int layer, string state)
    {
        if (anim is { } animator && animator.HasState(state, layer))
            animator.Play(state, layer, 0);
    }
}
