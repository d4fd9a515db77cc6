using Newtonsoft.Json;
using Vyr;

namespace Mistharbor.Game;

/// <summary>The wallet's save record.</summary>
public class CurrencySaveData
{
    const long StartingEnergy = 100;

    public long Gold;
    public long Diamond;

    /// <summary>The energy maximum.</summary>
    public long Max_Vitality = StartingEnergy;

    /// <summary>Energy from before the energy clock; it is moved into the clock once. Read <see cref="VitalityNew"/>.</summary>
    public long Vitality = StartingEnergy;
    public string Add_Vitality_Time = "0";

    /// <summary>An unlimited-energy period is running.</summary>
    public bool Is_Super_Vitality;

    /// <summary>Seconds of unlimited energy left.</summary>
    public float End_Time_Number;

    /// <summary>The trusted time at which the stored <see cref="End_Time_Number"/> was left.</summary>
    public string End_Time_Str = "0";

    /// <summary>Hunting tickets.</summary>
    public long Normal_Hunter;

    /// <summary>Free VIP energy refills left today.</summary>
    public int _diamond_food;
    public int _diamond_food_MAX;
    public bool _is_synchronization_data;

    /// <summary>The names of the gift codes already redeemed.</summary>
    public List<string> _exchangeCode = [];
    public int _is_show_exchangeCode;

    /// <summary>The date of the last daily reset.</summary>
    public string UpNumberTime = "0";

    /// <summary>Map sweeps left today.</summary>
    public int _clean_number = 5;
    public int _tower_money;
    public int _tower_money_active;
    public int _tower_ticket;

    /// <summary>Extra drops given today by variant monsters of the first kind.</summary>
    public int _variant_1_more_number = 6;

    /// <summary>Extra drops given today by variant monsters of the second kind.</summary>
    public int _variant_2_more_number = 3;

    /// <summary>Diamond changes that the service has not confirmed yet: order number to diamond id.</summary>
    public Dictionary<long, string> _buy_diamonds_list = [];

    /// <summary>The last diamond order number handed out; it lives in the value store.</summary>
    [JsonIgnore]
    public readonly AutoSaveValue<long> _buy_diamonds_id = new("buy_diamonds_id", 0);

    /// <summary>The current energy.</summary>
    public long VitalityNew => Singleton<CurrencyDataManager>.Current?.energyClock?.NowEnergy ?? StartingEnergy;
}
