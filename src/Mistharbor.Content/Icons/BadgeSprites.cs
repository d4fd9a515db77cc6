/*
 * Registers badge sprites for VIP levels, monster races, hunting grounds and tower difficulties
 * under paths built from a prefix and a number or name. Register is the entry point and hands
 * SpriteShelf a painting callback or a sprite factory for each path. VIP levels and hunting
 * grounds share the colours in Ladder, so a change there alters both. WingedVipShield wraps
 * VipShield, which keeps the small and large badges of a level alike.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The badges of VIP levels, monster races and difficulties.</summary>
static class BadgeSprites
{
    const int HighestVipLevel = 20;
    const int VipLevelsPerColor = 2;

    /// <summary>
    /// Runs from the lowest rank to the highest. Register pairs it with quarry by index, so a
    /// colour added here needs an icon there too.
    /// </summary>
    static readonly Color[] Ladder = [Green, Teal, Blue, Purple, Orange, Red];

    static (string Name, Color Color, Action<Painter> Draw)[] Races =>
        [
            ("牙兽", Wood, Icons.Paw.Draw),
            ("甲壳", Teal, p => Icons.ShellOf(p, Copper)),
            ("鸟龙", Green, p => Trophies.Feather(p, Yellow)),
            ("兽龙", Red, p => Trophies.Fang(p, Bone)),
            ("飞龙", Indigo, p => Trophies.Membrane(p, Red)),
        ];

    [AssetSet]
    static void Register()
    {
        foreach (int level in Enumerable.Range(0, HighestVipLevel + 1))
        {
            foreach (var small in (string[])["Vip/vip_num", "勇者等级/勇者小_勇者-"])
                SpriteShelf.Draw(small + level, p => VipShield(p, level));
            foreach (var large in (string[])["Vip/vip", "Vip界面需求/vip", "勇者等级/勇者大_勇者"])
                SpriteShelf.Draw(large + level, p => WingedVipShield(p, level), Icon.LargePixels);
        }
        foreach (var (name, color, draw) in Races)
        {
            SpriteShelf.Draw($"MonsterRace/种族{name}种", p => Crest.Of(Crest.Hex, color, new Icon(draw))(p));
            SpriteShelf.Draw($"MonsterRace/种族_{name}", p => Crest.Of(Crest.Round, color, new Icon(draw))(p));
        }
        Icon[] quarry = [Icons.Paw, Icons.Claws, Icons.Fangs, Icons.Monster, Icons.Skull, Icons.Boss];
        foreach (var (index, color) in Ladder.Index())
        {
            SpriteShelf.Add($"HuntingGround/试炼难度bg{index + 1}", () => Skin.Plaque(color.Shaded(0.25f)));
            SpriteShelf.Draw(
                $"HuntingGround/icon_{index + 1}",
                p => p.Solid(Icons.ShieldShape, color).Put(quarry[index], 50, 47, 0.54f)
            );
        }
        // These paths count from 0, unlike the hunting grounds above, and the towers grow from 2
        // storeys to 6.
        foreach (var (index, color) in ((Color[])[Green, Blue, Purple, Coal, Red]).Index())
            SpriteShelf.Add($"试炼之塔难度图片/{index}", () => TowerView(color, storeys: index + 2));
    }

    static void VipShield(Painter p, int level)
    {
        // Levels share a colour in pairs: 1 and 2 give index 0, 3 and 4 give 1, and from 11 on the
        // cap holds index 5, Red. Level 0 needs its own case, since (0 - 1) / 2 truncates to 0 and
        // would come out Green.
        var color = level == 0 ? Stone : Ladder[Math.Min((level - 1) / VipLevelsPerColor, Ladder.Length - 1)];
        var shield = Icons.ShieldShape.Scale(0.9f, 50, 92);
        p.Solid(shield, level == 0 ? Steel : Brass)
            .Inked(shield.Scale(0.78f, 50, 53), color)
            .Put(Icons.Crown, 50, 19, 0.38f)
            .Sticker(q => q.Write($"{level}", White, 50, 55, level < 10 ? 0.56f : 0.48f));
    }

    static void WingedVipShield(Painter p, int level) =>
        p.Put(Icons.Wing, 76, 48, 0.46f)
            .Put(Icons.Wing, 24, 48, 0.46f, mirrored: true)
            .Put(q => VipShield(q, level), 50, 50, 0.82f);

    /// <summary>
    /// At 1.5 pixels per unit the canvas is 176 by 232 units, which leaves the card a margin of 2
    /// on each side. Density has to match that scale.
    /// </summary>
    static Sprite TowerView(Color sky, int storeys) =>
        new(
            Painter.Paint(
                264,
                348,
                1.5f,
                p =>
                {
                    var card = Box(2, 2, 172, 228, 22);
                    p.Fade(card, sky.Shaded(0.55f), sky, sky.Lit(0.6f))
                        .Within(
                            card,
                            q =>
                            {
                                q.Glow(88, 90, 90, sky.Lit(0.8f).Faded(0.7f))
                                    .Flat(Icons.CloudShape.Repeat(3, 62, -8).Move(-24, 110), White.Faded(0.35f));
                                // Upper storeys go first so that the nearer, larger ones cover
                                // them. The step shrinks as the count grows: 2 storeys stand at
                                // 170 and 110, while 6 are about 23 apart. The lambda captures the
                                // loop's single variable, so it relies on Sticker running it
                                // before the next pass.
                                for (int storey = storeys - 1; storey >= 0; storey--)
                                    q.Sticker(r =>
                                        r.Put(
                                            Icons.Tower,
                                            88,
                                            170 - storey * 120f / (storeys + 0.5f) * 1.25f,
                                            1.15f - storey * 0.11f
                                        )
                                    );
                                q.Flat(
                                    Oval(88, 246, 130, 42) + Backdrop.Fir(22, 218, 64) + Backdrop.Fir(156, 218, 76),
                                    sky.Shaded(0.75f)
                                );
                            }
                        )
                        .Line(Box(5, 5, 166, 222, 19), sky.Lit(0.5f), 4)
                        .Line(card, Ink, 3);
                }
            )
        )
        {
            Density = 1.5f,
        };
}
