namespace Mistharbor.Game;

/// <summary>After a delay, starts a damage area where it stands, with the numbers of the area's own template.</summary>
public sealed class SkillBoom : Component
{
    public Node? m_DamageCatchPrefab;
    public float m_DelayTime = 3;
    public int m_Layer;
    public long m_Damage;
    public float m_Radius;

    public void Init(long damage, float radius, int layer)
    {
        (m_Damage, m_Radius, m_Layer) = (damage, radius, layer);
        Timer.Instance.AddEndCallback(Damage, m_DelayTime);
    }

    public void Damage() => FightEffects.SpawnAt(m_DamageCatchPrefab, Node)?.Require<DamageCatch>().Play();
}
