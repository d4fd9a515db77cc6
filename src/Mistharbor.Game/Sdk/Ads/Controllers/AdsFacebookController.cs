namespace Vyr;

/// <summary>A network that this game does not carry: once started, loads fail and shows close at once.</summary>
public static class AdsFacebookController
{
    public static AbsentAdsNetwork Network => PerRun<State>.Value.Network;

    public static bool m_isInit => Network.Keeper.m_isInit;

    public static void Init() => Network.Keeper.m_isInit = true;

    sealed class State
    {
        public readonly AbsentAdsNetwork Network = new();
    }
}
