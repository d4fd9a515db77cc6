namespace Mistharbor.Engine;

/// <summary>Keeps the canvases fitted to the screen, and lays out what has changed at the end of each frame.</summary>
sealed class UiSystem() : EngineSystem(FramePhase.Layout)
{
    public static UiSystem Current => GameLoop.System<UiSystem>();

    public List<Canvas> Canvases { get; } = [];

    protected internal override void Run()
    {
        foreach (var canvas in Canvases)
            canvas.FitScreen();
        UiLayout.Flush();
        GlyphAtlas.Trim();
    }
}
