/*
 * Describes the first two scenes as lists of root nodes. First holds only the Begin component,
 * while Loading sets up the loading screen, the startup dialogs, the guide canvas and the scene
 * curtain. LoadingScreen and SceneCurtain both get their full-screen picture from CurtainOf, which
 * also gives out the Curtain component for their own components to hold.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The first scene, and the loading scene with everything that outlives it.</summary>
static class StartupScenes
{
    // The loading screen lies under the tips; the curtain covers them.
    const int LoadingOrder = 150;
    /// <summary>
    /// A canvas with an order between the two, such as 200, shows over the loading screen and under
    /// the curtain.
    /// </summary>
    const int CurtainOrder = 250;

    [Scene(SceneNames.First)]
    static Node[] First() => [new Node("Begin").With(new Begin())];

    /// <summary>
    /// The three canvases are made before the list because each is used twice, as a root of the
    /// scene and as an entry in NotDesCavas.nodes. A further canvas that should be kept needs both
    /// places.
    /// </summary>
    [Scene(SceneNames.Loading)]
    static Node[] Loading()
    {
        // The loading screen comes first, so the dialogs after it are drawn over it.
        var keptCanvas = Ui.Node("LoadingCanvas")
            .With(new Canvas { SortingOrder = LoadingOrder })
            .WithChildren(
                LoadingScreen(),
                StartupDialogs.RealName(),
                StartupDialogs.MinorsNotice(),
                StartupDialogs.TestLogin(),
                StartupDialogs.Waiting()
            );
        var guideCanvas = GuideLayouts.KeptCanvas();
        var curtainCanvas = Ui.Node("CurtainCanvas")
            .With(new Canvas { SortingOrder = CurtainOrder })
            .WithChildren(SceneCurtain());
        return
        [
            new Node(NotDesCavas.NodeName).With(
                new NotDesCavas { nodes = [keptCanvas, curtainCanvas, guideCanvas] },
                new LoadData(),
                new GameRecored()
            ),
            keptCanvas,
            curtainCanvas,
            guideCanvas,
            UiRoots.Basic(),
            new Node("LoadingScene").With(new LoadingScene()),
        ];
    }

    /// <summary>
    /// Upgrade and Restart are children of this screen, placed after the curtain so that they lie
    /// over it; the other startup dialogs are its siblings on the canvas.
    /// </summary>
    static Node LoadingScreen()
    {
        var title = Column(
            Space.S,
            Outlined(Localized("GameTitle"), 112).Tinted(Theme.Parchment).Edit<Label>(Emboss),
            Outlined(Localized("GameSubtitle"), 32)
        );
        // The update label is in the same column as the bar, and the whole column goes over as
        // slider, so hiding the slider hides the label too.
        var progress = Column(Space.S, Outlined(out var update), Bar(out var fill, out var status, Theme.Primary, 40));
        // The busy line, Login and Install all stand 200 above the bottom, so they are meant to
        // take turns. Only the busy line starts visible; the four buttons start hidden.
        var curtain = CurtainOf(
            TitleArt.Picture,
            out var wipe,
            title.Across(Anchor.Top, -120, Space.L),
            Outlined(Localized("LoadingBusy"), 32).Pulsing().Across(Anchor.Bottom, 200).As(out var busy),
            PrimaryButton(out var login, Localized("LocalLogin"))
                .Named("Login")
                .Sized(480, 104)
                .Pin(Anchor.Bottom, 0, 200)
                .Hidden(),
            PrimaryButton(out var install, Localized("InstallUpdate"))
                .Named("Install")
                .Sized(480, 104)
                .Pin(Anchor.Bottom, 0, 200)
                .Hidden(),
            SecondaryButton(out var change, Localized("ChangeAccount"))
                .Named("ChangeAccount")
                .Sized(300, 72)
                .Pin(Anchor.Bottom, 0, 272)
                .Hidden(),
            SecondaryButton(out var test, Localized("TestLogin"))
                .Named("TestLogin")
                .Small()
                .Pin(Anchor.TopRight, -16, -16)
                .Hidden(),
            progress.Across(Anchor.Bottom, 112, 80),
            Outlined(Localized("HealthAdvice"), 22).Wrapped().Across(Anchor.Bottom, 24, 40).As(out var advice)
        );
        // WithChildren runs before With, so upgrade and restart are already set when the
        // initializer reads them.
        return Ui.Cover("LoadingScreen")
            .WithChildren(curtain, StartupDialogs.Upgrade(out var upgrade), StartupDialogs.Restart(out var restart))
            .With(
                new LoadingSprite
                {
                    curtain = wipe,
                    LoadingPic2 = busy,
                    go_bottomText = advice,
                    slider = progress,
                    sliderFill = fill,
                    txt_bar_status = status,
                    txt_update = update,
                    go_login = login.Node,
                    btn_pubLogin = login,
                    btn_changeAcount = change,
                    btn_setup = install,
                    btn_id = test,
                    go_upgrade = upgrade,
                    go_Quit = restart,
                }
            );
    }

    static Node SceneCurtain()
    {
        var curtain = CurtainOf(
            Backdrop.Harbor,
            out var wipe,
            Stack(320, 320, Glow(520, Theme.Mist), Art(TitleArt.Emblem, 300).Bobbing()).Pin(Anchor.Center, 0, 120),
            DarkWell(Text(out var tip)).Across(Anchor.Bottom, 220, 64)
        );
        // This curtain starts open, unlike the one on the loading screen. Only the body is
        // switched off, so the node that carries Curtain and LoadingScenceSprite stays active
        // itself.
        wipe.body.Active = false;
        return curtain.With(new LoadingScenceSprite { curtain = wipe, tips = tip });
    }

    /// <summary>
    /// The picture and the contents are separate layers under one body. The UiGroup sits on the
    /// contents alone, so they can be faded apart from the picture, while switching the body off
    /// removes both. The picture blocks touches to whatever lies beneath.
    /// </summary>
    static Node CurtainOf(Sprite picture, out Curtain curtain, params Node[] contents)
    {
        var cloth = Scenery(picture).Blocking().Out(out Picture shown);
        var front = Cover(contents).With(new UiGroup(), out var group);
        var body = Ui.Cover("Cloth").WithChildren(cloth, front);
        return Ui.Cover("Curtain")
            .WithChildren(body)
            .With(
                new Curtain
                {
                    body = body,
                    cloth = shown,
                    contents = group,
                },
                out curtain
            );
    }

    /// <summary>
    /// Passed to Edit as a method, so it changes the title's label in place. The negative y drops
    /// the shadow below the letters, which makes them look raised.
    /// </summary>
    static void Emboss(Label label)
    {
        label.OutlineWidth = 9;
        label.OutlineColor = Theme.Frame;
        label.ShadowOffset = new(0, -10);
    }
}
