namespace Mistharbor.Game;

// How each kind of number flies, worked out each frame from its age: a plain hit curves out to a side and fades as
// it shrinks, a critical one swells, holds and rises as it fades, a heal shrinks into place and rises.
public sealed partial class ReduceBloodUnit
{
    /// <summary>The largest scales of a critical number, as it swells, and of a heal, as it starts.</summary>
    const float CritPeak = 1.7f;
    const float HealStart = 1.5f;
    const float CritRise = 0.7f;

    /// <summary>
    /// How high over the actor's head a critical number or a heal stands, and how high it has risen as it goes, in the
    /// area's units: near enough to read as that actor's, above its head and bar. Risen higher, and swollen again as
    /// it rose, it read as a number loose in the air over the fight.
    /// </summary>
    const float RiseFrom = 32;
    const float RiseTo = 64;

    /// <summary>The scale at which a critical number settles, and the little more to which it grows as it fades.</summary>
    const float CritSettled = 1.4f;

    const float CritFading = 1.55f;

    /// <summary>
    /// The same for a heal, which swells less and so starts and rises less, keeping close over the hero's bar so that
    /// it reads as his gain rather than as a number loose in the air.
    /// </summary>
    const float HealFrom = 12;
    const float HealTo = 30;
    static readonly Color CritGold = new(1, 0.92156863f, 0, 1);
    static readonly Color CritOutline = new(0.5921569f, 0.23529412f, 0.05490196f, 1);
    static readonly Color ExtraBlue = new(0.3019608f, 0.827451f, 0.99215686f, 1);

    /// <summary>
    /// The number's flight is worked out each frame from its age rather than tweened: a crowded fight shows dozens
    /// of numbers a second, and a tween chain for each would leave garbage behind every hit.
    /// </summary>
    Flight flight;
    float age;
    Vector2 arcTop;
    Vector2 arcEnd;
    float arcPause;
    float fadeFrom;

    enum Flight
    {
        Arc,
        Crit,
        Heal,
    }

    static int Side(int near, int far) => Chance.Range(0, 2) == 1 ? Chance.Range(near, far) : Chance.Range(-far, -near);

    /// <summary>The side and reach to which a plain number of this kind flies, as its flight draws them.</summary>
    internal static int SideOf(ReduceBloodEnum reduce) =>
        reduce == ReduceBloodEnum.MonsterOrdinary ? Side(80, 120) : Side(100, 130);

    /// <summary>How far a step that begins at <paramref name="start"/> has run, eased as the game's tweens are.</summary>
    float Stage(float start, float duration) => Ease.OutQuad.Apply(Math.Clamp((age - start) / duration, 0, 1));

    /// <summary>
    /// For a number that comes among many, as a crowd's quick blows bring them: the share of the flight, its reach and
    /// its pause that it keeps, so that it stays close over its actor and is gone sooner.
    /// </summary>
    const float CrowdShare = 0.6f;

    /// <summary>How long the flight and the fade of this number last; shorter for one among many.</summary>
    float flightSeconds = FlightSeconds;
    float fadeSeconds = FadeSeconds;

    /// <summary>
    /// How far, in the area's units, a stacked number rises in its lane: a little, straight up, so that the numbers of
    /// a moment stand in a column over each monster rather than scatter to its sides.
    /// </summary>
    const float StackRise = 20;

    void Arc(int reach, float height, float end, Color color, float pause)
    {
        flight = Flight.Arc;
        localText.Color = color;
        var share = crowded ? CrowdShare : 1;
        if (crowded)
            localText.FontSize = MathF.Min(fontOne, fontCrowd);
        if (stacked || crowded)
            (arcTop, arcEnd) = (new(0, StackRise), new(0, StackRise));
        else
            (arcTop, arcEnd) = (new(reach / 2, height), new(reach, end));
        arcPause = pause * share;
        flightSeconds = FlightSeconds * share;
        fadeSeconds = FadeSeconds * share;
        fadeFrom = color.A;
    }

    /// <summary>A curve out to the side, a short pause, then a fade as the number shrinks away.</summary>
    bool StepArc()
    {
        var along = Stage(0, flightSeconds);
        Text.LocalPosition = ExTools.CalculateCubicBezierPoint(along, Vector3.Zero, arcTop.WithZ(), arcEnd.WithZ());
        var fadeStart = lastBlow + flightSeconds + arcPause;
        if (age < fadeStart)
            return false;
        var fade = Stage(fadeStart, fadeSeconds);
        localText.Color = localText.Color.WithAlpha(float.Lerp(fadeFrom, 0, fade));
        Text.LocalScale = new(1 - fade);
        return age >= fadeStart + fadeSeconds;
    }

    void Crit()
    {
        flight = Flight.Crit;
        localText.FontSize = fontTwo;
        // Its glyphs are those of its largest, scaled, so that it takes no others as it swells and settles.
        localText.RasterZoom = CritPeak;
        localText.Color = CritGold;
        Text.LocalScale = new(0.5f);
        Text.LocalPosition = new(0, RiseFrom, 0);
    }

    /// <summary>
    /// A big golden number that swells, settles, holds, then rises as it fades. It holds a fifth of a second, not half
    /// of one, since a crowd's critical blows came faster than they went and piled up over the hero.
    /// </summary>
    bool StepCrit()
    {
        var scale =
            age < 0.3f ? float.Lerp(0.5f, CritPeak, Stage(0, 0.3f))
            : age < 0.4f ? float.Lerp(CritPeak, CritSettled, Stage(0.3f, 0.1f))
            : float.Lerp(CritSettled, CritFading, Stage(0.4f, 0.1f));
        Text.LocalScale = new(scale);
        if (age < CritRise)
            return false;
        var rise = Stage(CritRise, 0.4f);
        Text.LocalPosition = new(0, float.Lerp(RiseFrom, RiseTo, rise), 0);
        localText.Color = CritGold.WithAlpha(1 - rise);
        localText.OutlineColor = CritOutline;
        return age >= CritRise + 0.4f;
    }

    void Heal()
    {
        flight = Flight.Heal;
        localText.Color = Color.Green;
        localText.RasterZoom = HealStart;
        Text.LocalScale = new(HealStart);
        Text.LocalPosition = new(0, HealFrom, 0);
    }

    /// <summary>A green number that shrinks into place, then rises.</summary>
    bool StepHeal()
    {
        Text.LocalScale = new(float.Lerp(HealStart, 1, Stage(0, 0.2f)));
        if (age < 0.2f)
            return false;
        Text.LocalPosition = new(0, float.Lerp(HealFrom, HealTo, Stage(0.2f, 0.4f)), 0);
        if (age >= 0.6f)
            localText.OutlineColor = CritOutline;
        return age >= 1;
    }
}
