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

    /// <summary>Shows <paramref name="blood"/> over <paramref name="obj"/>; damage comes negative, healing positive.</summary>
    public void ShowBlood(long blood, Node obj, ReduceBloodEnum reduce)
    {
        var cell = bloodList.Find(cell => !cell.isUsing) ?? AddCell();
        cell.Node.SetActive(true);
        cell.Node.LocalScale = Vector3.One;
        cell.PlayAnim(blood, obj, reduce);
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
