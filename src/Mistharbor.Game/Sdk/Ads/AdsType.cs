namespace Vyr;

/// <summary>The kind of an ad; the member's name is what analytics send.</summary>
public enum AdsType : byte
{
    None = 0,

    /// <summary>A rewarded video.</summary>
    Video = 1,

    /// <summary>A full-screen page.</summary>
    Page = 2,
    Native = 3,
    Banner = 4,
}
