/*
 * Builds the kit's widgets (cells, buttons, popups, pages, lists, tabs and labels) and measures
 * them as laid out on the screen. Most tests compose a small tree, pass it to Show, which puts it
 * on a canvas and runs two frames, then compare screen rectangles, colours or tap targets. A test
 * that changes text, size or state afterwards runs more frames before it measures again. Screen
 * heights grow upwards here, so a rectangle's Y is its bottom edge and Max.Y its top.
 */
using Mistharbor.Content;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Tests;

public class KitTests : EngineTest
{
    /// <summary>
    /// Enters the screen under a new canvas and runs two frames, so that callers can read laid-out
    /// rectangles straight away. It hands back the node it was given, which lets a caller build,
    /// show and keep a tree in one expression.
    /// </summary>
    static Node Show(Node screen)
    {
        Ui.Node("Canvas").With(new Canvas()).WithChildren(screen).Enter();
        Frames(2);
        return screen;
    }

    static Vector2 MiddleOf(Node node) => node.Rect().ScreenPointAt(Anchor.Center);

    [Theory]
    [InlineData(88, false)]
    [InlineData(100, false)]
    [InlineData(112, false)]
    [InlineData(128, false)]
    [InlineData(168, false)]
    [InlineData(96, true)]
    [InlineData(100, true)]
    public void ACellsCountSitsInsideItsFacesLine(float size, bool heldOverNeeded)
    {
        // The count's setting for held over needed is applied before the cell enters the canvas,
        // with the same size that the cell was built with.
        var root = ItemCell(out var cell, size);
        if (heldOverNeeded)
            cell.HeldOverNeeded(size);
        Show(Row(root));
        // The frame's face, inside the line round it, as the frame is painted on a side of 112.
        var frame = cell.Root.Rect().ScreenRect;
        // The painted line's 10 and 13 parts of 112 scale with the frame: at 168 wide and high
        // they come to 15 at the sides and 19.5 at the bottom. The checks below ask one more unit
        // at the left and the bottom, but not at the right.
        var (side, bottom) = (frame.Width * 10 / 112, frame.Height * 13 / 112);
        // Plain amounts go through Figures.Amount, as long sums are shortened before they reach a
        // cell. The raw "999999" is added to try six characters whatever that shortening gives.
        string[] counts = heldOverNeeded
            ? ["3/3", "123/3", "999/80", "1234/20", "12345/100"]
            : [.. new[] { 999, 9_999, 21_000, 218_888, 12_345_678 }.Select(n => Figures.Amount(n)), "999999"];
        foreach (var count in counts)
        {
            cell.Count.Text = count;
            Frames();
            var ink = InkOnScreen(cell.Count);
            Assert.True(ink.X >= frame.X + side + 1, $"{count} reaches {ink.X - frame.X:G3} from the left");
            Assert.True(
                ink.Max.X <= frame.Max.X - side,
                $"{count} reaches {frame.Max.X - ink.Max.X:G3} from the right"
            );
            Assert.True(ink.Y >= frame.Y + bottom + 1, $"{count} stands {ink.Y - frame.Y:G3} up");
            // Counts read at full size, but for a long one, which shrinks to fit.
            if (count.Length <= 5)
                WrittenLanguages.AssertFullSize(cell.Count);
        }
    }

    [Theory]
    [InlineData("Enter the market", "")]
    [InlineData("Play with local account", "")]
    [InlineData("ローカルアカウントでログイン", "")]
    [InlineData("로컬 계정으로 로그인", "")]
    [InlineData("Play with local account", "login")]
    [InlineData("Enter the market", "small")]
    [InlineData("Claim", "small")]
    [InlineData("Smithy level 10 needed", "narrow")]
    [InlineData("ダイヤで再購入する", "price")]
    public void AButtonsCaptionKeepsItsMarginFromTheSides(string caption, string kind)
    {
        // The kind is read twice, first for which button to build and then for its size. "price"
        // matters only here and keeps its own size below, while "small", "narrow" and "login" all
        // start from a primary button.
        var button = kind switch
        {
            "price" => PriceButton(out var price, Icons.Diamond, caption),
            _ => PrimaryButton(out _, caption),
        };
        button = kind switch
        {
            "small" => button.Small(),
            "narrow" => button.NarrowSides(),
            "login" => button.Sized(480, 104),
            _ => button,
        };
        Show(Row(button));
        // Clear of the rim's rounded corners; on a small button or narrowed sides, of its outline by a step.
        var side = kind switch
        {
            "narrow" => 10,
            "small" => 12,
            _ => 22,
        };
        var box = button.Rect().ScreenRect;
        // A label of one character or none is passed over, since an empty one would leave no ink
        // and fail the first check below. The rest are measured one by one, so a second text on
        // the button is held to the same margin.
        foreach (var label in button.GetAllInChildren<Label>().Where(label => label.Text.Length > 1))
        {
            var ink = InkOnScreen(label);
            Assert.True(ink.Width > 0, $"{label.Text} leaves no ink");
            Assert.True(
                ink.X >= box.X + side && ink.Max.X <= box.Max.X - side,
                $"{label.Text} reaches {ink.X - box.X:G3} and {box.Max.X - ink.Max.X:G3} from the sides"
            );
        }
    }

    /// <summary>
    /// Turns a label's ink box from the label's own units into screen units: the offset from the
    /// local corner is scaled, then added to the screen corner. With a box 200 wide at X 50 and a
    /// local rectangle 100 wide from -50, ink that starts at -30 lands at 50 + 20 * 2 = 90. The
    /// scale comes from the width alone and serves both axes, so it holds only where they are
    /// scaled alike.
    /// </summary>
    static Rect InkOnScreen(Label label)
    {
        var (box, local, ink) = (label.Rect.ScreenRect, label.Rect.Rect, label.InkBox);
        var scale = box.Width / local.Width;
        return new Rect(box.Min + (ink.Min - local.Min) * scale, ink.Size * scale);
    }

    [Fact]
    public void APopupsPanelShieldsItsMaskAndItsDecorationsLetTapsThrough()
    {
        Show(
            Popup(
                    "Title",
                    out var frame,
                    Text("Some words").As(out var text),
                    ItemCell(out var cell).Over(LockMark(out var padlock))
                )
                .Shown()
        );
        // The padlock has to be showing while it lies over the cell, or the tap on the cell below
        // would prove nothing about decorations.
        padlock.Node.Active = true;

        // A tap on the text finds no target at all: the panel behind it stops the tap before it
        // gets to the mask, which would otherwise be found here. The last check taps near the
        // screen's corner, outside the panel, where the mask is the target.
        Assert.Null(UiHitTest.ClickTargetAt(MiddleOf(text)));
        Assert.Same(cell.Root, UiHitTest.ClickTargetAt(MiddleOf(cell.Root)));
        Assert.Same(frame.Close.Node, UiHitTest.ClickTargetAt(MiddleOf(frame.Close.Node)));
        Assert.Same(frame.Mask.Node, UiHitTest.ClickTargetAt(new(10, 10)));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(960, 1280)]
    [InlineData(720, 1600)]
    public void APagesListTakesTheRoomBetweenTitleAndFooter(int width, int height)
    {
        // The screen takes its size before the page is built and shown, so the layout is worked
        // out for that size from the start.
        Screen.Resize(width, height);
        Show(
            Page(
                    "Title",
                    out var frame,
                    Backdrop.Harbor,
                    ScrollColumn(out var list, Enumerable.Range(0, 30).Select(_ => CardRow(Text("Entry"))))
                )
                .Shown()
        );

        var box = list.Viewport.ScreenRect;
        // The width asked for is the same on the 960 screen as on the 720 ones, so a wider screen
        // must not stretch the list. The next two checks bound the gaps at its ends: at most
        // Space.M above the footer, and at most 60 below the title's bottom edge.
        Assert.Equal(PageWidth, box.Width, 0.5f);
        Assert.InRange(box.Y, FooterHeight, FooterHeight + Space.M);
        Assert.InRange(frame.Title.Node.Rect().ScreenRect.Y - box.Max.Y, 0, 60);
        Assert.True(list.Range.Y > 0);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void AShrinkingListIsAsTallAsItsEntriesUpToItsHeightAndOnlyThenScrolls(int entries, bool scrolls)
    {
        const float Full = 480;
        var rows = Enumerable.Range(0, entries).Select(_ => CardRow(Text("Entry")));
        var node = ScrollColumn(out var list, rows).Sized(height: Full);
        // ShrinkToList sits on the scrolling node and measures the list's content, not the node
        // itself. One entry must leave the node between its content's height and 160 (480 / 3),
        // while thirty must stop at 480 and leave something to scroll.
        node.With(new ShrinkToList { content = list.Content.Node });
        Show(Popup("Title", out _, node).Shown());
        Frames(2);

        var height = node.Rect().Size.Y;
        Assert.Equal(scrolls, list.Range.Y > 0);
        if (scrolls)
            Assert.Equal(Full, height, 0.5f);
        else
            Assert.InRange(height, list.Content.Node.Rect().Size.Y, Full / 3);
    }

    [Fact]
    public void AShrinkingListInAColumnsSpareHeightFollowsItsEntriesAndWhatElseTheColumnHolds()
    {
        const float Height = 900;
        var header = Ui.Node("Header", 560, 100);
        var list = ScrollColumn(out var scroll, CardRow(Text("Entry"))).Tall();
        // The minimum does not hold up a list that has entries: with one card the height must stay
        // under 225 (900 / 4), below these 300. It applies once no entry shows, which the next
        // step checks.
        list.With(new ShrinkToList { content = scroll.Content.Node, minimum = 300 });
        var column = Column(Space.S, header, list, Ui.Node("Rest").Tall(0.001f), Caption(out var foot, "Foot"));
        Show(Stack(560, Height, column.Fill()));
        Frames(2);
        var one = list.Rect().Size.Y;
        Assert.InRange(one, scroll.Content.Node.Rect().Size.Y, Height / 4);

        // The row is hidden, not removed, so the content still has a child; a hidden one must
        // count as no entry.
        foreach (var row in scroll.Content.Node.Children)
            row.SetActive(false);
        Frames(2);
        Assert.Equal(300, list.Rect().Size.Y, 0.5f);

        for (var i = 0; i < 30; i++)
            CardRow(Text("Entry")).SetParent(scroll.Content.Node, keepWorld: false);
        Frames(2);
        var full = list.Rect().Size.Y;
        Assert.True(scroll.Range.Y > 0);
        // The header grows from 100 to 300 while the list is full, so the list has to give up just
        // those 200. The foot must still lie wholly beneath it, which the last check reads from
        // the two screen rectangles.
        header.Rect().SizeDelta = new Vector2(560, 300);
        Frames(2);
        Assert.Equal(full - 200, list.Rect().Size.Y, 0.5f);
        Assert.True(list.Rect().ScreenRect.Y >= foot.Node.Rect().ScreenRect.Max.Y);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)]
    public void AHeldViewIsAsTallAsWhatItHoldsUpToItsHeight(int lines, bool full)
    {
        const float Full = 700;
        var list = ScrollColumn(out var scroll, CardRow(Text("Entry")));
        var letter = Column(Space.S, Enumerable.Range(0, lines).Select(_ => Text("A line of the letter")));
        // While held is true the height follows heldContent, the letter, and otherwise content,
        // the list. Both fill the same stack, so the view's height shows which of them is being
        // measured.
        var shrink = new ShrinkToList
        {
            content = scroll.Content.Node,
            held = true,
            heldContent = letter,
        };
        var view = Stack(560, Full, list.Fill(), letter.Fill()).With(shrink);
        Show(Popup("Title", out _, view).Shown());
        Frames(2);

        var height = view.Rect().Size.Y;
        if (full)
            Assert.Equal(Full, height, 0.5f);
        else
            Assert.InRange(height, 1, Full / 4);
        // Switching held on the live component must be enough to go back to the list, whose one
        // card keeps the view under 233 (700 / 3), even after a letter that filled all 700.
        shrink.held = false;
        Frames(2);
        Assert.InRange(view.Rect().Size.Y, scroll.Content.Node.Rect().Size.Y, Full / 3);
    }

    [Fact]
    public void TheStandardClipsShowAndHideAndLeaveTheBodyReadyToBeShownAgain()
    {
        Show(
            Dialog("Title", out var frame)
                .Animated(out var animator, ("Open", UiClips.OpenPopup()), ("Close", UiClips.ClosePopup()))
        );

        animator.Play("Open");
        Seconds(1);
        Assert.True(frame.Body.Active && frame.Mask.Node.Active);

        animator.Play("Close");
        Seconds(1);
        Assert.False(frame.Body.Active || frame.Mask.Node.Active);
        // Closing hides the body through Active, yet its alpha and scale must be back at one by
        // then. A body left faded or shrunk would look so if it were activated without the opening
        // clip.
        Assert.Equal(1, frame.Body.Require<UiGroup>().Alpha);
        Assert.Equal(Vector3.One, frame.Body.LocalScale);
    }

    [Fact]
    public void TextTurnsLightOnlyWhereItLiesOnSomethingDark()
    {
        // Nothing is shown and no frame runs, so the colours must be settled as the tree is put
        // together. The nearest surface decides: the card's text is dark although the page's
        // backdrop is Night, and the well turns it white again inside that card.
        Page(
            "",
            out _,
            Backdrop.Night,
            Row(Text(out var onBackdrop)),
            Card(Text(out var onCard), DarkWell(Text(out var inWell)))
        );

        Assert.Equal([Color.White, Theme.Text, Color.White], new[] { onBackdrop.Color, onCard.Color, inWell.Color });
    }

    [Fact]
    public void AColourThatTheGameGivesForTheOutlineTurnsDarkEnoughOnParchmentAndADarkOneStays()
    {
        Show(Card(Outlined(out var value).Dark()));
        value.Text = "3860<color=#63FA4D> (+120)</color><color=#1F6421>!</color>";
        Frames(1);

        // The tags are read back from Text, since the recolouring rewrites the markup itself. The
        // first colour must have been darkened to a contrast of 4.5 to 7, where the upper bound
        // keeps it from going nearly black; the second comes back digit for digit.
        var runs = System.Text.RegularExpressions.Regex.Matches(value.Text, "<color=#(\\w{6})>");
        var gain = Color.Hex(runs[0].Groups[1].Value);
        Assert.True(gain.G > gain.R && gain.G > gain.B, $"{gain} keeps its green");
        Assert.InRange(Legibility.Contrast(gain, Theme.Parchment), 4.5f, 7);
        Assert.Equal("1F6421", runs[1].Groups[1].Value);
        Assert.Equal("3860 (+120)!", value.PlainText);

        // A name in its rank's pale grey, as the game colours it, turns a darker grey.
        value.Color = Theme.Rank(1);
        Frames(1);
        Assert.InRange(Legibility.Contrast(value.Color, Theme.Parchment), 4.5f, 7);
        Assert.True(Math.Abs(value.Color.R - value.Color.B) < 0.05f, $"{value.Color} stays grey");
    }

    /// <summary>An empty slot's "???" stands on its tag; a name, once the slot is filled, stands bare.</summary>
    [Fact]
    public void AnEmptySlotsMarkStandsOnATagAndANameBare()
    {
        var slot = Show(Column(SealableName(out var name, 220)));
        var tag = slot.FindDeep("Sealed")!;
        // Read before the name is set, as the same node is looked at again afterwards and must
        // then have gone inactive.
        var sealedUp = tag.ActiveInHierarchy;
        name.Text = "Tusker Spear";
        Frames(2);

        Assert.Equal((true, false), (sealedUp, tag.ActiveInHierarchy));
    }

    /// <summary>A lone tab that is the page shown stands aside with its marker; once a second tab shows, both stand.</summary>
    [Fact]
    public void ALoneChosenTabStandsAsideUntilAnotherShows()
    {
        var marker = Ui.Node("Marker", 120, 10);
        var row = Row(
            Space.S,
            Tab(out var chosen, "Trial", selected: true),
            Tab(out var other, "Event").Hidden(),
            Ui.Node("Spare", 0, 0).As(out var spare)
        );
        row.With(new EvenTabs { spacer = spare, marker = marker });
        Show(Column(row, marker));

        // A node without a UiGroup counts as fully shown. The tab and its marker stand aside by
        // fading to zero, not by going inactive, so Active would not tell the two states apart.
        float AlphaOf(Node node) => node.Get<UiGroup>()?.Alpha ?? 1;
        var lone = (AlphaOf(chosen.Button.Node), AlphaOf(marker));
        other.Button.Node.SetActive(true);
        Frames(2);

        Assert.Equal((0f, 0f), lone);
        Assert.Equal((1f, 1f), (AlphaOf(chosen.Button.Node), AlphaOf(marker)));
    }

    /// <summary>The figures that readability guidelines publish for these pairs, whichever colour is the text.</summary>
    [Theory]
    [InlineData("000000", "FFFFFF", 21)]
    [InlineData("FFFFFF", "000000", 21)]
    [InlineData("767676", "FFFFFF", 4.54f)]
    [InlineData("F6E9CF", "F6E9CF", 1)]
    public void ContrastIsTheRatioOfTheColoursLuminances(string text, string back, float ratio) =>
        Assert.Equal(ratio, Legibility.Contrast(Color.Hex(text), Color.Hex(back)), 0.01f);

    [Theory]
    [InlineData("???", true)]
    [InlineData("12.5", false)]
    public void AValueStillToBeDrawnStandsOnATagAndAFigureIsPlainDarkText(string value, bool tagged)
    {
        Show(Card(SealableValue(out var label)));
        label.Text = value;
        Frames(2);

        // Here the tag is a picture on the label's parent and is switched by Enabled, so the
        // parent stays active and the figure in it stays visible.
        var tag = label.Node.Parent!.Require<Picture>();
        Assert.Equal((tagged, tagged ? Color.White : Theme.Text), (tag.Enabled, label.Color));
        Assert.Equal(tagged, label.OutlineWidth > 0);
    }

    [Theory]
    [InlineData("Materials in storage", 640, true)]
    [InlineData("Materials in storage", 320, false)]
    [InlineData("Materials in storage", 240, false)]
    [InlineData("Materials in storage", 120, false)]
    [InlineData("材料仓库", 400, true)]
    [InlineData("材料仓库", 200, false)]
    public void ASectionsFlourishesGiveWayToItsWords(string words, float width, bool fullFlourishes)
    {
        foreach (var left in new[] { false, true })
        {
            var section = Section(out var label, words);
            Show(Column(left ? section.Left() : section).Sized(width: width, height: 100));
            var flourishes = section.Children.Where(child => child.Name == "Flourish").Select(f => f.Rect().ScreenRect);
            var (first, last) = (flourishes.First(), flourishes.Last());

            var box = label.Rect.ScreenRect;
            // The text box is in the label's own units, so its offset from the label's left edge
            // is added to the screen edge. Unlike InkOnScreen this applies no scale, and so relies
            // on one unit being one screen unit.
            var textLeft = box.X + label.TextBox.X - label.Rect.Rect.X;
            var textRight = textLeft + label.TextBox.Width;
            // A flourish that is still drawn lies clear of the words, even where they overflow at their smallest.
            Assert.True(first.Width < 0.5f || first.Max.X <= textLeft + 0.5f, $"{first} crosses {textLeft}");
            Assert.True(last.Width < 0.5f || last.X >= textRight - 0.5f, $"{last} crosses {textRight}");
            Assert.InRange(first.X, section.Rect().ScreenRect.X - 0.5f, float.MaxValue);
            Assert.InRange(last.Max.X, float.MinValue, section.Rect().ScreenRect.Max.X + 0.5f);
            // At the wide sizes both flourishes must be longer than 119. At the others it is
            // enough that one is shorter, and one under half a unit wide counts as gone, so it is
            // excused from the checks against the words.
            Assert.Equal(fullFlourishes, first.Width > 119 && last.Width > 119);
        }
    }

    [Theory]
    [InlineData("Battle skills")]
    [InlineData("Sacrifice")]
    [InlineData("战技")]
    public void ALockedTabsPadlockLeavesItsWordsClear(string words)
    {
        var tabs = Many(4, out var parts, i => (Tab(out var tab, words, Icons.Skill).Over(TabLock(out _)), tab));
        Show(Row(Tabs(tabs)).Sized(width: 560));
        foreach (var tab in parts)
        {
            var padlock = tab.Button.Node.Find("Lock")!;
            padlock.Active = true;
            Frames();
            // The lock's one child is measured, not the lock node itself; a second child would
            // make Single throw.
            var icon = padlock.Children.Single().Rect().ScreenRect;
            var label = tab.Label;
            var box = label.Rect.ScreenRect;
            var (left, bottom) = (
                box.X + label.TextBox.X - label.Rect.Rect.X,
                box.Y + label.TextBox.Y - label.Rect.Rect.Y
            );
            // Two rectangles are clear of each other once they are apart on any one side, and
            // touching edges count as apart. An icon from 10 to 34 across is clear of words that
            // start at 40, whatever their heights.
            var apart =
                icon.Max.X <= left
                || icon.X >= left + label.TextBox.Width
                || icon.Max.Y <= bottom
                || icon.Y >= bottom + label.TextBox.Height;
            Assert.True(apart, $"the padlock {icon} covers the words at ({left}, {bottom}) {label.TextBox}");
        }
    }

    [Fact]
    public void APriceInMoneyStandsInTheMiddleOfItsButtonAndADiamondPriceKeepsItsIcon()
    {
        Show(Row(PriceButton(out var money, null).Small(), PriceButton(out var diamonds, Icons.Diamond).Small()));
        money.Amount.Text = "$0.99";
        diamonds.Amount.Text = "20";
        Frames();
        var label = money.Amount;
        var (box, local) = (label.Rect.ScreenRect, label.Rect.Rect);
        // The middle of the text, not of its label, is carried to the screen. With a box 300 wide
        // at 210 and a local rectangle 150 wide from -75, a text centred on 0 lands at 210 + 75 *
        // 2 = 360.
        var ink = box.X + (label.TextBox.Center.X - local.X) * (box.Width / local.Width);
        var middle = MiddleOf(money.Button.Node).X;
        Assert.True(MathF.Abs(ink - middle) <= 2, $"$0.99 stands {ink - middle:G3} right of the middle");
        Assert.True(diamonds.Icon.Node.ActiveInHierarchy);
        Assert.True(diamonds.Icon.Node.Rect().ScreenRect.Max.X <= diamonds.Amount.Rect.ScreenRect.X + 1);
    }

    [Fact]
    public void PaddingALabelFailsRatherThanDoingNothing()
    {
        // The same call on a row is accepted and ends up in its RowLayout's padding, as the next
        // check shows; a bare label must throw this very exception type.
        Assert.Throws<InvalidOperationException>(() => Text("Words").Padded(new Insets(Space.M)));
        Assert.Equal(Space.M, Row(Text("Words")).Padded(new Insets(Space.M)).Get<RowLayout>()!.Padding.Left);
    }

    [Fact]
    public void OneDistanceInsetsAllFourEdges()
    {
        // The editor's panels were padded on their left alone, and their titles ran to the right rim.
        Assert.Equal(new Insets(Space.M, Space.M, Space.M, Space.M), new Insets(Space.M));
        // The fourth value is the bottom one, and naming Bottom alone leaves the other edges at
        // zero, unlike a single unnamed distance.
        Assert.Equal(new Insets(Bottom: Space.M), new Insets(0, 0, 0, Space.M));
    }
}
