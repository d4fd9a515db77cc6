namespace Mistharbor.Game;

public static class SceneNames
{
    public const string First = "Begin";
    public const string Loading = "LoadingScene";
    public const string Main = "MainUISecene";
}
