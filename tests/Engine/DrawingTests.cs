/*
 * Tests what ends up on screen: camera projections, skinned and morphed meshes, and particle
 * emitters. Most expectations are worked out by hand from simple shapes and round numbers, while
 * the camera test checks its conversions against each other. The emitter tests advance time with
 * Seconds and Frames and read particle counts at chosen moments.
 */
namespace Mistharbor.Tests;

public sealed class DrawingTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndTheProjectionAgree(bool orthographic)
    {
        var camera = Node.Create("Camera")
            .At(1, 9, -8)
            .Turned(45, 10, 0)
            .Add(new Camera { Orthographic = orthographic });
        var point = new Vector3(3, 0.5f, 2);

        var onScreen = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.WorldToClip);
        var ray = camera.ScreenToRay(onScreen.XY);

        AssertNear(point, camera.ScreenToWorld(onScreen));
        // Going along the ray by the point's distance from its origin reaches the point only if
        // the ray passes through it and its direction has unit length.
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
        // Clip coordinates divided by W run from -1 to 1; halving and adding 0.5 gives the
        // viewport's 0 to 1, so a clip X of 0 becomes 0.5.
        AssertNear(
            camera.WorldToViewport(point).XY.WithZ(),
            (clip.AsVector2() / clip.W / 2 + new Vector2(0.5f)).WithZ()
        );
        Assert.True(camera.Frustum.Touches(new Sphere(point, 0)));
        // The sphere's centre is three units behind the camera, too far for its radius of 1 to
        // reach the view.
        Assert.False(camera.Frustum.Touches(new Sphere(camera.Node.ToWorld(Vector3.Back * 3), 1)));
    }

    [Fact]
    public void ACopyOfAJointedMeshFollowsItsOwnBones()
    {
        var template = new Node().WithChildren(new Node("Head").At(0, 2, 0).As(out var head));
        // The single vertex sits one unit in front of the head. Turning the copied head by 90
        // degrees swings it to one unit on the right, so with the copy at X 10 it lands at (11, 2,
        // 0).
        var nose = new Mesh([new Vertex(new(0, 2, 1), Color.White)], []);
        template.Add(new JointedMesh { Mesh = nose }).Bind(head);

        var copy = template.Copy().At(10, 0, 0);
        copy.Find("Head")!.Turned(0, 90, 0);

        AssertNear(new(11, 2, 0), copy.Require<JointedMesh>().WorldPoints.Single());
    }

    [Fact]
    public void MorphsAndOwnMaterialsLeaveOtherCopiesAlone()
    {
        // The morph's full shape is 6 wide against the plain 2, so a weight of 50 out of 100 gives
        // 4.
        var mesh = MeshBuilder.Make(m => m.Box(2, 2, 2, Color.White)).WithMorph(position => position * 3);
        var template = new Node().With(new MeshVisual { Mesh = mesh, Material = new(Shaders.Toon) });
        var (changed, other) = (template.Copy().Require<MeshVisual>(), template.Copy().Require<MeshVisual>());

        changed.SetMorph(0, 50);
        changed.OwnMaterial.Set("_Fade", 0.5f);

        Assert.Equal((4, 0.5f), (changed.ShownMesh!.Bounds.Size.X, changed.ShownTint.A));
        Assert.Equal((2, 1f), (other.ShownMesh!.Bounds.Size.X, other.ShownTint.A));
    }

    [Fact]
    public void AnEmitterWaitsBurstsAndRunsOutWithoutTouchingTheGamesChance()
    {
        // Draws the first number, then rewinds the sequence with the seed. The same number must
        // come next at the end, which fails if the emitter draws from Chance in between.
        float expected = Chance.Value;
        Chance.Reseed(1);
        var emitter = Node.Create("Effect")
            .Add(
                new ParticleEmitter
                {
                    StartDelay = 0.5f,
                    Duration = 0.1f,
                    Burst = 7,
                    Lifetime = (0.9f, 1),
                    Spread = 90,
                }
            );

        Seconds(0.4f);
        Assert.Equal((true, 0), (emitter.IsPlaying, emitter.ParticleCount));
        // At 1.2 s the burst of 0.5 s is 0.7 s old, younger than the shortest life of 0.9 s. At
        // 1.6 s it is 1.1 s old, past the longest life, so the emitter has ended.
        Seconds(0.8f);
        Assert.Equal((true, 7), (emitter.IsPlaying, emitter.ParticleCount));
        Seconds(0.4f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(expected, Chance.Value);
    }

    [Fact]
    public void StoppingAnEffectLetsItsChildrensParticlesRunOut()
    {
        var root = Node.Create("Effect").Add(new ParticleEmitter());
        var child = Node.Create("Smoke", root.Node).Add(new ParticleEmitter { Loop = true, Rate = 20 });
        Seconds(3);

        root.Stop();
        Frames();
        // Emission has stopped but living particles remain: about one second's worth at a rate of
        // 20.
        Assert.InRange(child.ParticleCount, 18, 21);
        Seconds(1);
        Assert.False(child.IsPlaying);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, not {actual}.");
}
