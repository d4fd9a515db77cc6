using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>A pair of the embedded shaders, compiled with a set of defines. Every uniform is a vec4 or an array of them.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly Shader shader;
    readonly Dictionary<string, int> locations = [];
    readonly Dictionary<int, Vector4[]> sent = [];

    public ShaderProgram(string name, IEnumerable<string> defines)
    {
        string preamble =
            $"#version 330\n{string.Concat(defines.Select(define => $"#define {define.ToUpperInvariant()}\n"))}"
            + Source("common.glsl");
        shader = Raylib.LoadShaderFromMemory(preamble + Source($"{name}.vert"), preamble + Source($"{name}.frag"));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader ({string.Join(", ", defines)}) did not compile.");

        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
            Rlgl.SetUniform(Locate($"u{slot}"), &slot, (int)ShaderUniformDataType.Int, 1);
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, Color value) => Set(name, value.AsVector);

    public void Set(string name, Vector4 value) => Set(name, [value]);

    public void Set(string name, float x, float y = 0, float z = 0, float w = 0) => Set(name, new Vector4(x, y, z, w));

    public void Set(string name, in Matrix4x4 matrix) =>
        Set(name, MemoryMarshal.Cast<Matrix4x4, Vector4>(new ReadOnlySpan<Matrix4x4>(in matrix)));

    /// <summary>A program keeps its uniforms, so a value that it already holds is not sent again.</summary>
    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        int location = Locate(name);
        if (location < 0 || values.IsEmpty || Holds(location, values))
            return;
        fixed (Vector4* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Whether the uniform already has these values; if not, it is taken to have them from now on.</summary>
    bool Holds(int location, ReadOnlySpan<Vector4> wanted)
    {
        if (sent.TryGetValue(location, out var held) && held.Length == wanted.Length)
        {
            if (wanted.SequenceEqual(held))
                return true;
        }
        else
            sent[location] = held = new Vector4[wanted.Length];
        wanted.CopyTo(held);
        return false;
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    int Locate(string name) =>
        locations.TryGetValue(name, out int location)
            ? location
            : locations[name] = Raylib.GetShaderLocation(shader, name);

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
