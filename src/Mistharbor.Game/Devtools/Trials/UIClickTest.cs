namespace Mistharbor.Game;

/// <summary>A click on a model of the layer "GUIBounds" starts its click effect: the material time "_AnimTime".</summary>
public sealed class UIClickTest : Component
{
    const float Reach = 50;

    public MeshVisual? mr;
    public int layermask;

    protected override void OnStart() => layermask = 1 << Layers.GUIBounds;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, Reach, layermask))
            return;
        mr = hit.Node.GetInChildren<MeshVisual>();
        mr?.Values.Set("_AnimTime", Time.Now);
    }
}
