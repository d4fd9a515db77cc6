using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>
/// The tower bot walks around pillars that stand too close for the hero to pass between, to a fruit that lies behind
/// them against the wall, instead of stepping into the nook that they make for the rest of the run.
/// </summary>
public class RoomRouteTests : EngineTest
{
    const float HeroRadius = 0.55f;

    public RoomRouteTests()
    {
        Physics.Gravity = new(0, -90.81f, 0);
        Node.Create("Floor").At(0, -2, 0).OnLayer(Layers.Ground).With(new BoxCollider { Size = new(60, 4, 70) });
        Node.Create("Wall").At(15, 0, 0).With(new BoxCollider { Size = new(6, 60, 60) });
        foreach (var x in (float[])[9, 11])
            Node.Create("Pillar").At(x, 0, 7).With(CapsuleCollider.Standing(0.85f, 4));
    }

    [Theory]
    [InlineData(10, 6)] // in the notch between the two pillars
    [InlineData(11.45f, 5.67f)] // in the nook between a pillar and the wall
    [InlineData(4, 4)] // in the open, with the pillars across the straight way
    public void TheHeroReachesTheFruitBehindThePillars(float x, float z)
    {
        var fruit = new Vector3(11, 0, 9);
        var hero = Node.Create("Hero")
            .At(x, 0, z)
            .With(CapsuleCollider.Standing(HeroRadius, 2), new RigidBody())
            .Get<RigidBody>()!;
        Frames();
        for (var step = 0; step < 600 && Vector3.Distance(hero.Node.Position.Flat, fruit) > 1; step++)
        {
            var toward = RoomRoute.Toward(hero.Node.Position, fruit, HeroRadius);
            Assert.NotNull(toward);
            hero.Velocity = (toward.Value - hero.Node.Position).Flat.Normalized * 4;
            Frames();
        }
        Assert.InRange(Vector3.Distance(hero.Node.Position.Flat, fruit), 0, 1);
    }

    [Fact]
    public void AFruitWalledInAllRoundHasNoWay()
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(9, 11), (11, 11), (9, 9)])
            Node.Create("Pillar").At(x, 0, z).With(CapsuleCollider.Standing(0.85f, 4));
        Frames();
        Assert.Null(RoomRoute.Toward(new(4, 0, 4), new(11, 0, 9), HeroRadius));
    }
}
