using Mistharbor.Content;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>One thing in a picture that a reader would fail, or that passes only by an exception that the kit names.</summary>
public readonly record struct LintFinding(string Path, string What, string Figure, bool Passes = false);

/// <summary>What a finding names: a node, and the words that it shows, if any.</summary>
readonly record struct Named(Node Node, string Words)
{
    public static Named Of(Label label) => new(label.Node, label.PlainText.ReplaceLineEndings(" "));

    public static Named Of(Control control) => new(control.Node, "");

    public override string ToString() =>
        Words == "" ? Node.Path : $"{Node.Path} \"{(Words.Length > 24 ? Words[..23] + "…" : Words)}\"";
}

/// <summary>
/// Checks what a picture shows as a reader sees it: each label that nothing covers and each control that a tap can
/// work, from the drawn pixels and the node tree of the frame. Sizes are in pixels of the 720 × 1280 screen.
/// </summary>
public static partial class ShotLint
{
    public const float SmallestText = 22;
    public const float SmallestTarget = 72;
    const float LargeText = 32;
    const float Contrast = Legibility.Words;
    const float LargeContrast = Legibility.LargeType;

    /// <summary>Overlaps and clips smaller than this, in pixels, are where two boxes touch, not cover.</summary>
    const float Slack = 2;

    /// <summary>Under this share of a row's words in view, a list's edge is passing over it.</summary>
    const float HalfInView = 0.5f;

    /// <summary>A control as large as this share of the screen is a veil or a page behind the rest.</summary>
    const float BackdropShare = 0.5f;

    /// <summary>The share of a glyph's largest change to the picture that counts as its ink rather than its rim.</summary>
    const float InkShare = 0.5f;

    /// <summary>Of the ink's pixels, the share of lower contrast than the figure taken: where fill and outline meet,
    /// the better of the two carries the text.</summary>
    const float ContrastRank = 0.8f;

    /// <summary>An outline thinner than this, in pixels, is a rim that antialiasing eats, not a ground for the glyph.</summary>
    const float ThinnestOutline = 1;

    /// <summary>The share of an outlined label's pixels at each end that stands for its fill and its outline.</summary>
    const float EdgeShare = 0.05f;

    /// <summary>A veil fainter than this, as one fading in or out, still leaves what is behind it to be read.</summary>
    const float VeilAlpha = 0.5f;

    public static List<LintFinding> Check(Bitmap shown)
    {
        var findings = new List<LintFinding>();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var labels = Uncovered().Where(read => read.Size > 0).ToList();
        var celebrated = labels.Where(label => label.UnderCelebration).ToList();
        labels.RemoveAll(label => label.UnderCelebration);
        var clips = UiScan
            .Run()
            .Where(entry => entry.Component is Control)
            .GroupBy(entry => (Control)entry.Component)
            .ToDictionary(group => group.Key, group => group.First().Context.Clip);
        var controls = UiHitTest
            .UsableControls()
            .Select(usable => usable.Control)
            .Where(control =>
                control.Rect.ScreenRect is var box
                && box.Width * box.Height < BackdropShare * screen.Width * screen.Height
            )
            .ToList();
        // What of a control shows: a list's row that scrolls under its edge is cut there.
        Rect Shown(Control control) =>
            clips.TryGetValue(control, out var clip)
                ? control.Rect.ScreenRect.Intersect(clip)
                : control.Rect.ScreenRect;
        var signs = Signs();
        var behind = Behind();
        // A developer's canvas, and the tools' overlay, are named once and left unread: they never reach a player.
        var nodes = labels.Select(label => label.Node).Concat(controls.Select(control => control.Node)).ToList();
        foreach (var tool in nodes.Select(node => node.GetInParent<ForDevelopers>()).OfType<ForDevelopers>().Distinct())
            findings.Add(new(tool.Node.Path, "for developers", tool.Why, Passes: true));
        if (nodes.Any(Overlay.Holds))
            findings.Add(new("Overlay", "for developers", "the tools' overlay of figures", Passes: true));
        labels.RemoveAll(label => !ForPlayers(label.Node));
        controls.RemoveAll(control => !ForPlayers(control.Node));
        // A hit's number that is shrinking and fading away is on its way out, not there to be read; the number
        // itself says when it can no longer be.
        foreach (var label in labels.Where(Leaving))
            findings.Add(new(label.Name, "fading away", "a hit's number on its way out", Passes: true));
        labels.RemoveAll(Leaving);

        foreach (var label in celebrated.Where(label => ForPlayers(label.Node)))
            CheckUnderCelebration(label, shown, behind, findings);
        var entries = UiScan.Run().ToList();
        var drawnAt = new Dictionary<Component, int>();
        for (var i = 0; i < entries.Count; i++)
            drawnAt.TryAdd(entries[i].Component, i);
        // A veil drawn between a control and the words over it, as a held tip's shade over its page, dims the control
        // out of the words' way.
        bool DimmedUnder(Drawn label, Control control, Rect area) =>
            drawnAt.TryGetValue(control, out var under)
            && drawnAt.TryGetValue(label.Label, out var over)
            && under < over
            && VeilOver(entries, under, area.Center, before: over) is not null;
        CheckFilmedControls(entries, findings);
        CheckPopupsOverPopups(entries, findings);
        foreach (var label in labels)
        {
            CheckCovering(label, findings);
            CheckSize(label, findings);
            CheckContrast(label, shown, behind, findings);
            CheckClip(label, screen, findings);
            CheckWords(label, findings);
        }
        for (var i = 0; i < labels.Count; i++)
        {
            for (var j = i + 1; j < labels.Count; j++)
            {
                if (
                    Overlap(labels[i].Ink.Intersect(labels[i].Clip), labels[j].Ink.Intersect(labels[j].Clip))
                        is { } area
                    && !Related(labels[i].Node, labels[j].Node)
                )
                    findings.Add(new(labels[i].Name, "overlaps a label", $"{labels[j].Short} by {area}"));
            }
            foreach (var control in controls)
            {
                // A control that draws nothing, as a slot's room for a tap, crowds no words that it lies on.
                if (
                    UiLayout.Working<Picture>(control.Node) is { } face
                    && !face.ShowsNothing
                    && face.Sprite != Skin.Nothing
                    && !labels[i].Node.IsWithin(control.Node)
                    && !control.Node.IsWithin(labels[i].Widget)
                    && Overlap(labels[i].Ink.Intersect(labels[i].Clip), Shown(control)) is { } area
                    && !DimmedUnder(
                        labels[i],
                        control,
                        labels[i].Ink.Intersect(labels[i].Clip).Intersect(Shown(control))
                    )
                )
                    findings.Add(new(labels[i].Name, "overlaps a control", $"{Path(control.Node)} by {area}"));
            }
        }
        CheckSigns(signs, labels, shown, behind, findings);
        CheckFollowersOverControls(entries, controls, Shown, findings);
        for (var i = 0; i < controls.Count; i++)
        {
            var box = HitBox(controls[i]);
            if (box.Height < SmallestTarget - 0.5f)
                findings.Add(
                    new(controls[i].Node.Path, "touch target", $"{box.Height:0} px high, below {SmallestTarget}")
                );
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (
                    !Related(controls[i].Node, controls[j].Node)
                    && Overlap(Shown(controls[i]), Shown(controls[j])) is { } area
                )
                    findings.Add(
                        new(controls[i].Node.Path, "overlaps a control", $"{Path(controls[j].Node)} by {area}")
                    );
            }
        }
        return findings;
    }

    static bool ForPlayers(Node node) => node.GetInParent<ForDevelopers>() is null && !Overlay.Holds(node);

    /// <summary>
    /// A label as drawn: the smallest size of its characters on the screen, where its ink lies, what the pictures
    /// drawn after it do to it, and whether a celebration's veil lies over it.
    /// </summary>
    readonly record struct Drawn(
        Label Label,
        float Size,
        float Declared,
        Rect Ink,
        Rect Clip,
        Color Tint,
        float Outline,
        List<Color> Fills,
        Covering Covering = default,
        bool UnderCelebration = false,
        Func<Vector2, bool>? Laid = null
    )
    {
        public Node Node => Label.Node;

        /// <summary>The control that the label is part of, or the label: a label over another part of it is no crowd.</summary>
        public Node Widget => Node.GetInParent<Control>()?.Node ?? Node;
        public string Name => Named.Of(Label).ToString();
        public string Short => Named.Of(Label) is var named ? $"{Path(Node)} \"{named.Words}\"" : "";
    }

    /// <summary>
    /// The labels in view, as <see cref="UiHitTest.VisibleLabels"/> finds them, with what the pictures drawn after
    /// each do to it. A label that a pane many times its size hides wholly, as a page's under a pop-up, is left out;
    /// so is one that a veil across the screen dims on purpose, as a lesson does round what it points at, but for a
    /// celebration's veil, under which the page should not read at all.
    /// </summary>
    static IEnumerable<Drawn> Uncovered()
    {
        var entries = UiScan.Run().ToList();
        var shown = UiHitTest.VisibleLabels().Select(visible => visible.Label).ToHashSet();
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not (Label label, var context) || !shown.Contains(label))
                continue;
            var read = Read(label, context);
            var middle = read.Ink.Intersect(context.Clip).Center;
            var veil = VeilOver(entries, i, middle);
            // A developer's panel over the game's words is the developer's to read past.
            if (ForDevelopersOver(entries, i, middle))
                continue;
            var family = label.Node.GetInParent<Control>()?.Node ?? label.Node;
            var points = InkPoints(label, context.Clip);
            var ink = read.Ink.Intersect(context.Clip);
            var covering = CoveringOf(points, DrawnOver(entries, i, family, ink), ink.Width * ink.Height);
            if (veil is not null)
            {
                // Under a celebration, the page's words are read where nothing of the celebration lies on them.
                if (veil.Sprite == Skin.DeepVeil && covering.Hidden < UnderFilm)
                {
                    var inks = LaterInks(entries, i);
                    var over = DrawnOver(entries, i, family, ink);
                    bool Laid(Vector2 point) =>
                        inks.Exists(later => later.Contains(point))
                        || over.Exists(picture => OpacityAt(picture.Picture, picture.Context, point).Opacity >= Faint);
                    yield return read with
                    {
                        UnderCelebration = true,
                        Laid = Laid,
                    };
                }
                continue;
            }
            if (!covering.Buried)
                yield return read with
                {
                    Covering = covering,
                };
        }
    }

    /// <summary>The boxes of the ink of the labels drawn after an entry.</summary>
    static List<Rect> LaterInks(List<UiEntry> entries, int index)
    {
        var inks = new List<Rect>();
        for (var j = index + 1; j < entries.Count; j++)
        {
            if (entries[j] is (Label later, var context) && !string.IsNullOrWhiteSpace(later.PlainText))
                inks.Add(Read(later, context).Ink);
        }
        return inks;
    }

    static bool ForDevelopersOver(List<UiEntry> entries, int index, Vector2 point) =>
        entries
            .Skip(index + 1)
            .Any(entry =>
                entry is (Picture picture, var context)
                && Seen(picture, context)
                && context.Clip.Contains(point)
                && picture.Rect.ContainsScreenPoint(point)
                && !ForPlayers(picture.Node)
            );

    static bool Veiled(List<UiEntry> entries, int index, Vector2 point) => VeilOver(entries, index, point) is not null;

    /// <summary>
    /// A veil across the screen drawn after the entry (and before the entry at <paramref name="before"/>) over the
    /// point, dark enough to dim what it lies on.
    /// </summary>
    static Picture? VeilOver(List<UiEntry> entries, int index, Vector2 point, int before = int.MaxValue)
    {
        for (var j = Math.Min(entries.Count, before) - 1; j > index; j--)
        {
            if (
                entries[j] is (Picture { Alpha: > VeilAlpha } veil, var context)
                && (veil.Sprite == Skin.Veil || veil.Sprite == Skin.DeepVeil)
                && DimsTheScreen(veil)
                && context.Tint.A > VeilAlpha
                && context.Clip.Contains(point)
                && veil.Rect.ContainsScreenPoint(point)
            )
                return veil;
        }
        return null;
    }

    /// <summary>
    /// Whether a picture that takes touches is drawn as well: an unseen one, as a small control's room for the finger
    /// or a veil that has faded out, hides nothing that lies under it.
    /// </summary>
    static bool Seen(Picture picture, UiContext context) =>
        picture.Sprite != Skin.Nothing && picture.Alpha * context.Tint.A > VeilAlpha;

    static Drawn Read(Label label, UiContext context)
    {
        var previous = Fonts.Take(label.Language);
        try
        {
            var rect = label.Rect;
            var scale = (rect.LocalToScreen(Vector2.UnitY) - rect.LocalToScreen(Vector2.Zero)).Length();
            var sizes = label
                .DrawnCharacters.Where(character => !char.IsWhiteSpace((char)character.Code))
                .Select(character => character.Size * scale)
                .ToList();
            var fills = label
                .DrawnCharacters.Where(character => !char.IsWhiteSpace((char)character.Code))
                .Select(character => character.Color is { } own ? own.WithAlpha(own.A * label.Alpha) : label.Color)
                .Distinct()
                .ToList();
            var ink = label.InkBox;
            return new(
                label,
                sizes.Count == 0 ? 0 : sizes.Min(),
                label.FontSize * scale,
                Rect.Between(rect.LocalToScreen(ink.Min), rect.LocalToScreen(ink.Max)),
                context.Clip,
                context.Tint,
                label.OutlineWidth * scale,
                fills
            );
        }
        finally
        {
            Fonts.Restore(previous);
        }
    }

    static void CheckSize(Drawn label, List<LintFinding> findings)
    {
        var shrunk = label.Size < label.Declared - 0.5f;
        var small = label.Node.GetInParent<SmallPrint>();
        var smallest = small?.Smallest ?? SmallestText;
        var figure = shrunk ? $"{label.Size:0} px, shrunk from {label.Declared:0}" : $"{label.Size:0} px";
        if (label.Size < smallest - 0.5f)
            findings.Add(new(label.Name, shrunk ? "shrunk" : "text size", $"{figure}, below {smallest}"));
        else if (label.Size < SmallestText - 0.5f)
            findings.Add(new(label.Name, "small print", $"{figure}: {small!.Why}", Passes: true));
    }

    static bool Leaving(Drawn label) =>
        label.Node.GetInParent<ReduceBloodUnit>() is { isUsing: true, IsLegible: false };

    /// <summary>A page's text that reads under a celebration's veil fights the rewards laid over it.</summary>
    static void CheckUnderCelebration(Drawn label, Bitmap shown, Bitmap behind, List<LintFinding> findings)
    {
        var contrast = InView(label, shown) is { IsEmpty: false } box
            ? InkContrast(InkPixels(box, shown, behind, label.Laid))
            : 1;
        if (contrast >= ReadsThroughVeil)
            findings.Add(
                new(label.Name, "reads through the veil", $"{contrast:0.0} : 1, {ReadsThroughVeil:0.#} : 1 or more")
            );
    }

    /// <summary>
    /// Each pixel of the ink's box but those left out: how much the labels change it, its contrast with what lies
    /// behind, its light.
    /// </summary>
    static List<(float Change, float Contrast, float Light)> InkPixels(
        Rect box,
        Bitmap shown,
        Bitmap behind,
        Func<Vector2, bool>? left = null
    )
    {
        var pixels = new List<(float, float, float)>();
        for (var y = (int)MathF.Floor(box.Y); y < (int)MathF.Ceiling(box.Max.Y); y++)
        {
            // Screen points count from the bottom, the picture's rows from the top.
            var row = shown.Height - 1 - y;
            for (var x = (int)MathF.Floor(box.X); x < (int)MathF.Ceiling(box.Max.X); x++)
            {
                if (left?.Invoke(new Vector2(x + 0.5f, y + 0.5f)) == true)
                    continue;
                var (ink, back) = (shown.ColorAt(x, row), behind.ColorAt(x, row));
                var change = MathF.Max(
                    MathF.Abs(ink.R - back.R),
                    MathF.Max(MathF.Abs(ink.G - back.G), MathF.Abs(ink.B - back.B))
                );
                pixels.Add((change, Legibility.Contrast(ink, back), Legibility.Luminance(ink)));
            }
        }
        return pixels;
    }

    /// <summary>The contrast of the pixels that the ink changes most, at the ink's percentile.</summary>
    static float InkContrast(List<(float Change, float Contrast, float Light)> pixels)
    {
        var most = pixels.Count == 0 ? 0 : pixels.Max(pixel => pixel.Change);
        var inked = pixels
            .Where(pixel => pixel.Change >= most * InkShare && most > 0)
            .Select(pixel => pixel.Contrast)
            .Order()
            .ToList();
        return inked.Count == 0 ? 1 : inked[(int)((inked.Count - 1) * ContrastRank)];
    }

    static Rect InView(Drawn label, Bitmap shown) =>
        label.Ink.Intersect(label.Clip).Intersect(new Rect(0, 0, shown.Width, shown.Height));

    /// <summary>
    /// The glyphs' contrast against what lies behind them: each ink pixel of the picture beside the same pixel drawn
    /// with no labels, so that an outline, a shadow or a tint counts as it shows.
    /// </summary>
    static void CheckContrast(Drawn label, Bitmap shown, Bitmap behind, List<LintFinding> findings)
    {
        var box = InView(label, shown);
        if (box.IsEmpty || PassingTheEdge(label, box))
            return;
        var (left, right) = ((int)MathF.Floor(box.X), (int)MathF.Ceiling(box.Max.X));
        var (bottom, top) = ((int)MathF.Floor(box.Y), (int)MathF.Ceiling(box.Max.Y));
        var pixels = InkPixels(box, shown, behind);
        var wanted = label.Size >= LargeText - 0.5f ? LargeContrast : Contrast;
        if (label.Outline >= ThinnestOutline && pixels.Count > 0)
        {
            var lights = pixels.Select(pixel => pixel.Light).ToList();
            CheckOutlined(label, Middle(behind, left, right, bottom, top), Spread(lights), wanted, findings);
            return;
        }
        var contrast = InkContrast(pixels);
        if (contrast < wanted)
        {
            findings.Add(
                new(label.Name, "contrast", $"{contrast:0.0} : 1, below {wanted:0.#} : 1 at {label.Size:0} px")
            );
            return;
        }
        // The ink's figure is the text's main colour; a run in a colour of its own, as a count picked out in a line,
        // is read against the middle of what lies behind, as the label and its groups fade it.
        if (label.Fills.Count > 1)
            CheckRuns(label, Middle(behind, left, right, bottom, top), wanted, findings);
    }

    static void CheckRuns(Drawn label, Color back, float wanted, List<LintFinding> findings)
    {
        var (worst, contrast) = label
            .Fills.Select(fill =>
                (fill, Legibility.Contrast(Over(fill * label.Tint, fill.A * label.Tint.A, back), back))
            )
            .MinBy(run => run.Item2);
        if (contrast < wanted)
            findings.Add(
                new(
                    label.Name,
                    "contrast",
                    $"{contrast:0.0} : 1 for its run in {worst}, below {wanted:0.#} : 1 at {label.Size:0} px"
                )
            );
    }

    /// <summary>
    /// An outlined glyph is read against its own outline, whatever lies behind: each fill against the outline, both
    /// as they show over the middle colour behind them, faded as the label and its groups fade them; and, so that a
    /// shade drawn over the label counts too, the lightest of the drawn pixels against the darkest.
    /// </summary>
    static void CheckOutlined(Drawn label, Color back, float drawn, float wanted, List<LintFinding> findings)
    {
        var alpha = label.Tint.A;
        var rim = label.Label.OutlineColor;
        var outline = Over(rim * label.Tint, rim.A * label.Label.Alpha * alpha, back);
        var contrast = label
            .Fills.Select(fill => Legibility.Contrast(Over(fill * label.Tint, fill.A * alpha, back), outline))
            .Append(drawn)
            .Min();
        if (contrast < wanted)
            findings.Add(
                new(
                    label.Name,
                    "contrast",
                    $"{contrast:0.0} : 1 against its outline, below {wanted:0.#} : 1 at {label.Size:0} px"
                )
            );
    }

    /// <summary>The contrast of the few lightest pixels against the few darkest.</summary>
    static float Spread(List<float> lights)
    {
        lights.Sort();
        var (dark, light) = (
            lights[(int)((lights.Count - 1) * EdgeShare)],
            lights[(int)((lights.Count - 1) * (1 - EdgeShare))]
        );
        return (light + 0.05f) / (dark + 0.05f);
    }

    static Color Over(Color color, float alpha, Color back) =>
        new(
            back.R + (color.R - back.R) * alpha,
            back.G + (color.G - back.G) * alpha,
            back.B + (color.B - back.B) * alpha
        );

    /// <summary>The middle colour of a box of the picture, by luminance.</summary>
    static Color Middle(Bitmap picture, int left, int right, int bottom, int top)
    {
        var colors = new List<Color>();
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
                colors.Add(picture.ColorAt(x, picture.Height - 1 - y));
        }
        return colors.OrderBy(Legibility.Luminance).ElementAt(colors.Count / 2);
    }

    /// <summary>The mark that the text tables put in place of a text that they lack, which a player would read.</summary>
    static void CheckWords(Drawn label, List<LintFinding> findings)
    {
        var words = label.Label.PlainText;
        if (words.Contains(ReadTextConfig.MissingPrefix, StringComparison.Ordinal) || words.Contains("错误文本ID"))
            findings.Add(new(label.Name, "missing text", "the text tables have no such text"));
    }

    /// <summary>Ink cut off by a mask or the screen's edge. A list cuts its rows as they scroll, which is no fault.</summary>
    static void CheckClip(Drawn label, Rect screen, List<LintFinding> findings)
    {
        var ink = label.Ink;
        var seen = ink.Intersect(label.Clip).Intersect(screen);
        if (seen.Width >= ink.Width - Slack && seen.Height >= ink.Height - Slack)
            return;
        var onScreen = ink.Intersect(screen);
        var byEdge = onScreen.Width < ink.Width - Slack || onScreen.Height < ink.Height - Slack;
        if (!byEdge && InViewOfItsLists(label) is not null)
            return;
        var lost = 1 - (seen.IsEmpty ? 0 : seen.Width * seen.Height) / (ink.Width * ink.Height);
        findings.Add(
            new(label.Name, "clipped", $"{lost:0%} of its ink, by {(byEdge ? "the screen's edge" : "a mask")}")
        );
    }

    /// <summary>
    /// A list's row scrolling past the list's edge with less than half a line of its words in view: what shows is a
    /// sliver of glyphs, not words to read, and the row is judged wherever it stands in view.
    /// </summary>
    static bool PassingTheEdge(Drawn label, Rect inView)
    {
        if (InViewOfItsLists(label) is not { } seen)
            return false;
        var ink = label.Ink;
        var line = MathF.Min(ink.Height, label.Declared * TextLayout.LineHeight);
        return seen.Height < ink.Height - Slack && inView.Height < line * HalfInView
            || seen.Width < ink.Width - Slack && inView.Width < ink.Width * HalfInView;
    }

    /// <summary>
    /// The part of a label's ink that the lists scrolling it leave in view, where only their viewports cut it and only
    /// along the ways that they scroll; null where something else cuts it, as a mask of its own, or a list cuts it
    /// across its scrolling, as a row too wide for a list that scrolls up and down.
    /// </summary>
    static Rect? InViewOfItsLists(Drawn label)
    {
        var (view, vertical, horizontal, scrolled) = (new Rect(Vector2.Zero, Screen.Size), false, false, false);
        for (var ancestor = label.Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<ScrollView>() is not { } scroll)
                continue;
            view = view.Intersect(scroll.Viewport.ScreenRect);
            (vertical, horizontal, scrolled) = (vertical || scroll.Vertical, horizontal || scroll.Horizontal, true);
        }
        var (ink, kept) = (label.Ink, label.Ink.Intersect(label.Clip));
        var seen = ink.Intersect(view);
        if (!scrolled || kept.Width < seen.Width - Slack || kept.Height < seen.Height - Slack)
            return null;
        var across = !horizontal && seen.Width < ink.Width - Slack || !vertical && seen.Height < ink.Height - Slack;
        return across ? null : seen;
    }

    /// <summary>The same frame drawn again with every label's ink taken away, the world's texts' too.</summary>
    static Bitmap Behind()
    {
        var all = UiScan.Run().Select(entry => entry.Component).OfType<Label>().ToList();
        var kept = all.Select(label => label.Color).ToList();
        var texts = Visual.All.OfType<WorldText>().ToList();
        var keptTexts = texts.Select(text => text.Color).ToList();
        try
        {
            foreach (var label in all)
                label.Alpha = 0;
            foreach (var text in texts)
                text.Color = text.Color.WithAlpha(0);
            return FrameCapture.Grab();
        }
        finally
        {
            for (var i = 0; i < all.Count; i++)
                all[i].Color = kept[i];
            for (var i = 0; i < texts.Count; i++)
                texts[i].Color = keptTexts[i];
        }
    }

    /// <summary>
    /// Whether a veil is a pop-up's or a lesson's, across the screen or a pane of one round what a lesson points at,
    /// rather than a shade on one entry, which dims what a player should still read.
    /// </summary>
    static bool DimsTheScreen(Picture veil) =>
        new[] { veil.Node, veil.Node.Parent }.Any(node =>
            node?.Get<UiRect>()?.ScreenRect is { } box
            && box.Width * box.Height >= BackdropShare * Screen.Size.X * Screen.Size.Y
        );

    /// <summary>What a finger can touch to work a control: its own box and each picture of its own that takes touches.</summary>
    static Rect HitBox(Control control) =>
        control
            .Node.GetAllInChildren<Picture>()
            .Where(picture => picture.Hittable && picture.Node.GetInParent<Control>() == control)
            .Select(picture => picture.Rect.ScreenRect)
            .Aggregate(control.Rect.ScreenRect, Union);

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static string? Overlap(Rect a, Rect b) =>
        a.Intersect(b) is { IsEmpty: false } both && both.Width > Slack && both.Height > Slack
            ? $"{both.Width:0}×{both.Height:0} px"
            : null;

    static bool Related(Node a, Node b) => a.IsWithin(b) || b.IsWithin(a);

    static string Path(Node node) => string.Join('/', node.Path.Split('/').TakeLast(3));
}
