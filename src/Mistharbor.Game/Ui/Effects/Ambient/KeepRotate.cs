namespace Mistharbor.Game;

/// <summary>Holds the world rotation that its node was created with.</summary>
public sealed class KeepRotate : Component
{
    Quaternion m_InitRotation;

    protected override void OnCreate() => m_InitRotation = Node.Rotation;

    protected override void OnUpdate() => Node.Rotation = m_InitRotation;
}
