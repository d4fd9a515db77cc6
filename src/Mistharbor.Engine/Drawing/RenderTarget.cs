namespace Mistharbor.Engine;

/// <summary>A texture that a camera draws into. Its pixels exist only in the renderer, which fills it when it is shown.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    public string Name { get; init; } = "";
}
