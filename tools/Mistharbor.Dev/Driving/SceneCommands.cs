/*
 * Loads a named scene and holds the script until that scene is current.
 */
namespace Mistharbor.Dev;

static class SceneCommands
{
    [ScriptCommand("scene NAME", "Opens a scene that the game itself does not, such as MapEditor or DevTrials.")]
    static void OpenScene(Driver driver, string name)
    {
        Scenes.Load(name);
        driver.Until(() => Scenes.Current == name, $"the scene {name}");
        // Counts from when the name matches.
        driver.Wait(0.5f);
    }
}
