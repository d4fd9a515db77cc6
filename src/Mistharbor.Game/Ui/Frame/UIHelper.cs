/*
 * Both lookups share one cache keyed by full path, so panel "X" and path "UI/X" give the same
 * node. The parent counts only when a panel is spawned; a cached one is shown again where it is.
 */
namespace Mistharbor.Game;

/// <summary>Loads panels by resource path and keeps one of each.</summary>
public static class UIHelper
{
    public static T GetUI<T>(string path)
        where T : BaseUI => Show(path, Scenes.Find(BaseUI.CanvasName)).Require<T>();

    public static Node GetUI(string panelName, Node parent) => Show($"UI/{panelName}", parent);

    static Node Show(string path, Node? parent)
    {
        var panels = PerRun<Cache>.Value.Panels;
        var panel = panels[path] = panels.GetValueOrDefault(path).OrNull() ?? Resources.Spawn(path, parent);
        panel.SetActive(true);
        return panel;
    }

    sealed class Cache
    {
        public Dictionary<string, Node> Panels { get; } = [];
    }
}
