/*
 * Gives each listed passive skill a square crest made of a background colour, a main emblem and an
 * optional smaller sign. The table holds the whole design; Register only turns each row into a
 * path and a deferred drawing. The path ends in the numeric value of the SkillType member, so the
 * enum's numbering, not the order of the rows, ties a picture to its skill.
 */
using static Mistharbor.Content.Icons;
using static Mistharbor.Content.Pigment;

namespace Mistharbor.Content;

/// <summary>The hero's passive skills. Red attacks, orange throws, blue guards, green heals, teal moves, violet curses.</summary>
static class SkillIcons
{
    /// <summary>
    /// One row per skill; a new skill needs a row here, or this class registers no icon for it.
    /// Colour and emblem may repeat between rows, and then the sign has to tell them apart: 攻击精通
    /// and 攻击成长 are both a red sword, one with a star and the other with an upward arrow. A null
    /// sign means the emblem stands alone, and it is passed on to Crest.Of as it is. The array is
    /// built anew at each read, so a caller that needs it often should keep the result.
    /// </summary>
    public static (SkillType Skill, Color Color, Icon Emblem, Icon? Sign)[] All =>
        [
            (SkillType.灵敏, Teal, Boot, null),
            (SkillType.怪物猎手, Red, Monster, Sword),
            (SkillType.穿甲, Red, Shield, Spear),
            (SkillType.跳跃射击, Orange, Spear, Wing),
            (SkillType.分裂射击, Orange, SpearFan, null),
            (SkillType.龙跃, Teal, Wing, Flame),
            (SkillType.护佑, Blue, Shield, Angel),
            (SkillType.连击, Red, Swords, null),
            (SkillType.强击, Red, Fist, Burst),
            (SkillType.致命, Wine, Skull, Target),
            (SkillType.识破, Indigo, Eye, Shield),
            (SkillType.兴奋, Orange, Heart, Bolt),
            (SkillType.禁止, Purple, Ban, null),
            (SkillType.吸血, Wine, Fangs, null),
            (SkillType.秒杀, Coal, Skull, Sword),
            (SkillType.生命护盾, Pine, Shield, Heart),
            (SkillType.鼓舞, Brass, Flag, null),
            (SkillType.鹰眼, Orange, Eye, Wing),
            (SkillType.攻击精通, Red, Sword, Star),
            (SkillType.暴击精通, Orange, Target, Star),
            (SkillType.心眼, Wine, Eye, Burst),
            (SkillType.护甲精通, Blue, Shield, Star),
            (SkillType.血量精通, Pine, Heart, Star),
            (SkillType.闪避精通, Teal, Wing, Star),
            (SkillType.抗性精通, Indigo, Ward, Star),
            (SkillType.鲜血盛宴, Wine, Meat, BloodDrop),
            (SkillType.背水一战, Wine, BrokenHeart, Sword),
            (SkillType.追击, Orange, Paw, Spear),
            (SkillType.强健, Pine, Fist, Heart),
            (SkillType.不倒翁, Blue, AnchorSign, null),
            (SkillType.战术掌握, Teal, Scroll, Boot),
            (SkillType.不屈, Blue, Fist, Shield),
            (SkillType.踏空, Blue, Boot, Wind),
            (SkillType.净化, Teal, Water, Heal),
            (SkillType.专注, Indigo, Target, null),
            (SkillType.威压, Purple, Crown, ArrowDown),
            (SkillType.重伤, Coal, Claws, BloodDrop),
            (SkillType.翻滚, Teal, Refresh, Boot),
            (SkillType.弹射, Orange, Ricochet, null),
            (SkillType.恶魔猎手, Coal, Boss, Sword),
            (SkillType.标记, Purple, Target, Paw),
            (SkillType.攻击成长, Red, Sword, ArrowUp),
            (SkillType.血量成长, Pine, Heart, ArrowUp),
            (SkillType.护甲成长, Blue, Shield, ArrowUp),
            (SkillType.采集精通, Green, Mushroom, Star),
            (SkillType.挖矿精通, Wood, Pickaxe, Star),
            (SkillType.幸运, Brass, Clover, null),
            (SkillType.削弱, Purple, Sword, ArrowDown),
            (SkillType.中和, Green, Potion, Poison),
            (SkillType.滑步射击, Orange, Spear, Boot),
            (SkillType.近战精通, Red, Fist, Star),
            (SkillType.连刺, Red, Spear, TimesTwo),
            (SkillType.快攻, Red, Sword, Wind),
            (SkillType.游刃有余, Teal, Wind, Sword),
            (SkillType.气定神闲, Teal, Leaf, Moon),
            (SkillType.绝对压制, Wine, Hammer, Crown),
            (SkillType.守护天使, Blue, Angel, null),
            (SkillType.以眼还眼, Purple, Eye, Swap),
            (SkillType.大地祝福, Green, Rock, Leaf),
            (SkillType.荆棘护体, Pine, Thorns, null),
            (SkillType.先祖护佑, Indigo, Totem, Shield),
            (SkillType.索尔之力, Indigo, Hammer, Bolt),
            (SkillType.活力四射, Green, Sun, null),
            (SkillType.猎人技艺, Wood, Hunt, null),
            (SkillType.回旋刀刃, Red, Whirl, null),
            (SkillType.屹立不倒, Blue, Tower, Heart),
            (SkillType.天使祝福, Brass, Angel, Heal),
            (SkillType.登峰造极, Brass, Mountain, Crown),
            (SkillType.时钟, Indigo, Clock, null),
            (SkillType.肌肉记忆, Orange, Fist, Refresh),
            (SkillType.强悍, Wine, Fist, Flame),
            (SkillType.心狠手辣, Coal, Heart, Claws),
            (SkillType.猎神之力, Brass, Spear, Sun),
            (SkillType.远程精通, Orange, Spear, Star),
            (SkillType.赏金, Wood, GoldBag, null),
            (SkillType.弱者退散, Purple, Monster, Wind),
            (SkillType.死亡契约, Coal, Scroll, Skull),
            (SkillType.重踏, Wood, Boot, Burst),
        ];

    [AssetSet]
    static void Register()
    {
        // The cast matters: without it the path would hold the member's name instead of its
        // number. Crest.Of returns a drawing callback, and calling it inside the lambda puts off
        // building the crest until the sprite is painted. Each pass has its own colour, emblem and
        // sign, so the late call still sees the values of its row.
        foreach (var (skill, color, emblem, sign) in All)
            SpriteShelf.Draw($"SkillIcon/{(int)skill}", p => Crest.Of(Crest.Square, color, emblem, sign)(p));
    }
}
