/*
 * An effect is started by PlayParticles, given a timed end by SetAutoRecycle, and ended by
 * StopParticles in two stages: emission stops first, and the node is switched off once the longest
 * particle lifetime has passed. PlayParticles kills the tweens of the node, so SetAutoRecycle must
 * be called after it or its timer is lost.
 */
namespace Mistharbor.Game;

// Starting and ending effects. The waits are tweens of the effect's node, so killing those ends them.
public static partial class ExTools
{
    const string StopAtOnceTag = "ImmediatelyDestoryParticle";

    /// <summary>Ends a one-shot effect after its own length; a looping one is left alone.</summary>
    public static void SetAutoRecycle(Node obj, bool isRecycleToObjPool = true, bool isCanPause = true)
    {
        var length = EffectLength(obj);
        // Looping effects report an infinite length, so no timer is set for them.
        if (!float.IsFinite(length))
            return;
        Action? recycle = isRecycleToObjPool ? () => GameObjectPool.Instance.Destroy(obj) : null;
        obj.GetTimer(length).InRealTime(!isCanPause).OnComplete(() => StopParticles(obj, recycle, isCanPause));
    }

    /// <summary>Lets the live particles die out, then switches the effect off.</summary>
    public static void StopParticles(Node? obj, Action? whenAllStop = null, bool isCanPause = true)
    {
        if (!obj.Exists())
            return;
        var emitters = obj.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        // With no emitters the longest lifetime is 0, and the switch-off follows at once.
        var wait =
            obj.Tag == StopAtOnceTag ? 0 : emitters.Select(emitter => emitter.Lifetime.Max).DefaultIfEmpty().Max();
        emitters.ForEach(emitter => emitter.Emitting = false);
        if (wait > 0)
            obj.GetTimer(wait).InRealTime(!isCanPause).OnEnd(SwitchOff);
        else
            SwitchOff();

        void SwitchOff()
        {
            // The node may have been destroyed during the wait.
            if (!obj.Exists())
                return;
            emitters.ForEach(emitter => emitter.Stop());
            whenAllStop?.Invoke();
            obj.Active = false;
        }
    }

    public static void PlayParticles(Node obj, float particleSpeedScale = 1)
    {
        // Ends a stop still pending from an earlier play, which would otherwise switch the
        // restarted effect off.
        Tweens.Kill(obj);
        obj.Active = true;
        foreach (var emitter in obj.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Emitting = true;
            emitter.Play();
        }
        obj.GetAllInChildren<Animator>().ForEach(animator => animator.Speed = particleSpeedScale);
    }

    public static bool IsLoopParticles(Node obj) =>
        obj.GetAllInChildren<ParticleEmitter>().Any(emitter => emitter.Loop);

    /// <summary>Gives the effect this scale in the world, whatever its parent's.</summary>
    public static void SetParticleSize(Node obj, float scale) =>
        obj.LocalScale = new Vector3(scale) / (obj.Parent?.WorldScale ?? Vector3.One);

    /// <summary>
    /// Emitters decide alone when there are any: 2 s plus a 0.5 s delay beside one of 1 s gives
    /// 2.5, and a single looping one gives infinity. Animators count only without emitters, and
    /// with neither the length is 0.
    /// </summary>
    static float EffectLength(Node obj)
    {
        var emitters = obj.GetAllInChildren<ParticleEmitter>();
        if (emitters.Count > 0)
            return emitters.Max(emitter =>
                emitter.Loop ? float.PositiveInfinity : emitter.Duration + emitter.StartDelay
            );
        return obj.GetAllInChildren<Animator>().Select(StateLength).DefaultIfEmpty().Max();
    }

    /// <summary>
    /// A 2 s state at speed 0.5 lasts 4 s.
    /// </summary>
    static float StateLength(Animator animator) =>
        animator.Current().State?.Clip?.IsLooping == true
            ? float.PositiveInfinity
            : animator.Current().Length / animator.Speed;
}
