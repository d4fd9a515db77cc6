/*
 * Fills the data and sets up the scroll list on start; LoopTestUnit cells reach the numbers
 * through the static _instence, which is set in OnCreate.
 */
namespace Mistharbor.Game;

/// <summary>A recycling list of the numbers 1 to 100, to try the list out.</summary>
public sealed class LoopTestData : Component
{
    const int Entries = 100;
    const int CellObjects = 15;
    const int CellSpace = 10;

    public static LoopTestData? _instence => Singleton<LoopTestData>.Current;

    public required LoopScrollRect loopScrollRect;
    public List<int> dataList = [];

    protected override void OnCreate() => Singleton<LoopTestData>.Current = this;

    protected override void OnStart()
    {
        // Filled before Init, which takes its count and whose cells read from it.
        dataList = [.. Enumerable.Range(1, Entries)];
        loopScrollRect.Init(CellSpace, dataList.Count, CellObjects, LoopScrollRectType.TopToDown);
        loopScrollRect.SetValueBarIndex(0);
    }
}
