using System.Reflection;
using System.Runtime.CompilerServices;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>
/// A saved record changes only inside its manager. The compiler keeps other classes off the protected record; these
/// checks keep a manager from handing the record, or a changeable part of it, to other classes, and the game from
/// reaching past a manager the way the tools may.
/// </summary>
public class RecordOwnershipTests
{
    const BindingFlags Every =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly Game = typeof(PlayerConfig).Assembly;

    /// <summary>The record type of a saved manager, or null for any other type.</summary>
    static Type? RecordOf(Type type)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (at.IsGenericType && at.GetGenericTypeDefinition() is var open)
                if (open == typeof(SavedManagerCore<,>) || open == typeof(DataManagerBase<,>))
                    return at.GetGenericArguments()[1];
        return null;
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

    /// <summary>A type whose objects can be changed through it: a class or array, but no text or read-only view.</summary>
    static bool IsChangeable(Type type) =>
        (type.IsClass || type.IsArray || type.IsInterface)
        && type != typeof(string)
        && !typeof(Delegate).IsAssignableFrom(type)
        && !IsReadOnlyView(type);

    static bool IsReadOnlyView(Type type) =>
        type.IsGenericType
        && type.GetGenericTypeDefinition() is var open
        && (
            open == typeof(IEnumerable<>)
            || open == typeof(IReadOnlyCollection<>)
            || open == typeof(IReadOnlyList<>)
            || open == typeof(IReadOnlyDictionary<,>)
            || open == typeof(IReadOnlySet<>)
        );

    /// <summary>The record's type and the changeable types of its members, and of theirs, that are held in it.</summary>
    static HashSet<Type> Parts(Type record)
    {
        var parts = new HashSet<Type>();
        var open = new Stack<Type>([record]);
        while (open.TryPop(out var type))
        {
            if (!IsChangeable(type) || !parts.Add(type))
                continue;
            foreach (var inner in Inside(type))
                open.Push(inner);
        }
        return parts;
    }

    static IEnumerable<Type> Inside(Type type)
    {
        if (type.IsArray)
            return [type.GetElementType()!];
        if (type.IsGenericType && type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return type.GetGenericArguments();
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return [];
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => field.FieldType)
            .Concat(
                type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Select(property => property.PropertyType)
            );
    }

    static Type? Handed(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            MethodInfo { IsSpecialName: false } method => method.ReturnType,
            _ => null,
        };

    static IEnumerable<Type> Managers => Game.GetTypes().Where(type => RecordOf(type) is not null);

    /// <summary>The parts of the manager's record and of every other record that it saves.</summary>
    static HashSet<Type> AllParts(Type manager) =>
        [.. SavedFields(manager).Select(field => field.FieldType).Prepend(RecordOf(manager)!).SelectMany(Parts)];

    static IEnumerable<string> Openings(Type manager)
    {
        var parts = AllParts(manager);
        return manager
            .GetMembers(Every | BindingFlags.DeclaredOnly)
            .Where(IsOpen)
            .Where(member => member.Name == "_save_data" || Handed(member) is { } type && HoldsEntries(type, parts))
            .Select(member => $"{manager.Name}.{member.Name}");
    }

    /// <summary>
    /// Whether a handed type is the record, an entry class of it, or a changeable collection of such entries: a copy of
    /// a list of numbers is the caller's own, a list of the record's entries is not.
    /// </summary>
    static bool HoldsEntries(Type type, HashSet<Type> parts) =>
        parts.Contains(type)
        && (
            type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
            || Inside(type).Any(inner => HoldsEntries(inner, parts))
        );

    /// <summary>
    /// The open members that hand out one of the record's members as it stands, a list of numbers included, under a
    /// type other than a read-only view: their body only reads <c>_save_data</c> or another saved record, then fields
    /// of it, and returns.
    /// </summary>
    static IEnumerable<string> Handouts(Type manager) =>
        from member in manager.GetMembers(Every | BindingFlags.DeclaredOnly).Where(IsOpen)
        let saved = SavedFields(manager).Select(field => field.Name).Append("_save_data").ToHashSet()
        let body = member switch
        {
            PropertyInfo property => property.GetMethod,
            MethodInfo { IsSpecialName: false } method => method,
            _ => null,
        }
        where body is not null && !IsReadOnlyView(body.ReturnType) && IsChangeable(body.ReturnType)
        where ReadsARecordOnly(body, saved)
        select $"{manager.Name}.{member.Name}";

    const byte LoadThis = 0x02;
    const byte LoadField = 0x7B;
    const byte Return = 0x2A;

    static bool ReadsARecordOnly(MethodInfo method, HashSet<string> records)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not [LoadThis, LoadField, .., Return] code)
            return false;
        var fields = new List<FieldInfo>();
        for (var at = 1; at < code.Length - 1; at += 5)
        {
            if (code[at] != LoadField || at + 5 > code.Length - 1)
                return false;
            fields.Add(method.Module.ResolveField(BitConverter.ToInt32(code, at + 1))!);
        }
        return records.Contains(fields[0].Name);
    }

    /// <summary>
    /// The open fields of a manager, beside its record, that it writes to a save file of their own: a second saved
    /// record, which the manager keeps as private as the first.
    /// </summary>
    static IEnumerable<string> SecondRecords(Type manager) =>
        SavedFields(manager)
            .Where(field => field.Name != "_save_data" && IsOpen(field))
            .Select(field => $"{manager.Name}.{field.Name}");

    const byte Call = 0x28;
    const int LookAhead = 16;

    /// <summary>The manager's fields that one of its methods loads and hands straight to the save writer.</summary>
    static IEnumerable<FieldInfo> SavedFields(Type manager) =>
        manager
            .GetMethods(Every | BindingFlags.DeclaredOnly)
            .SelectMany(method =>
            {
                var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
                return Enumerable
                    .Range(0, Math.Max(0, code.Length - 5))
                    .Where(at => code[at] == LoadField)
                    .Select(at => (Field: Resolve(() => method.Module.ResolveField(Token(code, at))), At: at))
                    .Where(load => load.Field?.DeclaringType == manager && SavesNext(method, code, load.At + 5))
                    .Select(load => load.Field!);
            })
            .Distinct();

    static bool SavesNext(MethodInfo method, byte[] code, int from) =>
        Enumerable
            .Range(from, Math.Max(0, Math.Min(LookAhead, code.Length - 5 - from)))
            .Any(at =>
                code[at] == Call
                && Resolve(() => method.Module.ResolveMethod(Token(code, at)))
                    is { Name: nameof(WriteReadDJsonData.ForceSaveObject) } called
                && called.DeclaringType == typeof(WriteReadDJsonData)
            );

    static int Token(byte[] code, int at) => BitConverter.ToInt32(code, at + 1);

    static T? Resolve<T>(Func<T?> resolve)
        where T : class => FreshObjects.Resolve(resolve);

    /// <summary>
    /// Single entries handed out under their own type, each because its rule answers the stored entry to screens and
    /// rules that read it field by field. Each is a changeable part of its record, so the list may only shrink; no
    /// other class sets a field of one (<see cref="No_other_class_sets_a_field_of_an_entry_that_a_manager_hands_out"/>).
    /// </summary>
    static readonly Dictionary<string, string> EntriesStillHandedOut = new()
    {
        ["CardPoolDataManager.StateOrNull"] =
            "its rule has a pool's cell on the draw screen hold the pool's saved counters, the same object as the record's",
        ["IllustratedHandbookManager.GetBookData"] = "a monster's handbook entry, which its page and the driver open",
        ["IllustratedHandbookManager.GetDataListByType"] =
            "its rule answers a new list of the stored entries of a rank",
        ["MapDataManager.GetDataByID"] = "the saved tile, which every tile, pop-up and fight of the board reads",
        ["MapDataManager.GetMapChapterData"] =
            "its rule answers the saved chapter, made on first ask, whose card, gate and fights read it as it stands",
        ["MapHoneybeeDataManager.GetHoneybeeDataByID"] = "its rule answers the hive record, a blank one for no hive",
        ["MonthlyCardDataManager.GetDataByType"] = "a card's record, whose id and days the shop and its pop-ups show",
        ["RoleEqDataManager.Find"] =
            "GetEqDataByOnceID without its placeholder, for the callers that show or wear an item only while it is owned",
        ["RoleEqDataManager.GetEqByID"] = "its rule makes an item, stores it and answers it to the grant that shows it",
        ["RoleEqDataManager.GetEqDataByOnceID"] = "its rule answers the stored item, or a placeholder with eq_id -1",
        ["RoleEqDataManager.UpRankByOnceID"] = "its rule answers the new item that the inheritance stored",
        ["TowerFightManager.Room"] =
            "the run's room, whose kind, chests and doors the tower's rooms read as they stand",
        ["TreasureChestDataManager.AddChestByID"] = "its rule answers the new chest, which the reward shows and opens",
    };

    [Fact]
    public void No_manager_hands_its_record_or_a_changeable_part_of_it_to_other_classes()
    {
        Assert.Contains(typeof(PlayerConfig), Managers);
        Assert.Contains(typeof(NoticeDataManager), Managers);
        var found = Managers
            .SelectMany(Openings)
            .Concat(Managers.SelectMany(Handouts))
            .Concat(Managers.SelectMany(SecondRecords))
            .ToHashSet();
        Assert.Empty(found.Except(EntriesStillHandedOut.Keys).Order(StringComparer.Ordinal));
        // A member that no longer hands out its entry comes off the list.
        Assert.Empty(EntriesStillHandedOut.Keys.Except(found));
    }

    /// <summary>
    /// The fields of a record's entries that a method of another class sets, on an entry that it did not make itself:
    /// a read-only view hands out entries whose fields can be set, and this keeps them read-only outside the manager.
    /// </summary>
    static IEnumerable<string> OutsideWrites(IEnumerable<Type> types, IEnumerable<Type> managers, Type? seam = null)
    {
        var owners = new Dictionary<Type, HashSet<Type>>();
        foreach (var manager in managers)
        {
            foreach (var part in AllParts(manager))
            {
                if (part.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
                    (owners.TryGetValue(part, out var kept) ? kept : owners[part] = []).Add(manager);
            }
        }
        foreach (var type in types)
        {
            var within = Enclosing(type).ToList();
            var methods = type.GetMethods(Every | BindingFlags.DeclaredOnly)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(Every | BindingFlags.DeclaredOnly));
            foreach (var method in methods)
            {
                var stores = FreshObjects
                    .Stores(method, seam)
                    .Where(store =>
                        !store.OnFresh
                        && !store.ThroughSeam
                        && store.Member.DeclaringType is { } entry
                        && owners.TryGetValue(entry, out var keepers)
                        && !within.Any(keepers.Contains)
                        && !within.Contains(entry)
                    );
                var named = within.FirstOrDefault(each => !each.Name.StartsWith('<')) ?? type;
                foreach (var store in stores)
                    yield return $"{named.Name}.{method.Name} {(store.Within ? "changes" : "sets")} {store.Member.DeclaringType!.Name}.{store.Member.Name}";
            }
        }
    }

    static IEnumerable<Type> Enclosing(Type type)
    {
        for (Type? at = type; at is not null; at = at.DeclaringType)
            yield return at;
    }

    /// <summary>What the check must find in <see cref="Meddler"/>, and nothing of what it makes or reads.</summary>
    static readonly string[] MeddlerFaults =
    [
        "Meddler.AddMark changes Entry.Marks",
        "Meddler.AddToMark changes Entry.Marks",
        "Meddler.ClearMarks changes Entry.Marks",
        "Meddler.CopyInto sets Entry.Marks",
        "Meddler.FillAfterHanding sets Entry.Marks",
        "Meddler.FillSlot changes Entry.Slots",
        "Meddler.Mark sets Entry.Marks",
        "Meddler.Pass sets Chapter.Passed",
        "Meddler.Raise sets Entry.Level",
        "Meddler.SetMark changes Entry.Marks",
    ];

    [Fact]
    public void No_other_class_sets_a_field_of_an_entry_that_a_manager_hands_out()
    {
        Assert.Empty(OutsideWrites(Game.GetTypes(), Managers).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(
            MeddlerFaults,
            OutsideWrites([typeof(Meddler), typeof(Leaky)], [typeof(Leaky)]).Distinct().Order(StringComparer.Ordinal)
        );
    }

    static readonly Assembly Tools = typeof(Records).Assembly;

    [Fact]
    public void The_tools_set_a_record_only_through_their_seam()
    {
        Assert.Empty(
            OutsideWrites(Tools.GetTypes().Where(type => type != typeof(Records)), Managers, typeof(Records))
                .Concat(OutsideWrites(typeof(Mistharbor.Content.Kit).Assembly.GetTypes(), Managers))
                .Distinct()
                .Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            MeddlerFaults,
            OutsideWrites([typeof(Meddler), typeof(SeamUser)], [typeof(Leaky)], typeof(Seam))
                .Distinct()
                .Order(StringComparer.Ordinal)
        );
    }

    /// <summary>A seam of the fixture's own, as <see cref="Records"/> is the tools'.</summary>
    static class Seam
    {
        public static Leaky.Kept Of(Leaky manager) => manager.Whole;
    }

    /// <summary>Sets entries reached through the seam, and what it read from them.</summary>
    static class SeamUser
    {
        public static void Reset(Leaky manager)
        {
            foreach (var entry in Seam.Of(manager).Entries.FindAll(each => each.Marks.Count > 0))
                entry.Marks = [];
            Seam.Of(manager).Entries[0].Marks = [];
            Seam.Of(manager).Entries[0].Marks.Clear();
            Seam.Of(manager).Entries[0].Slots[0] = 0;
            Seam.Of(manager).Entries[0].Level = 0;
        }
    }

    /// <summary>
    /// One class that changes entries handed out by their manager in each way the check must see, and fills fresh
    /// ones of its own in the ways it must let by.
    /// </summary>
    static class Meddler
    {
        public static void Mark(Leaky.Entry entry) => entry.Marks = [];

        public static Leaky.Entry Fresh() => new() { Marks = [] };

        public static Leaky.Entry FreshInSteps(bool marked)
        {
            var made = new Leaky.Entry();
            if (marked)
                made.Marks = new() { [1] = [2] };
            made.Marks.Add(3, []);
            made.Marks[3].Add(4);
            made.Slots[0] = 1;
            made.Level = 2;
            return made;
        }

        /// <summary>Reading what an entry holds changes nothing.</summary>
        public static int Count(Leaky.Entry entry) =>
            entry.Marks.TryGetValue(1, out var marks)
                ? marks.Count + entry.Marks[1][0] + entry.Slots[0] + entry.Level
                : 0;

        public static void AddMark(Leaky.Entry entry) => entry.Marks.Add(1, []);

        public static void SetMark(Leaky.Entry entry) => entry.Marks[1] = [];

        public static void ClearMarks(Leaky.Entry entry) => entry.Marks.Clear();

        /// <summary>A list inside the table is part of what the entry holds.</summary>
        public static void AddToMark(Leaky.Entry entry) => entry.Marks[1].Add(2);

        public static void Raise(Leaky.Entry entry) => entry.Level++;

        public static void FillSlot(Leaky.Entry entry)
        {
            var slots = entry.Slots;
            slots[0] = 1;
        }

        /// <summary>An entry of the second saved record is as much the manager's as one of the first.</summary>
        public static void Pass(Leaky.Chapter chapter) => chapter.Passed = 2;

        /// <summary>Making an entry of the type is no licence to set another one.</summary>
        public static void CopyInto(Leaky.Entry kept)
        {
            var made = new Leaky.Entry();
            kept.Marks = made.Marks;
        }

        /// <summary>Once an entry is handed to someone else, it is theirs.</summary>
        public static void FillAfterHanding(List<Leaky.Entry> kept)
        {
            var made = new Leaky.Entry();
            kept.Add(made);
            made.Marks = [];
        }
    }

    /// <summary>A manager of its own that opens its record in each way that the check must see.</summary>
    sealed class Leaky : SavedManager<Leaky, Leaky.Kept>
    {
        public sealed class Kept
        {
            public List<Entry> Entries = [];
            public int Count = 1;
            public List<int> Numbers = [];
        }

        public sealed class Entry
        {
            public Dictionary<int, List<int>> Marks = [];
            public int[] Slots = new int[2];
            public int Level { get; set; }
        }

        public Kept Whole => _save_data;

        internal List<Entry> EntryList() => _save_data.Entries;

        public Entry First => _save_data.Entries[0];

        public List<int> Marks(int key) => _save_data.Entries[0].Marks[key];

        public IReadOnlyList<Entry> Shown => _save_data.Entries;
        public int Count => _save_data.Count;
        List<Entry> Own => _save_data.Entries;

        public List<int> Copied() => [.. _save_data.Numbers];

        public List<int> Counted() => _save_data.Numbers;

        public int OwnCount => Own.Count;

        public sealed class Chapter
        {
            public int Passed = 1;
        }

        public Dictionary<int, Chapter> Chapters = [];
        Dictionary<int, Chapter> keptChapters = [];
        public Dictionary<int, int> Unsaved = [];

        public Chapter ChapterOf(int chapter) => keptChapters[chapter];

        public int Passed => keptChapters.Values.Sum(chapter => chapter.Passed) + Unsaved.Count;

        public void ClearMarks() => _save_data.Entries[0].Marks = [];

        public void SaveChapters()
        {
            WriteReadDJsonData.ForceSaveObject(Chapters, "Chapters.json");
            WriteReadDJsonData.ForceSaveObject(keptChapters, "Kept.json");
        }
    }

    [Fact]
    public void The_check_sees_a_record_handed_out_whole_or_in_part_and_lets_read_only_views_by()
    {
        Assert.Equal(
            ["Leaky.ChapterOf", "Leaky.Chapters", "Leaky.Counted", "Leaky.EntryList", "Leaky.First", "Leaky.Whole"],
            Openings(typeof(Leaky))
                .Concat(Handouts(typeof(Leaky)))
                .Concat(SecondRecords(typeof(Leaky)))
                .Distinct()
                .Order(StringComparer.Ordinal)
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
        // Nor by reflection: no code of the game or its content names the record's field.
        var named =
            from assembly in new[] { Game, typeof(Mistharbor.Content.Kit).Assembly }
            from type in assembly.GetTypes()
            from method in type.GetMethods(Every | BindingFlags.DeclaredOnly)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(Every | BindingFlags.DeclaredOnly))
            where Texts(method).Contains(Records.ScriptName)
            select $"{type.Name}.{method.Name}";
        Assert.Empty(named);
        Assert.Contains(Records.ScriptName, Texts(((Func<object, object?>)Peek).Method));
    }

    /// <summary>A reach past the manager by reflection, as the check must see it.</summary>
    static object? Peek(object manager) =>
        manager.GetType().GetField("_save_data", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(manager);

    const byte LoadText = 0x72;

    /// <summary>The texts that a method's code loads, among them what <c>nameof</c> and a reflected name compile to.</summary>
    static IEnumerable<string> Texts(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        return Enumerable
            .Range(0, Math.Max(0, code.Length - 4))
            .Where(at => code[at] == LoadText)
            .Select(at => Resolve(() => method.Module.ResolveString(Token(code, at))))
            .OfType<string>();
    }
}
