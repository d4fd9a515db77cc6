/*
 * Builds the canvas of the fight scenes' test panel. Control, Switch and Tuning each return a node
 * for the layout and hand its Button, Toggle or TextField back through an out parameter. Build
 * gathers these components into one ActorTestControls, which sits on the panel and is also held by
 * ActorTestDebug, so the layout and the panel's logic meet in that object. The button that stands
 * beside the panel on the canvas is made apart from those controls.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The test panel that every fight scene carries, hidden; the panel makes its spawn and switch buttons itself.</summary>
public static class TestPanelLayout
{
    /// <summary>
    /// Canvases with a lower sorting order are drawn beneath the panel.
    /// </summary>
    const int TestPanelOrder = 250;
    /// <summary>
    /// Also sets the height of a cell in the tuning grid and how far the second row lies below the
    /// first: its offset is 108 + 76 + Space.S from the top.
    /// </summary>
    const float ControlHeight = 76;
    /// <summary>
    /// The second row is the tightest: eight controls of 124 take 992 of the canvas's 1080
    /// reference width, which leaves 88 for the seven gaps between them.
    /// </summary>
    const float ControlWidth = 124;

    /// <summary>Room above the controls for the memory lines that the test scene draws at the top left.</summary>
    const float OverlayRoom = 108;

    /// <summary>
    /// The out variables get their values while the panel expression runs, so they can be copied
    /// into the controls object only after it. By then the panel and ActorTestDebug already refer
    /// to that same object and see its fields filled once Build returns; code that read them while
    /// the components are being added would find them unset.
    /// </summary>
    public static Node Build()
    {
        // Given no words and no tint, so its caption starts empty and its plate stays white,
        // unlike the buttons from Control.
        var template = PanelButton("Button (1)", 240, 140).Rect().Place(Anchor.Center, new(330, 700)).Node;
        var controls = new ActorTestControls();
        var panel = Ui.Cover("ActorTestDebug")
            .With(new Picture { Color = Theme.Ink.WithAlpha(0.55f) })
            .WithChildren(
                template,
                Row(
                        Space.S,
                        Control("TestClose", "TestClose", out var close),
                        Control("TestLastPage", "TestLastPage", out var last),
                        Control("TestNextPage", "TestNextPage", out var next),
                        Control("TestRebirth", "TestRebirth", out var rebirth),
                        Control("TestShake", "TestShake", out var shake),
                        Control("TestChange", "TestChange", out var change),
                        InputBox(out var index, Localized("TestIndex"))
                            .Sized(ControlWidth, ControlHeight)
                            .Named("InputField")
                    )
                    .Pin(Anchor.Top, 0, -OverlayRoom),
                Row(
                        Space.S,
                        Control("TestMaxFov", "TestMaxFov", out var maxFov),
                        Control("TestMinFov", "TestMinFov", out var minFov),
                        Control("TestInitFov", "TestInitFov", out var initFov),
                        Control("TestSpeeds1", "TestSpeeds1", out var speeds1),
                        Control("TestSpeeds3", "TestSpeeds3", out var speeds3),
                        Control("TestSpeeds5", "TestSpeeds5", out var speeds5),
                        Switch("TestHeroInvincible", out var heroInvincible),
                        Switch("TestMonstersInvincible", out var monstersInvincible)
                    )
                    .Pin(Anchor.Top, 0, -OverlayRoom - ControlHeight - Space.S),
                Grid(
                        5,
                        200,
                        ControlHeight,
                        Tuning("SetCharacterJumpForce", "TestJumpForce", out var jumpForce),
                        Tuning("SetCharacterStepForce", "TestStepForce", out var stepForce),
                        Tuning("SetCharacterJumpDelta", "TestJumpDelta", out var jumpDelta),
                        Tuning("SetCharacterStepDelta", "TestStepDelta", out var stepDelta),
                        Tuning("SetCharacterAttackDelta", "TestAttackDelta", out var attackDelta),
                        Tuning("SetCharacterJumpAnimationSpeed", "TestJumpSpeed", out var jumpSpeed),
                        Tuning("SetCharacterStepAnimationSpeed", "TestStepSpeed", out var stepSpeed),
                        Tuning("SetCharacterJumpAnimationSpeed (1)", "TestAttackSpeed", out var attackSpeed),
                        Tuning("SetCharacterJumpAnimationSpeed (2)", "TestAttackEndSpeed", out var attackEndSpeed)
                    )
                    .Pin(Anchor.Bottom, 0, 24)
            )
            .With(controls)
            .With(new ActorTestDebug { m_Controls = controls });
        (controls.close, controls.lastPage, controls.nextPage, controls.rebirth) = (close, last, next, rebirth);
        (controls.shake, controls.change, controls.maxFov, controls.minFov, controls.initFov) = (
            shake,
            change,
            maxFov,
            minFov,
            initFov
        );
        (controls.speeds1, controls.speeds3, controls.speeds5) = (speeds1, speeds3, speeds5);
        (controls.heroInvincible, controls.monstersInvincible) = (heroInvincible, monstersInvincible);
        (controls.jumpForce, controls.stepForce, controls.jumpDelta, controls.stepDelta, controls.attackDelta) = (
            jumpForce,
            stepForce,
            jumpDelta,
            stepDelta,
            attackDelta
        );
        (controls.jumpSpeed, controls.stepSpeed, controls.attackSpeed, controls.attackEndSpeed) = (
            jumpSpeed,
            stepSpeed,
            attackSpeed,
            attackEndSpeed
        );
        // A sibling of the panel rather than its child, so hiding the panel leaves this button on
        // view.
        var opener = PanelButton("OpenTest", 120, 72, Localized("TestOpen"))
            .Rect()
            .Place(Anchor.TopLeft, new(76, -180))
            .Node;
        // The sprite from PanelButton is white, so this colour shows as it is. PanelButton also
        // adds the Picture that is looked up here.
        opener.Get<Picture>()!.Color = Theme.Primary;
        return Ui.Node("TestCanvas")
            .With(
                new Canvas { SortingOrder = TestPanelOrder, ReferenceSize = new(1080, 1920) },
                new ForDevelopers { Why = "the test meadow's switches" }
            )
            .WithChildren(opener, panel);
    }

    /// <summary>A plain button that the panel copies and tints, with its words in a child "Text".</summary>
    static Node PanelButton(string name, float width, float height, Words words = default) =>
        Ui.Node(name, width, height)
            .With(new Picture { Sprite = Skin.Button(Color.White), Mode = PictureMode.Sliced }, new Button())
            .WithChildren(Outlined(words, TextSize.Small).Named("Text").Wrapped().Fill(new(8)));

    /// <summary>
    /// Makes a row button whose caption comes from the localized key, and hands out its Button for
    /// Build to store. Both lookups count on PanelButton, which puts a Picture and a Button on each
    /// node it makes; if it dropped either, this would fail on a null.
    /// </summary>
    static Node Control(string name, string key, out Button button)
    {
        var node = PanelButton(name, ControlWidth, ControlHeight, Localized(key));
        node.Get<Picture>()!.Color = Theme.FrameLight;
        button = node.Get<Button>()!;
        return node;
    }

    /// <summary>A control button that stays lit while it is on.</summary>
    static Node Switch(string key, out Toggle toggle)
    {
        // The two states are separate plates, not one tinted picture, because the Toggle is given
        // a node for each. The "On" plate starts hidden, so the switch begins by showing its off
        // state.
        var off = new Node("Off").With(
            new Picture { Sprite = Skin.Button(Theme.FrameLight), Mode = PictureMode.Sliced }
        );
        var on = new Node("On").With(new Picture { Sprite = Skin.Button(Theme.Confirm), Mode = PictureMode.Sliced });
        return Ui.Node(key, ControlWidth, ControlHeight)
            .WithChildren(
                off.Rect().Stretch().Node,
                on.Rect().Stretch().Node.Hidden(),
                Outlined(Localized(key), TextSize.Small).Wrapped().Fill(new(8))
            )
            .With(new Toggle { Checkmark = on, OffMark = off }, out toggle);
    }

    /// <summary>A tuning field, whose caption reads as large as the buttons' and takes two lines where it runs long.</summary>
    static Node Tuning(string name, string key, out TextField field)
    {
        // At 196 wide it stays just inside the 200 that Build gives the grid for a cell. The next
        // line needs the field's Placeholder, so InputBox must make one for the caption it is
        // given.
        var node = InputBox(out field, Localized(key)).Sized(196, ControlHeight).Named(name);
        (field.Placeholder!.FontSize, field.Placeholder.Wrap) = (TextSize.Small, true);
        return node;
    }
}
