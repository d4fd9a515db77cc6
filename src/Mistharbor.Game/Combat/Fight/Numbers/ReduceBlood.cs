namespace Mistharbor.Game;

/// <summary>The pool of damage and healing numbers over the actors of a fight.</summary>
public sealed partial class ReduceBlood : Component
{
    public static ReduceBlood? _instence => Singleton<ReduceBlood>.Current;

    /// <summary>Where new cells go.</summary>
    public required Node thisObj;
    public required Node bloodUnit;
    public List<ReduceBloodUnit> bloodList = [];

    /// <summary>Cells made while the fight loads, enough for a crowd, so that the first blows make no garbage.</summary>
    const int ReadyCells = 128;

    /// <summary>Seconds of real time in which a number that is fading away as the fight ends is gone.</summary>
    const float EndFade = 0.15f;

    /// <summary>A number younger than this still covers the place where the next one on its actor would start.</summary>
    const float CrowdedSeconds = 0.45f;
    const float LaneHeight = 44;
    const int Lanes = 3;

    /// <summary>
    /// How far a number may be raised off the older ones that it would cover; past that it covers them. It is never
    /// lowered below the first lane over its actor's head, since there it would hide the actor; over a thing with no
    /// model it may go down as far as <see cref="MostDrop"/>.
    /// </summary>
    const float MostPush = 3 * LaneHeight;

    const float MostDrop = 2 * LaneHeight;

    /// <summary>How far a number may be raised to clear a bar or a name when the older numbers leave it no place.</summary>
    const float BarReach = 2 * MostPush;

    /// <summary>The room left between a number and the one that it was raised over.</summary>
    const float NumberGap = 2;

    /// <summary>The numbers that can be read this frame, oldest first; kept to make no garbage.</summary>
    readonly List<ReduceBloodUnit> legible = [];

    /// <summary>Where the legible numbers placed so far lie, and the bars and names that they keep clear of.</summary>
    readonly List<Rect> boxes = [];

    /// <summary>The top of the screen in the area's units, which no number is raised past.</summary>
    float screenTop;

    /// <summary>How many of <see cref="boxes"/>, at their start, are bars and names rather than numbers.</summary>
    int barBoxes;

    /// <summary>Shows <paramref name="blood"/> over <paramref name="obj"/>; damage comes negative, healing positive.</summary>
    public void ShowBlood(long blood, Node obj, ReduceBloodEnum reduce)
    {
        var cell = bloodList.Find(cell => !cell.isUsing) ?? AddCell();
        cell.Node.SetActive(true);
        cell.Node.LocalScale = Vector3.One;
        cell.lift = new(0, FreeLane(obj) * LaneHeight);
        cell.PlayAnim(blood, obj, reduce);
    }

    /// <summary>The lowest lane over the actor that no young number holds; with all held, the oldest number's.</summary>
    int FreeLane(Node obj)
    {
        Span<float> youngest = stackalloc float[Lanes];
        youngest.Fill(float.MaxValue);
        foreach (var other in bloodList)
        {
            if (other.isUsing && other.reduceObj == obj && other.Age < CrowdedSeconds)
            {
                var lane = (int)MathF.Round(other.lift.Y / LaneHeight);
                if (lane is >= 0 and < Lanes)
                    youngest[lane] = MathF.Min(youngest[lane], other.Age);
            }
        }
        var chosen = 0;
        for (var lane = 0; lane < Lanes; lane++)
        {
            if (youngest[lane] == float.MaxValue)
                return lane;
            if (youngest[lane] > youngest[chosen])
                chosen = lane;
        }
        return chosen;
    }

    /// <summary>
    /// Numbers over actors that stand close, the hero and a monster it fights or monsters in a crowd, would cover one
    /// another: each number that overlaps an older one, of any actor, is raised just clear of it. The oldest stay put,
    /// so the numbers stack in the order of the blows.
    /// </summary>
    protected override void OnLateUpdate()
    {
        legible.Clear();
        var ended = GameController.HasEnded;
        foreach (var cell in bloodList)
        {
            cell.Advance();
            // Time crawls over the last blow: a number already on its way out goes within a moment of real time,
            // rather than hang over the fallen for seconds, half faded and piled on the others and on the drops.
            if (ended && cell.IsFading)
                cell.Hurry(EndFade);
            if (cell.IsLegible)
                InsertByAge(cell);
        }
        boxes.Clear();
        screenTop = thisObj.Rect().ScreenToLocal(Screen.Size).Y;
        AddBarBoxes();
        barBoxes = boxes.Count;
        if (legible.Count > 0)
            FindInterface();
        foreach (var cell in legible)
        {
            MoveClear(cell);
            KeepOffInterface(cell);
            boxes.Add(cell.Box);
        }
    }

    void InsertByAge(ReduceBloodUnit cell)
    {
        var at = legible.Count;
        while (at > 0 && legible[at - 1].Age < cell.Age)
            at--;
        legible.Insert(at, cell);
    }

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
        foreach (var shift in shifts[..count])
            Consider(shift);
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

        void Consider(float shift)
        {
            var push = cell.push.Y + shift;
            if (
                push > MostPush
                || push < lowest
                || box.Max.Y + shift > screenTop
                || MathF.Abs(shift) >= MathF.Abs(best)
                || Covers(box, shift)
                || OnInterface(box, shift)
            )
                return;
            best = shift;
        }
    }

    /// <summary>How far, in the area's units, a number may stand to the side of the older ones that leave it no room over them.</summary>
    const float BesideReach = 120;

    /// <summary>
    /// Sets a number that finds no room up or down, as one under a banner with an older number held between them,
    /// the least way to the side of the numbers that it meets, at the height that keeps it off the interface, where it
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
        for (var i = 0; i < boxes.Count; i++)
        {
            var other = boxes[i];
            if (!raised.Overlaps(other))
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
        var min = Vector2.Min(a, b);
        boxes.Add(new(min, Vector2.Max(a, b) - min));
    }

    /// <summary>Fades every number in the air within a moment of real time, as a fight's end slows its time.</summary>
    public void Hurry()
    {
        foreach (var cell in bloodList)
            if (cell.isUsing)
                cell.Hurry();
    }

    /// <summary>Hides every number and frees its cell, as the main menu does when it starts.</summary>
    public void CloseAllBlood() => bloodList.ForEach(cell => cell.Free());

    ReduceBloodUnit AddCell()
    {
        var cell = bloodUnit.Copy(thisObj).Require<ReduceBloodUnit>();
        cell.moverIsPool = true;
        // Shown once, within this call and so never drawn, so that its parts have woken and its text is laid out.
        cell.Node.SetActive(true);
        cell.Ready();
        cell.Node.SetActive(false);
        bloodList.Add(cell);
        return cell;
    }

    protected override void OnCreate() => Singleton<ReduceBlood>.Current = this;

    protected override void OnStart()
    {
        while (bloodList.Count < ReadyCells)
            AddCell();
    }

    protected override void OnDestroy()
    {
        if (Singleton<ReduceBlood>.Current == this)
            Singleton<ReduceBlood>.Current = null;
    }
}
