using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mistharbor.Tests;

/// <summary>
/// A saved record changes only inside its manager. The compiler keeps other classes off the protected record; these
/// checks keep a manager from opening it again and the game from reaching past a manager the way the tools may.
/// </summary>
public class RecordOwnershipTests
{
    const BindingFlags Every =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly Game = typeof(PlayerConfig).Assembly;

    static bool IsManager(Type type)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (at.IsGenericType && at.GetGenericTypeDefinition() is var open)
                if (open == typeof(SavedManager<,>) || open == typeof(DataManagerBase<,>))
                    return true;
        return false;
    }

    static bool IsOpen(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly,
            PropertyInfo property => property.GetAccessors(nonPublic: true).Any(IsOpenMethod),
            MethodInfo method => IsOpenMethod(method),
            _ => false,
        };

    static bool IsOpenMethod(MethodInfo method) => method.IsPublic || method.IsAssembly || method.IsFamilyOrAssembly;

    [Fact]
    public void No_manager_opens_its_record_to_other_classes()
    {
        var managers = Game.GetTypes().Where(IsManager).ToList();
        Assert.Contains(typeof(PlayerConfig), managers);
        Assert.Contains(typeof(NoticeDataManager), managers);
        Assert.Empty(
            managers.SelectMany(type =>
                type.GetMember("_save_data", Every).Where(IsOpen).Select(member => $"{type.Name}.{member.Name}")
            )
        );
    }

    [Fact]
    public void Only_the_tools_reach_a_record_past_its_manager()
    {
        var accessors = Game.GetTypes()
            .SelectMany(type => type.GetMethods(Every | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttribute<UnsafeAccessorAttribute>() is not null)
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}");
        Assert.Empty(accessors);
    }
}
