using System.Globalization;
using System.Text.RegularExpressions;
using Mistharbor.Content;
using Mistharbor.Desktop;
using Mistharbor.Game;

namespace Mistharbor.Dev;

/// <summary>
/// The signs that stand in the world, drawn by the scene's camera rather than by the interface: a monster's name and
/// bar, a door's badge, a tile's marker and count. They are read like the interface's labels: their size, their
/// contrast, the screen's edge, and what else stands on them.
/// </summary>
public static partial class ShotLint
{
    /// <summary>The pixels of a world picture for each 100 pixels of its sprite, when it is given no size.</summary>
    const float SpritePixelsPerUnit = 100;

    /// <summary>The share of a world text's line, above and below, that is the line's room rather than its ink.</summary>
    const float LineRoom = 0.12f;

    /// <summary>The step, in pixels, between the points at which the interface is tried over a sign.</summary>
    const float SignStep = 4;

    /// <summary>A sign on the screen: its box, and for a text its size in pixels, words and colours.</summary>
    readonly record struct Sign(FlatVisual Visual, Rect Box, float Size, string Words)
    {
        public Node Node => Visual.Node;

        public string Name =>
            Words == "" ? Node.Path : $"{Node.Path} \"{(Words.Length > 24 ? Words[..23] + "…" : Words)}\"";
    }

    /// <summary>The signs in the main camera's view that a player can see.</summary>
    static List<Sign> Signs()
    {
        if (Camera.Main is not { Target: null } camera)
            return [];
        var signs = new List<Sign>();
        foreach (var visual in Visual.All)
        {
            if (
                visual is not FlatVisual { IsRunning: true, Hidden: false, Additive: false } flat
                || flat.Node.GetInParent<Canvas>() is not null
                || !camera.Draws(flat)
                || !camera.Frustum.Touches(flat.Extent)
            )
                continue;
            var sign = flat switch
            {
                WorldText text when text.Color.A * text.ShownTint.A >= Faint && Words(text) is not "" and var words =>
                    TextSign(camera, text, words),
                Billboard picture when IsSign(picture) && picture.Color.A * picture.ShownTint.A >= Faint => PictureSign(
                    camera,
                    picture
                ),
                _ => null,
            };
            if (sign is { } shown && shown.Box.Intersect(new(Vector2.Zero, Screen.Size)) is { IsEmpty: false })
                signs.Add(shown);
        }
        return signs;
    }

    static string Words(WorldText text) => RichText.Strip(text.Text).Trim();

    /// <summary>
    /// A world picture that tells something: one raised over what stands before it (a bar, a marker) or one of the
    /// named icons (a door's badge). A spark, a glow or a puff of an effect is none.
    /// </summary>
    static bool IsSign(Billboard picture) =>
        picture.Sprite is { } sprite
        && sprite != FlatVisual.SoftDot
        && sprite != FlatVisual.SoftDisc
        && sprite != FlatVisual.SoftBand
        && (picture.IsRaised || sprite.Name != "");

    static Sign? TextSign(Camera camera, WorldText text, string words)
    {
        var size = text.ShownSize;
        var scale = Sphere.LargestScale(text.Node.WorldMatrix);
        if (OnScreen(camera, text.Node, text.FaceCamera, size, text.Pivot) is not { } box)
            return null;
        var (_, up) = camera.Viewpoint.AxesOf(text.Node, text.FaceCamera);
        if (up.LengthSquared() <= 0)
            return null;
        var foot = camera.WorldToScreen(text.Node.Position);
        var head = camera.WorldToScreen(text.Node.Position + Vector3.Normalize(up) * text.Size * scale);
        var pixels = Vector2.Distance(foot.XY, head.XY);
        var room = box.Height * LineRoom;
        return new(text, new Rect(box.X, box.Y + room, box.Width, MathF.Max(0, box.Height - 2 * room)), pixels, words);
    }

    static Sign? PictureSign(Camera camera, Billboard picture)
    {
        var size =
            (picture.Size ?? picture.Sprite!.Size / SpritePixelsPerUnit)
            * Sphere.LargestScale(picture.Node.WorldMatrix);
        return OnScreen(camera, picture.Node, picture.FaceCamera, size, picture.Pivot) is { } box
            ? new(picture, box, 0, "")
            : null;
    }

    /// <summary>The screen box of a flat picture of the world, or none where it stands behind the camera.</summary>
    static Rect? OnScreen(Camera camera, Node node, bool faceCamera, Vector2 size, Vector2 pivot)
    {
        var (right, up) = camera.Viewpoint.AxesOf(node, faceCamera);
        if (right.LengthSquared() <= 0 || up.LengthSquared() <= 0 || size.X <= 0 || size.Y <= 0)
            return null;
        (right, up) = (Vector3.Normalize(right), Vector3.Normalize(up));
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            var world = node.Position + right * (corner.X - pivot.X) * size.X + up * (corner.Y - pivot.Y) * size.Y;
            var point = camera.WorldToScreen(world);
            if (point.Z <= camera.Near)
                return null;
            (low, high) = (Vector2.Min(low, point.XY), Vector2.Max(high, point.XY));
        }
        return Rect.Between(low, high);
    }

    /// <summary>
    /// What a sign stands on, a monster under its bar or a door under its badge, when that runs past the screen's edge
    /// on each side where the sign is cut: a monster that walks off the screen takes its bar with it, and a door at the
    /// edge of the view shows its badge as far as it shows itself.
    /// </summary>
    static Node? CutWithItsHolder(Sign sign, Rect screen)
    {
        if (Camera.Main is not { } camera)
            return null;
        for (var holder = sign.Node.Parent; holder is not null; holder = holder.Parent)
        {
            Rect? held = null;
            foreach (var mesh in holder.GetAllInChildren<MeshVisual>())
            {
                if (!mesh.IsRunning || mesh.Hidden || mesh.Extent is not { Radius: > 0 } extent)
                    continue;
                var middle = camera.WorldToScreen(extent.Center);
                if (middle.Z <= camera.Near)
                    continue;
                var reach = Vector2.Distance(
                    middle.XY,
                    camera.WorldToScreen(extent.Center + camera.Node.Right * extent.Radius).XY
                );
                var box = new Rect(middle.XY - new Vector2(reach), new Vector2(2 * reach));
                held = held is { } known ? Union(known, box) : box;
            }
            if (held is not { } shown)
                continue;
            bool Past(Rect box, int side) =>
                side switch
                {
                    0 => box.X < screen.X - Slack,
                    1 => box.Max.X > screen.Max.X + Slack,
                    2 => box.Y < screen.Y - Slack,
                    _ => box.Max.Y > screen.Max.Y + Slack,
                };
            return Enumerable.Range(0, 4).All(side => !Past(sign.Box, side) || Past(shown, side)) ? holder : null;
        }
        return null;
    }

    /// <summary>Two signs of one actor, door or tile, as a name and its bar, are one sign.</summary>
    static bool SameSign(Node a, Node b) =>
        a.Parent is { } aParent && b.IsWithin(aParent) || b.Parent is { } bParent && a.IsWithin(bParent);

    static void CheckSigns(
        List<Sign> signs,
        List<Drawn> labels,
        Bitmap shown,
        Bitmap behind,
        List<LintFinding> findings
    )
    {
        var entries = UiScan.Run().ToList();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var read = new List<Sign>();
        foreach (var sign in signs)
        {
            // A sign under a pop-up's veil, or under a page, is out of the player's sight.
            if (Veiled(entries, -1, sign.Box.Intersect(screen).Center))
                continue;
            var points = new List<Vector2>();
            AddPoints(sign.Box.Intersect(screen), SignStep, points);
            var covering = CoveringOf(points, DrawnOver(entries, -1, null, sign.Box), sign.Box.Width * sign.Box.Height);
            if (covering.Buried)
                continue;
            read.Add(sign);
            if (sign.Visual is WorldText text)
                CheckSignText(sign, text, shown, behind, findings);
            // The board's signs pass under the interface and the screen's edge as it scrolls, as a list's rows do.
            if (sign.Node.GetInParent<MapControlor>() is not null)
                continue;
            if (covering.Hider is { } hider && covering.Hidden >= SmallestCover)
                findings.Add(
                    new(sign.Name, "under the interface", $"{covering.Hidden:0%} of it, by {Path(hider.Node)}")
                );
            // A part of a sign, as a bar's fill, is cut with the sign that holds it.
            var seen = sign.Box.Intersect(screen);
            if (
                sign.Node.Parent?.Get<FlatVisual>() is null
                && (seen.Width < sign.Box.Width - Slack || seen.Height < sign.Box.Height - Slack)
            )
            {
                if (CutWithItsHolder(sign, screen) is { } holder)
                {
                    findings.Add(
                        new(
                            sign.Name,
                            "cut with what it stands on",
                            $"{Path(holder)} runs past the screen's edge too",
                            Passes: true
                        )
                    );
                    continue;
                }
                var lost = 1 - (seen.IsEmpty ? 0 : seen.Width * seen.Height) / (sign.Box.Width * sign.Box.Height);
                findings.Add(new(sign.Name, "clipped", $"{lost:0%} of it, by the screen's edge"));
            }
            foreach (var label in labels)
            {
                if (Overlap(label.Ink.Intersect(label.Clip), sign.Box) is { } area)
                    findings.Add(new(sign.Name, "under a label", $"{label.Short} by {area}"));
            }
        }
        CheckHiddenByBodies(signs, read, shown, findings);
        for (var i = 0; i < read.Count; i++)
        {
            for (var j = i + 1; j < read.Count; j++)
            {
                if (!SameSign(read[i].Node, read[j].Node) && Overlap(read[i].Box, read[j].Box) is { } area)
                    findings.Add(new(read[i].Name, "overlaps a sign", $"{Path(read[j].Node)} by {area}"));
            }
        }
    }

    /// <summary>How much a sign must change a pixel, drawn over the bare scene, for the pixel to count as its ink.</summary>
    const float SignInk = 0.25f;

    /// <summary>A pixel of ink that the sign changes less than this in the frame as drawn is hidden there.</summary>
    const float Unseen = 0.04f;

    /// <summary>
    /// A sign reads whole over the bodies of a fight, another monster's antlers or a large one in front: the scene is
    /// drawn again without the actors' bodies, and the ink that the signs add there but not in the frame as drawn is
    /// what a body hides. Scenery that hides a sign hides it in both, as a wall of another room does.
    /// </summary>
    static void CheckHiddenByBodies(List<Sign> signs, List<Sign> read, Bitmap shown, List<LintFinding> findings)
    {
        var bodies = Visual
            .All.OfType<MeshVisual>()
            .Where(mesh => mesh is { IsRunning: true, Hidden: false } && mesh.Node.GetInParent<ActorBase>() is not null)
            .ToList();
        if (read.Count == 0 || bodies.Count == 0)
            return;
        var without = WithoutSigns(signs);
        Bitmap bare,
            bareWithout;
        try
        {
            bodies.ForEach(body => body.Hidden = true);
            bare = FrameCapture.Grab();
            bareWithout = WithoutSigns(signs);
        }
        finally
        {
            bodies.ForEach(body => body.Hidden = false);
        }
        var screen = new Rect(0, 0, shown.Width, shown.Height);
        foreach (var sign in read)
        {
            var box = sign.Box.Intersect(screen);
            var (ink, lost) = (0, 0);
            for (var y = (int)MathF.Floor(box.Y); y < (int)MathF.Ceiling(box.Max.Y); y++)
            {
                var row = shown.Height - 1 - y;
                for (var x = (int)MathF.Floor(box.X); x < (int)MathF.Ceiling(box.Max.X); x++)
                {
                    if (Change(bare.ColorAt(x, row), bareWithout.ColorAt(x, row)) < SignInk)
                        continue;
                    ink++;
                    // Ink that the frame shows neither changed by the sign nor in the sign's own colour is hidden: a
                    // dark outline drawn over a dark wing changes little, but shows as it is.
                    var drawn = shown.ColorAt(x, row);
                    if (
                        Change(drawn, without.ColorAt(x, row)) < Unseen
                        && Change(drawn, bare.ColorAt(x, row)) >= SignInk
                    )
                        lost++;
                }
            }
            if (ink > 0 && (float)lost / ink >= SmallestCover)
                findings.Add(new(sign.Name, "hidden by a body", $"{(float)lost / ink:0%} of its ink"));
        }
    }

    static float Change(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    /// <summary>The frame drawn with every sign faded out.</summary>
    static Bitmap WithoutSigns(List<Sign> signs)
    {
        var kept = signs.Select(sign => SignColor(sign.Visual)).ToList();
        try
        {
            foreach (var sign in signs)
                SetSignColor(sign.Visual, SignColor(sign.Visual).WithAlpha(0));
            return FrameCapture.Grab();
        }
        finally
        {
            for (var i = 0; i < signs.Count; i++)
                SetSignColor(signs[i].Visual, kept[i]);
        }
    }

    static Color SignColor(FlatVisual visual) =>
        visual switch
        {
            WorldText text => text.Color,
            Billboard picture => picture.Color,
            _ => Color.White,
        };

    static void SetSignColor(FlatVisual visual, Color color)
    {
        if (visual is WorldText text)
            text.Color = color;
        else if (visual is Billboard picture)
            picture.Color = color;
    }

    static void CheckSignText(Sign sign, WorldText text, Bitmap shown, Bitmap behind, List<LintFinding> findings)
    {
        if (sign.Size < SmallestText - 0.5f)
            findings.Add(new(sign.Name, "text size", $"{sign.Size:0} px, below {SmallestText}"));
        var box = sign.Box.Intersect(new Rect(0, 0, shown.Width, shown.Height));
        if (box.IsEmpty)
            return;
        var wanted = sign.Size >= LargeText - 0.5f ? LargeContrast : Contrast;
        var tint = text.ShownTint;
        float contrast;
        if (text.OutlineWidth * sign.Size >= ThinnestOutline)
        {
            var back = Middle(
                behind,
                (int)MathF.Floor(box.X),
                (int)MathF.Ceiling(box.Max.X),
                (int)MathF.Floor(box.Y),
                (int)MathF.Ceiling(box.Max.Y)
            );
            var alpha = tint.A * text.Color.A;
            var outline = Over(text.OutlineColor * tint, text.OutlineColor.A * alpha, back);
            contrast = Fills(text)
                .Select(fill => Legibility.Contrast(Over(fill * tint, fill.A * alpha, back), outline))
                .Min();
            if (contrast < wanted)
                findings.Add(
                    new(
                        sign.Name,
                        "contrast",
                        $"{contrast:0.0} : 1 against its outline, below {wanted:0.#} : 1 at {sign.Size:0} px"
                    )
                );
            return;
        }
        contrast = InkContrast(InkPixels(box, shown, behind));
        if (contrast < wanted)
            findings.Add(new(sign.Name, "contrast", $"{contrast:0.0} : 1, below {wanted:0.#} : 1 at {sign.Size:0} px"));
    }

    /// <summary>The colours that a world text's characters are filled with: its own and those its tags give runs.</summary>
    static IEnumerable<Color> Fills(WorldText text) =>
        ColorTag()
            .Matches(text.Text)
            .Select(match =>
                Color.Hex(int.Parse(match.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            )
            .Prepend(text.Color.WithAlpha(1));

    [GeneratedRegex("<color=#([0-9A-Fa-f]{6})>")]
    private static partial Regex ColorTag();
}
