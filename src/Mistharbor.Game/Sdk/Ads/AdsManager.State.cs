/*
 * Holds the values that the static methods of the ads manager share, reached through
 * State.Current: the registries, the switches, the load timers and the records of shows and
 * offers. A plain field lasts only as long as the run, so methods such as RemoveAds save it
 * themselves, while an AutoSaveValue is bound to its own storage key. ReloadStaticInfos fills the
 * registries, so they are empty before it. SetUp hooks the pause event, and a return from pause
 * then checks for a background page ad.
 */
namespace Vyr;

public static partial class AdsManager
{
    /// <summary>
    /// Storage names too: after a rename, the copy saved under the old name is no longer read.
    /// </summary>
    const string SettingServerKey = "ads_setting.server";
    const string ArgsServerKey = "ads_args.server";
    const string SceneServerKey = "ads_scene.server";
    const string GroupServerKey = "ads_group.server";
    const string UnitsServerKey = "ads_units.server";

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, AdsScene> Scenes = [];
        /// <summary>
        /// Ordered because ReloadUnits numbers a unit's copies queue by queue, so this order
        /// decides their ids.
        /// </summary>
        public readonly OrderedDictionary<int, AdsQueue> Queues = [];
        /// <summary>
        /// Keyed by copy id, not by the table's id: unit 7 is found at 700, 701 and so on.
        /// </summary>
        public readonly OrderedDictionary<int, AdsUnit> Units = [];
        public readonly OrderedDictionary<string, List<AdsUnit>> PlacementUnits = [];
        public readonly AdsSetting Setting = new();
        public Func<Dictionary<string, string>>? ExtraScenes;

        // Switches.
        public bool IsNoAds;
        public bool IsTempNoAds;
        public readonly AutoSaveValue<bool> IsNoVideoAds = new("AM_N_V_ADS");
        public bool IsAdsMuted;
        public Func<bool, bool>? BackgroundAdsWillShow;

        // Automatic loads.
        public List<AdsUnit>? AutoLoadUnits;
        public List<AdsQueue>? AutoLoadQueues;
        public float AutoLoadQueueTimer;
        public float AutoLoadQueueInterval;

        // Shows.
        public string LastShowAdsScene = "";
        public AdsUnit? LastShowAdsUnit;
        public readonly List<AdsUnit> InShowUnit = [];
        public string TempExtraMessage = "";
        public Action<AdsUnit>? AdsStarted;
        public Action<AdsUnit, bool>? AdsClosed;
        public readonly AutoSaveValue<bool> IsFirstPlay = new("A_M_isfirstpm", true);

        // The server's ad order.
        public bool InRequireServerAds;
        public int ServerControlVersion;
        public readonly AutoSaveValue<long> ServerBitwiseVersion = new("AM_SBV");

        // The app-update offer.
        public readonly AutoSaveValue<string> OfferedVersion = new("A-TUHCPFTV", "");
        public readonly AutoSaveValue<int> OfferedPercent = new("A-LSCP", -1);
        public readonly AutoSaveValue<bool> WonOffer = new("A-TUCTV");

        protected override void SetUp() => PerFrameCallbacker.OnApplicationPauseEvent += OnPause;

        static void OnPause(bool paused)
        {
            if (!paused)
                AdsPlatformTool.CheckToShowBackgroundPage();
        }
    }
}
