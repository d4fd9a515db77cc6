using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>The arcs of the melee combo, and the marks of being hurt and of a stomp.</summary>
static class HeroEffects
{
    const float ChestHeight = 1.2f;
    static readonly Color Steel = Color.Hex(0xFFF6D6);

    /// <summary>A blow lands on the hero: a star about half his height and a few sparks, so that he shows through it.</summary>
    public static Node Hurt => Effect(Flash(Theme.Danger, 0.55f), Sparks(Theme.Danger, 4, 7)).Named("HeroHurt");

    /// <summary>A stomp lands on one monster's back: a ring about that back's width and a blow's star.</summary>
    public static Node Stomp() => Effect(Wave(Steel, 1.2f), CombatEffects.Hit(Hues.Flame, 1)).Named("HeroStomp");

    public static Node Thrust() => Stabs("HeroThrust", [0]);

    public static Node Flurry() => Stabs("HeroFlurry", [-16, 13, -6, 20, 0]);

    public static Node Sweep() => Arc("HeroSweep", roll: 0, radius: 4, degrees: 170);

    /// <summary>The overhead blow, whose spear head lands at the middle of the sphere that it strikes.</summary>
    public static Node Overhead(float reach) =>
        Arc("HeroOverhead", roll: -68, radius: 3.8f, degrees: 130).WithChildren(Slam().At(0, 0, reach / 2));

    /// <summary>
    /// The spear head meets the ground: a star and a ring about as wide as a common monster, and a few low chips and
    /// puffs, so that the hero and what he strikes stay in sight when he strikes towards the camera.
    /// </summary>
    static Node Slam() =>
        Effect(
            Mark(EffectSprites.Cracks, Hues.Ink.WithAlpha(0.5f), 0.8f, 1),
            Wave(Hues.Flame, 1.2f, 0.35f),
            Dust(Hues.Bone, 6, 0.6f),
            Debris(Hues.Timber, 5, 8),
            Flash(Hues.Flame, 1.2f).At(0, 0.4f, 0)
        );

    /// <summary>
    /// The widest share of the radius that a crescent's band covers: its rim marks the blow's reach, and a narrow band
    /// keeps a swing towards the camera from laying a wide pale sheet over the fight.
    /// </summary>
    const float BladeWidth = 0.3f;

    /// <summary>A crescent that sweeps from left to right and fades.</summary>
    static Node Arc(string name, float roll, float radius, float degrees)
    {
        var crescent = Unlit(
            "Blade",
            m =>
                m.Sheet(20, 2, Place, Steel)
                    .Paint(point =>
                        Color.Lerp(
                            Hues.Flame.WithAlpha(0),
                            Steel,
                            Maths.InverseLerp(0.7f, 0.97f, point.Length() / radius)
                        )
                    )
                    .TwoSided()
        );
        var swing = Clip.Lasting(0.22f)
            .Turn("Blade", (0, new Vector3(0, -45, 0)), (0.22f, new Vector3(0, 20, 0), Ease.OutCubic))
            .Track("Blade", Opacity, (0.06f, 0.8f), (0.22f, 0))
            .Active("Blade", (0, true), (0.22f, false));
        return new Node(name)
            .With(Playing(swing))
            .WithChildren(new Node("Plane").At(0, ChestHeight, 0).Turned(0, 0, roll).WithChildren(crescent));

        Vector3 Place(float along, float across)
        {
            var width = MathF.Sin(along * along * MathF.PI) * BladeWidth;
            return Quaternion.Euler(0, (along - 0.5f) * degrees, 0)
                * Vector3.Forward
                * radius
                * (1 - width * (1 - across));
        }
    }

    /// <summary>Darts of light that shoot forward, a tenth of a second apart, each at its own angle.</summary>
    static Node Stabs(string name, float[] angles)
    {
        const float Beat = 0.1f;
        const float Life = 0.18f;
        var dart = MeshBuilder.Make(m =>
            m.Patch([new(0, 0), new(0.36f, 2.3f), new(0, 3.4f), new(-0.36f, 2.3f)], Steel)
                .Gradient(Vector3.UnitZ, Hues.Flame.WithAlpha(0), Steel, Color.White)
        );
        var clip = Clip.Lasting(angles.Length * Beat + Life);
        var root = new Node(name).With(Playing(clip));
        foreach (var (index, angle) in angles.Index())
        {
            var (dartName, start) = ($"Dart{index}", index * Beat);
            root.WithChildren(
                new Node(dartName).At(0.2f, ChestHeight, 0.9f).Turned(0, angle, 0).With(Unlit(dart)).Hidden()
            );
            clip.Scale(dartName, (start, 0.5f), (start + Life, 1.1f, Ease.OutCubic))
                .Track(dartName, Opacity, (start + Life / 3, 1), (start + Life, 0))
                .Active(dartName, (0, false), (start, true), (start + Life, false));
        }
        return root;
    }
}
