namespace Mistharbor.Tests;

/// <summary>
/// One monster set down near an unkillable hero in a fight whose AI was closed, a second one far off so that the fight
/// does not end, and where it stands off the camera's line each tenth of a second once the AI opens.
/// </summary>
public abstract class LoneMonster : FightSceneTest
{
    /// <summary>
    /// Moves the hero to the middle, with the camera following him, then puts the monster of
    /// <paramref name="species"/> <paramref name="back"/> toward the camera from him (beyond him where negative) and
    /// <paramref name="across"/> to its right, unkillable too.
    /// </summary>
    internal static MonsterBase Place(
        GameController fight,
        CameraController camera,
        int species,
        float back,
        float across
    )
    {
        var hero = CharacterBase.Required.Node;
        hero.Position = hero.Position with { X = 0, Z = 0 };
        // The scene may hold a second hero where the level starts him; the camera follows the one set down here.
        camera.SetFollow(hero.Find("CamTarget") ?? hero);
        var health = CharacterBase.Required.m_ActorHealthy;
        health.SetMaxHealthy(1_000_000_000);
        health.SetCurrentHealthy(1_000_000_000);
        Seconds(3);
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        var toCamera = (camera.Node.Position - hero.Position).Flat.Normalized;
        var right = new Vector3(-toCamera.Z, 0, toCamera.X);
        var id = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == species).ID;
        var monster = fight.AddMonster(
            id,
            hero.Position + toCamera * back + right * across,
            Quaternion.Identity,
            false,
            false
        );
        Until(() => monster.m_IsInit);
        monster.m_ActorHealthy.SetMaxHealthy(1_000_000_000);
        monster.m_ActorHealthy.SetCurrentHealthy(1_000_000_000);
        return monster;
    }

    /// <summary>Opens the AI and gives, each tenth of a second for ten seconds, the monster's angle off the camera's line.</summary>
    internal static float[] Bearings(GameController fight, CameraController camera, MonsterBase monster)
    {
        var hero = CharacterBase.Required.Node;
        fight.OpenAI();
        var bearings = new float[100];
        for (var step = 0; step < bearings.Length; step++)
        {
            Seconds(0.1f);
            bearings[step] = Vector3.Angle(
                (monster.Node.Position - hero.Position).Flat,
                (camera.Node.Position - hero.Position).Flat
            );
        }
        return bearings;
    }
}
