/*
 * Checks how layers are created, opened, closed and touched, first on the shared layer rules and
 * then on particular pop-ups. The constructor loads content and enters the basic roots, which the
 * layers need as parents. Most tests open a layer, let simulated time pass with Frames or Seconds,
 * and then read its state. UIFrameControlor.usingLayerDic is the shared register of layers in use,
 * and several tests require it to be empty after a close. The waits are chosen to land during or
 * after an animation, so changing a duration can change what a test proves.
 */
using System.Reflection;
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class LayerTests : GameTest
{
    public LayerTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        Frames();
    }

    static PublicTipsPop Tips => PublicTipsPop._instence;

    /// <summary>
    /// TemplateName has to be a public constant, because GetRawConstantValue reads constants alone.
    /// A class without the field yields null, fails the string pattern and is listed by name, as is
    /// one whose value differs from its attribute.
    /// </summary>
    [Fact]
    public void EveryLayerNamesItsLayoutThroughItsTemplateName()
    {
        var layers = typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<LayerAttribute>() is not null);
        Assert.Empty(
            layers
                .Where(type =>
                    type.GetField("TemplateName", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue()
                        is not string name
                    || name != type.GetCustomAttribute<LayerAttribute>()!.Template
                )
                .Select(type => type.Name)
        );
    }

    [Fact]
    public void AScaleLayerIsMadeHiddenPausesWhileOpenAndIsDestroyedByItsClose()
    {
        var layer = FailTip.GetInstence;
        Assert.Equal((false, "顶层界面"), (FailTip.IsShown, layer.Node.Parent!.Name));
        // Set before opening, since the pause is expected to start with the layer. The opening
        // must still reach full scale while Time.Scale is 0.
        layer.isTimeScale = true;
        layer.OpenthisLayer(FailTip.Network);
        Seconds(0.5f);
        Assert.Equal(
            (0, Vector3.One, 1),
            (Time.Scale, layer.thisLayer.LocalScale, UIFrameControlor.usingLayerDic.Count)
        );

        // The second close arrives while the first is still running; the count of 1 shows that the
        // callback runs once.
        var closes = 0;
        layer.CloseLayer(() => closes++);
        layer.CloseLayer();
        Seconds(0.3f);
        Assert.Equal((1, 1, false), (Time.Scale, closes, layer.Exists()));
        Assert.Empty(UIFrameControlor.usingLayerDic);
        // The closed layer was destroyed, so asking again has to build a new one.
        Assert.NotSame(layer, FailTip.GetInstence);
    }

    [Fact]
    public void EveryCreatedLayerStartsHiddenAndClosed()
    {
        // The main menu shows itself; the others are overlays whose parts show themselves, or that fade in from clear.
        string[] alwaysThere =
        [
            nameof(MainUIControlor),
            nameof(GuidePointMap),
            nameof(PromoateUnlock),
            nameof(GetGoldDimondsControler),
            nameof(EquipSkillDes),
        ];
        // Gathers the missing layouts and reports them together, instead of stopping at the first.
        var unbuilt = new List<string>();
        foreach (var type in typeof(UIBase).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<LayerAttribute>() is not { } place || alwaysThere.Contains(type.Name))
                continue;
            if (Resources.Load<Node>(place.Template) is null)
            {
                unbuilt.Add(
                    $"{type.Name}: no [Template({type.Name}.TemplateName)] builds its layout \"{place.Template}\""
                );
                continue;
            }
            // Obtain is a non-public static method of a generic base, so it is reached by closing
            // LayerCore over each layer type in turn.
            typeof(LayerCore<>)
                .MakeGenericType(type)
                .GetMethod("Obtain", BindingFlags.NonPublic | BindingFlags.Static)!
                .Invoke(null, null);
        }
        Assert.True(unbuilt.Count == 0, string.Join("\n", unbuilt));
        Frames();
        // Inactive objects must be included, because hidden layers are just what this test looks
        // for.
        var layers = Scenes.FindAll<UIBase>(includeInactive: true);
        // Guards the checks below against passing on an empty or much shortened list.
        Assert.True(layers.Count > 90);
        Assert.Empty(
            layers
                .Where(layer => layer.isOpen || layer.thisLayer?.ActiveInHierarchy == true)
                .Select(l => l.GetType().Name)
        );
        Assert.Empty(UIFrameControlor.usingLayerDic);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALayerOpenedAgainDuringOrFromItsCloseStays(bool fromItsCallback)
    {
        // Covers two moments for reopening: inside the close's own callback, and 0.1 seconds into
        // the closing animation. The final second gives a leftover close or destruction time to
        // act, which would leave the layer gone, shut or deaf to taps.
        var layer = FailTip.GetInstence;
        layer.OpenLayer();
        layer.CloseLayer(fromItsCallback ? layer.OpenLayer : null);
        Seconds(0.1f);
        if (!fromItsCallback)
            layer.OpenLayer();
        Seconds(1);
        Assert.True(layer.Exists() && layer.isOpen && FailTip.IsShown && layer.Bg.IsUsable);
    }

    [Theory]
    [InlineData(LayerType.Fade)]
    [InlineData(LayerType.None)]
    public void ACloseThatOvertakesTheOpeningClipKeepsTheScreenClosedAndItOpensAgainWhole(LayerType type)
    {
        // This clip animates the screen while the layer code opens and closes it, so both can
        // write to the same body.
        var opening = new AnimatorController().Waiting(("Open", UiClips.OpenPage()));
        var template = Ui.Node(Kit.BodyName).Hidden();
        var screen = Ui.Node("Opening")
            .WithChildren(template)
            .Animated(out _, opening)
            .With(new OpeningScreen(type) { thisLayer = template })
            .Enter(Scenes.Find(UIFrameControlor.CanvasName(1))!)
            .Require<OpeningScreen>();
        var (body, anim) = (screen.thisLayer, screen.Node.Require<Animator>());
        // The second round starts from whatever the first interrupted opening left behind.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            screen.OpenLayer();
            anim.Play("Open", normalizedTime: 0);
            // Lets the clip begin, so that the close really overtakes it. In the second that
            // follows, the clip must not bring the body back.
            Frames();
            screen.CloseLayer();
            Seconds(1);
            Assert.False(body.ActiveInHierarchy);
            Assert.Empty(UIFrameControlor.usingLayerDic);
        }

        screen.OpenLayer();
        anim.Play("Open", normalizedTime: 0);
        Seconds(1);
        // The pattern accepts a body with no UiGroup, or one whose Alpha is back at 1. A leftover
        // fade or scale from the earlier closes would fail here or on the next line.
        Assert.True(body.ActiveInHierarchy && body.Get<UiGroup>() is null or { Alpha: 1 });
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    /// <summary>
    /// Takes its LayerType from the theory, so one screen serves both the fading and the plain
    /// case.
    /// </summary>
    sealed class OpeningScreen(LayerType type) : Layer<OpeningScreen>(type)
    {
        public OpeningScreen()
            : this(LayerType.None) { }
    }

    [Fact]
    public void ADoubleTapOnConfirmBuysTheGoldOnce()
    {
        // Ten diamonds would pay for the 2-diamond purchase several times over, so a lack of funds
        // can't be what stops the second tap.
        Wallet.AddDiamond(10, false, default);
        var (gold, diamonds, confirmed) = (Balance.Gold, Balance.Diamond, 0);
        Tips.OpenThisLayer(null, () => confirmed++, 26, TipPopType.None);
        Seconds(0.5f);
        // No frame passes between the two taps, so the first must block the second at once, before
        // any closing animation has moved on.
        Touch.Tap(Tips.comfirmButton);
        Touch.Tap(Tips.comfirmButton);
        Seconds(0.5f);
        Assert.Equal((gold + 26, diamonds - 2, 1), (Balance.Gold, Balance.Diamond, confirmed));
        Assert.Empty(UIFrameControlor.usingLayerDic);
    }

    [Fact]
    public void NoTapIsLostToAPopUpThatIsRevealingOrClosing()
    {
        // The claim of a pop-up that is still revealing its rewards closes it, as a tap on its veil does.
        ExplorGetReward.Show([(ExplorPopType.Dimond, 0, 5L)]);
        var popup = ExplorGetReward._instence;
        // Short enough that the rewards are still being revealed when the tap lands.
        Seconds(0.1f);
        Touch.Tap(popup.reciveButton);
        Assert.True(popup.IsClosing);

        // While a pop-up fades, a tap reaches the screen behind it, which a closing pop-up used to swallow.
        var screen = TaskPanel._instance;
        screen.OpenThisLayer();
        ExplorGetReward.Show([(ExplorPopType.Dimond, 0, 5L)]);
        Seconds(0.5f);
        Touch.Tap(screen.back);
        // While the pop-up is fully open, it keeps the tap from the back button behind it.
        Assert.False(screen.IsClosing);
        // Closes the pop-up by a direct call, with no touch involved, so the next tap is a first
        // touch and must go through to the screen.
        ExplorGetReward._instence.ReciveButton();
        Frames();
        Touch.Tap(screen.back);
        Assert.True(screen.IsClosing);
    }

    [Fact]
    public void A_double_taps_second_touch_on_a_closing_pop_up_does_not_press_the_screen_behind()
    {
        var screen = TaskPanel._instance;
        screen.OpenThisLayer();
        ExplorGetReward.Show([(ExplorPopType.Dimond, 0, 5L)]);
        Seconds(0.5f);
        // A button of the screen behind lies right under the pop-up's claim.
        var claim = Touch.CenterOf(ExplorGetReward._instence.reciveButton);
        var middle = screen.Node.Rect().ScreenRect.Center;
        var presses = 0;
        // Pins the button by its offset from the screen's centre: a claim at (500, 300) and a
        // centre at (400, 600) give (100, -300). The assertion after the frames confirms that the
        // two overlap.
        Kit.PrimaryButton(out var under).Pin(Anchor.Center, claim.X - middle.X, claim.Y - middle.Y).Enter(screen.Node);
        under.Wire(() => presses++);
        Frames();
        Assert.True(under.Node.Rect().ScreenRect.Contains(claim));

        Touch.Tap(claim);
        // The second touch follows 0.05 seconds later at the same spot, and must be swallowed.
        // After a full second the same tap counts as a new one and presses the button.
        Seconds(0.05f);
        Touch.Tap(claim);
        Seconds(1);
        Assert.Equal((0, false), (presses, ExplorGetReward.IsShown));
        Touch.Tap(claim);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void ARepeatedTipIsIgnoredButATextGivenJustAfterOneHidIsSeen()
    {
        PublicTipsPop.Tip(TipPopType.Dimonds);
        Seconds(0.9f);
        // Repeats the tip 0.9 seconds in. By 1.2 seconds no label is left, so the repeat neither
        // prolonged the first tip nor started another.
        PublicTipsPop.Tip(TipPopType.Dimonds);
        Seconds(0.3f);
        Assert.Empty(UiHitTest.VisibleLabels());
        PublicTipsPop.Tip("Hello");
        Frames();
        Assert.Equal("Hello", Assert.Single(UiHitTest.VisibleLabels()).Text);
    }

    /// <summary>
    /// The prefix marks a text key with no entry, and a brace left over marks a placeholder that
    /// the argument 5 did not fill.
    /// </summary>
    [Fact]
    public void EveryTipHasItsText() =>
        Assert.DoesNotContain(
            Enum.GetValues<TipPopType>().Select(type => TipTexts.Of(type, 5) ?? ""),
            text => text.Contains(ReadTextConfig.MissingPrefix) || text.Contains('{')
        );

    [Fact]
    public void AnOldAutomaticCloseLeavesALaterWaitAlone()
    {
        // The first wait's automatic close would fall before second 25 on this clock, where the
        // second wait, begun at second 10, must still show. That second wait is 15 seconds old
        // there and has to be gone at 21.
        LoadWait.Show();
        Seconds(10);
        LoadWait.Dismiss();
        LoadWait.Show();
        Seconds(15);
        Assert.True(LoadWait.IsShown);
        Seconds(6);
        Assert.False(LoadWait.IsShown);
    }

    /// <summary>
    /// Up to three rewards rest at 1.55 times their size and four or more at 1, so the cases sit on
    /// both sides of that limit. Twenty cells show that a long reveal also finishes within 2.5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 1.55f)]
    [InlineData(3, 1.55f)]
    [InlineData(4, 1)]
    [InlineData(20, 1)]
    public void RewardsAreAllRevealedAndCanThenBeClaimed(int count, float restingScale)
    {
        ExplorGetReward.Show([.. Enumerable.Repeat((ExplorPopType.Dimond, 0, 123456L), count)]);
        var popup = ExplorGetReward._instence;
        Seconds(2.5f);
        Assert.Equal(
            Enumerable.Repeat(("123456", restingScale), count),
            popup
                .Node.GetAllInChildren<ExploreUniversalRewards>()
                .Select(cell => (cell.numner.Text, MathF.Round(cell.Node.LocalScale.X, 3)))
        );

        Touch.Tap(popup.reciveButton);
        Seconds(0.3f);
        Assert.False(popup.Exists());
    }

    [Fact]
    public void AYouGotCellNamesItsCurrencyOnceSinceItShowsTheCountItself()
    {
        ExplorGetReward.Show([(ExplorPopType.TowerMoney, 0, 2000L), (ExplorPopType.Gold, 0, 300L)]);
        Seconds(2.5f);

        // Cells without a name label are skipped. The expected name is the bare currency text, so
        // a count repeated in the label would fail.
        var cells = ExplorGetReward
            ._instence.Node.GetAllInChildren<ExploreUniversalRewards>()
            .Where(cell => cell.itemName is not null);
        Assert.Equal(
            [("2000", "试炼之塔_道具_试炼徽章".GetText()), ("300", "ShoppingGold".GetText())],
            cells.Select(cell => (cell.numner.Text, cell.itemName!.Text))
        );
    }

    [Fact]
    public void BlacksmithMaterialsShowTheMostValuableFirst()
    {
        // The input order differs from the expected one, with 10001 and 20001 at opposite ends, so
        // cells shown as given would fail.
        var rare = ReadMaterialData._instance.Rows.Last(row => row.Rank == 3).ID;
        ExplorGetReward._instence.OpenThisLayer([
            .. new[] { 20001, 1, rare, 10001 }.Select(id => new BlacksmithMaterialData { _material_id = id }),
        ]);
        Assert.Equal(
            [10001, 1, rare, 20001],
            ExplorGetReward._instence.Node.GetAllInChildren<ExploreUniversalRewards>().Select(cell => cell.data.ID)
        );
    }

    /// <summary>
    /// A grid of rewards names each cell; a piece's details opened from one take the box's place while they show, and
    /// the box comes back once they close.
    /// </summary>
    [Fact]
    public void TheRewardBoxStandsAsideForARewardsDetailsAndComesBack()
    {
        var piece = ReadRoleEqData._instance.Rows.First().ID;
        // One piece of equipment and four stacks of gold make the five cells counted below, and
        // Single relies on there being just one of equipment.
        ExplorGetReward.Show([(ExplorPopType.Equip, piece, 1L), .. Enumerable.Repeat((ExplorPopType.Gold, 0, 10L), 4)]);
        Seconds(2.5f);
        var box = ExplorGetReward._instence;
        var cells = box
            .Node.GetAllInChildren<ExploreUniversalRewards>()
            .Where(cell => cell.Node.ActiveInHierarchy)
            .ToList();
        Assert.Equal(5, cells.Count);
        Assert.All(cells, cell => Assert.False(string.IsNullOrEmpty(cell.itemName?.Text)));

        cells.Single(cell => cell.type == ExplorPopType.Equip).OnBgButton();
        Seconds(0.5f);
        // Captured while the details are open and asserted after they close, so a failed check
        // can't leave the details open halfway through.
        var aside = (ExplorEquipPop.IsShown, box.thisLayer.Active);
        ExplorEquipPop.GetInstance.CloseThisLayer();
        Seconds(1);

        Assert.Equal((true, false), aside);
        Assert.Equal((false, true), (ExplorEquipPop.IsShown, box.thisLayer.Active));
    }
}
