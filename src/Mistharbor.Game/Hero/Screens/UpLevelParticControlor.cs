namespace Mistharbor.Game;

/// <summary>Flies sparks across the hero screen, from the level-up button to the attributes that grew.</summary>
public sealed class UpLevelParticControlor : Component
{
    public static UpLevelParticControlor? Live => Singleton<UpLevelParticControlor>.Current;

    public required Node particUnit;
    public readonly List<UpLevelParic> particList = [];

    protected override void OnCreate() => Singleton<UpLevelParticControlor>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<UpLevelParticControlor>.Current == this)
            Singleton<UpLevelParticControlor>.Current = null;
    }

    /// <summary>Flies a spark from <paramref name="beginPos"/> to <paramref name="endPos"/>; <paramref name="ac"/> runs when none is in flight.</summary>
    public void ShowParticMove(Node beginPos, Node endPos, Action? ac)
    {
        var unit = particList.Find(each => !each.particObj.Active);
        if (unit is null)
        {
            unit = particUnit.Copy(Node).At(Vector3.Zero).Require<UpLevelParic>();
            particList.Add(unit);
        }
        unit.ShowThisParticMove(
            beginPos,
            endPos,
            () =>
            {
                if (!particList.Any(each => each.particObj.Active))
                    ac?.Invoke();
            }
        );
    }
}
