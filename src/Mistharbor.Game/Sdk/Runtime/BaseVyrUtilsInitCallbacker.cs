namespace Vyr;

/// <summary>A game's hooks before and after the SDK's parts start.</summary>
public abstract class BaseVyrUtilsInitCallbacker
{
    /// <summary>Whether the tracker reports a new highest level or stage by itself.</summary>
    public bool EnableTalvaneThroughStageAndPlayerLevelAutoTrack = true;

    /// <summary>Whether the tracker reports the second, third and seventh login day by itself.</summary>
    public bool EnableTalvaneLoginEventAutoTrack = true;

    public abstract void OnPreInit();

    public abstract void OnPostInit();
}
