namespace Mistharbor.Content;

/// <summary>Poses written in terms of a creature's joints.</summary>
static class JointPosing
{
    extension(Pose pose)
    {
        public Pose Turn(Joint joint, float x = 0, float y = 0, float z = 0) => pose.Turn(joint.ToString(), x, y, z);

        public Pose Move(Joint joint, float x = 0, float y = 0, float z = 0) => pose.Move(joint.ToString(), x, y, z);

        public Pose Scale(Joint joint, float factor) => pose.Scale(joint.ToString(), factor);

        public Pose Squash(float height) => pose.Squash(nameof(Joint.Root), height);

        /// <summary>Turns a right limb, and its left twin as in a mirror.</summary>
        public Pose Pair(Joint right, float x = 0, float y = 0, float z = 0) =>
            pose.Turn(right, x, y, z).Turn(right + 1, x, -y, -z);

        public Pose Gape(float degrees) => pose.Turn(Joint.Jaw, x: degrees);

        /// <summary>1 is wide open and 0 is shut.</summary>
        public Pose Eyelids(float open) => pose.Scale(nameof(Joint.Eyes), 1, MathF.Max(open, 0.1f), 1);

        public Pose Wag(float degrees) => pose.Turn(Joint.Tail, y: degrees).Turn(Joint.TailTip, y: degrees);
    }
}
