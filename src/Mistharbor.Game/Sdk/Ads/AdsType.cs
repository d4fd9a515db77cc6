namespace Vyr;

public enum AdsType
{
    None,
    Video,
    Page,
    Native,
    Banner,
}
