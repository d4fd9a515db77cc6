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
        GuideTipPop._instence?.AddTipsToGameObject(Node, "TowerFruitMarker");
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
        GuideTipPop._instence?.RemoveTipsToGameObject(Node);
        Node.Destroy();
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
