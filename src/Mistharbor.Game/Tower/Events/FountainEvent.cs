namespace Mistharbor.Game;

/// <summary>A spring that heals the hero once and lets the doors open.</summary>
public sealed class FountainEvent : EventBase
{
    /// <summary>The water's model; it stays as it is.</summary>
    public Node? water;

    /// <summary>Shown while the spring is unused.</summary>
    public required Node waterEffects;

    /// <summary>Shown once the spring has healed.</summary>
    public required Node effects;

    public override void Init(int id) { }

    public override void TriggerEvent()
    {
        SoundManager.Instance.Play("Roleheal");
        var amount = TowerFightManager._instance.GetHpReward();
        if (CharacterBase.Instance is { } hero)
        {
            ReduceBlood._instence?.ShowBlood(amount, hero.Node, ReduceBloodEnum.PlayerIncrease);
            hero.UpdateHealthy(amount, true);
        }
        waterEffects.SetActive(false);
        effects.SetActive(true);
        OpenDoor();
    }
}
