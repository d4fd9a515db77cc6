/*
 * Holds a handbook entry as the table stores it, with two packed text cells that ParseCells turns
 * into the lists beside them.
 */
namespace DataStruct;

/// <summary>One entry of the monster handbook.</summary>
public struct IllustratedHandbookStruct() : IPackedRow
{
    public int ID;
    public int MonsterType;
    public int MonsterKey;

    /// <summary>The kills that unlock the entry.</summary>
    public int UnlockNumber;

    [Cell]
    public string Reward = "";
    public List<BookReward> _reward_list = [];

    [Cell]
    public string ShowMaterial = "";
    public List<IllustratedHandbookMaterial> _show_material = [];

    public void ParseCells()
    {
        // Values are taken by position, so an entry needs three: 1, 5 and 10 make Type 1, ID 5,
        // Number 10. A material entry needs two.
        _reward_list = Cell.Entries(Reward, v => new BookReward(v[0], v[1], v[2]));
        _show_material = Cell.Entries(ShowMaterial, v => new IllustratedHandbookMaterial(v[0], v[1]));
    }
}

public record struct BookReward(int Type, int ID, int Number);

public record struct IllustratedHandbookMaterial(int _type, int _id);

public sealed record IllustratedHandbookClass(List<IllustratedHandbookStruct> IllustratedHandbook);
