using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>
/// What the eye takes for a creature's body, which the floors of its height on the screen measure: the feet to the top of
/// the head, a shell or a back fin, with the ears, but not tails, wings, horns or antlers; and a small body under a tall
/// tail grows in its model alone, keeping its reach and hit box.
/// </summary>
public class CreatureBodyTests : EngineTest
{
    public CreatureBodyTests() => UseContent();

    [Theory]
    [InlineData(31020, true)] // the wolf cub's tall ears
    [InlineData(31340, true)] // the hermit crab's shell
    [InlineData(31180, true)] // the sharkling's back fin
    [InlineData(31200, false)] // the deer's antlers
    [InlineData(31370, false)] // the whisk-tail's great tail
    [InlineData(32050, false)] // the drake's raised wings
    public void TheHighestPointOfASculptIsInItsBodyOnlyWhereTheEyeCountsIt(int key, bool counted)
    {
        var mesh = Creatures.Of(key).MeshOf(Variant.Plain);
        var body = Creature.BodyOf(mesh)!;
        var highest = Enumerable.Range(0, mesh.Vertices.Length).MaxBy(i => mesh.Vertices[i].Position.Y);
        Assert.Equal(counted, body[highest]);
    }

    [Fact]
    public void NoTailWingOrVariantMarkIsBody()
    {
        foreach (var species in Species.All)
        foreach (var variant in Enum.GetValues<Variant>())
        {
            var mesh = species.Creature.MeshOf(variant);
            var body = Creature.BodyOf(mesh)!;
            var plain = species.Creature.MeshOf(Variant.Plain).Vertices.Length;
            for (var i = 0; i < mesh.Vertices.Length; i++)
                Assert.False(
                    body[i]
                        && (
                            i >= plain
                            || (Joint)mesh.Vertices[i].Bone
                                is Joint.Tail
                                    or Joint.TailTip
                                    or Joint.RightWing
                                    or Joint.LeftWing
                        ),
                    $"{species} {variant}: vertex {i} counts as body"
                );
            Assert.Contains(true, body);
        }
    }

    /// <summary>
    /// A monster stops at its hit box's reach from the hero, so no species' muzzle may stand past the hit box's front,
    /// where it passed into him; the box keeps its size.
    /// </summary>
    [Fact]
    public void NoMuzzleStandsPastItsHitBox()
    {
        foreach (var species in Species.All)
        {
            var template = Resources.Require<Node>($"Prefabs/Monster/Monster_{species.Key}");
            var capsule = template.Get<CapsuleCollider>()!;
            Assert.Equal(species.Creature.Radius, capsule.Radius);
            var skin = template.GetInChildren<JointedMesh>(includeInactive: true)!;
            var body = Creature.BodyOf(skin.Mesh!)!;
            Matrix4x4.Invert(template.WorldMatrix, out var toMonster);
            var front = Enumerable
                .Range(0, skin.Mesh!.Vertices.Length)
                .Where(i => body[i])
                .Max(i => Vector3.Transform(skin.Mesh.Vertices[i].Position, skin.Node.WorldMatrix * toMonster).Z);
            Assert.True(
                front <= capsule.Radius + 0.01f,
                $"{species}: its muzzle stands at {front}, its box {capsule.Radius}"
            );
        }
    }

    [Fact]
    public void ACatUnderATallTailGrowsInItsModelAloneAndKeepsItsHitBox()
    {
        var cat = Creatures.Of(31030);
        var template = Resources.Require<Node>("Prefabs/Monster/Monster_31030");
        var capsule = template.Get<CapsuleCollider>()!;
        var skin = template.GetInChildren<JointedMesh>(includeInactive: true)!.Node;
        // The cat was held to the common's floor with its tail counted, at the common's least scale.
        Assert.Equal(0.7f * 1.12f, capsule.Radius, 3);
        Assert.Equal(cat.Radius, capsule.Radius);
        Assert.True(skin.LocalScale.X > 1.12f * 1.25f, $"the cat's model stands at {skin.LocalScale.X} of its sculpt");
    }
}
