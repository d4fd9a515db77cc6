namespace Mistharbor.Content;

// What runs a fight: its interface, which must start before the level, and the level's loader on the grid's origin.
static partial class FightScenes
{
    /// <summary>Adds the fight's HUD to the scene's top-level nodes. Its nodes go first, so that it starts first.</summary>
    static partial void AddHud(List<Node> hud);

    static partial void AddFight(List<Node> scene, Node origin, Node endPoint)
    {
        origin.With(new MapDataRead { _end_point = endPoint });
        List<Node> hud = [];
        AddHud(hud);
        scene.InsertRange(
            0,
            [
                .. hud,
                UiRoots.Basic([
                    FightNumbers.Build(),
                    .. TowerRunLayouts.Placed(),
                    PauseLayout.Build(),
                    ControlModeLayout.Build(),
                    ResultLayout.Build(),
                    ItemPopupLayouts.MaterialDetails(),
                    .. TowerRoomLayouts.Placed(),
                    GuidePopups.MoveVideos(),
                    GuideLayouts.FightPointer(),
                ]),
            ]
        );
        scene.Add(TestPanelLayout.Build());
    }
}
