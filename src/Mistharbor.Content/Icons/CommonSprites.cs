/*
 * Registers the sprites for currencies, exploring outcomes, attributes and buffs. Register walks
 * the tables above it and joins a folder prefix with a name, an enum value or an index to make
 * each path. The attribute table feeds four paths per icon, so its order decides the numbers of
 * the attribute sprites and of both runs of buffs. The tables are properties that build a new
 * array on each read, and Register reads each of them once.
 */
using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>Currencies, attributes, buffs and exploring outcomes at the paths that the game loads them by.</summary>
static class CommonSprites
{
    /// <summary>
    /// The second run of attribute buffs starts at this number and takes 11 to 19, after the first
    /// run's 1 to 9. Number 10 gets no sprite here.
    /// </summary>
    const int FirstMapBuff = 11;

    /// <summary>In the order of <see cref="EqAttribute"/>.</summary>
    static Icon[] Attributes =>
        [
            Icons.Heart,
            Icons.Sword,
            Icons.Shield,
            Icons.Wing,
            Icons.Target,
            Icons.Burst,
            Icons.Spear,
            Icons.Ward,
            Icons.Boot,
        ];

    /// <summary>
    /// Each name is the last part of a path under 公用/, so renaming an entry moves its sprite.
    /// </summary>
    static (string Name, Action<Painter> Draw)[] Currencies =>
        [
            ("金币", Icons.Gold.Draw),
            ("金币大", Icons.GoldPile.Draw),
            ("钻石", Icons.Diamond.Draw),
            ("钻石大", Icons.DiamondPile.Draw),
            ("狩猎券大", Icons.HuntTicket.Draw),
            ("经验石", Icons.Experience.Draw),
            ("灵芝", p => Icons.MushroomOf(p, Copper)),
            ("体力大", Icons.Energy.Draw),
            ("vip经验图标", Icons.VipExperience.Draw),
            ("圣诞糖果", Icons.Candy.Draw),
            ("圣诞双倍卡", Crest.Pair(Icons.Candy, Icons.TimesTwo)),
            ("圣诞双倍buff", Crest.Pair(Icons.Christmas, Icons.TimesTwo)),
            ("试练徽章", Icons.TowerBadge.Draw),
            ("试练券", Icons.TowerTicket.Draw),
            ("试练活动货币", Icons.RedPacket.Draw),
            ("试练活动货币双倍", Crest.Pair(Icons.RedPacket, Icons.TimesTwo)),
            ("通行证经验", Icons.PassExperience.Draw),
            ("萤火虫_绿", Icons.GreenGlowworm.Draw),
            ("萤火虫_红", Icons.RedGlowworm.Draw),
        ];

    /// <summary>
    /// Outcomes that combine several icons list them from back to front, as with the pickaxe that
    /// lies over the rock and crystal.
    /// </summary>
    static (EventType Outcome, Action<Painter> Draw)[] Outcomes =>
        [
            (
                EventType.挖矿,
                p =>
                    p.Put(Icons.Rock, 42, 62, 0.72f)
                        .Put(q => Icons.Crystal(q, Ice), 26, 44, 0.36f, -20)
                        .Put(Icons.Pickaxe, 62, 40, 0.72f, -70)
            ),
            (EventType.采集, p => p.Put(Icons.Leaf, 66, 40, 0.62f).Put(Icons.Mushroom, 42, 56, 0.76f)),
            (EventType.商人, Icons.Shop.Draw),
            (EventType.小贩, Crest.Pair(Icons.Backpack, Icons.Swap)),
            (EventType.宝箱, Icons.Chest.Draw),
            (
                EventType.怪物尸体,
                p =>
                    p.Solid((Stroke("M18 76L82 76", 9) + Circle(14, 71, 6).Repeat(2, 0, 10).Paired()).Turn(-10), White)
                        .Put(Icons.Skull, 50, 44, 0.76f, 8)
            ),
            (EventType.神的祝福, Icons.Angel.Draw),
            (EventType.恶魔的祝福, Icons.Devil.Draw),
            (EventType.试炼之塔_先祖的恩赐, Icons.Totem.Draw),
            (EventType.试炼之塔_恶魔的交易, Crest.Pair(Icons.Scroll, Icons.Devil)),
            (EventType.普通战斗, Icons.Monster.Draw),
            (EventType.限时战斗, Icons.Boss.Draw),
        ];

    [AssetSet]
    static void Register()
    {
        foreach (var (name, draw) in Currencies)
            SpriteShelf.Draw("公用/" + name, draw);
        // The path holds the numeric value of the outcome, so renumbering EventType would move
        // these sprites.
        foreach (var (outcome, draw) in Outcomes)
            SpriteShelf.Draw($"Explore/动画_{(int)outcome}", draw, Icon.LargePixels);
        // The index counts from 0 and goes into the attribute paths as it is, while the buff paths
        // use the converted number. Both the index and buff are new in each pass, so the lambdas
        // keep their own values.
        foreach (var (number, icon) in Attributes.Index())
        {
            // Buffs count from 1, and list attack before health.
            int buff = number < 2 ? 2 - number : number + 1;
            // Health at index 0 becomes buff 2 and attack at index 1 becomes buff 1. From index 2
            // on the number only shifts by one, so 2 gives 3 and 8 gives 9. The map buffs add 10
            // to that, which makes health 12 and the last attribute 19.
            SpriteShelf.Draw($"GeneralDes/基础属性{number}", icon);
            SpriteShelf.Draw($"GeneralDes/属性成长{number}", Crest.Pair(icon, Icons.ArrowUp));
            SpriteShelf.Draw($"Buff/{buff}", p => Crest.Of(Crest.Round, Pine, icon)(p));
            SpriteShelf.Draw($"Buff/{buff + FirstMapBuff - 1}", p => Crest.Of(Crest.Round, Brass, icon)(p));
        }
        // An attribute that is still to be drawn.
        SpriteShelf.Draw("GeneralDes/基础属性-1", Icons.Question);
        // Position sets the number, from 1 for the blood drop to 5 for the ban sign, so a new icon
        // belongs at the end.
        foreach (
            var (index, icon) in ((Icon[])[Icons.BloodDrop, Icons.Poison, Icons.Claws, Icons.Wind, Icons.Ban]).Index()
        )
            SpriteShelf.Draw($"FightBuff/{index + 1}", p => Crest.Of(Crest.Round, Purple, icon)(p));
    }
}
