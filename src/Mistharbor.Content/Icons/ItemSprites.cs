/*
 * Pairs item ids with small drawing callbacks and registers each one as a sprite under "MatIcon/"
 * or "FoodIcon/" followed by the id. Register walks the two tables first, then adds two ranked
 * families of materials whose ids and colours are computed instead of listed. It only hands over
 * callbacks: SpriteShelf wraps each in a factory, so painting waits until a sprite is loaded. A
 * picture is therefore changed in its table row, while the id in that row decides the path under
 * which it is found.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>Every material and food.</summary>
static class ItemSprites
{
    /// <summary>
    /// Start of a run of consecutive ids, one per rank: with five ranks the flasks take 100001 to
    /// 100005. The star stones run the same way from 200001 to 200005, so neither run may also be
    /// listed in Materials, or two drawings would claim one path.
    /// </summary>
    const int FirstEssence = 100001;
    const int FirstStarStone = 200001;
    /// <summary>
    /// Length of both runs. Raising it also asks Theme.Rank for a higher rank, since the loop
    /// passes 1 up to this number.
    /// </summary>
    const int Ranks = 5;

    /// <summary>
    /// Built anew at each read, which is cheap enough because Register reads it once. The id goes
    /// into the path as plain digits, so 10001 becomes "UI/MatIcon/10001" once SpriteShelf has
    /// added its root. Within a row the calls paint in the order they run, and later ones cover
    /// earlier ones: in 24011 the turned grey skeleton comes first and the upright purple one lies
    /// across it. The order of the rows themselves has no effect on the paths.
    /// </summary>
    static (int Id, Action<Painter> Draw)[] Materials =>
        [
            (10001, p => Trophies.Scale(p, Theme.Mist).Sparkle(70, 30, 13).Sparkle(44, 62, 8)),
            (20001, p => Trophies.Log(p, Wood)),
            (20011, p => Trophies.Herb(p, Green)),
            (21011, p => Trophies.Ore(p, Copper)),
            (21012, p => Trophies.Ingot(p, Iron)),
            (21013, p => Trophies.Ore(p, Ice)),
            (21014, p => Icons.Crystal(p, Color.Hex(0x54427A)).Sparkle(42, 34, 10)),
            (21015, p => Icons.Gem(p, Orange)),
            (21031, p => Trophies.Claw(p, Bone)),
            (21041, p => Trophies.Pincer(p, Color.Hex(0xF2705E))),
            (21051, p => Trophies.Scale(p, Tan)),
            (21191, p => Trophies.Hide(p, Wood)),
            (22011, p => Trophies.Fur(p, Leather.Lit(0.15f))),
            (22021, p => Trophies.Hide(p, Steel)),
            (22031, p => Trophies.Feather(p, Yellow)),
            (
                22041,
                p =>
                    p.Put(q => Trophies.Feather(q, Orange), 40, 44, 0.8f, -42)
                        .Put(q => Trophies.Feather(q, Teal), 56, 52, 0.9f)
            ),
            (22051, p => Trophies.Skeleton(p, Bone)),
            (22061, p => Trophies.Horn(p, Tan)),
            (23011, p => Trophies.Sac(p, Orange)),
            (23021, p => Trophies.Scale(p, Red)),
            (23031, p => Trophies.Membrane(p, Ice)),
            (23041, p => Trophies.Fang(p, Ice)),
            (23051, p => Trophies.Wool(p, White)),
            (23061, p => p.Put(q => Trophies.Horn(q, White), 50, 50, 1, mirrored: true).Rod("M44 56L34 74", Brass, 6)),
            (
                24011,
                p =>
                    p.Put(q => Trophies.Skeleton(q, Stone.Lit(0.3f)), 50, 50, 0.95f, 90)
                        .Put(q => Trophies.Skeleton(q, Purple.Lit(0.55f)), 50, 50, 0.95f)
            ),
            (
                24021,
                p =>
                    p.Solid(Svg("M32 36C20 32 18 20 20 8C4 22 8 44 24 52Z").Paired(), Purple)
                        .Put(Icons.Skull, 50, 56, 0.84f)
                        .Flat(Circle(38, 56, 3.5f).Paired(), Pink)
            ),
            (24031, p => Trophies.Tail(p, Pine)),
            (
                24041,
                p =>
                    p.Solid(Shape.Star(50, 46, 40, 34, 9).Puff(2) & Box(0, 0, 100, 66), Indigo)
                        .Solid("M9 64H91Q84 88 50 88Q16 88 9 64Z", Indigo)
                        .Put(q => Trophies.Orb(q, Ice.Lit(0.5f)), 50, 54, 0.56f)
            ),
            (25011, p => Icons.ShellOf(p, Brass)),
            (
                25021,
                p =>
                    p.Solid(Circle(50, 50, 40) - Circle(50, 50, 27), Copper)
                        .Inked(Circle(50, 50, 26), Wine.Shaded(0.5f))
                        .Flat(Svg("M43 24H57L50 41Z").Around(8), White)
            ),
            (
                25031,
                p =>
                    p.Solid(Shape.Star(50, 50, 38, 35, 5).Puff(2), Coal)
                        .Line(Svg("M50 50L47 30L52 16M47 30L38 22").Around(5), Orange, 4)
                        .Put(q => Trophies.Orb(q, Color.Hex(0xFF5A24)), 50, 50, 0.52f)
            ),
            (
                25041,
                p =>
                    p.Solid(Shape.Star(50, 50, 44, 31, 12), Orange)
                        .Solid(Icons.HeartShape.Scale(0.72f), Yellow)
                        .Sparkle(38, 40, 10)
            ),
            // Shown for a material that has no picture.
            (42101, p => Icons.Pouch(p, Stone).Put(Icons.Question, 50, 62, 0.4f)),
        ];

    /// <summary>
    /// Same layout as Materials, but under "FoodIcon/", so a food and a material could share a
    /// number without sharing a path. Where a painter call stands inside an argument, as the rod in
    /// 4061, it runs before the helper around it: the skewer is painted first and the fish then
    /// covers its middle.
    /// </summary>
    static (int Id, Action<Painter> Draw)[] Foods =>
        [
            (1001, p => Dishes.Bread(p, Color.Hex(0xE8A040))),
            // The pepper steak wears its chili and cracked pepper, so it is not the plain steak of the common icons.
            (
                2011,
                p =>
                    Dishes
                        .Steak(p, Color.Hex(0xC4583C))
                        .Flat(Circle(30, 44, 2.2f).Repeat(3, 9, 5) + Circle(46, 62, 2.2f).Repeat(2, 10, -4), Ink)
                        .Put(q => Dishes.Pepper(q, Red), 70, 70, 0.5f, -20)
            ),
            (2021, p => Dishes.Soup(p, Paper).Put(Icons.Mushroom, 64, 40, 0.34f, 14)),
            (2031, p => Dishes.Pie(p, Wood)),
            (
                3011,
                p =>
                    p.Put(Icons.Meat, 50, 50, 1)
                        .Flat(Circle(62, 28, 2).Repeat(3, 6, 7) + Circle(50, 34, 2).Repeat(2, 14, 15), Red)
            ),
            (3021, p => Dishes.RiceBall(p, Color.Hex(0xF2705E))),
            (4011, p => Dishes.Cake(p, Pink)),
            (4061, p => Dishes.Fish(p.Rod("M8 62L92 42", Tan, 3), Color.Hex(0xE0A050))),
            (4071, p => Dishes.Pot(p, Copper)),
            (4081, p => Dishes.Platter(p, Copper)),
            (4091, p => Dishes.Tea(p, Color.Hex(0xB8742E))),
            (4101, p => Dishes.Apple(p, Brass).Sparkle(70, 50, 11)),
            (5011, p => Dishes.Berries(p, Red)),
            (5021, p => Dishes.Peach(p, Pink)),
            (5031, p => Dishes.Nut(p, Iron)),
            (5041, p => Dishes.Grapes(p, Purple)),
            (5051, p => Dishes.Pepper(p, Red)),
            (6011, p => Icons.MushroomOf(p, Indigo).Sparkle(80, 20, 11)),
            // These three stand for "some food" among the common icons.
            (44203, p => Dishes.Apple(p, Red)),
            (44307, p => Dishes.Fish(p, Blue)),
            (44308, p => Dishes.Steak(p, Red)),
        ];

    [AssetSet]
    static void Register()
    {
        foreach (var (id, draw) in Materials)
            SpriteShelf.Draw($"MatIcon/{id}", draw);
        foreach (var (id, draw) in Foods)
            SpriteShelf.Draw($"FoodIcon/{id}", draw);
        // The index counts from 0 for the ids, while ranks count from 1. Index 2 thus gives
        // "MatIcon/100003" and "MatIcon/200003", both in the colour of rank 3.
        foreach (int index in Enumerable.Range(0, Ranks))
        {
            // Declared inside the loop on purpose: the callbacks run long after the loop has
            // ended, and each must keep the colour of its own rank. A single variable outside the
            // loop would leave all of them with the last rank's colour. The path needs no such
            // care, as it is put together at once.
            var color = Theme.Rank(index + 1).Lit(0.12f);
            SpriteShelf.Draw($"MatIcon/{FirstEssence + index}", p => Icons.Flask(p, color));
            SpriteShelf.Draw($"MatIcon/{FirstStarStone + index}", p => Trophies.StarStone(p, color));
        }
    }
}
