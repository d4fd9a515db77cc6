namespace Mistharbor.Tests;

/// <summary>
/// The scenery of a level tells the truth about where the hero can go: two pillars stand either far enough apart for
/// the hero to walk between them or so close that they touch, never a gap that looks open but holds the hero up.
/// </summary>
public class LevelGapTests : ReferenceTest
{
    [Fact]
    public void TwoPillarsOfALevelLetTheHeroThroughOrTouch()
    {
        var hero = Resources.Require<Node>("Prefabs/Characters/Character_1").GetInChildren<CapsuleCollider>()!;
        var heroWidth = 2 * hero.Radius;
        foreach (var name in ReadMapFightData._instance.Rows.Select(row => row.Map_Name).Distinct())
        {
            var pillars = (MapSaveData.Load(name)?._data_list ?? [])
                .Where(entry => !BuildingData.IsMarker(entry._type))
                .Select(entry => (entry, body: PillarOf(entry)))
                .Where(pillar => pillar.body is not null)
                .Select(pillar =>
                    (pillar.entry, at: LevelGrid.FootprintCentre(Vector3.Zero, pillar.entry), pillar.body!.Radius)
                )
                .ToList();
            foreach (var (i, (entry, at, radius)) in pillars.Index())
            {
                foreach (var (other, otherAt, otherRadius) in pillars.Skip(i + 1))
                {
                    var gap = Vector3.Distance(at, otherAt) - radius - otherRadius;
                    Check(
                        gap <= 0 || gap >= heroWidth,
                        $"{name}: {entry._type} at ({entry._point_x}, {entry._point_y}) and {other._type} at "
                            + $"({other._point_x}, {other._point_y}) leave a gap of {gap:G3}, the hero is {heroWidth:G3} wide"
                    );
                }
            }
        }
    }

    /// <summary>The solid body of scenery that stands in the way, if the entry places any.</summary>
    internal static CapsuleCollider? PillarOf(BuildingSaveData entry) =>
        Resources.Load<Node>($"Prefabs/Map/MapBuilding/{entry._type}") is { } template
        && template.Get<RigidBody>() is null
        && template.Get<CapsuleCollider>() is { IsTrigger: false } body
            ? body
            : null;
}
