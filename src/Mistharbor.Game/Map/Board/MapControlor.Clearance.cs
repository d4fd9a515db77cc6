namespace Mistharbor.Game;

// The markers of a tile that passes under the menu's side buttons slide inward, clear of them, and back again; those
// that pass under the portrait, the chapter's name or the top bar hide until the tile comes out again.
public sealed partial class MapControlor
{
    /// <summary>The furthest the markers move, so that they stay over their own tile.</summary>
    const float MostShift = 0.45f;

    /// <summary>Tile units a second.</summary>
    const float ShiftSpeed = 3;

    /// <summary>The room, in interface units, that markers keep from a side button, so that they never stand against it.</summary>
    const float CoverGap = 12;

    protected override void OnLateUpdate() => KeepMarkersClear();

    void KeepMarkersClear()
    {
        if (Camera.Main is not { } camera)
            return;
        var covers = MainUIControlor.Live?.BoardCovers() ?? [];
        var tops = MainUIControlor.Live?.TopCovers() ?? [];
        var step = ShiftSpeed * Time.Delta;
        var gap = CoverGap * (MainUIControlor.Live?.Node.GetInParent<Canvas>()?.Scale ?? 1);
        foreach (var tile in mapUnitList)
        {
            if (tile.markerGroup is not { } markers || !tile.Node.ActiveInHierarchy)
                continue;
            markers.SetActive(tops is [] || !Overlaps(Span(tile, markers, camera), tops));
            var target = covers is [] ? 0 : ShiftClear(tile, markers, camera, covers, gap);
            var place = markers.LocalPosition;
            if (place.X != target)
                markers.LocalPosition = place with { X = Maths.MoveTowards(place.X, target, step) };
        }
    }

    /// <summary>Where, in the tile's units across, its shown markers stand clear of the covers.</summary>
    static float ShiftClear(MapUnit tile, Node markers, Camera camera, List<Rect> covers, float gap)
    {
        if (Span(tile, markers, camera) is not { } span)
            return 0;
        Vector2 OnScreen(Vector2 point) => OnScreenAt(tile, markers, camera, point);
        var pixelsPerUnit = OnScreen(Vector2.UnitX).X - OnScreen(Vector2.Zero).X;
        if (pixelsPerUnit <= 0)
            return 0;
        return Math.Clamp(ClearOf(span, covers, Screen.Size.X / 2, gap) / pixelsPerUnit, -MostShift, MostShift);
    }

    /// <summary>Where, in screen pixels, the tile's shown markers stand at rest, or null when none shows.</summary>
    static Rect? Span(MapUnit tile, Node markers, Camera camera) =>
        MarkersReach(markers) is var (low, high)
            ? Rect.Between(OnScreenAt(tile, markers, camera, low), OnScreenAt(tile, markers, camera, high))
            : null;

    static Vector2 OnScreenAt(MapUnit tile, Node markers, Camera camera, Vector2 point) =>
        camera.WorldToScreen(tile.Node.ToWorld(markers.LocalPosition with { X = 0 } + new Vector3(point, 0))).XY;

    /// <summary>Whether a span of markers meets any of the covers.</summary>
    public static bool Overlaps(Rect? span, IEnumerable<Rect> covers) =>
        span is { } shown && covers.Any(cover => cover.Overlaps(shown));

    /// <summary>The corners, in the markers' own units, of the pictures shown among them, with room for a countdown below.</summary>
    static (Vector2 Low, Vector2 High)? MarkersReach(Node markers)
    {
        (Vector2 Low, Vector2 High)? reach = null;
        foreach (var marker in markers.Children)
        {
            if (!marker.Active || marker.Get<Billboard>() is not { Size: { } size })
                continue;
            var scaled = size * marker.LocalScale.XY;
            var at = marker.LocalPosition.XY;
            var (low, high) = (at - new Vector2(scaled.X / 2, scaled.Y), at + scaled / 2);
            reach = reach is var (l, h) ? (Vector2.Min(l, low), Vector2.Max(h, high)) : (low, high);
        }
        return reach;
    }

    /// <summary>
    /// How far, in screen pixels, a span moves inward to keep a gap from the covers beside it at its height: to the right
    /// of those on the left half of the screen, to the left of those on the right half.
    /// </summary>
    public static float ClearOf(Rect span, IEnumerable<Rect> covers, float middle, float gap)
    {
        var (right, left) = (0f, 0f);
        foreach (var cover in covers)
        {
            if (cover.Max.Y + gap <= span.Min.Y || cover.Min.Y - gap >= span.Max.Y)
                continue;
            if (cover.Center.X < middle)
                right = Math.Max(right, cover.Max.X + gap - span.Min.X);
            else
                left = Math.Max(left, span.Max.X + gap - cover.Min.X);
        }
        return right - left;
    }
}
