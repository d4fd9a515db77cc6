using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The ad network of the desktop: an ad is a short piece that the game draws over everything, with a countdown and a
/// close button. Nothing is fetched. Settings choose the load time, the length and a fault, for all networks or for one
/// network id ("AdsFault8" for the union network).
/// </summary>
public static class DesktopAdNetwork
{
    const float ShowErrorSeconds = 1;

    static State Network => PerRun<State>.Value;

    /// <summary>The ad on screen, if any.</summary>
    public static DesktopAd? Current => Network.Current;

    /// <summary>Opens the ad's screen; the game sets it. Without one, the ad runs unseen and is driven by tests.</summary>
    public static Action<DesktopAd>? Presenter
    {
        get => Network.Presenter;
        set => Network.Presenter = value;
    }

    public static float LoadSeconds => Setting("AdsLoadSeconds", 1f);
    public static float AdSeconds => Setting("AdsSeconds", 5f);

    /// <summary>The fault of a network: set here, or else by its setting, or else by the one for all.</summary>
    public static AdFault FaultOf(AdsPlatform platform)
    {
        if (Network.Faults.TryGetValue(platform, out var set))
            return set;
        var text = ServiceSettings.Get($"AdsFault{(int)platform}", ServiceSettings.Get("AdsFault", ""));
        return Enum.TryParse<AdFault>(text, ignoreCase: true, out var fault) ? fault : AdFault.None;
    }

    public static void SetFault(AdsPlatform platform, AdFault fault) => Network.Faults[platform] = fault;

    internal static void Load(
        AdsPlatform platform,
        UnionAdSlot slot,
        Action loaded,
        Action cached,
        Action<int, string> failed
    ) =>
        PerFrameCallbacker.DelayCall(
            null,
            LoadSeconds,
            () =>
            {
                switch (FaultOf(platform))
                {
                    case AdFault.NoFill:
                        failed(20001, $"no fill for {slot.CodeId}");
                        break;
                    case AdFault.LoadError:
                        failed(40000, $"load error for {slot.CodeId}");
                        break;
                    default:
                        loaded();
                        cached();
                        break;
                }
            }
        );

    internal static void Show(UnionAdSlot slot, bool skippable, DesktopAdEvents events)
    {
        var fault = FaultOf(AdsPlatform.Union);
        if (fault == AdFault.NoShow)
            return;
        var ad = new DesktopAd(slot, AdSeconds, fault != AdFault.Unverified, events);
        Network.Current?.Close();
        Network.Current = ad;
        ad.Ended += () =>
        {
            if (Network.Current == ad)
                Network.Current = null;
        };
        var callback = $"DesktopAd.{++Network.Shows}";
        PerFrameCallbacker.AddPerFrameCallback(callback, () => Tick(ad, callback));
        ad.Start();
        Network.Presenter?.Invoke(ad);
        if (fault == AdFault.ShowError)
            PerFrameCallbacker.DelayCall(null, ShowErrorSeconds, ad.Fail);
    }

    static void Tick(DesktopAd ad, string callback)
    {
        if (ad.IsOver)
            PerFrameCallbacker.RemovePerFrameCallback(callback);
        else
            ad.Advance(Time.RealDelta);
    }

    static float Setting(string name, float fallback) =>
        float.TryParse(ServiceSettings.Get(name, ""), out var value) && value >= 0 ? value : fallback;

    sealed class State
    {
        public readonly Dictionary<AdsPlatform, AdFault> Faults = [];
        public DesktopAd? Current;
        public Action<DesktopAd>? Presenter;
        public int Shows;
    }
}
