namespace Mistharbor.Engine;

/// <summary>The shaders that a material can name. docs/drawing.md lists the values that each one reads.</summary>
public static class Shaders
{
    /// <summary>Two bands of light, a rim and an outline; what a mesh without a material gets.</summary>
    public const string Toon = "Toon";

    /// <summary>Toon without rim or outline, and the cheapest to fill the screen with.</summary>
    public const string Ground = "Ground";

    /// <summary>Plain colours that blend by their alpha, from both sides.</summary>
    public const string Unlit = "Unlit/Color";

    /// <summary>Draws as <see cref="Unlit"/> does, for maps of where things stand.</summary>
    public const string Silhouette = "MyShader/SceneBlock";

    /// <summary>Like <see cref="Unlit"/>, but adds light.</summary>
    public const string Additive = "Additive";

    /// <summary>A moving sea; the vertex alpha falls from 1 in open water to 0 at the shore.</summary>
    public const string Water = "MyShader/UI/ToonWater_Vertex";

    /// <summary>For graphics of the interface: grey, highlight, shine, dissolve or a hole, by the values that are set.</summary>
    public const string Picture = "Picture";

    /// <summary>Like <see cref="Picture"/>, but "_Cutoff" fills it from the left.</summary>
    public const string Bar = "Bar";
}
