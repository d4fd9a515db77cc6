using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>Gives a button its action, its press look and its sound in one call. Wiring again replaces the action.</summary>
public static class ButtonWiring
{
    extension(Button button)
    {
        public void Wire(
            Action action,
            ButtonDown look = ButtonDown.ScaleAndLiget,
            ButtonMusicSoun sound = ButtonMusicSoun.ButtonBig
        )
        {
            button.RemoveListeners();
            button.OnClick(action);
            AddButtonScaleAndLiget(button, look, music: sound);
        }

        /// <summary>With the small button's sound.</summary>
        public void WireSmall(Action action, ButtonDown look = ButtonDown.ScaleAndLiget) =>
            button.Wire(action, look, ButtonMusicSoun.ButtonSmall);

        /// <summary>With the sound of a tab.</summary>
        public void WireTab(Action action, ButtonDown look = ButtonDown.ScaleAndLiget) =>
            button.Wire(action, look, ButtonMusicSoun.ButtonLable);

        /// <summary>With no press look, as suits a mask or a cell.</summary>
        public void WireFlat(Action action) => button.Wire(action, ButtonDown.None);
    }
}
