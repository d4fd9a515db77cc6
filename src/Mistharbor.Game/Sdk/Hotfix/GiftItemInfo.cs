namespace Vyr;

/// <summary>One reward of a notice, a gift pack or a gift code.</summary>
public sealed class GiftItemInfo
{
    public string? type;
    public string? id;
    public string? number;
    public string? args;
    public string? cloudItemId;
    public string? cloudItemTitle;
    public string? cloudItemDescription;
}
