namespace Vyr;

/// <summary>A pushed pack as the game gets it: the notice that carries it and its sale data.</summary>
public sealed class CloudPackInfo
{
    public NoticeUnit noticeUnit = new();
    public NoticeGiftPackInfo packUnit = new();
}
