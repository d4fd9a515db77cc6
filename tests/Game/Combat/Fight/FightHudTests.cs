using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The real hero in an arena with the fight's HUD, played through the HUD's own controls.</summary>
public class FightHudTests : ArenaTest
{
    protected override string ArenaScene => "HudArena";

    static RefreshFightSkill Buttons => RefreshFightSkill._instance!;

    static Node[] SkillNodes => [Buttons.skillobjone, Buttons.skillobjtwo, Buttons.skillobjthr];

    static void EquipSlots(params int[] keys)
    {
        var slots = Records.Of(RoleBattleManager._instance)._role_eq_battle;
        slots.Clear();
        foreach (var (slot, key) in keys.Index())
            slots[slot] = key;
        Buttons._RefreshFightSkill();
    }

    [Fact]
    public void ANewSaveShowsTheFilledSlotsOnTheDetachedLayoutAtThreeQuarterSize()
    {
        EquipSlots(1001, 0, 1003);

        Assert.Equal([true, false, true], SkillNodes.Select(node => node.Active));
        Assert.Equal(0.75f, Buttons.skillobjone.LocalScale.X, 4);
        Assert.Equal(Buttons.initialNewList[2], Buttons.skillobjthr.LocalPosition.XY);
        Assert.Equal(Buttons.initialList[0] - new Vector2(50, 0), Buttons.initialNewList[0]);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void ASavedLayoutOfOnePositionFallsBackToTheDefault(int saved, bool used)
    {
        PlayerConfig._instance.TokeMode = 1;
        PlayerConfig._instance.TokePos = [.. Enumerable.Range(0, saved).Select(i => new Vector2(-100 * i, 40))];

        EquipSlots(1001, 1002, 1003);

        var expected = used ? new Vector2(-100, 40) : Buttons.initialList[1];
        Assert.Equal(expected, Buttons.skillobjtwo.LocalPosition.XY);
    }

    [Theory]
    [InlineData(3.7f, 0, 0, 100, "3s", 0.2f)]
    [InlineData(3.7f, 2.4f, 0, 100, "2s", 1)]
    [InlineData(0, 0, 0.7f, 100, "0s", 1)]
    [InlineData(3.7f, 2.4f, 0, 1, "2s", 0.2f)]
    public void AButtonShowsRunningTimeCooldownOrReadiness(
        float cooldown,
        float running,
        float shared,
        float endurance,
        string countdown,
        float alpha
    )
    {
        var skill = Equip(1001);
        EquipSlots(1001);
        (skill.m_CDCurrent, skill.m_DurationCurrent, skill.m_DurationMax) = (cooldown, running, 5);
        (PlayerControl.Instance!.m_SkillPublicCD, Player.m_Endurance, Player.m_AutoAddEndurance) = (
            shared,
            endurance,
            0
        );

        Frames();

        Assert.Equal((countdown, alpha), (Buttons._cdskilone.Text, Buttons.skillone.Color.A));
        if (shared > 0)
            Assert.Equal(shared, Buttons._SkilloneCD.Fill, 1);
    }

    [Fact]
    public void HoldingASkillKeyAimsAndBlocksTheOtherButtonsUntilItIsReleased()
    {
        Equip(1001);
        EquipSlots(1001, 1002);
        var aim = Buttons.skillobjone.Require<FightSkillShow>();
        var other = Buttons.skillobjtwo.Require<OnScreenButton>();

        InputFeed.KeyDown(Key.Digit1);
        Seconds(0.5f);
        Assert.Equal((0.8f, false, true), (aim.maskrocker.Alpha, other.Enabled, Buttons.skillobjtwo.Child(2).Active));

        InputFeed.KeyUp(Key.Digit1);
        Frames(3);
        Assert.Equal((0, true, false), (aim.maskrocker.Alpha, other.Enabled, Buttons.skillobjtwo.Child(2).Active));
        Assert.Equal(Vector2.Zero, aim._postion);
    }

    [Theory]
    [InlineData(Key.D, true)]
    [InlineData(null, false)]
    public void TheJumpButtonJumpsWhereItIsAimedAndNotWhenBarelyAimed(Key? direction, bool jumps)
    {
        Records.Of(PlayerConfig._instance).GuidSetp["Open_BigJump"] = 1;
        Buttons.testObj.SetActive(true);
        InputFeed.KeyDown(Key.Space);
        if (direction is { } held)
            InputFeed.KeyDown(held);
        Seconds(0.3f);
        InputFeed.KeyUp(Key.Space);
        if (direction is { } lifted)
            InputFeed.KeyUp(lifted);
        Seconds(1.5f);

        Assert.Equal(jumps, Player.Node.Position.X > 3);
        Assert.Equal(jumps ? 100 - Player.m_JumpEndurance : 100, Player.m_Endurance);
    }

    [Fact]
    public void InTheMergedModeTheJumpKeyLeapsInsteadOfTouchingTheHiddenJumpButton()
    {
        Records.Of(PlayerConfig._instance).GuidSetp["Open_BigJump"] = 1;
        Buttons.testObj.SetActive(true);
        PlayerConfig._instance.TokeMode = 1;
        PlayerControl.Instance!.isTestInput = false;
        Frames(2);

        InputFeed.KeyDown(Key.Space);
        Frames(2);
        InputFeed.KeyUp(Key.Space);
        Seconds(1.5f);

        Assert.True(Player.Node.Position.Z > 6);
        Assert.Equal(100 - Player.m_JumpEndurance, Player.m_Endurance);
    }

    [Fact]
    public void TheKeysMoveTheHeroWithTheSticksRingShownClearOfTheHero()
    {
        var stick = MoveStick.Instance!;
        var start = Player.Node.Position;
        InputFeed.KeyDown(Key.D);
        var ringSeen = false;
        for (var frame = 0; frame < 30; frame++)
        {
            Frames(1);
            if (!stick.JoystickBase.Enabled)
                continue;
            ringSeen = true;
            var ring = stick.JoystickBase.Node.Rect().ScreenRect;
            var hero = Camera.Main!.WorldToScreen(Player.Node.Position).AsVector2();
            Assert.False(ring.Contains(hero), $"the ring at {ring} covers the hero at {hero}");
        }
        InputFeed.KeyUp(Key.D);
        Seconds(0.5f);

        Assert.True(ringSeen);
        Assert.True(Player.Node.Position.X > start.X + 1, $"the hero stayed at {Player.Node.Position}");
    }

    [Fact]
    public void AHeldMoveKeyGoesOnSteppingAfterStrikesCutItsStepsShortInOpenGround()
    {
        var start = Player.Node.Position;
        InputFeed.KeyDown(Key.D);
        for (var strike = 0; strike < 4; strike++)
        {
            Frames(2);
            InputFeed.KeyDown(Key.J);
            Frames(2);
            InputFeed.KeyUp(Key.J);
            Seconds(0.4f);
        }
        var struck = Player.Node.Position;
        Seconds(1.5f);
        InputFeed.KeyUp(Key.D);

        Assert.True(Player.Node.Position.X > struck.X + 2, $"the hero stood at {Player.Node.Position}, from {start}");
    }

    [Theory]
    [InlineData(true, Key.W, Key.S)]
    [InlineData(false, Key.D, Key.A)]
    public void AMoveKeyHeldAgainstAPillarOrAWallSpendsNoEnduranceGoingNowhereAndTheHeroStepsAwayAtOnce(
        bool pillar,
        Key into,
        Key away
    )
    {
        var way = into == Key.W ? Vector3.Forward : Vector3.Right;
        var obstacle = Node.Create("Obstacle").At(Player.Node.Position + way * 2.5f).OnLayer(Layers.Hinder);
        obstacle.Add<Collider>(
            pillar
                ? CapsuleCollider.Standing(0.85f, 4)
                : new BoxCollider { Size = new(way.X != 0 ? 1 : 12, 4, way.Z != 0 ? 1 : 12) }
        );
        InputFeed.KeyDown(into);
        Seconds(3);
        InputFeed.KeyUp(into);
        Assert.InRange(100 - Player.m_Endurance, 0, 3 * Player.m_StepEndurance);

        var stood = Player.Node.Position;
        InputFeed.KeyDown(away);
        Seconds(1);
        InputFeed.KeyUp(away);
        Assert.True(Vector3.Distance(stood, Player.Node.Position) > 2, $"the hero stayed at {Player.Node.Position}");
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    [InlineData(Key.A, Key.S)]
    [InlineData(Key.D)]
    [InlineData(Key.W)]
    public void MoveKeysHeldKeepTheSticksKnobInsideItsRingAndClearOfTheScreensEdges(params Key[] keys)
    {
        var stick = MoveStick.Instance!;
        var clearance = 8 * stick.Rect.CanvasScale;
        var shown = 0;
        keys.ToList().ForEach(InputFeed.KeyDown);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames(1);
            if (!stick.Stick.Enabled)
                continue;
            shown++;
            var ring = stick.JoystickBase.Node.Rect().ScreenRect;
            var knob = stick.Stick.Node.Rect().ScreenRect;
            Assert.True(
                Vector2.Distance(knob.Center, ring.Center) <= ring.Width / 2 + 0.5f,
                $"the knob at {knob} is outside the ring at {ring}"
            );
            Assert.True(knob.X >= clearance && knob.Y >= clearance, $"the knob at {knob} touches the screen's edge");
        }
        keys.ToList().ForEach(InputFeed.KeyUp);
        Assert.True(shown > 0, "the stick never showed");
    }

    // A monster's body, however far in front, never hides the bar: a large one at the hero's back, or antlers, and one
    // whose head comes near the fight's camera, which cuts what stands nearer than 2, leaves the bar there too.
    [Theory]
    [InlineData(2.5f, false, true)]
    [InlineData(9, false, false)]
    [InlineData(9, true, true)]
    [InlineData(-3.5f, true, true)]
    public void TheHerosBarShowsOverAPillarBesideHimAndOverAnyBodyButNotThroughAWallFarInFront(
        float before,
        bool body,
        bool shows
    )
    {
        var bar = HerosBar();
        Frames(2);
        var camera = Camera.Main!;
        var middle = bar.bgImage.Node.Position;
        var towards = Vector3.Normalize(camera.Node.Position - middle);
        // Less than nothing: that far from the camera.
        if (before < 0)
        {
            camera.Near = 2;
            before += Vector3.Distance(camera.Node.Position, middle);
        }
        Assert.True(Vector3.Distance(camera.Node.Position, middle) > before + 2);
        var pillar = Color.Hex(0x2040F0);
        var mesh = MeshBuilder.Make(m => m.Box(3, 3, 1, pillar).Glow());
        var shape = Node.Create("Pillar").At(middle + towards * before);
        if (body)
        {
            // Part of a monster that stands beside the hero, as a bear's head that rears over him.
            shape.SetParent(Spawn(2, 0).Node, keepWorld: true);
            shape.Add(new JointedMesh { Mesh = mesh }).Bind(shape);
        }
        else
            shape.Add(new MeshVisual { Mesh = mesh });
        shape.LookAt(camera.Node.Position);
        Frames(1);

        var shown = PixelAt(camera.WorldToScreen(middle).XY);
        Assert.Equal(shows, Vector4.Distance(pillar.AsVector, shown.AsVector) > 0.3f);
    }

    /// <summary>
    /// With the camera close to the hero, as it comes at a fight's end or over a low floor, his bar is drawn no nearer
    /// than the camera's near plane, which would cut it away.
    /// </summary>
    [Fact]
    public void TheHerosBarShowsWithTheCameraCloseToHim()
    {
        var bar = HerosBar();
        Frames(2);
        var camera = Camera.Main!;
        var middle = bar.bgImage.Node.Position;
        camera.Near = Vector3.Distance(camera.Node.Position, middle) - 3;
        Frames(1);
        var shown = PixelAt(camera.WorldToScreen(middle).XY);
        bar.bgImage.Node.SetActive(false);
        Frames(1);
        var bare = PixelAt(camera.WorldToScreen(middle).XY);
        Assert.True(
            Vector4.Distance(shown.AsVector, bare.AsVector) > 0.1f,
            $"the bar's middle shows {shown}, as bare ground"
        );
    }

    /// <summary>
    /// A monster's body that lies only over the skill marks hanging below the hero's bar, and not over the bar itself,
    /// leaves them showing too, as the bar's own are.
    /// </summary>
    [Fact]
    public void TheSkillMarksUnderTheHerosBarShowOverABodyThatCoversOnlyThem()
    {
        EquipSlots(1001);
        var bar = HerosBar();
        bar._ShowFskill();
        // Larger, so that the few pixels by which the marks hang below the bar are a good many.
        bar.Node.LocalScale *= 4;
        Frames(2);
        var camera = Camera.Main!;
        var up = camera.Node.Up;
        var (track, mark) = (bar.bgImage, bar._Fskill_1!);
        var tick = mark.Get<Billboard>()!;
        var barBottom = camera.WorldToScreen(
            track.Node.Position - up * track.Size!.Value.Y / 2 * track.Node.WorldScale.Y
        );
        var markBottom = camera.WorldToScreen(mark.Position - up * tick.Size!.Value.Y / 2 * mark.WorldScale.Y).Y;
        Assert.True(markBottom < barBottom.Y - 10, $"the mark reaches {markBottom}, the bar {barBottom.Y}");

        // A flat block 9 in front of the mark, from a pixel under the bar down past the mark.
        var depth = Vector3.Distance(camera.Node.Position, mark.Position) - 9;
        var x = camera.WorldToScreen(mark.Position).X;
        var (top, bottom) = (barBottom.Y - 1, markBottom - 30);
        var (high, low) = (camera.ScreenToWorld(new(x, top, depth)), camera.ScreenToWorld(new(x, bottom, depth)));
        var pillar = Color.Hex(0x2040F0);
        var height = Vector3.Distance(high, low);
        var mesh = MeshBuilder.Make(m => m.Box(height * 4, height, 0.2f, pillar).Glow());
        var shape = Node.Create("Antler").At((high + low) / 2);
        shape.SetParent(Spawn(2, 0).Node, keepWorld: true);
        shape.Add(new JointedMesh { Mesh = mesh }).Bind(shape);
        shape.Rotation = camera.Node.Rotation;
        Frames(1);

        var shown = PixelAt(new(x, (top + markBottom) / 2 - 1));
        Assert.True(Vector4.Distance(pillar.AsVector, shown.AsVector) > 0.3f, $"the mark shows {shown}, the body");
    }

    /// <summary>
    /// Stands a see-through trunk that far from the hero towards the camera (behind him when negative), and sets what
    /// the camera's watch of the hero's sight lines sets when scenery stands in them.
    /// </summary>
    static void PlantSeeThroughTrunk(float inFront, Color trunk, bool jointed = false)
    {
        var camera = Camera.Main!;
        var hero = Player.Node.Position;
        var towards = Vector3.Normalize((camera.Node.Position - hero) with { Y = 0 });
        var mesh = MeshBuilder.Make(m => m.Box(0.8f, 4, 0.8f, trunk).Glow());
        var tree = Node.Create("Tree").At(hero + towards * inFront);
        // A monster's body is a jointed mesh, drawn by its bones.
        if (jointed)
            tree.Add(new JointedMesh { Mesh = mesh, SeeThrough = true })
                .Bind(tree)
                .Values.Set(OcclusionTransparent.InTheWay, 1);
        else
            tree.Add(new MeshVisual { Mesh = mesh, SeeThrough = true });
        tree.LookAt(camera.Node.Position with { Y = hero.Y });
        ShaderGlobals
            .Values.Set("FADE_ON", true)
            .Set("_fadeAlpha", 0)
            .Set("_FadeRadius", 110)
            .Set("_FadeTarget", new Vector4(hero + Vector3.Up * 2, 0));
    }

    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(-1f, false, false)]
    [InlineData(1f, true, true)]
    [InlineData(-1f, false, true)]
    public void ATreeOrAMonsterJustInFrontOfTheHeroOpensRoundHimAndOneBehindHimStaysWhole(
        float inFront,
        bool opens,
        bool jointed
    )
    {
        var camera = Camera.Main!;
        var hero = Player.Node.Position;
        // A trunk as an edge tree's, that the hero has walked up against from behind.
        var trunk = Color.Hex(0x2040F0);
        PlantSeeThroughTrunk(inFront, trunk, jointed);
        Frames(1);

        // Where the hero's legs and middle are, or where the trunk rises beside his head when it stands behind.
        var frame = Mistharbor.Desktop.FrameCapture.Grab();
        var spot = camera.WorldToScreen(hero + Vector3.Up * (opens ? 1 : 3)).XY;
        var (bark, all) = (0, 0);
        for (var dx = -4; dx <= 4; dx++)
        for (var dy = -4; dy <= 4; dy++)
        {
            var shown = frame.ColorAt((int)spot.X + dx, frame.Height - 1 - (int)spot.Y - dy);
            all++;
            if (Vector4.Distance(trunk.AsVector, shown.AsVector) < 0.2f)
                bark++;
        }
        ShaderGlobals.Values.Set("FADE_ON", false);
        // The hole is clear through its middle, not a mesh of what it cuts away.
        if (opens)
            Assert.True(bark == 0, $"the trunk covers {bark} of {all} pixels over the hero");
        else
            Assert.Equal(all, bark);
    }

    /// <summary>
    /// The low quality finds outlines on the picture: what is left of a tree in the hole round the hero casts none over
    /// him, as the cut hulls of the other qualities do not.
    /// </summary>
    [Fact]
    public void AtTheLowQualityWhatIsLeftOfATreeInTheHoleCastsNoOutlineOverTheHero()
    {
        Screen.LowQuality = true;
        var camera = Camera.Main!;
        var hero = Player.Node.Position;
        var spot = camera.WorldToScreen(hero + Vector3.Up).XY;
        Frames(1);
        Color[] Around()
        {
            var frame = Mistharbor.Desktop.FrameCapture.Grab();
            return
            [
                .. from dx in Enumerable.Range(-6, 13)
                from dy in Enumerable.Range(-6, 13)
                select frame.ColorAt((int)spot.X + dx, frame.Height - 1 - (int)spot.Y - dy),
            ];
        }
        var bare = Around();

        PlantSeeThroughTrunk(1, Color.Hex(0x2040F0));
        Frames(1);
        var cut = Around();
        ShaderGlobals.Values.Set("FADE_ON", false);

        var hidden = bare.Zip(cut).Count(pair => Vector4.Distance(pair.First.AsVector, pair.Second.AsVector) > 0.25f);
        Assert.True(hidden < bare.Length / 2, $"{hidden} of {bare.Length} pixels over the hero are hidden");
    }

    [Fact]
    public void AWallFarInFrontHidesOnlyThePartOfTheHerosBarThatItsEdgeCovers()
    {
        var bar = HerosBar();
        Frames(2);
        var camera = Camera.Main!;
        var (middle, right) = (bar.bgImage.Node.Position, camera.Node.Right);
        // A narrow pillar well in front, whose left edge stands on the line of sight to a point just right of the
        // bar's middle: the hero stands in the open beside it.
        const float Width = 1;
        var edgeSight = middle + right * 0.3f;
        var edge = edgeSight + Vector3.Normalize(camera.Node.Position - edgeSight) * 9;
        var pillar = Color.Hex(0x2040F0);
        Node.Create("Pillar")
            .At(edge + right * Width / 2)
            .Add(new MeshVisual { Mesh = MeshBuilder.Make(m => m.Box(Width, 6, 1, pillar).Glow()) })
            .Node.LookAt(camera.Node.Position);
        Frames(1);

        bool PillarAt(Vector3 point) =>
            Vector4.Distance(pillar.AsVector, PixelAt(camera.WorldToScreen(point).XY).AsVector) < 0.3f;
        Assert.True(PillarAt(middle + right * 0.8f), "the pillar stands over the bar's right end");
        Assert.False(PillarAt(middle - right * 0.5f), "the bar's left end is hidden too");
    }

    [Fact]
    public void OfTwoBarsThatOverlapTheNearerDrawsWholeOverTheFarther()
    {
        var camera = Camera.Main!;
        var (track, fill) = (Color.Hex(0x101010), Color.Hex(0x30E040));
        Node Bar(Vector3 at, bool full) =>
            Node.Create("Bar")
                .At(at)
                .Add(
                    new Billboard
                    {
                        Size = new(2.2f, 0.4f),
                        Color = track,
                        ShowsThrough = 5,
                    }
                )
                .Node.WithChildren(
                    new Node("Fill").With(
                        new Billboard
                        {
                            Size = new(full ? 2 : 0.01f, 0.2f),
                            Color = fill,
                            SortingOrder = 1,
                            ShowsThrough = 5,
                        }
                    )
                );
        var near = camera.ScreenToWorld(new(Screen.Size.X / 2, Screen.Size.Y / 2, 10));
        var away = Vector3.Normalize(near - camera.Node.Position);
        Bar(near + away * 2 + camera.Node.Right * 0.4f, full: true);
        Bar(near, full: false);
        Frames(1);

        // Where the nearer bar's empty track covers the farther bar's fill, the track shows.
        var shown = PixelAt(camera.WorldToScreen(near + camera.Node.Right * 0.3f).XY);
        Assert.True(Vector4.Distance(track.AsVector, shown.AsVector) < 0.15f, $"{shown} shows through the near bar");
    }

    static Blood HerosBar() =>
        Scenes
            .ActiveNodes()
            .Select(node => node.Get<Blood>())
            .Single(blood => blood is { bloosBlood: BloodType.PlayerBlood })!;

    static Color PixelAt(Vector2 point)
    {
        var frame = Mistharbor.Desktop.FrameCapture.Grab();
        return frame.ColorAt((int)point.X, frame.Height - 1 - (int)point.Y);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    [InlineData(0.7f)]
    public void AKeyLetGoStepsNoFurtherThanTheStepUnderWay(float held)
    {
        // A key held steps again and again, as a finger swipes again once the step is over; none waits in line to
        // carry the hero on after the key is let go, past the fruit or the door he was walking to.
        var motion = Player.m_CharacterAnimatorBase;
        InputFeed.KeyDown(Key.W);
        Seconds(held);
        InputFeed.KeyUp(Key.W);
        var (steps, wasStepping) = (0, motion.IsStateName(0, "Up_Step"));
        for (var since = 0f; since < 1.5f; since += Time.Delta)
        {
            Frames(1);
            var stepping = motion.IsStateName(0, "Up_Step");
            if (stepping && !wasStepping && since > 0.1f)
                steps++;
            wasStepping = stepping;
        }
        Assert.Equal(0, steps);
    }

    [Fact]
    public void TwoAnnouncementsStackNewestOnTopAndThePanelFadesAfterTheLast()
    {
        var panel = TiggerSkill._instance!;
        panel.TriggerFrenze((int)SkillType.致命);
        panel.TriggerFrenze((int)SkillType.连击);
        Frames();

        var rows = panel.tiggerSkillParent.Children.Where(row => row.Active).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal([1, 0.8f], rows.Select(row => row.Require<TiggerSkillUnit>().group.Alpha));
        Assert.Contains(
            ReadTextConfig.GetText("角色技能名称", $"角色技能{(int)SkillType.连击}名称"),
            rows[0].Require<TiggerSkillUnit>().triggerFrenzeText.Text
        );

        Seconds(2.4f);
        Assert.Equal(1, panel.canvasGroup.Alpha);
        Seconds(0.5f);
        Assert.DoesNotContain(panel.tiggerSkillParent.Children, row => row.Active);
    }

    /// <summary>A burst of passives fills the column at three rows, so the faintest that shows is still 0.6.</summary>
    [Fact]
    public void ABurstOfAnnouncementsShowsNoRowFainterThanSixTenths()
    {
        var panel = TiggerSkill._instance!;
        foreach (var skill in new[] { SkillType.吸血, SkillType.致命, SkillType.连击, SkillType.吸血, SkillType.致命 })
        {
            panel.TriggerFrenze((int)skill);
            Seconds(0.3f);
        }
        var shown = panel.tiggerSkillParent.Children.Where(row => row.Active).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, row => Assert.True(row.Require<TiggerSkillUnit>().group.Alpha >= 0.6f - 1e-4f));
    }

    [Fact]
    public void OneSkillFiringTwiceQuicklyShowsTwoBannersThatNeverDrawOverEachOther()
    {
        var panel = TiggerSkill._instance!;
        panel.TriggerFrenze((int)SkillType.吸血);
        Seconds(0.1f);
        panel.TriggerFrenze((int)SkillType.吸血);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            // What each banner shows of itself, and the heading above them.
            var shown = UiScan
                .Run()
                .Where(entry =>
                    entry.Component is Picture { Node.Name: "Banner" } || entry.Component == panel.skillText
                )
                .Select(entry => ((Graphic)entry.Component).Rect.ScreenRect.Intersect(entry.Context.Clip))
                .Where(part => !part.IsEmpty)
                .ToList();
            foreach (var (i, part) in shown.Index())
                Assert.All(shown.Skip(i + 1), other => Assert.False(part.Overlaps(other), $"frame {frame}"));
        }
        Assert.Equal(2, panel.tiggerSkillParent.Children.Count(row => row.Active));
    }

    [Fact]
    public void TheAnnouncementsHeadingShowsOnlyWhileARowReads()
    {
        var panel = TiggerSkill._instance!;
        var (alone, together) = (0, 0);
        // From a panel that shows nothing, through the first row's unrolling, to the fade after the last.
        panel.TriggerFrenze((int)SkillType.吸血);
        for (var frame = 0; frame < 200; frame++)
        {
            Frames();
            var drawn = UiScan
                .Run()
                .Where(entry => entry.Component is Label { Alpha: > 0 } && entry.Context.Tint.A >= 1 / 255f)
                .Where(entry => !((Label)entry.Component).Rect.ScreenRect.Intersect(entry.Context.Clip).IsEmpty)
                .Select(entry => entry.Component)
                .ToList();
            var heading = drawn.Contains(panel.skillText);
            var names = drawn.OfType<Label>().Count(label => label.Node.GetInParent<TiggerSkillUnit>() is not null);
            if (heading && names == 0)
                alone++;
            if (heading && names > 0)
                together++;
            Assert.False(!heading && names > 0, $"frame {frame}: a row reads under no heading");
        }
        Assert.Equal(0, alone);
        Assert.True(together > 0);
        Assert.DoesNotContain(panel.tiggerSkillParent.Children, row => row.Active);
    }

    [Fact]
    public void ASlidingBannerNeverShowsEmptyOrItsNameCutAndComesInWhole()
    {
        var panel = TiggerSkill._instance!;
        panel.TriggerFrenze((int)SkillType.吸血);
        var unit = panel.tiggerSkillParent.Children[0].Require<TiggerSkillUnit>();
        var (name, banner) = (unit.triggerFrenzeText, unit.triggerFrenzeImage);
        var whole = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            var entries = UiScan.Run();
            var plate = entries.Single(entry => entry.Component == banner);
            var shownPlate = banner.Rect.ScreenRect.Intersect(plate.Context.Clip);
            if (shownPlate.IsEmpty || plate.Context.Tint.A < 1 / 255f)
                continue;
            var entry = entries.Single(entry => entry.Component == name);
            // The letters' span across the name's box, on the screen.
            var (box, local) = (name.Rect.ScreenRect, name.Rect.Rect);
            var scale = box.Width / local.Width;
            var ink = new Rect(
                box.X + (name.TextBox.X - local.X) * scale,
                box.Y,
                name.TextBox.Width * scale,
                box.Height
            );
            var shown = ink.Intersect(entry.Context.Clip);
            Assert.False(shown.IsEmpty, $"frame {frame}: the banner shows without its name");
            Assert.True(
                banner.Rect.ScreenRect.Min.X <= ink.Min.X + 0.5f && banner.Rect.ScreenRect.Max.X >= ink.Max.X - 0.5f,
                $"frame {frame}: the name outruns its banner"
            );
            Assert.False(shown.Width < ink.Width - 0.5f, $"frame {frame}: the name shows cut by the row's edge");
            if (plate.Context.Tint.A >= 1)
                whole++;
        }
        Assert.True(whole > 0, $"whole in {whole} frames");
    }

    [Fact]
    public void AnElitesBarUnderTheAnnouncementsSlidesClearOfThemAndBackOnceTheyHaveGone()
    {
        var camera = Camera.Main!;
        var panel = TiggerSkill._instance!;
        void Announce()
        {
            foreach (var skill in new[] { SkillType.吸血, SkillType.致命, SkillType.连击 })
                panel.TriggerFrenze((int)skill);
            Seconds(0.5f);
        }
        Announce();
        var covered = panel.Covering()!.Value;
        panel.InitSkill();
        var elite = new Node("Elite").At(camera.ScreenToWorld(new(covered.Center, 20))).Enter();
        var bar = HalfFullBarOver(elite, BloodType.VieBlood, 32010);
        Frames(2);
        var alone = bar.Node.Position;
        Assert.True(OnScreen(bar.bgImage.Node).Overlaps(covered));

        Announce();
        Assert.True(OnScreen(bar.bgImage.Node).Min.X > covered.Max.X);
        // Every monster's bar asks each frame, and the asking makes no garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var asked = 0; asked < 20; asked++)
            panel.Covering();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(OnScreen(bar.name!.Node).Min.X > covered.Max.X);

        Seconds(3);
        bar.SetBlood(0.4f, false);
        Assert.Null(panel.Covering());
        Seconds(0.3f);
        Assert.Equal(alone, bar.Node.Position);

        Rect OnScreen(Node node)
        {
            var size = node.Get<WorldText>()?.ShownSize ?? bar.bgImage.Size!.Value * bar.Node.WorldScale.X;
            var half = camera.Node.Right * size.X / 2 + camera.Node.Up * size.Y / 2;
            return Rect.Between(
                camera.WorldToScreen(node.Position - half).XY,
                camera.WorldToScreen(node.Position + half).XY
            );
        }
    }

    [Fact]
    public void TheBuffStripAddsArenaBuffsToFoodBuffsOfTheirTypeAndSkipsEmptyOnes()
    {
        var food = Records.Of(FoodDataManager._instance)._buff_list;
        food[2] = new() { buff_type = 2, Add_Number = 10 };
        food[0] = new() { buff_type = 0, Add_Number = 5 };
        var hud = FightUI._instence!;

        hud.InitButtObj();
        Assert.Equal(["10%"], ShownBuffs(hud));
        Assert.Equal(10, food[2].Add_Number);

        MapDataManager._instance._fight_type = FightKind.Tower;
        hud.InitButtObj();
        Assert.False(hud.buffObj.Active);
    }

    // A monster behind another, seen over its back, has its bar where the front one's face stands on the screen: the bar
    // keeps off the face, near its own monster, and goes back over it once the front one has gone.
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void AMonstersBarKeepsOffTheFaceOfAMonsterInFront(float behind)
    {
        var camera = Camera.Main!;
        var ahead = Vector3.Normalize(camera.Node.Forward with { Y = 0 });
        var side = Vector3.Normalize(camera.Node.Right with { Y = 0 });
        var front = Fight.AddMonster(
            32010,
            Player.Node.Position + ahead * 4 + side * 2,
            Quaternion.Identity,
            false,
            false
        );
        Until(() => front.m_IsInit);
        var rear = Spawn(0, 0);
        rear.Node.Position = front.Node.Position + ahead * behind;
        var bar = rear.m_ActorHealthy.m_BloodUI!;
        bar.SetBlood(0.5f, false);
        Frames(20);
        var body = Box(front.Node);
        var face = body with { Y = body.Max.Y - body.Height * 0.6f, Height = body.Height * 0.6f };
        var mine = ScreenBox(camera, bar);
        Assert.False(
            mine.Overlaps(face),
            $"the bar at {mine} lies across the front monster's face at {face}, own {Box(rear.Node)}"
        );
        var own = Box(rear.Node);
        Assert.InRange(mine.Y - own.Max.Y, 0, 110);

        front.Node.Position += side * 30;
        Frames(20);
        Assert.Equal(rear.Node.Position, bar.Node.Parent!.Position);
        Assert.InRange(ScreenBox(camera, bar).Y - Box(rear.Node).Max.Y, 0, 16);

        Rect Box(Node actor) => BodyBox(actor, camera);
    }

    // A monster just behind the hero, or between him and the camera, has its bar where his, or his head, stands on
    // the screen: it slides clear of both, name and all, and goes back over its monster once he has moved away.
    [Theory]
    [InlineData(BloodType.MonsterBlood, 31010, 0.5f, 0)]
    [InlineData(BloodType.VieBlood, 32010, 0.5f, 0)]
    [InlineData(BloodType.MonsterBlood, 31010, -0.4f, 0)]
    [InlineData(BloodType.MonsterBlood, 31010, 0.5f, -0.25f)]
    [InlineData(BloodType.MonsterBlood, 31010, -2, -0.6f)]
    public void AMonstersBarNeverCoversTheHerosBarOrHead(BloodType kind, int id, float behind, float down)
    {
        var camera = Camera.Main!;
        var hero = Health.m_BloodUI!;
        Frames(2);
        var monster = new Node("Monster")
            .At(hero.Node.Position + camera.Node.Forward * behind + camera.Node.Up * down)
            .Enter();
        var bar = HalfFullBarOver(monster, kind, id);
        Frames(20);
        var (mine, heros) = (Box(bar), Box(hero));
        Assert.False(mine.Overlaps(heros), $"the monster's bar at {mine} covers the hero's at {heros}");
        var body = BodyBox(Player.Node, camera);
        var head = body with { Y = body.Max.Y - body.Height / 3, Height = body.Height / 3 };
        Assert.False(mine.Overlaps(head), $"the monster's bar at {mine} lies across the hero's head at {head}");

        monster.Position = camera.ViewportToWorld(new(0.5f, 0.75f, 20));
        Frames(20);
        Assert.Equal(monster.Position, bar.Node.Position);

        Rect Box(Blood of) => ScreenBox(camera, of);
    }

    // A boar between the camera and the hero, near the lens and faded, stands large on the screen with its bar where
    // the hero's face or crown stands: the bar slides aside over its own back, or gives way while nothing clears him,
    // but the bar of the boar that he fights stays, off his bar and his head.
    [Theory]
    [InlineData(-2.2f, -0.8f, false)]
    [InlineData(-1.6f, 0.7f, false)]
    [InlineData(-3f, 0.3f, false)]
    [InlineData(-2.2f, -0.8f, true)]
    [InlineData(-1.6f, 0.7f, true)]
    public void ABarOfAMonsterAtTheLensKeepsOffTheHerosFaceOrGivesWay(float behind, float aside, bool fought)
    {
        // Where the field's camera stands over the hero.
        if (CameraController.Instance is { } follow)
            follow.Enabled = false;
        var camera = Camera.Main!;
        camera.FieldOfView = 65;
        camera.Node.Position = Player.Node.Position + new Vector3(0, 6, -6.4f);
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathF.PI / 180);
        var ahead = Vector3.Normalize(camera.Node.Forward with { Y = 0 });
        var side = Vector3.Normalize(camera.Node.Right with { Y = 0 });
        var boar = Fight.AddMonster(
            Boar,
            Player.Node.Position + ahead * behind + side * aside,
            Quaternion.Identity,
            false,
            false
        );
        var foe = Fight.AddMonster(Boar, Player.Node.Position + ahead * 3, Quaternion.Identity, false, false);
        Until(() => boar.m_IsInit && foe.m_IsInit);
        Fight.CloseAI();
        var bar = boar.m_ActorHealthy.m_BloodUI!;
        bar.SetBlood(0.5f, false);
        for (var frame = 0; frame < 30; frame++)
        {
            Player.SetAttackTarget((fought ? boar : foe).Node);
            Frames();
        }
        var hero = BodyBox(Player.Node, camera);
        var head = hero with { Y = hero.Max.Y - hero.Height * 0.4f, Height = hero.Height * 0.4f };
        var (mine, heros) = (ScreenBox(camera, bar), ScreenBox(camera, Health.m_BloodUI!));
        var shown = bar.bgImage.Tint.A * bar.blood.Tint.A;
        var seen = $"the boar's bar at {mine} (shown {shown}), the hero at {hero}, his bar at {heros}";
        Assert.False(mine.Overlaps(heros) && shown > 0.1f, seen);
        Assert.False(mine.Overlaps(head) && shown > 0.1f, seen);
        Assert.False(mine.Overlaps(hero) && shown > 0.1f, seen);
        if (fought)
            Assert.True(shown > 0.99f, seen);
    }

    /// <summary>A still crowd of boars in rows of three before the hero as the lens looks, and the ground's ways it used.</summary>
    static (List<MonsterBase> Crowd, Vector3 Forward, Vector3 Side) BoarCrowd(
        Camera camera,
        float ahead,
        float spacing,
        int count
    )
    {
        var forward = Vector3.Normalize(camera.Node.Forward with { Y = 0 });
        var side = Vector3.Normalize(camera.Node.Right with { Y = 0 });
        var crowd = Enumerable
            .Range(0, count)
            .Select(i =>
                Fight.AddMonster(
                    Boar,
                    Player.Node.Position
                        + forward * (ahead + (i / 3 - 1) * spacing)
                        + side * ((i % 3 - 1) * spacing * 1.3f + (i / 3) * 0.2f),
                    Quaternion.Identity,
                    false,
                    false
                )
            )
            .ToList();
        Until(() => crowd.TrueForAll(monster => monster.m_IsInit));
        Fight.CloseAI();
        return (crowd, forward, side);
    }

    // A crowd pressed round the hero, some between him and the lens: of its bars none that shows lies over another or
    // over him, where there is no room the farther gives way, and the bar of the one that he fights always shows.
    [Theory]
    [InlineData(3f, 0.7f, 8)]
    [InlineData(-1.5f, 0.9f, 6)]
    [InlineData(1f, 0.5f, 10)]
    public void ACrowdsBarsNeverCoverEachOtherOrTheHeroAndTheFoesShows(float ahead, float spacing, int count)
    {
        if (CameraController.Instance is { } follow)
            follow.Enabled = false;
        var camera = Camera.Main!;
        camera.FieldOfView = 65;
        camera.Node.Position = Player.Node.Position + new Vector3(0, 6, -6.4f);
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathF.PI / 180);
        var (crowd, _, _) = BoarCrowd(camera, ahead, spacing, count);
        var foe = crowd[count / 2];
        var bars = crowd.Select(monster => monster.m_ActorHealthy.m_BloodUI!).ToList();
        foreach (var bar in bars)
            bar.SetBlood(0.5f, false);
        var turns = new HashSet<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            Player.SetAttackTarget(foe.Node);
            Frames();
            // Once settled, the same bars show: none takes turns with another.
            if (frame >= 40)
                turns.Add(string.Concat(bars.Select(bar => bar.bgImage.Tint.A > 0.5f ? '1' : '0')));
        }
        Assert.Single(turns);
        var hero = BodyBox(Player.Node, camera);
        var heros = ScreenBox(camera, Health.m_BloodUI!);
        var shown = bars.Where(bar => bar.bgImage.Tint.A * bar.blood.Tint.A > 0.1f)
            .Select(bar => (Bar: bar, Box: ScreenBox(camera, bar)))
            .ToList();
        Assert.Contains(foe.m_ActorHealthy.m_BloodUI!, shown.Select(bar => bar.Bar));
        foreach (var (i, (_, box)) in shown.Index())
        {
            Assert.False(box.Overlaps(hero), $"a bar at {box} lies over the hero at {hero}");
            Assert.False(box.Overlaps(heros), $"a bar at {box} lies over the hero's bar at {heros}");
            foreach (var (_, other) in shown.Skip(i + 1))
                Assert.False(box.Overlaps(other), $"a bar at {box} lies over another at {other}");
        }
    }

    // The camera sweeps past a crowd round the hero, so that the near monsters pass the far ones on the screen: each
    // bar slides to its new place as the others move, and none that shows whole ever lies over another on its way
    // there, as one that slid across another's place did.
    [Theory]
    [InlineData(3f, 0.7f, 8, 2.5f)]
    [InlineData(2f, 0.6f, 9, 3f)]
    [InlineData(-1.5f, 0.9f, 6, 2f)]
    public void ACrowdsBarsNeverSlideOverEachOther(float ahead, float spacing, int count, float sweep)
    {
        if (CameraController.Instance is { } follow)
            follow.Enabled = false;
        var camera = Camera.Main!;
        camera.FieldOfView = 65;
        var rest = Player.Node.Position + new Vector3(0, 6, -6.4f);
        camera.Node.Position = rest;
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathF.PI / 180);
        var (crowd, forward, side) = BoarCrowd(camera, ahead, spacing, count);
        var bars = crowd.Select(monster => monster.m_ActorHealthy.m_BloodUI!).ToList();
        foreach (var bar in bars)
            bar.SetBlood(0.5f, false);
        Frames(20);
        for (var frame = 0; frame < 240; frame++)
        {
            var time = frame / 60f;
            camera.Node.Position = rest + side * (sweep * MathF.Sin(2.5f * time)) + forward * MathF.Sin(1.7f * time);
            Frames();
            var shown = bars.Where(bar => bar.bgImage.Tint.A > 0.9f).Select(bar => ScreenBox(camera, bar)).ToList();
            foreach (var (i, box) in shown.Index())
            foreach (var other in shown.Skip(i + 1))
            {
                // Less than a pixel of touching is not covering.
                var covers = Rect.Between(box.Min + Vector2.One, box.Max - Vector2.One).Overlaps(other);
                Assert.False(covers, $"frame {frame}: a bar at {box} shows over another at {other}");
            }
        }
    }

    // A boar past the screen's foot, as one under the lens, whose bar stands up in the screen, as one slid up off the
    // hero's or over a tall pose does, would show a bar over nothing, or over the hero's own: it shows none of it
    // until the boar is back in view.
    [Fact]
    public void TheBarOfAMonsterOutOfViewDoesNotShow()
    {
        var camera = Camera.Main!;
        var boar = Spawn(0, 0);
        Fight.CloseAI();
        var bar = boar.m_ActorHealthy.m_BloodUI!;
        bar.SetBlood(0.5f, false);
        var depth = camera.WorldToScreen(Player.Node.Position).Z;
        boar.Node.Position = camera.ViewportToWorld(new(0.75f, -0.15f, depth));
        bar.Node.Position = camera.ViewportToWorld(new(0.75f, 0.2f, depth));
        Frames(20);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Assert.False(BodyBox(boar.Node, camera).Overlaps(screen), "the boar stands in view");
        Assert.True(screen.Contains(ScreenBox(camera, bar).Center), "its bar lies off the screen");
        Assert.True(bar.ShowsBar);
        Assert.True(bar.bgImage.Tint.A < 0.05f, $"its bar shows at {bar.bgImage.Tint.A}");

        boar.Node.Position = camera.ViewportToWorld(new(0.75f, 0.3f, depth));
        Seconds(1);
        Assert.Equal(1, bar.bgImage.Tint.A);
    }

    // Knocked down before a monster, the hero lies well under his bar's place, which lies on the monster: the bar comes
    // down to just over him, and goes back once he is up.
    [Fact]
    public void TheKnockedDownHerosBarComesDownOffTheMonsterBehindHim()
    {
        if (CameraController.Instance is { } follow)
            follow.Enabled = false;
        var camera = Camera.Main!;
        camera.FieldOfView = 65;
        camera.Node.Position = Player.Node.Position + new Vector3(0, 6, -6.4f);
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathF.PI / 180);
        // Low in the frame, as when the blow threw him towards the lens, so that under his feet lie the fight's buttons.
        while (camera.WorldToViewport(Player.Node.Position).Y > 0.12f)
            camera.Node.Position += camera.Node.Up * 0.05f;
        var bar = Health.m_BloodUI!;
        Frames(2);
        var standing = ScreenBox(camera, bar);
        var elite = Fight.AddMonster(
            32010,
            Player.Node.Position + Vector3.UnitZ * 2.5f,
            Quaternion.Identity,
            false,
            false
        );
        Until(() => elite.m_IsInit);
        Fight.CloseAI();
        var model = Player.Node.Find("Model")!;
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        Frames(20);
        var hero = Box(Player.Node);
        var down = ScreenBox(camera, bar);
        Assert.False(down.Overlaps(Box(elite.Node)), $"the bar at {down} lies on the elite at {Box(elite.Node)}");
        Assert.InRange(down.Y - hero.Max.Y, 0, 30);

        model.LocalRotation = Quaternion.Identity;
        elite.Node.Position += Vector3.UnitX * 30;
        Seconds(1);
        Assert.Equal(standing, ScreenBox(camera, bar));

        Rect Box(Node actor) => BodyBox(actor, camera);
    }

    /// <summary>
    /// The hero's bar no longer lies across the face of a larger monster that stands against his back, or of one of
    /// about his size that fights him from behind: it goes under his feet while the monster stands there, and back over
    /// his head a moment after it has gone.
    /// </summary>
    [Theory]
    [InlineData(32010, 2.5f, 12)]
    [InlineData(31170, 2.8f, 40)]
    [InlineData(31170, 3f, 30)]
    public void TheHerosBarGoesUnderHisFeetWhileAMonsterStandsAtHisBack(int id, float behind, float pitch)
    {
        // Behind the hero, low for an elite, so that his head stands against the face of a monster at his back.
        if (CameraController.Instance is { } follow)
            follow.Enabled = false;
        var camera = Camera.Main!;
        var back = 9 * new Vector3(0, MathF.Sin(pitch * MathF.PI / 180), -MathF.Cos(pitch * MathF.PI / 180));
        camera.Node.Position = Player.Node.Position + Vector3.UnitY + back;
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180);
        var bar = Health.m_BloodUI!;
        Frames(2);
        var overHead = ScreenBox(camera, bar);
        var away = Vector3.Normalize((Player.Node.Position - camera.Node.Position) with { Y = 0 });
        var elite = Fight.AddMonster(id, Player.Node.Position + away * behind, Quaternion.Identity, false, false);
        Until(() => elite.m_IsInit);
        Frames(10);
        var body = Box(elite.Node);
        var face = body with { Y = body.Max.Y - body.Height / 2, Height = body.Height / 2 };
        Assert.True(overHead.Overlaps(face), $"the bar over the hero's head at {overHead} misses the face at {face}");
        var under = ScreenBox(camera, bar);
        Assert.False(under.Overlaps(face), $"the hero's bar at {under} lies across the elite's face at {face}");
        Assert.True(under.Max.Y <= Box(Player.Node).Y, $"the hero's bar at {under} is not under his feet");
        // A heal goes with the bar, beside it, rather than rise over his head onto that face.
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        Frames();
        FightHud.ShowNumber(35, Health.Node, ReduceBloodEnum.PlayerIncrease);
        var heal = ReduceBlood._instence!.bloodList.Single(cell => cell.isUsing);
        for (var frame = 0; frame < 30 && heal.isUsing; frame++)
        {
            Frames();
            var text = heal.localText;
            var box = Rect.Between(
                text.Rect.LocalToScreen(text.TextBox.Min),
                text.Rect.LocalToScreen(text.TextBox.Max)
            );
            Assert.False(
                box.Overlaps(face),
                $"frame {frame}: the heal at {box} lies across the elite's face at {face}"
            );
            Assert.InRange(box.Center.Y, under.Y - 40, under.Max.Y + 40);
        }

        elite.Node.Position += away * 30;
        Seconds(1);
        Assert.Equal(overHead, ScreenBox(camera, bar));

        Rect Box(Node actor) => BodyBox(actor, camera);
    }

    // A boss at the hero's back carries its head low before its shoulders: where the hero's bar would lie across its
    // chin or muzzle, well under the top of its back, the bar goes under his feet as it does off a face.
    [Theory]
    [InlineData(3f, 12f)]
    [InlineData(5f, 25f)]
    [InlineData(6f, 30f)]
    public void TheHerosBarGoesUnderHisFeetOffABosssChin(float behind, float pitch)
    {
        if (CameraController.Instance is { } follow)
            follow.Enabled = false;
        var camera = Camera.Main!;
        var back = 9 * new Vector3(0, MathF.Sin(pitch * MathF.PI / 180), -MathF.Cos(pitch * MathF.PI / 180));
        camera.Node.Position = Player.Node.Position + Vector3.UnitY + back;
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180);
        var bar = Health.m_BloodUI!;
        Frames(2);
        var overHead = ScreenBox(camera, bar);
        var away = Vector3.Normalize((Player.Node.Position - camera.Node.Position) with { Y = 0 });
        var boss = Fight.AddMonster(33010, Player.Node.Position + away * behind, Quaternion.Identity, false, false);
        Until(() => boss.m_IsInit);
        Fight.CloseAI();
        Frames(10);
        var body = BodyBox(boss.Node, camera);
        // Its place over his head lies on the boss well under the top of its back, where a face reaches no lower.
        Assert.InRange((body.Max.Y - overHead.Y) / body.Height, 0.6f, 0.9f);
        var under = ScreenBox(camera, bar);
        var head = body with { Y = body.Max.Y - body.Height * 0.9f, Height = body.Height * 0.9f };
        Assert.False(under.Overlaps(head), $"the hero's bar at {under} lies across the boss at {head}");
        Assert.True(under.Max.Y <= BodyBox(Player.Node, camera).Y, $"the hero's bar at {under} is not under his feet");

        boss.Node.Position += camera.Node.Right * 40;
        Seconds(1);
        Assert.Equal(overHead, ScreenBox(camera, bar));
    }

    // The shield shows as a small mark at the left end of the hero's bar, on its row, not as a bubble over him; it
    // goes with the bar when the bar is put away, as at a victory.
    [Fact]
    public void AShieldShowsAsAMarkBesideTheHerosBar()
    {
        Learn(Always(SkillType.生命护盾, 0.1f));
        EnterArena();
        Frames(2);
        var camera = Camera.Main!;
        var bar = Health.m_BloodUI!.bgImage;
        var mark = Player.Node.GetAllInChildren<BuffMark>().Single().Node;
        var barLeft = camera.WorldToScreen(
            bar.Node.Position - camera.Node.Right * bar.Size!.Value.X * bar.Node.WorldScale.X / 2
        );
        var (at, hero) = (camera.WorldToScreen(mark.Position), camera.WorldToScreen(Player.Node.Position));
        Assert.InRange(barLeft.X - at.X, 1, 60);
        Assert.InRange(at.Y - barLeft.Y, -10, 10);
        Assert.True(at.Y > hero.Y + 60, $"the mark at {at} stands on the hero at {hero}");

        bar.Node.SetActive(false);
        Frames(1);
        Assert.Equal(Vector3.Zero, mark.LocalScale);
    }

    // Two elites side by side: one's bar and name stand above the other's, not across them.
    [Fact]
    public void TwoElitesSideBySideKeepTheirBarsAndNamesApart()
    {
        var camera = Camera.Main!;
        var place = camera.ViewportToWorld(new(0.5f, 0.8f, 20));
        var bars = new[] { 0f, 0.6f }
            .Select(aside =>
                HalfFullBarOver(
                    new Node("Elite").At(place + camera.Node.Right * aside).Enter(),
                    BloodType.VieBlood,
                    32010
                )
            )
            .ToList();
        Frames(20);
        var (a, b) = (ScreenBox(camera, bars[0]), ScreenBox(camera, bars[1]));
        Assert.False(a.Overlaps(b), $"one elite's bar at {a} covers the other's at {b}");
    }

    /// <summary>
    /// Two elites side by side that both tower over the screen's top keep their names on it and apart: names that would
    /// cover each other, or stand on one line with little more than a space between, as one name, stack instead.
    /// </summary>
    [Theory]
    [InlineData(-60)]
    [InlineData(14)]
    public void TwoToweringElitesKeepTheirNamesOnTheScreenAndApart(float gap)
    {
        var camera = Camera.Main!;
        Health.m_BloodUI!.bgImage.Node.SetActive(false);
        var elites = new[] { 0.3f, 0.7f }
            .Select(x => new Node("Elite").At(camera.ViewportToWorld(new(x, 0.6f, 20))).Enter())
            .ToList();
        var bars = elites.Select(elite => HalfFullBarOver(elite, BloodType.VieBlood, 32010)).ToList();
        Frames(2);
        // Stood so that, each on its own, their names would lie this many pixels apart on one line.
        var across = (NameBox(bars[0].name!).Width + gap) / Screen.Size.X;
        foreach (var (i, bar) in bars.Index())
        {
            var x = 0.5f + (i == 0 ? -across : across) / 2;
            elites[i].Position = camera.ViewportToWorld(new(x, 0.6f, 20));
            bar.Node.Position = camera.ViewportToWorld(new(x, 1.3f, 20));
        }
        Frames(20);
        var names = bars.Select(bar => NameBox(bar.name!)).OrderBy(name => name.X).ToList();
        Assert.All(names, name => Assert.InRange(name.Max.Y, 0, Screen.Size.Y));
        var stacked = names[0].Max.Y <= names[1].Y || names[1].Max.Y <= names[0].Y;
        Assert.True(
            stacked || names[1].X - names[0].Max.X >= 40,
            $"one name at {names[0]} runs into the other at {names[1]}"
        );

        Rect NameBox(WorldText name)
        {
            var half = camera.Node.Right * name.ShownSize.X / 2 + camera.Node.Up * name.ShownSize.Y / 2;
            var (a, b) = (
                camera.WorldToScreen(name.Node.Position - half).XY,
                camera.WorldToScreen(name.Node.Position + half).XY
            );
            return new(Vector2.Min(a, b), Vector2.Abs(b - a));
        }
    }

    /// <summary>Where a bar and its name show on the screen.</summary>
    static Rect ScreenBox(Camera camera, Blood of)
    {
        var size = of.bgImage.Size!.Value * of.bgImage.Node.WorldScale.X;
        var centres = new[] { of.bgImage.Node.Position }.Concat(
            of.name is { Node.ActiveInHierarchy: true } name ? [name.Node.Position] : []
        );
        var corners = centres
            .SelectMany(centre =>
                new[] { -1, 1 }.Select(side =>
                    centre + (camera.Node.Right * size.X / 2 + camera.Node.Up * size.Y / 2) * side
                )
            )
            .Select(point => camera.WorldToScreen(point).XY)
            .ToList();
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new(low, high - low);
    }

    /// <summary>A half-full bar of <paramref name="kind"/> for monster <paramref name="id"/>, riding on <paramref name="owner"/>.</summary>
    static Blood HalfFullBarOver(Node owner, BloodType kind, int id)
    {
        var bar = FightHud.NewBar(kind)!;
        bar.Init(id);
        bar.Node.SetParent(owner);
        bar.Node.LocalPosition = Vector3.Zero;
        bar.SetBlood(0.5f, false);
        return bar;
    }

    static IEnumerable<string> ShownBuffs(FightUI hud) =>
        hud.buffUnitList.Where(cell => cell.Node.Active).Select(cell => cell.buffText.Text);

    [Fact]
    public void TheLowHealthScreenFollowsTheHerosBar()
    {
        var bar = Health.m_BloodUI!;
        bar.SetBlood(0.2f, false);
        Assert.Equal((false, bar.playerBloodMesh), (FightUI._instence!.red20Image.Node.Active, bar.blood.Material));

        bar.SetBlood(0.1999f, false);
        Assert.Equal((true, bar.bloodNo20), (FightUI._instence.red20Image.Node.Active, bar.blood.Material));
    }

    [Theory]
    [InlineData(0.01f, 0.5f, true)]
    [InlineData(0.99f, 0.5f, true)]
    [InlineData(0.5f, 0.99f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(-0.2f, 0.5f, true)]
    public void ABossBarBesideTheEdgeStaysWholeOnTheScreenAndGoesBackOverItsBoss(float x, float y, bool shifted)
    {
        var camera = Camera.Main!;
        // Out of the way: a bar that meets the hero's moves off it, as the next test shows.
        Health.m_BloodUI!.bgImage.Node.SetActive(false);
        var place = camera.ViewportToWorld(new(x, y, 20));
        var boss = new Node("Boss").At(place).Enter();
        var bar = HalfFullBarOver(boss, BloodType.BoosBlood, 33010);
        Frames(2);
        var (left, right) = (Viewport(bar.bgImage.Node, -1), Viewport(bar.bgImage.Node, 1));
        var (nameLeft, nameRight) = (Viewport(bar.name!.Node, -1), Viewport(bar.name.Node, 1));
        Assert.Equal(shifted, bar.Node.Position != place);
        // A boss out of view too: its sign shows while it lives, and its pointer shows where it stands.
        Assert.All(new[] { left, right, nameLeft, nameRight }, edge => Assert.InRange(edge.X, 0, 1));
        Assert.InRange(Viewport(bar.name.Node, 0, top: true).Y, float.MinValue, 1);

        boss.Position = camera.ViewportToWorld(new(0.5f, 0.5f, 20));
        Frames(2);
        Assert.Equal(boss.Position, bar.Node.Position);

        Vector3 Viewport(Node node, int side, bool top = false)
        {
            var size = node.Get<WorldText>()?.ShownSize ?? bar.bgImage.Size!.Value * bar.Node.WorldScale.X;
            var point =
                node.Position + camera.Node.Right * side * size.X / 2 + (top ? camera.Node.Up * size.Y / 2 : default);
            return camera.WorldToViewport(point);
        }
    }

    /// <summary>A boss that stands in view but towers over the screen's top keeps its bar and name on the screen.</summary>
    [Fact]
    public void AToweringBossKeepsItsBarAndNameAtTheScreensTop()
    {
        var camera = Camera.Main!;
        Health.m_BloodUI!.bgImage.Node.SetActive(false);
        var boss = new Node("Boss").At(camera.ViewportToWorld(new(0.5f, 0.6f, 20))).Enter();
        var bar = HalfFullBarOver(boss, BloodType.BoosBlood, 33010);
        bar.Node.Position = camera.ViewportToWorld(new(0.5f, 1.3f, 20));
        Frames(2);
        Assert.InRange(camera.WorldToViewport(bar.bgImage.Node.Position).Y, 0.6f, 1);
        Assert.InRange(camera.WorldToViewport(bar.name!.Node.Position).Y, 0.6f, 1);
    }

    /// <summary>
    /// A boss that has come right up to the lens, its sign over its head behind the camera or just before it, still
    /// shows its name and bar whole on the screen, as far off as the hero's, no larger than a name reads, and under the
    /// rows that the interface keeps at the screen's top.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0)]
    [InlineData(-0.4f, 0)]
    [InlineData(1.5f, -2.5f)]
    public void ABossAtTheLensShowsItsBarAndNameOnTheScreen(float ahead, float down)
    {
        var camera = Camera.Main!;
        var eye = camera.Node;
        var boss = new Node("Boss").At(eye.Position + eye.Forward * 6 + eye.Up * down).Enter();
        var bar = HalfFullBarOver(boss, BloodType.BoosBlood, 33010);
        bar.Node.Position = eye.Position + eye.Forward * ahead;
        Frames(2);
        var hero = camera.WorldToScreen(Health.m_BloodUI!.Node.Position).Z;
        foreach (var part in new[] { bar.bgImage.Node, bar.name!.Node })
        {
            var at = camera.WorldToScreen(part.Position);
            Assert.InRange(at.Z, hero / 2, hero * 2);
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(at.XY), $"{part.Name} at {at} is off the screen");
            Assert.True(at.Y <= Screen.Size.Y * 0.8f, $"{part.Name} at {at} stands among the interface's top rows");
        }
        var name = bar.name;
        var letters =
            camera.WorldToScreen(name.Node.Position + eye.Up * name.Size * name.Node.WorldScale.Y).Y
            - camera.WorldToScreen(name.Node.Position).Y;
        Assert.InRange(letters, 25, 33);
    }

    /// <summary>
    /// A model's box on the screen passes over the bones that lie within what the others span, and comes out as it would
    /// from all of them: for several body plans turned every way, far off, near, and reaching past the camera's back.
    /// </summary>
    [Fact]
    public void APoseBoxPassesOverNoBoneThatWidensIt()
    {
        var camera = Camera.Main!;
        var eye = camera.Node;
        int[] species = [31010, 32010, 33080, 33090, 34010];
        var monsters = species
            .Select(
                (id, i) =>
                    Fight.AddMonster(
                        id,
                        Player.Node.Position + new Vector3(3 * i - 6, 0, 2 * i),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.3f),
                        false,
                        false
                    )
            )
            .ToList();
        Until(() => monsters.TrueForAll(monster => monster.m_IsInit));
        Frames(10);
        var models = Fight
            .m_Monsters.Append<ActorBase>(Player)
            .SelectMany(actor => actor.Node.GetAllInChildren<JointedMesh>())
            .ToList();
        var checkedBoxes = 0;
        foreach (var (ahead, turn) in new[] { (0f, 0f), (-4f, 0.5f), (6f, 1.2f), (-9f, 2.6f) })
        {
            eye.Position += eye.Forward * ahead;
            eye.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
            foreach (var model in models)
            {
                var whole = PoseBox.Measure(model, camera, passHeld: false);
                Assert.Equal(whole, PoseBox.Measure(model, camera));
                checkedBoxes += whole is null ? 0 : 1;
            }
        }
        Assert.True(checkedBoxes > 2 * models.Count, $"only {checkedBoxes} boxes in view");
    }

    [Theory]
    [InlineData(1001, "zhandou01_1")]
    [InlineData(1004, "zhandou02_1")]
    [InlineData(1009, "zhandou03_3")]
    [InlineData(1010, "zhandou01_1")]
    [InlineData(0, "zhandou01_1")]
    public void ATowerSceneChoosesItsTrack(int scene, string track) => Assert.Equal(track, FightUI.TowerTrack(scene));

    /// <summary>The box on the screen round every posed mesh of a body, as this camera sees it.</summary>
    static Rect BodyBox(Node actor, Camera camera) =>
        actor
            .GetAllInChildren<JointedMesh>()
            .Select(mesh => PoseBox.OnScreen(mesh, camera))
            .OfType<Rect>()
            .Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
}
