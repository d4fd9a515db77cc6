using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The standard motions of the interface. Add events to them with <see cref="Clip.Event"/>.</summary>
public static class UiClips
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;

    /// <summary>The opacity of a whole subtree.</summary>
    public static readonly Channel<float> Alpha = new(
        "Alpha",
        node => node.GetOrAdd<UiGroup>().Alpha,
        (node, alpha) => node.GetOrAdd<UiGroup>().Alpha = alpha
    );

    public static readonly Channel<float> Fill = Channel.Of<Picture>(
        "Fill",
        picture => picture.Fill,
        (picture, fill) => picture.Fill = fill
    );

    public static readonly Channel<Color> Tint = Channel.Of<Graphic, Color>(
        "Tint",
        graphic => graphic.Color,
        (graphic, color) => graphic.Color = color
    );

    /// <summary>The anchored position: unlike <see cref="Clip.Move"/> it holds when the window is resized.</summary>
    public static readonly Channel<Vector2> Place = Channel.Of<UiRect, Vector2>(
        "Place",
        rect => rect.AnchoredPosition,
        (rect, place) => rect.AnchoredPosition = place
    );

    /// <summary>Shows a pop-up's mask and body, then calls <paramref name="endEvent"/> if one is named.</summary>
    public static Clip OpenPopup(string? endEvent = null) =>
        Clip.Lasting(OpenSeconds).FadeIn(MaskName).PopIn(BodyName).Ending(endEvent);

    public static Clip ClosePopup(string? endEvent = null) =>
        Clip.Lasting(CloseSeconds)
            .FadeOut(MaskName)
            .FadeOut(BodyName)
            .Scale(BodyName, (0, 1), (CloseSeconds, 0.85f, Ease.InBack), (CloseSeconds, 1))
            .Ending(endEvent);

    public static Clip OpenPage(string? endEvent = null) =>
        Clip.Lasting(OpenSeconds)
            .FadeIn(BodyName)
            .Scale(BodyName, (0, 1.06f), (OpenSeconds, 1, Ease.OutCubic))
            .Ending(endEvent);

    public static Clip ClosePage(string? endEvent = null) =>
        Clip.Lasting(CloseSeconds).FadeOut(BodyName).Ending(endEvent);

    /// <summary>Breathes, to say "tap me".</summary>
    public static Clip Pulse(string path = "", float scale = 1.08f) =>
        Clip.Lasting(1).Looping().Scale(path, (0, 1), (0.5f, scale, Ease.InOutSine), (1, 1, Ease.InOutSine));

    /// <summary>Rattles now and then, like a gift that wants opening.</summary>
    public static Clip Wiggle(string path = "") =>
        Clip.Lasting(1.8f)
            .Looping()
            .Roll(path, (0, 0), (0.08f, 11), (0.2f, -11), (0.32f, 8), (0.44f, -5), (0.54f, 0), (1.8f, 0));

    /// <summary>Floats up and down; for a pinned or stacked widget.</summary>
    public static Clip Bob(string path = "", float height = 10) =>
        Clip.Lasting(1.6f)
            .Looping()
            .Offset(
                path,
                Place,
                (0, Vector2.Zero),
                (0.8f, new Vector2(0, height), Ease.InOutSine),
                (1.6f, Vector2.Zero, Ease.InOutSine)
            );

    public static Clip Spin(string path = "", float seconds = 16) =>
        Clip.Lasting(seconds).Looping().Roll(path, (0, 0), (seconds, -360));

    /// <summary>Swells once, as a number does when it changes.</summary>
    public static Clip Punch(string path = "") =>
        Clip.Lasting(0.3f).Scale(path, (0, 1), (0.1f, 1.25f, Ease.OutQuad), (0.3f, 1, Ease.OutBack));

    extension(Clip clip)
    {
        /// <summary>Activates a node and fades it in.</summary>
        public Clip FadeIn(string path, float at = 0, float seconds = CloseSeconds) =>
            clip.Active(path, (0, true)).Track(path, Alpha, (at, 0), (at + seconds, 1));

        /// <summary>Fades a node out and deactivates it, leaving it opaque for whoever shows it next.</summary>
        public Clip FadeOut(string path, float at = 0, float seconds = CloseSeconds) =>
            clip.Active(path, (0, true), (at + seconds, false))
                .Track(path, Alpha, (at, 1), (at + seconds, 0), (at + seconds, 1));

        /// <summary>Activates a node and lets it spring to its size.</summary>
        public Clip PopIn(string path, float at = 0) =>
            clip.FadeIn(path, at, 0.12f).Scale(path, (at, 0.7f), (at + OpenSeconds, 1, Ease.OutBack));

        /// <summary>Activates a pinned node and slides it home from an offset.</summary>
        public Clip SlideIn(string path, float x, float y, float at = 0) =>
            clip.FadeIn(path, at)
                .Offset(path, Place, (at, new Vector2(x, y)), (at + OpenSeconds, Vector2.Zero, Ease.OutCubic));

        /// <summary>Slides a pinned node away to an offset and deactivates it.</summary>
        public Clip SlideOut(string path, float x, float y, float at = 0) =>
            clip.FadeOut(path, at)
                .Offset(
                    path,
                    Place,
                    (at, Vector2.Zero),
                    (at + CloseSeconds, new Vector2(x, y), Ease.InCubic),
                    (at + CloseSeconds, Vector2.Zero)
                );

        /// <summary>Calls a method, if one is named, when the clip ends.</summary>
        public Clip Ending(string? method) => method is null ? clip : clip.Event(clip.Length, method);
    }
}
