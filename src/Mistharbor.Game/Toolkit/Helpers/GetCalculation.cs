namespace Mistharbor.Game;

/// <summary>The fixed rates at which missing gold and remaining time are priced in diamonds.</summary>
public static class GetCalculation
{
    const int GoldPerDiamond = 25;
    const int SecondsPerDiamond = 60;

    public static long GoldToDimonds(long gold) => (gold + GoldPerDiamond - 1) / GoldPerDiamond;

    public static long TimeToDimons(long _time) => (_time + SecondsPerDiamond - 1) / SecondsPerDiamond;
}
