namespace Mistharbor.Game;

/// <summary>What the player has done with the update notice of the current version.</summary>
public sealed class NoticeDataSave
{
    public bool isReciveReward;

    /// <summary>The version whose diamonds were claimed.</summary>
    public string ReciveVersion = "";

    /// <summary>The notice may show today.</summary>
    public bool showDay;

    /// <summary>When the player hid the notice for the day.</summary>
    public string showDayTime = "";
    public string reciveTime = "";

    /// <summary>The version that this record is about.</summary>
    public string localVersion = "";
}
