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

    /// <summary>How far, in screen pixels, the bar has slid up, down or aside off the hero and the bars placed before it.</summary>
    Vector2 stackPixels;

    /// <summary>
    /// The signs' boxes on the screen placed so far this frame, the hero's bar and body first, as they will stand: whether
    /// each carries a name, its bar, how far its actor stands from the camera, and whether the hero fights it.
    /// </summary>
    static readonly List<Placed> placed = [];

    readonly record struct Placed(Rect Box, bool Named, Blood? Bar, float Depth, bool Fought);

    /// <summary>The bars that give way this frame, where they would stand.</summary>
    static readonly List<Placed> yielding = [];

    /// <summary>The hero's bar and head, which even the bar of the monster that he fights keeps off.</summary>
    static readonly List<Rect> heroMost = [];

    /// <summary>
    /// Screen pixels that two names on one line keep between them, so that they read as two names rather than one,
    /// as two bosses' do when both tower over the view and stand clamped at its top.
    /// </summary>
    const float NameSpacing = 48;
    static int placedFrame = -1;

    /// <summary>How many of <see cref="placed"/>, at its start, are the hero's: his bar and his body.</summary>
    static int heroPlaced;

    /// <summary>The share of the hero's body on the screen, from its top, that his head takes, which even his foe's bar keeps off.</summary>
    const float HeadShare = 0.4f;

    /// <summary>The farthest, in screen pixels, that a bar slides to clear the others.</summary>
    const float StackReach = 160;

    /// <summary>
    /// The farthest, in screen pixels, that the bar of the monster that the hero fights slides to clear him, as over his
    /// own bar when the monster stands at the lens with its back at his face.
    /// </summary>
    const float FoughtReach = 400;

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
    /// Slides the bar, with its name, the least way up, down or aside that clears the hero's bar and body and the
    /// monsters' bars placed before it this frame, so that the hero's health, his face and whom he fights always read,
    /// as for a monster just behind him, one between him and the camera, or elites side by side; and, where a place near
    /// its monster clears them, the faces of the other bodies too, as for a monster behind another. Where no place
    /// within reach clears the bars, it clears the hero and the farther of two bars that meet gives way; where none
    /// clears the hero either, the bar gives way to him, but for the monster that he fights, whose bar then keeps off
    /// his bar and his head alone.
    /// </summary>
    Vector3 ShiftClearOfBars(Camera camera, float ceiling)
    {
        if (placedFrame != Time.Frame)
            PlaceHero(camera);
        var (mine, perUnit) = ScreenBox(camera);
        var center = camera.WorldToScreen(Node.Position);
        var perRight = camera.WorldToScreen(Node.Position + camera.Node.Right).X - center.X;
        if (mine is not { } bar || perUnit <= 0 || perRight <= 0)
        {
            GiveWay(false);
            return Vector3.Zero;
        }
        // The bar of a monster wholly out of view, as one behind the lens or past the screen's foot, would hang over
        // nothing, or over the hero's own bar; it gives way until its monster is back in view.
        if (bloosBlood == BloodType.MonsterBlood && OutOfView(camera))
        {
            GiveWay(true);
            return camera.Node.Right * (stackPixels.X / perRight) + camera.Node.Up * (stackPixels.Y / perUnit);
        }
        var named = ShownName is not null;
        var depth = Node.Parent is { } actor ? Vector3.Distance(camera.Node.Position, actor.Position) : center.Z;
        // A boss's sign shows while it lives, wherever it stands.
        var fought = bloosBlood == BloodType.BoosBlood || IsFought();
        var room = new Room(ceiling, LowestShift(camera, bar), Aside(camera, bar));
        FacesNear(camera, bar);
        var covered = false;
        var target =
            ClearShift(bar, named, placed.Count, room, faces, FaceReach)
            ?? ClearShift(bar, named, placed.Count, room, none, StackReach);
        if (target is null)
        {
            target =
                ClearShift(bar, named, heroPlaced, room, none, StackReach)
                ?? (
                    fought
                        ? ClearShift(bar, named, heroPlaced, room, none, FoughtReach)
                            ?? ClearShift(bar, named, 0, room, heroMost, FoughtReach)
                        : null
                );
            // Off the hero, or where the bar of the one he fights must stand: the bars that it meets settle who
            // gives way.
            var off = target ?? Vector2.Zero;
            covered =
                target is null && !fought
                || YieldAt(bar with { X = bar.X + off.X, Y = bar.Y + off.Y }, named, depth, fought);
        }
        // One that gives way with no place to go fades where it stands, rather than slide back across the others.
        var shift = target ?? (covered ? stackPixels : Vector2.Zero);
        var next = new Vector2(
            Maths.MoveTowards(stackPixels.X, shift.X, ClearSpeed * Time.Delta),
            Maths.MoveTowards(stackPixels.Y, shift.Y, ClearSpeed * Time.Delta)
        );
        // A slide that would show the bar over a sign placed before it goes to its place at once instead, so that it
        // never crosses another on its way.
        if (next != shift && !Clears(bar, named, next, placed.Count, none))
            next = shift;
        // Where it shows now and where it goes, which the bars placed after it both keep off.
        var at = new Placed(Joined(Moved(bar, next), Moved(bar, shift)), named, this, depth, fought);
        // One that gives way where another sign stands goes at once rather than fade over it.
        if (covered && !Clears(bar, named, next, placed.Count, none))
            Vanish();
        if (GiveWay(covered))
            yielding.Add(at);
        else
        {
            placed.Add(at);
            KeepYielding(at);
        }
        stackPixels = next;
        return camera.Node.Right * (stackPixels.X / perRight) + camera.Node.Up * (stackPixels.Y / perUnit);
    }

    static Rect Moved(Rect box, Vector2 shift) => box with { X = box.X + shift.X, Y = box.Y + shift.Y };

    /// <summary>Whether none of the monster shows: its feet off the screen or behind the camera, and its body too.</summary>
    bool OutOfView(Camera camera)
    {
        if (Node.Parent is not { } model)
            return false;
        var screen = new Rect(Vector2.Zero, camera.PixelSize);
        var feet = camera.WorldToScreen(model.Position);
        if (feet.Z > 0 && screen.Contains(feet.XY))
            return false;
        return BodyOnScreen(camera) is not { } body || !body.Overlaps(screen);
    }

    /// <summary>Starts the frame's placing with the hero's bar and his body, which every monster's sign keeps off.</summary>
    static void PlaceHero(Camera camera)
    {
        placedFrame = Time.Frame;
        placed.Clear();
        yielding.Clear();
        heroMost.Clear();
        if (CharacterBase.Instance?.m_ActorHealthy?.m_BloodUI is not { } hero || !hero.Exists())
        {
            heroPlaced = 0;
            return;
        }
        Rect? bar = hero.ShowsBar && hero.ScreenBox(camera) is ({ } heros, _) ? hero.WithMarks(camera, heros) : null;
        // Each with the room between it and his bar, over his head or under his feet: a bar squeezed between them
        // lies on his crown.
        if (hero.BodyOnScreen(camera) is { } body)
        {
            placed.Add(new(Joined(body, bar), false, null, 0, false));
            var head = body with { Y = body.Max.Y - body.Height * HeadShare, Height = body.Height * HeadShare };
            heroMost.Add(Joined(head, bar));
        }
        else if (bar is { } alone)
        {
            placed.Add(new(alone, false, null, 0, false));
            heroMost.Add(alone);
        }
        heroPlaced = placed.Count;
    }

    /// <summary>The box that holds both, or the first alone.</summary>
    static Rect Joined(Rect box, Rect? with) =>
        with is { } other ? Rect.Between(Vector2.Min(box.Min, other.Min), Vector2.Max(box.Max, other.Max)) : box;

    /// <summary>Whether the hero is fighting this bar's monster now.</summary>
    bool IsFought() =>
        CharacterBase.Instance?.GetAttackTarget() is { } target
        && Actor is { } own
        && (target == own.Node || target.GetInParent<ActorBase>() == own);

    /// <summary>
    /// Settles, for a bar that stands where it clears the hero but meets bars placed before it, which of each two gives
    /// way: the farther from the camera, unless it is the monster that the hero fights. Answers whether this one does;
    /// one placed before it that does hides from the next frame.
    /// </summary>
    static bool YieldAt(Rect moved, bool named, float depth, bool fought)
    {
        var yields = false;
        for (var i = heroPlaced; i < placed.Count; i++)
        {
            var other = placed[i];
            if (other.Bar is not { } bar || !moved.Overlaps(Apart(other, named)))
                continue;
            var mineGives = fought != other.Fought ? other.Fought : depth >= other.Depth;
            if (mineGives)
                yields = true;
            else
                bar.Vanish();
        }
        return yields;
    }

    /// <summary>
    /// Keeps hidden the bars placed before this one that give way and would stand where it stands, and that would give
    /// way to it, so that two of a crowd do not take turns to show.
    /// </summary>
    static void KeepYielding(Placed shown)
    {
        foreach (var other in yielding)
            if (
                other.Bar is { } bar
                && shown.Box.Overlaps(Apart(other, shown.Named))
                && (shown.Fought != other.Fought ? shown.Fought : shown.Depth < other.Depth)
            )
                bar.Vanish();
    }

    /// <summary>
    /// The least shift down, in screen pixels, that keeps the sign over the top of its monster's pose, where it stands
    /// over it: no lower, so that a bar slid off the hero's bar or his body lies across no face, its own monster's
    /// included. A sign already on its monster, as one held under the screen's top over a towering one, may go down.
    /// </summary>
    float LowestShift(Camera camera, Rect sign)
    {
        if (BodyOnScreen(camera) is not { } body)
            return float.NegativeInfinity;
        var above = sign.Y - body.Max.Y - PoseGap;
        // A little into its top is still over it, as the monster's breathing lifts its back and lowers it again.
        return above >= -OnTopSlack ? -MathF.Max(above, 0) : float.NegativeInfinity;
    }

    /// <summary>Screen pixels into the top of its monster's pose that a sign still counts as standing over it.</summary>
    const float OnTopSlack = 24;

    /// <summary>
    /// The least shift up, down or aside within reach that clears the first <paramref name="count"/> placed boxes and
    /// those to keep off, and keeps within the room that the sign may move in; of two, the nearer to where it stands.
    /// </summary>
    Vector2? ClearShift(Rect bar, bool named, int count, Room room, List<Rect> keepOff, float reach)
    {
        if (Clears(bar, named, Vector2.Zero, count, keepOff))
            return Vector2.Zero;
        Vector2? best = null;
        for (var i = 0; i < count + keepOff.Count; i++)
        {
            var other = i < count ? Apart(placed[i], named) : keepOff[i - count];
            if (!bar.Overlaps(other) && (bar.X >= other.Max.X || other.X >= bar.Max.X))
                continue;
            Span<Vector2> shifts =
            [
                new(0, other.Max.Y + ClearGap - bar.Y),
                new(0, other.Y - ClearGap - bar.Max.Y),
                new(other.Max.X + ClearGap - bar.X, 0),
                new(other.X - ClearGap - bar.Max.X, 0),
            ];
            foreach (var shift in shifts)
                if (
                    shift.Length() <= reach
                    && room.Holds(bar, shift)
                    && (best is null || Cost(shift) < Cost(best.Value))
                    && Clears(bar, named, shift, count, keepOff)
                )
                    best = shift;
        }
        return best;
    }

    /// <summary>
    /// How dear a shift is: its length, and how far the bar would slide from where it stands now, so that of two places
    /// nearly as near it keeps the one it has rather than cross the others to the other side as the crowd shuffles.
    /// </summary>
    float Cost(Vector2 shift) => shift.Length() + Vector2.Distance(shift, stackPixels);

    static bool Clears(Rect bar, bool named, Vector2 shift, int count, List<Rect> keepOff)
    {
        // Kept nearly the gap apart, so that a sign that its monster's breathing brings against another moves off it
        // before it touches.
        const float room = ClearGap - 1;
        var moved = new Rect(
            bar.X + shift.X - room,
            bar.Y + shift.Y - room,
            bar.Width + 2 * room,
            bar.Height + 2 * room
        );
        for (var i = 0; i < count; i++)
            if (moved.Overlaps(Apart(placed[i], named)))
                return false;
        foreach (var other in keepOff)
            if (moved.Overlaps(other))
                return false;
        return true;
    }

    /// <summary>
    /// Where a sign may move to clear the others: no higher than the ceiling, no lower than the floor, and aside only
    /// as far as its middle stays over its own monster and its ends on the screen, so that it still reads as that
    /// monster's.
    /// </summary>
    readonly record struct Room(float Ceiling, float Floor, (float Least, float Most) Across)
    {
        public bool Holds(Rect bar, Vector2 shift) =>
            shift.X == 0
                ? shift.Y >= Floor && bar.Max.Y + shift.Y <= MathF.Max(Ceiling, bar.Max.Y)
                : shift.X >= Across.Least && shift.X <= Across.Most;
    }

    /// <summary>The least and the most shift aside that keep the sign's middle over its monster and its ends on the screen.</summary>
    (float, float) Aside(Camera camera, Rect bar)
    {
        if (BodyOnScreen(camera) is not { } body)
            return (0, 0);
        var margin = EdgeMargin * camera.PixelSize.X;
        var least = MathF.Max(body.X - bar.Center.X, margin - bar.X);
        var most = MathF.Min(body.Max.X - bar.Center.X, camera.PixelSize.X - margin - bar.Max.X);
        return least <= most ? (least, most) : (0, 0);
    }

    /// <summary>Seconds over which a sign that gives way fades out, and back in once its place has been clear a while.</summary>
    const float GiveWaySeconds = 0.15f;

    /// <summary>The share of its own opacity that the sign shows while it gives way, and the frame it last lost a place.</summary>
    float shownShare = 1;
    int lostFrame = -10;
    float placeClearFor;

    /// <summary>
    /// Hides the sign at once, from this frame's drawing on, as one that a sign placed over it this frame leaves no
    /// room; it comes back as one that gave way does, once its place has been clear a while.
    /// </summary>
    void Vanish()
    {
        lostFrame = Time.Frame;
        placeClearFor = 0;
        if (shownShare == 0)
            return;
        shownShare = 0;
        foreach (var part in parts)
            part.Tint = Color.White with { A = 0 };
    }

    /// <summary>
    /// Fades the sign out while it is covered, or lost its place to a nearer one last frame, and back once its place has
    /// been clear as long as the hero's bar waits before it goes back over his head. Answers whether it gives way now.
    /// </summary>
    bool GiveWay(bool covered)
    {
        var yields = covered || lostFrame >= Time.Frame - 1;
        placeClearFor = yields ? 0 : placeClearFor + Time.Delta;
        var target = yields || placeClearFor < StayFor && shownShare < 1 ? 0 : 1;
        var share = Maths.MoveTowards(shownShare, target, Time.Delta / GiveWaySeconds);
        if (share != shownShare)
        {
            shownShare = share;
            var tint = Color.White with { A = share };
            foreach (var part in parts)
                part.Tint = tint;
        }
        return target == 0;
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
        var own = Actor;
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
    static Rect Apart(Placed other, bool named) =>
        named && other.Named
            ? other.Box with
            {
                X = other.Box.X - NameSpacing,
                Width = other.Box.Width + 2 * NameSpacing,
            }
            : other.Box;
}
