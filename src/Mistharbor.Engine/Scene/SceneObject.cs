using System.Diagnostics.CodeAnalysis;

namespace Mistharbor.Engine;

/// <summary>What nodes and components share: an identity and a destruction.</summary>
public abstract class SceneObject
{
    static int lastId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys at the end of the frame, or of the frame in which <paramref name="delay"/> has passed.</summary>
    public void Destroy(float delay = 0) => GameLoop.System<Destruction>().Schedule(this, delay);

    public abstract void DestroyNow();
}

public static class Existence
{
    /// <summary>The one way to ask whether something is there: false for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Null in place of something destroyed, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : SceneObject => thing.Exists() ? thing : null;
}
