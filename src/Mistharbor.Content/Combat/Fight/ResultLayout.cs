using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The screen that ends a fight: its banner, its title and the reward pages.</summary>
static class ResultLayout
{
    const int Cells = 9;
    const int GridColumns = 3;
    const float GridSide = GridColumns * CellSlot + (GridColumns - 1) * Space.M;
    internal const float CellSlot = 150;
    const float CellArt = 128;
    const float BannerWidth = 600;
    const float BannerHeight = 180;
    const float EmblemSize = 150;
    const int VictorySparkles = 24;

    /// <summary>The fastest sparkle's speed, in units a second; slowed by its drag it carries about a third of that.</summary>
    const float VictorySparkleSpeed = 520;
    const string Title = "Title";
    const string Head = "Head";
    const string Banner = "Banner";

    /// <summary>The variant tip's height about the middle: a step under the reward grid's last row.</summary>
    const float TipY = -344;

    static readonly Color DefeatGrey = Color.Hex(0x7A7F88);
    static readonly Color HuntGreen = Theme.Confirm;

    // The clears of a hunt's difficulty, read at a glance under the title.
    const float HuntBarWidth = 480;
    const float HuntBarHeight = 44;

    public static Node Build()
    {
        var victory = Skin.Ribbon(Theme.Primary);
        var cells = Many(Cells, out List<OverPopUnit> units, _ => RewardSlot());
        var root = Ui.Cover("OverPop")
            .WithChildren(
                Art(out var mask, Skin.Veil).Named(MaskName).Fill().Blocking().Hidden(),
                EndBanner(out var banner, out var burst).Hidden(),
                Cover(
                        Column(
                                Space.M,
                                Stack(
                                        BannerWidth,
                                        120,
                                        Art(out var title, victory, BannerWidth, 120),
                                        Outlined(out var titleText, size: TextSize.Title).Pin(Anchor.Center, y: 8)
                                    )
                                    .Named(Title),
                                Bar(out var progress, out var progressText, Theme.Confirm, HuntBarHeight)
                                    .Sized(width: HuntBarWidth)
                                    .As(out var bar)
                            )
                            .Named(Head)
                            .Pin(Anchor.Top, y: -200),
                        Column(
                                Space.M,
                                Heading(out var pageTitle).Light(),
                                // The grid keeps its three rows' room, so that the page title stands still from
                                // page to page, and a row short of three cells gathers in the middle.
                                Stack(
                                    GridSide,
                                    GridSide,
                                    Grid(GridColumns, CellSlot, CellSlot, cells)
                                        .Edit<GridLayout>(layout => layout.AlignLastRow = true)
                                        .Fill()
                                        .Named("Rewards")
                                        .As(out var grid)
                                )
                            )
                            .Named("Reward")
                            .Pin(Anchor.Center, y: -30)
                            .As(out var rewardPanel),
                        // The tip slides on its own, so it rests at x 0 of its own pin, under the grid.
                        Row(Outlined(out var tip, size: TextSize.Small))
                            .On(Skin.DarkPanel, Space.M)
                            .Named("Tip")
                            .Pin(Anchor.Center, y: TipY)
                            .Hidden()
                            .As(out var tipPanel),
                        Outlined(out var noReward, size: TextSize.Heading)
                            .Wrapped()
                            .Sized(width: 600)
                            .Pin(Anchor.Center, y: 160)
                            .Hidden(),
                        // J, the fight's strike key, and Enter press Continue as a tap would, once it has lit.
                        PrimaryButton(out var next, "")
                            .Out(out Label nextText)
                            .Named("Continue")
                            .Pin(Anchor.Bottom, y: 150)
                            .With(new KeyTouch { Keys = [Key.J, Key.Enter] })
                    )
                    .Named(BodyName)
                    .Hidden()
                    .As(out var body)
            )
            .Animated(out var animator, Motion());
        return root.With(
            new OverPop
            {
                mask = mask,
                showHideLayer = body,
                titleBg = title,
                titleText = titleText,
                titleSpSuccessSp = victory,
                titleSpFailSp = Skin.Ribbon(DefeatGrey),
                titleSpSuccessSpHutting = Skin.Ribbon(HuntGreen),
                titleSpFailSpHutting = Skin.Ribbon(DefeatGrey),
                exproImage = progress,
                exproBar = bar,
                exploProText = progressText,
                rewardType = pageTitle,
                rewardUnitList = units,
                contentSizeRect = [grid],
                rewradObj = grid,
                noRewardText = noReward,
                reward = rewardPanel,
                reciveButton = next,
                reciveText = nextText,
                anim = animator,
                huttingEnd = banner.Root,
                huttingSu = banner.Victory,
                huttingFaid = banner.Defeat,
                huttingSuText = banner.VictoryText,
                huttingFaidText = banner.DefeatText,
                ps1 = burst,
                specialObj = tipPanel,
                specialText = tip,
            }
        );
    }

    sealed record BannerParts(Node Root, Picture Victory, Picture Defeat, Label VictoryText, Label DefeatText);

    /// <summary>
    /// The end banner. The victory's sparkles burst from behind its plaque as it shows, and fly little farther than its
    /// ends: thrown across the screen at the last blow, before the banner came, they were a cloud over the whole view.
    /// </summary>
    static Node EndBanner(out BannerParts parts, out ParticleEmitter burst)
    {
        var root = Stack(
                BannerWidth,
                BannerHeight,
                Plaque(
                    out var victory,
                    out var victoryText,
                    Theme.Primary,
                    Icons.Swords,
                    Rays(720, Theme.TextGold.Faded(0.35f))
                ),
                Plaque(out var defeat, out var defeatText, DefeatGrey, Icons.BrokenHeart)
            )
            .Named(Banner)
            // High over the hero, whom the camera has closed in on below the middle of the screen.
            .Pin(Anchor.Center, y: 330);
        var sparkles = RewardEffects.Burst(out burst, count: VictorySparkles, speed: VictorySparkleSpeed);
        burst.PlayOnEnable = true;
        victory.Node.Over(sparkles.Hang(Anchor.Center)).Find(sparkles.Name)!.MoveToFirst();
        parts = new(root, victory, defeat, victoryText, defeatText);
        return root;
    }

    /// <summary>A plaque whose material dissolves it in and out, with its caption.</summary>
    static Node Plaque(out Picture plaque, out Label caption, Color color, Icon emblem, Node? behind = null)
    {
        var node = Art(out plaque, Skin.Ribbon(color), BannerWidth, BannerHeight)
            .Edit<Picture>(picture => picture.Material = new Material(Shaders.Picture).Set("_Cutoff", 0))
            .Over(
                Art(emblem, EmblemSize).Hang(Anchor.Top, y: 20),
                Outlined(out caption, size: TextSize.Title).Pin(Anchor.Center, y: 10)
            )
            .Hidden();
        if (behind is not null)
            node.Over(behind.Hang(Anchor.Center)).Find(behind.Name)!.MoveToFirst();
        return node;
    }

    /// <summary>A fixed slot of a reward grid; the cell inside slides in and out of it.</summary>
    internal static Node RewardSlot()
    {
        var cell = ItemCell(out var parts, CellArt)
            .Edit<Picture>(picture => picture.Material = new Material(Shaders.Picture))
            .Over(
                Badge(out var vipText, Theme.Primary).Pin(Anchor.TopLeft, -Space.S, Space.S).Out(out Picture vip),
                Badge(out var specialText, Theme.Danger)
                    .Pin(Anchor.TopLeft, -Space.S, Space.S)
                    .Out(out Picture special),
                Badge("×2", Theme.Confirm).Pin(Anchor.TopRight, Space.S, Space.S).Out(out Picture doubled),
                Badge("×3", Theme.Danger).Pin(Anchor.TopRight, Space.S, Space.S).Out(out Picture tripled),
                Badge("×2", Theme.Confirm).Pin(Anchor.TopRight, Space.S, Space.S).Out(out Picture festival)
            )
            .Pin(Anchor.Center);
        foreach (var mark in new[] { vip, special, doubled, tripled, festival })
            mark.Node.Hidden();
        return Ui.Node("Slot", CellSlot, CellSlot)
            .WithChildren(cell)
            .With(
                new OverPopUnit
                {
                    bgButton = parts.Button,
                    icon = parts.Icon,
                    number = parts.Count,
                    vipImage = vip,
                    doubleImage = doubled,
                    threeImage = tripled,
                    christmasDouble = festival,
                    txt_vip = vipText,
                    specialImage = special,
                    specialText = specialText,
                }
            );
    }

    /// <summary>The title drops in, then the page title; both clips end in the screen's events.</summary>
    static AnimatorController Motion() =>
        AnimatorController
            .Of(
                ("None", null),
                (
                    "OpenTitle",
                    Clip.Lasting(0.45f).PopIn($"{BodyName}/{Head}/{Title}").Ending(nameof(OverPop.EventTitleShowEnd))
                )
            )
            .Layer(1)
            .Waiting(
                ("None", null),
                (
                    "RewardText",
                    Clip.Lasting(0.25f).FadeIn($"{BodyName}/Reward").Ending(nameof(OverPop.EventRewardTypeText))
                )
            )
            .Layer(2)
            .Waiting(("None", null));
}
