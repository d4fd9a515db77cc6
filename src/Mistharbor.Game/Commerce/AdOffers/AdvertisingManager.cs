namespace Mistharbor.Game;

/// <summary>The rewarded ads of the day: each turn offers three rewards, of which a watched ad earns one.</summary>
public sealed class AdvertisingManager : SavedManagerCore<AdvertisingManager, AdvertisingSaveData>
{
    /// <summary>The manager, made if need be.</summary>
    public static AdvertisingManager instance => Obtain();

    /// <summary>The ads watched today.</summary>
    public int Watched => _save_data._number;

    const int OffersPerTurn = 3;
    const int EarlyTurns = 5;
    const int FallbackRow = 1001;
    const float CheckSeconds = 10;

    // The positions in a row's reward entry, after its type, id and number.
    const int EntryWeight = 3;
    const int EntryLimit = 4;

    static readonly RewardSource Source = new(AddEquipWay.广告获得, AddDimondType.广告)
    {
        Gold = new FlowLabel("广告", "观看广告获取奖励"),
    };

    /// <summary>How many ads a day pay a reward.</summary>
    public readonly int _max_number = 8;

    protected override void OnStart()
    {
        if (IsFresh)
            InitData();
        UpdateByDay();
        CallEvery(CheckSeconds, CheckSeconds, UpdateByDay);
    }

    /// <summary>Starts a new day.</summary>
    public void InitData()
    {
        _save_data._number = 1;
        _save_data._add_weight_list.Clear();
        _save_data._update_time = WebTime.Format(WebTime.Now.Date.AddDays(1));
        UpdateRewardData(1);
    }

    public void UpdateByDay()
    {
        if (GetSurplusTime() < TimeSpan.Zero)
            InitData();
    }

    /// <summary>The time until the next day begins.</summary>
    public TimeSpan GetSurplusTime() => WebTime.Until(_save_data._update_time);

    public IReadOnlyList<AdvertisingRewardData> GetRewardData() => _save_data._new_reward_list;

    /// <summary>Grants an offer for a watched ad and moves on a turn. Once the day's ads are used up it does nothing.</summary>
    public void ReceiveReward(int index)
    {
        if (index >= 0 && index < _save_data._new_reward_list.Count)
            ReceiveReward(_save_data._new_reward_list[index]);
    }

    /// <summary>
    /// Grants the offer that was tapped, even when the day turned over while its ad played, and moves on a turn.
    /// </summary>
    public void ReceiveReward(AdvertisingRewardData offer)
    {
        if (_save_data._number > _max_number)
            return;
        Goods.Grant(offer.Type, offer.ID, offer.Number, Source);
        if (++_save_data._number > _max_number)
            SaveData();
        else
            UpdateRewardData(_save_data._number);
    }

    /// <summary>Draws the offers of a turn, all from one row. The rows passed over grow more likely.</summary>
    public void UpdateRewardData(int index)
    {
        var chosen = DrawRow(index <= EarlyTurns ? 1 : 2);
        _save_data._show_reward_libr_list.Increase(chosen, 1);
        var passedOver = _save_data._add_weight_list;
        foreach (var row in passedOver.Keys.ToList())
            passedOver[row] = row == chosen ? 0 : passedOver[row] + 1;
        _save_data._new_reward_list = [.. Enumerable.Range(0, OffersPerTurn).Select(_ => GetRewardDataByOne(chosen))];
        SaveData();
    }

    /// <summary>Draws one offer from a row. When all its entries are used up, it is the first.</summary>
    AdvertisingRewardData GetRewardDataByOne(int libr_id)
    {
        var entries = ReadAdvertisingData._instance.GetDataByID(libr_id)._reward_list;
        var drawn = _save_data._show_reward_list.GetOrAdd(libr_id);
        var open = entries
            .Index()
            .Where(entry => drawn.GetValueOrDefault(entry.Index) < entry.Item[EntryLimit])
            .ToList();
        var pick = WeightedPick.IndexNotAbove(open, entry => entry.Item[EntryWeight]);
        var (position, entry) = pick < 0 ? (0, entries[0]) : open[pick];
        drawn.Increase(position, 1);
        return new AdvertisingRewardData
        {
            Type = entry[0],
            ID = entry[1],
            Number = entry[2],
        };
    }

    int DrawRow(int type)
    {
        var open = ReadAdvertisingData
            ._instance.GetDataByType(type)
            .FindAll(row => _save_data._show_reward_libr_list.GetValueOrDefault(row.ID) < row.Number);
        foreach (var row in open)
            _save_data._add_weight_list.TryAdd(row.ID, 0);
        var pick = WeightedPick.IndexNotAbove(
            open,
            row => row.Weight + _save_data._add_weight_list[row.ID] * row.Overlay
        );
        return pick < 0 ? FallbackRow : open[pick].ID;
    }
}
