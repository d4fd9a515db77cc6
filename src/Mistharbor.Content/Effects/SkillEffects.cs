using static Mistharbor.Content.CombatEffects;
using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>The effects of skills, states and contracts, which the fight loads by name.</summary>
static class SkillEffects
{
    const float Chest = 1.2f;

    /// <summary>The height at which the hero's hand lets a spear go.</summary>
    const float Hand = 0.75f;
    const float Overhead = 3.2f;

    /// <summary>How tall the shaft of light of a battle skill's call stands: about twice the hero's height.</summary>
    const float CastShaft = 3.6f;

    static readonly Color Life = Color.Hex(0x7DF07A);
    static readonly Color Poison = Color.Hex(0xB15CE8);
    static readonly Color Storm = Color.Hex(0x6CC8FF);
    static readonly Color Shadow = Color.Hex(0x6A3CC8);

    [AssetSet]
    static void Register()
    {
        Shelve("Prefabs/CharacterSkillEffect/", [.. BattleSkills(), .. States(), .. Passives(), .. Throws()]);
        Shelve("Prefabs/TowerEffect/", Contracts());
        Shelve(
            "Prefabs/Other/",
            [("FX_EageShadow_01", () => new Node().With(new ContactShadow())), ("fx_km_hy_01", BurningAway)]
        );
    }

    public static void Shelve(string folder, IEnumerable<(string Name, Func<Node> Build)> effects)
    {
        foreach (var (name, build) in effects)
            Resources.Register(folder + name, () => build().Named(name));
    }

    /// <summary>Those that the fight scales by their reach have a radius of 1.</summary>
    static (string, Func<Node>)[] BattleSkills() =>
        [
            // The black spear leaves the hand: a glint about the hand's size where it lets go, a ring and some dust
            // about the hero's feet, and a few sparks that fly a short way after it. The bot and the player often
            // throw it as the last blow, whose slowed time holds all of it in the frame, so none of it stands over his
            // head or streaks across the monster that falls.
            (
                "fx_jsjn_hm_ql",
                () =>
                    Effect(
                        Wave(Shadow, 1),
                        Dust(Shadow, 4, 0.8f),
                        Flash(Hues.Violet, 0.5f).At(0, Hand, 1.2f),
                        Sparks(Hues.Violet, 7, 10)
                            .At(0, Hand, 1.2f)
                            .Tuned(e => (e.Direction, e.Spread) = (Vector3.Forward, 25))
                    )
            ),
            ("fx_jsjn_jftt_jx", Healing),
            // The volley's call: a shaft of light about twice the hero's height and sparks shot up after the spears.
            (
                "fx_jsjn_ds_fscm",
                () =>
                    Effect(
                        Pillar(Hues.Flame, 0.8f, CastShaft),
                        Wave(Hues.Gold, 1.6f),
                        Sparks(Hues.Gold, 18, 45)
                            .At(0, Chest, 0)
                            .Tuned(e => (e.Spread, e.Drag, e.Size) = (12, 1, (0.5f, 0.7f)))
                    )
            ),
            // The hero's form takes hold: a star about his body's size, a shaft of light about twice his height and a
            // ring at his feet, rather than a column that reached the top of the frame.
            (
                "fx_jsjn_yxzs_sg",
                () =>
                    Effect(
                        Flash(Hues.Gold, 1.4f).At(0, Chest, 0),
                        Pillar(Hues.Flame, 1.2f, CastShaft),
                        Wave(Hues.Gold, 1.6f),
                        Motes(EffectSprites.Chevron, Hues.Gold, 8, 0.8f)
                    )
            ),
            // While the form lasts: a sigil round his feet with low flames licking at its rim. It lasts many seconds
            // while he fights, so it keeps to the ground: flames that rose past his head stood over the faces of the
            // monsters round him the whole time.
            (
                "fx_jsjn_yxzs_gy",
                () =>
                    Effect(
                        Decal(EffectSprites.Sigil, Hues.Gold, 1.2f, 3),
                        Flames(Hues.Flame, Hues.Lava, 1)
                            .At(0, 0.02f, 0)
                            .Tuned(e =>
                                (e.Shape, e.Rate, e.Size, e.Speed, e.Lifetime, e.Facing, e.FixedSize, e.Aspect) = (
                                    EmitterShape.Ring,
                                    18,
                                    (0.22f, 0.36f),
                                    (0.2f, 0.5f),
                                    (0.3f, 0.5f),
                                    ParticleFacing.Upright,
                                    true,
                                    1.25f
                                )
                            )
                    )
            ),
            ("fx_jsjn_yxzs_bq", () => OfUnitRadius(radius => Impact(Hues.Gold, radius))),
            ("fx_jsjn_tycj_cjb", () => OfUnitRadius(radius => Impact(Hues.Lava, radius))),
            (
                "fx_jsjn_xfcm_hd",
                () =>
                    Effect(
                        Wave(Color.White.WithAlpha(0.7f), 1).Every(0.3f),
                        Decal(EffectSprites.Crescent, Hues.Rune, 1, 0.45f),
                        Decal(EffectSprites.Crescent, Color.White, 0.72f, 0.33f).At(0, 0.1f, 0)
                    )
            ),
            (
                "fx_jsjn_xfcm_cmxz",
                () =>
                    Effect(
                        Decal(EffectSprites.Crescent, Color.White, 2.2f, 0.25f).At(0, 0.8f, 0),
                        Decal(EffectSprites.Crescent, Hues.Rune, 1.6f, 0.2f).At(0, 1.6f, 0),
                        Dust(Hues.Bone, 0, 1.4f).Streaming(10)
                    )
            ),
        ];

    static (string, Func<Node>)[] States() =>
        [
            ("Fx_monster_ty_yx", () => Effect(Orbiting(Icons.Star, 3, 0.85f, 0.8f, 1))),
            ("fx_rwzt_db", () => Effect(IceBlock(), Twinkles(Color.White, 0, 1.1f).Streaming(5))),
            (
                "fx_rwzt_db_sl",
                () =>
                    Effect(
                        Flash(Hues.Ice, 2.2f).At(0, Chest, 0),
                        Debris(Hues.Ice, 14, 12).At(0, Chest, 0),
                        Dust(Hues.Snow, 8, 1.8f)
                    )
            ),
            ("fx_rwzt_zd", Poisoned),
            ("fx_rwzt_zs", Burning),
            ("fx_rwzt_kb", () => BarMark(Icons.Flame, Hues.Red)),
            (
                "fx_cm_posui_01",
                // A blow that glances off: a star about half the hero's height, so that several at once do not hide
                // the bodies they strike.
                () => Effect(Flash(Hues.Stone, 0.9f), Debris(Hues.Timber, 4, 6), Sparks(Color.White, 4, 8))
            ),
        ];

    static (string, Func<Node>)[] Passives() =>
        [
            ("fx_zjbd_jx_gy", Healing),
            ("fx_zjbd_dp_xz", () => BarMark(Icons.Shield, Storm)),
            ("fx_zjbd2_ddzf_hd", () => BarMark(Icons.Shield, Life)),
            ("fx_zjbd_hy_gz", () => BarMark(Icons.Shield, Hues.Flame)),
            (
                "fx_zjbd_hy_gz_1",
                () =>
                    Effect(
                        Emblem(Icons.Shield, 0.8f).At(0, Chest, 0),
                        Wave(Hues.Flame, 1.1f),
                        Sparks(Hues.Flame, 5, 8).At(0, Chest, 0)
                    )
            ),
            ("fx_zjbd_jh_gz", () => Blessing(Hues.Rune, EffectSprites.Bubble)),
            ("fx_zjbd_tk_js", () => Effect(Wave(Hues.Flame, 1.2f), Motes(Icons.Star, Color.White, 3, 0.7f))),
            (
                "fx_zjbd_pj",
                () =>
                    Effect(
                        Emblem(Icons.Shield, 0.9f),
                        Debris(Hues.Stone, 6, 6).Delayed(0.2f),
                        Flash(Hues.Red, 1.8f).Delayed(0.2f)
                    )
            ),
            ("fx_gwty_zs_gy_01", () => Effect(Emblem(Icons.Skull, 0.9f), Hit(Hues.Red, 1))),
            (
                "fx_zj_cbhq_jb",
                // The bounty of a blow: a glint and a few small coins that pop up off the head and fall back onto the
                // body. It is held by the monster, so an elite's is drawn larger; flung fast and wide, its coins were
                // loose about the whole frame.
                () =>
                    Effect(
                        Flash(Hues.Gold, 0.9f),
                        Debris(Color.White, 4, 4).Tuned(e => (e.Mesh, e.Sprite, e.Size) = (null, Icons.Gold, 0.3f))
                    )
            ),
            ("fx_zjbd2_dfzj_hg", () => BarMark(Icons.Fist, Hues.Lava)),
            ("fx_zjbd2_jdyz_jg", () => BarMark(Icons.Sword, Hues.Gold)),
            ("fx_zjbd2_qdsx_lg", () => Blessing(Hues.Flame, EffectSprites.Chevron)),
            ("fx_zjbd2_yryy_lg", () => Blessing(Life, EffectSprites.Chevron)),
            ("fx_zjbd2_sezl_bs_01", () => Charges(1)),
            ("fx_zjbd2_sezl_bs_02", () => Charges(2)),
            ("fx_zjbd2_sezl_bs_03", () => Hit(Storm, 1.2f)),
            ("fx_zjbd2_sezl_hssd", () => Effect(Lightning(Storm, 11), Hit(Storm, 1.6f), Wave(Storm, 1.5f))),
            (
                "fx_zjbd2_shts_bq",
                () =>
                    Effect(
                        Blessing(Storm, EffectSprites.Twinkle),
                        Gather(Storm, 4).At(0, Chest, 0),
                        Mark(EffectSprites.Sigil, Storm, 3, 1.4f).Tuned(e => e.Spin = -240)
                    )
            ),
            ("fx_zjbd2_tszf_aixin", () => Boon(Icons.Heart)),
            ("fx_zjbd2_tszf_dunpai", () => Boon(Icons.Shield)),
            ("fx_zjbd2_tszf_jian", () => Boon(Icons.Sword)),
            ("fx_zjbd2_ylbd_bhd", () => BarMark(Icons.Shield, Hues.Sandstone)),
            ("fx_zjbd3_swqy_sg", () => Blessing(Hues.Violet, EffectSprites.Flame)),
            ("fx_zjbd3_yyhy_sg", () => BarMark(Icons.Eye, Hues.Red)),
            ("fx_zjbd3_zt_gx", () => BarMark(Icons.Boot, Hues.Gold)),
        ];

    /// <summary>These ride on a thrown spear.</summary>
    static (string, Func<Node>)[] Throws() =>
        [
            ("fx_zj_cm_tw", () => Effect(Streak(Hues.Plaster, 0.4f, 0.14f))),
            ("fx_zjbd_cm_gy_01", () => Missile(Hues.Gold, 0.8f)),
            ("fx_zjbd_cm_gy_02", () => Missile(Storm, 0.6f)),
            ("fx_zjbd_cm_ts_tw", () => Missile(Life, 0.6f)),
        ];

    static (string, Func<Node>)[] Contracts() =>
        [
            ("fx_zjbd_jx_gy", Healing),
            ("fx_slzt_bd_a_bj", () => Effect(Decal(EffectSprites.Reticle, Hues.Red, 1.7f, 2))),
            ("fx_slzt_bd_a_bj_bz", () => Blast(Hues.Red, 2.4f)),
            (
                "fx_slzt_bd_a_jj_fs",
                () =>
                    Effect(
                        Sparks(Hues.Needle, 16, 16).At(0, 1, 0).Tuned(e => e.Size = (0.5f, 0.7f)),
                        Wave(Hues.Moss, 2)
                    )
            ),
            ("fx_slzt_bd_a_rddj", () => Effect(Badge(EffectSprites.Reticle, Hues.Gold, 1).At(0, Overhead, 0))),
            ("fx_slzt_bd_a_wd_gx", () => BarMark(Icons.Shield, Hues.Violet.Lighter(0.4f))),
            (
                "fx_slzt_bd_a_wy",
                () =>
                    Effect(
                        Puffs(Hues.Cactus.WithAlpha(0.5f), 0, 0.8f).Streaming(5).At(0, 0.6f, 0),
                        Motes(Icons.Skull, Life, 0, 0.8f).Streaming(1)
                    )
            ),
            ("fx_slzt_bd_b_bm_sg", () => Blessing(Hues.Lava, EffectSprites.Flame)),
            (
                "fx_slzt_bd_b_cjb",
                () => Effect(Wave(Storm, 4), Wave(Color.White, 3).Delayed(0.08f), Dust(Hues.Snow, 12, 2.6f))
            ),
            (
                "fx_slzt_bd_b_jdsf",
                () =>
                    Effect(
                        Decal(EffectSprites.Crescent, Hues.Rune, 1.5f, 0.6f),
                        Motes(EffectSprites.Leaf, Hues.Rune, 0, 1.2f).Streaming(4)
                    )
            ),
            (
                "fx_slzt_bd_b_jshh_sg",
                () => Effect(Blessing(Shadow, EffectSprites.Flame), Emblem(Icons.Skull).At(0, Chest, 0))
            ),
            (
                "fx_slzt_bd_b_xj",
                () =>
                    Effect(
                        Decal(EffectSprites.Wave, Hues.Lava, 2),
                        Flames(Hues.Flame, Hues.Red, 1.9f)
                            .Tuned(e => (e.Shape, e.Size) = (EmitterShape.Ring, (0.4f, 0.7f)))
                    )
            ),
            ("fx_slzt_bd_b_zibao", () => Blast(Hues.Lava, 3)),
        ];

    /// <summary>
    /// A heal: a ring at the feet and two small crosses that drift up about the body, since the heal's own number
    /// already rises over the head and a passive that heals on every blow shows it many times a fight.
    /// </summary>
    static Node Healing() =>
        Effect(
            Wave(Life, 0.7f),
            Motes(EffectSprites.Plus, Life, 2, 0.45f).Tuned(e => (e.Size, e.Speed) = ((0.18f, 0.26f), (0.6f, 1.2f)))
        );

    /// <summary>Low flames that lick round the feet of one who burns, no higher than his knees, so that he stays in sight.</summary>
    static Node Burning() =>
        Effect(
            Flames(Hues.Flame, Hues.Red, 0.4f)
                .At(0, 0.02f, 0)
                .Tuned(e =>
                    (e.Rate, e.Size, e.Speed, e.Lifetime, e.Facing, e.FixedSize, e.Aspect) = (
                        16,
                        (0.14f, 0.24f),
                        0,
                        (0.3f, 0.5f),
                        ParticleFacing.Upright,
                        true,
                        1.25f
                    )
                )
        );

    /// <summary>Small bubbles that rise round the legs of one who is poisoned and burst below his face.</summary>
    static Node Poisoned() =>
        Effect(
            Motes(EffectSprites.Bubble, Poison, 0, 0.45f)
                .Streaming(8)
                .At(0, 0.15f, 0)
                .Tuned(e => (e.Size, e.Speed, e.Lifetime) = ((0.18f, 0.3f), (0.3f, 0.7f), (0.5f, 0.8f)))
        );

    static Node Boon(Sprite icon) => BarMark(icon, Hues.Gold);

    static Node Charges(int count) => BarMark(Icons.Bolt, Storm, count);

    /// <summary>
    /// A lasting state of the hero's: a small icon on a glow that stands in a row at the left end of his health bar,
    /// with a dot for each charge beyond the first, so that a shield or a charge never hides him.
    /// </summary>
    static Node BarMark(Sprite icon, Color color, int charges = 1)
    {
        const float Size = 0.42f;
        const float BarsShowThrough = 5;
        Node Picture(string name, Sprite sprite, Color tint, float size, int order) =>
            new Node(name).With(
                new Billboard
                {
                    Sprite = sprite,
                    Color = tint,
                    Size = new(size),
                    FaceCamera = true,
                    SortingOrder = order,
                    ShowsThrough = BarsShowThrough,
                }
            );
        var dots = Enumerable
            .Range(1, charges - 1)
            .Select(i =>
                Picture("Charge", FlatVisual.SoftDot, color.Lighter(0.5f), Size * 0.3f, 5).At(0, -Size * 0.4f * i, 0)
            );
        return new Node("Mark")
            .WithChildren([
                Picture("Glow", FlatVisual.SoftDot, color, Size * 1.5f, 3),
                Picture("Icon", icon, Color.White, Size, 4),
                .. dots,
            ])
            .With(new BuffMark { Width = Size });
    }

    static Node BurningAway() =>
        Effect(Flames(Hues.Flame, Hues.Red, 0.9f).Tuned(e => e.Loop = false), Sparks(Hues.Lava, 10, 9));

    static Node IceBlock() =>
        new Node("Ice").With(
            new MeshVisual
            {
                Mesh = MeshBuilder.Make(m => m.Group(g => g.Crystals(Hues.Ice)).Scale(2.1f, 1.6f, 2.1f)),
                Material = new Material(Shaders.Unlit).Set("_Fade", 0.5f),
                CastsShadow = false,
            }
        );
}
