namespace Mistharbor.Game;

// Signs that keep apart: a monster's bar slides the least way up or down off the hero's bar and the bars placed before
// it, and to the right of the announcements of the hero's passives while they cover it.
public sealed partial class Blood
{
    /// <summary>Screen pixels between a bar and the announcements that it keeps clear of, and how fast it slides.</summary>
    const float ClearGap = 8;
    const float ClearSpeed = 2400;

    /// <summary>How far, in screen pixels, the bar has slid to the right of the announcements.</summary>
    float clearPixels;

    /// <summary>How far, in screen pixels, the bar has slid up (or down) off the bars placed before it.</summary>
    float stackPixels;

    /// <summary>
    /// The bars' boxes on the screen placed so far this frame, the hero's first, as they will stand, and whether each
    /// carries a name.
    /// </summary>
    static readonly List<(Rect Box, bool Named)> placed = [];

    /// <summary>
    /// Screen pixels that two names on one line keep between them, so that they read as two names rather than one,
    /// as two bosses' do when both tower over the view and stand clamped at its top.
    /// </summary>
    const float NameSpacing = 48;
    static int placedFrame = -1;

    /// <summary>How many of <see cref="placed"/>, at its start, are the hero's: his bar and his head.</summary>
    static int heroPlaced;

    /// <summary>The share of the hero's body on the screen, from its top, that his head takes, which monsters' bars keep off.</summary>
    const float HeadShare = 0.4f;

    /// <summary>The farthest, in screen pixels, that a bar slides to clear the others.</summary>
    const float StackReach = 160;

    /// <summary>
    /// Slides the bar to the right of the announcements while they cover it, and back once they have gone, so that
    /// neither hides the other. The announcements stand at the screen's left edge.
    /// </summary>
    Vector3 ShiftClearOfAnnouncements(Camera camera)
    {
        var half = HalfExtent();
        var right = camera.Node.Right;
        var center = camera.WorldToScreen(Node.Position);
        var across = camera.WorldToScreen(Node.Position + right * half.X).X - center.X;
        var target = 0f;
        if (center.Z > 0 && across > 0 && TiggerSkill._instance?.Covering() is { } panel)
        {
            var above = camera.WorldToScreen(Node.Position + camera.Node.Up * half.Y).Y - center.Y;
            var bar = Rect.Between(new(center.X - across, center.Y - above), new(center.X + across, center.Y + above));
            if (bar.Overlaps(panel))
                target = panel.Max.X + ClearGap - bar.Min.X;
        }
        clearPixels = Maths.MoveTowards(clearPixels, target, ClearSpeed * Time.Delta);
        return across > 0 ? right * (clearPixels / across * half.X) : Vector3.Zero;
    }

    /// <summary>
    /// Slides the bar, with its name, the least way up or down that clears the hero's bar and the monsters' bars
    /// placed before it this frame, so that the hero's health and whom he fights always read, as for a monster just
    /// behind him, one between him and the camera, or elites side by side; and, where a place near its monster clears
    /// them, the faces of the other bodies and the hero's whole body too, as for a monster behind another. Where no
    /// place within reach clears the bars, it clears the hero's bar alone.
    /// </summary>
    Vector3 ShiftClearOfBars(Camera camera, float ceiling)
    {
        if (placedFrame != Time.Frame)
        {
            placedFrame = Time.Frame;
            placed.Clear();
            if (CharacterBase.Instance?.m_ActorHealthy?.m_BloodUI is { } hero && hero.Exists())
            {
                if (hero.ShowsBar && hero.ScreenBox(camera) is ({ } heros, _))
                    placed.Add((hero.WithMarks(camera, heros), false));
                if (hero.BodyOnScreen(camera) is { } body)
                    placed.Add(
                        (
                            body with
                            {
                                Y = body.Max.Y - body.Height * HeadShare,
                                Height = body.Height * HeadShare,
                            },
                            false
                        )
                    );
            }
            heroPlaced = placed.Count;
        }
        var (mine, perUnit) = ScreenBox(camera);
        if (mine is not { } bar || perUnit <= 0)
            return Vector3.Zero;
        var named = ShownName is not null;
        var floor = LowestShift(camera, bar);
        FacesNear(camera, bar);
        var target =
            ClearShift(bar, named, placed.Count, ceiling, floor, faces, FaceReach)
            ?? ClearShift(bar, named, placed.Count, ceiling, floor, none, StackReach)
            ?? ClearShift(bar, named, heroPlaced, ceiling, floor, none, StackReach)
            ?? 0;
        placed.Add((bar with { Y = bar.Y + target }, named));
        stackPixels = Maths.MoveTowards(stackPixels, target, ClearSpeed * Time.Delta);
        return camera.Node.Up * (stackPixels / perUnit);
    }

    /// <summary>
    /// The least shift down, in screen pixels, that keeps the sign over the top of its monster's pose, where it stands
    /// over it: no lower, so that a bar slid off the hero's bar or his head lies across no face, its own monster's
    /// included. A sign already on its monster, as one held under the screen's top over a towering one, may go down.
    /// </summary>
    float LowestShift(Camera camera, Rect sign)
    {
        if (BodyOnScreen(camera) is not { } body)
            return float.NegativeInfinity;
        var above = sign.Y - body.Max.Y - PoseGap;
        return above >= 0 ? -above : float.NegativeInfinity;
    }

    /// <summary>
    /// The least shift up (or down, no lower than <paramref name="floor"/>) within reach that clears the first
    /// <paramref name="count"/> placed boxes, and takes the box no higher than <paramref name="ceiling"/> on the screen.
    /// </summary>
    static float? ClearShift(
        Rect bar,
        bool named,
        int count,
        float ceiling,
        float floor,
        List<Rect> keepOff,
        float reach
    )
    {
        float? best = Clears(bar, named, 0, count, keepOff) ? 0 : null;
        for (var i = 0; i < count + keepOff.Count && best != 0; i++)
        {
            var other = i < count ? Apart(placed[i], named) : keepOff[i - count];
            if (bar.X >= other.Max.X || other.X >= bar.Max.X)
                continue;
            foreach (var shift in (ReadOnlySpan<float>)[other.Max.Y + ClearGap - bar.Y, other.Y - ClearGap - bar.Max.Y])
                if (
                    MathF.Abs(shift) <= reach
                    && shift >= floor
                    && bar.Max.Y + shift <= MathF.Max(ceiling, bar.Max.Y)
                    && (best is null || MathF.Abs(shift) < MathF.Abs(best.Value))
                    && Clears(bar, named, shift, count, keepOff)
                )
                    best = shift;
        }
        return best;
    }

    static bool Clears(Rect bar, bool named, float shift, int count, List<Rect> keepOff)
    {
        var moved = bar with { Y = bar.Y + shift };
        for (var i = 0; i < count; i++)
            if (moved.Overlaps(Apart(placed[i], named)))
                return false;
        foreach (var other in keepOff)
            if (moved.Overlaps(other))
                return false;
        return true;
    }

    /// <summary>
    /// The farthest, in screen pixels, that a bar slides to keep off the faces of other bodies: about a face's height,
    /// so that it still reads as its own monster's.
    /// </summary>
    const float FaceReach = 96;

    /// <summary>The faces near the bar now, and the hero's body, which it keeps off where it can; kept to make no garbage.</summary>
    static readonly List<Rect> faces = [];
    static readonly List<Rect> none = [];

    /// <summary>
    /// Finds the faces of the bodies other than the bar's own monster's within its reach up and down, the upper part of
    /// each body's box in its pose of the moment, and the hero's whole body, across whose legs a bar reads no better.
    /// </summary>
    void FacesNear(Camera camera, Rect bar)
    {
        faces.Clear();
        MeasureBodies(camera);
        var band = bar with { Y = bar.Y - FaceReach, Height = bar.Height + 2 * FaceReach };
        var own = Node.GetInParent<ActorBase>();
        var hero = CharacterBase.Instance;
        foreach (var (reach, model, _, actor) in bodies)
        {
            if (actor == own || !reach.Overlaps(band) || PoseBox.OnScreen(model, camera) is not { } body)
                continue;
            var face =
                actor == hero
                    ? body
                    : body with
                    {
                        Y = body.Max.Y - body.Height * FaceShare,
                        Height = body.Height * FaceShare,
                    };
            if (face.Overlaps(band))
                faces.Add(face);
        }
    }

    /// <summary>The room that a placed box keeps: beside another name, it reaches the names' spacing further to each side.</summary>
    static Rect Apart((Rect Box, bool Named) other, bool named) =>
        named && other.Named
            ? other.Box with
            {
                X = other.Box.X - NameSpacing,
                Width = other.Box.Width + 2 * NameSpacing,
            }
            : other.Box;
}
