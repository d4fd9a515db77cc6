namespace Mistharbor.Game;

/// <summary>A chest: it opens on a touch, throws out what it holds and lets the doors open when its fruits are taken.</summary>
public sealed class BoxEvent : EventBase, FruitManager
{
    const float StartSeconds = 0.6f;
    const float LidSeconds = 1.1f;
    const float OpenSeconds = 1.25f;

    /// <summary>How far from the chest's middle its rewards come down, clear of its body, or a ring or two further out.</summary>
    const float SideReach = 1.9f;

    const float RowDepth = 0.8f;

    const int Places = 16;

    /// <summary>How far to the side of the chest's middle a reward lies at least: the chest's half width and its own.</summary>
    const float BesideChest = 1;

    /// <summary>Half the width of a reward as it lies, the tower's currencies shown larger as a room pays them.</summary>
    const float RewardRadius = 0.7f;

    /// <summary>How far apart two rewards lie at least, so that neither stands on the other.</summary>
    const float Apart = 1.5f;

    /// <summary>The share of the screen kept between a reward and the screen's sides.</summary>
    const float ViewMargin = 0.15f;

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
        var rewards = Run.Room.roomReward.boxRewardList;
        List<Vector3> taken = [];
        for (var i = 0; i < rewards.Count; i++)
        {
            var (type, id, count) = rewards[i];
            if (!RoomDrops.IsShown(type))
                continue;
            if (type == (int)AwardType.能力果实)
            {
                if (RoomDrops.PlaceFruit(NextPlace(taken), this, hop: true) is { } fruit)
                    fruitsList.Add(fruit);
            }
            else if (RoomDrops.PickupOf(type) is { } pickup)
            {
                var item = DropItemManager._instance?.DropItemByType(pickup, id, count, NextPlace(taken), false, true);
                item?.MoveByBeizer(false);
            }
        }
        Run.GetBoxReward();
        CheckDoor();
    }

    /// <summary>
    /// Where the next of the chest's rewards comes down: at the chest's side as the camera sees it, since behind the
    /// chest it showed on the lid and in front of it over the chest's mouth; clear of the hero in the frame, on the
    /// screen, on the room's walkable floor, off its bodies and apart from what came out before it; the nearest such
    /// place to the hero.
    /// </summary>
    Vector3 NextPlace(List<Vector3> taken)
    {
        var chest = Node.Position;
        var toCamera = ClearGround.TowardCamera(chest);
        var across = new Vector3(toCamera.Z, 0, -toCamera.X);
        var hero = CharacterBase.Instance?.Node.Position ?? chest - toCamera * SideReach;
        // A place on the screen first; past its side only when the hero stands where none is left.
        var place =
            NearestPlace(chest, across, hero, taken, inView: true)
            ?? NearestPlace(chest, across, hero, taken, inView: false)
            ?? ClearGround.OffBodies(
                ClearGround.AsideOf(chest + across * SideReach, hero, RewardRadius, across),
                RewardRadius
            );
        taken.Add(place);
        return place;
    }

    static Vector3? NearestPlace(Vector3 chest, Vector3 across, Vector3 hero, List<Vector3> taken, bool inView)
    {
        Vector3? best = null;
        foreach (var reach in (float[])[SideReach, SideReach + RowDepth, SideReach + 2 * RowDepth])
        {
            for (var i = 0; i < Places; i++)
            {
                var spot = chest + Geometry.OnCircle((float)i / Places).OnGround() * reach;
                if (
                    MathF.Abs(Vector3.Dot(spot - chest, across)) < BesideChest
                    || !ClearGround.IsAsideOf(spot, hero, RewardRadius)
                    || (inView && !ClearGround.IsInView(spot, ViewMargin))
                    || !ClearGround.IsFree(spot, RewardRadius)
                    || MapDataRead._instance is { } room && !room.IsOverWalkable(spot)
                    || taken.Exists(other => (other - spot).Flat.Length() < Apart)
                )
                    continue;
                if (best is not { } known || (spot - hero).Flat.Length() < (known - hero).Flat.Length())
                    best = spot;
            }
        }
        return best;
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
