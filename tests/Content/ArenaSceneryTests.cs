namespace Mistharbor.Tests;

/// <summary>
/// What an arena's island raises round the fight stands past the walls: the hero cannot walk into a tree that has no
/// body, and nothing tall stands where it would hide the fight. Only a crown or a bush may lean in over a wall.
/// </summary>
public class ArenaSceneryTests : ReferenceTest
{
    /// <summary>Tufts, flowers, pebbles and the paint on the ground stay lower than this.</summary>
    const float Low = 0.35f;

    /// <summary>How far a crown or a bush at the foot of a wall may lean in over it.</summary>
    const float Lean = 1;

    [Fact]
    public void NothingTallStandsInsideTheWalls()
    {
        var scenes = Resources.Paths<SceneDefinition>().Where(name => name.StartsWith("Fight_")).ToList();
        Assert.NotEmpty(scenes);
        foreach (var scene in scenes)
        {
            var nodes = Resources.Require<SceneDefinition>(scene).Build();
            var walls = nodes.First(node => node.Name == "ColliderWall");
            float Wall(string side, Func<Vector3, float> axis) => axis(walls.Find(side)!.Position);
            var (left, right) = (Wall("Left", p => p.X) + Lean, Wall("Right", p => p.X) - Lean);
            var (bottom, top) = (Wall("Bottom", p => p.Z) + Lean, Wall("Top", p => p.Z) - Lean);
            var island = nodes.First(node => node.Name == "Island");
            var scenery = island
                .Children.Where(node =>
                    node.Name is "Scenery" || node.Name.StartsWith("Wood") || node.Name.StartsWith("Cliff")
                )
                .SelectMany(node => node.Get<MeshVisual>()!.Mesh!.Vertices);
            var edges = nodes
                .First(node => node.Name == "Features")
                .Children.Where(node => node.Name.StartsWith("Edge"))
                .ToList();
            var inside = scenery
                .Select(vertex => vertex.Position)
                .Where(p => p.Y > Low && p.X > left && p.X < right && p.Z > bottom && p.Z < top)
                .Where(p => edges.All(edge => Clearance(edge, p.XZ) > Lean))
                .ToList();
            Check(
                inside.Count == 0,
                $"{scene}: {inside.Count} points of scenery stand inside the walls, the first at {inside.FirstOrDefault()}"
            );
        }
    }

    /// <summary>Where a monster rises or the hero starts, the nearest solid of the arena stays this far off.</summary>
    const float MarkerRoom = 1.5f;

    [Fact]
    public void EveryLevelOfAnArenaKeepsItsPlacesClearOfTheEdgeAndTheObstacles()
    {
        var hero = Resources.Require<Node>("Prefabs/Characters/Character_1").GetInChildren<CapsuleCollider>()!;
        var heroWidth = 2 * hero.Radius;
        var arenas = ReadMapFightData._instance.Rows.GroupBy(row => row.Map_Mode, row => row.Map_Name).ToList();
        Assert.NotEmpty(arenas);
        foreach (var arena in arenas)
        {
            var nodes = Resources.Require<SceneDefinition>(arena.Key).Build();
            var origin = nodes.First(node => node.Name == "Level").LocalPosition;
            var solids = nodes.First(node => node.Name == "Features").Children.ToList();
            foreach (var level in arena.Distinct())
            {
                var entries = MapSaveData.Load(level)?._data_list ?? [];
                var pillars = entries
                    .Select(entry => (entry, body: LevelGapTests.PillarOf(entry)))
                    .Where(pillar => pillar.body is not null)
                    .Select(pillar =>
                        (pillar.entry, at: LevelGrid.FootprintCentre(origin, pillar.entry).XZ, pillar.body!.Radius)
                    )
                    .ToList();
                foreach (var entry in entries)
                    CheckEntry(arena.Key, level, entry, origin, solids, pillars, heroWidth);
            }
        }
    }

    /// <summary>
    /// A marker keeps its room from the arena's solids and from the level's own trees and rocks; a rail or a tree of the
    /// level leaves the hero a way past the arena's solids, or none.
    /// </summary>
    void CheckEntry(
        string arena,
        string level,
        BuildingSaveData entry,
        Vector3 origin,
        List<Node> solids,
        List<(BuildingSaveData Entry, Vector2 At, float Radius)> pillars,
        float heroWidth
    )
    {
        var place = $"{arena} {level}: {entry._type} at ({entry._point_x}, {entry._point_y})";
        if (BuildingData.IsMarker(entry._type))
        {
            var at = LevelGrid.Corner(origin, entry).XZ;
            foreach (var solid in solids)
                Check(
                    Clearance(solid, at) >= MarkerRoom,
                    $"{place} stands {Clearance(solid, at):G3} from {solid.Name}"
                );
            foreach (var (pillar, pillarAt, radius) in pillars)
            {
                var room = Vector2.Distance(at, pillarAt) - radius;
                Check(
                    room >= MarkerRoom,
                    $"{place} stands {room:G3} from the level's {pillar._type} at ({pillar._point_x}, {pillar._point_y})"
                );
            }
        }
        else if (RailOf(entry) is { } rail)
        {
            var at = LevelGrid.FootprintCentre(origin, entry);
            foreach (var solid in solids.Where(solid => !solid.Name.StartsWith("Edge")))
            {
                var gap = RailClearance(rail, at, entry._rotate_scenes, solid);
                Check(
                    gap >= heroWidth,
                    $"{place} leaves a gap of {gap:G3} to {solid.Name}, the hero is {heroWidth:G3} wide"
                );
            }
        }
        else if (LevelGapTests.PillarOf(entry) is { } pillar)
        {
            var at = LevelGrid.FootprintCentre(origin, entry).XZ;
            foreach (var solid in solids)
            {
                var gap = Clearance(solid, at) - pillar.Radius;
                Check(
                    gap <= 0 || gap >= heroWidth,
                    $"{place} leaves a gap of {gap:G3} to {solid.Name}, the hero is {heroWidth:G3} wide"
                );
                Check(Clearance(solid, at) > 0 || IsWoodOrRocks(solid), $"{place} stands inside {solid.Name}");
            }
        }
    }

    /// <summary>
    /// The first monsters' row lies this far ahead of the hero's start, where the first frame is about 11 wide; an edge
    /// at most <see cref="SideEdgeRoom"/> from his line there shows at the frame's side.
    /// </summary>
    const float RowAhead = 6;

    const float SideEdgeRoom = 4;

    [Fact]
    public void EveryLevelOfAnOutdoorArenaStartsTheHeroWithASideEdgeInTheFirstFrame()
    {
        // The lessons' levels keep the middle, where their pointers stand, and so do the bosses', where a boss's
        // charges and its walk round the hero have room on both sides.
        var arenas = ReadMapFightData
            ._instance.Rows.Where(row =>
                row.Map_Mode != "Fight_Tower" && !row.Map_Name.StartsWith("Guide_") && !row.Map_Name.EndsWith("_Boss")
            )
            .GroupBy(row => row.Map_Mode, row => row.Map_Name)
            .ToList();
        Assert.Equal(8, arenas.Count);
        foreach (var arena in arenas)
        {
            var nodes = Resources.Require<SceneDefinition>(arena.Key).Build();
            var origin = nodes.First(node => node.Name == "Level").LocalPosition;
            var edges = nodes
                .First(node => node.Name == "Features")
                .Children.Where(node => node.Name.StartsWith("Edge"))
                .ToList();
            foreach (var level in arena.Distinct())
            foreach (
                var start in MapSaveData.Load(level)!._data_list.Where(entry => entry._type == BuildingType.role_csd)
            )
            {
                var row = LevelGrid.Corner(origin, start).XZ + new Vector2(0, RowAhead);
                var nearest = edges.Min(edge => Clearance(edge, row));
                Check(
                    nearest <= SideEdgeRoom,
                    $"{arena.Key} {level}: the nearest edge stands {nearest:G3} from the hero's line at the first row"
                );
            }
        }
    }

    /// <summary>A level's tree or rock may stand among the trees or rocks of an edge, but not in its water or lava.</summary>
    static bool IsWoodOrRocks(Node solid) => solid.Name.StartsWith("Edge") && solid.Layer == Layers.Hinder;

    /// <summary>The solid box of a level's rail or fence, which walkers go over or through rather than round.</summary>
    static BoxCollider? RailOf(BuildingSaveData entry) =>
        Resources.Load<Node>($"Prefabs/Map/MapBuilding/{entry._type}") is { } template
        && template.Get<BoxCollider>() is { IsTrigger: false } body
            ? body
            : null;

    /// <summary>How far an obstacle's body stands from a rail's box, on the ground.</summary>
    static float RailClearance(BoxCollider rail, Vector3 at, float turn, Node solid)
    {
        var obstacle = solid.Get<CapsuleCollider>()!;
        var local =
            Vector3.Transform(solid.LocalPosition - at, Quaternion.Inverse(Quaternion.Euler(0, turn, 0))) - rail.Center;
        var outside = Vector2.Max(Vector2.Abs(local.XZ) - rail.Size.XZ / 2, Vector2.Zero);
        return outside.Length() - obstacle.Radius;
    }

    /// <summary>How far a point on the ground lies outside a solid's body: a capsule standing or lying along the wall.</summary>
    static float Clearance(Node solid, Vector2 point)
    {
        var body = solid.Get<CapsuleCollider>()!;
        var center = (solid.LocalPosition + body.Center).XZ;
        var half = MathF.Max(0, body.Height / 2 - body.Radius) * body.Axis.XZ;
        var along = Math.Clamp(
            Vector2.Dot(point - center, Vector2.Normalize(half == default ? Vector2.UnitX : half)),
            -half.Length(),
            half.Length()
        );
        var nearest = center + (half == default ? Vector2.Zero : Vector2.Normalize(half) * along);
        return Vector2.Distance(point, nearest) - body.Radius;
    }
}
