namespace Mistharbor.Engine;

/// <summary>Marks a static method that makes the resource at a path. It runs on first use.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class AssetAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks a static method that builds a dormant <see cref="Node"/>, to be copied into scenes.</summary>
public sealed class TemplateAttribute(string path) : AssetAttribute(path);

/// <summary>Marks a static method that builds the top-level nodes of a scene, each time it is loaded.</summary>
public sealed class SceneAttribute(string name) : AssetAttribute(name);

/// <summary>Marks a static method that registers many resources. It runs once a process and must be cheap.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetSetAttribute : Attribute;
