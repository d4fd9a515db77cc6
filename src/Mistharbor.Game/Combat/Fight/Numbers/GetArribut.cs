/*
 * Shows attribute gains in reused cells: ShowGetArribute activates one and starts its clip, and
 * the cell is free again once its closing clip or CloseAllBlood deactivates its node.
 */
namespace Mistharbor.Game;

/// <summary>The pool of attribute gains that pop up over the hero, with their icons.</summary>
public sealed class GetArribut : Component
{
    public static GetArribut? _instence => Singleton<GetArribut>.Current;

    public required Node unit;
    public List<GetArributUnit> ariibuteList = [];

    public void ShowGetArribute(EqAttribute type, float number, Node obj)
    {
        // An inactive node is what marks a cell as free, so the list grows only when every cell is
        // showing.
        var cell = ariibuteList.Find(cell => !cell.Node.Active);
        if (cell is null)
        {
            cell = unit.Copy(Node).Require<GetArributUnit>();
            ariibuteList.Add(cell);
        }
        cell.Node.SetActive(true);
        cell.BenginAnim(type, number, obj);
        cell.Node.LocalScale = Vector3.One;
    }

    public void CloseAllBlood() => ariibuteList.ForEach(cell => cell.Node.SetActive(false));

    protected override void OnCreate() => Singleton<GetArribut>.Current = this;

    protected override void OnDestroy()
    {
        // Leaves the registration alone if another instance has since replaced this one.
        if (Singleton<GetArribut>.Current == this)
            Singleton<GetArribut>.Current = null;
    }
}
