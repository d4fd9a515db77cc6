using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

/// <summary>Writes one layer's clip to its nodes, gliding over from the values they had when the clip began.</summary>
sealed class ClipMixer(Animator animator)
{
    readonly List<Slot> slots = [];

    /// <summary>
    /// The last clip's values while the next one starts. One list serves every mixer of a thread, since a start runs
    /// no game code and leaves it empty: a crowd's monsters then grow one list each, not two, at their first attacks.
    /// </summary>
    [ThreadStatic]
    static List<Slot>? starting;
    float age;
    float settledAt;
    bool isSettled;
    Clip? clip;

    /// <summary>Starts a clip. What the last one must restore, and this one does not drive, glides back to rest.</summary>
    public void Start(Clip? next, float fade, float poseBlend)
    {
        var previous = starting ??= [];
        previous.Clear();
        previous.AddRange(slots);
        slots.Clear();
        foreach (var track in next?.Tracks ?? [])
        {
            if (animator.Bind(track) is { } binding)
                slots.Add(
                    new(
                        binding,
                        track,
                        binding.Hold(),
                        track.IsPose,
                        track.IsPose || next!.Restores,
                        BlendOf(track.IsPose)
                    )
                );
        }
        foreach (var old in previous)
        {
            if (old.Restores && !Drives(old.Binding))
                slots.Add(old with { Track = null, From = old.Binding.Hold(), Blend = BlendOf(old.IsPose) });
        }
        previous.Clear();
        clip = next;
        age = 0;
        settledAt = MathF.Max(fade, poseBlend);
        isSettled = false;

        float BlendOf(bool isPose) => isPose ? MathF.Max(fade, poseBlend) : fade;
    }

    /// <summary>Writes the clip at a time. A finished clip is written once and then leaves its nodes alone.</summary>
    public void Write(float time, float delta)
    {
        if (isSettled)
            return;
        age += delta;
        isSettled = age >= settledAt && (clip is null || (!clip.IsLooping && time >= clip.Length));
        if (clip is { IsLooping: true, Length: > 0 })
            time %= clip.Length;
        // Showing or hiding a node runs game code, which may start another clip: so no enumerator here.
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var value = slot.Track?.Sample(time, slot.Binding.Rest) ?? slot.Binding.Rest;
            var blending = age < slot.Blend;
            if (slot.Track is null && !blending)
            {
                slots.RemoveAt(i--);
                slot.Binding.Release();
            }
            slot.Binding.Write(blending ? slot.Binding.Channel.Mix(slot.From, value, age / slot.Blend) : value);
        }
    }

    bool Drives(Binding binding)
    {
        foreach (ref readonly var slot in CollectionsMarshal.AsSpan(slots))
        {
            if (slot.Binding == binding)
                return true;
        }
        return false;
    }

    /// <summary>A value being driven by a track or, without one, on its way back to rest.</summary>
    readonly record struct Slot(Binding Binding, Track? Track, Vector4 From, bool IsPose, bool Restores, float Blend);
}
