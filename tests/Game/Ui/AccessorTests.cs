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
}
