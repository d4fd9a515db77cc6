namespace Mistharbor.Tests;

/// <summary>Where monsters near the hero stand, seen from the camera.</summary>
public class MonsterWalkRoundTests : FightSceneTest
{
    /// <summary>
    /// A boss straight beyond the hero would charge through him along the camera's line into the lens: it steps off the
    /// line to stand beyond him at a slant, and one already at a slant stays there.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(-0.2f)]
    [InlineData(2.5f)]
    public void A_boss_beyond_the_hero_stands_off_the_cameras_line(float across)
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        var hero = CharacterBase.Required.Node;
        hero.Position = hero.Position with { X = 0, Z = 0 };
        var health = CharacterBase.Required.m_ActorHealthy;
        health.SetMaxHealthy(1_000_000_000);
        health.SetCurrentHealthy(1_000_000_000);
        Seconds(3);
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        var toCamera = (camera.Node.Position - hero.Position).Flat.Normalized;
        var right = new Vector3(-toCamera.Z, 0, toCamera.X);
        var id = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == 33010).ID;
        var boss = fight.AddMonster(
            id,
            hero.Position - toCamera * 4 + right * across,
            Quaternion.Identity,
            false,
            false
        );
        Until(() => boss.m_IsInit);
        boss.m_ActorHealthy.SetMaxHealthy(1_000_000_000);
        boss.m_ActorHealthy.SetCurrentHealthy(1_000_000_000);
        fight.OpenAI();
        var (slanted, all) = (0, 0);
        for (var step = 0; step < 100; step++)
        {
            Seconds(0.1f);
            var angle = Vector3.Angle(
                (boss.Node.Position - hero.Position).Flat,
                (camera.Node.Position - hero.Position).Flat
            );
            all++;
            if (angle is >= 110 and <= 158)
                slanted++;
        }
        Assert.True(slanted > all * 0.6f, $"it stood at a slant beyond him {slanted} of {all} tenths");
    }
}
