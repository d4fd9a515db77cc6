namespace Mistharbor.Game;

/// <summary>Carries a node towards one random point of the arena after another.</summary>
struct Wanderer
{
    float m_CurrentMoveTime;
    Vector3? m_MapPoint;

    public void Step(Node node, float moveTime, float speed)
    {
        if (m_MapPoint is null || m_CurrentMoveTime >= moveTime)
            (m_MapPoint, m_CurrentMoveTime) = (GameController.Instance?.GetRandomPointAtMap() ?? node.Position, 0);
        else
            m_CurrentMoveTime += Time.Delta;
        node.Position += (m_MapPoint.Value - node.Position).Normalized * MathF.Min(1, speed * Time.Delta);
    }
}
