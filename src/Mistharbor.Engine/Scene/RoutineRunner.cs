/*
 * Resumes routines in three phases of each frame. Start offers a new routine its first step at
 * once, while finished or stopped ones stay listed until the end of Run.
 */
namespace Mistharbor.Engine;

sealed class RoutineRunner() : EngineSystem(FramePhase.AfterPhysics, FramePhase.Routines, FramePhase.EndOfFrame)
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsDone)
            Log.Warning($"A routine cannot start on {owner}: its node is inactive.");
        routines.Add(routine);
        routine.ResumeIfDue(FramePhase.Routines);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    protected internal override void Run()
    {
        // The count is fixed first, so routines started during this pass wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(GameLoop.Phase);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
