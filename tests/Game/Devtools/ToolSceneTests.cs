using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>A run started with a scene named in its settings, as ./play --scene starts one.</summary>
public class ToolSceneTests : GameTest
{
    public ToolSceneTests() => UseContent();

    protected override LaunchOptions Configure(LaunchOptions options) =>
        options with
        {
            Settings = new Dictionary<string, string>(options.Settings)
            {
                [SceneNames.StartSetting] = EditorScene.Name,
            },
        };

    [Fact]
    public void TheLoadedGameOpensTheNamedSceneInsteadOfTheMainOne()
    {
        LoadingScene.LoadingToMainScene();
        Frames(2);
        Assert.Equal(EditorScene.Name, Scenes.Current);
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.Orientation);
    }
}
