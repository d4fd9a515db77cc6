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
