namespace Mistharbor.Game;

// Where a monster's sign stands and how large it reads: over the top of its pose, its bar no smaller than a glance
// needs, and an elite's or a boss's name kept whole on the screen at a size between the interface's body text and its
// headings.
public sealed partial class Blood
{
    /// <summary>Screen pixels between the top of the monster as it stands now and the lowest part of its sign.</summary>
    const float PoseGap = 6;

    /// <summary>
    /// Raises a monster's sign over the top of its pose of the moment, as when it rears or throws its head up, so that
    /// neither the name nor the bar lies across its face. Its place over the shape at rest is the least that it keeps.
    /// </summary>
    Vector3 ShiftOverPose(Camera camera)
    {
        var top = BodyOnScreen(camera)?.Max.Y;
        var up = camera.Node.Up;
        var lowest = Node.Position - up * Span(camera).Below;
        var (from, to) = (camera.WorldToScreen(lowest), camera.WorldToScreen(lowest + up));
        var perUnit = to.Y - from.Y;
        if (top is not { } highest || from.Z <= 0 || perUnit <= 0)
            return Vector3.Zero;
        var rise = highest + PoseGap - from.Y;
        return rise > 0 ? up * (rise / perUnit) : Vector3.Zero;
    }

    /// <summary>
    /// How much nearer the camera than the hero a boss's sign may stand before it is brought before the lens: about
    /// where a boss that has charged at the camera stands over the hero's shoulder.
    /// </summary>
    const float NearShare = 0.5f;

    /// <summary>How far from the camera a sign brought before the lens stands where the fight has no hero.</summary>
    const float LensDepth = 8;

    /// <summary>
    /// The highest that a boss's sign brought before the lens stands, as a share of the screen's height from its foot,
    /// and where it stands while none of the boss is in view: under the rows that the interface keeps at the top, the
    /// tower's timer and counts among them.
    /// </summary>
    const float AwayHeight = 0.75f;

    /// <summary>
    /// A boss's name and bar show while it lives, wherever it stands. Where their place lies behind the camera or
    /// close before it, as when the boss has charged at the lens, or where none of the boss is in view, they are
    /// brought to stand as far off as the hero's own bar: over what shows of the boss, or, with nothing of it in view,
    /// in the screen's middle under the interface's top rows, while the edge's pointer shows where the boss stands.
    /// Answers whether it brought them.
    /// </summary>
    bool BringBeforeLens(Camera camera)
    {
        if (bloosBlood != BloodType.BoosBlood)
            return false;
        var hero = CharacterBase.Instance?.m_ActorHealthy?.m_BloodUI;
        var depth = hero.Exists() && camera.WorldToScreen(hero!.Node.Position).Z is > 0 and var z ? z : LensDepth;
        var screen = new Rect(Vector2.Zero, camera.PixelSize);
        // What shows of the boss: its body, or where it has none to measure, the whole screen while its feet stand in it.
        var feet = Node.Parent is { } actor ? camera.WorldToScreen(actor.Position) : default;
        var shown =
            BodyOnScreen(camera) is { } body ? body.Intersect(screen)
            : feet.Z > 0 && screen.Contains(feet.XY) ? screen
            : default;
        if (camera.WorldToScreen(Node.Position).Z >= depth * NearShare && !shown.IsEmpty)
            return false;
        var spot = shown.IsEmpty
            ? new Vector2(screen.Width / 2, screen.Height * AwayHeight)
            : new Vector2(shown.Center.X, MathF.Min(shown.Max.Y, screen.Height * AwayHeight));
        Node.Position = camera.ScreenToWorld(new(spot, depth));
        return true;
    }

    /// <summary>
    /// Screen pixels round the part of its actor's body in view within which a name slid onto the screen must still
    /// stand: as far as a name stands over the head, and a little more.
    /// </summary>
    const float CarryReach = 16;

    /// <summary>
    /// Slides an elite's or a boss's name, with its bar, whole into the screen, under the pause button, while its actor
    /// shows, as a boss that towers over the view or one at the side does; once the actor has left the view, as a
    /// creature that flies off does, its name leaves with it by the nearest edge rather than hang in the air or be
    /// cut there. The edge's pointer shows where it went. A boss's sign stays on the screen however little of the boss
    /// shows, since it shows while the boss lives.
    /// </summary>
    Vector3 KeepNameWhole(Camera camera)
    {
        var held = bloosBlood == BloodType.BoosBlood;
        var (box, perUp) = ScreenBox(camera);
        var screen = new Rect(Vector2.Zero, camera.PixelSize);
        var center = camera.WorldToScreen(Node.Position);
        var perRight = camera.WorldToScreen(Node.Position + camera.Node.Right).X - center.X;
        if (box is not { } sign || perUp <= 0 || perRight <= 0)
            return Vector3.Zero;
        // What shows of the actor: its body, or where it has none to measure, the whole screen while its feet stand in it.
        var feet = Node.Parent is { } actor ? camera.WorldToScreen(actor.Position) : center;
        var shown =
            BodyOnScreen(camera) is { } body ? body.Intersect(screen)
            : feet.Z > 0 && screen.Contains(feet.XY) ? screen
            : default;
        if (held && shown.IsEmpty)
            shown = screen;
        // The name of an actor wholly out of view shows no part of itself.
        if (shown.IsEmpty)
            return sign.Overlaps(screen) ? Across(camera, OffScreen(sign, screen), perRight, perUp) : Vector3.Zero;
        var margin = EdgeMargin * screen.Size;
        var room = Rect.Between(margin, new(screen.Width - margin.X, screen.Height * (1 - TopMargin)));
        var shift = new Vector2(
            Within(sign.X, sign.Width, room.X, room.Width),
            Within(sign.Y, sign.Height, room.Y, room.Height)
        );
        var reach = Rect.Between(shown.Min - new Vector2(CarryReach), shown.Max + new Vector2(CarryReach));
        var moved = sign with { X = sign.X + shift.X, Y = sign.Y + shift.Y };
        // Too little of the body shows to carry the name, as when a creature flies off over the top: the name would
        // stand apart from it, or be held under the screen's top below all of it that still shows.
        if (!held && (!moved.Overlaps(reach) || shift.Y < 0 && moved.Center.Y < shown.Y))
            shift = sign.Overlaps(screen) ? OffScreen(sign, screen) : Vector2.Zero;
        return Across(camera, shift, perRight, perUp);
    }

    /// <summary>
    /// The least and the most size, in screen pixels, of the letters of an elite's or a boss's name: the interface's
    /// body text and its headings.
    /// </summary>
    const float LeastNamePixels = 26;

    const float MostNamePixels = 32;

    /// <summary>
    /// Keeps the name of an elite or a boss between the interface's body text and its headings however far it stands:
    /// enlarged far off, as when it has just come at the far side of the view, and shrunk near the camera, as when a
    /// boss closes in, so that it neither vanishes nor runs off the screen's sides.
    /// </summary>
    void KeepNameLegible(Camera camera)
    {
        if (name is null)
            return;
        name.Node.LocalScale = Vector3.One;
        if (ShownName is not { } plate)
            return;
        var at = plate.Node.Position;
        var letters = plate.Size * plate.Node.WorldScale.Y;
        var pixels = camera.WorldToScreen(at + camera.Node.Up * letters).Y - camera.WorldToScreen(at).Y;
        if (pixels > 0)
            plate.Node.LocalScale = new(Math.Clamp(pixels, LeastNamePixels, MostNamePixels) / pixels);
    }

    /// <summary>The least width, in screen pixels, of a monster's bar, and how much at the most it grows to keep it.</summary>
    const float LeastBarPixels = 120;

    const float MostBarGrowth = 2;

    /// <summary>The most width, in screen pixels, of a monster's bar, which one near the lens keeps to cover less of the fight.</summary>
    const float MostBarPixels = 180;

    /// <summary>
    /// Enlarges the bar of a monster that stands far off, as in a tower's room, whose camera stands farther back than
    /// the field's, so that how it fares reads at a glance, and shrinks that of one close before the lens, whose bar
    /// would stretch across the hero; between, it keeps its own size.
    /// </summary>
    void KeepBarLegible(Camera camera)
    {
        var track = bgImage.Node;
        track.LocalScale = Vector3.One;
        if (!IsMonsterBar || !ShowsBar)
            return;
        var half = (bgImage.Size ?? Vector2.One).X / 2 * track.WorldScale.X;
        var pixels =
            2
            * MathF.Abs(
                camera.WorldToScreen(track.Position + camera.Node.Right * half).X
                    - camera.WorldToScreen(track.Position).X
            );
        if (pixels > 0 && pixels < LeastBarPixels)
            track.LocalScale = new(MathF.Min(LeastBarPixels / pixels, MostBarGrowth));
        else if (pixels > MostBarPixels)
            track.LocalScale = new(MostBarPixels / pixels);
    }
}
