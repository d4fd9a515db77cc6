/*
 * Turns rewards given as numeric codes into grants and into the list of rows a pop-up can show.
 * Both public overloads end in one loop, which picks a path by type: fashions, chests opened at
 * once and monthly cards have their own, and the rest go through Rewards.Grant. One RewardSource,
 * chosen from the caller's source code, labels the batch for analytics. The row list is filled
 * along the way and returned, so a caller that suppresses the pop-up can still show it.
 */
using ShownRewards = System.Collections.Generic.List<(Mistharbor.Game.ExplorPopType Kind, int ID, long Number)>;

namespace Mistharbor.Game;

/// <summary>One reward for the dispatcher; <see cref="Type"/> is a <see cref="RewardType"/>.</summary>
public class ExchangeCodeReward
{
    /// <summary>
    /// Cast without a check: a code that RewardType does not name reaches the default branch, where
    /// nothing is granted and no row is added.
    /// </summary>
    public int Type;
    public int ID;
    public int Number;
}

/// <summary>
/// Grants and shows the rewards that come from outside the game loop: purchases, gift codes, seasons, cards and
/// passes. Refusing what was delivered before is the caller's business.
/// </summary>
public static class RewardDispatcher
{
    /// <summary>
    /// Values for expType; a number other than 1 to 3 gives the same plain source as 0.
    /// </summary>
    public const int PlainSource = 0;
    public const int SeasonSource = 1;
    public const int GiftCodeSource = 2;
    public const int CloudPackSource = 3;

    public static ShownRewards Grant(
        IEnumerable<(int Type, int ID, int Number)> rewards,
        int expType = PlainSource,
        bool show = true
    ) =>
        Grant(
            rewards.Select(each => new ExchangeCodeReward
            {
                Type = each.Type,
                ID = each.ID,
                Number = each.Number,
            }),
            expType,
            show
        );

    /// <summary>
    /// Grants every reward in order, then opens the rewards pop-up once, unless the caller shows the answered rows
    /// itself later.
    /// </summary>
    public static ShownRewards Grant(IEnumerable<ExchangeCodeReward> rewards, int expType, bool show = true)
    {
        var source = SourceOf(expType);
        ShownRewards shown = [];
        foreach (var reward in rewards)
        {
            var type = (RewardType)reward.Type;
            switch (type)
            {
                // The skin has its own display, which appears even when show is false, so no row
                // is added to the returned list.
                case RewardType.Fashion or RewardType.PackFashion:
                    UnlockNewSkin.Show(reward.ID);
                    Rewards.Grant(type, reward.ID, reward.Number, source);
                    break;
                // Opens a single chest whatever the reward's Number is.
                case RewardType.OpenedChest:
                    OpenChestAtOnce(reward.ID, source);
                    break;
                case RewardType.FirstMonthlyCard or RewardType.SecondMonthlyCard:
                    BuyMonthlyCard(type == RewardType.FirstMonthlyCard ? 1 : 2, shown);
                    break;
                // A type acts in only one of the first two calls: goods are unknown to
                // ActivateOffer, and offers are unknown to Rewards.Grant. HunterFund, for example,
                // is only activated, and gets no row because it has no cell.
                default:
                    Rewards.Grant(type, reward.ID, reward.Number, source);
                    ActivateOffer(type);
                    AddRow(shown, type, reward.ID, reward.Number);
                    break;
            }
        }
        // Runs even when the list is empty, as after a batch of fashions alone.
        if (show)
            ExplorGetReward.Show(shown);
        return shown;
    }

    static RewardSource SourceOf(int expType) =>
        expType switch
        {
            SeasonSource => Labelled(AddEquipWay.赛季奖励, AddDimondType.赛季奖励),
            GiftCodeSource => Labelled(AddEquipWay.礼包码, AddDimondType.礼包码),
            CloudPackSource => Labelled(AddEquipWay.云端礼包, AddDimondType.云端礼包),
            _ => RewardSource.Plain,
        };

    /// <summary>
    /// Setting Gold and Exp makes Rewards.Grant write flow lines for those goods; the plain source
    /// leaves both null and so writes none.
    /// </summary>
    static RewardSource Labelled(AddEquipWay way, AddDimondType diamonds) =>
        new(way, diamonds) { Gold = FlowLabel.Of(diamonds), Exp = FlowLabel.Of(diamonds) };

    static void AddRow(ShownRewards shown, RewardType type, int id, int number)
    {
        if (Rewards.ShownAs(type) is { } kind)
            shown.Add((kind, id, number));
    }

    static void ActivateOffer(RewardType type)
    {
        switch (type)
        {
            case RewardType.TowerWeekCard:
                TowerDataManager._instance.BuyTowerWeekCardNoPay();
                break;
            case RewardType.HunterFund:
                HunterFundDataManager._instance.BuyHunterFund();
                break;
            case RewardType.BattlePass:
                BattlePassDataManager._instance.BuyBattlePass();
                break;
            case RewardType.ChristmasDoubleDrop:
                ChristmasDataManager._instance.OpenDoubleDrop();
                break;
            case RewardType.TowerActivityDouble:
                TowerDataManager._instance.BuyTowerActiveDouble();
                break;
        }
    }

    static void OpenChestAtOnce(int id, RewardSource source)
    {
        var chests = TreasureChestDataManager._instance;
        // The id names a kind of chest, while _once_id names the piece just added; contents and
        // receipt must both use the latter.
        var chest = chests.AddChestByID(id, TreasureChestDataManager.OwnedChest, source.Way);
        var rank = ReadTreasureChestData._instance.GetRoleDataByID(id).Rank;
        var contents = chests.GetRewardByID(chest._once_id);
        chests.ReceiveChestByID(chest._once_id);
        // The chest is opened and granted either way; the show needs a scene that can show layers.
        if (UIFrameControlor.HasCanvases)
            OpenBoxLayer._instence.OpenThisLayer(contents, rank, false, true, 0);
    }

    /// <summary>Buying the card grants its purchase goods; here they are only listed.</summary>
    static void BuyMonthlyCard(int cardType, ShownRewards shown)
    {
        var cards = MonthlyCardDataManager._instance;
        cards.BuyMonthlyCard(cards.GetDataByType(cardType));
        foreach (var (type, id, number) in ReadMonthlyCardData._instance.GetDataBuyType(cardType).BuyRewardList)
        {
            // Lists codes up to 10, and 14: code 8 gets a row, but 11 does not, although it has a
            // cell.
            if ((RewardType)type is <= RewardType.Fashion or RewardType.TowerTicket)
                AddRow(shown, (RewardType)type, id, number);
        }
    }
}
