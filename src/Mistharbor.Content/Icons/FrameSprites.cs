/*
 * Registers frames, buttons, tags, ribbons and pointer arrows with SpriteShelf under fixed paths.
 * Register runs the three grouped methods and then adds a few sprites of its own. The entries are
 * lambdas that ask Skin for a piece in a theme colour, or paint one directly as the round skill
 * frames do. Several paths can share one look, so a change of look has to be made at each path
 * that should keep matching.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>Frames, plates and other chrome at the paths that the game loads them by.</summary>
static class FrameSprites
{
    /// <summary>
    /// Lies outside the ranks 1 to 5 that the loop registers, so its BoxIcon path cannot clash with
    /// theirs.
    /// </summary>
    const int BattleSkillRank = 10;

    /// <summary>
    /// The order is the rank, index plus one, and the names themselves become part of the paths.
    /// </summary>
    static readonly string[] RankNames = ["白", "绿", "蓝", "紫", "橙"];

    [AssetSet]
    static void Register()
    {
        RegisterRanks();
        RegisterSkillPage();
        RegisterHives();
        SpriteShelf.Add("公用/礼包底板_b中级", () => Skin.Plaque(Theme.Magic));
        SpriteShelf.Add("Vip/vip0底板", () => Skin.Tag(Theme.Disabled));
        SpriteShelf.Add(
            "公用/小怪箭头指引",
            () => Pointer(44, p => p.Solid(Svg("M50 18L82 78L50 63L18 78Z").Puff(5), Red))
        );
        // Pointer sets the density to StandardPixels / 112 here, so a texture StandardPixels wide
        // has a natural width of 112; the smaller arrow above gets 44 in the same way.
        SpriteShelf.Add(
            "公用/精英boss指引底板",
            () =>
                Pointer(
                    112,
                    p =>
                        p.Solid(Circle(50, 50, 33) + Svg("M50 94L32 74H68Z").Puff(2), Red)
                            .Inked(Circle(50, 50, 26), Paper)
                )
        );
    }

    static void RegisterRanks()
    {
        foreach (var (index, name) in RankNames.Index())
        {
            // Declared inside the loop, so that each lambda captures a rank of its own.
            int rank = index + 1;
            SpriteShelf.Add($"Equip/品质框_{name}", () => Skin.RankFrame(rank));
            SpriteShelf.Add($"MatIcon/材料框{rank}", () => Skin.RankFrame(rank));
            SpriteShelf.Add($"ColdGift/{rank}", () => Skin.RankFrame(rank));
            SpriteShelf.Add($"BoxIcon/品质{rank}", () => Skin.PrizeCard(Theme.Rank(rank)));
            // This path counts down while the rank counts up: rank 1 gives 技能框_0004_白 and rank 5
            // gives 技能框_0000_橙.
            SpriteShelf.Add(
                $"品质背景/技能框_000{RankNames.Length - rank}_{name}",
                () => Skin.Plaque(Theme.Rank(rank).Shaded(0.3f))
            );
        }
        SpriteShelf.Add("Equip/品质框_彩色", () => Skin.RainbowFrame);
        SpriteShelf.Add("Equip/品质框_战技", () => Skin.CellFrame(Teal, ornate: true));
        SpriteShelf.Add("Equip/活动通用框", () => Skin.CellFrame(Theme.Danger, ornate: true));
        SpriteShelf.Add("Equip/品质框_无", () => Skin.EmptyFrame);
        SpriteShelf.Add("MatIcon/材料框0", () => Skin.EmptyFrame);
        SpriteShelf.Add("Equip/品质框_无1", () => Skin.FaintFrame);
        SpriteShelf.Add($"BoxIcon/品质{BattleSkillRank}", () => Skin.PrizeCard(Teal));
    }

    // The plain ring and the level tag are tinted by the game, so they are pale.
    static void RegisterSkillPage()
    {
        SpriteShelf.Draw(
            "PlayerSkillIcon/技能圆框通用",
            p => p.Flat(Circle(50, 50, 42), Ink.Faded(0.55f)).Rod(Circle(50, 50, 42), White, 6)
        );
        SpriteShelf.Draw(
            "PlayerSkillIcon/技能圆框选中",
            p => p.Flat(Circle(50, 50, 42), Ink.Faded(0.55f)).Rod(Circle(50, 50, 42), Yellow, 6).Sparkle(20, 20, 12)
        );
        // Crest.Of returns a drawing action, which is called here with the painter.
        SpriteShelf.Draw("PlayerSkillIcon/未解锁", p => Crest.Of(Crest.Round, Coal, Icons.Lock)(p));
        SpriteShelf.Add("PlayerSkillIcon/按钮_红", () => Skin.Button(Theme.Danger));
        SpriteShelf.Add("PlayerSkillIcon/按钮_绿", () => Skin.Button(Theme.Confirm));
        SpriteShelf.Add("PlayerSkillIcon/等级1", () => Skin.Tag(Theme.Secondary));
        SpriteShelf.Add("PlayerSkillIcon/等级2", () => Skin.Tag(Theme.Confirm));
    }

    static void RegisterHives()
    {
        // The first suffix is empty, so the green set takes the bare paths and the red set the
        // same paths with _红 added; the ribbons use the number instead, as 标题1 and 标题2.
        foreach (var (tree, suffix, number, color) in new[] { ("绿", "", 1, Pine), ("红", "_红", 2, Theme.Danger) })
        {
            SpriteShelf.Add($"公用/{tree}树_标题bg", () => Skin.Ribbon(color));
            SpriteShelf.Add($"公用/标题{number}", () => Skin.Ribbon(color));
            SpriteShelf.Add($"公用/标题装饰左{suffix}", () => Skin.Flourish(color.Lit(0.5f)));
            SpriteShelf.Add($"公用/标题装饰右{suffix}", () => Skin.Flourish(color.Lit(0.5f), mirrored: true));
            SpriteShelf.Add($"HuntingGround/底板颜色{suffix}", () => Skin.Plaque(color.Shaded(0.4f)));
        }
    }

    // The fight shows these at their natural size.
    static Sprite Pointer(float size, Action<Painter> draw) =>
        new(new Icon(draw).Sprite.Texture) { Density = Icon.StandardPixels / size };
}
