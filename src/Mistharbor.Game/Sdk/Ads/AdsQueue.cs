/*
 * Cuts an ordered unit list into sub-queues of Size positions, which GainLoadingCount walks for
 * picking and for loading. Load refreshes the units and starts LoadingThread, a routine that opens
 * one sub-queue after another until a visible unit is ready or the list ends. Show picks with
 * GetReadyUnit and passes the unit to ShowUnit, whose saved showCount turns picks and loads alike
 * through PositionOf. InitWithID has to run before the first show, as it sets the key for that
 * count. Load, CancelLoading and the loader's own end reset the shared loading fields.
 */
using System.Collections;
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The unit list behind one or more ad scenes. It picks the ready unit that a show takes, loads the units sub-queue by
/// sub-queue, and keeps units in invisible mode back until the loader has reached them.
/// </summary>
public sealed partial class AdsQueue
{
    public int id;

    /// <summary>Seconds that the load watcher shows its progress for; 0 derives it from the time-out.</summary>
    public int duration;

    /// <summary>Units per sub-queue (priority level).</summary>
    public int subQueueMembersCountInPriority;
    public bool loadOnInit;
    public bool loadOnShow;
    public bool loadOnClose;

    /// <summary>Loads strictly in turn, with every unit in invisible mode, unless a load forces the time-out.</summary>
    public bool loadMethod;

    /// <summary>Seconds a sub-queue may load before the next one starts; 0 loads in turn.</summary>
    public int subQueueLoadTimeout;
    public List<AdsUnit> adsUnitsInfos = [];
    public List<int> adsUnitsIDs = [];
    public AdsQueueType type;

    /// <summary>
    /// Exclusive end of the positions the loader has opened, not the number of units still loading;
    /// 0 when no loader runs.
    /// </summary>
    public int _inLoadingCount;
    public Routine? _isLoading;
    public bool _isInTurnLoading;
    public float _timer;

    /// <summary>Shows started by this queue, ever; it turns the rotations.</summary>
    public int showCount;
    public string _saveName = "";
    public bool _isShown;
    public Action<AdsUnit?, bool, string>? _lastOnClosedCallback;
    public string _lastAdsScene = "";
    public string _lastExtraMessage = "";

    const float Tick = 0.25f;
    const float TickSlack = 0.1f;

    // A size below 1 would never get past the first window.
    int Size => Math.Max(1, subQueueMembersCountInPriority);

    public void InitWithID(int queueId)
    {
        id = queueId;
        _saveName = $"AQ{queueId}";
        showCount = DataCoder.LoadValue<int>(_saveName);
    }

    public bool IsReady(int subQueueIndexForInvisibleMode, bool changeAllUnitsToInvisible) =>
        type != AdsQueueType.Invalid
        && GetReadyUnit(subQueueIndexForInvisibleMode, changeAllUnitsToInvisible) is not null;

    /// <summary>The first ready unit by the pick rule that the first k sub-queues do not hide.</summary>
    public AdsUnit? GetReadyUnit(int subQueueIndexForInvisibleMode, bool changeAllUnitsToInvisible)
    {
        if (type == AdsQueueType.Invalid)
            return null;
        var hidden = HiddenUnits(subQueueIndexForInvisibleMode, changeAllUnitsToInvisible);
        var count = adsUnitsInfos.Count;
        var end = 0;
        while (true)
        {
            var start = end;
            if (!GainLoadingCount(ref end))
                return null;
            for (var offset = 0; offset < end - start; offset++)
            {
                // With six units, Size 2 and showCount 1, Turns reads positions 2 and 3 for the
                // window 0–1 and wraps to 0 and 1 for the last; TurnsPriority reads 3, then 2, for
                // the window 2–3.
                var unit = adsUnitsInfos[PositionOf(start, end, offset, count)];
                if (unit.IsReady() && !hidden.Contains(unit))
                    return unit;
            }
        }
    }

    /// <summary>
    /// Hides units in invisible mode, or all units with changeAll, that stand past the first k
    /// sub-queues; k = 0 hides none. With Size 2 and k = 1, positions from 2 up are hidden. The
    /// sets compare objects, so copies that share a placement are judged apart.
    /// </summary>
    HashSet<AdsUnit> HiddenUnits(int k, bool changeAll)
    {
        var hidden = new HashSet<AdsUnit>(ReferenceEqualityComparer.Instance);
        if (k <= 0)
            return hidden;
        var visible = new HashSet<AdsUnit>(ReferenceEqualityComparer.Instance);
        for (var position = 0; position < adsUnitsInfos.Count; position++)
        {
            var unit = adsUnitsInfos[position];
            if (!unit.invisibleMode && !changeAll)
                continue;
            if (position < k * Size || visible.Contains(unit))
            {
                visible.Add(unit);
                hidden.Remove(unit);
            }
            else
                hidden.Add(unit);
        }
        return hidden;
    }

    /// <summary>The list position that a window's offset stands for under the pick rule.</summary>
    int PositionOf(int start, int end, int offset, int count) =>
        type switch
        {
            AdsQueueType.Turns => (start + offset + showCount * Size) % count,
            AdsQueueType.TurnsPriority => start + (offset + showCount) % (end - start),
            _ => start + offset,
        };

    /// <summary>Starts loading, unless the first sub-queue already has an ad or a loader runs and may go on.</summary>
    public void Load(bool forcedTimeoutLoad, bool forcedCancelLastLoad)
    {
        if (type == AdsQueueType.Invalid || AdsManager.IsNoVideoOrTempNoAds)
            return;
        if (GetFirstUnitType(out var first) && first is AdsType.Banner or AdsType.Page && AdsManager.IsNoAds())
            return;
        // The stored flags may lag behind the networks, and the check below relies on them;
        // auto-load units keep theirs.
        foreach (var unit in adsUnitsInfos)
            unit.RefreshReadyState(false);
        // Units not in invisible mode count wherever they stand, not just in the first sub-queue,
        // unless loadMethod treats all as invisible.
        if (GetReadyUnit(1, loadMethod && !forcedTimeoutLoad) is not null)
            return;
        if (forcedTimeoutLoad || forcedCancelLastLoad)
            CancelLoading();
        if (_isLoading is not null)
            return;
        (_isInTurnLoading, _inLoadingCount, _timer) = (false, 0, 0);
        OpenLoadingThread(forcedTimeoutLoad);
    }

    public void CancelLoading()
    {
        if (_isLoading is null)
            return;
        // Stops only the waiting loop; networks already asked may still report. The reset at the
        // loader's end is not reached, so it is done here.
        _isLoading.Stop();
        (_isLoading, _inLoadingCount, _isInTurnLoading) = (null, 0, false);
        Log.Info("AdsQueue: Manaual Loading Cancelled");
    }

    public void OpenLoadingThread(bool skipLoadMethodCheck) =>
        _isLoading = PerFrameCallbacker.Instance.StartRoutine(LoadingThread(skipLoadMethodCheck));

    public AdsUnit? Show(Action<AdsUnit?, bool, string>? onClosedCallback = null)
    {
        if (type == AdsQueueType.Invalid)
            return null;
        // With 0 nothing is hidden, so a show may take a unit that the loader has not reached. The
        // pick is returned even if ShowUnit refuses it.
        var unit = GetReadyUnit(0, false);
        ShowUnit(unit, onClosedCallback);
        return unit;
    }

    public void ShowUnit(AdsUnit? showUnit, Action<AdsUnit?, bool, string>? onClosedCallback)
    {
        if (type == AdsQueueType.Invalid)
            return;
        if (showUnit is not null && !_isShown)
        {
            // Stored before the show, because AdsUnit.Show can report a failed close before it
            // returns.
            _lastOnClosedCallback = onClosedCallback;
            AdsManager.DelegateAdsStarted(showUnit);
            // Only a real start moves showCount, so a failed try does not turn the rotation. If
            // the ad has gone meanwhile, AdsUnit.Show reports the failed close itself.
            if (showUnit.Show())
            {
                _isShown = true;
                showCount++;
                DataCoder.SaveValue(_saveName, showCount);
            }
        }
        else
            onClosedCallback?.Invoke(null, false, AdsManager.InShownMessage);
        if (loadOnShow)
            Load(false, false);
    }

    public void CheckLoadOnInit()
    {
        if (loadOnInit)
            Load(false, false);
    }

    public bool GainLoadingCount(ref int loadingCount)
    {
        // Seven units with Size 3 give 3, 6, 7 and then false; an empty list gives false at once.
        if (loadingCount >= adsUnitsInfos.Count)
            return false;
        loadingCount = Math.Min(adsUnitsInfos.Count, loadingCount + Size);
        return true;
    }

    public bool GetFirstUnitType(out AdsType adsType)
    {
        adsType = adsUnitsInfos.Count == 0 ? AdsType.Video : adsUnitsInfos[0].type;
        return adsUnitsInfos.Count > 0;
    }

    public int GetSubQueueCount() => Size == 0 ? 0 : (adsUnitsInfos.Count + Size - 1) / Size;

    public int GetUnitsCount() => adsUnitsInfos.Count;

    public float GetLoadingProgress(
        out int notLoadingFinishedCount,
        out int allLoadingCount,
        out int loadingSubQueueIndex
    )
    {
        // Counts positions before the sub-queue now loading, whatever the name says. Seven units,
        // Size 3 and _inLoadingCount 6 give 3, a sub-queue index of 2 (counted from 1) and a
        // progress of 3/7.
        notLoadingFinishedCount = Math.Max(0, _inLoadingCount - Size);
        allLoadingCount = adsUnitsInfos.Count;
        loadingSubQueueIndex =
            Size == 0 ? (_inLoadingCount > 0 ? 1 : 0) : _inLoadingCount / Size + (_inLoadingCount % Size != 0 ? 1 : 0);
        if (allLoadingCount == 0)
            return 1;
        return _isLoading is not null ? (float)notLoadingFinishedCount / allLoadingCount : 1;
    }

    IEnumerator LoadingThread(bool skipLoadMethodCheck)
    {
        // A time-out of 0 also loads in turn, even when loadMethod is skipped, but only loadMethod
        // makes all units count as invisible.
        _isInTurnLoading = loadMethod && !skipLoadMethodCheck || subQueueLoadTimeout == 0;
        var changeAll = loadMethod && !skipLoadMethodCheck;
        var wait = 0f;
        var placeholdersOnly = false;
        var started = new List<int>();
        var level = 1;
        var first = true;
        while (true)
        {
            while (wait > 0)
            {
                wait -= Time.RealDelta;
                if (wait > 0)
                    yield return null;
            }
            if (IsReady(level, changeAll))
                break;
            // The started list grows over all sub-queues, so a slow unit from an earlier one still
            // counts as busy.
            var idle = _inLoadingCount == 0 || !started.Any(IsStillLoading);
            var advance = _isInTurnLoading ? idle : idle || TimedOut();
            if (advance)
            {
                // The first sub-queue runs at level 1. Each later one raises level before it
                // loads, which reveals its invisible units; if one is ready from before, the
                // loader ends without asking for more.
                if (first)
                    first = false;
                else if (IsReady(++level, changeAll))
                    break;
                // Fails once the whole list is open. With a time-out the loader then ends even if
                // some networks are still loading.
                if (!StartNextSubQueue(started, ref placeholdersOnly))
                    break;
            }
            // Placeholders give nothing to wait for, so their sub-queue is passed in the same
            // frame. If earlier loads are still running after a time-out, it waits like any other.
            if ((idle || _isInTurnLoading) && placeholdersOnly)
            {
                placeholdersOnly = false;
                _timer = 0;
                continue;
            }
            if (wait <= 0)
                wait = Tick;
            yield return null;
        }
        (_isLoading, _inLoadingCount, _isInTurnLoading) = (null, 0, false);
        Log.Info("AdsQueue: Loading End");
    }

    bool IsStillLoading(int position) => adsUnitsInfos[position] is { id: not 0, _isLoading: true };

    bool TimedOut()
    {
        // Called about once per Tick while a load is running. A time-out of 1 goes to 0.75, 0.5,
        // 0.25 and 0, so the fourth call answers true; a rest of 0.15 or less counts as over.
        if (_timer <= Tick - TickSlack)
            return true;
        _timer -= Tick;
        return _timer <= 0;
    }

    bool StartNextSubQueue(List<int> started, ref bool placeholdersOnly)
    {
        placeholdersOnly = true;
        var start = _inLoadingCount;
        if (!GainLoadingCount(ref _inLoadingCount))
            return false;
        var count = adsUnitsInfos.Count;
        for (var position = start; position < _inLoadingCount; position++)
        {
            var target = PositionOf(start, _inLoadingCount, position - start, count);
            started.Add(target);
            _timer = subQueueLoadTimeout;
            var unit = adsUnitsInfos[target];
            if (unit.id == 0)
                continue;
            placeholdersOnly = false;
            // AdsUnit.Load marks the unit before it asks the network, so an exception could leave
            // it marked and stall the loader. It is reported as a load error instead, and the
            // other units still get their turn.
            try
            {
                unit.Load(true);
            }
            catch (Exception failure)
            {
                Log.Warning($"AdsQueue: {unit.name} load failed: {failure.Message}");
                AdsManager.OnPlacementLoadError(unit.placementID, false, false);
            }
        }
        return true;
    }
}
