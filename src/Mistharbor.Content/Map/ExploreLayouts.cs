/*
 * Builds the two pop-up trees for exploring a tile and hands their controls to the components that
 * drive them. Each layout is one expression, tied to its component by the name in the Template
 * attribute: the nodes are made first, out variables collect the labels, buttons and pictures on
 * the way, and AsLayer at the end stores them in the fields of a new MapExplorPop or
 * MapExplorNoAnim. The walking pop-up also plays the clips of ExploringMotion, which find nodes by
 * name and call back into MapExplorPop by method name. The other one has a single short opening
 * clip.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pop-ups of exploring a tile: the one that walks and reveals, and the one that only names.</summary>
static class ExploreLayouts
{
    /// <summary>
    /// This name and the two below are shared by the tree, through Named, and by the clips, through
    /// their target names. The constants keep both sides equal; the "Exploring" and "Picture" nodes
    /// are matched by plain literals instead, so those must be changed in both places.
    /// </summary>
    const string Card = "Card";
    /// <summary>
    /// Two bounces of 0.6 s each, from 1 to 1.08 and back, end at 1.2 s, just as MoveEnd fires and
    /// the card begins to turn. To lengthen the walk, shift the later events, the Card keys and the
    /// 1.4 s switches together, and extend the clip, since TimeOver sits on its last moment, 2.4 s.
    /// </summary>
    const string Walker = "Walker";
    /// <summary>
    /// Hidden when built and switched on by ExploringState at 1.4 s; EnemyState has no key for it
    /// and scales only the card.
    /// </summary>
    const string Result = "Result";
    /// <summary>
    /// The other sizes on the card follow from this one: at 300 the rays are 480, the found picture
    /// 210 and the walker 165. The hero's 96 is fixed and does not follow.
    /// </summary>
    const float CardSize = 300;

    /// <summary>
    /// AsLayer has to stay last, because its initializer reads variables that the tree fills, such
    /// as ribbon, on which it calls Get. The walker and the ribbon each get a new Material, so
    /// changing a value on one leaves the other alone. The swap from walker to result falls at 1.4
    /// s because the card is then at its smallest, 0.05 of its size, and hides the jump.
    /// BeginRemard fires at 1.25 s, which is 0.15 s before the result is switched on.
    /// </summary>
    [Template(MapExplorPop.TemplateName)]
    static Node Exploring() =>
        Veiled(
                out var frame,
                Column(
                        Space.M,
                        Stack(
                                CardSize,
                                CardSize,
                                Rays(CardSize * 1.6f, Theme.TextGold.Faded(0.4f)),
                                Art(Skin.Medallion(Theme.Parchment), CardSize).Named("Plate"),
                                Art(out var found, CardSize * 0.7f).Named(Result).Hidden(),
                                Art(out var walker, Icons.Compass, CardSize * 0.55f, CardSize * 0.55f)
                                    .Edit<Picture>(p => p.Material = new Material(Shaders.Picture))
                                    .Named(Walker),
                                Art(out var hero, Icons.Hero, 96, 96).Hang(Anchor.BottomLeft, 40, 40),
                                RewardEffects.Burst(out var burst, count: 30, speed: 700)
                            )
                            .Named(Card),
                        Stack(
                            420,
                            96,
                            Ribbon(out var name, "", Theme.Confirm, 420)
                                .Edit<Picture>(p => p.Material = new Material(Shaders.Picture))
                                .As(out var ribbon)
                                .Hidden()
                        ),
                        Outlined(out var exploring, Localized("ExplorIng"), TextSize.Heading).Named("Exploring")
                    )
                    .Pin(Anchor.Center, y: 80)
            )
            .Animated(out var animator, ExploringMotion())
            .AsLayer(
                frame,
                new MapExplorPop
                {
                    explorIngText = exploring,
                    explorObj = walker,
                    roleImage = hero,
                    exploreImage = found,
                    explorResultTitle = ribbon.Get<Picture>()!,
                    explorResultText = name,
                    anim = animator,
                    partic = burst,
                }
            );

    /// <summary>The walk with its bounce, the card's turn, the reveal; then the outcome goes on.</summary>
    static AnimatorController ExploringMotion() =>
        AnimatorController.Of(
            (MapExplorPop.RestState, null),
            (
                MapExplorPop.ExploringState,
                Clip.Lasting(2.4f)
                    .Scale(
                        Walker,
                        (0, 1),
                        (0.3f, 1.08f, Ease.InOutSine),
                        (0.6f, 1),
                        (0.9f, 1.08f, Ease.InOutSine),
                        (1.2f, 1)
                    )
                    .Event(1.2f, nameof(MapExplorPop.MoveEnd))
                    .Event(1.25f, nameof(MapExplorPop.BeginRemard))
                    .Scale(Card, (1.2f, 1), (1.4f, 0.05f, Ease.InQuad), (1.6f, 1, Ease.OutBack))
                    .Active(Walker, (0, true), (1.4f, false))
                    .Active("Exploring", (0, true), (1.4f, false))
                    .Active(Result, (0, false), (1.4f, true))
                    .Event(1.6f, nameof(MapExplorPop.FildEndEvent))
                    .Event(2.4f, nameof(MapExplorPop.TimeOver))
            ),
            (
                MapExplorPop.EnemyState,
                Clip.Lasting(1.3f)
                    .Scale(Card, (0, 1), (0.25f, 1.2f, Ease.OutBack), (0.5f, 1.05f), (0.9f, 1.6f, Ease.InQuad))
                    .Event(0.6f, nameof(MapExplorPop.MeetEnmyEvent))
            )
        );

    /// <summary>
    /// The fight choice is handed over as the whole column, so hiding fightObj takes the button and
    /// its energy cost away together. The ribbon starts in the Confirm skin, the same as titleGree,
    /// with titleRed ready as the other choice. Since the rays, picture and countdown are inside
    /// the node named "Picture", PopIn moves them as one. Of that node's height of 216 the picture
    /// takes the upper 176, which leaves 40 for the countdown.
    /// </summary>
    [Template(MapExplorNoAnim.TemplateName)]
    static Node Found() =>
        Veiled(
                out var frame,
                Panel(
                        Ribbon(out var title, "", Theme.Confirm, 460).As(out var ribbon),
                        // The countdown stands under the picture, clear of its bottom edge.
                        Stack(
                                0,
                                216,
                                Rays(280, Theme.TextGold.Faded(0.4f)).Hang(Anchor.Top, y: -94),
                                Art(out var picture, 176).Pin(Anchor.Top),
                                Outlined(out var time, size: TextSize.Small)
                                    .Dark()
                                    .Hang(Anchor.Bottom, y: 14)
                                    .Named("Time")
                            )
                            .Named("Picture"),
                        Text(out var description).Centered(),
                        // The buttons' tops stand level; a fight's energy cost hangs under its button.
                        Row(
                                Space.M,
                                SecondaryButton(out var cancel, Localized("BeeBack"))
                                    .Out(out Label cancelLabel)
                                    .Named("Back"),
                                PrimaryButton(out var explore, "").Out(out Label exploreLabel).Named("Explore"),
                                Column(
                                        Space.XS,
                                        ConfirmButton(out var confirm, Localized("MainLayerHunt"))
                                            .Out(out Label confirmLabel)
                                            .Named("Fight"),
                                        Row(
                                            Space.XS,
                                            Art(Icons.Energy, 32),
                                            Heading(out var energy, size: TextSize.Body)
                                        )
                                    )
                                    .As(out var fight)
                            )
                            .Aligned(Anchor.Top)
                    )
                    .As(out var panel)
            )
            .Animated(
                out var animator,
                (MapExplorNoAnim.RestState, null),
                (MapExplorNoAnim.OpenState, Clip.Lasting(0.35f).PopIn("Picture"))
            )
            .AsLayer(
                frame,
                new MapExplorNoAnim
                {
                    titleBg = ribbon.Get<Picture>()!,
                    titleGree = Skin.Ribbon(Theme.Confirm),
                    titleRed = Skin.Ribbon(Theme.Danger),
                    titileText = title,
                    timeText = time,
                    explorSprite = picture,
                    exploreButton = explore,
                    exploreButtonText = exploreLabel,
                    fightObj = fight,
                    cancelButton = cancel,
                    cancelText = cancelLabel,
                    comfrimButton = confirm,
                    comfirmText = confirmLabel,
                    vitalitynumber = energy,
                    layerDes = description,
                    anim = animator,
                    panel = panel,
                }
            );
}
