namespace Mistharbor.Game;

/// <summary>Makes the health bars of a fight from the scene's four templates.</summary>
public sealed class BloodControlor : Component
{
    public required Node bossBlood;
    public required Node vieBlood;
    public required Node monsterBlood;
    public required Node playerBlood;

    /// <summary>Null outside a fight.</summary>
    public static BloodControlor? _instence => Singleton<BloodControlor>.Current;

    /// <summary>A new bar of the kind, not yet parented; none for an unknown kind.</summary>
    public Blood? GetOneBlood(BloodType bloodType)
    {
        var template = bloodType switch
        {
            BloodType.BoosBlood => bossBlood,
            BloodType.VieBlood => vieBlood,
            BloodType.MonsterBlood => monsterBlood,
            BloodType.PlayerBlood => playerBlood,
            _ => null,
        };
        if (template?.Copy().Get<Blood>() is not { } bar)
            return null;
        // The templates wait hidden in the scene.
        bar.Node.SetActive(true);
        bar.Setdata(bloodType);
        return bar;
    }

    protected override void OnCreate() => Singleton<BloodControlor>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<BloodControlor>.Current == this)
            Singleton<BloodControlor>.Current = null;
    }
}
