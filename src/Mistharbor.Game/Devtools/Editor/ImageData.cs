namespace Mistharbor.Game;

/// <summary>A cell of the editor's template picker: a landscape group, or a building template of the open group.</summary>
public sealed class ImageData : LoopScrollUnitBase
{
    public int _building_index;
    public required Label _text_obj;
    public required Button _button;

    public override void SetData(int index)
    {
        _building_index = index;
        if (MapUIManager._instance is { } editor)
            _text_obj.Text = editor.CellLabel(index, _text_obj.Text);
    }

    public void SeletButton()
    {
        Log.Info("OK");
        MapUIManager._instance?.PickCell(_building_index);
    }

    protected override void OnCreate() => _button.WireSmall(SeletButton);
}
