namespace Mistharbor.Engine;

/// <summary>Draws a mesh at its node, in one draw call and one more for its outline.</summary>
public class MeshVisual : Visual
{
    const float FullMorph = 100;

    public Mesh? Mesh;
    public bool CastsShadow = true;

    /// <summary>Thins out round "_FadeTarget" while the global "FADE_ON" is set: for scenery that can hide the hero.</summary>
    public bool SeeThrough;

    float[] morphWeights = [];
    Mesh? morphed;
    Mesh? morphSource;
    Color flashColor;
    float flashEnd = float.NegativeInfinity;
    float flashSeconds = 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Mesh is { } mesh)
            Making.ReportUsed(mesh);
    }

    public override Sphere Extent =>
        Mesh is null ? Sphere.Empty : Sphere.Around(ShownMesh!.Bounds).Transformed(Node.WorldMatrix);

    /// <summary>The mesh with its morph targets applied.</summary>
    public Mesh? ShownMesh => morphSource is not null && morphSource == Mesh ? morphed : Mesh;

    /// <summary>The colour of a running <see cref="Flash"/>; the alpha is what is left of it.</summary>
    public Color FlashColor =>
        flashColor.WithAlpha(flashColor.A * Math.Clamp((flashEnd - Time.RealNow) / flashSeconds, 0, 1));

    /// <summary>Where the vertices are in the world at this moment.</summary>
    public virtual IEnumerable<Vector3> WorldPoints =>
        ShownMesh?.Vertices.Select(vertex => Vector3.Transform(vertex.Position, Node.WorldMatrix)) ?? [];

    /// <summary>Lights the whole mesh up, white unless a colour is given, and fades back in real time.</summary>
    public void Flash(Color? color = null, float seconds = 0.18f) =>
        (flashColor, flashSeconds, flashEnd) = (color ?? Color.White, seconds, Time.RealNow + seconds);

    public float GetMorph(int index) => morphWeights.ElementAtOrDefault(index);

    /// <summary>Sets the weight of a morph target, from 0 to 100.</summary>
    public void SetMorph(int index, float weight)
    {
        if (GetMorph(index) == weight)
            return;
        if (index >= morphWeights.Length)
            Array.Resize(ref morphWeights, index + 1);
        morphWeights[index] = weight;
        if (Mesh is not null)
            ApplyMorphs(Mesh);
    }

    void ApplyMorphs(Mesh source)
    {
        if (morphed is null || morphSource != source)
            (morphed, morphSource) = (source.Copy(), source);
        source.Vertices.CopyTo(morphed.Vertices, 0);
        foreach (var (offsets, weight) in source.Morphs.Zip(morphWeights))
            for (int i = 0; i < offsets.Length; i++)
                morphed.Vertices[i].Position += offsets[i] * weight / FullMorph;
        morphed.MarkChanged();
    }
}
