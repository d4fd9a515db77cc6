namespace Mistharbor.Game;

/// <summary>A bed of thorns that holds a few rewards: stepping on it hurts the hero and releases them.</summary>
public sealed class PitfallEvent : EventBase, FruitManager
{
    const float SunkHeight = -2;
    const float SinkSeconds = 1;
    const float Scatter = 0.12f;

    /// <summary>How far from the bed's middle the rewards that it holds lie, within its thorns.</summary>
    const float HeldSpread = 0.8f;

    /// <summary>The first reward's side, in turns from the back: two lie to the right and the left.</summary>
    const float FirstSide = 0.25f;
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
        var rewards = Run.Room.roomReward.demageList;
        for (var i = 0; i < rewards.Count; i++)
        {
            var (type, rewardId, count) = rewards[i];
            var at = GetRandomPos(i, rewards.Count);
            if (type == (int)AwardType.能力果实)
                RoomDrops.PlaceFruit(at, this, hop: false);
            else if (RoomDrops.PickupOf(type) is { } pickup)
            {
                var item = DropItemManager._instance?.DropItemFormPitfall(this, pickup, rewardId, count, at);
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

    /// <summary>
    /// Where the reward of that index lies among the thorns: the rewards stand round the bed, each on its own side from
    /// the right round, a little apart at random, since in one spot they stacked into one heap.
    /// </summary>
    public Vector3 GetRandomPos(int index, int count)
    {
        var side = Geometry.OnCircle(FirstSide + (float)index / Math.Max(1, count)).OnGround();
        var spread = count > 1 ? HeldSpread : 0;
        return Node.Position
            + side * spread
            + new Vector3(Chance.Range(-Scatter, Scatter), 0, Chance.Range(-Scatter, Scatter));
    }

    public bool GetIsOver() => isOver;

    public void FruitRemove(Fruit fruit) { }
}
