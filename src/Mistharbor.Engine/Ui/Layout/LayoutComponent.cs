namespace Mistharbor.Engine;

/// <summary>A component whose coming and going changes the layout around its node.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void OnEnable() => UiLayout.Invalidate(Node);

    protected override void OnDisable() => UiLayout.Invalidate(Node);
}
