using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mistharbor.Dev;

/// <summary>
/// The record behind a saved manager, for the driver, the tours and the tests, which set up and inspect saves
/// directly. The game itself reaches a record only through its manager's members.
/// </summary>
public static class Records
{
    public static TRecord Of<TSelf, TRecord>(SavedManagerCore<TSelf, TRecord> manager)
        where TSelf : SavedManagerCore<TSelf, TRecord>, new()
        where TRecord : class, new() => Saved<TSelf, TRecord>.Record(manager);

    public static TRecord Of<TSelf, TRecord>(DataManagerBase<TSelf, TRecord> manager)
        where TSelf : DataManagerBase<TSelf, TRecord>, new()
        where TRecord : class, new() => Plain<TSelf, TRecord>.Record(manager);

    /// <summary>The name by which a drive script reaches a manager's record: <c>call CurrencyDataManager._instance._save_data</c>.</summary>
    public const string ScriptName = "_save_data";

    /// <summary>The record behind <paramref name="manager"/> when it is a saved manager, for callers that name it at run time.</summary>
    public static bool TryOf(object? manager, out object? record)
    {
        record = null;
        for (var type = manager?.GetType(); type is not null; type = type.BaseType)
        {
            if (!type.IsGenericType || !Kinds.Contains(type.GetGenericTypeDefinition()))
                continue;
            var of = Overloads
                .Single(method =>
                    method.GetParameters()[0].ParameterType.GetGenericTypeDefinition()
                    == type.GetGenericTypeDefinition()
                )
                .MakeGenericMethod(type.GetGenericArguments());
            record = of.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [manager], null);
            return true;
        }
        return false;
    }

    static readonly Type[] Kinds = [typeof(SavedManagerCore<,>), typeof(DataManagerBase<,>)];

    static readonly MethodInfo[] Overloads =
    [
        .. typeof(Records)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name == nameof(Of)),
    ];

    static class Saved<TSelf, TRecord>
        where TSelf : SavedManagerCore<TSelf, TRecord>, new()
        where TRecord : class, new()
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_save_data")]
        public static extern ref TRecord Record(SavedManagerCore<TSelf, TRecord> manager);
    }

    static class Plain<TSelf, TRecord>
        where TSelf : DataManagerBase<TSelf, TRecord>, new()
        where TRecord : class, new()
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_save_data")]
        public static extern ref TRecord Record(DataManagerBase<TSelf, TRecord> manager);
    }
}
