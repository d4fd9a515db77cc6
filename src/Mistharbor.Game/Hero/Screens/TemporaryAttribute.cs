/*
 * Builds a grid of food cells from the food table, keeps one of them selected, and spends that
 * food on timed buffs or on a hive. OpenthisLayer must run first: its Init rebuilds the cells and
 * buff icons, after which a click on a cell goes through Select to RefreshImage, which fills the
 * detail panel and sets FireNum. EatImmediately and OnBeeEatBtn then spend one piece, rewrite the
 * counts and fly an effect whose landing updates the target's number. The selected cell, selectId
 * and FireNum carry the choice between these steps. Paint also switches the two action buttons, so
 * the last Paint or SetButtons call of a sequence decides whether they work.
 */
namespace Mistharbor.Game;

/// <summary>
/// The pre-fight food pop-up: every food of timed buffs with its stock, the buffs running and their fights left, and
/// the selected food's effects. In attribute mode a food is eaten for its buffs; in firefly mode it feeds a hive.
/// </summary>
[Layer(TemporaryAttribute.TemplateName, canvas: 2, node: 1)]
public sealed class TemporaryAttribute() : Layer<TemporaryAttribute>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "补充体力（临时属性）";

    /// <summary>The mode number of attribute mode; any other is firefly mode.</summary>
    public const int AttributeMode = 1;
    /// <summary>
    /// The two looks that Paint accepts; Greyed also switches the action buttons off, and Coloured
    /// switches them on.
    /// </summary>
    const int Coloured = 1;
    const int Greyed = 2;
    const float FlightDelay = 0.01f;
    const float SwellScale = 1.2f;
    const float SwellSeconds = 0.2f;
    const float SettleSeconds = 0.1f;
    /// <summary>
    /// The count text of a food that is not held. RefreshImage compares a cell's text with it to
    /// tell held from not held, so Init must write this same text.
    /// </summary>
    const string Empty = "0";

    /// <summary>
    /// Shifts the tick from the position of the chosen cell, measured in the space of the tick's
    /// parent.
    /// </summary>
    static readonly Vector3 CheckOffset = new(36, 36, 0);
    static readonly Color GreenMask = Color.Bytes(22, 94, 79);
    static readonly Color GreenRing = Color.Bytes(0, 174, 82);
    static readonly Color RedRing = Color.Bytes(206, 119, 1);
    static readonly Color RedMask = Color.Bytes(129, 81, 33);

    public required Picture layer;
    public required Node hide_node;
    public Animator? anim;
    public Node? GrassLeft;
    public Node? GrassRight;
    public Node? ps;
    /// <summary>
    /// The cells by food id, in the order of the food table; Init takes the first key as the
    /// default selectId.
    /// </summary>
    public readonly OrderedDictionary<int, PakeFoodUnit> FoodList = [];
    public readonly List<Label> AttributeList = [];
    /// <summary>
    /// One icon per effect type, added by IconFor, so two foods with the same type of buff share an
    /// icon.
    /// </summary>
    public readonly Dictionary<int, BuffIcon> _IMG = [];
    public required PakeFoodUnit FoodUnit;
    public required Node AttributeUnit;
    public required Node BuffUnit;
    public required Node FoodTemplate;
    public required Node FoodUnitParent;
    public required Node AttributeUnitParent;
    public required Node BuffUnitParent;
    public required Node Gou;
    public required Button Back;
    public required Button EatImmediatelyBtn;
    public required Label EatText;
    public required Button BeeEatBtn;
    public required Label BeeEatText;
    public required Label AttributeTitle;
    public required Node Temp;
    public required Node Bee;
    public required Label FireIncreshParent;
    public required Label FireIncreshNumParent;
    public required Picture BeeBG;
    public required Label BeeCount;
    public required Picture BeeImg;
    public required Picture BeeImgRotate;
    public required Picture BeeImgMask;
    public required Label Title;
    public required Label Intro;

    /// <summary>
    /// The chosen food with its effects, and in its place until a food is chosen a word that asks for one; beside
    /// the buffs running, a word that says none is.
    /// </summary>
    public Node? Chosen;
    public Node? PickFood;
    public Node? NoBuffs;

    /// <summary>The selected food's key and id in the food table.</summary>
    public int selectKey;
    /// <summary>
    /// Init presets this to the first food in the list while no cell is selected, so a valid id
    /// here does not mean that the player has chosen.
    /// </summary>
    public int selectId;

    /// <summary>The effect lines shown since the pop-up was filled.</summary>
    public int buffNum;

    /// <summary>The bees that one feeding adds.</summary>
    public int FireNum;

    /// <summary>The hive's tile.</summary>
    public int MapID;

    /// <summary>The mode number.</summary>
    public int LayerId = 9999;

    /// <summary>
    /// Null from Init until a cell is clicked; eating and feeding do nothing while it is null.
    /// </summary>
    PakeFoodUnit? selected;

    static FoodDataManager Food => FoodDataManager._instance;
    static ReadFoodData Table => ReadFoodData._instance;

    /// <summary>
    /// Hands the mask and the content node to the base layer and wires the three buttons.
    /// </summary>
    protected override void OnLayerCreate()
    {
        Layermask = layer;
        thisLayer = hide_node;
        EatImmediatelyBtn.Wire(EatImmediately);
        BeeEatBtn.Wire(OnBeeEatBtn);
        Back.WireSmall(ClosethisLayer);
    }

    /// <summary>Opens in attribute mode with <paramref name="id"/> 1, else for the hive on tile <paramref name="mapId"/>.</summary>
    public void OpenthisLayer(int id, int mapId, bool isGreen)
    {
        // Init comes before OpenLayer, so that the cells, icons and mode are in place when the
        // layer opens.
        Init(id, mapId, isGreen);
        OpenLayer();
        Play("通用弹窗");
        // The detail panel has no food to show yet; Select enables the icon again.
        FoodUnit.icon.Enabled = false;
        FoodUnit.numberText.Text = Empty;
        FoodUnit.bgImage.Sprite = GetUISprite.GetEquipBg(0);
        GetText();
        SetButtons(false);
    }

    /// <summary>
    /// Closes the pop-up, then has the screens that are live redraw what they show. The cells and
    /// icons stay in their collections until the next Init destroys them.
    /// </summary>
    public void ClosethisLayer()
    {
        if (ps is not null)
            ExTools.StopParticles(ps);
        CloseLayer();
        Play("关闭弹窗");
        HuntingChooseM.Live?.RefreshAtt();
        foreach (var cell in FoodList.Values)
        {
            cell.viotPartic?.SetActive(false);
            cell.godenPartic?.SetActive(false);
        }
        HuntingChooseM.Live?.ShowBossOrElite();
        HGChooseMosterPanel.Live?.ShowBossOrElite();
        ExplorLimitChanllenge.Live?.SetBuffData();
    }

    public override void GetText()
    {
        base.GetText();
        AttributeTitle.Text = "AttributeUnit".GetText();
        EatText.Text = "AttributeEat".GetText();
    }

    public void GrassFX()
    {
        foreach (var grass in new[] { GrassLeft, GrassRight })
            if (grass is not null)
                ExTools.PlayParticles(grass);
    }

    /// <summary>Eats one of the selected food for its timed buffs.</summary>
    public void EatImmediately()
    {
        // The stock is checked by id and the cell by reference, because selectId is preset before
        // any click.
        if (Food.GetFoodNumber(selectId) < 1 || selected is not { } cell)
            return;
        // A refused consumption returns here, before any count, icon or flight is touched.
        if (!Food.ConsumeFood(selectId, 1, ConsumeFoodWay.补充体力界面食用))
            return;
        RefreshCounts();
        var row = Table.GetDataByID(selectId);
        foreach (var effect in row._attribute_list)
        {
            // The icon is fetched before the delay, so a buff that was not running already has a
            // node for the flight to aim at.
            var icon = IconFor(effect.Type);
            // Each effect has its own flight, and each landing refreshes the icons of the whole
            // food.
            CallLater(FlightDelay, () => Fly(cell.Node, icon.Node, () => ScaleImg(row)));
        }
        // Must follow RefreshCounts, which leaves the buttons as its last cell had them. With 3 of
        // the selected food left and none of the last listed, they would otherwise stay off.
        AfterSpend(cell);
    }

    /// <summary>Feeds one of the selected food to the hive.</summary>
    public void OnBeeEatBtn()
    {
        if (Food.GetFoodNumber(selectId) < 1 || selected is not { } cell)
            return;
        if (!Food.ConsumeFoodByNumber(selectId, 1))
            return;
        // FireNum was set from the food's rank when the cell was selected, so a food of rank 3
        // adds 2.
        MapHoneybeeDataManager.instance.AddNumberByFood(MapID, FireNum);
        RefreshCounts();
        AfterSpend(cell);
        Fly(
            cell.Node,
            BeeCount.Node,
            () =>
            {
                // Read on landing and not at the click, so the shown number changes when the
                // flight arrives.
                BeeCount.Text = $"{MapHoneybeeDataManager.instance.GetHoneybeeDataByID(MapID)._number}";
                BeeEat.Live?.setBeeBTNshow();
            }
        );
    }

    /// <summary>The icons of the eaten food's buffs swell and show their fights left.</summary>
    public void ScaleImg(FoodStruct row)
    {
        foreach (var effect in row._attribute_list)
        {
            // Init may have rebuilt the icons while the food was in flight; a type without an icon
            // is passed over.
            if (!_IMG.TryGetValue(effect.Type, out var icon))
                continue;
            // Grows to 1.2 in 0.2 seconds and shrinks back in 0.1. OrNull guards the second step,
            // since the icon may be destroyed during the first.
            icon.Node.TweenScale(Vector3.One * SwellScale, SwellScale > 0 ? SwellSeconds : 0)
                .OnComplete(() => icon.Node.OrNull()?.TweenScale(Vector3.One, SettleSeconds));
            // A type that is no longer among the running buffs shows 0.
            icon.count.Text = $"{Food.Buffs.GetValueOrDefault(effect.Type)?.Food_time ?? 0}";
        }
    }

    /// <summary>The bees that one feeding of a food of this rank adds.</summary>
    public static int BeesOf(int rank, int current) =>
        rank switch
        {
            1 or 2 => 1,
            3 => 2,
            4 or 5 => 3,
            _ => current,
        };

    /// <summary>
    /// Resets the pop-up for a mode and tile. Old nodes are destroyed before their collections are
    /// cleared, all cells start grey at zero, and then the stock colours those that are held.
    /// </summary>
    void Init(int num, int mapID, bool isGreen)
    {
        (MapID, LayerId) = (mapID, num);
        IsFireLayer(num, mapID, isGreen);
        Gou.SetActive(false);
        buffNum = 0;
        selected = null;
        foreach (var cell in FoodList.Values)
            cell.Node.Destroy();
        foreach (var icon in _IMG.Values)
            icon.Node.Destroy();
        ClearLines();
        FoodList.Clear();
        _IMG.Clear();
        foreach (var row in Table.FoodDataList.Values.Where(row => row.Type == FoodType.增加属性))
        {
            var cell = FoodTemplate.Copy(FoodUnitParent).Require<PakeFoodUnit>();
            cell.Node.SetActive(true);
            cell.SetData(new FoodOneData { ID = row.ID });
            cell.numberText.Text = Empty;
            Paint(cell.Node, Greyed);
            var food = row;
            cell.AddButtonCallBack(() => Select(cell, food));
            FoodList[row.ID] = cell;
        }
        // The stock can hold foods that this pop-up does not list; they are skipped.
        foreach (var (id, stack) in Food.Stock)
        {
            if (!FoodList.TryGetValue(id, out var cell))
                continue;
            cell.numberText.Text = Figures.Amount(stack.Number);
            Paint(cell.Node, Coloured);
        }
        // IconFor makes the icon and hides the word for no buffs; the count is written here.
        foreach (var (type, buff) in Food.Buffs)
            IconFor(type).count.Text = $"{buff.Food_time}";
        NoBuffs?.SetActive(_IMG.Count == 0);
        Chosen?.SetActive(false);
        PickFood?.SetActive(true);
        // With no food listed, selectId keeps its earlier value.
        if (FoodList.Count > 0)
        {
            selectId = FoodList.GetAt(0).Key;
            selectKey = selectId;
        }
        // Comes after the painting, because colouring a held cell has switched the buttons on
        // although nothing is selected.
        SetButtons(false);
    }

    /// <summary>
    /// Shows the nodes of one mode and hides those of the other. Attribute mode returns early, so
    /// the hive is looked up only in firefly mode.
    /// </summary>
    void IsFireLayer(int id, int mapId, bool isGreen)
    {
        var attributes = id == AttributeMode;
        Temp.SetActive(attributes);
        Bee.SetActive(!attributes);
        FireIncreshParent.Node.SetActive(!attributes);
        FireIncreshNumParent.Node.SetActive(false);
        if (attributes)
        {
            Title.Text = "AttributeTitle".GetText();
            Intro.Text = "AttributeIntro".GetText();
            if (ps is not null)
                ExTools.StopParticles(ps);
            return;
        }
        if (ps is not null)
            ExTools.PlayParticles(ps);
        Title.Text = "FireTitle".GetText();
        // A text without a number, shown until RefreshImage replaces it with the gain of the
        // chosen food.
        FireIncreshParent.Text = "FireIncreshParentFirst".GetText();
        BeeEatText.Text = "FireTitle".GetText();
        BeeEat.Live?.setBeeBTNshow();
        BeeBG.Sprite = Resources.Load<Sprite>(isGreen ? "UI/公用/绿树_标题bg" : "UI/公用/红树_标题bg");
        BeeImg.Sprite = Resources.Load<Sprite>(isGreen ? "UI/公用/萤火虫_绿" : "UI/公用/萤火虫_红");
        BeeImgMask.Color = isGreen ? GreenMask : RedMask;
        BeeImgRotate.Color = isGreen ? GreenRing : RedRing;
        Intro.Text = (isGreen ? "FireIntroduce" : "FireIntroduceRed").GetText();
        var hives = MapHoneybeeDataManager.instance;
        BeeCount.Text = $"{hives.GetHoneybeeDataByID(mapId)._number}";
        // This extra line was hidden above and appears only when IsOutHoneyBee answers true for
        // the tile.
        if (hives.IsOutHoneyBee(mapId))
        {
            FireIncreshNumParent.Node.SetActive(true);
            FireIncreshNumParent.Text = "FireIncreshNumParent".GetText();
        }
    }

    /// <summary>
    /// Makes a cell the current choice. The fields set here are what the eat and feed buttons act
    /// on later.
    /// </summary>
    void Select(PakeFoodUnit cell, FoodStruct row)
    {
        selected = cell;
        Chosen?.SetActive(true);
        PickFood?.SetActive(false);
        FoodUnit.icon.Enabled = true;
        Gou.SetActive(true);
        (selectId, selectKey) = (row.ID, row.ID);
        RefreshImage(cell, row);
    }

    /// <summary>
    /// Fills the detail panel from the cell and the table row, with one label for each line of the
    /// description.
    /// </summary>
    void RefreshImage(PakeFoodUnit cell, FoodStruct row)
    {
        ClearLines();
        // Whether the food is held is read from the cell's text, so Init or RefreshCounts must
        // have written it before.
        var held = cell.numberText.Text != Empty;
        FoodUnit.numberText.Text = held ? cell.numberText.Text : Empty;
        Paint(FoodUnit.Node, held ? Coloured : Greyed);
        SetButtons(held);
        FoodUnit.icon.Sprite = cell.icon.Sprite;
        FoodUnit.bgImage.Sprite = cell.bgImage.Sprite;
        // The cell and the tick have different parents, so the position is converted before the
        // offset is added.
        Gou.LocalPosition = ToolControler.LocalPositonToLocalPosition(cell.Node, Gou.Parent!) + CheckOffset;
        // Splits at real line breaks and at a written backslash with n. Line j takes the number of
        // effect j in place of its asterisk: "HP +*" with an effect of 5 reads "HP +5".
        var lines = $"食物{row.ID}描述".GetText("食物描述").Replace("\\n", "\n").Split('\n');
        foreach (var (j, line) in lines.Index())
        {
            // A description with more lines than the food has effects shows the extra lines without a number.
            var number = row._attribute_list.ElementAtOrDefault(j) is { } effect ? effect.Number.ToString("G7") : "";
            var label = AttributeUnit.Copy(AttributeUnitParent).Require<Label>();
            label.Node.SetActive(true);
            label.Text = line.Replace("*", number);
            AttributeList.Add(label);
            // Adds up over selections; ClearLines leaves it alone and only Init sets it back to 0.
            buffNum++;
        }
        // A rank outside 1 to 5 keeps the previous FireNum. This runs before the text below, which
        // shows the new value.
        FireNum = BeesOf(row.Rank, FireNum);
        FireIncreshParent.Text = string.Format("FireIncreshParent".GetText(), FireNum);
    }

    /// <summary>
    /// Rewrites all cells from the stock. The buttons end up following the last cell, so the caller
    /// has to set them again.
    /// </summary>
    void RefreshCounts()
    {
        foreach (var (id, cell) in FoodList)
        {
            var count = Food.GetFoodNumber(id);
            cell.numberText.Text = Figures.Amount(count);
            Paint(cell.Node, count > 0 ? Coloured : Greyed);
        }
    }

    /// <summary>
    /// Brings the detail panel, the spent cell and the buttons in line with what is left: going
    /// from 2 to 1 keeps them live, from 1 to 0 greys them.
    /// </summary>
    void AfterSpend(PakeFoodUnit cell)
    {
        var left = Food.GetFoodNumber(selectId);
        FoodUnit.numberText.Text = $"{left}";
        Paint(FoodUnit.Node, left > 0 ? Coloured : Greyed);
        Paint(cell.Node, left > 0 ? Coloured : Greyed);
        SetButtons(left > 0);
    }

    /// <summary>
    /// Answers the icon of an effect type, copying the template on first use. A new icon has no
    /// count until the caller or ScaleImg writes one.
    /// </summary>
    BuffIcon IconFor(int type)
    {
        if (_IMG.TryGetValue(type, out var icon))
            return icon;
        icon = BuffUnit.Copy(BuffUnitParent).Require<BuffIcon>();
        icon.Node.SetActive(true);
        icon.Node.LocalScale = Vector3.One;
        icon.picture.Sprite = GetUISprite.GetBuffIcon(type);
        icon.count.Text = "";
        NoBuffs?.SetActive(false);
        return _IMG[type] = icon;
    }

    /// <summary>
    /// Destroys the labels before dropping the references, since the list is how they are found
    /// again.
    /// </summary>
    void ClearLines()
    {
        foreach (var line in AttributeList)
            line.Node.Destroy();
        AttributeList.Clear();
    }

    /// <summary>Colours or greys a cell; the eat and feed buttons follow.</summary>
    void Paint(Node cell, int look)
    {
        // Inactive pictures are included, so that parts shown later already have the right look.
        foreach (var picture in cell.GetAllInChildren<Picture>(includeInactive: true))
            picture.SetGrey(look == Greyed);
        SetButtons(look != Greyed);
    }

    /// <summary>
    /// Sets both buttons whatever the mode; one without a picture changes only its response to
    /// clicks.
    /// </summary>
    void SetButtons(bool live)
    {
        foreach (var button in new[] { EatImmediatelyBtn, BeeEatBtn })
        {
            button.Interactable = live;
            button.Picture?.SetGrey(!live);
        }
    }

    /// <summary>
    /// Without a flight controller the landing runs at once, so the counts are still updated.
    /// </summary>
    static void Fly(Node from, Node to, Action landed)
    {
        if (Singleton<ExpParticControler>.Current is { } flights)
            flights.ShowParticMove(from, to, landed);
        else
            landed();
    }

    /// <summary>
    /// Does nothing without an animator or when it lacks the state.
    /// </summary>
    void Play(string state)
    {
        if (anim is { } animator && animator.HasState(state))
            animator.Play(state, 0, 0);
    }
}
