namespace Vyr;

/// <summary>A network that this game does not carry: once started, loads fail and shows close at once.</summary>
public static class AdsMopubController
{
    public static AbsentAdsNetwork Network => PerRun<State>.Value.Network;

    public static bool m_isInit => Network.Keeper.m_isInit;

    public static bool m_isInInit => PerRun<State>.Value.IsInInit;

    /// <summary>The arguments are not read: nothing is started.</summary>
    public static void Init(string anyAdUnitId, bool isTestMode)
    {
        if (!m_isInit && !m_isInInit)
            Network.Keeper.m_isInit = true;
    }

    sealed class State
    {
        public readonly AbsentAdsNetwork Network = new();
        public bool IsInInit { get; set; }
    }
}
