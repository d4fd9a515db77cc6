namespace Mistharbor.Game;

/// <summary>Writes entries of the text table into labels. Each operation answers what it wrote.</summary>
public static class EngineExtension
{
    const float SecondRebuildDelay = 0.01f;

    extension(Label text)
    {
        /// <summary>The entry <paramref name="value"/> of the sheet "UI".</summary>
        public string GetText(string value) => text.Text = value.GetText();

        /// <summary>The entry <paramref name="value"/> of the sheet <paramref name="key"/>.</summary>
        public string GetText(string key, string value) => text.Text = value.GetText(key);

        public string GetText<T>(string key, string value, T number)
            where T : INumberBase<T> => text.Text = value.GetText(key) + Figures.Amount(number);

        public string GetTextFormat(string value, params object?[] arguments) =>
            text.Text = string.Format(value.GetText(), arguments);

        /// <summary>Turns the table's line marks into line feeds.</summary>
        public string LineFeed() => text.Text = text.Text.Replace("\\n", "\n").Replace("/n", "\n");
    }

    /// <summary>Lays a fitted node out now, and once more after late changes of its contents.</summary>
    public static void RefreshContentSizeFitter(this SizeFitter LayerSizeFitter)
    {
        void Rebuild()
        {
            if (LayerSizeFitter.Exists())
                CommonTools.LayoutRefresh(LayerSizeFitter.Node);
        }

        Rebuild();
        Timer.Instance.AddEndCallback(Rebuild, SecondRebuildDelay);
    }
}
