namespace Mistharbor.Game;

/// <summary>The buttons that the editor scene lays out, and which operation of the editor each calls.</summary>
public sealed class MapEditorControls : Component
{
    /// <summary>One button for each size kind of a new level, in the order 1, 2, 3 and any other.</summary>
    public List<Button> newLevels = [];
    public Button? newBoard;
    public Button? newBuilding;
    public Button? save;
    public Button? load;
    public Button? rotate;
    public Button? move;
    public Button? remove;
    public Button? applyTile;

    static readonly int[] SizeKinds = [1, 2, 3, 0];

    public void Wire(MapUIManager editor)
    {
        foreach (var (button, kind) in newLevels.Zip(SizeKinds))
            button.WireSmall(() => editor.InitNewMap(kind));
        newBoard?.WireSmall(editor.ChangeMapMode);
        newBuilding?.WireSmall(editor.SeletNewBuilding);
        save?.WireSmall(editor.SaveMapData);
        load?.WireSmall(editor.LoadMapData);
        rotate?.WireSmall(editor.RotateBuilding);
        move?.WireSmall(editor.MoveBuilding);
        remove?.WireSmall(editor.RemoveBuilding);
        applyTile?.WireSmall(editor.RefreshUIMapUnit);
    }
}
