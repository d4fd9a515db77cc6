using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>What the hero's feet throw up, for each kind of ground.</summary>
static class GroundDust
{
    const string Folder = "Prefabs/JumpEffect/";

    /// <summary>Each ground's name stem, with the colour of its dust and of its crumbs.</summary>
    static (string Stem, Color Dust, Color Crumbs)[] Grounds() =>
        [
            ("sm_dm", Hues.Plaster, Hues.Sandstone),
            ("sm_yd", Hues.Sapwood, Hues.RedRock),
            ("yj_dm", Hues.Bone, Hues.Sandstone),
            ("yj_yd", Hues.Bone, Hues.Moss),
            ("xzsyd", Color.White, Hues.Slate),
            ("xzsdm", Color.White, Hues.Snow),
            ("xgdm", Hues.Sapwood, Hues.RedRock),
            ("xgyd", Hues.Sapwood, Hues.Cactus),
            ("zznd", Hues.Timber, Hues.OldBark),
            ("zzdm", Hues.Moss, Hues.Needle),
            ("hs_dm", Hues.Stone, Hues.Basalt),
            ("hs_yjd", Hues.Stone, Hues.Lava),
            ("bcbd", Color.White, Hues.Ice),
            ("bcxd", Color.White, Hues.Snow),
        ];

    [AssetSet]
    static void Register()
    {
        foreach (var (stem, dust, crumbs) in Grounds())
            Shelve($"fx_zj_{stem}_ld", $"fx_zj_{stem}_qt", dust, crumbs);
        Shelve("fx_zj_yw_db_qt", "fx_zj_ty_yw_db", Hues.Bone, Hues.Timber);
        Shelve("fx_zj_yw_cd_qt", "fx_zj_ty_yw_cd", Hues.Bone, Hues.Leaf);
    }

    // A jump's landing and a step's push-off, sized to the hero's feet: wider puffs rolled out over his bar, which
    // stands under his feet when a larger body stands behind him, and a landing's ring reached across half the view.
    static void Shelve(string landing, string takeOff, Color dust, Color crumbs) =>
        SkillEffects.Shelve(
            Folder,
            [
                (
                    landing,
                    () =>
                        Effect(
                            Dust(dust, 8, 1.2f),
                            Wave(dust.WithAlpha(0.7f), 1.3f, 0.35f),
                            Debris(crumbs, 5, 7).Tuned(e => e.Size = (0.15f, 0.3f))
                        )
                ),
                (takeOff, () => Effect(Dust(dust, 5, 0.8f))),
            ]
        );
}
