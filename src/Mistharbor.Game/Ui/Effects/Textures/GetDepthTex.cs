namespace Mistharbor.Game;

/// <summary>Has the main camera draw its depth into a texture.</summary>
public sealed class GetDepthTex : Component
{
    protected override void OnCreate() => Camera.Main?.KeepsDepth = true;
}
