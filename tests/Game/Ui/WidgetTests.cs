/*
 * Drives interface widgets through simulated touches, keys and frames, then checks the state a
 * player would see. Each test enters its widget, usually under the shared canvas, lets frames or
 * seconds pass so that layout and tweens settle, and reads positions, texts or input axes back.
 * xUnit builds a new instance for each test case, so the canvas is not carried from one case to
 * the next. The small cell classes at the end record which item a list or grid gave them, which
 * lets tests tell recycled cells apart.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class WidgetTests : GameTest
{
    /// <summary>
    /// Where the presses and drags start. Widgets entered on the canvas without a position are
    /// expected under this point, as the carousel's centre slide at x 360 shows.
    /// </summary>
    static readonly Vector2 Middle = new(360, 640);

    readonly Node canvas = Ui.Node("Screen").With(new Canvas()).Enter();

    public WidgetTests() => UseContent();

    static Vector2 StickAxes => new(VirtualInput.Axis("Horizontal"), VirtualInput.Axis("Vertical"));

    /// <summary>
    /// The basic interface has to enter before the tips layer is opened through its static
    /// instance. Only active rows are compared, so a missing sixth row fails as surely as a wrong
    /// text.
    /// </summary>
    [Fact]
    public void EveryHuntingGradeNamesTheDifficultyItUnlocksTheSixthToo()
    {
        UiRoots.Basic().Enter();
        GeneralTips._instance.OpenLayer();
        Frames();

        var rows = GeneralTips._instance.tr_objgrade.GetAllInChildren<GenSetData>().Where(row => row.Node.Active);
        Assert.Equal(
            Enumerable.Range(1, 6).Select(level => $"HunterLevel{level}".GetText()),
            rows.Select(row => row.diffcultence.Text)
        );
    }

    /// <summary>
    /// Ten cells serve a hundred items. Cells are 90 high with a gap of 10, so an offset of 4050
    /// puts item 40 at the top edge, and the ten cells start one item earlier, at 39.
    /// </summary>
    [Fact]
    public void ARecyclingListCoversItsViewAfterAnyJumpAndShrinksWithItsData()
    {
        Kit.RecyclingList(out var list, Ui.Node("Cell", 400, 90).With(new ListCell())).Sized(400, 600).Enter(canvas);
        list.Init(10, 100, 10);
        list.SetValueBarIndex(95);
        Assert.Equal(89, list.GetIndex());
        Frames();
        Assert.Equal(Enumerable.Range(90, 10), Shown());

        list.scrollRect.Offset = new(0, 4050);
        Frames();
        Assert.Equal(Enumerable.Range(39, 10), Shown());

        list.Init(10, 3, 10);
        list.SetValueBarIndex(0);
        Frames();
        Assert.Equal([0, 1, 2], Shown());
        // The seven cells without an item are kept but not shown, so a longer list can use them
        // again.
        Assert.Equal(10, list.moveParent.ChildCount);

        // Each Init must not add another listener to the scroll view.
        var moves = 0;
        list.AddMoveAction(() => moves++);
        list.Init(10, 100, 10);
        list.scrollRect.Offset = new(0, 500);
        Frames();
        Assert.Equal(1, moves);

        // Reads the items from top to bottom by the cells' height on screen, since recycling
        // leaves the child order unrelated to the item order.
        IEnumerable<int> Shown() =>
            list
                .moveParent.GetAllInChildren<ListCell>()
                .OrderByDescending(cell => cell.Node.Position.Y)
                .Select(cell => cell.Index);
    }

    /// <summary>
    /// Checks the grid by what its view needs, not by an exact cell count: each item reaching into
    /// view must have one cell, and scrolling must create no more cells than the first fill of 500
    /// items did.
    /// </summary>
    [Fact]
    public void ARecyclingGridKeepsCellsForTheRowsInViewWhereverItScrollsAndShrinksWithItsData()
    {
        var template = Ui.Node("Cell", 100, 100).With(new GridCell()).Hidden();
        var list = Kit.RecyclingGrid(out var scroll, out var grid, template, 5, 100, 100).Sized(width: 600).Tall();
        Action<Node, int> numbered = (cell, index) => cell.Require<GridCell>().Index = index;

        // Filled while hidden, before the layout has given its view a size, as a page that is not shown yet is.
        var holder = Kit.Column(list, template).Sized(600, 800).Hidden().Enter(canvas);
        grid.Show(30, numbered);
        holder.SetActive(true);
        Frames();
        Assert.Equal(Enumerable.Range(0, 30), ActiveCells().Select(cell => cell.Index).Order());

        grid.Show(500, numbered);
        Frames();
        var made = grid.Node.ChildCount;
        Assert.InRange(made, 20, 60);
        EveryItemInViewHasItsCell();

        foreach (var position in new[] { 0.5f, 0f, 0.73f, 1f })
        {
            scroll.VerticalPosition = position;
            Frames();
            EveryItemInViewHasItsCell();
        }
        Assert.Equal(made, grid.Node.ChildCount);

        // Negative numbers prove that the new callback fills the cells again: a cell left over
        // from the earlier fill would still hold a positive index.
        grid.Show(7, (cell, index) => cell.Require<GridCell>().Index = -index);
        Frames();
        Assert.Equal([0, -1, -2, -3, -4, -5, -6], ActiveCells().Select(cell => cell.Index).Order().Reverse());
        // Seven items take two rows, which fit in the view, so nothing is left to scroll.
        Assert.Equal(0, scroll.Range.Y);

        void EveryItemInViewHasItsCell()
        {
            var view = scroll.Viewport.ScreenRect;
            var inView = ActiveCells().Where(cell => cell.Node.Rect().ScreenRect.Overlaps(view)).ToList();
            // Two cells showing the same item would make the distinct count smaller.
            Assert.Equal(inView.Count, inView.Select(cell => cell.Index).Distinct().Count());
            // Rows 100 high, 16 apart, below a margin of 8: the items of those that reach into the view.
            var (top, bottom) = (scroll.Offset.Y, scroll.Offset.Y + view.Height);
            // Integer division gives the row: item 7 is in row 1, which spans 124 to 224 from the
            // top of the content.
            var wanted = Enumerable.Range(0, 500).Where(i => 8 + i / 5 * 116 < bottom && 8 + i / 5 * 116 + 100 > top);
            Assert.NotEmpty(wanted);
            // Extra cells in view are allowed; a wanted item without a cell is not.
            Assert.Subset(inView.Select(cell => cell.Index).ToHashSet(), wanted.ToHashSet());
            foreach (var cell in inView)
                Assert.Same(cell.Node, grid.CellOf(cell.Index));
        }

        IEnumerable<GridCell> ActiveCells() => grid.Node.GetAllInChildren<GridCell>().Where(cell => cell.Node.Active);
    }

    /// <summary>
    /// Three claims in a row must leave the node count as it was, hidden nodes included, so the
    /// burst is moved and scaled instead of copied.
    /// </summary>
    [Fact]
    public void TheClaimBurstIsOneEffectThatMovesToEachClaimAndTakesItsWidth()
    {
        var effects = RewardEffects.ClaimBurst().Enter(canvas);
        var claimed = Ui.Node("Claimed", 220, 80).Enter(canvas);
        var before = effects.GetAllInChildren<Node>(includeInactive: true).Count;
        foreach (var _ in Enumerable.Range(0, 3))
            ShowReciveSp._instance.ShowSp(claimed);
        Frames();
        var burst = ShowReciveSp._instance.re_ReciveSp.Node;
        Assert.Equal(before, effects.GetAllInChildren<Node>(includeInactive: true).Count);
        Assert.Equal((1.8f, claimed.Rect().ScreenRect.Center), (MathF.Round(burst.LocalScale.X, 3), burst.Position.XY));
    }

    /// <summary>
    /// Distance and duration decide, not speed: 150 in 30 frames and 25 in 5 frames are equally
    /// fast, yet only the short drag steps. A drag to the right counts up, one to the left counts
    /// down.
    /// </summary>
    [Theory]
    [InlineData(150, 30, 0)]
    [InlineData(25, 5, 1)]
    [InlineData(-250, 60, -1)]
    public void TheCarouselStepsAfterALongOrAQuickDrag(float distance, int frames, int step)
    {
        List<ScrollLoopLearnUnit> cells = [new Slide(), new Slide(), new Slide()];
        var carousel = new ScrollLoopLearn { unitList = cells };
        Ui.Node("Strip", 700, 400)
            .WithChildren(cells.Select(cell => Ui.Node("Slide", 300, 400).With(cell)))
            .With(carousel)
            .Enter(canvas);
        Touch.Drag(Middle, new(distance, 0), frames);
        Seconds(0.3f);
        Assert.Equal(step, carousel.dex);
        Assert.Equal(
            [(60, 0.82f), (360, 1f), (660, 0.82f)],
            cells.Select(cell => (MathF.Round(cell.Node.Position.X), MathF.Round(cell.Node.LocalScale.X, 2))).Order()
        );
        // Adding 3 keeps the remainder from going negative: step 1 centres cell 2, step -1 centres
        // cell 1.
        Assert.Equal(Middle.X, cells[(3 - step) % 3].Node.Position.X, 1);
    }

    /// <summary>
    /// The axes outlive the touch so that code acting on the release can still read the direction.
    /// The next press clears them, or a plain tap would reuse the old direction.
    /// </summary>
    [Fact]
    public void TheStickKeepsItsAxesWhenTheFingerLiftsAndForgetsThemAtTheNextPress()
    {
        AddStick();
        Touch.Drag(Middle, new(96, 0));
        Assert.True(VirtualInput.Released("Jump"));
        Assert.Equal(new Vector2(0.5f, 0), StickAxes);
        Touch.Down(Middle);
        Assert.Equal(Vector2.Zero, StickAxes);
    }

    [Theory]
    [InlineData(Key.W, 0.6f)]
    [InlineData(Key.J, 0)]
    public void AHeldKeyRepeatsItsTouchOnTheStick(Key key, float upwards)
    {
        AddStick();
        InputFeed.KeyDown(key);
        for (var touch = 0; touch < 3; touch++)
        {
            // Moves past the frame of the last release, which would otherwise satisfy the wait
            // again at once.
            Frames();
            Until(() => VirtualInput.Released("Jump"), withinSeconds: 0.3f);
            Assert.Equal(upwards, StickAxes.Y, 3);
        }
    }

    /// <summary>
    /// The threshold is 0.4 seconds. Holding for a full second passes it twice over and must still
    /// run the action once; the second after lifting would reveal a late run.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(1, 1)]
    public void ALongPressRunsOnce(float heldSeconds, int expected)
    {
        var runs = 0;
        Ui.Node("Hold", 200, 200).With(new Picture()).With(new MyButton(), out var button).Enter(canvas);
        button.SetDownTime(() => runs++, 0.4f);
        Touch.Down(Middle);
        Seconds(heldSeconds);
        Touch.Up(Middle);
        Seconds(1);
        Assert.Equal(expected, runs);
    }

    /// <summary>
    /// The tap's press effect must restore the grey material and the full scale once it has played.
    /// </summary>
    [Fact]
    public void AGreyButtonIsStillGreyAfterATap()
    {
        Kit.PrimaryButton(out var button).Enter(canvas);
        button.Wire(() => { });
        button.Picture!.SetGrey(true);
        var grey = button.Picture!.Material;
        Touch.Tap(button);
        Seconds(0.2f);
        Assert.Equal((grey, Vector3.One), (button.Picture.Material, button.Node.LocalScale));
    }

    /// <summary>
    /// The limit is 16 columns, a Latin letter taking one and a Chinese character two: "ab" and
    /// seven characters make 2 + 14 = 16, and an eighth would make 18.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmnop")]
    [InlineData("ab一二三四五六七八", "ab一二三四五六七")]
    public void NamesAreCutToTheirDisplayWidth(string typed, string kept)
    {
        Ui.Node("Name").With(new TextField(), out var field).With(new CheckLenth { input = field }).Enter(canvas);
        field.Text = typed;
        Assert.Equal(kept, field.Text);
    }

    /// <summary>
    /// The button and the stick sit on the same zone, so one touch drives both: lifting the finger
    /// releases "Jump" while the axes hold the direction.
    /// </summary>
    void AddStick() =>
        Ui.Cover("Zone")
            .WithChildren(
                Ui.Node("Base").With(new Picture(), out var plate),
                Ui.Node("Knob").With(new Picture(), out var knob)
            )
            .With(
                new OnScreenButton { ButtonName = "Jump" },
                new MoveStick
                {
                    JoystickBase = plate,
                    Stick = knob,
                    MovementRange = 216,
                }
            )
            .Enter(canvas);

    sealed class ListCell : LoopScrollUnitBase
    {
        public int Index { get; private set; }

        public override void SetData(int index) => Index = index;
    }

    sealed class GridCell : Component
    {
        /// <summary>
        /// Written by the callbacks that the test passes to the grid, so it shows which fill
        /// reached the cell last.
        /// </summary>
        public int Index;
    }

    sealed class Slide : ScrollLoopLearnUnit;
}
