namespace Mistharbor.Game;

/// <summary>The burst that plays over something as it is claimed. It is placed in the main scene.</summary>
public sealed class ShowReciveSp : Component
{
    /// <summary>The width of an item over which the burst has its natural size.</summary>
    const float NaturalWidth = 110 / 0.9f;

    /// <summary>The burst; its sparkles are its children.</summary>
    public required ParticleEmitter re_ReciveSp;

    public static ShowReciveSp _instance => Singleton<ShowReciveSp>.Required;

    // The one burst stays under this node, so that it outlives the cells it plays over.
    public void ShowSp(Node obj)
    {
        re_ReciveSp.Node.Position = obj.Rect().ScreenRect.Center.WithZ();
        re_ReciveSp.Node.LocalScale = new(obj.Rect().Width / NaturalWidth);
        re_ReciveSp.Restart();
    }

    protected override void OnCreate() => Singleton<ShowReciveSp>.Current = this;
}
