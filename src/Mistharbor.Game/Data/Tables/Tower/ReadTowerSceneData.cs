/*
 * Looks up room plans, each covering ten floors, by the row ID that KeyOf returns; the argument of
 * GetDataByID is therefore not a floor number.
 */
namespace Mistharbor.Game;

/// <summary>The TowerScene table, by <c>ID</c>.</summary>
public sealed class ReadTowerSceneData : ReadDataBase<ReadTowerSceneData, TowerSceneClass, TowerSceneStruct, int>
{
    public TowerSceneClass _tower_scene_class => s;
    public Dictionary<int, TowerSceneStruct> TowerSceneDataList => Index;

    public TowerSceneStruct GetDataByID(int id) => Stored(id, "试炼之塔场景 错误ID");

    protected override int KeyOf(TowerSceneStruct row) => row.ID;
}
