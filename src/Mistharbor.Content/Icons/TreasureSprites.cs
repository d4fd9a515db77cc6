/*
 * Draws chest, heap, ticket and present pictures and files them on SpriteShelf under names built
 * from numeric ids. Register holds the id ranges and colours and hands each entry to an Add
 * helper, which turns it into one or more Draw calls with a painting callback. The names are the
 * contract with whoever looks a sprite up, so changing a first id or the order of a list moves
 * pictures to other ids. No state is kept here beyond the rank table.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>Chests by rank and by id, and the heaps of goods in the shop.</summary>
static class TreasureSprites
{
    const int FirstGearChest = 6001;
    const int FirstPack = 1412;

    /// <summary>
    /// Position sets the rank: the first pair is rank 1. The last entry also gets the diamond
    /// crest, so appending a pair passes the crest on to the new one and adds two more chest ids.
    /// </summary>
    static readonly (Color Body, Color Metal)[] ChestsByRank =
    [
        (Wood, Iron),
        (Pine, Copper),
        (Blue, Steel),
        (Purple, Brass),
        (Red, Yellow),
    ];

    [AssetSet]
    static void Register()
    {
        foreach (var (index, (body, metal)) in ChestsByRank.Index())
        {
            // Index 0 gives rank 1, chest id 1001 and gear chest id 6001; index 4 gives rank 5,
            // ids 5001 and 6005.
            int rank = index + 1;
            AddChest($"{rank}", rank * 1000 + 1, body, metal, rank == ChestsByRank.Length ? Icons.Diamond : null);
            AddChest($"装备{rank}", FirstGearChest + index, Theme.Rank(rank), Steel, Icons.Shield);
        }
        AddChest(null, 7001, Indigo, Steel, Icons.TowerBadge);
        AddChest(null, 7002, Coal, Brass, Icons.TowerBadge);

        AddHeaps(1001, Icons.Diamond, Icons.DiamondPile, Indigo);
        AddHeaps(2001, Icons.Gold, Icons.GoldPile, Wood);
        AddTickets(3001, 4, Icons.HuntTicket);
        AddTickets(5001, 3, Icons.TowerTicket);
        // The paper's position is added to 1412, so the six papers fill 1412 to 1417. Orange takes
        // White as its second colour where the others take Brass.
        foreach (var (index, paper) in ((Color[])[Green, Teal, Blue, Purple, Orange, Red]).Index())
            AddGoods(FirstPack + index, p => Icons.Present(p, paper, paper == Orange ? White : Brass));
    }

    static void AddChest(string? byRank, int id, Color body, Color metal, Icon? crest)
    {
        // A null byRank files the chest under its id alone; otherwise the same pair of closed and
        // open pictures is drawn again under the rank name.
        foreach (var name in byRank is null ? [$"{id}"] : (string[])[$"{id}", byRank])
        {
            SpriteShelf.Draw($"BoxIcon/{name}", p => Chests.Closed(p, body, metal, crest), SpriteShelf.ShowpiecePixels);
            SpriteShelf.Draw($"BoxIcon/{name}开", p => Chests.Open(p, body, metal, crest), SpriteShelf.ShowpiecePixels);
        }
        SpriteShelf.Draw($"ColdGift/{id}", p => Chests.Closed(p, body, metal, crest));
    }

    static void AddGoods(int id, Action<Painter> draw) =>
        SpriteShelf.Draw($"ShopIcon/{id}", draw, SpriteShelf.ShowpiecePixels);

    static void AddHeaps(int firstId, Icon one, Icon several, Color container)
    {
        void Spill(Painter p) => p.Put(one, 22, 76, 0.34f, -18).Put(one, 80, 78, 0.3f, 20);
        // The topmost piece is painted first and the nearest last, so the lower ones overlap it.
        // The crates below are painted after the mound and hide its foot.
        void Mound(Painter p) =>
            p.Put(one, 50, 26, 0.36f).Put(one, 33, 38, 0.36f, -20).Put(one, 67, 38, 0.36f, 20).Put(one, 50, 44, 0.38f);
        // The order here is the order of shop ids, from a single piece up to the crowned cart:
        // 1001 to 1006 for diamonds and 2001 to 2006 for gold.
        Action<Painter>[] heaps =
        [
            p => p.Put(one, 50, 52, 0.72f),
            several.Draw,
            p => Spill(Icons.Pouch(p, container.Lit(0.2f)).Put(one, 50, 62, 0.42f)),
            p =>
                Spill(
                    p.Put(Mound, 50, 48, 1)
                        .Solid("M20 48H80L74 87H26Z", container)
                        .Solid(Box(16, 45, 68, 10, 4), Steel)
                        .Solid(Box(23, 72, 54, 7, 2), Steel)
                ),
            p => Spill(Chests.Open(p, container, Brass).Put(one, 40, 38, 0.3f, -14).Put(one, 62, 35, 0.34f, 12)),
            p =>
                Spill(
                    p.Put(Mound, 50, 44, 1.1f)
                        .Solid("M8 46H92L82 76H18Z", Red)
                        .Solid(Box(6, 42, 88, 10, 4), Brass)
                        .Solid(Circle(36, 78, 10).Paired(), Coal)
                        .Put(Icons.Crown, 50, 61, 0.26f)
                ),
        ];
        foreach (var (index, heap) in heaps.Index())
            AddGoods(firstId + index, heap);
    }

    static void AddTickets(int firstId, int count, Icon ticket)
    {
        // The picture at offset extra shows extra + 1 tickets, fanned evenly about the middle. For
        // extra = 2 the steps are -1, 0 and 1, giving heights 39, 50 and 61, turns of -12, 0 and
        // 12 degrees, and a scale of 0.8.
        foreach (int extra in Enumerable.Range(0, count))
            AddGoods(
                firstId + extra,
                p =>
                    p.Each(
                        Enumerable.Range(0, extra + 1),
                        i => p.Put(ticket, 50, 50 + (i - extra / 2f) * 11, 0.9f - extra * 0.05f, (i - extra / 2f) * 12)
                    )
            );
    }
}
