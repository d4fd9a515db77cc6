namespace Vyr;

/// <summary>A value bound to a key of the store. It loads on its first read and saves on every assignment.</summary>
public abstract class AutoSave<T>(string key, T initial)
{
    /// <summary>An owner that saves on a period of its own clears this.</summary>
    public bool isAutoSave = true;

    bool isLoaded;

    public string Key { get; set; } = key;

    public T Value
    {
        get
        {
            AutoLoad(isForceLoad: false);
            return Cached;
        }
        set
        {
            (Cached, isLoaded) = (value, true);
            if (isAutoSave)
                Save();
        }
    }

    protected T Cached { get; set; } = initial;

    public static implicit operator T(AutoSave<T> saved) => saved.Value;

    /// <summary>Writes the value, with any changes made inside it. Saving null deletes the key.</summary>
    public void Save()
    {
        if (Value is null)
            DataCoder.RemoveKey(Key);
        else
            DataCoder.SaveValue(Key, Value);
    }

    public void AutoLoad(bool isForceLoad)
    {
        if (isLoaded && !isForceLoad)
            return;
        if (DataCoder.LoadValue<T>(Key, out var stored))
            Cached = stored;
        isLoaded = true;
    }

    public override string ToString() => $"{Value}";
}

public sealed class AutoSaveValue<T>(string key, T defaultValue = default!) : AutoSave<T>(key, defaultValue)
{
    /// <summary>Reads the store again after a save swap.</summary>
    public void Reload(T fallback)
    {
        Cached = fallback;
        AutoLoad(isForceLoad: true);
    }
}

/// <summary>A saved container, empty unless another default is given. Call Save after changing its content.</summary>
public abstract class AutoSaveContainer<TContainer, TItem>(string key, TContainer? defaultValue)
    : AutoSave<TContainer>(key, defaultValue ?? new())
    where TContainer : class, ICollection<TItem>, new()
{
    /// <summary>Empties the container and reads the store again after a save swap.</summary>
    public void Reload()
    {
        Cached?.Clear();
        AutoLoad(isForceLoad: true);
    }
}

public sealed class AutoSaveList<T>(string key, List<T>? defaultValue = null)
    : AutoSaveContainer<List<T>, T>(key, defaultValue);

public sealed class AutoSaveHashSet<T>(string key, HashSet<T>? defaultValue = null)
    : AutoSaveContainer<HashSet<T>, T>(key, defaultValue);

public sealed class AutoSaveDict<TKey, TValue>(string key = "", Dictionary<TKey, TValue>? defaultValue = null)
    : AutoSaveContainer<Dictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>(key, defaultValue)
    where TKey : notnull;

public sealed class AutoSaveSortedDict<TKey, TValue>(string key, SortedDictionary<TKey, TValue>? defaultValue = null)
    : AutoSaveContainer<SortedDictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>(key, defaultValue)
    where TKey : notnull;

/// <summary>A saved map that keeps the order in which its keys were first added, also across removals.</summary>
public sealed class AutoSaveOrderedDict<TKey, TValue>(string key)
    : AutoSaveContainer<OrderedDictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>(key, null)
    where TKey : notnull;
