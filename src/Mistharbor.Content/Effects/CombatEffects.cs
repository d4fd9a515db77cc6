using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>Whole effects that many templates of a fight share. Each call makes a new node.</summary>
static class CombatEffects
{
    /// <summary>A blow lands: at size 1 a star about as tall as the hero's body, and sparks.</summary>
    public static Node Hit(Color color, float size = 1) =>
        Effect(Flash(color, 1.5f * size), Sparks(color, (int)(6 * size), 12 * size));

    /// <summary>Something heavy meets the ground.</summary>
    public static Node Impact(Color color, float radius) =>
        Effect(
            Mark(EffectSprites.Cracks, Hues.Ink.WithAlpha(0.55f), radius * 0.7f, 1.3f),
            Wave(color, radius),
            Wave(Color.White, radius * 0.75f).Delayed(0.08f),
            Dust(Hues.Bone, 14, radius * 0.8f).Tuned(e => e.Size = (1, 1.2f + radius * 0.15f)),
            Debris(Hues.Timber, 10, 14),
            Flash(color, radius * 1.2f).At(0, 0.6f, 0)
        );

    /// <summary>
    /// A burst that strikes everything within <paramref name="radius"/>: its ring races out to that edge and its sparks
    /// fly to it, while its star and smoke stay within about a body's size at its heart, so that a wide blast next to
    /// the hero marks its reach without hiding him.
    /// </summary>
    public static Node Blast(Color color, float radius)
    {
        var smoke = Math.Min(radius * 0.45f, BlastSmoke);
        return Effect(
            Flash(color, Math.Min(radius * 1.2f, BlastStar)).At(0, 0.8f, 0),
            Puffs(Color.White, 10, smoke)
                .At(0, 0.8f, 0)
                .Tuned(e => e.ColorOverLife = [color.Lighter(0.7f), color, color.Darker(0.3f), Hues.Basalt]),
            Puffs(Hues.Flame.Lighter(0.4f), 5, smoke * 0.8f)
                .At(0, 0.8f, 0)
                .Tuned(e => (e.Lifetime, e.CameraOffset, e.SortingOrder) = ((0.25f, 0.4f), 1, 1)),
            Sparks(color, 14, radius * 8).At(0, 0.8f, 0),
            Wave(color, radius)
        );
    }

    /// <summary>
    /// Light from the ground round someone who gains something, about as wide and a little taller than the hero, so that
    /// it marks him without standing over him; its motes rise slowly enough to fade about his crown. Many come with a
    /// kill, the last blow's among them, whose slowed time holds them in the frame.
    /// </summary>
    public static Node Blessing(Color color, Sprite mote) =>
        Effect(
            Pillar(color, 1.1f, 2.2f),
            Mark(FlatVisual.SoftDot, color.Lighter(0.6f), 1, 0.6f),
            Wave(color, 1),
            Motes(mote, color, 4, 0.6f).Tuned(e => e.Speed = (0.8f, 1.6f))
        );

    /// <summary>A lasting circle underfoot, with motes rising from it.</summary>
    public static Node Aura(Color color, Sprite mote, float radius = 0.8f) =>
        Effect(
            Decal(EffectSprites.Sigil, color.WithAlpha(0.85f), radius),
            Motes(mote, color, 0, radius * 0.75f).Streaming(5)
        );

    /// <summary>
    /// A circle on the ground that fills up over the seconds until a blow lands, its rim on the edge of the area that
    /// the blow strikes and its fill within it. A wide one, as a roar's or a shockwave's that covers much of the view,
    /// keeps its true size but shows it by a thin rim and a faint fill, so that the fight stays in sight under it; the
    /// wider the ring, the fainter its fill. A pale edge outlines every ring, whatever ground it lies on. A blow that
    /// spares the middle, within <paramref name="spared"/>, marks that middle's edge too and fills only the band it
    /// strikes.
    /// </summary>
    public static Node Warning(float radius, float seconds, float spared = 0)
    {
        var wide = radius >= WideWarning;
        var fill = wide
            ? Math.Clamp(WideFill * WideWarning / radius, 0.06f, WideFill)
            : Math.Clamp(FillReach / radius, 0.1f, 0.45f);
        var rims = new List<Node>
        {
            // A pale edge round the red, so that the ring reads on dark and reddish ground as well as on bright.
            Mark(EffectSprites.Rim, Hues.Bone.WithAlpha(wide ? 0.7f : 0.9f), radius * PaleEdge, seconds)
                .Tuned(e => e.AlphaOverLife = [0.6f, 1, 1, 1]),
            Mark(wide ? EffectSprites.Rim : EffectSprites.Wave, Hues.Red, radius * OnTheEdge, seconds)
                .Tuned(e => e.AlphaOverLife = [0.6f, 1, 1, 1]),
        };
        if (spared > 0)
        {
            rims.Add(Mark(EffectSprites.Rim, Hues.Bone.WithAlpha(0.7f), spared, seconds));
            rims.Add(Mark(EffectSprites.Rim, Hues.Red, spared * PaleEdge, seconds));
            rims.Add(
                Mark(EffectSprites.Band(spared / radius), Hues.Red.WithAlpha(fill), radius * OnTheEdge, seconds)
                    .Tuned(e => e.AlphaOverLife = [0.3f, 1])
            );
        }
        else
            rims.Add(
                Mark(FlatVisual.SoftDisc, Hues.Red.WithAlpha(fill), radius, seconds)
                    .Tuned(e => (e.SizeOverLife, e.AlphaOverLife) = ([0, 1], [0.6f, 1]))
            );
        return Effect([.. rims]);
    }

    /// <summary>The widest star of a blast: a little over the hero's height.</summary>
    const float BlastStar = 2.2f;

    /// <summary>The widest puff of a blast's smoke.</summary>
    const float BlastSmoke = 0.8f;

    /// <summary>
    /// The radius from which a warning ring is drawn thin and faint: across, about half the screen's width at the
    /// hero, past which a strong fill read as a tint over the whole view rather than as a place.
    /// </summary>
    const float WideWarning = 1.8f;

    /// <summary>The strongest fill of a wide ring, at <see cref="WideWarning"/>; a wider one's is fainter still.</summary>
    const float WideFill = 0.16f;

    /// <summary>The radius up to which a warning's fill is at its strongest; past it the fill thins as the ring widens.</summary>
    const float FillReach = 0.9f;

    /// <summary>A ring sprite's rim lies a little inside its edge: drawn this much larger, its rim's outer edge is the area's.</summary>
    const float OnTheEdge = 1.015f;

    /// <summary>The pale edge lies just outside the red rim.</summary>
    const float PaleEdge = 1.06f;

    /// <summary>
    /// The lane of a charge: a strip from the monster along its facing, which <see cref="GroundMark"/> stretches to the
    /// run and brightens over the <paramref name="windUp"/>, shown for <paramref name="seconds"/>.
    /// </summary>
    public static Node Lane(string name, float windUp, float seconds) =>
        Strip(
            name,
            new GroundMark
            {
                m_Kind = GroundMark.Kind.Lane,
                m_Follow = windUp,
                m_Seconds = seconds,
            }
        );

    /// <summary>
    /// The line of a beam or a shot, <paramref name="width"/> wide: a strip from the monster along its facing as far
    /// as the beam reaches or, <paramref name="atTarget"/>, to the hero and past him, which brightens over the
    /// <paramref name="windUp"/> and stays for <paramref name="seconds"/> in all.
    /// </summary>
    public static Node Line(string name, float width, bool atTarget, float windUp, float seconds) =>
        Strip(
            name,
            new GroundMark
            {
                m_Kind = GroundMark.Kind.Line,
                m_Width = width,
                m_AtTarget = atTarget,
                m_Follow = windUp,
                m_Seconds = seconds,
            }
        );

    static Node Strip(string name, GroundMark mark) =>
        new Node(name)
            .WithChildren(
                new Node("Strip")
                    .At(0, 0.08f, 0.5f)
                    .Turned(90, 0, 0)
                    .With(
                        new Billboard
                        {
                            Sprite = EffectSprites.Lane,
                            Color = Hues.Red.WithAlpha(0.5f),
                            Size = new(1),
                            SortingOrder = -10,
                        }
                    )
            )
            .With(mark);

    /// <summary>
    /// A warning ring of radius 1 under the hero, which keeps to him over the <paramref name="windUp"/> of a leap and
    /// which the fight scales to the leap's reach. Its rim and fill are drawn as for a ring of <paramref name="reach"/>,
    /// so that a wide landing is marked as faintly as any other wide ring.
    /// </summary>
    public static Node LandingMark(string name, float windUp, float seconds, float reach = 1) =>
        Effect(Warning(reach, seconds).Scaled(1 / reach))
            .Named(name)
            .With(
                new GroundMark
                {
                    m_Kind = GroundMark.Kind.UnderTarget,
                    m_Follow = windUp,
                    m_Seconds = seconds,
                }
            );

    /// <summary>The glow and wake of a magic missile.</summary>
    public static Node Missile(Color color, float size = 1) =>
        Effect(
            Glow(color, size * 2.4f),
            Badge(EffectSprites.Twinkle, color.Lighter(0.8f), size * 1.5f),
            Streak(color, size * 0.8f),
            Twinkles(color, 0, 0.2f).Trailing(1)
        );

    /// <summary>An effect made at a usual reach and shrunk, so that its sparks and stones are the right size when it is scaled up again.</summary>
    public static Node OfUnitRadius(Func<float, Node> build)
    {
        const float UsualReach = 5;
        return Effect(build(UsualReach).Scaled(1 / UsualReach));
    }
}
