/*
 * Decides for each enabled table row whether its flag fits this player, then answers and consumes
 * flags by name. The state's setup loads the table and settles undecided rows by whether the save
 * has been launched before; later queries read that stored decision. Three table versions are kept
 * beside the flags, and only an explicit call moves them on after the first launch.
 */
namespace Vyr;

/// <summary>One-time flags that apply either to new players or to those who played before the flag existed.</summary>
public static class PlayerImpression
{
    static State Flags => State.Current;
    static SingleDynamicGroup<PlayerImpressionInfo> Group => SingleDynamicGroup<PlayerImpressionInfo>.Instance;
    static int TableMajor => HotFix.LocalVersion.LeftVersionNumber;

    public static void Init() => _ = Flags;

    /// <summary>Whether the flag applies to this player and has not been consumed.</summary>
    public static bool CanImpressPlayerFlag(string impressionName) => InfoOf(impressionName)?.CanImpression ?? false;

    public static void ImpressPlayerFlag(string impressionName) => InfoOf(impressionName)?.Impress();

    public static int GetFirstImpressionTableVersion() => Flags.FirstVersion;

    public static int GetCurrentImpressionTableVersion() => Flags.CurrentVersion;

    public static int GetLastImpressionTableVersion() => Flags.LastVersion;

    public static void ImpressCurrentTableVersion()
    {
        // The right side is read in full before either write, so the last version gets the old
        // current one: with current 3 and table 5, last becomes 3 and current 5. An equal or lower
        // table version changes nothing.
        if (TableMajor > Flags.CurrentVersion)
            (Flags.LastVersion.Value, Flags.CurrentVersion.Value) = (Flags.CurrentVersion.Value, TableMajor);
    }

    // A new state reads everything again, and decides the flags exactly once.
    public static void ReloadNeededSave()
    {
        PerRun<State>.Value = new();
        Init();
    }

    static PlayerImpressionInfo? InfoOf(string name)
    {
        Init();
        return Group.GetInfoById(name);
    }

    sealed class State : SdkState<State>
    {
        const string FirstLaunchKey = "_NI_IFL";

        public readonly AutoSaveValue<int> FirstVersion = new("_NI_FLTV");
        public readonly AutoSaveValue<int> CurrentVersion = new("_NI_CITV");
        public readonly AutoSaveValue<int> LastVersion = new("_NI_LITV");

        protected override void SetUp()
        {
            StaticGroup<PlayerImpressionStaticInfo>.ReloadFromJsonFile("table/table_player_impression", asStrId: true);
            Group.Reload<PlayerImpressionStaticInfo>();
            // Only the key's presence counts, not its value, so this test must come before the
            // write below that creates the key.
            var isFirstLaunch = !DataCoder.HasKey(FirstLaunchKey);
            DataCoder.SaveValue(FirstLaunchKey, isFirstLaunch);
            if (isFirstLaunch)
                FirstVersion.Value = CurrentVersion.Value = TableMajor;
            // A row added after the first launch is decided on a later one, so there a new-player
            // row is refused and an old-player row applies.
            var fitting = isFirstLaunch
                ? PlayerImpressionType.NewPlayerImpression
                : PlayerImpressionType.OldPlayerImpression;
            foreach (
                var info in Group.StrIdInfos.Values.Where(info =>
                    !info.HasDealPlayerFlag && info.Type != PlayerImpressionType.Disable
                )
            )
                info.DealPlayerFlag(info.Type == fitting);
        }
    }
}
