namespace Mistharbor.Game;

/// <summary>The look of a beam: an effect at each end and a line between them.</summary>
public class RayBase : Component
{
    public Node? m_StartEffect;
    public Node? m_EndEffect;
    public Line? m_Line;
    public ParticleEmitter? m_SEffect;
    public ParticleEmitter? m_EEffect;

    public void StartRay()
    {
        m_StartEffect?.SetActive(true);
        m_EndEffect?.SetActive(true);
        FightEffects.Play(m_StartEffect);
        FightEffects.Play(m_EndEffect);
        if (m_Line is not null)
        {
            m_Line.Hidden = false;
            SetPosition(Node.Position, Node.Position);
        }
    }

    public void SetPosition(Vector3 startPoint, Vector3 endPoint)
    {
        if (m_StartEffect is not null)
            m_StartEffect.Position = startPoint;
        if (m_EndEffect is not null)
            m_EndEffect.Position = endPoint;
        if (m_Line is null)
            return;
        m_Line.WorldSpace = true;
        m_Line.SetPoint(0, startPoint);
        m_Line.SetPoint(1, endPoint);
    }

    /// <summary>Lets the muzzle's effect die away.</summary>
    public void StopRay_1() => FightEffects.Stop(m_StartEffect);

    /// <summary>Lets the far end's effect die away and hides the line.</summary>
    public void StopRay_2()
    {
        FightEffects.Stop(m_EndEffect);
        if (m_Line is not null)
            m_Line.Hidden = true;
    }

    protected override void OnCreate()
    {
        m_SEffect = m_StartEffect?.Get<ParticleEmitter>();
        m_EEffect = m_EndEffect?.Get<ParticleEmitter>();
        m_StartEffect?.SetActive(false);
        m_EndEffect?.SetActive(false);
        if (m_Line is not null)
            m_Line.Hidden = true;
    }
}
