namespace Mistharbor.Content;

static class MainScene
{
    [Scene(SceneNames.Main)]
    static Node[] Build() => [UiRoots.Main(MenuDialogs.GateNotice())];
}
