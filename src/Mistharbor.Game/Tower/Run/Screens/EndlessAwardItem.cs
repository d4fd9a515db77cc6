namespace Mistharbor.Game;

/// <summary>One reward of a tower room: the picture of its kind and its number.</summary>
public sealed class EndlessAwardItem : Component
{
    /// <summary>The <see cref="AwardType"/> shown.</summary>
    public int awardType;
    public Node? aniObj;
    public required Picture image;
    public required Label text;

    /// <summary>Pictures of a trial badge, a trial crystal, an ability fruit and an activity prop.</summary>
    public List<Sprite> sprites = [];

    /// <summary>The reward's name under its cell, where the layout has one.</summary>
    public Label? nameText;

    public void Init(int awardType, long num)
    {
        this.awardType = awardType;
        int? picture = (AwardType)awardType switch
        {
            AwardType.试炼徽章 => 0,
            AwardType.试炼水晶 => 1,
            AwardType.能力果实 => 2,
            AwardType.活动道具 => 3,
            _ => null,
        };
        if (picture is { } index && index < sprites.Count)
            image.Sprite = sprites[index];
        text.Text = Figures.Amount(num);
        if (nameText is { } name)
            name.Text = NameOf((AwardType)awardType) is { } key ? key.GetText() : "";
    }

    /// <summary>The text key of a kind's name; gold, the template's picture, is the shop's gold.</summary>
    static string? NameOf(AwardType type) =>
        type switch
        {
            AwardType.普通金币 => "ShoppingGold",
            AwardType.试炼徽章 => "试炼之塔_道具_试炼徽章",
            AwardType.试炼水晶 => "试炼之塔_道具_试炼水晶",
            AwardType.能力果实 => "试炼之塔_道具_能力果实",
            AwardType.活动道具 => "试炼之塔_道具_活动道具_红包",
            _ => null,
        };
}
