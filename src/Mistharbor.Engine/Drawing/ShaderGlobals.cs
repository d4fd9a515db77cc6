namespace Mistharbor.Engine;

/// <summary>Shader values for the whole scene. They last across scenes until they are set again.</summary>
public static class ShaderGlobals
{
    public static Material Values => PerRun<State>.Value.Values;

    /// <summary>Keeps the array itself, so later changes to it count too.</summary>
    public static void SetArray(string name, Vector4[] values) => PerRun<State>.Value.Arrays[name] = values;

    public static Vector4[] GetArray(string name) => PerRun<State>.Value.Arrays.GetValueOrDefault(name, []);

    sealed class State
    {
        public Material Values { get; } = new("");
        public Dictionary<string, Vector4[]> Arrays { get; } = [];
    }
}
