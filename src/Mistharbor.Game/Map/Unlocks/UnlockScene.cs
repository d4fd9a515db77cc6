/*
 * Drives one full-screen announcement with two entrances: one takes a reward row and shows a
 * building with its level, the other takes a kind from 1 to 13 and shows an icon with one line of
 * text. Both hide the old pieces, fill in pictures and texts, and open the layer; the pieces
 * appear only after the background has been wiped in. Opening also sets num, which a tap later
 * passes to CloseThisLayer to pick the flight target and the button to enable. The caller's action
 * runs last, from the callback of the closing layer.
 */
namespace Mistharbor.Game;

/// <summary>
/// Presents a feature that has just opened. When dismissed, the feature's icon flies to the button where the feature
/// now lives.
/// </summary>
[Layer(UnlockScene.TemplateName, canvas: 2, node: 1)]
public sealed class UnlockScene() : LayerCore<UnlockScene>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "解锁狩猎场、试炼塔、铁匠铺";

    public const string RevealState = "UnlockS";
    public const string MapState = "UnLockMap";
    /// <summary>
    /// Neither FlightTarget nor Arrived has a case for 6, so closing with it just hides the pieces
    /// and runs the caller's action.
    /// </summary>
    const int NoFlight = 6;
    const float RevealSeconds = 0.2f;
    const string Highlight = "58D7A9";
    /// <summary>
    /// These three codes are compared with the type of a row's first reward, in Refresh_Data and
    /// again in FramesFor.
    /// </summary>
    const int BlacksmithReward = 8;
    const int HuntingReward = 10;
    const int BlackMarketReward = 12;

    public required Node hide_node;
    public required Button mask;
    public required Label unlock;
    public required Picture senceimage;
    public required Label sencename;
    public required Label sencegrade;
    public required Label unlockNewMap;
    public Sprite? huntingG;
    public Sprite? blacksmithS;
    public Sprite? testT;
    /// <summary>
    /// Indexed by kind - 1, for kinds 1 to 3.
    /// </summary>
    public List<Sprite> unlockMap = [];
    public required Picture SenceBg;
    public required Button SenceBgButton;
    public required Animator animUlock;
    public Node? explosive_Sp;
    public Sprite? comBg;
    /// <summary>
    /// The background of kinds 4 to 13; the other presentations use comBg.
    /// </summary>
    public Sprite? talentSp;

    /// <summary>The feature icons, by kind 4 to 13.</summary>
    public List<Sprite> kindIcons = [];
    public Sprite? blackmarketSp;
    public Sprite? sacrificeSp;

    /// <summary>The close action, 6 to 14.</summary>
    public int num = NoFlight;
    /// <summary>
    /// A label and the bullet at the same index belong together, and Write switches both on.
    /// Indexes 0 to 2 are used.
    /// </summary>
    public required List<Label> functionLines;
    public required List<Node> functionBullets;
    public required Node ShowFunobj;

    /// <summary>The three frames of the function lines.</summary>
    public required List<Node> functionFrames;
    /// <summary>
    /// Replaced by each opening and run once the layer closes; null means that nobody waits for the
    /// end.
    /// </summary>
    public Action? aaction;

    /// <summary>"Tap to continue", shown once the presentation stands, since any tap closes it.</summary>
    public Node? tapHint;

    public static UnlockScene instance => Obtain();

    /// <summary>
    /// Indexed by kind - 1: the key of the text, and the close action that goes into num. Kinds 1
    /// to 3 share action 6 and kinds 4 to 6 share action 7; from kind 7 on the action is kind + 1,
    /// so kind 9 closes with 10. The order of the rows therefore matters.
    /// </summary>
    static readonly (string Line, int Num)[] Kinds =
    [
        ("MapProRewardNextMap", 6),
        ("MapProRewardNextMap", 6),
        ("MapProRewardNextMap", 6),
        ("tianfujiesuo", 7),
        ("tianfujiesuo", 7),
        ("tianfujiesuo", 7),
        ("zhuangbeijiesuo02", 8),
        ("jiesuozhanji007", 9),
        ("sacrificeUnlockT", 10),
        ("GuideUnlockMake", 11),
        ("GuideUnlockAdvance", 12),
        ("GuideUnlockSub", 13),
        ("GuideUnlockMilting", 14),
    ];

    protected override void OnLayerCreate()
    {
        // The lambda reads the field at the tap, not at the wiring, so it gets the action set by
        // the latest opening.
        mask.Wire(() => CloseThisLayer(num));
        SenceBgButton.Wire(() => CloseThisLayer(num));
    }

    public override void GetText()
    {
        base.GetText();
        unlock.Text = "UnlockSence".GetText();
    }

    /// <summary>Presents an account-level reward: a blacksmith or hunting-ground level, or the black market.</summary>
    public void OpenThisLayer(UserStruct row, Action? action)
    {
        HideAll();
        aaction = action;
        Refresh_Data(row);
        // Counted before the layer opens and captured by the callback, which switches on the first
        // so many frames: 2 lights indexes 0 and 1.
        var frames = FramesFor(row);
        OpenLayer(() =>
            Reveal(() =>
            {
                tapHint?.SetActive(true);
                for (var i = 0; i < functionFrames.Count; i++)
                    functionFrames[i].SetActive(i < frames);
                SoundManager.Instance.Play("jiesuojianzhu");
                Show(senceimage.Node, sencename.Node, sencegrade.Node, unlock.Node, ShowFunobj);
                unlockNewMap.Node.SetActive(false);
                animUlock.Play(RevealState);
            })
        );
        // Does not wait for the reveal, but must follow Refresh_Data, which sets the unlock flags
        // of level 1 buildings.
        RefreshBuildingTiles();
    }

    /// <summary>Presents a feature kind from 1 to 13.</summary>
    public void OpenThisLayer(int kind, Action? action)
    {
        HideAll();
        aaction = action;
        SenceBg.Sprite = comBg;
        if (kind is >= 1 and <= 3)
            senceimage.Sprite = unlockMap.ElementAtOrDefault(kind - 1);
        else if (kind is >= 4 and <= 13)
        {
            SenceBg.Sprite = talentSp;
            // Kind 4 takes index 0 and kind 13 index 9. Kind 9 has its own sprite, yet index 5
            // must stay occupied or the icons of kinds 10 to 13 would shift. A list that is too
            // short gives no sprite instead of an exception.
            senceimage.Sprite = kind == 9 ? sacrificeSp : kindIcons.ElementAtOrDefault(kind - 4);
        }
        if (kind is >= 1 and <= 13)
        {
            var (line, close) = Kinds[kind - 1];
            unlockNewMap.Text = line.GetText();
            num = close;
        }
        OpenLayer(() =>
            Reveal(() =>
            {
                tapHint?.SetActive(true);
                SoundManager.Instance.Play("addskill");
                Show(senceimage.Node, unlockNewMap.Node);
                animUlock.Play(MapState, 1);
            })
        );
        // Kind 10 closes with action 11, whose flight requests a guide of its own, so a pointer
        // that is still up is closed here.
        if (kind == 10)
            GuidePointTo.Live?.CloseThisLayer(false);
    }

    /// <summary>
    /// Flies the icon to the feature's button when there is one, then closes; with nowhere to fly, the feature's button
    /// opens at once rather than stay locked.
    /// </summary>
    public void CloseThisLayer(int num)
    {
        // The parameter hides the field of the same name. The target is null for action 6, and
        // also while the screen that owns the button is not live.
        var target = FlightTarget(num);
        if (target is not null && Singleton<ExpParticControler>.Current is { } flights)
        {
            if (num == 11)
                GuideControlor.Request(1762);
            // Started before HideAll switches off the icon's node. The arrival callback relies
            // only on its captured num, not on what this screen shows by then.
            flights.ShowParticMove(
                senceimage.Node,
                target,
                () =>
                {
                    SoundManager.Instance.Play("ziyuanjishu");
                    Arrived(num);
                }
            );
        }
        else
            Arrived(num);
        HideAll();
        CloseLayer(() => aaction?.Invoke());
    }

    /// <summary>Fills the presentation of an account-level reward.</summary>
    public void Refresh_Data(UserStruct row)
    {
        // The screen is reused, so an action left by an earlier kind must be cleared, or a
        // building's icon would fly to that kind's button.
        num = NoFlight;
        SenceBg.Sprite = comBg;
        foreach (var line in functionLines)
            line.Node.SetActive(false);
        // Only the first reward of the row decides what is presented.
        switch (row._reward_list.FirstOrDefault()._reward_type)
        {
            case BlacksmithReward:
                senceimage.Sprite = blacksmithS;
                sencename.Text = "SmithTitle".GetText();
                // The level comes from the manager, not from the row, so it must already be raised
                // when the screen opens. Level 1 also sets the unlock flag, which makes this more
                // than a display step.
                var level = BlacksmithShopManager._instance.Level;
                if (level == 1)
                    PlayerConfig._instance.IsBlackSmithUnlock = true;
                sencegrade.Text = $"LV{level}";
                DescribeBlacksmith(level);
                break;
            case HuntingReward:
                senceimage.Sprite = huntingG;
                sencename.Text = "showrewardhunting".GetText();
                var hunting = HuntingGroundsManager._instance.Level;
                if (hunting == 1)
                    PlayerConfig._instance.IsHuttingUnlock = true;
                sencegrade.Text = $"LV{hunting}";
                DescribeHunting(hunting);
                break;
            case BlackMarketReward:
                senceimage.Sprite = blackmarketSp;
                sencename.Text = "heishiHs".GetText();
                sencegrade.Text = "";
                break;
        }
    }

    void DescribeBlacksmith(int level)
    {
        if (level == 1)
        {
            Write(0, "Funcaddone");
            Write(1, "Funcaddtwo");
            Write(2, "Funcaddthr");
            return;
        }
        var table = ReadBlacksmithShopData._instance;
        // Both rows are needed for the comparison; without either, no line is written.
        if (!table.BlacksmithShopDataList.ContainsKey(level) || !table.BlacksmithShopDataList.ContainsKey(level - 1))
            return;
        var (now, before) = (table.GetDataByID(level), table.GetDataByID(level - 1));
        if (now._function_list.Count > before._function_list.Count)
        {
            if (level == 4)
                Write(0, "Funcaddsix");
            else if (level == 2)
            {
                Write(0, "Funcaddfour");
                Write(1, "Funcaddsixthree");
            }
        }
        if (now.BasicAttributes > before.BasicAttributes)
            Write(0, "Funcaddsixten");
        if (now.Number > before.Number)
            Write(0, "Funcaddsixeihgt");
        if (now.Rare > before.Rare)
        {
            Write(0, "Funcaddsixnine");
            Write(1, "Funcaddsixeleven");
        }
        if (now.MakeRank > before.MakeRank)
        {
            if (level == 8)
                Write(0, "UnlockCreateOrangeOutfit_OnPop");
            else if (level == 5)
                Write(0, "Funcaddsixsenve");
            else if (level == 3)
            {
                Write(0, "Funcaddfive");
                Write(1, "Funcaddthrone");
            }
        }
    }

    void DescribeHunting(int level)
    {
        string[] first =
        [
            "jingjinandu01",
            "jingjinandu02",
            "jingjinandu03",
            "jingjinandu04",
            "jingjinandu05",
            "HuntingFunfour",
            "HuntingFunfive",
            "HuntingFunsix",
        ];
        string[] second = ["HuntingFunone", "HuntingFuntwo", "HuntingFunthr"];
        if (level is < 1 or > 8)
            return;
        // Every level has a first line, and levels 2 to 4 a second. Level 3 takes first[2],
        // "jingjinandu03", and second[1], "HuntingFuntwo".
        Write(0, first[level - 1]);
        if (level is >= 2 and <= 4)
            Write(1, second[level - 2]);
    }

    /// <summary>Writes a line from a text split at "*": plain, coloured, and plain again.</summary>
    /// <remarks>What follows the coloured piece is always kept, so no line loses the end of its sentence.</remarks>
    void Write(int line, string key)
    {
        if (functionLines.ElementAtOrDefault(line) is not { } label)
            return;
        // "a*b*c" gives a plain, b coloured and c plain. Without a star the whole text is the
        // first piece and the others are empty. A text should hold at most two stars, since only
        // three pieces are read.
        var parts = key.GetText().Split('*');
        label.Text =
            parts.ElementAtOrDefault(0)
            + ToolControler.TextColor(Highlight, parts.ElementAtOrDefault(1) ?? "")
            + parts.ElementAtOrDefault(2);
        label.Node.SetActive(true);
        functionBullets.ElementAtOrDefault(line)?.SetActive(true);
    }

    /// <summary>
    /// A hand-kept count that is not derived from the lines written, so a change to the texts of a
    /// level in DescribeBlacksmith or DescribeHunting needs a look here too.
    /// </summary>
    static int FramesFor(UserStruct row) =>
        row._reward_list.FirstOrDefault()._reward_type switch
        {
            BlacksmithReward => BlacksmithShopManager._instance.Level switch
            {
                1 => 3,
                3 or 7 => 2,
                2 or 4 or 5 or 6 or 8 => 1,
                _ => 0,
            },
            HuntingReward => HuntingGroundsManager._instance.Level switch
            {
                >= 2 and <= 4 => 2,
                1 or (>= 5 and <= 8) => 1,
                _ => 0,
            },
            _ => 0,
        };

    static Node? FlightTarget(int num) =>
        num switch
        {
            7 => PlayerMainLayer.Live?.talentButton.Node,
            8 => PlayerMainLayer.Live?.changeEquipButton.Node,
            9 => PlayerMainLayer.Live?.changeSkillButton.Node,
            10 => Growth.Live?.sacrificeBut.Node,
            11 => BlackSmithControler.Live?.equipMake.Node,
            12 => BlackSmithControler.Live?.equipAdcance.Node,
            13 => BlackSmithControler.Live?.equipCatePos.Node,
            14 => BlackSmithControler.Live?.equipMelting.Node,
            _ => null,
        };

    /// <summary>
    /// Actions 7 to 9 have no case, as their flight only points to a button. Actions 10 to 14 tell
    /// the owning screen to update its button, and do nothing while that screen is not live.
    /// </summary>
    static void Arrived(int num)
    {
        switch (num)
        {
            case 10:
                Growth.Live?.IsSacUnlock();
                break;
            case 11:
                BlackSmithControler.Live?.SetMakeButton(true);
                break;
            case 12:
                BlackSmithControler.Live?.SetAdvanceButton(true);
                break;
            case 13:
                BlackSmithControler.Live?.SetCateButton(true);
                break;
            case 14:
                BlackSmithControler.Live?.SetMeltingButton(true);
                break;
        }
    }

    /// <summary>
    /// Does nothing without a map, and skips a building that has no tile on it.
    /// </summary>
    static void RefreshBuildingTiles()
    {
        if (MapControlor._instence is not { } board)
            return;
        board.GetMapBlackHuttingByType(TileType.Blacksmith)?.Get<MapUnit>()?.SetData();
        board.GetMapBlackHuttingByType(TileType.HuntingGrounds)?.Get<MapUnit>()?.SetData();
    }

    static void Show(params Node[] nodes)
    {
        foreach (var node in nodes)
            node.SetActive(true);
    }

    void HideAll()
    {
        foreach (
            var node in (Node[])
                [unlock.Node, sencename.Node, sencegrade.Node, unlockNewMap.Node, senceimage.Node, ShowFunobj]
        )
            node.SetActive(false);
        functionFrames.ForEach(frame => frame.SetActive(false));
        tapHint?.SetActive(false);
    }

    void Reveal(Action then)
    {
        // The material is created once and kept, so its cutoff still stands at 1 after an earlier
        // reveal and must go back to 0 before the tween.
        var material = SenceBg.Material ??= new Material(Shaders.Picture);
        material.Set("_Cutoff", 0f);
        material.TweenFloat("_Cutoff", 1, RevealSeconds).OnComplete(then).For(this);
    }
}
