namespace Mistharbor.Engine;

/// <summary>How far one joint is from its rest: an offset, Euler angles in degrees and a scale factor.</summary>
public readonly record struct JointPose(Vector3 Offset, Vector3 Angles, Vector3 Scale)
{
    public static readonly JointPose Rest = new(Vector3.Zero, Vector3.Zero, Vector3.One);

    public static JointPose operator +(JointPose a, JointPose b) =>
        new(a.Offset + b.Offset, a.Angles + b.Angles, a.Scale * b.Scale);

    public static JointPose operator *(JointPose pose, float weight) =>
        new(pose.Offset * weight, pose.Angles * weight, Vector3.Lerp(Vector3.One, pose.Scale, weight));
}

/// <summary>
/// Named joints moved away from their rest. Poses never change; they add up and scale:
/// <c>Crouch * 0.5f + Pose.Rest.Turn("Head", x: -20)</c>.
/// </summary>
public sealed class Pose
{
    public static readonly Pose Rest = new([]);

    readonly (string Joint, JointPose Change)[] changes;

    Pose((string, JointPose)[] changes) => this.changes = changes;

    public IEnumerable<string> Joints => changes.Select(entry => entry.Joint).Distinct();

    public JointPose this[string joint]
    {
        get
        {
            var total = JointPose.Rest;
            foreach (var entry in changes)
            {
                if (entry.Joint == joint)
                    total += entry.Change;
            }
            return total;
        }
    }

    public static Pose operator +(Pose a, Pose b) => new([.. a.changes, .. b.changes]);

    public static Pose operator *(Pose pose, float weight) =>
        new([.. pose.Joints.Select(joint => (joint, pose[joint] * weight))]);

    /// <summary>Turns a joint, in degrees: +x pitches its nose down, +y yaws it right, +z lifts its right side.</summary>
    public Pose Turn(string joint, float x = 0, float y = 0, float z = 0) =>
        With(joint, JointPose.Rest with { Angles = new(x, y, z) });

    public Pose Move(string joint, float x = 0, float y = 0, float z = 0) =>
        With(joint, JointPose.Rest with { Offset = new(x, y, z) });

    public Pose Scale(string joint, float factor) => Scale(joint, factor, factor, factor);

    public Pose Scale(string joint, float x, float y, float z) =>
        With(joint, JointPose.Rest with { Scale = new(x, y, z) });

    /// <summary>Scales a joint's height and keeps its volume: below 1 squashes, above 1 stretches.</summary>
    public Pose Squash(string joint, float height) =>
        Scale(joint, 1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));

    Pose With(string joint, JointPose change) => new([.. changes, (joint, change)]);
}
