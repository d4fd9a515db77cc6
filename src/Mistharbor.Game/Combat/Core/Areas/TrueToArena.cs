namespace Mistharbor.Game;

/// <summary>
/// Keeps a mark on the ground at the size it was made for, in units of the arena, under a holder drawn larger or
/// smaller: a monster's warning ring shows the reach of its blow, which its row gives in the arena's units and which a
/// fierce or an ancient monster's larger body does not stretch.
/// </summary>
public sealed class TrueToArena : Component
{
    protected override void OnEnable()
    {
        var held = Node.Parent?.WorldScale ?? Vector3.One;
        Node.LocalScale = new(1 / MathF.Max(held.X, 0.01f));
    }
}
