namespace Mistharbor.Game;

/// <summary>Keeps the list of full screens that are shown over the main menu.</summary>
public sealed class UIControler : Component
{
    public static UIControler _instence => Singleton<UIControler>.Required;

    public List<Node> MainLayerShow { get; } = [];

    public void AddMainLayer(Node obj) => MainLayerShow.Add(obj);

    public void RemoveMainLayer(Node obj) => MainLayerShow.Remove(obj);

    /// <summary>Whether a listed screen shows. A destroyed one counts once more and is then forgotten.</summary>
    public bool GetIsShowLayer()
    {
        var first = MainLayerShow.Find(screen => !screen.Exists() || screen.Active);
        if (first is not null && !first.Exists())
            MainLayerShow.Remove(first!);
        return first is not null;
    }

    protected override void OnCreate() => Singleton<UIControler>.Current = this;
}
