namespace Mistharbor.Game;

/// <summary>One daily task on the pause panel.</summary>
public sealed class StopTestUnit : Component
{
    // A deep amber, since the count stands in dark ink on the panel's parchment.
    const string CountColour = "8F4300";

    public required Label des;
    public required Label proText;
    public required Picture finishImage;

    public void SetData(TaskDay taskDay)
    {
        des.Text = ReadTextConfig.GetText("任务描述", $"任务{taskDay.Task_ID}描述");
        finishImage.Node.SetActive(taskDay.Is_Complete);
        proText.Node.SetActive(!taskDay.Is_Complete);
        if (!taskDay.Is_Complete)
            proText.Text = $"[{ToolControler.TextColor(CountColour, $"{taskDay.Task_Number}")}/{taskDay.Need_Number}]";
    }
}
