using Newtonsoft.Json;

namespace Vyr;

/// <summary>What the service says of a notice before its body is fetched.</summary>
public sealed class NoticeCloudUnitHeader
{
    const int Live = 1;

    /// <summary>The name of the receiver that made it.</summary>
    public string receiverId = "";
    public string id = "";

    /// <summary>The body's version; a higher one is a newer body.</summary>
    public int version;
    public NoticeTimeCondition receiveTimeCondition;

    /// <summary>A condition; empty holds.</summary>
    public string receiveCondition = "";

    /// <summary>Seconds after which a cycle notice may be received again; 0 makes it no cycle notice.</summary>
    public int cycleTimeDuration;

    /// <summary>1 live, 2 withdrawn; any other value cannot be received now.</summary>
    public int systemStatus;

    /// <summary>The notice lives only while the service lists it, and its body is never saved.</summary>
    public bool isRealtimeCloudMode;

    /// <summary>A receiver's own slot; never saved.</summary>
    [JsonIgnore]
    public object? HeaderExtraArgs { get; set; }

    public bool IsCycleNotice => cycleTimeDuration > 0;

    /// <summary>Whether the service's id can name a store key: it becomes part of a file name.</summary>
    public static bool IsStorableId(string? id) =>
        !string.IsNullOrEmpty(id) && id.IndexOfAny(['/', '\\', '|']) < 0 && !id.Contains("..");

    /// <summary>Live, inside its window, and its condition holds for this notice.</summary>
    public bool EvaluateReceiveConditon() =>
        systemStatus == Live
        && receiveTimeCondition.IsNowTimeAvailable
        && VyrCondition.EvaluateWithNoError(receiveCondition, id);
}
