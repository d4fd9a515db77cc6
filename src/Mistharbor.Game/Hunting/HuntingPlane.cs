namespace Mistharbor.Game;

/// <summary>What the hunting grounds' hub remembers across a hunt.</summary>
public static class HuntingPlane
{
    /// <summary>The number of the selected difficulty, which the hunting grounds keep.</summary>
    public static int Level => HuntingGroundsManager._instance.diff;
}
