using System.Globalization;

namespace Mistharbor.Game;

/// <summary>One floating number. It follows its actor while its text flies, fades and frees the cell.</summary>
public sealed class ReduceBloodUnit : Component
{
    const float LongNumber = 9999999;
    const float FlightSeconds = 0.5f;
    const float FadeSeconds = 0.2f;
    const float LegibleShare = 0.3f;

    /// <summary>The largest scales of a critical number, as it swells, and of a heal, as it starts.</summary>
    const float CritPeak = 2;
    const float HealStart = 1.5f;
    const float CritRise = 0.7f;

    /// <summary>
    /// How high over the actor's head a critical number or a heal stands, and how high it has risen as it goes, in the
    /// area's units: near enough to read as that actor's, above its head and bar.
    /// </summary>
    const float RiseFrom = 40;
    const float RiseTo = 90;

    /// <summary>
    /// The same for a heal, which swells less and so starts and rises less, keeping close over the hero's bar so that
    /// it reads as his gain rather than as a number loose in the air.
    /// </summary>
    const float HealFrom = 12;
    const float HealTo = 30;
    static readonly Color CritGold = new(1, 0.92156863f, 0, 1);
    static readonly Color CritOutline = new(0.5921569f, 0.23529412f, 0.05490196f, 1);
    static readonly Color ExtraBlue = new(0.3019608f, 0.827451f, 0.99215686f, 1);

    public required Label localText;
    public bool isUsing;

    /// <summary>The type sizes of plain numbers and of critical ones.</summary>
    public float fontOne = 34;
    public float fontTwo = 44;
    public Node? reduceObj;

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

    /// <summary>How far above its actor the number starts, so that quick hits on one actor do not pile up.</summary>
    public Vector2 lift;

    /// <summary>How far the pool has raised the number off older ones that it would cover, of any actor.</summary>
    public Vector2 push;

    /// <summary>Seconds since the number began.</summary>
    public float Age => age;

    Node Text => localText.Node;

    /// <summary>The size of the number's text at scale 1, measured when it begins.</summary>
    Vector2 textSize;

    /// <summary>
    /// The number's flight is worked out each frame from its age rather than tweened: a crowded fight shows dozens
    /// of numbers a second, and a tween chain for each would leave garbage behind every hit.
    /// </summary>
    Flight flight;
    float age;
    Vector2 arcTop;
    Vector2 arcEnd;
    float arcPause;
    float fadeFrom;

    enum Flight
    {
        Arc,
        Crit,
        Heal,
    }

    /// <summary>A heal's text, made in one piece, since a life-stealing hero heals at nearly every blow.</summary>
    static string HealText(float amount) => string.Create(CultureInfo.CurrentCulture, $"+{amount:G7}");

    /// <summary>The number as it is shown: in full below ten million, else in short form.</summary>
    public static string Format(float amount) =>
        amount < LongNumber ? amount.ToString("G7") : ToolControler.UnitConversion(amount, 2);

    public void PlayAnim(long blood, Node obj, ReduceBloodEnum reduce)
    {
        reduceObj = obj;
        FindHead(obj);
        isUsing = true;
        hurried = float.MaxValue;
        hurrySeconds = HurrySeconds;
        age = 0;
        Tweens.Kill(Text);
        var amount = MathF.Abs(blood);
        localText.Text = reduce == ReduceBloodEnum.PlayerIncrease ? HealText(amount) : Format(amount);
        localText.Color = Color.White;
        localText.OutlineColor = Color.Black;
        localText.FontSize = fontOne;
        localText.RasterZoom = null;
        Text.LocalPosition = Vector3.Zero;
        Text.LocalScale = Vector3.One;
        push = Vector2.Zero;
        onto = 0;
        Follow();
        switch (reduce)
        {
            case ReduceBloodEnum.MonsterOrdinary:
                Arc(Side(80, 120), 120, 0, Color.White, 0.1f);
                break;
            case ReduceBloodEnum.MonsterCrit:
                Crit();
                break;
            case ReduceBloodEnum.MonsterAdditionDamage:
                Arc(Side(100, 130), 150, 40, ExtraBlue, 0.1f);
                break;
            case ReduceBloodEnum.PlayerOrdinary:
                // Damage to the hero always comes negative; anything else is shown as a hit all the same.
                Arc(Side(100, 130), 150, 40, Color.Red, FadeSeconds);
                break;
            case ReduceBloodEnum.PlayerIncrease:
                Heal();
                break;
        }
        // The box of the layout that drawing uses, so that measuring lays the text out no second time.
        textSize = localText.TextBox.Size;
    }

    /// <summary>
    /// Lays out the widest text that a cell shows, a heal of seven digits in the larger type, once, so that the text's
    /// layout is made with its room as the pool is filled and a crowd's first blows in a fight make no garbage.
    /// </summary>
    public void Ready()
    {
        localText.FontSize = fontTwo;
        localText.Text = "+8888888";
        _ = localText.TextBox;
        localText.Text = "";
    }

    /// <summary>Whether the number has begun to fade away; each kind starts opaque.</summary>
    public bool IsFading => isUsing && localText.Color.A < 1;

    /// <summary>Whether the number can still be read, rather than fading or shrinking away.</summary>
    public bool IsLegible => isUsing && localText.Color.A >= LegibleShare && Text.LocalScale.X >= LegibleShare;

    /// <summary>
    /// Where the number's ink lies now, in the coordinates of the pool's area: its line's box, and across it the outline
    /// too, which digits carry past their advance, so that two numbers set side by side do not touch.
    /// </summary>
    public Rect Box
    {
        get
        {
            var size = (textSize + new Vector2(2 * localText.OutlineWidth, 0)) * Text.LocalScale.X;
            var centre = new Vector2(
                Node.LocalPosition.X + Text.LocalPosition.X,
                Node.LocalPosition.Y + Text.LocalPosition.Y
            );
            return new(centre - size / 2, size);
        }
    }

    /// <summary>Set by a pool, which moves its numbers itself so that it can keep them apart after they moved.</summary>
    public bool moverIsPool;

    protected override void OnLateUpdate()
    {
        if (!moverIsPool)
            Advance();
    }

    /// <summary>Seconds of real time in which a hurried number fades away.</summary>
    const float HurrySeconds = 0.6f;

    /// <summary>Seconds of real time in which the number of an actor gone from the fight fades away.</summary>
    const float GoneFade = 0.2f;

    /// <summary>The share of a hurried number still shown; above 1 while it is not hurried.</summary>
    float hurried = float.MaxValue;

    /// <summary>Seconds of real time in which a hurried number fades away.</summary>
    float hurrySeconds = HurrySeconds;

    /// <summary>Fades the number away within a moment of real time, however slow the game's time runs.</summary>
    public void Hurry(float seconds = HurrySeconds)
    {
        if (hurried > 1 || seconds < hurrySeconds * hurried)
            (hurried, hurrySeconds) = (1, seconds);
    }

    /// <summary>Takes the number away at once, unseen from this frame on, and frees its cell at the next.</summary>
    public void Hide()
    {
        (hurried, hurrySeconds) = (0, HurrySeconds);
        localText.Color = localText.Color.WithAlpha(0);
    }

    /// <summary>Moves the number on by a frame, and frees its cell once its flight is over.</summary>
    public void Advance()
    {
        if (!isUsing)
            return;
        if (hurried <= 1)
        {
            hurried -= Time.RealDelta / hurrySeconds;
            localText.Color = localText.Color.WithAlpha(MathF.Min(localText.Color.A, MathF.Max(hurried, 0)));
            Follow();
            if (hurried <= 0)
                Free();
            return;
        }
        // An actor taken from the fight, as a fallen monster that has sunk away, takes its numbers with it.
        if (reduceObj is not null && (!reduceObj.Exists() || !reduceObj.ActiveInHierarchy))
            Hurry(GoneFade);
        age += Time.Delta;
        var done = flight switch
        {
            Flight.Arc => StepArc(),
            Flight.Crit => StepCrit(),
            _ => StepHeal(),
        };
        // After the step, which sizes the number, so that one at the screen's side is kept whole as it swells.
        Follow();
        if (done)
            Free();
    }

    /// <summary>Stays over the actor; once the actor is gone, stays where it was, moving only when pushed.</summary>
    public void Follow()
    {
        if (Node.Parent?.Rect() is not { } area)
            return;
        if (reduceObj.Exists() && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreen(reduceObj!.Position);
            anchor = area.ScreenToLocal(new(screen.X, screen.Y));
            footInView =
                screen is { Z: > 0, X: >= 0, Y: >= 0 } && screen.X <= Screen.Size.X && screen.Y <= Screen.Size.Y;
            if (BesideBar(camera) is { } beside)
                anchor = area.ScreenToLocal(beside) + new Vector2(textSize.X / 2, -HealFrom);
            else if (HeadOnScreen(camera) is { } head)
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
        models.Clear();
        actor.GetAllInChildren(models);
        sign = actor.Get<HealthyBase>()?.m_BloodUI.OrNull();
        bar = sign?.Node;
    }

    /// <summary>The highest point on the screen of the actor's bar and of its models as they stand now.</summary>
    float? HeadOnScreen(Camera camera)
    {
        float? top = bar.Exists() && camera.WorldToScreen(bar!.Position) is { Z: > 0 } over ? over.Y : null;
        foreach (var model in models)
        {
            if (model.Exists() && model.IsRunning && !model.Hidden && PoseBox.OnScreen(model, camera) is { } box)
                top = MathF.Max(top ?? box.Max.Y, box.Max.Y);
        }
        return top;
    }

    /// <summary>The point over the actor, kept for when the actor is gone.</summary>
    Vector2 anchor;

    static int Side(int near, int far) => Chance.Range(0, 2) == 1 ? Chance.Range(near, far) : Chance.Range(-far, -near);

    /// <summary>How far a step that begins at <paramref name="start"/> has run, eased as the game's tweens are.</summary>
    float Stage(float start, float duration) => Ease.OutQuad.Apply(Math.Clamp((age - start) / duration, 0, 1));

    void Arc(int reach, float height, float end, Color color, float pause)
    {
        flight = Flight.Arc;
        localText.Color = color;
        arcTop = new(reach / 2, height);
        arcEnd = new(reach, end);
        arcPause = pause;
        fadeFrom = color.A;
    }

    /// <summary>A curve out to the side, a short pause, then a fade as the number shrinks away.</summary>
    bool StepArc()
    {
        var along = Stage(0, FlightSeconds);
        Text.LocalPosition = ExTools.CalculateCubicBezierPoint(along, Vector3.Zero, arcTop.WithZ(), arcEnd.WithZ());
        var fadeStart = FlightSeconds + arcPause;
        if (age < fadeStart)
            return false;
        var fade = Stage(fadeStart, FadeSeconds);
        localText.Color = localText.Color.WithAlpha(float.Lerp(fadeFrom, 0, fade));
        Text.LocalScale = new(1 - fade);
        return age >= fadeStart + FadeSeconds;
    }

    void Crit()
    {
        flight = Flight.Crit;
        localText.FontSize = fontTwo;
        // Its glyphs are those of its largest, scaled, so that it takes no others as it swells and settles.
        localText.RasterZoom = CritPeak;
        localText.Color = CritGold;
        Text.LocalScale = new(0.5f);
        Text.LocalPosition = new(0, RiseFrom, 0);
    }

    /// <summary>
    /// A big golden number that swells, settles, holds, then rises as it fades. It holds a fifth of a second, not half
    /// of one, since a crowd's critical blows came faster than they went and piled up over the hero.
    /// </summary>
    bool StepCrit()
    {
        var scale =
            age < 0.3f ? float.Lerp(0.5f, CritPeak, Stage(0, 0.3f))
            : age < 0.4f ? float.Lerp(CritPeak, 1.4f, Stage(0.3f, 0.1f))
            : float.Lerp(1.4f, 1.8f, Stage(0.4f, 0.1f));
        Text.LocalScale = new(scale);
        if (age < CritRise)
            return false;
        var rise = Stage(CritRise, 0.4f);
        Text.LocalPosition = new(0, float.Lerp(RiseFrom, RiseTo, rise), 0);
        localText.Color = CritGold.WithAlpha(1 - rise);
        localText.OutlineColor = CritOutline;
        return age >= CritRise + 0.4f;
    }

    void Heal()
    {
        flight = Flight.Heal;
        localText.Color = Color.Green;
        localText.RasterZoom = HealStart;
        Text.LocalScale = new(HealStart);
        Text.LocalPosition = new(0, HealFrom, 0);
    }

    /// <summary>A green number that shrinks into place, then rises.</summary>
    bool StepHeal()
    {
        Text.LocalScale = new(float.Lerp(HealStart, 1, Stage(0, 0.2f)));
        if (age < 0.2f)
            return false;
        Text.LocalPosition = new(0, float.Lerp(HealFrom, HealTo, Stage(0.2f, 0.4f)), 0);
        if (age >= 0.6f)
            localText.OutlineColor = CritOutline;
        return age >= 1;
    }

    /// <summary>Hides the number and frees its cell.</summary>
    public void Free()
    {
        Node.SetActive(false);
        isUsing = false;
    }
}
