namespace Mistharbor.Game;

/// <summary>Analytics of things that a player does for the first time. The markers are kept by the settings.</summary>
public static class Milestones
{
    public static void SendOnce(ConfigFlag marker, int milestone)
    {
        if (PlayerConfig._instance.MarkOnce(marker))
            PlayerConfig.TrackMilestone(milestone);
    }

    /// <summary>Sends a novice step the first time, and answers whether it did.</summary>
    public static bool SendNoviceStepOnce(ConfigFlag marker, string step)
    {
        if (!PlayerConfig._instance.MarkOnce(marker))
            return false;
        SDKManager.LogNoviceEvent(step, "1");
        return true;
    }

    /// <summary>Sends ten consecutive milestones, one for each of the first ten times that something is done.</summary>
    public static void SendFirstTen(ConfigCount counter, int firstMilestone)
    {
        var settings = PlayerConfig._instance;
        var done = settings.Count(counter);
        if (done >= 10)
            return;
        PlayerConfig.TrackMilestone(firstMilestone + done);
        settings.Increment(counter);
    }
}
