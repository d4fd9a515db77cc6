namespace Mistharbor.Game;

/// <summary>The pool of damage and healing numbers over the actors of a fight.</summary>
/// <remarks>
/// It places its numbers after the bars have taken their places for the frame, so that a number keeps clear of a bar
/// where it shows, as one that shows for the first blow and rises over its monster's pose in that same frame.
/// </remarks>
[UpdateOrder(AfterTheBars)]
public sealed partial class ReduceBlood : Component
{
    const int AfterTheBars = 1;

    public static ReduceBlood? _instence => Singleton<ReduceBlood>.Current;

    /// <summary>Where new cells go.</summary>
    public required Node thisObj;
    public required Node bloodUnit;
    public List<ReduceBloodUnit> bloodList = [];

    /// <summary>Cells made while the fight loads, enough for a crowd, so that the first blows make no garbage.</summary>
    const int ReadyCells = 128;

    /// <summary>Seconds of real time in which a number that is fading away as the fight ends is gone.</summary>
    const float EndFade = 0.15f;

    /// <summary>A number younger than this still covers the place where the next one on its actor would start.</summary>
    const float CrowdedSeconds = 0.45f;
    const float LaneHeight = 44;
    const int Lanes = 3;

    /// <summary>The numbers that can be read this frame, oldest first; kept to make no garbage.</summary>
    readonly List<ReduceBloodUnit> legible = [];

    /// <summary>Shows <paramref name="blood"/> over <paramref name="obj"/>; damage comes negative, healing positive.</summary>
    public void ShowBlood(long blood, Node obj, ReduceBloodEnum reduce)
    {
        if (Repeated(MathF.Abs(blood), obj, reduce) is { } same)
        {
            same.Repeat();
            return;
        }
        var cell = bloodList.Find(cell => !cell.isUsing) ?? AddCell();
        cell.Node.SetActive(true);
        cell.Node.LocalScale = Vector3.One;
        cell.lift = new(0, FreeLane(obj) * LaneHeight);
        cell.crowded = Crowded(obj);
        cell.stacked = legible.Count > 0 || AnyYoung();
        cell.PlayAnim(blood, obj, reduce);
    }

    /// <summary>
    /// The young number of the same amount and kind on the same actor that a blow repeats, which then counts it
    /// rather than another number of that amount stand by it; none for a critical blow or a heal, each of which shows
    /// on its own. The side that a number of its own would have flown to is still drawn, so that the fight's chances
    /// run on as they did.
    /// </summary>
    ReduceBloodUnit? Repeated(float amount, Node obj, ReduceBloodEnum reduce)
    {
        if (
            reduce
            is not (
                ReduceBloodEnum.MonsterOrdinary
                or ReduceBloodEnum.MonsterAdditionDamage
                or ReduceBloodEnum.PlayerOrdinary
            )
        )
            return null;
        foreach (var cell in bloodList)
        {
            if (!cell.Repeats(obj, reduce, amount, CrowdedSeconds))
                continue;
            _ = ReduceBloodUnit.SideOf(reduce);
            return cell;
        }
        return null;
    }

    /// <summary>
    /// How many numbers an actor carries in one moment before the next comes smaller and goes sooner, and how many
    /// in the whole view: the first few of a crowd's quick blows read as they always did, the rest as a quick patter.
    /// </summary>
    const int FirstFew = 3;

    const int ManyInView = 6;

    /// <summary>
    /// Whether a new number on the actor comes among many: after the first few on it in one moment, or after many of
    /// the moment on any, as one blow that strikes a whole crowd brings them all in the same frame.
    /// </summary>
    bool Crowded(Node obj)
    {
        if (legible.Count >= ManyInView)
            return true;
        var (mine, all) = (0, 0);
        foreach (var other in bloodList)
        {
            if (!other.isUsing || other.Age >= CrowdedSeconds)
                continue;
            if (++all >= ManyInView || other.reduceObj == obj && ++mine >= FirstFew)
                return true;
        }
        return false;
    }

    /// <summary>Whether a number of the moment is still in the air, as one begun in this same frame is.</summary>
    bool AnyYoung()
    {
        foreach (var other in bloodList)
            if (other.isUsing && other.Age < CrowdedSeconds)
                return true;
        return false;
    }

    /// <summary>The lowest lane over the actor that no young number holds; with all held, the oldest number's.</summary>
    int FreeLane(Node obj)
    {
        Span<float> youngest = stackalloc float[Lanes];
        youngest.Fill(float.MaxValue);
        foreach (var other in bloodList)
        {
            if (other.isUsing && other.reduceObj == obj && other.Age < CrowdedSeconds)
            {
                var lane = (int)MathF.Round(other.lift.Y / LaneHeight);
                if (lane is >= 0 and < Lanes)
                    youngest[lane] = MathF.Min(youngest[lane], other.Age);
            }
        }
        var chosen = 0;
        for (var lane = 0; lane < Lanes; lane++)
        {
            if (youngest[lane] == float.MaxValue)
                return lane;
            if (youngest[lane] > youngest[chosen])
                chosen = lane;
        }
        return chosen;
    }

    /// <summary>
    /// Numbers over actors that stand close, the hero and a monster it fights or monsters in a crowd, would cover one
    /// another: each number that overlaps an older one, of any actor, is raised just clear of it. The oldest stay put,
    /// so the numbers stack in the order of the blows.
    /// </summary>
    protected override void OnLateUpdate()
    {
        ReduceBloodUnit.Pass = ++passes;
        legible.Clear();
        var ended = GameController.HasEnded;
        foreach (var cell in bloodList)
        {
            cell.Advance();
            // Time crawls over the last blow: a number already on its way out goes within a moment of real time,
            // rather than hang over the fallen for seconds, half faded and piled on the others and on the drops.
            if (ended && cell.IsFading)
                cell.Hurry(EndFade);
            if (cell.IsLegible)
                InsertByAge(cell);
        }
        boxes.Clear();
        screenTop = thisObj.Rect().ScreenToLocal(Screen.Size).Y;
        AddBarBoxes();
        barBoxes = boxes.Count;
        if (legible.Count > 0)
            FindInterface();
        foreach (var cell in legible)
        {
            MoveClear(cell);
            KeepOffInterface(cell);
            boxes.Add(cell.Box);
        }
        ReduceBloodUnit.Pass = 0;
    }

    /// <summary>The passes over the numbers so far, which tell a number's placing in this one from the last.</summary>
    static int passes;

    void InsertByAge(ReduceBloodUnit cell)
    {
        var at = legible.Count;
        while (at > 0 && legible[at - 1].Age < cell.Age)
            at--;
        legible.Insert(at, cell);
    }

    /// <summary>Fades every number in the air within a moment of real time, as a fight's end slows its time.</summary>
    public void Hurry()
    {
        foreach (var cell in bloodList)
            if (cell.isUsing)
                cell.Hurry();
    }

    /// <summary>Hides every number and frees its cell, as the main menu does when it starts.</summary>
    public void CloseAllBlood() => bloodList.ForEach(cell => cell.Free());

    ReduceBloodUnit AddCell()
    {
        var cell = bloodUnit.Copy(thisObj).Require<ReduceBloodUnit>();
        cell.moverIsPool = true;
        // Shown once, within this call and so never drawn, so that its parts have woken and its text is laid out.
        cell.Node.SetActive(true);
        cell.Ready();
        cell.Node.SetActive(false);
        bloodList.Add(cell);
        return cell;
    }

    protected override void OnCreate() => Singleton<ReduceBlood>.Current = this;

    protected override void OnStart()
    {
        while (bloodList.Count < ReadyCells)
            AddCell();
    }

    protected override void OnDestroy()
    {
        if (Singleton<ReduceBlood>.Current == this)
            Singleton<ReduceBlood>.Current = null;
    }
}
