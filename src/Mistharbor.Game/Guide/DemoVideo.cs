namespace Mistharbor.Game;

/// <summary>One looping demonstration of the video pop-up, drawn by the engine: a small scene on a clip of its own.</summary>
public sealed class DemoVideo : Component
{
    public const string State = "Loop";

    public required Animator animator;

    public bool IsPlaying => animator.Enabled;

    public void Play()
    {
        animator.Enabled = true;
        animator.Play(State, 0, 0);
    }

    public void Stop() => animator.Enabled = false;
}
