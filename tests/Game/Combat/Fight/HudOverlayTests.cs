using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The HUD's bars, pointers, miss markers and the layout editor, in an arena with the HUD.</summary>
public class HudOverlayTests : ArenaTest
{
    protected override string ArenaScene => "HudArena";

    static Blood MonsterBar()
    {
        var bar = BloodControlor._instence!.GetOneBlood(BloodType.MonsterBlood)!;
        bar.Init(Boar);
        return bar;
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0.99f, false, true)]
    [InlineData(0.5f, true, false)]
    public void AMonsterBarShowsOnlyOnPartialHealth(float share, bool dead, bool shown)
    {
        var bar = MonsterBar();
        Frames();
        bar.SetBlood(share, dead);
        Assert.Equal(shown, bar.bgImage.Node.Active);
    }

    // An elite or a boss is named from the moment it comes, while its bar waits for the first blow; a fallen one is
    // named no more.
    [Theory]
    [InlineData(BloodType.VieBlood, 32010)]
    [InlineData(BloodType.BoosBlood, 33010)]
    public void AnElitesOrABosssNameShowsBeforeItsBarAndGoesWhenItFalls(BloodType kind, int id)
    {
        var bar = BloodControlor._instence!.GetOneBlood(kind)!;
        bar.Init(id);
        Frames();
        Assert.False(bar.ShowsBar);
        Assert.NotNull(bar.ShownName);
        Assert.True(bar.ShownName!.Node.ActiveInHierarchy);
        bar.SetBlood(0.5f, false);
        Assert.True(bar.ShowsBar);
        bar.SetBlood(0, true);
        Assert.Equal((false, null), (bar.ShowsBar, bar.ShownName));
    }

    // A fierce or an ancient row is named as such, not by its species' name.
    [Theory]
    [InlineData(BloodType.VieBlood, 32011, 32010)]
    [InlineData(BloodType.BoosBlood, 33012, 33010)]
    public void AFierceOrAnAncientMonsterIsNamedSo(BloodType kind, int id, int species)
    {
        string Name(int row) => ReadTextConfig.GetText("图鉴名称", $"图鉴{row}名称");
        var bar = BloodControlor._instence!.GetOneBlood(kind)!;
        bar.Init(id);
        Frames();
        Assert.NotEqual(Name(species), Name(id));
        Assert.EndsWith(" · " + Name(id), bar.ShownName!.Text);
    }

    /// <summary>
    /// As the last monster falls the fight ends for good: the bars go and the numbers in the air fade within a moment
    /// of real time, though the game's time runs slow.
    /// </summary>
    [Fact]
    public void AsAFightIsWonTheBarsGoAndTheNumbersFade()
    {
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        var boar = Spawn(0, 4);
        boar.m_ActorHealthy.m_BloodUI!.SetBlood(0.5f, false);
        FightHud.ShowNumber(-50, boar.m_ActorHealthy.Node, ReduceBloodEnum.MonsterOrdinary);
        Frames();
        var number = Assert.Single(ReduceBlood._instence!.bloodList, cell => cell.isUsing);
        var bars = Blood.InScene.ToList();
        Assert.Equal(2, bars.Count(bar => bar.ShowsBar));

        boar.m_MonsterAnimatorBase.ForceDie();
        Until(() => Fight.ClosedIn);
        Assert.All(bars, bar => Assert.False(bar.Node.ActiveInHierarchy));
        var start = Time.RealNow;
        Until(() => !number.isUsing);
        Assert.InRange(Time.RealNow - start, 0, 1);
    }

    /// <summary>The tables name only an elite's arrival, so a boss's banner calls it by the title of its name plate.</summary>
    [Theory]
    [InlineData(32010, "jingyinluanru")]
    [InlineData(33010, "FightBoss")]
    public void TheArrivalBannerCallsABossABoss(int id, string call)
    {
        Content.UiRoots.Basic().Enter();
        Frames();
        Fight.AddMonster(id, new Vector3(0, 0, 6), Quaternion.Identity, showTitle: false, isClone: false);
        var banner = PublicTipsPop._instence;
        banner.ShowBossCome(id);
        Frames();
        Assert.Equal(call.GetText(), banner.bossCall!.Text);
    }

    // Far off, as an elite that has just come at the far side of the view, its name grows to read; near the camera, as
    // a boss that closes in, it shrinks to a heading's size rather than run off the screen's sides; between, it keeps
    // its own size.
    [Theory]
    [InlineData(40, 1)]
    [InlineData(13, 0)]
    [InlineData(6, -1)]
    [InlineData(3, -1)]
    public void AnElitesNameReadsBetweenTheInterfacesBodyTextAndItsHeadingsHoweverFarItStands(float depth, int grown)
    {
        var camera = Camera.Main!;
        var bar = BloodControlor._instence!.GetOneBlood(BloodType.VieBlood)!;
        bar.Init(32010);
        bar.Node.Position = camera.ScreenToWorld(new(Screen.Size.X / 2, Screen.Size.Y / 2, depth));
        Frames();
        var plate = bar.ShownName!;
        var at = plate.Node.Position;
        var letters = plate.Size * plate.Node.WorldScale.Y;
        var pixels = camera.WorldToScreen(at + camera.Node.Up * letters).Y - camera.WorldToScreen(at).Y;
        Assert.InRange(pixels, 25.9f, 32.1f);
        Assert.Equal(grown, MathF.Sign(MathF.Round(plate.Node.LocalScale.X - 1, 4)));
    }

    /// <summary>
    /// A named monster that rises out of the view's top, as the creature of the boss tile's fight flies off, or walks off
    /// its side takes its name with it: the name shows whole on the screen while its body does, and never hangs in the
    /// air, at the edge, or held under the screen's top below what still shows of the body.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void ANamedMonsterThatLeavesTheViewTakesItsNameWithIt(float across, float up)
    {
        var camera = Camera.Main!;
        var elite = Fight.AddMonster(
            32010,
            new Vector3(0, 0, 8),
            Quaternion.Identity,
            showTitle: false,
            isClone: false
        );
        Until(() => elite.m_IsInit);
        var bar = elite.m_ActorHealthy.m_BloodUI!;
        bar.SetBlood(0.5f, false);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var (start, way) = (elite.Node.Position, camera.Node.Right * across + Vector3.UnitY * up);
        var gone = false;
        for (var step = 0f; step < 40 && !gone; step += 0.25f)
        {
            elite.Node.Position = start + way * step;
            Frames();
            var body = elite
                .Node.GetAllInChildren<JointedMesh>()
                .Select(mesh => PoseBox.OnScreen(mesh, camera))
                .OfType<Rect>()
                .Select(box => box.Intersect(screen))
                .Where(box => !box.IsEmpty)
                .ToList();
            var name = NameBox(camera, bar.name!);
            if (!name.Overlaps(screen))
            {
                gone = body.Count == 0;
                continue;
            }
            Assert.True(screen.Intersect(name) == name, $"the name at {name} is cut by the screen's edge");
            Assert.True(body.Count > 0, $"the name at {name} hangs in the air with its body out of view");
            var lowest = body.Min(box => box.Y);
            Assert.True(
                name.Center.Y >= lowest,
                $"the name at {name} hangs under its body, which shows down to {lowest}"
            );
        }
        Assert.True(gone, "the monster never left the view");
    }

    static Rect NameBox(Camera camera, WorldText name)
    {
        var half = camera.Node.Right * name.ShownSize.X / 2 + camera.Node.Up * name.ShownSize.Y / 2;
        var (a, b) = (
            camera.WorldToScreen(name.Node.Position - half).XY,
            camera.WorldToScreen(name.Node.Position + half).XY
        );
        return Rect.Between(a, b);
    }

    /// <summary>A blow's number, a critical one as it swells too, rises from over the boar's head, never over its body.</summary>
    [Theory]
    [InlineData(ReduceBloodEnum.MonsterOrdinary)]
    [InlineData(ReduceBloodEnum.MonsterCrit)]
    public void ABlowsNumberStandsAboveTheMonsterThatItHit(ReduceBloodEnum kind)
    {
        new Node("Camera").Tagged(Camera.MainTag).At(0, 6, -6.4f).Turned(30, 0, 0).With(new Camera()).Enter();
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        var boar = Spawn(0, 4);
        Frames();
        var camera = Camera.Main!;
        var head = boar
            .Node.GetAllInChildren<JointedMesh>()
            .SelectMany(mesh => mesh.WorldPoints)
            .Max(point => camera.WorldToScreen(point).Y);
        FightHud.ShowNumber(-918, boar.m_ActorHealthy.Node, kind);
        var seen = EachLegibleFrame(box =>
        {
            Assert.True(
                box.Y >= head,
                $"the number's foot at {box.Y} px stands over the boar, whose head is at {head} px"
            );
            Assert.True(
                box.Y - head <= NearHead,
                $"the number's foot at {box.Y} px is far above the boar's head at {head} px"
            );
        });
        Assert.True(seen > 10);
    }

    /// <summary>
    /// The numbers of a monster that stands under the announcements of the hero's passives keep off their heading and
    /// rows, as they keep off the bars, however many come and while new rows push the older ones down.
    /// </summary>
    [Fact]
    public void NumbersOfAMonsterUnderTheAnnouncementsKeepOffTheirRows()
    {
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        var camera = Camera.Main!;
        var panel = TiggerSkill._instance!;
        foreach (var skill in new[] { SkillType.吸血, SkillType.致命, SkillType.连击 })
            panel.TriggerFrenze((int)skill);
        Seconds(0.5f);
        var covered = panel.Covering()!.Value;
        var ray = camera.ScreenToRay(new(covered.Center.X, covered.Y - 60));
        var ground = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
        var boar = Spawn(ground.X, ground.Z);
        Frames();
        var seen = 0;
        panel.InitSkill();
        for (var frame = 0; frame < 150; frame++)
        {
            if (frame % 25 == 0)
                panel.TriggerFrenze((int)SkillType.吸血);
            if (frame % 6 == 0)
                FightHud.ShowNumber(
                    -(100 + 37 * frame),
                    boar.m_ActorHealthy.Node,
                    frame % 18 == 0 ? ReduceBloodEnum.MonsterCrit : ReduceBloodEnum.MonsterOrdinary
                );
            Frames();
            var rows = UiScan
                .Run()
                .Where(entry =>
                    (entry.Component is Picture { Node.Name: "Banner" } || entry.Component == panel.skillText)
                    && entry.Context.Tint.A >= 0.05f
                )
                .Select(entry => ((Graphic)entry.Component).Rect.ScreenRect.Intersect(entry.Context.Clip))
                .Where(part => !part.IsEmpty)
                .ToList();
            foreach (var cell in ReduceBlood._instence!.bloodList.Where(cell => cell.isUsing && cell.IsLegible))
            {
                var label = cell.localText;
                var box = Rect.Between(
                    label.Rect.LocalToScreen(label.TextBox.Min),
                    label.Rect.LocalToScreen(label.TextBox.Max)
                );
                seen++;
                Assert.All(
                    rows,
                    row => Assert.False(box.Overlaps(row), $"frame {frame}: {label.Text} at {box} lies on {row}")
                );
            }
        }
        Assert.True(seen > 30);
    }

    /// <summary>Plays the one number in the air through its flight, and checks its box on the screen in each frame that it can be read.</summary>
    static int EachLegibleFrame(Action<Rect> check)
    {
        var cell = Assert.Single(ReduceBlood._instence!.bloodList, cell => cell.isUsing);
        var seen = 0;
        while (cell.isUsing)
        {
            Frames();
            if (!cell.IsLegible)
                continue;
            var label = cell.localText;
            check(
                Rect.Between(label.Rect.LocalToScreen(label.TextBox.Min), label.Rect.LocalToScreen(label.TextBox.Max))
            );
            seen++;
        }
        return seen;
    }

    /// <summary>Screen pixels above its actor's head within which a number reads as that actor's.</summary>
    const float NearHead = 120;

    /// <summary>
    /// A number over a monster that stands just under the pause button rises no further than the button's foot, and
    /// one over a monster under a banner keeps off it, while each still shows.
    /// </summary>
    [Theory]
    [InlineData(ReduceBloodEnum.MonsterOrdinary, false)]
    [InlineData(ReduceBloodEnum.MonsterCrit, false)]
    [InlineData(ReduceBloodEnum.PlayerIncrease, false)]
    [InlineData(ReduceBloodEnum.MonsterCrit, true)]
    public void ANumberNeverLiesOnTheInterface(ReduceBloodEnum kind, bool banner)
    {
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        Frames();
        var camera = Camera.Main!;
        var pause = FightUI._instence!.stopButton.Node.Rect().ScreenRect;
        var part = pause;
        var under = new Vector2(pause.Center.X - 40, pause.Y - 30);
        if (banner)
        {
            // A banner across the middle of the screen, as a trial's result, with the monster just under it.
            var ribbon = Ui.Node("Banner", 500, 120).With(new Picture());
            Ui.Node("Top").With(new Canvas { SortingOrder = 5 }).WithChildren(ribbon).Enter();
            Frames();
            part = ribbon.Rect().ScreenRect;
            under = new Vector2(part.Center.X, part.Y - 20);
        }
        var spot = Node.Create("Spot").At(camera.ScreenToWorld(new(under.X, under.Y, 8)));
        FightHud.ShowNumber(kind == ReduceBloodEnum.PlayerIncrease ? 40 : -918, spot, kind);
        var seen = EachLegibleFrame(box =>
            Assert.False(box.Overlaps(part), $"the number at {box} lies on the interface at {part}")
        );
        Assert.True(seen > 5, $"the number read for {seen} frames");
    }

    /// <summary>
    /// Under a banner that leaves no room over a critical number as it swells and holds, the blows that follow keep off
    /// both the banner and that number, rather than be pushed off the one onto the other.
    /// </summary>
    [Theory]
    [InlineData(ReduceBloodEnum.MonsterCrit)]
    [InlineData(ReduceBloodEnum.MonsterOrdinary)]
    public void NumbersUnderABannerKeepOffItAndOffOneAnother(ReduceBloodEnum next)
    {
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        var ribbon = Ui.Node("Banner", 500, 120).With(new Picture());
        Ui.Node("Top").With(new Canvas { SortingOrder = 5 }).WithChildren(ribbon).Enter();
        Frames();
        var camera = Camera.Main!;
        var banner = ribbon.Rect().ScreenRect;
        var spot = Node.Create("Spot").At(camera.ScreenToWorld(new(banner.Center.X, banner.Y - 60, 8)));
        FightHud.ShowNumber(-297, spot, ReduceBloodEnum.MonsterCrit);
        var seen = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame is 18 or 24)
                FightHud.ShowNumber(-354 - frame, spot, next);
            Frames();
            var shown = ReduceBlood
                ._instence!.bloodList.Where(cell => cell.IsLegible)
                .Select(cell =>
                    (
                        cell.localText.Text,
                        Box: Rect.Between(
                            cell.localText.Rect.LocalToScreen(cell.localText.TextBox.Min),
                            cell.localText.Rect.LocalToScreen(cell.localText.TextBox.Max)
                        )
                    )
                )
                .ToList();
            foreach (var (text, box) in shown)
            {
                Assert.False(box.Overlaps(banner), $"frame {frame}: {text} at {box} lies on the banner at {banner}");
                foreach (var other in shown.Where(other => other.Text != text && other.Box.Overlaps(box)))
                    Assert.Fail($"frame {frame}: {text} at {box} covers {other.Text} at {other.Box}");
            }
            seen += shown.Count > 1 ? 1 : 0;
        }
        Assert.True(seen > 5, $"two numbers read together in {seen} frames");
    }

    /// <summary>
    /// The numbers of a flurry of blows on a monster that rises past the screen's top, as a tall boss over the hero,
    /// are held under the top and stack down from it, each one whole on the screen, rather than run into one line there.
    /// </summary>
    [Fact]
    public void NumbersOfAMonsterRisingPastTheTopStackUnderItApart()
    {
        Ui.Node("Canvas").With(new Canvas()).WithChildren(Content.FightNumbers.Build()).Enter();
        var boar = Spawn(0, 4);
        Frames();
        var camera = Camera.Main!;
        // Its head, as the highest of its bar and its models, far over the top of the screen.
        boar.m_ActorHealthy.m_BloodUI!.Node.Position += camera.Node.Up * 30;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var seen = 0;
        for (var frame = 0; frame < 50; frame++)
        {
            if (frame % 3 == 0 && frame < 24)
                FightHud.ShowNumber(-25 - frame, boar.m_ActorHealthy.Node, ReduceBloodEnum.MonsterOrdinary);
            Frames();
            var shown = ReduceBlood
                ._instence!.bloodList.Where(cell => cell.IsLegible)
                .Select(cell =>
                    Rect.Between(
                        cell.localText.Rect.LocalToScreen(cell.localText.TextBox.Min),
                        cell.localText.Rect.LocalToScreen(cell.localText.TextBox.Max)
                    )
                )
                .ToList();
            foreach (var (i, box) in shown.Index())
            {
                Assert.True(screen.Intersect(box) == box, $"frame {frame}: a number at {box} is cut by the screen");
                Assert.DoesNotContain(shown.Skip(i + 1), other => other.Overlaps(box));
            }
            seen += shown.Count >= 3 ? 1 : 0;
        }
        Assert.True(seen > 5, $"three numbers read together in {seen} frames");
    }

    /// <summary>As a monster rears, its bar rises with the top of its pose rather than lying across its face.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-75)]
    public void AMonstersBarStandsOverTheTopOfItsPose(float rear)
    {
        new Node("Camera").Tagged(Camera.MainTag).At(0, 6, -6.4f).Turned(30, 0, 0).With(new Camera()).Enter();
        var boar = Spawn(0, 4);
        var bar = boar.m_ActorHealthy.m_BloodUI!;
        bar.SetBlood(0.5f, false);
        var model = boar.Node.GetInChildren<JointedMesh>()!;
        boar.m_AnimatorBase.m_Animator.Enabled = false;
        var body = model.Bones[0];
        body.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, rear * MathF.PI / 180);
        body.LocalScale = new(rear == 0 ? 1 : 1.6f);
        Frames(2);

        var camera = Camera.Main!;
        var top = model.WorldPoints.Max(point => camera.WorldToScreen(point).Y);
        var track = bar.bgImage;
        var foot = camera.WorldToScreen(
            track.Node.Position - camera.Node.Up * (track.Size!.Value.Y / 2 * track.Node.WorldScale.Y)
        );
        Assert.InRange(foot.Y - top, 0, 40);
    }

    [Fact]
    public void AMonsterBarStaysWhileHitEveryTwoSecondsAndFadesThreeSecondsAfterTheLast()
    {
        var bar = MonsterBar();
        for (var hit = 0; hit < 3; hit++)
        {
            bar.SetBlood(0.9f - hit * 0.1f, false);
            Seconds(2);
            Assert.True(bar.bgImage.Node.Active);
        }
        Seconds(1.2f);
        Assert.InRange(bar.blood.GetFloat("_Fade"), 0, 0.99f);
        Seconds(1);
        Assert.False(bar.bgImage.Node.Active);
    }

    [Theory]
    [InlineData(new[] { 1001, 1002 }, new[] { -0.0155f, 0.0155f })]
    [InlineData(new[] { 1001, 1002, 1003 }, new[] { -0.0177f, 0, 0.0177f })]
    public void TheHerosBarMarksItsSkillsRoundTheMiddle(int[] keys, float[] places)
    {
        var slots = Records.Of(RoleBattleManager._instance)._role_eq_battle;
        foreach (var (slot, key) in keys.Index())
            slots[slot] = key;
        var bar = BloodControlor._instence!.GetOneBlood(BloodType.PlayerBlood)!;
        Node?[] marks = [bar._Fskill_1, bar._Fskill_2, bar._Fskill_3];
        Assert.Equal(places, marks.Take(keys.Length).Select(mark => mark!.LocalPosition.X));
        Assert.Equal(keys.Length, marks.Count(mark => mark!.Active));
    }

    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(5, 5, -45)]
    [InlineData(-5, 0, 90)]
    [InlineData(0, -5, 180)]
    public void APointerTurnsTowardTheMonsterOnTheGround(float x, float z, float degrees) =>
        Assert.Equal(degrees, BossPosTips.Heading(new(x, z)), 3);

    [Theory]
    [InlineData(600, 100, 300, 50)]
    [InlineData(900, 1500, 300, 400)]
    [InlineData(100, -1000, 50, -500)]
    [InlineData(100, 50, 100, 50)]
    public void APointerKeepsToItsBoxAlongTheRayFromTheMiddle(float x, float y, float pinnedX, float pinnedY)
    {
        var pinned = BossPosTips.Clamp(new(x, y), new(-300, 400), new(-300, -500), new(300, 400));
        Assert.Equal(new Vector2(pinnedX, pinnedY), pinned);
    }

    // A pointer to a monster off the screen's lower right, or its right beside the skills, keeps to its edge of the box
    // but off the jump and skill buttons there; one to a monster off the top stays where its ray takes it.
    [Theory]
    [InlineData(1.4f, -0.4f, true)]
    [InlineData(1.2f, -0.1f, true)]
    [InlineData(0.5f, 1.5f, false)]
    public void APointerKeepsOffTheFightsButtons(float x, float y, bool moves)
    {
        Frames(2);
        var camera = Camera.Main!;
        var monster = new Node("Monster").At(camera.ViewportToWorld(new(x, y, 20))).Enter();
        var tips = BossTipsController._instance!.GetUnit(monster, 0);
        tips.RefreshPos(monster, Player.Node, false);
        Frames(1);
        var pinned = BossPosTips.Clamp(
            tips.cavas!.ScreenToLocal(camera.WorldToScreen(monster.Position).XY),
            tips.leftUp,
            tips.leftDown,
            tips.rightUp
        );
        var at = tips.Node.LocalPosition.XY;
        Assert.Equal(moves, at != pinned);
        Assert.True(
            at.X == tips.leftUp.X || at.X == tips.rightUp.X || at.Y == tips.leftUp.Y || at.Y == tips.leftDown.Y,
            $"the pointer at {at} has left the box's edge"
        );
        var pointer = tips.TipsBG.Node.Rect().ScreenRect;
        var skills = RefreshFightSkill._instance!;
        foreach (var button in new[] { skills.skillobjone, skills.skillobjtwo, skills.skillobjthr, skills.testObj })
        {
            if (button.ActiveInHierarchy)
                Assert.False(
                    pointer.Overlaps(button.Rect().ScreenRect),
                    $"the pointer at {pointer} lies on {button.Name}"
                );
        }
    }

    [Fact]
    public void MissMarkersRiseToTheirSideAndAreReusedOnceTheirFlightHasEnded()
    {
        var misses = MissProtect._instance!;
        var start = ToolControler
            .ScreenPositionToUILocalPosition(Camera.Main!, Player.Node, misses.canveobj, misses.TextM)
            .XY;
        for (var i = 0; i < 3; i++)
            misses.TextPool(Player.Node, Camera.Main);
        Frames();
        Assert.Equal(3, misses.missList.Count(marker => marker.Node.Active));

        Seconds(0.8f);
        Assert.DoesNotContain(misses.missList, marker => marker.Node.Active);
        var end = misses.missList[0].Node.LocalPosition.XY - start;
        Assert.Equal(50, end.Y, 1);
        Assert.InRange(MathF.Abs(end.X), 120, 140);
        misses.TextPool(Player.Node, Camera.Main);
        Assert.Equal(3, misses.missList.Count);
    }

    [Fact]
    public void ConfirmingAnUntouchedEditorStoresTheDetachedDefaultsAndResetThenCancelStoresNothing()
    {
        var editor = UseSkilSet._instance!;
        var defaults = RefreshFightSkill._instance!.initialNewList;

        editor.OpenThisLayer();
        Assert.True(editor.useSkillList[3].Node.Active);
        editor.OnRestartButton();
        editor.OnCancelButton();
        Assert.Empty(PlayerConfig._instance.NewTokePos);

        editor.OpenThisLayer();
        editor.OnComfirmButton();
        Assert.Equal(defaults, PlayerConfig._instance.NewTokePos);
        Assert.Equal((0.5f, false), (PlayerConfig._instance.NewTokeScale, editor.bgImage.Active));
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(40, true)]
    public void AHandleIsTakenOnlyByAPressWithinItsRadius(float away, bool taken)
    {
        var editor = UseSkilSet._instance!;
        editor.OpenThisLayer();
        var handle = editor.useSkillList[0];
        var centre = handle.recParentTrans.LocalToScreen(handle.Node.LocalPosition.XY);
        var target = centre + new Vector2(away, 0) + new Vector2(-200, 100);

        InputFeed.PointerDown(centre + new Vector2(away, 0));
        Frames(2);
        InputFeed.PointerMove(target);
        Frames(2);
        Assert.Equal(taken, handle.isMove);
        InputFeed.PointerUp(target);
        Frames(2);
    }
}

public class TimedBuffCellTests : ArenaTest
{
    protected override string ArenaScene => "HudArena";

    [Fact]
    public void APlainTimedBuffPopsInAtFullTimeAndShrinksAwayWhenItRunsOut()
    {
        var strip = BuffFightShow._instance!;
        var cell = strip._PerFabNode!.Require<FightBuffSetData>();
        strip._init(true);
        cell.Node.SetActive(true);

        cell._SetData((int)FightBuff.Injured, 10, 10, 1);
        Seconds(0.3f);
        Assert.Equal((true, 1f), (cell._Totalnode.Active, cell._TimeSp.Fill));

        cell._SetData((int)FightBuff.Injured, 10, 0, 1);
        Seconds(0.3f);
        Assert.Equal((false, false), (cell._Totalnode.Active, cell._is_disappear));
    }
}
