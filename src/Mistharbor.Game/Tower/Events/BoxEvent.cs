namespace Mistharbor.Game;

/// <summary>A chest: it opens on a touch, throws out what it holds and lets the doors open when its fruits are taken.</summary>
public sealed class BoxEvent : EventBase, FruitManager
{
    const float StartSeconds = 0.6f;
    const float LidSeconds = 1.1f;
    const float OpenSeconds = 1.25f;
    const int ScatterCells = 12;
    const int NearestSkipped = 6;

    public required Node startEffect;
    public required Node showEffect;
    public required Node openEffect;
    public required Animator animator;

    /// <summary>The fruits this chest threw out that still lie.</summary>
    public List<Fruit> fruitsList = [];

    static TowerFightManager Run => TowerFightManager._instance;

    public override void Init(int id)
    {
        fruitsList.Clear();
        startEffect.SetActive(true);
        Timer.Instance.AddEndCallback(ShowReady, StartSeconds);
    }

    public override void TriggerEvent()
    {
        showEffect.SetActive(false);
        animator.Play("BoxAniOpen1");
        Timer.Instance.AddEndCallback(() => openEffect.SetActive(true), LidSeconds);
        Timer.Instance.AddEndCallback(OpenBox, OpenSeconds);
    }

    /// <summary>Shows what the chest gives, credits all of it at once, and checks the doors.</summary>
    public void OpenBox()
    {
        if (!Node.Exists())
            return;
        SoundManager.Instance.Play("box_open");
        var cells = Level?.GetDistanceTargetRecentlyPosList(Node) ?? [];
        var rewards = Run.Room.roomReward.boxRewardList;
        for (var i = 0; i < rewards.Count && cells.Count > 0; i++)
        {
            var (type, id, count) = rewards[i];
            if (!RoomDrops.IsShown(type))
                continue;
            if (type == (int)AwardType.能力果实)
            {
                var cell = cells.Count >= ScatterCells ? Chance.Range(NearestSkipped, ScatterCells) : 0;
                if (RoomDrops.PlaceFruit(cells[cell].pos, this, hop: true) is { } fruit)
                    fruitsList.Add(fruit);
            }
            else if (RoomDrops.PickupOf(type) is { } pickup)
            {
                var at = cells[Math.Clamp(i, 0, cells.Count - 1)].pos;
                DropItemManager._instance?.DropItemByType(pickup, id, count, at, true, true);
            }
        }
        Run.GetBoxReward();
        CheckDoor();
    }

    public void CheckDoor()
    {
        if (fruitsList.Count == 0)
            OpenDoor();
    }

    public void FruitRemove(Fruit fruit)
    {
        if (fruitsList.Remove(fruit))
            CheckDoor();
    }

    void ShowReady()
    {
        if (!Node.Exists())
            return;
        startEffect.SetActive(false);
        if (!isOver)
            showEffect.SetActive(true);
    }
}
