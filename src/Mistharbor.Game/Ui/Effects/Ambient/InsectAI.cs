/*
 * Runs a swarm through a cycle of three moods. The hero's entry turns Swarming into Scattering and
 * schedules StopPlay, which clears the particles and sets Gone. OnUpdate then restarts the swarm
 * in the first frame that finds the hero out of range.
 */
namespace Mistharbor.Game;

/// <summary>A swarm that scatters when the hero walks into its trigger, and comes back once the hero has left.</summary>
public sealed class InsectAI : Component, ITriggerListener
{
    const float ScatterRadialSpeed = 1;
    const float ScatterSpeedScale = 3;

    /// <summary>Seconds of scattering.</summary>
    public float stopTime;
    public float radial;
    public float speed = 1;
    public Vector3 orbitalA;
    public Vector3 orbitalB;

    ParticleEmitter swarm = null!;
    Mood mood;
    bool inRange;

    enum Mood
    {
        Swarming,
        Scattering,
        Gone,
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
            return;
        // Set before the mood check, so a hero who comes back while the swarm is scattering or
        // gone still holds off its return.
        inRange = true;
        if (mood != Mood.Swarming)
            return;
        (mood, swarm.RadialSpeed, swarm.SpeedScale) = (Mood.Scattering, ScatterRadialSpeed, ScatterSpeedScale);
        CallLater(stopTime, StopPlay);
    }

    /// <summary>
    /// For a collider that is not the player the right side is true, so the flag keeps its value.
    /// </summary>
    public void OnTriggerExit(Collider other) => inRange &= other.Node.Tag != Tags.Player;

    protected override void OnCreate()
    {
        swarm = Node.Require<ParticleEmitter>();
        (swarm.Orbit, swarm.OrbitLimit, swarm.RadialSpeed, swarm.SpeedScale) = (orbitalB, orbitalA, radial, speed);
        swarm.Play();
    }

    protected override void OnUpdate()
    {
        if (mood != Mood.Gone || inRange)
            return;
        mood = Mood.Swarming;
        swarm.Play();
    }

    void StopPlay()
    {
        (mood, swarm.RadialSpeed, swarm.SpeedScale) = (Mood.Gone, 0, 1);
        swarm.Stop();
        swarm.Clear();
    }
}
