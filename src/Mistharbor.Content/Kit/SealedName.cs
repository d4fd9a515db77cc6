namespace Mistharbor.Content;

/// <summary>
/// The name of a slot that the game gives as the mark of something unknown while the slot is empty: that mark stands
/// on a small tag in the colour of chance, so that it reads as a value sealed until the slot is filled and not as a
/// missing name. A name stands bare.
/// </summary>
public sealed class SealedName : SealedMark
{
    public required Node tag;

    protected override void Show(bool sealedUp) => tag.Active = sealedUp;
}
