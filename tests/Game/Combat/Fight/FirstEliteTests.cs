namespace Mistharbor.Tests;

/// <summary>The first elite of the first board is a real fight: standing still is not enough to win it.</summary>
public class FirstEliteTests : FightSceneTest
{
    const int FirstArea = 11;

    /// <summary>The hero that the curves of docs/content.md expect on that tile: level 5, in the Apprentice suit.</summary>
    const int ExpectedLevel = 5;
    const int ApprenticeSuit = 9999;
    const float Patience = 400;
    const int Seed = 1;

    /// <summary>
    /// The first exploration's elite fight on the weakest tile of the meadow that holds one, past the tutorial's
    /// lessons, whose young boar only teaches.
    /// </summary>
    static (int Tile, int Fight) FirstElite()
    {
        var monsters = ReadMonsterBaseClassData._instance;
        return ReadMapExploreData
            ._instance.MapExploreDataList.Values.Where(tile => tile.Area == FirstArea)
            .Where(tile => tile._first_explore is [FirstExploreKind.Fight, > 0, ..])
            .Where(tile =>
                !ReadMapFightData._instance.GetDataByID(tile._first_explore[1]).Map_Name.StartsWith("Guide_")
            )
            .Where(tile =>
                MapDataManager._instance.GetMonsterIconByID(tile._first_explore[1]) is > 0 and var icon
                && monsters.GetDataByID(icon).Type == MonsterType.Elite
            )
            .OrderBy(tile => tile.HP_Multiple)
            .Select(tile => (tile.ID, tile._first_explore[1]))
            .First();
    }

    static IEnumerable<int> FightMonsters(int fight)
    {
        var row = ReadMapFightData._instance.GetDataByID(fight);
        return new[] { row._common_type_list, row._elite_type_list, row._Boss_type_list }
            .SelectMany(waves => waves.SelectMany(wave => wave.SelectMany(point => point._create_data)))
            .Select(monster => monster.ID)
            .Where(id => id > 0)
            .Distinct();
    }

    [Fact]
    public void A_hero_who_stands_still_loses_to_the_first_elite()
    {
        var (tile, fight) = FirstElite();
        ReachLevel(ExpectedLevel);
        foreach (var piece in ReadRoleEqData._instance.RoleEqDataList.Values.Where(row => row.SuitID == ApprenticeSuit))
            Wear(piece.ID);

        // Models are built on first use, and building them draws: the fight's monsters are built first, and its own
        // draws start from a known seed once the level stands, whatever the tests before this one left cached.
        foreach (var monster in FightMonsters(fight))
            Resources.Require<Node>(
                $"Prefabs/Monster/Monster_{ReadMonsterBaseClassData._instance.GetDataByID(monster).Key}"
            );
        MapDataManager._instance.StartFightGame(FightKind.Normal, fight, tile);
        Until(() => GameController.Instance is { m_Characters.Count: > 0 } && CharacterBase.Instance is not null);
        Chance.Reseed(Seed);
        var hero = CharacterBase.Required;
        Until(() => hero.IsDie() || GameController.Instance is { m_IsEnd: true }, Patience);

        Assert.True(hero.IsDie());
        Assert.Contains(
            GameController.Instance!.m_Monsters,
            monster => monster.Exists() && !monster.IsDie() && !monster.IsNormal
        );
    }
}
