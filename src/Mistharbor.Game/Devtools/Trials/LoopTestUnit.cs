namespace Mistharbor.Game;

/// <summary>A cell of the list trial: the number at its index.</summary>
public sealed class LoopTestUnit : LoopScrollUnitBase
{
    public required Label text;

    public override void SetData(int index)
    {
        if (LoopTestData._instence is { } list && index < list.dataList.Count)
            text.Text = list.dataList[index].ToString();
    }
}
