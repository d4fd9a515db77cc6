namespace Mistharbor.Game;

/// <summary>A creature in the scenery that takes off when the hero comes near.</summary>
public sealed class BuildingMonster : Component
{
    public const string TakeOff = "TriggerBuilding";

    public float m_TriggerDistance = 20;

    /// <summary>
    /// Seconds after which it takes off wherever the hero is, so that it is seen to leave rather than stand by through a
    /// fight that never brings him near; 0 for never.
    /// </summary>
    public float m_LeaveAfter;

    float shown;

    /// <summary>Seconds from taking off until it is hidden.</summary>
    public float m_DelayDestroy = 5;
    public float m_CurrentTime;
    public Animator m_Animator = null!;

    /// <summary>The monster row whose handbook name stands over the creature; 0 for none.</summary>
    public int m_NameId;

    /// <summary>What carries the name, so that it goes with the creature when it flies off.</summary>
    public Node? m_Body;

    /// <summary>How high over its body the name stands, and how much larger than a fighting monster's it is.</summary>
    public float m_NameHeight = 4;
    public float m_NameScale = 1;

    protected override void OnStart()
    {
        m_Animator = Node.GetInChildren<Animator>()!;
        ShowName();
    }

    /// <summary>
    /// A creature that only looks on wears its name, as every fighting monster of its size does, so that a new player
    /// knows what it is rather than taking it for a foe that lacks its plate. It has no health to show.
    /// </summary>
    void ShowName()
    {
        if (m_NameId <= 0 || FightHud.NewBar(BloodType.VieBlood) is not { } plate)
            return;
        plate.Init(m_NameId);
        if (plate.name is { } words)
        {
            var key = ReadMonsterBaseClassData._instance.GetDataByID(m_NameId).Key;
            words.Text = ReadTextConfig.GetText("图鉴名称", $"图鉴{key}名称");
            // The name stands alone: out of the bar, which stays hidden.
            words.Node.SetParent(plate.Node);
        }
        var body = m_Body ?? Node;
        plate.Node.SetParent(body);
        plate.Node.Position = body.Position + Vector3.Up * m_NameHeight;
        plate.Node.LocalScale *= m_NameScale;
    }

    protected override void OnUpdate()
    {
        if (CharacterBase.Instance is not { } hero)
            return;
        if (m_Animator.GetBool(TakeOff))
        {
            m_CurrentTime += Time.Delta;
            Node.SetActive(m_CurrentTime <= m_DelayDestroy);
        }
        else if (
            Vector3.Distance(hero.Node.Position, Node.Position) <= m_TriggerDistance
            || (m_LeaveAfter > 0 && (shown += Time.Delta) >= m_LeaveAfter)
        )
        {
            m_Animator.SetBool(TakeOff, true);
            GuideControlor._instence?.DragonFly();
        }
    }
}
