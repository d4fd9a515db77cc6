/*
 * Passes one speed on to the animators, emitters, delays and inner timers of an effect, and gives
 * its visuals a clock that runs at that speed. Each enabling restarts the clock and looks for the
 * parts afresh.
 */
namespace Mistharbor.Game;

/// <summary>Runs a whole effect faster or slower.</summary>
public sealed class CustomTimer : Component
{
    public float TimeSpeed = 1;

    List<Component>? parts;
    float elapsed;

    /// <summary>
    /// Kept after the first search, so parts added later are missed until NeedUpdateCatchComponents
    /// or the next enabling.
    /// </summary>
    List<Component> Parts => parts ??= Node.GetAllInChildren<Component>();

    public void ChangeSpeed(float speed)
    {
        TimeSpeed = speed;
        foreach (var part in Parts)
        {
            // An inner timer's parts are in this list too, so only its own clock needs the speed.
            if (part is Animator animator)
                animator.Speed = speed;
            else if (part is ParticleEmitter emitter)
                emitter.SimulationSpeed = speed;
            else if (part is Delay delay)
                delay.ChangeSpeed(speed);
            else if (part is CustomTimer inner)
                inner.TimeSpeed = speed;
        }
    }

    /// <summary>Makes it look for the parts of the effect again.</summary>
    public void NeedUpdateCatchComponents() => parts = null;

    protected override void OnEnable()
    {
        (elapsed, parts) = (0, null);
        ChangeSpeed(TimeSpeed);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta * TimeSpeed;
        foreach (var part in Parts)
            (part as Visual)?.Values.Set("CustomTotalTime", elapsed);
    }
}
