namespace Mistharbor.Game;

// The numbers keep off the interface: the pause button and the bars at the top, the announcements of the hero's
// passives, the fight's banners and the buttons at the foot. One that rises towards them stops short of them; one
// that finds no place near its actor off them fades at once.
public sealed partial class ReduceBlood
{
    /// <summary>What of the interface the numbers keep off, in the coordinates of the pool's area.</summary>
    readonly List<Rect> interfaceBoxes = [];

    /// <summary>A picture as large as this share of the screen is a veil, a vignette or a touch zone, not a part to keep off.</summary>
    const float VeilShare = 0.25f;

    /// <summary>A part fainter than this is not seen, as one that fades in or out.</summary>
    const float Faint = 0.05f;

    /// <summary>The room, in the area's units, between a number and the part of the interface that it keeps off.</summary>
    const float InterfaceGap = 6;

    /// <summary>How far, in the area's units, a number may be moved up or down off the interface; past that it goes aside.</summary>
    const float InterfaceReach = 2 * LaneHeight;

    /// <summary>Seconds of real time in which a number that can find no place off a bar fades away.</summary>
    const float QuickFade = 0.12f;

    /// <summary>
    /// Screen pixels round the announcements of the hero's passives that the numbers keep off besides the gap: as much
    /// as their rows move in a frame, since the column is laid out only after the numbers have found their places.
    /// </summary>
    const float AnnouncementMotion = 8;

    void FindInterface()
    {
        interfaceBoxes.Clear();
        var area = thisObj.Rect();
        // The announcements keep the numbers off as one block, the room between their rows with them, so that no
        // number reads as one of them or lands between them as they slide down.
        if (TiggerSkill._instance?.Covering() is { } panel)
        {
            var (low, high) = (
                panel.Min - new Vector2(AnnouncementMotion),
                panel.Max + new Vector2(AnnouncementMotion)
            );
            interfaceBoxes.Add(Rect.Between(area.ScreenToLocal(low), area.ScreenToLocal(high)));
        }
        var screen = Screen.Size;
        var veil = screen.X * screen.Y * VeilShare;
        // The canvases stand at the top of the scene, or one step down under the node that holds a scene's set. The
        // lists are walked by index, since this runs every frame that a number shows and their enumerators are boxed.
        var roots = Scenes.Roots;
        for (var r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (!root.Active)
                continue;
            if (IsCanvas(root))
                Collect(root, 1, area, veil);
            else
            {
                var children = root.Children;
                for (var c = 0; c < children.Count; c++)
                {
                    if (IsCanvas(children[c]))
                        Collect(children[c], 1, area, veil);
                }
            }
        }
    }

    /// <summary>Whether the node holds a canvas; a node of the world, as the scenery's thousands are, has no box to hold one.</summary>
    static bool IsCanvas(Node node) => node.UiRect is not null && node.Get<Canvas>() is not null;

    void Collect(Node node, float alpha, UiRect area, float veil)
    {
        // The pool's own numbers and gains are what keeps off the rest.
        if (!node.Active || node == Node.Parent)
            return;
        // One look through the node's components for what is asked of them: a canvas turned off hides the node, a
        // group fades it, and its first graphic that shows is the part kept off.
        var components = node.Components;
        Graphic? shows = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case UiGroup { IsRunning: true } group:
                    alpha *= group.Alpha;
                    break;
                case Graphic { IsRunning: true } graphic when shows is null:
                    shows = graphic;
                    break;
            }
        }
        if (alpha < Faint)
            return;
        if (shows is not null)
            AddPart(node, alpha, area, veil);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], alpha, area, veil);
    }

    /// <summary>Keeps the box of the node's first graphic that shows clearly and is no veil.</summary>
    void AddPart(Node node, float alpha, UiRect area, float veil)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (
                components[i] is Graphic { IsRunning: true } graphic
                && graphic.Color.A * alpha >= Faint
                && graphic is not Label { Text: "" }
                && node.Rect().ScreenRect is { Width: > 0, Height: > 0 } shown
                && shown.Width * shown.Height < veil
            )
            {
                var (a, b) = (area.ScreenToLocal(shown.Min), area.ScreenToLocal(shown.Max));
                interfaceBoxes.Add(Rect.Between(a, b));
                return;
            }
        }
    }

    /// <summary>
    /// Moves a number that lies on the interface the least way up or down, within reach, that takes it off and lays it
    /// on no bar; with no such place, the least way to a side, as a bar slides to the right of the announcements; and
    /// with none there either, takes it away.
    /// </summary>
    void KeepOffInterface(ReduceBloodUnit cell)
    {
        var box = cell.Box;
        if (!OnInterface(box, 0))
            return;
        var best = OffInterface(box, true);
        if (float.IsNaN(best) && Beside(cell, box))
            return;
        if (float.IsNaN(best))
            best = OffInterface(box, false);
        if (!float.IsNaN(best))
        {
            cell.push.Y += best;
            cell.Follow();
        }
        else if (Aside(box) is { } across)
            cell.MoveAcross(across);
        else
            // Not even for a moment over the interface, as a fade would leave it.
            cell.Hide();
    }

    /// <summary>
    /// The least shift up or down, within reach, that takes a box off the interface and lays it on no bar, and where
    /// <paramref name="offNumbers"/> is set on no older number either; not a number where there is none.
    /// </summary>
    float OffInterface(Rect box, bool offNumbers)
    {
        var best = float.NaN;
        Span<float> shifts = stackalloc float[2 * (interfaceBoxes.Count + (offNumbers ? boxes.Count : 0))];
        var count = Shifts(box, interfaceBoxes, interfaceBoxes.Count, InterfaceGap, shifts);
        if (offNumbers)
            count += Shifts(box, boxes, boxes.Count, NumberGap, shifts[count..]);
        foreach (var shift in shifts[..count])
        {
            if (
                MathF.Abs(shift) <= InterfaceReach
                && (float.IsNaN(best) || MathF.Abs(shift) < MathF.Abs(best))
                && !OnInterface(box, shift)
                && !Covers(box, shift, offNumbers ? int.MaxValue : barBoxes)
            )
                best = shift;
        }
        return best;
    }

    /// <summary>How far, in the area's units, a number may be moved to a side of the interface: past the announcements' width.</summary>
    const float AsideReach = 240;

    /// <summary>The least shift across, within reach and on the screen, that takes the box off the interface and lays it on no bar.</summary>
    float? Aside(Rect box)
    {
        var area = thisObj.Rect();
        var (left, right) = (area.ScreenToLocal(Vector2.Zero).X, area.ScreenToLocal(Screen.Size).X);
        float? best = null;
        foreach (var part in interfaceBoxes)
        {
            if (!box.Overlaps(part))
                continue;
            foreach (
                var shift in (ReadOnlySpan<float>)[part.Max.X + InterfaceGap - box.X, part.X - InterfaceGap - box.Max.X]
            )
            {
                var moved = box with { X = box.X + shift };
                if (
                    MathF.Abs(shift) <= AsideReach
                    && (best is null || MathF.Abs(shift) < MathF.Abs(best.Value))
                    && moved.X >= left
                    && moved.Max.X <= right
                    && !OnInterface(moved, 0)
                    && !Covers(moved, 0, barBoxes)
                )
                    best = shift;
            }
        }
        return best;
    }

    bool OnInterface(Rect box, float shift)
    {
        var moved = box with { Y = box.Y + shift };
        foreach (var part in interfaceBoxes)
        {
            if (moved.Overlaps(part))
                return true;
        }
        return false;
    }
}
