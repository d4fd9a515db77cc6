namespace Mistharbor.Game;

/// <summary>Writes the analytics line of a gain or a spend. Call it after the balance has changed.</summary>
public static class FlowLog
{
    const string Gain = "0";
    const string Spend = "1";
    const string GoldKind = "1";
    const string DiamondKind = "2";

    static PelMoraBuryingPointManager Points => PelMoraBuryingPointManager.GetInstance;
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    public static void GoldGained(FlowLabel label, long amount) => Money(GoldKind, Gain, label, amount, Wallet.Gold);

    public static void GoldSpent(FlowLabel label, long amount) => Money(GoldKind, Spend, label, amount, Wallet.Gold);

    public static void DiamondsGained(FlowLabel label, long amount) =>
        Money(DiamondKind, Gain, label, amount, Wallet.Diamonds);

    public static void DiamondsSpent(FlowLabel label, long amount) =>
        Money(DiamondKind, Spend, label, amount, Wallet.Diamonds);

    public static void ExpGained(FlowLabel label, long amount)
    {
        long after = UserDataManager._instance.Exp;
        Points.Exp(Gain, label.Id, $"{amount}", $"{after - Math.Abs(amount)}", $"{after}", label.Description);
    }

    /// <param name="item">The kind of goods, followed by "|" and the id for food and materials.</param>
    public static void GoodsGained(FlowLabel label, string item, long change, long after) =>
        Goods(Gain, label, item, change, after - change, after);

    /// <param name="item">The kind of goods, followed by "|" and the id for food and materials.</param>
    public static void GoodsSpent(FlowLabel label, string item, long change, long after) =>
        Goods(Spend, label, item, change, after + change, after);

    static void Money(string kind, string direction, FlowLabel label, long amount, long after)
    {
        var change = Math.Abs(amount);
        var before = direction == Gain ? after - change : after + change;
        Points.MoneyProduceAndCost(kind, direction, label.Id, $"{change}", $"{before}", $"{after}", label.Description);
    }

    static void Goods(string direction, FlowLabel label, string item, long change, long before, long after) =>
        Points.GoodsFflow(direction, label.Id, item, "0", $"{change}", $"{before}", $"{after}", label.Description);
}
