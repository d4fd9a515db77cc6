/*
 * Serves food rows by ID as clones, with food 1001 as the fallback, so that row must stay in the
 * table.
 */
namespace Mistharbor.Game;

/// <summary>The Food table, by <c>ID</c>.</summary>
public sealed class ReadFoodData : ReadDataBase<ReadFoodData, FoodClass, FoodStruct, int>
{
    public FoodClass _food_class => s;
    public Dictionary<int, FoodStruct> FoodDataList => Index;

    public FoodStruct GetDataByID(int id) => StoredOr(id, fallback: 1001).Clone();

    protected override int KeyOf(FoodStruct row) => row.ID;
}
