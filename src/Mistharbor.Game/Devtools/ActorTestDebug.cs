/*
 * Keeps the test panel's state and carries out its operations. OnCreate registers the panel, wires
 * the scene's controls and hides the node; OnStart later builds the spawn pages and the panel's
 * own buttons. RefreshPage makes a page's buttons on the first visit and afterwards only shows or
 * hides them. Operations on the fight look up the hero, GameController or CameraController at each
 * call, so they also cope with a scene that has none.
 */
namespace Mistharbor.Game;

/// <summary>
/// The fight's test panel, hidden in every fight scene and reachable only in the server's test modes. It spawns any
/// monster, kills them all, switches their minds off, makes either side invincible, and tunes the hero and the camera.
/// Its three display flags are read by the fight whether or not it can be opened.
/// </summary>
public partial class ActorTestDebug : Component
{
    /// <summary>
    /// Passed as the last index when no page is shown yet, so that RefreshPage has nothing to hide.
    /// </summary>
    const int NoPage = -1;
    const int LargestAddition = 2;

    /// <summary>
    /// The spawn buttons to make, page by page: label to monster id, in display order. Filled in
    /// OnStart.
    /// </summary>
    public List<OrderedDictionary<string, int>> m_Pages = [];
    /// <summary>
    /// The buttons already made, by page index. A page found here is not rebuilt, so later changes
    /// to its entry in m_Pages would not show.
    /// </summary>
    public Dictionary<int, List<Node>> m_PageGos = [];

    /// <summary>Added to the monster id of every spawn button when it is clicked: 1 and 2 pick the tougher variants.</summary>
    public int m_MonsterIndexAddtion;
    public bool m_ControlAI = true;
    public bool m_ControlShake;
    public int m_CurrentPage;
    public bool _is_show_touch = true;
    public bool _is_show_building = true;
    public bool _is_show_drop = true;
    public bool _is_test_Input;

    /// <summary>The controls that the scene lays out for the operations that the panel does not make itself.</summary>
    public ActorTestControls? m_Controls;

    /// <summary>The panel of the current fight scene; none outside one.</summary>
    public static ActorTestDebug? Instance => Singleton<ActorTestDebug>.Current.OrNull();

    /// <summary>Whether the hero's touch input works; true without a panel.</summary>
    public static bool ShowsTouch => Instance?._is_show_touch ?? true;

    /// <summary>Whether the level's buildings are shown; true without a panel.</summary>
    public static bool ShowsBuildings => Instance?._is_show_building ?? true;

    /// <summary>Whether loot is shown; true without a panel.</summary>
    public static bool ShowsDrops => Instance?._is_show_drop ?? true;

    /// <summary>
    /// Searched by name at each use. Without it no button can be made, so a missing template throws
    /// instead of being skipped.
    /// </summary>
    Node ButtonTemplate => Node.Find("Button (1)") ?? throw new InvalidOperationException("测试面板缺少按钮模板");

    public void NextPage()
    {
        // Stops at the last page. Before OnStart the list is empty, and 0 >= -1 returns here too.
        if (m_CurrentPage >= m_Pages.Count - 1)
            return;
        m_CurrentPage++;
        RefreshPage(m_CurrentPage, m_CurrentPage - 1);
    }

    public void LastPage()
    {
        if (m_CurrentPage <= 0)
            return;
        m_CurrentPage--;
        RefreshPage(m_CurrentPage, m_CurrentPage + 1);
    }

    public void Rebirth() => HeroInScene()?.Rebirth();

    public void SpawnMonster(int id) => GameController.Instance.OrNull()?.AddMonster(id, 1, 0, true, false);

    public void ControlAI(Node button)
    {
        if (GameController.Instance.OrNull() is not { } controller)
            return;
        // The controller's flag decides, not m_ControlAI, which is copied from it afterwards.
        // Black marks the minds as off, white as on.
        if (controller.m_AIFlag)
        {
            controller.CloseAI();
            Tint(button, Color.Black);
        }
        else
        {
            controller.OpenAI();
            Tint(button, Color.White);
        }
        m_ControlAI = controller.m_AIFlag;
    }

    public void ControlShake(Node button)
    {
        // Starts false, so the first click turns the shake on.
        m_ControlShake = !m_ControlShake;
        CameraController.Instance.OrNull()?.ShakeCameraLong(m_ControlShake, Node);
        Tint(button, m_ControlShake ? Color.White : Color.Black);
    }

    public void CharacterInvincible(bool flag) => HeroInScene()?.m_ActorHealthy.SetInvincible(flag);

    public void MonsterInvincible(bool flag)
    {
        // Reaches the monsters present now; one spawned afterwards is not touched by this call.
        foreach (var monster in Scenes.FindAllByTag(Tags.Monster))
            monster.Get<HealthyBase>()?.SetInvincible(flag);
    }

    public void SetCharacterJumpForce(TextField field) =>
        Tune(field, (hero, value) => hero.m_JumpForceMultiple = value);

    public void SetCharacterStepForce(TextField field) =>
        Tune(field, (hero, value) => hero.m_StepForceMultiple = value);

    public void SetCharacterJumpDelta(TextField field) => Tune(field, (hero, value) => hero.SetJumpDeltaTime(value));

    public void SetCharacterStepDelta(TextField field) => Tune(field, (hero, value) => hero.SetStepDeltaTime(value));

    public void SetCharacterAttackDelta(TextField field) =>
        Tune(field, (hero, value) => hero.SetAttackDeltaTime(value));

    public void SetCharacterJumpAnimationSpeed(TextField field) =>
        Tune(field, (hero, value) => hero.SetJumpLandAnimationSpeed(value));

    public void SetCharacterStepAnimationSpeed(TextField field) =>
        Tune(field, (hero, value) => hero.SetStepLandAnimationSpeed(value));

    public void SetCharacterAttackAnimationSpeed(TextField field) =>
        Tune(field, (hero, value) => hero.SetAttackAnimationSpeed(value));

    public void SetCharacterAttackEndAnimationSpeed(TextField field) =>
        Tune(field, (hero, value) => hero.SetAttackEndAnimationSpeed(value));

    public void MaxFov() => CameraController.Instance.OrNull()?.MaxFov();

    public void MinFov() => CameraController.Instance.OrNull()?.MinFov();

    public void InitFov() => CameraController.Instance.OrNull()?.InitFov();

    /// <summary>
    /// The numbers in these three names are positions, not speeds: they load 1, 3 and 5.
    /// </summary>
    public void Load_1() => LoadSpeeds(1);

    public void Load_2() => LoadSpeeds(3);

    public void Load_3() => LoadSpeeds(5);

    /// <summary>Takes the index addition from the text: empty is 0, and anything above 2 is 2.</summary>
    public void RefreshIndex(string text)
    {
        // "7" gives 2, while text that is not a whole number is logged and leaves the previous
        // addition in force.
        if (text.Length == 0)
            m_MonsterIndexAddtion = 0;
        else if (int.TryParse(text, out var number))
            m_MonsterIndexAddtion = Math.Min(number, LargestAddition);
        else
            Log.Info($"测试面板: 序号不是整数 {text}");
    }

    public void UpdateBuildingSate()
    {
        // Buildings may have been destroyed since they were listed, hence the check on each;
        // without a loaded map there is nothing to do.
        foreach (var building in MapDataRead._instance?._show_building_obj ?? [])
            building.OrNull()?.SetActive(_is_show_building);
    }

    /// <summary>
    /// Hides the page at lastIndex and shows the one at pageIndex, which must lie within m_Pages
    /// unless its buttons are already made.
    /// </summary>
    public void RefreshPage(int pageIndex, int lastIndex)
    {
        var template = ButtonTemplate;
        template.SetActive(true);
        if (lastIndex != NoPage && m_PageGos.TryGetValue(lastIndex, out var shown))
            shown.ForEach(button => button.SetActive(false));
        if (m_PageGos.TryGetValue(pageIndex, out var made))
            made.ForEach(button => button.SetActive(true));
        else
            m_PageGos[pageIndex] = MakePage(template, m_Pages[pageIndex]);
        // The template is only a pattern, so it must not stay visible among its copies.
        template.SetActive(false);
    }

    protected override void OnCreate()
    {
        // Registered before the panel is hidden, so the fight can read the display flags even if
        // nobody opens it.
        Singleton<ActorTestDebug>.Current = this;
        // The opening button is a sibling of the panel, not a child, so it can be shown while the
        // panel is hidden.
        var opener = Node.Parent?.Find("OpenTest");
        opener?.SetActive(false);
        if (SDKManager.IsAdVersion() || Vyr.VyrUtils.IsDebugMode())
            opener?.SetActive(true);
        // Wired even when the button stays hidden, because ActorTestScene may show it later.
        opener?.Get<Button>()?.Wire(() => Node.SetActive(true));
        m_Controls?.Wire(this);
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        if (Node.Find("InputField")?.Get<TextField>() is { } index)
            index.Changed += RefreshIndex;
        // The pages must exist before RefreshPage below, which makes the buttons of the current
        // one.
        m_Pages = SpawnPages.Build();
        MakeFixedButtons();
        RefreshPage(m_CurrentPage, NoPage);
    }

    /// <summary>
    /// Looked up anew each time rather than cached, so a replaced hero is found; null when there is
    /// none.
    /// </summary>
    static CharacterBase? HeroInScene() => Scenes.FindByTag(Tags.Player)?.Get<CharacterBase>();

    static void Tint(Node button, Color color)
    {
        if (button.Get<Picture>() is { } picture)
            picture.Color = color;
    }

    /// <summary>
    /// Parses the field and hands the number to the hero in the scene. Text that is not a number is
    /// logged and changes nothing; without a hero the value is dropped, not kept for a later one.
    /// </summary>
    static void Tune(TextField field, Action<CharacterBase, float> apply)
    {
        if (!float.TryParse(field.Text, out var value))
        {
            Log.Info($"测试面板: 不是数字 {field.Text}");
            return;
        }
        if (HeroInScene() is { } hero)
            apply(hero, value);
    }

    static void LoadSpeeds(float speed)
    {
        if (HeroInScene() is not { } hero)
            return;
        var text = speed.ToString("G7");
        (string Field, Action<float> Set)[] steps =
        [
            ("SetCharacterJumpAnimationSpeed", hero.SetJumpLandAnimationSpeed),
            ("SetCharacterStepAnimationSpeed", hero.SetStepLandAnimationSpeed),
            ("SetCharacterJumpAnimationSpeed (1)", hero.SetAttackAnimationSpeed),
            ("SetCharacterJumpAnimationSpeed (2)", hero.SetAttackEndAnimationSpeed),
        ];
        // Sets all four animation speeds, then writes the number into the matching field so that
        // the panel shows what is in force. A missing field does not stop its speed from being
        // set. The names ending in (1) and (2) belong to the attack and attack-end fields.
        foreach (var (name, set) in steps)
        {
            set(speed);
            if (Scenes.Find(name)?.Get<TextField>() is { } field)
                field.Text = text;
        }
    }
}
