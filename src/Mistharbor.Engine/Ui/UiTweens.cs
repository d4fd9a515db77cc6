namespace Mistharbor.Engine;

/// <summary>Tween shortcuts for the interface. Each targets the component, or the node, that it is called on.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, to, duration).For(graphic);

    public static Tween TweenAlpha(this UiGroup group, float to, float duration) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, to, duration).For(group);

    public static Tween TweenFill(this Picture picture, float to, float duration) =>
        Tween.To(() => picture.Fill, fill => picture.Fill = fill, to, duration).For(picture);

    public static Tween TweenAnchored(this Node node, Vector2 to, float duration) =>
        Tween
            .To(() => node.Rect().AnchoredPosition, position => node.Rect().AnchoredPosition = position, to, duration)
            .For(node);

    public static Tween TweenSize(this Node node, Vector2 to, float duration) =>
        Tween.To(() => node.Rect().SizeDelta, size => node.Rect().SizeDelta = size, to, duration).For(node);

    /// <summary>Reveals a text character by character, at an even pace.</summary>
    public static Tween TweenText(this Label label, string text, float duration) =>
        Tween
            .Value(0, RichText.Strip(text).Length, duration, count => label.Reveal(text, (int)count))
            .Eased(Ease.Linear)
            .For(label);
}
