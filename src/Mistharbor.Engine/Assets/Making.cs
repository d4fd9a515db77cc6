namespace Mistharbor.Engine;

public enum MadeKind
{
    /// <summary>A texture's pixels.</summary>
    Painted,

    /// <summary>A mesh's vertices and triangles.</summary>
    Built,

    /// <summary>A sound's samples.</summary>
    Synthesised,
}

/// <summary>
/// Tells tools when content is made and when it is first used (drawn or heard), so that they can see whether a
/// scene makes what only a later one needs. The game never listens; a tool subscribes and unsubscribes itself, and
/// the events are raised on whatever thread does the work.
/// </summary>
public static class Making
{
    /// <summary>A <see cref="Texture"/>, <see cref="Mesh"/> or <see cref="SoundClip"/> has just been made.</summary>
    public static event Action<MadeKind, object>? Made;

    /// <summary>
    /// A visual with a mesh came on in the live tree, a mesh went into another, or the renderer took a texture or a
    /// mesh for a frame, or the mixer started a sound.
    /// </summary>
    public static event Action<object>? Used;

    public static void ReportMade(MadeKind kind, object thing) => Made?.Invoke(kind, thing);

    public static void ReportUsed(object thing) => Used?.Invoke(thing);
}
