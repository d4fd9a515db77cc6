namespace Mistharbor.Engine;

/// <summary>The game's conventions on the base library's vectors: left-handed, Y up, Z forward, angles in degrees.</summary>
public static class VectorExtensions
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Of length 1; a vector too short to have a direction gives zero, never NaN.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>On the ground plane.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        /// <summary>Unlike <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, this never overshoots.</summary>
        public Vector3 LerpTo(Vector3 to, float t) => Vector3.Lerp(vector, to, Maths.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadiansToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        public Vector2 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        public Vector2 LerpTo(Vector2 to, float t) => Vector2.Lerp(vector, to, Maths.Clamp01(t));

        public Vector3 WithZ(float z = 0) => new(vector, z);

        /// <summary>Laid on the ground plane, Y becoming Z.</summary>
        public Vector3 OnGround(float height = 0) => new(vector.X, height, vector.Y);
    }
}
