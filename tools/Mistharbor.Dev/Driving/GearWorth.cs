namespace Mistharbor.Dev;

/// <summary>How the campaign bot weighs equipment, as a player does: by rank and stars, and by the suit tiers reached.</summary>
public static class GearWorth
{
    /// <summary>
    /// A suit tier that an outfit reaches counts as half a rank: more than the stars that set pieces of a rank apart,
    /// less than a rank.
    /// </summary>
    public const int Tier = 50;

    /// <summary>A piece on its own: its rank first, then its stars; no piece is worth less than any.</summary>
    public static int Of(EqData? item) => item is null ? -1 : item.eq_rank * 100 + item.eq_star;

    /// <summary>An outfit: its pieces, and the suit tiers that they reach together.</summary>
    public static int Of(IReadOnlyCollection<EqData> outfit) => outfit.Sum(Of) + Tier * SuitTiers(outfit);

    /// <summary>How many suit tiers the pieces reach when worn together.</summary>
    public static int SuitTiers(IEnumerable<EqData> outfit) =>
        outfit
            .Select(item => ReadRoleEqData._instance.GetDataByID(item.eq_id).SuitID)
            .Where(suit => suit != 0)
            .GroupBy(suit => suit)
            .Sum(suit =>
                ReadSuitData._instance.GetDataByID(suit.Key)._number_list.Count(needs => suit.Count() >= needs)
            );

    /// <summary>
    /// The unworn piece of a slot that makes the worn outfit worth most, when that is more than the outfit is worth
    /// now: of two pieces of a rank, the one that completes a suit tier.
    /// </summary>
    public static EqData? Better(IEnumerable<EqData> items, IReadOnlyCollection<EqData> worn, EqLocation slot)
    {
        var now = Of(worn);
        return items
            .Where(item => !item.Is_Eq && item._eq_location == slot)
            .Select(item => (Piece: item, Worth: Of(Wearing(worn, item))))
            .Where(choice => choice.Worth > now)
            .OrderByDescending(choice => choice.Worth)
            .Select(choice => choice.Piece)
            .FirstOrDefault();
    }

    /// <summary>The worn outfit with a piece in its slot instead of the worn one.</summary>
    static List<EqData> Wearing(IEnumerable<EqData> worn, EqData piece) =>
        [.. worn.Where(item => item._eq_location != piece._eq_location), piece];
}
