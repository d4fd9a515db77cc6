namespace Mistharbor.Game;

/// <summary>
/// Makes a fight scene the developers' test scene: the level of a plain meadow fight is played, and the test panel's
/// button shows from the start, whatever the server's test modes say.
/// </summary>
public sealed class ActorTestScene : Component
{
    /// <summary>A fight of the first meadow, whose level and waves the scene plays.</summary>
    public int fightId = 101010;

    protected override void OnCreate()
    {
        var map = MapDataManager._instance;
        (map._fight_type, map._fight_id, map._fight_map_id) = (FightKind.Normal, fightId, MapDataManager.FirstTile);
    }

    protected override void OnStart() => ActorTestDebug.Instance?.Node.Parent?.Find("OpenTest")?.SetActive(true);
}
