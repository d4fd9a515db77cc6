namespace Mistharbor.Game;

/// <summary>One line of a recipe, a melting cost or a decompose yield.</summary>
public class BlacksmithMaterialData
{
    /// <summary>A material, or <see cref="CraftingCost.GoldId"/>.</summary>
    public int _material_id;

    /// <summary>The count needed, or obtained.</summary>
    public int _need_number;

    /// <summary>The count held; 0 for gold and in a yield.</summary>
    public int _have_number;

    public bool IsGold => _material_id == CraftingCost.GoldId;

    public static BlacksmithMaterialData OfCost(MaterialData line) =>
        new()
        {
            _material_id = line.ID,
            _need_number = line.Number,
            _have_number =
                line.ID == CraftingCost.GoldId ? 0 : MaterialDataManager._instance.GetMaterialNumber(line.ID),
        };
}
