namespace Vyr;

/// <summary>Counts, by name, on how many days something happened and how often today. Days are the trusted clock's.</summary>
public static class DayImpression
{
    /// <summary>The name of the days on which the game was started.</summary>
    public const string startGameSaveKey = "_ET_1";

    const string OldTotalsKey = "_DIM_T";
    const string OldTodayPrefix = "_DIM_S";
    const string TodayPrefix = "_DIM_SN";

    static State Marks => State.Current;
    static int Today => WebTime.NowUnixLocalDays;

    /// <summary>The sub counts of today, or of the day that they were last kept on while the clock lies before it.</summary>
    static AutoSaveDict<string, int> TodaysCounts
    {
        get
        {
            var day = DayCounts.DayAfter(Marks.LastCountsDay.Value);
            if (Marks.Counts is { } loaded && Marks.CountsDay == day)
                return loaded;
            (Marks.Counts, Marks.CountsDay) = (new(TodayPrefix + day), day);
            Convert(OldTodayPrefix + day, Marks.Counts);
            return Marks.Counts;
        }
    }

    public static void Init() => _ = Marks;

    /// <summary>Marks today, and answers whether this was the day's first mark.</summary>
    public static bool LogTodayImpression(string impressionType)
    {
        if (!Marks.FirstDays.Value.ContainsKey(impressionType))
            Store(Marks.FirstDays, impressionType, Today);
        if (IsMarkedToday(impressionType))
            return false;
        Store(Marks.LastDays, impressionType, Today);
        Store(Marks.Totals, impressionType, GetDayImpressionsCount(impressionType) + 1);
        return true;
    }

    public static int GetDayImpressionsCount(string impressionType) =>
        Marks.Totals.Value.GetValueOrDefault(impressionType);

    /// <summary>1 on the day of the first mark; 0 without one.</summary>
    public static int GetDaysSinceFirstImpression(string impressionType) =>
        Marks.FirstDays.Value.TryGetValue(impressionType, out var firstDay) ? Math.Max(0, Today - firstDay + 1) : 0;

    /// <summary>The number that today's mark would get; 0 when it has been made.</summary>
    public static int GetTodayNextImpressionIndex(string impressionType) =>
        IsMarkedToday(impressionType) ? 0 : GetDayImpressionsCount(impressionType) + 1;

    /// <summary>Sets a name's history; a count below 1 removes it.</summary>
    public static void ResetDayImpression(
        string impressionType,
        int firstImpressionDay,
        int impressionCount,
        bool includeToday
    )
    {
        var isKept = impressionCount >= 1;
        Store(Marks.FirstDays, impressionType, isKept ? firstImpressionDay : null);
        Store(Marks.Totals, impressionType, isKept ? impressionCount : null);
        Store(
            Marks.LastDays,
            impressionType,
            !isKept ? null
                : includeToday ? Today
                : firstImpressionDay
        );
    }

    public static int GetTodaySubImpressions(string impressionType) =>
        TodaysCounts.Value.GetValueOrDefault(impressionType);

    public static void GainTodaySubImpressionCount(string impressionType, int count)
    {
        if (count == 0)
            return;
        Store(TodaysCounts, impressionType, GetTodaySubImpressions(impressionType) + count);
        if (Marks.LastCountsDay.Value < Marks.CountsDay)
            Marks.LastCountsDay.Value = Marks.CountsDay;
    }

    public static void ClearTodaySubImpressionCount(string impressionType) =>
        GainTodaySubImpressionCount(impressionType, -GetTodaySubImpressions(impressionType));

    public static int GetToTomorrowLeftMilliseconds() =>
        (int)
            Math.Max(
                0,
                (Today + 1) * TimeSpan.MillisecondsPerDay
                    - (WebTime.Now + WebTime.TimeZoneSpan).ToUnixTimeMilliseconds()
            );

    public static int GetToTomorrowLeftSeconds() => GetToTomorrowLeftMilliseconds() / 1000;

    public static void ReloadNeededSave()
    {
        Marks.FirstDays.Reload();
        Marks.LastDays.Reload();
        Marks.Totals.Reload();
        Marks.LastCountsDay.Reload(0);
        Marks.Counts = null;
        Convert(OldTotalsKey, Marks.Totals);
    }

    /// <summary>A clock that was set back leaves the last day in the future, and nothing counts until it is passed.</summary>
    static bool IsMarkedToday(string name) =>
        Marks.LastDays.Value.TryGetValue(name, out var lastDay) && DayCounts.IsToday(lastDay);

    static void Store(AutoSaveDict<string, int> saved, string name, int? value)
    {
        if (value is null)
            saved.Value.Remove(name);
        else
            saved.Value[name] = value.Value;
        saved.Save();
    }

    /// <summary>Moves a dictionary that an older version kept under another key.</summary>
    static void Convert(string oldKey, AutoSaveDict<string, int> target)
    {
        if (DataCoder.LoadDict<string, int>(oldKey) is not { } old)
            return;
        target.Value = old;
        DataCoder.RemoveKey(oldKey);
    }

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveDict<string, int> FirstDays = new("_DIM_F");
        public readonly AutoSaveDict<string, int> LastDays = new("_DIM_L");
        public readonly AutoSaveDict<string, int> Totals = new("_DIM_TN");
        public readonly AutoSaveValue<int> LastCountsDay = new("_DIM_SNL");
        public AutoSaveDict<string, int>? Counts;
        public int CountsDay;

        protected override void SetUp() => ReloadNeededSave();
    }
}
