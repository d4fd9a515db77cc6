namespace Mistharbor.Game;

/// <summary>Gives a graphic's corners a second UV by their number, so that materials work on packed sprites.</summary>
public sealed class SpritePackerSetUV1 : Component, ISecondUv
{
    public Vector2 SecondUv(int vertex) => new(vertex / 2, (vertex % 2) ^ (vertex / 2));
}
