using static Mistharbor.Content.HeroPoses;

namespace Mistharbor.Content;

/// <summary>The hero's body of each skin, its hair and each weapon in the hand, for the menus and for the fight.</summary>
static class HeroModels
{
    const string Folder = "Prefabs/CharacterModel/UImodel/";
    const string DefaultSkin = "原皮肤";
    const string DefaultHair = "原发型";
    const string WeaponFolder = "Prefabs/WeaponOnHand/UIWeapon/";
    const int DefaultWeapon = 21101;
    const int InterfaceLayer = 5;
    const string FightBodies = "Prefabs/CharacterModel/";
    const string FightHair = "Prefabs/Hair/";
    const string FightWeapons = "Prefabs/WeaponOnHand/";

    /// <summary>The fight's hero is as tall as its body capsule.</summary>
    const float FightScale = 1.25f;

    /// <summary>Canvas units per unit of the model: the hero stands about 390 high.</summary>
    const float MenuScale = 260;

    // Turned a little away from the viewer, and looked at from slightly above.
    static readonly Vector3 MenuAngles = new(8, 200, 0);

    static readonly Color[] Tunics =
    [
        Color.Hex(0x3F8FB0),
        Color.Hex(0x6DBB4F),
        Color.Hex(0xA865E8),
        Color.Hex(0xF5B23B),
        Color.Hex(0x2B2433),
        Color.Hex(0xE2574C),
        Color.Hex(0xF6E9CF),
    ];

    static readonly Color[] Hairs =
    [
        Color.Hex(0x8A5A3B),
        Color.Hex(0x2B2433),
        Color.Hex(0xF7C23F),
        Color.Hex(0xE2574C),
        Color.Hex(0xF5FAFF),
        Color.Hex(0x7A4DE0),
    ];

    [AssetSet]
    static void Register()
    {
        Resources.Register(Folder + DefaultSkin, () => MenuHero(HeroFigure.Travelling, own: true));
        Resources.Register(Folder + "head/" + DefaultHair, () => Hair(Hairs[0], spiky: true));
        Resources.RegisterFamily(
            Folder,
            id => int.TryParse(id, out var number) && number > 0 ? MenuHero(OutfitOf(number), own: false) : null
        );
        Resources.RegisterFamily(
            Folder + "head/",
            id =>
                int.TryParse(id, out var number) && number > 0
                    ? Hair(Hairs[number % Hairs.Length], number % 2 == 0)
                    : null
        );
        Resources.RegisterFamily(WeaponFolder, id => int.TryParse(id, out var number) ? Weapon(number) : null);

        Resources.Register(FightBodies + "0", () => FightHero(HeroFigure.Travelling));
        Resources.RegisterFamily(
            FightBodies,
            id => int.TryParse(id, out var number) && number > 0 ? FightHero(OutfitOf(number)) : null
        );
        Resources.RegisterFamily(
            FightHair,
            id =>
                int.TryParse(id, out var number)
                    ? Hair(Hairs[number > 0 ? number % Hairs.Length : 0], number % 2 == 0)
                    : null
        );
        Resources.RegisterFamily(FightWeapons, id => int.TryParse(id, out var number) ? FightWeapon(number) : null);
    }

    /// <summary>A body as the fight takes it: the first child of the template, which the fight gives its animator.</summary>
    static Node FightHero(HeroFigure.Outfit outfit)
    {
        var model = HeroFigure.Build(outfit, shadow: false);
        model.LocalScale = new Vector3(FightScale);
        return new Node("Body").WithChildren(model);
    }

    /// <summary>The spear as the fight's hero holds it: pointing forward from the hand.</summary>
    static Node FightWeapon(int icon) =>
        new Node("Weapon").With(new MeshVisual { Mesh = HeroWeapons.Spear(Hues.Timber, SpearHead(icon), 0.7f) });

    static HeroFigure.Outfit OutfitOf(int fashion) =>
        HeroFigure.Travelling with
        {
            Tunic = Tunics[fashion % Tunics.Length],
            Scarf = Tunics[(fashion / 3 + 5) % Tunics.Length],
        };

    /// <summary>A skin as the viewer loads it; the default skin names its parts with a viewer, the others with a unit.</summary>
    static Node MenuHero(HeroFigure.Outfit outfit, bool own)
    {
        var model = HeroFigure.Build(outfit).At(new Vector3(0, -0.8f, 0));
        var animator = model.Add(new Animator { Controller = Moods(), RealTime = true });
        var turn = new Node("Turn").WithChildren(model);
        turn.LocalRotation = Quaternion.Euler(MenuAngles);
        var root = new Node("Hero").WithChildren(turn);
        root.LocalScale = new Vector3(MenuScale);
        var head = model.FindDeep(HeroPoses.Head)!;
        var hand = model.FindDeep(HeroJoints.WeaponHand)!;
        if (own)
            root.Add(
                new PlayerRoleConrolor
                {
                    headObj = head,
                    handObj = hand,
                    anim = animator,
                }
            );
        else
            root.Add(
                new CharacterModelUnit
                {
                    headObj = head,
                    handObj = hand,
                    anim = animator,
                }
            );
        root.SelfAndDescendants().ForEach(node => node.Layer = InterfaceLayer);
        return root;
    }

    static AnimatorController Moods()
    {
        var look = Clip.Lasting(1.6f)
            .Pose(0, Guard)
            .Pose(0.5f, Guard + Torso(0, turn: 30) + Nod(0, 8))
            .Pose(1.1f, Guard + Torso(0, turn: -30) + Nod(0, -8))
            .Pose(1.6f, Guard);
        var hop = Clip.Lasting(0.9f)
            .Pose(0, Guard)
            .Pose(0.3f, Guard + Lift(0.12f) + Squash(1.05f))
            .Pose(0.6f, Guard + Squash(0.94f))
            .Pose(0.9f, Guard);
        var twirl = Clip.Lasting(1.2f)
            .Pose(0, Guard)
            .Pose(0.5f, Guard + SpearArm(150, 10, tip: 80) + Nod(-10))
            .Pose(1.2f, Guard);
        var eating = Clip.Lasting(0.8f)
            .Looping()
            .Pose(0, Guard + Nod(18) + FreeArm(70, 90))
            .Pose(0.4f, Guard + Nod(4) + FreeArm(40, 60));
        return new AnimatorController { PoseBlend = 0.1f }
            .State("Dle", HeroClips.Breathe())
            .State("UpLevel", HeroClips.Win(), then: "Dle")
            .State("GetPower", HeroClips.Coil())
            .State("EatFood", eating)
            .State("FoodDel", HeroClips.Breathe())
            .State("PlayWepean", twirl, then: "Dle")
            .State("Active", hop, then: "Dle")
            .State("RightLeftLook", look, then: "Dle")
            .State("None")
            .StartIn("Dle");
    }

    /// <summary>A head piece; it sits on the head joint, 0.3 below the middle of the head.</summary>
    static Node Hair(Color color, bool spiky)
    {
        var lift = HeroFigure.HeadHeight - 0.9f;
        var mesh = MeshBuilder.Make(m =>
        {
            m.Dome(0.3f, 0.22f, color, sides: 14).At(0, lift + 0.04f, -0.01f);
            m.Ellipsoid(0.3f, 0.12f, 0.22f, color, sides: 12).At(0, lift - 0.02f, -0.1f);
            m.Group(fringe => fringe.Cone(0.07f, 0.14f, color, sides: 6).Rotate(x: 110).At(0.08f, lift + 0.14f, 0.22f))
                .Mirror();
            m.Cone(0.08f, 0.16f, color, sides: 6).Rotate(x: 105).At(0, lift + 0.16f, 0.22f);
            if (spiky)
                for (var i = 0; i < 4; i++)
                    m.Cone(0.07f, 0.18f, color, sides: 6)
                        .Rotate(x: -30 - i * 15, z: (i - 1.5f) * 20)
                        .At((i - 1.5f) * 0.08f, lift + 0.2f, -0.08f);
            else
                m.Ball(0.09f, color, sides: 8).At(0, lift + 0.02f, -0.28f);
        });
        return new Node("Hair").With(new MeshVisual { Mesh = mesh });
    }

    static Node Weapon(int icon)
    {
        var spear = new Node("Spear").With(
            new MeshVisual { Mesh = HeroWeapons.Spear(Hues.Timber, SpearHead(icon), 0.45f) }
        );
        // Held upright, with the head a little forward.
        spear.LocalRotation = Quaternion.Euler(-70, 0, 0);
        return new Node($"Weapon{icon}").WithChildren(spear);
    }

    static Color SpearHead(int icon) => icon == DefaultWeapon ? Hues.Snow : Tunics[(icon / 10) % Tunics.Length];
}
