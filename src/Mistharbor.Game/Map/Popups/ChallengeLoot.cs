namespace Mistharbor.Game;

/// <summary>What a boss challenge shows as loot: the handbook's materials, then a variant's special drops.</summary>
public static class ChallengeLoot
{
    /// <summary>The variant types whose extra drop groups are shown as special drops.</summary>
    static readonly int[] Variants = [21, 22, 31, 32];

    /// <summary>One loot cell: its kind, the id and the number shown, and whether it carries the special mark.</summary>
    public readonly record struct Cell(ExplorPopType Kind, int Id, long Number, bool Special);

    public static List<Cell> Of(MonsterBaseStruct boss)
    {
        var cells = new List<Cell>();
        if (ReadIllustratedHandbookData._instance.IllustratedHandbookDataList.TryGetValue(boss.Key, out var book))
            cells.AddRange(book._show_material.Select(entry => Shown(entry._type, entry._id)));
        if (!Variants.Contains(boss.VariantType))
            return cells;
        var drops = ReadDropData._instance.DropDataList;
        foreach (var group in boss._moredrop_list)
        {
            if (drops.TryGetValue(group._drop_id, out var row))
                cells.AddRange(
                    row._reward_list.Select(reward => new Cell(SpecialKind(reward.Type), reward.ID, 1, true))
                );
        }
        return cells;
    }

    static Cell Shown(int type, int id) =>
        type switch
        {
            1 => new(ExplorPopType.Exp, id, 1, false),
            2 => new(ExplorPopType.MonsterCorPse, id, 1, false),
            3 => new(ExplorPopType.Gold, id, 5000, false),
            4 => new(ExplorPopType.Dimond, id, 500, false),
            5 => new(ExplorPopType.Collection, id, 1, false),
            6 => new(ExplorPopType.GetBox, id, 1, false),
            7 => new(ExplorPopType.Equip, id, 1, false),
            9 => new(ExplorPopType.FightSkill, id, 1, false),
            _ => new(ExplorPopType.ChristmasDouble, id, 1, false),
        };

    static ExplorPopType SpecialKind(int type) =>
        type switch
        {
            1 => ExplorPopType.Gold,
            2 => ExplorPopType.MonsterCorPse,
            3 => ExplorPopType.Dimond,
            4 => ExplorPopType.Equip,
            5 => ExplorPopType.GetBox,
            6 or 7 => ExplorPopType.TowerMoney,
            _ => ExplorPopType.ChristmasDouble,
        };
}
