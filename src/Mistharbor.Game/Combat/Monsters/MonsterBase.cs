namespace Mistharbor.Game;

/// <summary>A monster in a fight.</summary>
public partial class MonsterBase : ActorBase
{
    public MonsterType m_MonsterType = MonsterType.普通小怪;
    public MonsterSkillState m_MonsterSkillState = null!;
    public MonsterBaseStruct m_MonsterBaseStruct;
    public NavAgent m_Agent = null!;
    public MonsterAnimatorBase m_MonsterAnimatorBase = null!;
    public MonsterAIBase m_MonsterAIBase = null!;
    public bool m_IsFly;
    public bool m_IsHideSelf;
    public float m_BloodyBattleAddition;
    public float m_StrengthenAddition;
    public Dictionary<TowerBuffType, LayerBuff> m_TowerBuff = [];
    public Dictionary<SkillType, LayerBuff> m_CharacterSkillBuff = [];

    /// <summary>The rank in a fight: boss, elite or normal.</summary>
    public enum MonsterType
    {
        Boss = 0,
        精英 = 1,
        普通小怪 = 2,
    }

    public override bool IsDie() => m_AnimatorBase.IsDie();

    /// <summary>Whether the hero can stomp on this monster.</summary>
    public virtual bool CanCharacterReflexJump() => true;

    public Vector3 GetHeadPoint() => Pending.Query("MonsterBase.GetHeadPoint", Node.Position);

    public void SetUnAct(float time) => Pending.Call("MonsterBase.SetUnAct", time);

    public void SetVertigo(float time) => Pending.Call("MonsterBase.SetVertigo", time);

    public void TowerBuffToMonster(TowerBuffType towerBuffType, float duration, int maxLayer) =>
        Pending.Call("MonsterBase.TowerBuffToMonster", towerBuffType, duration, maxLayer);
}
