namespace Mistharbor.Engine;

/// <summary>Carries out the destructions that are due at the end of a frame.</summary>
sealed class Destruction() : EngineSystem(FramePhase.Destruction)
{
    readonly List<(SceneObject Target, double Due)> waiting = [];

    public void Schedule(SceneObject target, float delay) =>
        waiting.Add((target, delay > 0 ? Time.ExactClock + delay : double.MinValue));

    protected internal override void Run()
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Due <= Time.ExactClock)
                waiting[i].Target.DestroyNow();
        }
        waiting.RemoveAll(static entry => entry.Target.IsDestroyed);
    }
}
