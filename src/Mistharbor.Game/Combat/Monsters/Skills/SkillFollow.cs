namespace Mistharbor.Game;

/// <summary>The soul orb of a fallen monster: it flies to the hero on a falling curve and then rewards the hero.</summary>
public class SkillFollow : Component
{
    const float StartHeight = 30;
    const float EndHeight = 1;

    public Vector3 m_StartPoint;

    /// <summary>The height above the hero of the flight's goal at its start.</summary>
    public float m_MaxHeightPoint = 10;
    public float m_CurrentHeightPoint = 10;

    /// <summary>Flight progress a second.</summary>
    public float m_Speed = 1;
    public float m_Time;
    public bool m_End;
    public Action? m_EndAction;

    public void Init(Action endAction, float speed, Vector3 startPoint)
    {
        m_StartPoint = startPoint;
        m_MaxHeightPoint = StartHeight;
        m_CurrentHeightPoint = 0;
        m_Speed = speed;
        m_Time = 0;
        m_End = false;
        m_EndAction = endAction;
    }

    protected override void OnUpdate()
    {
        if (m_End)
            return;
        if (m_Time >= 1)
        {
            m_End = true;
            m_EndAction?.Invoke();
            return;
        }
        m_Time += Time.Delta * m_Speed;
        var progress = Math.Clamp(m_Time, 0, 1);
        m_CurrentHeightPoint = float.Lerp(m_MaxHeightPoint, EndHeight, progress);
        var hero = CharacterBase.Instance.OrNull()?.Node.Position ?? m_StartPoint;
        Node.Position = Vector3.Lerp(m_StartPoint, hero + Vector3.Up * m_CurrentHeightPoint, progress);
    }
}
