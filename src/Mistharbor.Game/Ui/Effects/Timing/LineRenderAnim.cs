namespace Mistharbor.Game;

/// <summary>Scrolls the picture of its node's line.</summary>
public class LineRenderAnim : Component
{
    /// <summary>Repeats of the picture a second.</summary>
    public int uvSpeed = 3;

    protected Line Line { get; private set; } = null!;

    protected override void OnStart() => Line = Node.Require<Line>();

    protected override void OnUpdate() => Line.Scroll = -Time.Now * uvSpeed;
}
