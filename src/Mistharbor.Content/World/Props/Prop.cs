namespace Mistharbor.Content;

/// <summary>A model that is built once and stands in many places.</summary>
/// <param name="shadow">The radius of the shade under it.</param>
sealed class Prop(float shadow, Action<MeshBuilder> build)
{
    readonly Lazy<Mesh> mesh = new(() => MeshBuilder.Make(build));

    public Mesh Mesh => mesh.Value;
    public float Shadow => shadow;
}
