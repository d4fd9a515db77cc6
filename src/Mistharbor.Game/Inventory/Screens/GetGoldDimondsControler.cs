namespace Mistharbor.Game;

/// <summary>
/// Flies a burst of icons from a reward to its counter on the top bar, or on the shop while that is open, which then
/// pulses and counts up. It keeps a pool of flights, each with its own target.
/// </summary>
[Layer(GetGoldDimondsControler.TemplateName, canvas: 2, node: 2)]
public sealed class GetGoldDimondsControler() : Layer<GetGoldDimondsControler>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "商城动画";

    public const int Gold = 1;
    public const int Diamonds = 2;
    public const int HuntingTickets = 3;
    public const int Experience = 4;
    public const int Energy = 5;
    public const int MailGold = 8;
    public const int MailDiamonds = 9;
    const float UnitScale = 1.5f;

    /// <summary>The flight template, a child of the controller.</summary>
    public required Node rewardUnit;
    public List<Node> rwardList = [];

    /// <summary>The flight taken last.</summary>
    public Node? _rewardUnit;

    protected override void OnLayerCreate()
    {
        thisLayer = Node;
        rwardList = [rewardUnit];
        rewardUnit.SetActive(false);
    }

    /// <summary>Flies gold home; the counter counts up by <paramref name="gained"/>.</summary>
    public void GetGold(Node startObj, long gained = 0) => Fly(startObj, Gold, gained);

    public void GetDimond(Node startObj, long gained = 0) => Fly(startObj, Diamonds, gained);

    public void GetShovol(Node startObj, long gained = 0) => Fly(startObj, HuntingTickets, gained);

    public void GetExperience(Node startObj) => Fly(startObj, Experience);

    /// <summary>Energy from a food or a refill; <paramref name="id"/> picks the icon.</summary>
    public void GetFood(Node startObj, int id) => Fly(startObj, id);

    public void GetEmailGold(Node startObj) => Fly(startObj, MailGold);

    public void GetEmailDimond(Node startObj) => Fly(startObj, MailDiamonds);

    void Fly(Node startObj, int kind, long gained = 0)
    {
        if (!startObj.Exists())
            return;
        var unit = TakeUnit();
        _rewardUnit = unit.Node;
        var (end, counter) = Target(kind);
        unit.PlayerAnim(startObj, kind, end, counter, gained);
    }

    /// <summary>The counter that a kind flies to: the shop's while it is open, else the top bar's.</summary>
    static (Node? End, Label? Counter) Target(int kind)
    {
        if (kind is not (MailGold or MailDiamonds) && ShoppingLayer.Live is { IsOpen: true } shop)
            return kind switch
            {
                Gold => (shop.gold, shop.goldvalue),
                Diamonds => (shop.diamond, shop.diamondsvalue),
                HuntingTickets => (shop.hunter, shop.huntingvalue),
                Experience => (shop.level.Node, null),
                _ => (shop.time.Node, null),
            };
        if (Singleton<PublicTop>.Current is not { } top)
            return (null, null);
        return kind switch
        {
            Gold or MailGold => (top.goldButton.Node, top.goldText),
            Diamonds when ChapterLayer.IsShown && ChapterLayer.Live is { } chapter => (
                chapter.dimomdsText.Node,
                chapter.dimomdsText
            ),
            Diamonds or MailDiamonds => (top.dimondButton.Node, top.dimondText),
            HuntingTickets => (top.huntingButton.Node, top.huntingText),
            Experience => (top.levelButton.Node, null),
            _ => (top.physicButton.Node, null),
        };
    }

    GetGoldDimons TakeUnit()
    {
        Node? taken = null;
        foreach (var unit in rwardList.Where(unit => !unit.Active))
        {
            unit.LocalScale = new Vector3(UnitScale);
            taken = unit;
        }
        if (taken is null)
        {
            taken = rewardUnit.Copy(Node);
            taken.LocalScale = new Vector3(UnitScale);
            rwardList.Add(taken);
        }
        taken.SetActive(true);
        return taken.Require<GetGoldDimons>();
    }
}
