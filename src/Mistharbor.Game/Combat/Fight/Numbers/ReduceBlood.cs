namespace Mistharbor.Game;

/// <summary>The pool of damage and healing numbers over the actors of a fight.</summary>
public sealed class ReduceBlood : Component
{
    public static ReduceBlood? _instence => Singleton<ReduceBlood>.Current;

    /// <summary>Where new cells go.</summary>
    public required Node thisObj;
    public required Node bloodUnit;
    public List<ReduceBloodUnit> bloodList = [];

    /// <summary>Cells made while the fight loads, enough for a crowd, so that the first blows make no garbage.</summary>
    const int ReadyCells = 128;

    /// <summary>A number younger than this still covers the place where the next one on its actor would start.</summary>
    const float CrowdedSeconds = 0.45f;
    const float LaneHeight = 48;
    const int Lanes = 4;

    /// <summary>Shows <paramref name="blood"/> over <paramref name="obj"/>; damage comes negative, healing positive.</summary>
    public void ShowBlood(long blood, Node obj, ReduceBloodEnum reduce)
    {
        var cell = bloodList.Find(cell => !cell.isUsing) ?? AddCell();
        cell.Node.SetActive(true);
        cell.Node.LocalScale = Vector3.One;
        cell.lift = new(0, FreeLane(obj) * LaneHeight);
        cell.PlayAnim(blood, obj, reduce);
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

    /// <summary>Hides every number, as the main menu does when it starts.</summary>
    public void CloseAllBlood() => bloodList.ForEach(cell => cell.Node.SetActive(false));

    ReduceBloodUnit AddCell()
    {
        var cell = bloodUnit.Copy(thisObj).Require<ReduceBloodUnit>();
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
