using System.Globalization;

namespace Mistharbor.Game;

/// <summary>Small helpers for nodes, widgets and values.</summary>
public static class CommonTools
{
    extension(Node node)
    {
        public void AutoSetActive(bool isActive) => node.Active = isActive;

        /// <summary>The children go at the end of the frame, and are counted until then.</summary>
        public void DestoryAllChild()
        {
            foreach (var child in node.Children)
                child.Destroy();
        }

        public void ChangeLocalPosX(float x) => node.LocalPosition = node.LocalPosition with { X = x };

        public void ChangeLocalPosY(float y) => node.LocalPosition = node.LocalPosition with { Y = y };

        /// <summary>Lays out every fitted node of the tree now, inner ones first.</summary>
        public void LayoutRefresh() => RebuildInnerFirst<SizeFitter>(node, includeInactive: true);

        public void LayoutHGroupRefresh() => RebuildInnerFirst<RowLayout>(node, includeInactive: false);

        public void LayoutVGroupRefresh() => RebuildInnerFirst<ColumnLayout>(node, includeInactive: false);
    }

    public static void ChangeAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    public static bool GetRandomBool() => Chance.Range(0, 2) == 1;

    /// <summary>Wraps a text in a colour tag, unless the colour is not one.</summary>
    public static string AddColor(this string str, string color) =>
        Color.TryParse(color, out _) ? ToolControler.TextColor(color, str) : str;

    /// <summary>The device's time in Unix milliseconds.</summary>
    public static string GetTimeStamp() =>
        Math.Round((Device.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString("F0");

    public static Vector2 GetRandomPointInCircle(Vector2 centerPos, float radius) =>
        centerPos + Chance.InsideUnitCircle * radius;

    /// <summary>The text as a value, or <paramref name="defaultT"/>. Any integer but 0 is a true boolean.</summary>
    public static T? ToTryParse<T>(this string? str, T? defaultT = default)
        where T : IParsable<T>
    {
        if (typeof(T) == typeof(bool) && int.TryParse(str, out var number))
            str = (number != 0).ToString();
        return T.TryParse(str, CultureInfo.InvariantCulture, out var value) ? value : defaultT;
    }

    static void RebuildInnerFirst<T>(Node node, bool includeInactive)
        where T : Component
    {
        foreach (var layout in Enumerable.Reverse(node.GetAllInChildren<T>(includeInactive)))
            UiLayout.RebuildNow(layout.Node);
    }
}
