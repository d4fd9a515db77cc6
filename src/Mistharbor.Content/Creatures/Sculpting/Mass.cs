namespace Mistharbor.Content;

/// <summary>The masses of a figure on which things grow.</summary>
enum Site
{
    Back,
    Head,
    Snout,
    TailEnd,

    /// <summary>The last <see cref="Sculptor.Lump"/>, or the tip of the last horn.</summary>
    Added,
}

/// <summary>A place on a mass, in degrees: yaw 0 is its front and 90 its right; pitch 90 is its top and 180 its rear.</summary>
readonly record struct Spot(float Yaw, float Pitch)
{
    /// <summary>What is off the middle line has a twin on the other side.</summary>
    public bool IsPaired => Yaw % 180 != 0;

    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(new Vector3(-Pitch, Yaw, 0)));

    public static implicit operator Spot((float Yaw, float Pitch) degrees) => new(degrees.Yaw, degrees.Pitch);
}

/// <summary>An egg shape on a bone. A positive taper thickens its front, and a positive tilt lifts its front.</summary>
readonly record struct Mass(Vector3 Center, Vector3 Radii, int Bone, float Taper = 0, float Tilt = 0)
{
    Quaternion Rotation => Quaternion.Euler(new Vector3(-Tilt, 0, 0));

    /// <summary>Maps a point of the unit ball into the mass.</summary>
    public Vector3 Point(Vector3 unit)
    {
        float girth = 1 + Taper * unit.Z;
        return Center + Vector3.Transform(unit * Radii * new Vector3(girth, girth, 1), Rotation);
    }

    public Vector3 Point(float x, float y, float z) => Point(new Vector3(x, y, z));

    public Vector3 Normal(Vector3 unit) => Vector3.Transform(Vector3.Normalize(unit / Radii), Rotation);
}
