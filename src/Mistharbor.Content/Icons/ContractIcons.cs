/*
 * Registers one hexagonal icon for each listed tower contract. Four tables sort the contracts by
 * whom they affect, and Register gives each table its plate colour and draws the entries through
 * Crest.Of. An entry holds the contract type, a main emblem and an optional sign for what happens
 * to it. The sprite path comes from the numeric value of the type, so the order of entries is
 * free, but renumbering TowerBuffType would move the icons.
 */
using static Mistharbor.Content.Icons;
using static Mistharbor.Content.Pigment;

namespace Mistharbor.Content;

/// <summary>The tower's contracts: violet weakens the hero, red strengthens monsters, dark changes the rooms, teal helps.</summary>
static class ContractIcons
{
    /// <summary>
    /// Where two curses share an emblem, the sign alone tells them apart, as with the skull and the
    /// down arrow on Energy. A null sign makes Crest.Of centre the emblem and draw it at 0.7
    /// instead of 0.64.
    /// </summary>
    static (TowerBuffType Type, Icon Emblem, Icon? Sign)[] Curses =>
        [
            (TowerBuffType.胆怯, Target, ArrowDown),
            (TowerBuffType.断筋, Boot, Claws),
            (TowerBuffType.疲劳诅咒, Energy, Skull),
            (TowerBuffType.疲惫, Energy, ArrowDown),
            (TowerBuffType.精神鞭挞, Hero, Bolt),
            (TowerBuffType.心灵震荡, Stun, null),
            (TowerBuffType.武器破损, Sword, Cross),
            (TowerBuffType.防具破损, Shield, Cross),
            (TowerBuffType.脆弱, BrokenHeart, null),
            (TowerBuffType.体弱多病, Heart, ArrowDown),
            (TowerBuffType.致残药膏, Potion, Skull),
            (TowerBuffType.心烦意乱, Whirl, Question),
            (TowerBuffType.恐惧, Eye, Exclamation),
            (TowerBuffType.破胆, Burst, ArrowDown),
            (TowerBuffType.瘟疫, Poison, null),
            (TowerBuffType.标记, Hero, Target),
            (TowerBuffType.重伤, Heal, Ban),
            (TowerBuffType.饥渴, Meat, Ban),
        ];

    /// <summary>
    /// Emblems recur within this table too, Monster and Paw above all, so a new entry needs a pair
    /// of emblem and sign that is not yet taken.
    /// </summary>
    static (TowerBuffType Type, Icon Emblem, Icon? Sign)[] Threats =>
        [
            (TowerBuffType.逆矢外壳, Shell, Spear),
            (TowerBuffType.荆棘, Thorns, null),
            (TowerBuffType.强攻, Monster, Sword),
            (TowerBuffType.壁垒, Monster, Shield),
            (TowerBuffType.力量解放, Boss, Unlock),
            (TowerBuffType.暴走, Monster, Flame),
            (TowerBuffType.献祭, Altar, null),
            (TowerBuffType.部位破坏, Shell, Hammer),
            (TowerBuffType.独狼, Moon, Paw),
            (TowerBuffType.适者生存, Paw, Crown),
            (TowerBuffType.免伤, Ward, null),
            (TowerBuffType.护盾, Shield, null),
            (TowerBuffType.复苏, Monster, Heal),
            (TowerBuffType.硬化毛皮, Paw, Shield),
            (TowerBuffType.脚底生风, Paw, Wind),
            (TowerBuffType.不动如山, Mountain, null),
            (TowerBuffType.冲击波, Burst, Wind),
            (TowerBuffType.临别赠礼, Gift, Bomb),
            (TowerBuffType.嗜血, Fangs, null),
            (TowerBuffType.附伤, Claws, Plus),
            (TowerBuffType.电盾, Shield, Bolt),
            (TowerBuffType.借尸还魂, Skull, Refresh),
            (TowerBuffType.不灭, Boss, Heart),
        ];

    /// <summary>
    /// An arrow shows which way the emblem's subject moves, not whether that is good: prices go up
    /// and gold goes down, and both harm the player.
    /// </summary>
    static (TowerBuffType Type, Icon Emblem, Icon? Sign)[] Hazards =>
        [
            (TowerBuffType.黑洞, Vortex, null),
            (TowerBuffType.天罚, Sun, Skull),
            (TowerBuffType.落雷, Bolt, null),
            (TowerBuffType.水滴石穿, Water, Rock),
            (TowerBuffType.物价上涨, Shop, ArrowUp),
            (TowerBuffType.贫穷, GoldBag, ArrowDown),
            (TowerBuffType.陷阱, Spikes, null),
            (TowerBuffType.危机, Warning, null),
            (TowerBuffType.兽群呼唤, Notice, Paw),
        ];

    /// <summary>
    /// Some pairs mirror a curse and differ only in arrow and plate, such as Energy and Heart. The
    /// down arrow on Monster still marks a help, since it is the monster that gets weaker.
    /// </summary>
    static (TowerBuffType Type, Icon Emblem, Icon? Sign)[] Boons =>
        [
            (TowerBuffType.耐力强化, Energy, ArrowUp),
            (TowerBuffType.轻兵锐卒, Boot, ArrowUp),
            (TowerBuffType.得心应手, Spear, Wind),
            (TowerBuffType.天生猎者, Hunt, null),
            (TowerBuffType.活化肌肉, Fist, Bolt),
            (TowerBuffType.狂战士, Swords, Flame),
            (TowerBuffType.攻击强化, Sword, ArrowUp),
            (TowerBuffType.远程强化, Spear, ArrowUp),
            (TowerBuffType.体格强健, Heart, ArrowUp),
            (TowerBuffType.吸血水蛭, BloodDrop, Heart),
            (TowerBuffType.生机勃勃, Leaf, Heart),
            (TowerBuffType.皮糙肉厚, Shield, ArrowUp),
            (TowerBuffType.攻击威吓, Monster, ArrowDown),
            (TowerBuffType.势如破竹, SpearFan, null),
            (TowerBuffType.致残打击, Hammer, Stun),
            (TowerBuffType.气血爆发, Heart, Burst),
            (TowerBuffType.快速包扎, Heal, Clock),
            (TowerBuffType.弱点打击, Target, Sword),
            (TowerBuffType.诸神黄昏, Sun, Swords),
            (TowerBuffType.闪转腾挪, Wing, Refresh),
        ];

    [AssetSet]
    static void Register()
    {
        // Moving an entry to another table changes its plate colour but not its path. A contract
        // type missing from all four tables gets no icon from here.
        foreach (var (contracts, color) in new[] { (Curses, Purple), (Threats, Red), (Hazards, Coal), (Boons, Teal) })
        {
            // The loop variables are new in each pass, so every lambda keeps its own emblem, sign
            // and colour even if it runs later.
            foreach (var (type, emblem, sign) in contracts)
                SpriteShelf.Draw($"能力图标/{(int)type}", p => Crest.Of(Crest.Hex, color, emblem, sign)(p));
        }
    }
}
