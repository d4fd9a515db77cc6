/*
 * Applies a network's report about one placement to the ad units that carry it, so that their
 * ready, loading, no-fill and destroyed flags agree. Reports that come with a placement ID go
 * through Walk, which can stop early and marks the first unit so that a report is logged once, not
 * once a copy. Those that come with a unit go through ForPlacement, which changes each copy. A
 * placement without units changes nothing.
 */
using Mistharbor.Game;

namespace Vyr;

// Every copy of one placement shares the network's one ad, so these walk the whole placement.
public static partial class AdsManager
{
    public static void OnPlacementReady(string placementID, bool includeAutoLoadUnit)
    {
        var now = GetNowTimeInMinute();
        Walk(
            placementID,
            includeAutoLoadUnit,
            (unit, isFirst) =>
            {
                (unit._isReady, unit._isLoading, unit._readyTime) = (true, false, now);
                if (!isFirst)
                    return;
                Log.Info($"AdsManager: {unit.name} -> Ready");
                EventTracker.TrackEvent("AdsFill", $"Fill|{unit.name}|{placementID}");
            }
        );
    }

    public static void OnPlacementLoadError(string placementID, bool isNoFill, bool includeAutoLoadUnit)
    {
        var now = GetNowTimeInSecond();
        Walk(
            placementID,
            includeAutoLoadUnit,
            (unit, isFirst) =>
            {
                // A unit whose noFillWait is 0 is not put into the no-fill state here. The start
                // time is in seconds while _readyTime is in minutes, so the two cannot be compared
                // directly.
                if (isNoFill && unit.noFillWait > 0)
                    (unit._isInNoFill, unit._noFillStartTime) = (true, now);
                (unit._isReady, unit._isLoading, unit._readyTime) = (false, false, 0);
                if (isFirst)
                    Log.Info(
                        unit._isInNoFill
                            ? $"AdsGroupController: {unit.name} -> Load Fail by No Fill"
                            : $"AdsGroupController: {unit.name} -> Load Fail"
                    );
            }
        );
    }

    public static void OnUnitShow(AdsUnit unit) =>
        ForPlacement(unit, copy => (copy._isReady, copy._readyTime) = (false, 0));

    public static void OnUnitChangeLoading(AdsUnit unit, bool value) =>
        ForPlacement(
            unit,
            copy =>
            {
                // Starting a load drops readiness, while ending one leaves it as it was: the
                // outcome comes with the ready or error report.
                copy._isLoading = value;
                if (value)
                    copy._isReady = false;
            }
        );

    public static void OnUnitChangeDestroy(AdsUnit unit, bool value) =>
        ForPlacement(
            unit,
            copy =>
            {
                copy._isDestroy = value;
                if (value)
                    copy._isReady = false;
            }
        );

    public static void OnUnitClearNoFillState(AdsUnit unit) =>
        ForPlacement(unit, copy => (copy._isInNoFill, copy._noFillStartTime) = (false, 0));

    /// <summary>Stops at the first auto-load copy unless those are included.</summary>
    static void Walk(string placementID, bool includeAutoLoadUnit, Action<AdsUnit, bool> change)
    {
        var isFirst = true;
        foreach (var unit in GetPlacementUnits(placementID) ?? [])
        {
            // With copies normal, auto-load, normal and the flag off, only the first is changed,
            // because this returns instead of skipping.
            if (unit.isAutoLoad && !includeAutoLoadUnit)
                return;
            change(unit, isFirst);
            isFirst = false;
        }
    }

    static void ForPlacement(AdsUnit unit, Action<AdsUnit> change)
    {
        foreach (var copy in GetPlacementUnits(unit.placementID) ?? [])
            change(copy);
    }
}
