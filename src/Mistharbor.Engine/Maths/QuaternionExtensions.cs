/*
 * Converts between quaternions and angles in degrees, and builds rotations from axes and
 * directions. Angles undoes the turning order that Euler sets, so the two must change together.
 * Facing falls back on FromTo when it cannot build its axes, and FromTo ends in AngleAxis. They
 * rely on Normalized giving zero for a vector without direction.
 */
namespace Mistharbor.Engine;

/// <summary>Rotations in degrees. Angles apply about Z, then X, then Y; <c>a * b</c> turns by b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>The angles about X, Y and Z, each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                // Rounding can push the element just past 1, where Asin would give NaN.
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                // Facing straight up or down, yaw and roll turn about the same line and only their
                // combination is left, so yaw takes it all: Euler(90, 30, 10) reads back as about
                // (90, 20, 0).
                var isUpright = MathF.Abs(m.M32) > 0.999999f;
                var yaw = isUpright ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                var roll = isUpright ? 0 : MathF.Atan2(m.M12, m.M22);
                return new(Wrap(pitch), Wrap(yaw), Wrap(roll));
            }
        }

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians));

        /// <summary>The rotation whose Z axis is <paramref name="forward"/>; no rotation for a zero vector.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            // No sideways axis exists when forward is zero or parallel to up.
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            // The rows are the turned X, Y and Z axes, as the library multiplies row vectors.
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            // Parallel vectors have no cross product. Opposite ones still need a half turn about
            // some perpendicular axis, so one is made from whichever unit axis is not close to
            // from.
            if (axis == Vector3.Zero)
                axis = Vector3.Cross(
                    from.Normalized,
                    MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY
                );
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>Unlike <see cref="Quaternion.Slerp"/>, this never overshoots.</summary>
        public Quaternion SlerpTo(Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(rotation, to, Maths.Clamp01(t)));

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    /// <summary>
    /// Negative angles come back from the top: a pitch of -30 reads as 330.
    /// </summary>
    static float Wrap(float radians) => Maths.Repeat(radians * Maths.RadiansToDegrees, 360);
}
