namespace Vyr;

/// <summary>The analytics services that an event can go to.</summary>
[Flags]
public enum EventTrackerPlatform
{
    None = 0,
    Umeng = 1,
    AppsFlyer = 2,
    Firebase = 4,
    Facebook = 8,
    TalkingData = 16,
    ReYun = 32,
    Rangers = 64,
    TapDB = 128,
    GDTAction = 256,
    GDTAds = 512,
    VyrChannel = 1024,
    Potting = 2048,
}
