namespace Mistharbor.Tests;

public class FightCameraTests : FightSceneTest
{
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_hero_against_a_side_wall_stays_well_inside_the_screen(int side)
    {
        Enter();
        SpawnHero();
        var camera = CameraController.Instance!;
        var hero = camera.GetFollow()!.Parent!;
        var x = side > 0 ? camera.m_RightWall - 0.5f : camera.m_LeftWall + 0.5f;
        hero.Position = hero.Position with { X = x };
        Seconds(4);
        Assert.Equal(x, hero.Position.X, 0.5f);
        Assert.InRange(camera.m_Camera.WorldToViewport(hero.Position).X, 0.15f, 0.85f);
    }
}
