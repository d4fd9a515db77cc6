using System.Collections.Concurrent;
using System.Linq.Expressions;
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

    static readonly ConcurrentDictionary<Type, FieldPlan> Plans = new();

    /// <summary>
    /// After this many copies of one class, its fields are copied by a method made for it. Setting fields one by one
    /// through reflection is slow, and boxes every number; building the method costs about as much as a few dozen
    /// such copies, so only the classes that are copied often get one.
    /// </summary>
    const int CopiesBeforeCompiling = 16;

    /// <summary>The fields that a copy of one type takes over, and once it is copied often, a method that does it.</summary>
    sealed class FieldPlan(FieldInfo[] fields)
    {
        public readonly FieldInfo[] Fields = fields;
        public int Copies;
        public Action<NodeCopier, object, object>? Compiled;
        public Task? Compiling;
    }

    /// <summary>Whether copies of a class are made by a method of their own yet, once it has been copied often.</summary>
    internal static bool IsCompiled(Type type) => Plans.TryGetValue(type, out var plan) && plan.Compiled is not null;

    static Action<NodeCopier, object, object>? TryCompile(Type type, FieldInfo[] fields)
    {
        try
        {
            return Compile(type, fields);
        }
        catch (Exception exception)
        {
            Log.Warning($"Copies of {type} stay slow: {exception.Message}");
            return null;
        }
    }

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

    /// <summary>
    /// The most objects a copy may have made for its copier to be kept: clearing a table costs its whole capacity, so
    /// one grown by a screen's copy would slow every small copy after it.
    /// </summary>
    const int LargestKeptCopy = 512;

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
            if (copier.copies.Count <= LargestKeptCopy)
            {
                copier.copies.Clear();
                copier.components.Clear();
                idle.Push(copier);
            }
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
        var type = source.GetType();
        var plan = Plans.GetOrAdd(type, static type => new FieldPlan(FindFields(type)));
        if (plan.Compiled is { } compiled)
        {
            compiled(this, source, target);
            return target;
        }
        // A boxed structure would be changed in a copy of its own, so structures always take the slow way. The method
        // is made aside, so that the frame that reaches the count does not wait for it.
        if (!type.IsValueType && Interlocked.Increment(ref plan.Copies) == CopiesBeforeCompiling)
            plan.Compiling = Task.Run(() => plan.Compiled = TryCompile(type, plan.Fields));
        foreach (var field in plan.Fields)
            field.SetValue(target, CopyValue(field.GetValue(source)));
        return target;
    }

    static readonly MethodInfo CopyValueMethod = typeof(NodeCopier).GetMethod(
        nameof(CopyValue),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    static readonly MethodInfo SetValueMethod = typeof(FieldInfo).GetMethod(
        nameof(FieldInfo.SetValue),
        [typeof(object), typeof(object)]
    )!;

    /// <summary>The same field by field copy as the slow way, as one method for the class.</summary>
    static Action<NodeCopier, object, object> Compile(Type type, FieldInfo[] fields)
    {
        var copier = Expression.Parameter(typeof(NodeCopier), "copier");
        var sourceObject = Expression.Parameter(typeof(object), "sourceObject");
        var targetObject = Expression.Parameter(typeof(object), "targetObject");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        List<Expression> steps =
        [
            Expression.Assign(source, Expression.Convert(sourceObject, type)),
            Expression.Assign(target, Expression.Convert(targetObject, type)),
        ];
        foreach (var field in fields)
        {
            var value = Expression.Field(source, field);
            if (field.IsInitOnly)
            {
                // A read-only field can only be set through reflection.
                var copied = Expression.Call(copier, CopyValueMethod, Expression.Convert(value, typeof(object)));
                steps.Add(Expression.Call(Expression.Constant(field), SetValueMethod, targetObject, copied));
                continue;
            }
            Expression taken = IsSharedAsItIs(field.FieldType)
                ? value
                : Expression.Convert(
                    Expression.Call(copier, CopyValueMethod, Expression.Convert(value, typeof(object))),
                    field.FieldType
                );
            steps.Add(Expression.Assign(Expression.Field(target, field), taken));
        }
        var body = Expression.Block([source, target], steps);
        return Expression
            .Lambda<Action<NodeCopier, object, object>>(body, copier, sourceObject, targetObject)
            .Compile();
    }

    /// <summary>
    /// Whether every value that a field of this type can hold is one that a copy shares. Only a type that no value
    /// can be a subclass of is known from the field alone.
    /// </summary>
    static bool IsSharedAsItIs(Type type) =>
        type == typeof(string)
        || (
            type.IsValueType
            && Nullable.GetUnderlyingType(type) is null
            && Treatments.GetOrAdd(type, ChooseTreatment) == Treatment.Share
        );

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
