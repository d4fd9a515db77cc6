namespace Mistharbor.Game;

/// <summary>Drives a monster's model and receives its clip events.</summary>
public partial class MonsterAnimatorBase : AnimatorBase
{
    public bool SphereHitPublic(long power, float radius, float angle, bool onlyPlayer) =>
        Pending.Query("MonsterAnimatorBase.SphereHitPublic", false, power, radius, angle, onlyPlayer);

    public void ForceDie() => m_ActorBase.m_ActorHealthy.ForceDie();
}
