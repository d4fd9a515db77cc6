using System.Text.RegularExpressions;

namespace Mistharbor.Dev;

static partial class BasicCommands
{
    [ScriptCommand("tap TARGET | X Y", "Taps a text, @KEY or node path, or a point from the bottom left.")]
    static void Tap(Driver driver, string target) =>
        driver.Tap(Numbers(target) is [var x, var y] ? new Vector2(x, y) : driver.Locate(target));

    [ScriptCommand("hold SECONDS TARGET", "Keeps a finger on a target.")]
    static void Hold(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', 2);
        var point = driver.Locate(parts[^1]);
        driver.Drag(point, point, Number(parts[0]));
    }

    [ScriptCommand("drag X1 Y1 X2 Y2 SECONDS", "Drags a finger.")]
    static void Drag(Driver driver, string arguments)
    {
        if (Numbers(arguments) is not [var x1, var y1, var x2, var y2, var seconds])
            throw new DriveFailure("A drag takes five numbers.");
        driver.Drag(new(x1, y1), new(x2, y2), seconds);
    }

    [ScriptCommand("down X Y", "Puts a finger down and leaves it there, so that later commands see it held.")]
    static void Down(Driver driver, string arguments)
    {
        if (Numbers(arguments) is not [var x, var y])
            throw new DriveFailure("A finger goes down at two numbers.");
        InputFeed.PointerDown(new(x, y));
        driver.Frames(1);
    }

    [ScriptCommand("move X Y", "Moves the finger that is down.")]
    static void Move(Driver driver, string arguments)
    {
        if (Numbers(arguments) is not [var x, var y])
            throw new DriveFailure("A finger moves to two numbers.");
        InputFeed.PointerMove(new(x, y));
        driver.Frames(1);
    }

    [ScriptCommand("up X Y", "Lifts the finger that is down.")]
    static void Up(Driver driver, string arguments)
    {
        if (Numbers(arguments) is not [var x, var y])
            throw new DriveFailure("A finger lifts at two numbers.");
        InputFeed.PointerUp(new(x, y));
        driver.Frames(1);
    }

    [ScriptCommand("keydown NAME[+NAME...]", "Holds keys down until keyup.")]
    static void KeyDown(Driver driver, string names)
    {
        foreach (var name in names.Split('+'))
            InputFeed.KeyDown(KeyNamed(name));
        driver.Frames(1);
    }

    [ScriptCommand("keyup NAME[+NAME...]", "Lets held keys go.")]
    static void KeyUp(Driver driver, string names)
    {
        foreach (var name in names.Split('+'))
            InputFeed.KeyUp(KeyNamed(name));
        driver.Frames(1);
    }

    [ScriptCommand("key NAME[+NAME...] [SECONDS]", "Presses a key, or holds several together, such as Space+D.")]
    static void PressKey(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ');
        var keys = Array.ConvertAll(parts[0].Split('+'), KeyNamed);
        driver.Press(keys, parts.Length > 1 ? Number(parts[1]) : 0.05f);
    }

    static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name is [>= '0' and <= '9'] ? "Digit" + name : name, ignoreCase: true, out var key)
            ? key
            : throw new DriveFailure($"There is no key \"{name}\".");

    [ScriptCommand("type TEXT", "Types into the focused field.")]
    static void Type(Driver driver, string text)
    {
        InputFeed.Type(text);
        driver.Frames(2);
    }

    [ScriptCommand("wait SECONDS", "Plays on.")]
    static void Wait(Driver driver, string seconds) => driver.Wait(Number(seconds));

    [ScriptCommand("until TARGET", "Plays on until a target shows.")]
    static void Until(Driver driver, string target) => driver.Until(() => Sight.Shows(target), $"\"{target}\"");

    [ScriptCommand("gone TARGET", "Plays on until a target no longer shows.")]
    static void Gone(Driver driver, string target) => driver.Until(() => !Sight.Shows(target), $"\"{target}\" to go");

    [ScriptCommand("texts", "Prints what is visible and what can be tapped.")]
    static void Texts(Driver driver, string _) => driver.Output.WriteLine(Sight.Describe());

    [ScriptCommand("tree PATH", "Prints the active nodes below a node.")]
    static void Tree(Driver driver, string path)
    {
        foreach (
            var node in Sight
                .Nodes(path)
                .Take(1)
                .SelectMany(root => root.SelfAndDescendants())
                .Where(node => node.ActiveInHierarchy)
        )
        {
            var place = node.Get<UiRect>()?.ScreenRect is { } box
                ? $"{box.X:0} {box.Y:0} {box.Width:0}x{box.Height:0}"
                : $"{node.Position:0.##}";
            driver.Output.WriteLine($"{new string(' ', node.Path.Count('/'))}{node.Name} [{place}]");
        }
    }

    [ScriptCommand("shot FILE", "Writes a PNG from the real renderer.")]
    static void Shot(Driver driver, string file) => driver.Shot(file);

    // One very long frame: real time, the server and so the trusted clock move on, while game time hardly does.
    [ScriptCommand("clock SECONDS", "Moves the trusted time on.")]
    static void Clock(Driver driver, string seconds) => driver.Step(Number(seconds));

    [ScriptCommand("restart [SECONDS]", "Exits, stays away for a while, and starts again.")]
    static void Restart(Driver driver, string seconds) =>
        driver.Restart(TimeSpan.FromSeconds(seconds == "" ? 0 : Number(seconds)));

    [ScriptCommand("allow TEXT", "Accepts logged errors that mention the text.")]
    static void Allow(Driver driver, string fragment) => driver.AllowError(fragment);

    [ScriptCommand(
        "allowed [TEXT]",
        "Prints how many accepted errors were logged, those that mention the text if one is given, the first of them, "
            + "and then each kind (the same words but for their numbers) with its count."
    )]
    static void Allowed(Driver driver, string fragment)
    {
        var errors = driver.AllowedErrors.Where(error => error.Contains(fragment, StringComparison.Ordinal)).ToList();
        driver.Output.WriteLine($"{errors.Count} accepted errors; first: {errors.FirstOrDefault()}");
        foreach (
            var kind in errors.GroupBy(error => Digits().Replace(error, "#")).OrderByDescending(kind => kind.Count())
        )
            driver.Output.WriteLine($"  {kind.Count()} × {kind.Key}");
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    static float Number(string text) =>
        float.TryParse(text, out var number) ? number : throw new DriveFailure($"\"{text}\" is not a number.");

    static float[] Numbers(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.All(word => float.TryParse(word, out _)) ? [.. words.Select(float.Parse)] : [];
    }
}
