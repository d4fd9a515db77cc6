namespace Mistharbor.Game;

/// <summary>The row of timed food buffs that the hunting screens show before a hunt.</summary>
public static class FoodBuffIcons
{
    /// <summary>Replaces the icons with one for every timed food buff, with the fights it has left.</summary>
    public static void Refill(List<Node> icons, Node template, Node parent)
    {
        foreach (var icon in icons)
            icon.Destroy();
        icons.Clear();
        foreach (var (type, buff) in FoodDataManager._instance.Buffs)
        {
            var icon = template.Copy(parent);
            icon.SetActive(true);
            if (icon.GetInChildren<Label>() is { } turns)
                turns.Text = $"{buff.Food_time}";
            if (icon.Get<Picture>() is { } picture)
                picture.Sprite = GetUISprite.GetBuffIcon(type);
            icons.Add(icon);
        }
    }
}
