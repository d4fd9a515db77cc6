/*
 * Builds the node trees of the chapter screen and of two pop-ups, one for a new chapter and one
 * for an unlocked boss. Each template method lays out its widgets, catches the ones that change
 * through out variables, and stores them in the fields of a layer component, which fills them in
 * later. Chapters repeats ChapterEntry, which in turn repeats Chest; each of these returns a node
 * carrying its own component, and Many gathers those components into the list the level above
 * needs. The methods share constants but no mutable state.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The chapter screen, its entries and chests, and the pop-ups that announce chapters and bosses.</summary>
static class ChapterLayouts
{
    /// <summary>
    /// Fixed when the page is built: the layer receives a list of four units, whatever the number
    /// of chapters in the game.
    /// </summary>
    const int Entries = 4;
    const int ChestsPerEntry = 5;
    const float EntryWidth = 660;
    const float EntryHeight = 300;
    /// <summary>
    /// Shared by the bar and the strip of chests above it, so both span the same width. Centred in
    /// an entry of 660 it leaves (660 - 588) / 2 = 36 on either side.
    /// </summary>
    const float BarWidth = 588;
    /// <summary>
    /// Sets the height of the dark strip and also the lift of the lock text, 72 / 2 - 16 = 20 above
    /// the foot, so the two move together when it changes.
    /// </summary>
    const float LockStripHeight = 72;
    const string Entry = "Entry";

    /// <summary>
    /// The entries are built alike, since the lambda ignores its index; what tells them apart has
    /// to be set through ChapterUnit. The four open and close states are registered by the layer's
    /// own names but carry no clip.
    /// </summary>
    [Template(ChapterLayer.TemplateName)]
    static Node Chapters()
    {
        var head = CardRow(
            Badge(out var level, Theme.Frame),
            Column(Space.XS, Bar(out var levelFill, out var levelProgress)).Wide(),
            Counter(out var energy, Icons.Energy, 150),
            Counter(out var gold, Icons.Gold, 150)
        );
        var wallet = Row(
            Space.S,
            Counter(out var tickets, Icons.HuntTicket, 200),
            Counter(out var diamonds, Icons.Diamond, 200)
        );
        // The order of the chain matters: Page assigns the frame, entries and scroll, and Animated
        // the animator, before the arguments of AsLayer read them.
        return Page(
                Localized("ChapterTitle"),
                out var frame,
                Backdrop.Harbor,
                head,
                wallet,
                Text(out var description).Centered(),
                ScrollColumn(out var scroll, Many(Entries, out List<ChapterUnit> entries, i => ChapterEntry()))
            )
            .WithoutTopBar()
            .Animated(
                out var animator,
                (ChapterLayer.TallOpen, null),
                (ChapterLayer.Open, null),
                (ChapterLayer.TallClose, null),
                (ChapterLayer.Close, null)
            )
            .AsLayer(
                frame,
                new ChapterLayer
                {
                    ShowHideLayer = frame.Body,
                    levelText = level,
                    leveProText = levelProgress,
                    levelProImage = levelFill,
                    hpysicText = energy,
                    goldText = gold,
                    huttingText = tickets,
                    dimomdsText = diamonds,
                    desText = description,
                    chapterUnitList = entries,
                    _scrollBar = scroll,
                    closeButton = frame.Close,
                    anim = animator,
                }
            );
    }

    /// <summary>
    /// Builds the parts for every state of a chapter at once, locked, open, current and done, and
    /// leaves ChapterUnit to switch between them. The padlock and the "here" badge sit in the same
    /// corner with the same inset of 16, and the lock text shares the foot with the progress, so
    /// those pairs would overlap if shown together.
    /// </summary>
    static Node ChapterEntry()
    {
        // The chest strip takes the top 80 of the 136, so it begins 56 above the foot; the bar
        // starts at 8, which leaves it 48 below the strip.
        var chests = Many(ChestsPerEntry, out List<ChapterReward> cells, _ => Chest());
        // Tall enough that the chests' amounts hang clear of the bar and its count.
        var progress = Stack(
                BarWidth,
                136,
                Bar(out var fill, out var count, Theme.Confirm).Sized(BarWidth).Pin(Anchor.Bottom, y: 8),
                Stack(BarWidth, 80, chests).Pin(Anchor.Top)
            )
            .Named("Progress");
        // A locked chapter keeps its picture in full view: a small padlock in its corner, and what opens it on a
        // dark strip along its foot.
        var lockShown = Cover(
                Art(Icons.Lock, 64).Pin(Anchor.TopRight, -Space.M, -Space.M),
                Outlined(out var lockText, size: TextSize.Small).Pin(Anchor.Bottom, y: LockStripHeight / 2 - 16)
            )
            .Named("Locked");
        // Both unlock effects start hidden, and the whole picture is the tap target.
        var button = Stack(
                EntryWidth,
                EntryHeight,
                Art(out var art, Backdrop.Harbor.Sprite, EntryWidth, EntryHeight).Named("Art"),
                Art(Skin.Veil, EntryWidth, LockStripHeight).Named("Shade").Pin(Anchor.Bottom).As(out var shade),
                Outlined(out var name, size: TextSize.Heading).Pin(Anchor.TopLeft, Space.M, -Space.M),
                Badge(Localized("ChapterHere"), Theme.Primary)
                    .Pin(Anchor.TopRight, -Space.M, -Space.M)
                    .As(out var here),
                Art(Icons.Check, 96).Pin(Anchor.Center).Named("Done").As(out var done),
                lockShown.As(out var locked),
                progress.Pin(Anchor.Bottom, y: Space.S).As(out var open),
                Effect(Emitters.Twinkles(Hues.Gold, 30, 2)).Named("Unlock").Hidden().As(out var first),
                Effect(Emitters.Flash(Hues.Gold, 3)).Named("Burst").Hidden().As(out var second)
            )
            .Tappable(out var entryButton)
            .Named(Entry);
        // The component sits on an outer stack of the button's size, so the button can be moved or
        // scaled while the slot in the scroll column stays put. The art starts as the harbour; an
        // index into the picture list must stay within 0 to 2.
        return Stack(EntryWidth, EntryHeight, button)
            .With(
                new ChapterUnit
                {
                    MoveObjButton = entryButton,
                    bgImage = art,
                    mapName = name,
                    selectImage = here,
                    finishObj = done,
                    lockObj = locked,
                    lockText = lockText,
                    lockImage = shade,
                    unlockObj = open,
                    unlockProText = count,
                    unlockProImage = fill,
                    chapterRewardList = cells,
                    chapterImageList = [Backdrop.Forest.Sprite, Backdrop.Snow.Sprite, Backdrop.Sunset.Sprite],
                    LookFor = Backdrop.Night.Sprite,
                    unlockOne = first.Get<ParticleEmitter>(),
                    unlockTwo = second.Get<ParticleEmitter>(),
                }
            );
    }

    /// <summary>
    /// Planar is set on the emitters found throughout the subtree, so an effect made of several
    /// emitters is treated as one.
    /// </summary>
    static Node Effect(Node part) =>
        Emitters
            .Effect(part)
            .Scaled(60)
            .Set(n => n.GetAllInChildren<ParticleEmitter>(true).ForEach(e => e.Planar = true));

    /// <summary>
    /// The glow is 150 wide in a cell of 96 and so spills 27 past each side. Reward, check mark and
    /// red dot all lie over the medallion, and ChapterReward gets each separately to show or hide.
    /// </summary>
    static Node Chest() =>
        Stack(
                96,
                96,
                // The glow breathes inside its own holder, which the cell scales.
                Stack(150, 150, Glow(150, Theme.TextGold).Pulsing()).As(out var glow),
                Art(Skin.Medallion(Theme.Parchment), 80)
                    .Tappable(out var button)
                    .Over(
                        Stack(
                                80,
                                80,
                                Art(out var icon, 56),
                                Amount(out var number, size: TextSize.Small).Hang(Anchor.Bottom, y: -4)
                            )
                            .As(out var reward),
                        Art(Icons.Check, 48).As(out var claimed),
                        RedPoint(out var claimable)
                    )
            )
            .With(
                new ChapterReward
                {
                    bgButton = button,
                    finishImage = claimed,
                    rewardObj = reward,
                    rewardImage = icon,
                    rewardNumber = number,
                    paritic = glow,
                    redPoint = claimable.Node,
                }
            );

    /// <summary>
    /// The mask is the one button handed to ChapterPop, so closing by tap has to go through it.
    /// Title and chapter name are handed over as labels to fill, while both hints are fixed keys.
    /// </summary>
    [Template(ChapterPop.TemplateName)]
    static Node NewChapter() =>
        Showcase(
                "",
                out var frame,
                Art(Icons.Ship, 220),
                Heading(out var name, size: TextSize.Title).Light(),
                Text(Localized("ChapterOpenHint")).Light(),
                Caption(Localized("OpenBoxTapHint")).Light().Pulsing()
            )
            .AsLayer(
                frame,
                new ChapterPop
                {
                    showHideLayer = frame.Body,
                    mask = frame.MaskButton,
                    layerTitle = frame.Title,
                    mapName = name,
                }
            );

    /// <summary>
    /// The open state pulses the node named "Confirm", so the name given to the button and the path
    /// given to Pulse must stay equal. The layer gets three buttons: mask, confirm and corner.
    /// </summary>
    [Template(UnLockBoss.TemplateName)]
    static Node BossUnlocked() =>
        Popup(
                Localized("BossUnlockTitle"),
                out var frame,
                Stack(560, 240, Art(out var background, Backdrop.Forest.Sprite, 560, 240), Art(Icons.Boss, 180)),
                Text(out var description).Centered(),
                PrimaryButton(out var close, Localized("Confirm")).Named("Confirm")
            )
            .Animated(out var animator, (UnLockBoss.RestState, null), (UnLockBoss.OpenState, UiClips.Pulse("Confirm")))
            .AsLayer(
                frame,
                new UnLockBoss
                {
                    showHideLayer = frame.Body,
                    maskButton = frame.MaskButton,
                    bgImage = background,
                    layerDes = description,
                    closeButton = close,
                    cornerButton = frame.Close,
                    anim = animator,
                    bgImageList = [Backdrop.Forest.Sprite, Backdrop.Snow.Sprite],
                }
            );
}
