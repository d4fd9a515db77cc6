using System.Text.RegularExpressions;
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// One placement of one ad network, as a queue holds it. Every queue keeps its own copy of a table row; copies with one
/// placement id share the network's one ad, so their state changes together.
/// </summary>
public sealed partial class AdsUnit
{
    /// <summary>Table id × 100 + the copy's number; 0 is the placeholder that fills a place and never loads.</summary>
    public int id;
    public string name = "";
    public string appID = "";
    public string placementID = "";

    /// <summary>Minutes a loaded ad stays usable; 0 for no limit.</summary>
    public int limitMinutes;
    public AdsType type = AdsType.Video;
    public AdsPlatform adsPlatform = AdsPlatform.Admob;

    /// <summary>Cache of <see cref="EcpmTier"/>; None until it was read.</summary>
    public AdsEcpmTier adsEcpmTier = AdsEcpmTier.None;

    /// <summary>The network preloads this placement by itself, so the unit is polled rather than asked to load.</summary>
    public bool isAutoLoad;

    /// <summary>Seconds without a new load after the network had nothing to fill; 0 for none.</summary>
    public int noFillWait;

    /// <summary>Counts as ready only once the loader has reached its sub-queue.</summary>
    public bool invisibleMode;

    public bool _isDestroy;
    public int _queueID;

    /// <summary>The clock minute at which the unit became ready; 0 when not ready.</summary>
    public int _readyTime;
    public bool _isReady;
    public bool _isLoading;
    public bool _isInNoFill;
    public int _noFillStartTime;

    bool IsOff => _isDestroy || id == 0;

    public AdsEcpmTier EcpmTier
    {
        get
        {
            if (adsEcpmTier != AdsEcpmTier.None)
                return adsEcpmTier;
            adsEcpmTier = AdsEcpmTier.Auto;
            var upper = name.ToUpperInvariant();
            foreach (var (pattern, tier) in TierPatterns)
                if (pattern.IsMatch(upper))
                    return adsEcpmTier = tier;
            return adsEcpmTier;
        }
    }

    static readonly (Regex Pattern, AdsEcpmTier Tier)[] TierPatterns =
    [
        (TopPattern(), AdsEcpmTier.Top),
        (HighPattern(), AdsEcpmTier.High),
        (MiddlePattern(), AdsEcpmTier.Middle),
        (LowPattern(), AdsEcpmTier.Low),
    ];

    public AdsUnit Clone() => (AdsUnit)MemberwiseClone();

    public override int GetHashCode() => VyrUtils.GetStableHash(placementID);

    /// <summary>What tracking reports of the unit.</summary>
    public static implicit operator TalvaneAdsUnitInfo(AdsUnit unit) =>
        new(unit.name, unit.type, $"{unit.adsPlatform}", $"{unit.EcpmTier}", unit.placementID);

    public bool IsReady() => !IsOff && _isReady && !IsTimeout();

    public bool IsTimeout() =>
        !IsOff && _isReady && limitMinutes != 0 && AdsManager.GetNowTimeInMinute() - _readyTime >= limitMinutes;

    /// <summary>Whether the no-fill wait still runs; once it is over, the whole placement leaves it.</summary>
    public bool IsInNoFillWithRefreshNoFillState()
    {
        if (!_isInNoFill || id == 0)
            return false;
        if (AdsManager.GetNowTimeInSecond() - _noFillStartTime < noFillWait)
        {
            Log.Info($"AdsManager: {name} load fail by In No Fill Status!");
            return true;
        }
        AdsManager.OnUnitClearNoFillState(this);
        return false;
    }

    /// <summary>Brings the ready state in line with the network's, and answers it.</summary>
    public bool RefreshReadyState(bool includeAutoLoadUnit)
    {
        if (IsOff)
            return false;
        var network = isAutoLoad && VyrUtils.IsDebugMode() || AdsPlatformTool.IsAdsReady(this);
        var current = IsReady();
        if (IsTimeout() || network == current || !includeAutoLoadUnit && isAutoLoad)
            return current;
        if (current)
            AdsManager.OnPlacementLoadError(placementID, false, includeAutoLoadUnit);
        else
        {
            Log.Info($"AdsManager: On Ads Ready(refresh): {name}");
            AdsManager.OnPlacementReady(placementID, includeAutoLoadUnit);
        }
        return IsReady();
    }

    /// <summary>Asks the network for an ad, unless one is there or coming. Answers whether it asked.</summary>
    public bool Load(bool trackEvent)
    {
        if (IsOff || IsInNoFillWithRefreshNoFillState())
            return false;
        if (isAutoLoad)
            RefreshReadyState(true);
        if (_isLoading || IsReady())
            return false;
        if (!isAutoLoad)
            AdsManager.OnUnitChangeLoading(this, true);
        if (trackEvent)
        {
            Log.Info($"AdsManager: {name} -> Load");
            EventTracker.TrackEvent("AdsFill", $"Require|{name}|{placementID}");
        }
        AdsPlatformTool.LoadAds(this);
        return true;
    }

    /// <summary>Hands the ad to the network. When it is not there, reports a failed close and loads again.</summary>
    public bool Show()
    {
        if (IsOff)
            return false;
        if (!IsReady() || !AdsPlatformTool.IsAdsReady(this))
        {
            AdsManager.OnUnitClosed(this, false, AdsManager.NotReadyMessage);
            Load(true);
            return false;
        }
        Log.Info($"AdsManager: {name} -> Show");
        AdsManager.OnUnitShow(this);
        AdsPlatformTool.ShowAds(this);
        EventTracker.TrackEvent("AdsFill", $"Show|{name}|{placementID}");
        return true;
    }

    [GeneratedRegex("[- _]TOP")]
    private static partial Regex TopPattern();

    [GeneratedRegex("[- _]HIGH")]
    private static partial Regex HighPattern();

    [GeneratedRegex("[- _]MIDDLE")]
    private static partial Regex MiddlePattern();

    [GeneratedRegex("[- _]LOW")]
    private static partial Regex LowPattern();
}
