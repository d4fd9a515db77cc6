namespace Mistharbor.Dev;

/// <summary>
/// Random touches that go where a player goes: most land on something that takes a touch (a control, or a tile of the
/// board), and every few touches the run finds its way back to the menu and walks into the next of the main screens.
/// A fault names the touch at which it came.
/// </summary>
static class MonkeyCommands
{
    const int DragOdds = 12;
    const int HoldOdds = 10;

    /// <summary>Of the taps, this share goes to something that takes a touch; the rest land anywhere.</summary>
    const float TouchableShare = 0.9f;

    /// <summary>Random touches between two walks into a main screen.</summary>
    const int TouchesPerVisit = 12;

    /// <summary>How long the way back to the menu may take before the run counts the game as stuck.</summary>
    const float HomePatience = 180;
    const float OpenSeconds = 2;

    /// <summary>The main screens, each with the touch that leads in from the menu and how the run knows it is there.</summary>
    static readonly MainScreen[] MainScreens =
    [
        new("hero", _ => Sight.TapPoint("Menu/Bottom/Row/Hero"), () => PlayerMainLayer.IsShown),
        new("backpack", _ => Sight.TapPoint("Menu/Bottom/Row/Backpack"), () => BackPakeLayer.IsShown),
        new("shop", _ => Sight.TapPoint("Menu/Bottom/Row/Shop"), () => ShoppingLayer.IsShown),
        new("tasks", _ => Sight.TapPoint("Top/Cover/Column/Tasks"), () => TaskPanel.IsShown),
        new(
            "board",
            random => TilePoint(random, TileType.Explore, unit => Tile(unit) is { _is_unlock: true }),
            () => MapControlor._instence?.GetClickMap() is not null
        ),
        new("fight", Fight, () => GameController.Instance is not null, Steps: 3, Arrival: 6),
        new("smithy", random => TilePoint(random, TileType.Blacksmith), () => BlackSmithControler.IsShown),
        new("hunt", random => TilePoint(random, TileType.HuntingGrounds), () => HuntingGroundPanel.IsShown),
        new("tower", random => TilePoint(random, TileType.Tower), () => TowerMainLayer.IsShown || TowerReStart.IsShown),
    ];

    /// <param name="Way">The next touch on the way in, if there is one.</param>
    /// <param name="Steps">How many touches the way takes at most.</param>
    /// <param name="Arrival">How long the screen may take to come after the last touch, as an exploration plays out before its fight.</param>
    sealed record MainScreen(
        string Name,
        Func<SeededRandom, Vector2?> Way,
        Func<bool> IsThere,
        int Steps = 1,
        float Arrival = 0
    );

    [ScriptCommand(
        "monkey SECONDS",
        "Touches at random, mostly what takes a touch, and walks into each main screen in turn; prints where it went."
    )]
    static void Monkey(Driver driver, string seconds)
    {
        var random = new SeededRandom(driver.Options.Seed + Time.Frame);
        var run = new MonkeyTrail();
        // A won fight may begin a lesson that lets only one tile of the board take a touch, so the fight comes last.
        var order = MainScreens.OrderBy(screen => screen.Name == "fight").ThenBy(_ => random.Value).ToList();
        var end = Time.RealNow + float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            for (var touch = 1; Time.RealNow < end && !GameLoop.QuitRequested; touch++)
            {
                run.Touch = touch;
                if (touch % TouchesPerVisit == 1)
                    Visit(
                        driver,
                        random,
                        order.First(screen => screen.Name == run.Next(order.Select(screen => screen.Name))),
                        run
                    );
                else
                    Touch(driver, random, run);
                run.Look();
                driver.Wait(random.Value * random.Value);
                run.Look();
                SoakCommands.CheckBalances();
            }
        }
        catch (DriveFailure failure)
        {
            throw new DriveFailure($"At touch {run.Touch}, {run.Seconds:0} s in, {run.Doing}: {failure.Message}");
        }
        driver.Output.WriteLine(run.Summary(MainScreens.Select(screen => screen.Name)));
    }

    /// <summary>Back to the menu, then the way into a main screen; a screen that is not open yet is passed by.</summary>
    static void Visit(Driver driver, SeededRandom random, MainScreen screen, MonkeyTrail run)
    {
        run.Visiting(screen.Name);
        run.Doing = $"going back to the menu for the {screen.Name}";
        SoakCommands.GoHome(driver, HomePatience);
        run.Look();
        run.Doing = $"walking into the {screen.Name}";
        var touched = false;
        for (var step = 0; step < screen.Steps && !screen.IsThere() && screen.Way(random) is { } point; step++)
        {
            driver.Tap(point);
            touched = true;
            driver.TryUntil(screen.IsThere, OpenSeconds);
        }
        // With no way in, the screen is not open yet, or out of view.
        if (touched && driver.TryUntil(screen.IsThere, screen.Arrival))
            run.Reached(screen.Name);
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
            var (what, point) = random.Pick(touchable);
            // Some buttons act only when held, as the hero's level-up does.
            var hold = random.Range(0, HoldOdds) == 0;
            run.Doing = $"{(hold ? "holding" : "tapping")} {what}";
            driver.Drag(point, point, hold ? random.Range(0.5f, 2.5f) : Driver.FrameSeconds * 3);
        }
    }

    /// <summary>What takes a touch now: the usable controls, and on the menu the tiles of the board in view.</summary>
    static List<(string What, Vector2 Point)> Touchable()
    {
        var touchable = UiHitTest.UsableControls().Select(usable => (usable.Control.Node.Name, usable.Point)).ToList();
        if (MapControlor._instence is { } board && Camera.Main is { } camera)
        {
            foreach (var unit in board.mapUnitList)
            {
                if (TileTop(unit, camera) is { } point)
                    touchable.Add(($"tile {unit._ui_map_id}", point));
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

    static bool TileSelected => MainUIControlor.Live is { } menu && menu.exploreButton.Node.ActiveInHierarchy;

    /// <summary>The explore button of a selected tile, or an open tile with more to find, to select first.</summary>
    static Vector2? Fight(SeededRandom random) =>
        TileSelected && Sight.TapPoint(MainUIControlor.Live!.exploreButton.Node) is { } explore
            ? explore
            : TilePoint(
                random,
                TileType.Explore,
                unit => Tile(unit) is { _is_unlock: true } tile && (!tile._is_first_Explore || tile._find_pro < 1)
            );

    static MapDaa? Tile(MapUnit unit) => MapDataManager._instance.GetDataByID(unit._ui_map_id);
}

/// <summary>Where a random run has been: the touch it is at, what it was doing, and the screens and pop-ups it opened.</summary>
sealed class MonkeyTrail
{
    readonly float start = Time.RealNow;
    readonly Dictionary<string, int> opened = [];
    readonly List<string> reached = [];
    HashSet<string> open = [];

    public int Touch { get; set; }
    public string Doing { get; set; } = "starting";
    public float Seconds => Time.RealNow - start;

    readonly Dictionary<string, int> visits = [];

    /// <summary>The screen to walk into next: one not yet reached, the least tried first; once all are, the least visited.</summary>
    public string Next(IEnumerable<string> order) =>
        order.OrderBy(screen => reached.Contains(screen)).ThenBy(screen => visits.GetValueOrDefault(screen)).First();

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
            + $"missed main screens: {(missed.Count == 0 ? "none" : string.Join(", ", missed))}\n"
            + $"{opened.Count} screens, pop-ups and scenes opened {opened.Values.Sum()} times: "
            + string.Join(
                ", ",
                opened.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}")
            );
    }

    static string? NameOf(Node layer) => layer.GetInChildren<UIBase>(includeInactive: true)?.GetType().Name;
}
