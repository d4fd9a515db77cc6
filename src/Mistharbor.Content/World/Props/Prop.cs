namespace Mistharbor.Content;

/// <summary>A model that is built once and stands in many places.</summary>
/// <param name="shadow">The radius of the shade under it.</param>
/// <param name="far">
/// How to build it for the back of a view, where what is too small to see there, as a bevel, is left out; by default
/// the same model with fewer sides.
/// </param>
sealed class Prop(float shadow, Action<MeshBuilder> build, Action<MeshBuilder>? far = null)
{
    /// <summary>From far off a round shape with half its sides looks the same, and costs half as much to draw.</summary>
    const float FarDetail = 0.55f;

    readonly Lazy<Mesh> mesh = new(() => MeshBuilder.Make(build));
    readonly Lazy<Mesh> farMesh = new(() => MeshBuilder.Make(far ?? build, FarDetail));

    public Mesh Mesh => mesh.Value;

    /// <summary>The same model with fewer sides to its round shapes, for where it stands at the back of a view.</summary>
    public Mesh FarMesh => farMesh.Value;

    public float Shadow => shadow;
}
