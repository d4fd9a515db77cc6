namespace Mistharbor.Game;

/// <summary>What an event room leaves lying: pick-ups for its currencies and fruits for its abilities.</summary>
public static class RoomDrops
{
    public const string FruitTemplate = "Prefabs/Map/DropObj/fruitObj";

    /// <summary>Half a fruit's width as it lies.</summary>
    const float FruitRadius = 0.5f;

    /// <summary>The pick-up that shows a run reward, or none for a fruit or an unknown kind.</summary>
    public static DropType? PickupOf(int awardType) =>
        (AwardType)awardType switch
        {
            AwardType.试炼徽章 => DropType.EndlessBadge,
            AwardType.试炼水晶 => DropType.EndlessCrystal,
            AwardType.活动道具 => DropType.TowerActiveMoney,
            _ => null,
        };

    /// <summary>Whether a reward kind is one that a room shows: a currency of the run or a fruit.</summary>
    public static bool IsShown(int awardType) => awardType is >= (int)AwardType.试炼徽章 and <= (int)AwardType.活动道具;

    /// <summary>
    /// A spot for a fruit that a room throws out, moved clear of the hero in the frame and off the room's bodies: one
    /// that fell between him and the camera stood large in the front of the picture.
    /// </summary>
    public static Vector3 ClearOfHero(Vector3 spot)
    {
        if (CharacterBase.Instance?.Node is not { } hero)
            return spot;
        var aside = ClearGround.AsideOf(spot, hero.Position, FruitRadius, Vector3.Right);
        var placed = ClearGround.OffBodies(aside, FruitRadius);
        if (
            MapDataRead._instance is not { } room
            || room.IsOverWalkable(placed) && ClearGround.IsAsideOf(placed, hero.Position, FruitRadius)
        )
            return placed;
        // Moved beyond a hero who stands by the doors, the spot lies in the closed floor behind them, out of his reach
        // while the doors wait for the fruit, or is pushed off the wall back onto him: the fruit comes down on the
        // nearest free cell beside or beyond him instead.
        var cell = room.GetFloors(FindFloorType.Walkable)
            .Select(floor => floor.pos)
            .Where(at => ClearGround.IsAsideOf(at, hero.Position, FruitRadius) && ClearGround.IsFree(at, FruitRadius))
            .OrderBy(at => Vector3.DistanceSquared(at, placed))
            .Cast<Vector3?>()
            .FirstOrDefault();
        return cell ?? ClearGround.OffBodies(spot, FruitRadius);
    }

    /// <summary>
    /// A spot for a thrown fruit on the room's walkable floor: one thrown past the floor's edge or onto a closed cell lay
    /// out of the hero's reach while the doors waited for it, so it comes down on the nearest free walkable cell.
    /// </summary>
    static Vector3 OnFloor(Vector3 spot)
    {
        if (MapDataRead._instance is not { } room || room.IsOverWalkable(spot))
            return spot;
        var cell = room.GetFloors(FindFloorType.Walkable)
            .Select(floor => floor.pos)
            .Where(at => ClearGround.IsFree(at, FruitRadius))
            .OrderBy(at => Vector3.DistanceSquared(at, spot))
            .Cast<Vector3?>()
            .FirstOrDefault();
        return cell ?? spot;
    }

    /// <summary>Places a fruit under the room's loader; a thrown one comes down on the walkable floor.</summary>
    public static Fruit? PlaceFruit(
        Vector3 position,
        FruitManager manager,
        bool hop,
        int index = 0,
        List<(AbilityType Kind, int Id, int Level)>? offers = null
    )
    {
        if (Resources.Load<Node>(FruitTemplate) is not { } template)
            return null;
        if (hop)
            position = OnFloor(position);
        var fruit = template.Copy(position, Quaternion.Identity, MapDataRead._instance?.Node).Require<Fruit>();
        fruit.Init(manager, hop, index, offers);
        return fruit;
    }
}
