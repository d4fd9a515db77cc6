/*
 * Finds by reflection which of the three per-frame callbacks a component class overrides, and its
 * update order. Of answers from a concurrent cache and has Inspect examine a type not yet in it.
 * Overridden holds only those three flags, never the others in Callbacks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mistharbor.Engine;

/// <summary>Components with a lower order update first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

[Flags]
enum Callbacks
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Exit = 1 << 10,
}

/// <summary>Which per-frame callbacks a component class overrides, so that the loop never visits the rest.</summary>
sealed record ComponentType(Callbacks Overridden, int Order)
{
    static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    public static ComponentType Of(Type type) => Known.GetOrAdd(type, Inspect);

    static ComponentType Inspect(Type type)
    {
        // The lookup yields the most derived version, so an override inherited from an
        // intermediate class counts too. The name must match a parameterless method of Component:
        // a null result would throw at DeclaringType.
        Callbacks IfOverridden(string method, Callbacks callback) =>
            type.GetMethod(
                method,
                BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                []
            )!.DeclaringType == typeof(Component)
                ? Callbacks.None
                : callback;

        return new(
            IfOverridden("OnFixedUpdate", Callbacks.FixedUpdate)
                | IfOverridden("OnUpdate", Callbacks.Update)
                | IfOverridden("OnLateUpdate", Callbacks.LateUpdate),
            type.GetCustomAttribute<UpdateOrderAttribute>()?.Order ?? 0
        );
    }
}
