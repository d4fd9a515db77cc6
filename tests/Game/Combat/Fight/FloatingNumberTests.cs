namespace Mistharbor.Tests;

public class FloatingNumberTests
{
    [Theory]
    [InlineData(9999998, "9999998")]
    [InlineData(35, "35")]
    public void NumbersBelowTenMillionShowInFull(float amount, string shown) =>
        Assert.Equal(shown, ReduceBloodUnit.Format(amount));

    [Fact]
    public void LargerNumbersShowInShortForm() =>
        Assert.Equal(ToolControler.UnitConversion(12345678f, 2), ReduceBloodUnit.Format(12345678));
}

public class FloatingNumberFlightTests : EngineTest
{
    /// <summary>A cell that never frees itself makes the pool grow with every blow of a fight.</summary>
    [Theory]
    [InlineData(ReduceBloodEnum.MonsterOrdinary, 0.8f)]
    [InlineData(ReduceBloodEnum.PlayerOrdinary, 0.9f)]
    [InlineData(ReduceBloodEnum.MonsterCrit, 1.1f)]
    [InlineData(ReduceBloodEnum.PlayerIncrease, 1.0f)]
    public void ANumberHoldsItsCellForItsWholeFlightAndThenFreesIt(ReduceBloodEnum kind, float flightSeconds)
    {
        var text = new Label();
        var cell = new ReduceBloodUnit { localText = text };
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        var number = Ui.Node("Number").With(cell).WithChildren(Ui.Node("Text").With(text)).Enter(canvas);

        cell.PlayAnim(-35, number, kind);
        Seconds(flightSeconds - 0.1f);
        Assert.True(cell.isUsing);
        Assert.True(number.Active);

        Seconds(0.2f);
        Assert.False(cell.isUsing);
        Assert.False(number.Active);
    }
}

public class FloatingNumberCrowdTests : EngineTest
{
    static ReduceBlood Pool()
    {
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        var text = new Label { FontSize = 32 };
        var template = Ui.Node("Number", 240, 80)
            .With(new ReduceBloodUnit { localText = text })
            .WithChildren(Ui.Node("Text", 240, 80).With(text))
            .Hidden();
        var numbers = Ui.Node("Numbers").WithChildren(template);
        var pool = numbers
            .With(new ReduceBlood { thisObj = numbers, bloodUnit = template })
            .Enter(canvas)
            .Require<ReduceBlood>();
        Frames();
        return pool;
    }

    // A crowd's quick blows: every hit keeps its number, the first few on an actor at the plain size and the rest
    // smaller, nearer and gone sooner, and many numbers in view make each new one so even on a fresh actor.
    [Fact]
    public void AfterTheFirstFewNumbersOfAMomentTheRestComeSmallerAndGoSooner()
    {
        var pool = Pool();
        var penguin = new Node("Penguin").Enter();
        var cells = new List<ReduceBloodUnit>();
        for (var hit = 0; hit < 5; hit++)
        {
            pool.ShowBlood(-30 - hit, penguin, ReduceBloodEnum.MonsterOrdinary);
            cells.Add(pool.bloodList.Last(cell => cell.isUsing && cell.Age == 0));
        }
        Assert.Equal(5, pool.bloodList.Count(cell => cell.isUsing && cell.reduceObj == penguin));
        Assert.Equal([false, false, false, true, true], cells.Select(cell => cell.crowded));
        Assert.All(cells.Take(3), cell => Assert.Equal(cell.fontOne, cell.localText.FontSize));
        Assert.All(cells.Skip(3), cell => Assert.Equal(cell.fontCrowd, cell.localText.FontSize));
        Seconds(0.6f);
        Assert.All(cells.Take(3), cell => Assert.True(cell.isUsing));
        Assert.All(cells.Skip(3), cell => Assert.False(cell.isUsing));

        // One blow over a whole crowd, in one frame: the first six numbers as ever, the rest small.
        Seconds(1);
        var crowd = Enumerable.Range(0, 8).Select(i => new Node($"Boar{i}").Enter()).ToList();
        var struck = new List<ReduceBloodUnit>();
        foreach (var boar in crowd)
        {
            pool.ShowBlood(-30, boar, ReduceBloodEnum.MonsterOrdinary);
            struck.Add(pool.bloodList.Last(cell => cell.isUsing && cell.Age == 0));
        }
        Assert.Equal([.. Enumerable.Repeat(false, 6), true, true], struck.Select(cell => cell.crowded));
    }

    /// <summary>
    /// A crowd's quick repeats of one amount on one monster make one number that counts them, which stays up from the
    /// last of them; a critical blow, another monster's blow, a second blow in the frame of the first, or one after
    /// the number has begun to fade shows on its own. Counting draws the same chances as a number of its own, so that the fight plays on as it would.
    /// </summary>
    [Fact]
    public void QuickRepeatsOfOneAmountOnOneMonsterMakeOneNumberThatCountsThem()
    {
        var pool = Pool();
        var (penguin, other) = (new Node("Penguin").Enter(), new Node("Other").Enter());
        Chance.Reseed(7);
        for (var blow = 0; blow < 5; blow++)
        {
            pool.ShowBlood(-30, penguin, ReduceBloodEnum.MonsterOrdinary);
            Seconds(0.2f);
        }
        var drawn = Chance.Range(0, 1000);
        var counted = Assert.Single(pool.bloodList, cell => cell.isUsing);
        Assert.Equal("30 ×5", counted.localText.Text);
        Assert.True(counted.IsLegible);

        pool.ShowBlood(-30, penguin, ReduceBloodEnum.MonsterCrit);
        pool.ShowBlood(-30, other, ReduceBloodEnum.MonsterOrdinary);
        pool.ShowBlood(-30, other, ReduceBloodEnum.MonsterOrdinary);
        pool.ShowBlood(-31, penguin, ReduceBloodEnum.MonsterOrdinary);
        Assert.Equal(5, pool.bloodList.Count(cell => cell.isUsing));
        while (!counted.IsFading)
            Frames();
        pool.ShowBlood(-30, penguin, ReduceBloodEnum.MonsterOrdinary);
        Assert.Equal("30 ×5", counted.localText.Text);

        // The same blows, each a number of its own on an actor of its own, leave the chances where they were.
        Chance.Reseed(7);
        for (var blow = 0; blow < 5; blow++)
            pool.ShowBlood(-30, new Node($"Boar{blow}").Enter(), ReduceBloodEnum.MonsterOrdinary);
        Assert.Equal(Chance.Range(0, 1000), drawn);
    }

    /// <summary>
    /// A lone number curves out to a side; those that come while it can still be read rise straight up in their lanes
    /// over their monster, in a column rather than a cloud.
    /// </summary>
    [Fact]
    public void NumbersOfAMomentStandInAColumnOverTheirMonster()
    {
        var pool = Pool();
        var (penguin, walrus) = (new Node("Penguin").Enter(), new Node("Walrus").Enter());
        pool.ShowBlood(-30, penguin, ReduceBloodEnum.MonsterOrdinary);
        var lone = pool.bloodList.Single(cell => cell.isUsing);
        Seconds(0.1f);
        for (var blow = 0; blow < 6; blow++)
            pool.ShowBlood(-31 - blow, blow % 2 == 0 ? penguin : walrus, ReduceBloodEnum.MonsterOrdinary);
        Seconds(0.2f);
        var others = pool.bloodList.Where(cell => cell.isUsing && cell != lone).ToList();
        Assert.Equal(6, others.Count);
        Assert.NotEqual(0, lone.localText.Node.LocalPosition.X);
        Assert.All(others, cell => Assert.Equal(0, cell.localText.Node.LocalPosition.X));
    }

    [Fact]
    public void QuickHitsOnOneActorStartInLanesAboveEachOtherAndALaterHitStartsLowAgain()
    {
        var pool = Pool();
        var (boss, hero) = (new Node("Boss").Enter(), new Node("Hero").Enter());

        for (var hit = 0; hit < 5; hit++)
            pool.ShowBlood(-10 - hit, boss, ReduceBloodEnum.MonsterOrdinary);
        pool.ShowBlood(5, hero, ReduceBloodEnum.PlayerIncrease);
        Assert.Equal([0, 44, 88, 0, 0], Lifts(boss));
        Assert.Equal([0], Lifts(hero));

        Seconds(0.6f);
        pool.ShowBlood(-10, boss, ReduceBloodEnum.MonsterCrit);
        Assert.Equal(0, pool.bloodList.Last(cell => cell.isUsing && cell.reduceObj == boss && cell.Age < 0.1f).lift.Y);

        IEnumerable<float> Lifts(Node actor) =>
            pool.bloodList.Where(cell => cell.isUsing && cell.reduceObj == actor).Select(cell => cell.lift.Y);
    }

    /// <summary>
    /// A crowd's blows each take a cell of the pool that has shown nothing yet: its first number makes little garbage
    /// beyond its text (some forty bytes), where waking the cell and laying its text out made well over a kilobyte.
    /// </summary>
    [Fact]
    public void AFilledPoolsCellsShowTheirFirstNumbersWithLittleGarbageBeyondTheirText()
    {
        var pool = Pool();
        var boar = new Node("Boar").Enter();
        pool.ShowBlood(-35, boar, ReduceBloodEnum.MonsterCrit);
        pool.ShowBlood(12, boar, ReduceBloodEnum.PlayerIncrease);

        const int Blows = 20;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var blow = 0; blow < Blows; blow++)
            pool.ShowBlood(
                -1234567,
                boar,
                blow % 2 == 0 ? ReduceBloodEnum.MonsterCrit : ReduceBloodEnum.PlayerIncrease
            );
        var perNumber = (GC.GetAllocatedBytesForCurrentThread() - before) / Blows;

        Assert.Equal(Blows + 2, pool.bloodList.Count(cell => cell.isUsing));
        Assert.InRange(perNumber, 0, 128);
    }

    /// <summary>
    /// A heal that started in the lane over a young one comes back down towards its actor once the one under it has gone,
    /// rather than hanging high as if loose, and never onto a number still there.
    /// </summary>
    [Fact]
    public void ANumberInALaneComesBackDownOnceTheOneUnderItHasGone()
    {
        var pool = Pool();
        var hero = new Node("Hero").Enter();
        pool.ShowBlood(5, hero, ReduceBloodEnum.PlayerIncrease);
        Seconds(0.3f);
        pool.ShowBlood(7, hero, ReduceBloodEnum.PlayerIncrease);
        var (first, second) = (pool.bloodList[0], pool.bloodList[1]);
        Assert.Equal(44, second.lift.Y);
        while (first.isUsing)
        {
            Frames();
            Assert.False(first.IsLegible && first.Box.Overlaps(second.Box), "the later heal came down onto the first");
        }
        Seconds(0.25f);
        Assert.True(second.isUsing);
        Assert.InRange(second.lift.Y + second.push.Y, 0, 20);
    }

    /// <summary>The hero trading blows with two monsters beside it: every number stays readable while it flies.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NumbersOfActorsSideBySideDoNotCoverOneAnother(int seed)
    {
        new Node("Camera").Tagged(Camera.MainTag).At(0, 17, -17).Turned(40, 0, 0).With(new Camera()).Enter();
        var pool = Pool();
        Node[] actors =
        [
            new Node("Hero").At(0, 0, 0).Enter(),
            new Node("Boar").At(0.6f, 0, 0).Enter(),
            new Node("Wolf").At(-0.5f, 0, 0.3f).Enter(),
        ];
        Chance.Reseed(seed);
        for (var blow = 0; blow < 12; blow++)
        {
            var actor = actors[blow % actors.Length];
            var kind =
                actor.Name == "Hero" ? ReduceBloodEnum.PlayerOrdinary
                : blow % 4 == 1 ? ReduceBloodEnum.MonsterCrit
                : ReduceBloodEnum.MonsterOrdinary;
            pool.ShowBlood(-(37 + blow * 11), actor, kind);
            for (var frame = 0; frame < 10; frame++)
            {
                Frames();
                AssertApart(pool);
            }
        }
    }

    /// <summary>
    /// Blows on monsters at either side of the screen: their numbers, which fly out sideways, read whole. A monster past
    /// the side takes its numbers with it, so that none hangs at the edge over nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(718, 2, true)]
    [InlineData(-60, 3, false)]
    [InlineData(790, 4, false)]
    public void NumbersOfAMonsterAtTheScreensSideStayWholeOnTheScreenAndGoWithOnePastIt(
        float screenX,
        int seed,
        bool shown
    )
    {
        var camera = new Node("Camera").Tagged(Camera.MainTag).At(0, 6, -6.4f).Turned(30, 0, 0).With(new Camera());
        camera.Enter();
        var pool = Pool();
        var boar = new Node("Boar").At(camera.Require<Camera>().ScreenToWorld(new(screenX, 500, 12))).Enter();
        Chance.Reseed(seed);
        for (var blow = 0; blow < 6; blow++)
        {
            pool.ShowBlood(
                -(1158 + blow),
                boar,
                blow % 2 == 0 ? ReduceBloodEnum.MonsterCrit : ReduceBloodEnum.MonsterOrdinary
            );
            for (var frame = 0; frame < 8; frame++)
            {
                Frames();
                foreach (var cell in pool.bloodList.Where(cell => cell.IsLegible))
                {
                    var box = TextOnScreen(cell.localText);
                    if (shown)
                        Assert.True(box.X >= 0 && box.Max.X <= Screen.Size.X, $"a number at {box} leaves the screen");
                    else
                        Assert.True(box.Max.X <= 0 || box.X >= Screen.Size.X, $"a number at {box} hangs on the screen");
                }
            }
        }
    }

    /// <summary>
    /// Blows that land on a boar under its bar: their numbers fly clear of the bar instead of across it, and where the
    /// bar leaves them no place within reach, as one far taller than a bar, they fade at once rather than lie on it.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 8)]
    public void NumbersKeepClearOfAShownBar(int seed, float barHeight)
    {
        var camera = new Node("Camera").Tagged(Camera.MainTag).At(0, 7.2f, -7.7f).Turned(30, 0, 0).With(new Camera());
        camera.Enter();
        var pool = Pool();
        var boar = new Node("Boar").Enter();
        var track = new Billboard { Size = new(1.4f, barHeight), FaceCamera = true };
        new Node("Bar")
            .At(0, 1.2f, 0)
            .With(track)
            .With(
                new Blood
                {
                    bgImage = track,
                    blood = new Billboard(),
                    boosMesh = new Material(Shaders.Bar),
                    vieAndMonsterMesh = new Material(Shaders.Bar),
                    bloosBlood = BloodType.MonsterBlood,
                }
            )
            .Enter(boar);
        var barBox = OnScreen(camera.Require<Camera>(), track.Node.Position, track.Size!.Value);
        Chance.Reseed(seed);
        for (var blow = 0; blow < 6; blow++)
        {
            pool.ShowBlood(-(40 + blow), boar, ReduceBloodEnum.MonsterOrdinary);
            for (var frame = 0; frame < 8; frame++)
            {
                Frames();
                foreach (var cell in pool.bloodList.Where(cell => cell.IsLegible))
                {
                    var box = TextOnScreen(cell.localText);
                    var covers =
                        box.X < barBox.Max.X - 1
                        && barBox.X < box.Max.X - 1
                        && box.Y < barBox.Max.Y - 1
                        && barBox.Y < box.Max.Y - 1;
                    // Fading at once takes a few frames.
                    var fading = barHeight > 1 && cell.Age < 0.15f;
                    Assert.False(covers && !fading, $"a number at {box} covers the bar at {barBox}");
                }
            }
        }
    }

    static Rect OnScreen(Camera camera, Vector3 centre, Vector2 size)
    {
        var half = camera.Node.Right * size.X / 2 + camera.Node.Up * size.Y / 2;
        var (a, b) = (camera.WorldToScreen(centre - half).XY, camera.WorldToScreen(centre + half).XY);
        return new(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    static void AssertApart(ReduceBlood pool)
    {
        var boxes = pool
            .bloodList.Where(cell =>
                cell.isUsing && cell.localText.Color.A >= 0.5f && cell.localText.Node.LocalScale.X >= 0.5f
            )
            .Select(cell => (cell.reduceObj!.Name, Box: TextOnScreen(cell.localText)))
            .ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
        {
            var (a, b) = (boxes[i].Box, boxes[j].Box);
            // Less than a pixel of touching is not covering.
            var covers = a.X < b.Max.X - 1 && b.X < a.Max.X - 1 && a.Y < b.Max.Y - 1 && b.Y < a.Max.Y - 1;
            Assert.False(covers, $"{boxes[i].Name}'s number {a} covers {boxes[j].Name}'s {b}");
        }
    }

    static Rect TextOnScreen(Label label)
    {
        var box = label.TextBox;
        var (min, max) = (label.Rect.LocalToScreen(box.Min), label.Rect.LocalToScreen(box.Max));
        return new(Vector2.Min(min, max), Vector2.Abs(max - min));
    }
}
