namespace Mistharbor.Tests;

/// <summary>A real fight scene, entered as the board enters it, with its loader, settlement and screens.</summary>
public abstract class FightSceneTest : GameTest
{
    protected const int MeadowFight = 101010;

    protected FightSceneTest() => UseContent();

    protected static MapDataRead Loader => MapDataRead._instance!;
    protected static MapFightDataManager Settlement => MapFightDataManager._instance!;
    protected static OverPop Result => OverPop._instence!;

    protected static void Enter(int kind = FightKind.Normal, int fight = MeadowFight)
    {
        MapDataManager._instance.StartFightGame(kind, fight, MapDataManager.FirstTile);
        Until(() =>
            MapDataRead._instance is { IsRunning: true } && MapFightDataManager._instance is { IsRunning: true }
        );
        Frames();
    }

    /// <summary>The HUD starts the level; without one in the scene, the test does.</summary>
    protected static void StartLevel()
    {
        if (CharacterBase.Instance is null)
            Loader.StartGame();
        Frames(2);
    }

    /// <summary>Puts the hero at the level's start, with no monsters to come.</summary>
    protected static void SpawnHero()
    {
        var (_, _, start, corners) = Loader.startTuple;
        GameController.Instance!.Init([], [], start, corners);
        Frames(2);
    }

    protected static DropRewardData Reward(DropType type, int id, long number, int page = DropRewardData.Basic) =>
        new()
        {
            _type = (int)type,
            _id = id,
            _number = number,
            _classification = page,
        };
}
