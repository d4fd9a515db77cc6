namespace Mistharbor.Tests;

/// <summary>The real hero on a bare floor, without a HUD, played through the virtual controls. Monsters stand idle.</summary>
public abstract class ArenaTest : GameTest
{
    protected const int Boar = 31010;
    const float HalfSide = 40;

    static ArenaTest()
    {
        Resources.Register("BareArena", () => new SceneDefinition(Arena));
        Resources.Register("HudArena", () => new SceneDefinition(() => [.. Content.FightHudLayout.Hud(), .. Arena()]));
    }

    protected ArenaTest()
    {
        UseContent();
        EnterArena();
    }

    /// <summary>The arena's scene: bare, or with the fight's HUD.</summary>
    protected virtual string ArenaScene => "BareArena";

    protected static CharacterBase Player => CharacterBase.Required;
    protected static CharacterHealthy Health => (CharacterHealthy)Player.m_ActorHealthy;
    protected static GameController Fight => GameController.Instance!;
    protected static string State => Player.m_AnimatorBase.m_Animator.Current().Name;

    /// <summary>Loads a fresh arena with a hero who neither throws unasked nor regains endurance.</summary>
    protected void EnterArena(Func<GameController>? controller = null, List<List<CreateData>>? waves = null)
    {
        Scenes.Load(ArenaScene);
        Frames();
        var fight = controller?.Invoke() ?? Node.Create("Fight").Add<GameController>();
        fight.Init(
            waves ?? [],
            [.. (waves ?? []).Select(_ => 0f)],
            new(1, Vector3.Zero, Quaternion.Identity),
            [new(-10, 0, -10), new(10, 0, 10)]
        );
        fight.CloseAI();
        Frames(2);
        (Player.m_CanThrow, Player.m_AutoAddEndurance, Player.m_CriticalRate) = (false, 0, -1);
    }

    /// <summary>A boar without armour that has finished its entry.</summary>
    protected static MonsterBase Spawn(float x, float z, long health = 10_000)
    {
        Fight.AddMonster(Boar, new Vector3(x, 0, z), Quaternion.Identity, showTitle: false, isClone: false);
        var monster = Fight.m_Monsters[^1];
        Until(() => monster.m_IsInit);
        monster.m_Armor = 0;
        monster.m_ActorHealthy.SetMaxHealthy(health);
        monster.m_ActorHealthy.SetCurrentHealthy(health);
        return monster;
    }

    /// <summary>Puts a battle skill, at its first level, on the first button.</summary>
    protected static CharacterBase.SkillData Equip(int key)
    {
        Player.EquipSkill(0, ReadRoleBattleData._instance.Rows.First(row => row.Skill_ID == key && row.Rank == 1));
        return Player.m_SkillDatas[0]!;
    }

    protected static long Lost(ActorBase actor) =>
        actor.m_ActorHealthy.m_MaxHealthy - actor.m_ActorHealthy.m_CurrentHealthy;

    /// <summary>A passive that fires whenever it is asked.</summary>
    protected static RoleSkillStruct Always(SkillType type, float percentage = 0, long number = 0) =>
        new()
        {
            Skill_ID = type,
            Trigger_Type = TriggerType.Passive,
            Trigger_Number = 1000,
            Effect_Percentage = percentage,
            Effect_Number = number,
            Effect_Range = 2,
        };

    protected static void Learn(params RoleSkillStruct[] passives) =>
        CharacterSkillState._instance.UpdateList(passives);

    /// <summary>Signs a contract that fires whenever it is asked.</summary>
    protected static void Sign(TowerBuffType type, double effect, double distance = 3, double duration = 1) =>
        TowerMapFightDataManager._instance._fight_buff_list[type] = new()
        {
            Trigger_Type = 4,
            Trigger_Number = 1000,
            Effect = effect,
            Distance = distance,
            Duration = duration,
        };

    protected static void Hold(string button, bool held = true, int frames = 2)
    {
        GameLoop.System<Thumb>().Next = (button, held);
        Frames(frames);
    }

    protected static void Press(string button)
    {
        Hold(button);
        Hold(button, held: false);
    }

    /// <summary>Touches the stick, leans it and lets go.</summary>
    protected static void Swipe(float x, float z)
    {
        VirtualInput.SetAxis("Horizontal", x);
        VirtualInput.SetAxis("Vertical", z);
        Press(PlayerControl.TouchButton);
    }

    protected static void Tap() => Swipe(0, 0);

    static Node[] Arena() =>
        [
            new Node("Rig").WithChildren(
                new Node("Camera").Tagged(Camera.MainTag).At(0, 17, -17).Turned(40, 0, 0).With(new Camera())
            ),
            new Node("Post-process Volume").With(new HoldEffect()),
            new Node("Center"),
            new Node("Floor").OnLayer(Layers.Ground).At(0, -1, 0).With(new BoxCollider { Size = new(200, 2, 200) }),
            new Node("ColliderWall").WithChildren(
                new Node("Top").At(0, 0, HalfSide),
                new Node("Bottom").At(0, 0, -HalfSide),
                new Node("Left").At(-HalfSide, 0, 0),
                new Node("Right").At(HalfSide, 0, 0)
            ),
        ];

    /// <summary>Changes a button inside a frame, as a control does, so that the frame sees the edge.</summary>
    sealed class Thumb() : EngineSystem(FramePhase.Input)
    {
        public (string Button, bool Held) Next { get; set; } = ("", false);

        protected internal override void Run() => VirtualInput.SetButton(Next.Button, Next.Held);
    }
}
