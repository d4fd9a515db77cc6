namespace Mistharbor.Game;

/// <summary>Asks the player to leave the game, and offers the players' group. It is placed in the main scene.</summary>
public sealed class ReminderPop() : LayerCore<ReminderPop>(LayerType.NoDesScale)
{
    public static ReminderPop GetInstence => Obtain();

    public required Button mask;
    public required Button desButton;

    /// <summary>Quits the game.</summary>
    public required Button closeButton;

    /// <summary>The address of the players' group.</summary>
    public required string groupPage;

    public void OpenThisLayer()
    {
        GetText();
        OpenLayer();
    }

    protected override void OnLayerCreate()
    {
        mask.WireFlat(CloseLayer);
        closeButton.Wire(GameLoop.Quit);
        desButton.Wire(() => Vyr.SDKManager.OpenUrl(groupPage));
    }
}
