namespace Mistharbor.Game;

/// <summary>One daily task on the pause panel.</summary>
public sealed class StopTestUnit : Component
{
    const string CountColour = "FEBF59";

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
