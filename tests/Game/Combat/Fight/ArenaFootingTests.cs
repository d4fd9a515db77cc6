namespace Mistharbor.Tests;

/// <summary>
/// Wherever a blow throws the hero or a leap carries him, he comes down on the floor, where the monsters can reach
/// him: no edge, tree or rock of an arena holds him up out of their reach while the fight waits on him.
/// </summary>
public class ArenaFootingTests : FightSceneTest
{
    /// <summary>As high as the strongest upward blow throws the hero, with room to spare.</summary>
    const float HighestThrow = 9;

    /// <summary>A hero who stands no higher than this is still within the monsters' blows.</summary>
    const float MonsterReach = 1.5f;

    /// <summary>A contact that rises this steeply carries a body, as the physics has it.</summary>
    const float FloorSlope = 0.7f;

    const float HeroRadius = 0.55f;
    const float Spacing = 0.25f;

    static IEnumerable<MapFightStruct> OneFightOfEachLevel() =>
        ReadMapFightData._instance.Rows.GroupBy(row => row.Map_Name).Select(level => level.First());

    [Fact]
    public void NoSolidOfAnyLevelHoldsTheHeroUpOutOfTheMonstersReach()
    {
        var faults = new List<string>();
        foreach (var fight in OneFightOfEachLevel())
        {
            Enter(FightKind.Normal, fight.ID);
            faults.AddRange(Tops($"{fight.Map_Mode} {fight.Map_Name}"));
        }
        // The hunting grounds have no level file: their arena is all there is.
        foreach (var hunt in Resources.Paths<SceneDefinition>().Where(name => name.StartsWith("Arena_A")))
        {
            Scenes.Load(hunt);
            Frames(2);
            faults.AddRange(Tops(hunt));
        }
        Assert.True(faults.Count == 0, $"Solids hold the hero up out of reach:\n{string.Join("\n", faults)}");
    }

    /// <summary>The places between the walls where a solid holds the hero up out of reach, in a line.</summary>
    static IEnumerable<string> Tops(string scene)
    {
        var tops = new List<string>();
        var walls = Scenes.Find("ColliderWall")!;
        var (left, right) = (walls.Find("Left")!.Position.X, walls.Find("Right")!.Position.X);
        var (bottom, top) = (walls.Find("Bottom")!.Position.Z, walls.Find("Top")!.Position.Z);
        for (var x = left + HeroRadius; x <= right - HeroRadius; x += Spacing)
        for (var z = bottom + HeroRadius; z <= top - HeroRadius; z += Spacing)
        {
            if (TopUnder(x, z) is { } hit)
                tops.Add($"{hit.Collider.Node.Path} at ({hit.Point.X:G3}, {hit.Point.Y:G3}, {hit.Point.Z:G3})");
        }
        return tops.Count > 0 ? [$"{scene}: {tops.Count} places, the first {tops[0]}"] : [];
    }

    /// <summary>How far in from an end of an edge the drops fall, where its round end meets the wall.</summary>
    static readonly float[] FromTheTip = [0.5f, 1.5f, 2.5f, 3.5f];

    [Fact]
    public void AHeroThrownOntoAnEndOfAnArenasEdgeBesideTheWallComesDownOnTheFloor()
    {
        var faults = new List<string>();
        foreach (
            var fight in OneFightOfEachLevel()
                .Where(row => row.Map_Mode != "Fight_Tower")
                .DistinctBy(row => row.Map_Mode)
        )
        {
            Enter(FightKind.Normal, fight.ID);
            SpawnHero();
            GameController.Instance!.CloseAI();
            var hero = CharacterBase.Required;
            hero.m_ActorHealthy.SetMaxHealthy(1_000_000_000);
            hero.m_ActorHealthy.SetCurrentHealthy(1_000_000_000);
            var walls = Scenes.Find("ColliderWall")!;
            var (bottom, top) = (walls.Find("Bottom")!.Position.Z, walls.Find("Top")!.Position.Z);
            foreach (var edge in Scenes.Find("Features")!.Children.Where(node => node.Name.StartsWith("Edge")))
            {
                var body = edge.Get<CapsuleCollider>()!;
                var x = edge.Position.X - MathF.Sign(edge.Position.X) * (HeroRadius + 0.05f);
                foreach (
                    var (tip, inward) in new[]
                    {
                        (edge.Position.Z - body.Height / 2, 1),
                        (edge.Position.Z + body.Height / 2, -1),
                    }
                )
                foreach (var along in FromTheTip)
                {
                    var z = tip + inward * along;
                    if (z < bottom + HeroRadius || z > top - HeroRadius)
                        continue;
                    hero.Node.Position = new(x, HighestThrow, z);
                    hero.m_Rigidbody.Velocity = Vector3.Zero;
                    Seconds(2.5f);
                    if (hero.Node.Position.Y > 0.1f || !hero.m_IsGround)
                        faults.Add(
                            $"{fight.Map_Mode} {edge.Name}: dropped at ({x:G3}, {z:G3}), rests at {hero.Node.Position}"
                        );
                }
            }
        }
        Assert.True(faults.Count == 0, $"The hero stays up on an edge:\n{string.Join("\n", faults)}");
    }

    /// <summary>The solid that a hero falling at a point would come to rest on, where it lies within a throw's reach.</summary>
    static RayHit? TopUnder(float x, float z)
    {
        var from = HighestThrow + HeroRadius;
        // A solid that goes on up past the highest throw has no top within reach there.
        if (Physics.OverlapSphere(new(x, from, z), HeroRadius).Any(IsSolid))
            return null;
        foreach (var hit in Physics.SphereCastAll(new Ray(new(x, from, z), Vector3.Down), HeroRadius, from))
        {
            if (!IsSolid(hit.Collider))
                continue;
            if (hit.Collider.Node.Layer == Layers.Ground)
                return null;
            return hit.Normal.Y >= FloorSlope && hit.Point.Y > MonsterReach ? hit : null;
        }
        return null;
    }

    /// <summary>What holds a body up: not a trigger, nor another body.</summary>
    static bool IsSolid(Collider collider) => !collider.IsTrigger && collider.Node.GetInParent<RigidBody>() is null;
}
