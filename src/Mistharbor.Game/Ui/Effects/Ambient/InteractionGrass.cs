/*
 * Each frame it drops walkers that no longer exist, then sends the world and screen positions of
 * at most two to the shaders. Actors register through the current instance, which OnCreate sets.
 * List order decides who is passed on: a third walker waits until one ahead of it is removed.
 */
namespace Mistharbor.Game;

/// <summary>Tells the shaders where actors stand, so that grass bends away from them.</summary>
public sealed class InteractionGrass : Component
{
    const int MostWalkers = 2;

    /// <summary>Actors add themselves; only the first that fit are passed on.</summary>
    public List<Node> objects = [];

    readonly Vector4[] positions = new Vector4[MostWalkers];
    readonly Vector4[] screenPos = new Vector4[MostWalkers];

    public static InteractionGrass? _instance => Singleton<InteractionGrass>.Current;

    public void AddNewObjectTransform(Node walker) => objects.Add(walker);

    public void RemoveObjectTransform(Node walker) => objects.Remove(walker);

    protected override void OnCreate()
    {
        Singleton<InteractionGrass>.Current = this;
        objects.Clear();
    }

    protected override void OnUpdate()
    {
        objects.RemoveAll(walker => !walker.Exists());
        int count = Math.Min(objects.Count, MostWalkers);
        for (int i = 0; i < count; i++)
        {
            positions[i] = new Vector4(objects[i].Position, 0);
            screenPos[i] = new Vector4(Camera.Main?.WorldToScreen(objects[i].Position) ?? default, 0);
        }
        // The arrays go out at full length and unused slots keep old positions, so with one walker
        // only this count of 1 marks the second as stale.
        ShaderGlobals.Values.Set("_PositionArray", count);
        ShaderGlobals.SetArray("_Positions", positions);
        ShaderGlobals.SetArray("playerScreenPos", screenPos);
    }
}
