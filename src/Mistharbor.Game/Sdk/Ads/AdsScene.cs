namespace Vyr;

/// <summary>A named place in the game where an ad may be shown, and the queue behind it.</summary>
public sealed class AdsScene
{
    public string id = "";

    /// <summary>0, or an id that names no queue, means the scene has no queue.</summary>
    public int queueID;
}
