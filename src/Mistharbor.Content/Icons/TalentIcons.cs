/*
 * Registers round crests for the nodes of three talent trees and for the battle skills. Both
 * tables carry no ids: a picture's key is computed from its place, so inserting or moving a row
 * shifts the keys of those after it. As in the other icon sets, only the callbacks are stored and
 * painting happens on load.
 */
using static Mistharbor.Content.Icons;
using static Mistharbor.Content.Pigment;

namespace Mistharbor.Content;

/// <summary>The three talent trees, each in its colour, and the six battle skills.</summary>
static class TalentIcons
{
    /// <summary>
    /// Key = (tree + 1) * 100 + node + 1, with both counted from 0: the first red node is 101 and
    /// the ninth pine node 309. A tree has room for 100 nodes; one more in the first would reach
    /// 201, the first key of the second.
    /// </summary>
    const int KeysPerTree = 100;
    const int FirstBattleSkill = 1001;

    static (Color Color, (Icon Emblem, Icon? Sign)[] Nodes)[] Trees =>
        [
            (
                Red,
                [
                    (Fist, null),
                    (Heart, null),
                    (Boot, null),
                    (Eye, null),
                    (Shield, null),
                    (Ward, null),
                    (Sword, Star),
                    (Heart, Star),
                    (Sun, null),
                ]
            ),
            (
                Blue,
                [
                    (Fist, Star),
                    (Spear, Star),
                    (Wind, null),
                    (Sword, Wind),
                    (Wing, null),
                    (Boot, Burst),
                    (Mountain, Crown),
                    (SpearFan, null),
                    (Spear, Wing),
                ]
            ),
            (
                Pine,
                [
                    (Paw, null),
                    (Heart, Leaf),
                    (Pickaxe, null),
                    (Target, null),
                    (Shield, Heart),
                    (Mushroom, null),
                    (Hammer, Bolt),
                    (Rock, Leaf),
                    (Clover, null),
                ]
            ),
        ];

    /// <summary>
    /// The place in this list gives the key, from 1001 for the first row to 1006 for the last. New
    /// skills belong at the end.
    /// </summary>
    static (Color Color, Action<Painter> Draw)[] BattleSkills =>
        [
            (
                Purple,
                p =>
                    p.Put(q => FlameOf(q, Indigo, Pink), 58, 40, 0.8f, 225)
                        .Put(
                            q => new Gear(Cut.Spiked, Coal, Coal.Lit(0.2f), Pink).Draw(q, EqLocation.Weapon),
                            50,
                            50,
                            1.08f
                        )
            ),
            (Green, Totem.Draw),
            (Brass, p => p.Put(Flame, 50, 44, 1.1f).Put(Hero, 50, 62, 0.68f)),
            (
                Orange,
                p => p.Put(Spear, 24, 42, 0.66f, 150).Put(Spear, 78, 44, 0.66f, 150).Put(Spear, 50, 56, 0.84f, 150)
            ),
            (Teal, p => p.Put(Whirl, 50, 50, 1.08f).Put(Spear, 50, 50, 1)),
            (Red, p => p.Put(Burst, 46, 68, 0.78f).Put(Spear, 58, 36, 0.84f, 160)),
        ];

    [AssetSet]
    static void Register()
    {
        foreach (var (tree, (color, nodes)) in Trees.Index())
        {
            foreach (var (node, (emblem, sign)) in nodes.Index())
                SpriteShelf.Draw(
                    $"TalentIcon/{(tree + 1) * KeysPerTree + node + 1}",
                    p => Crest.Of(Crest.Round, color, emblem, sign)(p)
                );
        }
        // The free drawing is wrapped in an Icon because Crest.Of takes an emblem, not a callback.
        // These crests are made at the showpiece size, unlike the talents, which keep the standard
        // one.
        foreach (var (index, (color, draw)) in BattleSkills.Index())
            SpriteShelf.Draw(
                $"PlayerSkillIcon/{FirstBattleSkill + index}",
                p => Crest.Of(Crest.Round, color, new Icon(draw))(p),
                SpriteShelf.ShowpiecePixels
            );
    }
}
