using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mistharbor.Engine;

/// <summary>
/// On a non-public field (or <c>[field: Copied]</c> on a property): copy it with the node, as public fields are.
/// On a plain class: copy its instances field by field instead of sharing them between copies.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Copies a tree. Arrays, lists, dictionaries, sets and marked classes are copied; delegates are left out.</summary>
sealed class NodeCopier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    static readonly ConcurrentDictionary<Type, Treatment> Treatments = new();

    readonly Dictionary<SceneObject, SceneObject> copies = [];
    readonly List<(Component Source, Component Copy)> components = [];

    enum Treatment
    {
        Share,
        Array,
        List,
        Dictionary,
        Set,
        Fields,
    }

    /// <summary>Copiers at rest, kept for their tables. A copy can start another from a component's creation.</summary>
    [ThreadStatic]
    static Stack<NodeCopier>? idle;

    public static Node Copy(Node source)
    {
        var copier = (idle ??= new()).TryPop(out var kept) ? kept : new NodeCopier();
        try
        {
            var root = copier.CopyTree(source, null);
            foreach (var (from, to) in copier.components)
                copier.CopyFields(from, to);
            foreach (var (from, to) in copier.components)
                ((Node)copier.copies[from.Node]).Add(to);
            return root;
        }
        finally
        {
            copier.copies.Clear();
            copier.components.Clear();
            idle.Push(copier);
        }
    }

    Node CopyTree(Node source, Node? parent)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Active = source.Active,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copy.SetParent(parent, keepWorld: false);
        copies[source] = copy;
        foreach (var component in source.Components)
        {
            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copies[component] = fresh;
            components.Add((component, fresh));
        }
        foreach (var child in source.Children)
            CopyTree(child, copy);
        return copy;
    }

    object CopyFields(object source, object target)
    {
        foreach (var field in FieldsByType.GetOrAdd(source.GetType(), FindFields))
            field.SetValue(target, CopyValue(field.GetValue(source)));
        return target;
    }

    object? CopyValue(object? value)
    {
        if (value is null or string)
            return value;
        if (value is SceneObject thing)
            return copies.GetValueOrDefault(thing, thing);

        var type = value.GetType();
        return Treatments.GetOrAdd(type, ChooseTreatment) switch
        {
            Treatment.Array => CopyArray((Array)value),
            Treatment.List => CopyList((IList)value),
            Treatment.Dictionary => CopyDictionary((IDictionary)value),
            Treatment.Set => Activator.CreateInstance(type, value),
            Treatment.Fields => CopyFields(value, RuntimeHelpers.GetUninitializedObject(type)),
            _ => value,
        };
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (copy.Rank > 1 || copy.GetType().GetElementType()!.IsPrimitive)
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList source)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    static Treatment ChooseTreatment(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type.IsArray)
            return Treatment.Array;
        if (generic == typeof(List<>))
            return Treatment.List;
        if (generic == typeof(Dictionary<,>) || generic == typeof(OrderedDictionary<,>))
            return Treatment.Dictionary;
        if (generic == typeof(HashSet<>))
            return Treatment.Set;
        return type.IsDefined(typeof(CopiedAttribute)) || HoldsSceneObjects(type) ? Treatment.Fields : Treatment.Share;
    }

    static bool HoldsSceneObjects(Type type) =>
        type.IsValueType && type.GetFields(Declared).Any(field => field.FieldType.IsAssignableTo(typeof(SceneObject)));

    static FieldInfo[] FindFields(Type type)
    {
        var isComponent = type.IsAssignableTo(typeof(Component));
        var fields = new List<FieldInfo>();
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(field => !isComponent || IsCopiedWithComponent(field)));
        return [.. fields];
    }

    static bool IsCopiedWithComponent(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
        && !field.FieldType.IsAssignableTo(typeof(Delegate));
}
