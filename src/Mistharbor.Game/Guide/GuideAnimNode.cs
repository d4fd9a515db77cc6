namespace Mistharbor.Game;

/// <summary>The comic's animated object: its clip events reach the comic here.</summary>
public sealed class GuideAnimNode : Component
{
    public required GuideAnim guideAnim;

    /// <summary>Clip event at the comic's end.</summary>
    public void AnimCallBack() => guideAnim.GuideAnimCallBack();

    /// <summary>Clip event early in the comic: its music starts.</summary>
    public void EventPlayerMusic() => guideAnim.PlayMusic();
}
