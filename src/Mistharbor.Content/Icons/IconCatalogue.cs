namespace Mistharbor.Content;

/// <summary>Lists the general icons under "Icons/", so that tools and tests can go through them.</summary>
static class IconCatalogue
{
    [AssetSet]
    static void Register()
    {
        foreach (var icon in typeof(Icons).GetProperties())
            Resources.Register("Icons/" + icon.Name, () => ((Icon)icon.GetValue(null)!).Sprite);
    }
}
