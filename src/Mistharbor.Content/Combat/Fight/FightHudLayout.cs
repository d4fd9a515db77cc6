/*
 * Lays out the fight's HUD as a tree of nodes and wires it to the components that drive it. Each
 * helper builds one group and returns its root, passing out the pictures, labels and nodes that
 * are needed elsewhere. Interface collects these to fill FightUI and RefreshFightSkill, while the
 * smaller groups attach a component of their own. Groups whose contents vary hand over a hidden
 * cell, row or pointer to that component. The breathing clips find their targets by node names, so
 * renaming a node in the skill buttons breaks them without a compile error.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The fight's heads-up display: stick, fight buttons, pause, bars, buff strip, announcements and markers.</summary>
public static class FightHudLayout
{
    /// <summary>Under the numbered canvases, so that every pop-up covers the HUD.</summary>
    const int HudOrder = -10;
    /// <summary>
    /// The parts of a skill button are sized as shares of this, so the whole face grows with it;
    /// only the aiming ring and knob keep fixed sizes.
    /// </summary>
    public const float SkillSize = 150;
    public const float JumpSize = 160;
    const float KnobSize = 72;
    /// <summary>
    /// The icon's share of a skill button: 150 * 0.62 = 93.
    /// </summary>
    public const float IconShare = 0.62f;
    /// <summary>
    /// Goes to KeyTouch as the DragReach of the three skill buttons; the jump button takes the
    /// shorter reach below.
    /// </summary>
    const float AimReach = 120;
    const float JumpReach = 100;

    /// <summary>
    /// The stick's touch zone reaches from the bottom left corner to this share of the screen: the whole width, as the
    /// first lesson's hand swipes on the right, and the fight buttons lie above it and take their own touches.
    /// </summary>
    static readonly Vector2 StickZone = new(1, 0.8f);

    /// <summary>Where the scene places the skill buttons and the jump button, from the screen's middle.</summary>
    public static readonly Vector2[] ButtonPlaces = [new(150, -555), new(165, -410), new(290, -300), new(275, -545)];

    /// <summary>The boxes in which pointers to bosses and to ordinary monsters keep, from the screen's middle.</summary>
    static readonly (Vector2 LeftUp, Vector2 LeftDown, Vector2 RightUp) BossBox = (
        new(-290, 520),
        new(-290, -470),
        new(290, 520)
    );
    /// <summary>
    /// Lies outside the boss box on all sides, by 35 at the left and right, 45 at the top and 55 at
    /// the bottom, so the two kinds of pointer do not run along the same line. As with the boss
    /// box, three corners are stored and Pointers works out the fourth.
    /// </summary>
    static readonly (Vector2 LeftUp, Vector2 LeftDown, Vector2 RightUp) MonsterBox = (
        new(-325, 565),
        new(-325, -525),
        new(325, 565)
    );

    /// <summary>
    /// The health bars' service is a root of its own beside the interface, not a child of the HUD's
    /// canvas.
    /// </summary>
    public static List<Node> Hud() => [Interface(), HealthBars.Service()];

    static Node Interface()
    {
        // The parts come back in button order and are taken by index further down, so 0, 1 and 2
        // have to remain skills 1, 2 and 3.
        var skills = SkillButtons(out var parts, out var jump, out var breathing);
        // Buttons, bars, buff strips and announcements share this one cover, which FightUI
        // receives as fightObj, so they can be switched together. The pointers, the miss marks and
        // the part breaks are its siblings and are not affected by it.
        var fightButtons = Ui.Cover("FightButtons")
            .WithChildren(
                skills,
                RoundButton(out var stop, Icons.Pause, Theme.Frame, 80).Named("Pause").Pin(Anchor.TopRight, -24, -24),
                RoundButton(out var guide, Icons.Play, Theme.Secondary, 80)
                    .Named("Guide")
                    .Pin(Anchor.TopRight, -120, -24),
                MonsterBar("BossBar", out var bossBar, out var bossName, out var bossFill, Color.Hex(0xC2364A)),
                MonsterBar("EliteBar", out var eliteBar, out var eliteName, out var eliteFill, Theme.Primary),
                BuffStrip(out var buffStrip, out var buffTitle, out var buffCells, out var buffCell),
                TimedBuffs(),
                Announcements()
            );
        // Fills the whole screen and starts hidden. It hangs directly under the canvas, so hiding
        // the fight buttons does not hide it.
        var red = Art(out var red20, Skin.Vignette).Named("Red20").Tinted(Theme.Danger).Fill().Hidden();
        // The order of the children counts: the stick's touch zone spans the full width and must
        // come before the fight buttons, so that they lie above it and get their own touches. The
        // out variables are filled while the children are built, which is why the components that
        // use them are attached last.
        return Ui.Node("FightUI")
            .Rect()
            .Stretch()
            .Node.With(new Canvas { SortingOrder = HudOrder }, out var canvas)
            .WithChildren(
                red,
                Ui.Cover("TestAndRocker").WithChildren(Stick(out var stick)).As(out var rockerGroup),
                fightButtons,
                Pointers(),
                Misses(),
                PartBreaks(),
                LayoutEditor.Editor()
            )
            .With(
                new FightUI
                {
                    uiCanvas = canvas,
                    testAndRockerObj = rockerGroup,
                    fightObj = fightButtons,
                    rocker = stick,
                    stopButton = stop,
                    guideButton = guide,
                    elitObj = eliteBar,
                    elitText = eliteName,
                    elitBloodImage = eliteFill,
                    bossObj = bossBar,
                    bossText = bossName,
                    bossBloodImage = bossFill,
                    red20Image = red20,
                    buffObj = buffStrip,
                    buffParent = buffCells,
                    unit = buffCell,
                    ArrtibutAddText = buffTitle,
                },
                new RefreshFightSkill
                {
                    skillobjone = parts[0].Node,
                    skillobjtwo = parts[1].Node,
                    skillobjthr = parts[2].Node,
                    skillone = parts[0].Icon,
                    skilltwo = parts[1].Icon,
                    skillthr = parts[2].Icon,
                    _SkilloneCD = parts[0].Cooldown,
                    _SkilltwoCD = parts[1].Cooldown,
                    _skillthrCD = parts[2].Cooldown,
                    _Durationone = parts[0].Running,
                    _Durationtwo = parts[1].Running,
                    _Durationthr = parts[2].Running,
                    _cdskilone = parts[0].Countdown,
                    _cdskiltwo = parts[1].Countdown,
                    _cdskillthr = parts[2].Countdown,
                    _AnimBreathing = breathing,
                    testObj = jump,
                }
            );
    }

    /// <summary>The touch zone of the stick, which moves with the finger.</summary>
    static Node Stick(out MoveStick stick) =>
        Ui.Node("Rocker")
            .Set(node => (node.Rect().AnchorMin, node.Rect().AnchorMax) = (Vector2.Zero, StickZone))
            .WithChildren(
                Art(out var plate, 200, Skin.AimRing).Named("Base").Pin(Anchor.Center),
                Art(out var knob, 96, Skin.Knob).Named("Knob").Pin(Anchor.Center)
            )
            .With(new OnScreenButton { ButtonName = PlayerControl.TouchButton })
            .With(
                new MoveStick
                {
                    JoystickBase = plate,
                    Stick = knob,
                    MovementRange = 216,
                    HideOnRelease = true,
                },
                out stick
            );

    /// <summary>
    /// What SkillButton hands back about one button: its root, and the inner pictures and label
    /// that RefreshFightSkill is given. They all belong to the same tree, so they must come from a
    /// single call.
    /// </summary>
    sealed record SkillParts(Node Node, Picture Icon, Picture Cooldown, Picture Running, Label Countdown);

    static Node SkillButtons(out List<SkillParts> parts, out Node jump, out Animator breathing)
    {
        // The spread runs the query once and keeps the result. Were it left lazy, each pass over
        // it would build new buttons, and the parts handed out would not be those in the tree.
        parts = [.. Enumerable.Range(1, 3).Select(SkillButton)];
        jump = JumpButton();
        var root = Ui.Cover("Skills").WithChildren([.. parts.Select(part => part.Node), jump]);
        // Each button breathes on a layer of its own, so that several can do so at the same time.
        // The layers do not follow the button numbers: layer 0 moves Skill3, layer 1 Skill1 and
        // layer 2 Skill2.
        return root.Animated(
            out breathing,
            new AnimatorController()
                .Layer(0)
                .Waiting(("BreathingAnim", Breathing("Skill3")))
                .Layer(1)
                .Waiting(("BeathingF", Breathing("Skill1")))
                .Layer(2)
                .Waiting(("BreathingT", Breathing("Skill2")))
        );
    }

    /// <summary>
    /// The path joins the button's name with the names Face and Glow given in SkillButton; the jump
    /// button has no Glow, so the clip suits skills only. The opacity starts and ends at 0.2, which
    /// makes the loop seamless.
    /// </summary>
    static Clip Breathing(string button) =>
        Clip.Lasting(1.2f)
            .Looping()
            .Restoring()
            .Track(
                $"{button}/Face/Glow",
                UiClips.Alpha,
                (0, 0.2f),
                (0.6f, 1, Ease.InOutSine),
                (1.2f, 0.2f, Ease.InOutSine)
            );

    /// <summary>
    /// Takes a number from 1 to 3, which serves as the button's name, its place, its digit key and
    /// its touch name. Place 3 in the table, counted from 0, belongs to the jump button, so a
    /// fourth skill would land on top of it.
    /// </summary>
    static SkillParts SkillButton(int number)
    {
        var place = ButtonPlaces[number - 1];
        // The layers are listed from back to front. The glow is half as large again as the button,
        // 225 against 150, so that it shows round the medallion, and it starts at an opacity of 0
        // until its clip plays.
        var face = Stack(
                SkillSize,
                SkillSize,
                Glow(SkillSize * 1.5f, Theme.TextGold).Named("Glow").Edit<Picture>(glow => glow.Alpha = 0),
                Art(Skin.Medallion(Theme.Frame), SkillSize),
                Art(out var icon, SkillSize * IconShare).Named("Icon"),
                Art(out var cooldown, SkillSize * 0.8f, Skin.SkillShade)
                    .Named("Cooldown")
                    .Tinted(Theme.Ink.WithAlpha(0.65f)),
                Art(out var running, SkillSize * 0.92f, Skin.SkillRim).Named("Running").Tinted(Theme.TextGold),
                Outlined(out var countdown, "", TextSize.Heading).Named("Countdown").Hidden()
            )
            .Named("Face");
        // Both pictures are drawn as a sweep round the centre, so a share of the time can be shown
        // by Fill alone. The cooldown starts at 0, which leaves the icon uncovered.
        cooldown.Mode = running.Mode = PictureMode.Filled;
        cooldown.FillMethod = running.FillMethod = FillMethod.Radial;
        cooldown.Fill = 0;
        // Counts on from the first digit key: skill 1 gets Digit1 + 1 - 1 = Digit1 and skill 3
        // gets Digit3. This relies on the digits following one another in the Key enum.
        var node = Button($"Skill{number}", place, SkillSize, face, number, [Key.Digit1 + number - 1], AimReach);
        return new(node, icon, cooldown, running, countdown);
    }

    static Node JumpButton()
    {
        // Has no cooldown, running rim or countdown, so unlike a skill it hands back just its node
        // and needs no SkillParts.
        var face = Stack(
                JumpSize,
                JumpSize,
                Art(Skin.Medallion(Theme.Secondary), JumpSize),
                Art(out var centre, JumpSize * 0.5f, Skin.SkillShade).Named("Centre").Tinted(Theme.Mist),
                Art(Icons.Boot, JumpSize * 0.5f).Named("Icon")
            )
            .Named("Face");
        // The f matters: with whole numbers 120 / 255 would be 0 and the circle invisible, while
        // this gives about 0.47.
        centre.Alpha = 120 / 255f;
        var node = Button("Jump", ButtonPlaces[3], JumpSize, face, FightSkillShow.JumpKey, [Key.Space], JumpReach);
        // Button attaches a FightSkillShow to every node it makes, so the lookup cannot come back
        // empty. The circle is set afterwards because only the jump button has one.
        node.Get<FightSkillShow>()!.centerCircle = centre;
        return node;
    }

    /// <summary>A fight button: its face, its aiming ring and knob, and the overlay that shows while it is blocked.</summary>
    static Node Button(string name, Vector2 place, float size, Node face, int key, Key[] keys, float reach)
    {
        // At 264 the ring is larger than the button it is centred on, 150 or 160, and so stands
        // out round it. The ring goes to the component as a picture, the knob as a node.
        var ring = Stack(
                size,
                size,
                Art(out var aim, 264, Skin.AimRing).Named("Ring"),
                Art(Skin.Knob, KnobSize).Named("Knob").As(out var knob)
            )
            .Named("Aim");
        // Sized from the button, so it fits skills and jump alike; it comes last among the
        // children to cover the face and the ring.
        var blocked = Stack(
                size,
                size,
                Art(Skin.SkillShade, size * 0.9f).Tinted(Theme.Ink.WithAlpha(0.55f)),
                Art(Icons.Ban, size * 0.4f)
            )
            .Named("Blocked")
            .Hidden();
        // The one key number feeds both the touch name, such as Fire2 for skill 2, and the
        // component's keyName, so the two cannot drift apart.
        return Ui.Node(name, size, size)
            .Pin(Anchor.Center, place.X, place.Y)
            .WithChildren(face.Pin(Anchor.Center), ring.Pin(Anchor.Center), blocked.Pin(Anchor.Center))
            .With(
                new OnScreenButton { ButtonName = "Fire" + key },
                new KeyTouch { Keys = keys, DragReach = reach },
                new FightSkillShow
                {
                    keyName = key,
                    maskrocker = aim,
                    target = knob,
                }
            );
    }

    /// <summary>
    /// The boss bar and the elite bar are both pinned to this same spot and start hidden; showing
    /// the two at once would lay one over the other.
    /// </summary>
    static Node MonsterBar(string name, out Node bar, out Label title, out Picture fill, Color color) =>
        Column(Space.XS, Outlined(out title, "", TextSize.Small).OneLine(), Bar(out fill, color, 24).Sized(440, 24))
            .Named(name)
            .Sized(460)
            .Pin(Anchor.Top, 0, -120)
            .As(out bar)
            .Hidden();

    /// <summary>
    /// Hands out four things: the strip to show or hide, its title, the row that holds the cells,
    /// and one hidden cell that already sits in that row. The cell is hidden by itself, so showing
    /// the strip does not reveal it.
    /// </summary>
    static Node BuffStrip(out Node strip, out Label title, out Node cells, out Node cell) =>
        Row(
                Space.S,
                Outlined(out title, "", TextSize.Small).OneLine(),
                Row(Space.S, BuffCell().As(out cell).Hidden()).Named("Cells").As(out cells)
            )
            .Named("Buffs")
            .On(Skin.Pill, Space.S)
            .Pin(Anchor.TopLeft, 24, -24)
            .As(out strip)
            .Hidden();

    /// <summary>
    /// The component sits on the cell and refers to its own icon and label, so each cell can be
    /// filled without searching its children.
    /// </summary>
    static Node BuffCell() =>
        Row(Space.XS, Art(out var icon, 44).Named("Icon"), Outlined(out var amount, "", TextSize.Small).OneLine())
            .Named("Buff")
            .With(new FightBuffUnit { buffImage = icon, buffText = amount });

    /// <summary>The strip of timed buffs, with the template of its cell; it waits hidden.</summary>
    static Node TimedBuffs()
    {
        // The strip hides apart from the node that carries BuffFightShow, so the component's own
        // node stays visible while the strip is hidden. At -96 it hangs below the other buff
        // strip, which starts at -24.
        var cell = TimedBuffCell().Hidden();
        var strip = Row(Space.S, cell).Named("TimedBuffs").Pin(Anchor.TopLeft, 24, -96).Hidden();
        return Ui.Node("TimedBuffStrip", 0, 0)
            .Pin(Anchor.TopLeft)
            .WithChildren(strip)
            .With(new BuffFightShow { _hide = strip, _PerFabNode = cell });
    }

    static Node TimedBuffCell()
    {
        const float Size = 64;
        const float PipSize = 18;
        // Places a small mark relative to the cell's middle. The cell uses it twice for each
        // position, first for the plain mark and then for its light.
        static Node Pip(string name, out Picture picture, float x, float y) =>
            Art(out picture, PipSize, Skin.SkillShade).Named(name).Pin(Anchor.Center, x, y);
        // The three lights lie exactly on the three marks, at 25.6 above the middle and at 25.6 to
        // each side and 19.2 below. They are listed later, to be drawn over them, and start fully
        // transparent, so lighting one is a matter of its opacity.
        var cell = Stack(
                Size,
                Size,
                Art(Skin.Medallion(Theme.Frame), Size),
                Art(out var icon, Size * 0.6f).Named("Icon"),
                Art(out var time, Size * 0.9f, Skin.SkillRim).Named("Time").Tinted(Theme.Magic),
                Art(out var head, Size * 0.4f, Icons.Wind).Named("Head").Pin(Anchor.Center, 0, Size * 0.55f).Hidden(),
                Pip("Up", out var up, 0, Size * 0.4f),
                Pip("Left", out var left, -Size * 0.4f, -Size * 0.3f),
                Pip("Right", out var right, Size * 0.4f, -Size * 0.3f),
                Pip("UpLight", out var upLight, 0, Size * 0.4f).Tinted(Theme.TextGold.WithAlpha(0)),
                Pip("LeftLight", out var leftLight, -Size * 0.4f, -Size * 0.3f).Tinted(Theme.TextGold.WithAlpha(0)),
                Pip("RightLight", out var rightLight, Size * 0.4f, -Size * 0.3f).Tinted(Theme.TextGold.WithAlpha(0))
            )
            .Named("TimedBuff");
        // Turns the rim into a sweep round the icon, as on the skill buttons, so that Fill can
        // show a share of the time.
        time.Mode = PictureMode.Filled;
        time.FillMethod = FillMethod.Radial;
        // Attached after the cell is built, as the component also refers to the cell itself. The
        // unlit sprites are the one that Pip draws with, so a mark looks the same when it is put
        // back.
        return cell.With(
            new FightBuffSetData
            {
                _Totalnode = cell,
                _HeadSp = head,
                _buffSp = icon,
                _upSp = up,
                _leftSp = left,
                _rightSp = right,
                _uplight = upLight,
                _leftlight = leftLight,
                _rightlight = rightLight,
                _TimeSp = time,
                nolight_up = Skin.SkillShade,
                nolight_left = Skin.SkillShade,
                nolight_right = Skin.SkillShade,
            }
        );
    }

    /// <summary>
    /// The announcements of the hero's passives, at the left edge below the buff strips, growing downwards. Their rows
    /// are as large as the announcement makes them, and each shows only as much of its banner as it has grown to.
    /// </summary>
    /// <summary>Between the rows of the announcements: the third row's place lies past the column's bottom.</summary>
    const float AnnouncementGap = 70;

    static Node Announcements()
    {
        // Already a child of the column when it is handed to TiggerSkill, and hidden on its own
        // account, so the heading can show while there is no announcement.
        var row = AnnouncementRow().Hidden();
        // The group sits on the outer column and thus takes in the heading and the rows together.
        // Pinned at -184, the column starts below the timed buffs at -96.
        return Column(
                Space.XS,
                Outlined(out var heading, Localized("SkillLaunch"), TextSize.Small).Left().OneLine(),
                // Rows stand so far apart that the column is full at three and its bottom row is taken again for
                // the next, so that a burst of passives never shows a row fainter than 0.6 over the fight.
                Column(AnnouncementGap, row)
                    .Named("Rows")
                    .Sized(TiggerSkillUnit.Width)
                    // Rows count their places down from the column's top, where the newest stands.
                    .Edit<UiRect>(rect => rect.Pivot = Anchor.Top)
                    .As(out var rows)
            )
            .Named("Announcements")
            .Sized(TiggerSkillUnit.Width)
            .Pin(Anchor.TopLeft, 24, -184)
            .With(new UiGroup(), out var group)
            .With(
                new TiggerSkill
                {
                    canvasGroup = group,
                    skillText = heading,
                    tiggerSkillParent = rows,
                    unit = row,
                }
            );
    }

    /// <summary>
    /// Two groups are nested here, one on the row and one on the banner inside it, so the banner
    /// can fade by itself while the whole row fades as well; the opacities multiply.
    /// </summary>
    static Node AnnouncementRow()
    {
        // The name rides on the banner, and the two fade in together as the name comes into the row, so that the
        // banner never shows empty.
        var name = Outlined(out var nameText, "", TextSize.Small)
            .OneLine()
            .Sized(TiggerSkillUnit.Width - 2 * Space.S, TiggerSkillUnit.Height)
            .Pin(Anchor.Left, Space.S);
        // The name is a child of the banner, so bannerGroup covers both. It is narrower than the
        // banner by twice Space.S and starts one Space.S in, which leaves equal margins.
        var banner = Art(out var plate, Skin.Plaque(Theme.Frame), TiggerSkillUnit.Width, TiggerSkillUnit.Height)
            .Named("Banner")
            .Pin(Anchor.Center)
            .WithChildren(name)
            .With(new UiGroup(), out var bannerGroup);
        // The mask cuts the banner to the row's current size, while the banner keeps its full
        // width and height; a growing row therefore uncovers the banner and does not stretch it.
        return Ui.Node("Row", TiggerSkillUnit.Width, TiggerSkillUnit.Height)
            .WithChildren(banner)
            .With(new UiGroup(), out var group)
            .With(new ClipMask())
            .With(
                new TiggerSkillUnit
                {
                    triggerFrenzeImage = plate,
                    triggerFrenzeText = nameText,
                    bannerGroup = bannerGroup,
                    group = group,
                }
            );
    }

    static Node Pointers()
    {
        // Has no size of its own, so its position is the exact point about which the plate, the
        // tip and the portrait are placed.
        var pointer = Ui.Node("Pointer", 0, 0)
            .Pin(Anchor.Center)
            .WithChildren(
                Art(out var plate, 96).Named("Plate").Pin(Anchor.Center),
                Art(Icons.ArrowUp, 30).Named("Tip").Pin(Anchor.Center, 0, 0).Hidden().As(out var tip),
                Art(out var portrait, 72).Named("Portrait").Pin(Anchor.Center, 0, -10)
            )
            .Hidden();
        var root = Ui.Cover("Pointers").WithChildren(pointer);
        // Can only be attached once the root exists, because the component needs the root's
        // rectangle. The fourth corner of each box takes its x from the upper right and its y from
        // the lower left: (290, -470) for bosses and (325, -525) for monsters.
        pointer.With(
            new BossPosTips
            {
                BossPic = portrait,
                TipsBG = plate,
                tips = tip,
                cavas = root.Rect(),
                leftUpboss = BossBox.LeftUp,
                leftDownboss = BossBox.LeftDown,
                rightUpboss = BossBox.RightUp,
                rightDownboss = BossBox.RightUp with { Y = BossBox.LeftDown.Y },
                leftUpXG = MonsterBox.LeftUp,
                leftDownXG = MonsterBox.LeftDown,
                rightUpXG = MonsterBox.RightUp,
                rightDownXG = MonsterBox.RightUp with { Y = MonsterBox.LeftDown.Y },
            }
        );
        // The controller sits on the root, which stays visible, and is given the hidden pointer.
        return root.With(new BossTipsController { rewardUnit = pointer });
    }

    static Node Misses()
    {
        // The marker is hidden and goes to the component as its picture, not as a node.
        var marker = Art(out var miss, 120, Skin.MissMark).Named("Miss").Pin(Anchor.Center).Hidden();
        // An empty node without size at the screen's middle; it draws nothing and gives the
        // component a position under the same root as the marks.
        var probe = Ui.Node("Probe", 0, 0).Pin(Anchor.Center);
        var root = Ui.Cover("Misses").WithChildren(marker, probe);
        // The same root fills both fields, so marks and positions share one space.
        return root.With(
            new MissProtect
            {
                _missT = root,
                canveobj = root,
                TextM = probe,
                clonText = miss,
            }
        );
    }

    static Node PartBreaks()
    {
        // Serves as in Misses, but here the probe is the only child and no picture is supplied.
        var probe = Ui.Node("Probe", 0, 0).Pin(Anchor.Center);
        var root = Ui.Cover("PartBreaks").WithChildren(probe);
        return root.With(new DestroyFight { canveobj = root, _prefabobj = probe });
    }
}
