/*
 * Gives a button its pressed look and plays a sound on release. A press swaps in a highlight
 * material and starts a scale tween, as _buttonDown allows; Relax undoes both, on release or when
 * the component is disabled. The isPressed flag pairs the two, so a second press cannot save the
 * highlight as the resting material.
 */
namespace Mistharbor.Game;

/// <summary>The look of a pressed button: larger and brighter, one of the two, or unchanged.</summary>
public enum ButtonDown
{
    ScaleAndLiget = 0,
    Scale = 1,
    Light = 2,
    None = 3,
}

/// <summary>A button's press look and its release sound.</summary>
public sealed class ButtonLight : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 1.05f;

    const string HighlightValue = "_HightLight";
    const float Highlight = 2;
    const float ScaleSeconds = 0.1f;

    public ButtonDown _buttonDown;

    /// <summary>The release sound.</summary>
    public ToolControler.ButtonMusicSoun mu = ToolControler.ButtonMusicSoun.ButtonSmall;

    /// <summary>Whether the scaling follows game time.</summary>
    public bool isTimeScale = true;
    public float _targetScale = PressedScale;
    public float _origeScale = 1;

    Material? highlight;
    Material? restingMaterial;
    Tween? scaling;
    bool isPressed;

    bool Scales => _buttonDown is ButtonDown.ScaleAndLiget or ButtonDown.Scale;
    bool Lights => _buttonDown is ButtonDown.ScaleAndLiget or ButtonDown.Light;
    /// <summary>
    /// A node without a Button gives null, which counts as usable; only a Button that says false
    /// blocks the press and the sound.
    /// </summary>
    bool IsUsable => Node.Get<Button>()?.IsUsable != false;

    public void SetScale(float targetScale, float origeScale) =>
        (_targetScale, _origeScale) = (targetScale, origeScale);

    public void SetMusic(ToolControler.ButtonMusicSoun sound) => mu = sound;

    public void SetIsTimeScale(bool isTime) => isTimeScale = isTime;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable || isPressed)
            return;
        isPressed = true;
        if (Lights && Node.Get<Picture>() is { } picture)
        {
            restingMaterial = picture.Material;
            // Made at the first press and kept for later ones.
            highlight ??= GetUIMat.GetImgeColerOrGrey(GetUIMat.Normal).Set(HighlightValue, Highlight);
            picture.Material = highlight;
        }
        ScaleTo(_targetScale);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // The look is undone even if the button became unusable while held; only the sound depends
        // on that.
        Relax();
        if (IsUsable && SoundName() is { } sound)
            SoundManager.Instance.Play(sound);
    }

    protected override void OnDisable()
    {
        Relax();
        // Relax may have just started a tween, so it is finished at once and the node does not
        // stay between two sizes.
        scaling?.Kill(complete: true);
    }

    void Relax()
    {
        if (!isPressed)
            return;
        isPressed = false;
        // A material that other code set during the press is left in place.
        if (Node.Get<Picture>() is { Material: not null } picture && picture.Material == highlight)
            picture.Material = restingMaterial;
        ScaleTo(_origeScale);
    }

    void ScaleTo(float scale)
    {
        if (!Scales)
            return;
        scaling?.Kill();
        // At a time scale of 0 a tween on game time would stand still, so real time is used then
        // too.
        scaling = Node.TweenScale(scale, ScaleSeconds).InRealTime(!isTimeScale || Time.Scale == 0);
    }

    string? SoundName() =>
        mu switch
        {
            ToolControler.ButtonMusicSoun.ButtonBig => "anniu01",
            ToolControler.ButtonMusicSoun.ButtonSmall => "anniu02",
            ToolControler.ButtonMusicSoun.ButtonLable => "qiehuan",
            _ => null,
        };
}
