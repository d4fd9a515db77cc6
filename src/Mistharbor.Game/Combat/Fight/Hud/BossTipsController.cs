namespace Mistharbor.Game;

/// <summary>Keeps one pointer for each monster object, pointing at it while it is off screen.</summary>
public sealed class BossTipsController : Component
{
    /// <summary>The pointer's template.</summary>
    public required Node rewardUnit;
    public Dictionary<Node, BossPosTips> MonsterTips = [];

    /// <summary>Null outside a fight.</summary>
    public static BossTipsController? _instance => Singleton<BossTipsController>.Current;

    /// <summary>The pointer of a monster object; the id is the monster's for a boss or an elite, else 0.</summary>
    public BossPosTips GetUnit(Node mosObj, int MonsterID)
    {
        if (MonsterTips.TryGetValue(mosObj, out var known) && known.Exists())
        {
            known.Node.SetActive(true);
            known.MonsterId = MonsterID;
            return known;
        }
        var tips = rewardUnit.Copy(Node).Require<BossPosTips>();
        MonsterTips[mosObj] = tips;
        tips.MonsterId = MonsterID;
        tips.Node.SetActive(true);
        tips.Dress();
        return tips;
    }

    public void ClearTips()
    {
        foreach (var tips in MonsterTips.Values)
            tips.OrNull()?.Node.SetActive(false);
    }

    protected override void OnCreate() => Singleton<BossTipsController>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<BossTipsController>.Current == this)
            Singleton<BossTipsController>.Current = null;
    }
}
