namespace Mistharbor.Game;

/// <summary>What the growth panel's task cells share: the kind of task and whether it is finished and claimed.</summary>
public abstract class TaskBase : Component
{
    public bool isHutingTask;
    public bool is_com;
    public bool is_recive;

    public virtual void SetData(TaskDay data, bool isAnim) { }
}
