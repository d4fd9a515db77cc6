using System.Reflection;

namespace Mistharbor.Tests;

/// <summary>
/// A component or manager with one instance answers to one name for it, as its rule names it, and to
/// <c>Live</c>, which asks whether it exists and creates nothing: so callers never meet two spellings of either.
/// </summary>
public class AccessorTests
{
    static readonly NullabilityInfoContext Nullability = new();

    static bool IsSingle(Type type) =>
        type is { IsClass: true, IsAbstract: false }
        && (
            typeof(Component).IsAssignableFrom(type)
            || type.BaseType is { IsGenericType: true } at
                && at.GetGenericTypeDefinition() == typeof(DataManagerBase<,>)
        );

    /// <summary>The open static properties and fields through which a class hands out its own instance.</summary>
    static IEnumerable<(string Name, bool MayBeAbsent)> Accessors(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(property => property.PropertyType == type)
            .Select(property => (property.Name, Nullability.Create(property).ReadState == NullabilityState.Nullable))
            .Concat(
                type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
                    .Where(field => field.FieldType == type)
                    .Select(field => (field.Name, Nullability.Create(field).ReadState == NullabilityState.Nullable))
            );

    [Fact]
    public void EachSingleInstanceClassAnswersToOneAccessorAndOneQuery()
    {
        var doubled =
            from type in typeof(UIBase).Assembly.GetTypes()
            where IsSingle(type)
            from kind in Accessors(type).GroupBy(accessor => accessor.MayBeAbsent)
            where kind.Count() > 1
            select $"{type.Name}: {string.Join(", ", kind.Select(accessor => accessor.Name).Order(StringComparer.Ordinal))}";
        Assert.Empty(doubled);
    }

    /// <summary>Queries whose class's rule names them: the hero's pointer is its <c>Instance</c>.</summary>
    static readonly Dictionary<Type, string> QueryNamedByItsRule = new() { [typeof(CharacterBase)] = "Instance" };

    /// <summary>
    /// Beside an accessor, the query is <c>Live</c> unless the class's rule names it, so that a second spelling cannot
    /// pass as the query. A class whose only accessor may be absent keeps the name its rule gives it, which no test
    /// can know.
    /// </summary>
    [Fact]
    public void BesideAnAccessorTheQueryIsCalledLive()
    {
        var misnamed =
            from type in typeof(UIBase).Assembly.GetTypes()
            where IsSingle(type)
            let accessors = Accessors(type).ToList()
            where accessors.Any(accessor => !accessor.MayBeAbsent)
            from accessor in accessors
            where accessor.MayBeAbsent && accessor.Name != QueryNamedByItsRule.GetValueOrDefault(type, "Live")
            select $"{type.Name}.{accessor.Name}";
        Assert.Empty(misnamed);
    }
}
