using Newtonsoft.Json;

namespace Vyr;

/// <summary>One notice the service pushed: its body, the player's status switches and state of it, and scratch values.</summary>
public sealed class NoticeUnit
{
    const string SavePrefix = "NMU-";
    const string RealtimeSavePrefix = "NMUR-";
    const long Never = -1;

    public NoticeCloudUnit cloudUnit = new();

    /// <summary>Switch n is <see cref="NoticeStatusFlag"/> n.</summary>
    public IntBitSwitch status = new();

    [JsonProperty]
    NoticeDynamicUnit? dynamicUnit;

    [JsonIgnore]
    public NoticeDynamicUnit DynamicUnit => dynamicUnit ??= new();

    [JsonIgnore]
    public NoticeTempUnit UserTempUnit { get; } = new();

    [JsonIgnore]
    public string ID => cloudUnit.header.id;

    [JsonIgnore]
    public bool IsCycleNotice => cloudUnit.header.IsCycleNotice;

    [JsonIgnore]
    public bool IsRealtimeCloudMode => cloudUnit.header.isRealtimeCloudMode;

    [JsonIgnore]
    public int StatusValue => status.nowFlagStatus;

    [JsonIgnore]
    public bool IsDeleted => IsStatus(NoticeStatusFlag.玩家已删除) || IsStatus(NoticeStatusFlag.系统已删除);

    [JsonIgnore]
    public bool HasExpireTime => cloudUnit.HasExpireTime;

    [JsonIgnore]
    public bool IsExpired => LeftDurationToExpire == 0;

    /// <summary>Seconds left before it expires; -1 for never. Between two seasons it counts as expired.</summary>
    [JsonIgnore]
    public long LeftDurationToExpire
    {
        get
        {
            var now = WebTime.NowUnixSeconds;
            var left = Never;
            if (cloudUnit.expireDuration >= 1)
            {
                left = cloudUnit.expireDuration;
                if (DynamicUnit.firstImpressionTime > 0)
                    left = Math.Max(0, DynamicUnit.firstImpressionTime + cloudUnit.expireDuration - now);
                if (left == 0)
                    return 0;
            }
            if (cloudUnit.expireTime >= 1)
            {
                var untilEnd = Math.Max(0, cloudUnit.expireTime - now);
                left = left == Never ? untilEnd : Math.Min(left, untilEnd);
            }
            if (left == 0 || cloudUnit.seasonDuration < 1)
                return left;
            var seasonLeft = IsSeasonOpen
                ? Math.Max(0, SeasonBeginTime + CurSeason * SeasonPeriod - cloudUnit.seasonUnit - now)
                : 0;
            return left == Never ? seasonLeft : Math.Min(left, seasonLeft);
        }
    }

    /// <summary>Seasons count from the header's start, else from the first time the notice was seen.</summary>
    [JsonIgnore]
    public long SeasonBeginTime =>
        cloudUnit.seasonDuration < 1 ? 0
        : cloudUnit.header.receiveTimeCondition.startGmtTimeSeconds > 0
            ? cloudUnit.header.receiveTimeCondition.startGmtTimeSeconds
        : DynamicUnit.firstImpressionTime;

    /// <summary>The season now, from 1; 0 or less before the first.</summary>
    [JsonIgnore]
    public int CurSeason =>
        SeasonPeriod < 1 ? 0 : (int)MathF.Floor((float)(WebTime.NowUnixSeconds - SeasonBeginTime) / SeasonPeriod) + 1;

    [JsonIgnore]
    public bool IsSeasonOpen =>
        CurSeason is >= 1 and var season
        && WebTime.NowUnixSeconds - SeasonBeginTime - (season - 1) * SeasonPeriod <= cloudUnit.seasonDuration;

    /// <summary>A cycle notice that was seen and acted on long enough ago may be received again.</summary>
    [JsonIgnore]
    public bool CanNowCycleReceive =>
        WebTime.IsWebTimeAvailable
        && IsCycleNotice
        && DynamicUnit.firstImpressionTime > 0
        && status.IsSwitchGreaterThan((int)NoticeStatusFlag.已接收)
        && WebTime.NowUnixSeconds - DynamicUnit.firstImpressionTime > cloudUnit.header.cycleTimeDuration;

    long SeasonPeriod => cloudUnit.seasonDuration + cloudUnit.seasonUnit;

    public bool IsStatus(NoticeStatusFlag flag) => status.IsSwitchEnabled((int)flag);

    public bool IsStatusGreaterThan(NoticeStatusFlag flag) => status.IsSwitchGreaterThan((int)flag);

    public bool ChangeStatus(NoticeStatusFlag flag, bool active, bool sendEvent, bool saveNotice) =>
        ChangeSatusInternal(flag, active, sendEvent, saveNotice, isInternalCall: false);

    public bool DeleteNoticeBySystem() =>
        ChangeSatusInternal(NoticeStatusFlag.系统已删除, true, sendEvent: true, saveNotice: true, isInternalCall: true);

    public bool DeleteNoticeByUser() =>
        ChangeSatusInternal(NoticeStatusFlag.玩家已删除, true, sendEvent: true, saveNotice: true, isInternalCall: true);

    /// <summary>
    /// Sets one switch. Any mark but read, received and the deletions also marks it read; every mark marks it
    /// received. A deleted notice changes no more. Answers whether anything changed.
    /// </summary>
    public bool ChangeSatusInternal(
        NoticeStatusFlag flag,
        bool active,
        bool sendEvent,
        bool saveNotice,
        bool isInternalCall
    )
    {
        if (IsDeleted)
            return false;
        var changed = false;
        if (active && !IsDeletion(flag))
        {
            if (flag is not (NoticeStatusFlag.已接收 or NoticeStatusFlag.已阅读))
                changed |= status.SetSwitch((int)NoticeStatusFlag.已阅读, true);
            changed |= MarkReceived();
        }
        changed |= status.SetSwitch((int)flag, active);
        if (!changed)
            return false;
        var removed = active && IsDeletion(flag) && Remove(flag, isInternalCall);
        if (saveNotice && !removed)
            Save();
        if (sendEvent)
            SendChangeEvent(NoticeChangeEventType.ChangeStatus);
        return true;
    }

    /// <summary>Whether the notice may be shown now; the first time it may, its lifetime starts.</summary>
    public bool RefreshConditionToShow(bool ignoreExpireTime)
    {
        if (NoticeManager.IsNoticeIdInBlackList(ID))
            return false;
        if (cloudUnit.GiftPackInfo is { } pack && pack.GetLeftBuyCount() == 0)
            return false;
        if (DynamicUnit.firstImpressionTime != 0)
        {
            if (!ignoreExpireTime && LeftDurationToExpire == 0)
                return false;
            return cloudUnit.isTimeConditionCoverRefreshConditionWhenFirstRefresh
                || VyrCondition.EvaluateWithNoError(cloudUnit.refreshCondition, ID);
        }
        var holds = VyrCondition.EvaluateWithNoError(cloudUnit.refreshCondition, ID);
        if (holds)
        {
            DynamicUnit.firstImpressionTime = WebTime.NowUnixSeconds;
            AutoSave();
        }
        return holds && (ignoreExpireTime || LeftDurationToExpire != 0);
    }

    /// <summary>Starts a new cycle: every switch off, and it counts as unseen.</summary>
    public void RenewNotice()
    {
        DynamicUnit.receiveCount++;
        status.nowFlagStatus = 0;
        DynamicUnit.receiveTime = WebTime.NowUnixSeconds;
        DynamicUnit.firstImpressionTime = 0;
    }

    /// <summary>Writes the notice once it was received, unless it is deleted (a player-deleted cycle notice still is).</summary>
    public void Save()
    {
        if (IsRealtimeCloudMode || !NoticeHeaderStorable())
            return;
        if (
            NoticeManager.IsEverNoticed(ID)
            && !IsStatus(NoticeStatusFlag.系统已删除)
            && (IsCycleNotice || !IsStatus(NoticeStatusFlag.玩家已删除))
        )
            DataCoder.SaveValue(SavePrefix + ID, this);
    }

    public void AutoSave()
    {
        if (IsRealtimeCloudMode)
            RealtimeModeSave();
        else
            Save();
    }

    /// <summary>A notice that lives only while listed keeps the player's state of it, when its receiver allows.</summary>
    public void RealtimeModeSave()
    {
        if (CanKeepRealtimeState())
            DataCoder.SaveValue(RealtimeSavePrefix + ID, DynamicUnit);
    }

    public bool RealtimeModeLoad()
    {
        if (!CanKeepRealtimeState() || !DataCoder.LoadValue<NoticeDynamicUnit>(RealtimeSavePrefix + ID, out var kept))
            return false;
        dynamicUnit = kept;
        return true;
    }

    public void DeleteSelfSave() => DeleteSave(ID);

    public void RealtimeModeDeleteSelfSave() => RealtimeModeDeleteSave(ID);

    public void SendChangeEvent(NoticeChangeEventType type) => NoticeManager.SendNoticeEvent(type, this);

    /// <summary>The notice saved under its id, with its pack data derived again; null when there is none.</summary>
    public static NoticeUnit? LoadUnit(string id)
    {
        if (!NoticeCloudUnitHeader.IsStorableId(id) || !DataCoder.LoadValue<NoticeUnit>(SavePrefix + id, out var unit))
            return null;
        unit.cloudUnit.BuildBridgeArgs(unit.cloudUnit.extraArgs);
        return unit;
    }

    public static void DeleteSave(string id)
    {
        if (NoticeCloudUnitHeader.IsStorableId(id))
            DataCoder.RemoveKey(SavePrefix + id);
    }

    public static void RealtimeModeDeleteSave(string id)
    {
        if (NoticeCloudUnitHeader.IsStorableId(id))
            DataCoder.RemoveKey(RealtimeSavePrefix + id);
    }

    static bool IsDeletion(NoticeStatusFlag flag) => flag is NoticeStatusFlag.玩家已删除 or NoticeStatusFlag.系统已删除;

    bool NoticeHeaderStorable() => NoticeCloudUnitHeader.IsStorableId(ID);

    bool CanKeepRealtimeState() =>
        IsRealtimeCloudMode
        && NoticeHeaderStorable()
        && NoticeManager.GetNoticeReceiver(cloudUnit.header.receiverId) is { IsRealtimeCloudModeSaveEnabled: true };

    bool MarkReceived()
    {
        if (!status.SetSwitch((int)NoticeStatusFlag.已接收, true))
            return false;
        NoticeManager.AddAndSaveNotice(this);
        return true;
    }

    /// <summary>A player-deleted cycle notice stays, to come back in its next cycle. Answers whether it left the store.</summary>
    bool Remove(NoticeStatusFlag flag, bool isInternalCall)
    {
        if (flag == NoticeStatusFlag.玩家已删除 && IsCycleNotice)
        {
            NoticeManager.DeleteExpireTimeNoticeCheck(this);
            return false;
        }
        if (IsRealtimeCloudMode && !isInternalCall)
            RealtimeModeDeleteSelfSave();
        NoticeManager.InternalDeleteNotice(this);
        return true;
    }
}
