namespace Mistharbor.Game;

/// <summary>A bed of thorns that holds a few rewards: stepping on it hurts the hero and releases them.</summary>
public sealed class PitfallEvent : EventBase, FruitManager
{
    const float SunkHeight = -2;
    const float SinkSeconds = 1;
    const float Scatter = 0.12f;
    const int HurtSounds = 3;

    /// <summary>The thorns' animator; it plays by itself.</summary>
    public Animator? ani;
    public required Collider m_Collider;

    /// <summary>Kept for the fruit manager's sake; the trap lists none.</summary>
    public List<Fruit> fruitsList = [];

    /// <summary>The pick-ups held until the trap is sprung.</summary>
    public List<Node> dropItemList = [];

    static TowerFightManager Run => TowerFightManager._instance;

    public override void Init(int id)
    {
        dropItemList.Clear();
        fruitsList.Clear();
        foreach (var (type, rewardId, count) in Run.Room.roomReward.demageList)
        {
            if (type == (int)AwardType.能力果实)
                RoomDrops.PlaceFruit(GetRandomPos(), this, hop: false);
            else if (RoomDrops.PickupOf(type) is { } pickup)
            {
                var item = DropItemManager._instance?.DropItemFormPitfall(
                    this,
                    pickup,
                    rewardId,
                    count,
                    GetRandomPos()
                );
                if (item is not null)
                    dropItemList.Add(item.Node);
            }
        }
    }

    public override void TriggerEvent()
    {
        m_Collider.Enabled = false;
        Node.TweenY(SunkHeight, SinkSeconds).For(Node);
        SoundManager.Instance.Play(
            string.Format("Roleshouji{0}", Chance.Range(1, HurtSounds + 1)),
            CharacterBase.Instance?.Node
        );
        var damage = Run.GetDemage();
        if (CharacterBase.Instance is { } hero)
        {
            ReduceBlood._instence?.ShowBlood(damage, hero.Node, ReduceBloodEnum.PlayerOrdinary);
            hero.UpdateHealthy(damage, false);
        }
        Run.GetDemageReward();
        EndlessUI.Live?.UpdateShowUI();
        DropItemManager._instance?.AddDropItemToList(dropItemList);
        dropItemList.Clear();
    }

    public Vector3 GetRandomPos() =>
        Node.Position + new Vector3(Chance.Range(-Scatter, Scatter), 0, Chance.Range(-Scatter, Scatter));

    public bool GetIsOver() => isOver;

    public void FruitRemove(Fruit fruit) { }
}
