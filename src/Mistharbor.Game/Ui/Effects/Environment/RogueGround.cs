/*
 * OnCreate makes this the current ground, reads scale and colours from the node tagged "Ground"
 * and stores them in a per-run holder. The static properties read that holder, so other scenery
 * needs no reference to the ground node. They hold useful values only once OnCreate has run.
 */
namespace Mistharbor.Game;

/// <summary>The ground manager of an arena: it publishes the ground's style, scale and colours.</summary>
public sealed class RogueGround : Component
{
    public enum MapSize
    {
        Small = 8,
        None = 9,
        Medium = 10,
        Large = 12,
    }

    public enum MapStyle
    {
        Grassland,
        Forest,
        Dirt,
        Snowfield,
        Canyon,
        Iceland,
        Desert,
        Volcano,
        Arena,
        Thunderland,
        DragonDen,
    }

    /// <summary>The ground material's colours, in the order of <see cref="AmbientColor"/>.</summary>
    internal static readonly string[] ColorNames = ["_Rcol", "_Gcol", "_Bcol", "_Ucol"];

    public MapSize _mapSize = MapSize.Medium;
    public MapStyle _mapStyle;
    public bool shadowMask = true;

    public static RogueGround? _instance => Singleton<RogueGround>.Current;

    /// <summary>The scale of the ground object, truncated.</summary>
    public static int groundSacle => PerRun<Published>.Value.Scale;

    public static IReadOnlyList<Color> AmbientColor => PerRun<Published>.Value.Colors;

    protected override void OnCreate()
    {
        Singleton<RogueGround>.Current = this;
        // With no such node the holder keeps the values it already had.
        if (Scenes.FindByTag("Ground") is not { } ground)
            return;
        var material = ground.Get<Visual>()?.Material;
        // The cast drops the fraction, so a scale of 9.7 is published as 9. Without a material
        // each colour is clear, which keeps the list at four entries.
        PerRun<Published>.Value = new Published
        {
            Scale = (int)ground.LocalScale.X,
            Colors = [.. ColorNames.Select(name => material?.GetColor(name) ?? Color.Clear)],
        };
    }

    protected override void OnEnable()
    {
        if (shadowMask)
            ShaderGlobals.Values.Set("_DynamicMap", Texture.Solid(Color.Black));
    }

    sealed class Published
    {
        public int Scale = 1;
        /// <summary>
        /// Sized like ColorNames, so that readers can index it even before a ground has published.
        /// </summary>
        public Color[] Colors = new Color[ColorNames.Length];
    }
}
