/*
 * Tests pointer, keyboard and text input on a canvas. Events are fed through InputFeed, directly
 * or by the Touch helpers, and take effect as frames run. Target makes a button whose presses,
 * releases and clicks go into the shared list heard, so one list shows what arrived and in which
 * order. The other tests build lists, fields and a drag pad on the same canvas.
 */
namespace Mistharbor.Tests;

public class PointerTests : EngineTest
{
    static readonly Vector2 Middle = new(360, 640);

    readonly Node canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
    readonly List<string> heard = [];

    [Fact]
    public void UpComesBeforeClickAndAPressNeverSharesAFrameWithItsRelease()
    {
        Target().Enter(canvas);
        InputFeed.PointerDown(Middle);
        // Both events are fed before a single frame runs, yet the release has to wait for the
        // second frame, or code that polls the input would never see the pointer held.
        InputFeed.PointerUp(Middle);
        Frames();
        Assert.True(Input.PointerPressed && Input.PointerHeld);
        Frames();
        Assert.True(Input.PointerReleased);
        Assert.Equal(["down", "up", "click"], heard);
    }

    [Fact]
    public void ACoverStopsTouchesAndKeysUnlessItsGroupLetsThemThrough()
    {
        Target().With(new KeyTouch { Keys = [Key.Space] }).Enter(canvas);
        // Entered after the target, so it lies on top of it and takes the tap. The key that stands
        // for a touch is stopped in the same way.
        Ui.Cover("Veil").With(new Picture()).With(new UiGroup(), out var veil).Enter(canvas);
        Touch.Tap(Middle);
        PressSpace();
        Assert.Empty(heard);

        veil.BlocksPointer = false;
        PressSpace();
        Assert.Equal(["down", "up", "click"], heard);

        static void PressSpace()
        {
            InputFeed.KeyDown(Key.Space);
            InputFeed.KeyUp(Key.Space);
            // Press and release take separate frames, so one frame would not be enough.
            Frames(5);
        }
    }

    [Fact]
    public void DraggingAListCancelsTheClickCoastsAndComesToRestInRange()
    {
        // The content is 1000 high in a list of 400, so offsets from 0 to 600 are in range.
        var content = Target().Rect().Place(Anchor.Top, size: new(400, 1000));
        Ui.Node("List", 400, 400)
            .With(new ClipMask())
            .With(new ScrollView { Content = content }, out var list)
            .WithChildren(content.Node)
            .Enter(canvas);
        Touch.Drag(Middle, new(0, 150));
        // The release still arrives, but the drag has taken the click away.
        Assert.Equal(["down", "up"], heard);
        Assert.InRange(list.Offset.Y, 150, 180);
        Seconds(3);
        // The list was let go at about 150 and must have coasted on by itself, without passing the
        // end at 600.
        Assert.InRange(list.Offset.Y, 300, 600);

        // Winds the list back to its top, so the following drag pulls it past the edge to a
        // negative offset. It then has to spring back to position 1, the top, and lie still.
        InputFeed.Wheel(50);
        Frames();
        Touch.Drag(Middle, new(0, -150));
        Assert.True(list.Offset.Y < 0);
        Seconds(2);
        Assert.Equal((1, Vector2.Zero), (MathF.Round(list.VerticalPosition, 4), list.Velocity));
    }

    [Fact]
    public void TabGoesThroughTheShownFieldsInReadingOrderAndEnterEndsEachOnce()
    {
        TextField Field(string name, float x, float y) =>
            Ui.Node(name, 200, 60).At(x, y, 0).With(new TextField(), out var field).Enter(canvas).Get<TextField>()!;
        // Created in an order that differs from the reading order Left, Right, Below, so Tab has
        // to go by position. The hidden field is the highest and would come first if it counted.
        var right = Field("Right", 150, 100);
        var below = Field("Below", -150, -100);
        var left = Field("Left", -150, 100);
        Field("Hidden", 0, 300).Node.Active = false;
        foreach (var field in new[] { left, right, below })
            field.Entered += text => heard.Add($"{field.Node.Name} {text}");
        // Moves the focus while Enter is still being handled. The same key press must not go on to
        // end the Right field too.
        left.Entered += _ => right.Focus();

        List<string> visited = [];
        void Press(params Key[] keys)
        {
            // All keys go down before any comes up, so Shift is still held when Tab is pressed.
            foreach (var key in keys)
                InputFeed.KeyDown(key);
            foreach (var key in keys)
                InputFeed.KeyUp(key);
            Frames(3);
            visited.Add(InputState.Current.Focus?.Node.Name ?? "none");
        }

        Touch.Tap(left);
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Shift, Key.Tab);
        Assert.Equal(["Right", "Below", "Left", "Below"], visited);

        Touch.Tap(left);
        InputFeed.Type("ab");
        Press(Key.Enter);
        Press(Key.Enter);
        Press(Key.Enter);
        // The first Enter ends Left and passes the focus on, the second ends the empty Right, and
        // the third finds no focused field and adds nothing.
        Assert.Equal(["Left ab", "Right "], heard);
        Assert.Equal(["Right", "none", "none"], visited[^3..]);
    }

    [Fact]
    public void AFieldTakesTypingOnlyWhileFocused()
    {
        Ui.Node("Field", 300, 80).With(new TextField { CharacterLimit = 4 }, out var field).Enter(canvas);
        field.Submitted += heard.Add;
        InputFeed.Type("no");
        Touch.Tap(field);
        // The limit of 4 is reached at "雾港ab", so the following letters are dropped. The backspace
        // then removes the b and leaves room for the c.
        InputFeed.Type("雾港ab-too-long\bc");
        // A tap outside the field takes its focus and submits the text, once.
        Touch.Tap(Vector2.One);
        InputFeed.Type("no");
        Frames();
        Assert.Equal(["雾港ac"], heard);
        Assert.Equal("雾港ac", field.Text);
    }

    [Fact]
    public void AHeldDragSendsEachMoveWithNoGarbageButItsOwnEvent()
    {
        var pad = new Pad();
        Ui.Node("Pad", 400, 400).With(new Picture(), pad).Enter(canvas);
        InputFeed.PointerDown(Middle);
        Frames();
        var frame = 0;
        long Measure(int frames, bool moving)
        {
            var bytes = 0L;
            for (var i = 0; i < frames; i++)
            {
                // The position switches between 30 and 0, so each fed move is a real change. It is
                // fed before the measuring starts, so only the frame's own work counts.
                if (moving)
                    InputFeed.PointerMove(Middle + new Vector2(++frame % 2 * 30, 0));
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frames();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return bytes;
        }
        // A warm-up, so that first-time allocations do not fall into the measured frames.
        Measure(10, moving: true);

        // Still frames show what a frame costs anyway; the difference, spread over 50 moves, is
        // the price of one move.
        var (still, moved) = (Measure(50, moving: false), Measure(50, moving: true));

        // Ten moves of the warm-up and 50 measured ones: none may be lost or merged.
        Assert.Equal(60, pad.Moves);
        // A handler may keep the event, so each move has one of its own, and nothing else.
        Assert.InRange((moved - still) / 50.0, 1, 80);
    }

    Node Target() =>
        Ui.Node("Target", 200, 200)
            .With(new Button().OnClick(() => heard.Add("click")), new Listener { Heard = heard });

    sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler
    {
        public required List<string> Heard;

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");
    }

    sealed class Pad : Component, IDragHandler
    {
        public int Moves;

        /// <summary>
        /// The count of 60 includes the very first move, so the drag may not wait for a minimum
        /// distance.
        /// </summary>
        public bool DragsAtOnce => true;

        public void OnDrag(PointerEvent pointer) => Moves++;
    }
}
