using static Mistharbor.Content.HeroClips;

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

    /// <summary>The viewer's states; every one but the rest returns to it.</summary>
    const string Rest = "Dle";

    [AssetSet]
    static void Register()
    {
        foreach (var fashion in HeroOutfit.All.Keys)
        {
            Resources.Register($"{Bodies}{fashion}", () => FightBody(fashion));
            Resources.Register($"{Hair}{fashion}", () => HeroHeads.Build(fashion));
            var shown = fashion == 0 ? PlainViewerBody : $"{fashion}";
            Resources.Register($"{ViewerBodies}{shown}", () => ViewerBody(fashion));
            Resources.Register(
                $"{ViewerHeads}{(fashion == 0 ? PlainViewerHair : shown)}",
                () => HeroHeads.Build(fashion)
            );
        }
        foreach (var icon in HeroSpears.Icons)
        {
            Resources.Register($"{Spears}{icon}", () => HeroSpears.Build(icon));
            Resources.Register($"{ViewerSpears}{icon}", () => HeroSpears.Build(icon));
        }
    }

    /// <summary>The fight copies the first child, the model; the fight's own controller drives it.</summary>
    static Node FightBody(int fashion) =>
        new Node($"{fashion}").WithChildren(HeroBody.Build(fashion).With(new Animator()));

    /// <summary>
    /// The viewer finds the head and hand joints, the animator and the worn head piece through the unit on the root.
    /// </summary>
    static Node ViewerBody(int fashion)
    {
        var model = HeroBody.Build(fashion);
        var head = model.FindDeep(HeroJoints.Head);
        var worn = HeroHeads.Build(fashion);
        head?.WithChildren(worn);
        var animator = new Animator { Controller = ViewerController(), RealTime = true };
        model.Add(animator);
        return new Node($"{fashion}")
            .WithChildren(model)
            .With(
                new CharacterModelUnit
                {
                    headObj = head,
                    HeadCom = worn,
                    handObj = model.FindDeep(HeroJoints.WeaponHand),
                    anim = animator,
                }
            );
    }

    /// <summary>At rest the hero breathes on guard; now and then it looks about, shows off or twirls its spear.</summary>
    static AnimatorController ViewerController() =>
        new AnimatorController { PoseBlend = 0.12f }
            .State(Rest, Breathe())
            .State("UpLevel", Win(), then: Rest)
            .State("GetPower", Awaken(), then: Rest)
            .State("RightLeftLook", LookAbout(), then: Rest)
            .State("Active", Win(), then: Rest)
            .State("PlayWepean", Thrust(), then: Rest);
}
