namespace Mistharbor.Game;

/// <summary>One looping demonstration of the video pop-up, drawn by the engine: a small scene on a clip of its own.</summary>
public sealed class DemoVideo : Component
{
    public const string State = "Loop";

    public required Animator animator;

    public bool IsPlaying => animator.Enabled;

    /// <summary>The form of a move made by a swipe rather than by its button, where the demo shows both.</summary>
    public const string SwipeState = "Swipe";

    /// <summary>Plays the demonstration, in its swipe form when asked and the demo has one.</summary>
    public void Play(bool bySwipe = false)
    {
        animator.Enabled = true;
        animator.Play(bySwipe && animator.HasState(SwipeState, 0) ? SwipeState : State, 0, 0);
    }

    public void Stop() => animator.Enabled = false;
}
