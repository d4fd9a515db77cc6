namespace Mistharbor.Game;

/// <summary>Flies a spark from something claimed to where it belongs. It is placed in the main scene.</summary>
public sealed class ExpParticControler : Component
{
    const float MoveSeconds = 0.5f;
    const float ExpSeconds = 1;
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.2f;

    /// <summary>The template of a spark.</summary>
    public required Node particUnit;

    /// <summary>The pool; a spark is free while it is inactive.</summary>
    readonly List<Node> particList = [];
    bool hasPulsed;

    public static ExpParticControler _instence => Singleton<ExpParticControler>.Required;

    /// <summary>The target pulses at the first landing; the action runs if this spark is the last to land.</summary>
    public void ShowParticMove(Node beginPos, Node endPos, Action? ac = null)
    {
        hasPulsed = false;
        Fly(beginPos, endPos, MoveSeconds, () => EndObjScale(endPos), ac);
    }

    /// <summary>A slower flight with no pulse and no sound.</summary>
    public void ShowExpPartic(Node beginPos, Node endPos, Action? ac = null) =>
        Fly(beginPos, endPos, ExpSeconds, null, ac);

    /// <summary>The sound of a landing and, once in a batch, the target's pulse.</summary>
    public void EndObjScale(Node endObj)
    {
        SoundManager.Instance.Play("ziyuanjishu");
        if (hasPulsed)
            return;
        hasPulsed = true;
        Tween
            .Sequence()
            .Then(endObj.TweenScale(PulseScale, PulseSeconds))
            .Then(endObj.TweenScale(1, PulseSeconds))
            .For(endObj);
    }

    protected override void OnCreate() => Singleton<ExpParticControler>.Current = this;

    void Fly(Node from, Node to, float seconds, Action? landed, Action? allLanded)
    {
        var spark = particList.Find(each => !each.Active);
        if (spark is null)
            particList.Add(spark = particUnit.Copy(Node));
        spark.Position = from.Position;
        spark.SetActive(true);
        spark
            .TweenLocalPosition(Node.ToLocal(to.Position), seconds)
            .OnComplete(() =>
            {
                spark.SetActive(false);
                landed?.Invoke();
                if (!particList.Exists(each => each.Active))
                    allLanded?.Invoke();
            });
    }
}
