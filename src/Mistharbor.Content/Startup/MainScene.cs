/*
 * Joins the board's nodes and one UI root, which receives the four dialogs, into the main scene's
 * list.
 */
namespace Mistharbor.Content;

static class MainScene
{
    [Scene(SceneNames.Main)]
    static Node[] Build() =>
        [
            .. BoardScene.Nodes(),
            UiRoots.Main(
                MenuDialogs.GateNotice(),
                UnlockLayouts.GoUnlockTip(),
                NoticeLayout.Notice(),
                ControlModeLayout.Build()
            ),
        ];
}
