using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Mistharbor.Engine;

/// <summary>Calls a component's method by name, with at most one argument, as clip events do.</summary>
public static class MethodCaller
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string, Type?), Target?> Targets = new();

    public static bool CanCall(Component component, string method, object? argument = null) =>
        Find(component, method, argument) is not null;

    /// <summary>Answers false when the component has no such method. What the method throws is logged.</summary>
    public static bool TryCall(Component component, string method, object? argument = null)
    {
        if (Find(component, method, argument) is not { } target)
            return false;
        try
        {
            var result = target.Parameter is null
                ? target.Invoker.Invoke(component)
                : target.Invoker.Invoke(component, Fit(argument, target.Parameter));
            if (result is IEnumerator steps)
                component.StartRoutine(steps);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{method} of {component}");
        }
        return true;
    }

    static Target? Find(Component component, string method, object? argument) =>
        Targets.GetOrAdd((component.GetType(), method, argument?.GetType()), Search);

    /// <summary>
    /// Of the methods of that name up the classes, one that takes the argument's own type (none, for no argument)
    /// comes first, then one that takes another, then one that takes none; the nearest class first among equals. A
    /// loop rather than a sorted query: a fight meets new event names in its first seconds, where the query's
    /// comparers would wait for the compiler.
    /// </summary>
    static Target? Search((Type Owner, string Name, Type? Argument) key)
    {
        (MethodInfo Method, Type? Parameter)? best = null;
        var bestRank = int.MaxValue;
        for (var level = key.Owner; level is not null; level = level.BaseType)
        {
            if (!Callable.GetOrAdd(level, ByName).TryGetValue(key.Name, out var methods))
                continue;
            foreach (var (method, parameter) in methods)
            {
                var rank = (parameter != key.Argument ? 2 : 0) + (parameter is null ? 1 : 0);
                if (rank < bestRank)
                    (best, bestRank) = ((method, parameter), rank);
            }
        }
        return best is { } chosen ? new Target(MethodInvoker.Create(chosen.Method), chosen.Parameter) : null;
    }

    /// <summary>
    /// The methods that a clip event could name, of each class, by name. Looked up once a class: the method list
    /// of a large component is long, and a fight meets many event names for the first time.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Dictionary<string, List<(MethodInfo, Type?)>>> Callable = new();

    static Dictionary<string, List<(MethodInfo, Type?)>> ByName(Type level)
    {
        var byName = new Dictionary<string, List<(MethodInfo, Type?)>>();
        foreach (var method in level.GetMethods(Declared))
        {
            if (method.IsGenericMethod || method.GetParameters() is not { Length: <= 1 } parameters)
                continue;
            if (!byName.TryGetValue(method.Name, out var named))
                byName[method.Name] = named = [];
            named.Add((method, parameters.Length == 1 ? parameters[0].ParameterType : null));
        }
        return byName;
    }

    static object? Fit(object? argument, Type parameter)
    {
        if (argument is null || parameter.IsInstanceOfType(argument))
            return argument;
        return parameter.IsEnum
            ? Enum.ToObject(parameter, argument)
            : Convert.ChangeType(argument, parameter, CultureInfo.InvariantCulture);
    }

    sealed record Target(MethodInvoker Invoker, Type? Parameter);
}
