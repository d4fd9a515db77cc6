/*
 * Keeps map event library rows in a dictionary filled as the document loads, so a repeated id
 * fails the load and an unknown one throws on lookup.
 */
namespace Mistharbor.Game;

/// <summary>The MapEventLibrary table, by <c>ID</c>.</summary>
public sealed class ReadMapEventLibraryData
    : ReadDataBase<ReadMapEventLibraryData, MapEventLibraryClass, MapEventLibraryStruct, int>
{
    public MapEventLibraryClass _map_event_library_class => s;
    public Dictionary<int, MapEventLibraryStruct> MapEventLibraryList => Index;

    public MapEventLibraryStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(MapEventLibraryStruct row) => row.ID;
}
