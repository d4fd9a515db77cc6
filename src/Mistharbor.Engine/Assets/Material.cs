/*
 * Keeps shader settings in two tables, one of Vector4 for numbers, switches and colours and one
 * for textures, with setters that return the material so calls chain.
 */
namespace Mistharbor.Engine;

/// <summary>The name of a shader, and named values for it.</summary>
public sealed class Material(string shader)
{
    readonly Dictionary<string, Vector4> values = [];
    readonly Dictionary<string, Texture?> textures = [];

    public string Shader { get; set; } = shader;

    /// <summary>
    /// A texture set to null still counts, because its key stays in the table.
    /// </summary>
    public bool Has(string name) => values.ContainsKey(name) || textures.ContainsKey(name);

    public float GetFloat(string name, float fallback = 0) => GetVector(name, new(fallback)).X;

    public Vector4 GetVector(string name, Vector4 fallback = default) => values.GetValueOrDefault(name, fallback);

    public Color GetColor(string name, Color fallback = default) => Color.From(GetVector(name, fallback.AsVector));

    /// <summary>
    /// A keyword that was never set reads as 0 and so is off.
    /// </summary>
    public bool IsOn(string keyword) => GetFloat(keyword) != 0;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public Material Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public Material Set(string keyword, bool on) => Set(keyword, on ? 1f : 0f);

    public Material Set(string name, Color value) => Set(name, value.AsVector);

    public Material Set(string name, Vector4 value)
    {
        values[name] = value;
        return this;
    }

    public Material Set(string name, Texture? texture)
    {
        textures[name] = texture;
        return this;
    }

    /// <summary>
    /// The copy has its own tables but shares the texture objects. Resources hands one material to
    /// all who load its path, so a change for a single user belongs on a clone.
    /// </summary>
    public Material Clone()
    {
        var clone = new Material(Shader);
        foreach (var (name, value) in values)
            clone.values[name] = value;
        foreach (var (name, texture) in textures)
            clone.textures[name] = texture;
        return clone;
    }
}
