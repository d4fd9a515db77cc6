namespace Mistharbor.Game;

// Numbers that keep apart: a number that covers an older one, of any actor, moves the least way up or down that
// covers none and keeps off the bars and names; with no room there it stands beside them, and a raised one settles
// back down once the room under it is clear.
public sealed partial class ReduceBlood
{
    /// <summary>
    /// How far a number may be raised off the older ones that it would cover; past that it covers them. It is never
    /// lowered below the first lane over its actor's head, since there it would hide the actor, but where it is held
    /// under the screen's top over an actor that rises past it, it may go as far down; over a thing with no model it
    /// may go down as far as <see cref="MostDrop"/>.
    /// </summary>
    const float MostPush = 3 * LaneHeight;

    const float MostDrop = 2 * LaneHeight;

    /// <summary>How far a number may be raised to clear a bar or a name when the older numbers leave it no place.</summary>
    const float BarReach = 2 * MostPush;

    /// <summary>The room left between a number and the one that it was raised over.</summary>
    const float NumberGap = 2;

    /// <summary>Where the legible numbers placed so far lie, and the bars and names that they keep clear of.</summary>
    readonly List<Rect> boxes = [];

    /// <summary>The top of the screen in the area's units, which no number is raised past.</summary>
    float screenTop;

    /// <summary>How many of <see cref="boxes"/>, at their start, are bars and names rather than numbers.</summary>
    int barBoxes;

    /// <summary>
    /// Moves a number that covers an older one the least way up or down that covers none and keeps off the interface:
    /// just above or just below one of those that it meets. Where no such place lies within reach of its actor, it
    /// stands beside them; where there is none either, it stays.
    /// </summary>
    void MoveClear(ReduceBloodUnit cell)
    {
        var box = cell.Box;
        if (!Covers(box, 0))
        {
            Settle(cell, box);
            return;
        }
        // Held under the screen's top over an actor that rises past it, a number may go down over the actor, as there
        // is no room over its head; otherwise it keeps over the head, or near a thing with no body.
        var lowest =
            cell.UnderTop ? -MostPush
            : cell.OverHead ? -cell.lift.Y
            : -MostDrop;
        var best = float.NaN;
        Span<float> shifts = stackalloc float[2 * (boxes.Count + interfaceBoxes.Count)];
        var count = Shifts(box, boxes, boxes.Count, NumberGap, shifts);
        count += Shifts(box, interfaceBoxes, interfaceBoxes.Count, InterfaceGap, shifts[count..]);
        // The least shift first, the earlier of two as small, so that the first that fits is the one to take and the
        // dearer look over the others is spared once it is found.
        Span<bool> tried = stackalloc bool[count];
        while (float.IsNaN(best) && Least(shifts[..count], tried) is var next and >= 0)
        {
            tried[next] = true;
            if (Fits(shifts[next]))
                best = shifts[next];
        }
        if (float.IsNaN(best) && Beside(cell, box))
            return;
        if (float.IsNaN(best))
            best = ClearOfBars(box, cell.push.Y - lowest);
        if (float.IsNaN(best))
        {
            // A number over another still reads; one that finds no place off a bar fades at once, as one off a banner.
            if (Covers(box, 0, barBoxes))
                cell.Hurry(QuickFade);
            return;
        }
        cell.push.Y += best;
        cell.Follow();

        bool Fits(float shift)
        {
            var push = cell.push.Y + shift;
            return push <= MostPush
                && push >= lowest
                && box.Max.Y + shift <= screenTop
                && !Covers(box, shift)
                && !OnInterface(box, shift);
        }
    }

    /// <summary>The place of the least shift not yet tried, the first of those as small; -1 once all are tried.</summary>
    static int Least(ReadOnlySpan<float> shifts, ReadOnlySpan<bool> tried)
    {
        var least = -1;
        for (var i = 0; i < shifts.Length; i++)
        {
            if (!tried[i] && (least < 0 || MathF.Abs(shifts[i]) < MathF.Abs(shifts[least])))
                least = i;
        }
        return least;
    }

    /// <summary>How far, in the area's units, a number may stand to the side of the older ones that leave it no room over them.</summary>
    const float BesideReach = 120;

    /// <summary>
    /// Sets a number that finds no room up or down, as one under a banner with an older number held between them,
    /// the least way to the side of the numbers on its row, at the height that keeps it off the interface, where it
    /// covers no number or bar and lies on the screen. Answers whether it found such a place.
    /// </summary>
    bool Beside(ReduceBloodUnit cell, Rect box)
    {
        var rise = OnInterface(box, 0) ? OffInterface(box, false) : 0;
        if (float.IsNaN(rise))
            return false;
        var raised = box with { Y = box.Y + rise };
        var area = thisObj.Rect();
        var (left, right) = (area.ScreenToLocal(Vector2.Zero).X, area.ScreenToLocal(Screen.Size).X);
        float? best = null;
        // Beside any on its row, not only those that it meets, so that it can stand past a row of them, as a column
        // held under the screen's top fills with numbers set beside it.
        for (var i = 0; i < boxes.Count; i++)
        {
            var other = boxes[i];
            if (raised.Y >= other.Max.Y || other.Y >= raised.Max.Y)
                continue;
            Consider(other.Max.X + NumberGap - raised.X);
            Consider(other.X - NumberGap - raised.Max.X);
        }
        if (best is not { } across)
            return false;
        cell.push.Y += rise;
        cell.MoveAcross(across);
        return true;

        void Consider(float shift)
        {
            var moved = raised with { X = raised.X + shift };
            if (
                MathF.Abs(shift) <= BesideReach
                && (best is null || MathF.Abs(shift) < MathF.Abs(best.Value))
                && moved.X >= left + ReduceBloodUnit.EdgeRoom
                && moved.Max.X <= right - ReduceBloodUnit.EdgeRoom
                && !Covers(moved, 0)
                && !OnInterface(moved, 0)
            )
                best = shift;
        }
    }

    /// <summary>How fast, in the area's units a second of real time, a raised number comes back down.</summary>
    const float SettleSpeed = 160;

    /// <summary>
    /// Brings a number that was raised off older numbers, or that started in a lane over a young one, back down towards
    /// its actor once the room under it is clear, no lower than the first lane, so that it does not hang high over its
    /// actor as if loose once those under it have gone.
    /// </summary>
    void Settle(ReduceBloodUnit cell, Rect box)
    {
        var above = cell.push.Y + cell.lift.Y;
        if (above <= 0)
            return;
        var step = MathF.Min(above, SettleSpeed * Time.RealDelta);
        if (step <= 0 || Covers(box, -step) || OnInterface(box, -step))
            return;
        cell.push.Y -= step;
        cell.Follow();
    }

    /// <summary>
    /// Where a number finds no place clear of both the bars and the older numbers, the least way up, or down no lower
    /// than where it started, that clears the bars alone within reach of its actor: a number over another still
    /// reads, but a bar under one does not, and a number far above its actor reads as nobody's.
    /// </summary>
    float ClearOfBars(Rect box, float pushed)
    {
        var best = float.NaN;
        Span<float> shifts = stackalloc float[2 * barBoxes];
        foreach (var shift in shifts[..Shifts(box, boxes, barBoxes, NumberGap, shifts)])
            Consider(shift);
        return best;

        void Consider(float shift)
        {
            if (
                pushed + shift >= 0
                && pushed + shift <= BarReach
                && !Covers(box, shift, barBoxes)
                && (float.IsNaN(best) || MathF.Abs(shift) < MathF.Abs(best))
            )
                best = shift;
        }
    }

    /// <summary>
    /// Writes the shifts up or down that set a box just above or just below each of the first <paramref name="count"/>
    /// others that it meets across, <paramref name="gap"/> apart, and answers how many it wrote.
    /// </summary>
    static int Shifts(Rect box, List<Rect> others, int count, float gap, Span<float> shifts)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var other = others[i];
            if (box.X >= other.Max.X || other.X >= box.Max.X)
                continue;
            shifts[written++] = other.Max.Y + gap - box.Y;
            shifts[written++] = other.Y - gap - box.Max.Y;
        }
        return written;
    }

    /// <summary>Whether a box, moved up by <paramref name="shift"/>, covers one of the first <paramref name="count"/> boxes: bars, then older numbers.</summary>
    bool Covers(Rect box, float shift, int count = int.MaxValue)
    {
        var (bottom, top) = (box.Y + shift, box.Max.Y + shift);
        for (var i = 0; i < Math.Min(count, boxes.Count); i++)
        {
            var other = boxes[i];
            if (box.X < other.Max.X && other.X < box.Max.X && bottom < other.Max.Y && other.Y < top)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the shown bars, with the names of elites and bosses over them, as places that numbers move clear of, as
    /// they do of older numbers, so that a blow's number never covers how the hero fares or whom he fights.
    /// </summary>
    void AddBarBoxes()
    {
        if (Camera.Main is not { } camera)
            return;
        var bars = Blood.InScene;
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            var track = bar.bgImage.Node;
            if (bar.ShowsBar)
                AddBox(
                    camera,
                    track.Position,
                    (bar.bgImage.Size ?? Vector2.Zero) * track.WorldMatrix.X.AsVector3().Length()
                );
            if (bar.ShownName is { } name)
                AddBox(camera, name.Node.Position, name.ShownSize);
        }
    }

    /// <summary>Adds the box on the screen of something flat that faces the camera.</summary>
    void AddBox(Camera camera, Vector3 centre, Vector2 size)
    {
        var half = camera.Node.Right * size.X / 2 + camera.Node.Up * size.Y / 2;
        var (from, to) = (camera.WorldToScreen(centre - half), camera.WorldToScreen(centre + half));
        if (from.Z <= 0 || to.Z <= 0)
            return;
        var area = thisObj.Rect();
        var (a, b) = (area.ScreenToLocal(new(from.X, from.Y)), area.ScreenToLocal(new(to.X, to.Y)));
        var (min, max) = (Vector2.Min(a, b) - new Vector2(SignRoom), Vector2.Max(a, b) + new Vector2(SignRoom));
        boxes.Add(new(min, max - min));
    }

    /// <summary>
    /// The room, in the area's units, that a number keeps round a bar or a name besides the gap between numbers, so
    /// that its digits never touch the letters of an elite's name or the bar's rim.
    /// </summary>
    const float SignRoom = 6;
}
