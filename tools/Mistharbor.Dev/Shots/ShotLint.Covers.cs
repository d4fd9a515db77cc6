using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>What the pictures drawn after a label or a control do to it: hide some of it, or lay a film over it.</summary>
public static partial class ShotLint
{
    /// <summary>A picture at least this opaque at a point hides a glyph there.</summary>
    const float Hides = 0.85f;

    /// <summary>Fainter than this, a picture over a glyph is a glint or a shade that leaves it readable as it was.</summary>
    const float Faint = 0.15f;

    /// <summary>A label this much under one picture many times its size is hidden on purpose, as a page's under a pop-up.</summary>
    const float Buried = 0.9f;

    /// <summary>How many times the ink's area a picture that buries a label takes, to be a pane and not a picture on it.</summary>
    const float PaneArea = 4;

    /// <summary>Less of the ink than this hidden is where an ornament touches a glyph's corner.</summary>
    const float SmallestCover = 0.04f;

    /// <summary>At least this much of a label or a control under a film is read through it.</summary>
    const float UnderFilm = 0.5f;

    /// <summary>The step, in pixels, between the points at which a glyph's box is tried.</summary>
    const float SampleStep = 2;

    /// <summary>Under a celebration's veil a page's text should not read; at this contrast and above, it does.</summary>
    const float ReadsThroughVeil = 2;

    /// <summary>What of a label's ink or a control's face the pictures drawn after it hide, or show through a film.</summary>
    readonly record struct Covering(float Hidden, float Filmed, Picture? Hider, Picture? Film, bool Buried)
    {
        public static readonly Covering None = new(0, 0, null, null, false);
    }

    /// <summary>A picture drawn later, with the clip and tint that it is drawn with.</summary>
    readonly record struct Laid(Picture Picture, UiContext Context);

    /// <summary>
    /// The pictures drawn after entry <paramref name="index"/> that may lie on the points: seen, not part of the
    /// family (a label's own button face or cell), and not a veil across the screen, which the lint reads apart.
    /// </summary>
    static List<Laid> DrawnOver(List<UiEntry> entries, int index, Node? family, Rect box)
    {
        var over = new List<Laid>();
        for (var j = index + 1; j < entries.Count; j++)
        {
            if (
                entries[j] is (Picture picture, var context)
                && (family is null || !picture.Node.IsWithin(family))
                && !picture.ShowsNothing
                && picture.Sprite != Skin.Nothing
                && picture.Texture is null
                && picture.Alpha * context.Tint.A >= Faint
                && !IsScreenVeil(picture)
                && ForPlayers(picture.Node)
                && picture.Rect.ScreenRect.Intersect(context.Clip).Intersect(box) is { IsEmpty: false }
            )
                over.Add(new(picture, context));
        }
        return over;
    }

    static bool IsScreenVeil(Picture picture) =>
        (picture.Sprite == Skin.Veil || picture.Sprite == Skin.DeepVeil) && DimsTheScreen(picture);

    static Covering CoveringOf(List<Vector2> points, List<Laid> over, float inkArea)
    {
        if (points.Count == 0 || over.Count == 0)
            return Covering.None;
        var hidden = new Dictionary<Picture, int>();
        var filmed = new Dictionary<Picture, int>();
        foreach (var point in points)
        {
            var (most, top, faded) = (0f, (Picture?)null, (Picture?)null);
            foreach (var (picture, context) in over)
            {
                var (opacity, solid) = OpacityAt(picture, context, point);
                if (opacity > most)
                    (most, top) = (opacity, picture);
                // A film is a solid part of a panel faded as a whole, as a tip or a shade; a glow's or a spark's soft
                // rim fades by its shape, and is an effect that passes.
                if (solid && opacity >= Faint && opacity < Hides)
                    faded = picture;
            }
            if (top is not null && most >= Hides)
                hidden[top] = hidden.GetValueOrDefault(top) + 1;
            else if (faded is not null)
                filmed[faded] = filmed.GetValueOrDefault(faded) + 1;
        }
        var hider = hidden.Count == 0 ? null : hidden.MaxBy(pair => pair.Value).Key;
        var film = filmed.Count == 0 ? null : filmed.MaxBy(pair => pair.Value).Key;
        var hiddenShare = hidden.Values.Sum() / (float)points.Count;
        var buried =
            hider is not null
            && hidden[hider] >= Buried * points.Count
            && hider.Rect.ScreenRect is var pane
            && pane.Width * pane.Height >= PaneArea * inkArea;
        return new(hiddenShare, filmed.Values.Sum() / (float)points.Count, hider, film, buried);
    }

    /// <summary>Points over each drawn character's box, in view.</summary>
    static List<Vector2> InkPoints(Label label, Rect clip)
    {
        var rect = label.Rect;
        var points = new List<Vector2>();
        foreach (var local in label.CharacterInkBoxes)
        {
            var box = Rect.Between(rect.LocalToScreen(local.Min), rect.LocalToScreen(local.Max)).Intersect(clip);
            AddPoints(box, SampleStep, points);
        }
        return points;
    }

    static void AddPoints(Rect box, float step, List<Vector2> points)
    {
        if (box.IsEmpty)
            return;
        for (var y = box.Y + step / 2; y < box.Max.Y; y += step)
        {
            for (var x = box.X + step / 2; x < box.Max.X; x += step)
                points.Add(new(x, y));
        }
    }

    /// <summary>
    /// How opaque a picture is drawn at a screen point, as its sprite, its mode, its fade and its clip make it, and
    /// whether its sprite is solid there, so that only its fade lets what is under it through.
    /// </summary>
    static (float Opacity, bool Solid) OpacityAt(Picture picture, UiContext context, Vector2 point)
    {
        if (!context.Clip.Contains(point))
            return (0, false);
        var box = picture.DrawnBox();
        var local = picture.Rect.ScreenToLocal(point) - box.Min;
        if (box.IsEmpty || local.X < 0 || local.Y < 0 || local.X > box.Width || local.Y > box.Height)
            return (0, false);
        var alpha = picture.Alpha * context.Tint.A;
        if (picture.Sprite is not { } sprite)
            return (alpha, true);
        var share = local / box.Size;
        if (picture.Mode == PictureMode.Filled && picture.FillMethod != FillMethod.Radial)
        {
            var filled = picture.FillMethod == FillMethod.Vertical ? share.Y : share.X;
            if (filled > picture.Fill)
                return (0, false);
        }
        var uv = picture.Mode switch
        {
            PictureMode.Tiled when sprite.Size.X > 0 && sprite.Size.Y > 0 => Fraction(
                local / (sprite.Size * picture.BorderScale)
            ),
            not PictureMode.Simple when sprite.Border != Vector4.Zero => Sliced(picture, sprite, box, local),
            _ => share,
        };
        // A sliced picture is a panel, however translucent its own paint: only its rounded rim fades by its shape.
        var shape = sprite.AlphaAt(uv);
        var panel = picture.Mode != PictureMode.Simple && sprite.Border != Vector4.Zero;
        return (alpha * shape, shape >= (panel ? Faint : Hides));
    }

    static Vector2 Fraction(Vector2 value) => value - new Vector2(MathF.Floor(value.X), MathF.Floor(value.Y));

    /// <summary>Where a point of a sliced picture falls in its sprite: corners keep their size, the middle stretches.</summary>
    static Vector2 Sliced(Picture picture, Sprite sprite, Rect box, Vector2 local)
    {
        var (low, high) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        var fit = box.Size / (low + high);
        var scale = MathF.Min(picture.BorderScale, MathF.Min(fit.X, fit.Y));
        float Along(float at, float size, float lowEdge, float highEdge, float whole)
        {
            var (near, far) = (lowEdge * scale, highEdge * scale);
            if (at < near)
                return at / scale / whole;
            if (at > size - far)
                return 1 - (size - at) / scale / whole;
            var middle = size - near - far;
            var (from, to) = (lowEdge / whole, 1 - highEdge / whole);
            return middle <= 0 ? from : from + (to - from) * (at - near) / middle;
        }
        return new(
            Along(local.X, box.Width, low.X, high.X, sprite.Size.X),
            Along(local.Y, box.Height, low.Y, high.Y, sprite.Size.Y)
        );
    }

    static void CheckCovering(Drawn label, List<LintFinding> findings)
    {
        var covering = label.Covering;
        if (covering.Hider is { } hider && covering.Hidden >= SmallestCover)
            findings.Add(new(label.Name, "covered", $"{covering.Hidden:0%} of its ink, by {Path(hider.Node)}"));
        if (covering.Film is { } film && covering.Filmed >= UnderFilm)
            findings.Add(FilmFinding(label.Name, "of its ink", covering.Filmed, film));
    }

    /// <summary>What shows through a film, or passes where the kit lays the film on purpose and says why.</summary>
    static LintFinding FilmFinding(string path, string what, float share, Picture film) =>
        film.Node.Get<LightShade>() is { } shade
            ? new(path, "under a light shade", shade.Why, Passes: true)
            : new(path, "under a film", $"{share:0%} {what} shows through {Path(film.Node)}, {film.Alpha:0%} opaque");

    /// <summary>
    /// Controls whose face shows through a translucent picture laid over them, as buttons under a tip: a player sees a
    /// ghost of a button that a tap may or may not reach.
    /// </summary>
    static void CheckFilmedControls(List<UiEntry> entries, List<LintFinding> findings)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (
                entries[i] is not (Control control, var context)
                || UiLayout.Working<Picture>(control.Node) is not { } face
                || !Seen(face, context)
                || !ForPlayers(control.Node)
            )
                continue;
            var box = control.Rect.ScreenRect.Intersect(context.Clip).Intersect(new(Vector2.Zero, Screen.Size));
            if (box.IsEmpty || Veiled(entries, i, box.Center))
                continue;
            var points = new List<Vector2>();
            AddPoints(box, SampleStep * 4, points);
            var covering = CoveringOf(points, DrawnOver(entries, i, control.Node, box), box.Width * box.Height);
            if (!covering.Buried && covering.Film is { } film && covering.Filmed >= UnderFilm)
                findings.Add(FilmFinding(control.Node.Path, "of it", covering.Filmed, film));
        }
    }
}
