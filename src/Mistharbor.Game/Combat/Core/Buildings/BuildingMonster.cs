namespace Mistharbor.Game;

/// <summary>A creature in the scenery that takes off when the hero comes near.</summary>
public sealed class BuildingMonster : Component
{
    public const string TakeOff = "TriggerBuilding";

    public float m_TriggerDistance = 20;

    /// <summary>Seconds from taking off until it is hidden.</summary>
    public float m_DelayDestroy = 5;
    public float m_CurrentTime;
    public Animator m_Animator = null!;

    protected override void OnStart() => m_Animator = Node.GetInChildren<Animator>()!;

    protected override void OnUpdate()
    {
        if (CharacterBase.Instance is not { } hero)
            return;
        if (m_Animator.GetBool(TakeOff))
        {
            m_CurrentTime += Time.Delta;
            Node.SetActive(m_CurrentTime <= m_DelayDestroy);
        }
        else if (Vector3.Distance(hero.Node.Position, Node.Position) <= m_TriggerDistance)
        {
            m_Animator.SetBool(TakeOff, true);
            GuideControlor._instence?.DragonFly();
        }
    }
}
