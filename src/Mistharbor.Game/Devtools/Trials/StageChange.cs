namespace Mistharbor.Game;

/// <summary>A row of buttons, each of which goes to the developers' fight scene.</summary>
public sealed class StageChange : Component
{
    public List<Button> stageButtonList = [];

    public void OnStageButton(int index)
    {
        Log.Info("跳转到场景" + (index + 1));
        Scenes.Load(SceneNames.ActorTest);
    }

    protected override void OnStart()
    {
        foreach (var (index, button) in stageButtonList.Index())
            button.WireSmall(() => OnStageButton(index));
    }
}
