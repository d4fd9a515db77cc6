namespace Mistharbor.Game;

/// <summary>Drains the hero's endurance once it is fully stacked. An application adds two layers.</summary>
public sealed class EnduranceDecreaseBuff : TickingBuff
{
    public int m_MaxLayer = 1;

    public override void SetDuration(float duration, int maxBuffLayer)
    {
        if (HasRoom(maxBuffLayer))
        {
            m_BuffLayer++;
            m_MaxLayer = maxBuffLayer == NoLimit ? m_BuffLayer : maxBuffLayer;
        }
        base.SetDuration(duration, maxBuffLayer);
    }

    protected override void Tick()
    {
        if (m_BuffLayer >= m_MaxLayer)
            Node.Get<CharacterBase>()?.DecreaseEndurance(m_Damage);
    }
}
