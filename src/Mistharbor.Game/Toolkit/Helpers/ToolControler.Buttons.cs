namespace Mistharbor.Game;

public static partial class ToolControler
{
    /// <summary>The sound of a button: none, a big or a small button's, or a tab's.</summary>
    public enum ButtonMusicSoun
    {
        None = 0,
        ButtonBig = 1,
        ButtonSmall = 2,
        ButtonLable = 3,
    }

    /// <summary>Gives a button its press look and its sound.</summary>
    public static void AddButtonScaleAndLiget(
        Component _button,
        ButtonDown _buttonDown = ButtonDown.None,
        float _scaleTarget = ButtonLight.PressedScale,
        float _scaleOrige = 1,
        ButtonMusicSoun music = ButtonMusicSoun.None,
        bool isTimeScale = true
    )
    {
        var light = _button.Node.GetOrAdd<ButtonLight>();
        light.SetScale(_scaleTarget, _scaleOrige);
        (light._buttonDown, light.mu, light.isTimeScale) = (_buttonDown, music, isTimeScale);
    }
}

// Press looks given from code, for buttons that have no press-feedback component.
public static partial class ToolControler
{
    public const string HighlightLook = "UI/ButtonHigetList";
    public const string ClickLook = "UI/sharderMesh/IconClickShader";

    const float PressSeconds = 0.1f;
    const float LitPower = 0.3f;
    const float PressedChildScale = 0.8f;
    const float BounceScale = 1.1f;

    /// <summary>Lights and grows the node while it is pressed, and only while its button can be used.</summary>
    public static void AddTriggersListener(
        Node obj,
        bool is_Light = true,
        bool is_destroy = false,
        bool is_Scale = true
    )
    {
        _ = is_destroy;
        obj.GetOrAdd<PointerTrigger>()
            .Add(
                PointerTriggerType.PointerDown,
                _ =>
                {
                    if (!IsInteractable(obj))
                        return;
                    if (is_Light && obj.Get<Picture>() is { } image)
                    {
                        image.Hittable = true;
                        if (image.Material?.Has("_highlightpower") != true)
                            image.Material = Resources.Require<Material>(HighlightLook).Clone();
                        image.Material.Set("_highlight", 1f).Set("_highlightpower", LitPower);
                    }
                    if (is_Scale)
                        obj.TweenScale(ButtonLight.PressedScale, PressSeconds);
                }
            )
            .Add(
                PointerTriggerType.PointerUp,
                _ =>
                {
                    if (!IsInteractable(obj))
                        return;
                    if (is_Light && obj.Get<Picture>() is { } image)
                    {
                        image.Hittable = true;
                        image.Material?.Set("_highlight", 0f);
                        image.Material = null;
                    }
                    if (is_Scale)
                        obj.TweenScale(1, PressSeconds);
                }
            );
    }

    /// <summary>Shrinks the button's first child while it is pressed.</summary>
    public static void AddTriggerListenerDowenButton(Button button)
    {
        var face = button.Node.ChildCount > 0 ? button.Node.Child(0) : null;
        button
            .Node.GetOrAdd<PointerTrigger>()
            .Add(PointerTriggerType.PointerDown, _ => face?.TweenScale(PressedChildScale, PressSeconds))
            .Add(PointerTriggerType.PointerUp, _ => face?.TweenScale(1, PressSeconds));
    }

    /// <summary>Lights an icon as it is touched; <see cref="ButtonUp"/> puts the light out.</summary>
    public static void ButtonDownLight(Node obj)
    {
        if (obj.Get<Picture>() is not { } image)
            return;
        image.Material ??= Resources.Require<Material>(ClickLook).Clone();
        image.Material.Set("_Click", 1f);
    }

    public static void ButtonUp(Node obj) => obj.Get<Picture>()?.Material?.Set("_Click", 0f);

    /// <summary>A short bounce: a little larger, then back.</summary>
    public static TweenSequence ButtonScale(Node obj) =>
        obj.GetSequence().Then(obj.TweenScale(BounceScale, PressSeconds)).Then(obj.TweenScale(1, PressSeconds));

    static bool IsInteractable(Node obj) => obj.Get<Button>()?.Interactable != false;
}
