namespace Mistharbor.Engine;

/// <summary>
/// The root of a piece of interface: it covers the screen, scaled from <see cref="ReferenceSize"/>. Inside another
/// canvas it only matters with <see cref="OverrideSorting"/>, which draws its subtree at its own order.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>Higher draws later; equal orders draw in the order in which they were enabled.</summary>
    public int SortingOrder;
    public bool OverrideSorting;
    public Vector2 ReferenceSize = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>0 scales with the screen's width and 1 with its height; null keeps all of the reference size in view.</summary>
    public float? Match;

    public bool IsRoot => Outer is null;

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float Scale
    {
        get
        {
            if (Outer is { } outer)
                return outer.Scale;
            var ratio = Screen.Size / ReferenceSize;
            return Match is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : Math.Min(ratio.X, ratio.Y);
        }
    }

    Canvas? Outer => Node.Parent?.GetInParent<Canvas>();

    internal void FitScreen()
    {
        if (!IsRoot)
            return;
        var scale = Scale;
        Node.LocalScale = new(scale);
        Rect.Pivot = Anchor.Center;
        Rect.Size = Screen.Size / scale;
        Node.Position = (Screen.Size / 2).WithZ();
    }

    protected override void OnEnable()
    {
        UiSystem.Current.Canvases.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => UiSystem.Current.Canvases.Remove(this);
}
