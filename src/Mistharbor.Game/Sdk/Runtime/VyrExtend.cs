using System.Reflection;

namespace Vyr;

/// <summary>Short forms and small helpers that the SDK's parts share.</summary>
public static class VyrExtend
{
    public static void DelayCall(this object? holder, float delay, Action callback, bool isAffectOnTimeScale = false) =>
        PerFrameCallbacker.DelayCall(holder, delay, callback, isAffectOnTimeScale);

    public static void Schedule(this Component owner, string scheduleName, Func<bool> predicate) =>
        PerFrameCallbacker.Schedule(owner, scheduleName, predicate);

    public static bool IsScheduled(this Component owner, string scheduleName) =>
        PerFrameCallbacker.IsScheduled(owner, scheduleName);

    public static void Unschedule(this Component owner, string scheduleName) =>
        PerFrameCallbacker.Unschedule(owner, scheduleName);

    public static void UnscheduleAll(this Component owner) => PerFrameCallbacker.UnscheduleAll(owner);

    public static EventListener AddEventListener(
        this SceneObject? holder,
        string eventName,
        Action<GameEvent> callback,
        int order = 0
    )
    {
        var listener = new EventListener(holder, eventName, callback, order);
        EventSender.DefaultInstance.Add(listener);
        return listener;
    }

    public static void RemoveEventListener(this SceneObject? holder, EventListener listener) =>
        EventSender.DefaultInstance.Remove(listener);

    public static void RemoveEventListener(this SceneObject? holder, string? eventName = null) =>
        EventSender.DefaultInstance.Remove(holder, eventName);

    public static void SendEvent(this object? sender, string eventName, params object?[] args) =>
        EventSender.DefaultInstance.Send(eventName, args);

    /// <summary>The SDK's text of this id in the current language, filled with any arguments.</summary>
    public static string ToText(this string textId, params object?[] formatArgs) =>
        formatArgs.Length == 0 ? StaticText.GetText(textId) : string.Format(StaticText.GetText(textId), formatArgs);

    /// <summary>Reads a text as a table cell; a failure is logged and thrown.</summary>
    public static T ParseTo<T>(this string text) =>
        (T)DataCoder.ConvertStringToUniversalValue(text, typeof(T), noLogError: false, ignoreHyphenFlag: true);

    /// <summary>Reads a text as a table cell; a failure gives the type's zero value.</summary>
    public static T? TryParseTo<T>(this string? text)
    {
        if (text is null)
            return default;
        try
        {
            return (T)
                DataCoder.ConvertStringToUniversalValue(text, typeof(T), noLogError: true, ignoreHyphenFlag: true);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return default;
        }
    }

    /// <summary>A destroyed node or component counts as gone, even while something still refers to it.</summary>
    public static bool IsTargetAlive(this WeakReference? handle) => handle.TryGetTarget<object>() is not null;

    public static T? TryGetTarget<T>(this WeakReference? handle)
        where T : class
    {
        var target = handle?.Target;
        return target is SceneObject thing && !thing.Exists() ? null : target as T;
    }

    /// <summary>Stores a value and answers whether that changed the dictionary.</summary>
    public static bool TryAddOrReplaceValue<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        TKey key,
        TValue value
    )
    {
        if (dictionary.TryGetValue(key, out var old) && Equals(old, value))
            return false;
        dictionary[key] = value;
        return true;
    }

    /// <summary>Visits each index and item until the visitor answers false.</summary>
    public static void ForEachQuick<T>(
        this IReadOnlyList<T> list,
        Func<int, T, bool> forEachAction,
        bool reverseForEach = false
    )
    {
        var count = list.Count;
        for (var step = 0; step < count; step++)
        {
            var index = reverseForEach ? count - 1 - step : step;
            if (!forEachAction(index, list[index]))
                return;
        }
    }

    public static T? GetRandom<T>(this IReadOnlyList<T>? list) => list is { Count: > 0 } ? Chance.Pick(list) : default;

    public static T? GetRandomInfo<T>(this IEnumerable<T> weightInfos, bool deleteFromInfosWhenFind = false)
        where T : WeightInfo => WeightInfo.GetRandomInfo(weightInfos, deleteFromInfosWhenFind);

    public static void Save<T>(this UniPair<string, T> pair) => DataCoder.SaveUniPair(pair);

    public static bool Load<T>(this UniPair<string, T> pair) => DataCoder.LoadUniPair(pair);

    public static void RemoveSave<T>(this UniPair<string, T> pair) => DataCoder.RemoveKey(pair.Key);

    /// <summary>The field's place in a record cell, or -1.</summary>
    public static int GetOrdinal(this FieldInfo field) =>
        field.GetCustomAttribute<OrdinalAttribute>(inherit: false)?.Ordinal ?? -1;

    public static bool HasAttribute<T>(this FieldInfo field)
        where T : Attribute => field.IsDefined(typeof(T), inherit: false);
}
