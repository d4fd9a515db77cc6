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

    static void Begin(int fight, int tile)
    {
        MapDataManager._instance.StartFightGame(FightKind.Normal, fight, tile);
        Until(() => GameController.Instance is { m_Characters.Count: > 0 } && CharacterBase.Instance is not null);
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

        // Models and scenery are built on first use, and building draws: a first visit builds what the fight needs, so
        // that the fight proper draws the same from its seed whatever earlier tests left built.
        foreach (var monster in FightMonsters(fight))
            Resources.Require<Node>(
                $"Prefabs/Monster/Monster_{ReadMonsterBaseClassData._instance.GetDataByID(monster).Key}"
            );
        Begin(fight, tile);
        Scenes.Load(SceneNames.Main);
        Until(() => Scenes.Current == SceneNames.Main && GameController.Instance is null);
        Chance.Reseed(Seed);
        Begin(fight, tile);
        var hero = CharacterBase.Required;
        Until(() => hero.IsDie() || GameController.Instance is { m_IsEnd: true }, Patience);

        Assert.True(
            hero.IsDie(),
            $"The hero stood with {hero.m_ActorHealthy.m_CurrentHealthy} health at {Time.Now:0} s; the fight ended: {GameController.Instance?.m_IsEnd}; "
                + string.Join(", ", GameController.Instance?.m_HistoryMonsterIds ?? [])
        );
        Assert.Contains(
            GameController.Instance!.m_Monsters,
            monster => monster.Exists() && !monster.IsDie() && !monster.IsNormal
        );
    }
}
