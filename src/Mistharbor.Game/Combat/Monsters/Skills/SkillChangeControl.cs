namespace Mistharbor.Game;

/// <summary>Lets a monster use one of its skills at a time, changing between attacks; a glow on its body tells which.</summary>
public class SkillChangeControl : Component
{
    const string GlowKeyword = "LED_ON";
    const string GlowColor = "_LEDCol";

    public float m_InitChangeTime = 2;
    public float m_CurrentTime;
    public List<SkillBase> skills = [];

    /// <summary>The glow of each skill, by position.</summary>
    public List<Color> colors = [Color.Red, Color.Green];
    public int m_Index;
    public Material? m_Materail;
    public MonsterBase? m_Monster;

    protected override void OnStart()
    {
        m_Monster = Node.Get<MonsterBase>();
        // The monster's own values, so that pooled companions of the same template keep their glow.
        m_Materail = Node.GetInChildren<JointedMesh>()?.Values;
        skills = Node.GetAll<SkillBase>();
        EnableOnly(m_Index);
        while (colors.Count < 2)
            colors.Add(Color.White);
        colors[0] = new Color(1, 0, 0, 1);
        colors[1] = new Color(0, 1, 0, 1);
        m_Materail?.Set(GlowKeyword, true);
        m_CurrentTime = m_InitChangeTime;
    }

    protected override void OnUpdate()
    {
        if (m_Monster is null || skills.Count == 0 || m_Monster.GetCurrentSkill() != -1)
            return;
        m_CurrentTime += Time.Delta;
        if (m_CurrentTime < m_InitChangeTime)
            return;
        m_CurrentTime = 0;
        m_Index = (m_Index + 1) % skills.Count;
        EnableOnly(m_Index);
        if (m_Index < colors.Count)
            m_Materail?.Set(GlowColor, colors[m_Index]);
    }

    void EnableOnly(int index)
    {
        for (var i = 0; i < skills.Count; i++)
            skills[i].m_SkillEnable = i == index;
    }
}
