namespace Mistharbor.Engine;

/// <summary>Fades or switches off a whole subtree of the interface.</summary>
public sealed class UiGroup : UiComponent
{
    public bool Interactable = true;

    /// <summary>False lets touches pass through the subtree.</summary>
    public bool BlocksPointer = true;

    [field: Copied]
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;
}
