namespace Mistharbor.Game;

public static class SceneNames
{
    public const string First = "StartScene";
    public const string Loading = "LoadingScene";
    public const string Main = "MainUISecene";
}
