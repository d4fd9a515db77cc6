namespace Mistharbor.Game;

/// <summary>An ability fruit lying in a tower room: picking it up offers three abilities to choose from.</summary>
public sealed class Fruit : Component, ITriggerListener
{
    const float EffectSeconds = 0.6f;
    const float BobHeight = 0.2f;
    const float BobSeconds = 0.6f;
    const float HopHeight = 3;
    const float HopStepSeconds = 0.008f;
    const int FewestHopSteps = 30;
    const int MostHopSteps = 44;

    /// <summary>Already picked up.</summary>
    public bool isTrigger;

    /// <summary>The fruit may be picked up; not while it hops.</summary>
    public bool is_bezier_over;

    /// <summary>The index given at placement.</summary>
    public int indexID;

    /// <summary>The offers this fruit carries, or none for the room's own.</summary>
    public List<(AbilityType Kind, int Id, int Level)>? fruitDate;
    public FruitManager? manager;

    /// <summary>
    /// The fruits that lie in the fight, in the order they were laid. Only the one nearest the hero shows its marker:
    /// three markers over three fruits side by side read as clutter, and the next one's shows once it is picked up.
    /// </summary>
    static readonly List<Fruit> Lying = [];

    bool marked;
    public required Node startEffect;
    public required Node showEffect;

    Node Model => Node.Children[0];

    public void Init(
        FruitManager fruitManager,
        bool hop,
        int index,
        List<(AbilityType Kind, int Id, int Level)>? offers
    )
    {
        indexID = index;
        fruitDate = offers;
        manager = fruitManager;
        MarkIfNearest();
        SoundManager.Instance.Play("reward_drop");
        if (hop)
            OpenBeiserMove();
        else
            is_bezier_over = true;
        startEffect.SetActive(true);
        this.AddTimeInvoke(ShowReady, EffectSeconds, isTimeScale: false);
        Bob();
    }

    public void OpenBeiserMove() => StartRoutine(MoveByBeizer());

    public void OnTriggerEnter(Collider other)
    {
        if (TalentPop.IsShown || isTrigger || other.Node.Tag != Tags.Player || !is_bezier_over)
            return;
        TriggerFruit();
    }

    public void TriggerFruit()
    {
        isTrigger = true;
        SoundManager.Instance.Play("reward_get");
        TalentPop._instence.OpenThisLayer(fruitDate ?? TowerFightManager._instance.Room.roomReward.abilityFruit);
        manager?.FruitRemove(this);
        Unmark();
        Node.Destroy();
    }

    protected override void OnEnable() => Lying.Add(this);

    protected override void OnDisable()
    {
        Lying.Remove(this);
        Unmark();
    }

    protected override void OnUpdate() => MarkIfNearest();

    /// <summary>Hangs the marker on this fruit while it is the nearest to the hero, and takes it off when another is.</summary>
    void MarkIfNearest()
    {
        var nearest = IsNearest();
        if (nearest == marked)
            return;
        if (nearest)
            GuideTipPop._instence?.AddTipsToGameObject(Node, "TowerFruitMarker");
        else
            GuideTipPop._instence?.RemoveTipsToGameObject(Node);
        marked = nearest;
    }

    void Unmark()
    {
        if (marked)
            GuideTipPop._instence?.RemoveTipsToGameObject(Node);
        marked = false;
    }

    /// <summary>Whether no fruit still lying is nearer the hero; the first laid wins a tie.</summary>
    bool IsNearest()
    {
        if (isTrigger)
            return false;
        var hero = CharacterBase.Instance?.Node.Position;
        var mine = hero is { } at ? Vector3.DistanceSquared(at, Node.Position) : 0;
        var before = true;
        foreach (var other in Lying)
        {
            if (other == this)
            {
                before = false;
                continue;
            }
            if (other.isTrigger)
                continue;
            var theirs = hero is { } from ? Vector3.DistanceSquared(from, other.Node.Position) : 0;
            if (theirs < mine || (before && theirs == mine))
                return false;
        }
        return true;
    }

    /// <summary>Jumps straight up and lands where it was.</summary>
    public IEnumerator MoveByBeizer()
    {
        is_bezier_over = false;
        var start = Node.LocalPosition;
        var steps = Chance.Range(FewestHopSteps, MostHopSteps + 1);
        var points = GetBeizerList(steps, start, start + new Vector3(0, HopHeight, 0), start);
        Node.LocalPosition = start;
        foreach (var point in points)
        {
            Node.LocalPosition = point;
            yield return Wait.Seconds(HopStepSeconds);
        }
        Node.LocalPosition = start;
        is_bezier_over = true;
    }

    /// <summary>The points of the curve at t = i / n for i = 1 to n.</summary>
    public static Vector3[] GetBeizerList(int n, Vector3 start, Vector3 control, Vector3 end) =>
        BezierTool.GetBeizerList(start, control, end, n);

    /// <summary>A point of the quadratic curve through the three points.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        ExTools.CalculateCubicBezierPoint(t, p0, p1, p2);

    void ShowReady()
    {
        startEffect.SetActive(false);
        showEffect.SetActive(true);
    }

    void Bob()
    {
        var model = Model;
        var rest = model.LocalPosition.Y;
        model
            .TweenLocalY(rest + BobHeight, BobSeconds)
            .Eased(Ease.Linear)
            .Loops(Tween.Forever, LoopMode.BackAndForth)
            .OnEnd(() => model.LocalPosition = model.LocalPosition with { Y = rest })
            .For(model);
    }
}
