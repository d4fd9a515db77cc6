namespace Mistharbor.Game;

/// <summary>
/// An object in a tower event room that does something when the hero touches it: once, or on every touch when
/// <see cref="canTimeAfterTime"/> is set.
/// </summary>
public abstract class EventBase : Component, ITriggerListener
{
    /// <summary>The event has been triggered.</summary>
    public bool isOver;

    /// <summary>The event triggers again on every later touch.</summary>
    public bool canTimeAfterTime;

    /// <summary>The room's level loader, under whose object events and fruits are placed.</summary>
    protected static MapDataRead? Level => MapDataRead._instance;

    public abstract void Init(int id);

    public abstract void TriggerEvent();

    /// <summary>Runs on a touch after the event is over.</summary>
    public virtual void OverEvent() { }

    /// <summary>The hero walks into the event's touch volume.</summary>
    public void OnTriggerEnter(Collider other) => OnContact(other);

    /// <summary>The hero's touch triggers the event; any touch of a spent event runs <see cref="OverEvent"/>.</summary>
    public void OnContact(Collider other)
    {
        if (other.Node.Tag == Tags.Player && (!isOver || canTimeAfterTime))
        {
            isOver = true;
            TriggerEvent();
        }
        if (isOver && !canTimeAfterTime)
            OverEvent();
    }

    /// <summary>
    /// Counts an idle figure's wait down; once it has run out, sets each of the figure's three idle flags at random
    /// and starts the wait again. Answers the wait left.
    /// </summary>
    protected static float Fidget(Animator animator, float wait, float seconds)
    {
        if ((wait -= Time.Delta) > 0)
            return wait;
        foreach (var name in (string[])["One", "Two", "Three"])
            animator.SetBool(name, Chance.Range(0, 2) == 1);
        return seconds;
    }

    /// <summary>Lets the room's doors open once no monster is alive.</summary>
    protected static void OpenDoor()
    {
        if (Level is { } level)
            level._is_show_Transmit = true;
    }
}
