/*
 * Looks up chapters by ID and returns clones, whose step list and reward dictionary are separate
 * while the reward lists inside stay shared.
 */
namespace Mistharbor.Game;

/// <summary>The MapChapter table, by <c>ID</c>.</summary>
public sealed class ReadMapChapterData : ReadDataBase<ReadMapChapterData, MapChapterClass, MapChapterStruct, int>
{
    public MapChapterClass _map_chapter_class => s;
    public Dictionary<int, MapChapterStruct> MapChapterList => Index;

    public MapChapterStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(MapChapterStruct row) => row.ID;
}
