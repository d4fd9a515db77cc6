namespace Mistharbor.Game;

/// <summary>Beams from several mouths, one at a time; the clip picks the mouth.</summary>
public class RaysSkill : RaySkill
{
    public List<RayBase> m_RayBases = [];
    public int m_CurrentIndex;

    protected override RayBase? Beam => m_CurrentIndex < m_RayBases.Count ? m_RayBases[m_CurrentIndex] : null;

    public override void PlaySkill()
    {
        base.PlaySkill();
        AddActions(SetIndex_0, SetIndex_1);
    }

    public void SetIndex_0() => m_CurrentIndex = 0;

    public void SetIndex_1() => m_CurrentIndex = 1;
}
