using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The presentation of a feature that has opened, and the tip that leads to a locked one.</summary>
static class UnlockLayouts
{
    const int FunctionLines = 3;
    const float TipWidth = 200;

    [Template(UnlockScene.TemplateName)]
    static Node FeatureUnlocked()
    {
        var lines = Column(
                Space.S,
                Many(
                    FunctionLines,
                    out List<Node> frames,
                    i =>
                    {
                        var frame = Row(
                                Space.S,
                                Art(Icons.Star, 32).Named("Bullet"),
                                Text("", TextSize.Small).Left().Wide().Named("Line")
                            )
                            // Dark, since each line picks out its news in a pale green.
                            .On(Skin.Pill)
                            .Padded(new Insets(Space.S))
                            .Sized(width: 560);
                        return (frame, frame);
                    }
                )
            )
            .Named("Functions");
        return Veiled(
                out var frame,
                Column(
                        Space.M,
                        Outlined(out var caption, size: TextSize.Title).Named("Caption"),
                        Stack(
                                650,
                                406,
                                Art(out var background, Skin.Panel, 650, 406)
                                    .Edit<Picture>(p => p.Material = new Material(Shaders.Picture)),
                                Rays(420, Theme.TextGold.Faded(0.4f)).Pin(Anchor.Left, 20),
                                Art(out var icon, Icons.Smithy, 250, 250).Pin(Anchor.Left, 40),
                                Column(
                                        Space.S,
                                        Heading(out var name, size: TextSize.Title),
                                        Heading(out var grade),
                                        Text(out var line, size: TextSize.Heading).Named("FeatureLine")
                                    )
                                    .Pin(Anchor.Right, -40)
                                    .Sized(width: 320)
                            )
                            // The whole card takes the tap that closes it, words and picture alike.
                            .Tappable(out var backgroundButton),
                        lines,
                        Outlined(Localized("OpenBoxTapHint"), TextSize.Heading)
                            .Pulsing()
                            .Named("TapHint")
                            .Hidden()
                            .As(out var hint)
                    )
                    .Pin(Anchor.Center)
            )
            // A feature's line springs in on a layer of its own, where the screen asks for it.
            .Animated(
                out var animator,
                AnimatorController
                    .Of((UnlockScene.RevealState, Clip.Lasting(0.4f).PopIn("Functions")))
                    .Layer(1)
                    .Waiting((UnlockScene.MapState, Clip.Lasting(0.4f).PopIn("FeatureLine")))
            )
            .AsLayer(
                frame,
                new UnlockScene
                {
                    hide_node = frame.Body,
                    mask = frame.MaskButton,
                    unlock = caption,
                    senceimage = icon,
                    sencename = name,
                    sencegrade = grade,
                    unlockNewMap = line,
                    huntingG = Icons.Hunt,
                    blacksmithS = Icons.Smithy,
                    testT = Icons.Tower,
                    unlockMap = [Icons.Map, Icons.Compass, Icons.Ship],
                    SenceBg = background,
                    SenceBgButton = backgroundButton,
                    animUlock = animator,
                    comBg = Skin.Panel,
                    talentSp = Skin.Panel,
                    kindIcons =
                    [
                        Icons.Shield,
                        Icons.Sword,
                        Icons.Talent,
                        Icons.Swords,
                        Icons.Skill,
                        Icons.Altar,
                        // The smithy's features show the signs of the tabs that they fly to.
                        Icons.Anvil,
                        Icons.Star,
                        Icons.Swap,
                        Icons.Flame,
                    ],
                    blackmarketSp = Icons.Shop,
                    sacrificeSp = Icons.Altar,
                    functionLines = [.. frames.Select(f => f.FindDeep("Line")!.Get<Label>()!)],
                    functionBullets = [.. frames.Select(f => f.FindDeep("Bullet")!)],
                    ShowFunobj = lines,
                    functionFrames = frames,
                    tapHint = hint,
                }
            );
    }

    /// <summary>The go-unlock tip, which the main scene places over its canvases.</summary>
    const float PointerSize = 46;

    public static Node GoUnlockTip() =>
        Ui.Cover("UnLockTipButton")
            .WithChildren(
                // Wider than a small button, for the Korean words to keep their size and their margin.
                PrimaryButton(out var button, Localized("GoUnLock"))
                    .Small()
                    .Sized(width: TipWidth)
                    .Out(out Label text)
                    .Named("GoUnlock")
                    // An arrow under the tip points at what it is about, so that it never floats alone.
                    .Over(
                        Art(Icons.ArrowDown, PointerSize)
                            .Named("Pointer")
                            .Pin(Anchor.Bottom, y: -PointerSize + 8)
                            .As(out var pointer)
                    )
                    .Animated(out var animator, (UnLockTipButton.OpenState, UiClips.Pulse()))
            )
            .With(
                new UnLockTipButton
                {
                    button = button,
                    text = text,
                    anim = animator,
                    pointer = pointer,
                }
            );
}
