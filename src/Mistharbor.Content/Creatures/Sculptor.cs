/*
 * Makes one fixed figure: an ellipsoid body on bone 1, a ball head on bone 3 and pivots 1 to 13
 * together at 0.7 up.
 */
namespace Mistharbor.Content;

sealed class Sculptor
{
    public const float BodyRadius = 0.7f;

    public static Figure Make(Action<Sculptor> sculpt)
    {
        var pivots = new Vector3[14];
        Array.Fill(pivots, new(0, 0.7f, 0), 1, 13);
        var mesh = MeshBuilder.Make(m =>
        {
            m.Ellipsoid(0.55f, 0.6f, 0.75f, Color.Hex(0x9A6238)).At(0, 0.65f, 0).Bone(1);
            m.Ball(0.45f, Color.Hex(0xB87A48)).At(0, 0.85f, 0.7f).Bone(3);
        });
        return new(mesh, pivots, 1.3f, new(0, 0.8f, 1.1f));
    }
}
