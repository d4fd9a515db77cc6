/*
 * Runs the physics on small scenes standing on a shared floor: jumps, fast bodies and triggers,
 * queries by ray and sphere, and agents finding a way. The constructor sets gravity and the floor
 * before each test, and Box and Walker build the rest. Recorder writes down the contacts its node
 * hears of, so tests can check both their number and their order.
 */
namespace Mistharbor.Tests;

public class PhysicsTests : EngineTest
{
    public PhysicsTests()
    {
        Physics.Gravity = new(0, -90.81f, 0);
        // One unit thick and centred at -0.5, so its top is at Y 0, where standing walkers have
        // their position.
        Box("Floor", new(0, -0.5f, 0), new(100, 1, 100));
    }

    [Fact]
    public void AJumpFliesItsArcAndSticksOnLanding()
    {
        var body = Walker(Vector3.Zero).Require<RigidBody>();
        body.AddForce(new Vector3(0, 2, 1) * 700);
        Seconds(1.5f);
        // With speeds of 2k up and k forward the body lands at 4k²/g; a k of 14 gives about 8.6.
        Assert.InRange(body.Node.Position.Z, 8.2f, 9);
        Assert.Equal(0, body.Node.Position.Y, 0.01f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void AThinWallStopsAFastBodyAndHearsOfItOnce()
    {
        var wall = Box("Wall", new(0, 2, 5), new(10, 4, 0.1f)).Add<Recorder>();
        var body = Walker(Vector3.Zero).Require<RigidBody>();
        body.Velocity = new(0, 0, 150);
        Seconds(0.5f);
        // The wall's near face is at 4.95, and the walker's radius of 0.5 stops its centre at
        // 4.45.
        Assert.InRange(body.Node.Position.Z, 4.4f, 4.5f);
        Assert.Equal(["bump Walker"], wall.Log);
    }

    [Fact]
    public void AFastTriggerMeetsWhatItFliesThroughNearestFirst()
    {
        // The far walker is created first, so the expected order cannot come from the order of
        // creation.
        Walker(new(0, 0, 9)).Named("Far");
        Walker(new(0, 0, 4)).Named("Near");
        var shot = Node.Create("Shot")
            .At(0, 1, 0)
            .With(new SphereCollider { Radius = 0.1f, IsTrigger = true })
            .Add<Recorder>();
        Frames();
        // Jumps over both walkers in one go and ends beyond them at Z 12, touching neither at the
        // start or the end. Only a sweep along the path can find them.
        shot.Node.Position += new Vector3(0, 0, 12);
        Frames(3);
        Assert.Equal(["enter Near", "enter Far", "exit Near", "exit Far"], shot.Log);
    }

    [Fact]
    public void QueriesRespectLayersAndShapes()
    {
        var crate = Box("Crate", new(0, 1, 5), new(2)).Turned(0, 45, 0).OnLayer(3);
        var walker = Walker(new(0, 0, 10)).OnLayer(4);
        var ray = new Ray(Vector3.UnitY, Vector3.UnitZ);

        Assert.Equal([crate, walker], Physics.RaycastAll(ray).Select(hit => hit.Node));
        Assert.True(Physics.Raycast(ray, out var corner));
        // Turned by 45 degrees, the cube of side 2 points an edge at the ray, √2 in front of its
        // centre.
        Assert.Equal(5 - MathF.Sqrt(2), corner.Distance, 0.01f);
        Assert.True(Physics.SphereCast(ray, 1, out var round, 20, 1 << 4));
        // The mask leaves out the crate in front. The walker's surface is at 9.5, and the sphere's
        // radius of 1 stops its centre at 8.5, beyond the limit of 8 in the next cast.
        Assert.Equal(8.5f, round.Distance, 0.01f);
        Assert.False(Physics.SphereCast(ray, 1, out _, 8, 1 << 4));
        // The crate's bounds reach this point, its turned faces do not.
        Assert.Empty(Physics.OverlapSphere(new(1.3f, 1, 6.3f), 0.3f, 1 << 3));
        // The mask 3 << 3 holds layers 3 and 4. The crate's edge at about 6.41 and the walker's
        // surface at 9.5 are both within 2 of Z 8.
        Assert.Equal([crate, walker], Physics.OverlapSphere(new(0, 1, 8), 2, 3 << 3).Select(each => each.Node));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    public void AgentsFindTheirWayOutOfAPocket(float radius)
    {
        // The three boxes form a pocket open towards negative Z, with the goal straight behind the
        // back wall. Agents must first walk away from the goal and round a side wall.
        Box("Back", new(0, 1, 5), new(16, 2, 2));
        Box("Left", new(-7, 1, 0), new(2, 2, 10));
        Box("Right", new(7, 1, 0), new(2, 2, 10));
        var goal = new Vector3(0, 0, 14);
        var agents = Enumerable
            .Range(0, 3)
            .Select(i =>
                Walker(new(i - 1, 0, 0), radius)
                    .Add(
                        new NavAgent
                        {
                            Radius = radius,
                            Speed = 6,
                            Destination = goal,
                        }
                    )
            )
            .ToList();

        // Agents cannot all stand on one spot, so the accepted distance grows with their size: 2
        // for a radius of 0.5 and 5 for a radius of 2.
        Until(
            () => agents.All(agent => Vector3.Distance(agent.Node.Position, goal) < 1 + 2 * radius),
            withinSeconds: 14
        );
    }

    static Node Box(string name, Vector3 center, Vector3 size) =>
        Node.Create(name).At(center).With(new BoxCollider { Size = size });

    static Node Walker(Vector3 place, float radius = 0.5f) =>
        Node.Create("Walker").At(place).With(CapsuleCollider.Standing(radius, 2), new RigidBody(), new StepSmoothing());

    sealed class Recorder : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Log { get; } = [];

        public void OnTriggerEnter(Collider other) => Log.Add($"enter {other.Node.Name}");

        public void OnTriggerExit(Collider other) => Log.Add($"exit {other.Node.Name}");

        public void OnCollisionEnter(Collider other) => Log.Add($"bump {other.Node.Name}");
    }
}
