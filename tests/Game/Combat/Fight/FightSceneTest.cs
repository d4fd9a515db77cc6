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

    protected static DropRewardData Reward(DropType type, int id, long number, int page = DropRewardData.Basic) =>
        new()
        {
            _type = (int)type,
            _id = id,
            _number = number,
            _classification = page,
        };
}
