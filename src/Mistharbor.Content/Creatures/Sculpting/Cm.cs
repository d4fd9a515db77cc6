namespace Mistharbor.Content;

/// <summary>A place, a direction or three radii, in the centimetres that figures are sculpted in; written as a tuple.</summary>
readonly record struct Cm(float X, float Y, float Z)
{
    public const float ToUnits = 0.01f;

    public Vector3 Vector => new(X, Y, Z);

    public static implicit operator Cm((float X, float Y, float Z) size) => new(size.X, size.Y, size.Z);

    public static implicit operator Cm(float radius) => new(radius, radius, radius);

    public static implicit operator Cm(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator Vector3(Cm size) => size.Vector;
}
