namespace Mistharbor.Game;

/// <summary>Analytics of things that a player does for the first time. The markers are fields of the settings record.</summary>
public static class Milestones
{
    public static void SendOnce(ref bool marker, int milestone)
    {
        if (PlayerConfig._instance.MarkOnce(ref marker))
            PlayerConfig.TrackMilestone(milestone);
    }

    /// <summary>Sends a novice step the first time, and answers whether it did.</summary>
    public static bool SendNoviceStepOnce(ref bool marker, string step)
    {
        if (!PlayerConfig._instance.MarkOnce(ref marker))
            return false;
        SDKManager.LogNoviceEvent(step, "1");
        return true;
    }

    /// <summary>Sends ten consecutive milestones, one for each of the first ten times that something is done.</summary>
    public static void SendFirstTen(ref int counter, int firstMilestone)
    {
        if (counter >= 10)
            return;
        PlayerConfig.TrackMilestone(firstMilestone + counter++);
        PlayerConfig._instance.SaveData();
    }
}
