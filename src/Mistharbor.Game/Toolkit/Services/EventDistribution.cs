namespace Mistharbor.Game;

/// <summary>
/// Tells the main menu's screens that some data changed. A key is heard only in the main scene, and only while its
/// marker node is active.
/// </summary>
public sealed class EventDistribution : Component
{
    const string EventName = "事件监听器";

    readonly Dictionary<string, List<Action>> EventList = [];
    readonly Node evnetObj = new(EventName);

    public EventDistribution() => Singleton<EventDistribution>.Current = this;

    /// <summary>The bus, made on the start-up object when it is first asked for.</summary>
    public static EventDistribution _instence =>
        Singleton<EventDistribution>.Current ?? NotDesCavas.Holder.Add<EventDistribution>();

    /// <summary>Short for <see cref="ExecutionEvent"/> of the event's key.</summary>
    public static void Raise(MenuEvent menuEvent) => _instence.ExecutionEvent(menuEvent);

    /// <summary>Adds a listener of an event; with <paramref name="replaces"/> it replaces the event's earlier ones.</summary>
    public static void Listen(MenuEvent menuEvent, Action reaction, bool replaces = false) =>
        _instence.AddEventCallback(menuEvent, reaction, replaces);

    /// <summary>Adds a listener; with <paramref name="is_clearThisKey"/> it replaces the key's earlier ones.</summary>
    public void AddEventCallback(MenuEvent menuEvent, Action _callBack, bool is_clearThisKey = false)
    {
        var _key = menuEvent.Key;
        if (is_clearThisKey || !EventList.ContainsKey(_key))
            EventList[_key] = [];
        EventList[_key].Add(_callBack);
        (evnetObj.Find(_key) ?? Node.Create(_key, evnetObj)).Active = true;
    }

    public void ExecutionEvent(MenuEvent menuEvent)
    {
        var _key = menuEvent.Key;
        if (Scenes.Current != SceneNames.Main || evnetObj.Find(_key) is not { ActiveInHierarchy: true })
            return;
        if (!EventList.TryGetValue(_key, out var listeners))
            return;
        // A listener of a screen that has gone with its scene is skipped.
        listeners.RemoveAll(listener => listener.Target is SceneObject owner && !owner.Exists());
        for (var i = 0; i < listeners.Count; i++)
            listeners[i]();
    }

    public void ClearKey(MenuEvent menuEvent) => EventList.Remove(menuEvent.Key);

    public void SetEventObjParent(Node tr) => evnetObj.SetParent(tr);

    protected override void OnCreate() => evnetObj.Enter(NotDesCavas.Holder);
}
