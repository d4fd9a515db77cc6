namespace Mistharbor.Game;

// Where a number stands: over the highest point of its actor's models and bar, under the screen's top over one that
// rises past it, whole at the screen's sides, and beside the hero's bar while that bar stands under his feet.
public sealed partial class ReduceBloodUnit
{
    /// <summary>
    /// The actor's models and its bar, the highest of which on the screen a number rises from, so that a number
    /// never stands over the body that it tells of. Kept, so that a warm cell makes no garbage.
    /// </summary>
    readonly List<JointedMesh> models = [];

    Node? bar;
    Blood? sign;

    /// <summary>Whether the number starts over its actor's head or bar, rather than where a thing with neither stands.</summary>
    public bool OverHead => bar.Exists() || models.Count > 0;

    /// <summary>How far above the actor's head or bar the foot of a number starts, in the area's units.</summary>
    const float AboveHead = 8;

    /// <summary>Stays over the actor; once the actor is gone, stays where it was, moving only when pushed.</summary>
    public void Follow()
    {
        if (Node.Parent?.Rect() is not { } area)
            return;
        if (reduceObj.Exists() && Camera.Main is { } camera)
        {
            // The pool moves a number again within its pass as it keeps it apart; the actor stands where it stood.
            if (seenPass == 0 || seenPass != Pass)
                (seenPass, seenFeet, seenHead) = (
                    Pass,
                    camera.WorldToScreen(reduceObj!.Position),
                    HeadOnScreen(camera)
                );
            var screen = seenFeet;
            anchor = area.ScreenToLocal(new(screen.X, screen.Y));
            footInView =
                screen is { Z: > 0, X: >= 0, Y: >= 0 } && screen.X <= Screen.Size.X && screen.Y <= Screen.Size.Y;
            if (BesideBar(camera) is { } beside)
                anchor = area.ScreenToLocal(beside) + new Vector2(textSize.X / 2, -HealFrom);
            else if (seenHead is { } head)
                anchor.Y = area.ScreenToLocal(new(screen.X, head)).Y + AboveHead + textSize.Y / 2;
        }
        var at = anchor + lift;
        var edges = (area.ScreenToLocal(Vector2.Zero), area.ScreenToLocal(Screen.Size));
        // Over a monster that rears past the screen's top, as a boss over the hero, the number stays under the top.
        // It is held there before the pool's push, so that the pool can still stack the numbers held there downwards
        // rather than see them run into one line at the top.
        var top = edges.Item2.Y - EdgeRoom - textSize.Y * Text.LocalScale.Y / 2 - Text.LocalPosition.Y;
        UnderTop = footInView && at.Y > top;
        if (UnderTop)
            at.Y = top;
        at += push;
        if (footInView)
            at.Y = MathF.Min(at.Y, top);
        onto = OntoScreen(edges, at);
        Node.LocalPosition = new(at.X + onto, at.Y, 0);
    }

    /// <summary>How far across the number was last moved to read whole at the screen's side.</summary>
    float onto;

    /// <summary>
    /// Moves the number across from where it shows now, as the pool sets it beside others or off the interface. The
    /// room that it was given at the screen's side is kept in the move, so that it lands where it was set even where
    /// that room is no longer needed there.
    /// </summary>
    public void MoveAcross(float across)
    {
        push.X += onto + across;
        Follow();
    }

    /// <summary>Whether the actor's feet stand on the screen, so that its number keeps on it too.</summary>
    bool footInView;

    /// <summary>Whether the number, over an actor that rises past the screen's top, is held under the top.</summary>
    public bool UnderTop { get; private set; }

    /// <summary>Screen pixels between the end of the hero's bar and a heal set beside it.</summary>
    const float BarGap = 8;

    /// <summary>
    /// Where a heal starts while the hero's bar stands under his feet, as it does while a larger monster's face stands
    /// behind his head: at the bar's right end, on the screen, rather than over his head on that face.
    /// </summary>
    Vector2? BesideBar(Camera camera)
    {
        if (flight != Flight.Heal || sign is not { UnderFeet: true } held || held.BarOnScreen(camera) is not { } box)
            return null;
        return new(box.Max.X + BarGap, box.Center.Y);
    }

    /// <summary>The room kept, in the area's units, between a number and the screen's side.</summary>
    internal const float EdgeRoom = 4;

    /// <summary>
    /// How far across a number over an actor at the screen's side must stand so that it reads whole. The number of an
    /// actor that stands past the screen's side goes with it, wholly off the screen, so that no number hangs at the edge
    /// with nothing under it.
    /// </summary>
    float OntoScreen((Vector2 Min, Vector2 Max) screen, Vector2 at)
    {
        var half = textSize.X * Text.LocalScale.X / 2;
        var centre = at.X + Text.LocalPosition.X;
        if (anchor.X < screen.Min.X)
            return Math.Min(0, screen.Min.X - EdgeRoom - half - centre);
        if (anchor.X > screen.Max.X)
            return Math.Max(0, screen.Max.X + EdgeRoom + half - centre);
        var (least, most) = (screen.Min.X + EdgeRoom + half, screen.Max.X - EdgeRoom - half);
        return least > most ? 0 : Math.Clamp(centre, least, most) - centre;
    }

    void FindHead(Node actor)
    {
        seenPass = 0;
        models.Clear();
        actor.GetAllInChildren(models);
        sign = actor.Get<HealthyBase>()?.m_BloodUI.OrNull();
        bar = sign?.Node;
    }

    /// <summary>
    /// The highest point on the screen of the actor's bar and of its models as they stand now: the top of the bar, and
    /// of an elite's or a boss's name over it, while they show, so that a number that rises straight up from there
    /// starts clear of them.
    /// </summary>
    float? HeadOnScreen(Camera camera)
    {
        float? top = bar.Exists() && camera.WorldToScreen(bar!.Position) is { Z: > 0 } over ? over.Y : null;
        if (top is not null && sign is { } shown)
        {
            if (shown.ShowsBar && shown.BarOnScreen(camera) is { } track)
                top = MathF.Max(top.Value, track.Max.Y);
            if (
                shown.ShownName is { } name
                && camera.WorldToScreen(name.Node.Position + camera.Node.Up * name.ShownSize.Y / 2)
                    is { Z: > 0 } letters
            )
                top = MathF.Max(top.Value, letters.Y);
        }
        foreach (var model in models)
        {
            if (model.Exists() && model.IsRunning && !model.Hidden && PoseBox.OnScreen(model, camera) is { } box)
                top = MathF.Max(top ?? box.Max.Y, box.Max.Y);
        }
        return top;
    }

    /// <summary>The point over the actor, kept for when the actor is gone.</summary>
    Vector2 anchor;

    /// <summary>The pool's pass over its numbers under way in this frame's late update, counted from 1; 0 between passes.</summary>
    internal static int Pass { get; set; }

    /// <summary>The pass in which the actor's feet and the top of its head were last found on the screen, and where.</summary>
    int seenPass;
    Vector3 seenFeet;
    float? seenHead;
}
