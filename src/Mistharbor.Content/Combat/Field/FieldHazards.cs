/*
 * Builds the warned strikes, the static field, the black hole and the breakable husk as nodes that
 * carry their own settings. Each damaging or pulling area keeps its visuals under a node named
 * Look and gives that node to its component as m_ScaleEffect, so there is a single node to resize.
 * The two strikes share Telegraphed and differ in their name and the colour of their Bolt, while
 * the husk gets its body and its hit and break effects from FieldBuildings.Breakable.
 */
using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>The areas and objects that the tower's contracts put on the field. Their looks are made for a radius of 1.</summary>
static class FieldHazards
{
    static readonly Color Spark = Color.Hex(0x9FE4FF);

    /// <summary>A ring that fills as a warning, and then one strike on everything inside.</summary>
    public static Node Telegraphed(string name, Color color, Node strike, string sound)
    {
        // Core grows from a tenth to the full ring in half a second and fades to nothing over the
        // last 0.3 s, so its jump back to small at the loop is not seen.
        var throb = Clip.Lasting(0.5f)
            .Looping()
            .Scale("Core", (0, 0.1f), (0.5f, 1, Ease.OutQuad))
            .Track("Core", Opacity, (0.2f, 1), (0.5f, 0));
        // Two equal rings: the first stays still and marks the edge, the second is renamed Core
        // because the clip finds it by that name.
        var warning = new Node("Warning").With(Playing(throb)).WithChildren(Range(color), Range(color).Named("Core"));
        // The strike waits hidden beside the warning, at 0.04 above the ground against the rings'
        // 0.02, so that flat parts of the two do not coincide.
        var look = new Node("Look").WithChildren(warning, strike.At(0, Hover / 2, 0).Hidden());
        return new Node(name)
            .WithChildren(look)
            .With(
                new DelayDamageCatch
                {
                    m_ReadyDamageEffect = warning,
                    m_DamageEffect = strike,
                    m_ScaleEffect = look,
                    m_RadiusDataRate = 1,
                    m_DamageMultiple = 1,
                    m_DamageType = DamageCatch.DamageType.仅一次,
                    m_IsGetHit = true,
                    m_MaxTime = 0.2f,
                    m_DeltaTime = 0.2f,
                    m_Sound = sound,
                }
            );
    }

    [Template(FightTemplates.Thunderbolt)]
    static Node Thunderbolt() => Telegraphed("Luolei", Theme.Danger, Bolt(Spark), "thunder");

    [Template(FightTemplates.HeavenStrike)]
    static Node HeavenStrike() => Telegraphed("Tianfa", Theme.Danger, Bolt(Hues.Flame), "thunder");

    [Template(FightTemplates.StaticField)]
    static Node StaticField()
    {
        // The sparks start within a disc of 0.9, which keeps them inside the ring's rim, as that
        // begins at 0.95.
        var crackle = Lightning(Spark, 0.6f).Streaming(14).Tuned(e => (e.Shape, e.Radius) = (EmitterShape.Disc, 0.9f));
        var look = new Node("Look").WithChildren(Range(Spark), crackle);
        return new Node("Diandun")
            .WithChildren(look)
            .With(new DamageCatch { m_ScaleEffect = look, m_RadiusDataRate = 1 });
    }

    [Template(FightTemplates.BlackHole)]
    static Node BlackHole()
    {
        // The fight scales this area threefold, whatever its radius.
        const float Scale = 3;
        var swirl = Unlit(
            "Swirl",
            m =>
            {
                // Opacity falls from 0.85 in the middle to 0 at radius 1, so the disc has no hard
                // edge.
                m.Disc(1, Hues.Ink).Paint(point => Hues.Ink.WithAlpha(0.85f * (1 - point.Length())));
                // The arm lies 0.005 above the disc to keep the two from flickering through each
                // other, and is set five times round the centre, 72 degrees apart.
                m.Sheet(14, 1, Arm, Hues.Violet)
                    .Paint(point => Hues.Violet.WithAlpha(0.9f * (1 - point.Length())))
                    .TwoSided()
                    .At(0, 0.005f, 0)
                    .Around(5);
            }
        );
        var look = new Node("Look").WithChildren(swirl.At(0, Hover / 4, 0));
        // The rate is the inverse of the scale, so that the two cancel out: 3 * 1/3 = 1. They have
        // to change together.
        return new Node("Heidong")
            .WithChildren(look)
            .With(
                Turning("Swirl", 1.4f),
                new PullCatch
                {
                    m_ScaleEffect = look,
                    m_RadiusDataRate = 1 / Scale,
                    m_DamageMultiple = 1,
                    m_OnGround = false,
                }
            );

        // Bends the flat sheet into a spiral: along is the distance from the centre and also turns
        // the point, while across gives the arm its breadth, 22 degrees for a difference of 1. At
        // along 0.5 and across 0 the point lies 0.5 out, turned by 100 degrees.
        static Vector3 Arm(float along, float across) =>
            Quaternion.Euler(0, along * 200 + across * 22, 0) * Vector3.Forward * along;
    }

    /// <summary>The husk of a boss that will rise again unless it is broken in time.</summary>
    [Template(FightTemplates.UndyingHusk)]
    static Node UndyingHusk()
    {
        var husk = MeshBuilder.Make(m =>
        {
            // The profile closes at the top with a radius of 0. Its widest radius, 1.2, and its
            // height, 3.3, fit just inside the capsule of 1.4 by 3.4 passed below, so a change of
            // shape needs a new collider too.
            m.Lathe([(0.7f, 0.1f), (1.2f, 1.3f), (0.8f, 2.5f), (0, 3.3f)], Hues.Violet, sides: 6).Glow(0.7f);
            m.Cone(0.4f, 2.6f, Hues.Basalt, sides: 5).Bend(-45).Rotate(x: 25).At(0, 0, 1.15f).Around(6);
        });
        return FieldBuildings
            .Breakable(
                "Bumie",
                husk,
                CapsuleCollider.Standing(1.4f, 3.4f),
                Hues.Violet,
                new BuildingBase
                {
                    m_BeTarget = true,
                    m_OnlyOne = true,
                    m_MaxHealthy = 10,
                    m_DontGetHitMonster = true,
                }
            )
            .WithChildren(CombatEffects.Aura(Hues.Violet, EffectSprites.Flame, 2.4f));
    }

    /// <summary>
    /// Only the wave follows the radius passed in; the lightning and the hit keep fixed sizes.
    /// </summary>
    static Node Bolt(Color color) =>
        CombatEffects.OfUnitRadius(radius =>
            Effect(Lightning(color, 16), CombatEffects.Hit(color, 2.4f), Wave(color, radius))
        );
}
