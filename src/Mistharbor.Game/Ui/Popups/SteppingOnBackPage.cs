namespace Mistharbor.Game;

/// <summary>The tutorial's page on jumping onto a monster's back.</summary>
public sealed class SteppingOnBackPage : Component
{
    public required Label title;
    public required Label tips;
    public required Button closeBtn;
    public required Animator animator;

    Action? closeCallBack;

    public void OpenPage()
    {
        (title.Text, tips.Text) = ("StepOnThebackTips_title".GetText(), "StepOnThebackTips_explain".GetText());
        Node.SetActive(true);
        animator.Play("Open");
    }

    public void ClosePage(Action? action)
    {
        closeCallBack = action;
        animator.Play("Close");
    }

    /// <summary>Called by the end of the clip "Close".</summary>
    public void AniCallBack_CloseOver()
    {
        closeCallBack?.Invoke();
        Node.SetActive(false);
    }
}
