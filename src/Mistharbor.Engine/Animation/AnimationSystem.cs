/*
 * Compacts the roster each run, then advances its animators, which add and remove themselves as
 * they are enabled and disabled.
 */
namespace Mistharbor.Engine;

/// <summary>Advances the enabled animators.</summary>
sealed class AnimationSystem() : EngineSystem(FramePhase.Animation)
{
    public Roster<Animator> Animators { get; } = new();

    protected internal override void Run()
    {
        Animators.Compact();
        foreach (var animator in Animators)
        {
            // Caught per animator, so that one failure leaves the others running.
            try
            {
                // A Speed of -1 counts as 0.
                animator.Advance((animator.RealTime ? Time.RealDelta : Time.Delta) * MathF.Max(0, animator.Speed));
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator.ToString());
            }
        }
    }
}
