namespace Mistharbor.Engine;

/// <summary>A call by name that a clip makes on its animator's node.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument);

/// <summary>
/// Poses, value tracks and events on a time line. A clip finds its nodes by path or bare name below the animator
/// ("" is the animator's own node) and skips those that are missing, so any number of models can share it.
/// </summary>
public sealed class Clip
{
    readonly List<Key<Pose>> poses = [];
    readonly List<Track> valueTracks = [];
    readonly List<ClipEvent> events = [];
    Track[]? tracks;

    Clip(float length) => Length = length;

    public float Length { get; }
    public bool IsLooping { get; private set; }
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Whether value tracks go back to rest when the clip is left. Poses always do.</summary>
    internal bool Restores { get; private set; }

    internal Track[] Tracks => tracks ??= [.. PoseTracks(), .. valueTracks];

    public static Clip Lasting(float seconds) => new(seconds);

    /// <summary>Repeats the clip. Its last pose leads back to its first, and leaving it restores what it changed.</summary>
    public Clip Looping()
    {
        IsLooping = true;
        tracks = null;
        return Restoring();
    }

    /// <summary>Puts the tracked values back when the clip is left; otherwise they stay as the clip left them.</summary>
    public Clip Restoring()
    {
        Restores = true;
        return this;
    }

    /// <summary>Reaches a whole-body pose at a time. Joints it does not name are at rest, as is time 0 unless posed.</summary>
    public Clip Pose(float time, Pose pose, Ease ease = Ease.InOutSine)
    {
        poses.Insert(poses.Count(key => key.Time <= time), new(time, pose, ease));
        tracks = null;
        return this;
    }

    /// <summary>Drives any channel through the given values.</summary>
    public Clip Track<T>(string path, Channel<T> channel, params Key<T>[] keys)
        where T : struct => Add(path, channel, TrackMode.Absolute, keys, Channel<T>.Pack);

    /// <summary>Drives any channel by the given amounts away from its rest value.</summary>
    public Clip Offset<T>(string path, Channel<T> channel, params Key<T>[] keys)
        where T : struct => Add(path, channel, TrackMode.Offset, keys, Channel<T>.Pack);

    /// <summary>Moves a node by offsets from its rest position.</summary>
    public Clip Move(string path, params Key<Vector3>[] offsets) => Offset(path, Channel.Position, offsets);

    /// <summary>Turns a node by Euler angles from its rest rotation.</summary>
    public Clip Turn(string path, params Key<Vector3>[] degrees) =>
        Add(path, Channel.Rotation, TrackMode.Turn, degrees, Channel<Vector3>.Pack);

    /// <summary>Turns a node about its z axis, as a picture turns on the screen.</summary>
    public Clip Roll(string path, params Key<float>[] degrees) =>
        Add(path, Channel.Rotation, TrackMode.Turn, degrees, z => new Vector4(0, 0, z, 0));

    /// <summary>Sets a node's scale, the same on every axis.</summary>
    public Clip Scale(string path, params Key<float>[] scales) =>
        Add(path, Channel.Scale, TrackMode.Absolute, scales, Channel<float>.Pack);

    /// <summary>Shows and hides a node.</summary>
    public Clip Active(string path, params Key<bool>[] keys) => Track(path, Channel.Active, keys);

    /// <summary>Calls a method by name on the animator's node. The argument is an int, a float or a string.</summary>
    public Clip Event(float time, string method, object? argument = null)
    {
        time = Math.Clamp(time, 0, Length);
        events.Insert(events.Count(other => other.Time <= time), new(time, method, argument));
        return this;
    }

    Clip Add<T>(string path, Channel channel, TrackMode mode, Key<T>[] keys, Func<T, Vector4> pack)
    {
        valueTracks.Add(new(path, channel, mode, Pack(keys.OrderBy(key => key.Time), pack)));
        tracks = null;
        return this;
    }

    static Key<Vector4>[] Pack<T>(IEnumerable<Key<T>> keys, Func<T, Vector4> pack) =>
        [.. keys.Select(key => new Key<Vector4>(key.Time, pack(key.Value), key.Ease))];

    IEnumerable<Track> PoseTracks()
    {
        var keys = ClosedPoses();
        foreach (var joint in keys.SelectMany(key => key.Value.Joints).Distinct())
        {
            Key<JointPose>[] changes =
            [
                .. keys.Select(key => new Key<JointPose>(key.Time, key.Value[joint], key.Ease)),
            ];
            if (changes.Any(key => key.Value.Offset != Vector3.Zero))
                yield return PoseTrack(Channel.Position, TrackMode.Offset, change => change.Offset);
            if (changes.Any(key => key.Value.Angles != Vector3.Zero))
                yield return PoseTrack(Channel.Rotation, TrackMode.Turn, change => change.Angles);
            if (changes.Any(key => key.Value.Scale != Vector3.One))
                yield return PoseTrack(Channel.Scale, TrackMode.Factor, change => change.Scale);

            Track PoseTrack(Channel channel, TrackMode mode, Func<JointPose, Vector3> part) =>
                new(joint, channel, mode, Pack(changes, change => part(change).AsVector4()), IsPose: true);
        }
    }

    List<Key<Pose>> ClosedPoses()
    {
        List<Key<Pose>> keys = [.. poses];
        if (keys.Count == 0 || keys[0].Time > 0)
            keys.Insert(0, new(0, Engine.Pose.Rest));
        if (IsLooping && keys[^1].Time < Length)
            keys.Add(new(Length, keys[0].Value, Ease.InOutSine));
        return keys;
    }
}
