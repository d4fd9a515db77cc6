namespace Mistharbor.Game;

/// <summary>Walks its object straight on at a slightly random speed, running its animation: one of a crowd for a shot.</summary>
public sealed class TimeLineTest : Component
{
    const float SlowestShare = 0.8f;
    const float FastestShare = 1.5f;

    /// <summary>Forward along <see cref="m_DirectionD"/>; otherwise to the right.</summary>
    public bool m_Direction;
    public string m_DefualtAnimation = "Run";
    public float m_Speed = 4;
    public Vector3 m_DirectionD = Vector3.UnitZ;

    protected override void OnStart()
    {
        if (!m_Direction)
            m_DirectionD = Vector3.UnitX;
        Node.Forward = m_DirectionD;
        m_Speed *= Chance.Range(SlowestShare, FastestShare);
        if (Node.GetInChildren<Animator>() is { } animator)
        {
            animator.SetFloat("AgentSpeed", 1);
            animator.SetBool("IsGround", true);
            animator.Play(m_DefualtAnimation);
        }
    }

    protected override void OnUpdate() => Node.Position += m_DirectionD * Time.Delta * m_Speed;
}
