namespace Mistharbor.Game;

/// <summary>How the shop's cells picture a reward given as a table triple.</summary>
static class ShopLook
{
    public static ExplorPopType? KindOf(int rewardType) => Rewards.ShownAs((RewardType)rewardType);

    public static RewardLook? Of(int rewardType, int id) =>
        KindOf(rewardType) is { } kind ? RewardLook.Of(kind, id) : null;

    public static Sprite? Icon(int rewardType, int id) => Of(rewardType, id)?.Icon;
}
