namespace Mistharbor.Content;

/// <summary>Shows a mark, such as a tick, while its bar is full, so that a bar reads as a goal reached.</summary>
public sealed class FullBarMark : Component
{
    public required Picture fill;
    public required Node mark;

    protected override void OnLateUpdate()
    {
        var full = fill.Fill >= 1;
        if (mark.Active != full)
            mark.SetActive(full);
    }
}
