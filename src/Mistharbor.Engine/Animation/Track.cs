namespace Mistharbor.Engine;

/// <summary>How the values of a track's keys relate to the value that the node has at rest.</summary>
enum TrackMode
{
    Absolute,
    Offset,
    Factor,

    /// <summary>Euler angles on top of the rest rotation. They are mixed as angles, so a key may spin whole turns.</summary>
    Turn,
}

/// <summary>The keys of one channel of one node, sorted by time.</summary>
sealed record Track(string Path, Channel Channel, TrackMode Mode, Key<Vector4>[] Keys, bool IsPose = false)
{
    public Vector4 Sample(float time, Vector4 rest)
    {
        var value = Interpolate(time);
        return Mode switch
        {
            TrackMode.Offset => rest + value,
            TrackMode.Factor => rest * value,
            TrackMode.Turn => (rest.AsQuaternion() * Quaternion.Euler(value.AsVector3())).AsVector4(),
            _ => value,
        };
    }

    Vector4 Interpolate(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (Keys[next - 1], Keys[next]);
        var share = to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
        return Mode == TrackMode.Absolute
            ? Channel.Mix(from.Value, to.Value, share)
            : Vector4.Lerp(from.Value, to.Value, share);
    }
}
