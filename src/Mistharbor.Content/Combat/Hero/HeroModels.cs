using static Mistharbor.Content.HeroClips;
using static Mistharbor.Content.HeroPoses;

namespace Mistharbor.Content;

/// <summary>
/// The hero's models as the game loads them: a body for each fashion, for fights and for the menus' viewers, the hair
/// and head pieces, and the spears in the hand. The plain look is fashion 0.
/// </summary>
static class HeroModels
{
    public const string Bodies = "Prefabs/CharacterModel/";
    public const string ViewerBodies = "Prefabs/CharacterModel/UImodel/";
    public const string ViewerHeads = "Prefabs/CharacterModel/UImodel/head/";
    public const string Hair = "Prefabs/Hair/";
    public const string Spears = "Prefabs/WeaponOnHand/";
    public const string ViewerSpears = "Prefabs/WeaponOnHand/UIWeapon/";

    /// <summary>The names under which the viewer asks for the plain body and the plain hair.</summary>
    const string PlainViewerBody = "原皮肤";
    const string PlainViewerHair = "原发型";

    /// <summary>The viewer's resting state; the others return to it.</summary>
    const string Rest = "Dle";

    const int InterfaceLayer = 5;

    const float FightScale = 1.15f;

    /// <summary>Canvas units per unit of the model: the hero stands about 390 high.</summary>
    const float MenuScale = 210;

    /// <summary>Lowers the model so that its middle is the viewer's.</summary>
    const float MenuDrop = 0.92f;

    /// <summary>The viewer holds its spears smaller, upright with the head a little forward.</summary>
    const float MenuSpearSize = 0.72f;

    const float MenuSpearTilt = -70;

    /// <summary>Turns the spear outward, so that its head shows beside the hero's head rather than behind it.</summary>
    const float MenuSpearLean = 30;

    /// <summary>Where the viewer puts a weapon in the hand; the spear inside undoes it to sit in the fist.</summary>
    static readonly Vector3 MenuGrip = new(0.134f, -0.027f, 0);

    // Turned a little away from the viewer, and looked at from slightly above.
    static readonly Vector3 MenuAngles = new(8, 200, 0);

    [AssetSet]
    static void Register()
    {
        foreach (var fashion in HeroOutfit.All.Keys)
        {
            Resources.Register($"{Bodies}{fashion}", () => FightBody(fashion));
            Resources.Register($"{Hair}{fashion}", () => HeroHeads.Build(fashion));
            var shown = fashion == 0 ? PlainViewerBody : $"{fashion}";
            Resources.Register($"{ViewerBodies}{shown}", () => MenuHero(fashion));
            Resources.Register(
                $"{ViewerHeads}{(fashion == 0 ? PlainViewerHair : shown)}",
                () => Menu(HeroHeads.Build(fashion))
            );
        }
        foreach (var icon in HeroSpears.Icons)
        {
            Resources.Register($"{Spears}{icon}", () => HeroSpears.Build(icon));
            Resources.Register($"{ViewerSpears}{icon}", () => MenuSpear(icon));
        }
        // A fashion or weapon of no known look still shows, in the plain clothes or as the bare spear.
        Family(Bodies, FightBody);
        Family(Hair, HeroHeads.Build);
        Family(ViewerBodies, MenuHero);
        Family(ViewerHeads, fashion => Menu(HeroHeads.Build(fashion)));
        Family(Spears, HeroSpears.Build, least: 0);
        Family(ViewerSpears, MenuSpear, least: 0);
    }

    /// <summary>Only ids without a look of their own reach a family, so each answer is noted as a stand-in.</summary>
    static void Family(string folder, Func<int, Node> make, int least = 1) =>
        Resources.RegisterFamily(
            folder,
            id =>
            {
                if (!int.TryParse(id, out var number) || number < least)
                    return null;
                Resources.NoteStandIn<Node>(folder + id, "the plain look");
                return make(number);
            }
        );

    /// <summary>
    /// The fight copies the first child, the model; the fight's own controller drives it. A little larger than in the
    /// menus, so that the hero fills its body capsule and reads at the fight camera's distance.
    /// </summary>
    static Node FightBody(int fashion)
    {
        var model = HeroBody.Build(fashion).With(new Animator());
        model.LocalScale = new Vector3(FightScale);
        return new Node($"{fashion}").WithChildren(model);
    }

    /// <summary>
    /// A skin as the viewer loads it, wearing its own head piece. The plain skin names its parts with a viewer, the
    /// others with a unit.
    /// </summary>
    static Node MenuHero(int fashion)
    {
        var model = HeroBody.Build(fashion).At(new Vector3(0, -MenuDrop, 0));
        var animator = model.Add(new Animator { Controller = Moods(), RealTime = true });
        model.Add(new ContactShadow { Radius = 0.42f });
        var head = model.FindDeep(HeroJoints.Head)!;
        var hand = model.FindDeep(HeroJoints.WeaponHand)!;
        var worn = HeroHeads.Build(fashion);
        head.WithChildren(worn);
        var turn = new Node("Turn").WithChildren(model);
        turn.LocalRotation = Quaternion.Euler(MenuAngles);
        var root = new Node($"{fashion}").WithChildren(turn);
        root.LocalScale = new Vector3(MenuScale);
        if (fashion == 0)
            root.Add(
                new PlayerRoleConrolor
                {
                    headObj = head,
                    handObj = hand,
                    anim = animator,
                    headCom = worn,
                }
            );
        else
            root.Add(
                new CharacterModelUnit
                {
                    headObj = head,
                    handObj = hand,
                    anim = animator,
                    HeadCom = worn,
                }
            );
        return Menu(root);
    }

    /// <summary>
    /// The hero standing still in a pose, wearing the fashion's head piece and, when asked, holding the bare spear: for
    /// a picture of the model, taken by a <see cref="ModelPicture"/>, which no animator moves.
    /// </summary>
    public static Node Figure(int fashion, Pose pose, bool spear = true)
    {
        var model = HeroBody.Build(fashion);
        model.FindDeep(HeroJoints.Head)!.WithChildren(HeroHeads.Build(fashion));
        if (spear)
            model.FindDeep(HeroJoints.WeaponHand)!.WithChildren(HeroSpears.Build(HeroSpears.Bare));
        foreach (var name in pose.Joints)
        {
            var joint = model.FindDeep(name)!;
            var change = pose[name];
            joint.LocalPosition += change.Offset;
            joint.LocalRotation = Quaternion.Euler(change.Angles);
            joint.LocalScale = change.Scale;
        }
        return new Node("Figure").WithChildren(model);
    }

    /// <summary>
    /// The hero's head and shoulders in a fashion, as the model wears it: the picture of a skin and of the suit that
    /// unlocks it. The hair and head piece, which ride on no bone of the body, and the head and chest must fit.
    /// </summary>
    public static Sprite Portrait(int fashion, int pixels) =>
        new(
            new ModelPicture(pixels, pixels, () => Figure(fashion, PortraitPose, spear: false))
            {
                Angles = new(10, 206, 0),
                Margin = 1.06f,
                Focus = vertex => vertex.Bone is UnboundPart or ChestBone or HeadBone,
            }
        );

    const int UnboundPart = 0;
    const int ChestBone = 2;
    const int HeadBone = 3;

    /// <summary>Arms a little out from the sides, so that the shoulders' pieces show.</summary>
    static Pose PortraitPose => FreeArm(20, 30, outward: 20) + SpearArm(20, 30, tip: 0, outward: 20);

    static Node MenuSpear(int icon)
    {
        var spear = HeroSpears.Build(icon);
        spear.LocalRotation = Quaternion.Euler(MenuSpearTilt, MenuSpearLean, 0);
        spear.LocalScale = new Vector3(MenuSpearSize);
        spear.LocalPosition = -MenuGrip;
        return Menu(new Node($"Weapon{icon}").WithChildren(spear));
    }

    static Node Menu(Node node)
    {
        node.SelfAndDescendants().ForEach(part => part.Layer = InterfaceLayer);
        return node;
    }

    /// <summary>At rest the hero breathes on guard; now and then it looks about, hops or twirls its spear.</summary>
    static AnimatorController Moods()
    {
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
            .State(Rest, Breathe())
            .State("UpLevel", Win(), then: Rest)
            .State("GetPower", Awaken(), then: Rest)
            .State("EatFood", eating)
            .State("FoodDel", Breathe())
            .State("PlayWepean", twirl, then: Rest)
            .State("Active", hop, then: Rest)
            .State("RightLeftLook", LookAbout(), then: Rest)
            .State("None")
            .StartIn(Rest);
    }
}
