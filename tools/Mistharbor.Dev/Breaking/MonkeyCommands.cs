namespace Mistharbor.Dev;

/// <summary>
/// Random touches that go where a player goes: most land on something that takes a touch (a control, or a tile of the
/// board), and every few touches the run finds its way back to the menu and walks into the next of the main screens.
/// A fault names the touch at which it came.
/// </summary>
static class MonkeyCommands
{
    const int DragOdds = 12;

    /// <summary>One touch of a control in this many is a long hold; a hold that ends where it began is a tap as well.</summary>
    const int HoldOdds = 4;

    /// <summary>Of the taps, this share goes to something that takes a touch; the rest land anywhere.</summary>
    const float TouchableShare = 0.9f;

    /// <summary>Of the touches of something that takes one, this share goes to the screen or pop-up in front.</summary>
    const float FrontShare = 0.6f;

    /// <summary>Random touches between two walks into a main screen.</summary>
    const int TouchesPerVisit = 12;

    /// <summary>
    /// How many touches the way back to the menu may take before the run counts the game as stuck: about five times a
    /// new save's way through its first lessons, the longest there is.
    /// </summary>
    const int HomePatience = 1000;
    const float OpenSeconds = 2;

    /// <summary>The main screens, each with the touch that leads in from the menu and how the run knows it is there.</summary>
    static readonly MainScreen[] MainScreens =
    [
        new("hero", _ => Sight.TapPoint("Menu/Bottom/Row/Hero"), _ => PlayerMainLayer.IsShown),
        new("backpack", _ => Sight.TapPoint("Menu/Bottom/Row/Backpack"), _ => BackPakeLayer.IsShown),
        new("shop", _ => Sight.TapPoint("Menu/Bottom/Row/Shop"), _ => ShoppingLayer.IsShown),
        new("tasks", _ => Sight.TapPoint("Top/Cover/Column/Tasks"), _ => TaskPanel.IsShown),
        new(
            "board",
            random =>
                TilePoint(random, TileType.Explore, unit => Tile(unit) is { _is_unlock: true })
                ?? Sight.TapPoint(VillageButton),
            // The board answers a tap on a tile with a selection, or with what the tile holds: a find, a fight, a shop.
            // A tile that a touch before the walk selected does not count, as the way home leaves it selected.
            before =>
                MapControlor._instence?.GetClickMap() is { } chosen && !before.Contains(chosen.Node)
                || OpenLayers().Except(before).Any(),
            Steps: 2
        ),
        // While a lesson points at something, nothing else takes a touch, and the tiles of the board none.
        new(
            "fight",
            Fight,
            _ => GameController.Instance is not null,
            Steps: 4,
            Arrival: 6,
            IsOpen: () => GuidePointTo.Live is not { InGuide: true }
        ),
        new(
            "smithy",
            Building(TileType.Blacksmith),
            _ => BlackSmithControler.IsShown,
            Steps: 2,
            IsOpen: () => Records.Of(BlacksmithShopManager._instance).Level >= 1
        ),
        new(
            "hunt",
            Building(TileType.HuntingGrounds),
            _ => HuntingGroundPanel.IsShown,
            Steps: 2,
            IsOpen: () => Records.Of(HuntingGroundsManager._instance).level >= 1
        ),
        new(
            "black market",
            Building(TileType.BlackMarket),
            _ => BlackSupMakt.IsShown,
            Steps: 2,
            IsOpen: () => Records.Of(BlackMarketDataManager._instance)._is_open
        ),
        new(
            "tower",
            Building(TileType.Tower),
            _ => TowerMainLayer.IsShown || TowerReStart.IsShown,
            Steps: 2,
            IsOpen: () => MapDataManager._instance.GetDataByID(MapUnit.unLockTowerId)._is_unlock
        ),
    ];

    /// <param name="Way">The next touch on the way in, if there is one.</param>
    /// <param name="IsThere">
    /// Whether the run is there, given the screens and pop-ups that were open before the way in, and the tile then selected.
    /// </param>
    /// <param name="Steps">How many touches the way takes at most.</param>
    /// <param name="Arrival">How long the screen may take to come after the last touch, as an exploration plays out before its fight.</param>
    /// <param name="IsOpen">Whether the game has opened the screen yet; a building of the board opens with progress.</param>
    sealed record MainScreen(
        string Name,
        Func<SeededRandom, Vector2?> Way,
        Func<IReadOnlySet<Node>, bool> IsThere,
        int Steps = 1,
        float Arrival = 0,
        Func<bool>? IsOpen = null
    );

    [ScriptCommand(
        "monkey SECONDS [tour] [verbose]",
        "Touches at random, mostly what takes a touch, and walks into each main screen in turn; prints where it went. "
            + "With tour it goes on past its seconds, up to three times as long, until it has reached each main screen; "
            + "verbose prints each touch."
    )]
    static void Monkey(Driver driver, string arguments)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var random = new SeededRandom(driver.Options.Seed + Time.Frame);
        var run = new MonkeyTrail(words.Contains("verbose") ? driver.Output : null);
        // A won fight may begin a lesson that lets only one tile of the board take a touch, so the fight comes last.
        var order = MainScreens.OrderBy(screen => screen.Name == "fight").ThenBy(_ => random.Value).ToList();
        var names = order.Select(screen => screen.Name).ToList();
        // A new save has not opened every building yet: those are passed by, so that the walk comes to the fight.
        IReadOnlyList<string> Open() => [.. order.Where(screen => screen.IsOpen?.Invoke() ?? true).Select(s => s.Name)];
        var end = Time.RealNow + float.Parse(words[0], System.Globalization.CultureInfo.InvariantCulture);
        // A tour goes on until each main screen is reached, for at most three times its seconds.
        var latest = Time.RealNow + 3 * (end - Time.RealNow);
        bool GoesOn() =>
            !GameLoop.QuitRequested
            && (Time.RealNow < end || words.Contains("tour") && Time.RealNow < latest && !run.Toured(Open()));
        try
        {
            for (var touch = 1; GoesOn(); touch++)
            {
                run.Touch = touch;
                if (touch % TouchesPerVisit == 1)
                    Visit(driver, random, order.First(screen => screen.Name == run.Next(Open())), run);
                else
                    Touch(driver, random, run);
                run.Look();
                run.Said();
                driver.Wait(random.Value * random.Value);
                run.Look();
                SoakCommands.CheckBalances();
            }
        }
        catch (DriveFailure failure)
        {
            throw new DriveFailure($"At touch {run.Touch}, {run.Seconds:0} s in, {run.Doing}: {failure.Message}");
        }
        driver.Output.WriteLine(run.Summary(names));
    }

    /// <summary>Back to the menu, then the way into a main screen; a screen that is not open yet is passed by.</summary>
    static void Visit(Driver driver, SeededRandom random, MainScreen screen, MonkeyTrail run)
    {
        run.Visiting(screen.Name);
        run.Doing = $"going back to the menu for the {screen.Name}";
        run.WentHome(SoakCommands.GoHome(driver, HomePatience, () => SoakCommands.CheckBalances()));
        run.Look();
        run.Doing = $"walking into the {screen.Name}";
        var before = OpenLayers();
        if (MapControlor._instence?.GetClickMap() is { } selected)
            before.Add(selected.Node);
        bool IsThere() => screen.IsThere(before);
        var touched = false;
        // A fight is up to four touches away: the village, a tile, its explore button, and the encounter's fight.
        for (var step = 0; step < screen.Steps && !IsThere() && screen.Way(random) is { } point; step++)
        {
            driver.Tap(point);
            touched = true;
            driver.TryUntil(IsThere, OpenSeconds);
        }
        // With no way in, the screen is not open yet, or out of view.
        if (touched && driver.TryUntil(IsThere, screen.Arrival))
        {
            run.Reached(screen.Name);
            run.Doing = $"walked into the {screen.Name}";
        }
        else
            run.Doing = $"found no way into the {screen.Name}";
    }

    static void Touch(Driver driver, SeededRandom random, MonkeyTrail run)
    {
        Vector2 Anywhere() => Screen.Size * new Vector2(random.Value, random.Value);
        var touchable = Touchable();
        if (random.Range(0, DragOdds) == 0)
        {
            run.Doing = "dragging";
            driver.Drag(Anywhere(), Anywhere(), random.Range(0.1f, 1.5f));
        }
        else if (touchable.Count == 0 || random.Value > TouchableShare)
        {
            var point = Anywhere();
            run.Doing = $"tapping at {point.X:0} {point.Y:0}";
            driver.Tap(point);
        }
        else
        {
            // Most touches go deeper into the screen or pop-up in front, as a player's do, rather than back to the bars.
            var front = touchable.Where(each => each.Layer is not null && each.Layer == touchable[^1].Layer).ToList();
            var (what, point, _) = random.Pick(front.Count > 0 && random.Value < FrontShare ? front : touchable);
            // Some buttons act only when held, as the hero's level-up does.
            var hold = random.Range(0, HoldOdds) == 0;
            run.Doing = $"{(hold ? "holding" : "tapping")} {what}";
            driver.Drag(point, point, hold ? random.Range(0.5f, 2f) : Driver.FrameSeconds * 3);
        }
    }

    /// <summary>
    /// What takes a touch now: the usable controls, each with the open screen or pop-up that holds it, from back to
    /// front, and on the menu the tiles of the board in view.
    /// </summary>
    static List<(string What, Vector2 Point, Node? Layer)> Touchable()
    {
        var layers = UIFrameControlor.usingLayerDic.Values.ToHashSet();
        var touchable = UiHitTest
            .UsableControls()
            .Select(usable =>
                (usable.Control.Node.Name, usable.Point, layers.FirstOrDefault(usable.Control.Node.IsWithin))
            )
            .ToList();
        if (MapControlor._instence is { } board && Camera.Main is { } camera)
        {
            foreach (var unit in board.mapUnitList)
            {
                if (TileTop(unit, camera) is { } point)
                    touchable.Insert(0, ($"tile {unit._ui_map_id}", point, null));
            }
        }
        return touchable;
    }

    /// <summary>A point whose touch the board gives to this tile, if it is in view and nothing covers it.</summary>
    internal static Vector2? TileTop(MapUnit unit, Camera camera)
    {
        if (!unit.Node.ActiveInHierarchy)
            return null;
        var box = unit.colliderBox;
        Vector3[] tries =
        [
            unit.Node.Position,
            unit.Node.ToWorld(box.Center),
            unit.Node.ToWorld(box.Center + new Vector3(0, box.Size.Y / 2, 0)),
        ];
        foreach (var place in tries)
        {
            var point = camera.WorldToScreen(place).XY;
            if (
                point.Y > Screen.Height * 0.08f
                && point.Y < Screen.Height * 0.85f
                && point.X > 0
                && point.X < Screen.Width
                && !MapControlor.IsPointerOverUIObject(point)
                && Physics.Raycast(camera.ScreenToRay(point), out var hit)
                && hit.Node.Tag == MapControlor.TileTag
                && hit.Node.GetInParent<MapUnit>() == unit
            )
                return point;
        }
        return null;
    }

    /// <summary>A tile of this kind in view, chosen at random among those that pass the filter.</summary>
    static Vector2? TilePoint(SeededRandom random, int type, Func<MapUnit, bool>? filter = null) =>
        MapControlor._instence is { } board && Camera.Main is { } camera
            ? board
                .mapUnitList.Where(unit => unit._mapType == type && (filter?.Invoke(unit) ?? true))
                .Select(unit => TileTop(unit, camera))
                .OfType<Vector2>()
                .ToList()
                is { Count: > 0 } points
                ? random.Pick(points)
                : null
            : null;

    /// <summary>A building of the board, or the menu's button that scrolls the board back to the village.</summary>
    static Func<SeededRandom, Vector2?> Building(int type) =>
        random => TilePoint(random, type) ?? Sight.TapPoint(VillageButton);

    internal const string VillageButton = "Menu/Bottom/Village";

    static bool TileSelected => MainUIControlor.Live is { } menu && menu.exploreButton.Node.ActiveInHierarchy;

    /// <summary>
    /// The fight that a tile's pop-up offers, or the explore button of a selected tile, or a tile that a monster
    /// stands on, or an open tile with more to find to select first, or the button that scrolls the board back to the
    /// village where such tiles lie. A new save's tiles mostly hold a first find or a monster, not an explore button.
    /// </summary>
    static Vector2? Fight(SeededRandom random) =>
        MapExplorNoAnim.IsShown
        && MapExplorNoAnim.Live is { data.Type: DataStruct.EventType.普通战斗 } found
        && Sight.TapPoint(found.comfrimButton.Node) is { } confirm
            ? confirm
        : TileSelected && Sight.TapPoint(MainUIControlor.Live!.exploreButton.Node) is { } explore ? explore
        : TilePoint(random, TileType.Explore, unit => Tile(unit) is { _is_unlock: true } && unit.IsHaveEnemyType())
            ?? TilePoint(
                random,
                TileType.Explore,
                unit => Tile(unit) is { _is_unlock: true } tile && (!tile._is_first_Explore || tile._find_pro < 1)
            )
            ?? Sight.TapPoint(VillageButton);

    static HashSet<Node> OpenLayers() => [.. UIFrameControlor.usingLayerDic.Values];

    static MapDaa? Tile(MapUnit unit) => MapDataManager._instance.GetDataByID(unit._ui_map_id);
}

/// <summary>Where a random run has been: the touch it is at, what it was doing, and the screens and pop-ups it opened.</summary>
sealed class MonkeyTrail(TextWriter? verbose)
{
    readonly float start = Time.RealNow;
    readonly Dictionary<string, int> opened = [];
    readonly List<string> reached = [];
    HashSet<string> open = [];

    public int Touch { get; set; }
    public string Doing { get; set; } = "starting";
    public float Seconds => Time.RealNow - start;

    readonly Dictionary<string, int> visits = [];

    /// <summary>
    /// The screen to walk into next: the first of the order not reached yet, so that a screen missed is tried again
    /// at once, after the touches between two walks have moved the game on; then the least visited. A walk that a
    /// new control or a changed seed sends astray a few times still comes to every main screen.
    /// </summary>
    public string Next(IReadOnlyList<string> order) =>
        order.FirstOrDefault(screen => !reached.Contains(screen))
        ?? order.MinBy(screen => visits.GetValueOrDefault(screen))!;

    /// <summary>Whether each main screen has been reached.</summary>
    public bool Toured(IEnumerable<string> mainScreens) => mainScreens.All(reached.Contains);

    /// <summary>Prints the touch just made, when every touch is to be printed.</summary>
    public void Said() => verbose?.WriteLine($"{Touch} {Seconds:0.0}s {Doing}");

    int longestWayHome;

    /// <summary>Keeps the most touches that a way back to the menu took.</summary>
    public void WentHome(int touches) => longestWayHome = Math.Max(longestWayHome, touches);

    public void Visiting(string mainScreen) => visits[mainScreen] = visits.GetValueOrDefault(mainScreen) + 1;

    public void Reached(string mainScreen)
    {
        if (!reached.Contains(mainScreen))
            reached.Add(mainScreen);
    }

    /// <summary>Counts each screen and pop-up that has opened since the last look, and a fight as one more.</summary>
    public void Look()
    {
        var now = UIFrameControlor
            .usingLayerDic.Select(layer => NameOf(layer.Value) ?? layer.Key)
            .Append(GameController.Instance is null ? $"scene {Scenes.Current}" : "a fight")
            .ToHashSet();
        foreach (var name in now.Except(open))
            opened[name] = opened.GetValueOrDefault(name) + 1;
        open = now;
    }

    public string Summary(IEnumerable<string> mainScreens)
    {
        var missed = mainScreens.Except(reached).ToList();
        return $"{Touch} touches in {Seconds:0} s; reached {reached.Count} main screens: {string.Join(", ", reached)}\n"
            + $"the longest way back to the menu took {longestWayHome} touches\n"
            + $"missed main screens: {(missed.Count == 0 ? "none" : string.Join(", ", missed))}\n"
            + $"{opened.Count} screens, pop-ups and scenes opened {opened.Values.Sum()} times: "
            + string.Join(
                ", ",
                opened.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}")
            );
    }

    static string? NameOf(Node layer) => layer.GetInChildren<UIBase>(includeInactive: true)?.GetType().Name;
}
