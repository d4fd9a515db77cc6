namespace Mistharbor.Game;

/// <summary>Locks chosen axes of its node's world position (P) and forward direction (F) to what they were when enabled.</summary>
public sealed class OnPosition : Component
{
    public bool m_XP;
    public bool m_YP;
    public bool m_ZP;
    public bool m_XF;
    public bool m_YF;
    public bool m_ZF;

    Vector3 m_InitPosition;
    Vector3 m_InitForward;

    protected override void OnEnable() => (m_InitPosition, m_InitForward) = (Node.Position, Node.Forward);

    protected override void OnUpdate()
    {
        if (m_XP || m_YP || m_ZP)
            Node.Position = Locked(Node.Position, m_InitPosition, m_XP, m_YP, m_ZP);
        if (m_XF || m_YF || m_ZF)
            Node.Forward = Locked(Node.Forward, m_InitForward, m_XF, m_YF, m_ZF);
    }

    static Vector3 Locked(Vector3 current, Vector3 initial, bool x, bool y, bool z) =>
        new(x ? initial.X : current.X, y ? initial.Y : current.Y, z ? initial.Z : current.Z);
}
