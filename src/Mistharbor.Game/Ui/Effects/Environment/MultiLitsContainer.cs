namespace Mistharbor.Game;

/// <summary>Hands a scene's lamps to the shaders.</summary>
public sealed class MultiLitsContainer : Component
{
    public const int MostLamps = 10;

    /// <summary>Nodes with a <see cref="Light"/> and a <see cref="MultiLitsTag"/>; only the first that fit are passed on.</summary>
    public List<Node> pointLits = [];

    readonly Vector4[] places = new Vector4[MostLamps];
    readonly Vector4[] colors = new Vector4[MostLamps];
    List<(Light Light, MultiLitsTag Tag)> lamps = [];

    protected override void OnStart() =>
        lamps = [.. pointLits.Take(MostLamps).Select(node => (node.Require<Light>(), node.GetOrAdd<MultiLitsTag>()))];

    protected override void OnFixedUpdate()
    {
        for (int i = 0; i < lamps.Count; i++)
        {
            var (light, tag) = lamps[i];
            places[i] = new Vector4(light.Node.Position, tag.shakeStrength);
            colors[i] = light.Color.AsVector with { W = light.Range };
        }
        ShaderGlobals.Values.Set("_LitCount", lamps.Count);
        ShaderGlobals.SetArray("_LitPosList", places);
        ShaderGlobals.SetArray("_LitColList", colors);
    }

    /// <summary>The next scene may have no lamps of its own to replace these.</summary>
    protected override void OnDisable() => ShaderGlobals.Values.Set("_LitCount", 0);
}

/// <summary>How much a lamp flickers.</summary>
public sealed class MultiLitsTag : Component
{
    public float shakeStrength = 0.5f;
}
