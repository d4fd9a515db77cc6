namespace Mistharbor.Game;

/// <summary>The healing totem: it heals everyone near it in pulses until its time is up.</summary>
public sealed class AddHealthyBuilding : Component
{
    /// <summary>The battle skill whose active time ends with the totem.</summary>
    public string m_CharacterSkill = "";

    /// <summary>The range markers, made for a radius of 1.</summary>
    public List<Node> m_InitTransfroms = [];

    /// <summary>Played at every pulse that heals somebody.</summary>
    public Node? m_Effect;
    public float m_LifeTime = 10;
    public float m_DeltaTime = 0.5f;
    public long m_Value = 10;
    public float m_Radius = 10;
    public float m_CurrentTime;
    public float m_CurrentDeltaTime;
    public int m_Layer;

    public void Init(long value, float radius, float lifeTime, int layer)
    {
        (m_Value, m_Radius, m_LifeTime, m_Layer) = (value, radius, lifeTime, layer);
        foreach (var marker in m_InitTransfroms)
            marker.LocalScale = new(radius);
    }

    protected override void OnUpdate()
    {
        if (m_CurrentTime >= m_LifeTime)
        {
            m_CurrentTime = m_CurrentDeltaTime = 0;
            Node.Require<BuildingBase>().Destroy();
            return;
        }
        m_CurrentTime += Time.Delta;
        m_CurrentDeltaTime += Time.Delta;
        if (m_CurrentDeltaTime >= m_DeltaTime)
            Pulse();
    }

    protected override void OnDisable() =>
        CharacterBase.Instance?.m_SkillDicDatas.GetValueOrDefault(m_CharacterSkill)?.m_DurationCurrent = 0;

    void Pulse()
    {
        m_CurrentDeltaTime = 0;
        foreach (var collider in Physics.OverlapSphere(Node.Position, m_Radius, m_Layer))
        {
            if (collider.Node.Get<HealthyBase>() is not { } health)
                continue;
            health.Add(m_Value);
            FightEffects.SpawnOn(FightEffects.Skill("fx_jsjn_jftt_jx"), collider.Node, 5);
            FightEffects.Restart(m_Effect);
        }
    }
}
