/*
 * Assembles the hero screen from four pages, a footer of tabs and the skin page, and defines the
 * clips that animate it. HeroScreen builds the pages first, then the frame around them, and last
 * fills PlayerMainLayer with references to their parts. HeroPage returns many such parts at once
 * in a HeroParts record. The clips address nodes by name through constants that the layout shares.
 * Attribute values, sparks and slots are matched by list position, so the order in which nodes are
 * created is part of the contract.
 */
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The hero screen: the hero, talent, equipment and battle-skill pages side by side, and the navigation.</summary>
static partial class HeroScreenLayout
{
    /// <summary>
    /// Also the step between pages: they stand at 0, 720, 1440 and 2160, so the strip shows one
    /// page at a time.
    /// </summary>
    const float PageWidth = 720;
    /// <summary>
    /// StageHeight is derived from this, so the stage follows when the slots grow or shrink.
    /// </summary>
    const float SlotSize = 100;
    /// <summary>
    /// Size of a talent's medallion. The touch area around it is larger, and the tree's padding and
    /// gaps are worked out from the difference.
    /// </summary>
    const float NodeSize = 60;
    /// <summary>
    /// Height kept free at the foot of the stage for the level text. The floor disc is placed from
    /// it too: 34 - 26 puts it 8 above the bottom edge.
    /// </summary>
    const float LevelLine = 34;

    /// <summary>As tall as the columns of slots beside it.</summary>
    const float StageHeight = 4 * SlotSize + 3 * Space.S;
    /// <summary>
    /// Trees and the list of tree titles must each have this many entries, as both are read by tree
    /// index.
    /// </summary>
    const int TalentTrees = 3;
    /// <summary>
    /// Three rows of three. The talent page's grid, its stack height and its test for the top row
    /// count on that shape, so this number can't change alone.
    /// </summary>
    const int NodesPerTree = 9;

    /// <summary>
    /// The component's fields are filled from nodes that already exist, so the order is fixed:
    /// pages, frame, component, animator.
    /// </summary>
    [Template(PlayerMainLayer.TemplateName)]
    static Node HeroScreen()
    {
        var hero = HeroPage(out var page);
        var talent = TalentPage(out var talents);
        var equipment = EquipmentPage(out var equip);
        var skills = BattleSkillPageLayout.BattleSkillPage().Named("SkillPage").Hidden();
        // The hero page alone starts visible, in line with the tab that starts selected. The
        // others wait hidden at their places to the right, and the clip mask cuts off what lies
        // outside the strip.
        var pages = Cover(
                hero.Named("HeroPage"),
                talent.Named("TalentPage").At(new Vector3(PageWidth, 0, 0)).Hidden(),
                equipment.Named("EquipPage").At(new Vector3(2 * PageWidth, 0, 0)).Hidden(),
                skills.At(new Vector3(3 * PageWidth, 0, 0))
            )
            .Named("Pages")
            .With(new ClipMask());
        // The tabs follow the pages from left to right, and selectAction below repeats that order:
        // hero, talent, equipment, skills. The last three carry a lock on top; the hero tab has
        // none.
        var screen = Page("", out var frame, Backdrop.Camp, Stack(0, 0, pages).Named("PageHolder").Tall())
            .WithFooter(
                Tabs(
                    Tab(out var heroTab, Localized("anniuname02"), Icons.Hero, selected: true),
                    Tab(out var talentTab, Localized("anniuname07"), Icons.Talent).Over(TabLock(out var talentLock)),
                    Tab(out var equipTab, Localized("anniuname08"), Icons.Sword).Over(TabLock(out var equipLock)),
                    Tab(out var skillTab, Localized("zhanji"), Icons.Skill).Over(TabLock(out var skillLock))
                )
            );
        // Laid over the whole body and not into the strip of pages, so it covers whichever page is
        // showing.
        frame.Body.Over(SkinLayouts.SkinPage());
        // page.Values follows the Attributes table, not the order of the fields here. Attack, for
        // example, is the first row of the second group, index 1 * 3 + 0 = 3, and crit damage the
        // third row of that group, index 5. Anyone who reorders the table must also change these
        // indexes, those of attributeParticles and the numbers given to AttributeNames.
        var layer = new PlayerMainLayer
        {
            ShowHideLayer = frame.Body,
            playerMainLayer = hero,
            playerEquipLayer = equipment,
            playerTalentLayer = talent,
            playerSkillLayer = skills,
            LayerSizeFitter = page.Column,
            layerScroll = page.Scroll,
            pageTitle = frame.Title,
            playerNameText = page.Name,
            playerLevelText = page.Level,
            skinButton = page.Skin,
            skinRedPoint = page.SkinPoint,
            SuitButton = page.Suit,
            SuitRedPoint = page.SuitPoint,
            playerInforButtonTop = page.Stage,
            playerModel = page.Model,
            eduipButtonList = page.Slots,
            upLevelButton = page.LevelUp,
            upLevelMat = new Material(Shaders.Picture),
            upLevelText = page.LevelUpText,
            uoLevelIcon = page.CostIcon,
            dimondsSp = Icons.Diamond,
            goldSp = Icons.Gold,
            upLevelGold = page.Cost,
            upLevelProText = page.Charging,
            upImage = page.LevelPoint,
            attakeText = page.Values[3],
            shieldText = page.Values[6],
            hpText = page.Values[0],
            missText = page.Values[8],
            critText = page.Values[4],
            critHurtText = page.Values[5],
            rangeText = page.Values[2],
            resistanceText = page.Values[7],
            physicalPowerText = page.Values[1],
            particalList = [],
            playerUpLevelPartic = page.LevelBurst,
            // In the order of the level-up show: health, attack, defence, crit rate, action, range, evasion, crit
            // damage, resistance.
            attributeParticles = [.. new[] { 0, 3, 6, 4, 1, 2, 8, 5, 7 }.Select(i => page.Sparks[i])],
            showDeThreeButton = page.Groups,
            skillButton = page.SkillTab.Button,
            skillButtonText = page.SkillTab.Label,
            skillButtonSelected = page.SkillTab.Selected,
            suitButton = page.SuitTab.Button,
            suitText = page.SuitTab.Label,
            suitButtonSelected = page.SuitTab.Selected,
            skiillUnitParent = page.SkillList,
            skillUnit = page.SkillLine,
            suitUnitParent = page.SuitList,
            suitUnit = page.SuitBlock,
            backButton = frame.Close,
            playerInforButton = heroTab.Button,
            playerInforButtonRedPoint = heroTab.RedPoint,
            changeEquipButton = equipTab.Button,
            changeButtonLock = equipLock.Node,
            changeEquipRedPoint = equipTab.RedPoint,
            talentButton = talentTab.Button,
            talentButtonLock = talentLock.Node,
            talentButtonRedPoint = talentTab.RedPoint,
            changeSkillButton = skillTab.Button,
            changeSkillButtonLock = skillLock.Node,
            changeSkillRedPoint = skillTab.RedPoint,
            selectAction = [heroTab.Selected, talentTab.Selected, equipTab.Selected, skillTab.Selected],
        };
        // The animator exists only once the finished screen is given its clips, so this one field
        // is set after the rest.
        screen.Animated(out var anim, Motions());
        layer.layerAnim = anim;
        return screen.AsLayer(frame, layer);
    }

    /// <summary>
    /// These names are given to nodes by the layout and used as paths by the clips. Sharing a
    /// constant keeps both sides equal; a clip whose path matches no node would have nothing to
    /// move.
    /// </summary>
    const string TalentFeedback = "TalentFeedback";
    const string Model = "Model";
    const string LevelUp = "LevelUp";
    const string LevelPoint = "LevelPoint";
    const string LevelRow = "LevelRow";
    const string SkinEntry = "Skin";
    /// <summary>
    /// One name for each attribute card, in the order of the groups. The opening clips run through
    /// the same list.
    /// </summary>
    static readonly string[] Groups = ["Group0", "Group1", "Group2"];
    /// <summary>
    /// Left before right: HeroPage picks the name by the column's first slot, 0 / 4 = 0 and 4 / 4 =
    /// 1.
    /// </summary>
    static readonly string[] SlotColumns = ["SlotsLeft", "SlotsRight"];
    /// <summary>
    /// Three names, one for each talent tree. TalentPage names its columns from this list, and the
    /// opening and closing clips animate by it.
    /// </summary>
    static readonly string[] Trees = ["Tree1", "Tree2", "Tree3"];

    // Layer by layer: the opening (1 to 3), the level-up button (5, 6), the talent feedback (8), the skin page (10),
    // the skin entry's point (12) and the talent page (14).
    static AnimatorController Motions() =>
        new AnimatorController()
            .Layer(1)
            .Waiting(("OpenLayer", OpenLayer()), ("OpenFinish", OpenFinish()))
            .Layer(2)
            .Waiting(("DownMove", DownMove()))
            .Layer(3)
            .Waiting(("OpenEquipLayer", OpenEquipLayer()))
            .Layer(5)
            .Waiting(("CanUpLevel", CanUpLevel()))
            .Layer(6)
            .Waiting(("UpLevelRedPoint", UiClips.Punch(LevelPoint)))
            .Layer(8)
            .Waiting(("TalentChange", TalentChange()))
            .Layer(10)
            .Waiting(("SkinT", SkinT()))
            .Layer(12)
            .Waiting(("SkinRed", UiClips.Wiggle(SkinEntry)))
            .Layer(14)
            .Waiting(("Open", TalentOpen()), ("Close", TalentClose()));

    /// <summary>
    /// Length of the opening. MainLayerAniOverEvent is the clip's ending, so this also sets how
    /// soon the screen counts as open.
    /// </summary>
    const float OpenSeconds = 0.45f;

    // The attribute cards and the level-up row come up one after the other; at the end the screen counts as open.
    static Clip OpenLayer() =>
        Staggered(Clip.Lasting(OpenSeconds), [.. Groups, LevelRow], first: 0, gap: 0.07f, grow: 0.25f, from: 0.9f)
            .Ending(nameof(PlayerMainLayer.MainLayerAniOverEvent));

    // Where the opening ends, for when the screen skips it.
    static Clip OpenFinish()
    {
        // Short, because it shows no movement: each track has a single key at time 0 that already
        // holds the final value.
        var clip = Clip.Lasting(0.05f);
        // Must cover the same paths as OpenLayer, or a part left out would not be brought to its
        // final state when the opening is skipped.
        foreach (var path in Groups.Append(LevelRow))
            clip.Track(path, UiClips.Alpha, (0, 1)).Scale(path, (0, 1));
        return clip;
    }

    // The hero drops onto the floor, which widens under the landing; then the model settles where it stood.
    static Clip DownMove() =>
        Clip.Lasting(0.4f)
            .Move(Model, (0, new Vector3(0, 90, 0)), (0.3f, Vector3.Zero, Ease.OutBack))
            .Track(Model, UiClips.Alpha, (0, 0), (0.15f, 1))
            .Scale("Floor", (0, 0.6f), (0.25f, 0.6f), (0.4f, 1, Ease.OutBack))
            .Ending(nameof(PlayerMainLayer.PlayerMoveEvent));

    // The eight slots fold out from the hero, the left column a moment before the right.
    static Clip OpenEquipLayer() =>
        Staggered(Clip.Lasting(0.45f), SlotColumns, first: 0.05f, gap: 0.08f, grow: 0.3f, from: 0.8f);

    // The button swells as the shine passes and, at its widest, gives its point a nudge.
    static Clip CanUpLevel() =>
        Clip.Lasting(0.45f)
            .Scale(LevelUp, (0, 1), (0.15f, 1.1f, Ease.OutQuad), (0.45f, 1, Ease.OutBack))
            .Event(0.15f, nameof(PlayerMainLayer.AnimEventUpButtonScale));

    // The skin page fades over the hero page while its stage rises into place; then the price button shines.
    static Clip SkinT() =>
        Clip.Lasting(0.35f)
            .Track("SkinPage", UiClips.Alpha, (0, 0), (0.2f, 1))
            .Scale("PlayerShow", (0, 0.85f), (0.35f, 1, Ease.OutBack))
            .Ending(nameof(PlayerMainLayer._Skin_Sao));

    // The three trees come up one after the other.
    static Clip TalentOpen() => Staggered(Clip.Lasting(0.5f), Trees, first: 0.05f, gap: 0.08f, grow: 0.3f, from: 0.85f);

    // Each node fades in and springs from a smaller size, a little after the one before.
    static Clip Staggered(Clip clip, string[] paths, float first, float gap, float grow, float from)
    {
        // Index pairs each path with its position, and the position sets the delay; the order of
        // the list is thus the order of appearance.
        foreach (var (i, path) in paths.Index())
        {
            // For the slot columns, with first 0.05 and gap 0.08, the left one starts at 0.05 and
            // the right one at 0.13.
            var at = first + i * gap;
            // The key at time 0 repeated at the start time holds a node invisible and small until
            // its turn; without it the node would begin to change at once. The fade takes a fixed
            // 0.2 seconds and the growth as long as the caller says, so the right slot column is
            // opaque at 0.33 and full size at 0.43.
            clip.Track(path, UiClips.Alpha, (0, 0), (at, 0), (at + 0.2f, 1))
                .Scale(path, (0, from), (at, from), (at + grow, 1, Ease.OutBack));
        }
        return clip;
    }

    // The trees fade as the page leaves, and are whole again for the next visit.
    static Clip TalentClose()
    {
        // The clip is changed in place, so the loop can drop what the chained calls return.
        var clip = Clip.Lasting(0.2f);
        // All trees move together here, without a stagger. They are gone at 0.18, and the last
        // 0.02 seconds bring alpha and scale back to 1, since the clip's final values are what
        // stays on the nodes.
        foreach (var path in Trees)
            clip.Track(path, UiClips.Alpha, (0, 1), (0.18f, 0), (0.2f, 1))
                .Scale(path, (0, 1), (0.18f, 0.92f), (0.2f, 1));
        return clip;
    }

    // The points a talent step cost or gave back swell, linger and fade, so that only the last change shows.
    static Clip TalentChange() =>
        Clip.Lasting(1.2f)
            .Scale(TalentFeedback, (0, 1), (0.1f, 1.25f, Ease.OutQuad), (0.3f, 1, Ease.OutBack))
            .Track(TalentFeedback, UiClips.Alpha, (0, 1), (0.8f, 1), (1.2f, 0));

    /// <summary>
    /// Carries the live parts of the hero page over to HeroScreen. It is filled by position, and
    /// several neighbours share a type, such as Cost and Charging, so two swapped arguments would
    /// still compile. Sparks and Values hold nine entries in the order of Attributes, and Slots
    /// holds eight, the left column first.
    /// </summary>
    sealed record HeroParts(
        Node Column,
        ScrollView Scroll,
        List<Node> Sparks,
        Node LevelBurst,
        Label Name,
        Label Level,
        Button Skin,
        Picture SkinPoint,
        Button Suit,
        Picture SuitPoint,
        Button Stage,
        Node Model,
        List<EquipUnit> Slots,
        Button LevelUp,
        Label LevelUpText,
        Picture CostIcon,
        Label Cost,
        Label Charging,
        Picture LevelPoint,
        List<Label> Values,
        List<Button> Groups,
        TabParts SkillTab,
        TabParts SuitTab,
        Node SkillList,
        Node SkillLine,
        Node SuitList,
        Node SuitBlock
    );

    // The attributes by group, as the bubble explains them: health, action and range; attack and the two crits;
    // defence, resistance and evasion.
    // Their icons are those that items and bonuses show for the same attribute.
    static readonly (Sprite Icon, string Key)[] Attributes =
    [
        (Icons.Heart, "基础属性0名称"),
        (Icons.Energy, "基础属性8名称"),
        (Icons.Spear, "基础属性6名称"),
        (Icons.Sword, "基础属性1名称"),
        (Icons.Target, "基础属性4名称"),
        (Icons.Burst, "基础属性5名称"),
        (Icons.Shield, "基础属性2名称"),
        (Icons.Ward, "基础属性7名称"),
        (Icons.Wing, "基础属性3名称"),
    ];

    /// <summary>
    /// Local functions build the repeated pieces and add their parts to lists declared before them,
    /// so the order in which they are called decides the order of the lists.
    /// </summary>
    static Node HeroPage(out HeroParts parts)
    {
        var slots = new List<EquipUnit>();
        Node SlotColumn(int from)
        {
            // Each call adds four slots to the shared list, from top to bottom.
            var cells = new Node[4];
            for (var i = 0; i < 4; i++)
            {
                cells[i] = EquipCell(out var unit, SlotSize);
                slots.Add(unit);
            }
            return Column(Space.S, cells).Named(SlotColumns[from / 4]);
        }
        // The left column has to be built first: that makes slots 0 to 3 the left ones and 4 to 7
        // the right ones, whatever place the columns take in the row later.
        var left = SlotColumn(0);
        var right = SlotColumn(4);
        // The model stands above the level line, so that the line never covers its feet.
        var model = Art(Skin.Nothing)
            .Named(Model)
            .Fill(new Insets(Bottom: LevelLine))
            .Blocking()
            .With(new PlayerRoleConrolor());
        // As tall as a slot column, so the three parts of the row line up. The burst is laid over
        // the finished stack and starts hidden, and the stage as a whole can be tapped.
        var stage = Stack(
                300,
                StageHeight,
                Art(Skin.Glow, 380).Tinted(Theme.Mist.Faded(0.6f)).Pin(Anchor.Center),
                Art(Skin.Disc, 260, 60)
                    .Named("Floor")
                    .Tinted(Theme.Frame.Faded(0.35f))
                    .Pin(Anchor.Bottom, y: LevelLine - 26),
                model,
                Outlined(out var name, size: TextSize.Title).Named("Name").Sized(280, 48).Pin(Anchor.Top, y: -4),
                Outlined(out var level, size: TextSize.Small).Named("Level").Sized(140, 32).Pin(Anchor.Bottom, y: 2),
                RoundButton(out var skin, Icons.Fashion)
                    .Named(SkinEntry)
                    .Pin(Anchor.BottomLeft, 8, 8)
                    .Over(RedPoint(out var skinPoint)),
                RoundButton(out var suit, Icons.Swords)
                    .Named("Suit")
                    .Pin(Anchor.BottomRight, -8, 8)
                    .Over(RedPoint(out var suitPoint))
            )
            .Named("Stage")
            .Over(Rays(420).Named("LevelBurst").Pin(Anchor.Center).Hidden())
            .Tappable(out var stageButton);
        // Filled by Group while the column below is being put together. C# evaluates arguments
        // from left to right, so Group(0), Group(1) and Group(2) add their rows in that order, and
        // the lists are complete only after that statement.
        var values = new List<Label>();
        var sparks = new List<Node>();
        var names = new List<Label>();
        var groups = new List<Button>();
        // Builds one card of three attributes. The whole card is the button, so a tap anywhere on
        // it asks for that group's explanation.
        Node Group(int g)
        {
            var rows = new Node[3];
            for (var k = 0; k < 3; k++)
            {
                // Position in Attributes: group 1, row 2 gives 1 * 3 + 2 = 5, the burst icon. The
                // spark, value and label added below end up at the same index in their lists.
                var i = g * 3 + k;
                rows[k] = Row(
                    Space.S,
                    Art(Attributes[i].Icon, 34),
                    Column(
                            0,
                            Text(out var label, size: TextSize.Small).Tinted(Theme.TextMuted).OneLine().Left(),
                            Outlined(out var value, size: TextSize.Body).OneLine().Left().Dark()
                        )
                        .Wide()
                        .Over(
                            Art(Skin.Sparkle, 56)
                                .Named("Burst")
                                .Tinted(Theme.TextGold)
                                .Pin(Anchor.Left, 40, -10)
                                .Spinning()
                                .Hidden()
                        )
                );
                // Child 0 is the icon and child 1 the text column, which carries the spark on top.
                // Putting something before the column in the row would shift this lookup.
                sparks.Add(rows[k].Child(1).Find("Burst")!);
                values.Add(value);
                names.Add(label);
            }
            var card = Card(rows).Named(Groups[g]).Wide().Tappable(out var button);
            groups.Add(button);
            return card;
        }
        // Three lines are enough, as the bubble explains one group at a time and a group has three
        // attributes.
        var lines = new List<AttributDetailsUnit>();
        var bubbleRows = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            // Icon and text stay empty here. The component on the row keeps both, so the list
            // below is all that is needed to fill the bubble.
            bubbleRows[i] = Row(Space.S, Art(out var icon, 44), Text(out var des, size: TextSize.Small).Left().Wide())
                .With(new AttributDetailsUnit { icon = icon, des = des }, out var unit);
            lines.Add(unit);
        }
        // Dark, since each line names its attribute in pale gold.
        var bubble = DarkBubble(bubbleRows)
            .Named("Details")
            .Sized(width: 620)
            .Pin(Anchor.Center, y: 60)
            .Tappable(out var bubbleButton)
            .Hidden();
        // The button carries its own hold indicator and red dot, so both move with it when the
        // CanUpLevel clip scales it by name.
        var levelUp = PrimaryButton(out var upButton, Localized("PlayerUpIngGrade01"))
            .Named(LevelUp)
            .Out(out Label upText)
            .Over(
                // Along the top edge, which a finger on the button leaves in sight, short of the red dot's corner.
                Bar(out var charge, Theme.Confirm, 16).Named("Charge").Across(Anchor.Top, y: -6, margin: 40).Hidden(),
                RedPoint(out var levelPoint).Named(LevelPoint)
            );
        // Gold is merely the starting icon. The screen's component also gets the icon picture and
        // the gold and diamond sprites, which lets it show either currency.
        var cost = Price(out var costIcon, out var costText, Icons.Gold);
        // The hidden line is the pattern for the list and must stay the first child, because
        // Child(0) below hands it over as SkillLine.
        var skillsNode = Column(Space.S, SkillLine().Hidden()).Named("Skills");
        // Hidden as a whole, to agree with the skills tab being selected at the start. The block
        // inside is hidden as well: it is the pattern and should not appear when the list is
        // shown.
        var suitsNode = Column(Space.S, SuitBlock().Hidden()).Named("Suits").Hidden();
        // Close enough together that the first row of the skills or suits starts whole above the footer.
        var column = Column(
            Space.S,
            Row(Space.S, left, stage, right),
            Row(Space.S, Group(0), Group(1), Group(2)),
            Row(Space.L, cost, levelUp).Named(LevelRow),
            Outlined(out var charging, size: TextSize.Small).Named("Charging").Hidden(),
            Tabs(
                Tab(out var skillTab, Localized("PlayerSkillLauch"), selected: true),
                Tab(out var suitTab, Localized("SuitEffextText"))
            ),
            skillsNode,
            suitsNode
        );
        // The bubble and the worn item's details lie beside the scrolling column and not in it, so
        // they keep their place when the page scrolls and can cover it.
        var root = Cover(ScrollColumn(out var scroll, column).Fill(), bubble, WornDetails())
            .With(new UpLevelParticControlor { particUnit = SparkUnit() });
        // The listener gets the charge picture to fill and also that picture's parent, so it can
        // show or hide the bar as a unit.
        upButton.Node.With(new ButtonListener { proObj = charge.Node.Parent!, proBar = charge });
        root.With(
            new AttributDetails
            {
                showHideObj = bubble,
                BgButton = bubbleButton,
                unitList = lines,
                threeList = [],
            }
        );
        // Gives each label its attribute number in the order of the table: the second row is the
        // energy icon, whose key carries 8, hence 8 in second place.
        root.With(new AttributeNames { labels = names, numbers = [0, 8, 6, 1, 4, 5, 2, 7, 3] });
        // Built last, since it reads the finished lists and finds the two pattern nodes as first
        // children of their lists.
        parts = new HeroParts(
            column,
            scroll,
            sparks,
            stage.Find("LevelBurst")!,
            name,
            level,
            skin,
            skinPoint,
            suit,
            suitPoint,
            stageButton,
            model,
            slots,
            upButton,
            upText,
            costIcon,
            costText,
            charging,
            levelPoint,
            values,
            groups,
            skillTab,
            suitTab,
            skillsNode,
            skillsNode.Child(0),
            suitsNode,
            suitsNode.Child(0)
        );
        return root;
    }

    /// <summary>
    /// Made as a pattern without content: five attribute rows, three special lines and five stars
    /// are created up front, and the component fills them through its lists.
    /// </summary>
    static Node WornDetails()
    {
        // Many needs a node and the part to collect from each call. The var pattern always matches
        // and serves to name the new row inside the expression, so that the row can be returned as
        // both; the default branch is never taken.
        var panel = Bubble(
                Heading(out var name, size: TextSize.Body).Left(),
                Stars(out var stars, 5, 26).Left(),
                Row(Space.S, Art(out var baseIcon, 36), Heading(out var baseValue, size: TextSize.Small).Left().Wide()),
                Caption(Localized("EeuiqCompAdditional")),
                Column(
                    Space.XS,
                    Many(
                        5,
                        out List<Node> rows,
                        _ =>
                            Row(Space.S, Art(Skin.Nothing, 30, 30), Text("", TextSize.Small).Left().Wide()) is var row
                                ? (row, row)
                                : default
                    )
                ),
                Caption(Localized("PlayerEquipSpAt")),
                Column(Space.XS, Many(3, out List<Label> skills, _ => Text("", TextSize.Small).Left()))
            )
            .Named("WornDetails")
            .Sized(width: 320)
            .Hidden();
        // The component sits on the holder, which stays visible, while the panel inside starts
        // hidden. The row lists rely on the order within a row: child 0 is the picture, child 1
        // the label.
        return Cover(panel)
            .Named("WornDetailsHolder")
            .With(
                new EquipDetails
                {
                    thisNode = panel,
                    opintImageList = [],
                    equipName = name,
                    atrributBasImage = baseIcon,
                    atrributBasText = baseValue,
                    startImageList = stars,
                    lightStart = Icons.Star,
                    darkStart = Icons.StarDark,
                    equipAttributeImageList = [.. rows.Select(row => row.Child(0).Require<Picture>())],
                    equipAttributTextList = [.. rows.Select(row => row.Child(1).Require<Label>())],
                    speTextList = skills,
                }
            );
    }

    /// <summary>
    /// The flying picture is first created as a field of the component and then added as a child of
    /// the same node, so the field and the tree share one object. It starts hidden while the node
    /// around it does not.
    /// </summary>
    static Node SparkUnit() =>
        Ui.Node("Spark")
            .With(new UpLevelParic { particObj = Art(Skin.Sparkle, 48).Named("Fly").Hidden() }, out var unit)
            .Set(node => node.WithChildren(unit.particObj));

    /// <summary>
    /// Pattern for one entry in the skill list; HeroPage hides it and passes it on.
    /// </summary>
    static Node SkillLine()
    {
        // Two bars of the same size lie on top of each other, both pinned left, with the light one
        // listed later. What the light one leaves unfilled shows the dark one beneath.
        var bar = Stack(
            200,
            14,
            Art(out var dark, Skin.BarFill(Theme.Frame.Faded(0.35f)), 200, 14).Pin(Anchor.Left),
            Art(out var light, Skin.BarFill(Theme.Confirm), 200, 14).Pin(Anchor.Left)
        );
        // Filled mode has to be set on both, as the component gets each bar separately and can
        // fill them to different lengths.
        dark.Mode = light.Mode = PictureMode.Filled;
        return CardRow(
                Art(out var icon, 64),
                Column(Space.XS, Heading(out var name, size: TextSize.Body).OneLine().Left(), bar.Left()).Wide(),
                Art(Icons.Next, 40).Named("Open")
            )
            .Named("SkillLine")
            .Tappable(out var open)
            .With(
                new SkillUnit
                {
                    OpenButton = open,
                    icon = icon,
                    name = name,
                    skillIndexLight = light,
                    skillIndexDark = dark,
                }
            );
    }

    /// <summary>
    /// Pattern for one suit, with two more inside it: a tier within the suit and an effect line
    /// within the tier. Both inner patterns start hidden, and each level's component holds its
    /// pattern next to the parent meant for the copies.
    /// </summary>
    static Node SuitBlock()
    {
        var group = Column(
                Space.XS,
                Heading(out var tierTitle, size: TextSize.Body).Left(),
                Column(Space.XS, Text("", TextSize.Small).Left().Named("Effect").Hidden()).Named("Effects")
            )
            .Named("Tier");
        // Child 0 is the tier's title and child 1 the column of effects, whose own first child is
        // the line to copy. Both lookups go by position, so new nodes belong after these.
        var effects = group.Child(1);
        group.With(
            new PlayerSuitTextUnit
            {
                suitText = tierTitle,
                parent = effects,
                cloneText = effects.Child(0),
            }
        );
        // The suit's name takes the pale colour of its rank, so it wears an ink outline to read on the parchment.
        var list = Column(Space.S, Outlined(out var title, size: TextSize.Body).Left().Named("Title"));
        // The tier pattern stands next to the list and not in it, so the list holds just the title
        // before any tiers are added.
        return Card(list, group.Hidden().Named("TierTemplate"))
            .Named("SuitBlock")
            .With(
                new PlayerSuitUnit
                {
                    suitText = title,
                    listParent = list,
                    textunit = group,
                }
            );
    }
}
