namespace Mistharbor.Game;

/// <summary>Lifts a guide pointer's target above the dark, with a canvas of its own, and lowers it again.</summary>
public sealed class GuideRaise : Component
{
    Canvas? canvas;

    public static void Lift(Node target, int order)
    {
        var raise = target.GetOrAdd<GuideRaise>();
        raise.canvas ??= target.Get<Canvas>() is { } own ? own : target.Add(new Canvas { OverrideSorting = true });
        raise.canvas.OverrideSorting = true;
        raise.canvas.SortingOrder = order;
    }

    public void Lower()
    {
        canvas?.DestroyNow();
        canvas = null;
        DestroyNow();
    }
}
