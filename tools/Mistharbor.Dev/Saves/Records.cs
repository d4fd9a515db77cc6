using System.Runtime.CompilerServices;

namespace Mistharbor.Dev;

/// <summary>
/// The record behind a saved manager, for the driver, the tours and the tests, which set up and inspect saves
/// directly. The game itself reaches a record only through its manager's members.
/// </summary>
public static class Records
{
    public static TRecord Of<TSelf, TRecord>(SavedManager<TSelf, TRecord> manager)
        where TSelf : SavedManager<TSelf, TRecord>, new()
        where TRecord : class, new() => Saved<TSelf, TRecord>.Record(manager);

    public static TRecord Of<TSelf, TRecord>(DataManagerBase<TSelf, TRecord> manager)
        where TSelf : DataManagerBase<TSelf, TRecord>, new()
        where TRecord : class, new() => Plain<TSelf, TRecord>.Record(manager);

    static class Saved<TSelf, TRecord>
        where TSelf : SavedManager<TSelf, TRecord>, new()
        where TRecord : class, new()
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_save_data")]
        public static extern ref TRecord Record(SavedManager<TSelf, TRecord> manager);
    }

    static class Plain<TSelf, TRecord>
        where TSelf : DataManagerBase<TSelf, TRecord>, new()
        where TRecord : class, new()
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_save_data")]
        public static extern ref TRecord Record(DataManagerBase<TSelf, TRecord> manager);
    }
}
