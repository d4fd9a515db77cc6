using System.Globalization;

namespace Mistharbor.Game;

/// <summary>One floating number. It follows its actor while its text flies, fades and frees the cell.</summary>
public sealed partial class ReduceBloodUnit : Component
{
    const float LongNumber = 9999999;
    const float FlightSeconds = 0.5f;
    const float FadeSeconds = 0.2f;
    const float LegibleShare = 0.3f;

    public required Label localText;
    public bool isUsing;

    /// <summary>The type sizes of plain numbers and of critical ones.</summary>
    public float fontOne = 34;
    public float fontTwo = 44;

    /// <summary>The type size of a plain number that comes among many, smaller than the first few.</summary>
    public float fontCrowd = 22;
    public Node? reduceObj;

    /// <summary>How far above its actor the number starts, so that quick hits on one actor do not pile up.</summary>
    public Vector2 lift;

    /// <summary>How far the pool has raised the number off older ones that it would cover, of any actor.</summary>
    public Vector2 push;

    /// <summary>Set by the pool for a hit's number that comes among many: it shows smaller and goes sooner.</summary>
    public bool crowded;

    /// <summary>
    /// Set by the pool for a hit's number that comes while others can still be read: it rises straight up in its lane
    /// over its actor rather than curve out to a side, so that the numbers of a moment stand in a column over each.
    /// </summary>
    public bool stacked;

    /// <summary>The kind and the amount that the number shows, and how many blows of that amount it stands for.</summary>
    public ReduceBloodEnum Kind { get; private set; }

    public float Amount { get; private set; }

    public int Blows { get; private set; }

    /// <summary>Seconds since the number began.</summary>
    public float Age => age;

    Node Text => localText.Node;

    /// <summary>The size of the number's text at scale 1, measured when it begins.</summary>
    Vector2 textSize;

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
        (Kind, Amount, Blows, lastBlow, startFrame) = (reduce, amount, 1, 0, Time.Frame);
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
    /// Takes one more blow of the same amount on the same actor into this number, as a crowd's quick repeats come: it
    /// shows the amount with the count of blows, and waits from this blow as long as a new number would before it
    /// fades, rather than another number of the same amount stand beside it.
    /// </summary>
    public void Repeat()
    {
        Blows++;
        localText.Text = string.Create(CultureInfo.InvariantCulture, $"{Format(Amount)} ×{Blows}");
        textSize = localText.TextBox.Size;
        lastBlow = age;
        Follow();
    }

    /// <summary>The number's age at the last blow that it counts, from which it waits its flight and pause to fade.</summary>
    float lastBlow;

    /// <summary>
    /// Whether a new blow of <paramref name="amount"/> of this kind on this actor is one more of this number's: one
    /// that flies a plain arc, read whole and not yet fading, whose last blow came within the moment. Two blows of one
    /// frame each keep a number of their own, as two hits at once on one monster always showed two.
    /// </summary>
    public bool Repeats(Node obj, ReduceBloodEnum reduce, float amount, float within) =>
        isUsing
        && reduceObj == obj
        && Kind == reduce
        && Amount == amount
        && flight == Flight.Arc
        && hurried > 1
        && startFrame != Time.Frame
        && age - lastBlow < within
        && !IsFading;

    /// <summary>The frame in which the number began.</summary>
    int startFrame = -1;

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

    /// <summary>Hides the number and frees its cell.</summary>
    public void Free()
    {
        Node.SetActive(false);
        isUsing = false;
    }
}
