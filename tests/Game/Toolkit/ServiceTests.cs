/*
 * Checks the services that scenes share: the end-callback timer, the delayed calls, the node pool,
 * the sound manager and the automatic return of effects. The tests set a service going, let
 * simulated time pass through Seconds or Frames, and then look at what ran, what is active or what
 * can be heard. Two of them load an empty scene by name, which ends the scene before it. The
 * longest check measures the same waits twice, with a day of clock time between, and needs its
 * helpers in that order: measure, run the clock on, measure again.
 */
namespace Mistharbor.Tests;

public sealed class ServiceTests : EngineTest
{
    const string OtherScene = "EmptyScene";

    /// <summary>
    /// Runs once, before the class is first used, so the name is known by the time a test loads it.
    /// </summary>
    static ServiceTests() => Resources.Register(OtherScene, () => new SceneDefinition(() => []));

    [Fact]
    public void AddingATimerCallbackAgainPostponesIt()
    {
        var times = new List<float>();
        void Note() => times.Add(Time.Now);

        // Both uses of Note make equal delegates, with the same method and the same captured list,
        // so the second call can be matched to the first. It is added at 0 s to end at 2 s and
        // again at 1 s for 2 s more, so it must run at 3 s, and Single fails if the first wait
        // also ran.
        Game.Timer.Instance.AddEndCallback(Note, 2);
        Seconds(1);
        Game.Timer.Instance.AddEndCallback(Note, 2);
        Seconds(4);

        Assert.Equal(3, Assert.Single(times), 0.05);
    }

    /// <summary>
    /// A timer, a pooled node's return and a delayed destruction that end on a frame end on the same frame of a scene
    /// in a fresh game as after a day of play, so that a seeded fight plays the same whenever it starts.
    /// </summary>
    [Fact]
    public void WaitsEndOnTheSameFrameOfASceneHoweverLongTheGameHasRun()
    {
        var fresh = FramesUntilWaitsEnd();
        // The second measurement has to follow the day of clock time, or both lists would come
        // from an equally young game and agree without proving anything.
        RunOn(hours: 24);
        Assert.Equal(fresh, FramesUntilWaitsEnd());
    }

    /// <summary>For waits of whole frames, the frame that ends each one's timer, pooled node and destruction.</summary>
    static List<string> FramesUntilWaitsEnd()
    {
        Scenes.Load(OtherScene);
        Frames();
        var (pool, template) = (GameObjectPool.Instance, new Node());
        // The whole number 2 makes no difference to the array's type, which is float. Each wait
        // uses its own length as pool name, so that no two of them share pooled nodes.
        var waits = new[] { 0.1f, 0.2f, 0.25f, 0.5f, 0.7f, 1.2f, 2 }
            .Select(seconds => new Wait(
                seconds,
                pool.Instantiate($"{seconds}", template, time: seconds),
                Node.Create($"{seconds}")
            ))
            .ToList();
        foreach (var wait in waits)
        {
            // The callback reads Frame only when it runs, so Timed gets the number of the frame
            // then under way.
            Game.Timer.Instance.AddEndCallback(() => wait.Timed = wait.Frame, wait.Seconds);
            wait.Doomed.Destroy(wait.Seconds);
        }
        // A wait that has not ended by frame 150 keeps the 0 that its fields start with.
        for (var frame = 1; frame <= 150; frame++)
        {
            // The number must be set before the frame runs, because the timer callbacks copy it
            // during that frame.
            foreach (var wait in waits)
                wait.Frame = frame;
            Frames();
            foreach (var wait in waits)
            {
                // Holds on to the first frame seen: a value above 0 stays, a node still active
                // leaves 0, and otherwise this frame is written. The node is looked at after the
                // frame has run, so a return during frame 6 is noted as 6.
                wait.Returned = wait.Returned > 0 || wait.Pooled.Active ? wait.Returned : frame;
                wait.Destroyed = wait.Destroyed > 0 || wait.Doomed.Exists() ? wait.Destroyed : frame;
            }
        }
        return [.. waits.Select(wait => $"{wait.Seconds} s: {wait.Timed}, {wait.Returned}, {wait.Destroyed}")];
    }

    sealed record Wait(float Seconds, Node Pooled, Node Doomed)
    {
        /// <summary>
        /// These are mutable fields because the callback and the frame loop fill them in after the
        /// record is made; 0 means not yet ended.
        /// </summary>
        public int Frame,
            Timed,
            Returned,
            Destroyed;
    }

    /// <summary>Moves the clock on as hours of play would, in the longest frames it counts, running none.</summary>
    static void RunOn(int hours)
    {
        const float Longest = 1f / 3;
        // A day takes about 259,200 of these steps. The sum is a double, since adding thirds to a
        // growing float would drift.
        for (var played = 0.0; played < hours * 3600; played += Longest)
            Time.BeginFrame(Longest);
    }

    [Fact]
    public void AFailingCallbackRunsOnceAndBlocksNothing()
    {
        var (failures, later) = (0, 0);
        void Fail() => throw new InvalidOperationException($"failure {++failures}");

        // In both services the failing call is queued before the counting one with the same delay,
        // so an exception that broke off the loop would keep later below 2. The rest of the second
        // leaves time for a failed call to run again, which would push failures above 2.
        Game.Timer.Instance.AddEndCallback(Fail, 0.1f);
        Game.Timer.Instance.AddEndCallback(() => later++, 0.1f);
        TimeWait.GetInstance.AddTimeInvoke(Fail, 0.1f);
        TimeWait.GetInstance.AddTimeInvoke(() => later++, 0.1f);
        Seconds(1);

        Assert.Equal((2, 2), (failures, later));
        ExpectError("failure");
    }

    [Fact]
    public void DelayedCallsEndWithTheirSceneOrTheirObject()
    {
        Scenes.Load(OtherScene);
        Frames();
        var fired = new List<string>();
        var wait = TimeWait.GetInstance;
        wait.AddChangeSceneDes(() => fired.Add("late"), 1);
        wait.AddChangeSceneDes(() => fired.Add("fixed"), 1, type: UpdateType.FixUpDate);
        // This call is bound to a node of the first scene, so it ends when the load below takes
        // that node away.
        wait.AddDesObj(Node.Create("mortal"), () => fired.Add("bound"), 1);
        wait.AddNoDes(() => fired.Add("kept"), 1);

        // Loading the same name still replaces the scene. It happens before any of the one-second
        // delays has passed, so only the call that outlives scenes may fire.
        Scenes.Load(OtherScene);
        Seconds(2);

        Assert.Equal(["kept"], fired);
    }

    [Fact]
    public void APooledNodeIsHandedOutOnceAndAnOldAutomaticReturnDoesNotTakeIt()
    {
        var (pool, template) = (GameObjectPool.Instance, new Node());
        var first = pool.Instantiate("spark", template, time: 1);
        pool.Destroy(first);
        // The second return must change nothing: were the node stored twice, the two requests
        // below would both receive it.
        pool.Destroy(first);

        Assert.Same(first, pool.Instantiate("spark", template));
        Assert.NotSame(first, pool.Instantiate("spark", template, time: 1).As(out var second));
        // Two seconds outlast both one-second returns. The one from first's earlier use must be
        // void, as the node was handed out again without a time, while second's own must still
        // work.
        Seconds(2);

        Assert.True(first.Active);
        Assert.False(second.Active);
    }

    [Fact]
    public void MusicFadesOutWhenStoppedAndObeysItsSwitch()
    {
        UseContent();
        var sound = SoundManager.Instance;
        Assert.True(sound.Play("title"));
        var source = Scenes.Find<SoundSource>()!;

        sound.m_EnableMusic = false;
        // The switch mutes the source instead of ending it, so the fade that follows can still be
        // measured.
        Assert.True(source.Mute);
        sound.Stop("title");
        Seconds(0.25f);
        // Half the volume after 0.25 s means a fade of half a second. By 0.55 s it is over, and
        // the source must be back at full volume for its next use.
        Assert.Equal(0.5f, source.Volume, 0.05);
        Seconds(0.3f);
        Assert.Equal((false, 1f), (sound.IsPlaying("title"), source.Volume));
    }

    [Fact]
    public void OneSwingOverACrowdSoundsAsOneBlowAndNoBlowPlaysInMoreThanThreePlaces()
    {
        UseContent();
        var sound = SoundManager.Instance;
        var crowd = Enumerable.Range(0, 6).Select(i => Node.Create($"Monster{i}")).ToList();
        int Playing() => Scenes.FindAll<SoundSource>().Count(source => source.IsPlaying);

        // Six monsters get takes 1, 2, 3, 4, 1 and 2 within one frame, so different takes of a
        // blow must count as the same sound.
        foreach (var (monster, take) in crowd.Select((monster, i) => (monster, i % 4 + 1)))
            sound.Play($"Rolemingzhong{take}", monster);
        Assert.Equal(1, Playing());

        foreach (var monster in crowd)
        {
            // A frame before each blow makes them six separate blows, so that the limit of three
            // places is tested and not the merging within a frame.
            Frames();
            sound.Play("Rolemingzhong2", monster);
        }
        Assert.Equal(3, Playing());
        Seconds(1);
        Assert.True(sound.Play("title"));
        Assert.Equal(1, Playing());
    }

    [Fact]
    public void AVoiceInTakesPlaysOneOfThemAndIsHeardByItsOwnName()
    {
        UseContent();
        var sound = SoundManager.Instance;
        var beast = Node.Create("Beast");
        var heard = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            // Play answers false here although a take starts, so the result alone does not tell
            // whether the voice is heard; the next line asks for that.
            Assert.False(sound.Play("beast_cry2", beast));
            Assert.True(sound.IsPlaying("beast_cry2", beast));
            // Single also checks that just one take plays at a time, and the set keeps each name
            // once over the twelve rounds.
            heard.Add(beast.GetAll<SoundSource>().Single(source => source.IsPlaying).Clip!.Name);
            sound.Stop("beast_cry2", beast);
            Seconds(1);
            Assert.False(sound.IsPlaying("beast_cry2", beast));
        }
        Assert.Equal(["beast_cry2_1", "beast_cry2_2"], heard.Order());
    }

    [Fact]
    public void AnEffectReturnsToThePoolOnceItsLastParticleHasDied()
    {
        var template = new Node().With(new ParticleEmitter { Duration = 1, Lifetime = 2 });
        var effect = GameObjectPool.Instance.Instantiate("puff", template);
        ExTools.SetAutoRecycle(effect);

        // Particles are emitted for 1 s and live for 2 s, so the last one dies at about 3 s. The
        // effect must still be out at 2.9 s and back by 3.1 s, when the pool hands out the same
        // node again.
        Seconds(2.9f);
        Assert.True(effect.Active);
        Seconds(0.2f);
        Assert.Same(effect, GameObjectPool.Instance.Instantiate("puff", template));
    }
}
