namespace Mistharbor.Tests;

/// <summary>One fight from the recorded tile to its settlement, in the real scene.</summary>
public class FightRoadTests : GameTest
{
    const int MeadowFight = 101010;

    public FightRoadTests() => UseContent();

    static MapDataRead Loader => MapDataRead._instance!;

    static void Enter(int kind, int fight)
    {
        MapDataManager._instance.StartFightGame(kind, fight, MapDataManager.FirstTile);
        Until(() => MapDataRead._instance is { IsRunning: true } && GameController.Instance is not null);
        Frames();
    }

    [Fact]
    public void TheLoaderBuildsTheLevelAndTheWavesOfTheRow()
    {
        Enter(FightKind.Normal, MeadowFight);
        var (waves, waits, hero, corners) = Loader.startTuple;
        Assert.Equal([2, 2], waves.Select(wave => wave.Count));
        Assert.Equal([1f, 18f], waits);
        Assert.Equal(0, hero.ID);
        Assert.Equal(2, corners.Count);
        Assert.NotEmpty(Loader._show_building_obj);
        Assert.NotEmpty(Loader.GetFloors(FindFloorType.Walkable));
    }
}
