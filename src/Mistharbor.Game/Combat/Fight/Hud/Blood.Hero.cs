namespace Mistharbor.Game;

// The hero's own bar: whole on the screen while he stands in view, and under his feet while the face of a larger
// monster, or of one close at his back, stands behind it.
public sealed partial class Blood
{
    /// <summary>Keeps the hero's bar whole at the screen's sides and under the pause button while he stands in view.</summary>
    Vector3 ShiftOntoScreen(Camera camera)
    {
        var center = camera.WorldToViewport(Node.Position);
        var feet = Node.Parent is { } actor ? camera.WorldToViewport(actor.Position) : center;
        if (center.Z <= 0 || feet.Z <= 0 || feet.X is < 0 or > 1 || feet.Y is < 0 or > 1)
            return Vector3.Zero;
        var (right, up) = (camera.Node.Right, camera.Node.Up);
        var half = HalfExtent();
        var across = camera.WorldToViewport(Node.Position + right * half.X) - center;
        var above = camera.WorldToViewport(Node.Position + up * half.Y) - center;
        if (across.X <= 0 || above.Y <= 0)
            return Vector3.Zero;
        var x = Math.Clamp(center.X, EdgeMargin + across.X, Math.Max(EdgeMargin + across.X, 1 - EdgeMargin - across.X));
        var y = Math.Min(center.Y, 1 - TopMargin - above.Y);
        return right * ((x - center.X) / across.X * half.X) + up * ((y - center.Y) / above.Y * half.Y);
    }

    /// <summary>Screen pixels between the hero's feet and his bar when it stands under them.</summary>
    const float FootGap = 10;

    /// <summary>
    /// The share of the screen's height at its foot, where the fight's buttons stand, over which a bar under the hero's
    /// feet keeps.
    /// </summary>
    const float FootMargin = 0.1f;

    /// <summary>Screen pixels nearer the foot that a bar already under his feet may stand, as his steps bob it.</summary>
    const float FootSlack = 24;

    /// <summary>Screen pixels round the place over the hero's head that a face must leave before his bar goes back there.</summary>
    const float FaceSlack = 48;

    /// <summary>Seconds that the place over the hero's head stays clear before his bar goes back there, so that it does not flit.</summary>
    const float StayFor = 0.5f;

    /// <summary>The share of a body's box on the screen, from its top, that holds its face, whichever way it turns.</summary>
    const float FaceShare = 0.6f;

    /// <summary>
    /// The same for a boss, all but its feet: a great beast seen from the front or the side carries its head low
    /// before its shoulders, its chin and muzzle well under the top of its antlers, mane or back.
    /// </summary>
    const float BossFaceShare = 0.9f;

    /// <summary>
    /// Whether the bar stands under his feet, how long the place over his head has been clear, and how far, in screen
    /// pixels, the bar has slid down towards his feet.
    /// </summary>
    bool underFeet;
    float clearFor;
    float footPixels;

    /// <summary>Whether the bar of the knocked-down hero has come down to just over him, off another body.</summary>
    bool onHead;

    /// <summary>
    /// How far over the top of the hero's pose his bar's place stands, as a share of his height on the screen, when
    /// he lies knocked down rather than stands, and his bar may come down to just over him.
    /// </summary>
    const float HugShare = 0.4f;

    /// <summary>Whether the hero's bar stands under his feet, off a larger monster's face.</summary>
    public bool UnderFeet => underFeet;

    /// <summary>
    /// Moves the hero's bar, with its marks, from over his head to under his feet while it would lie across the face of
    /// a larger actor that stands behind him, as an elite or a boss does when it stands against him, or of one nearly
    /// his size that fights him from behind, and back once the place over his head is clear; it stays over his head
    /// where under his feet it would lie on another face or on the fight's buttons.
    /// </summary>
    Vector3 ShiftUnderFeet(Camera camera)
    {
        var (box, perUnit) = ScreenBox(camera);
        if (perUnit <= 0)
            return Vector3.Zero;
        var target = 0f;
        if (box is { } bar && Actor is { } hero && BodyOnScreen(camera) is { } body)
        {
            var sign = WithMarks(camera, bar);
            MeasureBodies(camera);
            var depth = Vector3.Distance(camera.Node.Position, hero.Node.Position);
            // Once under his feet, it goes back only when the face has moved well clear, so that it does not flit
            // as the two shuffle about.
            var near =
                underFeet || onHead
                    ? Rect.Between(sign.Min - new Vector2(FaceSlack), sign.Max + new Vector2(FaceSlack))
                    : sign;
            var covers = OnAFace(camera, near, hero, body, depth);
            var down = body.Y - FootGap - sign.Max.Y;
            clearFor = covers ? 0 : clearFor + Time.Delta;
            if (covers || underFeet)
            {
                var under = sign with { Y = sign.Y + down };
                // Once under his feet it keeps there through his steps' bobbing a little nearer the foot.
                var floor = camera.PixelSize.Y * FootMargin - (underFeet ? FootSlack : 0);
                var fits = under.Y >= floor && !OnAButton(under) && !OnAFace(camera, under, hero, body, 0);
                underFeet = underFeet ? fits && clearFor < StayFor : fits;
            }
            // Knocked down, he lies well under his bar's place: where that place lies on another body, the bar comes
            // down to just over him until he is up again.
            var hug = body.Max.Y + FootGap - sign.Y;
            onHead =
                !underFeet
                && hug < -body.Height * HugShare
                && (covers || OnABody(camera, near, hero) || onHead && clearFor < StayFor);
            target =
                underFeet ? down
                : onHead ? hug
                : 0;
        }
        else
            underFeet = onHead = false;
        footPixels = Maths.MoveTowards(footPixels, target, ClearSpeed * Time.Delta);
        return camera.Node.Up * (footPixels / perUnit);
    }

    /// <summary>Whether the box lies on the body of an actor other than the hero, in its pose of the moment.</summary>
    static bool OnABody(Camera camera, Rect box, ActorBase hero)
    {
        foreach (var (reach, model, _, actor) in bodies)
            if (
                actor != hero
                && reach.Overlaps(box)
                && PoseBox.OnScreen(model, camera) is { } seen
                && seen.Overlaps(box)
            )
                return true;
        return false;
    }

    /// <summary>Whether the box lies on one of the fight's buttons, or within a few pixels of it.</summary>
    static bool OnAButton(Rect box)
    {
        var near = Rect.Between(box.Min - new Vector2(ClearGap), box.Max + new Vector2(ClearGap));
        var buttons = BossPosTips.FightButtons();
        for (var i = 0; i < buttons.Count; i++)
        {
            if (near.Overlaps(buttons[i]))
                return true;
        }
        return false;
    }

    /// <summary>How much farther from the camera than the hero, in world units, an actor stands that stands behind him, not beside.</summary>
    const float BehindGap = 0.5f;

    /// <summary>
    /// How far, in world units, a body that stands behind the hero may reach nearer the camera than he stands: a large
    /// monster's arms or snout round him, as the box that holds it in its pose reaches.
    /// </summary>
    const float BehindReach = 4;

    /// <summary>How far, in world units, behind the hero a monster stands that is close at his back, as one that fights him.</summary>
    const float CloseBehind = 4;

    /// <summary>The least share of the hero's height on the screen of a monster close at his back whose face his bar keeps off.</summary>
    const float CloseShare = 0.6f;

    /// <summary>
    /// Whether the box lies across the face of an actor that stands farther from the camera than
    /// <paramref name="depth"/>, and reaches no nearer than a step in front of that: one larger on the screen than the
    /// hero, or one nearly his size close at his back, as a crowd that fights him from behind stands.
    /// </summary>
    static bool OnAFace(Camera camera, Rect box, ActorBase hero, Rect heroBody, float depth)
    {
        var eye = camera.Node.Position;
        var close = Vector3.Distance(eye, hero.Node.Position) + CloseBehind;
        foreach (var (reach, model, at, actor) in bodies)
        {
            // The box that holds the body in any pose first, since measuring its pose is the dearer.
            var far = Vector3.Distance(eye, at);
            if (
                actor == hero
                || !reach.Overlaps(box)
                || far <= depth + BehindGap
                || PoseBox.Measured(model, camera) is not { } seen
                || seen.Nearest < depth - BehindReach
                || seen.Box.Height <= heroBody.Height && (far > close || seen.Box.Height < heroBody.Height * CloseShare)
            )
                continue;
            var other = seen.Box;
            var share = actor.m_ActorHealthy.m_BloodUI?.bloosBlood == BloodType.BoosBlood ? BossFaceShare : FaceShare;
            var face = other with { Y = other.Max.Y - other.Height * share, Height = other.Height * share };
            if (box.Overlaps(face))
                return true;
        }
        return false;
    }

    /// <summary>The hero's bar's box on the screen with his effects' marks at its left end.</summary>
    Rect WithMarks(Camera camera, Rect bar)
    {
        var center = camera.WorldToScreen(Node.Position);
        var perRight = camera.WorldToScreen(Node.Position + camera.Node.Right).X - center.X;
        var reach = MathF.Max(0, BuffMark.HeroRowReach() * perRight);
        return bar with { X = bar.X - reach, Width = bar.Width + reach };
    }
}
