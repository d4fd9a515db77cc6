/*
 * Builds two test scenes as lists of nodes. One takes the nodes of an existing fight arena and
 * appends a node with the test script and a memory display; the other is put together here from a
 * camera, the UI roots, a canvas with one page of controls, and overlays. The layout helpers
 * return a node for the page and hand out the control inside it through an out parameter. Those
 * controls are then stored on the scripts that are attached to the page's cover, which is how the
 * layout and the behaviour meet.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>
/// The developers' scenes besides the editor: the fight scene "ActorTest", with the test panel at hand and the frame
/// rate and memory over it, and "DevTrials", with the service trials, the list trial and the scene jumper.
/// </summary>
public static class TrialScenes
{
    // Room for two lines of a long caption, such as the Korean and Japanese ones, at the buttons' full size.
    const float TrialButtonWidth = 208;
    const float TrialButtonHeight = 84;

    /// <summary>
    /// A constant, since the scene attribute below takes it as its argument.
    /// </summary>
    public const string Trials = "DevTrials";
    const string ArenaOfTheTest = "Fight_Meadow";

    /// <summary>Small enough that the memory lines stay above the test panel's button.</summary>
    const int OverlayType = 22;

    /// <summary>Room at the top for the overlays.</summary>
    const float OverlayRoom = 180;

    /// <summary>
    /// The arena is looked up inside the inner function, so it has to be registered by the time
    /// this scene is built, not when this method runs.
    /// </summary>
    [AssetSet]
    static void Register() =>
        Resources.Register(
            SceneNames.ActorTest,
            () =>
                new SceneDefinition(() =>
                    [
                        .. Resources.Require<SceneDefinition>(ArenaOfTheTest).Build(),
                        new Node("ActorTest").With(new ActorTestScene(), new Ram_Display { fontsize = OverlayType }),
                    ]
                )
        );

    [Scene(Trials)]
    static Node[] TrialNodes()
    {
        // Made before the controls so that its fields can be filled as they appear; it joins a
        // node only in the returned list, when all of them are set.
        var script = new TestScript();
        List<Node> numbers =
        [
            .. Enumerable.Range(0, 6).Select(i => InputBox(out _).Sized(100, 56).Named($"Number{i}")),
        ];
        // The boxes were collected into a list first because a lazy query would make new ones each
        // time it was read, and the script would then hold fields that are not on the page. Their
        // order here is that of Number0 to Number5.
        script.numberFields = [.. numbers.Select(node => node.Get<TextField>()!)];
        var services = Column(
                Space.S,
                Section(Localized("TrialServices")).Light(),
                Row(Space.S, numbers),
                Row(
                    Space.S,
                    InputBox(out var url).Sized(440, 56),
                    PrimaryButton(out var open, Localized("TrialOpen")).Small()
                ),
                Grid(
                    3,
                    TrialButtonWidth,
                    TrialButtonHeight,
                    TrialButton("TrialCreateOrder", out var create),
                    TrialButton("TrialQueryOrder", out var query),
                    TrialButton("TrialConsumeOrder", out var consume),
                    TrialButton("TrialCloudGift", out var cloud),
                    TrialButton("TrialToken", out var token)
                )
            )
            .On(Skin.DarkWell)
            .Padded(new Insets(Space.M));
        (script.urlField, script.openButton, script.createOrderButton, script.queryOrderButton) = (
            url,
            open,
            create,
            query
        );
        (script.consumeOrderButton, script.cloudGiftButton, script.tokenButton) = (consume, cloud, token);

        var cell = Text(out var number, "").Light().Sized(600, 48).Named("LoopCell");
        cell.With(new LoopTestUnit { text = number });
        // As wide as its cell, so change the two widths together. At 420 high it holds at most
        // eight whole rows of 48, which take 384.
        var list = RecyclingList(out var loop, cell).Sized(600, 420).On(Skin.DarkWell);
        var jumps = Row(
            Space.S,
            TrialButton("TrialStage1", out var stage1),
            TrialButton("TrialStage2", out var stage2)
        );
        var page = Column(
                Space.M,
                Heading(Localized("TrialTitle")).Light(),
                Row(
                    Space.S,
                    Caption(Localized("TrialFrameRate")).Light(),
                    Text(out var fps, "15.00").Light().With(new FpsTest())
                ),
                services,
                list,
                jumps
            )
            .Pin(Anchor.Top, 0, -OverlayRoom)
            .Sized(680, 0);
        return
        [
            new Node("Main Camera")
                .Tagged(Camera.MainTag)
                .With(new Camera { Background = Theme.Frame, Clear = CameraClear.Background }),
            UiRoots.Basic(),
            Ui.Node("TrialCanvas")
                .With(new Canvas(), new ForDevelopers { Why = "the trials of the engine's parts" })
                .WithChildren(
                    Ui.Cover("Trials")
                        .WithChildren(page)
                        .With(
                            script,
                            new LoopTestData { loopScrollRect = loop },
                            new StageChange { stageButtonList = [stage1, stage2] }
                        )
                ),
            new Node("Overlays").With(new Fps_Display(), new Ram_Display { fontcolor = Theme.Parchment }),
        ];
    }

    /// <summary>
    /// Sets its own size because the stage buttons stand in a plain row, with no grid to give them
    /// one.
    /// </summary>
    static Node TrialButton(string key, out Button button) =>
        SecondaryButton(out button, Localized(key)).Small().Sized(TrialButtonWidth, TrialButtonHeight);
}
