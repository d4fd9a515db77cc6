namespace Mistharbor.Content;

/// <summary>
/// The health bars that float over the actors of a fight, and the service that makes them. They draw over the pillars
/// and the bodies that stand near their actors, so that a pillar or a large elite never hides how the hero fares, but
/// not through a wall that stands well in front, such as one of another room's.
/// </summary>
static class HealthBars
{
    /// <summary>How far in front of a bar scenery and bodies may stand and not hide it.</summary>
    const float ShowsThrough = 5;

    const float Width = 2.2f;
    const float FillHeight = 0.2f;
    const float Rim = 0.06f;
    const float MarkSpread = 20;
    const float MarkLift = 2;

    // The camera stands near enough that a bar of full size spanned two boars; at these sizes a common's bar is about
    // 130 px wide beside it and the hero's 160 px, so that neighbours' bars seldom meet, while a name keeps its letters
    // about 0.34 high, 24 px or more at the far side of the view.
    const float MonsterBarScale = 0.52f;
    const float HeroBarScale = 0.6f;
    const float NameHeight = 0.34f;

    /// <summary>A monster's fill is thicker than the hero's, which carries his shield and endurance beside it.</summary>
    const float MonsterFill = 0.26f;
    const float NameLift = 0.32f;

    static readonly Color BossRed = Color.Hex(0xC2364A);
    static readonly Color Wound = Theme.Danger;
    static readonly Color Health = Color.Hex(0x62C05A);
    static readonly Color Stamina = Theme.Primary;
    static readonly Color Ward = Theme.Mist;

    /// <summary>The service, with its four templates hidden beneath it.</summary>
    public static Node Service() =>
        new Node("BloodControlor")
            .WithChildren(
                Bar(BloodType.BoosBlood).Hidden().As(out var boss),
                Bar(BloodType.VieBlood).Hidden().As(out var elite),
                Bar(BloodType.MonsterBlood).Hidden().As(out var monster),
                HeroBar().Hidden().As(out var hero)
            )
            .With(
                new BloodControlor
                {
                    bossBlood = boss,
                    vieBlood = elite,
                    monsterBlood = monster,
                    playerBlood = hero,
                }
            );

    static Material Fill(Color color) => new Material(Shaders.Bar).Set("_Color", color).Set("_BloodValue", 1f);

    static Node Track(out Billboard track, float height = FillHeight + 2 * Rim) =>
        new Node("Bg").With(
            new Billboard
            {
                Sprite = Skin.FloatingTrack,
                Size = new(Width + 2 * Rim, height),
                Color = Color.Black,
                ShowsThrough = ShowsThrough,
            },
            out track
        );

    /// <summary>A fill that grows from the left end.</summary>
    static Node Line(string name, out Billboard line, float height, float y, int order) =>
        new Node(name)
            .At(-Width / 2, y, -0.01f * order)
            .With(
                new Billboard
                {
                    Sprite = Skin.FloatingBar,
                    Size = new(Width, height),
                    Pivot = new(0, 0.5f),
                    SortingOrder = order,
                    ShowsThrough = ShowsThrough,
                },
                out line
            );

    static Node Bar(BloodType kind)
    {
        var named = kind is BloodType.BoosBlood or BloodType.VieBlood;
        // The name stands beside the track, not on it, so that an elite or a boss is named from the moment it comes,
        // while its bar waits for the first blow.
        var node = new Node(kind.ToString())
            .Scaled(MonsterBarScale)
            .WithChildren(
                Track(out var track, MonsterFill + 2 * Rim).WithChildren(Line("Fill", out var fill, MonsterFill, 0, 1)),
                named
                    ? new Node("Name")
                        .At(0, NameLift / MonsterBarScale, 0)
                        .With(
                            new WorldText
                            {
                                Size = NameHeight / MonsterBarScale,
                                SortingOrder = 2,
                                ShowsThrough = ShowsThrough,
                            }
                        )
                    : null
            );
        return node.With(
            new Blood
            {
                bgImage = track,
                blood = fill,
                name = node.GetInChildren<WorldText>(includeInactive: true),
                boosMesh = Fill(BossRed),
                vieAndMonsterMesh = Fill(Wound),
                bloosBlood = kind,
            }
        );
    }

    static Node HeroBar()
    {
        var marks = new Node("Marks").Scaled(MarkSpread, MarkLift, 1);
        var ticks = new List<Node>();
        for (var slot = 1; slot <= 3; slot++)
        {
            var tick = new Node($"Skill{slot}")
                .Scaled(0.07f, 0.42f, 1)
                .With(
                    new Billboard
                    {
                        Sprite = Skin.SkillTick(Theme.Primary),
                        Size = new(0.16f, 0.3f),
                        SortingOrder = 3,
                        ShowsThrough = ShowsThrough,
                    }
                )
                .Hidden();
            ticks.Add(tick);
        }
        marks.WithChildren(ticks);
        var node = new Node("PlayerBlood")
            .Scaled(HeroBarScale)
            .WithChildren(
                Track(out var track, FillHeight + 0.1f + 2 * Rim)
                    .WithChildren(
                        Line("Fill", out var fill, FillHeight, 0.04f, 1),
                        Line("Shield", out var shield, FillHeight * 0.45f, 0.04f + FillHeight * 0.3f, 2),
                        Line("Endurance", out var endurance, 0.07f, -0.1f, 1),
                        marks,
                        new Node("State")
                            .At(0, 0.5f, 0)
                            .With(
                                new Billboard
                                {
                                    Sprite = Icons.Stun,
                                    Size = new(0.5f, 0.5f),
                                    SortingOrder = 3,
                                    ShowsThrough = ShowsThrough,
                                },
                                out var state
                            )
                            .Hidden()
                    )
            );
        var vertigo = (Sprite)Icons.Stun;
        return node.Animated(out var animator, ("OpenState", OpenState()), ("CloseState", CloseState()))
            .With(
                new Blood
                {
                    bgImage = track,
                    blood = fill,
                    shelder = shield,
                    endurance = endurance,
                    boosMesh = Fill(BossRed),
                    vieAndMonsterMesh = Fill(Wound),
                    playerBloodMesh = Fill(Health),
                    enduranceMesh = Fill(Stamina),
                    shelderMesh = Fill(Ward),
                    playerState = state,
                    vertigoSprite = vertigo,
                    shakingSprite = Icons.Whirl,
                    _Fskill_1 = ticks[0],
                    _Fskill_2 = ticks[1],
                    _Fskill_3 = ticks[2],
                    _yellow = Skin.SkillTick(Theme.Primary),
                    _black = Skin.SkillTick(Theme.Ink),
                    bloosBlood = BloodType.PlayerBlood,
                    stateAnimator = animator,
                }
            );
    }

    static Clip OpenState() =>
        Clip.Lasting(0.25f).Active("Bg/State", (0, true)).Scale("Bg/State", (0, 0), (0.25f, 1, Ease.OutBack));

    static Clip CloseState() =>
        Clip.Lasting(0.2f).Scale("Bg/State", (0, 1), (0.2f, 0)).Active("Bg/State", (0.2f, false));
}
