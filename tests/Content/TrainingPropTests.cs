/*
 * Sets one map prop ahead of the hero, lets frames run and checks whether the hero crosses the
 * prop, breaks it or sees it leave.
 */
namespace Mistharbor.Tests;

/// <summary>The tutorial cannot go on unless its props give way as it teaches.</summary>
public class TrainingPropTests : ArenaTest
{
    [Theory]
    [InlineData(0.6f, 1.5f, false)]
    [InlineData(1, 0.9f, true)]
    [InlineData(1, 3, true)]
    [InlineData(1, 6, true)]
    public void TheRailStopsAStepButNotAJump(float lean, float distance, bool crosses)
    {
        PlayerConfig._instance.TokeMode = 1;
        var rail = Place("跳跃栏杆", distance);
        Swipe(0, lean);
        Frames(90);
        Assert.Equal(crosses, Player.Node.Position.Z > rail.Position.Z);
    }

    [Fact]
    public void ThrownSpearsBreakTheFence()
    {
        var fence = Place("可破坏栏杆", z: 6);
        Player.m_CanThrow = true;
        // No swipe is given, so the spears have to be thrown and reach the fence unprompted within
        // these frames.
        Frames(400);
        Assert.False(fence.Exists());
    }

    [Fact]
    public void TheDragonFliesAwayFromTheHero()
    {
        var dragon = Place("龙", z: 8);
        Frames(120);
        // Height is read on the Model child, while the root's Active flag tells later that the
        // dragon is gone.
        Assert.True(dragon.FindDeep("Model")!.Position.Y > 4);
        Frames(200);
        Assert.False(dragon.Active);
    }

    static Node Place(string name, float z) =>
        Resources.Require<Node>("Prefabs/Map/MapBuilding/" + name).Copy(new Vector3(0, 0, z), Quaternion.Identity);
}
