using System.Diagnostics;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>
/// When the content caches paint, build and synthesise: a veteran's start, the menu and its board, a fight and the
/// way back, with every frame drawn and every sound heard as a window and a sound device would. Whatever a scene
/// makes but only a later scene uses was made too early, and is listed with the code that made it.
/// </summary>
static class FirstUseBenchmarks
{
    const int LongestListed = 12;

    [Benchmark]
    static IEnumerable<Figure> FirstUse(string folder)
    {
        Prepare(folder);

        var ledger = new Ledger();
        Making.Made += ledger.Made;
        Making.Used += ledger.Used;
        try
        {
            using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
            var mixer = new Mixer();
            // What the old scene's components make on their way out is the old scene's, and kept nodes may hold it.
            Scenes.Unloaded += ledger.Follow;
            driver.AfterStep = () =>
            {
                ledger.Follow(Scenes.Current);
                mixer.Sync();
                FrameCapture.TimeDraw(clearOnly: false);
            };
            Play(driver);
            driver.AfterStep = null;
        }
        finally
        {
            Making.Made -= ledger.Made;
            Making.Used -= ledger.Used;
        }
        return ledger.Figures();
    }

    /// <summary>The veteran's save, made in a process of its own so that this one starts with every cache cold.</summary>
    static void Prepare(string folder)
    {
        using var preparing = DevProcess.Start("drive", "--data", folder);
        preparing.StandardInput.WriteLine("save veteran");
        preparing.StandardInput.Close();
        var output = preparing.StandardOutput.ReadToEnd();
        preparing.WaitForExit();
        if (preparing.ExitCode != 0)
            throw new InvalidOperationException($"The veteran's save could not be made: {output}");
    }

    /// <summary>Start to menu, a look round the board and the backpack, a fight, and back to the menu.</summary>
    static void Play(Driver driver)
    {
        driver.Run("enter");
        driver.Until(() => Sight.TapPoint("Backpack") is not null, "the menu");
        var middle = Screen.Size / 2;
        driver.Drag(middle, middle + new Vector2(250, -200), 0.6f);
        driver.Drag(middle, middle - new Vector2(250, -200), 0.6f);
        driver.Wait(1);
        driver.Tap("Backpack");
        driver.Wait(1.5f);
        driver.Run("home");
        driver.Wait(1);

        MemoryBenchmarks.PlayFight(driver, 1);
        driver.Wait(2);
    }

    /// <summary>Each thing made, the scene visit that made it, and the visit that first used it.</summary>
    sealed class Ledger
    {
        readonly Lock gate = new();
        readonly List<string> visits = [];
        readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);

        /// <summary>A sound is heard before its samples are ready, and is made on a worker afterwards.</summary>
        readonly Dictionary<object, int> usedFirst = new(ReferenceEqualityComparer.Instance);

        sealed class Entry(MadeKind kind, int visit, string maker, string name)
        {
            public readonly MadeKind Kind = kind;
            public readonly int Visit = visit;
            public readonly string Maker = maker;
            public readonly string Name = name;
            public int? FirstUse;

            /// <summary>Where a thing made too early was first found in the scene, for the listing.</summary>
            public string Place = "";
        }

        /// <summary>Called on the game's thread after every frame, so that a visit that makes nothing still counts.</summary>
        public void Follow(string scene)
        {
            lock (gate)
            {
                var visit = VisitOf(scene);
                foreach (var visual in Scenes.FindAll<MeshVisual>(includeInactive: true))
                {
                    if (visual.Mesh is { } mesh && entries.TryGetValue(mesh, out var entry))
                    {
                        entry.FirstUse ??= visit;
                        if (entry.FirstUse > entry.Visit && entry.Place == "")
                            entry.Place = visual.Node.Path;
                    }
                }
            }
        }

        public void Made(MadeKind kind, object thing)
        {
            // Only what the game asks for counts: the maker is the first of its frames outside the engine.
            var maker = Maker(new StackTrace(2, false));
            lock (gate)
            {
                var entry = new Entry(kind, VisitOf(Scenes.Current), maker, NameOf(thing));
                if (entries.TryAdd(thing, entry) && usedFirst.Remove(thing, out var visit))
                    entry.FirstUse = visit;
            }
        }

        public void Used(object thing)
        {
            lock (gate)
            {
                if (entries.TryGetValue(thing, out var entry))
                    entry.FirstUse ??= VisitOf(Scenes.Current);
                else
                    usedFirst.TryAdd(thing, VisitOf(Scenes.Current));
            }
        }

        /// <summary>The start-up before the first scene belongs to that scene.</summary>
        int VisitOf(string scene)
        {
            if (visits.Count == 0 || scene != visits[^1] && !(scene == "" && visits.Count == 1))
            {
                if (visits.Count == 1 && visits[0] == "")
                    visits[0] = scene;
                else
                    visits.Add(scene);
            }
            return visits.Count - 1;
        }

        public IEnumerable<Figure> Figures()
        {
            List<Entry> all;
            lock (gate)
                all = [.. entries.Values];
            for (var visit = 0; visit < visits.Count; visit++)
            {
                var own = all.Where(entry => entry.Visit == visit).ToList();
                foreach (var kind in Enum.GetValues<MadeKind>())
                    yield return new(
                        $"{Verb(kind)} in scene {visit + 1} ({visits[visit]})",
                        own.Count(entry => entry.Kind == kind),
                        Things(kind)
                    );
                yield return new(
                    $"made in scene {visit + 1} and unused in this run",
                    own.Count(entry => entry.FirstUse is null),
                    "things"
                );
            }
            var early = all.Where(entry => entry.FirstUse > entry.Visit).ToList();
            yield return new("made before the scene that first uses it", early.Count, "things", 0);
            foreach (var figure in Listed(early))
                yield return figure;
            // Made and never needed: worth a look, though a page or a pool may simply not have been opened.
            foreach (var figure in Listed(all.Where(entry => entry.FirstUse is null)))
                yield return figure;
        }

        static IEnumerable<Figure> Listed(IEnumerable<Entry> entries) =>
            entries
                .GroupBy(entry => (entry.Kind, entry.Visit, entry.FirstUse, entry.Maker))
                .OrderByDescending(group => group.Count())
                .Take(LongestListed)
                .Select(group =>
                {
                    var (kind, made, use, maker) = group.Key;
                    var names = string.Join(
                        ", ",
                        group
                            .Select(entry => entry.Place == "" ? entry.Name : entry.Place)
                            .Where(name => name != "")
                            .Distinct()
                            .Take(3)
                    );
                    return new Figure(
                        $"  {Verb(kind)} in scene {made + 1} by {maker}, "
                            + (use is { } first ? $"first used in scene {first + 1}" : "never used")
                            + (names == "" ? "" : $" ({names})"),
                        group.Count(),
                        Things(kind)
                    );
                });

        static string Verb(MadeKind kind) =>
            kind switch
            {
                MadeKind.Painted => "painted",
                MadeKind.Built => "built",
                _ => "synthesised",
            };

        static string Things(MadeKind kind) =>
            kind switch
            {
                MadeKind.Painted => "textures",
                MadeKind.Built => "meshes",
                _ => "sounds",
            };

        static string NameOf(object thing) =>
            thing switch
            {
                Mesh mesh => mesh.Name,
                SoundClip clip => clip.Name,
                _ => "",
            };

        /// <summary>The first two methods of the game or its content on the stack, without compiler-made names.</summary>
        static string Maker(StackTrace stack)
        {
            var found = new List<string>(2);
            foreach (var frame in stack.GetFrames())
            {
                var type = frame.GetMethod()?.DeclaringType;
                while (type is { DeclaringType: { } outer } && type.Name.StartsWith('<'))
                    type = outer;
                if (type?.Namespace is not ("Mistharbor.Content" or "Mistharbor.Game"))
                    continue;
                var method = frame.GetMethod()!.Name;
                var name = $"{type.Name}.{(method.StartsWith('<') ? method[1..method.IndexOf('>')] : method)}";
                if (!found.Contains(name))
                    found.Add(name);
                if (found.Count == 3)
                    break;
            }
            return found.Count == 0 ? "the engine" : string.Join(" ← ", found);
        }
    }
}
