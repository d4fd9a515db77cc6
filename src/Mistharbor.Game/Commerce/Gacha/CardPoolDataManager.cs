using Card = (int Type, int Id, int Number);

namespace Mistharbor.Game;

/// <summary>The card pools: weighted draws with a pity counter, and a free or half-price draw on a timer.</summary>
public sealed partial class CardPoolDataManager : SavedManager<CardPoolDataManager, CardPoolSave>
{
    /// <summary>Whether the pool has a state of its own, which it gets once its draws are offered.</summary>
    public bool IsOffered(int pool) => _save_data._card_pool_number.ContainsKey(pool);

    /// <summary>The pool's state, or null before its draws are offered.</summary>
    public CardPoolState? StateOrNull(int pool) => _save_data._card_pool_number.GetValueOrDefault(pool);

    // The values of a pool's Type.
    public const int OffersFreeDraw = 1;
    public const int OffersHalfPrice = 2;

    /// <summary>The rounds of a ten-draw that are paid for; the guaranteed tenth comes on top.</summary>
    const int PaidRounds = 9;
    const float CheckSeconds = 1;

    static readonly FlowLabel SinglePrice = new("抽卡", "抽卡界面，花费金币进行抽卡");
    static readonly FlowLabel TenPrice = new("抽卡", "抽卡金币数量，10连抽");

    static readonly RewardSource Round = new(AddEquipWay.抽卡单抽, AddDimondType.卡池单抽)
    {
        Gold = new FlowLabel("卡池", "抽卡获得的奖励包含金币，抽卡一次"),
    };

    static readonly RewardSource TenthRound = new(AddEquipWay.抽卡十连, AddDimondType.卡池十连抽)
    {
        Gold = new FlowLabel("卡池", "抽卡获得的奖励包含金币,十连抽"),
    };

    protected override void OnStart()
    {
        var added = false;
        foreach (var pool in ReadCardPoolData._instance.Rows)
            added |= _save_data._card_pool_number.TryAdd(pool.ID, new CardPoolState { _state_time = WebTime.NowTime });
        if (added)
            SaveData();
        CallEvery(CheckSeconds, CheckSeconds, UpdateCardPoolTime);
    }

    /// <summary>
    /// Makes one draw, at the full price or on the pool's offer. It is refused (null), changing nothing, when it
    /// cannot be paid, the offer is not ready or the pool has nothing to give. Without <paramref name="_is_save"/>
    /// it is neither charged, saved nor reported.
    /// </summary>
    public Card? ExtractOnce(int _id, bool _is_free, bool _is_off, bool _is_save)
    {
        var (pool, state) = (PoolRow(_id), StateOf(_id));
        GetTimeByID(_id);
        if ((_is_free && state.free_number < 1) || (_is_off && !state.is_Off))
            return null;
        if (GetReward(_id, state.number >= pool.Number) is not { } card)
            return null;
        var price = _is_free ? 0 : pool.CurrencyNumber / (_is_off ? 2 : 1);
        if (_is_save && !Goods.TryPay(pool.CurrencyType, price, SinglePrice))
            return null;

        if (_is_free || _is_off)
            RestartOffer(pool, state);
        HandOver(_id, card, counted: !_is_free);
        if (_is_save)
        {
            SaveData();
            ReportSingleDraw(_id);
        }
        return card;
    }

    /// <summary>Makes ten draws, the last of guaranteed quality. Refused like a single draw, with an empty list.</summary>
    public List<Card> ExtractTen(int _id)
    {
        var pool = PoolRow(_id);
        // Everything is drawn before anything is paid or granted, so that a refusal leaves no trace.
        if (DrawPaidRounds(pool) is not { } cards || DrawGuaranteed(pool) is not { } tenth)
            return [];
        if (!Goods.TryPay(pool.CurrencyType, GetTenNumberPrice(_id), TenPrice))
            return [];

        foreach (var card in cards)
            HandOver(_id, card, counted: true);
        AddCardPoolNumber(_id, 1, false);
        Goods.Grant(tenth.Type, tenth.Id, tenth.Number, TenthRound);
        SaveData();
        ReportTenDraw(_id);
        return [.. cards, tenth];
    }

    public int GetTenNumberPrice(int _id) => PoolRow(_id).CurrencyNumber * PaidRounds;

    /// <summary>The time until the pool's offer is ready. When that has come, the offer is marked ready.</summary>
    public TimeSpan GetTimeByID(int _id)
    {
        var state = StateOf(_id);
        if (state.free_number > 0 || state.is_Off)
            return TimeSpan.Zero;
        var left = WebTime.Until(state._state_time);
        if (left > TimeSpan.Zero)
            return left;
        var offer = PoolRow(_id).Type;
        state.free_number = offer == OffersFreeDraw ? 1 : 0;
        state.is_Off = offer == OffersHalfPrice;
        return TimeSpan.Zero;
    }

    public void UpdateCardPoolTime()
    {
        foreach (var pool in ReadCardPoolData._instance.Rows)
            GetTimeByID(pool.ID);
    }

    /// <summary>Rolls a card, only among the top-rank ones for <paramref name="_is_max"/>; null when there is none.</summary>
    public Card? GetReward(int _id, bool _is_max)
    {
        var entries = PoolRow(_id)._reward_list.FindAll(entry => !_is_max || GetIsMaxRank(_id, entry.type, entry.id));
        return CardAt(entries, WeightedPick.IndexInclusive(entries, entry => entry.weight));
    }

    /// <summary>Whether a card is of the rank that the pity counter promises.</summary>
    public bool GetIsMaxRank(int _card_pool_id, int type, int id)
    {
        var pool = PoolRow(_card_pool_id);
        return type == (int)RewardType.Equipment && pool._max_rank_type.Contains(type) && RankOf(id) >= pool.MaxRank;
    }

    /// <summary>Counts draws towards the pity; <paramref name="_is_over"/>, a top-rank result, starts it over.</summary>
    public void AddCardPoolNumber(int _id, int _number, bool _is_over)
    {
        var state = StateOf(_id);
        state.number = _is_over ? 0 : state.number + _number;
        if (_number > 0)
            TrackMilestone(_id);
    }

    static CardPoolStruct PoolRow(int id) => ReadCardPoolData._instance.GetDataByID(id);

    static int RankOf(int template) => ReadRoleEqData._instance.GetDataByID(template)._rank_list[0].Rank;

    static Card? CardAt(List<(int type, int id, int number, int weight)> entries, int index) =>
        index < 0 ? Shortage() : (entries[index].type, entries[index].id, entries[index].number);

    static Card? Shortage()
    {
        Log.Warning("A card pool has no entry that fits the draw.");
        return null;
    }

    static Card? DrawGuaranteed(CardPoolStruct pool)
    {
        // The odds are those of plain rolls repeated until one fits, and there the first entry has one chance extra.
        var entries = pool
            ._reward_list.Select((entry, index) => index == 0 ? entry with { weight = entry.weight + 1 } : entry)
            .Where(entry => pool._rank_type.Contains(entry.type))
            .Where(entry => entry.type != (int)RewardType.Equipment || RankOf(entry.id) >= pool.Rank)
            .ToList();
        return CardAt(entries, WeightedPick.IndexBelow(entries, entry => entry.weight));
    }

    static void RestartOffer(CardPoolStruct pool, CardPoolState state)
    {
        state.free_number = 0;
        state.is_Off = false;
        state._state_time = WebTime.Format(WebTime.Now.AddSeconds(pool.Time));
    }

    CardPoolState StateOf(int id) => _save_data._card_pool_number[id];

    List<Card>? DrawPaidRounds(CardPoolStruct pool)
    {
        var cards = new List<Card>();
        var pity = StateOf(pool.ID).number;
        while (cards.Count < PaidRounds)
        {
            if (GetReward(pool.ID, pity >= pool.Number) is not { } card)
                return null;
            cards.Add(card);
            pity = GetIsMaxRank(pool.ID, card.Type, card.Id) ? 0 : pity + 1;
        }
        return cards;
    }

    void HandOver(int poolId, Card card, bool counted)
    {
        AddCardPoolNumber(poolId, counted ? 1 : 0, GetIsMaxRank(poolId, card.Type, card.Id));
        Goods.Grant(card.Type, card.Id, card.Number, Round);
    }
}
