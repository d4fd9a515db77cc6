using System.Reflection;

namespace Mistharbor.Dev;

/// <summary>
/// The screens and pop-ups by the names of their classes, so that a tour says which it reaches and the tests can ask
/// that each is reached by one.
/// </summary>
public static class ScreenCommands
{
    /// <summary>Every screen and pop-up class of the game.</summary>
    public static IEnumerable<Type> Screens =>
        typeof(UIBase).Assembly.GetTypes().Where(type => !type.IsAbstract && LayerOf(type) is not null);

    /// <summary>The names that the tours' <c>screen</c> steps give, with the tour of each.</summary>
    public static ILookup<string, string> Named =>
        ShotsCommand
            .Tours.SelectMany(tour =>
                File.ReadLines(tour)
                    .Where(line => line.StartsWith(Step, StringComparison.Ordinal))
                    .Select(line => (Name: line[Step.Length..].Trim(), Tour: Path.GetFileName(tour)))
            )
            .ToLookup(named => named.Name, named => named.Tour);

    const string Step = "screen ";

    static Type? LayerOf(Type? type) =>
        type is null ? null
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(LayerCore<>) ? type
        : LayerOf(type.BaseType);

    static bool IsShown(Type screen) =>
        LayerOf(screen)!.GetProperty("IsShown", BindingFlags.Public | BindingFlags.Static)!.GetValue(null) is true;

    [ScriptCommand("screen NAME", "Plays on until the screen or pop-up of class NAME shows; fails after 10 s.")]
    static void Screen(Driver driver, string name)
    {
        var screen =
            Screens.FirstOrDefault(type => type.Name == name)
            ?? throw new DriveFailure($"No screen or pop-up class is called {name}.");
        driver.Until(() => IsShown(screen), $"the screen {name}", seconds: 10);
    }

    [ScriptCommand("screens", "Prints the classes of the screens and pop-ups that show.")]
    static void Shown(Driver driver, string _) =>
        driver.Output.WriteLine("shown: " + string.Join(' ', Screens.Where(IsShown).Select(type => type.Name).Order()));
}
