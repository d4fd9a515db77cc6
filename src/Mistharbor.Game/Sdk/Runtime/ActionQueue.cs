namespace Vyr;

/// <summary>Runs a counted series of asynchronous steps; each step calls <see cref="RunNext"/> when it is done.</summary>
public sealed class ActionQueue
{
    int maxCount;
    int nowRunIndex;
    Action<int, bool>? onOneAction;

    public static void RunActionQueue(int runCount, Action<ActionQueue> onOneAction)
    {
        var queue = new ActionQueue();
        queue.Start(runCount, (_, _) => onOneAction(queue));
    }

    /// <summary>Starts the first step. A step is told its index and whether it is the last.</summary>
    public void Start(int runCount, Action<int, bool> onOneActionCallback)
    {
        (maxCount, nowRunIndex, onOneAction) = (runCount, 0, onOneActionCallback);
        RunNext();
    }

    public void RunNext()
    {
        if (IsNowLastAction())
            return;
        nowRunIndex++;
        onOneAction?.Invoke(GetNowActionIndex(), IsNowLastAction());
    }

    public int GetNowActionIndex() => nowRunIndex - 1;

    public int GetMaxActionCount() => maxCount;

    public bool IsNowLastAction() => nowRunIndex >= maxCount;
}
