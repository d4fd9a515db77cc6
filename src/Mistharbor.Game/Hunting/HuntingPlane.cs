namespace Mistharbor.Game;

/// <summary>What the hunting grounds' hub remembers across a hunt.</summary>
public static class HuntingPlane
{
    /// <summary>The number of the selected difficulty.</summary>
    public static int Level
    {
        get => PerRun<Selection>.Value.Level;
        set => PerRun<Selection>.Value.Level = value;
    }

    sealed class Selection
    {
        public int Level = 1;
    }
}
